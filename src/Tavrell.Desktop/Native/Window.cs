using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavrell.Desktop;

/// <summary>The native window and the surface that it is drawn on. It stays hidden until its first frame.</summary>
public sealed unsafe class Window : IDisposable
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    readonly ISurface surface;
    bool shown;

    /// <exception cref="StartException">There is no display, or the renderer that was asked for is not available.</exception>
    public Window(string title, (int Width, int Height) size, SurfaceKind kind)
    {
        NativeHeap.ReturnLargeBlocks();
        SDL_SetAppMetadata(title, null, "vn.tavrell");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        // The close button asks the player first; only the system's own request to end (a signal, a log-out) quits at once.
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");

        // Without a display SDL falls back on a driver that draws nowhere.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartException("no display to open a window on");

        size = FitToDisplay(size);
        if (kind != SurfaceKind.Memory)
        {
            GlSurface.RequestFormat();
            Handle = Create(title, size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (Handle is not null && GlSurface.TryCreate(Handle) is { } gl)
            {
                surface = gl;
                return;
            }
            if (kind == SurfaceKind.Gl) throw new StartException($"OpenGL is not available: {SDL_GetError()}");
            SDL_DestroyWindow(Handle);
        }

        Handle = Create(title, size, 0);
        surface = Handle is null ? throw new StartException($"the window cannot be opened: {SDL_GetError()}") : new MemorySurface(Handle);
    }

    public string SurfaceName => surface.Name;

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>Pixels for each unit that the system reports pointer positions in.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    internal SDL_Window* Handle { get; }

    public void DrawFrame(Action<SKCanvas> draw)
    {
        if (!shown) shown = SDL_ShowWindow(Handle);
        if (surface.Begin(PixelSize) is not { } canvas) return;
        draw(canvas);
        surface.Present();
    }

    public void SetIcon(int side, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(side, side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            draw(canvas);
        }
        var icon = SDL_CreateSurfaceFrom(side, side, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static SDL_Window* Create(string title, (int Width, int Height) size, SDL_WindowFlags flags)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(title, size.Width, size.Height, flags);
        if (window is not null) SDL_SetWindowMinimumSize(window, MinWidth, MinHeight);
        return window;
    }

    /// <summary>Follows the desktop's scale (125%, 200%) as far as the display has room.</summary>
    static (int, int) FitToDisplay((int Width, int Height) size)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, Math.Min((float)room.w / size.Width, (float)room.h / size.Height));
        return ((int)MathF.Round(size.Width * scale), (int)MathF.Round(size.Height * scale));
    }
}
