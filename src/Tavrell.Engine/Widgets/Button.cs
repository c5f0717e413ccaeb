namespace Tavrell.Engine;

/// <summary>
/// Anything that can be clicked. It lights up under the pointer, sinks while pressed and greys when disabled, or while it waits
/// for the answers to what its last tap sent.
/// </summary>
public class Button : Node
{
    const float SinkDepth = 7;

    readonly HoldSet<string> awaiting = new();
    bool isHovered, isPressed;

    // How often it went out of sight or was put to another question.
    int putAway;

    public Button(Action? clicked = null)
    {
        Clicked = clicked;
        Pointer.Entered += _ => Restyle(hovered: true, isPressed);
        Pointer.Exited += _ => Restyle(hovered: false, isPressed);
        Pointer.Pressed += _ => Press();
        Pointer.Released += _ => Release();
        Pointer.Clicked += Tap;
        awaiting.Freed += () => Restyle(isHovered, isPressed);
    }

    public event Action? Pressed;
    public event Action? Released;

    /// <summary>Assign to rebind the button, add to it for one more listener.</summary>
    public Action? Clicked { get; set; }

    /// <summary>It closes or cancels the layer that holds it, so Escape presses it while that layer is on top.</summary>
    public bool IsCancel { get; set; }

    /// <summary>It is the OK of the layer that holds it, so Enter presses it while that layer is on top.</summary>
    public bool IsDefault { get; set; }

    /// <summary>
    /// It moves its layer or form forward (buys, sends, confirms), so Enter presses it where it is the only one that could be pressed
    /// now and none is marked as the OK.
    /// </summary>
    public bool IsForward { get; set; }

    /// <summary>Turns its layer's pages: -1 to the page before, which the left arrow key presses, and 1 to the next, the right one's.</summary>
    public int PageStep { get; set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Restyle(isHovered, isPressed);
        }
    } = true;

    /// <summary>What its last tap sent and still waits for; until then it takes no tap.</summary>
    public IReadOnlyList<Hold<string>> Awaiting => awaiting.Taken;

    /// <summary>How often it had been put away when the tap being handled began.</summary>
    internal int PutAwayAtTap { get; set; }

    bool TakesTaps => Enabled && !awaiting.IsHeld;

    /// <summary>What a click does, for a key that stands for the button.</summary>
    public void Click() => Tap();

    /// <summary>
    /// Takes no tap until the hold is released, or for <paramref name="seconds"/> at most: for the answer to a request that its
    /// tap sent, which may fail or never come. Called while its tap is handled. A hold belongs to the popup that shows the button:
    /// one asked for once the button is out of sight, or after it was put to another question since its tap, holds nothing.
    /// </summary>
    public Hold<string> Await(string reason, double seconds)
    {
        var hold = awaiting.TakeFor(reason, this, seconds);
        if (!IsLive || putAway != PutAwayAtTap)
            hold.Dispose();
        Restyle(isHovered, isPressed);
        return hold;
    }

    /// <summary>
    /// The button now stands for another question of its popup (a message box that shows a new message): what its taps sent before
    /// no longer holds it.
    /// </summary>
    public void PutToAnotherQuestion()
    {
        putAway++;
        foreach (var hold in awaiting.Taken.ToList())
            hold.Dispose();
    }

    protected virtual void OnClicked() => Clicked?.Invoke();

    /// <summary>A button out of sight waits for nothing: shown again, it is a control that the player comes back to.</summary>
    protected override void OnHidden() => PutToAnotherQuestion();

    void Tap()
    {
        if (!TakesTaps)
            return;
        Stage.Shared<Taps>().Handle(this, OnClicked, putAway);
    }

    /// <summary>Without a size or a background of its own, a button is as large as its largest child.</summary>
    protected override Vector2 Measure() => Children.Where(child => child.IsInFlow)
        .Aggregate(base.Measure(), (size, child) => Vector2.Max(size, child.PreferredSize));

    void Press()
    {
        if (!TakesTaps)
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
        var sunk = TakesTaps && hovered && pressed;
        Shade = !TakesTaps ? Shade.Grey : sunk ? Shade.Dark : hovered ? Shade.Light : Shade.None;
        Squeeze = sunk ? 1 - SinkDepth / Math.Max(100, Width) : 1;
        Pointer.Cursor = TakesTaps ? Cursor.Hand : Cursor.Arrow;
    }
}

/// <summary>The button whose tap is being handled, while its handler runs, so that what the tap sends can make it wait.</summary>
public sealed class Taps
{
    public Button? Current { get; private set; }

    /// <summary>Handles a tap of the button, or what a carried tap goes on with, as a tap of the button as it was then.</summary>
    internal void Handle(Button button, Action handler, int putAwayAtTap)
    {
        var (outer, outerPutAway) = (Current, button.PutAwayAtTap);
        (Current, button.PutAwayAtTap) = (button, putAwayAtTap);
        try
        {
            handler();
        }
        finally
        {
            (Current, button.PutAwayAtTap) = (outer, outerPutAway);
        }
    }

    /// <summary>
    /// The tap being handled goes on later, after a wait of its own such as a video: its button takes no tap meanwhile, for
    /// <paramref name="seconds"/> at most. Null outside a tap.
    /// </summary>
    public CarriedTap? Carry(string reason, double seconds) =>
        Current is { } button ? new(this, button, button.PutAwayAtTap, button.Await(reason, seconds)) : null;
}

/// <summary>A tap whose handling goes on after a wait: what it sends then is the button's, as if sent within its tap.</summary>
public sealed class CarriedTap(Taps taps, Button button, int putAwayAtTap, Hold<string> waiting) : IDisposable
{
    /// <summary>Goes on as the button's tap; what it sends makes the button wait in turn, and the carried wait ends.</summary>
    public void Resume(Action rest)
    {
        try
        {
            taps.Handle(button, rest, putAwayAtTap);
        }
        finally
        {
            waiting.Dispose();
        }
    }

    /// <summary>It ends without sending anything: the button takes taps again.</summary>
    public void Dispose() => waiting.Dispose();
}
