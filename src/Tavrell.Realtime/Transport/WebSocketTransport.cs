/*
 * Opens a client socket in the background and hands it to a WebSocketConnection, which then runs
 * it to its end. A failed attempt reaches the listener as Closed alone, without Opened.
 */
using System.Net.WebSockets;

namespace Tavrell.Realtime;

/// <summary>Connects to a ws:// or wss:// address.</summary>
public sealed class WebSocketTransport : ITransport
{
    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(15);

    public IConnection Connect(Uri address, IConnectionListener listener)
    {
        var connection = new WebSocketConnection();
        // The caller gets the connection before the socket is open; frames sent meanwhile wait in
        // its queue.
        _ = Task.Run(() => Run(address, connection, listener));
        return connection;
    }

    static async Task Run(Uri address, WebSocketConnection connection, IConnectionListener listener)
    {
        using var socket = new ClientWebSocket();
        try
        {
            if (address.IsLoopback) socket.Options.Proxy = null;
            using var timeout = new CancellationTokenSource(ConnectTimeout);
            await socket.ConnectAsync(address, timeout.Token);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ArgumentException)
        {
            // Completes the queue first, so that later sends are dropped.
            connection.Close();
            listener.Closed(e.GetBaseException().Message);
            return;
        }
        await connection.Run(socket, listener);
    }
}
