/*
 * Tests what an account can change or buy over the web calls: avatar borders, password, avatar,
 * name, colour and bought protection. Most tests sign in a peer with set chips and VIP level, post
 * a request, then check both the answer and that a refusal left the chips alone. Time-bound items
 * are tested by moving the host's clock.
 */
namespace Tavrell.DevServer.Tests.Account;

public sealed class ProfileAndShopTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Border 0 cannot be bought, yet choosing it succeeds with 1. The others must answer -1 when
    /// chosen, which proves that the refused purchase did not hand them over.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(11, -2)]
    [InlineData(-1, -2)]
    [InlineData(7, -3)]
    [InlineData(6, -4)]
    [InlineData(8, -5)]
    public void ARefusedBorderCostsNothingAndIsNotOwned(int border, int status)
    {
        var lan = host.SignIn("lananh88", chips: 10_000_000, vipLevel: 3);

        Assert.Equal(status, lan.Post("/users/buyavatarborder", ("avatar_border", border))["status"].Int);
        Assert.Equal(10_000_000, lan.Chips);
        Assert.Equal(border == 0 ? 1 : -1, lan.Post("/users/chooseavatarborder", ("avatar_border", border))["status"].Int);
    }

    [Fact]
    public void APasswordChangeNeedsTheOldOneAndEndsOtherSignIns()
    {
        var lan = host.SignIn("lananh88");
        // A second token for the same account stands in for a sign-in on another device.
        var elsewhere = host.Server.Tokens.Issue(lan.AccountId).Key;
        // An accepted update carries no code field, so its absence counts as success.
        bool Changes(string old, string next) => !lan.Post("/users/update", ("old_pwd", old), ("pwd", next))["code"].Exists;

        Assert.False(Changes("not-this", "brand-new"));
        Assert.False(Changes(TestServer.Password, "short"));
        Assert.True(Changes(TestServer.Password, "brand-new"));
        // The token that made the change still has its owner, while the other one no longer leads
        // to any account.
        Assert.Equal((lan.AccountId, null), (host.Server.Tokens.Owner(lan.Token), host.Server.Tokens.Owner(elsewhere)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("http://elsewhere.test/me.png")]
    public void OnlyAStockAvatarCanBeWorn(string avatar) =>
        Assert.Equal("avatar1.png", host.SignIn("lananh88").Post("/users/update", ("avatar", avatar))["avatar"].Text);

    /// <summary>
    /// Refused are a name taken in another casing, the player's own name, a forbidden character and
    /// a colour not on offer. The remaining rows lower the VIP level or the chips, with chips one
    /// below a round million.
    /// </summary>
    [Theory]
    [InlineData("/userinfo/changeUsername", "username", "TAKEN-NAME", 3, 5_000_000)]
    [InlineData("/userinfo/changeUsername", "username", "lananh88", 3, 5_000_000)]
    [InlineData("/userinfo/changeUsername", "username", "lan$anh", 3, 5_000_000)]
    [InlineData("/userinfo/changeUsername", "username", "free-name", 3, 999_999)]
    [InlineData("/userinfo/changeColor", "color", "0,0,0", 3, 5_000_000)]
    [InlineData("/userinfo/changeColor", "color", "255,110,110", 2, 5_000_000)]
    [InlineData("/userinfo/changeColor", "color", "255,110,110", 3, 1_999_999)]
    public void ARefusedNameOrColourCostsNothingAndSaysWhy(string path, string field, string value, int vip, long chips)
    {
        host.CreateAccount("taken-name");
        var lan = host.SignIn("lananh88", chips, vip);

        var answer = lan.Post(path, (field, value));

        Assert.Equal((0, true, chips), (answer["status"].Int, answer["msg"].Text != "", lan.Chips));
    }

    /// <summary>
    /// The first call pairs a product with an item it does not match, gets 0 and leaves token "a"
    /// unspent. Token "a" then counts once although its repeat also answers 1, and "b" adds another
    /// 30 days. Together that makes 60 days: still held on day 59, gone on day 60.
    /// </summary>
    [Fact]
    public void APurchaseTokenBuysProtectionOnceAndForItsDays()
    {
        var lan = host.SignIn("lananh88");
        int Redeem(string product, string token) =>
            lan.Post("/payment/avoidcard", ("product_id", product), ("purchase_token", token), ("item_id", 4))["status"].Int;
        // The answer covers more than one user, so the entry is picked by account id.
        int Held() => host.Post("/userinfo/userAvoidItem", host.Server.Tokens.Issue(lan.AccountId).Key).Items
            .FirstOrDefault(held => held["user_id"].Text == lan.AccountId)["item_id"].Int;

        Assert.Equal([0, 1, 1, 1], [Redeem("avoid_120", "a"), Redeem("avoid_30", "a"), Redeem("avoid_30", "a"), Redeem("avoid_30", "b")]);
        host.Clock.Advance(TimeSpan.FromDays(59));
        Assert.Equal(4, Held());
        host.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, Held());
    }
}
