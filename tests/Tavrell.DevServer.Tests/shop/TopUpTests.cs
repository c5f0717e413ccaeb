/*
 * Checks the store listing, store purchases and prepaid card top-ups through the HTTP paths a
 * client posts to. Each test signs players in on its own server, posts purchases or cards, and
 * compares the answer with the balance the player then holds. Repeats are sent with the same token
 * or PIN, so that a second credit would show up in the chips. Refusals are checked by their
 * status, and by the balance, the history or the text that goes with them.
 */
using Tavrell.DevServer.Shop;

namespace Tavrell.DevServer.Tests.Shop;

public sealed class TopUpTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheStoreListsEveryProductThatAScreenSells()
    {
        var lan = host.SignIn("lananh88");
        // The answer is a list of groups, flattened here to one list of product ids against which
        // the other two answers are checked.
        var ids = lan.Post("/game/inappId").Items.SelectMany(group => group.Items).Select(id => id.Text).ToList();

        Assert.Contains("chip_1", ids);
        Assert.Contains("gem_50", ids);
        Assert.Contains("avoid_30", ids);
        Assert.All(lan.Post("/game/paymentrate")["inapp"].Items, good => Assert.Contains(good["android"].Text, ids));
        var listing = lan.Post("/store/products");
        // Looks for an empty string among the two elements, title and price. It is the collection
        // check, not the substring one, which would find an empty string in any text.
        Assert.All(ids, id => Assert.DoesNotContain("", new[] { listing[id]["title"].Text, listing[id]["price"].Text }));
        Assert.Equal(("250,000 chip", "$0.99"), (listing["chip_1"]["title"].Text, listing["chip_1"]["price"].Text));
        Assert.Equal(("3 búa vàng", "$1.99"), (listing["tavrell.hammer.gold3"]["title"].Text, listing["tavrell.hammer.gold3"]["price"].Text));
    }

    [Fact]
    public void AStoreTokenIsCreditedOnceAndAnsweredAgainWithoutCredit()
    {
        var lan = host.SignIn("lananh88", chips: 1_000_000, vipLevel: 0);
        // The same fields are posted twice, so the second request repeats token t-1 exactly.
        var purchase = new (string, object)[] { ("store", "googleplay"), ("product_id", "chip_1"), ("package_id", "x"), ("purchase_token", "t-1") };

        var first = lan.Post("/payment/inapp", purchase);
        var again = lan.Post("/payment/inapp", purchase);

        Assert.Equal((1, 1_250_000), (first["status"].Int, first["items"]["items"]["chip"].Long));
        // The repeat still reports success and the current balance, 1,000,000 + 250,000, and
        // differs by its message. A balance of 1,500,000 would mean a second credit.
        Assert.Equal((1, 1_250_000, StoreTopUps.AlreadyCredited), (again["status"].Int, again["items"]["items"]["chip"].Long, again["msg"].Text));
        Assert.Equal(1_250_000, lan.Chips);
        Assert.Equal(25, first["items"]["items"]["vippoint"].Long);
    }

    /// <summary>
    /// The first row has a valid product but no token. The second has a token but names gem_1,
    /// which the next test sends to /payment/geminapp instead. The refusal text is read from sms,
    /// not from msg.
    /// </summary>
    [Theory]
    [InlineData("chip_1", "", "Giao dịch không hợp lệ.")]
    [InlineData("gem_1", "t-2", "Giao dịch không hợp lệ.")]
    public void AStorePurchaseWithoutATokenOrOfAnotherGoodIsRefusedInSms(string product, string token, string refusal)
    {
        var lan = host.SignIn("lananh88", chips: 1_000_000);
        var answer = lan.Post("/payment/inapp", ("store", "googleplay"), ("product_id", product), ("purchase_token", token));

        Assert.Equal((0, refusal), (answer["status"].Int, answer["sms"].Text));
        Assert.Equal(1_000_000, lan.Chips);
    }

    [Fact]
    public void AnotherPlayersTokenIsRefused()
    {
        var (lan, minh) = (host.SignIn("lananh88"), host.SignIn("minhquan"));
        lan.Post("/payment/geminapp", ("product_id", "gem_1"), ("purchase_token", "t-3"));

        Assert.Equal(0, minh.Post("/payment/geminapp", ("product_id", "gem_1"), ("purchase_token", "t-3"))["status"].Int);
    }

    [Fact]
    public void AGoodCardIsCreditedOnceWithTheVipBonusAndShowsInTheHistoryMasked()
    {
        var lan = host.SignIn("lananh88", chips: 0, vipLevel: 2);
        // Cards differ by PIN alone and share one serial, so the second charge below repeats the
        // first card in full.
        static (string, object)[] Card(string pin) =>
            [("cardprice", "50000"), ("cardtype", "viettel"), ("code", pin), ("serial", "98765432100")];

        var good = lan.Post("/payment/cardcharging2", Card("12345678901234"));
        var used = lan.Post("/payment/cardcharging2", Card("12345678901234"));
        var refused = lan.Post("/payment/cardcharging2", Card("00012345678"));

        // A 50,000 card gives 500,000 chips, and VIP level 2 adds 4 percent: 500,000 + 20,000 =
        // 520,000.
        Assert.Equal(("1", 500_000 + 500_000 * 4 / 100), (good["status"].Text, good["items"]["chip"].Long));
        Assert.Equal(["0", "0"], [used["status"].Text, refused["status"].Text]);
        Assert.Equal(520_000, lan.Chips);
        var history = lan.Post("/users/paymenthistory")["data"];
        // The history runs from newest to oldest, so the good card, charged first, stands last at
        // index 2. Both refused cards are listed too, with -1.
        Assert.Equal(["-1", "-1", "1"], history.Items.Select(entry => entry["status"].Text));
        Assert.Equal(("50.000", "****1234"), (history[2]["info"]["amount"].Text, history[2]["info"]["code"].Text));
        Assert.DoesNotContain("12345678901234", history.ToString());
    }

    /// <summary>
    /// The rows are variations of one card: a PIN of six digits instead of seven, a price of 30000,
    /// the carrier sfone, and a PIN with letters in it.
    /// </summary>
    [Theory]
    [InlineData("50000", "mobifone", "123456", "1234567")]
    [InlineData("30000", "mobifone", "1234567", "1234567")]
    [InlineData("50000", "sfone", "1234567", "1234567")]
    [InlineData("50000", "mobifone", "12345ab", "1234567")]
    public void AMalformedCardIsRefusedAndKeptNowhere(string price, string carrier, string pin, string serial)
    {
        var lan = host.SignIn("lananh88", chips: 0);

        Assert.Equal("0", lan.Post("/payment/gemCard", ("cardprice", price), ("cardtype", carrier), ("code", pin), ("serial", serial))["status"].Text);
        // The body is read raw because an empty history is answered with plain text, not JSON.
        // Unlike the refused cards in the test above, a malformed one leaves no entry at all.
        Assert.Equal("->>>>Data empty", System.Text.Encoding.UTF8.GetString(host.Serve("POST", TestServer.WebRoot + "/api/v1/users/paymenthistory", TestServer.ApiKey, lan.Token)!.Body));
    }

    [Fact]
    public void AGemCardRaisesTheVipLevelAndSaysSoOnce()
    {
        var lan = host.SignIn("tanthu01", chips: 0);
        static (string, object)[] Card(string pin) =>
            [("cardprice", "500000"), ("cardtype", "vinaphone"), ("code", pin), ("serial", "5555555")];
        // Formatting with D6 gives 21 different PINs, 77000000 to 77000020, so no card counts as
        // used. ToList sends the posts once and in order, and exactly one answer may carry an
        // upgrade message.
        var answers = Enumerable.Range(0, 21).Select(i => lan.Post("/payment/gemCard", Card($"77{i:D6}")))
            .Select(answer => answer["msg_upgrade_vip"].Text).Where(text => text != "").ToList();

        Assert.Equal(["Chúc mừng! Bạn đã lên VIP 1."], answers);
    }
}
