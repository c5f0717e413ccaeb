using Tavrell.Domain.Cards;
using Tavrell.Domain.Phom;

namespace Tavrell.DevServer.Phom;

/// <summary>Groups cards into melds. Every eaten card must lie in a meld, and no two of them in the same one.</summary>
public static class PhomGrouping
{
    /// <summary>A hand with no more loose cards than this has won outright.</summary>
    public const int LooseInRummy = 1;

    /// <summary>The grouping that wins outright or else leaves the lowest score; null when the eaten cards allow none.</summary>
    /// <param name="chosen">One meld must pass this test, and becomes the chosen meld.</param>
    public static Combination? Best(IReadOnlyCollection<int> cards, IReadOnlyCollection<int> eaten, Predicate<int[]>? chosen = null)
    {
        var melds = Groupings([.. cards.Order()], eaten)
            .Where(grouping => chosen is null || grouping.Exists(chosen))
            .MinBy(grouping => (Cost(LooseOf(grouping)), grouping.Count));
        if (melds is null) return null;
        var (first, loose) = (chosen is null ? null : melds.Find(chosen), LooseOf(melds));
        var others = melds.Where(meld => meld != first).ToLookup(PhomUtil.IsRun);
        var waits = Waits(loose);
        return new Combination
        {
            All = [.. cards],
            ChosenMeld = first ?? [],
            Runs = [.. others[true]],
            Sets = [.. others[false]],
            Waits = waits,
            Trashs = [.. ByRank(loose.Except(waits))],
        };

        List<int> LooseOf(List<int[]> grouping) => [.. cards.Except(grouping.SelectMany(meld => meld))];
    }

    /// <summary>Lower is better.</summary>
    public static (int Loose, int Score) Cost(List<int> loose) => (Math.Min(loose.Count, LooseInRummy + 1), PhomUtil.Score(loose));

    /// <summary>Whether one more card would make a meld of these two.</summary>
    public static bool ArePartners(int one, int other) => one != other && (CardNumber.Rank(one) == CardNumber.Rank(other)
        || (CardNumber.Suit(one) == CardNumber.Suit(other) && Math.Abs(one - other) < PhomUtil.ShortestMeld));

    public static IEnumerable<int> ByRank(IEnumerable<int> cards) => cards.OrderBy(card => (CardNumber.Rank(card), card));

    /// <summary>The loose cards that have a partner, with partners side by side.</summary>
    static List<int> Waits(List<int> loose)
    {
        List<int> waits = [];
        foreach (var card in ByRank(loose).Where(card => loose.Exists(other => ArePartners(card, other))))
            AddWithPartners(card);
        return waits;

        void AddWithPartners(int card)
        {
            if (waits.Contains(card)) return;
            waits.Add(card);
            foreach (var partner in ByRank(loose).Where(other => ArePartners(card, other)))
                AddWithPartners(partner);
        }
    }

    /// <summary>Every way of taking melds from the cards, which are in ascending order.</summary>
    static IEnumerable<List<int[]>> Groupings(int[] cards, IReadOnlyCollection<int> eaten)
    {
        if (cards is not [var lowest, .. var rest]) return [[]];
        var melded = from meld in MeldsStartingAt(lowest, rest)
                     where meld.Count(eaten.Contains) <= 1
                     from others in Groupings([.. rest.Except(meld)], eaten)
                     select (List<int[]>)[meld, .. others];
        return eaten.Contains(lowest) ? melded : melded.Concat(Groupings(rest, eaten));
    }

    static IEnumerable<int[]> MeldsStartingAt(int lowest, int[] rest)
    {
        var alike = Array.FindAll(rest, card => CardNumber.Rank(card) == CardNumber.Rank(lowest));
        var runs = Enumerable.Range(1, rest.Length).Select(length => (int[])[lowest, .. rest[..length]]);
        var sets = alike.Select(omitted => alike.Where(card => card != omitted)).Append(alike).Select(cards => (int[])[lowest, .. cards]);
        return runs.Where(PhomUtil.IsRun).Concat(sets.Where(PhomUtil.IsMeld));
    }
}
