/*
 * Lists the features reachable from the home screen, each with picture, caption, action and
 * whether it is offered. HomeViewV2 makes one HomeEntries and gives Games to the tiles, while
 * HomeDock turns the other lists into buttons. Building an entry starts nothing: its action runs
 * on a press. The list is made while HomeControllerV2 is still in its constructor, so actions that
 * need its later properties read them only when pressed.
 */
namespace Tavrell.Client.Home;

/// <summary>A way out of the home screen. The server's switches decide which ones are offered.</summary>
public sealed record HomeEntry(string Picture, string Caption, Action Open, bool IsOffered = true)
{
    /// <summary>
    /// Goes through the click sound, so Open itself need not play one.
    /// </summary>
    public void Press() => SoundManager.ClickThen(Open);
}

/// <summary>Everything that the home screen leads to, in the order shown.</summary>
sealed class HomeEntries(HomeControllerV2 home)
{
    /// <summary>
    /// Read once at construction, so the controller must have set Actions before it makes its view.
    /// </summary>
    readonly HomeActions actions = home.Actions;
    /// <summary>
    /// These two switches are fixed when the object is made. The other status values are read each
    /// time a list is built.
    /// </summary>
    readonly bool payment = GameHelper.EnablePayment, clans = MyInfo.CLAN_STATUS != 0;

    /// <summary>
    /// Each read builds the list and its entries anew, so a caller that needs the same entries
    /// twice should keep the result. The order here is the order of the tiles.
    /// </summary>
    public IEnumerable<(TileFace Face, HomeEntry Entry)> Games =>
    [
        (TileFace.Jade, new("TienLen", "Tiến Lên", Game(GAMEID.TLMN))),
        (TileFace.Blue, new("Phom", ConstText.Phom, Game(GAMEID.Phom))),
        (TileFace.Purple, new("MauBinh", ConstText.MauBinh, Game(GAMEID.MauBinh))),
        (TileFace.Red, new("XiTo", ConstText.XiTo, Game(GAMEID.XiTo))),
        (TileFace.Teal, new("Lieng", "Liêng", Game(GAMEID.Lieng))),
        (TileFace.Amber, new("BaCay", "Ba Cây", Game(GAMEID.BaiCao))),
        (TileFace.Red, new("TaiXiu", ConstText.TaiXiu, GameEntry.RequestJoinTaiXiuRoom)),
        (TileFace.Jade, new("BauCua", "Bầu Cua", GameEntry.RequestJoinBauCuaRoom)),
        (TileFace.Purple, new("TaiXiuMini", "Tài Xỉu Mini", GameEntry.RequestJoinTaiXiuMiniRoom)),
        (TileFace.Red, BtnLode),
        (TileFace.Jade, new("HorseRace", "Đua Ngựa", Game(GAMEID.DuaNgua))),
        (TileFace.Blue, btnBarXengHoaQua),
        (TileFace.Teal, new("PokerSlot", "Mini Poker", actions.ShowSlotMachine)),
        (TileFace.Amber, BtnSpecWheel),
        (TileFace.Blue, new("Pirate", "Cướp Biển", Panel(BaseController.OpenModulePirateKings))),
        (TileFace.Purple, BtnDapHeo),
    ];

    public IEnumerable<HomeEntry> DockLeft =>
    [
        new("Trophy", "Xếp hạng", Panel(BaseController.OpenModuleAchievement)),
        new("Mission", "Nhiệm vụ", Panel(BaseController.OpenModuleMission)),
        BtnBangHoi,
        new("Estate", "Tài sản", actions.LayDuLieuTaiSan),
    ];

    /// <summary>
    /// HomeDock puts its expand button after these, so the last entry here is not the last button
    /// in the band.
    /// </summary>
    public IEnumerable<HomeEntry> DockRight =>
    [
        new("Wheel", "Khuyến mãi", actions.EventOnClick),
        BtnEvent,
        BtnChat,
    ];

    /// <summary>
    /// HomeDock wraps each action so that the menu folds first. An entry added here needs no
    /// closing code of its own.
    /// </summary>
    public IEnumerable<HomeEntry> Menu =>
    [
        new("Video", "Chip miễn phí", actions.rewardVideo),
        BtnThongBao,
        BtnSukien,
        BtnDangTin,
        btnFacebook,
        BtnListBangHoi,
        new("Rings", "Kết hôn", Panel(BaseController.OpenModuleWedding)),
        BtnTangChip,
        BtnTangGem,
        new("Exchange", "Đổi gem", GameEntry.LoadModuleChipToGem),
        new("Loan", "Ứng tiền", Panel(BaseController.OpenModuleUngTien)),
        new("Coins", "Nạp tích lũy", Panel(BaseController.OpenModuleNapTichLuy)),
        new("Gift", "Mã quà tặng", Panel(BaseController.OpenModuleGiftCode)),
        BtnCho,
        BtnShopPhongThuy,
        new("Star", "Cược thần bài", Panel(BaseController.OpenModuleCuocThanBai)),
        new("Toolbox", "Tiện ích", Panel(BaseController.OpenModuleTienIch)),
    ];

    // The entries that the server's switches can take away
    HomeEntry BtnLode => new("Lottery", "Lô Đề", Game(GAMEID.Lottery), payment);
    /// <summary>
    /// Depends on the bar game's own switch and not on payment, unlike the lottery and the special
    /// wheel.
    /// </summary>
    HomeEntry btnBarXengHoaQua => new("FruitMachine", "Xèng Hoa Quả", GameEntry.ShowBarXengHoaQua, GameHelper.EnableBarGame);
    HomeEntry BtnSpecWheel => new("SpecialWheel", "Vòng Quay", actions.ShowSpecialWheel, payment);
    HomeEntry BtnDapHeo => new("PiggyBank", "Đập Heo", Panel(BaseController.OpenModuleDapHeo), payment);
    /// <summary>
    /// Both clan entries follow the same switch: a CLAN_STATUS of 0 hides this one and the clan
    /// search, and any other value offers both.
    /// </summary>
    HomeEntry BtnBangHoi => new("Clan", "Bang hội", Panel(BaseController.OpenModuleInfoBangHoi), clans);
    HomeEntry BtnListBangHoi => new("Shield", "Tìm bang", Panel(BaseController.OpenModuleListBangHoi), clans);
    /// <summary>
    /// Needs both switches. With payment on and EVENT_STATUS 0 it stays hidden, and so it does with
    /// payment off and EVENT_STATUS 1.
    /// </summary>
    HomeEntry BtnEvent => new("Gift", "Sự kiện", GameEntry.RequestJoinEventRoom, payment && MyInfo.EVENT_STATUS != 0);
    /// <summary>
    /// Offered only for a status of exactly 1, where the other status checks accept any value but
    /// 0. The overlay instance is read as the entry is built, not on the press, so it must exist by
    /// then.
    /// </summary>
    HomeEntry BtnChat => new("Chat", "Trò chuyện", CommunityOverlay.Instance.showChatComponent, MyInfo.CHAT_STATUS == 1);
    /// <summary>
    /// The lambda is needed: PopupTinTuc is assigned after the view is built, so naming the method
    /// directly would read a null property here.
    /// </summary>
    HomeEntry BtnThongBao => new("Bell", ConstText.Notify, () => home.PopupTinTuc.XemTinTuc_Test(), payment);
    HomeEntry BtnSukien => new("Calendar", "Tin sự kiện", Panel(BaseController.OpenModuleSuKien), payment);
    HomeEntry BtnDangTin => new("Megaphone", "Đăng tin", Panel(BaseController.OpenModuleDangTin), payment && MyInfo.POST_NEWS_STATUS != 0);
    HomeEntry btnFacebook => new("People", "Cộng đồng", HomeActions.showFacebookChoChip, payment);
    HomeEntry BtnTangChip => new("GiveChip", "Tặng chip", GameEntry.ShowChangeGiftSence, payment);
    HomeEntry BtnTangGem => new("GiveGem", "Tặng gem", Panel(BaseController.OpenModuleChangeGem), payment);
    /// <summary>
    /// ShowMarket shows an alert if no market panel is found, so offering this entry without one
    /// still gives an answer.
    /// </summary>
    HomeEntry BtnCho => new("Market", "Chợ", actions.ShowMarket, payment && MyInfo.MARKET_STATUS != 0);
    HomeEntry BtnShopPhongThuy =>
        new("FengShui", "Phong thủy", Panel(BaseController.OpenModuleShopPhongThuy), payment && MyInfo.SHOP_PHONGTHUY_STATUS != 0);

    /// <summary>
    /// Wraps the request so that the game is fixed now and joined on the press. Game(GAMEID.Phom)
    /// sends nothing until its tile is clicked.
    /// </summary>
    static Action Game(GAMEID game) => () => GameEntry.RequestJoinGameLobbyRoom(game);

    /// <summary>
    /// Reads home.Modules on the press because the controller sets it after the view. As the
    /// panel's parent it lets a panel that changed the player's money find UpdateInfoHome.
    /// </summary>
    Action Panel(Func<Node, Node?> open) => () => open(home.Modules);
}
