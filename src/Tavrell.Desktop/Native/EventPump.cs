/*
 * Moves events from SDL's queue into the stage's input, translating SDL's coordinates, modifiers
 * and key codes on the way. The frame loop calls Pump between frames, and its timeout is how the
 * loop sleeps; Wake cuts that sleep short from elsewhere. Exposed runs the other way: Deliver sets
 * it, and the loop clears it once it has drawn a whole frame.
 */
using System.Numerics;
using SDL;
using Tavrell.Engine;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tavrell.Desktop;

/// <summary>Hands the system's events to a stage, in the order in which they happened.</summary>
sealed unsafe class EventPump(Window window, Stage stage)
{
    /// <summary>The window has no picture yet, or the system has lost it and wants it again.</summary>
    public bool Exposed { get; set; } = true;

    /// <summary>Ends a <see cref="Pump"/> that is waiting. Safe from any thread.</summary>
    public static void Wake()
    {
        // Deliver has no case for this event, so its only effect is that the wait returns.
        var wake = new SDL_Event { type = (uint)SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    /// <summary>Waits at most so long for an event, then delivers all that there are.</summary>
    public void Pump(double seconds)
    {
        SDL_Event next;
        // Rounded up, so that a wait of 0.0004 s becomes 1 ms and not 0, which would make the
        // caller spin. A time already past gives 0, which only polls, and the cap of an hour gives
        // 3,600,000 ms, well within an int.
        var milliseconds = (int)Math.Ceiling(Math.Clamp(seconds, 0, 3600) * 1000);
        // Only the first call may wait. The rest poll, so the method returns as soon as the queue
        // is empty.
        for (bool more = SDL_WaitEventTimeout(&next, milliseconds); more; more = SDL_PollEvent(&next))
            Deliver(next);
    }

    void Deliver(SDL_Event e)
    {
        var input = stage.Input;
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                stage.Quit();
                break;
            case SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                input.CloseRequested();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                Exposed = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_RESTORED:
                input.ForegroundChanged(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                input.ForegroundChanged(false);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                input.Minimised();
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeft();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                input.PointerMoved(Pixel(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // A mouse event carries no modifiers, unlike a key event, so the keyboard's
                // present state is asked for.
                input.PointerPressed(Pixel(e.button.x, e.button.y), ModifiersOf(SDL_GetModState()));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerReleased(Pixel(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            // A key that KeyOf does not know fails the guard and is dropped here; what it types
            // still arrives as text input.
            case SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key:
                input.KeyPressed(key, ModifiersOf(e.key.mod));
                break;
            case SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key:
                input.KeyReleased(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.TextEntered(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.TextComposing(e.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// SDL reports the mouse in window coordinates, while the stage is sized in pixels. At a
    /// density of 2, the point (100, 50) becomes (200, 100).
    /// </summary>
    Vector2 Pixel(float x, float y) => new Vector2(x, y) * window.PixelDensity;

    static Modifiers ModifiersOf(SDL_Keymod held)
    {
        // Ctrl with Alt is AltGr, which types a character.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        // Shift is judged apart from the command key: Ctrl+Shift gives both flags, Ctrl+Alt gives
        // none, and Ctrl+Alt+Shift gives Shift alone.
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? Modifiers.Shift : Modifiers.None)
            | ((held & command) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0 ? Modifiers.Command : Modifiers.None);
    }

    static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_TAB or SDL_Keycode.SDLK_LEFT_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };
}
