/*
 * Checks the web service through a test host: who may call a path, how forms are read, what a
 * failing handler leaves behind, and whether the pictures can be shown. The constructor registers
 * two small handlers, one that needs a signed-in account and one open, and the tests post to these
 * or to the client's own paths. Requests go in through host.Serve, and the reply's status, body or
 * content type is compared.
 */
using System.Net;
using System.Text;
using SkiaSharp;

namespace Tavrell.DevServer.Tests;

public sealed class WebServiceTests : IDisposable
{
    const string Key = TestServer.ApiKey;

    readonly TestServer host = new();

    public WebServiceTests()
    {
        // Post passes the handler the account that the token belongs to, while PostOpen also
        // serves calls without a valid token.
        host.Server.Web.Post("/test/me/", call => new { name = call.Account.Name });
        host.Server.Web.PostOpen("/test/echo", call => call["text"]);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The key is needed even on an open path; the token only on the others. Doubled or missing
    /// slashes still find the handler, as //test/me reaches /test/me/. An unknown path gives
    /// NotFound when key and token are good.
    /// </summary>
    [Theory]
    [InlineData("/test/me/", Key, true, HttpStatusCode.OK)]
    [InlineData("//test/me", Key, true, HttpStatusCode.OK)]
    [InlineData("/test/me/", Key, false, HttpStatusCode.Unauthorized)]
    [InlineData("/test/me/", "wrong", true, HttpStatusCode.Unauthorized)]
    [InlineData("/test/echo", Key, false, HttpStatusCode.OK)]
    [InlineData("/test/echo", "", false, HttpStatusCode.Unauthorized)]
    [InlineData("/test/nothing", Key, true, HttpStatusCode.NotFound)]
    public void KeyAndTokenGuardThePaths(string path, string key, bool signedIn, HttpStatusCode expected)
    {
        var token = host.SignIn("lan").Token;
        // Without a sign-in the token is sent less its first character, so the service meets a
        // wrong token and not a missing one.
        var reply = host.Serve("POST", $"{TestServer.WebRoot}/api/v1{path}", key, signedIn ? token : token[1..], "=")!;
        Assert.Equal(expected, reply.Status);
    }

    /// <summary>
    /// A missing field reads as empty text, and the first of two equal names wins. Plus becomes a
    /// space and %26 an ampersand inside the value. Empty pairs are skipped, and a broken escape
    /// such as %zz stays as it was written.
    /// </summary>
    [Theory]
    [InlineData("=", "")]
    [InlineData("text=Xin+ch%C3%A0o%26&text=again", "Xin chào&")]
    [InlineData("&&text=%zz%", "%zz%")]
    public void OddFormsAreRead(string body, string expected) =>
        Assert.Equal(expected, Encoding.UTF8.GetString(host.Serve("POST", $"{TestServer.WebRoot}/api/v1/test/echo", Key, "", body)!.Body));

    // Every path that the client posts under /api/v1.
    const string ClientPaths = """
        /game/init /users/login /users/create /users/quicklogin /game/forgotpass /users/getavatarborder /game/getavatarborder
        /users/update /users/chooseavatarborder /users/buyavatarborder /userinfo/initchangeusername /userinfo/changeUsername
        /userinfo/getinfo /users/getusercclan /userinfo/userAvoidItem /game/check /game/vippoint /game/paymentcond
        /userinfo/changeColor /userinfo/usercolor /payment/avoidcard /married/getmymarried /married/ring /married/updategender
        /married/getfriend /married/married /married/getmarriedinvitation /married/responsemarried /married/divorce /users/inbox
        /users/removeinbox /transfer/receiveTransfer /userassetsv2/getasset /userassetsv2/buyAsset /userassetsv2/upgrade
        /userassetsv2/fix /userassetsv2/getUserAsset /userassetsv2/placeAsset /userbank/getinfo /userbank/createsecret
        /userbank/forgotSecret /userbank/depositBank /userbank/withdrawBank /transfer/init /transfer/transfer /userinfo/init
        /userinfo/chiptogem /event/fortunetelling /payment/xam /payment/xamcard /event/shopitems /event/orderhistory
        /event/buyshopitem /eventnews/get /game/paymentrate /game/paymentgemrate /users/checkpayment/ /payment/cardcharging2
        /payment/gemCard /payment/inapp /payment/geminapp /game/inappId /users/paymenthistory /users/getpaymentaccumulation
        /users/receiveaccumulation /event/giftcode /game/exchange /event/exchangecard /event/exchangechip
        /event/requestadsfreewheel /event/freewheelads /event/data/freewheel /event/data/cardwheel /event/cardwheel
        /payment/wheelcard /payment/wheel /event/pigdata /event/pighammer /payment/hammercard /payment/hammer
        /event/requestadshammer /event/rewardhammer /event/pokerinit /event/poker /bargame/data /bargame/go /bargame/lucky
        /bargame/gemtopoint /bargame/pointtogem /users/requestads /users/rewardads /users/requestglobalads
        /users/rewardglobalads /top/chip /top/gem /top/vip /top/asset /top/payment /event/topweek /top/achievement/5
        /eventtop/paymentrate /eventtop/inapp /eventtop/cardcharging /eventtop/TimeEventRemain /game/events/
        /event/noticeimages /arena/data /arena/regis /event/noticeimage /game/noticeSystemError
        """;

    // The forgotten password is asked before any sign-in, with an empty or an old token.
    static readonly string[] OpenPaths =
        ["/game/init", "/users/login", "/users/create", "/users/quicklogin", "/game/getavatarborder", "/game/noticeSystemError",
            "/game/forgotpass"];

    /// <summary>
    /// Each path is posted three times with an empty form: with the key but no token, with a wrong
    /// key but a good token, and with both good. The first status shows whether the path is open,
    /// the second whether the key guards it, the third whether it is served and copes with the
    /// form.
    /// </summary>
    [Fact]
    public void OnlyTheOpenPathsAnswerWithoutATokenAndNoneFailsOnAnEmptyForm()
    {
        var token = host.SignIn("lan").Token;
        var answers = ClientPaths.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(path =>
        {
            HttpStatusCode Status(string key, string withToken) =>
                host.Serve("POST", $"{TestServer.WebRoot}/api/v1{path}", key, withToken, "=")!.Status;
            var (open, bare, keyless, signedIn) =
                (OpenPaths.Contains(path), Status(Key, ""), Status("wrong", token), Status(Key, token));
            // NotFound on the fully signed-in call marks a path that the server does not offer;
            // the checks below leave it out.
            return (path, open, served: signedIn != HttpStatusCode.NotFound, bare, keyless, signedIn);
        }).ToList();

        // Guards the list itself: a path lost or run together with its neighbour changes the
        // count.
        Assert.Equal(110, answers.Count);
        Assert.All(answers.Where(answer => answer.served), answer =>
        {
            // Works in both directions: an open path must not ask for a token, and any other
            // served path must. A new open path therefore has to be added to OpenPaths.
            Assert.Equal(answer.open, answer.bare != HttpStatusCode.Unauthorized);
            Assert.Equal(HttpStatusCode.Unauthorized, answer.keyless);
            Assert.NotEqual(HttpStatusCode.ServiceUnavailable, answer.signedIn);
        });
    }

    [Fact]
    public void AFailingHandlerReportsFailureAndKeepsNothing()
    {
        var lan = host.SignIn("lan", chips: 100);
        host.Server.Web.Post("/test/fail", call =>
        {
            // The posting succeeds before the throw, so the balance of 100 at the end, and not 40,
            // shows that the handler's ledger work was undone.
            host.Server.Ledger.Post("half a purchase", new Posting(call.Account.Id, -60));
            throw new InvalidOperationException();
        });
        var reply = host.Serve("POST", $"{TestServer.WebRoot}/api/v1/test/fail", Key, lan.Token)!;

        Assert.Equal("0", JsonTree.Parse(Encoding.UTF8.GetString(reply.Body))["status"].Text);
        Assert.Equal(100, lan.Chips);
        // The failure was provoked, so the host's error list is emptied before the test ends.
        host.Errors.Clear();
    }

    [Fact]
    public void EveryPictureIsServedAndShowsSomething()
    {
        var avatars = host.Server.Roster.All.Select(player => "/files/avatar/" + player.Account.Avatar);
        // Union drops paths that occur twice, so an avatar shared by several roster players is
        // fetched once.
        Assert.All(ServedPictures.Paths.Union(avatars), path =>
        {
            var reply = host.Serve("GET", $"{TestServer.WebRoot}/{path}")!;
            Assert.Equal("image/png", reply.ContentType);
            using var picture = SKBitmap.Decode(reply.Body);
            // One pixel that is not fully transparent is enough. This catches a picture that
            // decodes well but is blank.
            Assert.Contains(picture.Pixels, pixel => pixel.Alpha > 0);
        });
    }
}
