namespace Tavrell.Engine;

/// <summary>
/// The popups that a scene opens by itself, shown one at a time in the order asked. Each waits until no popup is open, so that what
/// the player opens comes first and nothing is stacked. The line ends with its node: a scene's popups never open in the next one.
/// </summary>
public sealed class PopupLine : Node
{
    readonly Queue<Action> waiting = new();

    /// <param name="open">Shows the popup, or nothing when it has nothing to say; then the next one is served.</param>
    public void Show(Action open)
    {
        if (IsDestroyed)
            return;
        waiting.Enqueue(open);
        if (waiting.Count == 1)
            Owner.Ticked += ServeNext;
        ServeNext();
    }

    protected override void OnDestroyed()
    {
        waiting.Clear();
        Owner.Ticked -= ServeNext;
    }

    // A popup that closes draws a new frame, and every frame asks again.
    void ServeNext()
    {
        while (waiting.Count > 0 && Stage.All<Modal>().Count == 0)
            Owner.Guard(waiting.Dequeue());
        if (waiting.Count == 0)
            Owner.Ticked -= ServeNext;
    }
}
