namespace Tavrell.Engine;

/// <summary>The inside of a text field: its text, selection and blinking caret, scrolled so that the caret is in view.</summary>
sealed class TextFieldFace(TextField owner, TextFieldStyle style) : Node
{
    const double BlinkSeconds = 0.53;
    const int Blinks = 8;
    const float CaretWidth = 2;

    // A hidden character is a disc, in font sizes: large and spaced out, so that the count can be read at a glance.
    const float MaskPitch = 0.9f, MaskDot = 0.5f;

    string text = "";
    int caret;
    (int Start, int End) selection, composing;
    TextLayout? layout;
    ShapedText? shaped;
    Vector2 scroll;
    bool caretLit;

    public Vector2 CaretPosition
    {
        get
        {
            var place = Layout.CaretAt(caret) + Origin;
            return ToWorld(new Vector2(place.X, -place.Y - Layout.LineHeight));
        }
    }

    bool ShowsDots => owner.Masked && text.Length > 0;

    TextLayout Layout => layout ??= new TextLayout(
        [text.Length > 0 ? new TextSpan(text) : new TextSpan(owner.Placeholder, style.Placeholder)],
        style.FontSize, Weight.Regular, owner.MultiLine ? Width - CaretWidth : float.PositiveInfinity,
        ShowsDots ? MaskPitch * style.FontSize : null);

    // The top left corner of the text, y down.
    Vector2 Origin => new Vector2(-Width / 2, owner.MultiLine ? -Height / 2 : -Layout.LineHeight / 2) - scroll;

    public void Show(TextEditor editor, string composition)
    {
        var whole = editor.Text.Insert(editor.Caret, composition);
        text = owner.Masked ? new string('•', whole.Length) : whole;
        caret = editor.Caret + composition.Length;
        composing = (editor.Caret, caret);
        selection = owner.IsFocused && composition.Length == 0 ? (editor.SelectionStart, editor.SelectionEnd) : default;
        caretLit = owner.IsFocused && !owner.ReadOnly;
        this.StopRoutines();
        if (caretLit)
            this.Run(Blink());
        Forget();
        InvalidateLayout();
    }

    public int IndexAt(Vector2 world) => IndexAtPoint(ToLocal(world) * new Vector2(1, -1) - Origin);

    /// <summary>The index that lies so many units to the right of the caret and so many lines below it.</summary>
    public int IndexFromCaret(Vector2 step) =>
        IndexAtPoint(Layout.CaretAt(caret) + new Vector2(step.X, (step.Y + 0.5f) * Layout.LineHeight));

    protected override void OnDestroyed() => Forget();

    protected override void Arrange()
    {
        Forget();
        var place = owner.IsFocused ? Layout.CaretAt(caret) : Vector2.Zero;
        var room = new Vector2(Width - CaretWidth, owner.MultiLine ? Height : Layout.LineHeight);
        scroll = Vector2.Min(Vector2.Max(scroll, place + new Vector2(0, Layout.LineHeight) - room), place);
        scroll = Vector2.Max(Vector2.Zero, Vector2.Min(scroll, Vector2.Max(Layout.Size, place) - room));
    }

    protected internal override Vector2 InkSize => Size;

    protected internal override void Draw(Renderer renderer)
    {
        var canvas = renderer.Canvas;
        canvas.Save();
        canvas.ClipRect(Sprite.BoxOf(Size));
        Mark(renderer, selection, style.Caret.Faded(0.35f), Layout.LineHeight);
        Mark(renderer, composing, style.Caret, CaretWidth);
        if (ShowsDots)
            DrawDots(canvas, renderer.Paint(style.Text));
        else
            (shaped ??= new ShapedText(Layout, Width, Align.Start, style.Text)).Draw(renderer, Origin);
        if (caretLit)
        {
            var top = Layout.CaretAt(caret) + Origin;
            renderer.Canvas.DrawRect(top.X, top.Y, CaretWidth, Layout.LineHeight, renderer.Paint(style.Caret));
        }
        canvas.Restore();
    }

    void DrawDots(SKCanvas canvas, SKPaint paint)
    {
        var (pitch, radius) = (MaskPitch * style.FontSize, MaskDot * style.FontSize / 2);
        for (var row = 0; row < Layout.Lines.Count; row++)
        {
            var (line, y) = (Layout.Lines[row], Origin.Y + (row + 0.5f) * Layout.LineHeight);
            for (var i = 0; i < line.End - line.Start; i++)
                canvas.DrawCircle(Origin.X + (i + 0.5f) * pitch, y, radius, paint);
        }
    }

    int IndexAtPoint(Vector2 point) => Math.Min(Layout.IndexAt(point), owner.Text.Length);

    // A band of some height along the foot of a range of the text.
    void Mark(Renderer renderer, (int Start, int End) range, SKColor colour, float height)
    {
        if (range.Start == range.End)
            return;
        foreach (var line in Layout.Lines)
        {
            var (start, end) = (Math.Max(range.Start, Layout.IndexOf(line.Start)), Layout.IndexOf(line.End));
            if (start >= Math.Min(range.End, end))
                continue;
            var left = Layout.CaretAt(start);
            var right = range.End < end ? Layout.CaretAt(range.End).X : line.Width;
            renderer.Canvas.DrawRect(Origin.X + left.X, Origin.Y + left.Y + Layout.LineHeight - height,
                right - left.X, height, renderer.Paint(colour));
        }
    }

    void Forget()
    {
        shaped?.Dispose();
        (shaped, layout) = (null, null);
    }

    // The caret ends up lit and at rest, so that a screen left with a focused field draws no more frames.
    IEnumerable<Wait> Blink()
    {
        for (var i = 0; i < 2 * Blinks; i++)
        {
            yield return Wait.Seconds(BlinkSeconds);
            Change(ref caretLit, !caretLit);
        }
    }
}
