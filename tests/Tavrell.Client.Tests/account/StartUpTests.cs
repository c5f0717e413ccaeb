/*
 * Exercises the client's start, from its configuration page through quick play to the home scene,
 * with web answers chosen per case. A Journey drives the game: a test prepares the answers, steps
 * time, clicks buttons by their caption, and then reads the scene, the opened links and static
 * state such as GameHelper. Answers have to be in place before the step that lets the client ask
 * for them. QuickPlayWith alters one key of an otherwise real answer, so a failure points at that
 * key.
 */
using System.Text.Json.Nodes;
using Tavrell.Client.Account;

namespace Tavrell.Client.Tests.Account;

public sealed class StartUpTests : IDisposable
{
    const string Page = "/PelkoraConfig.php";

    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An entry is a key, a tab and a value. Spaces, dots and a closing carriage return drop out of
    /// the number, so 1900 12.34 dials 19001234. A repeated key or a line break at the end spoils
    /// the page and 19000000 is dialled instead, while a value with a query in it opens no link.
    /// </summary>
    [Theory]
    [InlineData("A\t1\nHotLine\t1900 12.34\r", "tel://19001234")]
    [InlineData("HotLine\t1900 12.34\nHotLine\t999", "tel://19000000")]
    [InlineData("HotLine\t1900 12.34\n", "tel://19000000")]
    [InlineData("HotLine\t1900?body=x", null)]
    [InlineData("", "tel://19000000")]
    public void TheHotlineDialsOnlyANumberFromAPageReadToItsEnd(string page, string? link)
    {
        game.Web.Answer(Page, page);
        game.Step(0.1);
        game.Click("Hotline");

        Assert.Equal(link, game.OpenedLinks.SingleOrDefault());
    }

    /// <summary>
    /// Reading stops at the first bad line but keeps the entries before it. With a line break at
    /// the end B is still 2, yet the page does not count as finished and the remembered account
    /// stays at the login scene. A blank line, a line without a tab or a second A stops the reading
    /// before B, which is then empty.
    /// </summary>
    [Theory]
    [InlineData("A\t1\nB\t2", 200, GameScene.HomeSceneV2, "2")]
    [InlineData("A\t1\nB\t2", 500, GameScene.LoginScene, "")]
    [InlineData("A\t1\nB\t2\n", 200, GameScene.LoginScene, "2")]
    [InlineData("A\t1\n\nB\t2", 200, GameScene.LoginScene, "")]
    [InlineData("A\t1\nno tab\nB\t2", 200, GameScene.LoginScene, "")]
    [InlineData("A\t1\nA\t3\nB\t2", 200, GameScene.LoginScene, "")]
    public void TheAutomaticSignInNeedsThePageReadToItsEnd(string page, int status, GameScene scene, string b)
    {
        game.Server.CreateAccount("lananh88");
        game.Device.Remember("lananh88");
        game.Web.Answer(Page, page, status);
        game.Step(1);

        Assert.Equal((scene, b), (game.Scene, GameHelper.getConfig("B")));
    }

    [Fact]
    public void ALatePageLeavesASignInThatIsUnderWayAlone()
    {
        game.Web.Hold(Page);
        game.Web.Hold("/game/init");
        game.Step();
        game.Click("Chơi ngay");
        // Quick play was clicked while both answers were held back, so the page can only arrive
        // after the sign-in has begun.
        game.Web.Restore(Page);
        game.Web.Restore("/game/init");

        game.UntilScene(GameScene.HomeSceneV2);
    }

    [Theory]
    [InlineData("https://tavrell.example/new", "https://tavrell.example/new")]
    [InlineData("sms:8888?body=pay", null)]
    public void AnOutdatedBuildIsSentOnlyToAWebPage(string address, string? opened)
    {
        // With three dollar signs only triple braces insert a value, so the braces of the JSON
        // stay literal.
        QuickPlayWith("update_game", $$$"""{"android":{"all_version":{"vntavrellall":2},"vntavrellall":"{{{address}}}"}}""");
        Assert.True(game.Sees("Phiên bản của bạn đã quá hạn. Vui lòng cập nhật phiên bản mới nhất."));
        game.Click("Đồng ý");

        Assert.Equal(opened, game.OpenedLinks.SingleOrDefault());
        Assert.Empty(game.Web.CallsTo("/users/quicklogin"));
    }

    [Theory]
    [InlineData("off", "2")]
    [InlineData("show_config", """{"game":{"android":1}}""")]
    public void EitherSwitchMeansMaintenance(string key, string value)
    {
        QuickPlayWith(key, value);

        Assert.True(game.Sees("Máy chủ hiện đang bảo trì. Vui lòng quay lại sau."));
        Assert.False(game.IsWaiting);
    }

    /// <summary>
    /// Each case spoils one of the three conditions and leaves the other answers real. Payments are
    /// then off, but the sign-in still has to reach home.
    /// </summary>
    [Theory]
    [InlineData("/game/init", "payment_status", "2")]
    [InlineData("/game/init", "version", """{"android":{"payment":1,"version":0}}""")]
    [InlineData("/users/quicklogin", "payment_status", "0")]
    public void PaymentsNeedTheInitAnswerTheVersionAndTheSignInToAgree(string path, string key, string value)
    {
        QuickPlayWith(key, value, path);

        Assert.Equal((GameScene.HomeSceneV2, false), (game.Scene, GameHelper.EnablePayment));
    }

    [Theory]
    [InlineData("""{"colors":["1,2,3"]}""")]
    [InlineData("null")]
    public void AColourOfferWithoutNumbersIsEmptyAndTheSignInGoesOn(string offer)
    {
        QuickPlayWith("shop_color", offer);

        Assert.Equal((GameScene.HomeSceneV2, 0, 1), (game.Scene, DataHelper.ShopColorItems.color.Count, MyInfo.CHAT_STATUS));
    }

    /// <summary>
    /// In the second page the last line has no tab, so the page is not read to its end and the
    /// false before it is not acted on: the banner stays, and so does the reader.
    /// </summary>
    [Theory]
    [InlineData("ShowIOS\tfalse", false, true)]
    [InlineData("ShowIOS\tfalse\nShowIOS", true, false)]
    public void StoreSensitiveObjectsFollowThePageWhenAsked(string page, bool shown, bool removed)
    {
        game.Web.Answer(Page, page);
        var banner = game.Show(new Node());
        var reader = game.Show(new IOSDisable([banner]));
        reader.getConfigIOS();
        game.Step(0.1);

        Assert.Equal((shown, removed), (banner.Shown, reader.IsDestroyed));
    }

    [Fact]
    public void ABadGameServerAddressIsAskedForAgainAtTheNextTry()
    {
        QuickPlayWith("sfs", "{}");
        // The edit is lifted only after the first try has failed on the empty object, so the
        // second try succeeds only if the client requests init again.
        game.Web.Restore("/game/init");
        game.Tap("Đồng ý", "Chơi ngay");

        game.UntilScene(GameScene.HomeSceneV2, seconds: 1);
    }

    void QuickPlayWith(string key, string json, string path = "/game/init")
    {
        game.Web.Edit(path, real =>
        {
            // Both texts are parsed inside the callback because a JsonNode can have only one
            // parent. The text null parses to a null reference, which is written back as a JSON
            // null.
            var answer = JsonNode.Parse(real)!;
            answer[key] = JsonNode.Parse(json);
            return answer.ToJsonString();
        });
        game.Step();
        game.Click("Chơi ngay");
        game.Step(1);
    }
}
