namespace Tavrell.Client.Cards;

/// <summary>
/// Applies a table's answers in arrival order, one after the other, while nothing holds it. Whatever makes the answers wait takes
/// a hold that names why (<see cref="QueueWait"/>), and only the taker releases it; the hold of an animation goes when its task
/// ends, however it ends. After a handler that takes no hold, even one that fails, the next answer follows at once.
/// </summary>
public sealed class AnswerQueue : Node
{
    readonly Queue<Action> waiting = new();
    readonly HoldSet<QueueWait> holds = new();
    bool isServing, isClosed;

    public AnswerQueue() => holds.Freed += Serve;

    /// <summary>Why the answers wait, oldest first; empty while the queue serves.</summary>
    public IReadOnlyList<Hold<QueueWait>> Holds => holds.Taken;

    public void Add(Action work)
    {
        if (isClosed)
            return;
        waiting.Enqueue(work);
        Serve();
    }

    /// <summary>A hold that its taker releases by hand, when what it waits for is over.</summary>
    public Hold<QueueWait> Hold(QueueWait reason) => holds.Take(reason);

    /// <summary>Holds the answers until the task ends, however it ends.</summary>
    public Hold<QueueWait> HoldWhile(QueueWait reason, Activity task) => holds.TakeWhile(reason, task);

    /// <summary>Runs the animation as a timed task of <paramref name="owner"/> and holds the answers until it ends.</summary>
    public Hold<QueueWait> HoldWhile(QueueWait reason, Node owner, IEnumerable<Wait> animation) =>
        holds.TakeWhile(reason, owner.Run(animation));

    /// <summary>Applies everything that waits, cutting each animation short. A hold taken by hand stays.</summary>
    public void CatchUp()
    {
        while (holds.CutShort())
        {
        }
    }

    /// <summary>Drops the answers that wait.</summary>
    public void Clear() => waiting.Clear();

    /// <summary>Drops what waits and serves nothing more: the table is being left.</summary>
    public void Close()
    {
        isClosed = true;
        waiting.Clear();
    }

    void Serve()
    {
        // A hold released while an answer is applied lets the loop below go on.
        if (isServing)
            return;
        isServing = true;
        try
        {
            while (!holds.IsHeld && !isClosed && waiting.TryDequeue(out var work))
                Stage.Current.Guard(work);
        }
        finally
        {
            isServing = false;
        }
    }
}
