/*
 * Binds each server command of the Phom table to a handler, and by the way of binding decides when
 * its answer is shown. Plain answers go through the queue, Animated ones also hold it while their
 * routine runs, and AtOnce ones act without waiting for it. A hand starts in AnimateStartGameOK,
 * is played by the routines of PhomPlay, and ends in AnimatePlayerEndGameOK, with IsGameStarted
 * marking the time between. The count-down to the next hand cuts short the results kept in the
 * results field.
 */
using Tavrell.Client.Cards;
using Tavrell.Domain.Phom;

namespace Tavrell.Client.Phom;

/// <summary>The Phom table: seating, watching, leaving, and the order in which the answers are shown.</summary>
public sealed class PhomRoomController : TableController<PhomSlot>
{
    const float ExitSeconds = 0.3f;
    static readonly Vector2 WatcherStatePlace = new(0, -345);

    static readonly TableRules Habits = new("PHỎM", "Ván dánh chưa kết thúc. Thoát bàn sẽ bị xử thua cháy.")
    {
        InfoRequest = CommandKey.GetGameRoomInfo,
        RemovalLeadsToLobby = true,
        ButtonsClick = true,
    };

    readonly PhomPlay play;
    readonly PhomCountDown countDown;
    /// <summary>
    /// Read in the constructor, before a watcher's answer can move the status text, so that the
    /// count-down can put it back.
    /// </summary>
    readonly Vector2 statePlace;
    /// <summary>
    /// The hold under which the last results are shown. It is kept so that CountDownAtStartGame can
    /// end it early, and is null until a first hand has ended.
    /// </summary>
    Hold<QueueWait>? results;
    bool IsGameStarted, isHost;

    public PhomRoomController() : this(new PhomBoard()) { }

    PhomRoomController(PhomBoard board) : base(Habits, board.GetAllSlots())
    {
        (Board, play, statePlace) = (View.Front.Add(board), new PhomPlay(board), View.statusTextObject.Position);
        countDown = View.Board.Add(new PhomCountDown(View, () => CountCurentPlayer() > 0, Clicking(OnStartGameClick)));
        foreach (var seat in Seats)
            seat.Position = PhomLayout.Of(seat.ClientPos).Avatar;
        // The lobby command's present handler is fetched here and bound again below through
        // Urgent, so that running routines are finished before it runs.
        var (actions, loadLobby) = (new PhomActions(board), HandlerOf(CommandKey.JOIN_GAME_LOBBY_ROOM));

        AtOnce(CommandKey.GET_GAME_ROOM_INFO, AnimatePlayerGetGameRoomInfoOK);
        AtOnce(CommandKey.WatcherGetGameRoomInfoOK, AnimateWatcherGetGameRoomInfoOK);
        AtOnce(CommandKey.CountDownAtStartGame, CountDownAtStartGame);
        AtOnce(CommandKey.USER_EXIT, RspExitGame);
        Urgent(CommandKey.JOIN_GAME_LOBBY_ROOM, loadLobby);
        // Only the finishing of running routines happens on arrival. The start itself is enqueued,
        // and so comes after the answers that are already waiting.
        Urgent(CommandKey.StartGameOK, packet => Enqueue(() => AnimateStartGameOK(packet)));
        Queued(CommandKey.GET_PLAYERS_INVITE, HandlerOf(CommandKey.GET_PLAYERS_INVITE));
        Queued(CommandKey.NOTICE_JOIN_GAME_ROOM, AnimatePlayerNoticeJoinRoomOK);
        Queued(CommandKey.KickUser, packet => KickUser(packet));
        Queued(CommandKey.DiscardOK, play.AnimateDiscardOK);
        Queued(CommandKey.DiscardNG, actions.AnimateDiscardNG);
        Queued(CommandKey.ChangeCombo, actions.ChangeCombo);
        Animated(CommandKey.PlayerNoticeExit, AnimatePlayerNoticeExit);
        Animated(CommandKey.StartTurnOK, play.AnimateStartTurnOK);
        Animated(CommandKey.DrawCardOK, play.AnimateDrawCardOK);
        Animated(CommandKey.MeldCardsOK, play.AnimateMeldCardsOK);
        Animated(CommandKey.LayDownOK, play.AnimateLayDownOK);
        Animated(CommandKey.SendCardsOK, play.AnimateSendCardsOK);
        Queued(CommandKey.PlayerEndGameOK, packet => results = Queue.HoldWhile(QueueWait.Results, Board, AnimatePlayerEndGameOK(packet)));
        PlayDoorSound(SoundManager.ENTER_ROOM);
    }

    public PhomBoard Board { get; }

    protected override bool IsInHand => IsGameStarted;

    protected override void RqExitRoom() => Send(CommandKey.USER_EXIT);

    static void OnStartGameClick() => Send(CommandKey.START_GAME);

    static List<PhomSlotRecord?> SlotsOf(GamePacket packet) => PhomUtil.ConvertStringToSlots(packet.GetString(ParamKey.Slots));

    /// <summary>
    /// The routine is made when the queue reaches the answer, not on arrival, so it works on the
    /// table as the earlier answers left it.
    /// </summary>
    void Animated(string command, Func<GamePacket, IEnumerable<Wait>> routine) =>
        Queued(command, packet => Queue.HoldWhile(QueueWait.Move, Board, routine(packet)));

    /// <summary>Handles an answer after all before it, which are played out at once: they may still have chips to pay.</summary>
    void Urgent(string command, Action<GamePacket> handler) => AtOnce(command, packet =>
    {
        Board.FinishRoutines();
        handler(packet);
    });

    void AnimatePlayerGetGameRoomInfoOK(GamePacket packet)
    {
        var (players, stake) = (SlotsOf(packet).ConvertAll(slot => slot?.Player), packet.GetLong(ParamKey.BetMoney));
        // Dividing by 1000f keeps fractions: 15500 becomes 15.5, where a whole-number divisor
        // would give 15.
        Board.TurnTime = packet.GetLong(ParamKey.TurnTime) / 1000f;
        // Empty seats are null in this list. When the own id is missing from it, only the table's
        // info and the way out are shown, and the seats are not filled.
        if (!players.Exists(player => player?.SfsId == MyInfo.SFS_ID))
        {
            View.ShowTableInfo(packet.GetInt(ParamKey.ROOM_ID), stake, packet.GetString(ParamKey.HOST_NAME));
            ExitGameIfWatcher();
            return;
        }
        ApplyTableInfo(packet, players, stake, packet.GetInt(ParamKey.HostId));
        isHost = hostId == MyInfo.SFS_ID;
        Board.AnimateMarkRoundStarter(packet.GetInt(ParamKey.StartSlotId));
    }

    void AnimateWatcherGetGameRoomInfoOK(GamePacket packet)
    {
        ExitGameIfWatcher();
        AnimatePlayerGetGameRoomInfoOK(packet);
        View.statusTextObject.Position = WatcherStatePlace;
        View.ShowTableState("Bàn đang chơi, vui lòng chờ giây lát...");
        (Board.PlayerSlot.IsWatcher, Board.Deck.DeckZone.Shown) = (true, true);
        Board.Deck.ShowCardsLeft(packet.GetInt(ParamKey.DeckSize));
        foreach (var slot in SlotsOf(packet).OfType<PhomSlotRecord>().Where(slot => !slot.IsWatcher))
            (Board.GetSlotById(slot.SfsId) as PhomEnemySlot)?.CatchUp(slot);
        // The hand goes on being shown even when the table does not list the watcher.
        IsGettedGameRoomInfo = true;
    }

    /// <summary>
    /// Naming base passes by the override above, so the popup runs the base class's exit request
    /// and not the plain USER_EXIT.
    /// </summary>
    void ExitGameIfWatcher() => popupAlert.Show("Bàn Chơi Đã Bắt Đầu!", base.RqExitRoom);

    void AnimatePlayerNoticeJoinRoomOK(GamePacket packet)
    {
        PlayDoorSound(SoundManager.ENTER_ROOM);
        // Seats are numbered before the own one is filtered out, so the rest keep their server
        // numbers: with the own player at 1 of four, seats 0, 2 and 3 are passed on. An empty seat
        // passes the filter too and hands SeatPlayer a null player.
        foreach (var (serverSeat, slot) in SlotsOf(packet).Index().Where(seat => seat.Item?.SfsId != MyInfo.SFS_ID))
            SeatPlayer(slot?.Player, serverSeat);
    }

    IEnumerable<Wait> AnimatePlayerNoticeExit(GamePacket packet)
    {
        (Board.SlotNamed(packet, ParamKey.ExitedPlayerId) as PhomEnemySlot)?.AnimateExit();
        Board.AnimateMarkRoundStarter(packet.GetInt(ParamKey.NewRoundStarterId));
        yield return Wait.Seconds(ExitSeconds);
        // Checked after the pause, so it goes by the seats and the game state of that moment. The
        // count-down goes only when no hand runs and nobody is counted any more.
        if (!IsGameStarted && CountCurentPlayer() == 0)
            countDown.Clear();
        var hostName = packet.GetString(ParamKey.HOST_NAME);
        isHost = hostName == Board.PlayerSlot.Occupant?.Name;
        View.UpdateHostName(hostName);
    }

    /// <summary>Its arrival moves the queue on, even past results that are still up.</summary>
    void CountDownAtStartGame(GamePacket packet)
    {
        // Taken on arrival, outside the enqueued action, so that the time spent waiting in the
        // queue can be subtracted.
        var arrived = Stage.Time;
        Enqueue(() =>
        {
            (Board.Deck.DeckZone.Shown, View.statusTextObject.Position) = (false, statePlace);
            // The wait is cut to whole seconds and one more is taken off: 15 seconds announced and
            // 3.6 spent in the queue give 15 - 3 - 1 = 11.
            countDown.Start(packet.GetInt(ParamKey.SecondsUntilStartGame) - (int)(Stage.Time - arrived) - 1, isHost);
        });
        results?.Dispose();
    }

    void AnimateStartGameOK(GamePacket packet)
    {
        // The old turns and cards go before the deal begins, and IsGameStarted is set before it
        // too, so IsInHand already holds while cards are dealt.
        Board.EndTurns();
        Board.Clear(packet.GetInt(ParamKey.StartSlotId));
        countDown.Clear();
        (IsGameStarted, Board.CurrentRound, Board.Deck.DeckZone.Shown) = (true, 1, true);
        Queue.HoldWhile(QueueWait.Deal, Board, play.AnimateDealCard(packet));
    }

    IEnumerable<Wait> AnimatePlayerEndGameOK(GamePacket packet)
    {
        // Cleared before the results are shown, so that leaving while they are up no longer counts
        // as leaving during a hand.
        IsGameStarted = false;
        yield return Wait.For(PhomResults.Show(Board, packet));
        yield return Wait.Seconds(PhomConst.END_GAME_WAIT_TIME);
        Board.Clear(packet.GetInt(ParamKey.StartSlotId));
    }

    void RspExitGame(GamePacket packet)
    {
        // Answers still waiting belong to a table that is being left, so they are dropped before
        // the lobby is requested.
        Queue.Clear();
        LoadingManager.Instance.ENABLE = true;
        RequestLobby();
        PlayDoorSound(SoundManager.EXIT_ROOM);
        // A balance of type long is taken over. The scene change is asked for here only when the
        // answer has no CHIP key at all; a CHIP of another type leads to neither.
        if (packet.param[ParamKey.CHIP] is long chips)
            MyInfo.CHIP = chips;
        else if (!packet.ContainKey(ParamKey.CHIP))
            GameHelper.ChangeScene(GameScene.WaitingRoom);
    }
}
