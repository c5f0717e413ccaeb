namespace Tavrell.Engine;

/// <summary>A change over time. Its starting value is read when it begins, after any delay.</summary>
public sealed class Tween : Activity
{
    public const int Forever = -1;

    // A pass at least this long, back and forth without end, is a slow pulse: it looks the same at a lower pace.
    const float PulsePassSeconds = 0.5f;

    // How finely the time of a pulse's next step is sought, in parts of the shortest time between two steps.
    const int PulseSearchSteps = 16;

    readonly float seconds;
    readonly Ease ease;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? completed;
    double startsAt, pulseDueAt = double.NegativeInfinity, pulsePace, pulseReach;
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
        : IsPulse ? Math.Max(startsAt, pulseDueAt)
        : startsAt;

    bool IsPulse => passes == Forever && backAndForth && seconds >= PulsePassSeconds;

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
        var progress = ProgressAt(Time);
        if (seconds <= 0 || (passes != Forever && progress >= passes))
        {
            Finish();
            return;
        }
        var eased = EasedAt(progress);
        (apply ??= begin())(eased);
        if (IsPulse)
            pulseDueAt = NextPulseStep(progress, eased);
    }

    double ProgressAt(double time) => Math.Max(0, time - startsAt + Scheduler.Slack) / seconds;

    float EasedAt(double progress)
    {
        var t = (float)(progress % 1);
        return ease.Apply(backAndForth && (long)progress % 2 == 1 ? 1 - t : t);
    }

    /// <summary>
    /// When a slow pulse is stepped next: once it has moved as far as it moves between two steps at its fastest, or at the end of
    /// its pass, and never sooner than the pulse's pace. So its largest change stays what the pace gives, it reaches both of its
    /// ends, and where it lingers near them it takes fewer steps.
    /// </summary>
    double NextPulseStep(double progress, float eased)
    {
        var scheduler = Owner.Owner.Scheduler;
        var pace = scheduler.PulseFrameSeconds;
        if (pace <= 0)
            return Time;
        if (pace != pulsePace)
            (pulsePace, pulseReach) = (pace, GreatestChange(pace / seconds));

        var (earliest, grain) = (Time + pace, pace / PulseSearchSteps);
        var passEnd = startsAt + (Math.Floor(progress) + 1) * seconds - Scheduler.Slack;
        for (var at = earliest; at < passEnd; at += grain)
        {
            if (!Moved(at))
                continue;
            var before = at - grain;
            for (var halving = 0; halving < 6 && at > earliest; halving++)
                (before, at) = Moved((before + at) / 2) ? (before, (before + at) / 2) : ((before + at) / 2, at);
            // Beside other motion the frames come anyway: so that the step lands on the last one before it has moved that far.
            return Math.Max(earliest, at - (scheduler.FrameSeconds < pace ? scheduler.FrameSeconds : 0));
        }
        return Math.Max(earliest, passEnd);

        // The float easing is a few parts in ten million off a change that it meets exactly.
        bool Moved(double time) => Math.Abs(EasedAt(ProgressAt(time)) - eased) >= pulseReach * 0.999;
    }

    /// <summary>The largest change of the eased value over so many passes, a pass cut into steps of that length.</summary>
    float GreatestChange(double step)
    {
        if (step >= 1)
            return 1;
        var greatest = 0f;
        for (var from = 0.0; from < 1; from += step)
            greatest = Math.Max(greatest, Math.Abs(ease.Apply((float)Math.Min(1, from + step)) - ease.Apply((float)from)));
        return greatest;
    }
}
