namespace Tavrell.Engine;

/// <summary>A layer over the whole window that keeps the pointer and the keyboard from what lies under it.</summary>
public class Modal : Node
{
    public Modal(float dim = 0.6f)
    {
        Stretch = Stretch.Window;
        Background = dim > 0 ? new BoxStyle(SKColors.Black.Faded(dim)) : null;
        Pointer.Cursor = Cursor.Arrow;
        Pointer.Clicked = () => OutsideClicked?.Invoke();
    }

    /// <summary>A click that none of the layer's content took.</summary>
    public Action? OutsideClicked { get; set; }

    /// <summary>What Escape does while the layer is on top and shows no close or cancel control.</summary>
    public Action? Escaped { get; set; }

    /// <summary>
    /// Escape, as a desktop player means it: the topmost open layer is closed or cancelled by its own control, and one that has
    /// none (a message that wants its answer, a busy overlay) stays. False when no layer is open.
    /// </summary>
    public static bool EscapeTopmost()
    {
        if (Stage.All<Modal>() is not [.., var top])
            return false;
        if (top.CancelControl() is { } cancel)
            cancel.Click();
        else
            top.Escaped?.Invoke();
        return true;
    }

    /// <summary>
    /// Of the cancel controls that a player could press now (shown, enabled and not covered), the one nearest the top of the layer:
    /// the popup's own close button rather than one in a row of its content.
    /// </summary>
    Button? CancelControl() => FindAll<Button>()
        .Where(button => button.IsCancel && button.Enabled && Owner.Input.NodeAt(button.WorldPosition)?.IsWithin(button) == true)
        .MinBy(DepthIn);

    int DepthIn(Node node) => node == this || node.Parent is null ? 0 : 1 + DepthIn(node.Parent);
}

public static class CancelControls
{
    /// <summary>Marks the button as the one that closes or cancels its layer.</summary>
    public static T AsCancel<T>(this T button) where T : Button
    {
        button.IsCancel = true;
        return button;
    }
}
