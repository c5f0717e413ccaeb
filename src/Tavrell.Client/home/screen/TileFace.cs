/*
 * Paints a game tile's background in layers: a radial gradient panel, a faint drum, then a dark
 * band at the bottom. The named faces differ only in their two colours, and everything else about
 * the panel comes from Looks.Panel.
 */
namespace Tavrell.Client.Home;

/// <summary>The coloured ground of a game tile, with the drum faintly in it and a dark band for the name.</summary>
public sealed record TileFace(uint Centre, uint Rim) : Sprite
{
    public const float BandHeight = 64;

    public static readonly Vector2 Size = new(290, 264);

    public static readonly TileFace Jade = new(0x1E9A6C, 0x0A4632), Blue = new(0x2F6FB5, 0x122A55), Purple = new(0x7A45B0, 0x2E1552);
    public static readonly TileFace Red = new(0xC2303A, 0x5E0F1A), Teal = new(0x1B95A3, 0x08404C), Amber = new(0xD9822B, 0x6E3008);

    public override Vector2 NaturalSize => Size;

    /// <summary>
    /// The ground is painted by Looks.Panel, so the room it needs outside the box is the same.
    /// </summary>
    public override float Bleed => Looks.Panel.Bleed;

    public override void Paint(SKCanvas canvas, SKRect box)
    {
        var ground = Looks.Panel with { Fill = new Fill(Colours.Rgb(Centre), Colours.Rgb(Rim), isRadial: true) };
        ground.Paint(canvas, box);
        // Raised by half the band to centre the drum in the free area. In a box 264 high the band
        // leaves 200, whose middle is 100, which is 132 - 32.
        BronzeDrum.Paint(canvas, new SKPoint(box.MidX, box.MidY - BandHeight / 2), 92, SKColors.White.Faded(0.1f));
        using var restore = new SKAutoCanvasRestore(canvas);
        // Clips to the lowest 64 units and then paints the whole panel again, so the band keeps
        // the panel's outline. The restore object lifts the clip when the method ends.
        canvas.ClipRect(box with { Top = box.Bottom - BandHeight });
        (ground with { Fill = Palette.Night.Faded(0.62f), Shadow = 0 }).Paint(canvas, box);
    }
}
