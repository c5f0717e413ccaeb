using Tavrell.Client.Home;
using Tavrell.Client.Tables;
using Tavrell.Domain.Cards;
using Tavrell.Domain.Tables;

namespace Tavrell.Client.Cards;

/// <summary>
/// What all card tables share: seating, the routing of answers, leaving, kicks, invitations and level-ups.
/// A game names its answers with <see cref="AtOnce"/> and <see cref="Queued"/>; naming one again replaces its handler.
/// </summary>
public abstract class TableController<TSeat> : SceneController, IQuitCost where TSeat : SeatView
{
    readonly Dictionary<string, Action<GamePacket>> routes = [];
    readonly SocialLayer social;
    readonly PopupInviteManager popupInvite;
    readonly PopupFullManager popupFullAlert;
    readonly Hold<QueueWait>? tableInformation;
    IReadOnlyList<UserRecord> lstUserVariable = [];

    /// <param name="seats">By client seat; the own seat is the first.</param>
    protected TableController(TableRules rules, IEnumerable<TSeat> seats)
    {
        (Rules, Seats, serverPosition) = (rules, [.. seats], rules.OwnSeatUntilListed);
        View = Add(new TableView(rules.Title, Seats));
        Queue = Add(new AnswerQueue());
        social = Add(new SocialLayer(Seats));
        popupInvite = Add(new PopupInviteManager(ItemPlayerInviteOnClick));
        popupFullAlert = Add(new PopupFullManager());
        View.btnExit.Clicked = Clicking(ExitGame);
        View.btnChat.Clicked = Clicking(social.Chat.Show);
        View.BtnEmotion.Clicked = social.Chat.ToggleEmotions;
        foreach (var seat in Seats)
            (seat.inviteBtn.Clicked, seat.BtnInfo.Clicked) = (Clicking(BtnInviteOnClick), () => social.NemBomVaoEnemy(seat.ClientPos));

        AtOnce(Bomb.Command, social.ResponseNemBoom);
        AtOnce(CommandKey.JOIN_GAME_LOBBY_ROOM, LoadWatingRoom);
        AtOnce(CommandKey.GET_PLAYERS_INVITE, popupInvite.ShowItems);
        AtOnce(CommandKey.KICK_USER_BY_HOST, KickUserByHost);
        AtOnce(CommandKey.KICK_USER_ERROR, KickUserError);
        if (rules.KeepsEarlyAnswers)
            tableInformation = Queue.Hold(QueueWait.TableInformation);
    }

    public IReadOnlyList<TSeat> Seats { get; }

    /// <summary>The player's seat on the server; <see cref="TableRules.OwnSeatUntilListed"/> until the table information lists him.</summary>
    public int serverPosition { get; private set; }

    /// <summary>The table's stake.</summary>
    public long CASH_IN { get; private set; }

    protected TableRules Rules { get; }
    protected TableView View { get; }
    protected AnswerQueue Queue { get; }
    protected bool IsGettedGameRoomInfo { get; set; }

    /// <summary>The server user id of the table's host.</summary>
    protected int hostId { get; private set; } = -1;

    /// <summary>Whether leaving now gives up a hand, so that the exit asks first.</summary>
    protected abstract bool IsInHand { get; }

    public TSeat? GetPlayerBySFSId(int sfsId) => Seats.FirstOrDefault(seat => seat.Occupant?.SfsId == sfsId);

    /// <summary>The number of opponents.</summary>
    public int CountCurentPlayer() => Seats.Skip(1).Count(seat => seat.actived);

    public sealed override void OnSFSResponse(GamePacket packet) => routes.GetValueOrDefault(packet.cmd)?.Invoke(packet);

    public override void OnVariableResponse(IReadOnlyList<UserRecord> users) => lstUserVariable = users;

    public override void OnPublicMsg(string text) => social.OnPublicMsg(text);

    public override void OnModeratorMessage(string text)
    {
        var record = JsonTree.Parse(text);
        if (record["is_level_up"].Int == 1 && record["cur_level"].IntOrNull is { } level)
            Seats[0].ShowLevel(level);
    }

    protected static void Send(string command) => SFS.Instance.SendRoomRequest(new GamePacket(command));

    protected static void RequestLobby() => SFS.Instance.RequestJoinGameLobbyRoom(GameHelper.currentGid);

    protected override void OnFirstShown() => Send(Rules.InfoRequest);

    /// <summary>Handles an answer when it arrives, past everything that waits.</summary>
    protected void AtOnce(string command, Action<GamePacket> handler) => routes[command] = handler;

    /// <summary>Handles an answer in its turn.</summary>
    protected void Queued(string command, Action<GamePacket> handler) => routes[command] = packet => Enqueue(() => handler(packet));

    /// <summary>What an answer does so far, for a game that serves it at another time.</summary>
    protected Action<GamePacket> HandlerOf(string command) => routes[command];

    /// <summary>Lets through the answers that have waited for the table information, where this table keeps them.</summary>
    protected void ServeEarlyAnswers() => tableInformation?.Dispose();

    protected void Enqueue(Action work)
    {
        if (IsGettedGameRoomInfo || Rules.KeepsEarlyAnswers)
            Queue.Add(work);
    }

    /// <summary>Routes the leave notice: the player's own at once, anybody else's in its turn.</summary>
    protected void HandleUserExit(Action own, Action<int> other) => AtOnce(CommandKey.USER_EXIT, packet =>
    {
        var leaver = packet.GetInt(ParamKey.USER_ID);
        if (leaver == MyInfo.SFS_ID)
        {
            PlayDoorSound(SoundManager.EXIT_ROOM);
            own();
            return;
        }
        Enqueue(() =>
        {
            PlayDoorSound(SoundManager.EXIT_ROOM);
            hostId = packet.param[ParamKey.HOST_ID] as int? ?? hostId;
            View.UpdateHostName(packet.GetString(ParamKey.HOST_NAME));
            other(leaver);
        });
    });

    /// <summary>Shows the table's number, stake and host, and seats the players, who are listed by server seat.</summary>
    protected void ApplyTableInfo(GamePacket packet, List<SeatRecord?> players, long stake, int host)
    {
        (CASH_IN, hostId) = (stake, host);
        View.ShowTableInfo(packet.GetInt(ParamKey.ROOM_ID), CASH_IN, packet.GetString(ParamKey.HOST_NAME));
        if (players.FindIndex(player => player?.SfsId == MyInfo.SFS_ID) is >= 0 and var own)
            serverPosition = own;
        foreach (var (serverSeat, player) in players.Index())
            SeatPlayer(player, serverSeat);
        IsGettedGameRoomInfo = true;
    }

    /// <summary>The table information of the tables whose records are packed with "#".</summary>
    protected void ApplyTableInfo(GamePacket packet, bool withReady) => ApplyTableInfo(
        packet, SeatRecord.ParseSeats(packet.GetString(ParamKey.USER_INFO) ?? "", withReady),
        packet.GetLong(ParamKey.BET_MONEY), packet.GetInt(ParamKey.HOST_ID));

    /// <summary>The join notice of the tables whose records are packed with "#".</summary>
    protected void NoticePlayerJoinRoom(GamePacket packet)
    {
        PlayDoorSound(SoundManager.ENTER_ROOM);
        // Seats are counted from the own one, which is not known before the table information; that lists the newcomer too.
        if (IsGettedGameRoomInfo)
            SeatPlayer(SeatRecord.Parse(packet.GetString(ParamKey.USER_INFO) ?? ""), packet.GetInt(ParamKey.POSITION));
    }

    /// <summary>Seats a player, unless there is no such seat or it is the own one and the player is somebody else.</summary>
    protected void SeatPlayer(SeatRecord? player, int serverSeat)
    {
        var position = SeatRecord.PosClient(serverSeat, serverPosition, Seats.Count);
        if (player is not null && serverSeat >= 0 && serverSeat < Seats.Count && (position == 0) == (player.SfsId == MyInfo.SFS_ID))
            AddPlayer(Seats[position], player);
    }

    protected virtual void AddPlayer(TSeat seat, SeatRecord player) => seat.SetInfo(player, GetUserVariableById(player.UserId));

    protected UserRecord? GetUserVariableById(string uId) => lstUserVariable.FirstOrDefault(user => user.Uid == uId);

    /// <summary>Players were removed for lack of chips: alerts the player, and hands any other id to <paramref name="remove"/>.</summary>
    protected void KickUser(GamePacket packet, Action<int>? remove = null)
    {
        foreach (var id in packet.GetIntArray(ParamKey.USER_LIST) ?? [])
        {
            if (id == MyInfo.SFS_ID)
                popupAlert.Show(Rules.NoChipsText, Rules.RemovalLeadsToLobby ? JoinLobby : RequestLobby);
            else
                remove?.Invoke(id);
        }

        static void JoinLobby() =>
            SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.JOIN_GAME_LOBBY_ROOM).Put(ParamKey.GAME_ID, GameHelper.currentGid));
    }

    /// <summary>The player has confirmed leaving a running hand.</summary>
    protected virtual void RqExitRoom()
    {
        LoadingManager.Instance.ENABLE = true;
        Send(CommandKey.USER_EXIT);
    }

    protected virtual void ItemPlayerInviteOnClick(int uid) =>
        SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.INVITE).Put(ParamKey.USER_ID, uid));

    protected void PlayDoorSound(string sound)
    {
        if (Rules.HasDoorSounds)
            SoundManager.PlaySound(sound);
    }

    /// <summary>The handler, after the click sound where this table's buttons make one.</summary>
    protected Action Clicking(Action handler) => Rules.ButtonsClick ? SoundManager.PlayClick + handler : handler;

    static void LoadWatingRoom(GamePacket packet)
    {
        if (packet.param[ParamKey.GAME_ID] is int gid)
            GameHelper.currentGid = gid;
        GameHelper.ChangeScene(GameHelper.currentGid == (int)GAMEID.TaiXiu ? GameScene.TaiXiuScene : GameScene.WaitingRoom);
    }

    static void KickUserByHost(GamePacket packet)
    {
        AlertController.api.showAlert("Bạn đã bị chủ bàn mời ra khỏi phòng!");
        RequestLobby();
    }

    static void KickUserError(GamePacket packet) => AlertController.api.showAlert(packet.GetString(ParamKey.Message) ?? "");

    static void RqInvite() => Send(CommandKey.GET_PLAYERS_INVITE);

    public bool AskBeforeQuitting(Action accepted) => AskWhatLeavingCosts(popupFullAlert.Hide + accepted);

    bool AskWhatLeavingCosts(Action leave)
    {
        if (IsInHand)
            popupFullAlert.Show(Rules.ExitWarning, popupFullAlert.Hide, leave);
        return IsInHand;
    }

    void ExitGame()
    {
        if (AskWhatLeavingCosts(RqExitRoom))
            return;
        LoadingManager.Instance.ENABLE = true;
        RequestLobby();
    }

    void BtnInviteOnClick()
    {
        popupInvite.Show(popupInvite.Hide);
        RqInvite();
    }
}
