/*
 * Checks the purchase service from the product list to the receipt, first with a HeldStore whose
 * readiness and completions the test times, then with the local store and its dialog.
 * CallServiceGetProductInAppId fetches the product ids and starts the store, which reports back to
 * the service; OnPurchaseClicked then buys and keeps a callback for the product. The service is
 * reached through a static instance, so a HeldStore has to be installed before the product list is
 * asked for.
 */
using Tavrell.Client.Shop;
using Tavrell.Client.Tests.Account;

namespace Tavrell.Client.Tests.Shop;

public sealed class PurchaseServiceJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    static PurchasingHelper Service => PurchasingHelper.Instance;

    [Fact]
    public void EachCompletedPurchaseGoesToTheCallerOfItsProduct()
    {
        game.AtHome();
        var store = HeldStore.Install(game);
        List<string> chips = [], gems = [];
        Service.CallServiceGetProductInAppId();
        game.Until(() => Service.IsInited);

        Service.OnPurchaseClicked("chip_1", purchase => chips.Add(purchase.PurchaseToken));
        Service.OnPurchaseClicked("gem_5", purchase => gems.Add(purchase.PurchaseToken));
        store.Complete("chip_1", "first");
        store.Complete("gem_5", "second");
        // The callback of gem_5 was used up by "second", so this further completion reaches nobody
        // and gems keeps one token.
        store.Complete("gem_5", "nobody waits");

        Assert.Equal(["first"], chips);
        Assert.Equal(["second"], gems);
        Assert.Equal(["chip_1", "gem_5"], store.Bought);
    }

    [Fact]
    public void APurchaseAskedForBeforeTheStoreIsReadyWaitsAndOnlyTheLatestIsBought()
    {
        game.AtHome();
        var store = HeldStore.Install(game, readyAtOnce: false);
        List<string> done = [];

        Service.OnPurchaseClicked("chip_1", purchase => done.Add("early " + purchase.ProductId));
        Service.OnPurchaseClicked("chip_2", purchase => done.Add("late " + purchase.ProductId));
        Assert.True(game.IsWaiting);
        Service.CallServiceGetProductInAppId();
        game.Until(() => game.Web.CallsTo("/game/inappId").Count == 1);
        // Ready calls the listener that Initialize stores, so the answer to the product list must
        // have been handled first; seeing the request is not enough.
        game.Step(0.2);
        store.Ready();
        game.Step(0.4);
        // The waiting purchase does not start at once: nothing is bought 0.4 s after the store
        // became ready, but by 0.6 s chip_2 is.
        Assert.Empty(store.Bought);
        game.Step(0.2);
        store.Complete("chip_2");

        Assert.Equal(["chip_2"], store.Bought);
        Assert.Equal(["late chip_2"], done);
        Assert.False(game.IsWaiting);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"chip":["chip_1"],"bad":"chip_2"}""")]
    public void AnUnusableListOfProductsIsAskedForAgain(string answer)
    {
        game.AtHome();
        game.Web.Answer("/game/inappId", answer);
        Service.CallServiceGetProductInAppId();
        // Lets the bad answer be handled before the good one is restored. The second call must
        // send a second request, so a failed list neither counts as loaded nor leaves the wait
        // cover up. In the third case one entry that is not a list spoils the answer, though
        // chip_1 could be read.
        game.Step(0.5);
        game.Web.Restore("/game/inappId");
        Service.CallServiceGetProductInAppId();
        game.Until(() => Service.IsInited);

        Assert.Equal(2, game.Web.CallsTo("/game/inappId").Count);
        Assert.NotNull(Service.GetProductMetadata("chip_1"));
        Assert.False(game.IsWaiting);
    }

    [Fact]
    public void TheLocalStoreSaysWhatItIsAndBuysOnlyWhenConfirmed()
    {
        game.AtHome("lananh88").Tap("Cosmetics", "Hộ thân", "Quý Phi", "60 NGÀY", "129.000đ");
        game.UntilSees("CỬA HÀNG THỬ");
        Assert.True(game.Sees("Đây là cửa hàng thử nghiệm của bản máy tính: không có tiền thật nào bị trừ."));
        Assert.True(game.Sees("Hộ thân 60 ngày"));
        game.SavePicture("shop/local-store");
        game.Tap("Huỷ");
        Assert.False(game.Sees("CỬA HÀNG THỬ"));
        // Cancelling closes the dialog without a post to the server, and the same price can be
        // bought straight afterwards.
        Assert.Empty(game.Web.CallsTo("/payment/avoidcard"));

        game.Tap("129.000đ", "Mua");
        game.UntilSees("Quý Phi sẽ bảo vệ bạn thêm 60 ngày.");
    }

    // A listing that cannot be read, or that lacks a product's title, leaves the product shown by its id.
    [Theory]
    [InlineData(null, "5 lượt quay", "$3.99")]
    [InlineData("", "tavrell.wheel.5", "")]
    [InlineData("""{"tavrell.wheel.5":{"price":"$3.99"}}""", "tavrell.wheel.5", "")]
    public void TheLocalStoreShowsEachProductByTheTitleAndPriceOfItsListing(string? listing, string title, string price)
    {
        game.AtHome();
        // Null keeps the server's own listing, the case where title and price are both known.
        if (listing is not null) game.Web.Answer("/store/products", listing);
        game.Stage.MakeCurrent();
        PurchasingHelper.Instance.CallServiceGetProductInAppId();
        game.Until(() => Service.IsInited);
        Service.OnPurchaseClicked("tavrell.wheel.5", _ => { });
        game.UntilSees("CỬA HÀNG THỬ");

        // An entry without a title loses its price too: {"price":"$3.99"} gives the id as title
        // and an empty price, so $3.99 must not be on screen.
        Assert.Equal(new StoreProduct("tavrell.wheel.5", title, price), Service.GetProductMetadata("tavrell.wheel.5"));
        Assert.True(game.Sees(title));
        Assert.Equal(price != "", game.Sees("$3.99"));
    }
}
