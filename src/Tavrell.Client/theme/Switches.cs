/*
 * Two toggles that differ only in how they show their state: both override ShowState and read IsOn
 * there. The switch slides a knob, the check box shows or hides a tick.
 */
namespace Tavrell.Client;

/// <summary>A sliding on/off switch.</summary>
public sealed class Switch : Toggle
{
    /// <summary>
    /// The 36 wide knob reaches 20 + 18 = 38 from the centre, 6 short of the track's end at 44.
    /// </summary>
    const float Throw = 20;
    static readonly BoxStyle OnLook = Looks.Capsule(Palette.Jade).Edged(Palette.Gilt, 1.5f);

    readonly Node track = new Node { Background = Looks.Pill }.Sized(88, 46);
    readonly Node knob = new Node { Background = Looks.Capsule(Palette.Paper) with { Shadow = 2 }, X = -Throw }.Sized(36);

    public Switch() => this.Sized(96, 56).Holding(track, knob);

    protected override void ShowState()
    {
        track.Background = IsOn ? OnLook : Looks.Pill;
        // A quick second flip would otherwise leave two slides pulling the knob in opposite
        // directions.
        knob.StopTweens();
        var slide = knob.MoveTo(new Vector2(IsOn ? Throw : -Throw, 0), 0.12f);
        // Off the live stage the knob jumps to its end instead of sliding.
        if (!IsLive)
            slide.Finish();
    }
}

/// <summary>A box that is ticked, beside its caption.</summary>
public sealed class CheckBox : Toggle
{
    readonly Picture tick = new Picture("Icon/Check").Sized(28).Hidden();

    public CheckBox(string caption, ToggleGroup? group = null) : base(group)
    {
        Height = 56;
        Add(new Row(12, new Node { Background = Looks.Field with { Radius = 10 } }.Sized(40).Holding(tick), Theme.Text(caption, 24)));
    }

    protected override void ShowState() => tick.Shown = IsOn;
}
