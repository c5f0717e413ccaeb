using System.Runtime.InteropServices;

namespace Tavrell.Desktop;

/// <summary>
/// Why a window that was meant for Wayland opened on X11. The video library tries Wayland first and then quietly takes X11, so
/// the reason is found after the fact: a library that its Wayland driver cannot go without, no compositor named, or the
/// compositor itself.
/// </summary>
public static class WaylandFallback
{
    /// <summary>What the Wayland driver loads before it looks for a compositor, with the package that brings each on Debian and Ubuntu.</summary>
    public static readonly IReadOnlyList<(string Library, string Package)> Libraries =
    [
        ("libwayland-client.so.0", "libwayland-client0"),
        ("libwayland-egl.so.1", "libwayland-egl1"),
        ("libwayland-cursor.so.0", "libwayland-cursor0"),
        ("libxkbcommon.so.0", "libxkbcommon0"),
    ];

    /// <summary>The reason for a window on X11 where <see cref="Window.LinuxVideoDrivers"/> put Wayland first.</summary>
    /// <param name="driverError">What the video library last reported, which may be empty.</param>
    public static string Reason(Func<string, string?> environment, Func<string, bool> canLoad, string driverError)
    {
        if (environment("SDL_VIDEO_DRIVER") is { Length: > 0 } asked)
            return $"SDL_VIDEO_DRIVER={asked} in the environment chooses the driver";
        var missing = Missing(Libraries, canLoad);
        if (missing.Count > 0) return $"{CannotBeLoaded(missing)} {Install(missing)}";
        if (environment("WAYLAND_DISPLAY") is not { Length: > 0 } display)
            return "WAYLAND_DISPLAY is not set, so no compositor is named";
        var said = string.IsNullOrEmpty(driverError) ? "" : $": {driverError}";
        return $"the compositor at WAYLAND_DISPLAY={display} was not reached or lacks what the window needs{said}";
    }

    internal static string Reason(string driverError) => Reason(Environment.GetEnvironmentVariable, CanLoad, driverError);

    internal static List<(string Library, string Package)> Missing(
        IEnumerable<(string Library, string Package)> libraries, Func<string, bool> canLoad) =>
        [.. libraries.Where(needed => !canLoad(needed.Library))];

    internal static string CannotBeLoaded(IEnumerable<(string Library, string Package)> missing) =>
        $"{string.Join(", ", missing.Select(needed => needed.Library))} cannot be loaded";

    internal static string Install(IEnumerable<(string Library, string Package)> missing) =>
        $"(on Debian and Ubuntu, install {string.Join(" ", missing.Select(needed => needed.Package))})";

    internal static bool CanLoad(string library)
    {
        if (!NativeLibrary.TryLoad(library, out var handle)) return false;
        NativeLibrary.Free(handle);
        return true;
    }
}
