/*
 * Drives the client's link to the game server through a Journey: a test sends requests through
 * SFS.Instance, steps the game so that frames and timers run, then reads the wire, the log or the
 * screen. The tests cover joining a game, signing in, losing and replacing a link, pings, and a
 * server that cannot be reached.
 */
namespace Tavrell.Client.Tests;

public sealed class LinkTests
{
    [Theory]
    [InlineData(GAMEID.TaiXiu, "jlkv2")]
    [InlineData(GAMEID.Lottery, "148")]
    [InlineData(GAMEID.DuaNgua, "210")]
    [InlineData(GAMEID.BauCua, "jbcv2")]
    [InlineData(GAMEID.TaiXiuMini, "241")]
    [InlineData(GAMEID.TLMN, null)]
    public void During_a_tournament_only_games_with_a_room_of_their_own_can_be_joined(GAMEID id, string? command)
    {
        using var game = new Journey().Connected();
        // A blank home scene is registered so that the fallback to it, expected for the row
        // without a command, can be seen in game.Scene.
        game.Stage.Scenes.Register(nameof(GameScene.HomeSceneV2), () => new BlankScene());
        game.Me.tournamentStatus = TournamentStatus.MB_Tournament;

        SFS.Instance.RequestJoinGameLobbyRoom((int)id);
        game.Step();

        Assert.Equal((int)id, GameHelper.currentGid);
        // SingleOrDefault throws on a second extension frame, so a game with a room sends exactly
        // one and TLMN, whose command is null, sends none.
        Assert.Equal(command, game.Wire.Sent.OfType<Frame.Extension>().SingleOrDefault()?.Packet.cmd);
        Assert.Equal(command is null, game.Scene == GameScene.HomeSceneV2);
    }

    [Theory]
    [InlineData(LoginType.Facebook, "social-secret")]
    [InlineData(LoginType.QuickLogin, null)]
    public void Only_a_social_login_sends_its_access_token_and_no_secret_is_logged(LoginType type, string? sent)
    {
        using var game = new Journey();
        // The login type and the token are set before Connected, because the login frame checked
        // below goes out while connecting.
        GameHelper.StoredLoginType = type;
        Stage.Shared<SocialSession>().AccessToken = "social-secret";

        game.Connected();
        SFS.Instance.SendZoneRequest(new GamePacket("join").Put("pwr", "table-secret"));
        game.Push(new GamePacket("echo", new() { ["nested"] = new DataObject { ["secret"] = "safe-secret" } }));
        API.Instance.RequestUpdatePassword("old-secret", "new-secret", _ => { });
        game.Step();

        var login = Assert.Single(game.Wire.Sent.OfType<Frame.Login>());
        Assert.Equal(("Vorlane", game.Me.ID, game.Me.TOKEN), (login.ZoneName, login.Name, login.Password));
        Assert.Equal(sent, login.Extra.GetString("fbtoken"));
        Assert.Contains(game.Log.Lines, line => line.StartsWith("cmd_echo"));
        // Each secret used above ends in "-secret", so one substring covers them. The cmd_echo
        // line checked before this shows that the packet with the nested secret did reach the log.
        Assert.All(["-secret", game.Me.TOKEN, Config.ApiKey], secret => Assert.DoesNotContain(secret, string.Concat(game.Log.Lines)));
    }

    [Fact]
    public void A_lost_link_is_reported_after_six_seconds_and_ends_the_wait()
    {
        using var game = new Journey().Connected();
        LoadingManager.Instance.ENABLE = true;

        game.Wire.Drop();
        // 5.9 seconds stay just under the limit of six; the 0.2 after the request make 6.1 and
        // pass it.
        game.Step(5.9);
        Assert.False(game.Sees(ConstText.ErrorConnection));
        SFS.Instance.SendRoomRequest(new GamePacket("12"));
        game.Step(0.2);

        Assert.True(game.Sees(ConstText.ErrorConnection));
        Assert.False(game.IsWaiting);
        Assert.Equal(2, game.Log.Lines.Count(line => line.StartsWith("RequestRoom: recheckDisconnect")));
    }

    [Fact]
    public void An_answer_during_the_check_ends_it_and_a_replaced_link_starts_none()
    {
        using var game = new Journey().Connected();
        game.Wire.Drop();
        // Four seconds leave the check still running when the new link comes. The later wait of
        // ten seconds outlasts the limit of six, so a check left alive, or one started by the
        // second InitLink, would show the error.
        game.Step(4);

        SFS.Instance.InitLink(isOnline: false);
        game.Step(0.1);
        SFS.Instance.SendZoneRefreshData();
        game.Step(0.1);
        SFS.Instance.InitLink(isOnline: false);
        game.Step(10);

        Assert.False(game.Sees(ConstText.ErrorConnection));
    }

    [Fact]
    public void A_resting_window_is_woken_for_its_pings()
    {
        using var game = new Journey().Connected();
        game.Step(9);

        // After nine seconds without input, an idle time of at most 4 shows that something woke
        // the window, and at least 0.5 that it still rests in between.
        Assert.InRange(game.Stage.IdleSeconds, 0.5, 4);
    }

    [Fact]
    public void A_failed_connection_ends_the_wait_with_a_message()
    {
        using var game = new Journey().InBlankScene();
        // The server stops before InitLink, so the connection fails with two requests already made
        // and the waiting sign on.
        game.Server.Stop();
        LoadingManager.Instance.ENABLE = true;
        SFS.Instance.SendZoneRefreshData();
        SFS.Instance.SendPublicChatBang(0, "to nobody", 1, "lan", 0, "id");

        SFS.Instance.InitLink(isOnline: false);
        game.Step();

        Assert.False(game.IsWaiting);
        Assert.True(game.Sees(ConstText.Server_Was_Maintenence));
    }
}
