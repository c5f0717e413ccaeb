using System.Diagnostics;

namespace Tavrell.Bench;

/// <summary>A program from the benchmarks' own folder, started afresh and watched through its log.</summary>
sealed class Launch : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Stopwatch clock;
    readonly Process process;
    readonly string logFile;

    public Launch(string program, string logFile, params string[] arguments)
    {
        this.logFile = logFile;
        File.Delete(logFile);
        var path = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? program + ".exe" : program);
        clock = Stopwatch.StartNew();
        process = Process.Start(new ProcessStartInfo(path, arguments) { Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" } })!;
    }

    public double Megabytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64 / 1e6;
        }
    }

    /// <summary>Waits for the text to be logged, and gives the milliseconds since the start.</summary>
    public double Logged(string text)
    {
        while (!ReadLog().Contains(text))
        {
            if (process.HasExited || clock.Elapsed > Patience) throw new InvalidOperationException($"Never logged: {text}\n{ReadLog()}");
            Thread.Sleep(2);
        }
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>The percentage of one core that the program uses over the coming time.</summary>
    public double ProcessorShare(TimeSpan time)
    {
        process.Refresh();
        var before = process.TotalProcessorTime;
        Thread.Sleep(time);
        process.Refresh();
        return 100 * ((process.TotalProcessorTime - before) / time);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    string ReadLog()
    {
        if (!File.Exists(logFile)) return "";
        using var reader = new StreamReader(new FileStream(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
