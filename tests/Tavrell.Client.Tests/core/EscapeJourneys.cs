using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Cards;

namespace Tavrell.Client.Tests;

/// <summary>Escape closes the topmost popup by its own control, and only with nothing open asks whether to quit.</summary>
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

    [Fact]
    public void At_a_table_in_mid_hand_Escape_cancels_the_leaving_question_and_leaves_the_player_seated()
    {
        using var game = new Journey().AtHome(vipLevel: 3);
        game.SitDown(GAMEID.BaiCao, computers: 1);
        game.Click("Bắt đầu");
        game.Step(3.2);
        game.Click("Back");
        Assert.True(game.Sees("Bạn thực sự muốn thoát game?"));

        game.Press(Key.Escape);

        Assert.False(game.Sees("Bạn thực sự muốn thoát game?") || game.Sees(QuitQuestion));
        Assert.Equal(GameScene.BaiCaoScence, game.Scene);
    }
}
