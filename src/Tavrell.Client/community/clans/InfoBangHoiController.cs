/*
 * Shows the clan's record and fits the controls to the player's role in it. Show hides what
 * depends on the role and asks for the record, and GetClanInfoRsp fills the labels, stores the
 * record in ClanConfig.Shared and reveals the controls, including some that belong to the
 * surrounding panel. The log dialog keeps a tab and a day, and each change of either sends a new
 * request that ShowLog answers. Donations are sent by the CuuTroController, which shares the
 * Donations object used here to recognise the player's own replies.
 */
using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>
/// The clan's record, its roles, the rule and the notice with their sub-panels, the rescue and contribution logs, and a member's
/// own ask-rescue and donate controls. Every record it reads becomes the run's clan configuration.
/// </summary>
public sealed class InfoBangHoiController : Node
{
    /// <summary>
    /// The most characters that the rule or the notice accepts, set on both text fields.
    /// </summary>
    const int LongestText = 1500;

    readonly BanghoiController panel;
    readonly Picture AvatarBang = new Picture("Clan/Emblem").Sized(150), AvatarTrophy = new Picture("Clan/Trophy").Sized(70);
    readonly Label txtName = Theme.Title("", 36), txtOwner = Theme.Text(), TxtBangPho = Theme.Text(), txtMembers = Theme.Text();
    readonly Label txtChip = Theme.Money(), txtGem = new("", 26, Palette.Gems, Weight.Bold);
    readonly Label TxtThongBaoNgan = Theme.Paragraph("...", 700, 24);
    readonly Node BANGPHO;
    readonly TextField ruleInput = Theme.TextArea("Nội quy của bang...", 900, 320), noticeInput = Theme.TextArea("Thông báo của bang...", 900, 320);
    readonly Dialog PanelNoiQuy = new("NỘI QUY"), PanelThongBao = new("THÔNG BÁO"), PanelLichSu = new("LỊCH SỬ CỨU TRỢ");
    readonly Button BtnLichSu, BtnUpdateRule, BtnUpdateNotice;
    readonly Tabs logTabs = new(240, "Cứu trợ", "Đóng góp");
    readonly Label dayText = Theme.Strong("Hôm nay", 24), rescueHeader, giftHeader;
    readonly Column logRows = new(6) { Align = Align.Start };
    string idOwner = "", deputy = "";

    // The log and the day whose rows are shown.
    (int Tab, int Day) logShown;

    public InfoBangHoiController(BanghoiController panel)
    {
        this.panel = panel;
        Size = BanghoiController.ViewSize;
        // Donations already exists here, as property initializers run before the constructor's
        // body. Donate has to be made before the two buttons that take its methods.
        Donate = new CuuTroController(Donations);
        BtnXinCuuTro = Theme.SecondaryButton("Xin cứu trợ", Donate.XinCuuTro, 240, 64);
        var donate = Theme.PrimaryButton("Quyên góp", Donate.ShowViewQuyenGop, 240, 64);
        BtnLichSu = Theme.SecondaryButton("Lịch sử", ShowLichSuCuuTro, 240, 64);
        BANGPHO = new Row(10, Theme.Muted("Bang phó:", 24), TxtBangPho);
        var emblem = new Node { Background = Looks.Well }.Sized(200).Holding(AvatarBang, AvatarTrophy.Anchored(Anchor.BottomRight, 6, 6));
        var facts = new Column(12,
            txtName,
            new Row(10, new Picture("Icon/Crown").Sized(30), Theme.Muted("Bang chủ:", 24), txtOwner), BANGPHO,
            new Row(10, new Picture("Icon/People").Sized(30), Theme.Muted("Thành viên:", 24), txtMembers),
            new Row(10, new Picture("Clan/Vault").Sized(34), Theme.Muted("Bang khố:", 24), txtChip,
                new Picture(Theme.GemPicture).Sized(30), txtGem))
        { Align = Align.Start };
        var notice = new Column(10, Theme.Strong("Thông báo", 26), TxtThongBaoNgan)
        {
            Background = Looks.Well,
            Padding = new(24, 16),
            Align = Align.Start,
        }.Sized(760, 200);
        var buttons = new Row(16, Theme.QuietButton("Nội quy", ShowNoiQuy, 200), Theme.QuietButton("Thông báo", ShowThongBao, 200),
            BtnLichSu, BtnXinCuuTro, donate);
        Add(new Column(26, new Row(36, emblem, facts), notice, buttons));

        ruleInput.MaxLength = noticeInput.MaxLength = LongestText;
        BtnUpdateRule = Theme.PrimaryButton("Cập nhật", CapNhatNoiQuyVaThongBao);
        BtnUpdateNotice = Theme.PrimaryButton("Cập nhật", CapNhatNoiQuyVaThongBao);
        PanelNoiQuy.Body = new Column(20, ruleInput, BtnUpdateRule);
        PanelThongBao.Body = new Column(20, noticeInput, BtnUpdateNotice);
        (rescueHeader, giftHeader) = (Theme.Muted("Người cứu trợ   ·   Người được cứu trợ", 22), Theme.Muted("Người đóng góp", 22));
        // Changing the tab and calling the public methods take the same path through ChooseLog,
        // which ignores the log already chosen.
        logTabs.Changed += tab => (tab == 0 ? (Action)OnclickTabCuutro : OnclickTabDonggop)();
        PanelLichSu.Body = new Column(14,
            logTabs,
            new Row(20, Theme.RoundButton("Icon/Back", BackDay, 56), dayText, Theme.RoundButton("Icon/Next", NextDay, 56)),
            rescueHeader, giftHeader.Hidden(),
            new Node { Background = Looks.Well }.Sized(ItemLichSuCuuTro.RowWidth + 30, 360).Holding(
                new ScrollView(logRows).Sized(ItemLichSuCuuTro.RowWidth + 20, 350)));
        foreach (var sub in new[] { PanelNoiQuy, PanelThongBao, PanelLichSu }) sub.CloseButton.Clicked = CloseAllPanelConfig;
        AddRange(PanelNoiQuy, PanelThongBao, PanelLichSu, Donate);
    }

    public CuuTroController Donate { get; }

    /// <summary>The player's own donations on their way. Every member hears the clan's accepted ones.</summary>
    public AnswersAwaited Donations { get; } = new();

    public Button BtnXinCuuTro { get; }

    /// <summary>0 the rescue log, 1 the contribution log.</summary>
    public int curTab { get; private set; }

    /// <summary>
    /// The request of the chosen log, changed together with curTab so that ShowLog looks for the
    /// matching rows. Its first value belongs to tab 0.
    /// </summary>
    public string curCommand { get; private set; } = "requestClanHep";

    /// <summary>The day shown: 0 today, -1 the day before, down to -10.</summary>
    public int CurIndex { get; private set; }

    public void Show()
    {
        TxtThongBaoNgan.Text = "...";
        // The texts stay locked until the record tells the role, so nobody can edit on the
        // strength of an earlier one.
        ruleInput.ReadOnly = noticeInput.ReadOnly = true;
        foreach (var hidden in new Node[] { BtnLichSu, PanelNoiQuy, PanelThongBao, PanelLichSu, BtnUpdateRule, BtnUpdateNotice, BtnXinCuuTro })
            hidden.Shown = false;
        SFS.Instance.SendRoomBangHoiRequest(new GamePacket(CommandKey.GET_CLAN_INFO));
    }

    public void OnChatResponse(GamePacket packet)
    {
        switch (packet.cmd)
        {
            // A reply without info matches no case and leaves the view as Show prepared it.
            case CommandKey.GET_CLAN_INFO when packet.GetSFSObject("info") is { } info:
                GetClanInfoRsp(info);
                break;
            case "requestClanHep" or "requestClanContribute":
                ShowLog(packet);
                break;
            case CommandKey.REQUEST_CUU_TRO:
                AlertController.api.showAlert(packet.GetInt("status") == 1
                    ? "Đã Gửi Mong Muốn Xin Cứu Trợ Tới Bang Chủ" : packet.GetString("msg") ?? "");
                break;
            case CommandKey.CONTRIBUTE_CLAN:
                ContributeRsp(packet);
                break;
        }
    }

    public void CapNhatNoiQuyVaThongBao()
    {
        SoundManager.PlayClick();
        var config = ClanConfig.Shared;
        // A setup carries all settings at once, so those not edited here are passed back as they
        // stand. Either button sends both texts: updating the rule also sends whatever is in the
        // notice field.
        panel.SendSetUp(config.SetUp(config.is_public, config.min_vip, config.is_deputyhelp, config.max_deputyhelp, ruleInput.Text, noticeInput.Text));
        // The short notice changes at once, without waiting for the server's reply.
        TxtThongBaoNgan.Text = noticeInput.Text;
    }

    public void ShowNoiQuy() => ShowOnly(PanelNoiQuy);

    public void ShowThongBao() => ShowOnly(PanelThongBao);

    public void ShowLichSuCuuTro()
    {
        // Opening starts from today but keeps the chosen tab. The day must be set before the
        // request, which reads it for both the label and the packet.
        CurIndex = 0;
        SendLogRequest();
        ShowOnly(PanelLichSu);
    }

    public void CloseAllPanelConfig()
    {
        SoundManager.PlayClick();
        PanelNoiQuy.Hide();
        PanelThongBao.Hide();
        PanelLichSu.Hide();
    }

    public void OnclickTabCuutro() => ChooseLog(0, "requestClanHep", "LỊCH SỬ CỨU TRỢ");

    public void OnclickTabDonggop() => ChooseLog(1, "requestClanContribute", "LỊCH SỬ ĐÓNG GÓP");

    public void NextDay()
    {
        // Today is the last day, so no request is sent for a day to come.
        if (CurIndex == 0) return;
        CurIndex++;
        SendLogRequest();
    }

    public void BackDay()
    {
        // Ten days back is the limit. Together with NextDay this keeps CurIndex between -10 and 0.
        if (CurIndex == -10) return;
        CurIndex--;
        SendLogRequest();
    }

    void GetClanInfoRsp(DataObject info)
    {
        var clan = ClanReading.Clan(info);
        // Kept for the whole client: the war view sends this id and compares it with a duel's two
        // sides.
        MyInfo.CLAN_ID = clan.Id;
        // Read before the rule and the notice are shown, because both texts are taken from the
        // shared configuration and not from the packet.
        ClanConfig.Shared.Read(info);
        (idOwner, deputy) = (clan.Owner, clan.Deputy);
        (txtName.Text, txtOwner.Text, txtMembers.Text) = (clan.Name, clan.OwnerName, clan.Members);
        txtChip.Text = Utilities.GetStringMoneyByLongBigSmall(clan.Chip);
        txtGem.Text = Packed.Write(clan.Gem);
        (TxtBangPho.Text, BANGPHO.Shown) = (clan.DeputyName, clan.Deputy != "");
        ruleInput.Text = ClanConfig.Shared.clan_rule;
        noticeInput.Text = TxtThongBaoNgan.Text = ClanConfig.Shared.clan_notice;

        // The owner can neither leave nor ask for a rescue, but has every other control. The
        // deputy has all but the configuration tab. A plain member can only leave or ask for a
        // rescue, and reads the rule and the notice without editing.
        var role = ClanRoles.Of(MyInfo.ID, idOwner, deputy);
        var (owner, leader) = (role == ClanRole.Owner, role != ClanRole.Member);
        panel.LeaveBangHoi.Shown = !owner;
        panel.ToggleChoDuyet.Shown = leader;
        panel.ToggleCauHinh.Shown = owner;
        panel.ToggleCuuTro.Shown = leader;
        BtnXinCuuTro.Shown = !owner;
        BtnLichSu.Shown = BtnUpdateRule.Shown = BtnUpdateNotice.Shown = leader;
        ruleInput.ReadOnly = noticeInput.ReadOnly = !leader;

        ClanReading.UpdateAvatarThread(clan.SymbolUrl, AvatarBang);
        // Without a trophy address the picture is hidden and nothing is loaded.
        AvatarTrophy.Shown = clan.TrophyUrl != "";
        if (AvatarTrophy.Shown) ClanReading.UpdateAvatarThread(clan.TrophyUrl, AvatarTrophy);
    }

    void ContributeRsp(GamePacket packet)
    {
        // The order of the test matters: TryTake is not called for another member's donation, so
        // that one cannot use up the answer the player is waiting for.
        var mine = IsOwnDonation(packet) && Donations.TryTake();
        // Accepted donations land whoever gave them, and refusals only when the player was waiting
        // for one. If another member's donation is accepted, the vault changes but no thanks are
        // shown.
        if (packet.GetInt("status") == 1 || mine) LandDonation(packet, mine);
        // Written from the shared configuration, so the label is right whether or not this packet
        // carried a new vault amount.
        txtChip.Text = Utilities.GetStringMoneyByLongBigSmall(ClanConfig.Shared.chip);
    }

    /// <summary>A refusal, which only the giver hears, or the clan's notice of the player's own donation.</summary>
    public static bool IsOwnDonation(GamePacket packet) => packet.GetInt("status") != 1 || packet.GetString("memberid") == MyInfo.ID;

    /// <summary>
    /// An accepted donation fills the vault; the player's own also writes the chips left and says thanks, and a refused one says why.
    /// A missing amount leaves the vault as it was shown, and the player's chips are asked for again.
    /// </summary>
    public static void LandDonation(GamePacket packet, bool mine = true)
    {
        if (packet.GetInt("status") != 1)
        {
            AlertController.api.showAlert(packet.GetString("msg") ?? "");
            return;
        }
        // The pattern matches only a value held as a long. Anything else skips the write, and the
        // vault keeps its former amount.
        if (packet.param["clan_chip"] is long vault) ClanConfig.Shared.chip = vault;
        if (!mine) return;
        AcceptedBalance.Write(Balance.Chip, packet.param["user_chip"] as long?);
        AlertController.api.showAlert($"Quyên Góp Thành Công {Utilities.GetStringMoneyByLongBigSmall(packet.GetLong("chip"))} Vào Bang");
    }

    void ChooseLog(int tab, string command, string title)
    {
        // Choosing the current log again sends nothing and keeps its day. A real change goes back
        // to today, and the command is set before ShowLichSuCuuTro sends it.
        if (curTab == tab) return;
        (curTab, CurIndex, curCommand, PanelLichSu.Title) = (tab, 0, command, title);
        (rescueHeader.Shown, giftHeader.Shown) = (tab == 0, tab == 1);
        ShowLichSuCuuTro();
    }

    void SendLogRequest()
    {
        // The day is negative in the packet and positive in the text: -3 is sent as index -3 and
        // shown as "3 ngày trước".
        dayText.Text = CurIndex == 0 ? "Hôm nay" : $"{-CurIndex} ngày trước";
        SFS.Instance.SendRoomBangHoiRequest(new GamePacket(curCommand).Put("index", CurIndex));
    }

    // Read by the tab chosen now, whichever log answered: an answer for the other tab has no rows here.
    void ShowLog(GamePacket packet)
    {
        // A log that could not be read says nothing of the day: the rows shown stay only while they are that day's.
        var fetched = FetchedList.Of(packet.GetSFSArray(curTab == 0 ? "helplogs" : "contribute_logs")?.Objects);
        // Suppose the rescue log of today is shown. A failed reply for today keeps its rows, but
        // after a step back to -1 the same failure clears them, since they would stand under the
        // wrong day.
        if (!fetched.IsRead && logShown == (curTab, CurIndex)) return;
        logShown = (curTab, CurIndex);
        foreach (var row in logRows.Children.ToList()) row.Destroy();
        if (fetched is not { IsRead: true } entries) return;
        foreach (var entry in entries.Items)
        {
            // A rescue has a giver and a receiver, in that order under the header. A contribution
            // has only its giver, so the second column stays empty.
            var (first, second) = curTab == 0
                ? (entry.GetString("helpBy") ?? "", entry.GetString("user_name") ?? "")
                : (entry.GetString("user_name") ?? "", "");
            logRows.Add(new ItemLichSuCuuTro(logRows.Children.Count).InitItem(first, second, entry.GetLong("chip"), entry.GetString("created_date") ?? ""));
        }
        // Only a log that was read and has no entries gets this row. One that could not be read
        // leaves the list blank, as its day may well have entries.
        if (entries.IsEmpty) logRows.Add(new ItemLichSuCuuTro(0).InitItem("Không Có Cứu Trợ", "Trong Ngày Này", 0, ""));
    }

    void ShowOnly(Dialog shown)
    {
        SoundManager.PlayClick();
        // At most one of the three dialogs is open after this, so none stays hidden behind
        // another.
        foreach (var sub in new[] { PanelNoiQuy, PanelThongBao, PanelLichSu })
        {
            if (sub == shown) sub.Show();
            else sub.Hide();
        }
    }
}
