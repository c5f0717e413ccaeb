/*
 * Checks how the open home screen answers the player and the server: tiles, lobby answers,
 * refusals, balances, the Return key, popups, the inbox and logging out. Each test starts signed
 * in on the home screen with 10,000,000 chips. Input goes through the stage as a player's would,
 * while Push feeds in packets as if the server had sent them. Client state is static, so tests set
 * it directly and then read the screen.
 */
using Tavrell.Client.Home;

namespace Tavrell.Client.Tests.Home;

public sealed class HomeScreenTests : IDisposable
{
    const string QuitQuestion = "Bạn có muốn thoát game?";

    readonly Journey game = new Journey().AtHome();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Tiến Lên", 1, 5, "Tiến Lên Miền Nam")]
    [InlineData("Tiến Lên", 0, 6, "Tiến Lên Đếm Lá")]
    [InlineData("Chơi ngay", 1, 6, "Tiến Lên Đếm Lá")]
    [InlineData("Phỏm", 1, 4, "Phỏm")]
    [InlineData("Mậu Binh", 1, 2, "Mậu Binh")]
    [InlineData("Xì Tố", 1, 1, "Xì Tố")]
    [InlineData("Ba Cây", 1, 10, "Bài Cào")]
    [InlineData("Liêng", 1, 16, null)]
    public void A_tile_leads_to_its_games_lobby_and_the_exit_back_home(string tile, int classicOffered, int gid, string? title)
    {
        // Must be set before the click, which reads it: the "Tiến Lên" tile leads to game 5 with 1
        // and to game 6 with 0.
        MyInfo.CHANGE_TLMN = classicOffered;

        game.Click(tile);
        game.UntilScene(GameScene.WaitingRoom);
        Assert.Equal(gid, GameHelper.currentGid);
        // The server must also have the player in that lobby, not just the client show its scene.
        Assert.Same(game.Server.Lobby((GAMEID)gid), game.Player.GameRoom);
        // Where no title is given, it is enough that the tile's text has gone.
        Assert.True(title is null ? !game.Sees(tile) : game.Sees(title));

        game.Click("Back");
        game.UntilScene(GameScene.HomeSceneV2);
        Assert.False(game.IsWaiting);
    }

    [Theory]
    [InlineData(GAMEID.Phom, "5", 3, false, "TaiXiuScene")]
    [InlineData(GAMEID.Phom, "5", 11, false, "WaitingRoom")]
    [InlineData(GAMEID.BauCua, "7", 0, false, "BauCuaScene")]
    [InlineData(GAMEID.DuaNgua, "7", 0, true, "DuaNguaScence")]
    [InlineData(GAMEID.Lottery, "7", 0, true, "MBScene")]
    [InlineData(GAMEID.Lottery, "7", 0, false, "HomeSceneV2")]
    [InlineData(GAMEID.Phom, "130", 0, false, "TLMNScene")]
    public void An_answer_opens_the_scene_that_it_stands_for(GAMEID current, string command, int gid, bool isRoomEvent, string scene)
    {
        // Only the scene's name matters here, so an empty scene is registered under it in place of
        // the real game. The home scene keeps its own, as that case expects to stay there.
        if (scene != "HomeSceneV2") game.Stage.Scenes.Register(scene, () => new BlankScene());
        (GameHelper.currentGid, MyInfo.tournamentStatus) = ((int)current, TournamentStatus.MB_Tournament);
        // The wait is switched on first, so that the case that stays at home can show that the
        // answer ended it.
        LoadingManager.Instance.ENABLE = true;

        game.Push(new GamePacket(command).Put("gid", gid).Put("is_room_event", isRoomEvent));

        Assert.Equal(scene, game.Stage.Scenes.CurrentName);
        if (scene == "HomeSceneV2") Assert.False(game.IsWaiting);
    }

    [Theory]
    [InlineData(1, ConstText.ErrorRoomFull)]
    [InlineData(4, ConstText.ErrorCantFindRoom)]
    [InlineData(5, null)]
    [InlineData(6, null)]
    public void A_refusal_ends_the_wait_and_is_shown_unless_it_belongs_to_the_lobby(int reason, string? text)
    {
        LoadingManager.Instance.ENABLE = true;

        game.Push(new GamePacket("-1").Put("rs", reason));

        Assert.False(game.IsWaiting);
        // With no text expected, the alert must not be showing, and then the && stops before the
        // null text is looked up.
        Assert.Equal(text is not null, HomeControllerV2.api!.popupAlert.IsShowing && game.Sees(text!));
        Assert.Equal(text is null, game.All<Dialog>().Count == 0);
    }

    [Fact]
    public void The_header_follows_the_balances_and_a_money_refresh_leaves_the_chips_short()
    {
        // Fetched once and kept: the same header must follow each change without being rebuilt.
        var header = game.One<PlayerHeader>();
        (MyInfo.CHIP, MyInfo.GEM) = (12_000_000, 40);
        Assert.Equal(("12M", "40"), (header.Chips.Amount.Text, header.Gems.Amount.Text));

        game.Push(new GamePacket(CommandKey.REFRESH).Put("chip", 250_000L));

        Assert.Equal(("250K", 250_000), (header.Chips.Amount.Text, MyInfo.CHIP));
    }

    [Fact]
    public void A_prize_sets_the_balances_but_a_damaged_answer_changes_none()
    {
        // This sets known balances, so that the damaged answers below have something to spoil.
        game.Push(new GamePacket("129").Put("Message", "Chúc mừng").Put("chip", 12_000_000L).Put("gold", 7L).Put("vp", 9));
        Assert.True(game.Sees("Chúc mừng") && game.Sees("12M"));
        game.Click("Đồng ý");

        game.KeepsBalances(() =>
        {
            // First a chip value that is no number, then a blessing that reports success but
            // carries no chips. Neither may touch a balance or open a dialog.
            game.Push(new GamePacket("129").Put("chip", "many"));
            game.Push(new GamePacket(CommandKey.BLESSING).Put("status", 1));
        });

        Assert.Equal((12_000_000, 7, 9), (MyInfo.CHIP, MyInfo.GOLD, MyInfo.VIPPOINT));
        Assert.Empty(game.All<Dialog>());
    }

    [Fact]
    public void Return_asks_before_quitting_unless_a_field_took_it()
    {
        game.Press(Key.Enter);
        Assert.True(game.Sees(QuitQuestion));
        // A click beside the question puts it away without quitting.
        game.Click(new Vector2(-760, -420));
        Assert.False(game.Stage.QuitRequested || game.Sees(QuitQuestion));

        // While this field holds the text being typed, Return belongs to it and must not raise the
        // question.
        var chatLine = game.Show(Theme.Field("Nhập tin nhắn"));
        game.Fill("Nhập tin nhắn", "xin chào");
        game.Press(Key.Enter);
        Assert.False(game.Sees(QuitQuestion));

        // Once the field is gone, Return reaches the home screen again, and agreeing then quits.
        chatLine.Destroy();
        game.Step();
        game.Press(Key.Enter);
        game.Click("Đồng Ý");
        Assert.True(game.Stage.QuitRequested);
    }

    [Theory]
    [InlineData("Cộng đồng", null)]
    [InlineData("Chợ", "Tính năng này hiện chưa mở")]
    public void A_way_out_of_the_game_or_to_what_has_no_screen_leaves_the_home_screen_as_it_was(string entry, string? said)
    {
        game.Click("CloseHint");
        game.Click("Thêm");
        game.Step(0.3);
        game.Click(entry);
        game.Step(0.5);
        Assert.True(said is null || game.Sees(said), $"{entry} said nothing");
        // Where is lazy, so each button is looked for only after the ones before it have been
        // clicked. A button that went away with its dialog is therefore not clicked.
        foreach (var ok in new[] { "Đồng ý", "Đồng Ý", "Đóng", "Close" }.Where(game.Sees))
            game.Click(ok);
        game.Step(0.3);

        Assert.Equal((GameScene.HomeSceneV2, false, true), (game.Scene, game.IsWaiting, game.Sees("Nạp chip")));
        Assert.Empty(game.All<Dialog>());
    }

    [Fact]
    public void The_tiles_turn_by_wheel_and_by_a_swipe_that_starts_no_game()
    {
        // One turn of the wheel brings the next page of tiles; the swipe below turns back to the
        // first.
        game.Wheel(game.Find("Phỏm"), -1);
        game.Step(0.3);
        Assert.True(game.Sees("Đua Ngựa") && !game.Sees("Phỏm"));

        // The swipe begins and ends on tiles, so the check for no wait shows that it did not count
        // as a tap on either.
        game.Drag(game.Find("Lô Đề"), game.Find("Đua Ngựa"));

        Assert.True(game.Sees("Phỏm"));
        Assert.False(game.IsWaiting);
    }

    [Fact]
    public void Coming_back_to_the_foreground_refreshes_the_chips()
    {
        // Changes the balance on the server alone, so "25M" can appear only after the client has
        // asked for it. Going to the background must send no such request; coming back must.
        game.Server.SetChips(game.Me.ID, 25_000_000);
        game.Stage.Input.ForegroundChanged(false);
        game.Step(0.1);
        Assert.Empty(game.Wire.Requests("122"));

        game.Stage.Input.ForegroundChanged(true);

        game.UntilSees("25M");
    }

    [Fact]
    public void The_top_up_popup_covers_the_screen_and_leaving_it_poor_brings_the_offer()
    {
        // Set before the popup opens: a balance this low makes closing the popup bring the offer,
        // whose button leads back to the popup.
        MyInfo.CHIP = 499_999;
        game.Click("Nạp chip");
        game.Step(0.5);
        Assert.False(game.Sees("Phỏm"));
        Assert.True(game.Sees("NẠP TIỀN"));

        game.Click("Close");
        game.Step(0.5);

        Assert.True(game.Sees("Phỏm") && game.Sees("Nạp Ngay") && !game.Sees("NẠP TIỀN"));
        game.Click("Nạp Ngay");
        game.Step(0.5);
        Assert.True(game.Sees("NẠP TIỀN"));
    }

    [Fact]
    public void The_inbox_badge_follows_the_inbox_and_its_exit_refreshes_the_header()
    {
        MyInfo.UNREAD_INBOX = 5;
        // The scene is loaded again so that its badge takes up the count of 5.
        GameHelper.ChangeScene(GameScene.HomeSceneV2);
        game.Step();
        Assert.True(game.Sees("5"));

        // Opening the inbox takes the badge away. The new count and chips are set while it is
        // open, and its exit must show them as "2" and "12M".
        game.Click("Mail");
        Assert.False(game.Sees("5"));
        (MyInfo.UNREAD_INBOX, MyInfo.CHIP) = (2, 12_000_000);
        game.Step();
        game.Click("Close");
        game.Step(0.4);

        Assert.True(game.Sees("2") && game.Sees("12M") && !game.Sees("HỘP THƯ"));
    }

    [Fact]
    public void Logging_out_forgets_the_clan_room_and_leads_to_the_login()
    {
        // A name is put in first, so that the empty one at the end proves that logging out cleared
        // it.
        MyInfo.BangChatRoomName = "bang";

        game.Click("Menu");
        game.Click("Đăng xuất");

        game.UntilScene(GameScene.LoginScene);
        Assert.Equal("", MyInfo.BangChatRoomName);
    }
}
