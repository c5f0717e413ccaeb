using System.Collections.Concurrent;

namespace Tavrell.Engine;

public enum Weight { Regular, Bold, Heavy }

/// <summary>The embedded typefaces, with the system's as a fallback for what they lack.</summary>
public static class Fonts
{
    const float MeasuringSize = 100;

    static readonly Lazy<SKTypeface>[] Typefaces = [Embedded("SemiBold"), Embedded("Bold"), Embedded("ExtraBold")];
    static readonly ConcurrentDictionary<(Weight, int), Glyph> Glyphs = new();

    public static SKTypeface Typeface(Weight weight) => Typefaces[(int)weight].Value;

    /// <summary>Draws one line centred on a point, for pictures painted by code.</summary>
    public static void DrawCentred(this SKCanvas canvas, string text, float x, float y, float size, Fill fill, Weight weight = Weight.Heavy)
    {
        using var font = Create(Typeface(weight), size);
        using var paint = fill.ToPaint(new SKRect(x - size, y - size / 2, x + size, y + size / 2));
        canvas.DrawText(text, x, y + size * TextLayout.BaselineDrop, SKTextAlign.Center, font, paint);
    }

    internal static SKFont Create(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    internal static Glyph GlyphOf(Weight weight, int codePoint) => Glyphs.GetOrAdd((weight, codePoint), static key =>
    {
        var own = Measure(Typeface(key.Item1), key.Item2);
        return own.Id == 0 && SKFontManager.Default.MatchCharacter(key.Item2) is { } other
            ? Measure(other, key.Item2) with { IsForeign = true }
            : own with { IsForeign = own.Id == 0 };
    });

    static Glyph Measure(SKTypeface typeface, int codePoint)
    {
        using var font = Create(typeface, MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return new Glyph(typeface, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    static Lazy<SKTypeface> Embedded(string weight) => new(() =>
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"OpenSans-{weight}.ttf")!;
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    });
}

/// <summary>The advance is for a font size of 1. A foreign glyph is not in the embedded typeface.</summary>
sealed record Glyph(SKTypeface Typeface, ushort Id, float Advance, bool IsForeign = false);
