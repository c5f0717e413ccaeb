using Tavrell.DevServer.Cards;
using Tavrell.Domain.Home;

namespace Tavrell.DevServer.Home;

/// <summary>The way from home to a card table: one <see cref="LobbyRoom"/> for each card game.</summary>
public sealed class Lobby
{
    readonly Dictionary<GAMEID, LobbyRoom> rooms;

    public Lobby(GameServer server)
    {
        rooms = Enum.GetValues<GAMEID>()
            .Where(id => ItemRoomInfo.MaxPlayers(level: 1, (int)id) > 0)
            .ToDictionary(id => id, id => new LobbyRoom(
                server, id, table => TableOpened?.Invoke(table), player => WentHome?.Invoke(player)));

        OnZone(CommandKey.JOIN_GAME_LOBBY_ROOM, (room, player, _) => room.Enter(player));
        OnZone(CommandKey.JOIN_GAME_ROOM, (room, player, request) => room.JoinTable(player, request));
        OnZone(CommandKey.QUICK_GAME, (room, player, request) => room.QuickPlay(player, tier: 1, request.cmd));

        void OnZone(string command, Action<LobbyRoom, Player, GamePacket> handle) => server.Zone.On(command, (player, request) =>
        {
            if (rooms.TryGetValue((GAMEID)request.GetInt(ParamKey.GAME_ID), out var room)) handle(room, player, request);
            else LobbyRoom.Refuse(player, JoinRefusal.NoMatch);
        });
    }

    public event Action<CardTable>? TableOpened;

    /// <summary>A person has left a lobby, and was told so: the next message reaches the home screen.</summary>
    public event Action<Player>? WentHome;

    public LobbyRoom this[GAMEID id] => rooms[id];

    /// <summary>Makes a game playable. Until then its lobby is empty.</summary>
    public void Offer(GAMEID id, int stakesRequired, Func<TableSetup, CardTable> newTable) =>
        rooms[id].Game = new CardGame(id, stakesRequired, newTable);
}
