/*
 * Tests the Mau Binh table when players come, leave or finish at awkward moments, and when answers
 * are missing, late or damaged. Other players are signed in to the development server and act
 * through SendRoom, while the client is driven through Game from AtMauBinhTable. Wire.Edit with
 * null holds back the server's answer so that a pushed one can take its place, and Wire.Restore
 * lets the answers through again. Many checks depend on the results' phases: changes to the seats
 * wait until these are over.
 */
using Tavrell.Client.Cards;
using Tavrell.Client.MauBinh;
using Tavrell.Client.Tests.Cards;
using Tavrell.Domain.Cards;
using Tavrell.Domain.MauBinh;

namespace Tavrell.Client.Tests.MauBinh;

/// <summary>Comings and goings, and answers that are late or damaged.</summary>
public sealed class MauBinhTableTests : AtMauBinhTable
{
    /// <summary>
    /// One seat has to serve two people for a while: the results still belong to the leaver, the
    /// seat and its chips to the newcomer.
    /// </summary>
    [Fact]
    public void ANewcomerInALeaversSeatKeepsBothChipsAndSeat()
    {
        var (leaver, newcomer) = (Game.Server.SignIn("roidi", Chips), Game.Server.SignIn("moiden", 7_000_000));
        var table = Game.SitDown(GAMEID.MauBinh, computers: 2, leaver);
        table.Arrange(CardNumber.Named(Mine), CardNumber.Named(Second));
        UntilDealt();
        leaver.SendRoom("110");
        Game.Step(0.1);
        Assert.Empty(Place(1).FindAll<CardFace>());
        Assert.Empty(Place(1).TextsShown());
        Game.Server.Lobby(GAMEID.MauBinh).Seat(newcomer.Player, table);
        newcomer.SendRoom("10");
        Game.Click("Xếp xong");

        Game.UntilSees("Kết quả: ", seconds: 60);
        Game.Push(new GamePacket("46").Put("ul", new[] { leaver.Id }));
        // The leaver's hand is compared at the seat after all, with the price of leaving: six chi
        // to each of three opponents at 50,000 make 900,000.
        Assert.Equal((Second, "-900,000"), (Names(Place(1).Hand.Cards), Place(1).TextsShown()[^1]));
        Game.Until(() => Room.State == TableState.Waiting);
        // The newcomer keeps the full 7,000,000, so neither the leaver's loss nor the late removal
        // of the leaver's id has touched the seat.
        Assert.Equal((newcomer.Id, 7_000_000), (Game.Seat(1).sfsId, Game.Seat(1).chip));
    }

    [Fact]
    public void ARemovalWaitsForTheEndOfTheResultsAndAnotherLeaverStaysDrawnUntilThen()
    {
        var rival = Game.Server.SignIn("doithu", Chips);
        Game.SitDown(GAMEID.MauBinh, computers: 0, rival);
        UntilDealt();
        rival.SendRoom("107");
        Game.Click("Xếp xong");
        Game.Until(() => Room.State == TableState.Result);
        // Removes the player in the middle of the results. The notice must hold back until the
        // totals have been shown, and so must the disappearance of the rival, who disconnects
        // next.
        Game.Push(new GamePacket("46").Put("ul", new[] { Game.Me.SFS_ID }));
        rival.Disconnect();
        Game.UntilSees("Kết quả: ");
        Assert.Equal((true, false), (Game.Sees("doithu"), Game.Sees("Không đủ tiền chơi ván tiếp theo")));
        Game.UntilSees("Không đủ tiền chơi ván tiếp theo", seconds: 6);
        Assert.False(Game.Seat(1).actived);
    }

    [Fact]
    public void SomebodyWhoSitsDownDuringAHandWatchesItAndMayLeaveUnasked()
    {
        var host = Game.Server.SignIn("chuban", Chips);
        var table = Game.Server.OpenTable(GAMEID.MauBinh, [host.Player], computers: 1);
        host.SendRoom("10");
        // Waits until the cards have been dealt to the host, so that the player really sits down
        // in the middle of a hand.
        host.WaitFor("8");
        Game.SitDown(table);
        Assert.True(Game.Sees("Bàn đang chơi, vui lòng chờ giây lát"));
        Game.UntilSees("Đã xong");
        // Nothing was dealt to the watcher: an opponent who has finished is marked so beside no cards.
        Assert.Empty(Room.FindAll<CardFace>());
        Game.SavePicture("maubinh/watching");
        // A watcher has no hand to lose, so Back leads straight out with no question and no
        // charge.
        Game.Click("Back");
        Game.UntilScene(GameScene.WaitingRoom);
        Assert.Equal(Chips, Game.Player.Chips);
    }

    /// <summary>
    /// The rival finishes while cards are still flying. The mark must wait until the deal is over,
    /// and then show finished instead of arranging.
    /// </summary>
    [Fact]
    public void AnOpponentWhoFinishesDuringTheDealIsShownFinishedOnceTheCardsLieThere()
    {
        var rival = Game.Server.SignIn("doithu", Chips);
        Game.SitDown(GAMEID.MauBinh, computers: 0, rival);
        Game.Until(() => Room.State == TableState.Started);
        rival.SendRoom("107");
        Game.Step(0.1);
        Assert.False(Place(1).StateSorted.Shown);
        UntilDealt();
        Assert.Equal((false, true), (Place(1).StateSorting.Shown, Place(1).StateSorted.Shown));
    }

    [Fact]
    public void AnInvalidHandAmongTheComparedGetsItsRowResultsButNoLabelNoLightAndNoFadeAtTheAces()
    {
        Game.Wire.Edit("15", _ => null);
        Game.SitDown(GAMEID.MauBinh, computers: 1);
        UntilDealt();
        var (me, rival) = (Game.Me.SFS_ID, Room.Seats[1].sfsId);
        var hands = string.Join('$', new[] { Mine, Third }.Select(hand => CardNumber.Join(CardNumber.Named(hand), ',')));
        // The parts are split by # and the players within a part by $. The third part names the
        // rival's hand as invalid; the rows then give 1 chi to the player and -1 to the rival.
        Game.Push(new GamePacket("15").Put("grs", $"{me}${rival}#{hands}#{rival}##{me}${rival}#1$-1#1$-1#1$-1#0$0##3$-3#0$0#1$1"));
        // An invalid hand adds a phase ahead of the rows, so the first row comes one phase later
        // than usual.
        Game.Step(MBResult.PhaseSeconds + 0.5);

        Assert.Equal(Plaques(MBType.FULL_HOUSE), Shown(Place(0).Labels));
        Assert.Equal([MBDataHelper.Fail], Shown(Place(1).Labels));
        Assert.Equal((Third, false), (Names(Place(1).Hand.Cards), Place(1).Hand.Cards.Any(card => card.Dimmed)));
        // Only the tab of a row whose label is shown stands out.
        Assert.Equal((1.5f, 1f), (TabScale(Place(0), "+50,000"), TabScale(Place(1), "-50,000")));
        // Three more phases lead from the first row to the aces, where the invalid hand must stay
        // fully opaque.
        Game.Step(3 * MBResult.PhaseSeconds);
        Assert.All(Place(1).Hand.Cards, card => Assert.Equal(1, card.Opacity));

        // Finds the seat's one label with this amount and reads the scale two levels up, on the
        // tab that holds it. Single fails if the amount stands there twice.
        static float TabScale(MBSeatHand place, string text) =>
            place.Results.FindAll<Label>().Single(label => label.Text == text).Parent!.Parent!.Scale.X;
    }

    /// <summary>
    /// A stake of 100,000,000 produces very long amounts, and the saved picture shows whether they
    /// fit. The client does not end its arranging, so the wait has to outlast the full 60 seconds.
    /// </summary>
    [Fact]
    public void TheAmountsOfAHighStakeFit()
    {
        Game.Server.Server.Ledger.Post("test", new Posting(Game.Player.AccountId, 9_000_000_000));
        var host = Game.Server.SignIn("daigia", 9_000_000_000);
        Game.SitDown(Game.Server.OpenTable(GAMEID.MauBinh, [host.Player], computers: 2, stake: 100_000_000));
        host.SendRoom("10");
        UntilDealt();
        Game.UntilSees("Kết quả: ", seconds: 90);
        Game.Step(0.5);
        Game.SavePicture("maubinh/high-stake");
    }

    /// <summary>
    /// Half a second falls within the deal; 55 seconds falls within the arranging, with a card held
    /// and the last seconds being counted down.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(55)]
    public void AHandThatEndsDuringTheDealOrADragLeavesNoBigCardsAndNoTimer(double seconds)
    {
        var rival = Game.Server.SignIn("doithu", Chips);
        Game.SitDown(GAMEID.MauBinh, computers: 0, rival);
        Game.Until(() => Room.State == TableState.Started);
        Game.Step(seconds);
        // Fixed points are used instead of slots because in the early case the big cards are not
        // there yet.
        Game.Press(new Vector2(0, -316));
        Game.Hover(new Vector2(0, -128));
        rival.SendRoom("110");
        Game.Step(0.1);
        // Forgets the ticks heard so far, so that a countdown still running after the hand has
        // ended would be noticed.
        Game.Sounds.Clear();
        Game.Release(new Vector2(0, -128));
        Game.Step(12);

        Assert.False(BigCards.Shown || Room.Arranging.CountDown1.Shown);
        Assert.DoesNotContain(SoundManager.COUNT_DOWN, Game.Sounds);
        Assert.Empty(Game.Wire.Requests("106"));
        // The rival who leaves pays six chi to the one opponent: 6 * 50,000 makes 10,300,000.
        Assert.Equal(Chips + 6 * TestTables.Stake, Game.Me.CHIP);
    }

    [Fact]
    public void DamagedAnswersChangeNoChipsAndADealDuringTheResultsIsNotWiped()
    {
        Game.Wire.Edit("8", _ => null);
        Game.Wire.Edit("107", _ => null);
        Game.SitDown(GAMEID.MauBinh, computers: 1);
        var me = Game.Me.SFS_ID;
        // One card comes twice, one number is outside the pack, and there are too few cards for a
        // hand.
        Game.Push(new GamePacket("8").Put("cl", new[] { 1, 1, 99 }));
        // These results name a player who is not at the table and carry unreadable numbers. The
        // table must still get back to waiting with the balance untouched.
        Game.Push(new GamePacket("15").Put("grs", $"{me}$404#1,2#404#{me}#{me}$404#1###x#404#1$1#5$5#oops"));
        Game.Until(() => Room.State == TableState.Waiting, seconds: 31);
        Assert.Equal(Chips, Game.Me.CHIP);

        Game.Wire.Restore("8");
        // A mostly empty answer starts the results again, and its last part sets the player's
        // chips to 777. The deal pushed next therefore arrives while they are running.
        Game.Push(new GamePacket("15").Put("grs", $"{me}##{me}########1#5#777"));
        Game.Push(new GamePacket("8").Put("cl", CardNumber.Named(Third)));
        // Twelve seconds take the table past the end of those results, when the clearing up could
        // wipe the new hand.
        Game.Step(12);
        Assert.Equal((Third, 777, TableState.Started), (BigHand(), Game.Me.CHIP, Room.State));
    }
}
