using Tavrell.Domain.Phom;
using static Tavrell.Domain.Phom.PhomConst;

namespace Tavrell.DevServer.Phom;

/// <summary>What the player on turn does next.</summary>
public enum PhomStep { DrawOrEat, LayDown, Send, Discard }

/// <param name="Moved">The discard that went from the old starter's pile to the victim's, if any.</param>
/// <param name="Count">1 for the eater's first card of the hand.</param>
public sealed record PhomEat(PhomPlayer Victim, int Card, PhomPlayer OldStarter, int? Moved, int Count, int Round);

/// <summary>The turns of one hand of Phom, without messages, clock or money. A move must suit the <see cref="Step"/>.</summary>
public sealed class PhomHand
{
    readonly List<PhomPlayer> players, finished = [];
    readonly Queue<int> stock;

    /// <param name="stock">The starter's tenth card, then a card for every later turn.</param>
    public PhomHand(IEnumerable<PhomPlayer> dealt, PhomPlayer starter, IEnumerable<int> stock)
    {
        (players, this.stock, Starter, Turn) = ([.. dealt], new(stock), starter, starter);
        starter.Take(this.stock.Dequeue());
        Rummy = players.Concat(players).SkipWhile(player => player != starter).FirstOrDefault(player =>
            player.Hand.Trashs.Count == player.Hand.All.Count || player.Hand.All.Count - player.Hand.Loose.Count >= HandSize);
    }

    /// <summary>Those still at the table, in the order of play.</summary>
    public IReadOnlyList<PhomPlayer> Players => players;

    /// <summary>The first to discard in each round. Every eat passes this on, so that the piles stay level.</summary>
    public PhomPlayer Starter { get; private set; }

    public PhomPlayer Turn { get; private set; }

    /// <summary>Counts the turns from 1.</summary>
    public int TurnNumber { get; private set; } = 1;

    public PhomStep Step { get; private set; } = PhomStep.Discard;

    /// <summary>Whose last discard may be eaten; null after a player has left with it, or with the turn.</summary>
    public PhomPlayer? Previous { get; private set; }

    /// <summary>The player who has won outright.</summary>
    public PhomPlayer? Rummy { get; private set; }

    public int StockSize => stock.Count;

    public bool IsOver => Rummy is not null || players.Count < 2 || players.TrueForAll(player => player.Discards.Count == Rounds);

    /// <summary>The cards with which the player on turn can eat the last discard; none when it cannot be eaten.</summary>
    public List<int> EatenWith => Step == PhomStep.DrawOrEat && Previous?.Discards[^1] is { } card
        ? [.. Turn.MeldWith(card)?.Except([card]) ?? []]
        : [];

    public List<int> Sendable => Place(Turn.Hand.All, [.. LaidMelds.Select(meld => meld.ToList())]);

    /// <summary>Best first: by score, then by who made their last-round discard first. Those who laid nothing down come last.</summary>
    public List<PhomPlayer> Ranking =>
        [.. players.OrderBy(player => (player.Laid.Count == 0 ? int.MaxValue : PhomUtil.Score(player.Hand.All), finished.IndexOf(player)))];

    IEnumerable<List<int>> LaidMelds => players.SelectMany(player => player.Laid);

    public int Draw()
    {
        var card = stock.Dequeue();
        Turn.Take(card);
        AfterTaking();
        return card;
    }

    /// <summary>Null, and nothing happens, unless these held cards make a meld with the last discard.</summary>
    public PhomEat? Eat(IReadOnlyCollection<int> with)
    {
        if (EatenWith.Count == 0 || with.Except(Turn.Hand.All).Any()) return null;
        var (victim, oldStarter, card) = (Previous!, Starter, Previous!.Discards[^1]);
        int[] meld = [.. with.Distinct(), card];
        if (!PhomUtil.IsMeld(meld)) return null;
        victim.Discards.Remove(card);
        int? moved = oldStarter == victim ? null : oldStarter.Discards[^1];
        if (moved is { } refill)
        {
            oldStarter.Discards.Remove(refill);
            victim.Discards.Add(refill);
        }
        Starter = After(oldStarter);
        Turn.Eat(card, victim, meld);
        AfterTaking();
        return new PhomEat(victim, card, oldStarter, moved, Turn.Eaten.Count, Turn.Discards.Count + 1);
    }

    public void LayDown(IEnumerable<int> selection)
    {
        Turn.LayDown(selection);
        OfferSending();
    }

    /// <summary>Sends those of the selected cards that fit a meld on the table, and returns them.</summary>
    public List<int> Send(IEnumerable<int> selection)
    {
        var sent = Place([.. Turn.Hand.All.Intersect(selection)], [.. LaidMelds]);
        Turn.Give(sent);
        Step = PhomStep.Discard;
        if (Turn.Hand.All.Count <= PhomGrouping.LooseInRummy) Rummy = Turn;
        return sent;
    }

    public void Discard(int card)
    {
        Turn.Give(card);
        Turn.Discards.Add(card);
        if (Turn.Discards.Count == Rounds && !finished.Contains(Turn)) finished.Add(Turn);
        PassTurn(previous: Turn);
    }

    /// <summary>The player's cards, those on the table too, go out of play.</summary>
    public void Leave(PhomPlayer leaver)
    {
        if (Starter == leaver) Starter = After(leaver);
        if (Previous == leaver) Previous = null;
        if (Turn == leaver) PassTurn(previous: null);
        players.Remove(leaver);
    }

    // Runs come first: a card that lengthens one may make room for the next.
    static List<int> Place(IReadOnlyList<int> cards, List<List<int>> melds)
    {
        List<int> placed = [];
        while (Fits().OrderByDescending(fit => PhomUtil.IsRun(fit.Meld)).FirstOrDefault() is ({ } meld, var card))
        {
            meld.Add(card);
            placed.Add(card);
        }
        return placed;

        IEnumerable<(List<int> Meld, int Card)> Fits() =>
            from meld in melds from card in cards.Except(placed) where PhomUtil.IsMeld([.. meld, card]) select (meld, card);
    }

    PhomPlayer After(PhomPlayer player) => players[(players.IndexOf(player) + 1) % players.Count];

    void PassTurn(PhomPlayer? previous) => (Previous, Turn, TurnNumber, Step) = (previous, After(Turn), TurnNumber + 1, PhomStep.DrawOrEat);

    void AfterTaking()
    {
        if (Turn.Hand.Loose.Count <= PhomGrouping.LooseInRummy) Rummy = Turn;
        if (Turn.Discards.Count == Rounds - 1 && Turn.Hand.Melds.Count > 0) Step = PhomStep.LayDown;
        else OfferSending();
    }

    void OfferSending() => Step = Turn.Laid.Count > 0 && Sendable.Count > 0 ? PhomStep.Send : PhomStep.Discard;
}
