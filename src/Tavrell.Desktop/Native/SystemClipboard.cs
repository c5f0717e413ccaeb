/*
 * Passes the engine's clipboard reads and writes to SDL; null reads as empty.
 */
using Tavrell.Engine;
using static SDL.SDL3;

namespace Tavrell.Desktop;

sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
