using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Cards;

namespace Tavrell.Client.Tests;

/// <summary>
/// Escape closes the topmost popup by its own control and Return presses its OK; only with nothing open does Escape ask whether to
/// quit, and Return too over the home screen.
/// </summary>
public sealed class EscapeJourneys
{
    const string QuitQuestion = "Bạn có muốn thoát game?";

    [Theory]
    [InlineData("Avatar")]
    [InlineData("Menu")]
    [InlineData("Thêm", "Tìm bang")]
    [InlineData("Thêm", "Mã quà tặng")]
    [InlineData("Thêm", "Ứng tiền")]
    [InlineData("Nạp chip")]
    [InlineData("Khuyến mãi")]
    [InlineData("NextGames", "Đập Heo")]
    public void Escape_closes_the_popup_on_top_and_asks_nothing(params string[] taps)
    {
        using var game = new Journey().AtHome();
        var before = game.All<Modal>().Count;
        game.Tap(taps);
        game.Step(1);
        Assert.True(game.All<Modal>().Count > before, "the popup opened");

        game.Press(Key.Escape);
        game.Step(0.5);

        Assert.Equal(before, game.All<Modal>().Count);
        Assert.False(game.Sees(QuitQuestion) || game.Stage.QuitRequested);
    }

    [Fact]
    public void Over_the_news_Escape_closes_it_then_asks_then_cancels_and_the_close_button_asks_the_same()
    {
        using var game = new Journey().AtHome();
        game.Do(() => Stage.Find<Client.Home.HomeViewV2>()!.XemTinTuc());
        game.UntilSees("TIN TỨC");

        game.Press(Key.Escape);
        Assert.False(game.Sees("TIN TỨC") || game.Sees(QuitQuestion));
        game.Press(Key.Escape);
        Assert.True(game.Sees(QuitQuestion));
        game.Press(Key.Escape);
        Assert.False(game.Sees(QuitQuestion) || game.Stage.QuitRequested);

        game.Do(() => game.Stage.Input.CloseRequested());
        game.Step();
        Assert.True(game.Sees(QuitQuestion));
        game.Click("Đồng Ý");
        Assert.True(game.Stage.QuitRequested);
    }

    [Theory]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.Enter, true)]
    public void At_a_table_in_mid_hand_Escape_cancels_the_leaving_question_and_Return_confirms_it(Key key, bool leaves)
    {
        using var game = new Journey().AtHome(vipLevel: 3);
        game.SitDown(GAMEID.BaiCao, computers: 1);
        game.Click("Bắt đầu");
        game.Step(3.2);
        // Over the bare table Return is nobody's.
        game.Press(Key.Enter);
        Assert.False(game.Sees(QuitQuestion));
        game.Click("Back");
        Assert.True(game.Sees("Bạn thực sự muốn thoát game?"));

        game.Press(key);
        game.Step(1);

        Assert.False(game.Sees("Bạn thực sự muốn thoát game?") || game.Sees(QuitQuestion));
        Assert.Equal(leaves ? 1 : 0, game.Wire.Requests(CommandKey.USER_EXIT).Count);
        Assert.Equal(leaves, game.Scene != GameScene.BaiCaoScence);
    }

    [Fact]
    public void Return_presses_the_OK_of_the_question_on_top_and_with_nothing_open_asks_whether_to_quit()
    {
        using var game = new Journey().AtHome();
        var answered = 0;
        game.Do(() => AlertController.api.showAlert("Gửi lại lời mời?", () => answered++, showCancel: true));
        game.Step();

        game.Press(Key.Enter);
        Assert.Equal(1, answered);
        Assert.False(game.Sees("Gửi lại lời mời?") || game.Sees(QuitQuestion));
        game.Press(Key.Enter);
        Assert.True(game.Sees(QuitQuestion));
        game.Press(Key.Enter);
        Assert.True(game.Stage.QuitRequested);
    }

    [Fact]
    public void Escape_in_an_open_letter_goes_back_to_the_letters_and_only_then_closes_the_inbox()
    {
        using var game = new Journey().AtHome();
        game.Web.Answer("/users/inbox", """
            [{"id":"9","title":"Chào mừng","desc":"Chúc vui","from_name":"Tavrell","items":null,"created_date":"01/03/2026"}]
            """);
        game.Click("Mail");
        game.UntilSees("Chào mừng");
        game.Click("Chào mừng");
        Assert.True(game.Sees("Quay lại"));

        game.Press(Key.Escape);
        Assert.True(game.Sees("HỘP THƯ") && game.CanReach(game.Find("Chào mừng")));
        Assert.False(game.Sees("Quay lại"));
        game.Press(Key.Escape);
        game.Step(0.5);
        Assert.False(game.Sees("HỘP THƯ") || game.Sees(QuitQuestion));
    }
}
