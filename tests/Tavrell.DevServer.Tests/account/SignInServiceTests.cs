/*
 * Tests the ways into an account: guest sign-in by device, sign-up and login by name and password,
 * and social profiles. It also covers what hangs on signing in, namely the daily gift, the
 * maintenance stop and the pictures that the catalogues point to. Quick, SignUp and SignIn post to
 * the in-process server and return the parsed answer. SignUp always sends the device id "device",
 * so accounts made in one test count against the same device.
 */
using System.Net;
using Tavrell.DevServer.Account;
using Tavrell.Domain.Account;

namespace Tavrell.DevServer.Tests.Account;

public sealed class SignInServiceTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ADeviceKeepsItsGuestAccountAndNeverOpensOneWithAPassword()
    {
        // Registered from the same device id that Quick uses next. The guest account must still be
        // a different one, hence three distinct ids below.
        var registered = SignUp("lananh88")["id"].Text;
        var (first, second) = (Quick("device"), Quick("device"));

        Assert.IsType<SignInAnswer.Accepted>(SignInAnswer.Parse(second.ToString()));
        Assert.Equal(first["id"].Text, second["id"].Text);
        Assert.Equal(3, new[] { registered, first["id"].Text, Quick("another")["id"].Text }.Distinct().Count());
        // The token from the second answer must also open a realtime connection, not just look
        // valid.
        Assert.NotEqual(-1, new TestPeer(host, second["id"].Text, second["token"]["key"].Text).Id);
        Assert.Equal(401, Quick("")["code"].Int);
    }

    [Fact]
    public void SignUpRefusesTakenAndUnfitNamesAndAFourthAccount()
    {
        Assert.All(["lananh88", "ngheo001", "tanthu01"], name => Assert.NotEmpty(SignUp(name)["id"].Text));

        // The device already has its three accounts, yet these answer 601 and not 602, so the name
        // is judged before the number of accounts.
        Assert.All(["LANANH88", "lan#anh", "short"], name => Assert.Equal(601, SignUp(name)["code"].Int));
        // The name is free and fit, so only the device's count refuses it. The answer gives the
        // first account made there.
        Assert.Equal("""{"code":602,"user_name":"lananh88","pass":""}""", SignUp("lananh99").ToString());
        Assert.Equal(401, SignIn("lananh88", "not-this")["code"].Int);
        // The chosen name decides the starting chips and VIP level of these accounts.
        Assert.Equal(
            [(50_000_000, 3), (100_000, 3), (50_000_000, 0)],
            new[] { SignIn("lananh88"), SignIn("ngheo001"), SignIn("tanthu01") }
                .Select(a => (a["items"]["chip"].Int, a["current_vip"].Int)));
    }

    /// <summary>
    /// The names hide a zero-width space, hide a direction override, use full-width letters, or
    /// differ from a taken name only in casing.
    /// </summary>
    [Theory]
    [InlineData("alice01\u200B")]
    [InlineData("ali\u202Ece01")]
    [InlineData("ＡＬＩＣＥ01")]
    [InlineData("ĐẠTNGUYEN")]
    public void ANameThatHidesCharactersOrLooksLikeAnotherIsRefused(string name)
    {
        Assert.NotEmpty(SignUp("alice01")["id"].Text);
        Assert.NotEmpty(SignUp("đạtnguyen")["id"].Text);

        Assert.Equal(601, SignUp(name)["code"].Int);
        // The same name with its accents as separate combining marks must reach the account made
        // with composed letters.
        Assert.NotEqual("", SignIn("đạtnguyen".Normalize(System.Text.NormalizationForm.FormD))["token"]["key"].Text);
    }

    [Fact]
    public void ASocialProfileIsAskedForANameUntilItPicksAFreeOne()
    {
        host.CreateAccount("Lan");
        JsonTree Social(string device, string name = "") => host.Post(
            "/users/login", "", ("partner_type", 1), ("accesstoken", new LocalSocialToken(device, "Lan").Write()), ("username", name));

        var asked = Assert.IsType<SignInAnswer.NameWanted>(SignInAnswer.Parse(Social("one").ToString()));
        Assert.False(asked.IsUsable);
        // "lan" is taken, since casing does not count, and the other two are unfit. The answer
        // stays -1, and the profile can ask again.
        Assert.All(["lan", "a|b", " "], name => Assert.Equal(-1, Social("one", name)["status"].Int));
        var id = Social("one", asked.Suggestions[5])["id"].Text;

        // Once a name is picked, the same social token signs in without one.
        Assert.Equal((id, asked.Suggestions[5]), (Social("one")["id"].Text, Social("one")["username"].Text));
        // The same display name on another device is another profile, so it is asked for a name
        // too.
        Assert.Equal(-1, Social("two")["status"].Int);
        Assert.Equal(401, host.Post("/users/login", "", ("partner_type", 1), ("accesstoken", "forged"))["code"].Int);
    }

    [Fact]
    public void TheDailyGiftComesOnceADayAndIsAlreadyInTheChips()
    {
        (long, long) GiftAndChips() => Quick("device") is var a ? (a["bonus"]["daily_vip"]["chip"].Long, a["items"]["chip"].Long) : default;

        // The first day brings no gift. A day later the chips have grown by 920,000, of which
        // daily_vip reports 900,000. A second sign-in on that day adds nothing.
        Assert.Equal((0, 50_000_000), GiftAndChips());
        host.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((900_000, 50_920_000), GiftAndChips());
        Assert.Equal((0, 50_920_000), GiftAndChips());
    }

    [Fact]
    public void NobodyGetsInDuringMaintenance()
    {
        // The account is made before maintenance starts, so that the refused login is one that
        // would otherwise succeed.
        SignUp("lananh88");
        host.Server.Feature<StartUpService>().InMaintenance = true;

        Assert.All([Quick("device"), SignIn("lananh88"), SignUp("lananh99")], answer => Assert.Equal("""{"off":1}""", answer.ToString()));
    }

    [Fact]
    public void EveryPictureThatTheCataloguesLeadToIsServed()
    {
        var init = host.Post("/game/init");
        // Ids run from 0 to the number of borders, so the range below takes one more than the
        // count.
        var borders = host.SignIn("lananh88").Post("/users/getavatarborder")["vip_avatar_border"].Count;
        string[] paths =
        [
            "/files/avatar/default.png", "/" + init["master"]["image"].Text,
            .. init["assets"]["avatar"].Items.Select(name => "/files/avatar/" + name.Text),
            .. init["avoid_item"].Items.Select(item => "/files/" + AvoidItem.Read(item).image),
            .. Enumerable.Range(0, borders + 1)
                .SelectMany(id => new[] { $"/files/avatar_border/{id}.png", $"/files/avatar_border/{id}_min.png" }),
        ];

        Assert.All(paths, path => Assert.Equal(HttpStatusCode.OK, host.Serve("GET", TestServer.WebRoot + path)!.Status));
    }

    JsonTree Quick(string device) => host.Post("/users/quicklogin", "", ("device_id", device));

    JsonTree SignUp(string name) =>
        host.Post("/users/create", "", ("username", name), ("pwd", TestServer.Password), ("device_id", "device"));

    JsonTree SignIn(string name, string password = TestServer.Password) =>
        host.Post("/users/login", "", ("username", name), ("pwd", password));
}
