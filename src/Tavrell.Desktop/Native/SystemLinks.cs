using System.Diagnostics;
using static SDL.SDL3;

namespace Tavrell.Desktop;

/// <summary>
/// Hands a checked link to the system. On Linux the hand-over reports success even when no program takes the link, so the desktop's
/// own list of handlers is asked first: a link of a kind that nothing takes is refused, and the game explains it instead.
/// </summary>
static class SystemLinks
{
    public static bool Launch(string link) => (!OperatingSystem.IsLinux() || HasHandler(link)) && SDL_OpenURL(link);

    static bool HasHandler(string link)
    {
        var scheme = link[..link.IndexOf(':')].ToLowerInvariant();
        if (scheme is "http" or "https" && Environment.GetEnvironmentVariable("BROWSER") is { Length: > 0 })
            return true;
        return OnPath("xdg-open") && Ask("xdg-mime", "query", "default", $"x-scheme-handler/{scheme}") is { Length: > 0 };
    }

    static bool OnPath(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, program)));

    /// <summary>The program's first line of output; empty when it is missing, fails or takes longer than a click may wait.</summary>
    static string Ask(string program, params string[] arguments)
    {
        if (!OnPath(program))
            return "";
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                return "";
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return "";
            }
            return process.ExitCode == 0 ? process.StandardOutput.ReadLine()?.Trim() ?? "" : "";
        }
        catch (Exception fault) when (fault is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return "";
        }
    }
}
