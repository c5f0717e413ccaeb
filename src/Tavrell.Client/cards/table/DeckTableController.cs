using Tavrell.Domain.Cards;

namespace Tavrell.Client.Cards;

/// <summary>
/// The frame of the tables that move the cards of one <see cref="Deck"/> about: Tien len and Ba Cay.
/// The game starts a hand with <see cref="BeginHand"/> and ends it with <see cref="EndHand"/>.
/// </summary>
public abstract class DeckTableController<TSeat> : TableController<TSeat> where TSeat : DeckSeat
{
    const float ResultSeconds = 10, ResultPollSeconds = 0.1f;

    readonly Label countDownText = Theme.Shout("", 72).At(0, 112);
    readonly Button startButton = Theme.PrimaryButton("Bắt đầu", RequestStartGame).At(0, -72).Hidden();
    Routine? countDownRoutine, resetRoutine;
    Hold<QueueWait>? results;

    protected DeckTableController(TableRules rules, GameScene scene, IEnumerable<TSeat> seats)
        : base(rules with { KeepsEarlyAnswers = true }, seats)
    {
        deck = View.Front.Add(new Deck(scene));
        View.Board.AddRange(countDownText, startButton);
        AtOnce(CommandKey.GET_GAME_ROOM_INFO, SetGameRoomInfo);
        AtOnce(CommandKey.CountDownAtStartGame, packet =>
        {
            // The only opponent may be a newcomer whose notice still waits.
            ServeEarlyAnswers();
            results?.Dispose();
            this.Run(CountDownAtStartGame(packet.GetInt(ParamKey.SecondsUntilStartGame)));
        });
        Queued(CommandKey.NOTICE_JOIN_GAME_ROOM, NoticePlayerJoinRoom);
        Queued(CommandKey.KickUser, packet => KickUser(packet, RemovePlayer));
        HandleUserExit(LeaveTable, RemovePlayer);
        PlayDoorSound(SoundManager.ENTER_ROOM);
    }

    public Deck deck { get; }

    /// <summary>The player takes part in a running hand.</summary>
    public bool isStarting { get; protected set; }

    /// <summary>Results are on screen that the count-down to the next hand must wait for.</summary>
    protected bool isAnimationStarting { get; set; }

    /// <summary>Cards lie on the table, whether or not the player still has any.</summary>
    protected bool IsTableInUse
    {
        get;
        set
        {
            field = value;
            OfferStart();
        }
    }

    protected override bool IsInHand => isStarting;

    /// <summary>Catches up with the answers that waited, whose results would else end the new hand, and clears the table for it.</summary>
    protected void BeginHand()
    {
        results?.Dispose();
        Queue.CatchUp();
        resetRoutine?.Stop();
        processReset();
        HideCountDown();
        foreach (var seat in Seats)
            seat.hideResult();
        (isStarting, IsTableInUse) = (true, true);
    }

    /// <summary>Leaves the results up, and the queue held, until the table is cleared.</summary>
    protected void EndHand()
    {
        (isStarting, IsTableInUse) = (false, true);
        results?.Dispose();
        results = Queue.Hold(QueueWait.Results);
        resetRoutine?.Stop();
        resetRoutine = this.Run(ResetGame());
    }

    /// <summary>Takes away what the game showed besides the deck's cards and the seats.</summary>
    protected abstract void ClearTable();

    protected override void AddPlayer(TSeat seat, SeatRecord player)
    {
        base.AddPlayer(seat, player);
        OfferStart();
    }

    static void RequestStartGame() => Send(CommandKey.START_GAME);

    /// <summary>Back to the lobby, which is awaited; a tournament game goes home instead, at once.</summary>
    static void LeaveTable()
    {
        LoadingManager.Instance.ENABLE = MyInfo.tournamentStatus == TournamentStatus.None;
        RequestLobby();
    }

    void SetGameRoomInfo(GamePacket packet)
    {
        ApplyTableInfo(packet, withReady: false);
        ServeEarlyAnswers();
    }

    void RemovePlayer(int sfsId)
    {
        GetPlayerBySFSId(sfsId)?.ExitRoom();
        OfferStart();
    }

    void OfferStart() => startButton.Shown = hostId == MyInfo.SFS_ID && !IsTableInUse && CountCurentPlayer() > 0;

    IEnumerable<Wait> ResetGame()
    {
        yield return Wait.Seconds(ResultSeconds);
        processReset();
    }

    void processReset()
    {
        (isStarting, isAnimationStarting, IsTableInUse) = (false, false, false);
        deck.Gather();
        ClearTable();
        foreach (var seat in Seats)
            seat.Reset();
        results?.Dispose();
    }

    IEnumerable<Wait> CountDownAtStartGame(int seconds)
    {
        var arrived = Stage.Time;
        while (isAnimationStarting)
            yield return Wait.Seconds(ResultPollSeconds);
        HideCountDown();
        if (CountCurentPlayer() > 0 && !isStarting)
            countDownRoutine = this.Run(CountDownTimeToStartGame(seconds - (int)(Stage.Time - arrived) - 1));
    }

    IEnumerable<Wait> CountDownTimeToStartGame(int seconds)
    {
        View.ShowTableState(ConstText.WaitingNewMatch);
        for (; seconds >= 1 && CountCurentPlayer() > 0; seconds--)
        {
            countDownText.Text = isAnimationStarting ? "" : Packed.Write(seconds);
            yield return Wait.Seconds(1);
        }
        countDownText.Text = "";
    }

    void HideCountDown()
    {
        countDownRoutine?.Stop();
        countDownText.Text = "";
        View.HideTableState();
    }
}
