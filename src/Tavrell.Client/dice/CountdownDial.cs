namespace Tavrell.Client.Dice;

/// <summary>The seconds left for betting, in a ring that runs down with them. It moves once a second, so the window can rest.</summary>
public sealed class CountdownDial : Node
{
    const int HurrySeconds = 5;

    public CountdownDial(float diameter)
    {
        (Size, Background) = (new Vector2(diameter), Looks.Disc);
        Ring = Add(new Picture { FillMode = FillMode.Radial }.Sized(diameter * 0.88f));
        Digits = Add(Theme.Title("", diameter * 0.42f));
    }

    public Picture Ring { get; }

    public Label Digits { get; }

    public void Show(string digits, int secondsLeft, int secondsInAll)
    {
        Digits.Text = digits;
        Ring.Sprite = Looks.Capsule(SKColors.Transparent).Edged(secondsLeft > HurrySeconds ? Palette.Success : Palette.Error, Width / 18);
        Ring.FillAmount = (float)secondsLeft / secondsInAll;
    }
}
