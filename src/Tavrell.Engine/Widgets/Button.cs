namespace Tavrell.Engine;

/// <summary>Anything that can be clicked. It lights up under the pointer, sinks while pressed and greys when disabled.</summary>
public class Button : Node
{
    const float SinkDepth = 7;

    bool isHovered, isPressed;

    public Button(Action? clicked = null)
    {
        Clicked = clicked;
        Pointer.Entered += _ => Restyle(hovered: true, isPressed);
        Pointer.Exited += _ => Restyle(hovered: false, isPressed);
        Pointer.Pressed += _ => Press();
        Pointer.Released += _ => Release();
        Pointer.Clicked += () =>
        {
            if (Enabled)
                OnClicked();
        };
    }

    public event Action? Pressed;
    public event Action? Released;

    /// <summary>Assign to rebind the button, add to it for one more listener.</summary>
    public Action? Clicked { get; set; }

    /// <summary>It closes or cancels the layer that holds it, so Escape presses it while that layer is on top.</summary>
    public bool IsCancel { get; set; }

    /// <summary>It is the OK of the layer that holds it, so Enter presses it while that layer is on top.</summary>
    public bool IsDefault { get; set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Restyle(isHovered, isPressed);
        }
    } = true;

    /// <summary>What a click does, for a key that stands for the button.</summary>
    public void Click()
    {
        if (Enabled)
            OnClicked();
    }

    protected virtual void OnClicked() => Clicked?.Invoke();

    /// <summary>Without a size or a background of its own, a button is as large as its largest child.</summary>
    protected override Vector2 Measure() => Children.Where(child => child.IsInFlow)
        .Aggregate(base.Measure(), (size, child) => Vector2.Max(size, child.PreferredSize));

    void Press()
    {
        if (!Enabled)
            return;
        Restyle(isHovered, pressed: true);
        Pressed?.Invoke();
    }

    void Release()
    {
        if (!isPressed)
            return;
        Restyle(isHovered, pressed: false);
        Released?.Invoke();
    }

    void Restyle(bool hovered, bool pressed)
    {
        (isHovered, isPressed) = (hovered, pressed);
        var sunk = Enabled && hovered && pressed;
        Shade = !Enabled ? Shade.Grey : sunk ? Shade.Dark : hovered ? Shade.Light : Shade.None;
        Squeeze = sunk ? 1 - SinkDepth / Math.Max(100, Width) : 1;
        Pointer.Cursor = Enabled ? Cursor.Hand : Cursor.Arrow;
    }
}
