/*
 * Plays the top-up popup through its three sections, store packs, scratch cards and SMS, and
 * checks what the player is told, what the server credits and what is kept for a later resend.
 * Most tests enter through OpenTopUp, which signs in and waits for the packs, and then steer the
 * web answers by failing, holding, delaying or replacing them. A store purchase leaves a record,
 * read through Pending, until an answer settles it. Changes to the rate table are made before
 * signing in, since the client loads it on the way to the popup.
 */
using Tavrell.Client.Shop;
using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Home;
using Tavrell.DevServer.Shop;

namespace Tavrell.Client.Tests.Shop;

public sealed class TopUpJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AStorePackIsCreditedThenAVipUpgradeIsToldOnceAndTheHeaderFollows()
    {
        // 9,990 points leave the account below VIP 1 but so near that this one pack crosses the
        // line.
        OpenTopUp(chips: 1_000_000, vipPoints: 9_990);
        Assert.Equal("25", game.Read(() => game.All<Label>().First(label => label.Name == "TxtValueGold").Text));
        game.SavePicture("shop/top-up-store");
        game.Tap("$ 0.99");
        game.UntilSees("CỬA HÀNG THỬ");
        game.Tap("Mua");
        game.UntilSees("Nạp thành công 250,000 chip!");
        game.SavePicture("shop/top-up-credited");
        game.Tap("Đồng ý");
        // The two messages queue: the upgrade shows once the credit is dismissed, and a second tap
        // must end it for good.
        Assert.True(game.Sees("Chúc mừng! Bạn đã lên VIP 1."));
        game.Tap("Đồng ý");
        Assert.False(game.Sees("Chúc mừng! Bạn đã lên VIP 1."));
        game.Tap("Close");

        Assert.True(game.Sees("1.25M"));
        Assert.Equal(1_250_000, game.Server.Server.Ledger.Balance(game.Me.ID));
        // A credited purchase must leave no record behind, or the history would offer to send it
        // again.
        Assert.Empty(Pending());
    }

    /// <summary>A VIP player's packs and cards show the bonus of the level, also a bonus of 0; a player below VIP 1 sees none.</summary>
    [Theory]
    [InlineData(0, null, "", "")]
    [InlineData(2, null, "+10,000 +20,800", "+4,000")]
    [InlineData(2, "0", "+0 +0", "+0")]
    public void AVipPlayerSeesTheBonusOfTheLevelOnEveryChipPackAndCard(int vipLevel, string? rate, string packBonus, string cardBonus)
    {
        game.AtHome("lananh88", chips: 1_000_000, vipLevel);
        // Copies the level's existing entry with another rate, so the VIP table must already be
        // loaded; hence after signing in. A null rate keeps the table's own 4%.
        if (rate is not null) game.Do(() => DataHelper.DicVipData[vipLevel] = DataHelper.DicVipData[vipLevel] with { ThuongPhanTram = rate });
        game.Tap("Nạp chip");
        game.UntilSees("$ 0.99");
        // Joins the first visible labels that start with a plus sign. With no bonus on screen it
        // gives an empty string, which is what the VIP 0 case expects.
        string Bonuses(int count) => string.Join(' ', game.Read(() =>
            game.All<Label>().Where(label => label.Text.StartsWith('+') && ScreenAudit.CanBeSeen(label)).Take(count).Select(label => label.Text).ToList()));

        // VIP 2 adds 4%: 10,000 on 250,000 chips, 20,800 on 520,000 and 4,000 on the 100,000 of a 10.000 Đ card.
        Assert.Equal(packBonus, Bonuses(2));
        game.Tap("Thẻ cào");
        if (vipLevel > 0) game.SavePicture(rate is null ? "shop/top-up-vip-cards" : "shop/top-up-vip-cards-without-bonus");
        Assert.Equal(cardBonus, Bonuses(1));
        // At level 0 the sentence is looked for with "VIP 0" and must be missing; with rate "0" it
        // must still be shown, as 0%.
        Assert.Equal(vipLevel > 0, game.Sees($"VIP {vipLevel}: thưởng thêm {rate ?? "4"}% chip khi nạp thẻ"));
    }

    [Fact]
    public void TheLobbysTopUpButtonBuysAndItsHeaderFollows()
    {
        game.AtHome("lananh88", chips: 1_000_000).InLobby(GAMEID.TLMN);
        game.Tap("Nạp chip");
        game.UntilSees("$ 0.99");
        game.Tap("$ 0.99", "Mua");
        game.UntilSees("Nạp thành công 250,000 chip!");
        game.Tap("Đồng ý", "Close");

        Assert.Equal(GameScene.WaitingRoom, game.Scene);
        Assert.True(game.Sees("1.25M"));
    }

    [Fact]
    public void TheFruitMachineTopsUpGemsOnItsGemTab()
    {
        game.AtHome("lananh88", chips: 1_000_000);
        game.Tap("NextGames", "Xèng Hoa Quả");
        game.UntilScene(GameScene.XengHoaQua);
        game.Step(0.5);
        // Opened from this game, the popup starts on gems: the $ 0.99 pack gives 25 gem here, not
        // 250,000 chips.
        game.Tap("Đồng Ý", "TopUp");
        game.UntilSees("$ 0.99");
        Assert.True(game.Sees("25"));
        game.Tap("$ 0.99", "Mua");
        game.UntilSees("Nạp thành công 25 gem!");
        game.Tap("Đồng ý", "Close");

        Assert.Equal((GameScene.XengHoaQua, 25), (game.Scene, game.Me.GEM));
    }

    [Fact]
    public void APurchaseWhoseCreditIsLostWaitsInTheHistoryAndIsCreditedOnceByResending()
    {
        OpenTopUp(chips: 1_000_000);
        game.Web.Fail("/payment/inapp");
        game.Tap("$ 4.99", "Mua");
        // The store has taken the purchase but the post to the server failed, so the record has to
        // survive.
        Assert.Single(Pending());
        game.Web.Restore("/payment/inapp");
        // The history is closed and opened again to show that its rows are rebuilt, not added: one
        // record still gives one pending line.
        game.Tap("Lịch sử", "Close", "Lịch sử");
        Assert.Single(game.Texts, text => text == "Đang xử lý");
        game.SavePicture("shop/history-pending");

        game.Tap("Gửi lại");
        game.UntilSees("Nạp thành công 1.35M chip!");
        // The open history still has its resend button after the credit, so the same purchase is
        // posted twice. The server recognises it and answers AlreadyCredited.
        game.Tap("Đồng ý", "Gửi lại");
        game.UntilSees(StoreTopUps.AlreadyCredited);
        game.Tap("Đồng ý", "Close", "Lịch sử");

        Assert.True(game.Sees("Không có giao dịch nào đang chờ."));
        // Credited once: 1,000,000 + 1,350,000 = 2,350,000, on the server and in the client alike.
        Assert.Equal(2_350_000, game.Server.Server.Ledger.Balance(game.Me.ID));
        Assert.Equal(2_350_000, game.Me.CHIP);
    }

    [Fact]
    public void TwoPurchasesUnderWayEachEndTheirOwnRecord()
    {
        // Installed before the popup opens, so that the popup's products are registered with this
        // store and both purchases stay open until the test completes them.
        var store = HeldStore.Install(game);
        OpenTopUp(chips: 0);
        game.Tap("$ 0.99", "$ 1.99");
        // With the answers held, both receipts are posted but neither is settled, so two records
        // exist side by side, keyed by purchase token.
        game.Web.Hold("/payment/inapp");
        store.Complete("chip_1", "first");
        store.Complete("chip_2", "second");
        game.Step(0.2);
        Assert.Equal(2, Pending().Count);
        game.Web.Restore("/payment/inapp");
        var (first, second) = (Pending()["first"], Pending()["second"]);

        // Hands the first record its answer directly. Only "first" may go, and the second must
        // keep its own price and product, which would fail if the two shared the state of the
        // latest purchase.
        first.RspPaymentInApp("first", """{"status":1,"msg":"ok","items":{"items":{"chip":250000,"gold":25,"vippoint":25}}}""");

        Assert.Equal(["second"], Pending().Keys);
        Assert.Equal(("$ 1.99", "chip_2"), (second.Gia, second.ProductId));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"status":0,"sms":"Bị từ chối"}""")]
    public void AnAnswerThatDoesNotCreditKeepsTheRecordAndTheBalance(string answer)
    {
        OpenTopUp(chips: 1_000_000);
        game.Web.Answer("/payment/inapp", answer);
        game.Tap("$ 0.99", "Mua");

        Assert.Single(Pending());
        Assert.Equal(1_000_000, game.Me.CHIP);
        // Only the third answer carries a text for the player, in its sms field; for the other two
        // the same check expects it to be absent.
        Assert.Equal(answer.Contains("Bị từ chối"), game.Sees("Bị từ chối"));
    }

    /// <summary>
    /// Store balances are read from an items object inside items. The first answer has its numbers
    /// one level too high, so its 5 chips must not be taken as the balance; the second has none at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("""{"status":1,"msg":"Nạp thành công!","items":{"chip":5,"gold":1,"vippoint":1}}""")]
    [InlineData("""{"status":1,"msg":"Nạp thành công!"}""")]
    public void AStorePurchaseAcceptedWithoutItsBalancesIsCreditedAndTheChipsAreAskedFor(string answer)
    {
        OpenTopUp(chips: 1_000_000);
        game.Web.Answer("/payment/inapp", answer);
        var refreshes = game.Wire.Requests(CommandKey.REFRESH).Count;
        game.KeepsBalances(() => game.Tap("$ 0.99", "Mua"));

        Assert.True(game.Sees("Nạp thành công!"));
        // Status 1 alone settles the purchase: the record goes even though the balances still have
        // to be asked for.
        Assert.Empty(Pending());
        Assert.Equal(refreshes + 1, game.Wire.Requests(CommandKey.REFRESH).Count);
    }

    [Fact]
    public void AGemCardIsCheckedConfirmedChargedAndListedMasked()
    {
        OpenTopUp(chips: 1_000_000);
        game.Tap("Nạp Gem", "Thẻ cào");
        game.SavePicture("shop/top-up-gem-cards");
        game.Tap("50.000 Đ");
        // Six digits are too few for a PIN, so the card is refused before any confirmation; the 14
        // digits below pass.
        game.Fill("Mã thẻ (PIN)", "123456");
        game.Fill("Số serial", "9876543210");
        game.Tap("Nạp thẻ");
        Assert.True(game.Sees("Mã nạp thẻ không hợp lệ!"));
        game.SavePicture("shop/card-popup-refused");

        game.Fill("Mã thẻ (PIN)", "12345678901234");
        game.Tap("Nạp thẻ");
        Assert.True(game.Sees("50.000 Đ"));
        game.SavePicture("shop/card-confirmation");
        game.Tap("Đồng ý");
        game.UntilSees("Nạp thành công 50 gem!");
        Assert.Equal(50, game.Me.GEM);
        game.Tap("Đồng ý", "Close", "Lịch sử", "Thẻ cào");
        game.SavePicture("shop/history-cards");

        // The history keeps just the last four digits of the PIN, 12345678901234 becoming
        // ****1234, while the serial is listed in full.
        Assert.True(game.Sees("Pin:****1234\nSeri:9876543210"));
        Assert.True(game.Sees("Giao dịch thành công"));
    }

    [Fact]
    public void ACardAnsweredAfterThePopupClosedShowsItsMessageThenTheVipUpgradeOnce()
    {
        OpenTopUp(chips: 0);
        game.Web.Answer("/payment/cardcharging2",
            """{"status":"1","msg":"Nạp thành công 10,000 chip!","msg_upgrade_vip":"Chúc mừng bạn lên VIP 1!","items":{"chip":10000,"gold":0,"vippoint":10}}""");
        // Delays the answer so that the popup can be hidden while the charge is still under way.
        game.Web.Lag = 1;
        game.Tap("Thẻ cào", "10.000 Đ");
        game.Fill("Mã thẻ (PIN)", "12345678901234");
        game.Fill("Số serial", "9876543210");
        game.Tap("Nạp thẻ", "Đồng ý");
        // The processing cover keeps the player in; the scene closes the popup, as when the lobby is left.
        game.Do(() => game.One<PopupShopManager>().Hide());
        game.Step(1);

        Assert.True(game.Sees("Nạp thành công 10,000 chip!"));
        Assert.False(game.Sees("Chúc mừng bạn lên VIP 1!"));
        // The card's own message comes first and the upgrade waits behind it; each is dismissed
        // once and neither may return.
        game.Tap("Đồng Ý");
        Assert.True(game.Sees("Chúc mừng bạn lên VIP 1!"));
        game.Tap("Đồng Ý");
        Assert.False(game.Sees("Chúc mừng bạn lên VIP 1!") || game.Sees("Nạp thành công 10,000 chip!"));
        Assert.Equal(10_000, game.Me.CHIP);
    }

    [Fact]
    public void TheChipTabsOwnChargeConfirmsTheCardAtThePickedFaceValueAndTheCardPopupBorrowsItsForm()
    {
        OpenTopUp(chips: 0);
        // Both fields are empty, so the charge stops at the error and must not reach the
        // confirmation.
        game.Tap("Thẻ cào", "btnChargingCard");
        Assert.True(game.Sees("Mã nạp thẻ không hợp lệ!"));
        Assert.False(game.Sees("Đồng ý"));
        game.Fill("Mã thẻ (PIN)", "12345678901234");
        game.Fill("Số serial", "9876543210");
        game.Tap("priceProvider", "50000");
        game.SavePicture("shop/top-up-card-charge");
        game.Tap("btnChargingCard");
        Assert.True(game.Sees("Nạp thẻ Mobifone mệnh giá\n50.000 Đ") && !game.Sees("Mã nạp thẻ không hợp lệ!"));
        game.Tap("Đồng ý");
        game.UntilSees("Nạp thành công 500,000 chip!");

        var posted = game.Web.CallsTo("/payment/cardcharging2").Single().Form!;
        // The form carries the face value as plain digits, not as the "50.000 Đ" on screen. Single
        // also fails if a field is posted twice.
        Assert.Equal(["50000", "12345678901234", "9876543210"], [.. new[] { "cardprice", "code", "serial" }.Select(key => posted.Single(pair => pair.Key == key).Value)]);
        Assert.Equal(500_000, game.Me.CHIP);
        game.Tap("Đồng ý", "10.000 Đ");
        // Tapping a face value opens the card popup, which shows the tab's form as its own.
        // Closing it must give the form back, so the PIN field is still reachable on the tab.
        Assert.True(game.Read(() => game.One<PopupCardControll>().IsLive && game.One<PopupCardControll>().Form.IsLive));
        game.Tap("Close");
        Assert.True(game.CanReach(game.Find("Mã thẻ (PIN)")) && game.Sees("Nạp thẻ cào"));
    }

    /// <summary>An answer without its message still says what happened to the card: a credit is never told as a failure.</summary>
    [Theory]
    [InlineData("""{"status":"1","items":{"chip":10000,"gold":0,"vippoint":10}}""", "Giao dịch thành công.", 10_000)]
    [InlineData("""{"status":"1","msg":"","items":{"chip":10000,"gold":0,"vippoint":10}}""", "Giao dịch thành công.", 10_000)]
    [InlineData("""{"status":"0"}""", "Giao dịch không thành công.", 0)]
    public void ACardAnswerWithoutItsMessageTellsWhetherTheCardWasCredited(string answer, string told, long chips)
    {
        OpenTopUp(chips: 0);
        game.Web.Answer("/payment/cardcharging2", answer);
        game.Tap("Thẻ cào", "10.000 Đ");
        game.Fill("Mã thẻ (PIN)", "12345678901234");
        game.Fill("Số serial", "9876543210");
        game.Tap("Nạp thẻ", "Đồng ý");
        game.UntilSees(told);

        // Also rules out the opposite message, so a credited card is not reported as failed as
        // well, nor the other way round.
        Assert.False(game.Sees(told == "Giao dịch thành công." ? "Giao dịch không thành công." : "Giao dịch thành công."));
        Assert.Equal(chips, game.Me.CHIP);
    }

    [Fact]
    public void ASendTappedTwiceChargesOneCard()
    {
        OpenTopUp(chips: 0);
        // The held answer keeps the charge under way; half a second later there is one post and
        // the processing text still covers the popup.
        game.Web.Hold("/payment/cardcharging2");
        game.Tap("Thẻ cào", "10.000 Đ");
        game.Fill("Mã thẻ (PIN)", "12345678901234");
        game.Fill("Số serial", "9876543210");
        game.Tap("Nạp thẻ", "Đồng ý");
        game.Step(0.5);

        Assert.Single(game.Web.CallsTo("/payment/cardcharging2"));
        Assert.True(game.Sees("Đang xử lý giao dịch..."));
    }

    [Fact]
    public void AnSmsIsHandedToTheComposerWithItsWholeBodyEncodedOrExplainedWhereNothingTakesIt()
    {
        // Puts characters that have a meaning in a link into the message body; the edit comes
        // before sign-in so that the client loads the changed table.
        game.Web.Edit("/game/paymentrate", table => table.Replace("TAV VI 20", "TAV&VI #20%"));
        OpenTopUp(chips: 1_000_000);
        game.Tap("SMS");
        game.SavePicture("shop/top-up-sms");
        var texts = game.Read(() => game.All<Label>().Where(label => label.Shown).Select(label => (label.Name, label.Text)).ToList());
        (string, string)[] row = [("TxtValueCost", "20,000"), ("TxtValueChip", "160,000"), ("TxtValueGold", "20")];
        Assert.All(row, text => Assert.Contains(text, texts));
        game.Tap("Mobifone");
        // Drops the clicks heard so far, so that the two counted below belong to the change from
        // Mobifone to Viettel.
        game.Sounds.Clear();
        game.Tap("Viettel");
        Assert.Equal(2, game.Sounds.Count(SoundManager.BUTTON_CLICK.Equals));
        game.Tap("20,000");
        Assert.True(game.Sees("TAV&VI #20%\ngửi 8788"));
        game.Tap("Đồng ý");
        // Unescaped, the & would end the body and the # would cut the link. Encoded, & is %26, a
        // space %20, # %23 and % %25.
        Assert.Equal(["sms:8788?&body=TAV%26VI%20%2320%25"], game.OpenedLinks);

        // From here links fail to open, so the same confirmation has to end in the dialog with the
        // copy button. The price is tapped again only if the confirmation is no longer up.
        game.LinksOpen = false;
        if (!game.Sees("TAV&VI #20%\ngửi 8788")) game.Tap("20,000");
        game.Tap("Đồng ý");
        Assert.True(game.Sees("LIÊN KẾT"));
        game.SavePicture("shop/sms-fallback");
        game.Tap("Sao chép");
        // What is copied is the message body alone, without the number to send it to.
        Assert.Equal("TAV&VI #20%", game.Stage.Clipboard.Text);
    }

    [Fact]
    public void EachFaceValueShowsWhatItsOwnRateCreditsWhateverTheTablesOrder()
    {
        // Lists 20000 before 10000, so tiles filled by position would swap their chips. 50000 has
        // no rate, and its tile shows the face value alone.
        game.Web.Answer("/game/paymentrate", """
            {"inapp":{"1":{"chip":250000,"gold":25,"android":"chip_1","ios":"chip_1"}},
             "card":{"viettel":{"20000":{"chip":200000,"gold":20},"10000":{"chip":100000,"gold":10}}}}
            """);
        OpenTopUp(chips: 0);
        game.Tap("Thẻ cào");

        string Tile(string faceValue) => game.Read(() => string.Join(' ',
            game.All<Button>().First(tile => tile.Name == faceValue).FindAll<Label>().Select(label => label.Text).Where(text => text != "")));
        Assert.Equal(["10.000 Đ 100,000", "20.000 Đ 200,000", "50.000 Đ"], [.. new[] { "10.000 Đ", "20.000 Đ", "50.000 Đ" }.Select(Tile)]);
    }

    [Fact]
    public void ARateTableThatCameAsAnErrorPageIsAskedForAgainByTheNextScenesTopUp()
    {
        game.Web.Answer("/game/paymentrate", "<html><body>Hotspot login</body></html>");
        game.AtHome("lananh88", chips: 1_000_000);
        // Restored only after sign-in has received the error page. Entering the lobby must then
        // fetch the table again, or the popup would have no packs.
        game.Web.Restore("/game/paymentrate");
        game.InLobby(GAMEID.TLMN);
        game.Tap("Nạp chip");

        game.UntilSees("$ 0.99");
    }

    [Fact]
    public void ACarrierNamedTwiceIsOfferedOnceWithTheTableNamedLater()
    {
        // Puts another viettel block ahead of the table's own. The carrier is listed once and the
        // later block wins, so 10,000 gives TAV VI 10 and not CU.
        game.Web.Edit("/game/paymentrate", table =>
            table.Replace("\"sms\":{", "\"sms\":{\"viettel\":{\"10000\":{\"chip\":1,\"gold\":1,\"sms\":\"CU\"}},"));
        OpenTopUp(chips: 1_000_000);
        game.Tap("SMS");

        Assert.Single(game.All<Label>(), label => label.Text == "Viettel");
        game.Tap("Viettel", "10,000");
        Assert.True(game.Sees("TAV VI 10\ngửi 8788"));
    }

    [Fact]
    public void APriceThatTheCarrierLacksOffersNoSms()
    {
        // An empty message text counts as no package: the player gets an explanation and no link
        // is opened.
        game.Web.Edit("/game/paymentrate", table => table.Replace("\"sms\":\"TAV VI 10\"", "\"sms\":\"\""));
        OpenTopUp(chips: 1_000_000);
        game.Tap("SMS", "Viettel", "10,000");

        Assert.True(game.Sees("Nhà mạng này chưa có gói SMS với mệnh giá này."));
        Assert.Empty(game.OpenedLinks);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void WithPaymentsOffTheOpeningAsksWhetherCardsAndSmsMayBeOffered(int status, bool offered)
    {
        game.Web.Edit("/users/login", answer => answer.Replace("\"payment_status\":1", "\"payment_status\":0"));
        game.AtHome("lananh88");
        game.Web.Answer("/users/checkpayment/", $$"""{"payment_status":{{status}}}""");
        game.Tap("Nạp chip");
        game.UntilSees("$ 0.99");

        Assert.Equal((offered, offered), (game.TryFind("Thẻ cào") is not null, game.TryFind("SMS") is not null));
        game.Tap("Close", "Nạp chip");
        // A yes is remembered, so opening the popup again sends no second request; a no is asked
        // again at each of the two openings.
        Assert.Equal(offered ? 1 : 2, game.Web.CallsTo("/users/checkpayment/").Count);
    }

    [Fact]
    public void ABuildWithoutTheStoreAndWithPaymentsOffShowsTheCardsWithoutAnySectionToggle()
    {
        game.Web.Edit("/users/login", answer => answer.Replace("\"payment_status\":1", "\"payment_status\":0"));
        game.AtHome("lananh88");
        game.Web.Answer("/users/checkpayment/", """{"payment_status":0}""");
        // Set after sign-in and before the popup is built. With the store gone and payments
        // refused, the cards are still shown as the one section left, without toggles to choose
        // between sections.
        game.Do(() => MyInfo.IS_APK_PURE = true);
        var popup = game.Show(new PopupShopManager());
        // Init hands over the popup's callbacks and must come before Show.
        game.Do(() =>
        {
            popup.Init(() => { }, popup.Hide);
            popup.Show(byGem: false);
        });
        game.UntilSees("10.000 Đ");

        Assert.Equal((false, false, false), (game.Sees("Kho ứng dụng"), game.Sees("Thẻ cào"), game.Sees("SMS")));
    }

    [Fact]
    public void TheDesktopSwitchOffersCardsInPlaceOfTheStore()
    {
        // The setting has to be there when the client starts, so this test builds a Journey of its
        // own.
        using var desktop = new Journey(configure: settings => settings with { PC_Version = true });
        desktop.AtHome("lananh88");
        desktop.Tap("Nạp chip");
        desktop.Step(0.5);

        Assert.Null(desktop.TryFind("Kho ứng dụng"));
        Assert.NotNull(desktop.TryFind("10.000 Đ"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void SettingUpThePopupClicksForEachSectionItTurnsOnAsATapDoes(bool desktop, int clicks)
    {
        using var player = new Journey(configure: settings => settings with { PC_Version = desktop });
        player.AtHome("lananh88");
        // Forgets the sounds of signing in, so that the count covers Init alone; the popup is
        // never shown.
        player.Sounds.Clear();
        player.Do(() => new PopupShopManager().Init(() => { }, () => { }));
        Assert.Equal(clicks, player.Sounds.Count(SoundManager.BUTTON_CLICK.Equals));
    }

    /// <summary>
    /// Signs in at VIP 0, sets the VIP points on the server and opens the popup from home. It
    /// returns once the first pack is listed, so callers can tap at once.
    /// </summary>
    void OpenTopUp(long chips, long vipPoints = 0)
    {
        game.AtHome("lananh88", chips, vipLevel: 0);
        game.Server.Server.Accounts.Update(game.Me.ID, account => account with { VipCollect = vipPoints });
        game.Tap("Nạp chip");
        game.UntilSees("$ 0.99");
    }

    /// <summary>
    /// Purchases not yet settled, by purchase token. The dictionary sits behind a static member, so
    /// this journey's stage is made current before it is read.
    /// </summary>
    Dictionary<string, DataNap> Pending()
    {
        game.Stage.MakeCurrent();
        return GameHelper.dictHisBuyInApp;
    }
}
