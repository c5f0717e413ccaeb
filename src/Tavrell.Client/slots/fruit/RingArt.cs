/*
 * Paints the round plate that lies beneath the ring's cells and the translucent disc that dims
 * them. Both are drawn about the origin at 660 across, the 2 * 282 + 96 that FruitRing gives their
 * pictures.
 */
namespace Tavrell.Client.Slots;

/// <summary>The lacquered plate under the ring and the veil over it.</summary>
static class RingArt
{
    /// <summary>
    /// The cells' radius of 282 is midway between Outer and Inner, which centres them on the dark
    /// band.
    /// </summary>
    const float Size = 660, Outer = 328, Inner = 236;

    public static readonly Sprite Plate = Sprite.Painted("Fruit ring plate", new Vector2(Size), canvas =>
    {
        using var rim = new SKPaint { IsAntialias = true };
        rim.Shader = SKShader.CreateRadialGradient(SKPoint.Empty, Outer,
            [Colours.Rgb(0x45121A), Colours.Rgb(0x2A0A10), Colours.Rgb(0x45121A)], [0.6f, 0.85f, 1], SKShaderTileMode.Clamp);
        canvas.DrawCircle(0, 0, Outer, rim);
        using var gold = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 5 };
        // The first and last colours are equal, so the sweep closes without a seam.
        gold.Shader = SKShader.CreateSweepGradient(SKPoint.Empty,
            [Colours.Rgb(0xFFE9A8), Colours.Rgb(0xB07A1E), Colours.Rgb(0xE8B64C), Colours.Rgb(0xB07A1E), Colours.Rgb(0xFFE9A8)]);
        canvas.DrawCircle(0, 0, Outer - 3, gold);
        canvas.DrawCircle(0, 0, Inner, gold);
        using var felt = new SKPaint { IsAntialias = true };
        felt.Shader = SKShader.CreateRadialGradient(SKPoint.Empty, Inner,
            [Colours.Rgb(0x1E9A6C), Colours.Rgb(0x11694A), Colours.Rgb(0x083A29)], SKShaderTileMode.Clamp);
        // Stops 3 short of Inner to leave the inner gold line uncovered.
        canvas.DrawCircle(0, 0, Inner - 3, felt);
        using var bead = new SKPaint { IsAntialias = true, Color = Colours.Rgb(0xF6D98A) };
        for (var i = 0; i < 48; i++)
        {
            // 48 steps of 7.5 degrees close the circle; with 24 cells the larger, even beads mark
            // the boundaries and the small ones the middles.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(i * 7.5f));
            canvas.DrawCircle(sin * (Outer - 14), cos * (Outer - 14), i % 2 == 0 ? 3 : 1.8f, bead);
        }
    });

    public static readonly Sprite Veil = Sprite.Painted("Fruit ring veil", new Vector2(Size), canvas =>
    {
        using var shade = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(70) };
        canvas.DrawCircle(0, 0, Outer, shade);
    });
}
