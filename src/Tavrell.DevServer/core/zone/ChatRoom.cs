namespace Tavrell.DevServer;

/// <summary>A room that players stay in wherever they play. It keeps its last lines for those who open the chat later.</summary>
public sealed class ChatRoom : ServerRoom
{
    /// <summary>Long enough for the popups of the home screen to have been closed.</summary>
    const double GreetAfterSeconds = 15;

    public const int BacklogLength = 50;

    readonly Queue<DataObject> backlog = new();

    /// <param name="backlogCommand">The room request that asks for the last lines, which is also the name of its answer.</param>
    public ChatRoom(GameServer server, string name, string group, string backlogCommand) : base(server, name, group) =>
        On(backlogCommand, (player, _) =>
        {
            var answer = new GamePacket(backlogCommand);
            answer.param["message"] = new DataArray(backlog);
            Send(player, answer);
        });

    public override bool IsGameRoom => false;

    /// <summary>Raised when somebody came in.</summary>
    public event Action<Player>? Joined;

    /// <summary>Raised after a line was passed on, with its sender and its text.</summary>
    public event Action<Player, string>? Said;

    /// <summary>Opens the world chat room, which a client joins by asking.</summary>
    public static ChatRoom OpenWorld(GameServer server)
    {
        // Everybody is here, and the chat shows who comes and goes, but no list of who is in.
        var world = new ChatRoom(server, Const.chatRoomName, "Chat", CommandKey.GET_BACKUP_CHAT) { ListsMembers = false };
        server.Zone.On(CommandKey.JOIN_CHAT_ROOM, (player, _) =>
        {
            if (!world.Users.Contains(player) && server.Options.Greeting != "")
                server.Scheduler.After(GreetAfterSeconds, () => Greet(server, player));
            world.Join(player);
            player.Send(new GamePacket(CommandKey.JOIN_CHAT_ROOM));
        });
        return world;
    }

    /// <summary>A line in the name of a computer player, who speaks as any member would.</summary>
    public void SayAs(Player sender, string text) => OnPublicMessage(sender, text, new DataObject { ["tab"] = 1 });

    protected internal override void OnPublicMessage(Player sender, string text, DataObject extra)
    {
        var signed = ChatText.Signed(sender, extra);
        Say(sender, text, signed);
        backlog.Enqueue(new DataObject
        {
            ["message"] = text,
            ["vip"] = signed.GetInt("vip"),
            ["userId"] = sender.AccountId,
            ["username"] = sender.Name,
        });
        if (backlog.Count > BacklogLength) backlog.Dequeue();
        Server.Scheduler.Guarded(() => Said?.Invoke(sender, text));
    }

    protected override void OnJoined(Player player) => Joined?.Invoke(player);

    static void Greet(GameServer server, Player player)
    {
        if (player.GameRoom is null) server.Zone.Announce(2, server.Options.Greeting, player);
    }
}
