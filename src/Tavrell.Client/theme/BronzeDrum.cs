namespace Tavrell.Client;

/// <summary>The face of the bronze drum: a sun, a ring of beads, flying herons and a saw-tooth rim.</summary>
public static class BronzeDrum
{
    const float FaceRadius = 100;

    /// <summary>In gold; fade or tint the picture that shows it.</summary>
    public static readonly Sprite Face =
        Sprite.Painted("Drum", new Vector2(2 * FaceRadius), canvas => Paint(canvas, default, FaceRadius, Palette.Gilt));

    /// <summary>For working the ornament into a larger picture, which is cheaper than a faint node on top of it.</summary>
    public static void Paint(SKCanvas canvas, SKPoint centre, float radius, SKColor colour)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var solid = new SKPaint { IsAntialias = true, Color = colour };
        using var line = new SKPaint { IsAntialias = true, Color = colour, IsStroke = true, StrokeWidth = 1.1f };
        canvas.Translate(centre);
        canvas.Scale(radius / FaceRadius);
        foreach (var ring in (ReadOnlySpan<float>)[40, 50, 74, 84, 98])
            canvas.DrawCircle(0, 0, ring, line);
        Around(14, "M0 0L-2.9-12.7L0-36L2.9-12.7Z");
        Around(36, "M-1.7 45a1.7 1.7 0 1 0 3.4 0a1.7 1.7 0 1 0-3.4 0");
        Around(10, "M-16-61L-4-63L2-71L4-63L16-64L8-60L3-59L-1-53L-4-60Z");
        Around(48, "M-5-85L0-96L5-85Z");

        void Around(int count, string outline)
        {
            using var motif = SKPath.ParseSvgPathData(outline);
            for (var i = 0; i < count; i++)
            {
                canvas.DrawPath(motif, solid);
                canvas.RotateDegrees(360f / count);
            }
        }
    }
}
