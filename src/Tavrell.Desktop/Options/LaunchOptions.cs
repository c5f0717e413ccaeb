using Microsoft.Extensions.Logging;
using Tavrell.Client;

namespace Tavrell.Desktop;

public enum SurfaceKind
{
    Auto,
    Gl,
    Memory,
}

/// <summary>Everything that a run is started with.</summary>
public sealed record LaunchOptions
{
    public AppSettings App { get; init; } = new() { WebRoot = "", ApiKey = "" };

    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Tavrell");

    public string? ConfigFile { get; init; }

    /// <summary>Null lets the window open as the player left it, or at a size that suits the display.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public SurfaceKind Surface { get; init; }

    public LogLevel LogLevel { get; init; } = LogLevel.Information;

    public string? ScreenMap { get; init; }

    /// <summary>The built-in server's lottery day and horse-race betting time; its own defaults when not given.</summary>
    public TimeSpan? LotteryDay { get; init; }

    public TimeSpan? RaceBetting { get; init; }

    public bool UsesEmbeddedServer => App.WebRoot == "";
}

/// <summary>The program cannot start, for a reason that fits on one line and that the user can act on.</summary>
public sealed class StartException(string message) : Exception(message);
