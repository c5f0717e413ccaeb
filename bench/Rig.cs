using Microsoft.Extensions.Logging;

namespace Tavrell.Bench;

/// <summary>Where the benchmarks draw: the game's own window, or a surface off screen.</summary>
sealed class Rig : IDisposable
{
    public const int Width = 1280, Height = 720;
    public const float FrameSeconds = 1f / 60;

    readonly SKSurface offScreen = SKSurface.Create(new SKImageInfo(Width, Height));
    readonly ILoggerFactory logs = LoggerFactory.Create(logging => logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning));

    /// <param name="large">A window of 2560 x 1440 instead.</param>
    public Rig(SurfaceKind surface, bool large = false)
    {
        try
        {
            Window = new Window("Tavrell benchmark", large ? (2 * Width, 2 * Height) : (Width, Height), null, surface);
            // Frames that wait for the display would all take the same time.
            SDL.SDL3.SDL_GL_SetSwapInterval(0);
        }
        catch (StartException)
        {
            Window = null;
        }
    }

    public Window? Window { get; }

    /// <summary>The window's pixels; without one, those of the surface off screen.</summary>
    public SKSizeI Size => Window?.PixelSize ?? new(Width, Height);

    public string SurfaceName => Window?.SurfaceName ?? "off screen: there is no display, so the figures that need a window are left out";

    public int FramesDrawn { get; private set; }

    public Stage NewStage()
    {
        var options = new StageOptions(logs.CreateLogger("stage"), new Random(1), DateTimeOffset.UnixEpoch);
        var stage = new Stage(options with { Assets = AssetLibrary.Of(typeof(Theme).Assembly) });
        stage.Resize(Width, Height);
        return stage;
    }

    /// <summary>One turn of a host's loop: a tick, and a frame if anything changed.</summary>
    public Action FrameOf(Stage stage)
    {
        Action<SKCanvas> draw = stage.Draw;
        return () =>
        {
            stage.Tick(FrameSeconds);
            if (stage.NeedsDraw) Draw(draw);
        };
    }

    public void Draw(Action<SKCanvas> draw)
    {
        FramesDrawn++;
        if (Window is null) draw(offScreen.Canvas);
        else Window.DrawFrame(draw);
    }

    public void Dispose()
    {
        Window?.Dispose();
        offScreen.Dispose();
        logs.Dispose();
    }
}
