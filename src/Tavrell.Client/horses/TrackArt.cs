/*
 * Paints two sprites in code, with coordinates that run from minus half to plus half of each size.
 * PaintTile layers turf, stripes, lane lines, rails and posts, so later shapes cover earlier ones.
 * PaintLine fills the finish line with a two-column chequer.
 */
namespace Tavrell.Client.Horses;

/// <summary>The track's pictures, painted once: a stretch of turf between two rails, and the finish line.</summary>
public static class TrackArt
{
    /// <summary>
    /// Must stay above the sprites, since static fields are set in written order and both sprites
    /// read these sizes.
    /// </summary>
    public static readonly Vector2 TileSize = new(800, 560), LineSize = new(30, 540);

    public static readonly Sprite Tile = Sprite.Painted("Track tile", TileSize, PaintTile);

    public static readonly Sprite FinishLine = Sprite.Painted("Finish line", LineSize, PaintLine);

    static void PaintTile(SKCanvas canvas)
    {
        var (width, height) = (TileSize.X, TileSize.Y);
        using var turf = new SKPaint { Color = Colours.Rgb(0x1E8A5A) };
        using var stripe = new SKPaint { Color = Colours.Rgb(0x19794E) };
        canvas.DrawRect(-width / 2, -height / 2, width, height, turf);
        // Stripes start at -400, -200, 0 and 200. The width of 800 is a multiple of the 200 step,
        // so the pattern carries on across neighbouring tiles; the posts below use the same step.
        for (var x = -width / 2; x < width / 2; x += 200) canvas.DrawRect(x, -height / 2, 100, height, stripe);
        using var lane = new SKPaint { Color = SKColors.White.Faded(0.12f), StrokeWidth = 2, IsStroke = true };
        // Gives five lines, at -168, -84, 0, 84 and 168; the next, 252, is past the limit of 240.
        for (var lineY = -height / 2 + 28 + 84; lineY < height / 2 - 40; lineY += 84) canvas.DrawLine(-width / 2, lineY, width / 2, lineY, lane);
        using var rail = new SKPaint { Color = Colours.Rgb(0xF3EBDA), StrokeWidth = 7, IsStroke = true };
        using var post = new SKPaint { Color = Colours.Rgb(0xD8CDB6) };
        using var red = new SKPaint { Color = Colours.Rgb(0xC8323A) };
        foreach (var railY in new[] { -height / 2 + 14, height / 2 - 14 })
        {
            canvas.DrawLine(-width / 2, railY, width / 2, railY, rail);
            for (var x = -width / 2 + 50; x < width / 2; x += 200)
            {
                canvas.DrawRect(x - 4, railY - 14, 8, 28, post);
                canvas.DrawRect(x - 4, railY - 14, 8, 7, red);
            }
        }
    }

    static void PaintLine(SKCanvas canvas)
    {
        const float Square = 15;
        using var white = new SKPaint { Color = SKColors.White };
        using var black = new SKPaint { Color = Colours.Rgb(0x1B1B24) };
        // 540 / 15 gives 36 rows, and two columns of 15 fill the width of 30.
        var rows = (int)(LineSize.Y / Square);
        for (var row = 0; row < rows; row++)
            for (var column = 0; column < 2; column++)
                canvas.DrawRect(-Square + column * Square, -LineSize.Y / 2 + row * Square, Square, Square, (row + column) % 2 == 0 ? white : black);
    }
}
