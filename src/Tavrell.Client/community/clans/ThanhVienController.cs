/*
 * Shows either the clan's members or its rescue requests in one column, and sends the chosen
 * action for the clicked member to the server. Show and ShowCuuTro empty the column and ask for a
 * list; the reply reaches OnChatResponse, and Fill builds the rows. A click on a row stores its id
 * in curUserIdClick, which the menu, the estate view and the rescue dialog then use. The owner and
 * deputy ids of the last readable list decide the roles, so a list must arrive before the menu can
 * offer the right actions.
 */
using Tavrell.Client.Estates;
using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>
/// The member list with its action menu (promote, demote, remove, rescue, look at the estate), and the same view listing the
/// members who asked for a rescue. Only the actions that the player's role allows are offered; the server checks them again.
/// </summary>
public sealed class ThanhVienController : Node
{
    static readonly long[] Amounts = [1_000_000, 5_000_000, 10_000_000, 50_000_000];

    readonly Column rows = new(8) { Align = Align.Start };
    readonly Label empty = Theme.Muted("Chưa có ai trong danh sách.", 26).Hidden();
    readonly Column ActionList;
    readonly Node BgAlpha;
    readonly EstateViewer Mad = new(1000);
    readonly Dialog HelpMember = new("CỨU TRỢ");
    readonly Label TxtNganKho = Theme.Money();
    readonly TextField TxtChipCuuTro = Theme.Field("0", 360).Named("TxtChipCuuTro"), txtSolan = Theme.Field("1", 120);
    readonly Node Solan;
    bool started;

    public ThanhVienController()
    {
        Size = BanghoiController.ViewSize;
        TxtChipCuuTro.DigitsOnly = txtSolan.DigitsOnly = true;
        Add(new Node { Background = Looks.Well, Size = Size }.Holding(new ScrollView(rows) { Size = Size - new Vector2(20, 20) }, empty));
        // Escape and a click outside the menu both end in CloseActionList, which hides this
        // backdrop and the menu together.
        BgAlpha = Add(new Modal(0.3f) { OutsideClicked = CloseActionList, Escaped = CloseActionList }.Hidden());
        BtnNangCap = Theme.PrimaryButton("Thăng chức", NangCap, 240, 60);
        BtnGiangCap = Theme.SecondaryButton("Giáng chức", GiangCap, 240, 60);
        BtnKickMember = Theme.CancelButton("Kick", KickMember, 240, 60);
        BtnHelpMember = Theme.PrimaryButton("Cứu trợ", ShowHelpMember, 240, 60);
        BtnXemTaiSan = Theme.SecondaryButton("Xem tài sản", XemTaiSan, 240, 60);
        ActionList = Add(new Column(12, BtnNangCap, BtnGiangCap, BtnKickMember, BtnHelpMember, BtnXemTaiSan)
        {
            Background = Looks.Panel,
            Padding = new(20, 20),
            BlocksPointer = true,
        }.Anchored(Anchor.Right, 20, 0).Hidden());

        Solan = new Row(12, Theme.Muted("Số lần:", 24), txtSolan);
        HelpMember.Body = new Column(20,
            new Row(12, Theme.Muted("Bang khố:", 24), TxtNganKho),
            TxtChipCuuTro,
            Theme.AmountSteps(Amounts, AddChipQuyenGop, 150, 60),
            Solan,
            Theme.PrimaryButton("Cứu trợ", CuuTroClick, 240));
        HelpMember.CloseButton.Clicked = HideHelpMember;
        Add(HelpMember);
        Mad.CloseButton.Named("BtnCloseMad").Clicked = Mad.OutsideClicked = CloseTaiSan;
        Add(Mad);
    }

    /// <summary>0 the member list, 1 the rescue requests.</summary>
    public int typeShowMember { get; private set; }

    public string owner { get; private set; } = "";
    public string deputy { get; private set; } = "";
    public string curUserIdClick { get; private set; } = "";

    /// <summary>The rows of the rescue requests; the member list's rows are not kept.</summary>
    public List<ItemThanhVienBangHoiController> LstThanhVien { get; private set; } = [];

    /// <summary>
    /// The sum built with the amount buttons. Typing in the field does not change it, which is why
    /// CuuTroClick reads the field instead.
    /// </summary>
    public long chipCuuTro { get; private set; }

    public Button BtnNangCap { get; }
    public Button BtnGiangCap { get; }
    public Button BtnKickMember { get; }
    public Button BtnHelpMember { get; }
    public Button BtnXemTaiSan { get; }

    public void Show() => Reload(0, CommandKey.GET_LIST_THANH_VIEN);

    public void ShowCuuTro() => Reload(1, CommandKey.GET_LIST_THANH_VIEN_CUU_TRO);

    public void OnChatResponse(GamePacket packet)
    {
        var status = packet.GetInt("status");
        var me = MyInfo.ID;
        switch (packet.cmd)
        {
            case CommandKey.GET_LIST_THANH_VIEN:
                Fill(packet, "members", inRescueList: false);
                break;
            case CommandKey.GET_LIST_THANH_VIEN_CUU_TRO:
                Fill(packet, "requesthelps", inRescueList: true);
                break;
            case CommandKey.REJECT_CUU_TRO:
                // The row goes only once the server confirms the rejection; any other status shows
                // the server's message and keeps it.
                if (status == 1) RemoveRequest(packet.GetString("memberid"));
                else AlertController.api.showAlert(packet.GetString("msg") ?? "");
                break;
            case CommandKey.UPGRADE_DEPUTY or CommandKey.DOWN_GRADE_DEPUTY:
                RoleChanged(packet, packet.cmd == CommandKey.UPGRADE_DEPUTY);
                break;
            // The owner is read from the reply, but the deputy is the one kept from the last list.
            // A reply that fails this condition matches no other case and is ignored.
            case CommandKey.KICK_MEMBER_BANG_HOI when status == 1 && (packet.GetString("owner") == me || deputy == me):
                AlertController.api.showAlert("Kick Thành Viên Thành Công");
                // Show switches the view to the member list, so it is not called while the rescue
                // requests are on screen.
                if (typeShowMember == 0) Show();
                break;
            case CommandKey.HELP_MEMBER_BANGHOI:
                HelpMemberRes(packet);
                break;
        }
    }

    /// <summary>
    /// Sets which actions are offered from the player's role, the clicked member's role, whether
    /// the two are the same person, and which list is shown. The menu is toggled, so a call while
    /// it is open closes it.
    /// </summary>
    public void OnClickMenuAction(string user_id)
    {
        SoundManager.PlayClick();
        var me = ClanRoles.Of(MyInfo.ID, owner, deputy);
        var actions = MemberActions.For(me, user_id == MyInfo.ID, ClanRoles.Of(user_id, owner, deputy), typeShowMember == 1);
        (BtnNangCap.Shown, BtnGiangCap.Shown, BtnKickMember.Shown, BtnHelpMember.Shown) =
            (actions.Promote, actions.Demote, actions.Remove, actions.Rescue);
        ActionList.Shown = !ActionList.Shown;
        BgAlpha.Shown = !BgAlpha.Shown;
        curUserIdClick = user_id;
    }

    public void CloseActionList() => ActionList.Shown = BgAlpha.Shown = false;

    public void NangCap() => Send(new GamePacket(CommandKey.UPGRADE_DEPUTY).Put("memberid", curUserIdClick));

    /// <summary>
    /// Carries no memberid, unlike promoting and removing; this view holds a single deputy id for
    /// the clan.
    /// </summary>
    public void GiangCap() => Send(new GamePacket(CommandKey.DOWN_GRADE_DEPUTY));

    public void KickMember() => Send(new GamePacket(CommandKey.KICK_MEMBER_BANG_HOI).Put("memberid", curUserIdClick));

    public void XemTaiSan()
    {
        SoundManager.PlayClick();
        // The view opens at once, and the estate is drawn in it when it comes.
        Mad.Show();
        // The name is taken from the row on screen. If no row has that id, the viewer still opens,
        // with an empty name.
        var row = rows.Children.OfType<ItemThanhVienBangHoiController>().FirstOrDefault(member => member.GetUserId() == curUserIdClick);
        Mad.Open(curUserIdClick, row?.UserName ?? "");
    }

    public void CloseTaiSan() => SoundManager.ClickThen(Mad.Hide);

    /// <summary>
    /// Each opening starts again at zero, so a sum built for one member is not carried over to the
    /// next. The vault figure is the last one stored in ClanConfig.Shared.
    /// </summary>
    public void ShowHelpMember()
    {
        SoundManager.PlayClick();
        TxtNganKho.Text = Packed.Write(ClanConfig.Shared.chip);
        SetAmount(0);
        HelpMember.Show();
    }

    public void HideHelpMember() => SoundManager.ClickThen(HelpMember.Hide);

    /// <summary>
    /// Two taps on 5,000,000 and one on 1,000,000 give 11,000,000, even if 300 was typed between
    /// them.
    /// </summary>
    public void AddChipQuyenGop(long val)
    {
        SoundManager.PlayClick();
        // The buttons build their own sum; what was typed in between is replaced, not added to.
        SetAmount(chipCuuTro + val);
    }

    /// <summary>
    /// Checks the typed amount and sends the rescue for curUserIdClick. Nothing is closed or reset
    /// here: that waits for the reply in HelpMemberRes, so a refused request leaves the input as it
    /// was.
    /// </summary>
    public void CuuTroClick()
    {
        SoundManager.PlayClick();
        var config = ClanConfig.Shared;
        if (TxtChipCuuTro.Text is "" or "0")
        {
            AlertController.api.showAlert("Bạn Phải Nhập Số Tiền Muốn Cứu Trợ!");
            return;
        }
        if (Packed.ToLong(TxtChipCuuTro.Text) is not { } amount) return;
        // Both limits are themselves allowed: with min_help at 1,000,000, an amount of 999,999 is
        // refused and 1,000,000 passes.
        if (amount < config.min_help)
        {
            AlertController.api.showAlert("Số Tiền Muốn Cứu Trợ Phải Lớn Hơn " + Packed.Write(config.min_help));
            return;
        }
        if (amount > config.max_help)
        {
            AlertController.api.showAlert("Số Tiền Muốn Cứu Trợ Phải Nhỏ Hơn " + Packed.Write(config.max_help));
            return;
        }
        var request = new GamePacket(CommandKey.HELP_MEMBER_BANGHOI).Put("memberid", curUserIdClick);
        // Only a VIP clan sends a number of times. An empty field counts as 1, which is also
        // written back for the player to see.
        if (config.is_vip_clan == 1)
        {
            if (txtSolan.Text == "") txtSolan.Text = "1";
            if (Packed.ToInt(txtSolan.Text) is not { } times) return;
            request.Put("times", times);
        }
        SFS.Instance.SendRoomBangHoiRequest(request.Put("chip", amount));
    }

    /// <summary>
    /// Clears the view before asking, so that rows, menu and dialogs of the previous list do not
    /// stay over the new one. The empty notice gets its wording here but remains hidden, because
    /// only the reply can tell whether the list is empty.
    /// </summary>
    void Reload(int type, string command)
    {
        // Decided once, when the view first starts.
        if (!started)
        {
            started = true;
            SetAmount(0);
            Solan.Shown = ClanConfig.Shared.is_vip_clan == 1;
        }
        typeShowMember = type;
        ActionList.Shown = BgAlpha.Shown = Mad.Shown = false;
        HelpMember.Hide();
        // Loops over a copy, because destroying a row can change the collection being walked.
        foreach (var row in rows.Children.ToList()) row.Destroy();
        LstThanhVien = [];
        (empty.Text, empty.Shown) = (type == 1 ? "Chưa có thành viên nào xin cứu trợ." : "Chưa có ai trong danh sách.", false);
        SFS.Instance.SendRoomBangHoiRequest(new GamePacket(command));
    }

    void Fill(GamePacket packet, string key, bool inRescueList)
    {
        // An unreadable list changes nothing: the known owner and deputy stay, and the empty
        // notice is not shown.
        if (ClanReading.Members(packet, key) is not { IsRead: true } members) return;
        (owner, deputy) = (packet.GetString("owner") ?? "", packet.GetString("deputy") ?? "");
        foreach (var member in members.Items)
        {
            // The count is read before the row is added, so after a reload the indexes run 0, 1, 2
            // and so on.
            var row = rows.Add(new ItemThanhVienBangHoiController(member, ClanRoles.Of(member.UserId, owner, deputy), rows.Children.Count));
            row.AddCallBack(OnClickMenuAction);
            // Member rows stop here. Only requests get the reject button and enter LstThanhVien,
            // where RemoveRequest looks for them.
            if (!inRescueList) continue;
            row.BtnTuChoi.Shown = true;
            LstThanhVien.Add(row);
        }
        empty.Shown = rows.Children.Count == 0;
    }

    /// <summary>
    /// A failure is announced whoever receives it. On success the owner and the member concerned
    /// each get their own wording, and anyone else returns without an alert or a reload.
    /// </summary>
    void RoleChanged(GamePacket packet, bool promoted)
    {
        if (packet.GetInt("status") != 1)
        {
            AlertController.api.showAlert(promoted ? "Thăng Chức Thất Bại" : "Giáng Chức Thất Bại");
            return;
        }
        if (packet.GetString("owner") == MyInfo.ID) AlertController.api.showAlert(promoted ? "Thăng Chức Thành Công" : "Giáng Chức Thành Công");
        else if (packet.GetString("memberid") == MyInfo.ID)
            AlertController.api.showAlert(promoted ? "Bạn Đã Được Thăng Cấp Thành Bang Phó!" : "Bạn Bị Được Giáng Cấp Từ Bang Chủ!");
        else return;
        // A row's title is fixed when it is built, so the list is fetched again to show the new
        // role.
        if (typeShowMember == 0) Show();
    }

    void HelpMemberRes(GamePacket packet)
    {
        if (packet.GetInt("status") != 1)
        {
            AlertController.api.showAlert(packet.GetString("msg") ?? "");
            return;
        }
        // Only the owner and the deputy go on to the success steps; a missing deputy is compared
        // as an empty id.
        if (packet.GetString("owner") != MyInfo.ID && (packet.GetString("deputy") ?? "") != MyInfo.ID) return;
        SetAmount(0);
        AlertController.api.showAlert("Cứu Trợ Thành Công!");
        // The shared vault figure is replaced only when the reply holds a long; otherwise the
        // known one is kept and written again.
        if (packet.param["chip"] is long vault) ClanConfig.Shared.chip = vault;
        TxtNganKho.Text = Packed.Write(ClanConfig.Shared.chip);
        // In the member list LstThanhVien is empty, so this returns and the rescue dialog stays
        // open. When a request was answered, its row is gone and the dialog closes.
        if (!RemoveRequest(packet.GetString("memberid"))) return;
        ActionList.Shown = !ActionList.Shown;
        HelpMember.Hide();
        BgAlpha.Shown = false;
    }

    /// <summary>
    /// Takes the member's request out of both LstThanhVien and the screen. The result is false,
    /// with nothing changed, when no request has that id.
    /// </summary>
    bool RemoveRequest(string? memberId)
    {
        if (LstThanhVien.Find(row => row.GetUserId() == memberId) is not { } row) return false;
        LstThanhVien.Remove(row);
        row.Destroy();
        // The last request answered leaves the list saying that nobody asks.
        empty.Shown = LstThanhVien.Count == 0;
        return true;
    }

    /// <summary>
    /// Shared ending of promote, demote and remove. Closing the menu does not clear curUserIdClick,
    /// and the caller has already put the id in the packet where one is needed.
    /// </summary>
    void Send(GamePacket request)
    {
        SoundManager.PlayClick();
        CloseActionList();
        SFS.Instance.SendRoomBangHoiRequest(request);
    }

    /// <summary>
    /// Sets the sum and the field together, so the next amount button continues from the figure on
    /// display.
    /// </summary>
    void SetAmount(long amount)
    {
        chipCuuTro = amount;
        TxtChipCuuTro.Text = Packed.Write(amount);
    }
}
