namespace Tavrell.Client;

/// <summary>
/// A gold-edged panel opened over another panel, at a size and place of its own, in a layer of its own: it dims the panel beneath,
/// hides that panel's banner and close control, and Escape presses its own close. It starts hidden.
/// </summary>
public class InnerPanel : Modal
{
    public InnerPanel(Vector2 size, Vector2 position = default)
    {
        (Shown, OutsideClicked) = (false, null);
        Panel = Add(new Node { Size = size, Position = position, Background = Looks.Dialog, BlocksPointer = true });
    }

    public Node Panel { get; }
}
