/*
 * Plays whole sessions through the Journey driver, which clicks, advances game time in seconds and
 * reads what is on screen, against a server run by the test. The journeys cover a restart,
 * quitting, a broadcast, a low balance, a lost server, an unanswered sign-in and a second client
 * on the same account. Many checks sit just before and just after a moment, so the step lengths
 * belong to the expectation. LoseTheServerAndConfirm holds the outage that one journey goes
 * through twice.
 */
using Tavrell.Client.Tests.Home;

namespace Tavrell.Client.Tests;

/// <summary>Whole runs of the game: what must hold from scene to scene, over a restart and without a server.</summary>
public sealed class RunJourneys
{
    const string QuitQuestion = "Bạn có muốn thoát game?";

    [Fact]
    public void Sound_that_was_switched_off_is_off_from_the_first_frame_of_the_next_run()
    {
        using var game = new Journey().AtHome();
        game.Click("Menu");
        game.Click("Âm thanh");
        game.Step(0.3);
        game.SavePicture("core/settings");

        using var again = game.Restart();
        // A single step leaves the game in the login scene, so the volume of 0 must come from the
        // stored setting and not from a later screen.
        again.Step();
        Assert.Equal((GameScene.LoginScene, 0), (again.Scene, again.Sound.MasterVolume));
        again.UntilScene(GameScene.HomeSceneV2);
        again.Unobstructed().Click("Menu");
        // The sound switch is the first of the three; the other two must have kept their state
        // over the restart.
        Assert.Equal([false, true, true], again.All<Switch>().Select(toggle => toggle.IsOn));

        again.Click("Sound");
        Assert.Equal((1, SoundBook.Music), (again.Sound.MasterVolume, again.Sound.Music));
    }

    [Fact]
    public void The_back_key_asks_even_while_the_game_waits_and_quitting_closes_the_link()
    {
        using var game = new Journey().AtHome();
        // The zone is fetched first because it is still read after the stage has been disposed.
        var zone = game.Server.Server.Zone;
        game.Press(Key.Escape);
        game.Step(0.3);
        game.SavePicture("core/quit");
        game.Click("Hủy");
        Assert.False(game.Sees(QuitQuestion) || game.Stage.QuitRequested);

        // Puts the game into its waiting state, in which the back key must still bring up the
        // question.
        LoadingManager.Instance.ENABLE = true;
        game.Press(Key.Escape);
        game.Click("Đồng Ý");

        Assert.True(game.Stage.QuitRequested);
        // Confirming only raises the request: the player stays in the zone until the stage is
        // disposed.
        Assert.Single(zone.People);
        game.Stage.Dispose();
        Assert.Empty(zone.People);
    }

    [Fact]
    public void A_broadcast_crosses_the_home_screen_twice()
    {
        using var game = new Journey().AtHome();

        game.Server.Server.Zone.Announce(2, "Xin chào");
        // Counted from the announcement, the text is seen at 2.5 s, gone at 8.9 s, seen again at
        // 11.4 s and gone at 17.8 s. The ticker itself outlasts the text and is closed by 18.2 s.
        for (var pass = 0; pass < 2; pass++)
        {
            game.Step(2.5);
            Assert.True(game.Sees("Xin chào"));
            if (pass == 0) game.SavePicture("core/ticker");
            game.Step(6.4);
            Assert.False(game.Sees("Xin chào"));
        }
        Assert.True(PopupNotifyManager.Instance.Shown);
        game.Step(0.4);

        Assert.False(PopupNotifyManager.Instance.Shown);
    }

    [Fact]
    public void In_the_lobby_every_low_balance_opens_the_video_offer()
    {
        // One chip below the limit of 500,000, so the offer is there on entering the lobby.
        using var game = new Journey().AtHome(chips: 499_999).InLobby();
        Assert.True(game.Sees("Xem video"));
        game.Click("Close");

        foreach (var chips in (long[])[500_000, 1_500])
        {
            // Setting the amount on the server isn't enough; the next line sends it to the client.
            // At 500,000 the offer must stay away, at 1,500 it must return.
            game.Server.SetChips(game.Me.ID, chips);
            game.Player.SendChips();
            game.Step();
            Assert.Equal(chips < 500_000, game.Sees("Xem video"));
        }

        Assert.True(game.Sees("1.5K"));
        Assert.False(game.Sees("Nạp Ngay"));
    }

    [Fact]
    public void After_a_lost_server_the_client_signs_in_by_itself_but_never_after_a_log_out()
    {
        using var game = new Journey().AtHome().InLobby();

        LoseTheServerAndConfirm(game);
        game.UntilScene(GameScene.HomeSceneV2);
        Assert.Equal("nguoichoi", game.Player.Name);

        game.Unobstructed().Click("Menu");
        game.Click("Đăng xuất");
        // Ten seconds leave time for an automatic sign-in, which must not come after the log out.
        game.Step(10);
        Assert.Equal((GameScene.LoginScene, false), (game.Scene, game.IsWaiting));

        game.Click(ConstText.Quick_Game);
        game.UntilScene(GameScene.HomeSceneV2);
        // The quick game signs the player in again, yet after this second loss the client must
        // stay at the login scene.
        LoseTheServerAndConfirm(game.Unobstructed());
        game.Step(10);
        Assert.Equal(GameScene.LoginScene, game.Scene);
    }

    [Fact]
    public void A_sign_in_that_is_never_answered_ends_in_the_overlays_error()
    {
        using var game = new Journey();
        game.Web.Hold("");
        game.Step();

        game.Click(ConstText.Quick_Game);
        // The wait ends between 29.8 and 30.2 seconds after the click; before that the overlay
        // offers no way to close it.
        game.Step(29.8);
        Assert.False(game.Sees(ConstText.Close));
        game.Step(0.4);

        Assert.True(game.Sees(ConstText.ErrorConnectionLow));
        game.Click(ConstText.Close);
        Assert.Equal((GameScene.LoginScene, false), (game.Scene, game.IsWaiting));
    }

    [Fact]
    public void A_second_sign_in_to_the_account_costs_the_first_client_its_link()
    {
        using var game = new Journey().AtHome();
        var other = game.Another();
        // The remembered name lets the second client reach the home scene without a click, on the
        // account the first one is using.
        other.Device.Remember("nguoichoi");

        other.UntilScene(GameScene.HomeSceneV2);
        game.UntilSees(ConstText.ErrorConnection, seconds: 7);

        Assert.False(other.Sees(ConstText.ErrorConnection));
        Assert.Equal("nguoichoi", other.Player.Name);
    }

    static void LoseTheServerAndConfirm(Journey game)
    {
        game.Server.Stop();
        game.Step(6.3);
        Assert.True(game.Sees(ConstText.ErrorConnection));
        // The server must be back before the message is confirmed, since confirming leads to the
        // login scene, from which the client may sign in at once.
        game.Server.Start();
        game.Click("Đồng ý");
        Assert.Equal(GameScene.LoginScene, game.Scene);
    }
}
