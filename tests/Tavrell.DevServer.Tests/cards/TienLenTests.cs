/*
 * Plays hands of Tien Len against a TestServer and checks the packets and chips that come out,
 * then tests the rules in TienLenStakes and TienLenMoves directly. Most of the server tests begin
 * with Deal, which signs in one peer per given hand, arranges the cards and runs the clock until
 * play begins. Play and Pass then send packets for a seat, and Winnings reads the outcome in
 * stakes, so Deal has to come first. The first test instead sits one signed-in player down with
 * computer players and follows the money through many hands. xUnit builds a new instance for each
 * case, so host and peers are not shared.
 */
using Tavrell.DevServer.Cards;
using Tavrell.DevServer.TienLen;
using Tavrell.Domain.Cards;
using Tavrell.Domain.Home;
using Tavrell.Domain.TienLen;

namespace Tavrell.DevServer.Tests.Cards;

public sealed class TienLenTests : IDisposable
{
    const long Chips = 10_000_000, Stake = TestTables.Stake;

    // An holds a long straight and a red two, Binh four of a kind, Chi four pairs and Dung three twos.
    const string An = "3s 4s 5s 6s 7s 8s 9s 10s Js Qs Ks 3c 2h";
    /// <summary>
    /// Together the four hands make up the full 52 cards without a repeat, so a card changed in one
    /// must be swapped with another hand. An has the 3s, which is why An leads whenever these hands
    /// are dealt first.
    /// </summary>
    const string Binh = "3d 4c 5c 6c 7c 8c 9c 10c As Ac Ad Ah Kc";
    const string Chi = "4d 4h 5d 5h 6d 6h 7d 7h 9d Jc Qc Kd 3h";
    const string Dung = "8d 8h 9h 10d 10h Jd Jh Qd Qh Kh 2s 2c 2d";
    /// <summary>
    /// Eleven of An's thirteen cards; playing them leaves just 3c and 2h.
    /// </summary>
    const string AnsStraight = "3s 4s 5s 6s 7s 8s 9s 10s Js Qs Ks";

    readonly TestServer host = new();
    /// <summary>
    /// Filled by Deal in the order of the hands, so an index here is also the seat and the place of
    /// the hand.
    /// </summary>
    TestPeer[] peers = [];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(GAMEID.TLMN, 1)]
    [InlineData(GAMEID.TLMN, 2)]
    [InlineData(GAMEID.TLMN, 3)]
    [InlineData(GAMEID.TLDL, 1)]
    [InlineData(GAMEID.TLDL, 3)]
    public void Every_hand_ends_with_all_cards_accounted_for_and_the_chips_as_announced(GAMEID game, int computers)
    {
        var me = host.SignIn("an", chips: 1_000_000_000);
        var table = (TienLenTable)host.OpenTable(game, [me.Player], computers);
        for (var hand = 0; hand < 80; hand++)
        {
            me.SendRoom("10");
            // Opening balances by player id. The changes announced during the hand are added to
            // them below, and the outcome must match the real chips.
            var expected = SeatAmount.ParseBalances(me.WaitFor("8").GetString("chip"))
                .ToDictionary(seat => seat.SfsId, seat => seat.Amount);
            var total = expected.Values.Sum();
            var results = TLMNResult.ParseList(me.WaitFor("15", limitSeconds: 1500).GetString("grs"));
            var plays = me.Inbox.FindAll(packet => packet.cmd == "12");
            // Money moves in three places: wsc and rtm on a play, and the changes in the final
            // results. Leaving one out would make the balances differ after a cut.
            plays.SelectMany(play => SeatAmount.ParseChanges(play.GetString("wsc")).Concat(SeatAmount.ParseChanges(play.GetString("rtm"))))
                .Concat(results.Select(result => new SeatAmount(result.SfsId, result.Change)))
                .ToList().ForEach(change => expected[change.SfsId] += change.Amount);

            Assert.Equal(total, expected.Values.Sum());
            // The level bonus is new money from outside the hand, so it is added only after the
            // check that the hand itself moved chips without creating or losing them.
            expected[me.Id] += LevelChange.Parse(me.Events.OfType<RealtimeEvent.ModeratorMessage>().Last().Text)!.ChipBonus;
            Assert.Equal(expected, table.Hand.Dealt.ToDictionary(player => player.Id, player => player.Chips));
            // Cards played plus cards still held must give back 13 per player, with no number
            // invalid.
            var cards = plays.SelectMany(play => play.GetIntArray("cl")!).Concat(results.SelectMany(result => result.Cards)).ToList();
            Assert.True(CardNumber.AreValid(cards) && cards.Count == 13 * results.Count);
            Assert.Single(results, result => result.Rank == 1);
            // Without this the next hand's sums would count this hand's plays again.
            me.Inbox.Clear();
            if (table.Users.Count == 1) table.Join(host.Server.Roster.Take(table.Setup.Required * 20)!);
        }
    }

    [Fact]
    public void Only_a_legal_play_of_ones_own_cards_on_ones_own_turn_counts()
    {
        Deal(GAMEID.TLMN, An, Binh);
        Play(1, "3d");
        peers[0].SendRoom("13");
        // Refused in turn: a lead without the 3s, a card that Binh holds, the same card twice, two
        // cards that form no combination, and no cards. Before these come Binh out of turn and An
        // passing when there is nothing to pass on.
        foreach (var refused in (string[])["4s", "3s 3d", "3s 3s", "3s 5s", ""]) Play(0, refused);
        peers[0].SendRoom("12", ("cl", new[] { 2, 52 }));
        peers[0].SendRoom("12", ("cl", "2"));
        Assert.DoesNotContain(peers[0].Inbox, packet => packet.cmd is "12" or "13");

        Play(0, "3c 3s");
        // A single card cannot answer a pair, so this is refused too and An's pair stays the one
        // play that Binh has seen.
        Play(1, "4c");
        var play = Assert.Single(peers[1].Inbox, packet => packet.cmd == "12");
        Assert.Equal((1, peers[1].Id, false), (play.GetInt("t"), play.GetInt("ua"), play.GetBool("nr")));
    }

    [Fact]
    public void The_server_leads_the_lowest_card_or_passes_when_time_is_up()
    {
        Deal(GAMEID.TLMN, An, Binh);
        // Nothing may happen after 16 seconds, and the lead must be made by 17.
        host.Advance(16);
        Assert.False(peers[0].Has("12"));
        host.Advance(1);
        Assert.Equal(CardNumber.Named("3s"), peers[0].Take("12").GetIntArray("cl"));
        // With two players one pass ends the round, so An is up again and nr is true.
        var pass = peers[0].WaitFor("13", limitSeconds: 16);
        Assert.Equal((peers[1].Id, peers[0].Id, true), (pass.GetInt("puid"), pass.GetInt("ua"), pass.GetBool("nr")));
    }

    [Fact]
    public void A_cut_that_is_topped_is_paid_back_and_its_maker_pays_for_the_chain()
    {
        Deal(GAMEID.TLMN, An, Binh, Chi);
        Play(0, "3s");
        Play(1, "4c");
        Pass(2);
        Play(0, "2h");
        // Only Chi gets 119: Chi has passed but holds four pairs, which may still cut the two out
        // of turn.
        Assert.Equal([false, false, true], peers.Select(peer => peer.Has("119")));
        // Binh's cut comes too early and moves no chips; the same cards count once packet 14 has
        // given Binh the turn.
        Play(1, "As Ac Ad Ah");
        Assert.Equal([0, 0, 0], Winnings());

        Assert.Equal(peers[1].Id, peers[0].WaitFor("14", limitSeconds: 7).GetInt("ua"));
        Play(1, "As Ac Ad Ah");
        Assert.Equal([-2, 2, 0], Winnings());
        Play(2, "4d 4h 5d 5h 6d 6h 7d 7h");
        // Binh gives An's 2 stakes back and pays Chi 6, made up of 2 for the red two and 4 for the
        // four of a kind. That is a change of -8 from +2, leaving -6, while An returns to 0.
        Assert.Equal([0, -6, 6], Winnings());
        var overcut = peers[0].Inbox.FindLast(packet => packet.cmd == "12")!;
        Assert.Equal($"{peers[1].Id}#{-8 * Stake}#{peers[2].Id}#{6 * Stake}", overcut.GetString("wsc"));
        Assert.Equal($"{peers[0].Id}#{2 * Stake}", overcut.GetString("rtm"));
    }

    // Binh holds four of a kind (4), Chi four pairs (5), Dung two black twos, a red one and three pairs (7). Only Binh gets to play.
    [Theory]
    [InlineData(GAMEID.TLMN, new[] { 20, 0, -9, -11 })]
    [InlineData(GAMEID.TLDL, new[] { 80, -16, -31, -33 })]
    public void Those_who_never_played_are_frozen_out_and_pay_for_what_they_hold(GAMEID game, int[] winnings)
    {
        Deal(game, An, Binh, Chi, Dung);
        Play(0, AnsStraight);
        Pass(1, 2, 3);
        Play(0, "3c");
        Play(1, "4c");
        Pass(2, 3);
        // An's last card, so the hand ends before Binh can cut it with the aces. In the TLDL row
        // Binh pays 12 cards + 4 = 16, while Chi and Dung pay double for 13 cards: 26 + 5 = 31 and
        // 26 + 7 = 33.
        Play(0, "2h");
        Assert.Equal(winnings, Winnings());
        Assert.Equal(game == GAMEID.TLMN ? 2 : 0, peers[0].Inbox.Count(packet => packet.cmd == "117"));
        var results = TLMNResult.ParseList(peers[0].Take("15").GetString("grs"));
        Assert.Equal([HeldSpecial.ThreePairSequence, HeldSpecial.BlackTwo, HeldSpecial.BlackTwo, HeldSpecial.RedTwo], results[3].Specials);

        // The first deal's packet 8 must be gone before waiting for the next one, which is no
        // longer a first game and gives the lead to the last winner.
        peers[0].Inbox.Clear();
        var next = peers[0].WaitFor("8");
        Assert.Equal((false, peers[0].Id), (next.GetBool("ifg"), next.GetInt("ua")));
    }

    [Fact]
    public void A_leaver_pays_at_once_and_the_turn_and_the_money_go_to_those_who_stay()
    {
        Deal(GAMEID.TLMN, An, Binh, Chi);
        Play(0, "3s");
        peers[1].Disconnect();
        // The leaver's 8 stakes are taken at once but credited to nobody until the hand ends. When
        // An leaves as well and pays 4, Chi collects 8 + 4 = 12.
        Assert.Equal([0, -8, 0], Winnings());
        var turn = peers[0].Take("14");
        Assert.Equal((peers[2].Id, false), (turn.GetInt("ua"), turn.GetBool("nr")));

        peers[0].SendRoom("110");
        Assert.Equal([-4, -8, 12], Winnings());
        Assert.Equal([4, 4, 1], TLMNResult.ParseList(peers[2].Take("15").GetString("grs")).Select(result => result.Rank));
    }

    [Fact]
    public void Places_are_paid_from_last_to_first_and_third_to_second_and_held_cards_to_the_last_but_one()
    {
        // Ids run from 0 and ranks from 1. Last place pays the winner 2 stakes, third pays second
        // 1, and the red two costs last place 2 more, owed to third.
        List<TienLenPlayer> players =
            [.. new[] { "", "", "", "2h 5s" }.Select((held, at) => new TienLenPlayer(at, CardNumber.Named(held)) { Rank = at + 1 })];
        Assert.Equal(
            [(2, 1, 1), (3, 0, 2), (3, 2, 2)],
            TienLenStakes.AtTheEnd(players, counting: false).Select(debt => (debt.Payer.SfsId, debt.Payee.SfsId, debt.Stakes)));
    }

    /// <summary>
    /// From the top: a straight from three to ace, all red, six pairs (four threes count as two),
    /// five pairs in a row, four twos. The codes 9, 8 and 7 are for four pairs in a row, three
    /// pairs in a row and four threes in a first game; three pairs win nothing in a later game or
    /// without the 3s.
    /// </summary>
    [Theory]
    [InlineData("3s 4c 5d 6h 7s 8c 9d 10h Js Qc Kd Ah 3c", false, 14)]
    [InlineData("3d 4d 4h 6h 7d 8d 9d 9h Jd Qh Kd Ah 2h", false, 13)]
    [InlineData("3s 3c 3d 3h 7s 7c 9d 9h Js Jc 2d 2h Ks", false, 12)]
    [InlineData("3s 3c 4d 4h 5s 5c 6d 6h 7s 7c 9d Jh Ks", false, 11)]
    [InlineData("3s 4c 5d 7h 8s 9c Jd Qh Ks 2s 2c 2d 2h", false, 10)]
    [InlineData("3s 3c 4d 4h 5s 5c 6d 6h 8s 9c 10d Jh Ks", true, 9)]
    [InlineData("3s 3c 4d 4h 5s 5c 6d 7h 8s 9c 10d Jh Ks", true, 8)]
    [InlineData("3s 3c 4d 4h 5s 5c 6d 7h 8s 9c 10d Jh Ks", false, null)]
    [InlineData("3d 3c 4d 4h 5s 5c 6d 7h 8s 9c 10d Jh Ks", true, null)]
    [InlineData("3s 3c 3d 3h 5s 6c 7d 8h 9s 10c Jd Qh Ks", true, 7)]
    public void Some_hands_win_as_dealt(string hand, bool isFirstGame, int? code) =>
        Assert.Equal(code, (int?)TienLenStakes.WinAsDealt(new TienLenPlayer(1, CardNumber.Named(hand)).Cards, isFirstGame));

    /// <summary>
    /// The four nines are used on the 2s although 2h would beat it. The 9h is played because it
    /// belongs to neither 5-6-7 nor the jacks. The null rows are passes: to keep a straight, to
    /// keep a two, and for want of a pair.
    /// </summary>
    [Theory]
    [InlineData("2s", "5s 9s 9c 9d 9h 2h", "9s 9c 9d 9h")]
    [InlineData("4s", "5s 6c 7d 9h Jc Jd", "9h")]
    [InlineData("4s", "3s 3c 5s 6c 7d", null)]
    [InlineData("9s", "3s 5c 7d 8h 2c", null)]
    [InlineData("4s 4c", "5s 6c 7d 8h 10c Qd", null)]
    public void A_computer_player_cuts_when_it_can_and_keeps_its_combinations_and_twos(string table, string hand, string? expected)
    {
        // The extra cards keep the leader in the game after the opening play, so the computer has
        // something to answer.
        var leader = new TienLenPlayer(1, CardNumber.Named($"{table} Ks Kc Kd As Ac"));
        var computer = new TienLenPlayer(2, CardNumber.Named(hand));
        var game = new TienLenHand([leader, computer], leader, isFirstGame: false, counting: false);
        game.Play(leader, TLMNCard.Of(CardNumber.Named(table)));
        Assert.Equal(expected, TienLenMoves.Choose(game, computer) is { } move ? string.Join(' ', move) : null);
    }

    void Deal(GAMEID game, params string[] hands)
    {
        peers = [.. hands.Select((_, seat) => host.SignIn($"nguoi{seat}", Chips))];
        var table = host.OpenTable(game, peers.Select(peer => peer.Player));
        // Arranged for two deals, since one test goes on into the next hand.
        for (var deals = 0; deals < 2; deals++) table.Arrange([.. hands.Select(CardNumber.Named)]);
        foreach (var peer in peers) peer.SendRoom("10");
        host.AdvanceUntil(() => table.Phase == TablePhase.Playing);
    }

    void Play(int seat, string cards) => peers[seat].SendRoom("12", ("cl", CardNumber.Named(cards)));

    void Pass(params int[] seats) => Array.ForEach(seats, seat => peers[seat].SendRoom("13"));

    /// <summary>
    /// Measured from the chips that Deal signs each peer in with, so the figures add up over the
    /// whole test, not per play.
    /// </summary>
    int[] Winnings() => [.. peers.Select(peer => (int)((peer.Chips - Chips) / Stake))];
}
