using System.Text;

namespace Tavrell.Engine;

/// <summary>
/// A text broken into lines. Composed Vietnamese needs no shaping, so one character is one glyph; that keeps a layout cheap and
/// gives the caret its places for free. The origin is the top left corner, y down.
/// </summary>
sealed class TextLayout
{
    public const float LineSpacing = 1.32f;

    /// <summary>From the middle of a line down to its baseline, in font sizes.</summary>
    public const float BaselineDrop = 0.36f;

    const float Tolerance = 0.01f;

    readonly Weight weight;
    readonly float? advance;

    /// <param name="wrapWidth">Infinite for lines that end only at a line feed.</param>
    /// <param name="advance">Gives every character this width instead of its glyph's.</param>
    public TextLayout(IReadOnlyList<TextSpan> spans, float fontSize, Weight weight, float wrapWidth, float? advance = null)
    {
        FontSize = fontSize;
        this.weight = weight;
        this.advance = advance;
        var index = 0;
        foreach (var span in spans)
        {
            foreach (var rune in span.Text.EnumerateRunes())
            {
                Cells.Add(CellOf(rune, index, span.Color));
                index += rune.Utf16SequenceLength;
            }
        }
        TextLength = index;
        BreakLines(wrapWidth);
    }

    public List<Cell> Cells { get; } = [];
    public List<Line> Lines { get; } = [];
    public float FontSize { get; }
    public int TextLength { get; }
    public bool IsCut { get; private set; }
    public float LineHeight => FontSize * LineSpacing;
    public Vector2 Size
    {
        get
        {
            // Asked on every frame, so without LINQ.
            var widest = 0f;
            foreach (var line in Lines)
                widest = Math.Max(widest, line.Width);
            return new(widest, Lines.Count * LineHeight);
        }
    }

    /// <summary>One line always fits in height: its box is taller than its letters.</summary>
    public bool Fits(Vector2 room) => Size.X <= room.X + Tolerance && Lines.Count <= LinesWithin(room.Y);

    /// <summary>Drops what lies outside, ending each shortened line in an ellipsis.</summary>
    public void CutTo(Vector2 room)
    {
        var kept = Math.Min(Lines.Count, LinesWithin(room.Y));
        var dropsLines = kept < Lines.Count;
        Lines.RemoveRange(kept, Lines.Count - kept);
        for (var i = 0; i < kept; i++)
        {
            var (start, end, width) = Lines[i];
            if (width <= room.X + Tolerance && !(dropsLines && i == kept - 1))
                continue;
            IsCut = true;
            var dots = CellOf(new Rune('…'), 0, end > start ? Cells[end - 1].Color : null);
            while (end > start && width + dots.Advance > room.X)
                width -= Cells[--end].Advance;
            var copy = Cells.Count;
            Cells.AddRange([.. Cells[start..end], dots]);
            Lines[i] = new Line(copy, Cells.Count, width + dots.Advance);
        }
    }

    /// <summary>The top of the caret that stands before the character at a text index.</summary>
    public Vector2 CaretAt(int index)
    {
        var row = Math.Max(0, Lines.FindLastIndex(line => IndexOf(line.Start) <= index));
        var x = 0f;
        for (var i = Lines[row].Start; i < Cells.Count && Cells[i].Index < index; i++)
            x += Cells[i].Advance;
        return new Vector2(x, row * LineHeight);
    }

    /// <summary>The text index of the caret place nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = Lines[Math.Clamp((int)MathF.Floor(point.Y / LineHeight), 0, Lines.Count - 1)];
        var (cell, x) = (line.Start, 0f);
        while (cell < line.End && x + Cells[cell].Advance / 2 < point.X)
            x += Cells[cell++].Advance;
        return IndexOf(cell);
    }

    public int IndexOf(int cell) => cell < Cells.Count ? Cells[cell].Index : TextLength;

    int LinesWithin(float height) => (int)Math.Clamp((height + Tolerance) / LineHeight, 1, 1_000_000);

    Cell CellOf(Rune rune, int index, SKColor? colour)
    {
        var glyph = Fonts.GlyphOf(weight, Rune.IsControl(rune) ? ' ' : rune.Value);
        return new Cell(rune.Value, index, glyph, rune.Value is '\n' or '\r' ? 0 : advance ?? glyph.Advance * FontSize, colour);
    }

    void BreakLines(float wrapWidth)
    {
        var (start, width, lastSpace, widthAtSpace) = (0, 0f, -1, 0f);
        for (var i = 0; i < Cells.Count; i++)
        {
            var cell = Cells[i];
            if (cell.CodePoint is ' ' or '\n')
                (lastSpace, widthAtSpace) = (i, width);
            if (cell.CodePoint != '\n' && (i == start || width + cell.Advance <= wrapWidth + Tolerance))
            {
                width += cell.Advance;
                continue;
            }
            var atSpace = lastSpace >= start;
            Lines.Add(atSpace ? new Line(start, lastSpace, widthAtSpace) : new Line(start, i, width));
            (start, width) = (atSpace ? lastSpace + 1 : i, 0);
            i = start - 1;
        }
        Lines.Add(new Line(start, Cells.Count, width));
    }

    /// <summary>One character, with its index in the text.</summary>
    internal readonly record struct Cell(int CodePoint, int Index, Glyph Glyph, float Advance, SKColor? Color);

    /// <summary>A range of cells.</summary>
    internal readonly record struct Line(int Start, int End, float Width);
}
