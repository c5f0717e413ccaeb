/*
 * Keeps the state of one pointer (where it is, what it hovers, what is pressed or dragged) and
 * raises node events as that changes. Move, Press, Release and Wheel act on the last known
 * position or hover, so a move to the right place must come before a press or release. Cancel ends
 * whatever is held, and Raise delivers the pointer events through the stage's guard.
 */
namespace Tavrell.Engine;

/// <summary>Turns the pointer's moves and button into the events of the nodes under it.</summary>
sealed class PointerTracker(Stage stage)
{
    const float DragThreshold = 8;

    /// <summary>
    /// A NaN position means the pointer is away, so nothing is hovered and the next move has a zero
    /// delta.
    /// </summary>
    Vector2 position = new(float.NaN), pressPosition, delta;
    Node? pressed, dragged;
    bool isHeld;
    Modifiers modifiers;

    public Node? Hovered { get; private set; }

    PointerEvent Event => new(position, pressPosition, delta, isHeld, dragged, modifiers);

    public Node? NodeAt(Vector2 point)
    {
        stage.Root.UpdateLayout();
        return stage.Root.HitTest(point, dragged);
    }

    public void Move(Vector2 to)
    {
        (delta, position) = (float.IsNaN(position.X) ? Vector2.Zero : to - position, to);
        // The first drag delta spans the whole way from the press, so the distance spent reaching
        // the threshold is not lost.
        if (pressed is { IsLive: true } && dragged is null && Vector2.Distance(to, pressPosition) > DragThreshold
            && Nearest(pressed, events => events.TakesDrag) is { } handler)
        {
            (dragged, delta) = (handler, to - pressPosition);
            // When an ancestor takes the drag, the pressed node hears its release now; otherwise
            // that waits for Cancel.
            if (handler != pressed)
                ReleasePressed();
            Raise(handler, handler.Pointer.DragStarted);
        }
        Raise(dragged, dragged?.Pointer.Dragged);
        UpdateHover();
    }

    public void Leave()
    {
        // A held pointer may leave without ending its press or drag.
        if (isHeld)
            return;
        position = new Vector2(float.NaN);
        UpdateHover();
    }

    public void Press(Modifiers held)
    {
        // Ends a press whose release never arrived before starting another.
        Cancel();
        UpdateHover();
        (isHeld, pressPosition, pressed, modifiers) = (true, position, Hovered, held);
        Raise(pressed, pressed?.Pointer.Pressed);
    }

    public void Release()
    {
        UpdateHover();
        // Decided before Cancel, which clears both fields this depends on.
        var clicked = dragged is null && pressed == Hovered ? pressed : null;
        if (dragged is { IsLive: true } && Nearest(Hovered, events => events.Dropped is not null) is { } target)
            Raise(target, target.Pointer.Dropped);
        Cancel();
        if (clicked is { IsLive: true })
            stage.Guard(clicked.Pointer.Clicked);
    }

    /// <summary>Lets go without a click or a drop.</summary>
    public void Cancel()
    {
        isHeld = false;
        ReleasePressed();
        // Raised while dragged is still set, so the event names the node.
        Raise(dragged, dragged?.Pointer.DragEnded);
        dragged = null;
    }

    public void Wheel(Vector2 notches)
    {
        delta = notches;
        var target = Nearest(Hovered, events => events.Wheeled is not null);
        Raise(target, target?.Pointer.Wheeled);
    }

    public void UpdateHover()
    {
        var (left, entered) = (Hovered, float.IsNaN(position.X) ? null : NodeAt(position));
        if (left == entered)
            return;
        // Set before the events, so handlers already see the new hover.
        Hovered = entered;
        Raise(left, left?.Pointer.Exited);
        Raise(entered, entered?.Pointer.Entered);
    }

    static Node? Nearest(Node? node, Func<PointerEvents, bool> listens)
    {
        while (node is not null && !(node.BlocksPointer && listens(node.Pointer)))
            node = node.Parent;
        return node;
    }

    void ReleasePressed()
    {
        var node = pressed;
        // Cleared first, so a handler that leads back here cannot raise Released twice.
        pressed = null;
        Raise(node, node?.Pointer.Released);
    }

    void Raise(Node? node, Action<PointerEvent>? handler)
    {
        if (node is { IsDestroyed: false })
            stage.Guard(handler, Event);
    }
}
