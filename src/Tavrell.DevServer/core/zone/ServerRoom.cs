namespace Tavrell.DevServer;

/// <summary>A room of the zone with its users and its commands. Requests and lines reach it only from users who are in it.</summary>
public class ServerRoom(GameServer server, string name, string group)
{
    /// <summary>Members described in one frame at most: at some 65 bytes each, far inside the frame's limit.</summary>
    public const int MembersPerFrame = 500;

    readonly List<Player> users = [];

    public GameServer Server { get; } = server;

    public int Id { get; } = server.Zone.NextRoomId();

    public string Name { get; } = name;

    public string Group { get; } = group;

    /// <summary>In the order of their arrival.</summary>
    public IReadOnlyList<Player> Users => users;

    public IEnumerable<Player> People => users.Where(user => !user.IsComputer);

    /// <summary>
    /// Whether a joiner is told who is already here. A crowd whose clients show nobody's seat, such as a dice room or the world
    /// chat, is not: the joiner hears only of itself, so that a join costs the same whatever the room's size.
    /// </summary>
    public bool ListsMembers { get; init; } = true;

    /// <summary>Whether the members hear of everybody who comes or goes; otherwise only the one who does.</summary>
    public bool AnnouncesMovements { get; init; } = true;

    /// <summary>A player is in one game room at most, and in any number of chat rooms beside it.</summary>
    public virtual bool IsGameRoom => true;

    internal Commands Commands { get; } = new(server.Db);

    /// <summary>
    /// Whether the player may still come to owe chips here, and so must not spend them on anything but what comes under the key of
    /// the hand that holds them.
    /// </summary>
    public virtual bool HoldsChipsOf(Player player, HandKey? passing) => false;

    public void On(string command, Action<Player, GamePacket> handle) => Commands.Add(command, handle);

    /// <summary>Brings the player in, out of the earlier game room if this is one. Joining twice changes nothing.</summary>
    public void Join(Player player)
    {
        if (users.Contains(player)) return;
        if (IsGameRoom) player.GameRoom?.Leave(player);
        if (AnnouncesMovements && People.Any()) Broadcast(new Frame.UserEntered(Id, player.Describe()));
        users.Add(player);
        player.Rooms.Add(this);
        if (!player.IsComputer) Describe(player);
        OnJoined(player);
    }

    /// <summary>Takes the player out; also called on a move to another game room, a log-out and a lost link.</summary>
    public void Leave(Player player)
    {
        if (!users.Contains(player)) return;
        if (AnnouncesMovements) Broadcast(new Frame.UserLeft(Id, player.Id));
        else player.Send(new Frame.UserLeft(Id, player.Id));
        users.Remove(player);
        player.Rooms.Remove(this);
        Server.Scheduler.Guarded(() => OnLeft(player));
    }

    public void Send(Player player, GamePacket packet) => player.Send(new Frame.Extension(Id, packet));

    public void Broadcast(GamePacket packet, Player? except = null) => Broadcast(new Frame.Extension(Id, packet), except);

    /// <summary>A public message to everybody here, the sender included. Computer players speak through this too.</summary>
    public void Say(Player sender, string text, DataObject? extra = null) =>
        Broadcast(new Frame.PublicMessage(Id, sender.Describe(), text, extra ?? []));

    /// <summary>A user sent a public message. By default it is echoed, keeping of its extra object only the VIP mark.</summary>
    protected internal virtual void OnPublicMessage(Player sender, string text, DataObject extra) =>
        Say(sender, text, new DataObject { ["vip"] = extra.GetInt("vip") == 1 ? 1 : null });

    protected virtual void OnJoined(Player player) { }

    /// <summary>The player is no longer among <see cref="Users"/>.</summary>
    protected virtual void OnLeft(Player player) { }

    /// <summary>Tells a joiner who is here, in parts when the room is crowded.</summary>
    void Describe(Player joiner)
    {
        var first = true;
        foreach (var part in (ListsMembers ? users : [joiner]).Select(user => user.Describe()).Chunk(MembersPerFrame))
            SendPart(joiner, part, ref first);
    }

    /// <summary>A part of members with long variables may not fit in one frame, and then goes in halves.</summary>
    void SendPart(Player joiner, User[] part, ref bool first)
    {
        byte[] bytes;
        try
        {
            bytes = FrameCodec.Encode(first ? new Frame.RoomJoined(Id, Name, Group, part) : new Frame.RoomMembers(Id, part));
        }
        catch (InvalidDataException) when (part.Length > 1)
        {
            SendPart(joiner, part[..(part.Length / 2)], ref first);
            SendPart(joiner, part[(part.Length / 2)..], ref first);
            return;
        }
        joiner.Connection?.Send(bytes);
        first = false;
    }

    void Broadcast(Frame frame, Player? except = null)
    {
        byte[]? bytes = null;
        foreach (var user in users.Where(user => user != except)) user.Connection?.Send(bytes ??= FrameCodec.Encode(frame));
    }
}
