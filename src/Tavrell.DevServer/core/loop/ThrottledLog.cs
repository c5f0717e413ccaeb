namespace Tavrell.DevServer;

/// <summary>
/// Passes the log on, but of each kind of warning only the first few in a minute, so that a client repeating a bad request cannot
/// flood it; the rest are counted and summed up in one line when the minute is over. A kind is a message before its values are filled in.
/// </summary>
public sealed class ThrottledLog(ILogger inner, Scheduler scheduler) : ILogger
{
    public const int WarningsPerMinute = 5;

    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    readonly Dictionary<string, int> seen = [];

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => inner.BeginScope(state);

    public bool IsEnabled(LogLevel level) => inner.IsEnabled(level);

    public void Log<TState>(LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format)
    {
        if (!inner.IsEnabled(level) || level == LogLevel.Warning && !Passes(KindOf(state, exception, format))) return;
        inner.Log(level, id, state, exception, format);
    }

    bool Passes(string kind)
    {
        lock (seen)
        {
            var count = seen.GetValueOrDefault(kind);
            if (count == 0) scheduler.Post(() => scheduler.After(Minute, () => Close(kind)));
            seen[kind] = count + 1;
            return count < WarningsPerMinute;
        }
    }

    void Close(string kind)
    {
        int count;
        lock (seen)
        {
            count = seen[kind];
            seen.Remove(kind);
        }
        if (count > WarningsPerMinute)
            inner.LogWarning("{Count} more warnings like \"{Kind}\" in the last minute", count - WarningsPerMinute, kind);
    }

    static string KindOf<TState>(TState state, Exception? exception, Func<TState, Exception?, string> format) =>
        state is IEnumerable<KeyValuePair<string, object?>> values && values.FirstOrDefault(pair => pair.Key == "{OriginalFormat}").Value
            is string template
            ? template
            : format(state, exception);
}
