/*
 * Turns a finished TextLayout into Skia text blobs, so that drawing needs no further measuring.
 * The constructor cuts the lines into runs and notes where each begins, and Draw reuses them on
 * every call. The blobs and the gradient belong to the instance, so Draw must not follow Dispose.
 */
using Tavrell.Pictures;

namespace Tavrell.Engine;

/// <summary>A layout made ready for drawing: one blob for each stretch of one colour and typeface.</summary>
sealed class ShapedText : IDisposable
{
    readonly List<(SKTextBlob Blob, SKColor? Color, Vector2 Origin)> runs = [];
    readonly SKShader? gradient;
    readonly Fill fill;

    /// <param name="width">The width within which the lines are aligned.</param>
    public ShapedText(TextLayout layout, float width, Align align, Fill fill)
    {
        this.fill = fill;
        gradient = fill.ToShader(new SKRect(0, -layout.FontSize * 0.85f, width, layout.FontSize * 0.2f));
        foreach (var (row, line) in layout.Lines.Index())
        {
            // With a width of 100, a line of 60 starts at 0, at 40 or, centred, at 20. A line
            // wider than the width gets a negative x unless it aligns to the start.
            var x = align switch { Align.Start => 0, Align.End => width - line.Width, _ => (width - line.Width) / 2 };
            var baseline = (row + 0.5f) * layout.LineHeight + layout.FontSize * TextLayout.BaselineDrop;
            // An empty line adds no run. Otherwise the first cell matches itself, so each pass
            // takes at least one cell and the loop ends.
            for (var start = line.Start; start < line.End;)
            {
                var first = layout.Cells[start];
                var cells = layout.Cells[start..line.End]
                    .TakeWhile(cell => cell.Color == first.Color && cell.Glyph.Typeface == first.Glyph.Typeface).ToList();
                runs.Add((Build(cells, layout.FontSize), first.Color, new Vector2(x, baseline)));
                x += cells.Sum(cell => cell.Advance);
                start += cells.Count;
            }
        }
    }

    public void Draw(Renderer renderer, Vector2 topLeft, SKColor outline = default, float outlineWidth = 0)
    {
        if (outlineWidth > 0)
        {
            // The outlines go down before any letters, so that none covers a neighbouring run. A
            // stroke straddles the letter's edge, hence the doubled width.
            foreach (var (blob, _, origin) in runs)
                renderer.Canvas.DrawText(blob, topLeft.X + origin.X, topLeft.Y + origin.Y, renderer.Paint(outline, outlineWidth * 2));
        }
        foreach (var (blob, colour, origin) in runs)
        {
            var canvas = renderer.Canvas;
            canvas.Translate(topLeft.X + origin.X, topLeft.Y + origin.Y);
            canvas.DrawText(blob, 0, 0, renderer.Paint(colour ?? fill.From, shader: colour is null ? gradient : null));
        }
    }

    public void Dispose()
    {
        foreach (var run in runs)
            run.Blob.Dispose();
        gradient?.Dispose();
    }

    static SKTextBlob Build(List<TextLayout.Cell> cells, float fontSize)
    {
        using var font = OpenSans.Scalable(cells[0].Glyph.Typeface, fontSize);
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocateHorizontalRun(font, cells.Count, 0);
        var x = 0f;
        for (var i = 0; i < cells.Count; i++)
        {
            (run.Glyphs[i], run.Positions[i]) = (cells[i].Glyph.Id, x);
            // Positions come from the layout's advances, not the font's, so a fixed advance is
            // kept and letters agree with the caret places.
            x += cells[i].Advance;
        }
        return builder.Build()!;
    }
}
