namespace Tavrell.Client;

/// <summary>A small capsule around a few letters. Without a text it hides.</summary>
public sealed class Badge : Row
{
    public Badge(string text, Fill fill, SKColor textColor, float fontSize = 18, float sidePadding = 12)
    {
        (Background, Padding, Height) = (Looks.Capsule(fill), new Padding(sidePadding, 0), MathF.Round(fontSize * 1.56f));
        Label = Add(new Label("", fontSize, textColor, Weight.Heavy));
        Text = text;
    }

    public Label Label { get; }

    public string Text
    {
        get => Label.Text;
        set => (Label.Text, Shown) = (value, value.Length > 0);
    }

    public static Badge Vip(string text = "") => new(text, Palette.Gold, Palette.Ink);

    /// <summary>The red count on the corner of a button.</summary>
    public static Badge Count(string text = "") => new(text, Palette.Red.From, Palette.Text, sidePadding: 9);
}
