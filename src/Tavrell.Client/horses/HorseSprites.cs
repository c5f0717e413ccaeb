/*
 * Builds a table of three sprites for each horse, indexed by id - 1 and then by pose, from which
 * Stand and Run pick. Paint draws a pose in layers from back to front: shadow, legs, tail, body,
 * neck, head, then cloth and rider. Only the legs and the tail differ between poses; coat and silk
 * depend on the id. Ids run from 1 to 6, and anything else fails on the array index.
 */
namespace Tavrell.Client.Horses;

/// <summary>
/// The six horses, painted once for each pose: standing, and two steps of the gallop. Each wears its silks: the horse of id i
/// carries the colour at i - 1, which the board's pairs show too.
/// </summary>
public static class HorseSprites
{
    public const int Gallop = 2;

    /// <summary>
    /// Static fields are set in the order they are written, so this and the two colour lists must
    /// stay above poses, which hands the size over while it is being built.
    /// </summary>
    static readonly Vector2 Size = new(170, 124);

    /// <summary>
    /// Horse and the board's discs index this list by id - 1 too, so its order ties a horse to its
    /// colour everywhere.
    /// </summary>
    public static readonly IReadOnlyList<SKColor> Silks =
        [Colours.Rgb(0xE0464E), Colours.Rgb(0x3F7FE0), Colours.Rgb(0xF2C230), Colours.Rgb(0x2FB37A), Colours.Rgb(0xA05BD6), Colours.Rgb(0xF2EDE4)];

    static readonly SKColor[] Coats =
        [Colours.Rgb(0x8B4A24), Colours.Rgb(0x5A3420), Colours.Rgb(0xA8643A), Colours.Rgb(0x3B2A24), Colours.Rgb(0x9C8A7A), Colours.Rgb(0x6E3B1E)];

    /// <summary>
    /// Index 0 is the standing pose and 1 and 2 are the gallop, which is why Run adds 1 to its
    /// step.
    /// </summary>
    static readonly Sprite[][] poses = [.. Enumerable.Range(1, 6).Select(id => new[]
    {
        Sprite.Painted($"Horse {id} stand", Size, canvas => Paint(canvas, id, pose: 0), bleed: 6),
        Sprite.Painted($"Horse {id} run 1", Size, canvas => Paint(canvas, id, pose: 1), bleed: 6),
        Sprite.Painted($"Horse {id} run 2", Size, canvas => Paint(canvas, id, pose: 2), bleed: 6),
    })];

    public static Sprite Stand(int id) => poses[id - 1][0];

    /// <summary>A step of the gallop, 0 or 1.</summary>
    public static Sprite Run(int id, int step) => poses[id - 1][1 + step];

    // Drawn facing right, the canvas's origin at the middle of the body, y down.
    static void Paint(SKCanvas canvas, int id, int pose)
    {
        var (coat, silk) = (Coats[id - 1], Silks[id - 1]);
        using var fill = new SKPaint { IsAntialias = true, Color = coat };
        using var dark = new SKPaint { IsAntialias = true, Color = Colours.Rgb(0x1E120C) };
        using var leg = new SKPaint { IsAntialias = true, Color = coat, IsStroke = true, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round };
        using var shade = new SKPaint { IsAntialias = true, Color = SKColors.Black.Faded(0.25f) };
        canvas.DrawOval(0, 54, 58, 6, shade);
        // Legs come before the body so that its oval covers the hips: the hip at (30, 10) lies
        // inside radii of 48 and 21.
        foreach (var (hip, foot) in Legs(pose))
        {
            canvas.DrawLine(hip, foot, leg);
            canvas.DrawCircle(foot.X, foot.Y, 5.5f, dark);
        }
        using var tailOutline = new SKPathBuilder();
        tailOutline.MoveTo(-44, -10);
        // Standing, the tail hangs down to y 34; at a gallop it ends at 14 and streams out behind.
        tailOutline.CubicTo(-70, -14, -78, pose == 0 ? 20 : 0, -66, pose == 0 ? 34 : 14);
        tailOutline.CubicTo(-62, 8, -54, -2, -42, 0);
        using var tail = tailOutline.Detach();
        canvas.DrawPath(tail, dark);
        canvas.DrawOval(0, 0, 48, 21, fill);
        using var neckOutline = new SKPathBuilder();
        neckOutline.AddPoly([new(26, -12), new(50, -44), new(64, -40), new(46, 6)]);
        using var neck = neckOutline.Detach();
        canvas.DrawPath(neck, fill);
        // The head is an oval turned 28 degrees, nose down, about its own centre. Without the
        // restore, the mane, eye and rider would be shifted and turned as well.
        canvas.Save();
        canvas.Translate(66, -38);
        canvas.RotateDegrees(28);
        canvas.DrawOval(0, 0, 17, 8.5f, fill);
        canvas.Restore();
        using var mane = new SKPaint { IsAntialias = true, Color = Colours.Rgb(0x1E120C), IsStroke = true, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(30, -16, 52, -46, mane);
        canvas.DrawCircle(70, -38, 2, dark);
        using var cloth = new SKPaint { IsAntialias = true, Color = silk };
        // From here on the silk colour is laid over the coat: the cloth on the back, then the
        // rider's body and an arm reaching towards the neck.
        canvas.DrawRoundRect(new SKRect(-18, -20, 14, 4), 4, 4, cloth);
        using var silkLine = new SKPaint { IsAntialias = true, Color = silk, IsStroke = true, StrokeWidth = 8, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(-4, -22, 6, -44, silkLine);
        canvas.DrawLine(6, -40, 24, -30, silkLine);
        using var helmet = new SKPaint { IsAntialias = true, Color = silk.WithAlpha(255) };
        canvas.DrawCircle(10, -54, 8, helmet);
        using var rim = new SKPaint { IsAntialias = true, Color = Colours.Rgb(0x1E120C), IsStroke = true, StrokeWidth = 1.5f };
        // Drawn after the helmet, so the dark edge lies on top of its fill.
        canvas.DrawCircle(10, -54, 8, rim);
    }

    /// <summary>
    /// Each leg runs from hip to foot, two in front and two behind. Pose 1 stretches the feet out
    /// to x 64 and -64, pose 2 gathers them under the body, and alternating the two makes the
    /// gallop. Hips stay the same in all poses, so they remain hidden by the body.
    /// </summary>
    static IEnumerable<(SKPoint Hip, SKPoint Foot)> Legs(int pose) => pose switch
    {
        0 => [(new(30, 10), new(32, 50)), (new(38, 8), new(42, 50)), (new(-30, 10), new(-34, 50)), (new(-36, 8), new(-42, 50))],
        1 => [(new(30, 10), new(58, 36)), (new(38, 8), new(64, 28)), (new(-30, 10), new(-58, 40)), (new(-36, 8), new(-64, 34))],
        _ => [(new(30, 10), new(22, 48)), (new(38, 8), new(36, 50)), (new(-30, 10), new(-22, 48)), (new(-36, 8), new(-30, 50))],
    };
}
