namespace Tavrell.Client.Tests;

public sealed class WebTests : IDisposable
{
    const string Root = TestServer.WebRoot, Package = "vn.tavrell.all";

    readonly Journey game = new Journey().InBlankScene();
    readonly List<string> answers = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Forms_keep_their_order_and_only_closed_paths_carry_the_token()
    {
        var api = API.Instance;
        Action<string> done = answers.Add;
        game.Me.TOKEN = "t0";
        Stage.Shared<SocialSession>().AccessToken = "fb";

        api.RequestSignIn("", "unused", done, LoginType.Facebook);
        api.RequestSignIn("lan anh", "a&b=c", done, LoginType.GameAccount);
        api.NoticeSystemError("lan");
        api.GetAvatarBorder(done);
        api.RequestGetDataBoderAvatar(done);
        api.RequestBuyPigHammerByCard("iron", "Viettel", "20000", "123", "456", done);
        api.RequestPaymentInAppAndroid("googleplay", "p1", "tok", done);
        api.RequestGet_TraLoi_CauHon("i7", -1, done);

        Assert.Equal(
            [
                $"/users/login - package_name={Package}&partner_type=1&package_name={Package}&accesstoken=fb",
                $"/users/login - package_name={Package}&username=lan+anh&pwd=a%26b%3Dc",
                "/game/noticeSystemError - uN=lan&BugState=Service",
                "/game/getavatarborder - =",
                "/users/getavatarborder t0 =",
                "/payment/hammercard t0 cardprice=20000&cardtype=Viettel&code=123&serial=456&hammer_type=iron",
                $"/payment/inapp t0 store=googleplay&product_id=p1&package_id={Package}&purchase_token=tok",
                "/married/responsemarried t0 invitation_id=i7&reply=-1",
            ],
            game.Web.Calls.Select(call => string.Join(' ',
                call.Url.Replace(Root + "/api/v1", ""), call.Headers.ToDictionary().GetValueOrDefault("token", "-"), call.EncodeForm())));
        Assert.All(game.Web.Calls, call => Assert.Equal(TestServer.ApiKey, call.Headers.ToDictionary()["apikey"]));
    }

    [Fact]
    public void A_callback_gets_the_body_whatever_the_status_and_outlives_its_scene()
    {
        game.Web.Answer("/users/inbox", "Bad gateway", 502);
        game.Web.Fail("/top/chip");

        API.Instance.RequestInbox(answers.Add);
        API.Instance.RequestTopChip(answers.Add);
        ApiHelper.CallBack("tagged", Root + "/files/avatar/avatar1.png", (tag, _) => answers.Add(tag));
        Assert.Empty(answers);
        game.InBlankScene();

        Assert.Equal(["Bad gateway", ""], answers);
    }

    [Theory]
    [InlineData("/news/1", true)]
    [InlineData("@other.host/x", false)]
    [InlineData(".other.host/x", false)]
    [InlineData(":8080/x", false)]
    [InlineData("@tavrell.test/x", false)]
    public void A_news_path_cannot_take_the_secrets_to_another_host(string path, bool sent)
    {
        game.Web.Answer(path, "page");

        API.Instance.BaseCallService_TinTuc(path, [], answers.Add);
        game.Step();

        Assert.Equal(sent ? 1 : 0, game.Web.Calls.Count);
        Assert.Equal([sent ? "page" : ""], answers);
    }

    [Theory]
    [InlineData("avatar1.png", Root + "/files/avatar/avatar1.png")]
    [InlineData("https://pictures.example/a.png", "https://pictures.example/a.png")]
    [InlineData("file:///etc/http", Root + "/files/avatar/file%3A///etc/http")]
    [InlineData("%2e%2e/x?y", Root + "/files/avatar/%252e%252e/x%3Fy")]
    [InlineData("../../api/v1/x", null)]
    [InlineData("..\\x", null)]
    [InlineData("", null)]
    public void An_avatar_is_a_web_address_or_stays_in_its_folder(string name, string? fetched)
    {
        var image = new Picture();

        DataHelper.GetAvatar(name, image);
        game.Step();

        Assert.Equal(fetched, game.Web.Calls.SingleOrDefault()?.Url);
        Assert.Equal(name != "avatar1.png", image.Sprite == Sprite.Load("Avatar/avt"));
    }

    [Fact]
    public void A_failed_or_overtaken_download_leaves_the_picture_and_still_calls_back()
    {
        var image = new Picture();
        game.Web.Hold("avatar1.png");
        API.Instance.Load_Spr(API.AvatarUrl("avatar1.png"), image);
        API.Instance.Load_Spr(API.AvatarUrl("avatar2.png"), image);
        game.Step();
        var latest = image.Sprite;

        game.Web.Restore("avatar1.png");
        API.Instance.Load_Spr("file:///etc/passwd", image, () => answers.Add("refused"));
        game.Step();

        Assert.NotNull(latest);
        Assert.Same(latest, image.Sprite);
        Assert.Equal(["refused"], answers);
        Assert.Equal(2, game.Web.Calls.Count);
    }

    [Fact]
    public void A_failed_border_download_leaves_both_caches_alone()
    {
        LoadBorders("1", "404");
        var (small, large) = (DataHelper.GetBoderAvatars()["1"], DataHelper.GetBoderAvatar_Shop("1"));
        game.Web.Answer(".png", "not a picture");

        LoadBorders("1");

        Assert.NotNull(large);
        Assert.Equal((small, large), (DataHelper.GetBoderAvatar("1"), DataHelper.GetBoderAvatar_Shop("1")));
        Assert.Equal((Sprite.Load("Icon/borderAvatar"), null), (DataHelper.GetBoderAvatar("404"), DataHelper.GetBoderAvatar_Shop("404")));
    }

    void LoadBorders(params string[] ids)
    {
        foreach (var id in ids)
        {
            API.Instance.LoadBoderAvatar(id);
            API.Instance.LoadShopBoderAvatar(id);
        }
        game.Step();
    }
}
