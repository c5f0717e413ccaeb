/*
 * Lets six players act at random for 1500 steps at the tables of one game, then checks that the
 * tables return to their starting state and that no hand paid out more than it took in.
 * GamesOnOffer supplies the games, and Act chooses a packet by the kind of room a peer is in. The
 * server and the random numbers are both seeded with the game's number, so a failing run can be
 * repeated as long as the order of random draws stays the same.
 */
using Tavrell.DevServer.Cards;

namespace Tavrell.DevServer.Tests.Cards;

/// <summary>People who come, go, drop out and send nonsense at random, at the tables of every game on offer.</summary>
public sealed class UnrulyCrowdTests
{
    static readonly string[] Moves =
    [
        "8", "10", "44", "45", "kubh", "12", "13", "106", "107", "108", "111", "112", "113", "114",
        "DrawCard", "MeldCards", "Discard", "LayDown", "SendCards", "ChangeCombo",
    ];

    static readonly string[] Keys =
        ["uid", "cl", "cid", "c1", "c2", "i", "Round", "DiscardedCardId", "EatenCardIds", "SelectedCardIds"];

    public static TheoryData<GAMEID> GamesOnOffer()
    {
        using var host = new TestServer();
        var cardGames = Enum.GetValues<GAMEID>().Where(game => ItemRoomInfo.MaxPlayers(level: 1, (int)game) > 0);
        // The spread builds the list here, while the host is still running.
        return [.. cardGames.Where(game => host.Lobby(game).Tables.Count > 0)];
    }

    [Theory]
    [MemberData(nameof(GamesOnOffer))]
    public void NothingFailsNoChipsAreMintedAndEveryTableComesToRest(GAMEID game)
    {
        using var host = new TestServer(seed: (int)game);
        var random = new Random((int)game);
        var crowd = Enumerable.Range(0, 6).Select(index => host.SignIn($"khach{index}", chips: 40_000_000)).ToArray();
        // ToList takes the picture before the crowd acts; a lazy query would be read at the end
        // and compare the tables with themselves.
        var listed = host.Lobby(game).Tables.Select(table => (table.Id, table.Users.Count)).ToList();

        for (var step = 0; step < 1500; step++)
        {
            var index = random.Next(crowd.Length);
            // About one step in sixty opens a new connection on the same account and token without
            // closing the old one.
            if (random.Next(60) > 0) Act(crowd[index], game, random);
            else crowd[index] = new TestPeer(host, crowd[index].AccountId, crowd[index].Token);
            host.Advance(random.NextDouble());
        }
        Array.ForEach(crowd, peer => peer.Disconnect());
        // Time for hands still in progress to play out after everybody has gone.
        host.Advance(600);

        Assert.Equal(listed, host.Lobby(game).Tables.Select(table => (table.Id, table.Users.Count)));
        Assert.All(host.Lobby(game).Tables, table => Assert.Equal(TablePhase.Waiting, table.Phase));
        // Entries of one hand share a reason, so each sum is what that hand paid out less what it
        // took. It may be negative, but not positive.
        var sums = host.Server.Db.Query(
            $"select sum(amount) from journal where reason like '% hand %' group by reason", row => row.GetInt64(0));
        // Assert.All passes on an empty list, so too few hands must fail here.
        Assert.True(sums.Count >= 5, $"Only {sums.Count} hands were played.");
        Assert.All(sums, sum => Assert.True(sum <= 0, $"A hand paid out {sum} more than it took."));
    }

    static void Act(TestPeer peer, GAMEID game, Random random)
    {
        object Junk() =>
            random.Pick<object>([random.Next(-1, 60), peer.Id + random.Next(-3, 4), $"{random.Next(52)}", "_x_", new[] { 3, 3, 99 }]);

        switch (peer.Room?.GroupId, random.Next(40))
        {
            // One choice in forty takes a peer from a table back to the lobby.
            case (null, _) or ("Table", 0):
                peer.SendZone("5", ("gid", (int)game));
                break;
            case ("Lobby", var choice):
                peer.SendRoom(choice < 8 ? "3" : "121", ("rlv", random.Next(1, 3)), ("bm", 50_000L));
                // Skipped for 0, 8, 16, 24 and 32, so one peer in eight stays put without sending
                // the second packet.
                if (choice % 8 > 0) peer.SendRoom(game == GAMEID.Phom ? "GetGameRoomInfo" : "10");
                break;
            case (_, 1):
                peer.SendRoom("110");
                break;
            default:
                // Each key gets its own junk: numbers just out of range, ids near the peer's own,
                // text, or a list with a repeated card.
                peer.SendRoom(random.Pick(Moves), [.. Keys.Select(key => (key, Junk()))]);
                break;
        }
    }
}
