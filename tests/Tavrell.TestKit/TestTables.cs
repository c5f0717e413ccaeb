using Tavrell.DevServer.Cards;
using Tavrell.DevServer.Home;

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
}
