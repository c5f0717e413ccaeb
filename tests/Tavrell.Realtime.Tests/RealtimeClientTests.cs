/*
 * Drives a RealtimeClient by hand through Wire, which serves as its transport, its connection and
 * its clock. The constructor connects, Open reports the link as up, and Deliver hands over encoded
 * frames. What arrives waits in the client until Pump raises it, so a test chooses both the moment
 * of arrival and the moment of handling. Time moves only when a test changes wire.Now.
 */
namespace Tavrell.Realtime.Tests;

public sealed class RealtimeClientTests
{
    static readonly User Me = new(1, "lan", []), Other = new(2, "nam", []);

    readonly Wire wire = new();
    readonly RealtimeClient client;

    public RealtimeClientTests()
    {
        client = new RealtimeClient(wire, wire);
        client.Connect("localhost", 9933);
    }

    [Fact]
    public void EachHandlerSeesTheRoomAsOfItsEvent()
    {
        Open();
        var woken = 0;
        client.EventsWaiting += () => woken++;
        var notice = new Frame.Extension(7, new GamePacket("6"));
        wire.Deliver(
            new Frame.LoggedIn(Me), new Frame.RoomJoined(7, "table", "Table", [Me]), notice,
            new Frame.UserEntered(7, Other), notice,
            new Frame.UserChanged(Other with { Name = "Nam" }), notice,
            new Frame.UserLeft(7, Other.Id), notice,
            new Frame.UserLeft(7, Me.Id), notice);
        // Arrival only announces that events wait; Me stays null until Pump, although the login
        // frame is already in.
        Assert.True(woken > 0 && client.Me is null);

        var seen = new List<string?>();
        client.Pump(raised =>
        {
            if (raised is RealtimeEvent.ExtensionAnswer answer)
                seen.Add(answer.Room is { } room ? string.Join(' ', room.Users.Select(u => u.Name)) : null);
        });
        // Each notice shows the users as the frames before it left them. The last one follows the
        // player's own leaving, so it still arrives but has no room.
        Assert.Equal(["lan", "lan nam", "lan Nam", "lan", null], seen);
    }

    [Fact]
    public void AHandlerThatThrowsLosesNoLaterEvent()
    {
        Open();
        wire.Deliver(new Frame.AdminMessage("first"), new Frame.AdminMessage("second"));

        // The exception passes out through Pump. The first message counts as handled, and the
        // second waits for the next call.
        Assert.Throws<IOException>(() => client.Pump(_ => throw new IOException()));
        Assert.Equal([new RealtimeEvent.AdminMessage("second")], Pump());
    }

    [Fact]
    public void AMalformedFrameLosesTheLinkOnce()
    {
        Open();
        // Bytes that do not decode end the link: the client closes the connection itself, and
        // neither the later message nor the transport's own report raises another event.
        wire.Listener.Received([0xC1]);
        wire.Deliver(new Frame.AdminMessage("late"));
        wire.Listener.Closed("closed");

        Assert.IsType<RealtimeEvent.ConnectionLost>(Assert.Single(Pump()));
        Assert.True(wire.IsClosed);
    }

    [Fact]
    public void NothingIsSentOrRaisedOutsideTheLinksLife()
    {
        client.Send(new GamePacket("early"));
        Open();
        // A packet too large to encode is dropped without an exception reaching the caller.
        client.Send(new GamePacket("huge").Put("text", new string('x', FrameCodec.MaxFrameBytes)));
        client.Disconnect();
        wire.Listener.Closed("closed");
        client.Send(new GamePacket("late"));
        client.Ping();

        Assert.Empty(Pump());
        Assert.Empty(wire.Sent);
    }

    [Theory]
    [InlineData("", 9933)]
    [InlineData("a/b@c", 9933)]
    [InlineData("localhost", 0)]
    public void AnUnusableAddressIsAFailedConnection(string host, int port)
    {
        // A fresh client is needed because the constructor has already connected the shared one.
        // The failure comes as an event from Pump, not as an exception from Connect.
        var (other, events) = (new RealtimeClient(new Wire(), wire), new List<RealtimeEvent>());
        other.Connect(host, port);
        other.Pump(events.Add);

        Assert.False(Assert.IsType<RealtimeEvent.Connection>(Assert.Single(events)).Success);
    }

    [Fact]
    public void LagIsMeasuredToTheArrivalAndReportedOnlyWhenWanted()
    {
        Open();
        Assert.Empty(BeatAndAnswer());
        client.LagMonitor = true;
        Assert.Equal([new RealtimeEvent.PingAnswer(120)], BeatAndAnswer());

        List<RealtimeEvent> BeatAndAnswer()
        {
            // Moving the clock by PumpDueIn makes the next Pump send a ping. Its answer arrives
            // 120 ms later but is pumped only after another second, and the lag must still read
            // 120, not 1120.
            wire.Now += client.PumpDueIn!.Value;
            Pump();
            wire.Now += TimeSpan.FromMilliseconds(120);
            wire.Deliver(new Frame.Pong(((Frame.Ping)wire.Sent[^1]).Number));
            wire.Now += TimeSpan.FromSeconds(1);
            return Pump();
        }
    }

    [Fact]
    public void ASilentServerIsNoticedButAStallOfOurOwnIsNot()
    {
        Open();
        // An hour without a Pump is the client's own stall and must not count as the server's
        // silence.
        wire.Now += TimeSpan.FromHours(1);
        // The clock also moves on after the fourth quiet Pump, so the loss is raised by the fifth.
        for (var beat = 0; beat < 4; beat++, wire.Now += client.PumpDueIn!.Value) Assert.Empty(Pump());

        Assert.IsType<RealtimeEvent.ConnectionLost>(Assert.Single(Pump()));
    }

    [Fact]
    public void TheDebugOutputHoldsNoSecret()
    {
        var lines = new List<string>();
        client.DebugOutput = lines.Add;
        Open();
        client.Login("17", "hunter2", "Vorlane", new DataObject { ["fbtoken"] = "hunter2" });
        client.Send(new GamePacket("7").Put("pwr", "hunter2"));
        wire.Deliver(
            new Frame.Extension(Frame.Zone, new GamePacket("x", new DataObject { ["in"] = new DataObject { ["secret"] = "hunter2" } })),
            new Frame.Extension(Frame.Zone, new GamePacket("45").Put("ivn", "nam#101#5#1#50000#500000#hunter2")));
        Pump();

        // The count matches the login, the packet sent and the two delivered; without it, an
        // output that wrote nothing would pass.
        Assert.Equal(4, lines.Count);
        Assert.All(lines, line => Assert.DoesNotContain("hunter2", line));
    }

    /// <summary>
    /// Takes the Connection event out of the queue, so that later pumps return only what the test
    /// itself causes.
    /// </summary>
    void Open()
    {
        wire.Listener.Opened();
        Assert.Equal([new RealtimeEvent.Connection(true)], Pump());
    }

    List<RealtimeEvent> Pump()
    {
        var events = new List<RealtimeEvent>();
        client.Pump(events.Add);
        return events;
    }

    /// <summary>The far end of the link, and the clock.</summary>
    sealed class Wire : TimeProvider, ITransport, IConnection
    {
        public IConnectionListener Listener { get; private set; } = null!;

        public List<Frame> Sent { get; } = [];

        public bool IsClosed { get; private set; }

        public TimeSpan Now { get; set; }

        /// <summary>
        /// One timestamp unit is one tick, so elapsed times come out exactly as Now was moved.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Now.Ticks;

        public IConnection Connect(Uri address, IConnectionListener listener)
        {
            Listener = listener;
            return this;
        }

        public void Send(byte[] frame) => Sent.Add(FrameCodec.Decode(frame)!);

        /// <summary>
        /// Only notes the call; a test that wants the listener told calls Closed itself.
        /// </summary>
        public void Close() => IsClosed = true;

        /// <summary>
        /// Each frame goes through the real codec and reaches the client before Deliver returns.
        /// </summary>
        public void Deliver(params Frame[] frames) => Array.ForEach(frames, frame => Listener.Received(FrameCodec.Encode(frame)));
    }
}
