/*
 * Plays the cosmetics shop through its screens against a test server: borders, name colours,
 * protectors and houses. OpenShop brings lananh88 home with the given chips and VIP level and
 * opens the shop; the tests then tap labels and compare what the player sees with the client's
 * data and the requests sent. Several hold, fail or rewrite a web answer, which has to happen
 * before the tap that asks for it.
 */
using Tavrell.Client.Account;
using Tavrell.Client.Tests.Home;
using Tavrell.Client.Tests.Shop;
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Tests.Account;

public sealed class CosmeticsShopJourneys : IDisposable
{
    const string Buy = "/users/buyavatarborder", Red = "255,110,110";

    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABoughtBorderStaysListedUntilTheShopReopensAndIsNotSoldTwice()
    {
        game.Web.Fail("/avatar_border/2.png");
        game.Web.Fail("/avatar_border/2_min.png");
        OpenShop(vipLevel: 1);
        game.Tap("Offer4", "Mua");
        Assert.True(game.Sees("Bạn cần đạt VIP 2 để được sỡ hữu khung Avatar này!"));
        game.Tap("Đồng ý", "Close", "Offer2", "Mua", "Đồng ý", "Offer2", "Mua");
        Assert.True(game.Sees("Bạn đã sở hữu khung Avatar này!"));
        // Three attempts, one request: Offer4 is refused for VIP 1 against 2 and the second try at
        // Offer2 for being owned, both before anything is sent.
        Assert.Single(game.Web.CallsTo(Buy));

        game.Tap("Đồng ý", "Close", "Close", "Cosmetics");
        Assert.DoesNotContain(game.All<Button>(), button => button.Name == "Offer2");
    }

    /// <summary>
    /// The second answer carries a chip of 0, which must not reach the balance: a failed purchase
    /// leaves 10,000,000 chips, the one border owned from the start and the purchase dialog open.
    /// </summary>
    [Theory]
    [InlineData("", ConstText.ErrorConnectionLow)]
    [InlineData("""{"status":-4,"chip":0}""", "Không đủ CHIP!")]
    [InlineData("""{"status":0,"msg":"Bạn đang trong ván bài."}""", "Bạn đang trong ván bài.")]
    public void AFailedPurchaseChangesNothing(string answer, string? message)
    {
        game.Web.Answer(Buy, answer);
        OpenShop();
        game.KeepsBalances(() => game.Tap("Offer1", "Mua"));

        Assert.Equal(message, game.All<MessageBox>().SingleOrDefault()?.Message);
        Assert.Equal((10_000_000, 1, true), (game.Me.CHIP, game.Me.MY_BORDERS_AVATAR.Count, game.Sees("MUA KHUNG")));
    }

    [Fact]
    public void ASecondTapOnBuyBeforeTheAnswerSendsAgainAndTheServerRefusesItWithNothingSpentTwice()
    {
        // With the answers held, the client can't yet know that the border is sold. After Restore
        // the price of 500,000 is gone once, from the client and the server's ledger alike.
        game.Web.Hold(Buy);
        OpenShop();
        game.Tap("Offer1", "Mua");
        game.Tap("Mua");
        Assert.Equal(2, game.Web.CallsTo(Buy).Count());

        game.Web.Restore(Buy);
        game.Step(0.5);
        Assert.Equal((9_500_000L, 9_500_000L), (game.Me.CHIP, game.Server.Server.Ledger.Balance(game.Me.ID)));
        Assert.Contains(1, game.Me.MY_BORDERS_AVATAR);
    }

    [Fact]
    public void APurchaseAnsweredAfterTheScreenWasLeftStillCounts()
    {
        game.Web.Hold(Buy);
        OpenShop();
        // Both windows are closed and the player is in a lobby before the answer comes, so
        // applying it must not depend on the shop's screen.
        game.Tap("Offer1", "Mua", "Close", "Close");
        game.InLobby(GAMEID.TLMN);
        game.Web.Restore(Buy);
        game.Step(0.5);

        Assert.Equal((9_500_000, true), (game.Me.CHIP, game.Me.MY_BORDERS_AVATAR.Contains(1)));
    }

    [Fact]
    public void AColourIsPaidForAndAFailedReloadKeepsTheTable()
    {
        OpenShop();
        game.Tap("Màu tên");
        game.SavePicture("account/shop-colours");
        game.Tap(Red, "Đồng Ý");
        Assert.True(game.Sees("Đổi Màu Vip Vip Công"));
        Assert.Equal("8M", game.One<ShopBorderAvatar>().Find<MoneyPill>()!.Amount.Text);

        // The second colour is paid for, 8M down to 6M, but the table of colours can't be loaded
        // again; the old entry must survive instead of being emptied.
        game.Web.Fail("/userinfo/usercolor");
        game.Tap("Đồng ý", "255,160,70", "Đồng Ý");
        Assert.Equal((6_000_000, Red), (game.Me.CHIP, DataHelper.UserColorChat["lananh88"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APurchaseAcceptedWithoutItsChipsIsMadeAndTheChipsAreAskedFor(bool border)
    {
        game.Web.Edit(border ? Buy : "/userinfo/changeColor", answer => JsonKeys.Without(answer, "chip"));
        OpenShop();
        var refreshes = game.Wire.Requests(CommandKey.REFRESH).Count;
        if (border) game.Tap("Offer1", "Mua");
        else game.Tap("Màu tên", Red, "Đồng Ý");

        Assert.True(game.Sees(border ? "Giao dịch thành công!" : "Đổi Màu Vip Vip Công"));
        Assert.Equal(refreshes + 1, game.Wire.Requests(CommandKey.REFRESH).Count);
        // Equality alone could also hold before the purchase; the second condition makes sure that
        // the price has been taken.
        game.Until(() => game.Me.CHIP == game.Player.Chips && game.Player.Chips < 10_000_000);
        Assert.Equal((border, !border), (game.Me.MY_BORDERS_AVATAR.Contains(1), DataHelper.UserColorChat.ContainsKey("lananh88")));
    }

    /// <summary>The colour is bought from the global alert's OK, which closes its question: the next question takes its taps at once.</summary>
    [Fact]
    public void WhileAColourIsBoughtTheAlertTakesAnotherColourAndTheQuitQuestion()
    {
        game.Web.Hold("/userinfo/changeColor");
        OpenShop();
        game.Tap("Màu tên", Red, "Đồng Ý", "255,160,70", "Đồng Ý");
        Assert.Equal(2, game.Web.CallsTo("/userinfo/changeColor").Count);

        game.Do(() => game.Stage.Input.CloseRequested());
        game.Step();
        game.Press(Key.Enter);
        Assert.True(game.Stage.QuitRequested);
    }

    /// <summary>
    /// VIP 2 is too low in both rows. One chip short of 2,000,000 gives the chip message; the exact
    /// price passes that check and meets the level check.
    /// </summary>
    [Theory]
    [InlineData(1_999_999, "Bạn Không Đủ Chip Để Mua Màu Này!")]
    [InlineData(2_000_000, "Bạn Cần Đạt VIP 3 Để Mua Màu Này!")]
    public void AColourIsRefusedForTheChipsBeforeTheLevel(long chips, string message)
    {
        OpenShop(chips, vipLevel: 2);
        game.Tap("Màu tên", Red, "Đồng Ý");

        Assert.True(game.Sees(message));
        Assert.Empty(game.Web.CallsTo("/userinfo/changeColor"));
    }

    [Fact]
    public void AStorePurchaseIsRedeemedForTheItemThatItWasStartedFor()
    {
        OpenShop();
        var store = HeldStore.Install(game);
        game.Tap("Hộ thân");
        game.SavePicture("account/shop-protectors");
        game.Tap("Quý Phi");
        game.SavePicture("account/shop-protector");
        game.Tap("60 NGÀY");
        game.SavePicture("account/shop-protector-payment");
        // The payment is started for Quý Phi, then the windows are closed and another protector is
        // opened before the store completes; the days must still go to the first.
        game.Tap("129.000đ", "Close", "Close", "Soái Ca");
        store.Complete("avoid_60");

        game.UntilSees("Quý Phi sẽ bảo vệ bạn thêm 60 ngày.");
    }

    [Theory]
    [InlineData("200.000đ", null)]
    [InlineData("non", null)]
    [InlineData("non", "sms:8888?body=pay")]
    public void ACardOrADurationThatTheStoreLacksLeadsToTheAdmin(string price, string? admin)
    {
        OpenShop();
        if (admin is not null) DataHelper.ZALO_ADD = admin;
        // With ZALO_ADD left as it is, the tap on the alert opens that link; with an sms: address
        // the same tap must open nothing.
        string[] opened = admin is null ? [DataHelper.ZALO_ADD] : [];
        game.Tap("Hộ thân", "Thần Bài", "120 NGÀY", price);
        Assert.True(game.Sees("Liên Hệ Admin"));
        game.Tap("Đồng Ý");

        Assert.Equal(opened, game.OpenedLinks);
    }

    [Fact]
    public void TheHousesLeaveOutTheOneThatEverybodyStartsWith()
    {
        OpenShop();
        DataHelper.DuLieuNha.Clear();
        foreach (var id in new[] { "5dc03420e52b8e2d238b6045", "villa" })
            DataHelper.DuLieuNha[id] = new My_Item(id, 1, 0);
        // The table was refilled after the shop had opened, so the tab has to list what is there
        // when it is tapped.
        game.Tap("Nhà");

        Assert.NotNull(game.TryFind("nha villa"));
        Assert.Null(game.TryFind("nha 5dc03420e52b8e2d238b6045"));
    }

    /// <summary>
    /// The defaults satisfy both checks on a colour, 2,000,000 chips and VIP 3, so a test that
    /// wants a refusal has to lower them.
    /// </summary>
    void OpenShop(long chips = 10_000_000, int vipLevel = 3) => game.AtHome("lananh88", chips, vipLevel).Tap("Cosmetics");
}
