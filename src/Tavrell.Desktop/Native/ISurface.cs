using SkiaSharp;

namespace Tavrell.Desktop;

/// <summary>What a window's frames are drawn on.</summary>
interface ISurface : IDisposable
{
    string Name { get; }

    /// <summary>The canvas for a frame of this size in pixels; null while the window has nothing to draw on.</summary>
    SKCanvas? Begin(SKSizeI size);

    void Present();
}
