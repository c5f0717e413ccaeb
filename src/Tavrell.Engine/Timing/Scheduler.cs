namespace Tavrell.Engine;

/// <summary>The stage's clock and everything that runs on it.</summary>
sealed class Scheduler
{
    // Frame lengths do not add up exactly.
    public const double Slack = 1e-5;

    readonly List<Activity> activities = [];
    int countAtFrameStart;

    public double Time { get; private set; }
    public double FrameSeconds { get; private set; }
    public double PulseFrameSeconds { get; set; }

    public double IdleSeconds
    {
        get
        {
            var due = double.PositiveInfinity;
            foreach (var activity in activities)
                due = activity.IsRunning ? Math.Min(due, activity.DueAt) : due;
            return Math.Max(0, due - Time);
        }
    }

    public void Add(Activity activity) => activities.Add(activity);

    public void Advance(double seconds)
    {
        Time += FrameSeconds = seconds;
        // Ending one may start others, which are added behind it.
        for (var i = 0; i < activities.Count; i++)
            activities[i].Sweep();
        activities.RemoveAll(static activity => !activity.IsRunning);
        countAtFrameStart = activities.Count;
    }

    /// <summary>Steps what is due. Whatever began during this frame waits for the next.</summary>
    public void Run()
    {
        for (var i = 0; i < countAtFrameStart; i++)
        {
            if (activities[i].IsRunning && activities[i].DueAt <= Time + Slack)
                activities[i].StepGuarded();
        }
    }

    public IEnumerable<T> Running<T>(Node owner, bool withChildren) where T : Activity => activities.OfType<T>()
        .Where(activity => activity.IsRunning && (withChildren ? activity.Owner.IsWithin(owner) : activity.Owner == owner));
}
