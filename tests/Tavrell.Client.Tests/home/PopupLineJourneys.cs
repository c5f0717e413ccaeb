/*
 * Checks the order by watching for the news title while something else is open, and again once
 * that is closed. One test restarts a client that has already been home; the other signs in
 * through a remembered account, so that home is reached with the news still held back.
 */
namespace Tavrell.Client.Tests.Home;

/// <summary>What the home screen opens by itself comes one popup at a time, and after whatever the player has opened.</summary>
public sealed class PopupLineJourneys
{
    const string Rating = "Bạn có thích Tavrell không? hãy cho chúng tôi biết ý kiến của bạn về game nhé!";

    [Fact]
    public void At_a_relaunch_the_rating_question_and_the_news_come_one_after_the_other()
    {
        using var game = new Journey().AtHome();
        GameHelper.ChangeScene(GameScene.HomeSceneV2);
        game.Step(0.3);

        using var again = game.Restart();
        again.UntilScene(GameScene.HomeSceneV2);
        again.UntilSees(Rating);
        again.Step(1);
        Assert.False(again.Sees("TIN TỨC"));

        again.Click("Hủy");
        again.Step();
        Assert.True(again.Sees("TIN TỨC"));
        Assert.False(again.Sees(Rating));
    }

    [Fact]
    public void The_news_waits_for_the_menu_that_the_player_opened_first()
    {
        using var game = new Journey();
        // Holding the list gives the menu time to open first. Once it is released the news could
        // be shown, and only the open menu keeps it waiting.
        game.Web.Hold("/event/noticeimages");
        game.Server.CreateAccount("nguoichoi");
        game.Device.Remember("nguoichoi");
        game.UntilScene(GameScene.HomeSceneV2);
        game.Unobstructed().Click("Menu");
        game.Web.Restore("/event/noticeimages");
        game.Step(1);
        Assert.False(game.Sees("TIN TỨC"));

        game.Click("Close");
        game.Step();
        Assert.True(game.Sees("TIN TỨC"));
    }
}
