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
}
