namespace Tavrell.Engine;

/// <summary>Sprites as pixels, by size. Over its budget it drops those that were drawn longest ago.</summary>
sealed class RasterCache
{
    const int MaxSide = 8192;

    readonly Dictionary<(Sprite Sprite, int Width, int Height), Raster> rasters = [];
    long frame;

    public long Bytes { get; private set; }

    /// <summary>The sprite at <paramref name="size"/> canvas units and <paramref name="scale"/> pixels per unit.</summary>
    public Raster Get(Sprite sprite, Vector2 size, float scale)
    {
        var key = (sprite, Pixels(size.X * scale), Pixels(size.Y * scale));
        if (!rasters.TryGetValue(key, out var raster))
        {
            rasters[key] = raster = Rasterise(sprite, size, key.Item2, key.Item3, (int)MathF.Ceiling(sprite.Bleed * scale));
            Bytes += raster.Bytes;
        }
        raster.LastFrame = frame;
        return raster;
    }

    public void EndFrame(long budget)
    {
        if (Bytes > budget)
            Trim(budget * 3 / 4);
        frame++;
    }

    public void Clear()
    {
        frame++;
        Trim(0);
    }

    static int Pixels(float length) => Math.Clamp((int)MathF.Round(length), 1, MaxSide);

    static Raster Rasterise(Sprite sprite, Vector2 size, int width, int height, int margin)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width + 2 * margin, height + 2 * margin));
        surface.Canvas.Translate(margin + width / 2f, margin + height / 2f);
        surface.Canvas.Scale(width / size.X, height / size.Y);
        Stage.Current.Guard(() => sprite.Paint(surface.Canvas, Sprite.BoxOf(size)));
        return new Raster(surface.Snapshot(), width, height, margin);
    }

    void Trim(long target)
    {
        foreach (var (key, raster) in rasters.Where(pair => pair.Value.LastFrame < frame).OrderBy(pair => pair.Value.LastFrame).ToList())
        {
            if (Bytes <= target)
                break;
            rasters.Remove(key);
            Bytes -= raster.Bytes;
            raster.Image.Dispose();
        }
    }

    /// <summary>The sprite's box is <paramref name="Width"/> by <paramref name="Height"/> pixels, inside a margin for its bleed.</summary>
    internal sealed record Raster(SKImage Image, int Width, int Height, int Margin)
    {
        public long LastFrame { get; set; }
        public long Bytes => 4L * (Width + 2 * Margin) * (Height + 2 * Margin);
    }
}
