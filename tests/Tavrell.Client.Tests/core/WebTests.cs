/*
 * Pins down what the client sends to its web service and how it treats the answers. The Operations
 * table pairs each call with the text of the request it must post, and Sent turns a recorded
 * request into the same form for comparison. The other tests use game.Web to answer, hold or fail
 * requests and then look at the callbacks, pictures and caches. Requests are only settled when the
 * game moves on, so each test has to step the game or change its scene before reading results.
 * Callback bodies are gathered in answers.
 */
namespace Tavrell.Client.Tests;

/// <summary>
/// Each test case has its own game, web double and answer list, as xUnit builds the class anew for
/// each.
/// </summary>
public sealed class WebTests : IDisposable
{
    /// <summary>
    /// Root is the address that Sent strips from recorded requests and under which the avatar files
    /// lie. Package is posted under several names: "pkg", "package_name" and "package_id".
    /// </summary>
    const string Root = TestServer.WebRoot, Package = "vn.tavrell.all";

    /// <summary>
    /// A blank scene sends no requests of its own, which matters because the tests count the
    /// recorded calls and compare them as a whole.
    /// </summary>
    readonly Journey game = new Journey().InBlankScene();
    /// <summary>
    /// Callbacks append here in the order in which they run, so one comparison checks the bodies,
    /// their number and their order.
    /// </summary>
    readonly List<string> answers = [];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The callers pass type, price, code and serial, but the form starts with the price. Swapped
    /// arguments would therefore show up in the table.
    /// </summary>
    const string Card = "cardprice=20000&cardtype=Viettel&code=123&serial=456";
    /// <summary>
    /// The package is not among the arguments of the purchase calls; the client adds it between the
    /// product and the token.
    /// </summary>
    const string Bought = $"store=googleplay&product_id=p1&package_id={Package}&purchase_token=tok";

    // Each operation with what it posts: the path under the service root, the header "token" ("-" when absent) and the body.
    static readonly (string Sent, Action<API, Action<string>> Call)[] Operations =
    [
        ($"/game/init - pkg={Package}", (api, done) => api.RequestInit(done)),
        ($"/users/login - package_name={Package}&partner_type=1&package_name={Package}&accesstoken=fb&username=lan",
            (api, done) => api.RequestSignIn("lan", "unused", done, LoginType.Facebook)),
        ($"/users/login - package_name={Package}&partner_type=1&package_name={Package}&accesstoken=fb",
            (api, done) => api.RequestSignIn("", "unused", done, LoginType.Facebook)),
        ($"/users/login - package_name={Package}&username=lan+anh&pwd=a%26b%3Dc",
            (api, done) => api.RequestSignIn("lan anh", "a&b=c", done, LoginType.GameAccount)),
        ("/game/noticeSystemError - uN=lan&BugState=Service", (api, _) => api.NoticeSystemError("lan")),
        ("/users/create - username=lan&pwd=pw&device_id=D1", (api, done) => api.RequestSignUp("lan", "pw", done)),
        ($"/users/quicklogin - pkg={Package}&device_id=D2", (api, done) => api.RequestSignUpQuick("D2", done)),
        ("/game/forgotpass t0 email=lan%40mail.vn", (api, done) => api.RequestFogetPassword("lan@mail.vn", done)),
        ("/users/getavatarborder t0 =", (api, done) => api.RequestGetDataBoderAvatar(done)),
        ("/game/getavatarborder - =", (api, done) => api.GetAvatarBorder(done)),
        ("/users/update t0 cmnd=1&phone=2&email=3&avatar=a.png", (api, done) => api.RequestUpdateUserInfo("1", "2", "3", "a.png", done)),
        ("/users/update t0 cmnd=c9&phone=p9&email=m9&avatar=b.png", (api, done) => api.RequestUpdateUserAvatar("b.png", done)),
        ("/users/update t0 old_pwd=o&pwd=n", (api, done) => api.RequestUpdatePassword("o", "n", done)),
        ("/users/chooseavatarborder t0 avatar_border=3", (api, done) => api.RequestUpdateUserBorderAvatar(3, done)),
        ("/users/buyavatarborder t0 avatar_border=4", (api, done) => api.RequestBuyAvatarBorder(4, done)),
        ("/userinfo/initchangeusername t0 =", (api, done) => api.RequestGetChangeNameInfo(done)),
        ("/userinfo/changeUsername t0 username=Lan", (api, done) => api.RequestChangeName("Lan", done)),
        ("/userinfo/getinfo t0 user_id=u2", (api, done) => api.RequestGet_Info_ByUserId("u2", done)),
        ("/users/getusercclan t0 user_id=u3", (api, done) => api.RequestLayIdBangHoi("u3", done)),
        ("/userinfo/userAvoidItem t0 =", (api, done) => api.RequestGetData_userAvoidItem(done)),
        ($"/game/check t0 pkg={Package}", (api, done) => api.RequestCheckMaintenance(done)),
        ("/game/vippoint t0 =", (api, done) => api.RequestVippointConfig(done)),
        ("/game/paymentcond t0 =", (api, done) => api.RequestConfigPayment(done)),

        ("/married/getmymarried t0 user_id=42", (api, done) => api.RequestGet_TinhTrangHonNhan("42", done)),
        ("/married/ring t0 =", (api, done) => api.RequestGet_DanhSachNhan(done)),
        ("/married/updategender t0 gender=2", (api, done) => api.RequestGet_ThayDoi_GioiTinh(2, done)),
        ("/married/getfriend t0 =", (api, done) => api.RequestGet_DanhSach_BanBe(done)),
        ("/married/married t0 target=u5&ring_id=r1&message=L%E1%BA%A5y+anh+nh%C3%A9%3F+1%2B1%3D2",
            (api, done) => api.RequestGet_CauHon("u5", "r1", "Lấy anh nhé? 1+1=2", done)),
        ("/married/getmarriedinvitation t0 =", (api, done) => api.RequestGet_DanhSach_ThuCauHon(done)),
        ("/married/responsemarried t0 invitation_id=i7&reply=-1", (api, done) => api.RequestGet_TraLoi_CauHon("i7", -1, done)),
        ("/married/divorce t0 =", (api, done) => api.RequestGet_GuiLyHon(done)),
        ("/users/inbox t0 =", (api, done) => api.RequestInbox(done)),
        ("/users/removeinbox t0 remove_id=m3", (api, done) => api.RequestDeleteInbox("m3", done)),
        ("/transfer/receiveTransfer t0 inbox_id=m4", (api, done) => api.RequestReceiveInbox("m4", done)),

        ("/userassetsv2/getasset t0 =", (api, done) => api.RequestLayDuLieuVatPham(done)),
        ("/userassetsv2/buyAsset t0 asset_id=a1&material=gem", (api, done) => api.RequestMuaVatPham("a1", "gem", done)),
        ("/userassetsv2/upgrade t0 asset_id=o1", (api, done) => api.RequesNangCapVatPham("o1", done)),
        ("/userassetsv2/fix t0 asset_id=o2", (api, done) => api.RequesSuaChuaVatPham("o2", done)),
        ("/userassetsv2/getUserAsset t0 user_id=42", (api, done) => api.RequestVatPham_SoHuu(done)),
        ("/userassetsv2/getUserAsset t0 user_id=77", (api, done) => api.RequestVatPham_SoHuu_Enemy("77", done)),
        ("/userassetsv2/placeAsset t0 asset_id=o3&location=5&id_Tong=h2&level=3",
            (api, done) => api.RequestDatVatPhamTrenMad("o3", 5, "h2", "3", done)),
        ("/userassetsv2/placeAsset t0 asset_id=&location=6&id_Tong=&level=",
            (api, done) => api.RequestDatVatPhamTrenMad("", 6, "", "", done)),
        ("/userbank/getinfo t0 test=kkkk", (api, done) => api.RequestCheckPass(done)),
        ("/userbank/createsecret t0 email=m%40x.vn&secret=s1", (api, done) => api.RequestInitPass("m@x.vn", "s1", done)),
        ("/userbank/forgotSecret t0 test=kkkk", (api, done) => api.RequestQuenMatKhau(done)),
        ("/userbank/depositBank t0 chip=500", (api, done) => api.RequestGuiChip("500", done)),
        ("/userbank/withdrawBank t0 chip=600&secret=s1", (api, done) => api.RequestRutChip("s1", "600", done)),
        ("/transfer/init t0 =", (api, done) => api.RequestInitChangeChip(done)),
        ("/transfer/transfer t0 to_user_name=lan&money=5000000000&msg=qu%C3%A0",
            (api, done) => api.RequestChangeChip("quà", "lan", 5_000_000_000, done)),
        ("/userinfo/init t0 =", (api, done) => api.RequestGetChipToGemInfo(done)),
        ("/userinfo/chiptogem t0 gem=12", (api, done) => api.RequestChangeChipToGem(12, done)),
        ("/event/fortunetelling t0 =", (api, done) => api.RequestLacQue(done)),
        ($"/payment/xam t0 {Bought}", (api, done) => api.RequestPaymentBoiToanInAppAndroid("googleplay", "p1", "tok", done)),
        ($"/payment/xamcard t0 {Card}", (api, done) => api.RequestMuaQueBoi("Viettel", "20000", "123", "456", done)),

        ("/game/paymentrate t0 os=android", (api, done) => api.RequestShop(done)),
        ("/game/paymentgemrate t0 os=android", (api, done) => api.RequestShop_GEM(done)),
        ("/users/checkpayment/ t0 =", (api, done) => api.RequestCheckPaymentShop(done)),
        ($"/payment/cardcharging2 t0 {Card}", (api, done) => api.RequestShopCard("Viettel", "20000", "123", "456", done)),
        ($"/payment/gemCard t0 {Card}", (api, done) => api.RequestShopCard_GEM("Viettel", "20000", "123", "456", done)),
        ($"/payment/inapp t0 {Bought}", (api, done) => api.RequestPaymentInAppAndroid("googleplay", "p1", "tok", done)),
        ($"/payment/geminapp t0 {Bought}", (api, done) => api.RequestPaymentInAppAndroid_GEM("googleplay", "p1", "tok", done)),
        ("/payment/inapp t0 store=appstore&receipt=r1", (api, done) => api.RequestPaymentInAppIOS("appstore", "r1", done)),
        ("/game/inappId t0 =", (api, done) => api.RequestGetProductInAppId(done)),
        ("/users/paymenthistory t0 =", (api, done) => api.RequestCardHisData(done)),
        ("/users/getpaymentaccumulation t0 =", (api, done) => api.RequestNapTichLuy(done)),
        ("/users/receiveaccumulation t0 receive_index=2", (api, done) => api.ReceiveNapTichLuy(2, done)),
        ("/event/giftcode t0 code=TET2027", (api, done) => api.UseGiftCode("TET2027", done)),
        ("/game/exchange t0 =", (api, done) => api.RequestExchangeData(done)),
        ("/event/exchangecard t0 provider=Mobifone&amount=50000", (api, done) => api.RequestExchangeCard("Mobifone", 50000, done)),
        ("/event/exchangechip t0 gold=300", (api, done) => api.RequestExchangeChip(300, done)),

        ("/event/requestadsfreewheel t0 =", (api, done) => api.RequestAdsFreeWheel(done)),
        ("/event/freewheelads t0 adsk=k%2F1%2B2%3D", (api, done) => api.RequestStartWheel("k/1+2=", done)),
        ("/event/data/freewheel t0 =", (api, done) => api.RequestLuckyWheelData(done)),
        ("/event/data/cardwheel t0 =", (api, done) => api.RequestCardWheelData(done)),
        ("/event/cardwheel t0 type=turn", (api, done) => api.RequestStartCardWheel("turn", done)),
        ($"/payment/wheelcard t0 {Card}", (api, done) => api.RequestBuySpecwheelByCard("Viettel", "20000", "123", "456", done)),
        ($"/payment/wheel t0 {Bought}", (api, done) => api.RequestPaymentWheelInAppAndroid("googleplay", "p1", "tok", done)),
        ("/event/pigdata t0 =", (api, done) => api.RequestToInitPig(done)),
        ("/event/pighammer t0 id_heo=3", (api, done) => api.RequestDapHeo(3, done)),
        ($"/payment/hammercard t0 {Card}&hammer_type=iron",
            (api, done) => api.RequestBuyPigHammerByCard("iron", "Viettel", "20000", "123", "456", done)),
        ($"/payment/hammer t0 {Bought}", (api, done) => api.RequestPaymentHammerInAppAndroid("googleplay", "p1", "tok", done)),
        ("/event/requestadshammer t0 =", (api, done) => api.RequestAdsFreeHammer(done)),
        ("/event/rewardhammer t0 adsk=k2", (api, done) => api.RequestGetHammerIron("k2", done)),
        ("/event/pokerinit t0 =", (api, done) => api.RequestInitSlot(done)),
        ("/event/poker t0 bet_money=1000", (api, done) => api.RequestSpinSlot(1000, done)),
        ("/bargame/data t0 =", (api, done) => api.RequestGetBarGameData(done)),
        ("/bargame/go t0 bet_items=1%3A10%3B2%3A20", (api, done) => api.RequestRunBarGame("1:10;2:20", done)),
        ("/bargame/lucky t0 bet=1&point=40", (api, done) => api.RequestBarTaiXiu(1, 40, done)),
        ("/bargame/gemtopoint t0 gem=5", (api, done) => api.RequestGemToPoint(5, done)),
        ("/bargame/pointtogem t0 bar_point=60", (api, done) => api.RequestPointToGem(60, done)),
        ("/users/requestads t0 ads_type=1", (api, done) => api.RequestAds(1, done)),
        ("/users/rewardads t0 adsk=k3", (api, done) => api.RewardAds("k3", done)),
        ("/users/requestglobalads t0 =", (api, done) => api.RequestGlobalAds(done)),
        ("/users/rewardglobalads t0 adsk=k4", (api, done) => api.RewardGlobalAds("k4", done)),

        ("/top/chip t0 =", (api, done) => api.RequestTopChip(done)),
        ("/top/gem t0 =", (api, done) => api.RequestTopGem(done)),
        ("/top/vip t0 =", (api, done) => api.RequestTopVip(done)),
        ("/top/asset t0 =", (api, done) => api.RequestTopTaiSan(done)),
        ("/top/payment t0 mode=week", (api, done) => api.RequestTopNapTien("week", done)),
        ("/event/topweek t0 =", (api, done) => api.RequestTopWinEvent(done)),
        ("/top/achievement/5 t0 =", (api, done) => api.RequestAchivementUser(5, done)),
        ("/top/achievement/5 t0 =", (api, done) => api.RequestTopWin(5, done)),
        ("/eventtop/paymentrate t0 =", (api, done) => api.GetShopInfoEvent(done)),
        ($"/eventtop/inapp t0 {Bought}", (api, done) => api.RequestPaymentEventInAppAndroid("googleplay", "p1", "tok", done)),
        ($"/eventtop/cardcharging t0 {Card}", (api, done) => api.RequestMuaItemEvent("Viettel", "20000", "123", "456", done)),
        ("/eventtop/TimeEventRemain t0 =", (api, done) => api.RequestTimeEventRemain(done)),
        ("/game/events/ t0 =", (api, done) => api.RequestEvent(done)),
        ("/event/noticeimages t0 =", (api, done) => api.RequestGet_New(done)),
        ("/arena/data t0 =", (api, done) => api.RequestArenaData(done)),
        ("/arena/regis t0 =", (api, done) => api.RequestArenaRegister(done)),
    ];

    /// <summary>
    /// The values set at the start come back in the table where a call takes no such argument: "t0"
    /// as the token, 42 as the user whose assets are listed, and c9, p9 and m9 sent along when only
    /// the avatar changes. That makes it visible which fields the client fills in from the player's
    /// own data.
    /// </summary>
    [Fact]
    public void Every_operation_posts_its_own_path_and_fields_in_order()
    {
        (game.Me.TOKEN, game.Me.ID, game.Me.CMND, game.Me.PHONE, game.Me.EMAIL) = ("t0", "42", "c9", "p9", "m9");
        // Posted as "accesstoken" in the Facebook sign-ins. Their password argument must not
        // appear in the request, which is why it is called "unused", and an empty user name leaves
        // its field out altogether.
        Stage.Shared<SocialSession>().AccessToken = "fb";
        // Sign-up takes the device from here and posts D1, whereas the quick sign-up posts the D2
        // that it is given.
        Stage.Current.Provide(new DeviceId("D1"));

        // Each is answered before the next goes: a second request that moves money of a kind waits for the first one's answer.
        foreach (var (_, call) in Operations)
        {
            // NoticeSystemError takes no callback, so its entry in the table ignores this
            // argument.
            call(API.Instance, answers.Add);
            // Lets the answer arrive. Without it, two purchases in a row would leave the second
            // one waiting and missing from the recorded calls.
            game.Step();
        }

        // Comparing whole sequences also catches a missing, doubled or reordered request. The
        // texts hold the encoded form: the password "a&b=c" must go out as "a%26b%3Dc", or its "&"
        // would begin a new field, and "lan anh" becomes "lan+anh". A call without fields reads
        // "=".
        Assert.Equal(Operations.Select(operation => operation.Sent), game.Web.Calls.Select(Sent));
        // The key goes with each request, including those that carry no token.
        Assert.All(game.Web.Calls, call => Assert.Equal(TestServer.ApiKey, call.Headers.ToDictionary()["apikey"]));
    }

    /// <summary>
    /// Separates a header that is present but empty from one that is missing, which Sent alone
    /// would show as an empty text and "-".
    /// </summary>
    [Fact]
    public void Before_the_first_sign_in_the_token_is_empty_and_the_open_paths_send_none()
    {
        // No token has been set in this test, so this call, which needs one, sends the header with
        // an empty value.
        API.Instance.RequestFogetPassword("lan@mail.vn", answers.Add);
        API.Instance.RequestInit(answers.Add);
        API.Instance.GetAvatarBorder(answers.Add);

        // GetValueOrDefault gives null for a header that isn't there, so the two nulls belong to
        // the init and border calls.
        Assert.Equal(["", null, null], game.Web.Calls.Select(call => call.Headers.ToDictionary().GetValueOrDefault("token")));
    }

    [Fact]
    public void A_callback_gets_the_body_whatever_the_status_and_outlives_its_scene()
    {
        // An error status doesn't replace the body: the callback gets "Bad gateway" as it came,
        // and for the failed request below an empty text.
        game.Web.Answer("/users/inbox", "Bad gateway", 502);
        game.Web.Fail("/top/chip");

        API.Instance.RequestInbox(answers.Add);
        API.Instance.RequestTopChip(answers.Add);
        // Unlike the two service calls before it, this download belongs to the current scene, so
        // its callback must not run once that scene is gone.
        ApiHelper.Instance.CallBack("tagged", Root + "/files/avatar/avatar1.png", (tag, _) => answers.Add(tag));
        // No callback may run inside the call that starts the request; code after the call can
        // rely on running first.
        Assert.Empty(answers);
        // Changing the scene takes the place of a step here: the service calls are answered across
        // it, and "tagged" never turns up in the list.
        game.InBlankScene();
        Assert.Equal(["Bad gateway", ""], answers);

        // The scene's downloader went with it; the next scene's calls back.
        ApiHelper.Instance.CallBack(7, Root + "/files/avatar/avatar1.png", (level, got) => answers.Add($"{level} {got is not null}"));
        game.Step();
        // The tag is handed back unchanged, here the number 7, and True says that a picture came
        // with it.
        Assert.Equal(["Bad gateway", "", "7 True"], answers);
    }

    /// <summary>
    /// Written straight after a host name, "@" would turn that name into user information, a
    /// leading dot would lengthen it and a colon would set another port. Only a path that starts
    /// with a slash gets through in these cases.
    /// </summary>
    [Theory]
    [InlineData("/news/1", true)]
    [InlineData("@other.host/x", false)]
    [InlineData(".other.host/x", false)]
    [InlineData(":8080/x", false)]
    [InlineData("@tavrell.test/x", false)]
    public void A_news_path_cannot_take_the_secrets_to_another_host(string path, bool sent)
    {
        // An answer is laid out for the refused paths too, so their empty result can't come from a
        // page that was merely missing.
        game.Web.Answer(path, "page");

        API.Instance.BaseCallService_TinTuc(path, [], answers.Add);
        game.Step();

        // A refused path must produce no request at all, since the headers would already have left
        // with it.
        Assert.Equal(sent ? 1 : 0, game.Web.Calls.Count);
        // The callback runs exactly once either way, so a caller waiting for it is released.
        Assert.Equal([sent ? "page" : ""], answers);
    }

    /// <summary>
    /// A full https address is used as it is, and other names are escaped and put under the avatar
    /// folder. The colon of "file:" becomes "%3A", so it stops being a scheme, and "%2e%2e" becomes
    /// "%252e%252e", so it can't turn into ".." later. Slashes are kept. Names with a ".." step or
    /// a backslash, and the empty name, fetch nothing.
    /// </summary>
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

        // SingleOrDefault gives null when nothing was requested and throws on more than one
        // request, so a silent retry fails as well.
        Assert.Equal(fetched, game.Web.Calls.SingleOrDefault()?.Url);
        // Only avatar1.png ends with a picture of its own. In the other cases, whether refused or
        // simply not delivered, the picture shows the default avatar.
        Assert.Equal(name != "avatar1.png", image.Sprite == Sprite.Load("Avatar/avt"));
    }

    [Fact]
    public void A_failed_or_overtaken_download_leaves_the_picture_and_still_calls_back()
    {
        var image = new Picture();
        // Holding back the first answer lets the second request for the same picture overtake it.
        game.Web.Hold("avatar1.png");
        API.Instance.Load_Spr(API.AvatarUrl("avatar1.png"), image);
        API.Instance.Load_Spr(API.AvatarUrl("avatar2.png"), image);
        game.Step();
        // Taken while the first request is still held, so this can only be the picture of the
        // second one.
        var latest = image.Sprite;

        // Releases the overtaken request; its late result must not replace the newer picture.
        game.Web.Restore("avatar1.png");
        // An address that isn't a web address is refused without a request, but its callback still
        // has to run.
        API.Instance.Load_Spr("file:///etc/passwd", image, () => answers.Add("refused"));
        game.Step();

        // Without this check the next one would also pass if no picture had ever been loaded, as
        // null is the same as null.
        Assert.NotNull(latest);
        Assert.Same(latest, image.Sprite);
        Assert.Equal(["refused"], answers);
        // The two requests are those for the avatars; the refused address added none.
        Assert.Equal(2, game.Web.Calls.Count);
    }

    [Fact]
    public void A_failed_border_download_leaves_both_caches_alone()
    {
        // Fills both caches for border 1 and leaves 404 without a picture, which gives one id with
        // something to lose and one with nothing.
        LoadBorders("1", "404");
        // Remembers the pictures of the good load, to compare them after the bad one.
        var (small, large) = (DataHelper.GetBoderAvatars()["1"], DataHelper.GetBoderAvatar_Shop("1"));
        // From here on requests for a ".png" get text that can't be read as a picture, so the
        // download succeeds but the loading fails.
        game.Web.Answer(".png", "not a picture");

        LoadBorders("1");

        // Makes sure that the shop picture was really there, since two nulls would also compare
        // equal below.
        Assert.NotNull(large);
        Assert.Equal((small, large), (DataHelper.GetBoderAvatar("1"), DataHelper.GetBoderAvatar_Shop("1")));
        // The two caches differ for an id that never loaded: the small one falls back to the
        // default border, the shop one gives null.
        Assert.Equal((Sprite.Load("Icon/borderAvatar"), null), (DataHelper.GetBoderAvatar("404"), DataHelper.GetBoderAvatar_Shop("404")));
    }

    /// <summary>
    /// Starts both downloads for each id, the border for the avatar and the one for the shop, and
    /// then lets a single step settle them together.
    /// </summary>
    void LoadBorders(params string[] ids)
    {
        foreach (var id in ids)
        {
            API.Instance.LoadBoderAvatar(id);
            API.Instance.LoadShopBoderAvatar(id);
        }
        game.Step();
    }

    /// <summary>
    /// Gives address, token and form, separated by spaces, in the shape used in Operations, so both
    /// must change together. A missing token header becomes "-", and an address outside the service
    /// root would keep its full length and stand out.
    /// </summary>
    static string Sent(WebCall call) => string.Join(' ',
        call.Url.Replace(Root + "/api/v1", ""), call.Headers.ToDictionary().GetValueOrDefault("token", "-"), call.EncodeForm());
}
