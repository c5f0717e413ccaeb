/*
 * Walks a player through the lobby: its room rows, sorting, joining by row or by typed number,
 * creating a table, refusals and the rankings panel. The journey in the field is already in the
 * lobby when a test begins, so both room lists have been asked for and those two requests stand
 * first in the wire's record. Tests that need known rows push a list with PushList, which replaces
 * what the server sent for that tier, and then read the screen through Rows and RowIds.
 */
using Tavrell.Client.Home;
using Tavrell.DevServer.Cards;
using Tavrell.DevServer.Home;

namespace Tavrell.Client.Tests.Home;

public sealed class LobbyTests : IDisposable
{
    /// <summary>
    /// Rows are split by $, their fields by #: table id, stake, chips needed, players seated,
    /// password flag, host, playing flag. So 14 is locked, 12 is being played, 11 needs exactly the
    /// 10,000,000 chips the player has and 13 needs one more.
    /// </summary>
    const string Rooms = "11#500000#10000000#1#0#binh#0$12#50000#500000#3#0#An#1$13#100000#10000001#1#0#binh#0$14#50000#500000#2#1#Cúc#0";

    readonly Journey game = new Journey().AtHome().InLobby();

    /// <summary>
    /// Y grows upwards, so the descending order reads the rows from top to bottom. It is evaluated
    /// anew at each use and so follows every redraw.
    /// </summary>
    List<ItemRoomView> Rows => [.. game.All<ItemRoomView>().OrderByDescending(row => row.Y)];

    int[] RowIds => [.. Rows.Select(row => row.itemRoomInfo!.ID)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_fullest_tables_come_first_and_a_locked_one_wants_its_password()
    {
        Assert.Equal([2, 1], game.Wire.Requests("4").Select(request => request.GetInt("rlv")));
        var seated = Rows.Select(row => row.itemRoomInfo!.PlayerCurrent).ToList();
        Assert.Equal(seated.OrderDescending(), seated);
        Assert.True(game.Sees("Cấp 1"));
        game.SavePicture("home/lobby");
        var locked = Rows.Single(row => row.itemRoomInfo!.IsPass);
        var id = locked.itemRoomInfo!.ID;

        game.Click(locked);
        Assert.True(game.Sees($"Số bàn: {id}") && game.Sees("100000"));
        // The wrong password goes in by Enter and the right one by the button, which covers both
        // ways to submit. The popup has to outlive the refusal for the second try.
        game.Type("sai");
        game.Press(Key.Enter);
        game.UntilSees(ConstText.PasswordNotRight);
        game.Step(0.3);
        Assert.IsType<PopupJoinGameManager>(Assert.Single(game.All<Dialog>()));
        game.SavePicture("home/password");
        game.Type(HouseTables.Password);
        game.Click("Đồng ý");

        game.UntilScene(GameScene.TLMNScene);
        Assert.Equal(id, game.Player.GameRoom!.Id);
    }

    [Fact]
    public void A_stake_above_the_chips_is_refused_inside_the_popup_and_the_reset_one_opens_the_table()
    {
        game.Click("Tạo bàn");
        // The player has 10,000,000 chips, so a stake of at least 50M cannot be met.
        game.Click("+50M");
        game.Click("Đồng ý");
        game.UntilSees(ConstText.ErrorNoMoneyToPlay);
        Assert.IsType<PopupCreateRoom>(Assert.Single(game.All<Dialog>()));
        game.One<Slider>().Value = 3;
        game.Step(0.3);
        Assert.True(game.Sees("5M"));
        game.SavePicture("home/create-room");

        game.Click("Đặt lại");
        game.Click("Đồng ý");
        game.UntilScene(GameScene.TLMNScene);
        // The reset has to undo both the added 50M and the slider, or the table would not open at
        // 50,000.
        Assert.Equal(50_000, Assert.IsAssignableFrom<CardTable>(game.Player.GameRoom).Stake);
        Assert.Equal("", game.Wire.Requests("3")[^1].GetString("pwr"));

        game.Step(0.5);
        game.Click("Back");
        game.UntilScene(GameScene.WaitingRoom);
        game.Click("Back");
        game.UntilScene(GameScene.HomeSceneV2);
    }

    [Fact]
    public void Column_heads_sort_both_tiers_stably_until_a_new_list_comes()
    {
        PushList(1, Rooms);
        PushList(2, Rooms);
        Assert.Equal([12, 14, 11, 13], RowIds);
        Assert.True(game.Sees("(Đang Chơi) ") && game.Sees("2/4"));

        // Each sort starts from the order the last one left, and ties keep it. By stake 13 comes
        // before 11; both have the host binh, so sorting by host still gives 13 before 11.
        Assert.Equal([12, 14, 13, 11], SortedBy("Mức cược"));
        Assert.Equal([12, 13, 11, 14], SortedBy("Chủ phòng"));
        Assert.Equal([13, 11, 14, 12], SortedBy("Người chơi"));
        Assert.Equal([11, 12, 13, 14], SortedBy("Bàn"));
        game.Click("Đấu đôi");
        // The second tier was not on show while the heads were clicked, yet it opens in the order
        // chosen last.
        Assert.Equal([11, 12, 13, 14], RowIds);
        // The same rows are now counted against two seats, so table 12 with its three players
        // reads 3/2.
        Assert.True(game.Sees("3/2") && !game.Sees("(Đang Chơi) "));

        PushList(2, Rooms);
        // A new list drops the chosen sort and goes back to the fullest first: 3, 2, 1 and 1
        // players.
        Assert.Equal([12, 14, 11, 13], RowIds);
        PushList(2, "");
        Assert.Empty(RowIds);
        // Still the two requests from entering: neither sorting nor changing tier asks for a list
        // again.
        Assert.Equal(2, game.Wire.Requests("4").Count);

        int[] SortedBy(string head)
        {
            game.Click(head);
            return RowIds;
        }
    }

    /// <summary>
    /// The number is looked up in the third tier's list although the first is on show. Spaces are
    /// ignored, so "1 1" means 11, and an unknown 999 is left for the server to judge. Table 12 is
    /// asked for even while it is being played.
    /// </summary>
    [Theory]
    [InlineData("1 1", 11, null)]
    [InlineData("12", 12, null)]
    [InlineData("999", 999, null)]
    [InlineData("13", null, ConstText.ErrorNoMoneyToPlay)]
    [InlineData("14", null, "Số bàn: 14")]
    [InlineData("mười", null, null)]
    public void A_typed_number_joins_after_the_checks_that_its_list_allows(string typed, int? asked, string? shown)
    {
        // Withholds the server's refusal, so that a request which went out leaves the client
        // waiting for the check below.
        game.Wire.Edit("-1", _ => null);
        PushList(3, Rooms);

        game.Fill(ConstText.EnterRoomId, typed);
        game.Click("Vào bàn");

        var request = game.Wire.Requests("7").SingleOrDefault();
        Assert.Equal((asked, asked is not null), (request?.GetInt("rid"), game.IsWaiting));
        Assert.False(request?.ContainKey("pwr") ?? false);
        Assert.True(shown is null ? game.All<Dialog>().Count == 0 : game.Sees(shown));
    }

    [Theory]
    [InlineData(1, true, ConstText.ErrorRoomFull, false)]
    [InlineData(2, true, ConstText.ErrorRoomNotExist, false)]
    [InlineData(3, true, ConstText.ErrorNoMoneyToPlay, false)]
    [InlineData(5, false, ConstText.PasswordNotRight, false)]
    [InlineData(6, true, ConstText.RoomIsPlaying, true)]
    public void A_refusal_is_shown_and_its_OK_refreshes_the_tier(int reason, bool promptOpen, string text, bool promptStays)
    {
        PushList(2, Rooms);
        game.Click("Đấu đôi");
        if (promptOpen) game.Click("Cúc");
        // Puts the client into its waiting state by hand; the refusal has to end it.
        LoadingManager.Instance.ENABLE = true;

        game.Push(new GamePacket("-1").Put("rs", reason));
        Assert.Equal((true, promptStays, false), (game.Sees(text), game.Sees("Số bàn: 14"), game.IsWaiting));
        game.Click("Đồng ý");

        Assert.Empty(game.All<Dialog>());
        // The first two requests come from entering the lobby, and the third is the refresh of the
        // tier on show.
        Assert.Equal([2, 1, 2], game.Wire.Requests("4").Select(request => request.GetInt("rlv")));
    }

    [Fact]
    public void A_playing_table_and_unasked_answers_leave_the_player_in_the_lobby_and_quick_play_uses_the_tier()
    {
        game.Click("(Đang Chơi) ");
        Assert.True(game.Sees(ConstText.RoomIsPlaying));
        game.Click("Đồng ý");
        // These answers belong to no request of the player and carry no data. They must change
        // neither the scene nor the level.
        game.Push(new GamePacket("110"));
        game.Push(new GamePacket("121"));
        game.Push(new GamePacket("4"));
        Assert.Equal((GameScene.WaitingRoom, 1), (game.Scene, MyInfo.CUR_LEVEL));
        Assert.Empty(game.Wire.Requests("7"));

        game.Click("Đại gia");
        Assert.Empty(Rows);
        game.SavePicture("home/lobby-third-tier");
        game.Click("Đấu đôi");
        game.SavePicture("home/lobby-duels");
        game.Click("Chơi ngay");

        game.UntilScene(GameScene.TLMNScene);
        Assert.Equal(2, Assert.IsAssignableFrom<CardTable>(game.Player.GameRoom).Setup.Tier);
    }

    [Fact]
    public void The_rankings_give_the_lobby_back_when_they_close_and_can_open_again()
    {
        // The panel is a single button that destroys itself, which is all that is needed to see
        // the lobby hidden and given back.
        game.Stage.Panels.Register("Modules/Achivementv2", () => Theme.CancelButton("Thoát").With(exit => exit.Clicked = exit.Destroy));

        for (var visit = 0; visit < 2; visit++)
        {
            game.Click("Trophy");
            Assert.Equal(["Thoát"], game.Texts);
            game.Click("Thoát");
            Assert.NotEmpty(Rows);
        }
    }

    void PushList(int tier, string rooms) => game.Push(new GamePacket("4").Put("rlv", tier).Put("pbl", rooms));
}
