using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Tavrell.Desktop;

/// <summary>Where the window was and how large, in the system's screen units, as the player left it.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>The share of the display's usable area that a first window takes.</summary>
    const float Share = 0.8f;

    /// <summary>The largest 16:9 size within the share of the usable area, but never below the window's smallest.</summary>
    public static (int Width, int Height) DefaultSize(int usableWidth, int usableHeight)
    {
        var height = Math.Min(usableHeight * Share, usableWidth * Share * 9 / 16);
        return (Math.Max(Window.MinWidth, (int)(height * 16 / 9)), Math.Max(Window.MinHeight, (int)height));
    }

    /// <summary>The placement that was stored; null when there is none, or it is damaged or too small.</summary>
    public static WindowPlacement? Load(string file, ILogger log)
    {
        try
        {
            return File.Exists(file) && JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(file)) is { } stored
                && stored.Width >= Window.MinWidth && stored.Height >= Window.MinHeight ? stored : null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or JsonException)
        {
            log.LogWarning("The window's last place was not read: {Reason}", fault.Message);
            return null;
        }
    }

    public void Save(string file, ILogger log)
    {
        try
        {
            File.WriteAllText(file, JsonSerializer.Serialize(this));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("The window's place was not kept: {Reason}", fault.Message);
        }
    }
}
