namespace Tavrell.Engine;

/// <summary>Takes the host's input and hands it to the nodes, in order, during the next tick. Places are surface pixels.</summary>
public sealed class InputRouter
{
    readonly Stage stage;
    readonly PointerTracker pointer;
    readonly Queue<Action> events = new();
    readonly HashSet<Key> unclaimedKeys = [];
    bool inForeground = true;

    internal InputRouter(Stage stage)
    {
        this.stage = stage;
        pointer = new PointerTracker(stage);
    }

    /// <summary>The field that has the keyboard. While there is one, the host should deliver text.</summary>
    public TextField? Focused { get; private set; }

    public Cursor Cursor => pointer.Hovered?.Pointer is not { } hovered
        ? Cursor.Arrow
        : hovered.Cursor ?? (hovered.Clicked is not null || hovered.TakesDrag ? Cursor.Hand : Cursor.Arrow);

    internal bool HasEvents => events.Count > 0;

    public void PointerMoved(Vector2 pixel) => events.Enqueue(() => pointer.Move(stage.Viewport.ToCanvas(pixel)));

    public void PointerLeft() => events.Enqueue(pointer.Leave);

    /// <param name="held">The modifier keys that are down.</param>
    public void PointerPressed(Vector2 pixel, Modifiers held = Modifiers.None)
    {
        PointerMoved(pixel);
        events.Enqueue(() =>
        {
            Focus(pointer.Hovered is TextField { TakesKeyboard: true } field ? field : null);
            pointer.Press(held);
        });
    }

    public void PointerReleased(Vector2 pixel)
    {
        PointerMoved(pixel);
        events.Enqueue(pointer.Release);
    }

    /// <summary>Positive y is away from the player.</summary>
    public void Wheel(Vector2 notches) => events.Enqueue(() => pointer.Wheel(notches));

    /// <summary>Also for each repeat of a held key.</summary>
    public void KeyPressed(Key key, Modifiers modifiers = Modifiers.None) => events.Enqueue(() =>
    {
        if (Focused?.HandleKey(key, modifiers) == true)
            return;
        if (key == Key.Tab)
            FocusNext(modifiers.HasFlag(Modifiers.Shift) ? -1 : 1);
        else if (unclaimedKeys.Add(key))
            Tell<IKeyListener>(listener => listener.OnKeyPressed(key));
    });

    public void KeyReleased(Key key) => events.Enqueue(() =>
    {
        if (unclaimedKeys.Remove(key))
            Tell<IKeyListener>(listener => listener.OnKeyReleased(key));
    });

    /// <summary>The window's close button. A node that hears it may ask first; with none on stage the game quits.</summary>
    public void CloseRequested() => events.Enqueue(() =>
    {
        if (Stage.All<ICloseListener>().Count == 0)
            stage.Quit();
        Tell<ICloseListener>(listener => listener.OnCloseRequested());
    });

    public void TextEntered(string text) => events.Enqueue(() => Focused?.Enter(text));

    /// <summary>The input method's unfinished text; empty when it has none.</summary>
    public void TextComposing(string text) => events.Enqueue(() => Focused?.Compose(text));

    public void Minimised()
    {
        ForegroundChanged(false);
        events.Enqueue(() => Tell<IForegroundListener>(listener => listener.OnMinimised()));
    }

    /// <summary>In the background another window has the input, so the release of a held button or key will not arrive.</summary>
    public void ForegroundChanged(bool foreground) => events.Enqueue(() =>
    {
        if (inForeground == foreground)
            return;
        inForeground = foreground;
        if (!foreground)
            DropHeldInput();
        Tell<IForegroundListener>(listener => listener.OnForegroundChanged(foreground));
    });

    /// <summary>The node that a press at a point of the canvas would reach.</summary>
    public Node? NodeAt(Vector2 point) => pointer.NodeAt(point);

    public void Focus(TextField? field)
    {
        if (field == Focused)
            return;
        var previous = Focused;
        Focused = field;
        previous?.FocusChanged();
        field?.FocusChanged();
    }

    internal bool DispatchNext()
    {
        if (!events.TryDequeue(out var next))
            return false;
        stage.Guard(next);
        return true;
    }

    /// <summary>Follows what moved under a resting pointer, or came to cover the focused field.</summary>
    internal void Refresh()
    {
        if (!stage.NeedsDraw)
            return;
        pointer.UpdateHover();
        if (Focused is { } field && (!field.IsLive || (NodeAt(field.WorldPosition) is { } top && IsInOtherModal(top, field))))
            Focus(null);
    }

    static bool IsInOtherModal(Node? node, Node field) =>
        node is not null && (node is Modal ? !field.IsWithin(node) : IsInOtherModal(node.Parent, field));

    void FocusNext(int step)
    {
        var fields = Stage.All<TextField>().FindAll(field => field == Focused || (!field.ReadOnly && NodeAt(field.WorldPosition) == field));
        if (fields.Count == 0)
            return;
        var from = Focused is null ? (step > 0 ? -1 : 0) : fields.IndexOf(Focused);
        var next = fields[(from + step + fields.Count) % fields.Count];
        // Tab from the only field of a form comes back to it, and still ends its edit.
        if (next == Focused)
            Focus(null);
        Focus(next);
        Focused?.SelectAll();
    }

    void Tell<T>(Action<T> message) where T : class
    {
        foreach (var listener in Stage.All<T>())
            stage.Guard(message, listener);
    }

    void DropHeldInput()
    {
        pointer.Cancel();
        unclaimedKeys.Clear();
    }
}
