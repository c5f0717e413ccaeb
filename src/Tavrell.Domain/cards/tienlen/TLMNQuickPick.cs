using static Tavrell.Domain.TienLen.TLMNCardType;

namespace Tavrell.Domain.TienLen;

/// <summary>Chooses a whole combination for one tap. Only a straight is checked against the table; the rest may well lose to it.</summary>
public static class TLMNQuickPick
{
    /// <summary>The cards to select when <paramref name="cardSelect"/> is tapped; none when nothing fits.</summary>
    public static List<TLMNCard> quickPickCard(IEnumerable<TLMNCard> hand, List<TLMNCard> table, TLMNCard cardSelect)
    {
        List<TLMNCard> cards = [.. hand.Order()];
        var sameValue = TLMNFinder.OfValue(cards, cardSelect.Value);
        var cardTypePlaying = TLMNUtilities.GetCardType(table);
        var cutsTwos = cardTypePlaying is SINGLE or PAIR && table[0].IsTwo && !cardSelect.IsTwo;

        List<TLMNCard>? Lowest(int count) => sameValue.Count >= count ? sameValue[..count] : null;
        List<TLMNCard>? Pairs(int count) => pickPairSequence(cards, cardSelect, count);

        return cardTypePlaying switch
        {
            SINGLE when cutsTwos => Lowest(4) ?? Pairs(4) ?? Pairs(3),
            SINGLE => [cardSelect],
            PAIR when cutsTwos => Lowest(4) ?? Pairs(4),
            PAIR => Lowest(2),
            THREE_OF_A_KIND => Lowest(3),
            STRAIGHT => TLMNFinder.GetAllStraight(cards, table.Count).Find(run => run.Contains(cardSelect) && run[^1].Beats(table[^1])),
            FOUR_OF_A_KIND => Lowest(4) ?? Pairs(4),
            THREE_PAIR_SEQUENCE => Pairs(3) ?? Lowest(4) ?? Pairs(4),
            FOUR_PAIR_SEQUENCE => Pairs(4),
            _ => null,
        } ?? [];
    }

    /// <summary>Null when the hand has no such sequence; empty, which ends the search, when it has one without the tapped card.</summary>
    static List<TLMNCard>? pickPairSequence(List<TLMNCard> cards, TLMNCard cardMustContain, int numPairSequence)
    {
        var candidates = TLMNFinder.GetAllPairSequence(cards, numPairSequence);
        return candidates.Count == 0 ? null : candidates.Find(sequence => sequence.Contains(cardMustContain)) ?? [];
    }
}
