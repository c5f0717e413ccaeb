namespace Tavrell.Engine;

/// <summary>Places are in canvas units; <see cref="Node.ToLocal"/> brings them into a node.</summary>
/// <param name="Delta">The movement since the previous event; for the wheel, its notches (y up).</param>
/// <param name="Dragged">The node being dragged, if any.</param>
/// <param name="Held">The modifier keys that were down when the button was pressed.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, bool IsHeld, Node? Dragged, Modifiers Held);

/// <summary>
/// What the pointer does to a node. Only the topmost node hears it, except that a drag, a drop and the wheel go up to the
/// nearest ancestor that listens. A drag cancels the click, and the dragged node does not hide what lies under it.
/// </summary>
public sealed class PointerEvents
{
    public Action<PointerEvent>? Pressed { get; set; }

    /// <summary>Goes to the pressed node, wherever the pointer is by then.</summary>
    public Action<PointerEvent>? Released { get; set; }

    public Action? Clicked { get; set; }
    public Action<PointerEvent>? Entered { get; set; }
    public Action<PointerEvent>? Exited { get; set; }
    public Action<PointerEvent>? DragStarted { get; set; }
    public Action<PointerEvent>? Dragged { get; set; }
    public Action<PointerEvent>? DragEnded { get; set; }

    /// <summary>Another node was let go over this one. Comes before that node's <see cref="DragEnded"/>.</summary>
    public Action<PointerEvent>? Dropped { get; set; }

    public Action<PointerEvent>? Wheeled { get; set; }

    /// <summary>By default a hand over what can be clicked or dragged.</summary>
    public Cursor? Cursor { get; set; }

    internal bool TakesDrag => DragStarted is not null || Dragged is not null || DragEnded is not null;
}
