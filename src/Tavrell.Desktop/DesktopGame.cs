using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SDL;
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
        // Both are slow to start, and neither needs the window.
        using var server = options.UsesEmbeddedServer ? new EmbeddedServer(options, log) : null;

        using var window = new Window("Tavrell", options.WindowSize, options.Surface);
        window.SetIcon(IconSide, DrawIcon);
        log.LogInformation("Window opened, drawn by {Surface}", window.SurfaceName);

        var mixer = new Mixer(SoundBook.Find, TimeProvider.System);
        using var audio = new AudioDevice(mixer, log);
        using var stage = new Stage(new(log, new Random(), TimeProvider.System.GetLocalNow())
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
            Links = new LinkOpener(link => SDL3.SDL_OpenURL(link), log),
            Clock = TimeProvider.System,
        });

        using var interrupt = QuitOn(PosixSignal.SIGINT, stage);
        using var terminate = QuitOn(PosixSignal.SIGTERM, stage);
        server?.Ready.ContinueWith(_ => stage.Post(stage.Quit), TaskContinuationOptions.OnlyOnFaulted);

        var loop = new FrameLoop(window, stage);
        if (options.ScreenMap is { } mapFile) loop.Drawn += new ScreenMap(mapFile, stage).Update;
        loop.Drawn += LogFirstFrame;
        loop.Run();

        if (server?.Ready.Exception?.GetBaseException() is { } fault)
            throw new StartException($"the built-in server cannot start. {fault.Message}");
        log.LogInformation("The game has ended");

        void LogFirstFrame()
        {
            log.LogInformation("First frame drawn");
            loop.Drawn -= LogFirstFrame;
        }
    }

    static PosixSignalRegistration QuitOn(PosixSignal signal, Stage stage) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        stage.Post(stage.Quit);
    });

    static void DrawIcon(SKCanvas canvas)
    {
        const float radius = IconSide / 2f;
        using var lacquer = new SKPaint { IsAntialias = true, Color = new SKColor(0x8E, 0x1A, 0x26) };
        canvas.DrawCircle(radius, radius, radius, lacquer);
        BronzeDrum.Paint(canvas, new SKPoint(radius, radius), radius - 2, Palette.Gilt);
    }
}
