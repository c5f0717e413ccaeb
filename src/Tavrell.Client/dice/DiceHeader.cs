namespace Tavrell.Client.Dice;

/// <summary>The top of a dice game: the way out and the game's name on the left, its buttons and the menu on the right.</summary>
public sealed class DiceHeader : Row
{
    public DiceHeader(string title, string hint, Action exit, params IEnumerable<Node> buttons) : base(gap: 16)
    {
        (Width, PinnedTo) = (1548, Anchor.Top with { Inset = new(0, 16) });
        Add(Theme.RoundButton("Icon/Back", exit).AsCancel());
        Add(new Column(0, Theme.Title(title, 28), Theme.Muted(hint, 21)) { Align = Align.Start, Grow = 1 });
        AddRange(buttons);
        // The table reaches up to the header, so the signal bars stand beside the menu button and not under it.
        Add(new PopupModuleInGameManager(offersRules: false)).Signal.At(62, 0);
        Padding = new(0, 0, 44, 0);
    }

    /// <summary>
    /// The ticker's place beside the header, between the longest hint and the buttons of a room. It is a node of its own, to lie under
    /// the popups that the header lies over.
    /// </summary>
    public static TickerBand TickerBand() => new TickerBand(700).Anchored(Anchor.Top, 195, 38);
}
