using SDL;
using static SDL.SDL3;

namespace Tavrell.Desktop;

/// <summary>
/// Where the game is started from a desktop rather than a terminal, which is the rule on Windows and macOS, what it says before
/// it has a window (why it cannot start, or the list of its settings) is shown in a box of its own as well: nothing else would
/// show it, since a windowed program there has no console.
/// </summary>
static unsafe class DesktopNotice
{
    public static void StartFailed(string reason) => Show(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, $"The game cannot start: {reason}.");

    public static void Help(string text) => Show(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, text);

    static void Show(SDL_MessageBoxFlags kind, string text)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) SDL_ShowSimpleMessageBox(kind, "Tavrell", text, null);
    }
}
