/*
 * Checks the shop's rewards and exchanges through the web paths a client calls: top-up milestones,
 * gift codes, and gold turned into chips. Accounts start with no chips, so the balances asserted
 * come entirely from the requests and postings in the test.
 */
namespace Tavrell.DevServer.Tests.Shop;

public sealed class RewardTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AMilestoneIsReachedByTopUpsAndClaimedOnce()
    {
        var lan = host.SignIn("lananh88", chips: 0);
        // Nothing has been topped up yet, so the first milestone is out of reach: -4.
        Assert.Equal(-4, lan.Post("/users/receiveaccumulation", ("receive_index", 0))["status"].Int);
        lan.Post("/payment/cardcharging2", ("cardprice", "50000"), ("cardtype", "viettel"), ("code", "1234567"), ("serial", "7654321"));

        var info = lan.Post("/users/getpaymentaccumulation");
        var claim = lan.Post("/users/receiveaccumulation", ("receive_index", 0));

        Assert.Equal(50_000, info["total"].Long);
        // The final 1,000,000 is 500,000 from the top-up and 500,000 from the milestone.
        Assert.Equal((1, 500_000, 1, 1_000_000, 1), (claim["status"].Int, claim["bonus"]["chip"].Long, claim["bonus"]["wheel"].Int, claim["final"]["chip"].Long, claim["final"]["wheel"].Int));
        // -2 means already claimed, and -3 that no milestone has that index.
        Assert.Equal(-2, lan.Post("/users/receiveaccumulation", ("receive_index", 0))["status"].Int);
        Assert.Equal(-3, lan.Post("/users/receiveaccumulation", ("receive_index", 9))["status"].Int);
        Assert.Equal([0], lan.Post("/users/getpaymentaccumulation")["receive_index"].Items.Select(index => index.Int));
    }

    [Fact]
    public void AGiftCodeGivesOnceToEachPlayer()
    {
        var (lan, minh) = (host.SignIn("lananh88", chips: 0), host.SignIn("minhquan", chips: 0));

        // Spaces around the code and its letter case do not matter, so the next line sends the
        // same code and is refused.
        var first = lan.Post("/event/giftcode", ("code", " tavrell2026 "));
        var again = lan.Post("/event/giftcode", ("code", "TAVRELL2026"));
        var other = minh.Post("/event/giftcode", ("code", "TAVRELL2026"));

        Assert.Equal((1_000_000, 2, 1_000_000, 2), (first["chip_receive"].Long, first["wheel_receive"].Int, first["chip"].Long, first["wheel"].Int));
        Assert.Equal((-1, "Bạn đã dùng mã quà tặng này rồi."), (again["status"].Int, again["msg"].Text));
        // The limit is per player: Lan's use does not take the code from Minh.
        Assert.Equal(1_000_000, other["chip"].Long);
        Assert.Equal(-1, lan.Post("/event/giftcode", ("code", "NOPE"))["status"].Int);
    }

    [Fact]
    public void GoldBuysChipsInOneTransactionAndCardsAreRefused()
    {
        var lan = host.SignIn("lananh88", chips: 0);
        // Posted straight to the ledger, to give Lan gold without buying any.
        host.Server.Ledger.Post("test", new Posting(lan.AccountId, 600, Currency.Gold));

        var bought = lan.Post("/event/exchangechip", ("gold", 500));
        // Only 100 gold is left, so the same offer fails with "gold"; 7 matches no offer and fails
        // with "offer".
        var poor = lan.Post("/event/exchangechip", ("gold", 500));
        var unknown = lan.Post("/event/exchangechip", ("gold", 7));

        Assert.Equal(("", 550_000, 100), (bought["code"].Text, bought["items"]["chip"].Long, bought["items"]["gold"].Long));
        Assert.Equal(["gold", "offer"], [poor["code"].Text, unknown["code"].Text]);
        // Both refusals left chips and gold as the one purchase had put them.
        Assert.Equal((550_000, 100), (lan.Chips, host.Server.Ledger.Balance(lan.AccountId, Currency.Gold)));
        // An empty code means success, so any text here is a refusal.
        Assert.NotEqual("", lan.Post("/event/exchangecard", ("provider", "viettel"), ("amount", 10_000))["code"].Text);
        Assert.Equal(6, lan.Post("/game/exchange")["gold_to_card"]["rate"].Count);
    }
}
