namespace Tavrell.Client.Slots;

/// <summary>The home screen's sign of the free chips: the wait left, or that a video may be watched now. It opens the panel.</summary>
public sealed class HomeFreeChips : Button
{
    readonly TimeCountDownController timeHomeCountDown = new(24, Palette.Money);
    readonly Label ready = Theme.Strong("Chip miễn phí", 22);
    readonly Node glow = new() { Background = Looks.Selected with { Radius = BoxStyle.Pill } };

    public HomeFreeChips(Action open) : base(open)
    {
        (Name, Background, Size) = ("FreeChips", Looks.Pill, new(210, 52));
        glow.Size = Size + new Vector2(10);
        Add(glow);
        Add(new Row(8, new Picture("Icon/Video").Sized(30), new Node { Size = new(150, 40) }.Holding(ready, timeHomeCountDown)));
        timeHomeCountDown.Shown = false;
        Shown = false;
    }

    /// <summary>"CountDownFreeChip": the wait runs here too.</summary>
    public void Waiting(int seconds)
    {
        (Shown, ready.Shown, glow.Shown) = (true, false, false);
        timeHomeCountDown.initTimeCountDown(seconds, CanReceive);
    }

    /// <summary>"FreeChipCanReceive": the sign glows.</summary>
    public void CanReceive()
    {
        (Shown, ready.Shown, timeHomeCountDown.Shown, glow.Shown) = (true, true, false, true);
        glow.StopTweens();
        glow.Opacity = 1;
        glow.FadeTo(0.3f, 0.7f, Ease.InOutSine).Loop(Tween.Forever, backAndForth: true);
    }
}
