using Tavrell.DevServer.Cards;
using Tavrell.DevServer.Home;
using Tavrell.Domain.Cards;

namespace Tavrell.TestKit;

public static class TestTables
{
    public const long Stake = 50_000;

    public static LobbyRoom Lobby(this TestServer host, GAMEID game) => host.Server.Feature<Lobby>()[game];

    /// <summary>
    /// A table with just these people, the first of them its host, and then some computer players, in seat order. The clients get
    /// the answer "7"; the count-down starts when they have asked for the table information.
    /// </summary>
    public static CardTable OpenTable(
        this TestServer host, GAMEID game, IEnumerable<Player> people, int computers = 0, long stake = Stake, int tier = 1)
    {
        var table = host.Lobby(game).Open(stake, tier);
        foreach (var person in people) host.Lobby(game).Seat(person, table);
        for (var added = 0; added < computers; added++) table.Join(host.Server.Roster.Take(table.Setup.Required * 20)!);
        return table;
    }

    /// <summary>Seats a new player for each hand, such as "3s 10h Qd", and runs until they have been dealt just those cards.</summary>
    public static TestPeer[] Deal(this TestServer host, GAMEID game, params IReadOnlyList<(long Chips, string Cards)> players)
    {
        TestPeer[] peers = [.. players.Select((player, seat) => host.SignIn($"khach{seat}", player.Chips))];
        host.OpenTable(game, peers.Select(peer => peer.Player)).Arrange([.. players.Select(player => CardNumber.Named(player.Cards))]);
        Array.ForEach(peers, peer => peer.SendRoom(CommandKey.GET_GAME_ROOM_INFO));
        host.AdvanceUntil(() => peers[0].Has(CommandKey.START_GAME));
        return peers;
    }
}
