/*
 * Starts a ServerHost on a loopback port picked in the constructor, so Settings can name the
 * address while the host is still starting on a pool thread. Callers may hand Settings on at once,
 * but must wait for Ready before they count on an answer; it faults if the start fails. Dispose
 * waits for that same task and then shuts the host down.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using Tavrell.Client;
using Tavrell.DevServer;

namespace Tavrell.Desktop;

/// <summary>The development server inside this process. Its address is known at once, so the window need not wait for it.</summary>
sealed class EmbeddedServer : IDisposable
{
    const int DevelopmentGamePort = 9933;

    readonly Task<ServerHost> starting;

    public EmbeddedServer(LaunchOptions options, ILogger log)
    {
        var port = FreePort();
        // Settings and the server's options both take this one value, so client and server agree
        // on the key.
        var key = options.App.ApiKey == "" ? RandomNumberGenerator.GetHexString(64) : options.App.ApiKey;
        Settings = options.App with { WebRoot = $"http://127.0.0.1:{port}", ApiKey = key };
        var defaults = new ServerOptions();
        starting = Task.Run(() => ServerHost.StartAsync(new ServerOptions
        {
            LotteryDay = options.LotteryDay ?? defaults.LotteryDay,
            RaceBetting = options.RaceBetting ?? defaults.RaceBetting,
            DataFolder = Path.Combine(options.DataFolder, "server"),
            ApiKey = key,
            WebPort = port,
            GamePort = options.App.IsOnline ? 0 : DevelopmentGamePort,
        }, log));
    }

    /// <summary>The app's settings, pointed at this server.</summary>
    public AppSettings Settings { get; }

    public Task Ready => starting;

    public void Dispose() => Task.Run(async () =>
    {
        // A failed start must not throw from here: it is reported through Ready, and there is then
        // no host to dispose.
        await Ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (starting.IsCompletedSuccessfully) await (await starting).DisposeAsync();
    }).GetAwaiter().GetResult();

    static int FreePort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system choose a free port, which is read back from the bound socket.
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }
}
