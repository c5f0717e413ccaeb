namespace Tavrell.Engine;

/// <summary>Sprites as pixels, by size. Over its budget it drops those that were drawn longest ago.</summary>
sealed class RasterCache
{
    const int MaxSide = 8192;

    readonly Dictionary<(Sprite Sprite, int Width, int Height), Raster> rasters = [];
    readonly List<Raster> blank = [];
    long frame;
    bool sceneChanged;

    public long Bytes { get; private set; }

    /// <summary>
    /// The sprite at <paramref name="size"/> canvas units and <paramref name="scale"/> pixels per unit. A new raster stays blank
    /// until <see cref="PaintNew"/>.
    /// </summary>
    public Raster Get(Sprite sprite, Vector2 size, float scale)
    {
        var key = (sprite, Pixels(size.X * scale), Pixels(size.Y * scale));
        if (!rasters.TryGetValue(key, out var raster))
        {
            rasters[key] = raster = new Raster(sprite, size, key.Item2, key.Item3, (int)MathF.Ceiling(sprite.Bleed * scale));
            blank.Add(raster);
            Bytes += raster.Bytes;
        }
        raster.LastFrame = frame;
        return raster;
    }

    /// <summary>Paints the blank rasters on all cores. False when there were none.</summary>
    public bool PaintNew()
    {
        if (blank.Count == 0)
            return false;
        Parallel.Invoke([.. from raster in blank from band in raster.Bands select (Action)(() => raster.Paint(band))]);
        blank.ForEach(raster => raster.Seal());
        blank.Clear();
        return true;
    }

    public void EndFrame(long budget)
    {
        if (sceneChanged || Bytes > budget)
            Trim(sceneChanged ? 0 : budget);
        sceneChanged = false;
        frame++;
    }

    /// <summary>Only the rasters that the next frame shows are kept.</summary>
    public void BeginScene() => sceneChanged = true;

    public void Clear()
    {
        frame++;
        Trim(0);
    }

    static int Pixels(float length) => Math.Clamp((int)MathF.Round(length), 1, MaxSide);

    void Trim(long target)
    {
        foreach (var (key, raster) in rasters.Where(pair => pair.Value.LastFrame < frame).OrderBy(pair => pair.Value.LastFrame).ToList())
        {
            if (Bytes <= target)
                break;
            rasters.Remove(key);
            Bytes -= raster.Bytes;
            raster.Dispose();
        }
    }
}
