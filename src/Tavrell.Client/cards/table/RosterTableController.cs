using Tavrell.Domain.Cards;

namespace Tavrell.Client.Cards;

public enum TableState { Waiting, CountDown, Started, Result }

/// <summary>
/// The frame of the tables that keep a <see cref="BaseUserInfo"/> per seat: Mau Binh, Xi To and Lieng.
/// The game starts a hand with <see cref="BeginHand"/> and hands the display of its results to <see cref="ActionDelay"/>.
/// </summary>
public abstract class RosterTableController<TSeat> : TableController<TSeat> where TSeat : BasePlayerView
{
    const float timePing = 10;

    readonly Dictionary<int, int> dictIdPos = [];
    readonly CountDownManager CountDown;
    GamePacket? packetKick;
    Routine? onFinishPhase;
    Hold<QueueWait>? results;

    protected RosterTableController(TableRules rules, IEnumerable<TSeat> seats) : base(rules, seats)
    {
        InfoAll = new BaseUserInfo?[Seats.Count];
        CountDown = View.Board.Add(new CountDownManager().At(0, 112));
        AtOnce(CommandKey.GET_GAME_ROOM_INFO, RspRoomInfo);
        AtOnce(CommandKey.CountDownAtStartGame, RspCountDown);
        AtOnce(CommandKey.KickUser, packet => packetKick = packet);
        Queued(CommandKey.NOTICE_JOIN_GAME_ROOM, NoticePlayerJoinRoom);
        HandleUserExit(LeaveTable, PlayerExit);
        this.Every(timePing, SFS.Instance.Ping);
    }

    public TableState State { get; private set; }

    /// <summary>By client seat. A leaver's record stays, no longer joined, until somebody else sits down.</summary>
    protected BaseUserInfo?[] InfoAll { get; }

    /// <summary>A removal notice is waiting for the end of a hand.</summary>
    protected bool isKick => packetKick is not null;

    /// <summary>The state line on arriving between hands.</summary>
    protected abstract string WaitingText { get; }

    /// <summary>The state line on arriving during a hand.</summary>
    protected abstract string PlayingText { get; }

    protected override bool IsInHand => State == TableState.Started && InfoAll[0] is { IsReady: true };

    bool HasOpponents => InfoAll.Skip(1).Any(info => info is { IsJoined: true });

    /// <summary>Asks, as the host, for the hand to start without the count-down.</summary>
    public static void RqStartGame() => Send(CommandKey.START_GAME);

    /// <summary>Keeps a new level in the own record too, from which a deal fills the seat again.</summary>
    public override void OnModeratorMessage(string text)
    {
        base.OnModeratorMessage(text);
        InfoAll[0]?.Level = Seats[0].level;
    }

    /// <summary>The client seat at which a player sits or last sat: where to show that player's cards and results.</summary>
    protected int? PosOf(int sfsId) => dictIdPos.TryGetValue(sfsId, out var position) ? position : null;

    /// <summary>The record of a player who is still seated: whose chips may be changed.</summary>
    protected BaseUserInfo? InfoOf(int sfsId) => InfoAll.FirstOrDefault(info => info is { IsJoined: true } && info.IdSFS == sfsId);

    protected override void AddPlayer(TSeat seat, SeatRecord player)
    {
        dictIdPos[player.SfsId] = seat.ClientPos;
        seat.ShowPlayer(InfoAll[seat.ClientPos] = new BaseUserInfo(player, seat.ClientPos), GetUserVariableById(player.UserId));
    }

    /// <summary>An opponent is leaving. The record still tells whether the player was in the hand.</summary>
    protected virtual void OnPlayerExit(BaseUserInfo leaver) { }

    /// <summary>Takes away what the game showed of the hand.</summary>
    protected abstract void ClearTable();

    /// <summary>A client that has fallen behind first skips the rest of the last hand, whose reset would wipe the new one.</summary>
    protected void BeginHand()
    {
        results?.Dispose();
        Queue.CatchUp();
        if (State == TableState.Result)
            OnFinishResult();
        CountDown.Stop();
        View.HideTableState();
        State = TableState.Started;
    }

    /// <summary>Ends the hand, and resets the table when the display of its results has run or failed.</summary>
    /// <param name="holdsAnswers">Later answers wait for the reset.</param>
    protected void ActionDelay(bool holdsAnswers, params IEnumerable<Wait> display)
    {
        State = TableState.Result;
        results?.Dispose();
        results = holdsAnswers ? Queue.Hold(QueueWait.Results) : null;
        onFinishPhase?.Stop();
        onFinishPhase = this.Run(Shown(), failed: OnFinishResult);

        IEnumerable<Wait> Shown()
        {
            yield return Wait.For(display);
            OnFinishResult();
        }
    }

    void OnFinishResult()
    {
        onFinishPhase?.Stop();
        State = TableState.Waiting;
        if (packetKick is not null)
            KickUser(packetKick, PlayerExit);
        packetKick = null;
        foreach (var info in InfoAll.Skip(1).OfType<BaseUserInfo>())
        {
            info.IsReady = false;
            if (!info.IsJoined)
                Seats[info.ClientPos].HidePlayer();
        }
        ClearTable();
        if (HasOpponents)
            CountDown.Show();
        results?.Dispose();
    }

    void RspRoomInfo(GamePacket packet)
    {
        PlayDoorSound(SoundManager.ENTER_ROOM);
        ApplyTableInfo(packet, withReady: true);
        State = InfoAll.Any(info => info is { IsReady: true }) ? TableState.Started : TableState.Waiting;
        View.ShowTableState(State == TableState.Started ? PlayingText : WaitingText);
    }

    void RspCountDown(GamePacket packet)
    {
        CountDown.InitNew(packet.GetInt(ParamKey.SecondsUntilStartGame));
        if (State != TableState.Result)
            CountDown.Show();
    }

    void LeaveTable()
    {
        Queue.Close();
        RequestLobby();
    }

    void PlayerExit(int sfsId)
    {
        if (InfoOf(sfsId) is not { } leaver)
            return;
        OnPlayerExit(leaver);
        (leaver.IsReady, leaver.IsJoined) = (false, false);
        if (State != TableState.Result)
            Seats[leaver.ClientPos].HidePlayer();
        if (!HasOpponents)
            CountDown.Stop();
    }
}
