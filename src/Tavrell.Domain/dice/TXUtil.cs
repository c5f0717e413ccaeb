using System.Collections.Immutable;
using System.Globalization;
using static Tavrell.Domain.Dice.TaiXiuConst;

namespace Tavrell.Domain.Dice;

/// <summary>Bet kinds, packed texts, chip splits and money texts. A text that cannot be read gives null.</summary>
public static class TXUtil
{
    const int SumKindOffset = 7;
    const int MostLargestChips = 5;

    /// <summary>The chips that an amount is split into, by denomination index.</summary>
    public static readonly ImmutableArray<long> Denominations =
        [BET_MONEY_1, BET_MONEY_2, BET_MONEY_3, BET_MONEY_4, BET_MONEY_5, BET_MONEY_6, BET_MONEY_7, BET_MONEY_8];

    /// <summary>The amounts on the stake buttons, by picture index.</summary>
    public static readonly ImmutableArray<long> Stakes =
        [BET_MONEY_3, BET_MONEY_4, BET_MONEY_5, BET_MONEY_6, BET_MONEY_9, BET_MONEY_10, BET_MONEY_11];

    static readonly ImmutableArray<string> BauCuaNames = ["CÁ", "TÔM", "BẦU", "NAI", "CUA", "GÀ"];

    public static string ConvertBetTypeToString(int betType) => betType switch
    {
        XIU => "XỈU",
        TAI => "TÀI",
        >= CONTAIN_1 and <= CONTAIN_6 => $"XÍ NGẦU {betType}",
        >= TOTAL_4 and <= TOTAL_17 => $"TỔNG {betType - TOTAL_4 + 4}",
        _ => "",
    };

    /// <summary>The code of a pair is its two picture numbers read as one number.</summary>
    public static string ConvertBetTypeToStringBauCua(int betType) => betType switch
    {
        >= 1 and <= 6 => BauCuaNames[betType - 1],
        13 or 15 or 35 or 42 or 46 or 62 => $"{BauCuaNames[betType / 10 - 1]}:{BauCuaNames[betType % 10 - 1]}",
        _ => "",
    };

    public static int ToClientBetType(int betType) => betType > CONTAIN_6 ? betType - SumKindOffset : betType;

    public static int ToServerBetType(int betType) => betType > CONTAIN_6 ? betType + SumKindOffset : betType;

    /// <summary>Reads "0:20000$14:100000" into amounts by server kind.</summary>
    public static Dictionary<int, long>? ConvertStringToBets(string? strBets)
    {
        var bets = new Dictionary<int, long>();
        foreach (var entry in (strBets ?? "").Split('$'))
        {
            var fields = new PackedFields(entry, ':');
            if (!bets.TryAdd(fields.Int(0), fields.Long(1)) || !fields.Ok)
                return null;
        }
        return bets;
    }

    public static long GetDifferenceMoney(IReadOnlyDictionary<int, long> oldDic, IReadOnlyDictionary<int, long> curDic, int type) =>
        Saturating.Subtract(curDic.GetValueOrDefault(type), oldDic.GetValueOrDefault(type));

    /// <summary>Reads "3_5_6".</summary>
    public static DiceRoll? ConvertStringToDiceResult(string? strDiceResult) => DiceRoll.Parse(strDiceResult, DiceRoll.RoomSeparator);

    /// <summary>The whole amount in groups of three, with the separator that the device puts between groups.</summary>
    public static string ConvertMoneyToText(long money)
    {
        var format = (NumberFormatInfo)NumberFormatInfo.CurrentInfo.Clone();
        format.NumberGroupSizes = [3];
        return money.ToString("N0", format);
    }

    /// <summary>Whole thousands, millions or billions, as on a chip: 1,999,999 is "1M".</summary>
    public static string ConvertMoneyToShortText(long money) => money switch
    {
        >= 1_000_000_000 => $"{money / 1_000_000_000}B",
        >= 1_000_000 => $"{money / 1_000_000}M",
        >= 1_000 => $"{money / 1_000}K",
        _ => "0",
    };

    /// <summary>The leading digits times the factor of the last letter: "1.5K" is 1,000 and "500" is 0.</summary>
    public static long? ConvertShortTextToMoney(string text) =>
        Packed.ToLong(string.Concat(text.TakeWhile(char.IsAsciiDigit)))
        * text.LastOrDefault() switch { 'B' => 1_000_000_000, 'M' => 1_000_000, 'K' => 1_000, _ => 0 };

    public static int ConvertBetMoneyToSpriteIndex(long betMoney) => Stakes.IndexOf(betMoney);

    /// <summary>Chips per denomination index. The largest is capped so that a huge amount stays a handful of chips.</summary>
    public static long[] ConvertMoneyToNumOfAllChipTypes(long money)
    {
        var counts = new long[Denominations.Length];
        for (var index = counts.Length - 1; index >= 0; index--)
            (counts[index], money) = Math.DivRem(money, Denominations[index]);
        counts[^1] = Math.Min(counts[^1], MostLargestChips);
        return counts;
    }

    public static string ConvertIndexToChipText(int index) =>
        index >= 0 && index < Denominations.Length ? ConvertMoneyToShortText(Denominations[index]) : "";
}
