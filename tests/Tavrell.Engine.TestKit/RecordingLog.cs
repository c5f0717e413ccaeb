/*
 * Collects log lines in memory so that a test can read them and fail on logged errors. Lines of
 * level Error and above go into a second queue as well, which ThrowOnErrors empties as it reports.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tavrell.Engine.TestKit;

public sealed class RecordingLog : ILogger
{
    /// <summary>
    /// Separate queues, so ForgetLines does not lose an error that is still to be reported.
    /// </summary>
    readonly ConcurrentQueue<string> lines = new(), errors = new();

    public IReadOnlyCollection<string> Lines => lines;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var line = $"{formatter(state, exception)} {exception}".TrimEnd();
        lines.Enqueue(line);
        if (logLevel >= LogLevel.Error)
            errors.Enqueue(line);
    }

    public void ForgetLines() => lines.Clear();

    /// <summary>Fails with the errors logged since the last call.</summary>
    public void ThrowOnErrors()
    {
        if (errors.IsEmpty)
            return;
        var text = string.Join("\n", errors);
        // Cleared before the throw, or the next call would report the same errors again.
        errors.Clear();
        throw new DriverException($"The game logged an error:\n{text}");
    }
}

public sealed class DriverException(string message) : Exception(message);
