namespace Tavrell.DevServer.Events;

/// <summary>
/// The hours of a timed feature. By default those of the event: it opens at the start of every twenty minutes of the clock and stays
/// open for fifteen, so that a player sees it open and close within one sitting. <see cref="Open"/> opens it at once for a given time;
/// after that the clock's hours hold again, from the next one that begins after it.
/// </summary>
/// <param name="offset">Where in the cycle, counted from midnight UTC, it opens.</param>
public sealed class EventSchedule(TimeProvider clock, TimeSpan cycle, TimeSpan length, TimeSpan offset = default)
{
    public static readonly TimeSpan Cycle = TimeSpan.FromMinutes(20), Length = TimeSpan.FromMinutes(15);

    (DateTimeOffset Opens, DateTimeOffset Closes)? opened;

    public EventSchedule(TimeProvider clock) : this(clock, Cycle, Length) { }

    DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>The event that is open now, or else the next one.</summary>
    public (DateTimeOffset Opens, DateTimeOffset Closes) Current
    {
        get
        {
            if (opened is { } chosen && Now < chosen.Closes) return chosen;
            var sinceOffset = Now.UtcTicks - offset.Ticks;
            var cycleStart = new DateTimeOffset(sinceOffset - sinceOffset % cycle.Ticks + offset.Ticks, TimeSpan.Zero);
            var opens = Now < cycleStart + length ? cycleStart : cycleStart + cycle;
            // An event opened by hand stands in for the one of the clock that it overlapped.
            if (opened is { } earlier && opens < earlier.Closes) opens += cycle;
            return (opens, opens + length);
        }
    }

    public bool IsOpen => Current.Opens <= Now;

    /// <summary>Whole seconds to the opening while closed, to the end while open.</summary>
    public int SecondsLeft
    {
        get
        {
            var (opens, closes) = Current;
            return (int)Math.Ceiling(((IsOpen ? closes : opens) - Now).TotalSeconds);
        }
    }

    /// <summary>The moment of the next opening or closing.</summary>
    public DateTimeOffset NextChange => IsOpen ? Current.Closes : Current.Opens;

    public void Open(TimeSpan length) => opened = (Now, Now + length);
}
