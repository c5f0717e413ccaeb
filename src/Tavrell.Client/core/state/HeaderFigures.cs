namespace Tavrell.Client;

/// <summary>Why the headers wait, and whose screen holds them. A hold that spares its owner holds only the figures behind it.</summary>
public sealed record HeaderWait(string Why, Node Owner, bool SparesOwner);

/// <summary>
/// The balances that the headers show: the home and lobby headers and a popup's chips on its frame. They follow the wallet, except
/// while a screen holds them to reveal a result at a moment of its own: reels that stop, a prize whose OK was pressed, a panel that
/// closes. The balance is still written at the answer and every other label follows it; only the header's figure waits, and shows
/// the balance when the last hold on it goes. A hold is its screen's token: the screen releases it at its moment, or when it is
/// hidden, and it goes by itself when the screen is destroyed. A screen takes it with the answer that it waits on, so an answer
/// that never comes leaves nothing held.
/// </summary>
public sealed class HeaderFigures
{
    readonly HoldSet<HeaderWait> holds = new();
    readonly List<Figure> figures = [];

    public HeaderFigures() => holds.Released += _ => ShowUnheld();

    /// <summary>What the headers wait for, oldest first.</summary>
    public IReadOnlyList<Hold<HeaderWait>> Taken => holds.Taken;

    /// <summary>Holds every figure, the owner's own among them, until released.</summary>
    public Hold<HeaderWait> Hold(Node owner, string why) => Take(new(why, owner, SparesOwner: false));

    /// <summary>Holds the figures behind the owner (the headers that it covers) and leaves those on the owner following.</summary>
    public Hold<HeaderWait> HoldBehind(Node owner, string why) => Take(new(why, owner, SparesOwner: true));

    public bool Holds(Node figure) => HoldsBesides(figure, null);

    /// <summary>Whether a hold other than <paramref name="own"/> holds the figure: what its owner may not draw on it meanwhile.</summary>
    public bool HoldsBesides(Node figure, Hold<HeaderWait>? own) =>
        holds.Taken.Any(hold => hold != own && !(hold.Reason.SparesOwner && figure.IsWithin(hold.Reason.Owner)));

    /// <summary>Shows the balance now and after every write while the figure is not held, and when it is freed.</summary>
    public void Follow(Node figure, Balance kind, Action<long> show)
    {
        if (figure.IsDestroyed) return;
        var followed = new Figure(figure, kind, show);
        figures.Add(followed);
        figure.Destroyed += () => figures.Remove(followed);
        Run.Wallet.Follow(figure, kind, amount =>
        {
            if (!Holds(figure)) show(amount);
        });
    }

    Hold<HeaderWait> Take(HeaderWait wait)
    {
        var hold = holds.Take(wait);
        if (wait.Owner.IsDestroyed) hold.Dispose();
        else wait.Owner.Destroyed += hold.Dispose;
        return hold;
    }

    void ShowUnheld()
    {
        foreach (var figure in figures.ToList())
            if (!figure.Node.IsDestroyed && !Holds(figure.Node)) figure.Show(Run.Wallet[figure.Kind]);
    }

    sealed record Figure(Node Node, Balance Kind, Action<long> Show);
}
