namespace Tavrell.Client.Community;

/// <summary>
/// The notice board: everybody's notices, newest first, and the player's own posts, paid in gems or chips at the server's price.
/// It hears its answers as a listener of the community commands, for as long as it is open.
/// </summary>
public sealed class DangTinController : Modal, IChatListener
{
    public const string Path = "Modules/PanelDangTin";
    const int LongestNotice = 200;
    const float ListHeight = 540;

    readonly Column ContainerTinDang = new(10) { Align = Align.Start };
    readonly Label txtEmpty = Theme.Muted("Chưa có tin nào được đăng.", 26).Hidden();
    readonly Label chipValue = Theme.Money("", 24), gemValue = new("", 24, Palette.Gems, Weight.Bold);
    readonly Dialog PopupTinDang = new("ĐĂNG TIN");
    readonly TextField txtNoidungtin = Theme.TextArea("Nội dung tin...", 760, 220);
    int gemRequired, chipRequired;

    /// <summary>Posts asked for and not yet answered, each with the kind of payment it asked for.</summary>
    readonly AnswersAwaited<int> posts = new();

    public DangTinController()
    {
        OutsideClicked = ClosePanelDangTin;
        var post = Theme.PrimaryButton("Đăng tin", OpenPopupDangTin, 220);
        Add(new Column(20,
            new Node { Background = Looks.Well }.Sized(ItemDangTin.RowWidth + 40, ListHeight).Holding(
                new ScrollView(ContainerTinDang).Sized(ItemDangTin.RowWidth + 28, ListHeight - 12), txtEmpty),
            new Row(28, new Row(10, Theme.Muted("Giá đăng:", 24), new Picture(Theme.GemPicture).Sized(34), gemValue,
                new Picture(Theme.ChipPicture).Sized(34), chipValue), post))
        {
            Background = Looks.Dialog,
            Padding = new(40, 68, 40, 30),
            BlocksPointer = true,
        }.Holding(
            new Ribbon("BẢNG TIN").Anchored(Anchor.Top, 0, -34),
            MoneyPill.ChipsOnFrame(),
            Theme.RoundButton("Icon/Close", ClosePanelDangTin, 60).Anchored(Anchor.TopRight, -16, -16)));

        txtNoidungtin.MaxLength = LongestNotice;
        PopupTinDang.Body = new Column(24, txtNoidungtin, new Row(24,
            Theme.SecondaryButton("Đăng bằng Gem", () => DangTin(1), 280), Theme.PrimaryButton("Đăng bằng Chip", () => DangTin(2), 280)));
        PopupTinDang.CloseButton.Clicked = PopupTinDang.OutsideClicked = ClosePopupDangTin;
        Add(PopupTinDang);
        SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.GET_POST_NEW));
    }

    public void OnChatResponse(GamePacket packet)
    {
        if (packet.cmd == CommandKey.POST_NEW) DangTinRes(packet);
        else if (packet.cmd == CommandKey.GET_POST_NEW) GetPostNew(packet);
    }

    public void OpenPopupDangTin()
    {
        SoundManager.PlayClick();
        txtNoidungtin.Text = "";
        PopupTinDang.Show();
        txtNoidungtin.Focus();
    }

    public void ClosePopupDangTin() => SoundManager.ClickThen(PopupTinDang.Hide);

    public void ClosePanelDangTin() => SoundManager.ClickThen(Destroy);

    // Posts still on their way when the board goes are paid for all the same, and say so.
    protected override void OnHidden() => posts.HandOver(CommandKey.POST_NEW, (packet, type) =>
    {
        if (packet.GetInt("status") == -1) AlertController.api.showAlert(packet.GetString("Message") ?? "");
        else if (packet.GetSFSObject("Message") is not null) Paid(packet, type);
    }, IsOwn);

    public void DangTin(int type)
    {
        SoundManager.PlayClick();
        if (type == 2 && MyInfo.CHIP < chipRequired)
        {
            AlertController.api.showAlert("Bạn Không Đủ Chip Để Đăng Tin!");
            return;
        }
        if (type == 1 && MyInfo.GEM < gemRequired)
        {
            AlertController.api.showAlert("Bạn Không Đủ Gem Để Đăng Tin!");
            return;
        }
        posts.Sent(type);
        SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.POST_NEW).Put("buytype", type).Put("Message", txtNoidungtin.Text));
    }

    void GetPostNew(GamePacket packet)
    {
        (gemRequired, chipRequired) = (packet.GetInt("gem_required"), packet.GetInt("chip_required"));
        chipValue.Text = Utilities.GetStringMoneyByLong(chipRequired);
        gemValue.Text = Packed.Write(gemRequired);
        // A board that could not be read keeps the notices shown, and does not say that none were posted.
        if (FetchedList.Of(packet.GetSFSArray("Message")?.Objects) is not { IsRead: true } notices) return;
        foreach (var row in ContainerTinDang.Children.ToList()) row.Destroy();
        foreach (var notice in notices.Items) ContainerTinDang.Add(new ItemDangTin(Notice.Of(notice)));
        txtEmpty.Shown = ContainerTinDang.Children.Count == 0;
    }

    void DangTinRes(GamePacket packet)
    {
        // Only the poster hears a refusal; an own notice that no post waits for is late or repeated, and was shown already.
        var isOwn = IsOwn(packet);
        var type = 0;
        if (isOwn && !posts.TryTake(out type)) return;
        if (packet.GetInt("status") == -1)
        {
            AlertController.api.showAlert(packet.GetString("Message") ?? "");
            return;
        }
        if (packet.GetSFSObject("Message") is not { } notice) return;
        ContainerTinDang.Insert(0, new ItemDangTin(Notice.Of(notice)));
        txtEmpty.Shown = false;
        if (isOwn) Paid(packet, type);
        (Parent as Home.HomeRefreshHook)?.UpdateInfoHome();
    }

    static bool IsOwn(GamePacket packet) => packet.GetInt("status") == -1 || packet.GetInt("uid") == MyInfo.SFS_ID;

    /// <summary>An own notice was posted: it says so and writes the balance that paid for it (1 gems, 2 chips).</summary>
    static void Paid(GamePacket packet, int type)
    {
        AlertController.api.showAlert("Đăng Tin Thành Công!");
        if (type == 2) AcceptedBalance.Write(Balance.Chip, packet.param["chip"] as long?);
        if (type == 1) AcceptedBalance.Write(Balance.Gem, packet.param["gem"] as long?);
    }
}
