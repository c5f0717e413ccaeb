/*
 * Picks combinations out of a hand by grouping cards on Value. The Find methods return one flat
 * list of the matching cards, while the GetAll methods try each card as the lowest and return one
 * list per combination. All of them work on card values, so the order of the hand decides which
 * cards of a value are taken and which result comes first.
 */
namespace Tavrell.Domain.TienLen;

/// <summary>Searches a hand for combinations. Results keep the order of the hand, which is never changed.</summary>
public static class TLMNFinder
{
    /// <summary>
    /// Choices multiply with length: four cards in each of five further values make 1024 straights
    /// from one lowest card. The query is lazy, so Take stops the building at this limit.
    /// </summary>
    const int MostStraightsPerLowestCard = 100;

    public static List<TLMNCard> OfValue(IEnumerable<TLMNCard> cards, int value) => [.. cards.Where(card => card.Value == value)];

    public static List<TLMNCard> FindTwo(IReadOnlyList<TLMNCard> cards) => OfValue(cards, TLMNCard.Two);

    public static List<TLMNCard> FindFourOfAKind(IReadOnlyList<TLMNCard> cards) =>
        [.. cards.Where(card => OfValue(cards, card.Value).Count == 4)];

    public static List<TLMNCard> FindThreePairInSequence(IReadOnlyList<TLMNCard> cards) => FindPairsInSequence(cards, 3);

    public static List<TLMNCard> FindFourPairInSequence(IReadOnlyList<TLMNCard> cards) => FindPairsInSequence(cards, 4);

    /// <summary>The first two cards of each of <paramref name="sequenceLeng"/> values from that of <paramref name="minCard"/> up.</summary>
    public static List<TLMNCard>? getPairSequence(IReadOnlyList<TLMNCard> playerCard, TLMNCard minCard, int sequenceLeng)
    {
        // A value with fewer than two cards leaves the list short, which the count test below
        // catches: three values with only one six among them give five cards, not six, hence null.
        List<TLMNCard> pairs = [.. Enumerable.Range(minCard.Value, sequenceLeng).SelectMany(value => OfValue(playerCard, value).Take(2))];
        return !minCard.IsTwo && pairs.Count == 2 * sequenceLeng ? pairs : null;
    }

    /// <summary>
    /// Cards that share a value yield the same sequence again, so three fives as the lowest value
    /// give it three times.
    /// </summary>
    public static List<List<TLMNCard>> GetAllPairSequence(IReadOnlyList<TLMNCard> playerCard, int sequenceLeng) =>
        [.. playerCard.Select(card => getPairSequence(playerCard, card, sequenceLeng)).OfType<List<TLMNCard>>()];

    /// <summary>The straights that start with <paramref name="minCard"/>, those with the last cards of each value first.</summary>
    public static List<List<TLMNCard>>? getStraight(IReadOnlyList<TLMNCard> playerCard, TLMNCard minCard, int straightLeng)
    {
        // Keeps twos out. Length 3 from a queen gives 12 + 3 = 15 and passes as Q-K-A; from a king
        // it gives 16 and fails.
        if (minCard.Value + straightLeng > TLMNCard.Two)
            return null;
        IEnumerable<List<TLMNCard>> straights = [[minCard]];
        for (var step = 1; step < straightLeng; step++)
        {
            var choices = OfValue(playerCard, minCard.Value + step);
            if (choices.Count == 0)
                return null;
            choices.Reverse();
            // The lambda runs only when the result is read, so choices must stay declared inside
            // the loop; one shared variable would give every step the last value's cards.
            straights = straights.SelectMany(_ => choices, (start, card) => (List<TLMNCard>)[.. start, card]);
        }

        return [.. straights.Take(MostStraightsPerLowestCard)];
    }

    public static List<List<TLMNCard>> GetAllStraight(IReadOnlyList<TLMNCard> playerCard, int straightLeng) =>
        [.. playerCard.SelectMany(card => getStraight(playerCard, card, straightLeng) ?? [])];

    static List<TLMNCard> FindPairsInSequence(IReadOnlyList<TLMNCard> cards, int length)
    {
        var pairs = cards.GroupBy(card => card.Value).Where(group => group.Count() >= 2).ToList();
        var taken = new HashSet<int>();
        foreach (var lowest in pairs.Select(pair => pair.Key))
        {
            var run = Enumerable.Range(lowest, length).ToList();
            // Runs are claimed in hand order, and a value already claimed starts no new one. With
            // sorted pairs 3-4-5-6 and length 3, 3-4-5 is taken and 6 is left out, since 7 and 8
            // are missing.
            if (!taken.Contains(lowest) && run.All(value => pairs.Any(pair => pair.Key == value)))
                taken.UnionWith(run);
        }

        // Intersect walks the hand, so its order survives the grouping; a third or fourth card of
        // a value is dropped.
        return [.. cards.Intersect(pairs.Where(pair => taken.Contains(pair.Key)).SelectMany(pair => pair.Take(2)))];
    }
}
