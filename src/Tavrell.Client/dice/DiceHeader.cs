namespace Tavrell.Client.Dice;

/// <summary>The top of a dice game: the way out and the game's name on the left, its buttons and the menu on the right.</summary>
public sealed class DiceHeader : Row
{
    public DiceHeader(string title, string hint, Action exit, params IEnumerable<Node> buttons) : base(gap: 16)
    {
        (Width, PinnedTo) = (1548, Anchor.Top with { Inset = new(0, 16) });
        Add(Theme.RoundButton("Icon/Back", exit));
        Add(new Column(0, Theme.Title(title, 28), Theme.Muted(hint, 21)) { Align = Align.Start, Grow = 1 });
        AddRange(buttons);
        // The table reaches up to the header, so the signal bars stand beside the menu button and not under it.
        Add(new PopupModuleInGameManager(offersRules: false)).Signal.At(62, 0);
        Padding = new(0, 0, 44, 0);
    }
}
