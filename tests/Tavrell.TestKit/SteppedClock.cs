/*
 * Derives both the timestamp and the UTC time from Elapsed, so one Advance moves them by the same
 * amount.
 */
namespace Tavrell.TestKit;

/// <summary>A clock that moves only when told to.</summary>
public sealed class SteppedClock : TimeProvider
{
    static readonly DateTimeOffset Start = new(2026, 3, 2, 3, 0, 0, TimeSpan.Zero);

    public TimeSpan Elapsed { get; private set; }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>
    /// Local times do not depend on the machine's zone.
    /// </summary>
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(TimeSpan time) => Elapsed += time;

    public override long GetTimestamp() => Elapsed.Ticks;

    public override DateTimeOffset GetUtcNow() => Start + Elapsed;
}
