namespace Tavrell.TestKit;

/// <summary>A player without screens: the real client library against a <see cref="TestServer"/>, keeping all that it receives.</summary>
public sealed class TestPeer
{
    readonly TestServer host;
    readonly List<RealtimeEvent> events = [];
    readonly List<GamePacket> inbox = [];

    public TestPeer(TestServer host, string accountId, string token)
    {
        (this.host, AccountId, Token) = (host, accountId, token);
        Client = new RealtimeClient(host.Transport, host.Clock);
        Client.Connect("localhost", 9933);
        Pump();
        Client.Login(accountId, token, Zone.Name);
        Pump();
        Id = Client.Me?.Id ?? -1;
    }

    public RealtimeClient Client { get; }

    /// <summary>The server user id; -1 when the login was refused.</summary>
    public int Id { get; }

    public string AccountId { get; }

    public string Token { get; }

    /// <summary>This peer as the server holds it.</summary>
    public Player Player => host.Server.Zone.Find(Id) ?? throw new InvalidOperationException("The peer is not logged in.");

    public long Chips => host.Server.Ledger.Balance(AccountId);

    /// <summary>Every event so far.</summary>
    public List<RealtimeEvent> Events => Pumped(events);

    /// <summary>The answers not yet taken, oldest first.</summary>
    public List<GamePacket> Inbox => Pumped(inbox);

    /// <summary>The lobby, table or dice room that the peer is in.</summary>
    public Room? Room => Pumped(Client).Rooms.LastOrDefault(room => room.GroupId is not ("Chat" or "Clan"));

    public void SendZone(string command, params (string Key, object Value)[] values) => Client.Send(Packet(command, values));

    public void SendRoom(string command, params (string Key, object Value)[] values) => Client.Send(Packet(command, values), GameRoom);

    /// <summary>Sends a command to the room of the peer's clan.</summary>
    public void SendClan(string command, params (string Key, object Value)[] values) =>
        Client.Send(Packet(command, values), Pumped(Client).Rooms.Single(room => room.GroupId == "Clan"));

    public void Say(string text, DataObject? extra = null) => Client.SendPublicMessage(text, extra ?? [], GameRoom);

    public JsonTree Post(string path, params (string Name, object Value)[] fields) => host.Post(path, Token, fields);

    public bool Has(string command) => Inbox.Exists(packet => packet.cmd == command);

    /// <summary>Takes the oldest answer of a command out of the inbox; throws when there is none.</summary>
    public GamePacket Take(string command)
    {
        var packet = Inbox.Find(packet => packet.cmd == command) ?? throw new InvalidOperationException(
            $"No answer '{command}' among [{string.Join(", ", inbox)}]. {string.Join('\n', host.Errors)}");
        inbox.Remove(packet);
        return packet;
    }

    /// <summary>Like <see cref="Take"/>, but lets time pass until the answer is there.</summary>
    public GamePacket WaitFor(string command, double limitSeconds = 600)
    {
        host.AdvanceUntil(() => Has(command), limitSeconds, $"the answer '{command}'");
        return Take(command);
    }

    /// <summary>Sends a command to the peer's room and waits for its answer, which has the same name.</summary>
    public GamePacket Ask(string command)
    {
        SendRoom(command);
        return WaitFor(command);
    }

    public void Disconnect() => Client.Disconnect();

    Room GameRoom => Room ?? throw new InvalidOperationException("The peer is in no game room.");

    static GamePacket Packet(string command, (string Key, object Value)[] values)
    {
        var packet = new GamePacket(command);
        foreach (var (key, value) in values) packet.param[key] = value;
        return packet;
    }

    T Pumped<T>(T state)
    {
        Pump();
        return state;
    }

    void Pump() => Client.Pump(raised =>
    {
        events.Add(raised);
        if (raised is RealtimeEvent.ExtensionAnswer answer) inbox.Add(answer.Packet);
    });
}
