/*
 * Plays the pig event from the home scene: hammers come from a video, the shop or the dev server
 * directly, and a strike sends a request whose answer brings the gift and the hammers left. Most
 * of the cases hold, restore or edit answers through game.Web, so that a reply comes late, after a
 * panel was closed or another pig chosen, or lacks a field. OpenEvent leads to the event's panel,
 * over which Panel.PanelDap shows the strike and Panel.PanelShop the shop. Hammers are counted by
 * pig number: 1 takes iron ones won by video, 3 gold ones that are bought.
 */
using Tavrell.Client.Slots;

namespace Tavrell.Client.Tests.Slots;

public sealed class PigEventJourneys : IDisposable
{
    const long Start = 1_000_000;

    readonly Journey game = new Journey().AtHome(chips: Start);

    public void Dispose() => game.Dispose();

    EvenDapHeo Panel => game.One<EvenDapHeo>();

    /// <summary>
    /// The caption tells the state of a kind: "Đập Heo" once a hammer is at hand, otherwise the way
    /// to get one, a video for pig 1 and a purchase for pigs 2 and 3.
    /// </summary>
    string Caption(int pig) => ((TextButton)game.Find($"Pig{pig}")).Text;

    [Fact]
    public void AVideoGivesAnIronHammerThatBreaksThePigAndItsChipsFlyToTheHeader()
    {
        game.Server.Server.Feature<DevServer.Slots.PigEvent>().Chips = _ => 5_000;
        game.Click("NextGames");
        game.Step(0.6);
        game.Click("Đập Heo");
        game.Step(0.3);
        Assert.Equal(("Xem Video", "Mua Lượt", "Mua Lượt"), (Caption(1), Caption(2), Caption(3)));
        Assert.True(game.Sees("1,000,000"));
        game.SavePicture("slots/pig-event");

        game.Click("Pig1");
        game.Step(LocalVideo.Seconds + 0.5);
        game.Until(() => Caption(1) == "Đập Heo", 5);
        game.Click("Pig1");
        game.Step(1.2);
        // The request waits for the blow. At 1.2 seconds the pig stands and nothing has been sent;
        // at 1.5 seconds it is gone and one request is out. Other tests here choose their steps by
        // this window.
        Assert.NotNull(Panel.PanelDap.Heo);
        Assert.Empty(game.Web.CallsTo("/event/pighammer"));
        game.SavePicture("slots/pig-striking");
        game.Step(0.3);
        Assert.Null(Panel.PanelDap.Heo);
        Assert.Single(game.Web.CallsTo("/event/pighammer"));
        Assert.Contains("Sounds/Common/ColorBomb", game.Sounds);
        game.UntilSees("5,000 CHIP", 5);
        game.Step(0.4);
        game.SavePicture("slots/pig-gift");
        Assert.True(Panel.PanelDap.IsOutOfHammers);
        Assert.Equal("Đập Tiếp   ", ((TextButton)game.Find("HetBua")).Text);
        game.Step(2);
        // The fixed gift of 5,000 gives 1,005,000 on both sides. The two seconds before this let
        // the chips finish their flight, so the header can be compared as well.
        Assert.Equal((Start + 5_000, Start + 5_000), (game.Me.CHIP, game.Server.Server.Ledger.Balance(game.Me.ID)));
        Assert.Equal(Utilities.GetStringMoneyByLong(Start + 5_000), Stage.Find<IChipHeader>()!.getTxtChipUser().Text);

        // Escape presses what is in front: the gift's "Nhận", then the close of the strike's panel, and only then the event's.
        game.Press(Key.Escape);
        Assert.False(game.Sees("QUÀ CỦA BẠN"));
        Assert.True(Panel.PanelDap.Shown);
        game.Press(Key.Escape);
        Assert.False(Panel.PanelDap.Shown);
        Assert.True(game.Sees("ĐẬP HEO NHẬN QUÀ"));
        game.Press(Key.Escape);
        Assert.Empty(game.All<EvenDapHeo>());
    }

    DevServer.Slots.PigEvent Pigs => game.Server.Server.Feature<DevServer.Slots.PigEvent>();

    string HammersLeft => ((Label)game.Find("HammersLeft")).Text;

    void OpenEvent()
    {
        game.Click("NextGames");
        game.Step(0.6);
        game.Click("Đập Heo");
        game.Step(0.3);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("{}", true)]
    [InlineData("", false)]
    [InlineData("<html>", false)]
    public void ThePanelShowsOnlyOnceItsDataHaveAnsweredAndAReadableAnswerWithoutPigsShowsNoPrizes(string? answer, bool shows)
    {
        // Null stands for the server's own data, merely delayed, so the panel's absence can be
        // checked while they are outstanding. The other cases replace the answer: "{}" can be read
        // and opens the panel, an empty or HTML body does not.
        if (answer is null) game.Web.Hold("/event/pigdata");
        else game.Web.Answer("/event/pigdata", answer);
        OpenEvent();
        if (answer is null)
        {
            Assert.False(game.Sees("ĐẬP HEO NHẬN QUÀ"));
            game.Web.Restore("/event/pigdata");
            game.Step(0.3);
        }

        Assert.Equal(shows, game.Sees("ĐẬP HEO NHẬN QUÀ"));
        if (!shows) return;
        Assert.Equal(("Xem Video", "Mua Lượt", "Mua Lượt"), (Caption(1), Caption(2), Caption(3)));
        // A prize amount can be seen only with the server's own data; "{}" opens the panel with
        // the captions but without this figure.
        Assert.Equal(answer is null, game.Sees(Utilities.GetStringVipPointByLong(DevServer.Slots.PigEvent.Gifts[2].Most)));
    }

    [Fact]
    public void AnIronHammerWonByVideoWhileOnlyTheSmashPanelIsOpenIsCountedAtOnceAndStrikesAgain()
    {
        Pigs.Give(game.Me.ID, 1, 1);
        OpenEvent();
        game.Click("Pig1");
        game.UntilSees("QUÀ CỦA BẠN", 5);
        Assert.Equal("0", HammersLeft);

        game.Click("HetBua");
        game.Until(() => Panel.HammersOf(1) == 1, LocalVideo.Seconds + 5);
        Assert.Equal("1", HammersLeft);
        // The new hammer is counted before it is used: still one request here, and the second
        // follows within 1.8 seconds without another click.
        Assert.Single(game.Web.CallsTo("/event/pighammer"));
        game.Step(1.8);
        Assert.Equal(2, game.Web.CallsTo("/event/pighammer").Count);
    }

    [Fact]
    public void AStrikeAnsweredWhileANewPigIsOnShowTakesThatPigAway()
    {
        Pigs.Give(game.Me.ID, 1, 2);
        OpenEvent();
        game.Web.Hold("/event/pighammer");
        game.Click("Pig1");
        game.Step(1.5);
        Assert.Single(game.Web.CallsTo("/event/pighammer"));
        Panel.PanelDap.ClosePanelDap();
        game.Click("Pig1");
        // Closing the panel did not cancel the request in flight, and this second pig now stands
        // while the first answer is still held.
        Assert.NotNull(Panel.PanelDap.Heo);

        game.Web.Restore("/event/pighammer");
        // Far shorter than the 1.2 seconds a pig stands before its own blow, so only the late
        // answer can have removed it.
        game.Step(0.2);
        Assert.Null(Panel.PanelDap.Heo);
    }

    [Fact]
    public void AContinueThatFallsDueAfterTheSmashPanelClosedShowsNothingOverTheNextPigsStrike()
    {
        StrikeAnIronPig();
        // Holds the answer of the second strike, so a continue button seen below could come only
        // from the first strike, whose gift was on show when its panel closed.
        game.Web.Hold("/event/pighammer");
        Panel.PanelDap.ClosePanelDap();
        game.Click("Pig1");

        game.Step(1.6);
        Assert.False(Panel.PanelDap.BtnDapTiep.Shown);
    }

    [Fact]
    public void ARestrikeThatFallsDueAfterTheSmashPanelClosedLeavesTheNextPigsStrikeOnTime()
    {
        StrikeAnIronPig();
        game.Until(() => Panel.PanelDap.BtnDapTiep.Shown, 3);
        game.Click("DapTiep");
        Panel.PanelDap.ClosePanelDap();
        game.Click("Pig1");

        // Just inside the 1.5 seconds by which a strike sends its request. Two calls are the first
        // strike and the new one; the restrike asked for before closing must neither add a third
        // nor delay the second.
        game.Step(1.45);
        Assert.Equal(2, game.Web.CallsTo("/event/pighammer").Count);
    }

    /// <summary>The first of three iron hammers struck, up to its gift.</summary>
    void StrikeAnIronPig()
    {
        // Three hammers leave two after the strike, so that a continue button is due and the next
        // pig can be struck without a video.
        Pigs.Give(game.Me.ID, 1, 3);
        OpenEvent();
        game.Click("Pig1");
        game.UntilSees("QUÀ CỦA BẠN", 5);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void GoldHammersBoughtWhileTheSmashPanelIsOutOfThemShowTheContinueButtonOnlyWhenTheyCountAny(int bought, bool continues)
    {
        Pigs.Give(game.Me.ID, 3, 1);
        // Rewrites only the count that the client reads, so that a purchase can succeed and yet
        // report 0 hammers.
        game.Web.Edit("/payment/hammer", text => System.Text.RegularExpressions.Regex.Replace(text, "\"gold_hammer\":\\d+", $"\"gold_hammer\":{bought}"));
        OpenEvent();
        game.Click("Pig3");
        game.UntilSees("QUÀ CỦA BẠN", 5);
        game.Click("Nhận");
        Assert.True(Panel.PanelDap.IsOutOfHammers);
        game.Click("HetBua");
        BuyThreeGoldHammers();

        Assert.Equal((bought, bought), (Panel.HammersOf(3), Panel.PanelDap.MyTurn));
        // The answer to the purchase ends the out-of-hammers state even with a count of 0; the
        // continue button is what depends on the number.
        Assert.False(Panel.PanelDap.IsOutOfHammers);
        Assert.Equal(continues, Panel.PanelDap.BtnDapTiep.Shown);
    }

    [Fact]
    public void AnIronHammerWonWhileTheShopShowsGoldHammersLeavesTheShopsCountOfGold()
    {
        OpenEvent();
        // The video ends while its reward is still unanswered, which leaves time to open the gold
        // shop first. The iron hammer then arrives under a shop that must go on showing 0 gold
        // ones.
        game.Web.Hold("/event/rewardhammer");
        game.Click("Pig1");
        game.Step(LocalVideo.Seconds + 0.5);
        game.Click("Pig3");
        game.Step(0.3);
        Assert.Equal("0", ((Label)game.Find("ShopHammers")).Text);

        game.Web.Restore("/event/rewardhammer");
        game.Step(0.3);
        Assert.Equal(1, Panel.HammersOf(1));
        Assert.Equal("0", ((Label)game.Find("ShopHammers")).Text);
    }

    [Fact]
    public void AStrikeAnsweredWhileAnotherKindIsStruckCountsTheHammersOfItsOwnKind()
    {
        Pigs.Give(game.Me.ID, 2, 1);
        Pigs.Give(game.Me.ID, 1, 3);
        OpenEvent();
        game.Web.Hold("/event/pighammer");
        game.Click("Pig2");
        game.Step(1.5);
        Panel.PanelDap.ClosePanelDap();
        game.Click("Pig1");
        game.Web.Restore("/event/pighammer");
        // Too short for the blow on pig 1, so its three hammers are untouched. The late answer
        // belongs to pig 2 and must lower that kind to 0 without changing the label of the pig on
        // show.
        game.Step(0.2);

        Assert.Equal((0, 3), (Panel.HammersOf(2), Panel.HammersOf(1)));
        Assert.Equal("3", HammersLeft);
        Assert.False(Panel.PanelDap.IsOutOfHammers);
    }

    [Fact]
    public void AStrikeAnsweredWithoutTheChipsAfterItStillShowsItsGiftAndAsksTheServerForThem()
    {
        Pigs.Chips = _ => 5_000;
        Pigs.Give(game.Me.ID, 1, 1);
        game.Web.Edit("/event/pighammer", text => text.Replace("\"final_chip\"", "\"lost\"", StringComparison.Ordinal));
        OpenEvent();
        game.Click("Pig1");
        game.UntilSees("5,000 CHIP", 5);
        // With final_chip renamed the client cannot know the new balance, so it sends one request
        // 122, and the chips match the ledger once that is answered.
        Assert.Single(game.Wire.Requests("122"));
        game.Step(3);
        Assert.Equal(game.Server.Server.Ledger.Balance(game.Me.ID), game.Me.CHIP);
    }

    [Theory]
    [InlineData("/event/rewardhammer", "iron_hammer", 1)]
    [InlineData("/payment/hammer", "gold_hammer", 3)]
    public void HammersGainedWithoutTheirCountInTheAnswerAreCountedFromTheEventsData(string path, string missing, int pig)
    {
        game.Web.Edit(path, text => text.Replace($"\"{missing}\"", "\"lost\"", StringComparison.Ordinal));
        OpenEvent();
        game.Click($"Pig{pig}");
        if (pig == 1) game.Step(LocalVideo.Seconds + 0.5);
        else
        {
            BuyThreeGoldHammers();
            game.Do(Panel.ThoatPanelShop);
        }
        // The gain itself is accepted, but its number is missing from the answer. The caption
        // changes only when the count has been fetched with the event's data, hence a wait instead
        // of a fixed step.
        game.Until(() => Caption(pig) == "Đập Heo", 5);

        Assert.Equal(Pigs.Count(game.Me.ID, pig), Panel.HammersOf(pig));
        Assert.Equal(Packed.Write(Pigs.Count(game.Me.ID, pig)), ((Label)game.Find($"Hammers{pig}")).Text);
    }

    [Fact]
    public void HammersBoughtInTheStoreAreCountedByTheKindThatTheAnswerNames()
    {
        OpenEvent();
        game.Click("Pig3");
        BuyThreeGoldHammers();
        Assert.Equal("3", ((Label)game.Find("ShopHammers")).Text);
        Panel.ThoatPanelShop();
        Assert.Equal(("Đập Heo", "3"), (Caption(3), ((Label)game.Find("Hammers3")).Text));
        Assert.Equal(3, game.Server.Server.Feature<DevServer.Slots.PigEvent>().Count(game.Me.ID, 3));
    }

    [Fact]
    public void AnIronHammerWonByAVideoAskedForBeforeTheEventWasClosedAndOpenedAgainIsCountedOnTheEventOnShow()
    {
        OpenEvent();
        // The request made by the first panel is held until a second panel has taken its place.
        // The video plays after that, and its hammer has to show on the panel now open.
        game.Web.Hold("/event/requestadshammer");
        game.Click("Pig1");
        game.Click("Close");
        game.Step(0.4);
        game.Click("Đập Heo");
        game.Step(0.3);
        game.Web.Restore("/event/requestadshammer");
        game.Step(LocalVideo.Seconds + 1);

        Assert.Equal(1, Pigs.Count(game.Me.ID, 1));
        Assert.Equal(("1", "Đập Heo"), (((Label)game.Find("Hammers1")).Text, Caption(1)));
    }

    [Fact]
    public void WheelTurnsWonFromAPigAreShownOnTheSpecialWheelAlreadyOpenedOnce()
    {
        // The wheel is opened and closed once before the strikes, so that the last part meets a
        // wheel that has already shown an older number of turns.
        game.Click("NextGames");
        game.Step(0.6);
        game.Click("Vòng Quay");
        game.Step(0.3);
        game.Click("Close");
        game.Step(0.4);
        Pigs.Give(game.Me.ID, 3, 10);
        game.Click("Đập Heo");
        game.Step(0.3);
        var wheelGifts = 0;
        // The gift is left to the server's draw, so the pig is struck until one brings wheel
        // turns, at most ten times for the ten hammers given. The first strike starts at the pig,
        // later ones at the continue button.
        for (var strike = 0; strike < 10 && wheelGifts == 0; strike++)
        {
            game.Click(strike == 0 ? "Pig3" : "DapTiep");
            game.UntilSees("QUÀ CỦA BẠN", 5);
            wheelGifts = game.Texts.Count(text => text.EndsWith(" VÒNG QUAY", StringComparison.Ordinal));
            game.Until(() => game.TryFind("DapTiep") is not null, 5);
        }
        Assert.Equal(1, wheelGifts);
        // One press each for the gift, the strike's panel and the event's panel, which leaves the
        // home scene with its wheel button.
        foreach (var _ in Enumerable.Range(0, 3)) game.Press(Key.Escape);
        game.Step(0.4);

        game.Click("Vòng Quay");
        game.Step(0.3);
        var turns = game.Server.Server.Ledger.Balance(game.Me.ID, DevServer.Currency.SpecialWheelTurn);
        Assert.True(turns > 0);
        Assert.Equal((Packed.Write(turns), (int)turns), (((Label)game.Find("Turns")).Text, game.Me.SPEC_WHEEL));
    }

    [Fact]
    public void ReturnAnswersTheNoticeOfAPurchaseAndOverTheShopAsksNothing()
    {
        OpenEvent();
        game.Click("Pig3");
        BuyThreeGoldHammers(() => game.Press(Key.Enter));

        // Return has to close the notice and go no further: a press that also reached the scene
        // below would bring up the question about quitting.
        Assert.False(game.Sees("Bạn đã mua 3 búa.") || game.Sees("Bạn có muốn thoát game?"));
        Assert.Equal("3", ((Label)game.Find("ShopHammers")).Text);
        // The shop has a row of packs and no OK of its own: Return presses none of them and asks nothing.
        game.Press(Key.Enter);
        game.Step(0.3);
        Assert.False(game.Sees("Bạn có muốn thoát game?") || game.Sees("CỬA HÀNG THỬ") || game.Stage.QuitRequested);
        Assert.True(Panel.PanelShop.Shown);
    }

    /// <summary>The first pack of the gold hammers' shop, bought in the store; the shop stays open.</summary>
    void BuyThreeGoldHammers(Action? answerTheNotice = null)
    {
        // Needs the gold shop to be open already. The purchase ends with a notice that covers the
        // shop, so it is answered here, by a click unless the caller passes another way.
        game.Step(0.3);
        game.Click("Store 3");
        game.Step(0.3);
        game.Click("Mua");
        game.UntilSees("Bạn đã mua 3 búa.", 5);
        (answerTheNotice ?? (() => game.Click("Đồng Ý")))();
    }
}
