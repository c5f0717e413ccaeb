/*
 * Paints the ring cell, its light, the pointer and the bet button's glow in code, and picks the
 * picture file of a slot. Each painter draws around the origin, with negative y upwards, so a
 * shape must stay centred there to sit rightly on its node. The light and the button glow share
 * one blurred outline, drawn by Halo.
 */
using Tavrell.Domain.Slots;

namespace Tavrell.Client.Slots;

/// <summary>The fruit machine's pictures that are painted here rather than drawn as files.</summary>
static class FruitArt
{
    /// <summary>
    /// Side of a cell's square, by which FruitRing also sizes its cells; the light is 24 larger so
    /// that its halo shows around the frame.
    /// </summary>
    public const float CellSize = 66;

    public static Sprite Fruit(int slot) => slot == BarSlots.NoSlot ? "Slots/Fruit/Lucky" : $"Slots/Fruit/{slot}";

    /// <summary>The frame of one cell of the ring.</summary>
    public static readonly Sprite Cell = Sprite.Painted("Fruit cell", new Vector2(CellSize), canvas =>
    {
        // The box reaches 31 and half of the 3 wide edge adds 1.5, which makes 32.5 and stays
        // inside the half size of 33.
        var box = new SKRoundRect(new SKRect(-31, -31, 31, 31), 14);
        using var face = new SKPaint { IsAntialias = true };
        face.Shader = SKShader.CreateRadialGradient(new SKPoint(0, -8), 40, [Colours.Rgb(0xFFF8E8), Colours.Rgb(0xE9D6B0)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(box, face);
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3, Color = Colours.Rgb(0xB07A1E) };
        canvas.DrawRoundRect(box, edge);
    }, bleed: 2);

    /// <summary>The light of a cell: a gold halo around its frame.</summary>
    public static readonly Sprite Light = Sprite.Painted("Fruit light", new Vector2(CellSize + 24), canvas =>
    {
        // The halo goes down first, so that the sharp pale line stays crisp on top of the blur.
        Halo(canvas, new SKRect(-35, -35, 35, 35), 16, 8, 6);
        using var line = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 4, Color = Colours.Rgb(0xFFF6C8) };
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(-33, -33, 33, 33), 15), line);
    }, bleed: 14);

    /// <summary>The pointer at rest points up; it turns about its foot, the ring's centre.</summary>
    public static readonly Sprite Pointer = Sprite.Painted("Fruit pointer", new Vector2(60, 440), canvas =>
    {
        // The tip stands at -214 and the tail ends at -40, so the arrow begins 40 above the pivot;
        // the ring's middle disc, 75 in radius, covers that end.
        using var path = SKPath.ParseSvgPathData("M0 -214L18 -150L9 -150L9 -40L-9 -40L-9 -150L-18 -150Z");
        using var gold = new SKPaint { IsAntialias = true };
        gold.Shader = SKShader.CreateLinearGradient(new SKPoint(-18, 0), new SKPoint(18, 0),
            [Colours.Rgb(0xB07A1E), Colours.Rgb(0xFFF3C8), Colours.Rgb(0xC98F2A)], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, gold);
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2.5f, Color = Colours.Rgb(0x4A2A04) };
        canvas.DrawPath(path, edge);
    }, bleed: 4);

    /// <summary>A slot's glow behind its bet button.</summary>
    public static readonly Sprite SlotGlow = Sprite.Painted("Fruit slot glow", new Vector2(176, 214), canvas =>
    {
        // The box is 160 by 198, the size of the bet button, so half of the stroke falls outside
        // its edge.
        Halo(canvas, new SKRect(-80, -99, 80, 99), 22, 10, 7);
    }, bleed: 18);

    static void Halo(SKCanvas canvas, SKRect box, float radius, float width, float blur)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            Color = Colours.Rgb(0xFFE37A),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        canvas.DrawRoundRect(new SKRoundRect(box, radius), glow);
    }
}
