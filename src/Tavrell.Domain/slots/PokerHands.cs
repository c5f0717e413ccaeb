using Tavrell.Domain.Cards;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.Domain.Slots;

/// <summary>The poker slot's hands, best first, with what each pays per chip staked, the stake included.</summary>
public static class PokerHands
{
    public const int None = -1, Jackpot = 0;

    public static readonly (string Name, int Pays)[] Table =
    [
        ("Thùng Phá Sảnh Lớn", 0),
        ("Thùng Phá Sảnh", 300),
        ("Tứ Quý", 80),
        ("Cù Lũ", 25),
        ("Thùng", 15),
        ("Sảnh", 10),
        ("Sám Cô", 6),
        ("Hai Đôi", 3),
        ("Đôi Lớn", 2),
        ("Đôi", 1),
    ];

    const int LowestHighPair = 11;

    /// <summary>The index of the hand that five cards make, or <see cref="None"/>; the jackpot is the straight flush to the ace.</summary>
    public static int Classify(IReadOnlyList<int> cards)
    {
        var infos = cards.Select(BaseCardInfo.Get).ToList();
        return XTUtils.getCardsType(infos) switch
        {
            XTType.STRAIGHT_FLUSH => infos.Max(card => card.Value) == 14 ? Jackpot : 1,
            XTType.FOUR_OF_A_KIND => 2,
            XTType.FULL_HOUSE => 3,
            XTType.FLUSH => 4,
            XTType.STRAIGHT => 5,
            XTType.THREE_OF_A_KIND => 6,
            XTType.TWO_PAIRS => 7,
            XTType.PAIR => infos.GroupBy(card => card.Value).Single(group => group.Count() == 2).Key >= LowestHighPair ? 8 : 9,
            _ => None,
        };
    }
}

/// <summary>The opening answer of the poker slot: times in milliseconds, sent as texts.</summary>
public sealed record PokerInit(long ChipPerSecond, long LastJackpot, long Now)
{
    /// <summary>100 for every whole second since the last jackpot.</summary>
    public long Counter => Saturating.Multiply(Saturating.Subtract(Now, LastJackpot) / 1000, 100);

    public static PokerInit? Read(string text)
    {
        var answer = JsonTree.Parse(text);
        return (answer["last_pingoo"].LongOrNull, answer["now"].LongOrNull) is ({ } last, { } now)
            ? new(answer["chip_per_second"].Long, last, now)
            : null;
    }
}

/// <summary>A spin's answer: null unless its status is 1 and it carries five cards. The new chip total may be missing.</summary>
public sealed record PokerSpin(long ChipReceive, long? Chip, IReadOnlyList<int> Cards, string CardType, int CardIndex, bool IsJackpot)
{
    public static PokerSpin? Read(string text)
    {
        var answer = JsonTree.Parse(text);
        int[] cards = [.. answer["cards"].Items.Select(card => card.IntOrNull ?? -1)];
        if (answer["status"].Int != 1 || cards.Length != 5 || !cards.All(CardNumber.IsValid)) return null;
        return new(answer["chip_receive"].Long, answer["chip"].LongOrNull, cards, answer["card_type"].Text, answer["card_index"].IntOrNull ?? PokerHands.None,
            answer["ispingoo"].Int == 1);
    }
}
