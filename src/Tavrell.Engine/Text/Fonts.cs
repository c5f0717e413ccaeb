using System.Collections.Concurrent;
using Tavrell.Pictures;

namespace Tavrell.Engine;

public enum Weight { Regular, Bold, Heavy }

/// <summary>The embedded typefaces, with the system's as a fallback for what they lack.</summary>
public static class Fonts
{
    const float MeasuringSize = 100;

    static readonly ConcurrentDictionary<(Weight, int), Glyph> Glyphs = new();

    public static SKTypeface Typeface(Weight weight) => OpenSans.Of(weight switch { Weight.Heavy => 800, Weight.Bold => 700, _ => 600 });

    /// <summary>Draws one line centred on a point, for pictures painted by code.</summary>
    public static void DrawCentred(this SKCanvas canvas, string text, float x, float y, float size, Fill fill, Weight weight = Weight.Heavy)
    {
        using var font = OpenSans.Scalable(Typeface(weight), size);
        using var paint = fill.ToPaint(new SKRect(x - size, y - size / 2, x + size, y + size / 2));
        canvas.DrawText(text, x, y + size * TextLayout.BaselineDrop, SKTextAlign.Center, font, paint);
    }

    internal static Glyph GlyphOf(Weight weight, int codePoint) => Glyphs.GetOrAdd((weight, codePoint), static key =>
    {
        var own = Measure(Typeface(key.Item1), key.Item2);
        return own.Id == 0 && SKFontManager.Default.MatchCharacter(key.Item2) is { } other
            ? Measure(other, key.Item2) with { IsForeign = true }
            : own with { IsForeign = own.Id == 0 };
    });

    static Glyph Measure(SKTypeface typeface, int codePoint)
    {
        using var font = OpenSans.Scalable(typeface, MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return new Glyph(typeface, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }
}

/// <summary>The advance is for a font size of 1. A foreign glyph is not in the embedded typeface.</summary>
sealed record Glyph(SKTypeface Typeface, ushort Id, float Advance, bool IsForeign = false);
