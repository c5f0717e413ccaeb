/*
 * Plays the lottery room through peers on a TestServer, advancing its clock from open betting
 * through the draw to the next day. Bets go in with 1501 and are answered by a verdict; 1508 tells
 * whether betting is open, 1507 shows the day's bets, 1500 the history, and 122 brings the balance
 * after a payout. The numbers drawn are not fixed, so the tests bet in ways whose total outcome is
 * known beforehand, or compare with what LotteryDraws published. The kill test repeats a whole day
 * on a new server for each interrupted write.
 */
using System.Globalization;
using System.Text;
using Tavrell.DevServer.Lottery;
using Tavrell.Domain.Lottery;

namespace Tavrell.DevServer.Tests.Lottery;

public sealed class LotteryRoomTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void BetsAreJudgedTakenAndPaidWhenTheDayIsDrawn()
    {
        var lan = Enter("lan");
        var init = lan.Ask("1508");
        Assert.Equal((true, 120_000L), (init.GetBool("lotteryEnable"), init.GetLong("remaintime")));
        // ResultIndex goes from 0 with no bets, to 1 with bets waiting, to 2 once they are drawn.
        Assert.Equal(0, lan.Ask("1507").GetInt("ResultIndex"));

        // Refusals by verdict: -2 for a number of the wrong length or an unknown type, -3 for a
        // stake of 999, and -1 for 20,000,000, more than the 10,000,000 the player has. None of
        // them costs chips, as the balance below shows.
        foreach (var (type, number, stake, verdict) in new (int, string, long, int)[]
            { (0, "7", 1000, -2), (0, "07", 999, -3), (9, "1", 1000, -2), (0, "07", 20_000_000, -1), (1, "07", 1000, -2) })
            Assert.Equal(verdict, Bet(lan, type, number, stake));
        // One bet on each digit makes a single winner certain whatever is drawn: 10,000 staked,
        // 8,700 won.
        foreach (var digit in Enumerable.Range(0, 10)) Assert.Equal(1, Bet(lan, 6, $"{digit}", 1000));
        Assert.Equal(9_990_000, lan.Chips);
        var waiting = lan.Ask("1507");
        Assert.Equal((1, 10), (waiting.GetInt("ResultIndex"), waiting.GetSFSArray("ResultBet")!.Count));

        host.Advance(120);
        // The 120 seconds of betting are over but the draw is still to come, so even a well-formed
        // bet gets -2.
        Assert.False(lan.Ask("1508").GetBool("lotteryEnable"));
        Assert.Equal(-2, Bet(lan, 6, "1", 1000));
        Assert.Equal(9_990_000 + 8700, lan.WaitFor("122").GetLong("chip"));
        var drawn = lan.Ask("1507");
        Assert.Equal(2, drawn.GetInt("ResultIndex"));
        var won = Assert.Single(drawn.GetSFSArray("ResultBet")!.Objects, bet => bet.GetBool("isWin"));
        Assert.Equal((8700L, 1), (won.GetLong("BetMoneyResult"), won.GetInt("Count")));
        Assert.Equal(9_998_700, lan.Chips);

        var history = lan.Ask("1500").GetSFSArray("LotteryHistory")!.Objects.ToList();
        Assert.Equal((10, 8700L), (history.Count, history.Sum(bet => bet.GetLong("BetMoneyResult"))));
        // Late enough for the next day to be open, where the player has no bets yet and
        // ResultIndex is back at 0.
        host.Advance(96);
        Assert.Equal((true, 0), (lan.Ask("1508").GetBool("lotteryEnable"), lan.Ask("1507").GetInt("ResultIndex")));
    }

    [Fact]
    public void TheFeedPublishesTheDrawsNewestFirstAndTheStatisticsCountThem()
    {
        var lan = Enter("lan");
        host.Advance(144);
        // Goes through the web path and the client's own parser, so the published text is tested
        // along with the draws.
        var feed = LotteryFeed.Parse(Encoding.UTF8.GetString(host.Serve("GET", TestServer.WebRoot + LotteryDraws.FeedPath)!.Body));
        var newest = host.Server.Feature<LotteryDraws>().Newest(1)[0];
        Assert.True(feed.IsDataReult);
        Assert.Equal((7, newest.Title), (feed.DicDataResult.Count, feed.GetStringDateResult(0)));
        Assert.Equal(newest.Draw, feed.GetDataResultByDateIndex(0));
        Assert.Equal(27, LotteryBoard.Of(newest.Draw).Cells.Count);

        var appeared = lan.Ask("AppearNumber").GetStringArray("numbers")!;
        Assert.Equal(20, appeared.Length);
        // Compared as numbers, because as text "9" would sort above "10".
        Assert.True(int.Parse(appeared[1], CultureInfo.InvariantCulture) >= int.Parse(appeared[^1], CultureInfo.InvariantCulture));
        Assert.Equal(20, lan.Ask("NotAppearNumber").GetStringArray("numbers")!.Length);
        Assert.Empty(lan.Ask("HotNumber").GetStringArray("numbers")!);
    }

    [Fact]
    public void OnlyTheLeaverHearsTheExitAndItsBetsAreStillSettled()
    {
        var (lan, minh) = (Enter("lan"), Enter("minh"));
        Assert.Equal(1, Bet(lan, 4, "55", 5000));
        lan.SendRoom("110");
        lan.WaitFor("110");
        Assert.False(minh.Has("110"));
        host.Advance(144);
        // A settled bet has a win value, which may be 0; null means it still waits.
        Assert.Equal(1, host.Server.Db.Number($"select count(*) from lottery_bets where win is not null"));
        Assert.Equal(0, host.Server.Db.Number($"select count(*) from stakes"));
    }

    [Fact]
    public void A_kill_at_any_write_of_the_draw_leaves_it_drawn_and_paid_or_not_drawn_with_its_stakes_back()
    {
        var (paid, undrawn) = (0, 0);
        for (var write = 1; ; write++)
        {
            using var server = new TestServer(seed: write);
            var (lan, minh) = (server.Enter("lan", "148"), server.Enter("minh", "148"));
            foreach (var digit in Enumerable.Range(0, 10)) Assert.Equal(1, Bet(lan, 6, $"{digit}", 1000));
            Assert.Equal(1, Bet(minh, 4, "55", 5000));
            // Draw ids rise by one, so the draw under test is published + 1.
            var (start, published) = (MoneyBooks.Mark(server), server.Server.Feature<LotteryDraws>().LastId);

            using var kill = new WriteKill(server.Server.Db, write);
            // Long enough to cover both the end of betting and the draw.
            kill.Through(server, () => server.Advance(150));
            if (kill.Fired)
            {
                server.Stop();
                kill.Dispose();
                server.Start();
            }

            // A new id after the restart decides which of the two permitted outcomes to check.
            var drawn = server.Server.Feature<LotteryDraws>().LastId > published;
            var bets = server.Server.Db.Query($"select count(*), count(win) from lottery_bets where draw = {published + 1}", row => (row.GetInt64(0), row.GetInt64(1)))[0];
            // Eleven is Lan's ten bets plus Minh's one: recorded and settled together, or not
            // there at all.
            Assert.Equal((write, drawn ? (11L, 11L) : (0L, 0L)), (write, bets));
            Assert.Equal(0, server.Server.Db.Number($"select count(*) from stakes"));
            // With no draw, the stakes are back and both have their starting chips.
            if (!drawn) Assert.Equal((10_000_000, 10_000_000), (Chips(server, "lan"), Chips(server, "minh")));
            MoneyBooks.AssertClosed(server, start, $"Killed at write {write}");
            (paid, undrawn) = drawn ? (paid + 1, undrawn) : (paid, undrawn + 1);
            // The pass in which the kill did not fire has been checked like the others; there are
            // no further writes to interrupt.
            if (!kill.Fired) break;
        }
        Assert.True(undrawn > 1 && paid > 0, $"{undrawn} kills left the day undrawn, {paid} drawn");
    }

    /// <summary>
    /// Asks the ledger by account name, so it needs no connected peer after a restart.
    /// </summary>
    static long Chips(TestServer server, string name) => server.Server.Ledger.Balance(server.Server.Accounts.FindByName(name)!.Id);

    TestPeer Enter(string name) => host.Enter(name, "148");

    /// <summary>
    /// Waits for the answer before returning, so bets are judged one at a time. A verdict of 1
    /// means taken.
    /// </summary>
    static int Bet(TestPeer peer, int type, string number, long stake)
    {
        peer.SendRoom("1501", ("Type", type), ("BetNumber", number), ("BetMoney", stake));
        return peer.WaitFor("1501").GetInt("grs");
    }
}
