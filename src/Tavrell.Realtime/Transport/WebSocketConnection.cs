/*
 * Runs two loops over one socket: SendAll drains a bounded queue that Send fills, and ReceiveAll
 * joins pieces into whole frames for the listener. Close ends the queue and starts a timer, whose
 * token stops both loops if the closing handshake takes too long.
 */
using System.Buffers;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Tavrell.Realtime;

/// <summary>Carries frames over an open WebSocket, for the client and the server alike.</summary>
public sealed class WebSocketConnection : IConnection
{
    const int MaxUnsentFrames = 4096;
    static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(2);

    readonly Channel<byte[]> unsent = Channel.CreateBounded<byte[]>(MaxUnsentFrames);
    readonly CancellationTokenSource abort = new();

    /// <summary>A peer that has stopped reading is dropped rather than buffered for without end.</summary>
    public void Send(byte[] frame)
    {
        // TryWrite fails when the queue is full or already completed; in the second case Close has
        // no further effect.
        if (!unsent.Writer.TryWrite(frame)) Close();
    }

    public void Close()
    {
        // Only the first call succeeds in completing the queue, so the timer starts once. Frames
        // already queued can still go out before it fires.
        if (unsent.Writer.TryComplete()) abort.CancelAfter(CloseTimeout);
    }

    /// <summary>Runs until either side closes or the link fails.</summary>
    public async Task Run(WebSocket socket, IConnectionListener listener)
    {
        listener.Opened();
        var sending = SendAll(socket);
        var reason = await ReceiveAll(socket, listener);
        // Completing the queue lets SendAll finish. The listener hears of the end before the wait
        // for the remaining frames.
        Close();
        listener.Closed(reason);
        await sending;
    }

    async Task SendAll(WebSocket socket)
    {
        try
        {
            await foreach (var frame in unsent.Reader.ReadAllAsync(abort.Token))
                await socket.SendAsync(frame, WebSocketMessageType.Binary, true, abort.Token);
            // Sends the close message without awaiting the peer's, which ReceiveAll picks up.
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token);
        }
        catch (Exception e) when (IsLinkFailure(e))
        {
            // Also wakes a pending receive, so that Run can end.
            await abort.CancelAsync();
        }
    }

    async Task<string> ReceiveAll(WebSocket socket, IConnectionListener listener)
    {
        var frame = new ArrayBufferWriter<byte>();
        try
        {
            while (true)
            {
                var piece = await socket.ReceiveAsync(frame.GetMemory(4096), abort.Token);
                frame.Advance(piece.Count);
                if (piece.MessageType == WebSocketMessageType.Close) return "closed by the peer";
                if (piece.MessageType != WebSocketMessageType.Binary) return "malformed frame";
                // Checked after each piece, so an oversized message is refused before its end
                // arrives.
                if (frame.WrittenCount > FrameCodec.MaxFrameBytes) return "frame too large";
                if (!piece.EndOfMessage) continue;
                // The listener gets a copy because the buffer is reused for the next frame.
                listener.Received(frame.WrittenSpan.ToArray());
                frame.ResetWrittenCount();
            }
        }
        catch (Exception e) when (IsLinkFailure(e))
        {
            return e.Message;
        }
    }

    static bool IsLinkFailure(Exception e) =>
        e is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException;
}
