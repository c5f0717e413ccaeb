/*
 * Plays the fortune stick screen: shaking the pot, reading the slip and buying sticks by store or
 * scratch card. Open creates the account with its sticks, logs in and enters the scene, so it
 * comes first in each test. A shake changes the counts as soon as the server answers, while the
 * slip waits until StickPot.ShakeSeconds have passed; the tests step the clock to look at both
 * moments. Fortunes reaches into the running server to fix the drawn stick and read its count, and
 * game.Web replaces or trims answers.
 */
using System.Text.RegularExpressions;
using Tavrell.Client.Estates;
using Tavrell.Client.Tests.Account;
using Tavrell.DevServer.Estates;
using Tavrell.DevServer.Shop;

namespace Tavrell.Client.Tests.Estates;

public sealed class FortuneJourneys : IDisposable
{
    const long Start = 1_000_000;

    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    BoiToanController Screen => game.One<BoiToanController>();

    FortuneTelling Fortunes => game.Server.Server.Feature<FortuneTelling>();

    /// <summary>
    /// Takes the last label of that name and throws when there is none.
    /// </summary>
    string Count(string label) => game.All<Label>().Last(shown => shown.Name == label).Text;

    [Fact]
    public void AShakeSpendsAStickShakesThePotAndOpensTheSlipOnlyWhenTheStickHasFallen()
    {
        var stick = FortuneSticks.All[2];
        Open(sticks: 2);
        // Fixes the server's draw before the first shake, so the chips, name and number on the
        // slip are known.
        Fortunes.Draw = () => stick;
        Assert.Equal("x2", Count("Sticks"));

        Quickly("Lắc xăm");
        Assert.Equal((StickPot.LagHuAnimation, "x1"), (Screen.imgHuQue.State, Count("Sticks")));
        // The prize is already on both balances while the pot still shakes; only the slip is held
        // back.
        Assert.Equal((Start + stick.Chips, Start + stick.Chips), (game.Me.CHIP, game.Server.Server.Ledger.Balance(game.Me.ID)));
        Assert.Contains(StickPot.ShakeSound, game.Sounds);

        // Neither another shake nor the way home while the pot shakes.
        Quickly("Lắc xăm");
        Assert.True(game.Sees(BoiToanController.Busy));
        Quickly("Đồng Ý");
        Quickly("Back");
        Assert.True(game.Sees(BoiToanController.StayUntilDone));
        Quickly("Đồng Ý");
        // The second shake was stopped by the Busy alert in the client, so the server has seen one
        // call.
        Assert.Single(game.Web.CallsTo("/event/fortunetelling"));
        // Five quick clicks have used 0.25 seconds, so this looks at 1.45 seconds into the shake;
        // ShakeSeconds has to be longer than that for the slip to be still closed.
        game.Step(1.2);
        Assert.False(Screen.panelResult.Shown);
        game.SavePicture("estates/fortune-shaking");

        // Completes the shake: with the quick clicks the total is ShakeSeconds + 0.25.
        game.Step(StickPot.ShakeSeconds - 1.2);
        Assert.True(Screen.panelResult.Shown);
        Assert.True(Screen.imgHuQue.IsFallen);
        Assert.False(Screen.isLac);
        Assert.True(game.Sees(stick.Name) && game.Sees(stick.Meaning));
        Assert.Equal(Packed.Write(stick.Number), Screen.panelResult.txtXamSo.Text);
        Assert.Equal((Packed.Write(stick.Chips), false), (Screen.panelResult.txtDataChip.Text, Screen.panelResult.giftCard.Shown));
        Assert.Equal(1, Fortunes.Sticks(game.Me.ID));
        game.Step(0.6);
        game.SavePicture("estates/fortune-slip");

        game.Tap("Close", "Back");
        game.UntilScene(GameScene.HomeSceneV2);
    }

    /// <summary>
    /// An empty body, a wrong shape and a plain refusal end in the same NoStick alert, with the
    /// stick not spent and the pot at rest.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"status":0,"msg":"Bạn đã hết xăm."}""")]
    public void ARefusedOrUnreadableShakeChangesNothingAndDoesNotShakeThePot(string answer)
    {
        Open(sticks: 1);
        game.Web.Answer("/event/fortunetelling", answer);
        game.KeepsBalances(() => game.Tap("Lắc xăm"));
        Assert.True(game.Sees(BoiToanController.NoStick));
        Assert.Equal((StickPot.NoAction, false, "x1"), (Screen.imgHuQue.State, Screen.isLac, Count("Sticks")));
        // Waits a full shake, so a slip that was merely late would be caught here.
        game.Step(StickPot.ShakeSeconds);
        Assert.False(Screen.panelResult.Shown);
    }

    [Fact]
    public void AShakeAcceptedWithoutItsCountsStillDrawsTheStickAndAsksForTheChips()
    {
        Open(sticks: 2);
        // Cuts the stick count and the final chips together with the comma before them, which
        // keeps the rest valid JSON; a key standing first in the object would not match.
        game.Web.Edit("/event/fortunetelling", real => Regex.Replace(real, ",\"(xam|final_chip)\":[0-9]+", ""));
        game.Tap("Lắc xăm");
        game.Step(StickPot.ShakeSeconds + 0.2);
        Assert.True(Screen.panelResult.Shown);
        // With no count in the answer the client keeps showing 2 sticks rather than taking it as
        // zero. The missing chips are fetched by one "122" request and end equal to the ledger.
        Assert.Equal(("x2", 2), (Count("Sticks"), game.Me.XAM_BOI_TOAN));
        Assert.Single(game.Wire.Requests("122"));
        Assert.Equal(game.Server.Server.Ledger.Balance(game.Me.ID), game.Me.CHIP);
    }

    /// <summary>
    /// Both answers have status 1 but no stick count, so the message is shown and the client's
    /// count stays at 0.
    /// </summary>
    [Theory]
    [InlineData("/payment/xam", """{"status":1,"msg":"Bạn đã mua 5 quẻ xăm."}""", "Bạn đã mua 5 quẻ xăm.")]
    [InlineData("/payment/xamcard", """{"status":1,"items":{},"msg":"Nạp thẻ thành công."}""", "Nạp thẻ thành công.")]
    public void APurchaseAcceptedWithoutItsCountIsStillToldAsDone(string path, string answer, string alert)
    {
        Open(sticks: 0);
        game.Web.Answer(path, answer);
        game.Tap("Lắc xăm");
        // The store asks for a second confirmation, which needs 0.8 seconds to come up; the card
        // path needs its PIN and serial filled in instead.
        if (path == "/payment/xam")
        {
            game.Tap("Mua ngay");
            game.Step(0.8);
            game.Tap("Mua");
        }
        else
        {
            game.Tap("Nạp thẻ");
            game.Fill("Mã thẻ (PIN)", "12345678901234");
            game.Fill("Số serial", "9876543210");
            game.Tap("Nạp thẻ");
        }
        game.UntilSees(alert);
        Assert.Equal(0, game.Me.XAM_BOI_TOAN);
    }

    /// <summary>
    /// An empty object and an empty string both count as no prize: neither the gift card nor its
    /// "amount provider" text may appear.
    /// </summary>
    [Theory]
    [InlineData("""{"amount":"50.000","provider":"Viettel"}""", true)]
    [InlineData("{}", false)]
    [InlineData("\"\"", false)]
    public void AScratchCardPrizeShowsOnlyWhenTheAnswerHasOne(string card, bool shown)
    {
        Open(sticks: 1);
        // The figures fit the account made by Open: 1 stick less 1 leaves 0, and 1,000,000 + 1,000
        // chips make 1,001,000.
        game.Web.Answer("/event/fortunetelling",
            $$"""{"status":1,"chip":1000,"idxam":58,"name":"Quẻ Hạ","content":"Hung.","poem":"Đò ngang","xam":0,"final_chip":1001000,"card":{{card}}}""");
        game.Tap("Lắc xăm");
        game.Step(StickPot.ShakeSeconds + 0.2);
        Assert.True(Screen.panelResult.Shown);
        Assert.Equal(shown, Screen.panelResult.giftCard.Shown);
        Assert.Equal(shown, game.Sees("50.000 Viettel"));
    }

    [Fact]
    public void WithoutAStickTheShakeOpensTheShopWhoseStoreAndCardPurchasesShowOnBothCounts()
    {
        Open(sticks: 0);
        game.Tap("Lắc xăm");
        Assert.True(game.Sees("MUA XĂM"));
        // With no stick left, the shop opens without asking the server for a draw.
        Assert.Empty(game.Web.CallsTo("/event/fortunetelling"));
        game.SavePicture("estates/fortune-shop");

        game.Tap("Mua ngay");
        game.Step(0.8);
        game.Tap("Mua");
        game.UntilSees($"Bạn đã mua {FortuneTelling.StorePack} quẻ xăm.");
        game.Tap("Đồng Ý");
        var afterStore = "x" + FortuneTelling.StorePack;
        // The count on the screen behind and the one in the shop must both follow a purchase,
        // along with MyInfo.
        Assert.Equal((afterStore, afterStore, FortuneTelling.StorePack), (Count("Sticks"), Count("ShopSticks"), game.Me.XAM_BOI_TOAN));

        game.Tap("Nạp thẻ");
        // The server refuses this card, so neither balances nor sticks may move; the 14-digit one
        // further down is accepted.
        game.Fill("Mã thẻ (PIN)", "00012345678");
        game.Fill("Số serial", "9876543210");
        game.KeepsBalances(() => game.Tap("Nạp thẻ"));
        game.UntilSees(CardDesk.Refused);
        game.Tap("Đồng Ý");
        Assert.Equal(FortuneTelling.StorePack, game.Me.XAM_BOI_TOAN);

        // The accepted card is worth 20,000, and the cast drops any part of a stick left over by
        // the division.
        var byCard = (int)(20_000 / FortuneTelling.DongPerStick);
        game.Tap("Nạp thẻ");
        game.Fill("Mã thẻ (PIN)", "12345678901234");
        game.Fill("Số serial", "9876543210");
        game.Tap("Nạp thẻ");
        game.UntilSees($"Nạp thẻ thành công: {byCard} quẻ xăm.");
        game.Tap("Đồng Ý");
        var total = FortuneTelling.StorePack + byCard;
        Assert.Equal(("x" + total, "x" + total, total), (Count("Sticks"), Count("ShopSticks"), (int)Fortunes.Sticks(game.Me.ID)));
        Assert.True(game.Sees("MUA XĂM"));
    }

    /// <summary>
    /// In these rows the card follows the payment switch alone, whereas the store also needs
    /// IS_APK_PURE to be false.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, false, false)]
    public void TheShopOffersTheCardWhilePaymentsAreOnAndTheStoreOnABuildThatHasIt(bool pure, bool payment, bool card, bool store)
    {
        Open(sticks: 0);
        game.Do(() => (MyInfo.IS_APK_PURE, GameHelper.EnablePayment) = (pure, payment));
        game.Tap("Lắc xăm");
        Assert.Equal((card, store), (Screen.panelShop.theCao.Shown, Screen.panelShop.inApp.Shown));
    }

    /// <summary>
    /// Clicks and moves on only 0.05 seconds, so that several clicks fit inside one shake.
    /// </summary>
    void Quickly(string control)
    {
        game.Click(control);
        game.Step(0.05);
    }

    /// <summary>
    /// Leaves the game on the fortune screen with the given sticks and 1,000,000 chips. The sticks
    /// are posted before the login, so the first count shown includes them; the scene is then
    /// opened by calling the home screen's own loader.
    /// </summary>
    void Open(int sticks)
    {
        var account = game.Server.CreateAccount("lananh88", Start, vipLevel: 1);
        game.Server.Server.Ledger.Post("test", new DevServer.Posting(account.Id, sticks, DevServer.Currency.FortuneStick));
        game.Device.Remember("lananh88");
        game.UntilScene(GameScene.HomeSceneV2);
        game.Unobstructed().Do(Client.Home.GameEntry.LoadModuleBoiToan);
        game.UntilScene(GameScene.BoiToanScene);
        game.Step(0.3);
    }
}
