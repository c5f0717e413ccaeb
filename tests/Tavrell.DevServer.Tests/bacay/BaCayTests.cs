/*
 * Plays whole hands of three-card poker-like dealing on the in-process server and checks who gets
 * the pot. The deal packet "8" already carries every player's cards and result, and packet "15"
 * follows as the reveal. Deal seats players with fixed cards and ResultsOf reads the outcomes from
 * "8", so tests can compare the announced results with the balances afterwards.
 */
using Tavrell.Domain.BaCay;

namespace Tavrell.DevServer.Tests.BaCay;

public sealed class BaCayTests : IDisposable
{
    const long Chips = 10_000_000, Stake = TestTables.Stake;

    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Points count modulo ten, and three picture cards beat a 9. In the last row three hands with
    /// 8 points share a pot of 200,000. Each gets 66,666, the first also gets the 2 left over, and
    /// after the stake of 50,000 that is 16,668, 16,666 and 16,666.
    /// </summary>
    [Theory]
    [InlineData("4c 5h Ks|Js Jd Qh|3d 7c Jh", new long[] { -50_000, 100_000, -50_000 })]
    [InlineData("Js Qs Ks|Jh Qh Kh", new long[] { 0, 0 })]
    [InlineData("As 2s 3s|4s 4c Ks|9d 7s 2h|Ah 7h 10h", new long[] { -50_000, 16_668, 16_666, 16_666 })]
    public void The_best_points_share_the_pot(string hands, long[] changes)
    {
        var peers = Deal(hands.Split('|'));
        var results = ResultsOf(peers[0].WaitFor("8"));
        Assert.Equal(changes, results.Select(result => result.Change));
        Assert.Equal(changes.Select(change => (long?)(Chips + change)), results.Select(result => result.FinalChips));
        peers[0].WaitFor("15");
        Assert.Equal(results.Select(result => result.FinalChips), peers.Select(peer => (long?)peer.Chips));
    }

    [Fact]
    public void Leaving_after_the_deal_changes_nobodys_outcome_and_the_reveal_comes_on_time()
    {
        var peers = Deal("As 2s 3s", "4c 5h Ks", "3d 7c Jh");
        // time_waiting is in milliseconds, while the clock is advanced in seconds.
        var wait = peers[0].WaitFor("8").GetLong("time_waiting") / 1000.0;
        peers[1].SendRoom("110");
        peers[2].Disconnect();
        // The leaver holds 9 points, the best hand, and is told the balance with the winnings
        // included although the reveal is still to come.
        Assert.Equal(Chips + 2 * Stake, peers[1].Inbox.Last(packet => packet.cmd == "122").GetLong("chip"));
        host.Advance(wait - 0.5);
        Assert.False(peers[0].Has("15"));
        host.Advance(0.5);
        Assert.True(peers[0].Has("15"));
        Assert.Equal([Chips - Stake, Chips + 2 * Stake, Chips - Stake], peers.Select(peer => peer.Chips));
    }

    [Fact]
    public void Over_many_hands_at_a_full_table_the_cards_differ_and_the_chips_add_up()
    {
        // Sixty hands can cost at most 60 * 50,000 = 3,000,000, so this player never runs short.
        var me = host.SignIn("an", chips: 1_000_000_000);
        var table = host.OpenTable(GAMEID.BaiCao, [me.Player], computers: 5);
        // Keeps its own account of the computers' chips, to be compared with the table after the
        // last hand. It also fails if one of them has been replaced.
        var held = table.Users.Skip(1).ToDictionary(player => player.Id, player => player.Chips);
        for (var hand = 0; hand < 60; hand++)
        {
            me.SendRoom("10");
            var deal = me.WaitFor("8");
            var results = ResultsOf(deal);
            Assert.Equal((Stake, 6 * Stake), (deal.GetLong("bet_money"), deal.GetLong("total_bet_money")));
            // Six players with three cards each make 18, so any card dealt twice lowers the count.
            Assert.Equal(18, results.SelectMany(result => result.Cards).Distinct().Count());
            Assert.Equal(0, results.Sum(result => result.Change));
            results.Skip(1).ToList().ForEach(result => held[result.SfsId] += result.Change);
            me.WaitFor("15");
        }
        Assert.Equal(held, table.Users.Skip(1).ToDictionary(player => player.Id, player => player.Chips));
    }

    static List<BaiCaoResult> ResultsOf(GamePacket deal) =>
        [.. deal.GetSFSArray("data")!.Objects.Select(entry => BaiCaoResult.Read(key => entry[key])!)];

    TestPeer[] Deal(params string[] hands) => host.Deal(GAMEID.BaiCao, [.. hands.Select(cards => (Chips, cards))]);
}
