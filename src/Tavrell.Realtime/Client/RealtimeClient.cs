using System.Collections.Concurrent;

namespace Tavrell.Realtime;

/// <summary>
/// One connection to the game server, used once and from one thread. Whatever arrives waits in a queue until <see cref="Pump"/>.
/// Sending while not connected, or more than a frame can hold, does nothing.
/// </summary>
public sealed class RealtimeClient(ITransport transport, TimeProvider time) : IConnectionListener
{
    readonly ConcurrentQueue<Func<RealtimeEvent?>> arrivals = new();
    readonly ZoneState zone = new();
    IConnection? connection;
    Heartbeat? heartbeat;
    bool ended;

    /// <summary>Raised on any thread when a pump would find something, so that an idle caller can wake.</summary>
    public event Action? EventsWaiting;

    /// <summary>Gets a line for each frame sent or pumped, pings aside, with secrets masked.</summary>
    public Action<string>? DebugOutput { get; set; }

    /// <summary>Whether the periodic pings, which always watch the link, also raise ping answers.</summary>
    public bool LagMonitor { get; set; }

    public bool IsConnected => heartbeat is not null;

    public User? Me => zone.Me;

    public IReadOnlyList<Room> Rooms => zone.Rooms;

    /// <summary>The longest that an idle caller should wait before it pumps again; null while there is no link to watch.</summary>
    public TimeSpan? PumpDueIn => heartbeat?.UntilNextBeat;

    /// <summary>A <see cref="RealtimeEvent.Connection"/> follows, also when the host or port is unusable.</summary>
    public void Connect(string host, int port, bool secure = false)
    {
        if (connection is not null || ended) throw new InvalidOperationException("A client connects only once.");
        if (Uri.CheckHostName(host) == UriHostNameType.Unknown || port is < 1 or > 65535) Arrive(() => End("invalid address"));
        else connection = transport.Connect(new UriBuilder(secure ? "wss" : "ws", host, port).Uri, this);
    }

    /// <summary>Closes the link for good. No event follows.</summary>
    public void Disconnect()
    {
        ended = true;
        heartbeat = null;
        zone.Clear();
        connection?.Close();
    }

    public void Login(string name, string password, string zoneName, DataObject? extra = null) =>
        Send(new Frame.Login(zoneName, name, password, extra ?? new()));

    public void Logout() => Send(new Frame.Logout());

    /// <summary>Sends an extension request to a room, or to the zone.</summary>
    public void Send(GamePacket packet, Room? room = null) => Send(new Frame.Extension(room?.Id ?? Frame.Zone, packet));

    public void SendPublicMessage(string text, DataObject extra, Room room) => Send(new Frame.SayPublic(room.Id, text, extra));

    public void SendPrivateMessage(string text, DataObject extra, int userId) => Send(new Frame.SayPrivate(userId, text, extra));

    public void Ping()
    {
        if (heartbeat is not null) Send(heartbeat.Ping(reported: true));
    }

    /// <summary>Hands over, in order, the events that had arrived when the call began, and keeps the pings going.</summary>
    /// <param name="pause">Asked before each event; true leaves the rest for the next pump.</param>
    public void Pump(Action<RealtimeEvent> handle, Func<bool>? pause = null)
    {
        for (var left = arrivals.Count; left > 0 && !ended; left--)
        {
            if (pause?.Invoke() == true)
            {
                EventsWaiting?.Invoke();
                return;
            }
            if (arrivals.TryDequeue(out var arrival) && arrival() is { } raised) handle(raised);
        }

        if (heartbeat is not { UntilNextBeat.Ticks: 0 }) return;
        if (heartbeat.PeerIsSilent) handle(End("no answer to pings"));
        else Send(heartbeat.Beat(LagMonitor));
    }

    void IConnectionListener.Opened() => Arrive(() =>
    {
        heartbeat = new Heartbeat(time);
        return new RealtimeEvent.Connection(true);
    });

    void IConnectionListener.Received(byte[] bytes)
    {
        var (frame, at) = (FrameCodec.Decode(bytes), time.GetTimestamp());
        Arrive(() => frame is null ? End("malformed frame") : Apply(frame, at));
    }

    void IConnectionListener.Closed(string reason) => Arrive(() => End(reason));

    void Arrive(Func<RealtimeEvent?> arrival)
    {
        arrivals.Enqueue(arrival);
        EventsWaiting?.Invoke();
    }

    RealtimeEvent? Apply(Frame frame, long receivedAt)
    {
        if (frame is Frame.Pong pong) return heartbeat?.Answered(pong, receivedAt) is { } lag ? new RealtimeEvent.PingAnswer(lag) : null;
        DebugOutput?.Invoke($"received {frame}");
        return zone.Apply(frame);
    }

    RealtimeEvent End(string reason)
    {
        RealtimeEvent last = IsConnected ? new RealtimeEvent.ConnectionLost(reason) : new RealtimeEvent.Connection(false, reason);
        Disconnect();
        return last;
    }

    void Send(Frame frame)
    {
        if (!IsConnected) return;
        if (frame is not Frame.Ping) DebugOutput?.Invoke($"sent {frame}");
        try
        {
            connection?.Send(FrameCodec.Encode(frame));
        }
        catch (InvalidDataException e)
        {
            DebugOutput?.Invoke($"not sent: {e.Message}");
        }
    }
}
