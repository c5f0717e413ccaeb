/*
 * Paints the still pictures that WheelView assembles into a wheel. Face and Rim paint for the
 * radius they are given, while Bulb and Pointer have a fixed size and are static sprites shared
 * between wheels. The painters draw around an origin in the middle, with y growing downwards.
 * WheelView places captions by each sector's own centre, so the firstCentre given to Face must
 * agree with those centres.
 */
namespace Tavrell.Client.Slots;

/// <summary>The painted parts of a wheel. Sector i of n spans the i-th slice clockwise from the top, as laid out by its caller.</summary>
static class WheelArt
{
    static readonly SKColor[] Lacquer = [Colours.Rgb(0xC0242E), Colours.Rgb(0x1E9A6C), Colours.Rgb(0xE8B64C), Colours.Rgb(0x6A1A8A)];

    /// <summary>Slices of alternating lacquer with gold spokes, the first one centred the given degrees clockwise of the top.</summary>
    public static Sprite Face(string name, float radius, int sectors, float firstCentre) =>
        Sprite.Painted($"Wheel face {name}", new Vector2(2 * radius), canvas => PaintFace(canvas, radius, sectors, firstCentre), bleed: 2);

    /// <summary>
    /// With zero sectors neither loop runs and only the edge is drawn.
    /// </summary>
    static void PaintFace(SKCanvas canvas, float radius, int sectors, float firstCentre)
    {
        var sweep = 360f / sectors;
        var box = new SKRect(-radius, -radius, radius, radius);
        using var slice = new SKPaint { IsAntialias = true };
        for (var i = 0; i < sectors; i++)
        {
            // Four colours close the circle evenly only when the count divides by four: 8 sectors
            // run 0 1 2 3 0 1 2 3, while 6 alternate the first two.
            var colour = Lacquer[i % (sectors % 4 == 0 ? 4 : 2)];
            slice.Shader = SKShader.CreateRadialGradient(SKPoint.Empty, radius, [colour.Mix(SKColors.White, 0.25f), colour, colour.Mix(SKColors.Black, 0.35f)],
                [0, 0.6f, 1], SKShaderTileMode.Clamp);
            // Skia measures angles clockwise from three o'clock, so -90 is the top. With 8 sectors
            // and firstCentre 0, slice 0 runs from -112.5 to -67.5, its middle at the top.
            canvas.DrawArc(box, -90 - sweep / 2 + firstCentre + i * sweep, sweep, useCenter: true, slice);
        }
        using var spoke = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3, Color = Colours.Rgb(0xF6D98A) };
        for (var i = 0; i < sectors; i++)
        {
            // The leading border of slice i, measured from the top; hence x is the sine and y the
            // negated cosine.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(firstCentre + i * sweep - sweep / 2));
            canvas.DrawLine(0, 0, sin * radius, -cos * radius, spoke);
        }
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 5, Color = Colours.Rgb(0xE8B64C) };
        canvas.DrawCircle(0, 0, radius - 2.5f, edge);
    }

    /// <summary>The gold ring that holds the lights.</summary>
    public static Sprite Rim(float radius) => Sprite.Painted($"Wheel rim {radius}", new Vector2(2 * radius + 60), canvas =>
    {
        using var ring = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 34 };
        // The first and last colours match so that the sweep closes without a seam.
        ring.Shader = SKShader.CreateSweepGradient(SKPoint.Empty,
            [Colours.Rgb(0xFFE9A8), Colours.Rgb(0xB07A1E), Colours.Rgb(0xE8B64C), Colours.Rgb(0x8A5A10), Colours.Rgb(0xFFE9A8)]);
        // The band spans radius - 1 to radius + 33; WheelView centres its bulbs on the same radius
        // + 16.
        canvas.DrawCircle(0, 0, radius + 16, ring);
        using var line = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2, Color = Colours.Rgb(0x4A2A04) };
        canvas.DrawCircle(0, 0, radius + 33, line);
        canvas.DrawCircle(0, 0, radius, line);
    }, bleed: 2);

    public static readonly Sprite Bulb = Sprite.Painted("Wheel bulb", new Vector2(20), canvas =>
    {
        using var glass = new SKPaint { IsAntialias = true };
        glass.Shader = SKShader.CreateRadialGradient(new SKPoint(-3, -3), 11,
            [SKColors.White, Colours.Rgb(0xFFE37A), Colours.Rgb(0xD08A10)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(0, 0, 9, glass);
    }, bleed: 1);

    /// <summary>Points down onto the face from the top of the rim.</summary>
    public static readonly Sprite Pointer = Sprite.Painted("Wheel pointer", new Vector2(64, 80), canvas =>
    {
        // The tip is at y = 38. WheelView sets the sprite's middle at radius + 14, so the tip
        // reaches 24 units inside the face.
        using var path = SKPath.ParseSvgPathData("M0 38L-26 -18Q-28 -38 0 -38Q28 -38 26 -18Z");
        using var gold = new SKPaint { IsAntialias = true };
        gold.Shader = SKShader.CreateLinearGradient(new SKPoint(-26, 0), new SKPoint(26, 0),
            [Colours.Rgb(0xB07A1E), Colours.Rgb(0xFFF3C8), Colours.Rgb(0xC98F2A)], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, gold);
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3, Color = Colours.Rgb(0x4A2A04) };
        canvas.DrawPath(path, edge);
        using var gem = new SKPaint { IsAntialias = true, Color = Colours.Rgb(0xE0202A) };
        canvas.DrawCircle(0, -16, 9, gem);
    }, bleed: 3);
}
