using Tavrell.Domain.Cards;
using static Tavrell.Domain.MauBinh.MBType;
using static Tavrell.Domain.MauBinh.MBTypeImmediate;
using Row = System.Collections.Generic.IReadOnlyList<Tavrell.Domain.Cards.BaseCardInfo>;

namespace Tavrell.Domain.MauBinh;

/// <summary>What rows and hands are worth. Cards may come in any order within a row, and no list is changed.</summary>
public static class MBUtils
{
    const int Two = 2, Ten = 10, Ace = 14;

    public static MBType getTypeRow(Row cards) => CountGroups(cards) switch
    {
        (_, _, 1) => FOUR_OF_A_KIND,
        (1, 1, _) => FULL_HOUSE,
        (_, 1, _) => THREE_OF_A_KIND,
        (2, _, _) => TWO_PAIRS,
        (1, _, _) => PAIR,
        _ when isStraightFlushUpper(cards) => STRAIGHT_FLUSH_UPPER,
        _ when isStraightFlushLower(cards) => STRAIGHT_FLUSH_LOWER,
        _ when isStraightFlush(cards) => STRAIGHT_FLUSH,
        _ when isStraight(cards) => STRAIGHT,
        _ => isFlush(cards) ? FLUSH : HIGH_CARD,
    };

    /// <summary>1 when the first row is the stronger, -1 when it is the weaker, 0 when they are equal. Suits break no tie.</summary>
    public static int compare(Row list1, Row list2)
    {
        var (type1, type2) = (getTypeRow(list1), getTypeRow(list2));
        return Math.Sign(type1 != type2 ? type1 - type2 : DecidingValues(list1).SequenceCompareTo(DecidingValues(list2)));
    }

    /// <summary>
    /// The values that rank a row within its class, the weightiest first. The ace is high in A-2-3-4-5 too, which makes that the
    /// second straight.
    /// </summary>
    public static int[] DecidingValues(Row cards)
    {
        var values = cards.Select(card => card.Value).OrderDescending().ToArray();
        var groups = values.CountBy(value => value).Where(group => group.Value > 1).OrderByDescending(group => group.Value).ToArray();
        return groups is [{ Value: > 2 } set, ..] ? [set.Key] : [.. groups.Select(pair => pair.Key), .. values];
    }

    /// <summary>How many values occur exactly <paramref name="numberToSame"/> + 1 times: 1 counts the pairs.</summary>
    public static int countSameNumber(Row cards, int numberToSame)
    {
        Span<int> counts = stackalloc int[Ace + 1];
        for (var i = 0; i < cards.Count; i++)
            counts[cards[i].Value]++;
        return counts.Count(numberToSame + 1);
    }

    /// <summary>The two immediate wins that depend on how the thirteen cards are arranged.</summary>
    public static MBTypeImmediate getTypeThreeSpecial(Row handCards) =>
        isThreeStraight(handCards) ? THREE_STRAIGHT : isThreeFlush(handCards) ? THREE_FLUSH : NULL;

    /// <param name="handCards">In the order of the arrangement.</param>
    public static MBTypeImmediate getTypeImmediateWin(Row handCards)
    {
        if (handCards.Count != MBHand.Size)
            return NULL;
        var (pairs, threes, fours) = CountGroups(handCards);
        return isDragonRoyaleFlush(handCards) ? DRAGON_ROYALE_FLUSH
            : isFourThreeOfAKind(threes) ? FOUR_THREE_OF_A_KIND
            : isSameColor(handCards) ? SAME_COLOR
            : isDragonStraight(handCards) ? DRAGON_STRAIGHT
            : isFivePairsAndOneThreeOfAKind(pairs, threes, fours) ? FIVE_PAIRS_AND_ONE_THREE_OF_A_KIND
            : isSixPairs(pairs, fours) ? SIX_PAIRS
            : getTypeThreeSpecial(handCards) is not NULL and var arranged ? arranged
            : isTwelveOfAColorAndOneOther(handCards);
    }

    public static bool isStraight(Row cards) => cards.Count == 5 && IsRun(cards);

    public static bool isFlush(Row cards) => cards.Count == 5 && IsOneSuit(cards);

    public static bool isMiniStraight(Row cards) => cards.Count == 3 && IsRun(cards);

    public static bool isMiniFlush(Row cards) => cards.Count == 3 && IsOneSuit(cards);

    static bool isStraightFlush(Row cards) => isFlush(cards) && isStraight(cards);

    static bool isStraightFlushUpper(Row cards) => isStraightFlush(cards) && cards.Min(card => card.Value) == Ten;

    static bool isStraightFlushLower(Row cards) => isStraightFlush(cards) && Holds(cards, Ace) && Holds(cards, Two);

    static bool isThreeStraight(Row hand) => RowsAre(hand, isStraight, isMiniStraight);

    static bool isThreeFlush(Row hand) => RowsAre(hand, isFlush, isMiniFlush);

    static bool isDragonRoyaleFlush(Row hand) => IsOneSuit(hand);

    static bool isDragonStraight(Row hand) => IsRun(hand);

    static bool isSameColor(Row hand) => CountReds(hand) is 0 or MBHand.Size;

    static bool isFourThreeOfAKind(int threes) => threes == 4;

    static bool isFivePairsAndOneThreeOfAKind(int pairs, int threes, int fours) => threes == 1 && pairs + 2 * fours == 5;

    /// <summary>Four of a kind counts as two pairs, but three of those alone do not win.</summary>
    static bool isSixPairs(int pairs, int fours) => pairs > 0 && pairs + 2 * fours == 6;

    static MBTypeImmediate isTwelveOfAColorAndOneOther(Row hand) => CountReds(hand) switch
    {
        1 => TWELVE_OF_BLACK_AND_ONE_RED,
        MBHand.Size - 1 => TWELVE_OF_RED_AND_ONE_BLACK,
        _ => NULL,
    };

    static int CountReds(Row cards) => cards.Count(card => CardNumber.IsRed(card.Id));

    static bool RowsAre(Row hand, Func<Row, bool> longRow, Func<Row, bool> shortRow) =>
        hand.Count == MBHand.Size && hand.Chunk(MBHand.RowSize).All(row => longRow(row) || shortRow(row));

    static (int Pairs, int Threes, int Fours) CountGroups(Row cards) =>
        (countSameNumber(cards, 1), countSameNumber(cards, 2), countSameNumber(cards, 3));

    static bool Holds(Row cards, int value) => cards.Any(card => card.Value == value);

    static bool IsOneSuit(Row cards) => cards.All(card => card.Type == cards[0].Type);

    /// <summary>Consecutive values, with the ace at either end but never in the middle.</summary>
    static bool IsRun(Row cards)
    {
        var values = cards.Aggregate(0, (bits, card) => bits | 1 << card.Value);
        var run = (1 << cards.Count) - 1;
        return values >> int.TrailingZeroCount(values) == run || values == (1 << Ace | run >> 1 << Two);
    }
}
