/*
 * Plays the lottery as a user would: a Journey runs the client against a development server, and
 * the tests click, let time pass, then check the texts, the packets sent and the chips on both
 * sides. Every test builds its own Journey, opens the game through OpenLottery and waits for the
 * title before going on. The clock needs a step of just over a second to make its first tick, and
 * the betting buttons do nothing until then. Where the server would not give a wanted answer at
 * the right moment, the test pushes a packet itself or edits the server's answer on the wire.
 */
using Tavrell.Client.Lottery;
using Tavrell.DevServer.Lottery;
using Tavrell.Domain.Lottery;

namespace Tavrell.Client.Tests.Lottery;

public sealed class LotteryJourneys
{
    /// <summary>
    /// Follows one bet of 22,000 out of 88,000 chips through to its payment. The draw is not fixed,
    /// so the test reads it from the server and works out the expected verdict and balance from it.
    /// </summary>
    [Fact]
    public void ABetIsPlacedFoundInTheHistoryAndJudgedOnTheBoardAfterTheDraw()
    {
        using var game = new Journey().AtHome(chips: 88_000);
        OpenLottery(game);
        game.UntilSees("LÔ ĐỀ MIỀN BẮC");
        Assert.False(game.Sees("THỜI GIAN ĐẶT CƯỢC CÒN"));
        // The countdown text is absent on opening and comes with the first tick, so the step has
        // to be longer than one second.
        game.Step(1.05);
        Assert.True(game.Sees("THỜI GIAN ĐẶT CƯỢC CÒN"));
        game.SavePicture("lottery/main");

        game.Click("ĐẶT CƯỢC");
        Assert.Equal(("LÔ 2 SỐ", 0), (game.One<BetLotteryManager>().strType, game.One<BetLotteryManager>().intBetNumber));
        game.Click(game.All<DropDown>()[0]);
        game.SavePicture("lottery/digits");
        // With the second picker still at 0, a first digit of 4 already makes the number 40.
        game.Click("4");
        Assert.True(game.Sees("40"));
        PickDigits(game, "7", "9");
        Assert.True(game.Sees("79"));
        // A quarter of the slider on 88,000 chips gives a stake of 22,000. The 78,000 shown beside
        // it is what one hit pays, as the balance at the end of the test confirms.
        game.One<Slider>().Value = 0.25f;
        Assert.True(game.Sees("22,000") && game.Sees("1,000") && game.Sees("78,000"));
        game.SavePicture("lottery/bet");
        game.Click("btnXacNhan");
        // The confirmation states the balance after the stake, 88,000 - 22,000, before anything
        // has been sent.
        Assert.True(game.Sees("66,000"));
        game.Click("Xác nhận");
        // The stake leaves the shown balance at the confirming click. The server's word comes
        // later, so the wallet must be confirmed before both sides are compared.
        Assert.Equal(66_000, game.Me.CHIP);
        var bet = Assert.Single(game.Wire.Requests("1501"));
        Assert.Equal((0, "79", 22_000L), (bet.GetInt("Type"), bet.GetString("BetNumber"), bet.GetLong("BetMoney")));
        game.UntilSees("Đặt cược thành công, hãy chờ xem kết quả nhé!");
        game.Until(() => game.Me.Wallet.IsConfirmed(Balance.Chip));
        Assert.Equal((66_000, 66_000), (game.Me.CHIP, game.Player.Chips));
        game.Click("Đồng ý");
        game.UntilSees("LỊCH SỬ ĐẶT CƯỢC");
        game.UntilSees("79");
        Assert.True(game.Sees("LÔ 2 SỐ") && game.Sees("22,000"));
        game.SavePicture("lottery/history");

        // Half-second frames carry the game to the draw in fewer steps. The short frame is put
        // back before the clicking resumes.
        game.FrameSeconds = 0.5;
        game.Until(() => game.Server.Server.Feature<LotteryDraws>().LastId == 7, 200);
        game.FrameSeconds = 1.0 / 50;
        var drawn = game.Server.Server.Feature<LotteryDraws>().Newest(1)[0];
        // Counts how often 79 came up in this draw. It may be zero, and both the expected verdict
        // and the final balance depend on it.
        var hits = LotteryBoard.Of(drawn.Draw).Find("79", 0).Count;
        foreach (var _ in Enumerable.Range(0, 3)) game.Click("Back");
        game.Until(() => !game.Sees("LÔ ĐỀ MIỀN BẮC"));
        OpenLottery(game);
        game.UntilSees("LÔ ĐỀ MIỀN BẮC");
        game.Step(0.5);
        game.Click("KẾT QUẢ");
        game.UntilSees(hits > 0 ? "Thắng" : "Thua");
        game.SavePicture("lottery/today");
        // Whatever the draw gave this bet, a winning row on the special prize's ending shows where it won.
        var ending = drawn.Draw.DacBiet[^2..];
        // ResultIndex 2 marks the bets as already drawn; with 1 the rows would show no verdict
        // button to click.
        var won = new GamePacket("1507").Put("ResultIndex", 2);
        won.param["ResultBet"] = new DataArray([new DataObject
        {
            ["Type"] = 0, ["BetNumber"] = ending, ["BetMoney"] = 22_000L, ["isWin"] = true, ["BetMoneyResult"] = 78_000L, ["Count"] = 1,
        }]);
        game.Push(won);
        game.Click("BtnThangThua");
        // A winning number is marked by colour tags inside the label's text, so the lit labels are
        // found by searching for the opening tag.
        var lit = game.All<Label>().Where(label => label.Text.Contains(LotteryBoard.HitColour, StringComparison.Ordinal)).ToList();
        Assert.Equal(LotteryBoard.Of(drawn.Draw).Find(ending, 0).Count, lit.Count);
        // The tags enclose just the last two digits: a special prize of 12345 would read 123,
        // opening tag, 45, closing tag.
        Assert.Contains(lit, label => label.Text == drawn.Draw.DacBiet[..3] + LotteryBoard.HitColour + ending + LotteryBoard.EndColour);
        Assert.True(game.Sees(drawn.Title));
        game.SavePicture("lottery/board");
        // Five clicks lead from the newest draw to the oldest one on the board, where the newest
        // draw's title must be gone.
        for (var day = 1; day < 6; day++) game.Click("Older");
        Assert.False(game.Sees(drawn.Title));
        game.SavePicture("lottery/board-oldest");
        game.Click("Back");
        game.Click("Back");
        game.Click("Back");
        game.Until(() => !game.Sees("LÔ ĐỀ MIỀN BẮC"));
        Assert.Equal(game.Player.Chips, game.Me.CHIP);
        // The pushed winning row must not have paid anything: the balance counts the real hits
        // alone. Two hits would give 66,000 + 2 * 78,000 = 222,000, and none leaves 66,000.
        Assert.Equal(66_000 + hits * 78_000L, game.Me.CHIP);
    }

    /// <summary>
    /// Checks that nothing is carried over from an earlier opening, neither hidden clock parts nor
    /// picked digits, and that the stake sent is the one shown even when client and server disagree
    /// about the balance.
    /// </summary>
    [Fact]
    public void EveryOpeningDrawsTheWholeClockAndTheBetPanelStakesNoMoreThanIsHeldAndBetsWhatItShows()
    {
        using var game = new Journey().AtHome(chips: 99_999_999);
        OpenLottery(game);
        game.UntilSees("LÔ ĐỀ MIỀN BẮC");
        // With 30.5 seconds left the clock shows the first of its five parts. The next opening has
        // more time left and must show three, so parts hidden here have to come back.
        game.Push(new GamePacket("1508").Put("lotteryEnable", true).Put("remaintime", 30_500L));
        game.Step(1.05);
        Assert.All(game.All<LotteryClock>(), clock => Assert.Equal([true, false, false, false, false], clock.Parts.Select(part => part.Shown)));
        game.Click("Back");
        game.UntilSees("Lô Đề");
        OpenLottery(game);
        game.UntilSees("LÔ ĐỀ MIỀN BẮC");
        game.Step(1.05);
        Assert.All(game.All<LotteryClock>(), clock => Assert.Equal([true, true, true, false, false], clock.Parts.Select(part => part.Shown)));

        game.Click("ĐẶT CƯỢC");
        game.One<Slider>().Value = 1;
        // The slider works in floats, and a float cannot hold 99,999,999: the nearest one is
        // 100,000,000, one chip more than is held. The full stake therefore has to come out exact,
        // and its sent form has no separators.
        Assert.Equal(("99999999", 99_999_999L), (game.One<BetLotteryManager>().strBetMoneyForSendRequest, game.One<BetLotteryManager>().BetMoney));
        // Lowers the balance on the server alone. The client still offers the old amount, the
        // server refuses it, and the client must give the whole stake back.
        game.Server.SetChips(game.Me.ID, 50_000);
        game.Click("btnXacNhan");
        game.Click("Xác nhận");
        game.UntilSees("Bạn không có đủ tiền cược, vui lòng kiểm tra lại mức cược hoặc nạp thêm chip nhé!");
        Assert.Equal(99_999_999, game.Me.CHIP);
        game.Click("Đồng ý");

        // The lowest slider position stakes 1,000. Once the server confirms, its own balance
        // replaces the client's outdated one: 50,000 - 1,000 = 49,000.
        game.One<Slider>().Value = 0;
        (game.All<DropDown>()[0].SelectedIndex, game.All<DropDown>()[1].SelectedIndex) = (4, 5);
        game.Click("btnXacNhan");
        game.Click("Xác nhận");
        game.UntilSees("Đặt cược thành công, hãy chờ xem kết quả nhé!");
        game.Until(() => game.Me.Wallet.IsConfirmed(Balance.Chip));
        Assert.Equal((49_000, 49_000), (game.Me.CHIP, game.Player.Chips));
        game.Click("Đồng ý");
        game.UntilSees("45");
        // Betting again from the history must start from a fresh panel, with both pickers and the
        // number at 0 instead of the 45 just played.
        game.Click(game.One<PopupLotteryManager>().BtnBet);
        Assert.True(game.Sees("Đánh Lô 2 Số"));
        Assert.Equal([0, 0], game.All<DropDown>().Where(picker => picker.Shown).Select(picker => picker.SelectedIndex));
        Assert.Equal(0, game.One<BetLotteryManager>().intBetNumber);

        // This bet type shows a third picker, and the digits are read from left to right as 789.
        game.Click("3 CÀNG");
        PickDigits(game, "7", "8", "9");
        Assert.True(game.Sees("789"));
        Assert.Equal(789, game.One<BetLotteryManager>().intBetNumber);
    }

    [Fact]
    public void TheTopUpPopupAndTheSettingsOpenOverTheLotteryAndCloseBackToIt()
    {
        using var game = new Journey().AtHome(chips: 5_000_000);
        OpenLottery(game);
        game.UntilSees("LÔ ĐỀ MIỀN BẮC");
        game.Step(1.05);

        game.Click("TopUp");
        game.UntilSees("NẠP TIỀN");
        game.Step(0.5);
        Assert.True(game.One<Client.Shop.PopupShopManager>().Shown);
        // Being shown is not enough: the shop's button must also be reachable by a click while the
        // lottery lies open beneath it.
        Assert.True(game.CanReach(game.Find("Nạp Chip")));
        game.SavePicture("lottery/shop");
        game.Click("Close");
        game.Step(0.5);
        Assert.False(game.Sees("NẠP TIỀN"));

        game.Click("Settings");
        game.UntilSees("CÀI ĐẶT");
        game.Step(0.3);
        game.SavePicture("lottery/settings");
        game.Click("Close");
        game.Step(0.3);
        Assert.False(game.Sees("CÀI ĐẶT"));

        // The lottery is where it was, clock and doors.
        Assert.True(game.Sees("THỜI GIAN ĐẶT CƯỢC CÒN"));
        // Opening the history proves that clicks reach the lottery again after both popups have
        // closed.
        game.Click("LỊCH SỬ");
        game.UntilSees("LỊCH SỬ ĐẶT CƯỢC");
    }

    [Fact]
    public void TheHistoryOpensOnTodaysTabWithOneClickWhicheverTabWasLeftOn()
    {
        using var game = new Journey().AtHome(chips: 88_000);
        OpenLottery(game);
        game.UntilSees("LÔ ĐỀ MIỀN BẮC");
        game.Click("LỊCH SỬ");
        game.Click("10 NGÀY");
        game.Click("Back");
        // Counted after leaving on the ten-day tab, so that the difference covers the reopening
        // alone. Putting the tab back to today must not sound like a second click.
        var before = game.Sounds.Count(sound => sound == SoundManager.BUTTON_CLICK);
        game.Click("LỊCH SỬ");

        Assert.Equal(before + 1, game.Sounds.Count(sound => sound == SoundManager.BUTTON_CLICK));
        Assert.True(game.Sees("Loại cược") && game.Sees("HÔM NAY"));
        Assert.False(game.Sees("Ngày"));
    }

    /// <summary>
    /// An answer that arrives while its tab is open is kept without redrawing the tab, and the next
    /// click on the tab shows it. Both statistics tabs must do so.
    /// </summary>
    [Theory]
    [InlineData("SỐ LÂU CHƯA VỀ", CommandKey.NotAppearNumber)]
    [InlineData("SỐ ĐƯỢC CƯỢC NHIỀU", CommandKey.HotNumber)]
    public void AStatisticsAnswerThatCameWhileItsTabWasShowingIsShownWhenTheTabIsPickedAgain(string tab, string command)
    {
        using var game = new Journey().AtHome(chips: 88_000);
        OpenLottery(game);
        game.UntilSees("LÔ ĐỀ MIỀN BẮC");
        game.Click("THỐNG KÊ");
        game.Step(0.5);
        game.Click(tab);
        game.Push(new GamePacket(command).Put(LotteryKey.Numbers, new[] { "97", "41" }));
        Assert.False(game.Sees("97"));

        game.Click(tab);
        Assert.True(game.Sees("97") && game.Sees("41"));
    }

    const string ClosedText = "Đã hết thời gian đặt cược vui lòng quay lại vào ngày mai";

    /// <summary>
    /// Before the first tick the client cannot tell whether betting is open, so a click must
    /// neither open the panel nor claim that betting is closed. Both ways to the panel are tried,
    /// the main button and the one in the history.
    /// </summary>
    [Fact]
    public void TheBetButtonsDoNothingBeforeTheClocksFirstTickAndOpenTheBetPanelAfterIt()
    {
        using var game = new Journey().AtHome(chips: 88_000);
        OpenLottery(game);
        game.UntilSees("LÔ ĐỀ MIỀN BẮC");
        var lottery = game.One<PopupLotteryManager>();

        game.Click("ĐẶT CƯỢC");
        game.Click("LỊCH SỬ");
        game.Click(lottery.BtnBet);
        Assert.False(game.Sees(ClosedText) || lottery.BetPanel.Shown);
        game.Click("Back");

        game.Step(1.05);
        game.Click("ĐẶT CƯỢC");
        Assert.True(lottery.BetPanel.Shown);
        Assert.False(game.Sees(ClosedText));
    }

    /// <summary>
    /// Betting closes in two ways: the server switches it off although an hour is left, or the time
    /// runs out. In the second case 1,500 ms less the 1.05-second step leaves about 0.45 seconds,
    /// which already counts as closed.
    /// </summary>
    [Theory]
    [InlineData(false, 3_600_000)]
    [InlineData(true, 1_500)]
    public void OnceBettingHasClosedTheBetButtonsSaySo(bool enabled, long remaining)
    {
        using var game = new Journey().AtHome(chips: 88_000);
        OpenLottery(game);
        game.UntilSees("LÔ ĐỀ MIỀN BẮC");
        game.Step();
        game.Push(new GamePacket("1508").Put("lotteryEnable", enabled).Put("remaintime", remaining));
        game.Step(1.05);

        game.Click("ĐẶT CƯỢC");
        Assert.True(game.Sees(ClosedText));
        Assert.False(game.One<PopupLotteryManager>().BetPanel.Shown);
    }

    /// <summary>
    /// A bet waits for its answer with its stake held ready for return. An answer with an
    /// unfamiliar result must still settle that bet, or the next refusal would return the wrong
    /// amount.
    /// </summary>
    [Fact]
    public void AnAnswerOfAnotherResultIsThatBetsAnswerSoThatALaterRefusalGivesBackItsOwnStake()
    {
        using var game = new Journey().AtHome(chips: 100_000);
        OpenLottery(game);
        game.UntilSees("LÔ ĐỀ MIỀN BẮC");
        game.Step(1.05);
        game.Click("ĐẶT CƯỢC");
        var answered = 0;
        // Replaces the first answer and lets later ones through. The counter also tells the test
        // when that answer has passed, after which one more step lets the client handle it.
        game.Wire.Edit("1501", answer => answered++ == 0 ? new GamePacket("1501").Put("grs", 2) : answer);
        game.Click("btnXacNhan");
        game.Click("Xác nhận");
        game.Until(() => answered == 1);
        game.Step();
        Assert.Equal(99_000, game.Me.CHIP);

        game.Server.SetChips(game.Me.ID, 0);
        game.One<Slider>().Value = 0.5f;
        game.Click("btnXacNhan");
        game.Click("Xác nhận");
        Assert.Equal(50_000L, game.Wire.Requests("1501")[^1].GetLong("BetMoney"));
        game.UntilSees("Bạn không có đủ tiền cược, vui lòng kiểm tra lại mức cược hoặc nạp thêm chip nhé!");
        // The refusal returns the second stake: 99,000 - 50,000 + 50,000. Had the first bet still
        // been waiting, its 1,000 would have come back instead, leaving 50,000.
        Assert.Equal(99_000, game.Me.CHIP);
    }

    /// <summary>
    /// Builds an answer listing today's bets. A null Won leaves out the three verdict keys, as for
    /// a bet not yet judged; true gives 70,000 and one hit, false gives 0 and none.
    /// </summary>
    static GamePacket TodaysBets(int state, params (string Number, bool? Won)[] bets)
    {
        var answer = new GamePacket("1507").Put("ResultIndex", state);
        answer.param["ResultBet"] = new DataArray(bets.Select(bet =>
        {
            var row = new DataObject { ["Type"] = 0, ["BetNumber"] = bet.Number, ["BetMoney"] = 10_000L };
            if (bet.Won is { } won) (row["isWin"], row["BetMoneyResult"], row["Count"]) = (won, won ? 70_000L : 0L, won ? 1 : 0);
            return row;
        }));
        return answer;
    }

    [Fact]
    public void ATodaysBetHasItsButtonOnlyOnceDrawnPlainForAWinGreyForALossAndOnlyAWinOpensTheBoard()
    {
        using var game = new Journey().AtHome(chips: 88_000);
        OpenLottery(game);
        game.UntilSees("LÔ ĐỀ MIỀN BẮC");
        game.Click("KẾT QUẢ");
        game.Push(TodaysBets(1, ("12", null)));
        Assert.DoesNotContain(game.All<Button>(), button => button.Name == "BtnThangThua");
        // Whether the draw was made is the answer's word: a bet before the draw is one, whatever keys it carries.
        game.Push(TodaysBets(1, ("56", false)));
        Assert.True(game.Sees("56") && game.Sees("?"));
        Assert.DoesNotContain(game.All<Button>(), button => button.Name == "BtnThangThua");

        // In a drawn answer, the row without verdict keys is treated as a loss and gets a grey
        // button too.
        game.Push(TodaysBets(2, ("12", true), ("34", false), ("78", null)));
        game.SavePicture("lottery/today-judged");
        var buttons = game.All<Button>().Where(button => button.Name == "BtnThangThua").ToList();
        Assert.Equal([SKColors.White, Colours.Rgb(0x8A8A8A), Colours.Rgb(0x8A8A8A)], buttons.Select(button => button.Tint));
        Assert.Contains(game.All<Label>(), label => label.Text == "Thắng");
        // The click on the loss must leave the list open, so it comes before the click on the win,
        // which replaces the list with the board.
        game.Click(buttons[1]);
        Assert.True(game.Sees("CƯỢC HÔM NAY"));
        game.Click(buttons[0]);
        Assert.False(game.Sees("CƯỢC HÔM NAY"));
    }

    /// <summary>Taps each shown picker open and then its digit, as a player does.</summary>
    static void PickDigits(Journey game, params string[] digits)
    {
        var pickers = game.All<DropDown>().Where(picker => picker.Shown).ToList();
        // Pairs pickers and digits in order and stops at the shorter list, so 7 and 9 set the tens
        // and the units of a two-digit bet.
        foreach (var (picker, digit) in pickers.Zip(digits))
        {
            game.Click(picker);
            game.Click(digit);
        }
    }

    static void OpenLottery(Journey game)
    {
        // The game's icon may be on the next page of the lobby. The page is turned only if the
        // icon is not found, because on a second visit it may already be in view.
        if (game.TryFind("Lô Đề") is null)
        {
            game.Click("NextGames");
            game.Step(0.6);
        }
        game.Click("Lô Đề");
    }
}
