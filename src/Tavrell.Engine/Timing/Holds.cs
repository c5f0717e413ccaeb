namespace Tavrell.Engine;

/// <summary>
/// A token that keeps its <see cref="HoldSet{TReason}"/> waiting until the one who took it releases it. It can release only
/// itself, so releasing it again does nothing.
/// </summary>
public sealed class Hold<TReason> : IDisposable
{
    readonly HoldSet<TReason> set;

    internal Hold(HoldSet<TReason> set, TReason reason) => (this.set, Reason) = (set, reason);

    public TReason Reason { get; }

    public bool IsHeld { get; private set; } = true;

    /// <summary>The timed task whose end releases it, if any.</summary>
    internal Activity? Task { get; set; }

    public void Dispose()
    {
        if (!IsHeld)
            return;
        IsHeld = false;
        set.Release(this);
    }

    public override string ToString() => $"{Reason}";
}

/// <summary>
/// Whatever must wait while somebody holds it: a table's answer queue, a busy overlay, a request that must not go twice.
/// Each hold is a token that names its reason and is released by its taker: by hand, when a timed task ends however it ends,
/// or when a time limit runs out, for an answer that may never come.
/// </summary>
public sealed class HoldSet<TReason>
{
    readonly List<Hold<TReason>> taken = [];

    /// <summary>Runs when the last hold is released.</summary>
    public event Action? Freed;

    /// <summary>Runs when any hold is released, before <see cref="Freed"/>.</summary>
    public event Action<Hold<TReason>>? Released;

    public bool IsHeld => taken.Count > 0;

    /// <summary>What it waits for, oldest first.</summary>
    public IReadOnlyList<Hold<TReason>> Taken => taken;

    /// <summary>A hold that its taker releases by hand.</summary>
    public Hold<TReason> Take(TReason reason)
    {
        var hold = new Hold<TReason>(this, reason);
        taken.Add(hold);
        return hold;
    }

    /// <summary>Holds until the task ends, however it ends. The taker may release it earlier; the task then goes on.</summary>
    public Hold<TReason> TakeWhile(TReason reason, Activity task)
    {
        var hold = Take(reason);
        hold.Task = task;
        task.WhenEnded(hold.Dispose);
        return hold;
    }

    /// <summary>Holds for <paramref name="seconds"/> at most; <paramref name="expired"/> runs if the time runs out first.</summary>
    public Hold<TReason> TakeFor(TReason reason, Node owner, double seconds, Action? expired = null)
    {
        var hold = Take(reason);
        hold.Task = owner.Run(Expiry());
        hold.Task.WhenEnded(hold.Dispose);
        return hold;

        IEnumerable<Wait> Expiry()
        {
            yield return Wait.Seconds(seconds);
            if (!hold.IsHeld)
                yield break;
            hold.Dispose();
            expired?.Invoke();
        }
    }

    /// <summary>Ends the timed tasks that hold it, which releases their holds; false when none did.</summary>
    public bool CutShort()
    {
        var tasks = taken.Select(hold => hold.Task).OfType<Activity>().Where(task => task.IsRunning).ToList();
        tasks.ForEach(task => task.Stop());
        return tasks.Count > 0;
    }

    internal void Release(Hold<TReason> hold)
    {
        taken.Remove(hold);
        Released?.Invoke(hold);
        if (taken.Count == 0)
            Freed?.Invoke();
    }
}
