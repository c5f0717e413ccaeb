namespace Tavrell.Engine;

/// <summary>
/// A text. Without a width it is as wide as its text. With one it wraps if asked to, then shrinks, then ends in an ellipsis:
/// it never spills. Tags are shown as typed unless <see cref="UsesMarkup"/> is on.
/// </summary>
public class Label : Node
{
    const float ShrinkStep = 0.94f, SmallestShare = 0.7f, SmallestWhenCut = 20;

    IReadOnlyList<TextSpan>? spans;
    TextLayout? layout;
    ShapedText? shaped;
    Vector2 layoutRoom;

    public Label(string text = "", float fontSize = 24, Fill? color = null, Weight weight = Weight.Regular)
    {
        Text = text;
        FontSize = fontSize;
        Color = color ?? SKColors.White;
        Weight = weight;
    }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set
        {
            if (Restyle(ref field, value ?? ""))
                spans = null;
        }
    } = "";

    public float FontSize { get; set => Restyle(ref field, value); }
    public Fill Color { get; set => Restyle(ref field, value); }
    public Weight Weight { get; set => Restyle(ref field, value); }
    public Align Align { get; set => Restyle(ref field, value); }
    public bool Wraps { get; set => Restyle(ref field, value); }

    /// <summary>The label follows its text up to this width.</summary>
    public float MaxWidth { get; set => Restyle(ref field, value); } = float.PositiveInfinity;

    public SKColor OutlineColor { get; set => Change(ref field, value); } = SKColors.Black;
    public float OutlineWidth { get; set => Change(ref field, value); }

    /// <summary>Never for what players type: give that its colours with <see cref="SetSpans"/>.</summary>
    public bool UsesMarkup { get; init; }

    /// <summary>For names and chat lines, which may be any length: an ellipsis is expected here.</summary>
    public bool MayBeCut { get; init; }

    /// <summary>The text as it reads, without tags.</summary>
    public string PlainText => string.Concat(Spans.Select(span => span.Text));

    public bool IsCut => Layout.IsCut;

    /// <summary>The size of the letters' block, which a label of fixed size may exceed.</summary>
    public Vector2 TextSize => Layout.Size;

    /// <summary>The characters that the embedded font lacks.</summary>
    public string MissingGlyphs =>
        string.Concat(Layout.Cells.Where(cell => cell.Glyph.IsForeign).Select(cell => char.ConvertFromUtf32(cell.CodePoint)));

    public IReadOnlyList<TextSpan> Spans =>
        spans ??= UsesMarkup ? Markup.Parse(TextEditor.Compose(Text)) : [new TextSpan(TextEditor.Compose(Text))];

    TextLayout Layout
    {
        get
        {
            var size = FixedSize;
            var room = new Vector2(float.IsNaN(size.X) ? MaxWidth : size.X, float.IsNaN(size.Y) ? float.PositiveInfinity : size.Y);
            if (layout is null || room != layoutRoom)
            {
                Forget();
                (layout, layoutRoom) = (Fit(room), room);
            }
            return layout;
        }
    }

    /// <summary>Shows literal pieces of text, each in its colour.</summary>
    public void SetSpans(params IReadOnlyList<TextSpan> pieces)
    {
        Text = string.Concat(pieces.Select(piece => piece.Text));
        spans = [.. pieces.Select(piece => piece with { Text = TextEditor.Compose(piece.Text) })];
        Forget();
        InvalidateLayout();
    }

    public override string ToString() => $"Label \"{Text}\"";

    protected override Vector2 Measure() => Layout.Size;

    protected override void OnDestroyed() => Forget();

    // A text may be wider than a label of fixed size, and its letters and outline reach past their lines.
    protected internal override Vector2 InkSize =>
        Text.Length == 0 ? base.InkSize : Vector2.Max(base.InkSize, Size + 2 * TextSize + new Vector2(FontSize + 2 * OutlineWidth));

    protected internal override void Draw(Renderer renderer)
    {
        base.Draw(renderer);
        if (Text.Length == 0 || !renderer.IsVisible(Size + new Vector2(FontSize)))
            return;
        var lines = Layout;
        shaped ??= new ShapedText(lines, Width, Align, Color);
        shaped.Draw(renderer, new Vector2(-Width, -lines.Lines.Count * lines.LineHeight) / 2, OutlineColor, OutlineWidth);
    }

    TextLayout Fit(Vector2 room)
    {
        var smallest = Math.Min(FontSize, Math.Max(FontSize * SmallestShare, MayBeCut ? SmallestWhenCut : 0));
        for (var size = FontSize; ; size = Math.Max(smallest, size * ShrinkStep))
        {
            var attempt = new TextLayout(Spans, size, Weight, Wraps ? room.X : float.PositiveInfinity);
            if (attempt.Fits(room))
                return attempt;
            if (size > smallest)
                continue;
            attempt.CutTo(room);
            return attempt;
        }
    }

    bool Restyle<T>(ref T stored, T value)
    {
        if (!Change(ref stored, value))
            return false;
        Forget();
        InvalidateLayout();
        return true;
    }

    void Forget()
    {
        shaped?.Dispose();
        (shaped, layout) = (null, null);
    }
}
