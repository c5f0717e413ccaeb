namespace Tavrell.Engine;

/// <summary>A change over time. Its starting value is read when it begins, after any delay.</summary>
public sealed class Tween : Activity
{
    public const int Forever = -1;

    // A pass at least this long, back and forth without end, is a slow pulse: it looks the same at a lower pace.
    const float PulsePassSeconds = 0.5f;

    readonly float seconds;
    readonly Ease ease;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? completed;
    double startsAt, steppedAt = double.NegativeInfinity;
    int passes = 1;
    bool backAndForth;

    /// <param name="begin">Reads the starting value and returns what applies the eased progress, 0 to 1.</param>
    public Tween(Node owner, float seconds, Ease ease, Func<Action<float>> begin) : base(owner)
    {
        this.seconds = seconds;
        this.ease = ease;
        this.begin = begin;
        startsAt = Time;
    }

    // An endless decoration on a hidden node must not keep the window awake.
    internal override double DueAt => passes != Forever ? startsAt
        : !Owner.IsLive ? double.PositiveInfinity
        : IsPulse ? Math.Max(startsAt, steppedAt + Owner.Owner.Scheduler.PulseFrameSeconds)
        : startsAt;

    bool IsPulse => backAndForth && seconds >= PulsePassSeconds;

    public Tween Delay(float delay)
    {
        startsAt += delay;
        return this;
    }

    /// <summary>Plays so many passes in all; back and forth, every second one runs backwards.</summary>
    public Tween Loop(int count = Forever, bool backAndForth = false)
    {
        (passes, this.backAndForth) = (count < 0 ? Forever : Math.Max(1, count), backAndForth);
        return this;
    }

    /// <summary>Runs when the tween reaches its end, but not when it is stopped or its node is destroyed.</summary>
    public Tween Then(Action? action)
    {
        completed += action;
        return this;
    }

    /// <summary>Jumps to the end and runs the completion action.</summary>
    public void Finish()
    {
        if (!IsRunning)
            return;
        Stop();
        (apply ??= begin())(backAndForth && passes % 2 == 0 ? 0 : 1);
        completed?.Invoke();
    }

    internal override void Step()
    {
        steppedAt = Time;
        var progress = Math.Max(0, Time - startsAt + Scheduler.Slack) / seconds;
        if (seconds <= 0 || (passes != Forever && progress >= passes))
        {
            Finish();
            return;
        }
        var t = (float)(progress % 1);
        (apply ??= begin())(ease.Apply(backAndForth && (long)progress % 2 == 1 ? 1 - t : t));
    }
}
