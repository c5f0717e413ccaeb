namespace Tavrell.Client.Community;

/// <summary>
/// The clan panel: the clan's information, members, join approvals, configuration and rescue requests, and the way out of the
/// clan. It hears the clan's answers while it is shown and hands each one to its working tabs, whether or not their view is shown.
/// </summary>
public sealed class BanghoiController : Modal, IChatListener, Estates.IClanPanelFromChat
{
    public const string Path = "Modules/PanelBangHoi";
    public static readonly Vector2 ViewSize = new(1300, 600);

    readonly ToggleGroup group = new();
    readonly Tab[] tabs;
    readonly Node ViewInfo, ViewThanhvien, ViewChoDuyet, ViewCauHinh, ViewBangChien;

    // Without the tab bar, nothing else would say which list this is.
    readonly Label rescueHeading = Theme.Title("Thành viên xin cứu trợ", 32).Hidden();
    GamePacket? setUpSent;

    public BanghoiController()
    {
        OutsideClicked = CloseBangHoi;
        Info = new InfoBangHoiController(this);
        Members = new ThanhVienController();
        Approvals = new ChoDuyetController();
        Config = new CauHinhBang(this);
        War = new InfoBangChien();
        (ViewInfo, ViewThanhvien, ViewChoDuyet, ViewCauHinh, ViewBangChien) = (Info, Members, Approvals, Config, War);
        tabs = [.. new[] { "Thông tin", "Thành viên", "Chờ duyệt", "Cấu hình", "Cứu trợ", "Bang chiến" }.Select(title => new Tab(title, group, 170))];
        tabs[5].Shown = MyInfo.CLAN_WAR_STATUS != 0;
        foreach (var tab in tabs) tab.Changed += isToggleChange;
        LeaveBangHoi = Theme.CancelButton("Rời bang", OnLeave, 170, 58);
        Menu = new Row(10, [.. tabs, LeaveBangHoi]).Named("Menu");
        var views = new Node { Size = ViewSize }.Holding(ViewInfo, ViewThanhvien, ViewChoDuyet, ViewCauHinh, ViewBangChien);
        Add(new Column(18, Menu, rescueHeading, views) { Background = Looks.Dialog, Padding = new(36, 68, 36, 30), BlocksPointer = true }.Holding(
            new Ribbon("BANG HỘI").Anchored(Anchor.Top, 0, -34),
            MoneyPill.ChipsOnFrame(),
            Theme.RoundButton("Icon/Close", CloseBangHoi, 60).Anchored(Anchor.TopRight, -16, -16)));
        // The tabs' popups lie over the whole panel, its ribbon and close button included.
        foreach (var popup in views.FindAll<Modal>(includeHidden: true).Where(popup => popup is Dialog).ToList()) Add(popup);
        tabs[0].SetSilently(true);
        VisibleView(true, false, false, false, false);
        Info.Show();
    }

    /// <summary>Makes the panel open on the rescue requests, with no tab bar: the way in from the social panel's utilities.</summary>
    public bool isLoadFromChat
    {
        get;
        set
        {
            field = value;
            if (!value) return;
            (Menu.Shown, rescueHeading.Shown) = (false, true);
            ShowCuuTroFromChatModule();
        }
    }

    /// <summary>0 information, 1 members, 2 approvals, 3 configuration, 4 rescue requests, 5 clan war.</summary>
    public int curToggle { get; private set; }

    public InfoBangHoiController Info { get; }
    public ThanhVienController Members { get; }
    public ChoDuyetController Approvals { get; }
    public CauHinhBang Config { get; }
    public InfoBangChien War { get; }
    public Row Menu { get; }
    public Tab ToggleChoDuyet => tabs[2];
    public Tab ToggleCauHinh => tabs[3];
    public Tab ToggleCuuTro => tabs[4];
    public Button LeaveBangHoi { get; }

    public void VisibleView(bool info, bool thanhvien, bool choduyet, bool cauhinh, bool bangchien) =>
        (ViewInfo.Shown, ViewThanhvien.Shown, ViewChoDuyet.Shown, ViewCauHinh.Shown, ViewBangChien.Shown) =
            (info, thanhvien, choduyet, cauhinh, bangchien);

    public void ShowCuuTroFromChatModule()
    {
        curToggle = 4;
        tabs[4].SetSilently(true);
        Members.ShowCuuTro();
        VisibleView(false, true, false, false, false);
    }

    /// <summary>Sends a set-up, remembering it: on success what was sent becomes the shared configuration.</summary>
    public void SendSetUp(GamePacket setUp)
    {
        setUpSent = setUp;
        SFS.Instance.SendRoomBangHoiRequest(setUp);
    }

    public void OnChatResponse(GamePacket packet)
    {
        Info.OnChatResponse(packet);
        Members.OnChatResponse(packet);
        Approvals.OnChatResponse(packet);
        var concerned = packet.GetInt("status") == 1 && packet.GetString("memberid") == MyInfo.ID;
        switch (packet.cmd)
        {
            case CommandKey.REQUEST_LEAVE_CLAN when concerned:
                AlertController.api.showAlert("Rời Bang Thành Công!", LeaveClanComplete);
                break;
            case CommandKey.KICK_MEMBER_BANG_HOI when concerned:
                LeaveClanComplete();
                break;
            case CommandKey.KICK_MEMBER_BANG_HOI when packet.GetInt("status") != 1:
                AlertController.api.showAlert("Kick Thành Viên Thất Bại");
                break;
            case CommandKey.SET_UP_CLAN:
                SetupClanRes(packet);
                break;
        }
    }

    public void LeaveClanComplete() => Destroy();

    public void CloseBangHoi() => SoundManager.ClickThen(Destroy);

    // Donations still on their way when the panel goes are given all the same.
    protected override void OnHidden() =>
        Info.Donations.HandOver(CommandKey.CONTRIBUTE_CLAN, packet => InfoBangHoiController.LandDonation(packet), InfoBangHoiController.IsOwnDonation);

    void SetupClanRes(GamePacket packet)
    {
        if (packet.GetInt("status") == 1 && setUpSent is { } sent)
        {
            ClanConfig.Shared.Apply(sent);
            AlertController.api.showAlert("Cấu Hình Bang Hội Thành Công!");
        }
        else
        {
            AlertController.api.showAlert("Cấu Hình Bang Hội Không Thành Công!");
        }
        setUpSent = null;
    }

    void isToggleChange(bool on)
    {
        if (!on) return;
        SoundManager.PlayClick();
        var chosen = Array.FindIndex(tabs, tab => tab.IsOn);
        if (chosen == curToggle) return;
        curToggle = chosen;
        switch (chosen)
        {
            case 0: Info.Show(); break;
            case 1: Members.Show(); break;
            case 2: Approvals.Show(); break;
            case 3: Config.Show(); break;
            case 4: Members.ShowCuuTro(); break;
            case 5: War.InitData(); break;
        }
        VisibleView(chosen == 0, chosen is 1 or 4, chosen == 2, chosen == 3, chosen == 5);
    }

    void OnLeave()
    {
        SoundManager.PlayClick();
        AlertController.api.showAlert("Bạn Có Chắc Muốn Rời Khỏi Bang?", () =>
            SFS.Instance.SendRoomBangHoiRequest(new GamePacket(CommandKey.REQUEST_LEAVE_CLAN).Put("clanid", MyInfo.CLAN_ID)), true);
    }
}
