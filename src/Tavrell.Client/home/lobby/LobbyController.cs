/*
 * Turns taps in LobbyView and its popups into server requests, and the server's packets into calls
 * on the view. OnCreated opens the first tier and asks for two lists; each list answer goes to
 * LoadRoomsList, which stores the tables in dictIdRoom and passes them to the view. A tapped row
 * and a typed room id both go through ItemRoomOnClick, which checks what that dictionary knows
 * before asking to join. The tier in currentLevel is shared: refresh, create and quick game send
 * it. The scene changes at the server's answer, not at the tap.
 */
using Tavrell.Domain.Home;

namespace Tavrell.Client.Home;

/// <summary>The lobby of one card game: its tables by tier, and the ways of getting to one.</summary>
public sealed class LobbyController : FrontController
{
    public const int NoTier = 0, Fresher = 1, Junior = 2, Senior = 3;

    readonly int currentGid = GameHelper.currentGid;
    /// <summary>
    /// Tables by room id, from the lists of all tiers. A newer list replaces entries with the same
    /// id but removes none, so a typed id is also found when its table belongs to a tier that is
    /// not shown.
    /// </summary>
    readonly Dictionary<int, ItemRoomInfo> dictIdRoom = [];
    readonly PopupCreateRoom popupCreateRoom;
    readonly PopupJoinGameManager popupJoinGame;
    int currentLevel;
    /// <summary>
    /// Set by ExitOnClick before it sends the request. Without it a USER_EXIT packet is ignored, so
    /// only an exit that the player asked for here leads to the home screen.
    /// </summary>
    bool isClickBackHome;

    public LobbyController() : base(canChangeName: false)
    {
        View = Insert(0, new LobbyView(this));
        popupCreateRoom = PanelPopup.Add(new PopupCreateRoom(CancelCreateRoom, OkCreateRoom, OnValueBetChange));
        popupJoinGame = PanelPopup.Add(new PopupJoinGameManager());
    }

    public LobbyView View { get; }

    protected override FrontView Front => View;

    protected override Label LowChipsTarget => View.getTxtChipUser();

    protected override void OnCreated()
    {
        base.OnCreated();
        View.LOADING = true;
        SetEnablePanelLevel(Fresher);
        View.ShowNameLobby(LobbyDataHelper.GetSpriteNameGame((GAMEID)currentGid));
        // Two tiers are asked for up front, so switching between them finds rows. Senior is not:
        // its list is requested by a refresh, or by the OK of a refusal, while that tier is shown.
        RqRoomInfo(Junior);
        RqRoomInfo(Fresher);
        UpdateInfoUser();
        Module.InitLobby();
        AlertController.api.ShowChatButton();
        Standing.LayThongTinBang_CuaMinh();
        OfferChipsWhenLow();
    }

    public override void OnSFSResponse(GamePacket packet)
    {
        switch (packet.cmd)
        {
            case CommandKey.ERROR:
                OnRefused(packet);
                break;
            case CommandKey.GET_PLAY_BOARD_LIST:
                LoadRoomsList(packet);
                // Any list answer ends the wait, even one for another tier or one whose list could
                // not be read.
                View.LOADING = false;
                break;
            case CommandKey.JOIN_GAME_ROOM or CommandKey.CREATE_ROOM:
                GameHelper.ChangeScene(currentGid);
                break;
            case CommandKey.USER_EXIT when isClickBackHome:
                GameHelper.ChangeScene(GameScene.HomeSceneV2);
                break;
            case CommandKey.INVITE:
                RspInvited(packet);
                break;
        }
    }

    public override void UpdateInfoUser() => View.ShowInfoUser(MyInfo.NAME, Utilities.GetStringMoneyByLong(MyInfo.CHIP), MyInfo.sprAvatar);

    public override void RqJoinGameRoom(int roomId, string pass) => Ask(JoinRequest(roomId, pass));

    /// <summary>
    /// Switching a tab off selects NoTier. If a change of tabs reports both, the old tab's "off"
    /// has to arrive before the new tab's "on", or currentLevel would end at 0.
    /// </summary>
    public void ToggleFresher(bool on) => SetEnablePanelLevel(on ? Fresher : NoTier);

    public void ToggleJunior(bool on) => SetEnablePanelLevel(on ? Junior : NoTier);

    public void ToggleSenior(bool on) => SetEnablePanelLevel(on ? Senior : NoTier);

    public void NapOnClick() => SoundManager.ClickThen(ShopOnClick);

    public void BtnRefreshOnClick()
    {
        SoundManager.PlayClick();
        View.LOADING = true;
        GetListRoom();
    }

    public void ItemRoomOnClick(int roomID, bool isPlaying)
    {
        // The id may be unknown, as when it was typed and is in no received list. Then room is
        // null, the comparison with a null ChipRequire is false and the password test fails too,
        // so the request goes out with an empty password and the server decides.
        var room = dictIdRoom.GetValueOrDefault(roomID);
        if (isPlaying) ShowRefusal(ConstText.RoomIsPlaying);
        else if (MyInfo.CHIP < room?.ChipRequire) ShowAlert(ConstText.ErrorNoMoneyToPlay);
        else if (room is { IsPass: true }) popupJoinGame.Show(roomID, room.Bet, room.Host, RqJoinGameRoom);
        else RqJoinGameRoom(roomID, "");
    }

    /// <summary>Whether the table is playing is left to the server here.</summary>
    public void BtnEnterOnClick(string roomID)
    {
        if (Packed.ToInt(roomID.Replace(" ", "")) is { } id) ItemRoomOnClick(id, isPlaying: false);
    }

    public void CreateRoomOnClick()
    {
        SoundManager.PlayClick();
        popupCreateRoom.Show();
        // Writes the amount for position 0 directly, so the label is right even if setting the
        // slider to 0 raises no change.
        OnValueBetChange(0);
    }

    public void QuickGameOnClick() => SoundManager.ClickThen(RqQuickGame);

    public void ExitOnClick()
    {
        SoundManager.PlayClick();
        isClickBackHome = true;
        Ask(new GamePacket(CommandKey.USER_EXIT));
    }

    /// <summary>The rankings destroy themselves on exit, which brings the lobby back.</summary>
    public void BtnAchivementOnClick()
    {
        SoundManager.PlayClick();
        if (BaseController.OpenModuleAchievement(PanelPopup) is not { } rankings) return;
        rankings.Destroyed += BackAchivementOnClick;
        SetEnableContent(false);
    }

    void BackAchivementOnClick() => SetEnableContent(true);

    void CancelCreateRoom() => popupCreateRoom.Hide();

    void OnValueBetChange(int index) => popupCreateRoom.ShowBetCurrent(Utilities.GetStringMoneyByLong(TableStakes.AtSliderPosition(index)));

    void OkCreateRoom(string password, int bet) => RqCreateRoom(currentLevel, password, bet);

    /// <summary>Switching sends nothing: a tier shows the list that it last received.</summary>
    void SetEnablePanelLevel(int level) => View.ShowTier(currentLevel = level);

    static void RqCreateRoom(int level, string password, long bet) => Ask(new GamePacket(CommandKey.CREATE_ROOM)
        .Put(ParamKey.ROOM_LIST_LEVEL, level).Put(ParamKey.BET_MONEY, bet).Put(ParamKey.ROOM_PASSWORD, password));

    void RqQuickGame() => Ask(new GamePacket(CommandKey.JOIN_QUICK_GAME).Put(ParamKey.ROOM_LIST_LEVEL, currentLevel));

    void GetListRoom() => RqRoomInfo(currentLevel);

    /// <summary>
    /// Goes around Ask on purpose of its callers: a list request does not switch on the blocking
    /// LoadingManager, and the view's own LOADING mark covers the wait.
    /// </summary>
    static void RqRoomInfo(int level) =>
        SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.GET_PLAY_BOARD_LIST).Put(ParamKey.ROOM_LIST_LEVEL, level));

    /// <summary>Sends a request whose answer the player has to wait for.</summary>
    static void Ask(GamePacket request)
    {
        LoadingManager.Instance.ENABLE = true;
        SFS.Instance.SendRoomRequest(request);
    }

    void LoadRoomsList(GamePacket packet)
    {
        // An answer whose level cannot be read keeps the stored level and the badge.
        if (LevelStanding.Read(JsonTree.Parse(packet.GetSFSObject("level")?.ToString())) is { } standing)
        {
            Standing.Store(standing);
            View.ShowLevel(standing.Level);
        }
        // Comes before the list is read, so the balance is refreshed even when the method returns
        // early below.
        View.ShowChip(MyInfo.CHIP);
        // A list that cannot be read leaves the tier's tables shown.
        if (ItemRoomInfo.ParseList(packet.GetString(ParamKey.PLAY_BOARD_LIST), currentLevel, GameHelper.currentGid) is not { IsRead: true } rooms)
            return;
        foreach (var room in rooms.Items)
            dictIdRoom[room.ID] = room;
        // The tier comes from the packet, not from currentLevel: an answer that arrives after the
        // player has changed tabs still fills the tier it belongs to.
        View.ShowRooms(packet.GetInt(ParamKey.ROOM_LIST_LEVEL), rooms.Items);
    }

    protected override void RspError(JoinRefusal refusal)
    {
        if (refusal.Text() is not { } text) return;
        // A wrong password leaves the popup open for another try. Playing leaves it open too,
        // until the OK of ShowRefusal hides it. The other refusals close it at once.
        if (refusal is not (JoinRefusal.WrongPassword or JoinRefusal.Playing)) popupJoinGame.Hide();
        // A refusal is shown in the popup that caused it, if that is still open: too few chips in
        // the create popup, a wrong password in the join popup. A wrong password from elsewhere,
        // such as an accepted invitation, falls through to the alert.
        if (refusal == JoinRefusal.NotEnoughChips && popupCreateRoom.Shown) popupCreateRoom.ShowError(text);
        else if (refusal == JoinRefusal.WrongPassword && popupJoinGame.Shown) popupJoinGame.ShowError(text);
        else ShowRefusal(text);
    }

    /// <summary>A refusal means that the list is out of date, so its OK asks for a new one.</summary>
    void ShowRefusal(string text) => popupAlert.Show(text, () =>
    {
        popupAlert.Hide();
        popupJoinGame.Hide();
        popupInvited.Hide();
        GetListRoom();
    });
}
