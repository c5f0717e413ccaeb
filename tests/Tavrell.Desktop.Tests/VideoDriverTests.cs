/*
 * Checks how the desktop window picks its Linux video drivers, and the sentences that explain a
 * fallback to X11 or a failure to open. The functions under test take the environment and the
 * library check as delegates, so no display, library or variable of the machine is touched. The
 * rows also fix which reason wins when several apply.
 */
namespace Tavrell.Desktop.Tests;

public sealed class VideoDriverTests
{
    /// <summary>
    /// The session type decides first: "wayland" asks for Wayland even with no display named.
    /// Without a type, a set WAYLAND_DISPLAY is enough, and x11 stays in the list as the second
    /// choice.
    /// </summary>
    [Theory]
    [InlineData("wayland", "wayland-0", ":0", "wayland,x11")]
    [InlineData(null, "wayland-1", ":0", "wayland,x11")]
    [InlineData("wayland", null, null, "wayland,x11")]
    [InlineData("x11", null, ":0", "x11")]
    [InlineData("x11", "", ":0", "x11")]
    [InlineData(null, null, null, "x11")]
    public void AWaylandSessionIsDrawnOnWaylandAndNoOtherLooksForIt(string? session, string? wayland, string? x11, string drivers)
    {
        var environment = new Dictionary<string, string?> { ["XDG_SESSION_TYPE"] = session, ["WAYLAND_DISPLAY"] = wayland, ["DISPLAY"] = x11 };

        Assert.Equal(drivers, Window.LinuxVideoDrivers(name => environment.GetValueOrDefault(name)));
    }
}

public sealed class WaylandFallbackTests
{
    /// <summary>
    /// A driver chosen through SDL_VIDEO_DRIVER is given as the reason even if a library is missing
    /// too, as the last row shows. The driver's own error is quoted only when the libraries load
    /// and a compositor is named.
    /// </summary>
    [Theory]
    [InlineData(null, "wayland-1", "libwayland-egl.so.1", "", "libwayland-egl.so.1 cannot be loaded (on Debian and Ubuntu, install libwayland-egl1)")]
    [InlineData(null, "wayland-1", "libwayland-cursor.so.0 libxkbcommon.so.0", "",
        "libwayland-cursor.so.0, libxkbcommon.so.0 cannot be loaded (on Debian and Ubuntu, install libwayland-cursor0 libxkbcommon0)")]
    [InlineData(null, null, "", "", "WAYLAND_DISPLAY is not set, so no compositor is named")]
    [InlineData(null, "wayland-9", "", "no socket", "the compositor at WAYLAND_DISPLAY=wayland-9 was not reached or lacks what the window needs: no socket")]
    [InlineData("x11", "wayland-1", "libwayland-egl.so.1", "", "SDL_VIDEO_DRIVER=x11 in the environment chooses the driver")]
    public void AWindowOnX11InAWaylandSessionSaysWhy(string? driver, string? display, string missing, string driverError, string reason)
    {
        var environment = new Dictionary<string, string?> { ["SDL_VIDEO_DRIVER"] = driver, ["WAYLAND_DISPLAY"] = display };

        // An empty list splits into one empty name, which matches no library, so then all of them
        // count as loadable.
        Assert.Equal(reason, WaylandFallback.Reason(name => environment.GetValueOrDefault(name),
            library => !missing.Split(' ').Contains(library), driverError));
    }
}

public sealed class NoWindowTests
{
    /// <summary>
    /// A display must be named before libraries matter: the first row lacks libX11 but reports only
    /// the missing display. Libraries are listed just for the drivers being tried, so the row with
    /// x11 alone leaves out libwayland-egl although it is missing and WAYLAND_DISPLAY is set.
    /// </summary>
    [Theory]
    [InlineData("x11", null, null, null, "libX11.so.6", "", "no display to open a window on")]
    [InlineData("wayland,x11", null, null, null, "", "", "no display to open a window on")]
    [InlineData("x11", null, null, ":0", "libX11.so.6 libXext.so.6", "",
        "libX11.so.6, libXext.so.6 cannot be loaded, so no window can be opened on DISPLAY=:0 (on Debian and Ubuntu, install libx11-6 libxext6)")]
    [InlineData("x11", null, "wayland-1", ":1", "libXext.so.6 libwayland-egl.so.1", "",
        "libXext.so.6 cannot be loaded, so no window can be opened on DISPLAY=:1 (on Debian and Ubuntu, install libxext6)")]
    [InlineData("wayland,x11", null, "wayland-1", ":1", "libwayland-egl.so.1 libX11.so.6", "",
        "libwayland-egl.so.1, libX11.so.6 cannot be loaded, so no window can be opened on WAYLAND_DISPLAY=wayland-1 or DISPLAY=:1 "
        + "(on Debian and Ubuntu, install libwayland-egl1 libx11-6)")]
    [InlineData("x11", null, null, ":5", "", "No available video device", "the display at DISPLAY=:5 was not reached: No available video device")]
    [InlineData("x11", "wayland", null, ":0", "", "", "SDL_VIDEO_DRIVER=wayland in the environment chooses a driver whose display is not named")]
    public void AWindowThatCannotOpenSaysWhyAndNamesTheLibraries(
        string drivers, string? asked, string? wayland, string? x11, string missing, string driverError, string reason)
    {
        // Unset variables are stored as null, which the lookup also returns for a name that is not
        // in the dictionary.
        var environment = new Dictionary<string, string?> { ["SDL_VIDEO_DRIVER"] = asked, ["WAYLAND_DISPLAY"] = wayland, ["DISPLAY"] = x11 };

        Assert.Equal(reason, NoWindow.Reason(name => environment.GetValueOrDefault(name),
            library => !missing.Split(' ').Contains(library), drivers, driverError));
    }
}
