/*
 * Drives the event news panel through a whole signed-in game against the test server. One test
 * walks from the first event to the winners and out again. A second checks the picture chosen for
 * a title without opening the panel, and a third scripts the web answer to see what the player is
 * told. The panel tests open it through OpenNews from the home screen that the field initialiser
 * reaches.
 */
using Tavrell.Client.Home;
using Tavrell.Client.Tests.Account;

namespace Tavrell.Client.Tests.Home;

public sealed class EventNewsJourneys : IDisposable
{
    readonly Journey game = new Journey().AtHome("lananh88", vipLevel: 3);

    public void Dispose() => game.Dispose();

    SuKienController News => game.One<SuKienController>();

    [Fact]
    public void TheFirstEventShowsAtOnceAndADecidedOneListsItsWinners()
    {
        OpenNews();
        game.UntilSees("Đua top Tiến Lên");
        Assert.True(game.Sees("500M") && game.Sees("200"));
        game.SavePicture("home/event-news");
        // This event has no winners yet, so the click must leave their heading out of sight.
        game.Click("Người thắng");
        game.Step(0.3);
        Assert.False(game.Sees("DANH SÁCH TRÚNG THƯỞNG"));

        game.Tap("Vua Mậu Binh");
        Assert.Equal("Vua Mậu Binh", News.curSukien!.Title);
        Assert.False(game.Sees("3,000,000,000") || game.All<Label>().Any(label => label.Text == "0" && label.Color == Palette.Money));
        game.Tap("Người thắng");
        // The expected names come from the server's own roster, the first three in its order, so
        // no name is fixed here.
        var winners = game.Server.Server.Roster.All.Take(3).Select(player => player.Name).ToList();
        Assert.True(winners.All(game.Sees) && game.Sees("1") && game.Sees("3"));
        game.SavePicture("home/event-news-winners");
        game.Tap("Close", "Tết sum vầy");
        Assert.True(game.Sees("3B"));
        game.SavePicture("home/event-news-festival");
        game.Tap("Close");
        Assert.Empty(game.All<SuKienController>());
    }

    [Theory]
    [InlineData("Đua top Tiến Lên", "Home/Tile/TienLen")]
    [InlineData("Vua Mậu Binh", "Home/Tile/MauBinh")]
    [InlineData("Tuần lễ tài xỉu mini", "Home/Tile/TaiXiuMini")]
    [InlineData("Tết sum vầy", "Home/News/Festival")]
    public void AnEventsBannerShowsTheGameThatItsTitleNames(string title, string picture) =>
        Assert.Equal(picture, EventBanner.PictureOf(title));

    [Theory]
    [InlineData("""{"status":1,"data":[]}""", "Hiện Tại Chưa Có Sự Kiện Nào!")]
    [InlineData("", ConstText.ErrorConnectionLow)]
    [InlineData("<html>", ConstText.ErrorConnectionLow)]
    [InlineData("""{"status":1}""", ConstText.ErrorConnectionLow)]
    public void NoEventsSaySoAndAListThatCannotBeReadSaysNothingOfEventsAndBothCloseThePanel(string answer, string told)
    {
        // The script has to stand before the panel opens, since it answers only requests delivered
        // after it is set.
        game.Web.Answer("/eventnews/get", answer);
        OpenNews();
        Assert.Equal(told, game.Read(() => AlertController.api).Find<MessageBox>()!.Message);
        Assert.Empty(game.All<SuKienController>());
    }

    void OpenNews()
    {
        // The entry lies behind "Thêm", which is tapped only when the entry is not yet in sight.
        if (!game.Sees("Tin sự kiện")) game.Tap("Thêm");
        game.Tap("Tin sự kiện");
    }
}
