namespace Tavrell.Pictures;

/// <summary>The game's own typeface, so that text looks the same whatever the machine has installed.</summary>
public static class OpenSans
{
    static readonly Lazy<SKTypeface> SemiBold = Embedded("SemiBold"), Bold = Embedded("Bold"), ExtraBold = Embedded("ExtraBold");

    /// <param name="weight">600, 700 or 800.</param>
    public static SKTypeface Of(int weight) => (weight >= 800 ? ExtraBold : weight >= 700 ? Bold : SemiBold).Value;

    /// <summary>Unhinted, so that a text keeps its proportions at any scale.</summary>
    public static SKFont Scalable(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    static Lazy<SKTypeface> Embedded(string weight) => new(() =>
    {
        using var stream = typeof(OpenSans).Assembly.GetManifestResourceStream($"OpenSans-{weight}.ttf")!;
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    });
}
