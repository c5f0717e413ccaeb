using System.Globalization;
using Tavrell.Domain.Lottery;

namespace Tavrell.Client.Lottery;

/// <summary>The lottery room's answers, read once into their records.</summary>
static class LotteryReading
{
    /// <summary>
    /// "1507"; null without a "ResultIndex". A list that is missing reads as empty. The index alone says whether the draw was made:
    /// then every bet has its outcome, and before it none has.
    /// </summary>
    public static TodayBets? Today(GamePacket answer) => answer.param[LotteryKey.ResultIndex] is int index
        ? new(index, [.. (answer.GetSFSArray(LotteryKey.ResultBet)?.Objects ?? []).Select(bet => Bet(bet, index == LotteryKey.Drawn))])
        : null;

    /// <summary>"1500"; null without a "LotteryHistory".</summary>
    public static IReadOnlyList<PastLotteryBet>? History(GamePacket answer) =>
        answer.GetSFSArray(LotteryKey.LotteryHistory)?.Objects.Select(bet => new PastLotteryBet(
            bet.GetString(LotteryKey.Date) ?? "", bet.GetInt(LotteryKey.Type), bet.GetString(LotteryKey.BetNumber) ?? "",
            bet.GetLong(LotteryKey.BetMoney), bet.GetLong(LotteryKey.BetMoneyResult))).ToList();

    /// <summary>The rows of a statistics answer: number and count, a last entry without its partner left out.</summary>
    public static IReadOnlyList<(string Number, string Count)>? Numbers(GamePacket answer) =>
        answer.GetStringArray(LotteryKey.Numbers) is { } flat ? Pairs(flat) : null;

    public static IReadOnlyList<(string Number, string Count)> Pairs(string?[] flat) =>
        [.. flat.Chunk(2).Where(pair => pair.Length == 2).Select(pair => (pair[0] ?? "", pair[1] ?? ""))];

    /// <summary>An amount of the bet panel: grouped by thousands with ",", and at least two digits.</summary>
    public static string Grouped(long amount) => string.Format(CultureInfo.InvariantCulture, "{0:0,0}", amount);

    /// <summary>A money text of a bet row, from the digits the room sent.</summary>
    public static string Money(string digits) => Utilities.GetStringMoneyByLong(Packed.ToLong(digits) ?? 0);

    static LotteryBet Bet(DataObject bet, bool drawn) => new(
        bet.GetInt(LotteryKey.Type), bet.GetString(LotteryKey.BetNumber) ?? "", bet.GetLong(LotteryKey.BetMoney),
        drawn ? new(bet[LotteryKey.IsWin] is true, bet.GetLong(LotteryKey.BetMoneyResult), bet.GetInt(LotteryKey.Count)) : null);
}
