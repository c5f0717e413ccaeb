/*
 * Turns an SVG stream into a recorded picture by walking its element tree recursively. Read maps
 * the view box onto the picture's size and starts Draw at the root; Draw applies an element's
 * transform, clip and opacity, and DrawContent then goes down into children or paints text or an
 * outline. Styles travel down the same path, each built from its element and the style around it.
 * Clip paths and use elements find their targets through the index of ids, which the constructor
 * fills before any drawing.
 */
namespace Tavrell.Pictures;

/// <summary>
/// Reads the plain SVG that the game's pictures are written in: shapes, text, groups, use, clip paths and gradients, styled by
/// attributes. A full SVG library takes longer to start than the rest of the game; the tests hold every picture against one.
/// </summary>
public sealed class SvgReader
{
    readonly Dictionary<string, XElement> byId = [];

    SvgReader(XElement root)
    {
        foreach (var element in root.Descendants())
        {
            // When an id occurs twice, the first in document order wins.
            if (element.Text("id") is { } id) byId.TryAdd(id, element);
        }
    }

    /// <summary>The picture's cull rectangle is its width and height. Safe on any thread.</summary>
    /// <exception cref="NotSupportedException">It uses an element that is not read here.</exception>
    public static SKPicture Read(Stream stream)
    {
        var root = XElement.Load(stream);
        var (width, height, view) = (root.Number("width"), root.Number("height"), SvgValues.Numbers(root.Text("viewBox")!));
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(width, height));
        // Points are shifted first and scaled after, as the last call on a canvas acts first. With
        // a width of 100 and a view box from 10 that is 50 wide, x = 60 becomes 50, then 100.
        canvas.Scale(width / view[2], height / view[3]);
        canvas.Translate(-view[0], -view[1]);
        new SvgReader(root).Draw(canvas, root, new SvgStyle(root, null));
        return recorder.EndRecording();
    }

    void Draw(SKCanvas canvas, XElement element, SvgStyle outer)
    {
        // These draw nothing where they stand; a clip path takes effect only through an element
        // that refers to it.
        if (element.Name.LocalName is "title" or "defs" or "clipPath" or "linearGradient" or "radialGradient") return;

        // Undoes the transform and clip on every way out, so that they do not reach the next
        // sibling.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Concat(SvgValues.Transform(element.Text("transform")));
        if (element.Name.LocalName == "use") canvas.Translate(element.Number("x"), element.Number("y"));
        if (element.Text("clip-path") is { } clip)
        {
            // Comes after the transform and the offset of a use, so the clip lies in the element's
            // own coordinates. Single throws unless the clip path holds exactly one shape.
            using var outline = Outline(Target(clip).Elements().Single());
            canvas.ClipPath(outline, antialias: true);
        }

        var style = new SvgStyle(element, outer);
        if (element.Number("opacity", 1) is < 1 and var opacity) DrawFaded(canvas, element, style, opacity);
        else DrawContent(canvas, element, style);
    }

    /// <summary>
    /// Fades the element as one picture, so that overlapping children do not show through each
    /// other. Only the alpha of the paint's colour counts.
    /// </summary>
    void DrawFaded(SKCanvas canvas, XElement element, SvgStyle style, float opacity)
    {
        // With a tree of bounds the recording shrinks to its content, and so does the layer that it is faded in.
        using var recorder = new SKPictureRecorder();
        DrawContent(recorder.BeginRecording(canvas.LocalClipBounds, useRTree: true), element, style);
        using var content = recorder.EndRecording();
        using var fade = new SKPaint { ColorF = new SKColorF(0, 0, 0, opacity) };
        canvas.DrawPicture(content, fade);
    }

    void DrawContent(SKCanvas canvas, XElement element, SvgStyle style)
    {
        switch (element.Name.LocalName)
        {
            case "svg" or "g":
                foreach (var child in element.Elements()) Draw(canvas, child, style);
                break;
            case "use":
                // The target takes the style of the use element as its outer one, and its place
                // from the shift already made in Draw.
                Draw(canvas, Target(element.Text("href")!), style);
                break;
            case "text":
                DrawText(canvas, element, style);
                break;
            default:
                // Any other element is taken for a shape, and Outline throws if it is not one it
                // knows.
                using (var outline = Outline(element))
                {
                    if (style["fill-rule"] == "evenodd") outline.FillType = SKPathFillType.EvenOdd;
                    style.Paint(outline.TightBounds, Target, paint => canvas.DrawPath(outline, paint));
                }
                break;
        }
    }

    void DrawText(SKCanvas canvas, XElement element, SvgStyle style)
    {
        using var font = OpenSans.Scalable(OpenSans.Of((int)style.Number("font-weight", 600)), style.Number("font-size", 16));
        var text = element.Value.Trim();
        var width = font.MeasureText(text);
        // The left edge of the text: for x = 100 and a width of 40 it is 80 for middle, 60 for end
        // and otherwise 100. Drawing is therefore always left-aligned.
        var x = element.Number("x") - style["text-anchor"] switch { "middle" => width / 2, "end" => width, _ => 0 };
        var y = element.Number("y");
        // Ascent is negative in Skia, so the top lies above the baseline y.
        var box = new SKRect(x, y + font.Metrics.Ascent, x + width, y + font.Metrics.Descent);
        style.Paint(box, Target, paint => canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint));
    }

    /// <summary>
    /// The caller owns the returned path and disposes of it.
    /// </summary>
    static SKPath Outline(XElement shape)
    {
        using var path = new SKPathBuilder();
        switch (shape.Name.LocalName)
        {
            case "path":
                return SKPath.ParseSvgPathData(shape.Text("d")) ?? throw new FormatException($"Bad path data: {shape}");
            case "rect":
                var box = SKRect.Create(shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height"));
                var (rx, ry) = (shape.Number("rx"), shape.Number("ry", shape.Number("rx")));
                // Each radius stops at half its side: a box of 40 by 20 with rx 15 and no ry gets
                // radii of 15 and 10.
                path.AddRoundRect(box, Math.Min(rx, box.Width / 2), Math.Min(ry, box.Height / 2));
                break;
            case "circle" or "ellipse":
                // A circle has only r, which stands in for both radii.
                var (across, down) = (shape.Number("rx", shape.Number("r")), shape.Number("ry", shape.Number("r")));
                path.AddOval(SKRect.Create(shape.Number("cx") - across, shape.Number("cy") - down, 2 * across, 2 * down));
                break;
            default:
                throw new NotSupportedException($"The SVG element <{shape.Name.LocalName}> is not supported.");
        }
        return path.Detach();
    }

    /// <param name="reference">"#id" or "url(#id)".</param>
    XElement Target(string reference) => byId[reference[(reference.IndexOf('#') + 1)..].TrimEnd(')')];
}
