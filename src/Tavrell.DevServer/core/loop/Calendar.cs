namespace Tavrell.DevServer;

public static class Calendar
{
    public static readonly TimeSpan VietnamTime = TimeSpan.FromHours(7);

    /// <summary>The number of the present day. Days end at midnight in Vietnam, wherever the server runs.</summary>
    public static int Today(this TimeProvider clock) => DateOnly.FromDateTime(clock.GetUtcNow().ToOffset(VietnamTime).DateTime).DayNumber;

    /// <summary>The number of the Monday that began the present week.</summary>
    public static int ThisWeek(this TimeProvider clock)
    {
        var today = clock.Today();
        return today - ((int)DateOnly.FromDayNumber(today).DayOfWeek + 6) % 7;
    }
}
