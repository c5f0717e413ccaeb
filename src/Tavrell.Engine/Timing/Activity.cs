namespace Tavrell.Engine;

/// <summary>A timed task or a tween. It belongs to a node and ends with it.</summary>
public abstract class Activity
{
    bool ended;
    Action? whenEnded;

    private protected Activity(Node owner)
    {
        Owner = owner;
        owner.Owner.Scheduler.Add(this);
    }

    public Node Owner { get; }
    public bool IsRunning => !ended && !Owner.IsDestroyed;

    /// <summary>Runs when an exception has ended it.</summary>
    internal Action? Failed { get; init; }

    /// <summary>The stage time at which it next wants to be stepped.</summary>
    internal abstract double DueAt { get; }

    private protected double Time => Owner.Owner.Scheduler.Time;

    /// <summary>Ends it where it is. A tween's completion action does not run.</summary>
    public void Stop()
    {
        if (ended)
            return;
        ended = true;
        if (whenEnded is not { } then)
            return;
        whenEnded = null;
        Owner.Owner.Guard(then);
    }

    /// <summary>Calls back once when it ends, however it ends: run out, failed, stopped or its node destroyed; at once if it has.</summary>
    public void WhenEnded(Action action)
    {
        if (IsRunning)
            whenEnded += action;
        else
            Owner.Owner.Guard(action);
    }

    /// <summary>Ends it if its node has gone, so that its callbacks run.</summary>
    internal void Sweep()
    {
        if (Owner.IsDestroyed)
            Stop();
    }

    internal abstract void Step();

    internal void StepGuarded() => Owner.Owner.Guard(static activity =>
    {
        try
        {
            activity.Step();
        }
        catch
        {
            activity.Stop();
            activity.Owner.Owner.Guard(activity.Failed);
            throw;
        }
    }, this);
}

sealed class FrameHook(Node owner, Action<float> action) : Activity(owner)
{
    // After a sleep the first frame would otherwise jump.
    const double LongestFrame = 0.25;

    internal override double DueAt => Owner.IsLive ? 0 : double.PositiveInfinity;

    internal override void Step() => action((float)Math.Min(LongestFrame, Owner.Owner.Scheduler.FrameSeconds));
}
