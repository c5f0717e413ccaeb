/*
 * Plays rounds of the two dice rooms, TaiXiuRoom and BauCuaRoom, on a TestServer and checks the
 * packets and chips that come of them. A test enters players with 1,000,000 chips, moves the
 * host's clock into the betting window, stakes through Bet and mostly reads the outcome from
 * packet 15. Where the dice matter, the room's Throw is replaced before the round ends. xUnit
 * builds a new instance for each test case, so no chips or rounds carry over.
 */
using Tavrell.DevServer.Dice;
using Tavrell.Domain.Dice;

namespace Tavrell.DevServer.Tests.Dice;

public sealed class DiceRoomTests : IDisposable
{
    /// <summary>
    /// Seconds from entering the idle room to the first moment a bet is taken: in the window cases
    /// below 3.9 is refused and 4 is taken, as is 19.9, while 20 is too late.
    /// </summary>
    const double UntilBetting = 4;

    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A result reads kind:staked:paid for each kind, then the total paid and the final balance.
    /// The four bets take 220,000 and leave 780,000; with 2, 3, 6 the payments of 400,000 and
    /// 70,000 make 470,000, and so 1,250,000.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 6, "0:200000:400000$21:10000:70000$1:10000:0#470000#1250000")]
    [InlineData(1, 1, 4, "0:200000:0$21:10000:0$1:10000:30000#30000#810000")]
    [InlineData(4, 4, 4, "0:200000:0$21:10000:0$1:10000:0#0#780000")]
    public void TaiXiuSettlesEachKindAndTellsOnlyItsOwner(int first, int second, int third, string result)
    {
        host.Server.Feature<TaiXiuRoom>().Throw = () => new DiceRoll(first, second, third);
        var (lan, watcher) = (Enter("lan", "jlkv2"), Enter("minh", "jlkv2"));
        host.Advance(UntilBetting);
        // Kind 0 is staked in two separate bets, which must come out as one entry of 200,000.
        foreach (var (kind, amount) in new[] { (0, 100_000L), (21, 10_000L), (0, 100_000L), (1, 10_000L) }) Bet(lan, kind, amount);

        Assert.Equal("0:200000$21:10000$1:10000", watcher.WaitFor("1418").GetString("tlbd"));
        var end = lan.WaitFor("15");
        Assert.Equal(($"{first}_{second}_{third}", result), (end.GetString("dr"), end.GetString("gr")));
        Assert.Equal(RoundResult.Parse(result)!.Chips, lan.Chips);
        // The watcher staked nothing, so the end of the round reaches him with an empty result
        // instead of lan's payments.
        Assert.Equal("", watcher.Take("15").GetString("gr"));
        Assert.Equal((24, ""), (Info(lan).GetInt("ct"), Info(lan).GetString("bd")));
        Assert.False(watcher.Has("1418"));
    }

    /// <summary>
    /// With 1, 3, 5 the single 3 pays twice its stake, the pair 3:5 six times, and 4:2 nothing.
    /// From 1,000,000 that is 30,000 staked and 80,000 paid, hence 1,050,000.
    /// </summary>
    [Fact]
    public void BauCuaPaysEveryPairThatCameUp()
    {
        host.Server.Feature<BauCuaRoom>().Throw = () => new DiceRoll(1, 3, 5);
        var lan = Enter("lan", "jbcv2");
        host.Advance(UntilBetting);
        foreach (var kind in new[] { "3", "3:5", "4:2" }) Bet(lan, kind, 10_000);

        Assert.Equal("3:10000:20000$3:5:10000:60000$4:2:10000:0#80000#1050000", lan.WaitFor("15").GetString("gr"));
        Assert.Equal(1, Info(lan).GetInt("ct"));
    }

    /// <summary>
    /// The kind is an object because its type counts: the number 0 is taken while the string "0" is
    /// refused at a moment when the window is open.
    /// </summary>
    [Theory]
    [InlineData(3.9, 0, 10_000, false)]
    [InlineData(4, 0, 10_000, true)]
    [InlineData(19.9, -1, 1_000_000, true)]
    [InlineData(20, 0, 10_000, false)]
    [InlineData(5, 7, 10_000, false)]
    [InlineData(5, "0", 10_000, false)]
    [InlineData(5, 0, -10_000, false)]
    [InlineData(5, 0, 10_000_000, false)]
    public void BetIsCheckedAgainstWindowKindAndBalance(double after, object kind, long amount, bool taken)
    {
        var lan = Enter("lan", "jlkv2");
        host.Advance(after);
        Bet(lan, kind, amount);

        Assert.Equal(taken ? 1_000_000 - amount : 1_000_000, lan.Chips);
        Assert.Equal(taken ? $"{kind}:{amount}" : "", Info(lan).GetString("bd"));
        // A refused bet is answered by telling the chips again; a taken one sends no such packet.
        Assert.Equal(!taken, lan.Has(CommandKey.REFRESH));
    }

    /// <summary>
    /// The client takes every stake off its balance at once, so the chips told at a refusal must not be the last word while its later
    /// bets are taken: each bet taken after a refusal in the round tells the chips again.
    /// </summary>
    [Fact]
    public void AfterARefusedBetTheLastChipsToldHoldEveryStakeTaken()
    {
        var lan = Enter("lan", "jlkv2");
        host.Advance(UntilBetting);
        Bet(lan, 0, 10_000_000);
        Bet(lan, 0, 10_000);
        Bet(lan, 1, 10_000);
        host.Advance(0.1);

        Assert.Equal(980_000, lan.Chips);
        Assert.Equal(980_000, lan.Inbox.Last(packet => packet.cmd == CommandKey.REFRESH).GetLong(ParamKey.CHIP));
    }

    [Fact]
    public void AWinnerNearTheLimitDoesNotHoldUpTheRoundForTheOthers()
    {
        host.Server.Feature<TaiXiuRoom>().Throw = () => new DiceRoll(6, 6, 1);
        var (lan, minh) = (Enter("lan", "jlkv2"), Enter("minh", "jlkv2"));
        host.SetChips(lan.AccountId, long.MaxValue - 50_000);
        // Marked after SetChips, so that the chips put in by hand do not count as a difference
        // made by the round.
        var start = MoneyBooks.Mark(host);
        host.Advance(UntilBetting);
        Bet(lan, 0, 100_000);
        Bet(minh, 0, 100_000);

        Assert.Equal("0:100000:200000#200000#1100000", minh.WaitFor("15").GetString("gr"));
        // The stake leaves lan 150,000 below the limit and the win is 200,000, so his balance
        // stops at long.MaxValue instead of overflowing, and minh is still paid in full.
        Assert.Equal((long.MaxValue, 1_100_000), (lan.Chips, minh.Chips));
        MoneyBooks.AssertClosed(host, start, "A round won near the limit");
    }

    [Fact]
    public void LeavingLosesNoWinAndTheEmptyRoomThenRests()
    {
        host.Server.Feature<TaiXiuRoom>().Throw = () => new DiceRoll(6, 6, 1);
        var lan = Enter("lan", "jlkv2");
        host.Advance(UntilBetting);
        Bet(lan, 0, 100_000);
        lan.SendRoom("110");
        lan.Take("110");

        // The first refresh shows the balance without the 100,000 stake; the second comes once the
        // round is settled, although lan has already left the room.
        Assert.Equal(900_000, lan.Take(CommandKey.REFRESH).GetLong("chip"));
        Assert.Equal(1_100_000, lan.WaitFor(CommandKey.REFRESH).GetLong("chip"));
        host.Advance(1);
        // With nobody left in the room no alarm may stay set, or the empty room would go on
        // playing rounds.
        Assert.Null(host.Server.Scheduler.UntilNextAlarm);
    }

    [Fact]
    public void AStakeSurvivesAServerStop()
    {
        var lan = Enter("lan", "jbcv2");
        host.Advance(UntilBetting);
        Bet(lan, "5", 500_000);
        // The round is unfinished when the server stops, so the stake has neither won nor lost and
        // must be back after the start.
        Assert.Equal(500_000, lan.Chips);
        host.Stop();
        host.Start();
        Assert.Equal(1_000_000, lan.Chips);
    }

    TestPeer Enter(string name, string command) => host.Enter(name, command, chips: 1_000_000);

    /// <summary>
    /// Sends the stake without reading an answer, so that tests can also send bets that are
    /// refused.
    /// </summary>
    static void Bet(TestPeer peer, object kind, long amount) => peer.SendRoom("112", ("i", kind), ("bm", amount));

    static GamePacket Info(TestPeer peer)
    {
        peer.SendRoom("10");
        return peer.Take("10");
    }
}
