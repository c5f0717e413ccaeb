namespace Tavrell.DevServer.Events;

/// <summary>
/// The event's hours. It opens at the start of every twenty minutes of the clock and stays open for fifteen, so that a player sees it
/// open and close within one sitting. <see cref="Open"/> opens it at once for a given time; after that the clock's hours hold again, from the next one that
/// begins after it.
/// </summary>
public sealed class EventSchedule(TimeProvider clock)
{
    public static readonly TimeSpan Cycle = TimeSpan.FromMinutes(20), Length = TimeSpan.FromMinutes(15);

    (DateTimeOffset Opens, DateTimeOffset Closes)? opened;

    DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>The event that is open now, or else the next one.</summary>
    public (DateTimeOffset Opens, DateTimeOffset Closes) Current
    {
        get
        {
            if (opened is { } chosen && Now < chosen.Closes) return chosen;
            var cycleStart = new DateTimeOffset(Now.UtcTicks - Now.UtcTicks % Cycle.Ticks, TimeSpan.Zero);
            var opens = Now < cycleStart + Length ? cycleStart : cycleStart + Cycle;
            // An event opened by hand stands in for the one of the clock that it overlapped.
            if (opened is { } earlier && opens < earlier.Closes) opens += Cycle;
            return (opens, opens + Length);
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
