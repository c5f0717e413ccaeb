namespace Tavrell.DevServer;

public static class Calendar
{
    public static readonly TimeSpan VietnamTime = TimeSpan.FromHours(7);

    /// <summary>The number of the present day. Days end at midnight in Vietnam, wherever the server runs.</summary>
    public static int Today(this TimeProvider clock) => DateOnly.FromDateTime(clock.GetUtcNow().ToOffset(VietnamTime).DateTime).DayNumber;
}
