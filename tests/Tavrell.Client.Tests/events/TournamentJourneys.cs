/*
 * Follows the tournament from its entry on the home screen through the panel and a game's waiting
 * room to a table and back. The server side is set up through `Tournaments`, which holds the
 * schedule and the scores, while `SwitchedOn` turns the client's feature on and has to run before
 * `AtHome`, because the home screen asks for the status on arrival. Tests of the waiting room
 * alone skip the panel: `OpenWaitingRoom` pushes the packet that opens it. Checks then read the
 * ranking lines, the requests sent and the player's tournament status.
 */
using Tavrell.Client.Events;
using Tavrell.Client.Tests.Account;
using Tavrell.DevServer.Cards;
using Tavrell.DevServer.Events;
using Tavrell.Domain.Events;

namespace Tavrell.Client.Tests.Events;

public sealed class TournamentJourneys : IDisposable
{
    const string Entry = "Đấu trường";

    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The server's own feature object, so a change made here is what the client learns of by its
    /// next request.
    /// </summary>
    Tournaments Tournaments => game.Server.Server.Feature<Tournaments>();

    TournamentWaitRoom WaitRoom => game.One<TournamentWaitRoom>();

    [Fact]
    public void WithTheSwitchOffTheHomeScreenHasNoEntryAndAsksNothing()
    {
        game.AtHome();

        Assert.Null(game.TryFind(Entry));
        Assert.Empty(game.Wire.Requests("get_event_status"));
    }

    [Fact]
    public void BeforeTheOpeningTheEntryCountsDownAndOnlySaysWhenItBegins()
    {
        SwitchedOn();
        game.AtHome();
        // Arriving at the home screen sends the status request by itself, once; with the switch
        // off the same arrival sends none.
        Assert.Single(game.Wire.Requests("get_event_status"));
        game.Until(() => game.One<TournamentEvent>().countDownEvent.Text == "08:59:");
        game.SavePicture("events/tournament-entry");

        game.Tap(Entry);
        Assert.True(game.Sees(TournamentTexts.NotYet + Tournaments.Hours));
        game.SavePicture("events/tournament-not-yet");
        game.Tap("Đồng Ý");

        // The first status of a run fixes the times for the run; a later one brings only its text.
        game.Push(new GamePacket("get_event_status").Put("time", 0L).Put("endtime", 60_000L).Put("alert", "Mở ngay."));
        Assert.Equal("08:59:", game.One<TournamentEvent>().countDownEvent.Text);
        game.Tap(Entry);
        Assert.True(game.Sees(TournamentTexts.NotYet + "Mở ngay."));
        // Neither tap asked to join: before the opening the entry only shows its text.
        Assert.Empty(game.Wire.Requests("join_event_request"));
    }

    [Fact]
    public void AnOpenTournamentLeadsThroughItsPanelAndAGamesWaitingRoomToATableAndBack()
    {
        var (hoa, minh) = (game.Server.CreateAccount("hoa"), game.Server.CreateAccount("minh"));
        Tournaments.Scores.Add(minh.Id, GAMEID.TLMN, TournamentType.MoneyWin, 4_200_000);
        // The day between the two scores parts the boards. Minh's 4,200,000 counts for the week
        // but not for today, so the day's board lists hoa alone and the week's puts minh first.
        game.Server.Clock.Advance(TimeSpan.FromDays(1));
        Tournaments.Scores.Add(hoa.Id, GAMEID.TLMN, TournamentType.MoneyWin, 1_500_000);
        Tournaments.Schedule.Open(TimeSpan.FromHours(2));
        SwitchedOn();
        game.AtHome();
        game.Step(2.5);
        Assert.Contains(game.All<Label>(), label => label.PlainText == TournamentTexts.Opening && label.IsLive);

        game.Tap(Entry);
        Assert.True(game.Sees("ĐẤU TRƯỜNG"));
        AssertGamesShown("Mậu Binh", "Phỏm", "Tiến Lên Miền Nam");
        game.SavePicture("events/tournament-panel");
        game.Tap("Thần Bài");
        AssertGamesShown("Xì Tố", "Tiến Lên Miền Nam", "Tiến Lên Đếm Lá");
        // Choosing the tab sets the kind on the player, and the request that joins a game takes
        // its type from that choice.
        Assert.Equal(TournamentType.MoneyWin, game.Me.tournamentType);

        game.Tap("Tiến Lên Miền Nam");
        var join = game.Wire.Requests("join_game_event").Single();
        Assert.Equal((2, 5), (join.GetInt("type"), join.GetInt("game_id")));
        Assert.True(game.Sees("Tiền thắng"));
        Assert.Equal([["1", "hoa", "1.5M", "Thẻ cào: 100000 Chip: 1M"]], Rows());
        // The player has no score in this game, so the rank shows dashes instead of a number.
        Assert.Equal("Hạng: --- ", WaitRoom.Children.Count > 0 ? MyRank() : "");
        game.SavePicture("events/tournament-waiting-room");

        game.Tap("Tuần");
        Assert.Equal(["minh", "hoa"], Rows().Select(row => row[1]));
        game.Tap("Ngày");
        // The board seen on entry needed no request of its own, so these two come from the taps: 1
        // for Tuần, then 2 for Ngày.
        Assert.Equal([1, 2], game.Wire.Requests("leaderboard").Select(request => request.GetInt("top_type")));
        Assert.Equal(["hoa"], Rows().Select(row => row[1]));

        game.Tap("Bắt đầu");
        Assert.Equal(["50,000", "100,000", "500,000"], game.One<TournamentAlert>().Toggles.Select(toggle => toggle.Caption.Text));
        game.SavePicture("events/tournament-bet-limit");
        game.Tap("100,000", "Vào chơi");
        Assert.Equal(100_000, game.Wire.Requests("start_game_event").Single().GetLong("max_bet_money"));
        game.UntilScene(GameScene.TLMNScene);
        // The limit picked in the alert has become the stake of the table the server opened.
        Assert.Equal(100_000, ((CardTable)game.Player.GameRoom!).Stake);

        game.Tap("Back");
        game.UntilScene(GameScene.HomeSceneV2);
        // Back from a tournament table goes home without the "5" request or a wait, and reopens
        // the panel and waiting room. That second entry is why `join_game_event` now counts 2.
        Assert.False(game.IsWaiting);
        Assert.Empty(game.Wire.Requests("5"));
        game.UntilSees("Tiền thắng");
        Assert.True(game.One<TournamentEvent>().IsPanelShown);
        Assert.Equal(2, game.Wire.Requests("join_game_event").Count);

        game.Click(WaitRoom.CloseButton);
        game.Until(() => game.All<TournamentWaitRoom>().Count == 0);
        game.Click(game.One<TournamentEvent>().Children.OfType<Dialog>().First().CloseButton);
        // Closing the panel must clear the status, since a player who still has one leaves any
        // table by the tournament's way.
        Assert.Equal(TournamentStatus.None, game.Me.tournamentStatus);
    }

    [Fact]
    public void TheAllGamesAppStillOffersEveryGameAfterAQuickGame()
    {
        Tournaments.Schedule.Open(TimeSpan.FromHours(2));
        SwitchedOn();
        game.AtHome();
        // A quick game picks one game for the player; if that choice lasted, the panel would offer
        // fewer than the three games expected below.
        game.Tap("Chơi ngay");
        game.UntilScene(GameScene.WaitingRoom);
        game.Tap("Back");
        game.UntilScene(GameScene.HomeSceneV2);
        game.Step(2.5);

        game.Tap(Entry);
        AssertGamesShown("Mậu Binh", "Phỏm", "Tiến Lên Miền Nam");
    }

    [Theory]
    [InlineData(GameKind.TLMN, new[] { "Tài Xỉu", "Tiến Lên Miền Nam" }, new[] { "Tài Xỉu" })]
    [InlineData(GameKind.TaiXiu, new[] { "Tài Xỉu" }, new[] { "Tài Xỉu" })]
    public void AnAppOfOneGameOffersOnlyItsOwnAndTaiXiu(GameKind app, string[] winCount, string[] moneyWin)
    {
        SwitchedOn();
        game.AtHome();
        game.Do(() => GameHelper.gameKind = app);

        // `event1` fills the first tab and `event2` the tab Thần Bài. From 1, 3 and 5 the TLMN app
        // keeps two games and the Tài Xỉu app one; from 3 and 6 both keep only Tài Xỉu.
        game.Push(new GamePacket("join_event_request").Put("event1", new[] { 1, 3, 5 }).Put("event2", new[] { 3, 6 }));
        AssertGamesShown(winCount);
        game.Tap("Thần Bài");
        AssertGamesShown(moneyWin);
        Assert.Equal(TournamentType.MoneyWin, game.Me.tournamentType);
    }

    [Theory]
    [InlineData(TournamentType.WinCount, TournamentStatus.TLMN_Tournament, null)]
    [InlineData(TournamentType.MoneyWin, TournamentStatus.TaiXiu_Tournament, 0L)]
    [InlineData(TournamentType.MoneyWin, TournamentStatus.XT_Tournament, 500_000L)]
    public void AWaitingRoomStartsOneGameAGoingAsItsKindAsks(TournamentType kind, TournamentStatus chosen, long? limit)
    {
        SwitchedOn();
        game.AtHome();
        OpenWaitingRoom(kind, chosen);

        game.Tap("Bắt đầu");
        // Only the last case has a limit to choose, so only there does the alert open. Tài Xỉu,
        // also of the money kind, starts directly with 0.
        Assert.Equal(limit == 500_000, game.All<TournamentAlert>().Count == 1);
        if (limit == 500_000) game.Tap("500,000", "Vào chơi");
        // Pressed again while the first start is under way; the single request below shows that it
        // sends nothing more.
        game.Tap("Bắt đầu");
        var start = Assert.Single(game.Wire.Requests("start_game_event"));
        // A game ranked by wins sends no limit at all, and the cast turns the missing key into
        // null, which is different from the 0 of Tài Xỉu.
        Assert.Equal(limit, start.param["max_bet_money"] as long?);
    }

    [Fact]
    public void TheBoardThatArrivesIsShownShadedAndOnceTheWayOutIsTakenNothingElseActs()
    {
        SwitchedOn();
        game.AtHome();
        OpenWaitingRoom(TournamentType.WinCount, TournamentStatus.Phom_Tournament);
        // One gift of each sort and one empty. The wheel and chip texts bring their own leading
        // space, which stays even when no card comes before them.
        DataArray rows = [
            Row("an", 9, new DataObject { ["card"] = 50_000 }), Row("binh", 7, new DataObject { ["wheel"] = 3 }),
            Row("chi", 4, []), Row("dung", 2, new DataObject { ["chip"] = 2_500_000 })];
        // A rank of 0 means unranked and reads as dashes, while a score of 0 is shown as 0.
        game.Push(new GamePacket("leaderboard", new DataObject { ["leaderboard"] = rows }).Put("type", 2).Put("mine", 0L).Put("mine_rank", 0));

        Assert.Equal(
            [["1", "an", "9", "Thẻ cào: 50000"], ["2", "binh", "7", " Vòng quay: 3"], ["3", "chi", "4", ""], ["4", "dung", "2", " Chip: 2.5M"]],
            Rows());
        // Shading starts with the second line: indexes 1 and 3 have a background, 0 and 2 have
        // none.
        Assert.Equal([false, true, false, true],
            game.All<RankRow>().Where(row => row.IsLive).Select(row => row.Background is not null));
        Assert.Equal(["Hạng: --- ", "Bàn thắng: 0"], [MyRank(), game.Texts.First(text => text.StartsWith("Bàn thắng", StringComparison.Ordinal))]);
        game.SavePicture("events/tournament-week");

        // Swallowing the answer keeps the room open after the close is pressed, which leaves time
        // to try its other buttons. Only the "110" pushed below, with the player's own id, takes
        // the room away.
        game.Wire.Edit("110", _ => null);
        game.Click(WaitRoom.CloseButton);
        game.Step(0.4);
        game.Tap("Tuần", "Bắt đầu");
        Assert.Single(game.Wire.Requests("110"));
        Assert.Single(game.Wire.Requests("leaderboard"));
        Assert.Empty(game.Wire.Requests("start_game_event"));
        game.Push(new GamePacket("110").Put("uid", game.Me.SFS_ID));
        Assert.Empty(game.All<TournamentWaitRoom>());
    }

    [Theory]
    [InlineData(GAMEID.TLMN, TournamentStatus.TLMN_Tournament)]
    [InlineData(GAMEID.BaiCao, TournamentStatus.TLMN_Tournament)]
    [InlineData(GAMEID.BaiCao, TournamentStatus.None)]
    public void LeavingATableDuringATournamentGoesHomeAtOnce(GAMEID table, TournamentStatus chosen)
    {
        game.Connected();
        // An empty home scene is enough to see where the player lands, and it does not send the
        // real one's requests.
        game.Stage.Scenes.Register(nameof(GameScene.HomeSceneV2), () => new BlankScene());
        game.Server.OpenTable(table, [game.Player]);
        GameHelper.currentGid = (int)table;
        GameHelper.ChangeScene((int)table);
        game.Step(0.5);
        game.Me.tournamentStatus = chosen;
        // With the "5" answer swallowed, a client that asked for it is still waiting when the
        // checks run.
        game.Wire.Edit("5", _ => null);

        game.Push(new GamePacket("110").Put("uid", game.Me.SFS_ID));
        game.Step();

        // The status decides, not the table: Bài Cào with a tournament chosen goes home at once,
        // while the same table with none sends one "5" and waits.
        var home = chosen != TournamentStatus.None;
        Assert.Equal(home, game.Scene == GameScene.HomeSceneV2);
        Assert.Equal(!home, game.IsWaiting);
        Assert.Equal(home ? 0 : 1, game.Wire.Requests("5").Count);
    }

    void OpenWaitingRoom(TournamentType kind, TournamentStatus chosen)
    {
        // Set before the packet is pushed, as the room that opens takes its game and title from
        // the player's status.
        game.Me.tournamentStatus = chosen;
        var entry = new GamePacket("join_game_event").Put("type", (int)kind);
        game.Push(kind == TournamentType.MoneyWin ? entry.Put("betting_money", new[] { 100_000L, 500_000L }) : entry);
        game.UntilSees(TournamentTexts.Title((int)chosen));
    }

    static DataObject Row(string name, int games, DataObject gift) => new() { ["username"] = name, ["value"] = games, ["gift"] = gift };

    void SwitchedOn() => game.Do(() => GameHelper.isEnalbeTournament = true);

    /// <summary>
    /// Looks each known title up in a fixed order, so `titles` must follow the order of `all`,
    /// whatever the order on screen. A title outside `all` can never match.
    /// </summary>
    void AssertGamesShown(params string[] titles)
    {
        string[] all = ["Xì Tố", "Mậu Binh", "Tài Xỉu", "Phỏm", "Tiến Lên Miền Nam", "Tiến Lên Đếm Lá"];
        Assert.Equal(titles, all.Where(title => game.TryFind(title) is not null));
    }

    /// <summary>
    /// Besides being shown, a row must be live, which leaves out rows of a board that is no longer
    /// in use.
    /// </summary>
    List<List<string>> Rows() => [.. game.All<RankRow>().Where(row => row.Shown && row.IsLive).Select(row => row.Texts.ToList())];

    /// <summary>
    /// Throws when no rank is on screen, so a missing line fails the test instead of comparing as
    /// empty.
    /// </summary>
    string MyRank() => game.Texts.First(text => text.StartsWith("Hạng: ", StringComparison.Ordinal));
}
