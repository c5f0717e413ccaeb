/*
 * Checks the news popup, the single notice and the event popup that open from the home screen. Web
 * answers are replaced, held back or released through the journey's Web, and its record of calls
 * shows which addresses were asked for. The popups are reached by clicking, or through the static
 * HomeControllerV2.api, which is there only once the journey has come home.
 */
using Tavrell.Client.Home;

namespace Tavrell.Client.Tests.Home;

public sealed class NewsAndEventTests : IDisposable
{
    const string NewsList = "/event/noticeimages", Banners = TestServer.WebRoot + "/files/news/";

    readonly Journey game = new Journey().AtHome();

    static HomeControllerV2 Home => HomeControllerV2.api!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_news_stops_at_both_ends_and_a_late_picture_does_not_replace_the_page_shown()
    {
        // Keeps the second page's picture pending. The clicks then go through pages 0, 0, 1, 2 and
        // 2, so the picture arrives when the last page is already on show and must not replace it.
        game.Web.Hold("daily-gift.png");
        OpenNews();
        game.Click("PreviousNews");
        game.Click("NextNews");
        Assert.Single(game.All<LoadingMarker>());
        game.Click("NextNews");
        game.Click("NextNews");
        var last = game.One<NewsPicture>().Sprite;

        game.Web.Restore("daily-gift.png");
        game.Step(0.1);

        Assert.Equal((2, last), (Home.PopupTinTuc.Page, game.One<NewsPicture>().Sprite));
        Assert.Empty(game.All<LoadingMarker>());
        game.SavePicture("home/news-last");
        game.Click("Close");
        OpenNews();
        // Closing forgets the page: the news opens again at the first one, not at page 2.
        Assert.Equal(0, Home.PopupTinTuc.Page);
        game.SavePicture("home/news-first");
    }

    [Fact]
    public void The_arrow_keys_turn_the_news_as_its_buttons_do_and_stop_at_both_ends()
    {
        OpenNews();
        game.Press(Key.Left);
        Assert.Equal(0, Home.PopupTinTuc.Page);
        game.Press(Key.Right);
        game.Press(Key.Right);
        Assert.Equal(2, Home.PopupTinTuc.Page);
        game.Press(Key.Right);
        Assert.Equal(2, Home.PopupTinTuc.Page);
        game.Press(Key.Left);
        Assert.Equal(1, Home.PopupTinTuc.Page);
    }

    /// <summary>
    /// Each answer fails in its own way: an empty list, an object instead of a list, entries that
    /// are not text, and text that is not JSON. None of them may leave an empty popup or an error
    /// on screen.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("""{"status":0,"msg":"files/news/dice.png"}""")]
    [InlineData("[{},null]")]
    [InlineData("<html>")]
    public void Anything_but_a_list_of_pictures_shows_no_news(string answer)
    {
        game.Web.Answer(NewsList, answer);

        OpenNews();

        Assert.Empty(game.All<Dialog>());
    }

    [Theory]
    [InlineData("files/news/dice.png", "/files/news/dice.png")]
    [InlineData("//files/news/dice.png", "/files/news/dice.png")]
    [InlineData(".evil.example/x", "/.evil.example/x")]
    [InlineData("@evil.example/x", "/@evil.example/x")]
    public void A_news_page_is_asked_for_under_the_web_root(string path, string expected)
    {
        game.Web.Answer(NewsList, $"[\"{path}\"]");
        OpenNews();

        Home.PopupTinTuc.XemTinTuc();

        Assert.Equal(TestServer.WebRoot + expected, game.Web.Calls.Last(call => call.Form is not null).Url);
    }

    [Fact]
    public void The_single_notice_shows_the_picture_that_the_service_names()
    {
        game.Web.Answer("/event/noticeimage", "files/news/dice.png");

        Home.View.XemTinTuc();
        game.Step(0.3);

        Assert.Equal(Banners + "dice.png", game.Web.Calls[^1].Url);
        // The address alone would not show that the picture arrived, so the sprite must also
        // differ from the placeholder.
        Assert.NotEqual(Sprite.Load("Home/NewsPlaceholder"), game.One<NewsPicture>().Sprite);
    }

    [Fact]
    public void The_event_popup_takes_the_screens_place_until_its_back_button()
    {
        game.Click("Khuyến mãi");
        game.Step(0.3);
        Assert.False(game.Sees("Phỏm"));
        game.SavePicture("home/events-empty");
        // Changed while the home screen is hidden, so the 11M seen after closing shows that the
        // header is brought up to date on return.
        MyInfo.CHIP = 11_000_000;

        game.Click("Close");

        Assert.True(game.Sees("Phỏm") && game.Sees("11M"));
        Assert.Empty(game.All<Dialog>());
    }

    [Fact]
    public void Event_entries_open_only_web_links_and_hold_still_while_the_wheel_spins()
    {
        // Removes the wheel that home already has, so that the event popup finds the one made
        // here.
        Stage.Find<Client.Slots.PopupLuckyWheelManager>()!.Destroy();
        var wheel = game.Show(new Wheel());
        game.Click("Khuyến mãi");
        Home.Event.SetEntries(
            [Entry("welcome", "https://tavrell.example/tet"), Entry("dice", "tel:19001234"), Entry("daily-gift") with { IsWheel = true }]);
        game.Step(0.5);
        var thumbs = game.All<ItemEventThumbView>();
        game.SavePicture("home/events");

        game.Click("EventAction");
        Pick(1);
        // The second entry has a tel: link, so this click must add nothing to the opened links.
        game.Click("EventAction");
        Assert.Equal(["https://tavrell.example/tet"], game.OpenedLinks);

        Pick(2);
        Assert.True(wheel.IsOpen);
        Assert.DoesNotContain(game.All<Button>(), button => button.Name == "EventAction");
        // While the wheel rolls, neither picking an entry nor Close works: the index stays 2 and
        // the popup stays open.
        wheel.IsRolling = true;
        Pick(0);
        game.Click("Close");
        Assert.Equal((2, true), (Home.Event.CurrentIndex, Home.Event.Shown));

        wheel.IsRolling = false;
        var downloads = game.Web.Calls.Count;
        Pick(0);
        // Going back to an entry hides the wheel and uses the pictures already loaded, so the
        // number of web calls does not grow.
        Assert.Equal((false, downloads), (wheel.IsOpen, game.Web.Calls.Count));

        // Entries lie 160 apart, so the scroll brings the thumb into view before the click.
        void Pick(int index)
        {
            game.One<ScrollView>().Offset = index * 160;
            game.Click(thumbs[index]);
            game.Step(0.4);
        }

        static ItemEventMainView Entry(string banner, string link = "") =>
            new($"{Banners}{banner}.png", Banners + "dice.png", link, link != "");
    }

    void OpenNews()
    {
        game.Click("Thêm");
        game.Click("Thông báo");
        game.Step(0.3);
    }

    /// <summary>
    /// The test sets the rolling by hand, and Show and Hide only set a flag, so IsOpen tells which
    /// of them the popup called last.
    /// </summary>
    sealed class Wheel : Node, ILuckyWheel
    {
        public bool IsRolling { get; set; }

        public bool IsOpen { get; private set; }

        public void Init() { }

        public void Show() => IsOpen = true;

        public void Hide() => IsOpen = false;
    }
}
