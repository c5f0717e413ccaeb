/*
 * Plays the star contest as clients see it, with ordinary peers staking chips and the peer named
 * trongtai declaring results. Two kinds of stake are covered: predictions of the contest's winner,
 * paid at a fixed ratio, and bets on a single match, where the winners share the losers' stakes.
 * Stakes must be placed before a result closes them, and both semi-finals must be decided before
 * the final can be found. The last two tests work close to long.MaxValue, where sums could
 * overflow.
 */
using Tavrell.Domain.Events;

namespace Tavrell.DevServer.Tests.Events;

public sealed class StarContestTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PredictionsAreTakenUntilTheFirstResultAndTheFinalPaysTheOddsAndOpensTheNextContest()
    {
        var (lan, trongtai) = (host.SignIn("lan", 1_000_000), host.SignIn("trongtai"));
        var contest = Init(lan);
        Assert.Equal((StarContest.Open, 3, 100_000L), (contest.GetInt("status"), contest.GetInt("win_ratio"), contest.GetLong("min_betting")));
        var competitors = Ids(contest, "competitors");
        Assert.Equal(4, competitors.Count);

        // A refusal answers 0 and leaves the balance as it was. The cases are a stake one chip
        // below the minimum, a wrong number type, an unknown competitor and a stake above the
        // balance.
        Assert.Equal((0, 1_000_000L), Guess(lan, competitors[0], 99_999L));
        Assert.Equal((0, 1_000_000L), Guess(lan, competitors[0], 100_000));  // an int is not a stake
        Assert.Equal((0, 1_000_000L), Guess(lan, "someone else", 100_000L));
        Assert.Equal((0, 1_000_000L), Guess(lan, competitors[0], 2_000_000L));
        // The balance now covers the stake, so lack of chips cannot be the reason for the refusal
        // that follows.
        host.SetChips(lan.AccountId, long.MaxValue / 2);
        Assert.Equal((0, long.MaxValue / 2), Guess(lan, competitors[0], long.MaxValue / 2));  // its prize could not be held
        host.SetChips(lan.AccountId, 1_000_000);
        Assert.Equal((1, 900_000L), Guess(lan, competitors[0], 100_000L));
        Assert.Equal((1, 700_000L), Guess(lan, competitors[1], 200_000L));
        // The two accepted predictions were on different competitors, so the first one shows a
        // single stake of 100,000.
        var listed = Init(lan).GetSFSArray("competitors")!.Objects.First();
        Assert.Equal((100_000L, 1), (listed.GetLong("totalBetMoney"), listed.GetInt("totalBetTimes")));

        var semis = Matches(lan);
        Assert.Equal("", semis[0].GetString("winner"));
        // The first semi-final pairs the first two competitors. One result is enough to put the
        // contest under way, close predictions and knock out the second competitor.
        Assert.Equal(1, Win(trongtai, semis[0], competitors[0]));
        Assert.Equal(StarContest.UnderWay, Init(lan).GetInt("status"));
        Assert.Equal(0, Guess(lan, competitors[0], 100_000L).Status);
        Assert.Equal([0, StarContest.KnockedOut, 0, 0], Init(lan).GetSFSArray("competitors")!.Objects.Select(c => c.GetInt("status")));
        Assert.Equal(1, Win(trongtai, semis[1], competitors[3]));

        // The final appears among the matches after both semi-finals are decided, and is then the
        // only one without a winner.
        var final = Assert.Single(Matches(lan), match => match.GetString("winner") == "");
        Assert.StartsWith("Chung kết", final.GetString("time"));
        Assert.Equal(1, Win(trongtai, final, competitors[0]));
        // 700,000 was left after both stakes. The 100,000 on the champion pays three times itself,
        // and the 200,000 on the other competitor is lost.
        Assert.Equal(700_000 + 300_000, lan.Chips);
        lan.SendZone(StarCommands.GuessHistory);
        // The history runs from the newest stake to the oldest.
        Assert.Equal([200_000L, 100_000L], lan.Take(StarCommands.GuessHistory).GetSFSArray("history")!.Objects.Select(row => row.GetLong("betmoney")));

        var next = Init(lan);
        Assert.Equal(StarContest.Open, next.GetInt("status"));
        Assert.DoesNotContain(Ids(next, "competitors")[0], competitors);
    }

    [Fact]
    public void MatchBetsShareTheLosersStakesAndOnlyAModeratorSeatsPlayersAndDeclaresTheWinner()
    {
        var (lan, minh, trongtai) = (host.SignIn("lan", 1_000_000), host.SignIn("minh", 1_000_000), host.SignIn("trongtai"));
        var match = Matches(lan)[0];
        var (first, second) = (match.GetString("player_1_id")!, match.GetString("player_2_id")!);

        Assert.Equal(0, Bet(lan, match, first, 0L));
        Assert.Equal(1, Bet(lan, match, first, 300_000L));
        // The message 122 brings the balance after the stake, so the chips are taken when the bet
        // is placed and not when the match ends.
        Assert.Equal(700_000, lan.Take("122").GetLong("chip"));
        Assert.Equal(1, Bet(minh, match, first, 100_000L));
        Assert.Equal(1, Bet(minh, match, second, 200_000L));
        Assert.Equal((400_000L, 200_000L), (Matches(lan)[0].GetLong("totalBetPlayer1"), Matches(lan)[0].GetLong("totalBetPlayer2")));

        // The same command that succeeds for trongtai below is refused for an ordinary player.
        Assert.Equal(0, Moderate(lan, StarCommands.SetWinner, match, first));
        // A rejoin is refused until the player has been seated once with rejoin 0, after which it
        // is accepted.
        Assert.Equal(0, Moderate(trongtai, StarCommands.Seat, match, first, rejoin: 1));
        Assert.Equal(1, Moderate(trongtai, StarCommands.Seat, match, first, rejoin: 0));
        Assert.Equal(1, Moderate(trongtai, StarCommands.Seat, match, first, rejoin: 1));
        // The winner must be one of the match's two players. A refused name leaves the match
        // undecided, so the right one can still be declared.
        Assert.Equal(0, Moderate(trongtai, StarCommands.SetWinner, match, "nobody"));
        Assert.Equal("", Matches(lan)[0].GetString("winner"));
        Assert.Equal(1, Moderate(trongtai, StarCommands.SetWinner, match, first));
        // A result is final: neither a second declaration nor a later bet is accepted.
        Assert.Equal(0, Moderate(trongtai, StarCommands.SetWinner, match, second));
        Assert.Equal(0, Bet(lan, match, first, 100_000L));

        // 200K lost on the second player, shared 3 to 1 by the bets on the first.
        Assert.Equal((700_000L + 450_000, 700_000L + 150_000), (lan.Chips, minh.Chips));
        Assert.Equal(first, Matches(lan)[0].GetString("winner"));
        minh.SendZone(StarCommands.MatchHistory, ("id", match.GetString("id")!));
        var history = minh.Take(StarCommands.MatchHistory).GetSFSArray("betting")!.Objects
            .Select(row => (row.GetLong("betmoney"), row.GetLong("returnMoney"), row.GetLong("finalMoney"))).ToList();
        // Newest first, with stake, returned stake and final payout. Minh's 200,000 on the loser
        // brings nothing, while the 100,000 on the winner comes back with a quarter of the 200,000
        // lost, since it was 100,000 of the 400,000 staked on that side.
        Assert.Equal([(200_000L, 0L, 0L), (100_000L, 100_000L, 150_000L)], history);
    }

    [Fact]
    public void PredictionsThatCouldNotBePaidTogetherAreRefusedAndAWinnerNearTheLimitHoldsUpNobody()
    {
        // Each pays a little more than half of what a long holds.
        const long third = long.MaxValue / 6 + 1;
        var (lan, minh, trongtai) = (host.SignIn("lan", 2 * third), host.SignIn("minh", 1_000_000), host.SignIn("trongtai"));
        var competitors = Ids(Init(lan), "competitors");
        Assert.Equal((1, third), Guess(lan, competitors[0], third));
        // Lan still holds exactly this stake, but two such prizes on one competitor would add up
        // to more than a long holds.
        Assert.Equal((0, third), Guess(lan, competitors[0], third));
        // The same stake on another competitor is accepted, because only one of the two can win
        // and the prizes never fall due together.
        Assert.Equal((1, 0L), Guess(lan, competitors[1], third));
        Assert.Equal(1, Guess(minh, competitors[0], 100_000L).Status);
        // Minh's prize will be 300,000, but there is room for only 100,000 more chips.
        host.SetChips(minh.AccountId, long.MaxValue - 100_000);
        // Marked after the balance was set by hand, so the closing check covers only what the
        // results move.
        var start = MoneyBooks.Mark(host);

        var semis = Matches(lan);
        Win(trongtai, semis[0], competitors[0]);
        Win(trongtai, semis[1], competitors[3]);
        Assert.Equal(1, Win(trongtai, Assert.Single(Matches(lan), match => match.GetString("winner") == ""), competitors[0]));
        // Minh's balance stops at long.MaxValue instead of overflowing, and lan is still paid the
        // full prize.
        Assert.Equal((3 * third, long.MaxValue), (lan.Chips, minh.Chips));
        MoneyBooks.AssertClosed(host, start, "Predictions paid near the limit");
    }

    [Fact]
    public void MatchBetsThatCouldNotBeHeldTogetherAreRefusedAndAWinnerNearTheLimitHoldsUpNobody()
    {
        var (lan, minh, trongtai) = (host.SignIn("lan", long.MaxValue / 2 + 1), host.SignIn("minh", long.MaxValue / 2 + 1), host.SignIn("trongtai"));
        var match = Matches(lan)[0];
        var (first, second) = (match.GetString("player_1_id")!, match.GetString("player_2_id")!);
        Assert.Equal(1, Bet(lan, match, first, long.MaxValue / 2 + 1));
        // Minh can afford this, but the two stakes together would come to long.MaxValue + 1. The
        // smaller stake that follows fits.
        Assert.Equal(0, Bet(minh, match, second, long.MaxValue / 2 + 1));
        Assert.Equal(1, Bet(minh, match, second, 100_000L));
        // Lan staked the whole balance, so this leaves long.MaxValue - 10 and room for just ten
        // chips when the stake and the winnings come back.
        host.Server.Ledger.Post("near the limit", new Posting(lan.AccountId, long.MaxValue - 10));
        var start = MoneyBooks.Mark(host);

        Assert.Equal(1, Win(trongtai, match, first));
        Assert.Equal((long.MaxValue, long.MaxValue / 2 + 1 - 100_000), (lan.Chips, minh.Chips));
        // The totals of the match still show the full stakes, although the winner's payout was cut
        // at the limit.
        Assert.Equal((long.MaxValue / 2 + 1, 100_000L), (Matches(lan)[0].GetLong("totalBetPlayer1"), Matches(lan)[0].GetLong("totalBetPlayer2")));
        MoneyBooks.AssertClosed(host, start, "Match bets paid near the limit");
    }

    static GamePacket Init(TestPeer peer)
    {
        peer.SendZone(StarCommands.Init);
        return peer.Take(StarCommands.Init);
    }

    static List<string> Ids(GamePacket answer, string key) => [.. answer.GetSFSArray(key)!.Objects.Select(row => row.GetString("id")!)];

    /// <summary>
    /// The amount is an object so that a test can choose the number type that is sent: 100_000 goes
    /// out as an int and 100_000L as a long.
    /// </summary>
    static (int Status, long Chips) Guess(TestPeer peer, string competitor, object amount)
    {
        peer.SendZone(StarCommands.Guess, ("competitor_id", competitor), ("betmoney", amount));
        return (peer.Take(StarCommands.Guess).GetInt("status"), peer.Chips);
    }

    static List<DataObject> Matches(TestPeer peer)
    {
        peer.SendZone(StarCommands.Matches);
        return [.. peer.Take(StarCommands.Matches).GetSFSArray("matchcompetitors")!.Objects];
    }

    static int Bet(TestPeer peer, DataObject match, string player, object amount)
    {
        peer.SendZone(StarCommands.BetMatch, ("id", match.GetString("id")!), ("player_id", player), ("betmoney", amount));
        return peer.Take(StarCommands.BetMatch).GetInt("status");
    }

    static int Win(TestPeer moderator, DataObject match, string player) => Moderate(moderator, StarCommands.SetWinner, match, player);

    /// <summary>
    /// Moderator commands are sent to the chat room and not to the zone. The peer therefore joins
    /// that room first if it is not there yet, as Single throws when it finds no such room.
    /// </summary>
    static int Moderate(TestPeer peer, string command, DataObject match, string player, int rejoin = 0)
    {
        var request = new GamePacket(command).Put("id", match.GetString("id")).Put("player_id", player);
        // Only the seating command carries is_rejoin. For a declared winner the rejoin argument is
        // ignored.
        if (command == StarCommands.Seat) request.Put("is_rejoin", rejoin);
        _ = peer.Events;
        if (peer.Client.Rooms.All(room => room.Name != Const.chatRoomName))
        {
            peer.SendZone(CommandKey.JOIN_CHAT_ROOM);
            _ = peer.Events;
        }
        peer.Client.Send(request, peer.Client.Rooms.Single(room => room.Name == Const.chatRoomName));
        return peer.Take(command).GetInt("status");
    }
}
