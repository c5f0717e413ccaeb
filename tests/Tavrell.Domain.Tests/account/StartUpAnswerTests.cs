/*
 * Checks how the answers received at start-up are read: the tab-separated configuration page, the
 * version gates and the sign-in answer. The page has two readings, one that stops at the first bad
 * line and one that looks through the page for a single setting. A sign-in answer becomes one of
 * several result types, and the tests assert on that type.
 */
using Tavrell.Domain.Account;

namespace Tavrell.Domain.Tests.Account;

public sealed class StartUpAnswerTests
{
    const string Player = """
        {"id":"7","token":{"key":"k"},"current_vip":"3","vip_avatar_boder":-1,"unread_inbox":0,"payment_status":0,
         "items":{"chip":"5000000000","gem":1,"gold":2,"vip_collect":3,"vippoint":4,"xam":5,"bar_point":6}}
        """;

    /// <summary>
    /// Cells after the second are dropped and a carriage return stays in the value. A final newline
    /// leaves an empty last line without a tab, so the entries are complete but the page does not
    /// count as read to its end.
    /// </summary>
    [Theory]
    [InlineData("ShowIOS\tfalse\nHotLine\t1900\textra", "ShowIOS=false HotLine=1900", true)]
    [InlineData("HotLine\t1900\r", "HotLine=1900\r", true)]
    [InlineData("ShowIOS\tfalse\nHotLine\t1900\n", "ShowIOS=false HotLine=1900", false)]
    [InlineData("ShowIOS\tfalse\n\nHotLine\t1900", "ShowIOS=false", false)]
    [InlineData("ShowIOS\tfalse\nShowIOS\ttrue\nHotLine\t1900", "ShowIOS=false", false)]
    [InlineData("", "", false)]
    public void TheConfigurationPageIsReadUpToALineWithoutATabOrARepeatedKey(string page, string entries, bool readToEnd)
    {
        var reading = ConfigPage.Parse(page);

        Assert.Equal((entries, readToEnd), (string.Join(' ', reading.Entries.Select(entry => $"{entry.Key}={entry.Value}")), reading.ReadToEnd));
    }

    /// <summary>
    /// Blank lines and other lines without a tab are passed over here; null comes only from a
    /// ShowIOS line without one. A page with no such line gives false, as does a value like "yes".
    /// </summary>
    [Theory]
    [InlineData("ShowIOS\tfalse\n\nno tab\nShowIOS\ttrue\n", true)]
    [InlineData("ShowIOS\ttrue\nShowIOS\tyes", false)]
    [InlineData("HotLine\t1900", false)]
    [InlineData("ShowIOS\ttrue\nShowIOS", null)]
    public void TheStoreSensitiveObjectsFollowTheLastShowIOSLineUnlessOneHasNoTab(string page, bool? shown) =>
        Assert.Equal(shown, ConfigPage.ShowsStoreSensitiveObjects(page));

    [Theory]
    [InlineData(3, true, true)]
    [InlineData(4, false, true)]
    [InlineData(5, false, true)]
    [InlineData(6, false, false)]
    public void TheGatesCompareTheMajorVersion(int major, bool outdated, bool mayPay)
    {
        var answer = JsonTree.Parse("""
            {"update_game":{"android":{"all_version":{"vnapp":4}}},"payment_status":1,"version":{"android":{"payment":1,"version":5}}}
            """);
        // The package name is looked up without its dot, as vnapp. Major version 3 is below the
        // listed 4 and so outdated, while payment is allowed up to and including version 5.
        var gates = new InitGates(answer, "vn.app", major);

        Assert.Equal((outdated, mayPay), (gates.IsOutdated, gates.VersionMayPay));
        Assert.False(new InitGates(answer, "vn.other", major).IsOutdated);
    }

    [Fact]
    public void ASignInCountsOnlyWithEveryRequiredField()
    {
        string[] required =
        [
            "id", "key", "current_vip", "vip_avatar_boder", "unread_inbox", "payment_status",
            "chip", "gem", "gold", "vip_collect", "vippoint", "xam", "bar_point",
        ];

        Assert.IsType<SignInAnswer.Accepted>(SignInAnswer.Parse(Player));
        // The quotes are part of the search, so renaming "chip" or "id" touches whole keys and not
        // longer names that contain them.
        Assert.All(required, key => Assert.IsType<SignInAnswer.Unreadable>(SignInAnswer.Parse(Player.Replace($"\"{key}\"", "\"other\""))));
        Assert.Equal(new SignInAnswer.Refused("Tài khoản đã tồn tại"), SignInAnswer.Parse("""{"code":"601"}"""));
    }

    [Theory]
    [InlineData("Lan", true)]
    [InlineData("lan", false)]
    public void AProposedNameIsUsableOnlyWhenItIsSuggestedLetterForLetter(string proposed, bool usable)
    {
        // The match stands second in the list, so looking at the first suggestion alone would
        // fail.
        var answer = SignInAnswer.Parse($$"""{"status":-1,"facebook_name":"{{proposed}}","available_name":["Lan8","Lan"]}""");

        Assert.Equal(usable, Assert.IsType<SignInAnswer.NameWanted>(answer).IsUsable);
    }
}
