namespace Tavrell.Client;

/// <summary>The game's icon, for the window and the files that a desktop shows: the bronze drum in gold on red lacquer.</summary>
public static class GameIcon
{
    public static void Paint(SKCanvas canvas, int side)
    {
        var radius = side / 2f;
        using var lacquer = new SKPaint { IsAntialias = true, Color = new SKColor(0x8E, 0x1A, 0x26) };
        canvas.DrawCircle(radius, radius, radius, lacquer);
        BronzeDrum.Paint(canvas, new SKPoint(radius, radius), radius * 0.98f - 0.5f, Palette.Gilt);
    }
}
