/*
 * Draws a window's frames with Skia through an OpenGL context. RequestFormat comes before the
 * window is created and TryCreate after it; null from TryCreate means that no context or no Skia
 * backend could be had. Each frame then goes through Begin, which wraps the window's framebuffer
 * anew when the size changes, and Present, which shows it.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavrell.Desktop;

sealed unsafe class GlSurface : ISurface
{
    const uint GlRenderer = 0x1F01;
    const uint GlRgba8 = 0x8058;
    const int StencilBits = 8;

    // For glyphs and spare buffers: the stage keeps its pictures itself. Skia would hoard 256 MB of textures that nobody draws.
    const long SkiaCacheBytes = 12_000_000;

    /// <summary>
    /// Looked for, case and all, inside Name, which holds the driver's renderer string: "GL
    /// (llvmpipe ...)" counts as software.
    /// </summary>
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast"];

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext skia;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia, string name)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Whether the driver draws on the processor.</summary>
    public bool IsSoftware => SoftwareRenderers.Any(Name.Contains);

    /// <summary>Must be called before the window is created.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        // The render target in Begin states the same number of stencil bits, so the two must
        // change together.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null) return null;

        // GLX hands out a pointer for any name; Skia would call the "egl" ones and crash.
        using var functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            // No GlSurface will own the context on this path, so it is destroyed here.
            SDL_GL_DestroyContext(context);
            return null;
        }

        skia.SetResourceCacheLimit(SkiaCacheBytes);
        SDL_GL_SetSwapInterval(1);
        // The call needs a current context, which SDL_GL_CreateContext has just made this one.
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        return new(window, context, skia, $"GL ({Marshal.PtrToStringUTF8(getString(GlRenderer))})");
    }

    public SKCanvas? Begin(SKSizeI size)
    {
        // With no target yet the left side is null and differs from any size, so the first frame
        // takes this path too.
        if (target?.Size != size)
        {
            Release();
            // Framebuffer 0 is the window's own. OpenGL counts its rows from the bottom, hence the
            // origin below.
            target = new(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface?.Canvas;
    }

    // What was swapped away is lost.
    public bool KeepsLastFrame => false;

    public void Present(IReadOnlyList<SKRectI> drawn)
    {
        // Skia queues its drawing, so it must be flushed before the swap or the frame would be
        // shown without it.
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        Release();
        // Skia frees its textures through OpenGL, so the context has to outlive it and is
        // destroyed last.
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    void Release()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
