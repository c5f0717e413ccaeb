/*
 * Names the kind of a play and decides whether it may go on the table. CheckSendAbility classifies
 * both plays with GetCardType, applies the rules for a new round, and then either compares the
 * highest cards of two like plays or asks Cuts about unlike ones. Callers share their lists with
 * these methods and may find them reordered afterwards.
 */
using static Tavrell.Domain.TienLen.TLMNCardType;

namespace Tavrell.Domain.TienLen;

/// <summary>
/// What is a play and what beats it. The tests that take a <see cref="List{T}"/> sort it in place,
/// and the order of a play on the wire depends on that.
/// </summary>
public static class TLMNUtilities
{
    public static void SortCardsList(List<TLMNCard> cards) => cards.Sort();

    /// <summary>
    /// The straight test comes first and sorts any list of three or more cards; one or two cards
    /// keep their order. An empty list matches no arm and gives NULL.
    /// </summary>
    public static TLMNCardType GetCardType(List<TLMNCard>? cards) => cards switch
    {
        null => NULL,
        _ when IsStraight(cards) => STRAIGHT,
        [_] => SINGLE,
        _ when IsPair(cards) => PAIR,
        _ when IsThreeOfAKind(cards) => THREE_OF_A_KIND,
        _ when IsFourOfAKind(cards) => FOUR_OF_A_KIND,
        _ when IsThreePairSequence(cards) => THREE_PAIR_SEQUENCE,
        _ when IsFourPairSequence(cards) => FOUR_PAIR_SEQUENCE,
        _ => NULL,
    };

    public static bool IsPair(IReadOnlyList<TLMNCard> cards) => IsOfAKind(cards, 2);

    public static bool IsThreeOfAKind(IReadOnlyList<TLMNCard> cards) => IsOfAKind(cards, 3);

    public static bool IsFourOfAKind(IReadOnlyList<TLMNCard> cards) => IsOfAKind(cards, 4);

    /// <summary>
    /// The last test needs the sorting that IsRun has just done: only then is the last card the
    /// highest. Q-K-A passes, K-A-2 does not.
    /// </summary>
    public static bool IsStraight(List<TLMNCard> cards) => cards.Count >= 3 && IsRun(cards, width: 1) && !cards[^1].IsTwo;

    public static bool IsThreePairSequence(List<TLMNCard> cards) => cards.Count == 6 && IsRun(cards, width: 2);

    public static bool IsFourPairSequence(List<TLMNCard> cards) => cards.Count == 8 && IsRun(cards, width: 2);

    /// <summary>Whether <paramref name="cardsAfter"/> may be played on <paramref name="cardsBefore"/>.</summary>
    public static bool CheckSendAbility(
        IEnumerable<TLMNCard> playerCards, List<TLMNCard> cardsBefore, List<TLMNCard> cardsAfter, bool isNewRound, bool isFirstGame)
    {
        var (before, after) = (GetCardType(cardsBefore), GetCardType(cardsAfter));
        if (after == NULL)
            return false;
        if (isNewRound)
        {
            // Outside the first game, any valid kind may open a round.
            if (!isFirstGame)
                return true;
            SortCardsList(cardsAfter);
            // The opening play of a first game must hold the lowest card of playerCards, so that
            // hand must still include the cards being played; Min throws on an empty one. Any
            // other play goes on to the table rules, where an empty table gives NULL and Cuts
            // refuses it.
            if (cardsAfter[0] == playerCards.Min())
                return true;
        }

        if (before != after)
            return Cuts(after, before, cardsBefore);
        // Only straights can differ here, as every other kind has a fixed number of cards.
        if (cardsBefore.Count != cardsAfter.Count)
            return false;
        SortCardsList(cardsBefore);
        SortCardsList(cardsAfter);
        // The highest card alone decides, suit included, so of two pairs of nines the one with the
        // higher suit wins.
        return cardsAfter[^1].Beats(cardsBefore[^1]);
    }

    /// <summary>
    /// Looking at the first card is enough, since both cards of a pair share a value. A three pair
    /// sequence cuts a single two but not a pair of twos.
    /// </summary>
    static bool Cuts(TLMNCardType cutter, TLMNCardType table, List<TLMNCard> tableCards) => table switch
    {
        SINGLE when tableCards[0].IsTwo => cutter is FOUR_OF_A_KIND or THREE_PAIR_SEQUENCE or FOUR_PAIR_SEQUENCE,
        PAIR when tableCards[0].IsTwo => cutter is FOUR_OF_A_KIND or FOUR_PAIR_SEQUENCE,
        THREE_PAIR_SEQUENCE => cutter is FOUR_OF_A_KIND or FOUR_PAIR_SEQUENCE,
        FOUR_OF_A_KIND => cutter is FOUR_PAIR_SEQUENCE,
        _ => false,
    };

    static bool IsOfAKind(IReadOnlyList<TLMNCard> cards, int count) =>
        cards.Count == count && cards.All(card => card.Value == cards[0].Value);

    static bool IsRun(List<TLMNCard> cards, int width)
    {
        SortCardsList(cards);
        // Integer division gives each value width places: with width 2, indexes 0 to 5 add 0, 0,
        // 1, 1, 2, 2, as in 5-5-6-6-7-7. An empty list passes, so the callers check the count
        // first.
        return cards.Index().All(entry => entry.Item.Value == cards[0].Value + entry.Index / width);
    }
}
