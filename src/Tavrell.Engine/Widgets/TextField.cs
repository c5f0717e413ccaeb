namespace Tavrell.Engine;

/// <param name="Fixed">The look of a field that cannot be typed in, which shows a value rather than asking for one.</param>
public sealed record TextFieldStyle(
    Sprite Idle, Sprite Focused, SKColor Text, SKColor Placeholder, SKColor Caret, float FontSize, Padding Padding, Sprite? Fixed = null);

/// <summary>A text input. It needs a size. Setting <see cref="Text"/> in code reports the change too.</summary>
public class TextField : Node
{
    const double DoubleClickSeconds = 0.35;

    readonly TextEditor editor = new();
    readonly TextFieldStyle style;
    readonly TextFieldFace face;
    string composition = "";
    (double Time, int Index) lastPress = (double.NegativeInfinity, 0);

    public TextField(TextFieldStyle style)
    {
        this.style = style;
        face = Add(new TextFieldFace(this, style));
        Restyle();
        Pointer.Pressed = press => Press(face.IndexAt(press.Position), extend: press.Held.HasFlag(Modifiers.Shift));
        Pointer.Dragged = drag => Edit(() => editor.MoveTo(face.IndexAt(drag.Position), select: true));
    }

    public event Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    public event Action? Submitted;

    /// <summary>The field lost the keyboard, or Return was pressed in it while it sends nothing by itself.</summary>
    public event Action? EditEnded;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => editor.Text;
        set => Edit(() => editor.Reset(value ?? ""), when: value != Text);
    }

    public string Placeholder { get; set => Edit(Change(ref field, value)); } = "";
    public bool Masked { get; set => Edit(Change(ref field, value)); }
    public bool DigitsOnly { get; set; }
    /// <summary>
    /// It shows a value and takes no typing: drawn in the fixed look, with no text cursor, and a single line takes no keyboard from a
    /// click. A read-only area of several lines still takes it, so that its keys scroll it.
    /// </summary>
    public bool ReadOnly
    {
        get;
        set
        {
            field = value;
            Restyle();
        }
    }

    /// <summary>A click gives it the keyboard.</summary>
    public bool TakesKeyboard => !ReadOnly || MultiLine;

    /// <summary>Wraps, and Enter begins a new line.</summary>
    public bool MultiLine { get; init; }

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public bool IsFocused => Owner.Input.Focused == this;

    /// <summary>Where the input method should put its window, in canvas units.</summary>
    public Vector2 CaretPosition => face.CaretPosition;

    public void Focus() => Owner.Input.Focus(this);

    public void SelectAll() => Edit(() => editor.Select(0, Text.Length));

    public override string ToString() => $"TextField \"{Placeholder}\"";

    protected override void Arrange() => face.Sized(Width - style.Padding.Total.X, Height - style.Padding.Total.Y).At(style.Padding.Centre);

    internal void FocusChanged()
    {
        Restyle();
        Compose("");
        if (!IsFocused && !IsDestroyed)
            Owner.Guard(EditEnded);
    }

    void Restyle()
    {
        Background = ReadOnly && style.Fixed is { } look ? look : IsFocused ? style.Focused : style.Idle;
        Pointer.Cursor = ReadOnly ? Cursor.Arrow : Cursor.Text;
    }

    internal void Compose(string text) => Edit(() => composition = ReadOnly ? "" : text);

    internal void Enter(string text) => Edit(() =>
    {
        composition = "";
        var allowed = string.Concat(text.Where(c => DigitsOnly ? char.IsAsciiDigit(c) : !char.IsControl(c) || (c == '\n' && MultiLine)));
        if (allowed.Length > 0 && !ReadOnly)
            editor.Insert(allowed, MaxLength);
    });

    /// <summary>True when the key was the field's.</summary>
    internal bool HandleKey(Key key, Modifiers modifiers)
    {
        // While an input method is composing, every key is its own.
        if (composition.Length > 0)
            return true;
        var (shift, command) = (modifiers.HasFlag(Modifiers.Shift), modifiers.HasFlag(Modifiers.Command));
        switch (key)
        {
            case Key.Tab:
                return false;
            // Escape leaves the field, and in a layer goes on to close it or take it back, as from anywhere else in it.
            case Key.Escape:
                Owner.Input.Focus(null);
                return Modal.LayerOf(this) is null;
            case Key.Enter when MultiLine && !command:
                Enter("\n");
                break;
            // A field that sends nothing by itself ends its edit and leaves Return to the OK of its layer, or of its scene's form.
            case Key.Enter when Submitted is null:
                Owner.Guard(EditEnded);
                return false;
            case Key.Enter:
                Submitted?.Invoke();
                break;
            case Key.Backspace or Key.Delete:
                Edit(() => editor.DeleteTowards(Destination(key, command)), when: !ReadOnly);
                break;
            case Key.Left or Key.Right when !shift && editor.Selected.Length > 0:
                Edit(() => editor.MoveTo(key == Key.Left ? editor.SelectionStart : editor.SelectionEnd, select: false));
                break;
            case Key.Left or Key.Right or Key.Up or Key.Down or Key.Home or Key.End:
                Edit(() => editor.MoveTo(Destination(key, command), shift));
                break;
            case Key.A when command:
                SelectAll();
                break;
            case Key.C or Key.X when command && !Masked && editor.Selected.Length > 0:
                Owner.Clipboard.Text = editor.Selected;
                Edit(() => editor.Insert("", 0), when: key == Key.X && !ReadOnly);
                break;
            case Key.V when command:
                Enter(Owner.Clipboard.Text);
                break;
        }
        return true;
    }

    int Destination(Key key, bool command) => key switch
    {
        Key.Left or Key.Backspace => editor.Before(editor.Caret, command),
        Key.Right or Key.Delete => editor.After(editor.Caret, command),
        Key.Up or Key.Down when MultiLine => face.IndexFromCaret(new Vector2(0, key == Key.Up ? -1 : 1)),
        Key.Home or Key.End when MultiLine && !command => face.IndexFromCaret(new Vector2(key == Key.Home ? -1e6f : 1e6f, 0)),
        Key.Home or Key.Up => 0,
        _ => Text.Length,
    };

    /// <param name="extend">Moves only the caret's end of the selection, as Shift does.</param>
    void Press(int index, bool extend)
    {
        var isDouble = !extend && Stage.Time - lastPress.Time < DoubleClickSeconds && index == lastPress.Index;
        lastPress = (Stage.Time, index);
        Edit(() => editor.MoveTo(index, select: extend));
        if (isDouble)
            Edit(() => editor.Select(editor.Before(editor.After(index, byWord: true), byWord: true), editor.After(index, byWord: true)));
    }

    void Edit(bool changed) => Edit(static () => { }, changed);

    void Edit(Action edit, bool when = true)
    {
        if (!when)
            return;
        var before = Text;
        edit();
        face.Show(editor, composition);
        if (Text != before)
            Changed?.Invoke(Text);
    }
}
