namespace Tavrell.Client.Lottery;

/// <summary>
/// One display of the betting time: three numbers with the separators between them. Under an hour the hours go, under a minute
/// the minutes too; a part once gone stays gone, since the time only falls, until <see cref="Reset"/>.
/// </summary>
public sealed class LotteryClock : Row
{
    readonly Node[] parts;

    public LotteryClock(float size) : base(gap: 6)
    {
        (TxtTimeCountDown, TxtMinuteCountDown, TxtSecondsCountDown) = (Digits(size), Digits(size), Digits(size));
        parts =
        [
            Box(TxtTimeCountDown, size), Colon(size), Box(TxtMinuteCountDown, size), Colon(size), Box(TxtSecondsCountDown, size),
        ];
        AddRange(parts);
    }

    public Label TxtTimeCountDown { get; }
    public Label TxtMinuteCountDown { get; }
    public Label TxtSecondsCountDown { get; }

    /// <summary>The first number, the label after it, the second, the label after it and the third.</summary>
    public IReadOnlyList<Node> Parts => parts;

    /// <summary>Every part shown again, as each opening of the popup needs.</summary>
    public void Reset()
    {
        foreach (var part in parts) part.Shown = true;
    }

    public void HideAll()
    {
        foreach (var part in parts) part.Shown = false;
    }

    /// <summary>Draws a time of at least one second.</summary>
    public void Show(long seconds)
    {
        var (hours, minutes, rest) = (seconds / 3600, seconds % 3600 / 60, seconds % 60);
        if (seconds < 60)
        {
            TxtTimeCountDown.Text = Two(rest);
            foreach (var part in parts.Skip(1)) part.Shown = false;
        }
        else if (seconds < 3600)
        {
            (TxtTimeCountDown.Text, TxtMinuteCountDown.Text) = (Two(minutes), Two(rest));
            (parts[3].Shown, parts[4].Shown) = (false, false);
        }
        else
        {
            (TxtTimeCountDown.Text, TxtMinuteCountDown.Text, TxtSecondsCountDown.Text) = (Two(hours), Two(minutes), Two(rest));
        }
    }

    static Label Digits(float size) => new("00", size, Palette.Money, Weight.Heavy);

    static Node Box(Label digits, float size) =>
        new Node { Background = Looks.Well, Size = new(size * 1.6f, size * 1.35f) }.Holding(digits);

    static Label Colon(float size) => new(":", size, Palette.Gilt, Weight.Bold);

    static string Two(long value) => value.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
