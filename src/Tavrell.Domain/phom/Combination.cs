using Tavrell.Domain.Cards;
using static Tavrell.Domain.DelimiterKey;

namespace Tavrell.Domain.Phom;

/// <summary>A hand as the server groups it, in card numbers.</summary>
public sealed record Combination
{
    public IReadOnlyList<int> All { get; init; } = [];

    /// <summary>One meld that is kept apart from the runs and sets, and shown first.</summary>
    public IReadOnlyList<int> ChosenMeld { get; init; } = [];

    public IReadOnlyList<IReadOnlyList<int>> Runs { get; init; } = [];

    public IReadOnlyList<IReadOnlyList<int>> Sets { get; init; } = [];

    /// <summary>Cards that lack one more to make a meld.</summary>
    public IReadOnlyList<int> Waits { get; init; } = [];

    public IReadOnlyList<int> Trashs { get; init; } = [];

    /// <summary>In the order in which the hand shows and numbers them.</summary>
    public List<IReadOnlyList<int>> Melds => ChosenMeld.Count > 0 ? [ChosenMeld, .. Sets, .. Runs] : [.. Sets, .. Runs];

    /// <summary>The cards outside every meld.</summary>
    public List<int> Loose => [.. Waits, .. Trashs];

    public List<int> GetSortedCards() => [.. Melds.SelectMany(meld => meld), .. Loose];

    /// <summary>Counts the melds too, so the hand that is sent with a result holds only the cards that count.</summary>
    public int GetAllScore() => PhomUtil.Score(GetSortedCards());

    public string Pack() => All.Count == 0 ? "" : Packed.Join(
        hash, CardNumber.Join(All), CardNumber.Join(ChosenMeld), PackLists(Runs), PackLists(Sets),
        CardNumber.Join(Waits), CardNumber.Join(Trashs), PhomUtil.Score(Loose));

    static string PackLists(IEnumerable<IReadOnlyList<int>> lists) => Packed.JoinList(comma, lists.Select(list => CardNumber.Join(list)));
}
