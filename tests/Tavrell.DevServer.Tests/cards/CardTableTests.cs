/*
 * Tests what a card table does around the game itself: seating, count-down, deal, result, leaving,
 * kicking, invitations and payment. HighCardTable supplies a simple game in which the highest card
 * wins, and its cards can be set with Arrange. Peers send room commands such as "10", "show" or
 * "110", the test clock moves on, and the packets received and the balances are checked. Sit seats
 * the peers in order, the first as host, and reports them ready. In the packets "8" is the deal,
 * "15" the result and "110" a departure.
 */
using Tavrell.DevServer.Cards;
using Tavrell.Domain.Cards;
using Tavrell.Domain.Home;

namespace Tavrell.DevServer.Tests.Cards;

public sealed class CardTableTests : IDisposable
{
    /// <summary>
    /// A player needs ten stakes to sit at the table, so Start leaves room to lose several hands.
    /// </summary>
    const long Start = 1_000_000, Stake = TestTables.Stake, Required = 10 * Stake;
    const string CountDown = "CountDownAtStartGame";

    readonly TestServer host = new();
    readonly TestPeer lan, nam, hoa;

    public CardTableTests()
    {
        // The simple game must be on offer before any test opens a table.
        HighCardTable.Offer(host);
        lan = host.SignIn("lan", Start, vipLevel: 2);
        nam = host.SignIn("nam", Start, vipLevel: 1);
        hoa = host.SignIn("hoa", Start, vipLevel: 2);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void HandsFollowOneAnotherWithResultsAndCountDownBetween()
    {
        var table = Sit(lan, nam);
        // Cards go by seat, so nam's 40 beats lan's 3.
        table.Arrange([3], [40]);
        Assert.Equal(5, lan.Take(CountDown).GetInt("SecondsUntilStartGame"));
        Assert.Equal((3, 40, 5), (lan.WaitFor("8").GetInt("cid"), nam.Take("8").GetInt("cid"), host.Clock.Elapsed.TotalSeconds));

        lan.SendRoom("show");
        // The deal came at 5 seconds and the result comes 15 seconds later, with nam sending
        // nothing.
        Assert.Equal((nam.Id, 20), (lan.WaitFor("15").GetInt("uid"), host.Clock.Elapsed.TotalSeconds));
        Assert.Equal((Start - Stake, Start + Stake), (lan.Chips, nam.Chips));
        Assert.Equal((10, 30), (lan.Player.Account.Exp, nam.Player.Account.Exp));

        // These commands arrive while the result is shown and must change nothing. The count-down
        // still starts exactly ResultSeconds after the result.
        lan.SendRoom("8");
        lan.SendRoom("show");
        lan.WaitFor(CountDown);
        Assert.Equal(20 + HighCardTable.ResultSeconds, host.Clock.Elapsed.TotalSeconds);
        // Only the host may cut the count-down short, so nam's request is ignored and lan's deals
        // at once.
        nam.SendRoom("8");
        Assert.False(lan.Has("8") || lan.Has("15"));
        lan.SendRoom("8");
        Assert.True(nam.Has("8"));
    }

    [Fact]
    public void TheInformationListsEverySeatAndComesFromTheRoomWithItsUsers()
    {
        var table = host.OpenTable(GAMEID.TLMN, [lan.Player], tier: 2);
        lan.SendRoom("10");
        var computer = host.Server.Roster.Take(Start)!;
        table.Join(computer);
        lan.SendRoom("10");

        var (notice, info) = (lan.Take("6"), lan.Inbox.Last(packet => packet.cmd == "10"));
        Assert.Equal((table.Id, Stake, lan.Id, "lan"), (info.GetInt("rid"), info.GetLong("bm"), info.GetInt("h"), info.GetString("hn")));
        // The second player gets the seat opposite the first, index 2 of 4, and the empty seats
        // stay in the list as null.
        Assert.Equal([lan.Id, null, computer.Id, null], SeatRecord.ParseSeats(info.GetString("ui")!).Select(seat => seat?.SfsId));
        Assert.Equal((2, Start), (notice.GetInt("ps"), SeatRecord.Parse(notice.GetString("ui")!)?.Chip));
        // The answer must come with the room it belongs to, whose user list already includes the
        // newcomer.
        var room = lan.Events.OfType<RealtimeEvent.ExtensionAnswer>().Single(answer => answer.Packet == notice).Room!;
        Assert.Equal([lan.AccountId, computer.AccountId], room.Users.Select(user => user.Variables.GetString("uid")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDealWaitsForASlowClientButNotForEver(bool arrives)
    {
        var table = Sit(lan, nam);
        // hoa is seated but has not sent "10", so the table counts as still waiting for this
        // client.
        table.Join(hoa.Player);
        host.Advance(15);
        Assert.False(lan.Has("8"));

        if (arrives) hoa.SendRoom("10");
        lan.WaitFor("8", limitSeconds: 5);
        // A client that reports in time is dealt in. One that stays silent is removed, and the
        // others play without it.
        Assert.Equal((arrives, !arrives), (hoa.Has("8"), hoa.Has("110")));
    }

    [Fact]
    public void TheCountDownEndsWhenOnePlayerIsLeft()
    {
        var table = Sit(lan, nam);
        // Entering a lobby also leaves the table. The minute that follows is far longer than the
        // count-down, so a deal would have shown itself.
        nam.SendZone("5", ("gid", 5));
        host.Advance(60);

        Assert.Equal(TablePhase.Waiting, table.Phase);
        Assert.Equal((Start, Start), (lan.Chips, nam.Chips));
    }

    [Theory]
    [InlineData("exit")]
    [InlineData("lobby")]
    [InlineData("log out")]
    [InlineData("disconnect")]
    [InlineData("second login")]
    public void LeavingInMidHandForfeitsHoweverItIsDone(string way)
    {
        // lan holds the better card and would have won, so losing the stake can only come from
        // leaving.
        Sit(lan, nam).Arrange([51], [0]);
        lan.WaitFor("8");
        switch (way)
        {
            case "exit": lan.SendRoom("110"); break;
            case "lobby": lan.SendZone("5", ("gid", 5)); break;
            case "log out": lan.Client.Logout(); break;
            case "disconnect": lan.Disconnect(); break;
            default: _ = new TestPeer(host, lan.AccountId, lan.Token); break;
        }

        var notice = nam.Take("110");
        Assert.Equal((lan.Id, nam.Id, "nam"), (notice.GetInt("uid"), notice.GetInt("h"), notice.GetString("hn")));
        Assert.Equal((Start - Stake, Start + Stake), (lan.Chips, nam.Chips));
        // Only a player who asks to leave with "110" gets that packet back.
        Assert.Equal(way == "exit", lan.Has("110"));
    }

    /// <summary>
    /// The server stops after the deal but before a result, so once it runs again neither player
    /// may have lost or won anything.
    /// </summary>
    [Fact]
    public void AKilledServerReturnsTheStakesOfTheBrokenHand()
    {
        Sit(lan, nam);
        lan.WaitFor("8");
        host.Stop();
        host.Start();

        Assert.Equal((Start, Start), (lan.Chips, nam.Chips));
    }

    [Fact]
    public void AWinnerNearTheLimitIsPaidWhatHisBalanceHoldsAndTheHandStillEnds()
    {
        // The two losers owe 100,000, but this balance has room for only 25,000. The winner ends
        // exactly at the maximum and the losers still pay in full.
        host.SetChips(lan.AccountId, long.MaxValue - Stake / 2);
        // Marked after the chips are set, so that the later comparison covers only the hand.
        var start = MoneyBooks.Mark(host);
        var table = Sit(lan, nam, hoa);
        table.Arrange([40], [3], [5]);
        lan.WaitFor("8");
        lan.SendRoom("show");

        Assert.Equal(lan.Id, nam.WaitFor("15").GetInt("uid"));
        Assert.Equal((long.MaxValue, Start - Stake, Start - Stake), (lan.Chips, nam.Chips, hoa.Chips));
        MoneyBooks.AssertClosed(host, start, "A hand won near the limit");
    }

    [Fact]
    public void ThoseShortOfChipsAreRemovedRightAfterTheResult()
    {
        // lan has exactly the minimum, so losing one stake falls below it. nam loses as well but
        // keeps enough to stay.
        host.SetChips(lan.AccountId, Required);
        var table = Sit(lan, nam, hoa);
        table.Arrange([0], [1], [2]);

        Assert.Equal([lan.Id], nam.WaitFor("46").GetIntArray("ul")!);
        // The result must come before the removal, and "110" must not be sent as well.
        Assert.Equal(["15", "46"], lan.Inbox.Select(packet => packet.cmd).Where(command => command is "15" or "46" or "110"));
        Assert.Equal([nam.Player, hoa.Player], table.Seats.Taken);
        Assert.Equal(nam.Player.Name, nam.Take("110").GetString("hn"));

        // lan is out of the room by now, so the command goes to the zone and is still answered.
        lan.SendZone("110");
        Assert.Equal(lan.Id, lan.Take("110").GetInt("uid"));
    }

    [Fact]
    public void NobodyIsDealtInWhoSpentTheChipsMeanwhile()
    {
        Sit(lan, nam, hoa);
        // Takes the chips after seating, one below the minimum, so the check has to be made again
        // at the deal. hoa is sent away without paying a stake.
        host.SetChips(hoa.AccountId, Required - 1);
        lan.WaitFor("8");

        Assert.Equal((hoa.Id, false, Required - 1), (hoa.Take("110").GetInt("uid"), hoa.Has("8"), hoa.Chips));
    }

    [Fact]
    public void APersonWhoWalkedAwayIsDismissedAndTheTableFallsIdle()
    {
        // Plenty of chips, so that the player is dismissed for being idle and not for running
        // short.
        host.SetChips(lan.AccountId, 100 * Start);
        var table = host.OpenTable(GAMEID.TLMN, [lan.Player], computers: 2);
        lan.SendRoom("10");
        lan.WaitFor("110", limitSeconds: 660);

        Assert.InRange(host.Clock.Elapsed.TotalSeconds, 600, 660);
        Assert.Empty(table.Users);
        // With no alarm left, the computer players have gone too and the empty table no longer
        // keeps the scheduler busy.
        Assert.Null(host.Server.Scheduler.UntilNextAlarm);
    }

    [Fact]
    public void ALateComerWatchesAndCannotMove()
    {
        var table = host.OpenTable(GAMEID.XiTo, [lan.Player, nam.Player]);
        lan.SendRoom("10");
        nam.SendRoom("10");
        lan.WaitFor("8");
        // Joins while a hand is being played. The seat is taken but not ready, so hoa holds no
        // cards, can leave without paying, and the hand goes on.
        hoa.SendZone("7", ("gid", 1), ("rid", table.Id));
        hoa.SendRoom("10");

        var seats = SeatRecord.ParseSeats(hoa.Take("10").GetString("ui")!, withReady: true);
        Assert.Equal([true, true, false, null, null], seats.Select(seat => seat?.IsReady));
        hoa.SendRoom("110");
        Assert.Equal((TablePhase.Playing, Start), (table.Phase, hoa.Chips));
    }

    [Fact]
    public void OnlyTheHostKicksAndOnlyALowerVipOutsideAHand()
    {
        // The refusals cover a sender who is not host, a target of equal VIP level, an id that
        // nobody has, and a kick during a hand. The last try, after the result and against a lower
        // VIP level, succeeds.
        var table = Sit(lan, nam, hoa);
        AssertRefused(hoa, nam.Id);
        AssertRefused(lan, hoa.Id);
        AssertRefused(lan, -7);
        lan.WaitFor("8");
        AssertRefused(lan, nam.Id);

        lan.WaitFor("15");
        lan.SendRoom("kubh", ("uid", nam.Id));
        // The kicked player gets "kubh" in place of the "110" that the others see.
        Assert.Equal((true, false, nam.Id), (nam.Has("kubh"), nam.Has("110"), hoa.Take("110").GetInt("uid")));

        void AssertRefused(TestPeer sender, int target)
        {
            sender.SendRoom("kubh", ("uid", target));
            Assert.NotEmpty(sender.Take("kerr").GetString("Message")!);
            Assert.Equal(3, table.Users.Count);
        }
    }

    [Fact]
    public void InvitationsReachHomeAndThisGamesLobbyAndComputerPlayersAccept()
    {
        var elsewhere = host.SignIn("tuan");
        elsewhere.SendZone("5", ("gid", 1));
        hoa.SendZone("5", ("gid", 5));
        // The password holds a # and accented letters, which must come through the invitation text
        // unchanged.
        var table = host.Lobby(GAMEID.TLMN).Open(Stake, password: "mở#cửa");
        table.Join(lan.Player);
        lan.SendRoom("10");
        lan.SendRoom("44");

        var proposed = ProposedPlayer.ParseList(lan.Take("44").GetString("ul"))
            .Select(player => host.Server.Zone.Find(player.Id)!).ToList();
        // nam is in no lobby and hoa is in this game's lobby, so both are proposed. tuan is in
        // another game's lobby and is not.
        Assert.Equal([nam.Player, hoa.Player], proposed.Where(player => !player.IsComputer));
        // Also invites one player who was not proposed and an id that does not exist. Neither may
        // disturb the rest.
        foreach (var id in new[] { nam.Id, elsewhere.Id, proposed[^1].Id, -7 }) lan.SendRoom("45", ("uid", id));

        Assert.False(elsewhere.Has("45"));
        Assert.Equal(new Invitation("lan", table.Id, 5, 1, Stake, Required, "mở#cửa"), Invitation.Parse(nam.Take("45").GetString("ivn")));
        Assert.Equal(proposed[^1].Id, SeatRecord.Parse(lan.WaitFor("6", limitSeconds: 3).GetString("ui")!)?.SfsId);
    }

    [Fact]
    public void ATableLineMustNameItsRealSender()
    {
        Sit(lan, nam);
        // The line claims nam's id but comes from lan, so it is dropped. In the next one the id is
        // right and it goes through, but without the uName entry.
        lan.Say($"{nam.Id}#2#tôi thua rồi");
        lan.Say($"{lan.Id}#2#chào", new DataObject { ["vip"] = 1, ["uName"] = "admin" });

        var line = nam.Events.OfType<RealtimeEvent.PublicMessage>().Single().Message;
        Assert.Equal(($"{lan.Id}#2#chào", """{"vip":1}"""), (line.Text, line.Extra.ToString()));
    }

    [Fact]
    public void APayerWhoCannotCoverAllDebtsPaysEachTheSameShare()
    {
        var table = Sit(lan, nam, hoa);
        lan.WaitFor("8");
        // Nothing else may take his chips during the hand, but a payment of the hand itself, such as a chopped two, may.
        table.Hand.Purse.Post(new SeatAmount(lan.Id, 90 - lan.Chips), new SeatAmount(nam.Id, lan.Chips - 90));

        // lan owes 300 but has 90, so each creditor gets 30%: 60 for nam and 30 for hoa. hoa's own
        // debt of 5 then makes it 65 and 25.
        var changes = table.Hand.Purse.Net(
            new(lan.Player, nam.Player, 200), new(lan.Player, hoa.Player, 100), new(hoa.Player, nam.Player, 5));
        Assert.Equal([-90, 65, 25], changes.Select(change => change.Amount));
    }

    CardTable Sit(params TestPeer[] peers)
    {
        var table = host.OpenTable(GAMEID.TLMN, peers.Select(peer => peer.Player));
        // Each client reports in, because the deal waits for those that have not.
        foreach (var peer in peers) peer.SendRoom("10");
        return table;
    }
}
