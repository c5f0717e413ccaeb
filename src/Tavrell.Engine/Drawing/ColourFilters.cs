/*
 * Supplies the colour filter that multiplies by a tint and applies a shade, reusing filters it has
 * already built. Get looks one up and calls Create on a miss. The filters belong to the cache, so
 * a caller must not dispose what it gets.
 */
namespace Tavrell.Engine;

/// <summary>The colour filter for each tint and shade in use.</summary>
sealed class ColourFilters : IDisposable
{
    const int Capacity = 256;

    readonly Dictionary<(uint, Shade), SKColorFilter> filters = [];

    public SKColorFilter? Get(Vector3 tint, Shade shade)
    {
        if (tint == Vector3.One && shade == Shade.None)
            return null;
        // The key holds the tint in 8-bit steps, so nearly equal tints share the filter of
        // whichever came first.
        var key = ((uint)new SKColor((byte)(tint.X * 255), (byte)(tint.Y * 255), (byte)(tint.Z * 255)), shade);
        if (filters.TryGetValue(key, out var filter))
            return filter;
        if (filters.Count == Capacity)
            Dispose();
        return filters[key] = Create(tint, shade);
    }

    public void Dispose()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }

    static SKColorFilter Create(Vector3 tint, Shade shade)
    {
        var (gain, lift, grey) = shade switch
        {
            Shade.Light => (1.1f, 0.04f, 0),
            Shade.Dark => (0.82f, 0, 0),
            Shade.Grey => (0.68f, 0, 0.9f),
            _ => (1f, 0f, 0f),
        };
        var luma = new Vector3(0.3f, 0.59f, 0.11f) * grey;
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            // Each row sums to gain * tint. Under Shade.Grey and a white tint, red keeps (0.27 +
            // 0.1) * 0.68 = 0.25 of itself.
            for (var column = 0; column < 3; column++)
                matrix[row * 5 + column] = (luma[column] + (row == column ? 1 - grey : 0)) * gain * tint[row];
            matrix[row * 5 + 4] = lift;
        }
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
