using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Tavrell.Engine;

/// <summary>
/// The log of one run: a line for each entry, "12:30:05.120 warn text". The previous run's file is kept beside it
/// ("game.previous.log" beside "game.log"), also through a long run: a run whose file grows past its size starts it again and
/// keeps what it wrote before as "game.earlier.log". Every entry also goes to the console, for a player who started the game from
/// a terminal. Safe to use from any thread.
/// </summary>
public sealed class FileLog : ILogger, IDisposable
{
    const long DefaultFileBytes = 8 * 1024 * 1024;
    static readonly string[] LevelNames = ["trace", "debug", "info", "warn", "error", "error"];

    readonly Lock gate = new();
    readonly string path;
    readonly LogLevel lowest;
    readonly TimeProvider clock;
    readonly TextWriter console;
    readonly long maxFileBytes;
    StreamWriter? file;

    /// <param name="maxFileBytes">How large the file grows before it starts again.</param>
    public FileLog(string path, LogLevel lowest, TimeProvider clock, TextWriter console, long maxFileBytes = DefaultFileBytes)
    {
        (this.path, this.lowest, this.clock, this.console, this.maxFileBytes) = (path, lowest, clock, console, maxFileBytes);
        Guard(() =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.Delete(Beside("earlier"));
            StartFile(keepAs: "previous");
        });
    }

    public bool IsEnabled(LogLevel logLevel) => logLevel >= lowest && logLevel != LogLevel.None;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel)) return;
        var time = clock.GetLocalNow().ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var text = exception is null ? formatter(state, null) : $"{formatter(state, exception)}\n{exception}";

        // Continuation lines are indented, so that text from a server cannot pass for an entry.
        var line = $"{time} {LevelNames[(int)logLevel]} {text.ReplaceLineEndings("\n    ")}";
        lock (gate)
        {
            console.WriteLine(line);
            Guard(() =>
            {
                if (file?.BaseStream.Position > maxFileBytes) StartFile(keepAs: "earlier");
                file?.WriteLine(line);
            });
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <param name="keepAs">What the file written so far is kept as: the previous run's, or the earlier part of this one.</param>
    void StartFile(string keepAs)
    {
        file?.Dispose();
        if (File.Exists(path)) File.Move(path, Beside(keepAs), overwrite: true);
        file = new StreamWriter(path) { AutoFlush = true };
    }

    string Beside(string part) => Path.ChangeExtension(path, $".{part}.log");

    void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            console.WriteLine($"The log cannot be written: {e.Message}");
        }
    }
}
