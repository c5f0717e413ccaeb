/*
 * Leads the player from the home screen's button to a game's waiting room. initTournament either
 * asks the server for the times, which come in through responseEventStatus, or restarts the
 * countdown from those kept in MyInfo. Once the countdown ends, a tap asks to join, and showEvent
 * opens the panel with the games of each kind. Picking a game sends a second request, and the
 * answers for the waiting room are handed on to TournamentWaitRoom. The chosen kind and game live
 * in MyInfo, which both classes read, so they must be written before a request is built.
 */
using Tavrell.Domain.Events;

namespace Tavrell.Client.Events;

/// <summary>
/// The tournament's entry on the home screen and its event panel. Before the opening the entry counts down and only says when the
/// tournament begins; from then on it opens the panel, where a kind and a game are chosen, and the game's waiting room follows.
/// </summary>
public sealed class TournamentEvent : Node
{
    readonly Dialog panel = new("ĐẤU TRƯỜNG");
    readonly Tabs kinds = new(220, "Cao Thủ", "Thần Bài");
    readonly List<Button> lstbtnEvent;
    readonly Label noGames = Theme.Muted("Chưa có giải đấu nào đang mở.", 26).Hidden();
    EntryState entry = EntryState.Hidden;
    /// <summary>
    /// Empty until responseEventStatus fills it; eventNotActive puts it after the fixed notice.
    /// </summary>
    string alertTimeActiveEvent = "";

    public TournamentEvent()
    {
        btnTournament = Theme.RoundButton("Icon/Tournament", BtnTournamentOnClick).Named("Đấu trường");
        btnTournament.Add(countDownEvent.Anchored(Anchor.Bottom, 0, -34));
        btnTournament.Shown = false;
        lstbtnEvent = [.. Enumerable.Range(1, 6).Select(GameButton)];
        panel.Body = new Column(22,
            kinds,
            new Grid(3, new Vector2(18), lstbtnEvent),
            noGames);
        panel.CloseButton.Clicked = closeTournamentEvent;
        kinds.Changed += kind =>
        {
            if (kind == 0) onSelectMasterKind(true);
            else onSelectGodGambler(true);
        };
        AddRange(panel, tournamentWaitRoom);
    }

    enum EntryState { Hidden, Waiting, Open }

    static readonly Vector2 GameButtonSize = new(250, 170);

    /// <summary>The entry, which the screen that holds the tournament places where it likes.</summary>
    public Button btnTournament { get; }

    public TimeCountDownController countDownEvent { get; } = new(20, Palette.Money);

    public TournamentWaitRoom tournamentWaitRoom { get; } = new();

    public bool IsPanelShown => panel.Shown;

    /// <summary>The games open in each kind at the last showing, kept for the run.</summary>
    static OpenTournaments Kept
    {
        get => Stage.Shared<KeptGames>().Games;
        set => Stage.Shared<KeptGames>().Games = value;
    }

    public void initTournament()
    {
        if (!GameHelper.isEnalbeTournament)
        {
            btnTournament.Shown = false;
            return;
        }
        btnTournament.Shown = true;
        if (!MyInfo.isInitTournament)
        {
            SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.GET_EVENT_STATUS));
            return;
        }
        startCountdownToActiveEvent();
        // Must follow the countdown's start, which sends the join request for a game still chosen:
        // showEvent sets the kind back to WinCount, so a MoneyWin game would otherwise be asked
        // for under the wrong kind.
        if (MyInfo.tournamentStatus != TournamentStatus.None) showEvent(Kept);
    }

    /// <summary>
    /// Stores the times divided by 1000, so an answer of 90000 counts down from 90. An unreadable
    /// answer changes nothing, and a running countdown goes on.
    /// </summary>
    public void responseEventStatus(GamePacket packet)
    {
        if (TournamentReading.Times(packet) is not { } times) return;
        MyInfo.tournamentCountDownToActive = times.ToOpen / 1000;
        MyInfo.tournamenToClose = times.ToClose / 1000;
        alertTimeActiveEvent = times.Alert;
        startCountdownToActiveEvent();
    }

    public void showEvent(OpenTournaments games)
    {
        Kept = games;
        panel.Show();
        // Sets the kind to WinCount as well as filling the buttons, so the panel opens on the
        // first tab whatever kind was chosen before; the tabs are then matched to it.
        selectListEvent1();
        kinds[0].SetSilently(MyInfo.tournamentType == TournamentType.WinCount);
        kinds[1].SetSilently(MyInfo.tournamentType != TournamentType.WinCount);
    }

    public void onSelectGameEvent(int gameCode)
    {
        SoundManager.PlayClick();
        // Written before joinGameEvent, which reads it. It stays set after the request, so a later
        // initTournament joins the same game again.
        MyInfo.tournamentStatus = (TournamentStatus)gameCode;
        joinGameEvent();
    }

    public void showEventWaitingRoom(GamePacket packet) => tournamentWaitRoom.showWaitRoom(packet);

    public void onLeaderBoardResponse(GamePacket packet) => tournamentWaitRoom.onLeaderBoardResponse(packet);

    public void closeEventWaitingRoom() => tournamentWaitRoom.closeTournamentWaitRoom();

    void startCountdownToActiveEvent()
    {
        // Set before the countdown starts, so that a countdown that completes at once still leaves
        // the entry Open.
        entry = EntryState.Waiting;
        countDownEvent.initTimeCountDown((int)MyInfo.tournamentCountDownToActive, countDownActiveComplete);
        if (MyInfo.tournamentStatus != TournamentStatus.None) joinGameEvent();
    }

    void BtnTournamentOnClick()
    {
        SoundManager.PlayClick();
        if (entry == EntryState.Waiting) eventNotActive();
        else if (entry == EntryState.Open) joinEventTournament();
    }

    void eventNotActive() => AlertController.api.showAlert(TournamentTexts.NotYet + alertTimeActiveEvent);

    void countDownActiveComplete()
    {
        SFS.Instance.ClientOnAdminMessage(3, TournamentTexts.Opening);
        // From here a tap sends the join request instead of showing the notice.
        entry = EntryState.Open;
    }

    static void joinEventTournament() => SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.JOIN_EVENT_REQUEST));

    void onSelectMasterKind(bool on)
    {
        if (on) selectListEvent1();
    }

    void onSelectGodGambler(bool on)
    {
        if (on) selectListEvent2();
    }

    void selectListEvent1()
    {
        ShowGames(Kept.WinCount);
        MyInfo.tournamentType = TournamentType.WinCount;
    }

    void selectListEvent2()
    {
        ShowGames(Kept.MoneyWin);
        MyInfo.tournamentType = TournamentType.MoneyWin;
    }

    /// <summary>
    /// Shows a button only if its game is both offered for this game kind and open on the server.
    /// Buttons stand in code order, so index + 1 is the code: with 1, 2 and 3 offered and 2 and 5
    /// open, only the second button shows.
    /// </summary>
    void ShowGames(IReadOnlyList<int> open)
    {
        var offered = TournamentGames.Offered(GameHelper.gameKind);
        foreach (var (index, button) in lstbtnEvent.Index())
            button.Shown = offered.Contains(index + 1) && open.Contains(index + 1);
        noGames.Shown = !lstbtnEvent.Any(button => button.Shown);
    }

    static void joinGameEvent() => SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.JOIN_GAME_EVENT)
        .Put(TournamentKey.Type, (int)MyInfo.tournamentType).Put(TournamentKey.GameId, (int)MyInfo.tournamentStatus));

    void closeTournamentEvent()
    {
        SoundManager.PlayClick();
        // Forgets the chosen game, so that the next initTournament neither joins it nor reopens
        // the panel.
        MyInfo.tournamentStatus = TournamentStatus.None;
        panel.Hide();
    }

    Button GameButton(int code) => new Button(() => onSelectGameEvent(code))
    {
        Size = GameButtonSize,
        Background = $"Tournament/Game{code}",
    }.Holding(Theme.Title(TournamentTexts.Title(code), 26).Sized(GameButtonSize.X - 20, 44).Anchored(Anchor.Bottom, 0, 10));

    sealed class KeptGames
    {
        /// <summary>
        /// Two empty lists until showEvent first stores an answer, so reading them early gives no
        /// buttons and the empty notice.
        /// </summary>
        public OpenTournaments Games { get; set; } = new([], []);
    }
}
