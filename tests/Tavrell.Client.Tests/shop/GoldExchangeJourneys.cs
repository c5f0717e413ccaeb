/*
 * Tests the popup that exchanges Gold for chips or for scratch cards. Open signs in with a million
 * chips, posts the Gold to the ledger and shows the popup, whose success messages collect in
 * exchanged. An offer has to be confirmed before its request goes out, and the tests check the
 * balances, the form sent, and what happens when an answer is incomplete or late.
 */
using Tavrell.Client.Shop;
using Tavrell.Client.Tests.Account;

namespace Tavrell.Client.Tests.Shop;

public sealed class GoldExchangeJourneys : IDisposable
{
    readonly Journey game = new();
    readonly List<string> exchanged = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void GoldBuysChipsAfterAConfirmationAndTheBalancesAreTheAnswers()
    {
        var popup = Open(gold: 1_000);
        // Open leaves card exchange off unless asked, and then the tab for cards is absent.
        Assert.False(game.Sees("Thẻ cào"));
        game.SavePicture("shop/gold-exchange");
        game.Tap("500 Gold");
        Assert.True(game.Sees("Dùng 500 Gold đổi 550,000 chip."));
        game.Tap("Đồng ý");

        // 1,000,000 + 550,000 chips and 1,000 - 500 Gold.
        Assert.Equal((1_550_000, 500), (game.Me.CHIP, game.Me.GOLD));
        Assert.Equal(["Bạn đã đổi 500 Gold lấy 550,000 chip."], exchanged);
        game.Tap("1000 Gold", "Đồng ý");
        Assert.True(game.Sees("Bạn không đủ Gold để đổi."));
        game.Step(3.2);
        Assert.False(game.Sees("Bạn không đủ Gold để đổi."));
        // The server's ledger agrees that the refused offer of 1000 Gold took nothing from the 500
        // left.
        Assert.Equal(500, game.Server.Server.Ledger.Balance(game.Me.ID, Currency.Gold));
        Assert.NotNull(popup);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("""{"message":"ok"}""", true)]
    [InlineData("""{"code":"","message":"ok","items":{}}""", true)]
    [InlineData("""{"code":"x","message":"Không được","items":{"chip":1,"gold":1,"vippoint":1}}""", false)]
    public void AnAnswerWithoutItsBalancesChangesNoneAndFreesTheNextExchange(string answer, bool accepted)
    {
        Open(gold: 1_000);
        game.Web.Answer("/event/exchangechip", answer);
        var refreshes = game.Wire.Requests(CommandKey.REFRESH).Count;
        game.KeepsBalances(() => game.Tap("100 Gold", "Đồng ý"));

        Assert.Equal(accepted ? ["ok"] : [], exchanged);
        // An accepted answer that lacks the balances makes the client ask the server for them
        // once.
        Assert.Equal(accepted ? refreshes + 1 : refreshes, game.Wire.Requests(CommandKey.REFRESH).Count);
        game.Tap("100 Gold");
        Assert.True(game.Sees("Dùng 100 Gold đổi 100,000 chip."));
    }

    [Fact]
    public void CardRowsAreLockedBelowTheirVipLevelAndATapWhileConfirmingChangesNothing()
    {
        var popup = Open(gold: 0, exchangeCards: true);
        game.Tap("Thẻ cào");
        game.SavePicture("shop/gold-exchange-cards");
        Assert.True(game.Sees("VIP 1") && game.Sees("VIP 4") && game.Sees("VIP 6"));

        game.Tap("20.000 Đ");
        var other = (Button)game.All<Node>().Last(node => node.Name == "50.000 Đ");
        // Calls the handler directly, because the confirmation is open at this point. The popup's
        // current value becomes 50000, yet the request must carry the 20000 that was being
        // confirmed.
        other.Clicked!();
        Assert.Equal("50000", popup.CurrentValueCard);
        game.Tap("Đồng ý");
        Assert.True(game.Sees("Đổi thẻ cào chưa mở trên máy chủ này."));
        Assert.Equal("20000", game.Web.CallsTo("/event/exchangecard").Single().Form!.Single(pair => pair.Key == "amount").Value);
    }

    [Fact]
    public void ACarrierIsNamedByItsIdWithItsFirstLetterInCapitalsWhereverItStands()
    {
        game.Web.Answer("/game/exchange", """
            {"gold_to_card":{"provider":["viettel","zing","anna"],"rate":{"20000":25}},"vip_exchange_card":[20000],"gold_to_chip":{}}
            """);
        Open(gold: 0, exchangeCards: true);
        game.Tap("Thẻ cào");

        var carriers = game.All<CarrierChoice>().Select(choice => choice.Carrier).ToList();
        // Each occurrence of the first letter is raised, so anna becomes AnnA, while viettel and
        // zing have theirs just once. The request further down still sends the plain id.
        Assert.Equal(["Viettel", "Zing", "AnnA"], carriers);
        game.Tap("AnnA");
        game.Tap("20.000 Đ", "Đồng ý");
        Assert.Equal("anna", game.Web.CallsTo("/event/exchangecard").Single().Form!.Single(pair => pair.Key == "provider").Value);
    }

    [Theory]
    [InlineData("500 Gold", "/event/exchangechip", false)]
    [InlineData("20.000 Đ", "/event/exchangecard", true)]
    public void AConfirmationTappedAgainBeforeItsAnswerExchangesOnce(string offer, string path, bool cards)
    {
        Open(gold: 1_000, exchangeCards: cards);
        if (cards) game.Tap("Thẻ cào");
        // Holds the answer back so that the confirmation can be tapped again while the first
        // request is pending.
        game.Web.Hold(path);
        game.Tap(offer);

        Assert.Equal(1, game.TapsBeforeTheAnswer(game.Find("Đồng ý"), () => game.Web.CallsTo(path).Count));
        game.Web.Restore(path);
        game.Step(0.3);
        Assert.False(game.Sees("Đồng ý"));
        if (!cards) Assert.Equal((1_550_000, 500), (game.Me.CHIP, game.Me.GOLD));
        // The offer works again once the answer is in; the 1,000 Gold covers 500 twice.
        game.Tap(offer, "Đồng ý");
        Assert.Equal(2, game.Web.CallsTo(path).Count);
    }

    PopupExchangeManager Open(long gold, bool exchangeCards = false)
    {
        game.AtHome("lananh88", chips: 1_000_000);
        game.Server.Server.Ledger.Post("test", new Posting(game.Me.ID, gold, Currency.Gold));
        game.Stage.MakeCurrent();
        // A static switch shared by the tests, so it is set on each call and before the popup is
        // built.
        GameHelper.EnableExchange = exchangeCards;
        var popup = game.Show(new PopupExchangeManager());
        popup.Init(exchanged.Add, popup.Hide);
        game.Step(0.5);
        popup.Show();
        game.Step(0.3);
        return popup;
    }
}
