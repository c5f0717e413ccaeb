/*
 * Plays the chip event from the home screen through its lobby, shop and dice game, with the client
 * and the test server in one process. Most tests start with EnterOpenEvent, and those that need a
 * stake go on to BuyIn, which relies on the lobby being on screen. From there they tap as a player
 * would, or push, hold, edit and drop packets to bring about an order of messages that play alone
 * would seldom give. What the client shows is then checked against its own balances, the requests
 * it sent and the server's hall.
 */
using Tavrell.Client.Dice;
using Tavrell.Client.Events;
using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Dice;
using Tavrell.DevServer.Events;
using Tavrell.Domain.Dice;
using Tavrell.Domain.Events;

namespace Tavrell.Client.Tests.Events;

public sealed class EventJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The server's side of the event: the tests open it, enrol players, fix its dice and read its
    /// points here.
    /// </summary>
    EventHall Hall => game.Server.Server.Feature<EventHall>();

    [Fact]
    public void APlayerBuysInPlaysTaiWithEventChipsAndIsOnTheTopList()
    {
        EnterOpenEvent();
        game.Tap("Tham gia");
        Assert.True(game.Sees(EventTexts.BuyFirst));
        game.SavePicture("events/lobby-refused");
        game.Tap("Đồng Ý");

        game.Tap("Cửa hàng");
        game.UntilSees("100000");
        game.SavePicture("events/shop");
        game.Tap("22000", "Mua");
        game.UntilSees(EventShop.Thanks(100_000));
        game.Tap("Đồng Ý");
        // The lobby's figure still reads 0 behind the shop, and turns to 100K only once the shop
        // is closed.
        Assert.Equal("0", Lobby.txtChipEvent.Text);
        game.Tap("Close");
        game.UntilSees("100K");
        Assert.Equal(100_000, game.Me.CHIP_EVENT);

        // 6 + 5 + 4 is 15, a roll for Tài, so the bet placed below must win.
        Hall.Game.Throw = () => new DiceRoll(6, 5, 4);
        game.Tap("Tham gia");
        game.UntilSees("TÀI XỈU SỰ KIỆN");
        // Waits for a round that has just begun, so that there is time left to bet. Two values are
        // accepted because a second may tick over before the check.
        game.Until(() => game.All<CountdownDial>() is [{ Digits.Text: "29" or "28" }]);
        game.Tap("TÀI", "Stake 5K", "Đặt cược");
        // Side and stake travel as one text joined by #: 5K on Tài is 0#5000.
        Assert.Equal("0#5000", game.Wire.Requests("30").Single().GetString("bet"));
        game.Until(() => game.Me.CHIP_EVENT == 95_000);
        // The stake comes out of the event chips alone, 100,000 - 5,000 = 95,000, and the ordinary
        // chips stay as they were.
        Assert.Equal(10_000_000, game.Me.CHIP);
        game.SavePicture("events/game-betting");

        game.UntilAnswer("29");
        // Stops shortly before the win appears, so that the loop below sees its first frame.
        game.Step(5.9);
        // The win rises through the side without passing over the own stake or the pot, from its first frame to its last.
        var tai = game.All<LuckySideView>().Single(view => view.Side == LuckySide.Tai);
        // The badge is still hidden at this moment, so the search has to include hidden nodes.
        var win = tai.FindAll<Badge>(includeHidden: true).Single();
        // Gathered once, hidden labels included, because a label may appear while the win rises;
        // whether it is shown is asked anew in each frame. The win's own label, the prepared stake
        // and empty labels are left out.
        var written = tai.FindAll<Label>(includeHidden: true).Where(label => label.Parent != win && label != tai.Prepared && label.Text.Length > 0).ToList();
        var framesShown = 0;
        for (var frame = 1; frame <= 35; frame++)
        {
            game.Step(0.1);
            if (frame == 6) game.SavePicture("events/game-won");
            if (!win.Shown) continue;
            framesShown++;
            Assert.DoesNotContain(written, label => label.Shown && label.WorldBounds.IntersectsWith(win.WorldBounds));
        }
        // Without a least number of frames, a win that never appeared would pass the loop
        // unnoticed. 35 frames of 0.1 s are 3.5 s, by the end of which it must be gone again.
        Assert.Equal((true, false), (framesShown > 25, win.Shown));
        Assert.True(game.Me.CHIP_EVENT > 95_000, "the win is paid in event chips");
        Assert.Equal(Hall.Game.PointsOf(game.Me.ID), game.Me.POINT_EVENT);
        Assert.True(game.Me.POINT_EVENT > 0);

        game.Tap("Back");
        game.UntilSees("Đang Mở Sẽ Kết Thúc Trong");
        game.Tap("Top");
        Assert.Equal(["1", "nguoichoi", $"{game.Me.POINT_EVENT}"], game.One<RankRow>().Texts);
        game.SavePicture("events/top");
    }

    [Fact]
    public void APackAnsweredAfterTheShopClosedStillShowsItsEventChips()
    {
        EnterOpenEvent();
        game.Tap("Cửa hàng");
        game.UntilSees("100000");
        // Keeps back the answer to the purchase until the shop has been closed.
        game.Web.Hold("/eventtop/inapp");
        game.Tap("22000", "Mua");
        game.Step(0.5);
        game.Tap("Close");
        game.Web.Restore("/eventtop/inapp");
        game.UntilSees(EventShop.Thanks(100_000));
        game.Tap("Đồng Ý");
        game.Step(0.5);

        Assert.Equal(100_000, game.Me.CHIP_EVENT);
        Assert.Equal("100K", Lobby.txtChipEvent.Text);
    }

    /// <summary>The stake is emptied as it is sent: one gathered again before the answer is a bet of its own, and goes at once.</summary>
    [Fact]
    public void AStakeGatheredAgainBeforeTheAnswerGoesAtOnce()
    {
        EnterOpenEvent();
        BuyIn();
        game.Tap("Tham gia");
        game.UntilSees("TÀI XỈU SỰ KIỆN");
        game.Until(() => game.All<CountdownDial>() is [{ Digits.Text: "29" or "28" }]);
        // With the answers held back, the second bet is gathered and sent while the first is still
        // open. Two requests of 5000 must go out, not one, and not a second of 10000.
        game.Wire.Holding = true;
        game.Tap("TÀI", "Stake 5K", "Đặt cược", "Stake 5K", "Đặt cược");

        Assert.Equal(["0#5000", "0#5000"], game.Wire.Requests("30").Select(request => request.GetString("bet")));
    }

    [Fact]
    public void TheEventsEndWaitsForTheDiceOnScreenThenTheLobbyTellsOfThePrizes()
    {
        EnterOpenEvent();
        BuyIn();
        // Cleared here so that the single click counted below is the one of the join.
        game.Sounds.Clear();
        game.Tap("Tham gia");
        Assert.Single(game.Sounds, SoundManager.BUTTON_CLICK);
        game.UntilSees("TÀI XỈU SỰ KIỆN");
        // After this notice a bet is refused by the client itself: the player reads that betting
        // is closed and no request 30 goes out.
        game.Push(new GamePacket("eevn"));
        game.Tap("XỈU", "Stake 5K", "Đặt cược");
        Assert.True(game.Sees(EventTexts.BettingClosed));
        Assert.Empty(game.Wire.Requests("30"));

        // The result has to come before the notices of the end, so that they find the dice still
        // rolling. The end is then told twice: at once over the game, and again in the lobby once
        // the dice are done.
        game.Push(new GamePacket("9").Put("nd", "1#2#3").Put("logTX", "1"));
        game.Push(new GamePacket("eev"));
        game.Push(new GamePacket("eev"));
        game.Step(1);
        Assert.True(game.Sees("TÀI XỈU SỰ KIỆN"), "the dice are still on screen");
        Assert.True(game.Sees(EventTexts.Ended), "the lobby tells of the end at once");
        game.Tap("Đồng Ý");
        game.Step(6);
        game.UntilSees(EventTexts.Ended);
        Assert.False(game.Sees("TÀI XỈU SỰ KIỆN"));
        game.SavePicture("events/ended");
        game.Tap("Đồng Ý");
        game.Step(4);
        // The second notice's wait for the dice ended with the game: the lobby is started over once.
        Assert.Equal(2, game.Wire.Requests("jelt").Count());
        Assert.False(game.Sees(EventTexts.Ended));
    }

    /// <summary>The lobby's count-down, also one that has run out before it started, opens the join at the start and closes it at the end.</summary>
    [Theory]
    [InlineData(true, 0L, 0, "Event Đã Kết Thúc!", false)]
    [InlineData(true, 60L, 61, "Event Đã Kết Thúc!", false)]
    [InlineData(false, 0L, 0, "Đang Bắt Đầu!", true)]
    [InlineData(false, 60L, 61, "Đang Bắt Đầu!", true)]
    [InlineData(true, 60L, 30, "Đang Mở Sẽ Kết Thúc Trong", true)]
    public void TheLobbysCountDownOpensTheJoinAtTheStartAndClosesItAtTheEnd(bool isStart, long difTime, double wait, string status, bool joins)
    {
        EnterOpenEvent();
        // The pushed state replaces the one from the server. Its money and its join flag are set
        // so that only the clock can refuse the join. With isStart true the time runs towards the
        // end, otherwise towards the start: 60 s with 61 waited has run out, with 30 waited it has
        // not.
        game.Push(new GamePacket(EventCommandKey.GET_EVENT_INFO).Put(EventParamKey.IsStart, isStart).Put(EventParamKey.IsJoin, true)
            .Put(EventParamKey.DifTime, difTime).Put(EventParamKey.EventMoney, 50_000L).Put(EventParamKey.EventPoint, 0L));
        // The extra half second lets the lobby act on the packet even where the wait is 0.
        game.Step(wait + 0.5);
        Assert.Equal(status, Lobby.txtTimeStatus.Text);

        game.Tap("Tham gia");
        Assert.Equal(joins, game.Wire.Requests("jge").Any());
        Assert.Equal(!joins, game.Sees(EventTexts.NotYetOpen));
    }

    /// <summary>
    /// Put away, the game forgets what it showed of the round; left, its clocks stop, so the lobby hears no closing bell and a game
    /// entered again waits for the server's round.
    /// </summary>
    [Fact]
    public void TheGamePutAwayOrLeftShowsNothingOfItsRoundUntilTheServerTellsIt()
    {
        EnterOpenEvent();
        BuyIn();
        game.Tap("Tham gia");
        game.UntilSees("TÀI XỈU SỰ KIỆN");
        game.Until(() => Dial.Digits.Text is "29" or "28");
        game.Tap("TÀI");
        // The notice that the player is in the room, repeated, is not a new showing of the game.
        game.Push(new GamePacket("241"));
        Assert.Equal((true, false), (Dial.Digits.Text is "29" or "28", game.All<EventWaiting>().Count > 0));
        Assert.Contains(game.All<LuckySideView>(), view => view.IsChosen);
        game.Stage.Input.Minimised();
        game.Step(0.1);
        Assert.Equal("Chờ...", Dial.Digits.Text);
        Assert.All(game.All<LuckySideView>(), view => Assert.False(view.IsChosen));
        // At most one request 20 has gone out, so putting the game away did not ask for the round
        // again.
        Assert.Empty(game.Wire.Requests("20").Skip(1));

        game.Tap("Back");
        game.UntilSees("Đang Mở Sẽ Kết Thúc Trong");
        // Drops the answer to request 20, so the game entered again is told of no round and has to
        // keep waiting.
        game.Wire.Edit("20", _ => null);
        game.Tap("Tham gia");
        game.UntilSees("TÀI XỈU SỰ KIỆN");
        game.Sounds.Clear();
        game.Step(2);
        Assert.Equal("Chờ...", Dial.Digits.Text);

        game.Tap("Back");
        game.UntilSees("Đang Mở Sẽ Kết Thúc Trong");
        // Longer than the 29 seconds that the left round had at most, so a clock still running
        // would have rung its closing bell by now.
        game.Step(30);
        Assert.DoesNotContain(LuckySounds.stopSound, game.Sounds);
    }

    /// <summary>
    /// Looks among hidden nodes too, so the dial can be read whether or not it is on view.
    /// </summary>
    CountdownDial Dial => game.One<LuckyControllerEvent>().FindAll<CountdownDial>(includeHidden: true).Single();

    [Fact]
    public void ABetAcceptedWithoutTheEventChipsStillShowsTheStakesAndChangesNoBalance()
    {
        EnterOpenEvent();
        BuyIn();
        game.Tap("Tham gia");
        game.UntilSees("TÀI XỈU SỰ KIỆN");
        // The answer carries the stakes but no event chips: the stakes must be written and the
        // missing balance must not be read as zero.
        game.KeepsBalances(() => game.Push(new GamePacket("31").Put("chipR", "0#7000").Put("lu", "0#1").Put("betTT", "0#7000")));
        Assert.True(game.Sees("$7,000"));
    }

    [Fact]
    public void AnEventStateWithoutItsBalancesStillOpensTheEventAndWritesNoBalance()
    {
        EnterOpenEvent();
        Hall.Enrol(game.Me.ID);
        // Takes the money out of the event state on its way to the client. The edit is in place
        // before the push, so whatever state the lobby gets from then on lacks it.
        game.Wire.Edit(EventCommandKey.GET_EVENT_INFO, answer =>
        {
            var copy = answer.param.Copy();
            copy[EventParamKey.EventMoney] = null;
            return new GamePacket(answer.cmd, copy);
        });
        game.Push(new GamePacket(EventCommandKey.JOIN_EVENT_GAME));
        game.Step(0.5);
        game.KeepsBalances(() => game.Tap("Tham gia"));
        Assert.False(game.Sees(EventTexts.BuyFirst));
        Assert.NotEmpty(game.Wire.Requests("jge"));
    }

    EventWaiting Lobby => game.One<EventWaiting>();

    /// <summary>
    /// Gives the player 50,000 event chips without the shop, by enrolling and posting to the
    /// server's ledger. The client knows nothing of that until the pushed packet, so the wait for
    /// 50K makes sure that the lobby has caught up before a test joins.
    /// </summary>
    void BuyIn()
    {
        game.Server.Server.Feature<EventHall>().Enrol(game.Me.ID);
        game.Server.Server.Ledger.Post("test", new DevServer.Posting(game.Me.ID, 50_000, DevServer.Currency.EventChip));
        game.Push(new GamePacket("jelt"));
        game.UntilSees("50K");
    }

    /// <summary>
    /// The hall is opened before the lobby is entered, so the lobby finds the event already
    /// running. Ten minutes outlast the steps that the tests take, so it does not end by itself.
    /// </summary>
    void EnterOpenEvent()
    {
        game.AtHome();
        Hall.Open(TimeSpan.FromMinutes(10));
        game.Tap("Sự kiện");
        game.UntilScene(GameScene.EventScene);
        game.UntilSees("Đang Mở Sẽ Kết Thúc Trong");
    }
}
