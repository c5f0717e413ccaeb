/*
 * Plays the horse race room against the development server: betting, the race, the payout, the
 * results and the history. Enter takes a journey from home into the room, and from there the tests
 * follow the server's own periods, waiting with Until under a limit in seconds. Where a test needs
 * a known winner it sets the room's Order before entering; where it needs known figures it edits
 * packet 10, the room's state, or packet 212, the settlement, or pushes a settlement itself.
 */
using Tavrell.Client.Tests.Faults;
using Tavrell.Client.Horses;
using Tavrell.DevServer.Horses;
using Tavrell.Domain.Horses;

namespace Tavrell.Client.Tests.Horses;

public sealed class HorseJourneys
{
    [Fact]
    public void TwoBetsOnAPairThenTheRaceToTheLineThePayoutAndTheHistory()
    {
        using var game = new Journey().AtHome();
        // The first two home decide the winning pair, written with the smaller number first: 5 and
        // 2 give "2-5".
        game.Server.Server.Feature<HorseRoom>().Order = () => [5, 2, 1, 3, 4, 6];
        Enter(game);
        game.UntilSees("Thời gian cược");
        // Six horses make 6 × 5 / 2 = 15 pairs.
        Assert.Equal(15, game.All<ItemBetHorseData>().Count);
        game.SavePicture("horses/board");
        // Read from the board, because every payout below is worked out from it.
        var ratio = game.All<ItemBetHorseData>().Single(cell => cell.id == "2-5").ratio;

        game.Click("Stake 10K");
        game.Click("2-5");
        game.Click("2-5");
        game.Until(() => game.Me.CHIP == 9_980_000);
        Assert.Equal(9_980_000, game.Player.Chips);
        // Each click is a bet of its own on the wire, though the race view below adds them up to
        // 20K.
        Assert.Equal([10_000L, 10_000L], game.Wire.Requests("112").Select(bet => bet.GetLong("bm")));

        game.Until(() => game.Sees("HẾT THỜI GIAN NHẬN CƯỢC..."), 40);
        game.Until(() => game.Sees("READY"), 5);
        Assert.Contains(SoundManager.DUANGUA_RACE, game.Sounds);
        game.Until(() => game.Sees("START!"), 5);
        Assert.Equal("2-5 x" + ratio + " 20K", string.Join(' ', game.One<ListBetWhenHorseRun>().Shown_.Single().Split('\n')));
        game.Step(4);
        game.SavePicture("horses/race");
        game.Until(() => game.Texts.Any(text => text.StartsWith("CẶP NGỰA VỀ NHẤT", StringComparison.Ordinal) && text.Contains("2-5", StringComparison.Ordinal)), 25);
        var horses = game.One<HorseController>().lstHorse;
        // The list counts from nought, so index 4 is horse 5, the winner, and index 1 is horse 2.
        Assert.True(horses[4].WorldX >= 4 && horses[1].WorldX >= 3.8f);
        game.SavePicture("horses/finish");

        game.Until(() => game.Sees("2-5  x" + ratio), 25);
        // The win is the whole stake times the ratio and the stake is not paid back on top: at a
        // ratio of 12, 9,980,000 + 240,000 = 10,220,000.
        game.Until(() => game.Me.CHIP == 9_980_000 + 20_000L * ratio);
        Assert.Equal(game.Player.Chips, game.Me.CHIP);
        Assert.True(game.Sees($"{20_000 * ratio}"));
        game.SavePicture("horses/results");

        game.Click("Close");
        game.Click("History");
        game.UntilSees("LỊCH SỬ CƯỢC");
        // The results give one sum for the pair, but the history lists each bet, so here it is
        // 10,000 times the ratio.
        Assert.True(game.Sees($"{10_000 * ratio}"));
        game.SavePicture("horses/history");
        game.Click("Close");
        game.Click("Back");
        game.UntilScene(GameScene.HomeSceneV2);
    }

    [Fact]
    public void AnEntrantDuringARaceWaitsAndBetsWithTheNextPeriodAtTheKeptStake()
    {
        using var first = new Journey().AtHome();
        Enter(first);
        first.Click("Stake 100K");
        // The second player must come in while the race is running, so the first one watches for
        // its start.
        first.Until(() => first.Sees("READY"), 40);
        using var late = first.Another().AtHome("nguoimoi");
        Enter(late);
        late.UntilSees("CUỘC ĐUA ĐANG DIỄN RA");
        var waiting = late.One<DuanguaController>().currCountNextTurn;
        Assert.InRange(waiting, 20, 27);
        late.SavePicture("horses/waiting");
        late.Until(() => late.Sees("Thời gian cược") && !late.Sees("CUỘC ĐUA ĐANG DIỄN RA"), 30);
        late.Click("Close");
        late.Click("Stake 100K");
        late.Click("1-2");
        late.Until(() => late.Me.CHIP == 9_900_000);

        late.Click("Back");
        late.UntilScene(GameScene.HomeSceneV2);
        Enter(late);
        late.UntilSees("Thời gian cược");
        // The kept stake's button is the one shown as chosen.
        Assert.Equal(SKColors.White, late.Find("Stake 100K").Tint);
        Assert.NotEqual(SKColors.White, late.Find("Stake 10K").Tint);
        late.Click("3-4");
        // No stake was clicked after coming back, so the second 100,000 taken shows that the stake
        // outlived the visit.
        late.Until(() => late.Me.CHIP == 9_800_000);
        Assert.Equal(100_000, late.Wire.Requests("112").Last().GetLong("bm"));
    }

    [Fact]
    public void ThePanelShowsTheNameAndChipsThatTheRoomAndTheSettlementSendWithoutWritingThem()
    {
        using var game = new Journey().AtHome();
        // The name and chips differ from the account's own, which tells a panel that shows the
        // packet from one that shows the balance.
        game.Wire.Edit("10", info =>
        {
            info.param["uBets"] = new DataObject { ["1-2"] = 0L, ["3-4"] = 25_000L };
            return info.Put("uname", "Kỵ Sĩ Phố Núi").Put("chip", 7_770_000L);
        });
        game.Wire.Edit("212", end => end.Put("chip", 8_880_000L));
        Enter(game);
        game.UntilSees("Thời gian cược");
        var panel = game.One<UserInfoDuaNgua>();
        Assert.True(game.Sees("Kỵ Sĩ Phố Núi"));
        Assert.Equal("7.77M", panel.TxtChipUser.Text);
        Assert.Equal(10_000_000, game.Me.CHIP);
        // A total that the room gives is shown as it gives it, nought included.
        Assert.Equal(("0K", "25K"), (Cell(game, "1-2").TxtBet.Text, Cell(game, "3-4").TxtBet.Text));

        // No bets in this race: the settlement's chips are shown, and the balance is the one that the player had.
        game.Until(() => game.Sees("READY"), 40);
        game.Until(() => game.Sees("KẾT QUẢ"), 40);
        Assert.Equal("8.88M", panel.TxtChipUser.Text);
        Assert.Equal(10_000_000, game.Me.CHIP);
    }

    /// <summary>
    /// The value sent is 2^32 + 8,000 ms; its low half is 8,000, which gives 8 seconds. The running
    /// flag decides which key carries the time and which counter shows it.
    /// </summary>
    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 42)]
    public void ARoomTimeIsReadFromTheLow32BitsOfItsMilliseconds(bool running, int seconds)
    {
        using var game = new Journey().AtHome();
        // Beyond 32 bits the milliseconds wrap: only the low half counts.
        var wire = (1L << 32) + seconds * 1000L;
        game.Wire.Edit("10", info => info.Put(HorseKey.IsRunning, running).Put(running ? HorseKey.TimeRemain : HorseKey.TimeBet, wire));
        Enter(game);
        // Stops as soon as the counter is above nought, so that it is read before it has counted
        // down.
        game.Until(() => game.One<DuanguaController>() is { } room && (running ? room.currCountNextTurn : room.currCountdownValue) > 0, 5);

        var room = game.One<DuanguaController>();
        Assert.Equal(seconds, running ? room.currCountNextTurn : room.currCountdownValue);
    }

    [Fact]
    public void TheStripOfWinnersSaysThatNoRaceHasEndedUntilTheFirstHas()
    {
        const string NoRaceYet = "Chưa có lượt đua nào";
        using var game = new Journey().AtHome();
        game.Server.Server.Feature<HorseRoom>().Order = () => [3, 1, 2, 4, 5, 6];
        Enter(game);
        game.UntilSees("Thời gian cược");
        Assert.True(game.Sees(NoRaceYet));
        game.Until(() => game.Sees("START!"), 45);
        // A race that is still running does not count as one that has ended.
        Assert.True(game.Sees(NoRaceYet));
        game.SavePicture("horses/first-race");

        game.Until(() => game.Sees("KẾT QUẢ"), 40);
        Assert.False(game.Sees(NoRaceYet));
        // The first winner stands in the strip as well as in the results.
        Assert.Equal(2, game.Texts.Count(text => text.StartsWith("1-3  x", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_player_who_left_before_the_race_is_told_the_payout_when_the_race_is_paid()
    {
        using var game = new Journey().AtHome();
        game.Server.Server.Feature<HorseRoom>().Order = () => [5, 2, 1, 3, 4, 6];
        Enter(game);
        game.UntilSees("Thời gian cược");
        game.Click("Stake 10K");
        game.Click("2-5");
        game.Until(() => game.Me.CHIP == 9_990_000);
        game.Click("Back");
        game.UntilScene(GameScene.HomeSceneV2);

        // The win is paid when the race starts, long before its results are told to those who watch it.
        game.Until(() => game.Chips > 9_990_000, 40);
        // The player is at home by now, so the new balance has to show there within a second of
        // the payment.
        game.Until(() => game.ShowsBalance, 1);
    }

    [Fact]
    public void AWinsCoinFliesFromItsRowToTheChipsEasingOutAsTheTweensDoByDefault()
    {
        using var game = new Journey().AtHome();
        Enter(game);
        game.UntilSees("Thời gian cược");
        // A settlement made by hand with one win, 20,000 × 12 = 240,000, so the flight can be
        // timed without waiting for a race.
        var end = new GamePacket("212").Put("timebet", 30_000L).Put("ratio", 12).Put("chip", 10_240_000L);
        end.param["board_bet"] = new DataArray([.. HorsePairs.All.Select(pair => new DataObject { ["slot"] = pair, ["ratio"] = 12 })]);
        end.param["result"] = new DataArray([new DataObject { ["slot"] = "1-2", ["chipwin"] = 240_000L, ["chip"] = 20_000L }]);
        game.Push(end);
        var coin = game.All<PanelResultEndRace>().Single(panel => panel.txtKhongCuoc is not null).ImgGoldAnimation;
        // Both places are read before any time passes, so the first is where the flight starts.
        var (from, to) = (coin.WorldPosition, game.One<UserInfoDuaNgua>().TxtChipUser.WorldPosition);
        Assert.True(coin.Shown);

        // Half of its 0.6 s: nearly there, as an out-expo flight is.
        game.Step(0.3);
        // An out-expo curve has covered about 0.97 of the way at half time; an even flight would
        // be at 0.5.
        Assert.InRange(Vector2.Distance(from, coin.WorldPosition) / Vector2.Distance(from, to), 0.9f, 1f);

        // Closing the results puts their rows back to the board; the coin still lands on the chips.
        game.Click("Close");
        // Now 0.7 s have passed, more than the flight's 0.6, so the coin has landed but is not yet
        // hidden.
        game.Step(0.4);
        Assert.True(coin.Shown);
        Assert.True(Vector2.Distance(coin.WorldPosition, to) < 1);
        game.Step(0.6);
        Assert.False(coin.Shown);
    }

    static ItemBetHorseData Cell(Journey game, string pair) => game.All<ItemBetHorseData>().Single(cell => cell.id == pair);

    static void Enter(Journey game)
    {
        // The game's button may lie on a further page of the home screen, so the page is turned
        // only when the button is not found.
        if (game.TryFind("Đua Ngựa") is null)
        {
            game.Click("NextGames");
            game.Step(0.6);
        }
        game.Click("Đua Ngựa");
        game.UntilScene(GameScene.DuaNguaScence);
    }
}
