namespace Tavrell.Desktop;

/// <summary>
/// Why no window could be opened on Linux. The video library tries each driver in turn and, when none starts, draws nowhere, so
/// the reason is found after the fact: no display named, a library without which the driver for a named display cannot start,
/// or a named display that was not reached.
/// </summary>
public static class NoWindow
{
    public const string NoDisplay = "no display to open a window on";

    /// <summary>What the X11 driver loads before it opens the display, with the package that brings each on Debian and Ubuntu.</summary>
    public static readonly IReadOnlyList<(string Library, string Package)> X11Libraries =
    [
        ("libX11.so.6", "libx11-6"),
        ("libXext.so.6", "libxext6"),
    ];

    /// <param name="drivers">The drivers that were asked for, as <see cref="Window.LinuxVideoDrivers"/> gives them.</param>
    /// <param name="driverError">What the video library last reported, which may be empty.</param>
    public static string Reason(Func<string, string?> environment, Func<string, bool> canLoad, string drivers, string driverError)
    {
        var asked = environment("SDL_VIDEO_DRIVER") is { Length: > 0 } chosen ? chosen : null;
        var tried = (asked ?? drivers).Split(',');
        var displays = new List<string>();
        var missing = new List<(string Library, string Package)>();
        if (tried.Contains("wayland") && environment("WAYLAND_DISPLAY") is { Length: > 0 } wayland)
        {
            displays.Add($"WAYLAND_DISPLAY={wayland}");
            missing.AddRange(WaylandFallback.Missing(WaylandFallback.Libraries, canLoad));
        }
        if (tried.Contains("x11") && environment("DISPLAY") is { Length: > 0 } x11)
        {
            displays.Add($"DISPLAY={x11}");
            missing.AddRange(WaylandFallback.Missing(X11Libraries, canLoad));
        }
        if (displays.Count == 0)
            return asked is null ? NoDisplay : $"SDL_VIDEO_DRIVER={asked} in the environment chooses a driver whose display is not named";
        var where = string.Join(" or ", displays);
        if (missing.Count > 0)
            return $"{WaylandFallback.CannotBeLoaded(missing)}, so no window can be opened on {where} {WaylandFallback.Install(missing)}";
        var said = string.IsNullOrEmpty(driverError) ? "" : $": {driverError}";
        return $"the display at {where} was not reached{said}";
    }

    internal static string Reason(string drivers, string driverError) =>
        Reason(Environment.GetEnvironmentVariable, WaylandFallback.CanLoad, drivers, driverError);
}
