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
        host.Server.Web.Post("/test/me/", call => new { name = call.Account.Name });
        host.Server.Web.PostOpen("/test/echo", call => call["text"]);
    }

    public void Dispose() => host.Dispose();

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
        var reply = host.Serve("POST", $"{TestServer.WebRoot}/api/v1{path}", key, signedIn ? token : token[1..], "=")!;
        Assert.Equal(expected, reply.Status);
    }

    [Theory]
    [InlineData("=", "")]
    [InlineData("text=Xin+ch%C3%A0o%26&text=again", "Xin chào&")]
    [InlineData("&&text=%zz%", "%zz%")]
    public void OddFormsAreRead(string body, string expected) =>
        Assert.Equal(expected, Encoding.UTF8.GetString(host.Serve("POST", $"{TestServer.WebRoot}/api/v1/test/echo", Key, "", body)!.Body));

    [Fact]
    public void AFailingHandlerReportsFailureAndKeepsNothing()
    {
        var lan = host.SignIn("lan", chips: 100);
        host.Server.Web.Post("/test/fail", call =>
        {
            host.Server.Ledger.Post("half a purchase", new Posting(call.Account.Id, -60));
            throw new InvalidOperationException();
        });
        var reply = host.Serve("POST", $"{TestServer.WebRoot}/api/v1/test/fail", Key, lan.Token)!;

        Assert.Equal("0", JsonTree.Parse(Encoding.UTF8.GetString(reply.Body))["status"].Text);
        Assert.Equal(100, lan.Chips);
        host.Errors.Clear();
    }

    [Fact]
    public void EveryPictureIsServedAndShowsSomething()
    {
        var avatars = host.Server.Roster.All.Select(player => "/files/avatar/" + player.Account.Avatar);
        Assert.All(ServedPictures.Paths.Union(avatars), path =>
        {
            var reply = host.Serve("GET", $"{TestServer.WebRoot}/{path}")!;
            Assert.Equal("image/png", reply.ContentType);
            using var picture = SKBitmap.Decode(reply.Body);
            Assert.Contains(picture.Pixels, pixel => pixel.Alpha > 0);
        });
    }
}
