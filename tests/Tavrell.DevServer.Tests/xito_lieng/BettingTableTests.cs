/*
 * Plays hands of Lieng and XiTo at a betting table and checks turns, bet limits, pots, timing and
 * what each seat gets to see. Deal seats players with given chips and cards, and Bet sends a bet
 * and returns what the table announces. Amounts are counted in stakes, and each player has already
 * paid one stake when the betting starts. Players act by room commands, where 112 is a bet with a
 * code from 1 to 5, 113 a check and 114 a fold; 15 announces the end of the hand.
 */
using Tavrell.DevServer.Cards;
using Tavrell.DevServer.XiToLieng;
using Tavrell.Domain.Cards;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.DevServer.Tests.XiToLieng;

public sealed class BettingTableTests : IDisposable
{
    const long Stake = TestTables.Stake;
    /// <summary>
    /// In Lieng, the first beats the second and the second beats the third, so the tests can decide
    /// the winner by the cards they deal.
    /// </summary>
    const string Sap = "9s 9d 9h", Lieng = "5c 6h 7s", Nothing = "3h 7c Qs";

    readonly TestServer host = new();
    TestPeer[] peers = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void ShortStacksAreCappedToAllInAndWinOnlyWhatTheyMatched()
    {
        Deal(GAMEID.Lieng, (500, Nothing), (20, Sap), (100, Lieng));
        // The first player has 499 stakes left, but the others can match at most 99, so the bet is
        // cut to that. The second asks to raise with 19 left and is announced as code 1 with all
        // 19.
        Assert.Equal((5, 99, 1), Bet(0, code: 5));
        Assert.Equal((1, 19, 2), Bet(1, code: 4));
        Assert.Equal((1, 99, -1), Bet(2, code: 1));

        var end = peers[0].WaitFor("15");
        // The second player wins 20 from each of three, 60 in all, for a gain of 40. The remaining
        // 80 + 80 go to the third, who paid 100 and gains 60.
        Assert.Equal([-100, 40, 60], ChipResult.ParseList(end.GetString("grs")).Select(result => result.Change / Stake));
        Assert.Equal([400, 60, 160], peers.Select(peer => peer.Chips / Stake));
        Assert.Equal($"{peers[0].Id}#0${peers[1].Id}#sap${peers[2].Id}#lieng", end.GetString("usercardtype"));
    }

    [Fact]
    public void ARaiseOfSeveralTimesAHugeBetIsCutToWhatTheOthersCanMatch()
    {
        // Code 4 turns a bet of 8 into 64 in the next test. Eight times a sixth of long.MaxValue
        // does not fit in a long, so the raise must be limited without overflowing on the way.
        const long sixth = long.MaxValue / 6 / Stake, half = long.MaxValue / 2 / Stake;
        Deal(GAMEID.Lieng, (sixth, Nothing), (half, Sap), (half, Lieng));
        Assert.Equal((5, sixth - 1, 1), Bet(0, code: 5));
        Assert.Equal((4, half - 1, 2), Bet(1, code: 4));
    }

    [Fact]
    public void AnOpponentWhoseChipsGrewToTheLimitInMidHandCanStillBeRaised()
    {
        Deal(GAMEID.Lieng, (1000, Nothing), (1000, Sap), (20, Lieng));
        Assert.Equal((4, 8, 1), Bet(0, code: 4));
        // The first player now holds long.MaxValue chips besides the nine stakes already paid in,
        // a sum that no longer fits in a long. The third can match just 19, so the raise to 64
        // depends on that sum being handled.
        host.Server.Ledger.Post("gift code", new Posting(peers[0].AccountId, long.MaxValue - peers[0].Chips));
        Assert.Equal((4, 64, 2), Bet(1, code: 4));
    }

    [Fact]
    public void WhoeverHasLeftIsToldOfChipsThatComeBack()
    {
        Deal(GAMEID.Lieng, (500, Nothing), (20, Sap), (100, Lieng));
        Bet(0, code: 5);
        Bet(1, code: 1);
        peers[0].SendRoom("110");
        peers[2].SendRoom("114");
        peers[1].WaitFor("15");

        // The first player paid 100 stakes, of which the caller could match 20. The other 80 come
        // back after he has left, 400 + 80 = 480, and a 122 push has to tell him.
        Assert.Equal((480 * Stake, 480 * Stake), (peers[0].Chips, peers[0].Inbox.Last(push => push.cmd == "122").GetLong("chip")));
    }

    [Fact]
    public void OnlyTheActorIsHeardOnlyTheFirstMayCheckAndRaisingComesToAnEnd()
    {
        Deal(GAMEID.Lieng, (1000, Sap), (1000, Lieng));
        // These commands come out of turn or carry codes outside 1 to 5. Of the checks, the first
        // player's first one counts; the last is refused because checking belongs to the first
        // seat.
        peers[1].SendRoom("112", ("i", 2));
        peers[1].SendRoom("114");
        peers[0].SendRoom("112", ("i", 0));
        peers[0].SendRoom("112", ("i", 6));
        peers[0].SendRoom("113");
        peers[0].SendRoom("113");
        peers[1].SendRoom("113");
        Assert.Equal(["113"], peers[0].Inbox.Select(packet => packet.cmd).Where(command => command is "112" or "113" or "114"));

        // Each raise lifts the player's total to twice the opponent's: 2, 4, 8, 16, 32, 64. The
        // seventh turn asks for a raise too, but is turned into a call of 32, which brings 32 up
        // to 64 and ends the round.
        Assert.Equal(
            [(2, 2, 0), (2, 4, 1), (2, 6, 0), (2, 12, 1), (2, 24, 0), (2, 48, 1), (1, 32, -1)],
            Enumerable.Range(1, 7).Select(turn => Bet(turn % 2, code: 2)));
    }

    [Fact]
    public void XiToKeepsHiddenCardsFromTheOthersAndRunsOutAnAllInWithoutTurns()
    {
        Deal(GAMEID.XiTo, (50, "As Kd Ah 9c Ks"), (50, "7s 8c 10d Jh Qc"), (50, "7c 7d 8s Js Qd"));
        // Each player is told of two cards of their own. Card numbers follow the dealt text: As is
        // 0 and Kd is 38.
        Assert.Equal(["0,38", "6,20", "19,32"], peers.Select(peer => peer.Take("8").GetString("cl")));
        // Card 6 belongs to the second player and the next command names no card, so neither opens
        // anything. Card 0 is then accepted, and the later attempt to open 38 changes nothing.
        peers[0].SendRoom("111", ("cid", 6));
        peers[0].SendRoom("111");
        Assert.False(peers[1].Has("111"));
        peers[0].SendRoom("111", ("cid", 0));
        peers[0].SendRoom("111", ("cid", 38));
        Assert.Equal(peers[0].Id, peers[0].WaitFor("115").GetInt("auid"));
        // The other two chose nothing, so the first card of each, 6 and 19, was opened for them
        // when the time ran out.
        Assert.Equal([0, 6, 19], peers[1].Inbox.Where(packet => packet.cmd == "111").Select(packet => packet.GetInt("cid")));
        Bet(0, code: 5);
        Bet(1, code: 1);
        peers[2].SendRoom("114");

        var end = peers[2].WaitFor("15");
        Assert.Equal(-1, peers[0].Take("115").GetInt("auid"));
        // The two who are all in get their own fifth card, Ks as 12 and Qc as 24. The one who
        // folded is told of no card.
        Assert.Equal([12, 24, null], peers.Select(peer => peer.Take("116").param["cid"]));
        // Both hands list the card that was kept hidden first, 38 and 20, and the rest in the
        // order dealt.
        Assert.Equal(($"{peers[0].Id}#{peers[1].Id}", "38$0$39$21$12#20$6$35$49$24"), (end.GetString("ul"), end.GetString("cl")));
    }

    [Fact]
    public void ALeaverOutOfTurnLeavesTheClockRunningAndTheLastOneKeepsThePotEvenWhenLeavingToo()
    {
        Deal(GAMEID.Lieng, (50, Sap), (50, Lieng), (50, Nothing));
        host.Advance(10);
        // The second player is not on turn, so no fold is announced for him yet and the first
        // player's clock keeps running. It ends about 13 seconds after the deal; a clock restarted
        // at second 10 would miss the limit of 3.1.
        peers[1].Disconnect();
        Assert.False(peers[2].Has("114"));
        Assert.Equal(-1, peers[2].WaitFor("114", limitSeconds: 3.1).GetInt("auid"));
        peers[2].SendRoom("110");

        Assert.Equal("", peers[0].WaitFor("15").GetString("cl"));
        // Nobody is left to play against, so the last player gets the three stakes of the pot
        // although he left as well: 50 - 1 + 3 = 52. No cards are shown.
        Assert.Equal([49, 49, 52], peers.Select(peer => peer.Chips / Stake));
    }

    [Fact]
    public void ATurnThatIsPassedOnDuringTheDealStillLastsElevenSecondsAfterIt()
    {
        Deal(GAMEID.Lieng, (50, Nothing), (50, Lieng), (50, Sap));
        peers[0].Disconnect();
        Assert.Equal(peers[1].Id, peers[2].Take("114").GetInt("auid"));
        // The deal takes about 2 seconds and the turn 11 more. At 12.7 seconds nothing may have
        // happened, and by 13.1 the second player must have been folded.
        host.Advance(1.9 + 10.8);
        Assert.False(peers[2].Has("114"));
        Assert.Equal(peers[1].Id, peers[2].WaitFor("114", limitSeconds: 0.4).GetInt("uid"));
    }

    [Fact]
    public void SomebodyWhoSitsDownDuringAHandIsNotToldThatAFoldedPlayerHoldsCards()
    {
        Deal(GAMEID.Lieng, (50, Nothing), (50, Lieng), (50, Sap));
        peers[0].SendRoom("114");
        var watcher = host.SignIn("nguoixem");
        host.Lobby(GAMEID.Lieng).Seat(watcher.Player, (CardTable)peers[0].Player.GameRoom!);
        watcher.SendRoom("10");

        var seats = SeatRecord.ParseSeats(watcher.Take("10").GetString("ui")!, withReady: true);
        // The ready mark stands for cards still held, so the folded first seat must not carry it
        // in the table state sent to a newcomer.
        Assert.Equal([peers[1].Id, peers[2].Id], seats.Where(seat => seat is { IsReady: true }).Select(seat => seat!.SfsId));
    }

    [Theory]
    [InlineData(GAMEID.XiTo, 4)]
    [InlineData(GAMEID.Lieng, 5)]
    public void EveryHandEndsTheChipsAddUpAndComputerPlayersBeatSomebodyWhoIgnoresTheCards(GAMEID game, int computers)
    {
        var person = host.SignIn("nguoichoi");
        var (winnings, actions) = (0L, new HashSet<XTAction>());
        for (var hand = 0; hand < 150; hand++)
        {
            // Chips are reset and a table is opened for each hand, so that earlier losses do not
            // shrink the bets that follow.
            host.SetChips(person.AccountId, 100 * Stake);
            var table = (BettingTable)host.OpenTable(game, [person.Player], computers);
            var before = table.Users.ToDictionary(user => user, user => user.Chips);
            person.Inbox.Clear();
            person.SendRoom("10");
            host.AdvanceUntil(() =>
            {
                // Acts when the person is on turn, with a code that cycles through 1 to 5 by hand
                // number and takes no account of the cards.
                if (table.Round?.Actor?.Player == person.Player) person.SendRoom("112", ("i", hand % 5 + 1));
                return table.Phase == TablePhase.ShowingResults;
            });

            var results = ChipResult.ParseList(person.Take("15").GetString("grs"));
            Assert.Equal(0, results.Sum(result => result.Change));
            // Taking the change off the final chips must give back what each user held before the
            // hand, in seat order. The person sits first, hence results[0] below.
            Assert.Equal(before.Select(user => user.Value), results.Select(result => result.FinalChips - result.Change));
            winnings += results[0].Change;
            // Gathers what the computer players did from the pushes the person received, leaving
            // out the person's own actions.
            actions.UnionWith(person.Inbox.Where(push => push.cmd is "112" or "113" or "114" && push.GetInt("uid") != person.Id)
                .Select(push => push.cmd switch { "113" => XTAction.Check, "114" => XTAction.Fold, _ => (XTAction)push.GetInt("i") }));
            person.SendZone("5", ("gid", (int)game));
            host.Advance(11);
        }
        // Over 150 hands the person must lose more than one stake per hand on average, so play
        // without regard to the cards has to cost more than the opening stakes.
        Assert.True(winnings < -150 * Stake, $"The person made {winnings}.");
        Assert.True(actions.Count >= 5, $"They only ever chose {string.Join(", ", actions)}.");
    }

    /// <param name="players">Each player's chips in stakes, and cards.</param>
    void Deal(GAMEID game, params (long Stakes, string Cards)[] players) =>
        peers = host.Deal(game, [.. players.Select(player => (player.Stakes * Stake, player.Cards))]);

    /// <summary>The bet as the table announces it; the next seat is -1 when the round is over.</summary>
    (int Code, long Stakes, int NextSeat) Bet(int seat, int code)
    {
        peers[seat].SendRoom("112", ("i", code));
        // The first seat's inbox is read whoever bets, since the table announces bets to all. An
        // auid that matches no seat, such as -1, makes FindIndex return -1.
        var push = peers[0].Take("112");
        return (push.GetInt("i"), push.GetLong("bm") / Stake, Array.FindIndex(peers, peer => peer.Id == push.GetInt("auid")));
    }
}
