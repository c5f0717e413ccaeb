namespace Tavrell.Client.Slots;

/// <summary>One slot of the bet board: its fruit and ratio, the points staked on it, and its glow when the turn pays it.</summary>
public sealed class FruitBetButton : Button
{
    readonly Picture glow = new Picture(FruitArt.SlotGlow).Sized(176, 214).Hidden();

    public FruitBetButton(int slot, HoldButtonHelper hold, Action<int> bet)
    {
        (Name, Background) = ($"Bet{slot}", Looks.Panel with { Radius = 20, Fill = Palette.Wood });
        this.Sized(160, 198);
        Ratio.OutlineWidth = 2;
        Add(glow);
        Add(new Column(4,
            Ratio,
            new Picture(FruitArt.Fruit(slot)).Sized(96),
            new Node { Background = Looks.Pill }.Sized(128, 44).Holding(Staked)));
        hold.Repeats(this, bet, slot);
    }

    public Label Ratio { get; } = Theme.Title("x0", 28);

    public Label Staked { get; } = Theme.Money("0", 28);

    public bool IsGlowing => glow.Shown;

    /// <summary>"GlowWinBar" swells it in and keeps it beating; "NoAction" puts it out.</summary>
    public void Glow(bool on)
    {
        glow.StopTweens();
        glow.Shown = on;
        if (!on) return;
        glow.Opacity = 1;
        glow.FadeTo(0.45f, 0.5f, Ease.InOutSine).Loop(Tween.Forever, backAndForth: true);
    }
}
