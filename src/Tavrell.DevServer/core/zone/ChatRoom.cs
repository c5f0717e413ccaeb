namespace Tavrell.DevServer;

/// <summary>A room that players stay in wherever they play.</summary>
public sealed class ChatRoom(GameServer server, string name, string group) : ServerRoom(server, name, group)
{
    /// <summary>Long enough for the popups of the home screen to have been closed.</summary>
    const double GreetAfterSeconds = 15;

    public override bool IsGameRoom => false;

    /// <summary>Opens the world chat room, which a client joins by asking.</summary>
    public static ChatRoom OpenWorld(GameServer server)
    {
        var world = new ChatRoom(server, Const.chatRoomName, "Chat");
        server.Zone.On(CommandKey.JOIN_CHAT_ROOM, (player, _) =>
        {
            if (!world.Users.Contains(player) && server.Options.Greeting != "")
                server.Scheduler.After(GreetAfterSeconds, () => Greet(server, player));
            world.Join(player);
            player.Send(new GamePacket(CommandKey.JOIN_CHAT_ROOM));
        });
        return world;
    }

    protected internal override void OnPublicMessage(Player sender, string text, DataObject extra) =>
        Say(sender, text, ChatText.Signed(sender, extra));

    static void Greet(GameServer server, Player player)
    {
        if (player.GameRoom is null) server.Zone.Announce(2, server.Options.Greeting, player);
    }
}
