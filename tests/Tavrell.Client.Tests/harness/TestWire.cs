namespace Tavrell.Client.Tests;

/// <summary>One client's link to the test server: it keeps what passes, and lets a test forge, damage or lose what arrives.</summary>
public sealed class TestWire(TestServer server) : ITransport
{
    readonly Dictionary<string, Func<GamePacket, GamePacket?>> edits = [];
    readonly Queue<Frame> held = new();
    Link? link;

    /// <summary>Every frame that the client has sent, pings aside.</summary>
    public List<Frame> Sent { get; } = [];

    /// <summary>Every answer that has reached the client.</summary>
    public List<GamePacket> Answers { get; } = [];

    /// <summary>Hears of each request as it leaves the client.</summary>
    public event Action<GamePacket>? Requested;

    /// <summary>Hears of each answer as it reaches the client.</summary>
    public event Action<GamePacket>? Answered;

    /// <summary>Hears that the link has gone, or given way to a new one: nothing sent on it will be answered.</summary>
    public event Action? Lost;

    /// <summary>Told of each frame that the server sends, when it sends it, before it is held, tampered with or edited.</summary>
    public event Action<Frame>? Served;

    /// <summary>
    /// Told of each answer as it reaches the client on its current link, with the frame that the server sent: the client hands it to
    /// the screens on its next pump.
    /// </summary>
    public event Action<Frame, GamePacket>? Delivered;

    /// <summary>While set, each frame from the server gives way to the frames that this returns for it.</summary>
    public Func<Frame, IEnumerable<Frame>>? Tamper { get; set; }

    /// <summary>The seconds that a frame takes to the server. Lowering it while frames are under way changes their order.</summary>
    public double Lag { get; set; }

    public List<GamePacket> Requests(string command) =>
        [.. Sent.OfType<Frame.Extension>().Select(request => request.Packet).Where(packet => packet.cmd == command)];

    /// <summary>From now on the server's answers of this command are changed on their way, or lost when the edit gives null.</summary>
    public void Edit(string command, Func<GamePacket, GamePacket?> edit) => edits[command] = edit;

    public void Restore(string command) => edits.Remove(command);

    /// <summary>
    /// While set, what the server sends waits, in the order sent, until <see cref="Release"/>; its answers to pings pass, so the link
    /// stays up. Whatever waits is lost with the link.
    /// </summary>
    public bool Holding { get; set; }

    /// <summary>Delivers what waited, oldest first, and holds no more.</summary>
    public void Release()
    {
        Holding = false;
        while (held.TryDequeue(out var frame))
            link!.Arrive(frame);
    }

    /// <summary>Arrives as if the server had sent it.</summary>
    public void Push(Frame frame) => link!.Client.Received(FrameCodec.Encode(frame));

    /// <summary>Breaks this client's link; both ends notice.</summary>
    public void Drop() => link!.Server!.Close();

    public IConnection Connect(Uri address, IConnectionListener listener)
    {
        if (link is not null) Lost?.Invoke();
        link = new Link(this, listener);
        link.Server = server.Transport.Connect(address, link);
        return link;
    }

    void AfterLag(Action arrive)
    {
        if (Lag > 0) server.Server.Scheduler.After(Lag, arrive);
        else arrive();
    }

    sealed class Link(TestWire wire, IConnectionListener client) : IConnection, IConnectionListener
    {
        public IConnectionListener Client => client;

        public IConnection? Server { get; set; }

        public void Send(byte[] bytes)
        {
            if (FrameCodec.Decode(bytes) is { } frame and not Frame.Ping)
            {
                wire.Sent.Add(frame);
                if (frame is Frame.Extension request) wire.Requested?.Invoke(request.Packet);
            }
            wire.AfterLag(() => Server!.Send(bytes));
        }

        public void Received(byte[] bytes)
        {
            var frame = FrameCodec.Decode(bytes)!;
            wire.Served?.Invoke(frame);
            if (wire.Holding && frame is not Frame.Pong) wire.held.Enqueue(frame);
            else Arrive(frame);
        }

        public void Arrive(Frame frame)
        {
            foreach (var arriving in wire.Tamper?.Invoke(frame) ?? [frame])
                Deliver(arriving);
        }

        public void Close() => Server!.Close();

        public void Opened() => client.Opened();

        public void Closed(string reason)
        {
            wire.held.Clear();
            wire.Lost?.Invoke();
            client.Closed(reason);
        }

        void Deliver(Frame frame)
        {
            if (frame is not Frame.Extension answer)
            {
                client.Received(FrameCodec.Encode(frame));
            }
            else if ((wire.edits.TryGetValue(answer.Packet.cmd, out var edit) ? edit(answer.Packet) : answer.Packet) is { } packet)
            {
                wire.Answers.Add(packet);
                wire.Answered?.Invoke(packet);
                client.Received(FrameCodec.Encode(answer with { Packet = packet }));
                if (wire.link == this) wire.Delivered?.Invoke(frame, packet);
            }
        }
    }
}
