using System.Numerics;
using SDL;
using Tavrell.Engine;
using static SDL.SDL3;

namespace Tavrell.Desktop;

/// <summary>Tells the system what the stage wants of it: the pointer's shape, and text for the field that has the keyboard.</summary>
sealed unsafe class InputFeedback(Window window, Stage stage)
{
    readonly Dictionary<Cursor, nint> cursors = [];
    Cursor cursor;
    TextField? field;
    Vector2 caret;

    public void Update()
    {
        if (cursor != stage.Input.Cursor) ShowCursor(stage.Input.Cursor);
        if (field != stage.Input.Focused || !SDL_TextInputActive(window.Handle)) TypeInto(stage.Input.Focused);
        if (field is not null && caret != field.CaretPosition) PlaceCandidates(field);
    }

    void ShowCursor(Cursor wanted)
    {
        cursor = wanted;
        if (!cursors.TryGetValue(wanted, out var native))
        {
            cursors[wanted] = native = (nint)SDL_CreateSystemCursor(wanted switch
            {
                Cursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                Cursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }
        SDL_SetCursor((SDL_Cursor*)native);
    }

    void TypeInto(TextField? next)
    {
        (field, caret) = (next, new Vector2(float.NaN));
        SDL_ClearComposition(window.Handle);

        // Text input is never off: letters typed right after a click arrive before the frame that gives the field the keyboard.
        var type = next is { Masked: true }
            ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_PASSWORD_HIDDEN
            : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT;
        var properties = SDL_CreateProperties();
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)type);
        SDL_StartTextInputWithProperties(window.Handle, properties);
        SDL_DestroyProperties(properties);
    }

    /// <summary>An input method opens its list of candidates at the caret.</summary>
    void PlaceCandidates(TextField focused)
    {
        const int halfLine = 16;
        caret = focused.CaretPosition;
        var at = stage.Viewport.ToPixel(caret) / window.PixelDensity;
        var area = new SDL_Rect { x = (int)at.X, y = (int)at.Y - halfLine, w = 1, h = 2 * halfLine };
        SDL_SetTextInputArea(window.Handle, &area, 0);
    }
}
