/*
 * Resolves the presentation attributes of an element through its enclosing styles and turns them
 * into Skia paints. Paint builds the fill and then the stroke, and hands each to the caller's draw
 * callback, which has to finish with it before returning because Paint disposes both. A paint
 * whose source is a url gets a shader that Gradient builds from the element that the find callback
 * returns.
 */
namespace Tavrell.Pictures;

/// <summary>The presentation attributes of an element, with those that it inherits.</summary>
sealed class SvgStyle(XElement element, SvgStyle? outer)
{
    /// <summary>
    /// The nearest value wins: the element's own attribute, then that of each enclosing style in
    /// turn, and null once there is no outer style left.
    /// </summary>
    public string? this[string name] => element.Text(name) ?? outer?[name];

    public float Number(string name, float otherwise) => this[name] is { } text ? SvgValues.Number(text) : otherwise;

    /// <summary>Draws with the fill and then with the stroke, as far as there are any.</summary>
    /// <param name="box">The bounds of the shape, over which a gradient is spread.</param>
    /// <param name="find">Looks a gradient up.</param>
    public void Paint(SKRect box, Func<string, XElement> find, Action<SKPaint> draw)
    {
        using var fill = ToPaint(this["fill"] ?? "#000", Number("fill-opacity", 1));
        if (fill is not null) draw(fill);

        using var stroke = ToPaint(this["stroke"] ?? "none", Number("stroke-opacity", 1));
        // Skia draws a stroke of width 0 as a hairline, so a zero width has to be skipped here.
        if (stroke is null || Number("stroke-width", 1) == 0) return;
        using var dashes = Dashes();
        (stroke.IsStroke, stroke.StrokeWidth, stroke.PathEffect) = (true, Number("stroke-width", 1), dashes);
        stroke.StrokeCap = this["stroke-linecap"] switch { "round" => SKStrokeCap.Round, "square" => SKStrokeCap.Square, _ => default };
        stroke.StrokeJoin = this["stroke-linejoin"] switch { "round" => SKStrokeJoin.Round, "bevel" => SKStrokeJoin.Bevel, _ => default };
        draw(stroke);

        SKPaint? ToPaint(string source, float opacity)
        {
            if (source == "none") return null;
            // The lookup gets the whole "url(...)" text. Disposing the shader on return is fine,
            // as the paint keeps its own native reference.
            using var gradient = source.StartsWith("url(", StringComparison.Ordinal) ? Gradient(find(source), box) : null;
            // With a shader only the alpha of the paint's colour counts, so black merely carries
            // the opacity.
            var colour = gradient is not null ? SKColors.Black : SKColor.Parse(source == "currentColor" ? this["color"] : source);
            return new SKPaint { IsAntialias = true, Color = Faded(colour, opacity), Shader = gradient };
        }
    }

    SKPathEffect? Dashes()
    {
        if (this["stroke-dasharray"] is not { } text || text == "none") return null;
        var lengths = SvgValues.Numbers(text);
        // Skia needs an even number of lengths, so an odd list is doubled: 5 3 2 becomes 5 3 2 5 3
        // 2.
        return SKPathEffect.CreateDash(lengths.Length % 2 == 0 ? lengths : [.. lengths, .. lengths], Number("stroke-dashoffset", 0));
    }

    static SKShader Gradient(XElement gradient, SKRect box)
    {
        var stops = gradient.Elements().ToArray();
        var colours = Array.ConvertAll(stops,
            stop => Faded(SKColor.Parse(stop.Text("stop-color") ?? "#000"), stop.Number("stop-opacity", 1)));
        var offsets = Array.ConvertAll(stops, stop => stop.Number("offset"));
        // Unless the gradient uses user space, its coordinates are fractions of the box: with Left
        // 10 and Width 200, x 0.5 lands at 110.
        var space = gradient.Text("gradientUnits") == "userSpaceOnUse"
            ? SKMatrix.Identity
            : SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top);
        return gradient.Name.LocalName == "radialGradient"
            ? SKShader.CreateRadialGradient(
                Point("cx", "cy", 0.5f, 0.5f), gradient.Number("r", 0.5f), colours, offsets, SKShaderTileMode.Clamp, space)
            : SKShader.CreateLinearGradient(Point("x1", "y1", 0, 0), Point("x2", "y2", 1, 0),
                colours, offsets, SKShaderTileMode.Clamp, space);

        SKPoint Point(string x, string y, float usualX, float usualY) => new(gradient.Number(x, usualX), gradient.Number(y, usualY));
    }

    static SKColor Faded(SKColor colour, float opacity) => colour.WithAlpha((byte)MathF.Round(255 * opacity));
}
