namespace Tavrell.Client.Home;

public sealed class HomeViewV2 : FrontView
{
    const float SideWidth = 272, ContentY = 16;

    readonly Badge TxtUnreadInbox = Badge.Count();
    readonly NewsPicture ImgTinTuc = new();
    readonly Dialog PanelTinTuc = new("TIN TỨC");

    public HomeViewV2(HomeControllerV2 controller) : base(controller)
    {
        var entries = new HomeEntries(controller);
        var tiles = new GameTiles(entries.Games);
        var btnJoinLobby = Theme.PrimaryButton(ConstText.Quick_Game, GameEntry.RequestJoinGameLobbyRoom, 224, 64);
        var side = new Column(8, Star.Growing(), btnJoinLobby)
        {
            Background = Looks.Panel,
            Size = new(SideWidth, tiles.Height),
            Padding = new Padding(12, 18, 12, 22),
        };
        showFillInfo = side.Add(FillInfoHint(controller.BtnAvatarOnClick));
        Header.Avatar.Add(BorderAvatarMark);
        Header.Right.Insert(0, new Community.ChatButton());
        Header.Right.Insert(0, controller.Tournament.btnTournament);
        var btnInbox = Header.Right.Insert(0, Theme.RoundButton("Icon/Mail", controller.Actions.InboxOnClick));
        btnInbox.Add(TxtUnreadInbox.Anchored(Anchor.TopRight, -6, -6));
        var dock = new HomeDock(entries, controller.ShopOnClick);
        controller.popupAlert.ImgGoldTime = dock.PromotionBadge;
        panelUI.AddRange(new TickerBand(900).Anchored(Anchor.Top, 0, PlayerHeader.BandHeight + 13), new Row(28, side, tiles).At(0, ContentY), dock);
        PanelTinTuc.Body = ImgTinTuc;
        AddRange(PanelTinTuc, PanelWait);
    }

    public static HomeViewV2? api => Stage.Find<HomeViewV2>();

    public StarPanel Star { get; } = new();

    /// <summary>Invites a new player to fill in the profile.</summary>
    public Node showFillInfo { get; }

    /// <summary>Stands in for the player's border until its picture is there.</summary>
    public Node BorderAvatarMark { get; } = new Picture("Home/BorderMark").Hidden();

    public Node PanelWait { get; } = new Modal { Shown = false }.Holding(new LoadingMarker { Shown = true });

    /// <summary>The header shows neither gold nor VIP points, and the avatar is always the one in the player's state.</summary>
    public void ShowInfoUser(string uname, string chip, string gold, string avtName, string Bor_avtName, int vipPoint, string gem)
    {
        ShowPlayer(uname, chip, gem);
        UpdateAvatar();
        ShowBorAvatar(DataHelper.GetBoderAvatar(Bor_avtName));
    }

    public void ShowOrHideUnreadInbox() => TxtUnreadInbox.Text = MyInfo.UNREAD_INBOX == 0 ? "" : Packed.Write(MyInfo.UNREAD_INBOX);

    /// <summary>Where the chips of a reward fly to.</summary>
    public Node getGoldTranform() => getTxtChipUser();

    public void XemTinTuc() => API.Instance.BaseCallService("/event/noticeimage", [], path =>
    {
        ImgTinTuc.ShowTinTuc(path);
        PanelTinTuc.Show();
    });

    static Node FillInfoHint(Action openProfile)
    {
        var hint = new Column(16) { Background = Looks.Panel, Size = new(SideWidth, 446), BlocksPointer = true };
        // A note beside the games, not the screen's way back: Escape over the home screen still asks whether to quit.
        var close = new BtnCloseMe(hint) { IsCancel = false }.Named("CloseHint");
        return hint.Holding(
            new Picture("Home/GiftBox").Sized(160, 136),
            Theme.Title("Chào bạn mới!", 28),
            Theme.Paragraph("Hãy cập nhật thông tin cá nhân để bảo vệ tài khoản.", 230, 22),
            Theme.SecondaryButton("Cập nhật", close.CloseMe + openProfile, 190, 58),
            close.Anchored(Anchor.TopRight, 8, 8))
            .Anchored(Anchor.Top).Hidden();
    }
}
