using Tavrell.Domain.Phom;

namespace Tavrell.DevServer.Phom;

/// <summary>One player's cards in a hand of Phom.</summary>
public sealed class PhomPlayer(int sfsId, int[] dealt)
{
    readonly List<int> cards = [.. dealt];

    public int SfsId => sfsId;

    /// <summary>The cards held, as the player sees them grouped.</summary>
    public Combination Hand { get; private set; } = PhomGrouping.Best(dealt, eaten: [])!;

    /// <summary>Oldest first.</summary>
    public List<int> Discards { get; } = [];

    /// <summary>Every card eaten in this hand, held or laid down, with the player who discarded it.</summary>
    public Dictionary<int, PhomPlayer> Eaten { get; } = [];

    /// <summary>The melds laid down, with what was sent onto them.</summary>
    public List<List<int>> Laid { get; } = [];

    public List<int> UpperRow => [.. Laid.Take(1).SelectMany(meld => meld.Order())];

    public List<int> LowerRow => [.. Laid.Skip(1).SelectMany(meld => meld.Order())];

    /// <summary>The meld that the player would make with a discard; null when it cannot be eaten.</summary>
    public IReadOnlyList<int>? MeldWith(int card) =>
        PhomGrouping.Best([.. cards, card], [.. Eaten.Keys, card], meld => meld.Contains(card))?.ChosenMeld;

    public bool CanDiscard(int card) =>
        cards.Contains(card) && !Eaten.ContainsKey(card) && PhomGrouping.Best([.. cards.Except([card])], Eaten.Keys) is not null;

    /// <summary>Puts a meld of held cards first. False when it is none, or would leave an eaten card without a meld.</summary>
    public bool Choose(IReadOnlyCollection<int> meld)
    {
        if (PhomGrouping.Best(cards, Eaten.Keys, held => PhomUtil.IsSameCards(held, meld)) is not { } regrouped) return false;
        Hand = regrouped;
        return true;
    }

    /// <summary>Takes a drawn card. The chosen meld stays unless there is a better grouping without it.</summary>
    public void Take(int card)
    {
        cards.Add(card);
        var (best, kept) = (Grouped(around: []), Grouped(Hand.ChosenMeld));
        Hand = PhomGrouping.Cost(best.Loose).CompareTo(PhomGrouping.Cost(kept.Loose)) < 0 ? best : kept;
    }

    public void Eat(int card, PhomPlayer from, IReadOnlyList<int> meld)
    {
        var around = MeldWith(card)!;
        cards.Add(card);
        Eaten[card] = from;
        Hand = Grouped(around);
        if (Hand.Loose.Count > PhomGrouping.LooseInRummy) Choose(meld);
    }

    public void Give(params IReadOnlyCollection<int> given)
    {
        cards.RemoveAll(given.Contains);
        Hand = Grouped(Hand.ChosenMeld);
    }

    /// <summary>Lays down the melds that are selected; if there are none, or they leave out an eaten card, all the hand's.</summary>
    public void LayDown(IEnumerable<int> selection)
    {
        var selected = cards.Intersect(selection).ToList();
        var leavesEaten = cards.Except(selected).Any(Eaten.ContainsKey);
        var melds = !leavesEaten && PhomGrouping.Best(selected, Eaten.Keys)?.Melds is [_, ..] found ? found : Hand.Melds;
        Laid.AddRange(melds.OrderBy(meld => meld.Count).Select(meld => meld.ToList()));
        Give([.. melds.SelectMany(meld => meld)]);
    }

    Combination Grouped(IReadOnlyList<int> around) =>
        (around.Count > 0 ? PhomGrouping.Best(cards, Eaten.Keys, meld => around.All(meld.Contains)) : null)
        ?? PhomGrouping.Best(cards, Eaten.Keys)!;
}
