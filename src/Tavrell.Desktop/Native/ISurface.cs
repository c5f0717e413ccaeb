using SkiaSharp;

namespace Tavrell.Desktop;

/// <summary>What a window's frames are drawn on.</summary>
interface ISurface : IDisposable
{
    string Name { get; }

    /// <summary>The canvas for a frame of this size in pixels; null while the window has nothing to draw on.</summary>
    SKCanvas? Begin(SKSizeI size);

    /// <summary>Whether the canvas that <see cref="Begin"/> gave still holds the last frame presented.</summary>
    bool KeepsLastFrame { get; }

    /// <summary>Shows the frame: only the rectangles that were drawn, where the surface can, or all of it.</summary>
    void Present(IReadOnlyList<SKRectI> drawn);
}
