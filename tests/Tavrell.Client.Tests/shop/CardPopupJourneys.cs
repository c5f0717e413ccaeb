/*
 * Tests the popup that pays with a scratch card, for fortune sticks or for hammers. Open puts it
 * in the home scene, Init sets the price and goods, FillCard types the numbers, and a tap posts
 * the form to an address that depends on the goods. The web answers are prepared before the tap,
 * so each test decides what the popup has to handle.
 */
using Tavrell.Client.Home;
using Tavrell.Client.Shop;
using Tavrell.Client.Tests.Account;

namespace Tavrell.Client.Tests.Shop;

public sealed class CardPopupJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void FortuneSticksArePostedByThePopupWhichHandsOverTheAnswerAndClosesEmpty()
    {
        var answers = new List<string>();
        var popup = Open();
        game.Web.Answer("/payment/xamcard", """{"status":1}""");
        popup.Init("20000", CardGoods.FortuneSticks, answers.Add);
        FillCard();
        game.Tap("Nạp thẻ");

        Assert.Equal(["""{"status":1}"""], answers);
        var form = game.Web.CallsTo("/payment/xamcard").Single().Form!;
        // Price, carrier, PIN and serial, in this order; the carrier was not chosen by the test.
        Assert.Equal(["20000", "mobifone", "12345678901234", "9876543210"], form.Select(field => field.Value));
        Assert.False(popup.Shown);
        Assert.Equal(("", ""), (popup.Form.Pin.Text, popup.Form.Serial.Text));
    }

    [Theory]
    [InlineData("""{"silver_hammer":2,"gold_hammer":7}""", true)]
    [InlineData("""{"silver_hammer":2}""", false)]
    public void AHammerPackTellsTheEventItsNewCountAndTheServersMessage(string items, bool counted)
    {
        var popup = Open();
        var hammers = game.Show(new Hammers());
        game.Web.Answer("/payment/hammercard", $$"""{"status":1,"msg":"Mua búa thành công","items":{{items}}}""");
        popup.Init("50000", CardGoods.SilverHammers);
        // The second Init replaces the first, so the form must ask for gold hammers.
        popup.Init("50000", CardGoods.GoldHammers);
        FillCard();
        game.Tap("Nạp thẻ");

        Assert.Equal("gold_hammer", game.Web.CallsTo("/payment/hammercard").Single().Form!.Last().Value);
        // The count comes from the item named after the goods bought: 7 for gold. When the answer
        // lists silver alone, no count is reported, though the message still shows.
        Assert.Equal(counted ? [(CardGoods.GoldHammers, 7)] : [], hammers.Counts);
        Assert.True(game.Sees("Mua búa thành công"));
        game.Tap("Đồng Ý");
        Assert.False(popup.Shown);
    }

    [Fact]
    public void AnEmptyAnswerLeavesNoProcessingPanel()
    {
        var popup = Open();
        game.Web.Answer("/payment/hammercard", "");
        popup.Init("50000", CardGoods.GoldHammers);
        FillCard();
        // With no answer to read, the balances must stay as they were.
        game.KeepsBalances(() => game.Tap("Nạp thẻ"));

        Assert.False(game.Sees("Đang xử lý..."));
    }

    PopupCardControll Open()
    {
        game.AtHome("lananh88");
        game.Stage.MakeCurrent();
        // In the scene, as a seller holds it: under the run's alert.
        return HomeControllerV2.api!.Add(new PopupCardControll(new CardForm()));
    }

    void FillCard()
    {
        game.Fill("Mã thẻ (PIN)", "12345678901234");
        game.Fill("Số serial", "9876543210");
    }

    /// <summary>
    /// Stands in for the event screen and records each call, so a test can check both the type and
    /// the count.
    /// </summary>
    sealed class Hammers : Node, IHammerCounts
    {
        public List<(int, int)> Counts { get; } = [];

        public void CapNhatBuaSauKhiMua(int Id_Type, int Count) => Counts.Add((Id_Type, Count));
    }
}
