namespace Tavrell.Client.Cards;

/// <summary>
/// Applies a table's answers in arrival order. A handler that animates calls <see cref="Hold"/>, and <see cref="HandleNextWork"/>
/// when it is done; after any other handler, even one that fails, the next answer follows at once.
/// </summary>
public sealed class AnswerQueue : Node
{
    readonly Queue<Action> GamePacketQueue = new();
    bool workDone = true;
    Routine? holding;

    public void Add(Action work)
    {
        GamePacketQueue.Enqueue(work);
        if (workDone)
            HandleNextWork();
    }

    public void Hold() => workDone = false;

    /// <summary>Holds the queue until a timed task of <paramref name="owner"/> ends or fails. Stopping the task leaves it held.</summary>
    public Routine HoldWhile(Node owner, IEnumerable<Wait> animation)
    {
        Hold();
        return holding = owner.Run(Released(), failed: HandleNextWork);

        IEnumerable<Wait> Released()
        {
            yield return Wait.For(animation);
            HandleNextWork();
        }
    }

    public void HandleNextWork()
    {
        workDone = true;
        while (workDone && GamePacketQueue.TryDequeue(out var work))
            Stage.Current.Guard(work);
    }

    /// <summary>Applies everything that waits, cutting each animation short.</summary>
    public void CatchUp()
    {
        do
        {
            holding?.Stop();
            HandleNextWork();
        }
        while (GamePacketQueue.Count > 0 || holding is { IsRunning: true });
    }

    public void Clear() => GamePacketQueue.Clear();
}
