/*
 * Plays whole Mau Binh hands at a server table: swapping cards with 106, finishing with 107,
 * resuming with 108, and reading the result from 15. Deal seats three peers with the fixed hands
 * below, so expected totals can be worked out by hand; other tests play random hands with computer
 * players. Totals are counted in chi, and Total turns them into chips at the table's stake.
 */
using Tavrell.Domain.Cards;
using Tavrell.Domain.MauBinh;

namespace Tavrell.DevServer.Tests.MauBinh;

public sealed class MauBinhTableTests : IDisposable
{
    const long Chips = 10_000_000, Stake = TestTables.Stake;

    // An beats Binh in every row, and each of the three holds one ace.
    const string An = "Ks Kc Kd 9s 9c 7s 7c 4s 4c As Qh 6d 2h";
    const string Binh = "Js Jc Jd 5s 5h 3s 3c Ac Qs 10s 8s 6s 2s";
    const string Chi = "10c 10d 10h 8c 8d 6c 6h Ad Kh Qc 7d 4d 2c";

    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SwapsAreConfirmedWithTheWholeHandAndRefusedWhenWrongOrLate()
    {
        var (an, _, _) = Deal();
        // Positions run from 0 to 12, and the answer carries the whole hand, so the client can
        // correct itself.
        Assert.Equal("2h Kc Kd 9s 9c 7s 7c 4s 4c As Qh 6d Ks", Swap(0, 12));
        Assert.Equal(An, Swap(12, 0));
        // Position 13, position -1 and a position sent as text are refused; the answer is then the
        // unchanged hand.
        Assert.Equal([An, An, An], [Swap(1, 13), Swap(-1, 3), Swap("2", 3)]);
        an.SendRoom("107");
        // After 107 the hand is locked, until 108 opens it again.
        Assert.Equal(An, Swap(0, 12));
        an.SendRoom("108");
        Assert.NotEqual(An, Swap(0, 12));

        string Swap(object first, object second)
        {
            an.SendRoom("106", ("c1", first), ("c2", second));
            return MBHand.Parse(an.Take("106").GetString("cl"))!.ToString();
        }
    }

    [Fact]
    public void TheHandEndsShortlyAfterAllHaveFinishedAndEveryTwoPlayersSettle()
    {
        var (an, binh, chi) = Deal();
        Array.ForEach([an, binh, chi], peer => peer.SendRoom("107"));
        // Binh resumes before the short delay has run out, so ten more seconds pass without a
        // result.
        host.Advance(2);
        binh.SendRoom("108");
        host.Advance(10);
        Assert.False(an.Has("15"));
        Assert.Equal(binh.Id, chi.Take("108").GetInt("uid"));
        binh.SendRoom("107");

        var result = Result(an, limit: 3);
        // Three rows for each player, summed over both opponents. An wins them all; Binh beats Chi
        // in the first and third rows and loses the second, so Binh has 1 - 1 = 0 there and -2 in
        // the middle.
        Assert.Equal([2, 2, 2, 0, -2, 0, -2, 0, -2], result.userIdNormalGroup.SelectMany(player => player.Chi));
        Assert.Equal([binh.Id, chi.Id], result.userIdDieGroup);
        // Losing all three rows to An costs 3 more: An 6 + 3 + 3 = 12, Binh -2 - 3 = -5, Chi -4 -
        // 3 = -7. The aces cancel out.
        Assert.Equal([Total(12), Total(-5), Total(-7)], result.Players.Select(player => player.Total));
        Assert.Equal(Chips + 12 * Stake, an.Chips);
    }

    [Fact]
    public void ALeaverPaysAtOnceAndAnArrangementLeftInvalidLosesWhenTheTimeIsUp()
    {
        var (an, binh, chi) = Deal();
        chi.Disconnect();
        // Three swaps break up the full house, leaving no pair in the first row above a pair of
        // threes in the second.
        binh.SendRoom("106", ("c1", 0), ("c2", 12));
        binh.SendRoom("106", ("c1", 1), ("c2", 11));
        binh.SendRoom("106", ("c1", 3), ("c2", 10));
        host.Advance(62);
        // The leaver pays 6 chi to each opponent without waiting for the result.
        Assert.Equal((Chips - 12 * Stake, false), (chi.Chips, an.Has("15")));

        var result = Result(an, limit: 2);
        Assert.Equal([binh.Id], result.userIdFailGroup);
        // An gets 6 from the leaver, 6 from the invalid hand and 1 for the ace, since an ace in an
        // invalid hand does not count. Binh's 6 from the leaver goes back to An with 1 more.
        Assert.Equal([Total(6 + 6 + 1), Total(6 - 6 - 1), Total(-12)], result.Players.Select(player => player.Total));
    }

    [Theory]
    [InlineData("/users/buyavatarborder", "avatar_border", "1")]
    [InlineData("/userinfo/changeColor", "color", "255,110,110")]
    [InlineData("/userinfo/changeUsername", "username", "tenmoi99")]
    public void ChipsThatTheHandMayCostCannotBeSpentBeforeItEnds(string path, string field, string value)
    {
        const long rich = 900_000_000;
        var buyer = host.SignIn("muasam", rich, 3);
        host.OpenTable(GAMEID.MauBinh, [buyer.Player], computers: 1);
        buyer.SendRoom("10");
        buyer.WaitFor("8");
        buyer.Post(path, (field, value));
        Assert.Equal(rich, buyer.Chips);

        var settled = Result(buyer, limit: 64).Players[0].Total!.FinalChips;
        // The same purchase goes through once the hand has been settled, so it was the running
        // hand that blocked it.
        buyer.Post(path, (field, value));
        Assert.True(buyer.Chips < settled);
    }

    [Fact]
    public void OverManyHandsEachEndsTheChipsAddUpAndNoDealComesDuringTheResults()
    {
        var person = host.SignIn("an", 500_000_000);
        var table = host.OpenTable(GAMEID.MauBinh, [person.Player], computers: 3);
        person.SendRoom("10");
        person.WaitFor("8");
        for (var hand = 0; hand < 60; hand++)
        {
            var before = table.Hand.Dealt.Select(player => player.Chips).ToList();
            person.SendRoom("107");
            var result = Result(person, limit: 25);
            var totals = result.Players.Select(player => player.Total!).ToList();
            Assert.Empty(result.userIdFailGroup);
            Assert.Equal((0, 0), (totals.Sum(total => total.Chi), totals.Sum(total => total.Change)));
            // Taking each change off the final chips must give the chips held before the deal.
            Assert.Equal(before, totals.Select(total => total.FinalChips - total.Change));
            Assert.Equal(4 * MBHand.Size, result.Players.SelectMany(player => player.Hand!.Ids).Distinct().Count());
            // The results stay up for the seconds they announce; the next deal may come only after
            // that.
            host.Advance(result.Seconds + 2);
            Assert.False(person.Has("8"));
            person.WaitFor("8", 5);
        }
    }

    static MBTotal Total(int chi) => new(chi, chi * Stake, Chips + chi * Stake);

    static MBResult Result(TestPeer peer, double limit) => MBResult.Parse(peer.WaitFor("15", limit).GetString("grs"));

    (TestPeer, TestPeer, TestPeer) Deal()
    {
        var peers = host.Deal(GAMEID.MauBinh, (Chips, An), (Chips, Binh), (Chips, Chi));
        // The cards arrive in the arranged order, which is what the position numbers in the swaps
        // rely on.
        Assert.Equal(CardNumber.Named(An), peers[0].WaitFor("8").GetIntArray("cl"));
        return (peers[0], peers[1], peers[2]);
    }
}
