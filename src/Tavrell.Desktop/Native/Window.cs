using SDL;
using SkiaSharp;
using Tavrell.Engine;
using static SDL.SDL3;

namespace Tavrell.Desktop;

/// <summary>The native window and the surface that it is drawn on. It stays hidden until its first frame.</summary>
public sealed unsafe class Window : IDisposable
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    readonly ISurface surface;
    readonly SKRectI[] whole = new SKRectI[1];
    bool shown;

    /// <exception cref="StartException">
    /// There is no display, a library that its driver needs cannot be loaded, or the renderer that was asked for is not available.
    /// </exception>
    /// <param name="size">What the player asked for; without it the remembered placement, or a size that suits the display.</param>
    public Window(string title, (int Width, int Height)? size, WindowPlacement? remembered, SurfaceKind kind)
    {
        NativeHeap.ReturnLargeBlocks();
        SDL_SetAppMetadata(title, null, "vn.tavrell");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        // The close button asks the player first; only the system's own request to end (a signal, a log-out) quits at once.
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");
        // SDL_VIDEO_DRIVER in the environment still holds over this.
        var drivers = OperatingSystem.IsLinux() ? LinuxVideoDrivers(Environment.GetEnvironmentVariable) : null;
        if (drivers is not null) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);

        // Without a display SDL falls back on a driver that draws nowhere.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartException(drivers is null ? NoWindow.NoDisplay : NoWindow.Reason(drivers, SDL_GetError() ?? ""));
        if (drivers?.StartsWith("wayland,", StringComparison.Ordinal) == true && DisplayName != "wayland")
            WaylandRefusal = WaylandFallback.Reason(SDL_GetError() ?? "");

        var place = size is { } wanted ? Centred(FitToDisplay(wanted))
            : remembered is { } last && FitsADisplay(last) ? last
            : Centred(SuitedToDisplay());
        if (kind != SurfaceKind.Memory)
        {
            GlSurface.RequestFormat();
            Handle = Create(title, place, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            var gl = Handle is null ? null : GlSurface.TryCreate(Handle);
            // A rasteriser on the processor redraws and sends the whole window on every frame; the processor's own surface
            // draws and sends only what changed, which costs far less while little moves.
            if (gl is not null && (kind == SurfaceKind.Gl || !gl.IsSoftware))
            {
                surface = gl;
                return;
            }
            if (kind == SurfaceKind.Gl) throw new StartException($"OpenGL is not available: {SDL_GetError()}");
            gl?.Dispose();
            SDL_DestroyWindow(Handle);
        }

        Handle = Create(title, place, 0);
        surface = Handle is null ? throw new StartException($"the window cannot be opened: {SDL_GetError()}") : new MemorySurface(Handle);
    }

    public string SurfaceName => surface.Name;

    /// <summary>Why the window is not on Wayland in a Wayland session; null where it is, or where none was wanted.</summary>
    public string? WaylandRefusal { get; }

    /// <summary>The kind of display that the window is on: x11, wayland, windows, cocoa.</summary>
    public string DisplayName => SDL_GetCurrentVideoDriver() ?? "";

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

    /// <summary>The time between two of the display's refreshes, or null where the display does not tell.</summary>
    public double? RefreshSeconds
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is not null && mode->refresh_rate > 0 ? 1 / mode->refresh_rate : null;
        }
    }

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Where the window is and how large; null while it is minimised, maximised or full-screen, which is no size to keep.</summary>
    public WindowPlacement? Placement
    {
        get
        {
            const SDL_WindowFlags notPlaced = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED
                | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
            int x, y, width, height;
            if ((SDL_GetWindowFlags(Handle) & notPlaced) != 0 || !SDL_GetWindowPosition(Handle, &x, &y)
                || !SDL_GetWindowSize(Handle, &width, &height))
                return null;
            return new(x, y, width, height);
        }
    }

    internal SDL_Window* Handle { get; }

    public void DrawFrame(Action<SKCanvas> draw)
    {
        if (!shown) shown = SDL_ShowWindow(Handle);
        if (surface.Begin(PixelSize) is not { } canvas) return;
        draw(canvas);
        surface.Present(Whole(canvas));
    }

    /// <summary>Draws and shows only what changed, where the surface still holds the last frame; otherwise the whole.</summary>
    public void DrawChanges(Stage stage)
    {
        if (!shown) shown = SDL_ShowWindow(Handle);
        if (surface.Begin(PixelSize) is not { } canvas) return;
        var drawn = surface.KeepsLastFrame ? stage.DrawChanges(canvas) : WholeFrame(canvas, stage);
        if (drawn.Count > 0) surface.Present(drawn);
    }

    IReadOnlyList<SKRectI> WholeFrame(SKCanvas canvas, Stage stage)
    {
        stage.Draw(canvas);
        return Whole(canvas);
    }

    SKRectI[] Whole(SKCanvas canvas)
    {
        whole[0] = canvas.DeviceClipBounds;
        return whole;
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

    /// <summary>
    /// Wayland first in a Wayland session, whose X11 server is only there for older programs; elsewhere X11 alone, since looking
    /// for a Wayland display where the system has set up none prints complaints on the terminal.
    /// </summary>
    public static string LinuxVideoDrivers(Func<string, string?> environment) =>
        environment("XDG_SESSION_TYPE") == "wayland" || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? "wayland,x11" : "x11";

    static SDL_Window* Create(string title, WindowPlacement place, SDL_WindowFlags flags)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(title, place.Width, place.Height, flags);
        if (window is null) return null;
        SDL_SetWindowMinimumSize(window, MinWidth, MinHeight);
        SDL_SetWindowPosition(window, place.X, place.Y);
        return window;
    }

    static WindowPlacement Centred((int Width, int Height) size) =>
        new((int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED, size.Width, size.Height);

    /// <summary>The largest 16:9 window in most of the primary display's usable area.</summary>
    static (int, int) SuitedToDisplay()
    {
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room) ? WindowPlacement.DefaultSize(room.w, room.h) : (1280, 720);
    }

    /// <summary>A remembered place is used only where a display, as it is now, holds the whole window.</summary>
    static bool FitsADisplay(WindowPlacement place)
    {
        var rect = new SDL_Rect { x = place.X, y = place.Y, w = place.Width, h = place.Height };
        var display = SDL_GetDisplayForRect(&rect);
        SDL_Rect room;
        return display != 0 && SDL_GetDisplayUsableBounds(display, &room) && place.Width <= room.w && place.Height <= room.h;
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
