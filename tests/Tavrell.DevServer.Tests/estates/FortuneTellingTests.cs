/*
 * Tests fortune sticks: drawing one for chips, and buying them with a store token or a phone card.
 * Sticks are a currency of their own in the ledger, read through Fortunes.Sticks, so the tests
 * compare both the web answer and the balance behind it. Draw is replaced where the prize must be
 * known.
 */
using Tavrell.DevServer.Estates;
using Tavrell.DevServer.Shop;

namespace Tavrell.DevServer.Tests.Estates;

public sealed class FortuneTellingTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    FortuneTelling Fortunes => host.Server.Feature<FortuneTelling>();

    [Fact]
    public void AShakeSpendsAStickAndPaysItsChipsTogetherAndWithoutAStickNothingMoves()
    {
        var lan = host.SignIn("lananh88", chips: 1_000_000);
        // One stick is put straight into the ledger, enough for the first shake and none for the
        // second.
        host.Server.Ledger.Post("test", new Posting(lan.AccountId, 1, Currency.FortuneStick));
        var stick = FortuneSticks.All[^1];
        Fortunes.Draw = () => stick;

        var drawn = lan.Post("/event/fortunetelling");
        // The trailing 0 is the number of sticks left after the draw.
        Assert.Equal((1, stick.Number, stick.Name, stick.Verse, 0), (drawn["status"].Int, drawn["idxam"].Int, drawn["name"].Text, drawn["poem"].Text, drawn["xam"].Int));
        Assert.Equal((stick.Chips, 1_000_000 + stick.Chips), (drawn["chip"].Long, drawn["final_chip"].Long));

        var refused = lan.Post("/event/fortunetelling");
        Assert.Equal((0, FortuneTelling.NoStick), (refused["status"].Int, refused["msg"].Text));
        // The refused shake changes neither balance: the chips still hold one prize and the sticks
        // stay at 0.
        Assert.Equal((1_000_000 + stick.Chips, 0L), (host.Server.Ledger.Balance(lan.AccountId), Fortunes.Sticks(lan.AccountId)));
    }

    [Fact]
    public void AStoreTokenBuysThePackOnceAndOnlyForItsBuyer()
    {
        var (lan, minh) = (host.SignIn("lananh88"), host.SignIn("minhquan88"));
        (string, object)[] purchase = [("store", "googleplay"), ("product_id", FortuneTelling.Product), ("purchase_token", "t-1")];

        var bought = lan.Post("/payment/xam", purchase);
        Assert.Equal((1, FortuneTelling.StorePack), (bought["status"].Int, bought["current_xam"].Int));
        // Repeating a token already credited to the same buyer answers with success and the
        // unchanged number of sticks, so a client that asks twice gets one pack.
        var again = lan.Post("/payment/xam", purchase);
        Assert.Equal((1, FortuneTelling.StorePack, StoreTopUps.AlreadyCredited), (again["status"].Int, again["current_xam"].Int, again["msg"].Text));

        // The token is bound to its buyer, so minh is refused with it; a product other than the
        // pack is refused as well, even with a new token.
        Assert.Equal(0, minh.Post("/payment/xam", purchase)["status"].Int);
        Assert.Equal(0, lan.Post("/payment/xam", ("product_id", "tavrell.hammer.gold3"), ("purchase_token", "t-2"))["status"].Int);
        // A request without any fields is refused too, and its text comes in sms, where the shake
        // uses msg.
        Assert.Equal("Giao dịch không hợp lệ.", lan.Post("/payment/xam")["sms"].Text);
        Assert.Equal((FortuneTelling.StorePack, 0L), (Fortunes.Sticks(lan.AccountId), Fortunes.Sticks(minh.AccountId)));
    }

    /// <summary>
    /// 4,000 buys a stick, so 20,000 gives 5 and 100,000 gives 25. A row with 0 sticks stands for a
    /// refusal: a pin beginning with 000, one of three digits, or no face value.
    /// </summary>
    [Theory]
    [InlineData("12345678901234", "20000", 5)]
    [InlineData("12345678901234", "100000", 25)]
    [InlineData("00012345678901", "20000", 0)]
    [InlineData("123", "20000", 0)]
    [InlineData("12345678901234", "", 0)]
    public void ACardBuysAStickForEveryFourThousandDongAndARefusedOneBuysNothing(string pin, string faceValue, int sticks)
    {
        var lan = host.SignIn("lananh88");
        var answer = lan.Post("/payment/xamcard", ("cardtype", "viettel"), ("cardprice", faceValue), ("code", pin), ("serial", "9876543210"));

        Assert.Equal(sticks > 0 ? 1 : 0, answer["status"].Int);
        Assert.Equal(sticks > 0 ? "" : CardDesk.Refused, answer["sms"].Text);
        Assert.Equal(sticks, Fortunes.Sticks(lan.AccountId));
        // The items are read on success alone, since a refusal is checked by its status and text.
        if (sticks > 0) Assert.Equal(sticks, answer["items"]["xam"].Int);
    }
}
