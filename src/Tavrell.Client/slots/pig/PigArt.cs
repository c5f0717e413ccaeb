/*
 * Paints the pig event's pictures in code with Skia, so no image files are needed for them. Each
 * method takes a kind from 1 to 3, looks up its base colour in a table and derives lighter and
 * darker shades from it. Coordinates count from the centre of the picture with y pointing down,
 * and later shapes cover earlier ones, so the order of the draw calls matters.
 */
namespace Tavrell.Client.Slots;

/// <summary>The pigs, hammers and bursts of the pig event, one colour for each kind: 1 iron, 2 silver, 3 gold.</summary>
static class PigArt
{
    /// <summary>
    /// Index 0 only fills the place so that a kind is its own index. A kind above 3 throws when the
    /// painting reads the table.
    /// </summary>
    static readonly SKColor[] Bodies = [default, Colours.Rgb(0xF4A6B8), Colours.Rgb(0xD8DCE6), Colours.Rgb(0xF3CC6A)];
    /// <summary>
    /// The hammer heads, indexed like Bodies; the two tables must keep the same order of kinds.
    /// </summary>
    static readonly SKColor[] Heads = [default, Colours.Rgb(0x6A707A), Colours.Rgb(0xC8CCD6), Colours.Rgb(0xE8B64C)];

    public static Sprite Pig(int kind) => Sprite.Painted($"Pig {kind}", new Vector2(220, 180), canvas =>
    {
        var body = Bodies[kind];
        using var skin = new SKPaint { IsAntialias = true };
        // The centre lies up and to the left, so the light seems to come from there. The plain
        // body colour is reached at 0.55 × 130 = 71.5 units, and beyond 130 the darkest shade goes
        // on.
        skin.Shader = SKShader.CreateRadialGradient(new SKPoint(-20, -30), 130, [body.Mix(SKColors.White, 0.5f), body, body.Mix(SKColors.Black, 0.3f)],
            [0, 0.55f, 1], SKShaderTileMode.Clamp);
        using var line = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 4, Color = body.Mix(SKColors.Black, 0.6f) };
        // The legs come before the body so that it hides their tops: at x = -52 the belly reaches
        // down to about y = 55, while the leg starts at 40.
        foreach (var x in (ReadOnlySpan<float>)[-52, -18, 22, 56])
        {
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(x - 13, 40, x + 13, 84), 8), skin);
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(x - 13, 40, x + 13, 84), 8), line);
        }
        canvas.DrawOval(new SKRect(-92, -62, 92, 66), skin);
        canvas.DrawOval(new SKRect(-92, -62, 92, 66), line);
        using var ear = SKPath.ParseSvgPathData("M-46 -52L-64 -86L-20 -62Z M22 -60L48 -88L58 -50Z");
        canvas.DrawPath(ear, skin);
        canvas.DrawPath(ear, line);
        // The snout reaches x = 108; half the 4-wide outline brings it to 110, exactly half the
        // picture's width.
        canvas.DrawOval(new SKRect(70, -22, 108, 18), skin);
        canvas.DrawOval(new SKRect(70, -22, 108, 18), line);
        using var dark = new SKPaint { IsAntialias = true, Color = body.Mix(SKColors.Black, 0.65f) };
        canvas.DrawOval(new SKRect(80, -9, 86, 3), dark);
        canvas.DrawOval(new SKRect(93, -9, 99, 3), dark);
        canvas.DrawCircle(48, -20, 7, dark);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(-26, -64, 14, -56), 4), dark);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150) };
        canvas.DrawOval(new SKRect(-60, -44, -22, -24), shine);
        using var flower = new SKPaint { IsAntialias = true, Color = Colours.Rgb(0xE0202A) };
        foreach (var (x, y) in ((float, float)[])[(-30, 16), (-10, 24), (-22, 34)])
            canvas.DrawCircle(x, y, 7, flower);
    }, bleed: 3);

    public static Sprite Hammer(int kind) => Sprite.Painted($"Hammer {kind}", new Vector2(160, 160), canvas =>
    {
        using var handle = new SKPaint { IsAntialias = true };
        handle.Shader = SKShader.CreateLinearGradient(new SKPoint(-8, 0), new SKPoint(8, 0), [Colours.Rgb(0x8A4A1E), Colours.Rgb(0xC9843E), Colours.Rgb(0x5A2A0E)],
            SKShaderTileMode.Clamp);
        // The hammer is drawn upright and the canvas turned 35 degrees anticlockwise, so the head
        // leans left. The head's corner at (46, -62) lands near (2, -77), close to the edge at
        // -80, so a larger head needs a larger picture.
        canvas.Save();
        canvas.RotateDegrees(-35);
        // The handle starts at -30, inside the head that ends at -26, so the head drawn later
        // covers the joint.
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(-8, -30, 8, 76), 6), handle);
        var head = Heads[kind];
        using var metal = new SKPaint { IsAntialias = true };
        // The gradient runs over the same -62 to -26 as the head's rectangle; move both together.
        metal.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -62), new SKPoint(0, -26), [head.Mix(SKColors.White, 0.6f), head, head.Mix(SKColors.Black, 0.4f)],
            SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(-46, -62, 46, -26), 8), metal);
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3, Color = head.Mix(SKColors.Black, 0.6f) };
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(-46, -62, 46, -26), 8), edge);
        canvas.Restore();
    }, bleed: 3);

    /// <summary>The pig breaking: a star of shards with coins.</summary>
    public static Sprite Burst(int kind) => Sprite.Painted($"Pig burst {kind}", new Vector2(280), canvas =>
    {
        using var flash = new SKPaint { IsAntialias = true };
        // The glow fades to nothing at 130, the reach of the star's tips, so the spikes have no
        // hard ends.
        flash.Shader = SKShader.CreateRadialGradient(SKPoint.Empty, 130, [SKColors.White, Colours.Rgb(0xFFE37A), Colours.Rgb(0xFFE37A).WithAlpha(0)],
            SKShaderTileMode.Clamp);
        // 24 points at 15 degree steps alternate between radius 130 and 56, which makes 12 spikes.
        // The path begins "M0 -130 L14.5 -54.1".
        var points = string.Join(" L", Enumerable.Range(0, 24).Select(i =>
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(i * 15));
            var reach = i % 2 == 0 ? 130 : 56;
            // Invariant formatting keeps the decimal point: in a culture that writes 14,5 the path
            // would read the comma as a separator between numbers.
            return FormattableString.Invariant($"{sin * reach:0.#} {-cos * reach:0.#}");
        }));
        using var star = SKPath.ParseSvgPathData("M" + points + "Z");
        canvas.DrawPath(star, flash);
        using var shard = new SKPaint { IsAntialias = true, Color = Bodies[kind] };
        using var coin = new SKPaint { IsAntialias = true, Color = Colours.Rgb(0xF3CC6A) };
        // Ten dots stand 36 degrees apart on a circle of radius 96. Numbers 0, 3, 6 and 9 take the
        // pig's colour and the other six the coin colour; for gold the two are the same.
        for (var i = 0; i < 10; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(i * 36 + 10));
            canvas.DrawCircle(sin * 96, -cos * 96, i % 2 == 0 ? 12 : 8, i % 3 == 0 ? shard : coin);
        }
    }, bleed: 4);
}
