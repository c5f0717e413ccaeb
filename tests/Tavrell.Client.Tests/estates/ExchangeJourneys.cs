/*
 * Plays the chip-to-gem exchange from the home screen against the development server, or against
 * answers replaced through game.Web. A count is typed into gemReceive, Tab brings the preview into
 * chipChange, and the button sends the exchange. The checks then compare the client's balances in
 * game.Me with the server's chips in game.Player, and cover counts refused before sending and
 * answers that are unusable or lack a balance.
 */
using Tavrell.Client.Estates;
using Tavrell.Client.Tests.Account;
using Tavrell.DevServer.Estates;

namespace Tavrell.Client.Tests.Estates;

public sealed class ExchangeJourneys : IDisposable
{
    readonly Journey game = new Journey().AtHome("lananh88", chips: 5_000_000, vipLevel: 3);

    public void Dispose() => game.Dispose();

    ChipToGemController Exchange => game.One<ChipToGemController>();

    [Fact]
    public void GemsAreBoughtAtTheServersRateAndTheCostIsPreviewedWithTheFee()
    {
        game.Tap("Thêm", "Đổi gem");
        game.UntilScene(GameScene.ChipToGemScene);
        game.UntilSees("Đổi Chip Qua Gem Sẽ Mất Phí là 5% Tỉ Lệ Đổi Là 1Gem = 10,000 chip");
        game.Fill("gemReceive", "800");
        game.Press(Key.Tab);
        // The count is lowered to what the chips buy before the fee, 5,000,000 / 10,000 = 500, and
        // the 5% is then added to the cost: 5,000,000 + 250,000 = 5.25M.
        Assert.Equal(("500", "5.25M"), (Field("gemReceive"), Field("chipChange")));
        game.Fill("gemReceive", "");
        game.Press(Key.Tab);
        Assert.Equal("0", Field("chipChange"));

        game.Fill("gemReceive", "200");
        game.SavePicture("estates/chip-to-gem");
        game.Tap("Đổi gem");
        game.UntilSees("Đổi Gem thành công!");
        // The expected cost comes from the server's own CostOf, so the client must end on the
        // figure the server charged.
        Assert.Equal((5_000_000 - ChipToGem.CostOf(200), 200L), (game.Me.CHIP, game.Me.GEM));
        Assert.Equal(game.Me.CHIP, game.Player.Chips);
        game.Tap("Đồng Ý", "Back");
        game.UntilScene(GameScene.HomeSceneV2);
    }

    [Fact]
    public void TheGemsInHandShowAsPlainDigitsAndTheChipsAsAMoneyText()
    {
        // The gems go into the server's ledger and into the client's MyInfo, so both sides agree
        // before the scene opens.
        game.Server.Server.Ledger.Post("test gems", new DevServer.Posting(game.Me.ID, 1_500, DevServer.Currency.Gem));
        game.Do(() => MyInfo.GEM = 1_500);
        game.Tap("Thêm", "Đổi gem");
        game.UntilScene(GameScene.ChipToGemScene);
        Assert.True(game.Sees("1500") && game.Sees("5M"));
    }

    /// <summary>
    /// At a rate of 2,000,000,000 the 5M chips buy no whole gem; 5,000,000,000 gems at that rate
    /// would cost 10^19, beyond a long, so the product cannot be relied on. At 1,000,000 they buy
    /// 5, and the 10% fee makes 5.5M.
    /// </summary>
    [Theory]
    [InlineData(2_000_000_000, "5000000000", "0", "0")]
    [InlineData(1_000_000, "9999999999", "5", "5.5M")]
    public void APreviewBeyondTheChipsInHandIsLoweredToThemWhateverTheRate(int rate, string typed, string gems, string chips)
    {
        game.Web.Answer("/userinfo/init", $$"""{"status":1,"chip_to_gem_fee":10,"chip_to_gem_rate":{{rate}}}""");
        game.Tap("Thêm", "Đổi gem");
        game.UntilScene(GameScene.ChipToGemScene);
        game.Step(0.5);
        game.Fill("gemReceive", typed);
        game.Press(Key.Tab);
        Assert.Equal((gems, chips), (Field("gemReceive"), Field("chipChange")));
    }

    /// <summary>
    /// These refusals happen in the client: nothing, zero and a count beyond the int range each get
    /// their own alert, and no request leaves.
    /// </summary>
    [Theory]
    [InlineData("", "Bạn chưa nhập số gem muốn đổi!")]
    [InlineData("0", "Số Gem để đổi phải lớn hơn 0!")]
    [InlineData("9999999999", "Số Gem để đổi quá lớn!")]
    public void ACountThatCannotBeSentIsRefusedHere(string count, string alert)
    {
        game.Tap("Thêm", "Đổi gem");
        game.UntilScene(GameScene.ChipToGemScene);
        game.Step(0.5);
        game.Stage.MakeCurrent();
        // The count is written straight into the field, without typing and Tab, so that the
        // button's own check has to deal with it.
        Exchange.Find<TextField>()!.Text = count;
        game.KeepsBalances(() => game.Tap("Đổi gem"));
        Assert.True(game.Sees(alert));
        Assert.Empty(game.Web.CallsTo("/userinfo/chiptogem"));
    }

    /// <summary>
    /// An empty body is no JSON at all, and an array is JSON of the wrong shape; both must leave
    /// the balances alone and not be told as success.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    public void AnUnusableAnswerChangesNoBalance(string answer)
    {
        game.Web.Answer("/userinfo/chiptogem", answer);
        game.Tap("Thêm", "Đổi gem");
        game.UntilScene(GameScene.ChipToGemScene);
        game.Fill("gemReceive", "3");
        game.KeepsBalances(() => game.Tap("Đổi gem"));
        Assert.False(game.Sees("Đổi Gem thành công!"));
    }

    [Theory]
    [InlineData("chip")]
    [InlineData("gem")]
    [InlineData("chip", "gem")]
    public void AnExchangeAcceptedWithoutABalanceIsStillDoneAndTheChipsAreAskedFor(params string[] missing)
    {
        game.Web.Edit("/userinfo/chiptogem", real => JsonKeys.Without(real, missing));
        game.Tap("Thêm", "Đổi gem");
        game.UntilScene(GameScene.ChipToGemScene);
        game.Fill("gemReceive", "200");
        game.Tap("Đổi gem");
        game.UntilSees("Đổi Gem thành công!");
        game.Step(0.5);
        // Only a missing chip balance causes a "122" request. A missing gem balance is not asked
        // for, so GEM stays at 0 although 200 were bought, while the chips match the server in all
        // three rows.
        Assert.Equal(missing.Contains("chip") ? 1 : 0, game.Wire.Requests("122").Count);
        Assert.Equal((game.Player.Chips, missing.Contains("gem") ? 0L : 200L), (game.Me.CHIP, game.Me.GEM));
    }

    string Field(string name) => ((TextField)game.Find(name)).Text;
}
