/*
 * Plays a client against its own server to check how the offers on the home screen lead to the
 * top-up popup. xUnit builds the class anew for each test, so a Journey and its player last for
 * one test and are disposed after it. Answers are changed before the client asks for them; taps
 * then follow the labels a player reads.
 */
using Tavrell.Client.Tests.Account;

namespace Tavrell.Client.Tests.Shop;

public sealed class OfferJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void APromotionIsAdvertisedOnTheFirstHomeScreenAndThenTitlesTheTopUp()
    {
        // Edited as text before the client starts, so the init answer already carries the
        // promotion; its value "2" is what appears as X2.
        game.Web.Edit("/game/init", init => init.Replace("\"promotion\":{\"value\":1", "\"promotion\":{\"end_date\":\"31/12/2026\",\"value\":\"2\""));
        game.Server.CreateAccount("lananh88");
        game.Device.Remember("lananh88");
        game.UntilSees("KHUYẾN MÃI NẠP");
        Assert.True(game.Sees("X2") && game.Sees("31/12/2026"));
        game.SavePicture("shop/promotion");
        Assert.Equal(1, game.Device.Stored.GetInt("isShowed", -1));

        game.Tap("Nạp ngay");
        game.UntilSees("NẠP TIỀN");
        Assert.True(game.Sees("Khuyến mãi nạp") && game.Sees("X2") && !game.Sees("KHUYẾN MÃI NẠP"));
    }

    [Fact]
    public void NoPromotionShowsNeitherTheAlertNorTheTitle()
    {
        game.AtHome("lananh88").Tap("Nạp chip");
        game.UntilSees("NẠP TIỀN");

        Assert.False(game.Sees("KHUYẾN MÃI NẠP") || game.Sees("Khuyến mãi nạp"));
    }

    [Fact]
    public void TheFirstPurchaseOfferLeadsToTheChipTabAboveTheEvents()
    {
        game.AtHome("lananh88");
        // The hint is not certain to be up, so it is closed only when found.
        if (game.TryFind("CloseHint") is { } hint) game.Click(hint);
        game.Tap("Khuyến mãi", "Ưu đãi nạp lần đầu");
        game.SavePicture("shop/first-purchase");
        game.Tap("Nạp ngay");

        Assert.False(game.Sees("NẠP LẦN ĐẦU"));
        game.UntilSees("$ 0.99");
        game.Tap("$ 0.99");
        Assert.True(game.Sees("CỬA HÀNG THỬ"));
    }

    [Theory]
    [InlineData("Khuyến mãi")]
    [InlineData("Nạp chip")]
    public void TheFreeChipsGoWithTheRestOfHomeUnderAFullScreenPopup(string tap)
    {
        game.AtHome();
        Assert.NotEmpty(game.All<Client.Slots.HomeFreeChips>());
        game.Tap(tap);
        // The free chips are counted after a step, not right after the tap.
        game.Step(1);
        Assert.Empty(game.All<Client.Slots.HomeFreeChips>());
    }
}
