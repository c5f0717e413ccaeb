/*
 * Tests LuckyRoom: its two phases, the payout and what is remembered of a round, the return of
 * unmatched stakes, refused stakes and the chat. Players come in through command 241 and stake
 * with packet 30, whose text is side#amount; packet 31 confirms a stake and packet 29 carries the
 * payout. Throw is set before the round ends so that the winning side is known.
 */
using Tavrell.DevServer.Dice;
using Tavrell.Domain.Dice;

namespace Tavrell.DevServer.Tests.Dice;

public sealed class LuckyRoomTests : IDisposable
{
    /// <summary>
    /// The sums are 10 and 11, the two neighbours at the border between the sides.
    /// </summary>
    static readonly DiceRoll Xiu = new(4, 3, 3), Tai = new(5, 3, 3);

    readonly TestServer host = new();

    LuckyRoom Room => host.Server.Feature<LuckyRoom>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ARoundPaysTheWinnersAndIsRemembered()
    {
        // The queue holds two throws; a third would make Dequeue throw InvalidOperationException.
        Room.Throw = new Queue<DiceRoll>([Xiu, Tai]).Dequeue;
        var lan = Enter("lan", 100_000_000);
        Assert.Equal((1, 30), Phase(lan.Take("20")));
        Assert.Equal("50000000#0", Bet(lan, "1#50000000").GetString("betTT"));
        Assert.Equal(49_995_000, Bet(lan, "0#5000").GetLong("nm"));

        // The stake of 50,000,000 on side 1 pays 99,000,000, which is added to the 49,995,000 left
        // after both stakes; the 5,000 on side 0 is lost.
        Assert.Equal($"0#99000000#0#{49_995_000 + 99_000_000}", lan.WaitFor("29").GetString("enc"));
        Assert.Equal(["16", "59", "9"], lan.Inbox.TakeLast(3).Select(packet => packet.cmd));
        Assert.Equal((2, 15), Phase(lan.Take("59")));
        Assert.Equal("4#3#3", lan.Take("9").GetString("nd"));
        host.Advance(15.9);
        Assert.False(lan.Has("59"));
        Assert.Equal((1, 30), Phase(lan.WaitFor("59")));
        Assert.Equal("10", lan.WaitFor("9").GetString("logTX"));
        Assert.False(lan.Has("29"));

        host.Stop();
        host.Start();
        // The restart ends the old connection, so the same account signs in anew and the history
        // below must come from what was stored.
        lan = host.SignIn(host.Server.Accounts[lan.AccountId]);
        lan.SendZone("241");
        Assert.Equal("10", lan.Ask("gsl1").GetString("logTX"));
        // The newest stake comes first, and a lost stake is listed with a gain of 0.
        Assert.Equal(
            [("1", "Sic", "4-3-3", 5_000L, 0L), ("1", "Bo", "4-3-3", 50_000_000L, 99_000_000L)],
            lan.Ask("gsbh").GetSFSArray("logTX")!.Objects.Select(row =>
                (row.GetString("room_id"), row.GetString("choice"), row.GetString("dice"),
                    row.GetLong("bet_money"), row.GetLong("gain_money"))));
        var top = lan.Ask("gsbt").GetSFSArray("tsb")!.GetObject(0)!;
        // The top list counts the win less its own stake, 99,000,000 - 50,000,000, and does not
        // take off the 5,000 lost on the other side.
        Assert.Equal(("lan", 49_000_000d), (top.GetString("user_name"), top.GetDouble("chip_win")));
    }

    [Fact]
    public void WhatTheOtherSideCannotMatchComesBackEvenToAPlayerWhoLeft()
    {
        Room.Throw = () => Xiu;
        var lan = Enter("lan", 1_000_000_000);
        Bet(lan, "0#1000000000");
        lan.SendZone("241");
        // Bet has already taken the first packet 31, so this is a second one, telling the standing
        // stake on the return to the room.
        Assert.Equal("0#1000000000", lan.Take("31").GetString("betTT"));
        lan.Disconnect();

        host.Advance(31);
        // Side 0 loses this throw, so without a return the balance would be 0. The matched part is
        // not a fixed number, hence a range.
        Assert.InRange(lan.Chips, 870_000_000, 901_000_000);
        Assert.Null(host.Server.Scheduler.UntilNextAlarm);
    }

    /// <summary>
    /// The reason is 1 for a stake above the 20,000 held and 2 once the 30 seconds for staking are
    /// over. The two huge amounts are answered by packet 262 instead of 11, and the malformed
    /// stakes give reason 0.
    /// </summary>
    [Theory]
    [InlineData(0, "1#20001", "11", 1)]
    [InlineData(30, "1#1000", "11", 2)]
    [InlineData(0, "0#10000000001", "262", 0)]
    [InlineData(0, "0#1E+300", "262", 0)]
    [InlineData(0, "-1#5000", "11", 0)]
    [InlineData(0, "0#999", "11", 0)]
    [InlineData(0, "0#1000.5", "11", 0)]
    [InlineData(0, "0#NaN", "11", 0)]
    public void ARefusedStakeCostsNothing(double after, string stake, string answer, int reason)
    {
        var lan = Enter("lan", 20_000);
        host.Advance(after);
        lan.SendRoom("30", ("bet", stake));
        Assert.Equal((reason, 20_000L), (lan.Take(answer).GetInt("nb"), lan.Chips));
    }

    [Fact]
    public void AChatLineCarriesItsSendersRealName()
    {
        var (lan, minh) = (Enter("lan", 0), Enter("minh", 0));
        lan.Say("<color=yellow>admin</color>: tặng chip");
        // The text sent imitates the name markup of another sender; the server puts lan's name in
        // its place and keeps the words after it.
        Assert.Equal("<color=yellow>lan</color>: tặng chip", minh.Events.OfType<RealtimeEvent.PublicMessage>().Single().Message.Text);
    }

    TestPeer Enter(string name, long chips) => host.Enter(name, "241", "241", chips);

    static (int, int) Phase(GamePacket packet) => (packet.GetInt("st1"), packet.GetInt("tj"));

    static GamePacket Bet(TestPeer peer, string stake)
    {
        peer.SendRoom("30", ("bet", stake));
        return peer.Take("31");
    }
}
