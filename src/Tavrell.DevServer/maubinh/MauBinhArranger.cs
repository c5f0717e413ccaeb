using Tavrell.Domain.Cards;
using Tavrell.Domain.MauBinh;

namespace Tavrell.DevServer.MauBinh;

/// <summary>Puts thirteen cards into rows. A set of cards is a bit mask over the slots of the deal.</summary>
public static class MauBinhArranger
{
    const int AllCards = (1 << MBHand.Size) - 1;

    // For each row, the share of well-arranged opponents that the weakest row of each class beats. Later classes beat them all.
    static readonly double[][] Chances =
    [
        [0, 0, 0.03, 0.16, 0.17, 0.36, 0.66, 0.97, 0.99],
        [0, 0.04, 0.46, 0.70, 0.79, 0.93, 0.99],
        [0, 0.47, 0.99, 0.99],
    ];

    static readonly int[] Fives = SetsOf(5), Threes = SetsOf(3);

    /// <summary>How a hand is dealt: equal cards together, and never invalid, so that doing nothing is no forfeit.</summary>
    public static MBHand Tidy(int[] ids)
    {
        var hand = new MBHand(Grouped(ids));
        return hand.IsInvalid ? Best(ids) : hand;
    }

    /// <summary>Of all 72,072 arrangements, an immediate win or else the valid one that promises the most chi.</summary>
    public static MBHand Best(IReadOnlyList<int> ids)
    {
        var rows = new Candidate[AllCards + 1];
        foreach (var set in Fives.Concat(Threes))
            rows[set] = new Candidate([.. ids.Where((_, slot) => (set >> slot & 1) == 1).Select(BaseCardInfo.Get)]);

        var (best, bestWorth) = (new MBHand(ids), double.MinValue);
        foreach (var first in Fives)
        {
            foreach (var third in Threes)
            {
                if ((first & third) != 0) continue;
                var (row1, row2, row3) = (rows[first], rows[AllCards ^ first ^ third], rows[third]);
                var winsAtOnce = (row1.IsRun && row2.IsRun && row3.IsRun) || (row1.IsOneSuit && row2.IsOneSuit && row3.IsOneSuit);
                var worth = row1.Worth[0] + row2.Worth[1] + row3.Worth[2];
                if (!winsAtOnce && (worth <= bestWorth || row1.Type < row2.Type || row2.Type < row3.Type)) continue;

                var hand = new MBHand([.. row1.Ids, .. row2.Ids, .. row3.Ids]);
                if (winsAtOnce) return hand;
                if (hand.CheckRowsValue()) (best, bestWorth) = (hand, worth);
            }
        }
        return best;
    }

    static int[] SetsOf(int size) => [.. Enumerable.Range(0, AllCards).Where(set => int.PopCount(set) == size)];

    static IEnumerable<int> Grouped(IEnumerable<int> ids) => ids.Order().GroupBy(id => BaseCardInfo.Get(id).Value)
        .OrderByDescending(group => (group.Count(), group.Key)).SelectMany(group => group);

    sealed class Candidate
    {
        readonly BaseCardInfo[] cards;

        public Candidate(BaseCardInfo[] cards)
        {
            (this.cards, Type) = (cards, MBUtils.getTypeRow(cards));
            IsRun = MBUtils.isStraight(cards) || MBUtils.isMiniStraight(cards);
            IsOneSuit = MBUtils.isFlush(cards) || MBUtils.isMiniFlush(cards);
            var height = MBUtils.DecidingValues(cards).Reverse().Aggregate(0.0, (lower, value) => (value - 2 + lower) / CardNumber.Ranks);
            // Most rows without a group hold a high card, so only the very top of those classes is worth much.
            if (Type is MBType.HIGH_CARD or MBType.FLUSH) height = Math.Pow(height, 5);
            Worth = [.. MBHand.Rows.Select(row => ExpectedChi(row, height))];
        }

        public MBType Type { get; }
        public bool IsRun { get; }
        public bool IsOneSuit { get; }

        /// <summary>As row 1, 2 and 3.</summary>
        public double[] Worth { get; }

        public IEnumerable<int> Ids => Grouped(cards.Select(card => card.Id));

        double ExpectedChi(int row, double height)
        {
            var chance = double.Lerp(Chance(Type), Chance(Type + 1), height);
            return chance * MauBinhScoring.RowPrice(row, Type) - (1 - chance);

            double Chance(MBType type) => (int)type < Chances[row - 1].Length ? Chances[row - 1][(int)type] : 1;
        }
    }
}
