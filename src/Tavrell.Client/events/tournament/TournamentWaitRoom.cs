/*
 * Shows one tournament game's leaderboards and starts or leaves it. showWaitRoom takes the game
 * from MyInfo and the kind from the answer, then asks for the day's board; answers are kept by
 * board type and drawn by showLeaderBoard. RoomState guards the buttons: a start is accepted only
 * in Open, and a request to leave moves to Left until closeTournamentWaitRoom is called or the
 * wait runs out. MyInfo.tournamentType decides how values are read, labelled and sent, so it must
 * be set before a board is asked for.
 */
using Tavrell.Domain.Events;

namespace Tavrell.Client.Events;

/// <summary>
/// One game's tournament: its day and week leaderboards with each place's prize, the player's own standing, and the start of a
/// tournament game. The day's board is asked at most once every 300 seconds; in between the one kept is shown.
/// </summary>
public sealed class TournamentWaitRoom : Dialog
{
    public const float DayRefreshSeconds = 300;

    /// <summary>How long a request to leave waits for its answer before the player may ask again.</summary>
    const double LeaveAnswerSeconds = 5;

    /// <summary>The shading of the even places.</summary>
    public const string spriteStrong = "Tournament/RowStrong";

    static readonly TableColumn[] Columns =
        [new("Người chơi", 300, Align.Start), new("", 200, Align.End, IsMoney: true), new("Phần thưởng", 420, Align.End)];

    readonly Label txtGameHeader = Theme.Title("", 34);
    readonly Label txtValueType;
    readonly Tabs boards = new(180, "Ngày", "Tuần");
    readonly ListView<LeaderboardRow, RankRow> list;
    readonly Label txtMyRank = Theme.Strong("", 24), txtMyValue = Theme.Money("", 24);
    readonly TextButton btnShowAlert;
    readonly Dictionary<int, Leaderboard> dicLeaderBoardData = [];
    readonly HoldSet<RoomState> asking = new();
    RoomState state = RoomState.Closed;
    Hold<RoomState>? leaving;
    /// <summary>
    /// Far enough back that the first request passes the 300-second test even at time 0, since 0 -
    /// (-500) is 500.
    /// </summary>
    double lastTimeGetLeaderBoard = -500;

    public TournamentWaitRoom() : base("GIẢI ĐẤU")
    {
        var headings = RankRow.Headings(Columns);
        // The value column has a blank heading in Columns, and showWaitRoom writes it by kind. The
        // label is found by position, so reordering the headings would put that text over another
        // column.
        txtValueType = headings.Children.OfType<Label>().ElementAt(2);
        list = new ListView<LeaderboardRow, RankRow>(58, () => new RankRow(Columns),
            (row, entry, index) => initLeaderboardItem(row, index + 1, entry, MyInfo.tournamentType))
        {
            EmptyNotice = Theme.Muted("Chưa có ai trong bảng này.", 26),
            Gap = 4,
            Size = new(headings.Width, 380),
        };
        btnShowAlert = Theme.PrimaryButton("Bắt đầu", joinEvent, 240, 68);
        Body = new Column(14,
            txtGameHeader,
            boards,
            headings,
            Theme.Rule(headings.Width),
            list,
            new Row(40, txtMyRank, txtMyValue, btnShowAlert));
        CloseButton.Clicked = requestExitRoomEvent;
        boards.Changed += board =>
        {
            // Once the player has asked to leave, switching tabs asks for no more boards.
            if (state != RoomState.Left) callGetLeaderBoard(board == 0 ? Leaderboard.Day : Leaderboard.Week);
        };
        Add(tournamentAlert);
    }

    /// <summary>Open is ready to start a game; Started has used its start; Left has asked to go and waits for the answer.</summary>
    enum RoomState { Closed, Open, Started, Left }

    public TournamentStatus curWaitRoomType { get; private set; } = TournamentStatus.None;

    public TournamentAlert tournamentAlert { get; } = new();

    public void showWaitRoom(GamePacket packet)
    {
        if (TournamentReading.Entry(packet) is not { } entry) return;
        // Boards belong to one game, so another game drops them and lets the day's board be asked
        // at once. Closing sets curWaitRoomType to None, so coming back to the same game also
        // starts afresh.
        if (curWaitRoomType != MyInfo.tournamentStatus)
        {
            dicLeaderBoardData.Clear();
            lastTimeGetLeaderBoard = -500;
        }
        txtGameHeader.Text = TournamentTexts.Title((int)MyInfo.tournamentStatus);
        curWaitRoomType = MyInfo.tournamentStatus;
        // Set before the board is asked for, because its answer is read by kind: 64-bit values for
        // money won, 32-bit for games won. Rows of the other width are left out.
        MyInfo.tournamentType = entry.Type;
        if (entry.Type == TournamentType.MoneyWin) MyInfo.tournamentBettingArr = [.. entry.BetLimits];
        txtValueType.Text = entry.Type == TournamentType.MoneyWin ? "Tiền thắng" : "Trận Thắng";
        state = RoomState.Open;
        // Set silently so that the tab's own handler does not ask for the board a second time.
        boards[0].SetSilently(true);
        callGetLeaderBoard(Leaderboard.Day);
        Show();
    }

    public void onLeaderBoardResponse(GamePacket packet)
    {
        if (TournamentReading.Board(packet, MyInfo.tournamentType) is not { } board) return;
        dicLeaderBoardData[board.Type] = board;
        showLeaderBoard(board.Type);
    }

    public void closeTournamentWaitRoom()
    {
        // Let go before the state is written, so that Closed stands even if releasing the hold
        // runs its callback.
        leaving?.Dispose();
        (state, curWaitRoomType) = (RoomState.Closed, TournamentStatus.None);
        tournamentAlert.closeAlert();
        Hide();
    }

    void callGetLeaderBoard(int type)
    {
        // Applies to the day's board only; the week's is asked for each time. At 120 seconds since
        // the stored time the kept board is drawn, at exactly 300 a request goes out.
        if (type == Leaderboard.Day && Stage.RealTime - lastTimeGetLeaderBoard < DayRefreshSeconds)
        {
            showLeaderBoard(type);
            return;
        }
        lastTimeGetLeaderBoard = Stage.RealTime;
        SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.LEADERBOARD).Put(TournamentKey.TopType, type));
    }

    void showLeaderBoard(int type)
    {
        // A board not yet received is drawn as an empty one, with rank 0 and value 0. Rank 0 also
        // stands for an answer without the player's rank, and shows as dashes.
        var board = dicLeaderBoardData.GetValueOrDefault(type) ?? new Leaderboard(type, [], 0, 0);
        list.Items = board.Rows;
        txtMyRank.Text = board.MineRank < 1 ? "Hạng: --- " : $"Hạng: {board.MineRank}";
        txtMyValue.Text = MyInfo.tournamentType == TournamentType.WinCount
            ? $"Bàn thắng: {board.Mine}"
            : "Tiền thắng: " + Utilities.GetStringMoneyByLong(board.Mine);
    }

    static void initLeaderboardItem(RankRow row, int rankIndex, LeaderboardRow itemInfo, TournamentType tournamentType)
    {
        // The null matters when a row is filled again: a row that held an even place loses its
        // shading on an odd one.
        row.Background = rankIndex % 2 == 0 ? Sprite.Load(spriteStrong) : null;
        var value = tournamentType == TournamentType.MoneyWin ? Utilities.GetStringMoneyByLong(itemInfo.Value) : $"{itemInfo.Value}";
        row.Fill(rankIndex, itemInfo.UserName, value, TournamentGames.Text(itemInfo.Gift));
    }

    void joinEvent()
    {
        SoundManager.PlayClick();
        if (state != RoomState.Open) return;
        // Changed before anything is sent or offered, so a second tap cannot start the game twice.
        state = RoomState.Started;
        // Games won need no stake limit, and neither does TaiXiu_Tournament; the other games of
        // money won let the player pick one, which the alert passes to callStartEvent.
        if (MyInfo.tournamentType == TournamentType.WinCount) callStartEvent(0);
        else if (MyInfo.tournamentStatus == TournamentStatus.TaiXiu_Tournament) callStartEvent(0);
        else tournamentAlert.showAlert(callStartEvent);
    }

    static void callStartEvent(long moneyBet)
    {
        var request = new GamePacket(CommandKey.START_GAME_EVENT);
        // The limit goes only with money won; the 0 passed for games won is not sent.
        if (MyInfo.tournamentType == TournamentType.MoneyWin) request.Put(TournamentKey.MaxBetMoney, moneyBet);
        SFS.Instance.SendRoomRequest(request);
    }

    /// <summary>
    /// Asks to leave but keeps the room on screen; closeTournamentWaitRoom hides it. Further taps
    /// are ignored while the answer is awaited.
    /// </summary>
    void requestExitRoomEvent()
    {
        SoundManager.PlayClick();
        if (state is RoomState.Closed or RoomState.Left) return;
        // Kept for the timeout, so that a room left from Started returns to Started and does not
        // regain a used start.
        var before = state;
        state = RoomState.Left;
        // Also drops the alert's pending action, so no game can be started from it after the
        // request to leave.
        tournamentAlert.closeAlert();
        // A lost answer leaves the room as it was, so that the player can ask again.
        leaving = asking.TakeFor(RoomState.Left, this, LeaveAnswerSeconds, () => state = before);
        SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.EXIT_GAME_EVENT));
    }
}
