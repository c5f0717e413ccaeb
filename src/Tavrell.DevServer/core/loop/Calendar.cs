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

    /// <summary>The number of the first day of the present month.</summary>
    public static int ThisMonth(this TimeProvider clock)
    {
        var today = DateOnly.FromDayNumber(clock.Today());
        return new DateOnly(today.Year, today.Month, 1).DayNumber;
    }

    /// <summary>The Unix time of the midnight in Vietnam that begins the day.</summary>
    public static long StartOf(int day) =>
        new DateTimeOffset(DateOnly.FromDayNumber(day).ToDateTime(TimeOnly.MinValue), VietnamTime).ToUnixTimeSeconds();
}
