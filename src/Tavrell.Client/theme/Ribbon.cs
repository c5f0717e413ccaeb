/*
 * Shows a caption on a painted cloth and hides itself when the caption is empty. Cloth draws the
 * background from whatever box it is given, so it follows the row's width as the text changes.
 */
namespace Tavrell.Client;

/// <summary>A red swallow-tailed banner as wide as its text. Without a text it hides.</summary>
public sealed class Ribbon : Row, IBanner
{
    readonly Label label = new("", 30, Palette.Text, Weight.Heavy) { MaxWidth = 900 };

    public Ribbon(string text)
    {
        Background = new Cloth();
        // The side padding is three times the 24 of the notch, which keeps the text clear of the
        // swallow tails.
        Padding = new Padding(72, 0);
        Height = 72;
        Add(label);
        Text = text;
    }

    /// <summary>
    /// The length is read before either value is assigned, so a null text throws and leaves the
    /// ribbon as it was.
    /// </summary>
    public string Text
    {
        get => label.Text;
        set => (label.Text, Shown) = (value, value.Length > 0);
    }

    sealed record Cloth : Sprite
    {
        const float Notch = 24;

        public override Vector2 NaturalSize => new(400, 72);
        /// <summary>
        /// The hem's 2.5 stroke is centred on the outline, so 1.25 of it falls outside the box and
        /// needs this room.
        /// </summary>
        public override float Bleed => 3;

        public override void Paint(SKCanvas canvas, SKRect box)
        {
            using var outline = new SKPathBuilder();
            outline.AddPoly([
                new(box.Left, box.Top), new(box.Right, box.Top), new(box.Right - Notch, box.MidY),
                new(box.Right, box.Bottom), new(box.Left, box.Bottom), new(box.Left + Notch, box.MidY)]);
            using var path = outline.Detach();
            using var cloth = Palette.Red.ToPaint(box);
            using var hem = Palette.Gold.ToPaint(box, 2.5f);
            canvas.DrawPath(path, cloth);
            canvas.DrawPath(path, hem);
        }
    }
}
