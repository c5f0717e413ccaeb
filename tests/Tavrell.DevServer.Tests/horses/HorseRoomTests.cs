/*
 * Plays the horse-race room through signed-in peers on a TestServer whose clock moves only as a
 * test waits or advances it. Peers bet with 112, ask for the room's state with 10, hear 211 when a
 * race starts and 212 when it is settled, and read past bets with 213. The tests replace the
 * room's Order function to fix the finish, then compare packets with chip balances and database
 * rows. The kill test builds a fresh server for each write it interrupts, while the others share
 * the host field.
 */
using Tavrell.DevServer.Horses;

namespace Tavrell.DevServer.Tests.Horses;

public sealed class HorseRoomTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A prize is stake times ratio in a long, so a stake must be refused if its prize overflows
    /// alone or when added to the prizes already on that pair.
    /// </summary>
    [Fact]
    public void ABetWhosePrizeCouldNotBeHeldAloneOrWithTheOthersOnItsPairIsNotTaken()
    {
        var lan = Enter("lan");
        host.SetChips(lan.AccountId, long.MaxValue / 2);
        lan.SendRoom("112", ("slot", "2-5"), ("bm", long.MaxValue / 4));
        lan.SendRoom("112", ("slot", "1-3"), ("bm", 10_000L));
        // The first 112 to arrive is for 1-3, which shows that the huge bet on 2-5 got no notice,
        // and the balance shows it cost nothing.
        Assert.Equal("1-3", lan.WaitFor("112").GetString("slot"));
        Assert.Equal(long.MaxValue / 2 - 10_000, lan.Chips);

        // Each of these pays a little more than half of what a long holds.
        var ratio = lan.Ask("10").GetSFSArray("board_bet")!.Objects.Single(entry => entry.GetString("slot") == "1-3").GetInt("ratio");
        // One such prize fits beside that of the 10,000 already on 1-3, but two exceed
        // long.MaxValue, so just one of the next two bets is taken.
        var half = long.MaxValue / ratio / 2 + 1;
        lan.SendRoom("112", ("slot", "1-3"), ("bm", half));
        lan.SendRoom("112", ("slot", "1-3"), ("bm", half));
        Assert.Equal(half, lan.WaitFor("112").GetLong("bm"));
        Assert.False(lan.Has("112"));
        Assert.Equal(long.MaxValue / 2 - 10_000 - half, lan.Chips);
    }

    [Fact]
    public void ARaceTakesBetsRunsInTheDrawnOrderAndPaysTheWinningPair()
    {
        // Horses 5 and 2 finish first, so the winning pair is 2-5, written with the lower number
        // first.
        host.Server.Feature<HorseRoom>().Order = () => [5, 2, 1, 3, 4, 6];
        var (lan, minh) = (Enter("lan"), Enter("minh"));
        var info = lan.Ask("10");
        // Six horses make 6 × 5 / 2 = 15 pairs.
        Assert.Equal((15, false, 30_000L), (info.GetSFSArray("board_bet")!.Count, info.GetBool("isrun"), info.GetLong("timebet")));
        var ratio = info.GetSFSArray("board_bet")!.Objects.Single(entry => entry.GetString("slot") == "2-5").GetInt("ratio");

        // The last two are not taken: there is no pair 7-8, and 999 is too small a stake. The
        // other three cost 25,000, leaving 9,975,000.
        foreach (var (slot, stake) in new[] { ("2-5", 10_000L), ("2-5", 10_000L), ("1-3", 5000L), ("7-8", 10_000L), ("1-2", 999L) })
            lan.SendRoom("112", ("slot", slot), ("bm", stake));
        var notices = Enumerable.Range(0, 3).Select(_ => lan.WaitFor("112")).ToList();
        Assert.All(notices, notice => Assert.Equal("lan", notice.GetString("uname")));
        Assert.Equal(ratio, notices[0].GetInt("ratio"));
        Assert.Equal(9_975_000, lan.Chips);
        Assert.False(minh.Has("112"));
        // The two stakes on 2-5 are added together, and another player sees the sum.
        Assert.Equal(20_000, minh.Ask("10").GetSFSObject("uBets")!.GetLong("2-5"));

        Assert.Equal([5, 2, 1, 3, 4, 6], minh.WaitFor("211").GetIntArray("horsewin")!);
        var entering = Enter("hoa").Ask("10");
        Assert.True(entering.GetBool("isrun"));
        Assert.InRange(entering.GetLong("timeremain"), 26_000, 27_000);
        // A bet sent while the horses run must not count, so 2-5 still stands at 20,000 in the
        // result below.
        lan.SendRoom("112", ("slot", "2-5"), ("bm", 10_000L));

        var end = lan.WaitFor("212");
        var result = end.GetSFSArray("result")!.Objects.ToDictionary(entry => entry.GetString("slot")!, entry => (entry.GetLong("chip"), entry.GetLong("chipwin")));
        // Bets are merged by pair here. The prize is the whole stake times the ratio, and the
        // stake is not returned on top of it.
        Assert.Equal(new Dictionary<string, (long, long)> { ["2-5"] = (20_000, 20_000L * ratio), ["1-3"] = (5000, 0) }, result);
        Assert.Equal((9_975_000 + 20_000L * ratio, ratio), (end.GetLong("chip"), end.GetInt("ratio")));
        Assert.Equal(lan.Chips, end.GetLong("chip"));
        Assert.False(minh.WaitFor("212").ContainKey("result"));
        Assert.Equal("2-5", end.GetStringArray("slot_win_history")![0]);

        lan.SendZone("213");
        var history = lan.WaitFor("213");
        // History keeps the three bets apart, though two were on the same pair.
        Assert.Equal(3, history.GetSFSArray("history")!.Count);
        Assert.Equal([5, 2, 1, 3, 4, 6], history.GetIntArray("horsewin")!);
    }

    [Fact]
    public void A_kill_at_any_write_of_a_race_leaves_it_told_and_paid_or_untold_with_its_stakes_back()
    {
        var (paid, unrun) = (0, 0);
        // Write 1 is killed on the first pass, write 2 on the second, and so on, until a race
        // finishes before the chosen write comes.
        for (var write = 1; ; write++)
        {
            using var server = new TestServer(seed: write);
            server.Server.Feature<HorseRoom>().Order = () => [5, 2, 1, 3, 4, 6];
            var (lan, minh) = (server.Enter("lan", "210"), server.Enter("minh", "210"));
            foreach (var (peer, slot) in new[] { (lan, "2-5"), (lan, "1-3"), (minh, "2-5") })
            {
                peer.SendRoom("112", ("slot", slot), ("bm", 10_000L));
                peer.WaitFor("112");
            }
            // Marked after the bets, so the books are compared from the moment when the stakes
            // were already held.
            var start = MoneyBooks.Mark(server);

            using var kill = new WriteKill(server.Server.Db, write);
            kill.Through(server, () => server.Advance(60));
            var told = minh.Has("211");
            if (kill.Fired)
            {
                server.Stop();
                // The kill must be lifted before the restart, or it would still hang over the
                // writes of the recovering server.
                kill.Dispose();
                server.Start();
            }

            var run = server.Server.Db.Number($"select count(*) from horse_races") == 1;
            var bets = server.Server.Db.Query($"select count(*), count(win) from horse_bets", row => (row.GetInt64(0), row.GetInt64(1)))[0];
            // A player was told of the race exactly when its row exists, and then the three bets
            // have a win value; otherwise no bet rows remain. The write number stands on both
            // sides only to appear in a failure message.
            Assert.Equal((write, told, run ? (3L, 3L) : (0L, 0L)), (write, run, bets));
            Assert.Equal(0, server.Server.Db.Number($"select count(*) from stakes"));
            if (!run) Assert.Equal((10_000_000, 10_000_000), (server.Server.Ledger.Balance(lan.AccountId), server.Server.Ledger.Balance(minh.AccountId)));
            MoneyBooks.AssertClosed(server, start, $"Killed at write {write}");
            (paid, unrun) = run ? (paid + 1, unrun) : (paid, unrun + 1);
            if (!kill.Fired) break;
        }
        Assert.True(unrun > 1 && paid > 0, $"{unrun} kills left the race unrun, {paid} run");
    }

    [Fact]
    public void While_a_race_runs_the_room_shows_the_race_before_as_the_latest()
    {
        var room = host.Server.Feature<HorseRoom>();
        room.Order = () => [5, 2, 1, 3, 4, 6];
        var lan = Enter("lan");
        lan.SendRoom("112", ("slot", "2-5"), ("bm", 10_000L));
        var ratio = lan.WaitFor("112").GetInt("ratio");
        lan.WaitFor("212");
        // Drops the first race's packets, so the waits below can only find those of the second.
        lan.Inbox.Clear();
        room.Order = () => [1, 3, 2, 4, 5, 6];
        lan.SendRoom("112", ("slot", "1-3"), ("bm", 10_000L));
        lan.WaitFor("211");

        var running = lan.Ask("10");
        lan.SendZone("213");
        var history = lan.WaitFor("213");

        Assert.Equal([5, 2, 1, 3, 4, 6], running.GetIntArray("horsewin")!);
        Assert.Equal(["2-5"], running.GetStringArray("slot_win_history")!);
        Assert.Equal([5, 2, 1, 3, 4, 6], history.GetIntArray("horsewin")!);
        // Newest bet first: the one on the running race shows 0 and does not reveal its result.
        Assert.Equal([0, 10_000L * ratio], history.GetSFSArray("history")!.Objects.Select(bet => bet.GetLong("chipwin")));
        lan.WaitFor("212");
        Assert.Equal([1, 3, 2, 4, 5, 6], lan.Ask("10").GetIntArray("horsewin")!);
    }

    TestPeer Enter(string name) => host.Enter(name, "210");
}
