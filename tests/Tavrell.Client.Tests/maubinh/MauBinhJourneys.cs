/*
 * Plays whole hands of Mau Binh through the client against a development server and checks cards,
 * labels, texts, requests and chips at each stage. The hands, the seat lookups and the swap helper
 * come from AtMauBinhTable. Arrange fixes the cards before the deal, and UntilDealt must come
 * before any swap, since the big cards can be dragged only once they are shown. The results then
 * run in phases of five seconds, which the tests walk through by stepping the game's time. Packet
 * 106 carries a swap and 107 the end of arranging.
 */
using Tavrell.Client.Cards;
using Tavrell.Client.MauBinh;
using Tavrell.Client.Tests.Cards;
using Tavrell.Domain.Cards;
using Tavrell.Domain.MauBinh;
using static Tavrell.Domain.MauBinh.MBType;

namespace Tavrell.Client.Tests.MauBinh;

public sealed class MauBinhJourneys : AtMauBinhTable
{
    /// <summary>
    /// Takes one hand from the waiting table to the payment and on into the next deal, so that
    /// anything left over from the results would show up there.
    /// </summary>
    [Fact]
    public void AHandAgainstThreeComputerPlayersIsArrangedComparedAndPaidAndAnotherIsDealt()
    {
        var table = Game.SitDown(GAMEID.MauBinh, computers: 3);
        table.Arrange(CardNumber.Named(Mine), CardNumber.Named(Second), CardNumber.Named(Third));
        Game.UntilSees("4");
        // The first argument is the larger set: the three texts must be among those on the screen,
        // and others may be there too.
        Assert.Subset(Game.Texts.ToHashSet(), new HashSet<string> { "Mậu Binh", "Chờ bắt đầu ván mới", "Mức cược: 50,000" });
        Game.SavePicture("maubinh/waiting");
        // Four players with thirteen cards each make 52 faces, so the deal is complete at this
        // point.
        Game.Until(() => Game.All<CardFace>().Count == 52);
        Game.SavePicture("maubinh/deal");

        UntilDealt();
        Game.Step(0.4);
        Assert.Equal(Mine, BigHand());
        Assert.Contains("60", Game.Texts);
        Assert.Equal(3, Game.Texts.Count(text => text == "Đang xếp"));
        Assert.Equal(Plaques(FULL_HOUSE, TWO_PAIRS, HIGH_CARD), Shown(BigCards.Labels));
        Game.SavePicture("maubinh/arranging");
        // The two swaps turn the first row into 2h Kc Kd 6d 9c, a pair, while the second keeps its
        // two pairs. A row weaker than the one after it makes the hand invalid, and one picture
        // replaces the three labels.
        Swap(0, 12);
        Swap(3, 11);
        Assert.Equal([MBDataHelper.Fail], Shown(BigCards.Labels));
        Game.SavePicture("maubinh/invalid");
        Swap(11, 3);
        Swap(12, 0);
        Assert.Equal(Plaques(FULL_HOUSE, TWO_PAIRS, HIGH_CARD), Shown(BigCards.Labels));

        // The computer players must finish first. Then the player's own click ends the arranging,
        // and the player can still take it back.
        Game.Until(() => !Game.Sees("Đang xếp"));
        Game.Click("Xếp xong");
        Game.Step(0.4);
        Assert.Equal(Mine, Names(Place(0).Hand.Cards));
        Assert.Equal(Plaques(FULL_HOUSE, TWO_PAIRS, HIGH_CARD), Shown(Place(0).Labels));
        Game.SavePicture("maubinh/finished");
        Game.Click("Xếp lại");
        Game.Step(5);
        // Trades the ace of spades for the two of hearts. The hand stays valid, and the rows
        // checked below prove that the rearranged hand is the one compared.
        Swap(9, 12);
        Game.Click("Xếp xong");

        Game.Until(() => Room.State == TableState.Result);
        Game.Step(0.5);
        AssertRow("Ks Kc Kd 9s 9c ? ? ? ? ? ? ? ?", FULL_HOUSE, "row1");
        AssertRow("Ks Kc Kd 9s 9c 7s 7c 4s 4c 2h ? ? ?", TWO_PAIRS, "row2");
        AssertRow("Ks Kc Kd 9s 9c 7s 7c 4s 4c 2h Qh 6d As", HIGH_CARD, "row3");
        // All four hands hold one ace: three were arranged that way, and the last ace is left for
        // the fourth. The aces therefore cancel out at +0.
        Assert.Equal(["Chi Át: ", "+0"], Place(0).TextsShown());
        Assert.Equal("As", Names(Place(0).Hand.Cards.Where(card => card.Opacity == 1)));
        // The rows and the aces leave the balance alone; it changes with the totals, one phase
        // later.
        Assert.Equal(Chips, Game.Me.CHIP);
        Game.SavePicture("maubinh/aces");
        Game.Step(5);
        Assert.Equal(["Kết quả: ", Utilities.GetStringMoneyByLong(Game.Player.Chips - Chips, true)], Place(0).TextsShown()[3..]);
        // Without this check, a hand that ended even would let the comparisons around it pass
        // without proving any payment.
        Assert.NotEqual(Chips, Game.Me.CHIP);
        Assert.Equal(table.Seats.Select(player => player!.Chips), Room.Seats.Select(seat => seat.chip));
        Assert.Equal(Game.Player.Chips, Game.Me.CHIP);
        Game.SavePicture("maubinh/totals");

        Game.Step(5);
        Assert.Empty(Game.All<CardFace>());
        Assert.All(Room.Seats, seat => Assert.Empty(seat.Place.TextsShown()));
        Assert.True(Game.Sees("Chờ bắt đầu ván mới") && Game.One<CountDownManager>().Text is "3" or "4");
        UntilDealt();
        Assert.NotEqual(Mine, BigHand());
        // The last results faded and dimmed cards at this seat. A new deal must show them face
        // down, fully opaque and undimmed.
        Assert.All(Place(1).Hand.Cards, card => Assert.Equal((-1, 1f, false), (card.Id, card.Opacity, card.Dimmed)));
        // The deal and the taps are heard; the end of the deal and the phases of the results are not.
        Assert.Equal([SoundManager.DEAL_MANY_CARD, SoundManager.BUTTON_CLICK], Game.Sounds.Distinct().Order(StringComparer.Ordinal));

        // Checks one row's phase and then steps past it, so the calls have to follow the order of
        // the rows.
        void AssertRow(string cards, MBType type, string picture)
        {
            Assert.Equal(cards, Names(Place(0).Hand.Cards));
            Assert.Equal(Plaques(type), Shown(Place(0).Labels));
            Assert.All(Room.Seats, seat => Assert.Single(seat.Place.TextsShown()));
            Assert.DoesNotContain(Game.Texts, text => text.EndsWith(" EXP", StringComparison.Ordinal));
            Game.SavePicture($"maubinh/{picture}");
            Game.Step(5);
        }
    }

    /// <summary>
    /// Leaving costs six chi to each of three opponents, 18 stakes in all. At a stake of 50,000
    /// that is 900,000, which leaves 9,100,000.
    /// </summary>
    [Fact]
    public void LeavingDuringAHandAsksFirstAndCostsSixChiForEachOpponent()
    {
        Game.SitDown(GAMEID.MauBinh, computers: 3);
        UntilDealt();
        Game.Click("Back");
        Game.UntilSees("Ván đánh chưa kết thúc. Thoát bàn sẽ bị trừ 6 chi mỗi nhà!");
        Game.Step(0.5);
        Game.SavePicture("maubinh/exit");
        Game.Click("Đồng ý");
        Game.UntilScene(GameScene.WaitingRoom);
        Game.Step(1);
        Assert.Equal(Chips - 18 * TestTables.Stake, Game.Me.CHIP);
    }

    [Fact]
    public void AnImmediateWinAndAnInvalidHandAreShownBeforeTheRows()
    {
        var rival = Game.Server.SignIn("doithu", Chips);
        // The rival's 6d becomes 6h because the straight already holds the 6d, and a card cannot
        // be dealt twice.
        Game.SitDown(GAMEID.MauBinh, computers: 2, rival)
            .Arrange(CardNumber.Named("Ah Kh Qd Jh 10s 9d 8h 7h 6d 5d 4h 3d 2d"), CardNumber.Named(Mine.Replace("6d", "6h")));
        UntilDealt();
        Game.Step(0.4);
        Assert.Equal([MBDataHelper.GetSprWin(MBTypeImmediate.DRAGON_STRAIGHT)], Shown(BigCards.Labels));
        Game.SavePicture("maubinh/immediate-win");
        // The same two swaps as in the first test, sent by the rival, leave a pair in front of two
        // pairs and so an invalid hand.
        rival.SendRoom("106", ("c1", 0), ("c2", 12));
        rival.SendRoom("106", ("c1", 3), ("c2", 11));

        // Nobody at the client ends the arranging, so the 60 seconds have to run out. The last ten
        // are counted down aloud, and no 107 is sent.
        Game.Until(() => Room.State == TableState.Result, seconds: 62);
        Game.Step(0.5);
        Assert.Equal(10, Game.Sounds.Count(sound => sound == SoundManager.COUNT_DOWN));
        Assert.Empty(Game.Wire.Requests("107"));
        Assert.Equal([MBDataHelper.GetSprWin(MBTypeImmediate.DRAGON_STRAIGHT)], Shown(Place(0).Labels));
        Assert.Equal([MBDataHelper.Fail], Shown(Place(1).Labels));
        // The others' hands wait off the table until their rows are compared.
        Assert.Empty(Place(2).FindAll<CardFace>());
        Game.SavePicture("maubinh/win-lose");
        // Passes the opening phase and the three rows, four times five seconds, and lands in the
        // phase of the aces. The invalid hand must not fade there.
        Game.Step(20);
        Assert.All(Place(1).Hand.Cards, card => Assert.Equal(1, card.Opacity));
        Game.Step(5);
        Game.SavePicture("maubinh/win-lose-totals");
        Assert.Equal(Game.Player.Chips, Game.Me.CHIP);
    }

    [Fact]
    public void ADraggedCardStaysUnderThePointerAndSwapsOnlyWhenLetGoOverAnother()
    {
        Game.SitDown(GAMEID.MauBinh, computers: 3).Arrange(CardNumber.Named(Mine));
        UntilDealt();
        var (card, grip) = (Slot(2), new Vector2(30, 40));
        // The card is gripped away from its centre, and that offset must hold during the whole
        // drag: its position is the pointer less the grip.
        Game.Press(card.Home + grip);
        Game.Hover(Slot(7).Home);
        Game.Hover(Slot(11).Home + new Vector2(-40, -50));
        Game.Step(0.2);
        Assert.Equal(Slot(11).Home + new Vector2(-40, -50) - grip, card.WorldPosition);
        Assert.Equal([Slot(11)], Game.All<MBBigCardItem>().Where(other => other.Tint != SkiaSharp.SKColors.White));
        Assert.Same(card, Game.One<MBBigCardItem>());
        Game.SavePicture("maubinh/dragging");
        // Letting go away from the cards sends the card home without a swap and without a request.
        Game.Release(new Vector2(-500, -200));
        Game.Step(0.4);
        Assert.Equal((Mine, card.Home), (BigHand(), card.Position));
        Assert.Empty(Game.Wire.Requests("106"));

        // The faces trade places without waiting for the server; the labels do wait, and the server's hand holds.
        Game.Wire.Edit("106", _ => null);
        Swap(2, 11);
        var request = Assert.Single(Game.Wire.Requests("106"));
        Assert.Equal((2, 11), (request.GetInt("c1"), request.GetInt("c2")));
        Assert.Equal("Ks Kc 6d 9s 9c 7s 7c 4s 4c As Qh Kd 2h", BigHand());
        Assert.All(Game.All<MBBigCardItem>(), slot => Assert.Equal((slot.Home, SkiaSharp.SKColors.White), (slot.Position, slot.Tint)));
        // The hand now opens with Ks Kc 6d 9s 9c, two pairs, yet the old labels stay because the
        // server's answer was held back.
        Assert.Equal(Plaques(FULL_HOUSE, TWO_PAIRS, HIGH_CARD), Shown(BigCards.Labels));
        Game.Wire.Restore("106");
        Game.Push(new GamePacket("106").Put("cl", CardNumber.Join(CardNumber.Named(Second), ',')));
        // A list with an unreadable card is dropped whole, so the hand from the answer before it
        // stays.
        Game.Push(new GamePacket("106").Put("cl", "1,2,x"));
        Assert.Equal(Second, BigHand());
        Assert.Equal(Plaques(FULL_HOUSE, PAIR, HIGH_CARD), Shown(BigCards.Labels));
    }
}
