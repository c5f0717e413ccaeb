/*
 * Checks that a flood of like warnings is cut to a few lines and one summary a minute. The test
 * class is itself the logger behind the throttle, so the lines that get through land in its list.
 * Time moves only when the stepped clock is advanced, and the summary appears once the scheduler
 * then runs its due work.
 */
using Microsoft.Extensions.Logging;

namespace Tavrell.DevServer.Tests;

public sealed class ThrottledLogTests : ILogger
{
    readonly List<(LogLevel Level, string Text)> lines = [];
    readonly SteppedClock clock = new();

    [Fact]
    public void RepeatedWarningsOfOneKindAreSummedUpOnceAMinute()
    {
        var scheduler = new Scheduler(clock, this);
        var log = new ThrottledLog(this, scheduler);
        // Runs posted work at once on the calling thread, so the test needs no waiting.
        scheduler.WorkPosted += scheduler.RunDue;

        for (var call = 0; call < 1000; call++) log.LogWarning("A sign-in timed out at the {Stage} stage", call % 2 == 0 ? "web" : "game");
        log.LogWarning("Closing a link that sent a malformed frame");
        log.LogError("A piece of server work failed");
        log.LogError("A piece of server work failed");
        // The 3 are the other warning and both errors: errors are not throttled, even when
        // repeated.
        Assert.Equal(ThrottledLog.WarningsPerMinute + 3, lines.Count);

        clock.Advance(TimeSpan.FromMinutes(1));
        scheduler.RunDue();
        // Warnings are grouped by template, not by finished text, so web and game count together:
        // 1000 calls less the 5 let through leave 995. The new minute then lets the same warning
        // pass again.
        Assert.Equal("995 more warnings like \"A sign-in timed out at the {Stage} stage\" in the last minute", lines[^1].Text);
        log.LogWarning("A sign-in timed out at the {Stage} stage", "web");
        Assert.Equal((LogLevel.Warning, "A sign-in timed out at the web stage"), lines[^1]);
        Assert.Equal(ThrottledLog.WarningsPerMinute + 5, lines.Count);
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => true;

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format) =>
        lines.Add((level, format(state, exception)));
}
