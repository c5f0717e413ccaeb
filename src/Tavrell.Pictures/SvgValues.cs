/*
 * Reads numbers, number lists and transforms out of SVG attribute text, always with a dot as the
 * decimal sign. An absent attribute falls back to a default, while text that is present but not a
 * number throws.
 */
using System.Globalization;

namespace Tavrell.Pictures;

/// <summary>The values of attributes. Lengths have no units.</summary>
static class SvgValues
{
    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    public static float Number(this XElement element, string name, float otherwise = 0) =>
        element.Text(name) is { } text ? Number(text) : otherwise;

    public static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Spaces and commas separate alike and empty pieces are dropped, so "1, 2" gives two numbers.
    /// </summary>
    public static float[] Numbers(string text) => Array.ConvertAll(text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), Number);

    /// <summary>A list such as "translate(30 18) rotate(30)".</summary>
    public static SKMatrix Transform(string? text)
    {
        var matrix = SKMatrix.Identity;
        // Splitting at the closing bracket leaves steps such as "translate(30 18". Null or empty
        // text has no steps and gives the identity.
        foreach (var step in (text ?? "").Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = step.Split('(');
            // PreConcat makes the rightmost step act on a point first: "translate(30 18)
            // rotate(30)" rotates about the origin, then moves. The six "matrix" numbers come
            // column by column, while SKMatrix takes rows, hence the changed order.
            matrix = matrix.PreConcat((parts[0], Numbers(parts[1])) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                _ => throw new NotSupportedException($"The SVG transform {step}) is not supported."),
            });
        }
        return matrix;
    }
}
