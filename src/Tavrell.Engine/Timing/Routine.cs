namespace Tavrell.Engine;

/// <summary>What a timed task yields to pause.</summary>
public readonly struct Wait
{
    internal double Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IEnumerable<Wait>? Steps { get; private init; }

    public static Wait NextFrame => default;

    public static Wait Seconds(double seconds) => new() { Duration = seconds };

    /// <summary>Asks on every frame, so it keeps the window awake: not for long waits.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs the steps as part of this task.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new() { Steps = steps };

    /// <summary>Until a tween or another task has ended or was stopped.</summary>
    public static Wait For(Activity activity) => Until(() => !activity.IsRunning);
}

/// <summary>A running timed task.</summary>
public sealed class Routine : Activity
{
    // A wait that follows another makes up for this much lateness, so that a count-down does not drift.
    const double MostCatchUp = 0.1;

    readonly Stack<IEnumerator<Wait>> frames = new();
    Func<bool>? condition;
    double dueAt;

    internal Routine(Node owner, IEnumerable<Wait> steps) : base(owner)
    {
        frames.Push(steps.GetEnumerator());
        dueAt = Time;
    }

    internal override double DueAt => condition is null ? dueAt : 0;

    internal override void Step()
    {
        if (condition?.Invoke() == false)
            return;
        var from = condition is null && Time - dueAt <= MostCatchUp ? dueAt : Time;
        condition = null;
        while (IsRunning && frames.TryPeek(out var frame))
        {
            if (!frame.MoveNext())
            {
                frames.Pop().Dispose();
            }
            else if (frame.Current.Steps is { } nested)
            {
                frames.Push(nested.GetEnumerator());
            }
            else
            {
                condition = frame.Current.Condition;
                dueAt = frame.Current.Duration > 0 ? from + frame.Current.Duration : Time;
                return;
            }
        }
        Stop();
    }

    internal void SkipWait()
    {
        condition = null;
        StepGuarded();
    }
}

public static class Routines
{
    extension(Node owner)
    {
        /// <summary>Starts a timed task, which runs at once up to its first wait.</summary>
        /// <param name="failed">Runs if an exception ends the task.</param>
        public Routine Run(IEnumerable<Wait> steps, Action? failed = null)
        {
            var routine = new Routine(owner, steps) { Failed = failed };
            routine.StepGuarded();
            return routine;
        }

        public Routine After(double seconds, Action action) => owner.Run(Delayed(seconds, action, repeats: false));

        /// <summary>Runs the action after each interval until it is stopped.</summary>
        public Routine Every(double seconds, Action action) => owner.Run(Delayed(seconds, action, repeats: true));

        /// <summary>Calls back with the frame's length on every frame while the node is live, which keeps the window awake.</summary>
        public Activity EveryFrame(Action<float> action) => new FrameHook(owner, action);

        public void StopRoutines()
        {
            foreach (var routine in owner.Owner.Scheduler.Running<Routine>(owner, withChildren: false))
                routine.Stop();
        }

        /// <summary>Runs the node's tasks, and those they start on it, to their ends now, oldest first. None may be endless.</summary>
        public void FinishRoutines()
        {
            while (owner.Owner.Scheduler.Running<Routine>(owner, withChildren: false).FirstOrDefault() is { } routine)
                routine.SkipWait();
        }
    }

    static IEnumerable<Wait> Delayed(double seconds, Action action, bool repeats)
    {
        do
        {
            yield return Wait.Seconds(seconds);
            action();
        }
        while (repeats);
    }
}
