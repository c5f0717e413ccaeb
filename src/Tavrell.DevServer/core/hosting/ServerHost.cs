/*
 * Puts the game server behind Kestrel and owns everything that needs closing: the data folder, the
 * web application and the loop thread. StartAsync claims the folder, opens the ports, loads the
 * server, starts its loop and only then completes the ready task. Requests that arrive earlier
 * wait on that task, as does OnLoop. WebSocket requests become game connections and other requests
 * go to the web service. Disposal goes loop first, then connections, then folder.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging.Abstractions;

namespace Tavrell.DevServer;

/// <summary>A <see cref="GameServer"/> on real sockets, in real time.</summary>
public sealed class ServerHost : IAsyncDisposable
{
    const int MaxFormBytes = 64 * 1024;
    /// <summary>
    /// Interval between pings; the socket options allow twice this, 20 seconds, for an answer.
    /// </summary>
    static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Continuations run asynchronously, so completing this does not run the waiting requests
    /// inside StartAsync.
    /// </summary>
    readonly TaskCompletionSource<GameServer> ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly DataFolder folder;
    readonly WebApplication app;
    /// <summary>
    /// Filled in while Kestrel starts; WebRoot and GamePort can be read only after Listen has
    /// succeeded.
    /// </summary>
    ListenOptions? webListener, gameListener;
    LoopThread? loop;

    ServerHost(ServerOptions options, IPAddress address)
    {
        // Claimed first, so a second server on the same folder fails before it opens any port.
        folder = new DataFolder(options.DataFolder);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = MaxFormBytes;
            kestrel.Listen(address, options.WebPort, listener => webListener = listener);
            kestrel.Listen(address, options.GamePort, listener => gameListener = listener);
        });
        app = builder.Build();
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = KeepAlive, KeepAliveTimeout = 2 * KeepAlive });
        // The kind of request decides, not the port it came in on, so both ports serve both kinds.
        app.Run(context => context.WebSockets.IsWebSocketRequest ? ServeGame(context) : ServeWeb(context));
    }

    /// <summary>Scheme, host and port, without a final slash.</summary>
    public string WebRoot => $"http://{webListener!.IPEndPoint}";

    public int GamePort => gameListener!.IPEndPoint!.Port;

    /// <exception cref="ServerStartException">A bad setting, a port or data folder in use, or a damaged database.</exception>
    public static async Task<ServerHost> StartAsync(ServerOptions options, ILogger? log = null)
    {
        if (options.ApiKey.Length == 0) throw new ServerStartException("The setting ApiKey is empty.");
        if (!IPAddress.TryParse(options.Address, out var address)) throw new ServerStartException($"'{options.Address}' is no IP address.");
        if (options is not { WebPort: >= 0 and <= IPEndPoint.MaxPort, GamePort: >= 0 and <= IPEndPoint.MaxPort })
            throw new ServerStartException("A port must lie between 0 and 65535.");

        var host = new ServerHost(options, address);
        try
        {
            // Listening comes before loading because a port setting of 0 gets its real number only
            // now, and the server is to be given the real ones.
            await host.Listen();
            var bound = options with { WebPort = host.webListener!.IPEndPoint!.Port, GamePort = host.GamePort };
            var server = host.folder.Load(bound, log ?? NullLogger.Instance);
            // The loop runs before ready is completed, so the first waiting request finds a
            // scheduler that is already being driven.
            host.loop = new LoopThread(server.Scheduler);
            host.ready.SetResult(server);
            return host;
        }
        catch
        {
            // Closes what was opened and removes the files this start created, then passes the
            // error on.
            await host.DisposeAsync(abandon: true);
            throw;
        }
    }

    /// <summary>Reads or changes the server's state from another thread.</summary>
    public async Task<T> OnLoop<T>(Func<GameServer, T> work)
    {
        // Waits if the server is still loading; after a failed start it ends in a cancellation.
        var server = await ready.Task;
        return await server.Scheduler.Ask(() => work(server));
    }

    /// <summary>The loop stops before the links close, so that nobody pays for leaving a hand that the server broke off.</summary>
    public ValueTask DisposeAsync() => DisposeAsync(abandon: false);

    async ValueTask DisposeAsync(bool abandon)
    {
        // Has an effect only when the start failed: it releases requests still waiting for a
        // server. Once ready has its result, this changes nothing.
        ready.TrySetCanceled();
        if (loop is not null) await loop.DisposeAsync();
        // The token is cancelled already, so the stop does not wait for open connections to finish
        // by themselves.
        await app.StopAsync(new CancellationToken(canceled: true));
        await app.DisposeAsync();
        // Comes last, so the database and the folder's lock are held until the loop and the
        // connections are gone.
        if (abandon) folder.Abandon();
        else folder.Dispose();
    }

    async Task Listen()
    {
        try
        {
            await app.StartAsync();
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            // Typically a port in use or an address this machine lacks; other errors pass through
            // unchanged.
            throw new ServerStartException($"The server cannot listen. {e.Message}", e);
        }
    }

    async Task ServeGame(HttpContext context)
    {
        var server = await ready.Task;
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var connection = new WebSocketConnection();
        // Lasts as long as the connection does; the socket is disposed when Run returns.
        await connection.Run(socket, server.Accept(connection, context.Connection.RemoteIpAddress?.ToString() ?? ""));
    }

    async Task ServeWeb(HttpContext context)
    {
        var (server, request) = (await ready.Task, context.Request);
        using var reader = new StreamReader(request.Body);
        var query = new WebQuery(
            request.Method, request.Host.Host, request.Path.Value ?? "",
            request.Headers["apikey"].ToString(), request.Headers["token"].ToString(), await reader.ReadToEndAsync(),
            context.Connection.RemoteIpAddress?.ToString() ?? "");
        // If the client goes away, only the waiting ends here; the token is not handed to Serve.
        var reply = await server.Web.Serve(query).WaitAsync(context.RequestAborted);
        (context.Response.StatusCode, context.Response.ContentType) = ((int)reply.Status, reply.ContentType);
        context.Response.ContentLength = reply.Body.Length;
        await context.Response.Body.WriteAsync(reply.Body);
    }

    /// <summary>Leaves the process's signals to whoever started the server.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        /// <summary>
        /// Both methods do nothing, so the host starts at once and installs no handler for Ctrl+C.
        /// </summary>
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
