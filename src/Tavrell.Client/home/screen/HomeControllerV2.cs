/*
 * Builds the home screen with its popups and routes each server message to the part that handles
 * it. The constructor makes the actions, the view and the popups in dependency order, and
 * OnCreated then fills them and starts the greetings. OnSFSResponse handles room, prize and wheel
 * messages itself and passes what it does not know to OnTournamentResponse. GameHelper.currentGid
 * is shared state: invitations and lobby answers set it, while join requests and scene changes
 * read it.
 */
using Tavrell.Domain.Home;

namespace Tavrell.Client.Home;

/// <summary>The home screen: opens it, keeps its header and handles what the game server says while the player is here.</summary>
public sealed class HomeControllerV2 : FrontController
{
    const string AttackHistory = "pirateAttackHistory";
    const float BorderWaitSeconds = 1;

    /// <summary>
    /// The order matters. HomeViewV2 reads Actions and the tournament's button in its constructor,
    /// so both are set before it. Popups made after the view are still null while it is built, so
    /// its entries may reach them only when pressed.
    /// </summary>
    public HomeControllerV2() : base(canChangeName: true)
    {
        Actions = new HomeActions(this);
        Tournament = new Events.TournamentEvent();
        View = Insert(0, new HomeViewV2(this));
        Modules = Insert(1, new HomeRefreshHook(this));
        Event = PanelPopup.Add(new PopupEventManager());
        PopupTinTuc = PanelPopup.Add(new TinTuc_Controll());
        popupFull = PanelPopup.Add(new PopupFullManager());
        PanelPopup.AddRange(new Shop.AlertPromotion(), new Shop.PopupFirstTimePurchase());
        Lottery = PanelPopup.Add(new Lottery.PopupLotteryManager());
        PanelPopup.Add(Tournament);
        PanelPopup.Add(new Estates.EstateControll());
        Inbox_ = PanelPopup.Add(new Community.PopupInboxManager());
        PanelPopup.Add(new Slots.SlotController());
        PanelPopup.Add(new Slots.PopupLuckyWheelManager());
        PanelPopup.Add(new Slots.PopupSpecialWheelManager());
        // The free chips button is put under the view's content and the same node is given to the
        // popup, so View must exist by now.
        PanelPopup.Add(new Slots.PopupVideoReward(View.AddUnderContent(new Slots.HomeFreeChips(Actions.rewardVideo).At(620, -288))));
    }

    public static HomeControllerV2? api => Stage.Find<HomeControllerV2>();

    public HomeViewV2 View { get; }

    public HomeActions Actions { get; }

    /// <summary>The parent of the feature panels that are opened from here.</summary>
    public HomeRefreshHook Modules { get; }

    public PopupEventManager Event { get; }

    /// <summary>The tournament's entry, which stays hidden while the tournament is switched off.</summary>
    public Events.TournamentEvent Tournament { get; }

    public TinTuc_Controll PopupTinTuc { get; }

    public PopupFullManager popupFull { get; }

    public Lottery.PopupLotteryManager Lottery { get; }
    public Community.PopupInboxManager Inbox_ { get; }

    protected override FrontView Front => View;

    public static string FormatCash(long value) => Utilities.GetStringMoneyByLong(value);

    /// <summary>
    /// Runs once the parts exist. The header is filled from MyInfo before anything is asked of the
    /// server, and the greetings join the line before the news does.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        View.Star.ShowThanBai();
        Role<IVideoRewardPanel>()?.initFirstTime();
        View.ShowOrHideUnreadInbox();
        UpdateInfoUser();
        Module.InitHome(HomeActions.LogOutOnClick);
        Event.Init(Actions.BackEventOnClick);
        Tournament.initTournament();
        new HomeGreetings(this).Show();
        AwaitBorder();
        OfferChipsWhenLow();
        AlertController.api.ShowChatButton();
        Role<IEstateScreen>()?.RequestLayDuLieuVatPham();
        // The news opens only with payment enabled and while FIST_NEW is false. The flag is set
        // before opening, so a home screen created later returns here as long as it stays true.
        if (!GameHelper.EnablePayment || DataHelper.FIST_NEW) return;
        DataHelper.FIST_NEW = true;
        PopupTinTuc.OpenInLine(Line);
    }

    public override void OnSFSResponse(GamePacket packet)
    {
        switch (packet.cmd)
        {
            case CommandKey.ERROR:
                OnRefused(packet);
                break;
            // An answer whose game id is not an int fails this guard, falls to the default case
            // and is ignored there, so the current game stays as it was.
            case CommandKey.JOIN_GAME_LOBBY_ROOM when packet.param[ParamKey.GAME_ID] is int gid:
                GameHelper.currentGid = gid;
                // Tài Xỉu goes straight to its own scene, and other games go to the waiting room.
                GameHelper.ChangeScene(gid == (int)GAMEID.TaiXiu ? GameScene.TaiXiuScene : GameScene.WaitingRoom);
                break;
            case CommandKey.JOIN_GAME_ROOM:
                RspJoinGameRoom(packet.GetBool("is_room_event"));
                break;
            case CommandKey.QUICK_GAME:
                GameHelper.ChangeScene(GameEntry.GetGameID());
                break;
            case CommandKey.INVITE:
                // Remembers the invitation's game because RqJoinGameRoom sends the current game
                // with the room number. An invitation that yields null changes nothing.
                if (RspInvited(packet) is { } invitation) GameHelper.currentGid = invitation.GameId;
                break;
            case CommandKey.POPUP_PRIZE:
                RspPrize(packet);
                break;
            case CommandKey.GET_SPEC_WHEEL:
                Role<ISpecialWheel>()?.resGetSpecWheel(packet);
                break;
            case CommandKey.START_ROLL_SPEC_WHEEL:
                Role<ISpecialWheel>()?.onStartWheelResponse(packet);
                break;
            case AttackHistory:
                Role<IEstateScreen>()?.OnSFSResponse(packet);
                break;
            case CommandKey.BLESSING:
                View.Star.OnBlessingGodCard(packet);
                break;
            default:
                OnTournamentResponse(packet);
                break;
        }
    }

    public override void UpdateInfoUser() => View.ShowInfoUser(
        MyInfo.NAME, FormatCash(MyInfo.CHIP), FormatCash(MyInfo.GOLD), MyInfo.AvatarName, MyInfo.BorderAvatarName, MyInfo.VIPPOINT,
        FormatCash(MyInfo.GEM));

    public override void ModuleOnClick()
    {
        SoundManager.PlayClick();
        base.ModuleOnClick();
    }

    /// <summary>The accepted invitation need not be the last one that arrived, so its game becomes the current one again.</summary>
    public override void BtnOkInvitedOnClick(int roomID, string pass)
    {
        // Set before the base call, so that a join request sent from there carries the accepted
        // game.
        if (popupInvited.Current is { } accepted) GameHelper.currentGid = accepted.GameId;
        base.BtnOkInvitedOnClick(roomID, pass);
    }

    /// <summary>
    /// The room number alone is not sent: the game comes from GameHelper.currentGid, which must be
    /// right before this is called.
    /// </summary>
    public override void RqJoinGameRoom(int roomId, string pass)
    {
        SFS.Instance.SendZoneRequest(JoinRequest(roomId, pass).Put(ParamKey.GAME_ID, GameHelper.currentGid));
        LoadingManager.Instance.ENABLE = true;
    }

    // The border pictures are still downloading when the home screen first opens.
    void AwaitBorder()
    {
        View.BorderAvatarMark.Shown = MyInfo.MY_BOR_AVATAR != -1;
        // A border id of -1 means there is nothing to wait for. Otherwise the mark stands in for
        // one second and the picture is then looked up again by name.
        if (!View.BorderAvatarMark.Shown) return;
        this.After(BorderWaitSeconds, () =>
        {
            View.BorderAvatarMark.Shown = false;
            View.ShowBorAvatar(DataHelper.GetBoderAvatar(MyInfo.BorderAvatarName));
        });
    }

    /// <summary>
    /// Takes what OnSFSResponse has no case for. A command unknown here too, or one whose guard
    /// fails, is dropped without notice.
    /// </summary>
    void OnTournamentResponse(GamePacket packet)
    {
        switch (packet.cmd)
        {
            case CommandKey.GET_EVENT_STATUS:
                Tournament.responseEventStatus(packet);
                break;
            case CommandKey.JOIN_EVENT_REQUEST when Events.TournamentReading.Games(packet) is { } games:
                Tournament.showEvent(games);
                break;
            case CommandKey.JOIN_GAME_EVENT:
                Tournament.showEventWaitingRoom(packet);
                break;
            case CommandKey.LEADERBOARD:
                Tournament.onLeaderBoardResponse(packet);
                break;
            // Only the player's own exit closes the waiting room. Another user's id fails the
            // guard.
            case CommandKey.EXIT_GAME_EVENT when packet.GetInt(ParamKey.USER_ID) == MyInfo.SFS_ID:
                Tournament.closeEventWaitingRoom();
                break;
        }
    }

    void RspJoinGameRoom(bool isRoomEvent)
    {
        var game = (GAMEID)GameHelper.currentGid;
        // In an event room the tournament's game replaces the current one before ChangeScene reads
        // it. Horse racing is the exception and keeps its own id.
        if (isRoomEvent && game != GAMEID.DuaNgua)
        {
            GameHelper.currentGid = (int)MyInfo.tournamentStatus;
        }
        else if (game == GAMEID.Lottery)
        {
            LoadingManager.Instance.ENABLE = false;
            Role<ILotteryPopup>()?.Init();
        }
        GameHelper.ChangeScene(GameHelper.currentGid);
    }

    protected override void CheckMoneyAndOpenShop() => Actions.BtnShopInfoOnClick();

    protected override void RspError(JoinRefusal refusal)
    {
        // A wrong password, a refusal because play is going on, and a refusal without text show
        // nothing here. For the rest, closing the alert also closes the invitation behind it.
        if (refusal is JoinRefusal.WrongPassword or JoinRefusal.Playing || refusal.Text() is not { } text) return;
        popupAlert.Show(text, () =>
        {
            popupAlert.Hide();
            popupInvited.Hide();
        });
    }

    /// <summary>
    /// Each field is optional and is taken only if it has exactly the expected type. A packet with
    /// just a long chip balance changes MyInfo.CHIP and leaves gold and VIP points alone.
    /// </summary>
    void RspPrize(GamePacket packet)
    {
        if (packet.GetString(ParamKey.Message) is { Length: > 0 } message) ShowAlert(message);
        if (packet.param[ParamKey.CHIP] is long chips) MyInfo.CHIP = chips;
        if (packet.param[ParamKey.GOLD] is long gold) MyInfo.GOLD = gold;
        if (packet.param[ParamKey.VIPPOINT] is int points) MyInfo.VIPPOINT = points;
    }
}
