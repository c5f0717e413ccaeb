/*
 * Lets Skia draw into the memory of SDL's window surface, or into a converted copy when the pixel
 * format does not suit. Begin wraps that memory and keeps the wrapper for as long as address and
 * size stay the same; Present copies the drawn rectangles across if there is a copy, then has SDL
 * show them. KeepsLastFrame turns true only after a successful Present, and false again when the
 * wrapper is replaced.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavrell.Desktop;

/// <summary>Draws on the processor, straight into the window's own pixels where their format allows it.</summary>
sealed unsafe class MemorySurface : ISurface
{
    readonly SDL_Window* window;
    SDL_Surface* converted;
    SKSurface? surface;
    (nint Pixels, int Width, int Height) wrapped;

    public MemorySurface(SDL_Window* window)
    {
        this.window = window;

        // Otherwise SDL may copy each frame through the very GL that is being avoided. Other systems have no other way.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public string Name => "memory";

    public bool KeepsLastFrame { get; private set; }

    public SKCanvas? Begin(SKSizeI size)
    {
        // Asked for at every frame, because SDL replaces the window surface when the window is
        // resized and the old pixels are then gone.
        var screen = SDL_GetWindowSurface(window);
        if (screen is null) return null;

        if (wrapped != (screen->pixels, screen->w, screen->h))
        {
            // Frees just the wrapper and the copy, so the object stays usable and Begin builds new
            // ones.
            Dispose();
            KeepsLastFrame = false;
            wrapped = (screen->pixels, screen->w, screen->h);
            if (screen->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
                screen = converted = SDL_CreateSurface(screen->w, screen->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            // XRGB8888 names a 32-bit value, 0xXXRRGGBB, which a little-endian machine stores as
            // the bytes B, G, R, X: Skia's Bgra8888.
            surface = SKSurface.Create(new(screen->w, screen->h, SKColorType.Bgra8888, SKAlphaType.Premul), screen->pixels, screen->pitch);
        }
        return surface?.Canvas;
    }

    public void Present(IReadOnlyList<SKRectI> drawn)
    {
        var rectangles = stackalloc SDL_Rect[drawn.Count];
        for (var i = 0; i < drawn.Count; i++)
            rectangles[i] = new SDL_Rect { x = drawn[i].Left, y = drawn[i].Top, w = drawn[i].Width, h = drawn[i].Height };
        if (converted is not null)
        {
            for (var i = 0; i < drawn.Count; i++)
                SDL_BlitSurface(converted, &rectangles[i], SDL_GetWindowSurface(window), &rectangles[i]);
        }
        KeepsLastFrame = SDL_UpdateWindowSurfaceRects(window, rectangles, drawn.Count);
    }

    public void Dispose()
    {
        KeepsLastFrame = false;
        surface?.Dispose();
        SDL_DestroySurface(converted);
        // Present takes null to mean that Skia drew straight into the window's pixels, and a
        // second Dispose then has nothing to free twice.
        converted = null;
    }
}
