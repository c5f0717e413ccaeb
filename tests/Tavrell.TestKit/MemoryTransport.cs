namespace Tavrell.TestKit;

/// <summary>Carries encoded frames between clients and a server at once, on the caller's thread.</summary>
public sealed class MemoryTransport(Func<GameServer?> runningServer) : ITransport
{
    readonly List<Link> links = [];

    /// <summary>While set, frames vanish in both directions, as on a dead network that reports nothing.</summary>
    public bool Silent { get; set; }

    /// <summary>Every frame that a client has sent, pings aside.</summary>
    public List<Frame> Sent { get; } = [];

    public IEnumerable<GamePacket> Requests => Sent.OfType<Frame.Extension>().Select(request => request.Packet);

    public IConnection Connect(Uri address, IConnectionListener listener)
    {
        var link = new Link(this) { Client = listener };
        if (runningServer() is { } server)
        {
            links.Add(link);
            link.Server = server.Accept(new End(link.ToClient, link.Close), "127.0.0.1");
            link.Server.Opened();
            listener.Opened();
        }
        else link.Close();
        return new End(link.ToServer, link.Close);
    }

    /// <summary>Breaks every open link; both ends notice.</summary>
    public void DropAll()
    {
        foreach (var link in links.ToList()) link.Close();
    }

    sealed class Link(MemoryTransport transport)
    {
        public IConnectionListener? Client, Server;

        /// <summary>A frame over the limit breaks the link, as a real socket's reader does.</summary>
        public void ToClient(byte[] bytes)
        {
            if (bytes.Length > FrameCodec.MaxFrameBytes) Close();
            else if (!transport.Silent) Client?.Received(bytes);
        }

        public void ToServer(byte[] bytes)
        {
            if (FrameCodec.Decode(bytes) is { } frame and not Frame.Ping) transport.Sent.Add(frame);
            if (!transport.Silent) Server?.Received(bytes);
        }

        public void Close()
        {
            var (client, server) = (Client, Server);
            Client = Server = null;
            transport.links.Remove(this);
            client?.Closed("connection closed");
            server?.Closed("connection closed");
        }
    }

    sealed class End(Action<byte[]> send, Action close) : IConnection
    {
        public void Send(byte[] frame) => send(frame);

        public void Close() => close();
    }
}
