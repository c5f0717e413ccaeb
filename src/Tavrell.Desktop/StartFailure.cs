using SDL;
using static SDL.SDL3;

namespace Tavrell.Desktop;

/// <summary>
/// Where the game is started from a desktop rather than a terminal, which is the rule on Windows and macOS, a start that fails
/// says why in a box of its own: nothing else would show it.
/// </summary>
static unsafe class StartFailure
{
    public static void Show(string reason)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Tavrell", $"The game cannot start: {reason}.", null);
    }
}
