using Tavrell.Client.Estates;
using Tavrell.Client.Events;
using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Home;

namespace Tavrell.Client.Tests.Events;

public sealed class RankingJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheLobbysRankingsShowTheServersStandingsAndAnotherPlayersEstateThenGiveTheLobbyBack()
    {
        game.AtHome("daigia", chips: 9_000_000_000, vipLevel: 3).InLobby();
        game.Click("Trophy");
        game.UntilSees("BẢNG XẾP HẠNG");
        game.Until(() => Rows().Count > 0);
        game.SavePicture("events/rankings-vip");

        game.Tap("Chip");
        game.Until(() => Rows().FirstOrDefault()?.Texts.ElementAt(1) == "daigia");
        Assert.Equal(["1", "daigia", "9B"], Rows()[0].Texts);
        Assert.True(Rows().Count > 5);
        Assert.Equal("6", Rows()[5].Place);

        game.Tap("Tài sản");
        game.Until(() => Rows().Count > 0);
        game.SavePicture("events/rankings-estate");
        game.Click(game.All<TextButton>().First(button => button.Text == "Xem tài sản" && button.Shown));
        game.Step(1);
        Assert.True(game.One<MadControll>().Shown);
        game.SavePicture("events/rankings-estate-map");
        game.Tap("Close", "Close");
        Assert.Empty(game.All<PopupAchivementManager>());
        Assert.True(game.Sees("Tạo bàn"));

        game.Click("Trophy");
        game.UntilSees("BẢNG XẾP HẠNG");
    }

    [Fact]
    public void AnUnreadableAnswerHidesTheLoadingMarkAndKeepsTheList()
    {
        game.AtHome();
        game.Tap("Xếp hạng");
        game.Until(() => Rows().Count > 0);
        var before = Rows().Select(row => string.Join("|", row.Texts)).ToList();
        game.Web.Edit("/top/gem", _ => "<html>");
        game.Tap("Gem");
        game.Step(1);
        Assert.Empty(game.All<Client.Home.LoadingMarker>());
        Assert.Equal(before, Rows().Select(row => string.Join("|", row.Texts)));
    }

    [Fact]
    public void TheTopUpAndEventRankingsShowWhatTheirAnswersSay()
    {
        game.AtHome();
        game.Tap("Xếp hạng");
        game.Until(() => Rows().Count > 0);
        game.Web.Answer("/top/payment", """{"data":{"mine":"250.000","data":[{"_id":"lananh","total_amount":"5.000.000","count":3}]}}""");
        game.Web.Answer("/event/topweek", """{"game":"Giải Phỏm tuần","data":[]}""");
        game.Do(() =>
        {
            var popup = game.One<PopupAchivementManager>();
            popup.RequestTopNapTien("week");
            popup.RequestTopWinEvent();
        });
        game.UntilSees("250.000");
        Assert.Equal(["1", "lananh", "5.000.000"], Assert.Single(Rows()).Texts);
        Assert.Equal("week", game.Web.CallsTo("/top/payment").Single().Form!.Single(pair => pair.Key == "mode").Value);
        Assert.True(game.Sees("Giải Phỏm tuần"));
    }

    List<RankRow> Rows() => [.. game.All<RankRow>().Where(row => row.Shown)];
}
