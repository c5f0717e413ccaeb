/*
 * Drives the special wheel popup through spins paid with turns or chips, and through turns gained
 * from store packs, cards, gift codes and rewards. Spins are answered over the socket (game.Wire)
 * and purchases over the web (game.Web), so the two can arrive in either order; tests delay, hold,
 * drop or edit answers to force each order. The outcome is read on three sides that must agree:
 * the server's ledger, the client's account and the popup's labels. The server's Draw hook fixes
 * the prize: 0 gives 5 gems and 1 gives a phone card. Helpers at the end open the wheel, buy a
 * pack and fill in a card.
 */
using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Faults;
using Tavrell.Client.Slots;
using Tavrell.DevServer.Community;
using Tavrell.DevServer.Slots;
using Tavrell.Domain.Slots;

namespace Tavrell.Client.Tests.Slots;

public sealed class SpecialWheelJourneys : IDisposable
{
    readonly Journey game = new Journey().AtHome(chips: 1_000_000);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The popup on screen at the moment of the call; closing the wheel removes it, so a test that
    /// reopens it gets the current one here.
    /// </summary>
    PopupSpecialWheelManager Wheel => game.One<PopupSpecialWheelManager>();

    [Fact]
    public void ACardPrizeIsNamedAndWaitsInTheInboxAndAGemPrizeIsAddedWhenTheWheelStops()
    {
        var service = game.Server.Server.Feature<SpecialWheel>();
        service.Draw = () => 1;
        OpenWheel();
        Assert.Equal("50K", ((Label)game.Find("ChipPrice")).Text);
        // The account starts without turns, so this spin is refused with a hint to the store and
        // the wheel stays usable for the chip spin below.
        game.Click("SpinTurn");
        Assert.True(game.Sees("Bạn đã hết lượt! bạn có thể mua thêm tại cửa hàng"));
        game.Click("Đồng Ý");
        game.Click("Close");

        // Taken before the spin, as the inbox may already hold unread messages; the card must add
        // exactly one.
        var unread = game.Me.UNREAD_INBOX;
        game.Click("SpinChips");
        game.Step(3);
        game.SavePicture("slots/special-wheel");
        Assert.True(Wheel.IsRolling);
        game.UntilSees("Chúc mừng bạn đã nhận được 1 thẻ cào Viettel 10000 \n Bạn check hộp thư để nhận phần thưởng nhé", 12);
        // Folds the angle into the range around zero so that both sides of the mark can be checked
        // at once: 355 becomes (355 + 180) % 360 - 180 = -5, which is inside the range.
        Assert.InRange((WheelTargets.Resting(Wheel.Face.FaceAngle + 20) + 180) % 360 - 180, -6, 5);
        Assert.Equal((unread + 1, 1), (game.Me.UNREAD_INBOX, game.Server.Server.Feature<Inbox>().Unread(game.Me.ID)));
        Assert.Equal(1_000_000 - SpecialWheel.ChipPrice, game.Me.CHIP);
        game.Click("Đồng Ý");

        // The same popup spins again after the first prize was confirmed, now for gems, which need
        // no inbox message.
        service.Draw = () => 0;
        var gems = game.Me.GEM;
        game.Click("SpinChips");
        game.UntilSees("Chúc mừng bạn đã nhận được 5 kim cương", 12);
        Assert.Equal((gems + 5, gems + 5), (game.Me.GEM, game.Server.Server.Ledger.Balance(game.Me.ID, DevServer.Currency.Gem)));
    }

    [Fact]
    public void ASpinWhosePrizeTheGemsCannotHoldIsRefusedUnpaidAndTheWheelStaysStill()
    {
        var ledger = game.Server.Server.Ledger;
        game.Server.Server.Feature<SpecialWheel>().Draw = () => 0;
        // Tops the gems up to one below the largest long, whatever the account held before, so
        // that a prize of 5 would overflow.
        ledger.Post("test", new DevServer.Posting(game.Me.ID, long.MaxValue - 1 - ledger.Balance(game.Me.ID, DevServer.Currency.Gem), DevServer.Currency.Gem));
        OpenWheel();

        game.Click("SpinChips");
        game.UntilSees(DevServer.Ledger.Full, 3);
        Assert.False(Wheel.IsRolling);
        // Chips are compared on both client and server: the price must not be taken for a spin
        // that was refused.
        Assert.Equal((1_000_000, 1_000_000, long.MaxValue - 1), (game.Me.CHIP, ledger.Balance(game.Me.ID), game.Me.GEM));
    }

    [Fact]
    public void ASpinWhoseAnswerNeverComesDoesNotKeepThePopupOnScreen()
    {
        // An empty list drops the frame; other frames pass unchanged, so the connection stays up
        // and only the spin's answer is missing.
        game.Wire.Tamper = frame => frame is Frame.Extension { Packet.cmd: CommandKey.START_ROLL_SPEC_WHEEL } ? [] : [frame];
        OpenWheel();
        game.Click("SpinChips");
        game.Step(1);
        // The wheel turns from the click on, without an answer, which is why closing has to work
        // in this state.
        Assert.True(Wheel.IsRolling);

        game.Click("Close");
        Assert.Empty(game.All<PopupSpecialWheelManager>());
    }

    [Theory]
    [InlineData("answered after the wait", 1)]
    [InlineData("spun again after the wait", 2)]
    [InlineData("closed before the answer", 1)]
    public void ASpinAnsweredAfterThePlayerMovedOnStillPaysItsGemsAndSpendsItsTurn(string meanwhile, int turns)
    {
        var (ledger, id) = (game.Server.Server.Ledger, game.Me.ID);
        game.Server.Server.Feature<SpecialWheel>().Draw = () => 0;
        ledger.Post("test", new DevServer.Posting(id, turns, DevServer.Currency.SpecialWheelTurn));
        OpenWheel();

        // The client gives up waiting within 15.5 seconds, so a lag of 16 brings the answer just
        // after that, while 3 leaves time to close the popup first.
        game.Wire.Lag = meanwhile == "closed before the answer" ? 3 : 16;
        game.Click("SpinTurn");
        if (meanwhile == "closed before the answer")
        {
            game.Click("Close");
        }
        else
        {
            game.Step(15.5);
            Assert.True(game.Sees(ConstText.ErrorConnectionLow));
            game.Click("Đồng Ý");
        }
        if (meanwhile == "spun again after the wait")
        {
            // The second request overtakes the first, whose answer comes while the wheel turns.
            game.Wire.Lag = 0;
            game.Click("SpinTurn");
        }
        // Long enough for the late answers to arrive and for two full spins to play one after the
        // other.
        game.Step(40);
        if (meanwhile == "closed before the answer")
        {
            // The closed wheel still announced its prize in a message, which has to be confirmed
            // before the wheel can be opened again to read its label.
            game.Click("Đồng Ý");
            game.Click("Vòng Quay");
            game.Step(0.3);
        }

        Assert.False(Wheel.IsRolling);
        // Each spin wins 5 gems and costs one turn, so two spins leave 10 gems and no turns; a
        // lost answer or one counted twice would show here.
        Assert.Equal((5L * turns, 0L), (ledger.Balance(id, DevServer.Currency.Gem), ledger.Balance(id, DevServer.Currency.SpecialWheelTurn)));
        Assert.Equal((5L * turns, 0), (game.Me.GEM, game.Me.SPEC_WHEEL));
        Assert.Equal("0", game.All<Label>().Single(label => label.Name == "Turns").Text);
        // An answer that no spin is waiting for: neither its chips and gems nor its 9 turns may
        // reach the account.
        game.KeepsBalances(() => game.Push(new GamePacket(CommandKey.START_ROLL_SPEC_WHEEL).Put("rt", 1).Put("chip", 1L).Put("gem", 1L)
            .Put("wi", 0).Put("w", 9).Put("grw", 5)));
        Assert.Equal(0, game.Me.SPEC_WHEEL);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWheelLeftWithTheHomeScreenStillPaysItsGems(bool beforeTheAnswer)
    {
        game.Server.Server.Feature<SpecialWheel>().Draw = () => 0;
        OpenWheel();
        // Either the answer is still on its way when the player leaves, with the final three
        // seconds covering the lag of two, or it has come and the wheel is still turning.
        if (beforeTheAnswer) game.Wire.Lag = 2;
        game.Click("SpinChips");
        if (!beforeTheAnswer) game.Step(1);
        game.Click("Close");
        game.Click("Xèng Hoa Quả");
        game.UntilScene(GameScene.XengHoaQua);
        game.Step(3);

        Assert.Equal(5, game.Server.Server.Ledger.Balance(game.Me.ID, DevServer.Currency.Gem));
        Assert.Equal((5, 1_000_000 - SpecialWheel.ChipPrice), (game.Me.GEM, game.Me.CHIP));
    }

    [Theory]
    [InlineData("SpinChips", 1)]
    [InlineData("SpinTurn", 0)]
    public void ASpinAcceptedWithoutTheChipsPaysItsPrizeAndAsksForThemWhenItCostChips(string spin, int refreshesAsked)
    {
        var (ledger, id) = (game.Server.Server.Ledger, game.Me.ID);
        game.Server.Server.Feature<SpecialWheel>().Draw = () => 0;
        // One turn is given so that both buttons can spin in this theory.
        ledger.Post("test", new DevServer.Posting(id, 1, DevServer.Currency.SpecialWheelTurn));
        OpenWheel();
        game.Wire.Edit(CommandKey.START_ROLL_SPEC_WHEEL, answer => answer.Without("chip"));
        // Counted before the spin, so that refreshes sent while the game was opening do not
        // matter. A spin paid with a turn leaves the chips alone and must ask for none.
        var refreshes = game.Wire.Requests(CommandKey.REFRESH).Count;
        game.Click(spin);

        game.UntilSees("Chúc mừng bạn đã nhận được 5 kim cương", 12);
        Assert.Equal(refreshes + refreshesAsked, game.Wire.Requests(CommandKey.REFRESH).Count);
        Assert.Equal((ledger.Balance(id), 5), (game.Me.CHIP, game.Me.GEM));
    }

    [Fact]
    public void ThePacksOfTheStoreAreSoldByTheIdsThatTheServerNames()
    {
        OpenWheel();
        BuyFiveTurns();
        // The account had no turns, so label and ledger both go from 0 to 5.
        Assert.Equal(("5", 5L), (game.All<Label>().Single(label => label.Name == "Turns").Text,
            game.Server.Server.Ledger.Balance(game.Me.ID, DevServer.Currency.SpecialWheelTurn)));
    }

    [Fact]
    public void ACardIsConfirmedWithItsFaceValueAndSentUnderTheProcessingCover()
    {
        OpenWheel();
        EnterACard();
        Assert.True(game.Sees("Nạp thẻ cào mệnh giá\n20.000 Đ"));
        game.Click("Hủy");
        Assert.Empty(game.Web.CallsTo("/payment/wheelcard"));

        // The card's fields keep their text after the cancel, so the confirmation opens again
        // without filling them in.
        game.Click("Nạp thẻ");
        game.Step(0.3);
        // Holding the answer keeps the processing cover on screen long enough to check it.
        game.Web.Hold("/payment/wheelcard");
        // Captions differ in case: "Đồng ý" confirms the card, while "Đồng Ý" further down
        // dismisses the message about the result.
        game.Click("Đồng ý");
        game.Step(0.3);
        Assert.True(game.Sees("Đang xử lý..."));
        game.SavePicture("slots/special-wheel-card");
        game.Web.Restore("/payment/wheelcard");
        game.UntilSees("Giao dịch thành công.", 5);
        Assert.False(game.Sees("Đang xử lý..."));
        game.Click("Đồng Ý");
        Assert.False(game.Sees("NẠP THẺ CÀO"));
        // The card of 20,000 buys two turns; label, account and ledger have to agree on it.
        Assert.Equal(("2", 2), (game.All<Label>().Single(label => label.Name == "Turns").Text, game.Me.SPEC_WHEEL));
        Assert.Equal(2, game.Server.Server.Ledger.Balance(game.Me.ID, DevServer.Currency.SpecialWheelTurn));
    }

    [Theory]
    [InlineData("chip", "122")]
    [InlineData("wheel", "145")]
    public void TurnsBoughtByCardWithoutOneOfTheBalancesAfterThemAreStillBoughtAndAskedForAgain(string missing, string asked)
    {
        // Renaming the key makes the balance unreadable to the client while the purchase itself
        // stays accepted.
        game.Web.Edit("/payment/wheelcard", text => text.Replace($"\"{missing}\"", "\"lost\"", StringComparison.Ordinal));
        OpenWheel();
        var before = game.Wire.Requests(asked).Count;
        EnterACard();
        game.Click("Đồng ý");
        game.UntilSees("Giao dịch thành công.", 5);

        // Exactly one request for the missing balance: 122 brings the chips and 145 the turns.
        Assert.Equal(before + 1, game.Wire.Requests(asked).Count);
        game.Step(0.5);
        Assert.Equal(game.Server.Server.Ledger.Balance(game.Me.ID, DevServer.Currency.SpecialWheelTurn), game.Me.SPEC_WHEEL);
        Assert.Equal(game.Server.Server.Ledger.Balance(game.Me.ID), game.Me.CHIP);
        Assert.True(game.Me.SPEC_WHEEL > 0);
    }

    [Fact]
    public void TurnsBoughtInTheStoreWithoutTheirCountAreStillBoughtAndAskedForAgain()
    {
        game.Web.Edit("/payment/wheel", text => text.Replace("\"current_wheel\"", "\"lost\"", StringComparison.Ordinal));
        OpenWheel();
        // Opening the wheel may send this request too, so the count is taken after it.
        var asked = game.Wire.Requests("145").Count;
        game.Click("Mua lượt");
        game.Click("Pack1");
        game.UntilSees("CỬA HÀNG THỬ", 5);
        game.Click("Mua");
        // Waits for the web call instead of a message; the half second after it covers the answer,
        // the request for the count and its reply.
        game.Until(() => game.Web.CallsTo("/payment/wheel").Count == 1, 5);
        game.Step(0.5);

        Assert.False(game.Sees("MUA LƯỢT QUAY"));
        Assert.Equal(asked + 1, game.Wire.Requests("145").Count);
        Assert.Equal((1, 1L), (game.Me.SPEC_WHEEL, game.Server.Server.Ledger.Balance(game.Me.ID, DevServer.Currency.SpecialWheelTurn)));
    }

    [Fact]
    public void ASpinWhoseAnswerWasLostWithTheLinkTakesNoAnswerOfTheNextLink()
    {
        game.Server.Server.Ledger.Post("test", new DevServer.Posting(game.Me.ID, 2, DevServer.Currency.SpecialWheelTurn));
        OpenWheel();
        game.Wire.Holding = true;
        game.Click("SpinTurn");
        // The link is cut while the spin's answer is still held back, so releasing the frames
        // afterwards cannot deliver it.
        game.Wire.Drop();
        game.Wire.Release();
        game.Step(7);
        game.GoHome(mayTimeOut: true);
        // The new link counts only once the server knows the player again; a spin sent earlier
        // could find no player there.
        game.Until(() => game.Server.Server.Zone.FindByAccount(game.Me.ID) is not null);
        game.Step(1);

        OpenWheel();
        game.Click("SpinTurn");
        game.Until(() => !Wheel.IsRolling, 15);
        // Both turns are spent: the first request had reached the server and only its answer was
        // lost. The second spin must end on its own answer, within the 15 seconds allowed.
        Assert.Equal(("0", 0L), (game.All<Label>().Single(label => label.Name == "Turns").Text,
            game.Server.Server.Ledger.Balance(game.Me.ID, DevServer.Currency.SpecialWheelTurn)));
    }

    /// <summary>A spin's answer counts the turns left before a purchase that was answered first, on the web, or played first.</summary>
    [Fact]
    public void TurnsBoughtWhileASpinIsOnItsWayAreCountedAfterTheSpin()
    {
        game.Server.Server.Ledger.Post("test", new Posting(game.Me.ID, 2, Currency.SpecialWheelTurn));
        OpenWheel();
        game.Wire.Holding = true;
        game.Click("SpinTurn");
        BuyFiveTurns();
        // The held answer says 1 turn is left, as it was counted before the purchase. Writing it
        // as it stands would lose the 5 bought turns; the right count is 2 - 1 + 5 = 6.
        game.Wire.Release();
        game.Step(14);

        Assert.Equal(6, game.Server.Server.Ledger.Balance(game.Me.ID, Currency.SpecialWheelTurn));
        Assert.Equal(("6", 6), (game.All<Label>().Single(label => label.Name == "Turns").Text, game.Me.SPEC_WHEEL));
    }

    /// <summary>
    /// Turns that a gift code or an accumulation reward gives are the turns shown when the wheel opens again, also when a spin asked
    /// for before them is answered after them with the count that it left.
    /// </summary>
    [Theory]
    [InlineData("gift code", false)]
    [InlineData("gift code", true)]
    [InlineData("accumulation reward", false)]
    [InlineData("accumulation reward", true)]
    public void TurnsGivenWhileTheWheelWasClosedAreTheTurnsShownWhenItOpensAgain(string given, bool spinOnItsWay)
    {
        var (ledger, id) = (game.Server.Server.Ledger, game.Me.ID);
        ledger.Post("test", new Posting(id, 2, Currency.SpecialWheelTurn));
        // A top-up of 60,000 makes the reward of that level ready to collect in the accumulation
        // case.
        game.Server.Server.Db.Execute($"insert into top_ups values ({id}, 0, 'card', 60000)");
        OpenWheel();
        game.Wire.Holding = spinOnItsWay;
        if (spinOnItsWay) game.Click("SpinTurn");
        game.Click("Close");

        // The hint is not there in each run, and when it is, it has to be closed before the home
        // screen's buttons are used.
        if (game.TryFind("CloseHint") is { } hint) game.Click(hint);
        if (given == "gift code")
        {
            game.Tap("Thêm", "Mã quà tặng");
            game.Fill("Nhập mã quà tặng", "VONGQUAY");
            game.Tap("Nhận quà");
            game.UntilSees("Bạn vừa nhận được 3 vòng quay đặc biệt");
            game.Tap("Đồng Ý", "Close");
        }
        else
        {
            game.Tap("Thêm", "Nạp tích lũy");
            game.UntilSees("60.000");
            game.Tap("Nhận");
            game.Tap("Close");
        }
        game.Wire.Release();
        game.Step(14);
        // The spin made before closing still tells its prize on the home screen, and that message
        // would cover the wheel's button.
        if (spinOnItsWay) game.Click("Đồng Ý");
        game.Click("Vòng Quay");
        game.Step(0.3);

        var held = ledger.Balance(id, Currency.SpecialWheelTurn);
        // From 2 turns, the code gives 3 and the reward 1, making 5 or 3; a spin on its way has
        // used one of them, which is added back here.
        Assert.Equal(given == "gift code" ? 5 : 3, held + (spinOnItsWay ? 1 : 0));
        Assert.Equal((Packed.Write(held), (int)held), (game.All<Label>().Single(label => label.Name == "Turns").Text, game.Me.SPEC_WHEEL));
    }

    /// <summary>A purchase answered after the home screen that made it was left counts on the wheel of the home screen shown now.</summary>
    [Fact]
    public void TurnsBoughtOnAHomeScreenThatWasLeftAreShownOnTheWheelOfTheNextOne()
    {
        OpenWheel();
        game.Click("Mua lượt");
        game.Click("Pack1");
        game.UntilSees("CỬA HÀNG THỬ", 5);
        // Keeps the purchase unanswered while the player leaves this home screen, plays elsewhere
        // and opens a wheel on a new one.
        game.Web.Hold("/payment/wheel");
        game.Click("Mua");
        game.GoHome(mayTimeOut: true);
        game.Click("Xèng Hoa Quả");
        game.UntilScene(GameScene.XengHoaQua);
        game.GoHome();
        OpenWheel();
        // Still 0 on the new wheel, so the 1 seen below can come only from the late answer.
        Assert.Equal("0", game.All<Label>().Single(label => label.Name == "Turns").Text);

        game.Web.Restore("/payment/wheel");
        game.Step(0.5);
        Assert.Equal(1, game.Server.Server.Ledger.Balance(game.Me.ID, Currency.SpecialWheelTurn));
        Assert.Equal(("1", 1), (game.All<Label>().Single(label => label.Name == "Turns").Text, game.Me.SPEC_WHEEL));
    }

    /// <summary>
    /// A spin paid with chips is answered while the wheel turns for the spin before it: its chips are written with its answer, though
    /// its own turn and prize wait for the wheel.
    /// </summary>
    [Fact]
    public void AChipSpinAnsweredWhileTheWheelTurnsForTheSpinBeforeItWritesItsChipsAtOnce()
    {
        var (ledger, id) = (game.Server.Server.Ledger, game.Me.ID);
        // A gem prize keeps the chip balance clear of winnings, so the price is the only thing
        // that moves it.
        game.Server.Server.Feature<SpecialWheel>().Draw = () => 0;
        ledger.Post("test", new DevServer.Posting(id, 1, DevServer.Currency.SpecialWheelTurn));
        OpenWheel();
        game.Wire.Holding = true;
        game.Click("SpinTurn");
        // Past the client's wait: the message is dismissed and the chip spin goes out while the
        // first one is still unanswered. Releasing then brings both answers together.
        game.Step(15.5);
        game.Click("Đồng Ý");
        game.Click("SpinChips");
        game.Wire.Release();
        game.Step(0.3);

        Assert.True(Wheel.IsRolling);
        Assert.Equal(1_000_000 - game.Me.SPEC_WHEEL_CHIP_REQUIRED, ledger.Balance(id));
        Assert.Equal(ledger.Balance(id), game.Me.CHIP);
    }

    /// <summary>
    /// Needs an open wheel popup, and buys through the test store's own confirmation. It returns
    /// once the purchase is confirmed on screen, so the turns are already on the server's ledger.
    /// </summary>
    void BuyFiveTurns()
    {
        game.Click("Mua lượt");
        game.Click("5 lượt");
        game.UntilSees("CỬA HÀNG THỬ", 5);
        game.Click("Mua");
        game.UntilSees("Bạn đã mua 5 lượt quay.", 5);
        game.Click("Đồng Ý");
    }

    /// <summary>
    /// Starts from a home screen just entered, where the wheel's button comes up only after paging
    /// on. Tests that reopen the wheel on the same home screen click "Vòng Quay" directly.
    /// </summary>
    void OpenWheel()
    {
        game.Click("NextGames");
        game.Step(0.6);
        game.Click("Vòng Quay");
        game.Step(0.3);
    }

    /// <summary>A good card of 20,000 đồng, entered as far as its confirmation.</summary>
    void EnterACard()
    {
        // Stops with the confirmation open and nothing sent: the caller picks "Đồng ý" to send the
        // card or "Hủy" to go back.
        game.Click("Mua lượt");
        game.Click("Card 20000");
        game.Fill("Mã thẻ (PIN)", "12345678901234");
        game.Fill("Số serial", "9876543210");
        game.Click("Nạp thẻ");
        game.Step(0.3);
    }
}
