/*
 * Plays Tien Len hands from seat to payout against the development server's table and compares
 * what the client shows with what the server holds. SitDown opens the table and the scene, Arrange
 * fixes the cards before the deal, and UntilDealt waits until play can begin. The own player then
 * acts through clicks, while Plays sends the moves of other signed-in players. Amounts are checked
 * as multiples of Stake on top of Chips, so a test's earlier payments matter to its later checks.
 */
using Tavrell.Client.Cards;
using Tavrell.Client.TienLen;
using Tavrell.DevServer.TienLen;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.Tests.Cards;

public sealed class TienLenJourneys : IDisposable
{
    /// <summary>
    /// The stake shows on screen as 50,000, so two stakes turn 10,000,000 chips into the label
    /// 10.1M or 9.9M.
    /// </summary>
    const long Chips = 10_000_000, Stake = TestTables.Stake;

    readonly Journey game = new Journey().AtHome(chips: Chips, vipLevel: 3);

    TLMNRoomController Room => game.One<TLMNRoomController>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(GAMEID.TLMN, "TIẾN LÊN MIỀN NAM")]
    [InlineData(GAMEID.TLDL, "TIẾN LÊN ÐẾM LÁ")]
    public void AHandAgainstThreeComputerPlayersIsPlayedToItsEndAndTheNextLooksTheSame(GAMEID id, string title)
    {
        const string hand = "3s 3h 5c 6d 7s 9h 10s Jh Qc Kd As Ah 2d";
        var table = (TienLenTable)game.SitDown(id, computers: 3);
        // Two arrangements serve two successive hands. They hold the same thirteen cards, first
        // out of order and then sorted, and both must appear sorted by rank and then by suit.
        table.Arrange(CardNumber.Named("2d Ah 3h 5c 6d 7s 9h 10s Jh Qc Kd As 3s"));
        table.Arrange(CardNumber.Named(hand));
        game.UntilSees("4");
        // Assert.Subset takes the containing set first: the listed texts must be on the screen,
        // and others may be there too.
        Assert.Subset(game.Texts.ToHashSet(), new HashSet<string>(table.Users.Select(user => user.Name))
        {
            title, $"Bàn số: {table.Id}", "Mức cược: 50,000", "Chủ Phòng:nguoichoi",
        });
        game.SavePicture("tienlen/waiting");

        UntilDealt();
        Assert.Equal(hand, Room.player.Hand.CardsShown());
        game.Click("Đánh");
        Assert.True(game.Sees("Vui lòng chọn bài"));
        // 5-6-7 is a run in itself but lacks the 3s, which the opening play has to contain. The
        // pair of threes below includes it and is accepted.
        game.ClickCards("7s 5c 6d");
        game.Click("Đánh");
        Assert.True(game.Sees("Bài chọn không hợp lệ"));
        // Both refusals were decided in the client, so no play has been sent yet.
        Assert.Empty(game.Wire.Requests("12"));
        game.Click("Bỏ chọn");
        game.ClickCards("3h 3s");
        game.Click("Đánh");
        game.Step(0.2);
        Assert.Equal("3s 3h", Room.PlayArea.CardsShown());
        // Only 0.2 seconds have passed, so the turn is seen at seat 1 before the computer player
        // moves on.
        Assert.Equal([false, true, false, false], Room.Seats.Select(seat => seat.Ring.Shown));
        Assert.False(game.Sees("Đánh"));

        game.UntilSees("ĐẾN LƯỢT");
        game.ClickCards("As");
        game.Step(0.6);
        game.SavePicture("tienlen/turn");
        PlayToTheEnd(table);
        game.Step(1);
        // Compares the seats with the server's table: the cards left in hand, the chips after
        // payment and the place badge.
        foreach (var part in table.Game.Players)
        {
            var seat = Room.GetPlayerBySFSId(part.SfsId)!;
            Assert.Equal(string.Join(' ', part.Cards), seat.cardGroup.CardsShown());
            Assert.Equal(table.Seats.Find(part.SfsId)!.Chips, seat.chip);
            Assert.True(seat.rankImage.Shown);
        }
        Assert.Equal(game.Player.Chips, game.Me.CHIP);
        game.SavePicture($"tienlen/results-{id}");
        SeatBadges.AssertNoMoneyCovers(Room.Seats, atLeast: 4);
        game.Step(4.5);
        SeatBadges.AssertNoMoneyCovers(Room.Seats, atLeast: 4);
        game.Step(3.5);
        // 1 + 4.5 + 3.5 = 9 seconds after the end the results are still up. 1.6 seconds later the
        // cards are gone.
        Assert.True(game.Sees("NHẤT"));
        game.Step(1.6);
        Assert.Empty(game.All<CardFace>());

        game.Until(() => Room.isStarting);
        game.Step(0.4);
        // Catches the second deal in flight, when the cards are still moving and have no known
        // face.
        Assert.Contains(game.All<CardFace>(), card => card.IsTweening && card.Id == CardFace.Unknown);
        UntilDealt();
        Assert.Equal(hand, Room.player.Hand.CardsShown());
        // The results dim cards; none of that may carry over into the new hand.
        Assert.DoesNotContain(game.All<Card>(), card => card.Dimmed);
        Assert.All(Room.enemies, enemy => Assert.Equal(["13"], enemy.sampleCard.TextsShown()));
    }

    [Fact]
    public void FourPairsCutOutOfTurnEvenAfterAPass()
    {
        var (lan, hoa) = (game.Server.SignIn("lan"), game.Server.SignIn("hoa"));
        // The own hand holds the pairs 4-4 to 7-7, and Lan leads with the 3s. The hands go to the
        // own player, Lan and Hoa in that order.
        game.SitDown(GAMEID.TLMN, 0, lan, hoa).Arrange(
            CardNumber.Named("4s 4c 5s 5c 6s 6c 7s 7c 9h 10h Js Jc Ks"),
            CardNumber.Named("3s 4d 5d 6d 8s 9s 10s Qs Kc As Ac 2c 2h"),
            CardNumber.Named("3c 3d 4h 5h 7d 8c 9c 10c Qc Qd Qh Kd Ad"));
        UntilDealt();
        Plays(lan, "3s");
        Plays(hoa, "Ad");
        game.Click("Bỏ lượt");
        Plays(lan, "2c");

        // The own player has passed in this round, yet the two opens a five-second window. It
        // offers playing but not passing, since there is no turn to give up.
        Assert.True(game.Sees("Chờ cướp lượt...\n5"));
        Assert.True(game.Sees("Đánh"));
        Assert.False(game.Sees("Bỏ lượt"));
        // One tap on a six is enough to pick the four consecutive pairs.
        game.ClickCards("6c");
        game.SavePicture("tienlen/cut-window");
        game.Click("Đánh");
        game.Step(0.6);
        Assert.True(game.Sees("BỐN ĐÔI THÔNG"));
        Assert.False(game.Sees("Đánh"));
        // The black two costs Lan one stake, which goes to the player who cut it. Hoa is not
        // involved.
        Assert.Equal([Chips + Stake, Chips - Stake, Chips], Room.Seats.Take(3).Select(seat => seat.chip));
    }

    [Fact]
    public void OneTapPicksFourOfAKindAgainstATwoAndTheCutIsPaid()
    {
        var lan = game.Server.SignIn("lan");
        game.SitDown(GAMEID.TLMN, 0, lan).Arrange(
            CardNumber.Named("3s 4c 6s 7s 7c 7d 7h 9s 10c Js Qd Ks Kh"),
            CardNumber.Named("3c 4d 5d 6d 8s 9c 10s Qs Kc As Ac 2c 2h"));
        UntilDealt();
        game.ClickCards("3s");
        game.Click("Đánh");
        Plays(lan, "2h");
        Assert.Contains("Sounds/TienLen/HeoNe", game.Sounds);
        Assert.Equal(["12"], Room.enemies.First().sampleCard.TextsShown());

        // Tapping one seven raises the four of them, because nothing smaller in this hand beats
        // the 2h.
        game.ClickCards("7d");
        game.Click("Đánh");
        game.Step(0.6);
        Assert.Equal("2h 7s 7c 7d 7h", Room.PlayArea.CardsShown());
        Assert.Subset(game.Texts.ToHashSet(), new HashSet<string> { "TỨ QUÝ", "+100,000", "-100,000", "10.1M", "9.9M" });
        // A red two costs two stakes, 100,000, where the black one in the test above costs one.
        // The client and the server's account have to agree.
        Assert.Equal((Chips + 2 * Stake, Chips - 2 * Stake), (game.Me.CHIP, lan.Chips));
        game.SavePicture("tienlen/cut");
        game.Step(3);
        Assert.False(game.Sees("TỨ QUÝ"));
    }

    [Fact]
    public void ADragonWinsAsDealtAndOnlyTheWinnerShowsCards()
    {
        const string dragon = "3s 4c 5d 6h 7s 8c 9d 10h Js Qc Kd Ah 2s";
        game.SitDown(GAMEID.TLMN, computers: 2)
            .Arrange(CardNumber.Named("3c 4d 5h 6d 8s 9c 10s Qs Kc As Ac 2c 2h"), CardNumber.Named(dragon));
        game.UntilSees("SẢNH RỒNG");
        game.Step(0.6);
        // The dragon is the second hand, so it belongs to the first opponent. The others' groups
        // must show no face-up card.
        Assert.Equal([dragon, "", ""], Room.enemies.Select(enemy => enemy.cardGroup.CardsShown()));
        // The own player never got to play, but a hand won as dealt must not mark him with this
        // badge.
        Assert.False(game.Sees("CÓNG") || game.Sees("Đánh"));
        Assert.Equal(Chips - 4 * Stake, game.Me.CHIP);
        game.SavePicture("tienlen/dragon");
    }

    [Fact]
    public void LeavingAHandNeedsConfirmingAndCostsChipsButLeavingBetweenHandsDoesNot()
    {
        game.SitDown(GAMEID.TLMN, computers: 3).Arrange(CardNumber.Named("3s 4c 6s 7s 7c 8d 8h 9s 10c Js Qd Ks 2h"));
        game.Click("Bắt đầu");
        // The short limit catches the hand right after it starts, so leaving already needs
        // confirming.
        game.Until(() => Room.isStarting, seconds: 0.5);
        game.Click("Back");
        Assert.True(game.Sees(ConstText.NotifyExitTLMN));
        game.Click("Hủy");
        Assert.Empty(game.Wire.Requests("110"));
        game.Click("Back");
        game.Click("Đồng ý");
        game.UntilScene(GameScene.WaitingRoom);
        // Six stakes are 300,000, which is why the waiting room's label has to reach 9.7M.
        Assert.Equal(Chips - (4 + 2) * Stake, game.Me.CHIP);
        game.UntilSees("9.7M");

        game.SitDown(GAMEID.TLMN, computers: 3);
        game.Click("Back");
        game.UntilScene(GameScene.WaitingRoom);
        // Just one "110" went out over both visits, and the balance is still six stakes down: the
        // second leaving cost nothing.
        Assert.Single(game.Wire.Requests("110"));
        Assert.Equal(Chips - 6 * Stake, game.Player.Chips);
    }

    /// <summary>
    /// isStarting is already true while cards are flying, so it is not enough alone. Thirteen own
    /// cards and a turn ring show that the deal is done and somebody may play.
    /// </summary>
    void UntilDealt() =>
        game.Until(() => Room.isStarting && Room.player.Hand.FindAll<Card>().Count == CardNumber.Ranks && game.All<TurnRing>().Count > 0);

    /// <summary>
    /// Sends the move over the peer's own connection and gives the client a second to show it.
    /// Nothing here checks that the server took it, so the move must be legal at that moment.
    /// </summary>
    void Plays(TestPeer peer, string cards)
    {
        peer.SendRoom("12", ("cl", CardNumber.Named(cards)));
        game.Step(1);
    }

    void PlayToTheEnd(TienLenTable table)
    {
        // SitDown seats the own player first, so index 0 is his.
        var me = table.Game.Players[0];
        // Switches off the automatic picking, so that a tap raises just the card it hits and the
        // chosen move can be clicked card by card.
        game.Click("Chọn nhanh");
        while (true)
        {
            // The server may be ahead of the animations, so both its turn and the client's sign
            // must agree before anything is clicked.
            game.Until(() => table.Game.IsOver || (table.Game.Turn == me && game.Sees("ĐẾN LƯỢT")), seconds: 120);
            if (table.Game.IsOver)
                return;
            // Leftover raised cards would be played along with the move, or lowered by a tap meant
            // to raise them.
            if (game.Sees("Bỏ chọn"))
                game.Click("Bỏ chọn");
            // The server's own move chooser picks the cards; null means it would pass, and then no
            // card is clicked.
            var move = TienLenMoves.Choose(table.Game, me);
            game.ClickCards(string.Join(' ', move ?? []));
            game.Click(move is null ? "Bỏ lượt" : "Đánh");
            game.Step(0.6);
        }
    }
}
