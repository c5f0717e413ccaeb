
/*
 * Keeps one ChatRoom for each clan and moves players between them as their membership changes. The
 * constructor creates the rooms before it puts in the computer players of the roster, because
 * RoomOf looks them up in the dictionary. Later changes arrive through clans.Moved.
 */
namespace Tavrell.DevServer.Community;

/// <summary>One chat room for each clan. Members are put into theirs when they log in and when they join the clan.</summary>
public sealed class ClanRooms
{
    readonly Dictionary<Clan, ChatRoom> rooms = [];
    readonly Clans clans;

    public ClanRooms(GameServer server)
    {
        clans = server.Feature<Clans>();
        foreach (var clan in Clans.All)
            rooms[clan] = new ChatRoom(server, "clan_" + clan.Id, Const.ClanRoomGroup, CommandKey.GET_BACKUP_CLAN_CHAT);
        foreach (var computer in server.Roster.All) RoomOf(computer)?.Join(computer);
        server.Zone.LoggedIn += player => RoomOf(player)?.Join(player);
        server.Zone.On(CommandKey.REQUEST_JOIN_CLAN_ROOM, (player, _) => RoomOf(player)?.Join(player));
        clans.Moved += (player, left, joined) =>
        {
            // Either side can be null: a newcomer leaves no room, and a leaver joins none.
            if (left is not null) rooms[left].Leave(player);
            if (joined is not null) rooms[joined].Join(player);
        };
    }

    public IReadOnlyCollection<ChatRoom> All => rooms.Values;

    public ChatRoom? RoomOf(Player player) => clans.Of(player.AccountId) is { } clan ? rooms[clan] : null;

    public ChatRoom RoomOf(Clan clan) => rooms[clan];
}
