using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SkiaSharp;
using Tavrell.Client;
using Tavrell.Engine;
using Tavrell.Realtime;

namespace Tavrell.Desktop;

/// <summary>Puts the window, the real services and the game together, and plays until the player quits.</summary>
static class DesktopGame
{
    const int IconSide = 128;

    public static void Play(LaunchOptions options, ILogger log)
    {
        // The server, the first screen and the window are each slow to start, and none needs the others for it; only the first
        // screen's pictures wait for the window's size, so that they are rasterised once, at the size the first frame shows.
        using var server = options.UsesEmbeddedServer ? new EmbeddedServer(options, log) : null;
        var mixer = new Mixer(SoundBook.Find, TimeProvider.System);
        var windowSize = new TaskCompletionSource<SKSizeI>(TaskCreationOptions.RunContinuationsAsynchronously);
        var starting = Task.Run(() => StartGame(options, server, mixer, windowSize.Task, log));

        var placementFile = Path.Combine(options.DataFolder, "window.json");
        var remembered = options.WindowSize is null ? WindowPlacement.Load(placementFile, log) : null;
        Window window;
        try
        {
            window = new Window("Tavrell", options.WindowSize, remembered, options.Surface);
        }
        catch
        {
            windowSize.TrySetCanceled();
            throw;
        }
        using var closing = window;
        windowSize.TrySetResult(window.PixelSize);
        window.SetIcon(IconSide, canvas => GameIcon.Paint(canvas, IconSide));
        log.LogInformation("Window opened on {Display}, drawn by {Surface}", window.DisplayName, window.SurfaceName);
        if (window.WaylandRefusal is { } refusal) log.LogWarning("The window is on X11, not Wayland: {Reason}", refusal);
        using var audio = new AudioDevice(mixer, log);
        using var stage = starting.GetAwaiter().GetResult();
        stage.MakeCurrent();

        using var interrupt = QuitOn(PosixSignal.SIGINT, stage);
        using var terminate = QuitOn(PosixSignal.SIGTERM, stage);
        server?.Ready.ContinueWith(_ => stage.Post(stage.Quit), TaskContinuationOptions.OnlyOnFaulted);

        var loop = new FrameLoop(window, stage);
        // After every pass and not only a drawn one: a popup that has sprung open may draw no further frame to say so.
        if (options.ScreenMap is { } mapFile) loop.Passed += new ScreenMap(mapFile, stage).Update;
        loop.Drawn += LogFirstFrame;
        loop.Run();
        // A size asked for on the command line is that run's only.
        if (options.WindowSize is null) window.Placement?.Save(placementFile, log);

        if (server?.Ready.Exception?.GetBaseException() is { } fault)
            throw new StartException($"the built-in server cannot start. {fault.Message}");
        log.LogInformation("The game has ended");

        void LogFirstFrame()
        {
            log.LogInformation("First frame drawn");
            loop.Drawn -= LogFirstFrame;
        }
    }

    /// <summary>
    /// Runs the game up to its first screen, and draws that into nothing at the window's size, so that its pictures are ready
    /// at the size the first frame shows them.
    /// </summary>
    static Stage StartGame(LaunchOptions options, EmbeddedServer? server, Mixer mixer, Task<SKSizeI> windowSize, ILogger log)
    {
        var stage = new Stage(new(log, new Random(), TimeProvider.System.GetLocalNow())
        {
            Assets = Game.Assets,
            Clipboard = new SystemClipboard(),
        });
        var stored = new FileSettings(Path.Combine(options.DataFolder, "settings.json"), log);
        Game.Start(stage, new GameServices
        {
            Settings = server?.Settings ?? options.App,
            Stored = stored,
            Secrets = ProtectedStorage.InFolder(Path.Combine(options.DataFolder, "keys"), stored, log),
            Device = DeviceId.LoadOrCreate(Path.Combine(options.DataFolder, "device.json"), log),
            Http = new NetworkHttp(stage.Post, server?.Ready),
            Transport = new WebSocketTransport(),
            Sound = mixer,
            Links = new LinkOpener(SystemLinks.Launch, log),
            Clock = TimeProvider.System,
        });

        // The window is mostly open by now. Where it could not open, this gives up and the game ends.
        var size = windowSize.GetAwaiter().GetResult();
        using var nothing = new SKNoDrawCanvas(size.Width, size.Height);
        stage.Resize(size.Width, size.Height);
        stage.Tick(0);
        stage.Draw(nothing);
        return stage;
    }

    static PosixSignalRegistration QuitOn(PosixSignal signal, Stage stage) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        stage.Post(stage.Quit);
    });
}
