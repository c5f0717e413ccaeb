/*
 * Covers what a player meets on the home screen: news pages, the daily blessing of the star's
 * clan, and the prize for coming back after play. One peer with a known balance is signed in
 * before each test, and payments are checked against that balance. Daily and timed rules are
 * reached by advancing the server's clock between otherwise identical requests.
 */
using Tavrell.DevServer.Home;
using Tavrell.DevServer.Community;

namespace Tavrell.DevServer.Tests.Home;

public sealed class HomeServiceTests : IDisposable
{
    const long Start = 10_000_000;

    readonly TestServer host = new();
    readonly TestPeer lan;

    public HomeServiceTests() => lan = host.SignIn("lan", Start);

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryListedNewsPageHasAPictureAndAnswersWithIt()
    {
        var pages = lan.Post("/event/noticeimages").Items.Select(page => page.Text).ToList();

        Assert.NotEmpty(pages);
        Assert.All(pages, page =>
        {
            var url = $"{TestServer.WebRoot}/{page}";
            // A PNG file starts with one non-text byte followed by the letters PNG, so the check
            // skips the first byte.
            Assert.Equal("PNG"u8, host.Serve("GET", url)!.Body.AsSpan(1, 3));
            // The same address answers a POST with the page's own name and not with the picture.
            Assert.Equal(page, System.Text.Encoding.UTF8.GetString(host.Serve("POST", url, TestServer.ApiKey, lan.Token)!.Body));
        });
    }

    [Fact]
    public void OnlyTheStarsClanIsPaidForABlessingAndOnlyOnceADay()
    {
        // A player without a clan gets status 0, and the final balance shows that nothing was paid
        // for it.
        Assert.Equal((0, ""), (Bless(), ClanOf(lan.AccountId)));
        var star = host.Post("/game/init")["master"];
        Assert.Equal(star["clan_id"].Text, ClanOf(star["user_id"].Text));

        host.Server.Feature<Clans>().Enrol(lan.Player, Clans.Master);
        // The elements are evaluated from left to right, so the second blessing is a repeat on the
        // same day and is refused.
        Assert.Equal([1, 0], [Bless(), Bless()]);
        host.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, Bless());

        Assert.Equal(Start + 2 * StarOfTheTables.BlessingChips, lan.Chips);

        string ClanOf(string accountId) => lan.Post("/users/getusercclan", ("user_id", accountId))["user_clan"]["$id"].Text;

        int Bless()
        {
            lan.SendZone(CommandKey.BLESSING);
            return lan.Take(CommandKey.BLESSING).GetInt("status");
        }
    }

    [Fact]
    public void ComingHomeAfterSomePlayBringsOnePrizeAndAtMostOneTip()
    {
        var idler = host.SignIn("minh");
        // Only lan is given experience, which counts as having played. Minh stays idle, so the
        // time that passes below earns minh no prize.
        host.Server.Experience.Award(lan.Player, 10);
        VisitLobby(lan);
        Assert.False(lan.Has(CommandKey.POPUP_PRIZE));
        host.Advance(AttendancePrize.PlayTime);

        VisitLobby(idler);
        VisitLobby(lan);
        // The second visit must bring nothing more: one prize is taken below and no other may be
        // left.
        VisitLobby(lan);

        Assert.Equal(Start + AttendancePrize.Chips, lan.Take(CommandKey.POPUP_PRIZE).GetLong(ParamKey.CHIP));
        Assert.False(lan.Has(CommandKey.POPUP_PRIZE) || idler.Has(CommandKey.POPUP_PRIZE));
        Assert.Single(lan.Events.OfType<RealtimeEvent.AdminMessage>());

        // Entering a lobby and leaving it again is what brings the player home, where the prize is
        // handed out.
        static void VisitLobby(TestPeer peer)
        {
            peer.SendZone(CommandKey.JOIN_GAME_LOBBY_ROOM, (ParamKey.GAME_ID, (int)GAMEID.Phom));
            peer.SendRoom(CommandKey.USER_EXIT);
        }
    }
}
