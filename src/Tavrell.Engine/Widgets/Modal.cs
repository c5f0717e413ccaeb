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
    /// Escape, as a desktop player means it: the topmost open layer is closed or cancelled by its own control, or, where it has
    /// none, by what it says Escape does, or by its only button (a notice's OK), or as a click beside it would (a menu of several
    /// entries closes). One that has none of these (a busy overlay without a way out) stays. With no layer open the scene is the bottom layer, and its back arrow is its innermost close. False when no
    /// layer is open and the scene has no way back.
    /// </summary>
    public static bool EscapeTopmost()
    {
        if (Stage.All<Modal>() is not [.., var top])
            return PressBackArrow();
        if (CancelControl(top, top) is { } cancel)
            cancel.Click();
        else if (top.Escaped is { } escaped)
            escaped();
        else if (top.OnlyControl() is { } only)
            only.Click();
        else
            top.OutsideClicked?.Invoke();
        return true;
    }

    static bool PressBackArrow()
    {
        if (Stage.Current.Scenes.Current is not { } scene || CancelControl(scene, layer: null) is not { } back)
            return false;
        back.Click();
        return true;
    }

    /// <summary>
    /// Enter presses the default control of the topmost open layer: the one marked as its OK, else its one forward action (the only
    /// one that could be pressed now, outside its lists' rows), else its only button. A layer with several and none marked takes the key and does nothing.
    /// With no layer open, Return from a field of the scene is the scene's form's: it presses the scene's OK or its one forward
    /// action. False when no layer is open and no field of the scene has the keyboard.
    /// </summary>
    public static bool EnterTopmost()
    {
        if (Stage.All<Modal>() is not [.., var top])
            return EnterSceneForm();
        DefaultControl(top, top, orOnlyButton: true)?.Click();
        return true;
    }

    /// <summary>The arrow keys turn the pages of the topmost open layer, as its own page buttons do.</summary>
    /// <param name="step">-1 for the page before, 1 for the next.</param>
    public static void TurnPageTopmost(int step)
    {
        if (Stage.All<Modal>() is [.., var top])
            Controls(top, top).FirstOrDefault(button => button.PageStep == step)?.Click();
    }

    static bool EnterSceneForm()
    {
        var stage = Stage.Current;
        if (stage.Input.Focused is not { } field)
            return false;
        if (stage.Scenes.Current is { } scene && field.IsWithin(scene))
            DefaultControl(scene, layer: null, orOnlyButton: false)?.Click();
        return true;
    }

    /// <summary>
    /// Of the cancel controls, the innermost: a view shown inside the layer goes back by its own control before the layer's close
    /// cross closes the whole layer.
    /// </summary>
    static Button? CancelControl(Node root, Modal? layer) =>
        Controls(root, layer).Where(button => button.IsCancel).MaxBy(button => DepthIn(button, root));

    /// <summary>What Return presses in a layer, or in the scene outside every layer; null where that is nobody's to say.</summary>
    public static Button? DefaultControl(Node root, Modal? layer, bool orOnlyButton)
    {
        var controls = Controls(root, layer).ToList();
        return controls.Where(button => button.IsDefault).MaxBy(button => DepthIn(button, root))
            ?? (controls.Where(button => button.IsForward && !InList(button, root)).ToList() is [var forward] ? forward : null)
            ?? (orOnlyButton && controls is [var only] ? only : null);
    }

    Button? OnlyControl() => Controls(this, this).ToList() is [var only] ? only : null;

    /// <summary>
    /// The buttons of a layer, or of the scene outside every layer, that a player could press now: shown, enabled and not covered.
    /// </summary>
    static IEnumerable<Button> Controls(Node root, Modal? layer) => root.FindAll<Button>().Where(button =>
        button.Enabled && LayerOf(button) == layer && root.Owner.Input.NodeAt(button.WorldPosition)?.IsWithin(button) == true);

    /// <summary>A control of a list's row acts on that row, never for the whole layer, even while it is the only row.</summary>
    static bool InList(Node node, Node root) =>
        node != root && node.Parent is { } parent && (parent is Scroller || InList(parent, root));

    static int DepthIn(Node node, Node root) => node == root || node.Parent is null ? 0 : 1 + DepthIn(node.Parent, root);

    /// <summary>
    /// The banners and close controls that are not drawn. A layer opened over another, with a banner or a close control of its own,
    /// hides those of every layer beneath it, which its dim covers already: two titles never run into each other, and only the
    /// close control of the layer in front is seen. A layer without any (a notice, a gift) leaves them as they were.
    /// </summary>
    public static IReadOnlySet<Node> CoveredChrome(Node root)
    {
        var layers = root.FindAll<Modal>();
        var front = layers.FindLastIndex(layer => layer.Chrome().Any());
        if (front < 1)
            return Uncovered;
        return layers.Take(front).SelectMany(layer => layer.Chrome()).ToHashSet();
    }

    static readonly HashSet<Node> Uncovered = [];

    /// <summary>The layer's own banners and close controls, not those of a layer inside it.</summary>
    public IEnumerable<Node> Chrome() => FindAll<Node>().Where(node => node is IBanner or Button { IsCancel: true } && LayerOf(node) == this);

    /// <summary>The layer that a node lies in, if any.</summary>
    public static Modal? LayerOf(Node node)
    {
        for (var outer = node.Parent; outer is not null; outer = outer.Parent)
        {
            if (outer is Modal layer)
                return layer;
        }
        return null;
    }
}

/// <summary>The title band of a layer, which a layer opened over it hides with its close controls.</summary>
public interface IBanner;

public static class CancelControls
{
    /// <summary>Marks the button as the one that closes or cancels its layer.</summary>
    public static T AsCancel<T>(this T button) where T : Button
    {
        button.IsCancel = true;
        return button;
    }

    /// <summary>Marks the button as the one that turns its layer's pages by <paramref name="step"/>, which an arrow key presses.</summary>
    public static T AsPageTurn<T>(this T button, int step) where T : Button
    {
        button.PageStep = step;
        return button;
    }

    /// <summary>Marks the button as its layer's OK, which Enter presses.</summary>
    public static T AsDefault<T>(this T button) where T : Button
    {
        button.IsDefault = true;
        return button;
    }
}
