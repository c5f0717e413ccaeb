using Tavrell.Domain.Cards;

namespace Tavrell.Domain.XiToLieng;

/// <summary>Names a Xi To hand. The ace is only high, so A-2-3-4-5 is no straight here, unlike at Mau Binh.</summary>
public static class XTUtils
{
    public static XTType getCardsType(IReadOnlyList<BaseCardInfo> cards) => CountSameCard(cards) switch
    {
        2 => XTType.PAIR,
        4 => XTType.TWO_PAIRS,
        6 => XTType.THREE_OF_A_KIND,
        8 => XTType.FULL_HOUSE,
        12 => XTType.FOUR_OF_A_KIND,
        _ when isFlush(cards) => isStraight(cards) ? XTType.STRAIGHT_FLUSH : XTType.FLUSH,
        _ => isStraight(cards) ? XTType.STRAIGHT : XTType.HIGH_CARD,
    };

    /// <summary>Which cards make the class, in the order given.</summary>
    public static bool[] GetIndexSuccess(XTType type, IReadOnlyList<BaseCardInfo> cards) =>
    [
        .. cards.Select(card => type switch
        {
            XTType.HIGH_CARD => card == cards.MaxBy(other => other.Value),
            XTType.PAIR or XTType.TWO_PAIRS or XTType.THREE_OF_A_KIND or XTType.FOUR_OF_A_KIND => CountMates(card, cards) > 0,
            _ => true,
        }),
    ];

    /// <summary>The ordered pairs of equal value: a group of g cards adds g × (g − 1).</summary>
    static int CountSameCard(IReadOnlyList<BaseCardInfo> cards) => cards.SaturatingSum(card => CountMates(card, cards));

    static int CountMates(BaseCardInfo card, IReadOnlyList<BaseCardInfo> cards) =>
        cards.Count(other => other.Value == card.Value && other.Type != card.Type);

    static bool isFlush(IReadOnlyList<BaseCardInfo> cards) =>
        cards.Count == XTConst.MAX_HANDCARDS && cards.All(card => card.Type == cards[0].Type);

    // Asked only of cards whose values all differ.
    static bool isStraight(IReadOnlyList<BaseCardInfo> cards) =>
        cards.Count == XTConst.MAX_HANDCARDS && cards.Max(card => card.Value) - cards.Min(card => card.Value) == cards.Count - 1;
}
