namespace Tavrell.Desktop.Tests;

public sealed class VideoDriverTests
{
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
