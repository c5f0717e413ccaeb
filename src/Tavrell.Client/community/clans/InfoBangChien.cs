/*
 * Runs a clan war from challenge to table, drawing whatever state the server reports.
 * ShowBangChien asks for the war's record, and getClanWarInfoRes either offers leaders a list of
 * rivals or draws the duel by its status. A challenge goes from OnClickBang through stake and game
 * to a member picker, and accepting one opens the same picker, so isKhieuChien tells ChoseUserDau
 * which request to send. Most server notices lead to Refresh, which blanks the view and asks
 * again, so the screen follows the server's record and not local guesses.
 */
using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>
/// The clan war: the owner or deputy challenges another clan at a card game for a stake from the vault, the other side accepts with
/// a representative or refuses, and the representatives join a table of the game. It hears the war's answers while it is shown.
/// </summary>
public sealed class InfoBangChien : Node, IChatListener
{
    public const long ChipToiThieuKhieuChien = 1_000_000_000;

    static readonly (GAMEID Game, string Name)[] GameButtons =
    [
        (GAMEID.XiTo, ConstText.XiTo), (GAMEID.MauBinh, ConstText.MauBinh), (GAMEID.Phom, ConstText.Phom), (GAMEID.TLMN, "Tiến Lên"),
        (GAMEID.TLDL, "Tiến Lên Đếm Lá"), (GAMEID.BaiCao, "Ba Cây"), (GAMEID.Lieng, "Liêng"),
    ];

    /// <summary>
    /// The smallest step equals ChipToiThieuKhieuChien, so a single press of any step already makes
    /// a valid stake.
    /// </summary>
    static readonly long[] Stakes = [1_000_000_000, 5_000_000_000, 10_000_000_000];

    readonly Column ContentListBang = new(10) { Align = Align.Start }, ContentListUser = new(8) { Align = Align.Start };
    readonly Column ContentLichSu = new(6) { Align = Align.Start };
    readonly Node ViewListBang;
    readonly Picture swords = new Picture("Clan/War").Sized(120);
    readonly Dialog ViewListUser = new("CHỌN NGƯỜI ĐẠI DIỆN"), PopupListGame = new("KHIÊU CHIẾN"), PanelThele = new("THỂ LỆ");
    readonly Dialog PanelLichSu = new("LỊCH SỬ BANG CHIẾN");
    readonly Label TxtChipKhieuChien = Theme.Money("0", 40);
    readonly Label noHistory = Theme.Muted("Bang chưa có trận bang chiến nào.", 26).Hidden();
    readonly Dictionary<GAMEID, Button> games = [];
    readonly Label TxtTitleStatus = Theme.Paragraph("", 1100, 28);
    readonly TimeCountDownController TxtCountDown = new(44, Palette.Money);
    readonly Node PopupConfirm, GroupButtonConfirm, GroupThamChien;
    readonly Button BtnHuy;

    // The owner or deputy is choosing a clan to challenge: a challenge refused, or a picker closed, goes back to the list.
    bool listingRivals;

    public InfoBangChien()
    {
        Size = BanghoiController.ViewSize;
        ViewListBang = Add(new Node { Background = Looks.Well, Size = new(Size.X, Size.Y - 90) }.Holding(
            new ScrollView(ContentListBang) { Size = new(Size.X - 20, Size.Y - 100) }).Anchored(Anchor.Top));
        BtnHuy = Theme.CancelButton("Hủy khiêu chiến", OnHuyLoiMoiChien, 300);
        GroupButtonConfirm = new Row(24, Theme.PrimaryButton("Đồng ý", OnDongYLoiMoiChien), Theme.CancelButton("Từ chối", OnTuChoiLoiMoiChien));
        PopupConfirm = new Row(24, BtnHuy, GroupButtonConfirm);
        GroupThamChien = new Row(0, Theme.PrimaryButton("Tham chiến", OnClickThamChien, 300).Named("BtnThamChien"));
        Add(new Column(30, swords, TxtTitleStatus, TxtCountDown, PopupConfirm, GroupThamChien).Anchored(Anchor.Top, 0, 20));
        Add(new Row(20, Theme.QuietButton("Thể lệ", () => ShowDialog(PanelThele), 200), Theme.QuietButton("Lịch sử", OnClickLichSu, 200))
            .Anchored(Anchor.Bottom));

        // The loop variables are new for each pass, so every button keeps its own game. The
        // dictionary lets getClanWarInfoRes find a button by the game's id.
        foreach (var (game, name) in GameButtons) games[game] = Theme.SecondaryButton(name, () => ChooseGame(game), 250, 64);
        PopupListGame.Body = new Column(22,
            Theme.Muted("Mức cược từ bang khố", 24),
            new Node { Background = Looks.Well }.Sized(420, 80).Holding(TxtChipKhieuChien),
            Theme.AmountSteps(Stakes, stake => AddChipKhieuChien(Packed.Write(stake)), 160, 60, gap: 14),
            Theme.Muted("Chọn trò chơi để thách đấu", 24),
            new Grid(4, 14, [.. games.Values]));
        ViewListUser.Body = new Node { Background = Looks.Well }.Sized(900, 460).Holding(new ScrollView(ContentListUser).Sized(880, 450));
        // Closing the picker without a choice returns to the rivals only if they were being
        // listed. While a received challenge is being answered, the duel's state stays in view.
        ViewListUser.CloseButton.Clicked = () =>
        {
            ViewListUser.Hide();
            BackToRivals();
        };
        PanelThele.Body = Theme.Paragraph(
            "Bang Chủ hoặc Bang Phó chọn một bang khác, một trò chơi, mức cược từ 1B trở lên và một người đại diện.\n" +
            "Bang kia nhận lời bằng cách chọn người đại diện của mình, hoặc từ chối.\n" +
            "Hai người đại diện vào bàn trong thời gian chờ; ai thắng ván bài thì bang của người đó nhận cả hai phần cược.\n" +
            "Người rời bàn phải vào lại trước khi hết giờ, nếu không người còn lại thắng.", 900, 26);
        PanelLichSu.Body = new Column(8, ItemLichSuChienBang.Headings(),
            new Node { Background = Looks.Well }.Sized(ItemLichSuChienBang.RowWidth + 30, 460).Holding(
                new ScrollView(ContentLichSu).Sized(ItemLichSuChienBang.RowWidth + 20, 450), noHistory));
        AddRange(PopupListGame, ViewListUser, PanelThele, PanelLichSu);
        // Run last, because it hides nodes that the lines above have created.
        InitRun();
    }

    public string owner { get; private set; } = "";
    public string deputy { get; private set; } = "";
    /// <summary>
    /// Set from each duel read, and sent with every answer, cancellation and join. InitRun does not
    /// clear it.
    /// </summary>
    public string IdMatchBattle { get; private set; } = "";
    public string curIdBang { get; private set; } = "";
    public long chipKhieuChien { get; private set; }
    /// <summary>
    /// Holds the game picked for a new challenge, or the current duel's game once ShowJoin offers
    /// the join button.
    /// </summary>
    public GAMEID curGameChien { get; private set; } = GAMEID.XiTo;
    /// <summary>
    /// True while the member picker serves a new challenge, false while it serves the acceptance of
    /// a received one. It must be set before GetUserList is called, because the reply does not say
    /// what the list was asked for.
    /// </summary>
    public bool isKhieuChien { get; private set; }

    /// <summary>
    /// Depends on owner and deputy as last read from a packet, so it is meaningful only after
    /// getClanWarInfoRes or LoadListUser has filled them.
    /// </summary>
    bool IsLeader => ClanRoles.Of(MyInfo.ID, owner, deputy) != ClanRole.Member;

    /// <summary>Called when the tab is chosen: asks again, without the reset.</summary>
    public void InitData() => ShowBangChien();

    public void ShowBangChien() =>
        SFS.Instance.SendRoomBangHoiRequest(new GamePacket("getClanWarInfo").Put("clanid", MyInfo.CLAN_ID));

    /// <summary>
    /// Takes the view back to the bare swords, with dialogs, buttons, status text and countdown
    /// hidden. The chosen clan, stake, game and match id are kept, so this resets what is seen, not
    /// what was chosen.
    /// </summary>
    public void InitRun()
    {
        foreach (var hidden in new Node[] { PanelThele, PanelLichSu, ViewListBang, ViewListUser, PopupConfirm, PopupListGame, GroupButtonConfirm, GroupThamChien, BtnHuy, TxtCountDown })
            hidden.Shown = false;
        (TxtTitleStatus.Text, TxtTitleStatus.Shown, listingRivals) = ("", false, false);
        ShowRivals(false);
    }

    public void OnChatResponse(GamePacket packet)
    {
        switch (packet.cmd)
        {
            case "getClanWarInfo": getClanWarInfoRes(packet); break;
            case "getClanList": ShowDanhSachBangHoi(packet); break;
            case "getMember": LoadListUser(packet); break;
            // The guarded case has to come first: status 1 hands Refresh to the alert, and any
            // other status drops to the next case, which brings the rivals back for another try.
            case "sendClanDuel" when packet.GetInt("status") == 1:
                AlertController.api.showAlert(packet.GetString("message") ?? "", Refresh);
                break;
            case "sendClanDuel":
                AlertController.api.showAlert(packet.GetString("message") ?? "");
                BackToRivals();
                break;
            case "responseClanDue":
                // The reply repeats the decision, 1 for accepted and -1 for refused. Any other
                // number means that the answer did not take effect, so nothing is refreshed.
                if (packet.GetInt("response") is not (1 or -1)) AlertController.api.showAlert("Không thành công!");
                else AlertController.api.showAlert(packet.GetString("message") ?? "", Refresh);
                break;
            case "cancelClanDue":
                if (packet.GetInt("status") == 1) Refresh();
                else AlertController.api.showAlert(packet.GetString("message") ?? "");
                break;
            case "fightClanDue": AlertController.api.showAlert(packet.GetString("message") ?? ""); break;
            case "receiveClanDue": Refresh(); break;
            case "noticeClanWarMatch":
                AlertController.api.showAlert("2 Bang Đã Bắt Đầu Trận Chiến! Hãy Vào Kênh Chat Để Bang Chủ Cập Nhật Tình Hình", Refresh);
                break;
            case "endClanWarMatch": AlertController.api.showAlert(packet.GetString("noti") ?? "", Refresh); break;
            case "cancelClanDueCauseNotFight": AlertController.api.showAlert(packet.GetString("message") ?? "", Refresh); break;
            case "clanWarMatchPause":
                AlertController.api.showAlert("Trận Đấu Đang Tạm Dừng Do " + packet.GetString("exitusername")
                    + " Đã Rời Cuộc Chiến Nếu Không Vào Lại Đúng Giờ Người Còn Lại Sẽ Thắng Cuộc", Refresh);
                break;
            // The player who rejoined gets no notice of it: a packet with their own name matches
            // no case.
            case "noticeUserRejoin" when packet.GetString("rejoinuser") != MyInfo.NAME:
                AlertController.api.showAlert("Người Chơi " + packet.GetString("rejoinuser") + " Đã Vào Để Tiếp Tục Trận Đấu", Refresh);
                break;
            case "getClanWarHistory": GetClanWarHistory(packet); break;
        }
    }

    public void OnClickBang(string idBang)
    {
        SoundManager.PlayClick();
        // The clan is remembered here and sent only at the end, by ChoseUserDau. The stake
        // restarts at 0 for each clan, so presses made for one rival do not carry over to the
        // next.
        curIdBang = idBang;
        (chipKhieuChien, TxtChipKhieuChien.Text) = (0, "0");
        PopupListGame.Show();
    }

    public void AddChipKhieuChien(string val)
    {
        SoundManager.PlayClick();
        // Presses add up: 1B and then 5B make a stake of 6B. The amount arrives as text, and text
        // that gives no number adds 0.
        chipKhieuChien += Packed.ToLong(val) ?? 0;
        TxtChipKhieuChien.Text = Utilities.GetStringMoneyByLongBigSmall(chipKhieuChien);
    }

    public void OnClickXiToGame() => ChooseGame(GAMEID.XiTo);
    public void OnClickMBGame() => ChooseGame(GAMEID.MauBinh);
    public void OnClickPhomGame() => ChooseGame(GAMEID.Phom);
    public void OnClickTLMNGame() => ChooseGame(GAMEID.TLMN);
    public void OnClickTLDLGame() => ChooseGame(GAMEID.TLDL);
    public void OnClickBAICAOGame() => ChooseGame(GAMEID.BaiCao);
    public void OnClickLIENGGame() => ChooseGame(GAMEID.Lieng);

    public void GetUserList() => SFS.Instance.SendRoomBangHoiRequest(new GamePacket("getMember"));

    public void ChoseUserDau(string idUser)
    {
        if (isKhieuChien)
        {
            // Checked again although ChooseGame has checked it, because OnClickBang can set the
            // stake back to 0 while the member list is on its way. On failure the picker stays
            // open.
            if (!StakeIsEnough()) return;
            SFS.Instance.SendRoomBangHoiRequest(new GamePacket("sendClanDuel").Put("gameid", (int)curGameChien).Put("clan_id", curIdBang)
                .Put("dual_user_id", idUser).Put("betmoney", chipKhieuChien));
        }
        else
        {
            SFS.Instance.SendRoomBangHoiRequest(new GamePacket("responseClanDue").Put("response", 1).Put("id", IdMatchBattle)
                .Put("fight_member_id", idUser));
        }
        ViewListUser.Hide();
    }

    public void OnDongYLoiMoiChien()
    {
        SoundManager.PlayClick();
        // Accepting sends no answer yet. It only opens the picker, and the acceptance goes out
        // together with the member chosen there.
        isKhieuChien = false;
        GetUserList();
    }

    public void OnTuChoiLoiMoiChien()
    {
        SoundManager.PlayClick();
        // A refusal needs no representative, so it is sent at once. The view changes only when the
        // server's reply arrives.
        SFS.Instance.SendRoomBangHoiRequest(new GamePacket("responseClanDue").Put("response", -1).Put("id", IdMatchBattle));
    }

    public void OnHuyLoiMoiChien()
    {
        SoundManager.PlayClick();
        SFS.Instance.SendRoomBangHoiRequest(new GamePacket("cancelClanDue").Put("id", IdMatchBattle));
    }

    public void OnClickThamChien()
    {
        SoundManager.PlayClick();
        // Must be set before the join request. ShowJoin has copied the duel's game into
        // curGameChien by the time this button can be seen.
        GameHelper.currentGid = (int)curGameChien;
        SFS.Instance.SendRoomBangHoiRequest(new GamePacket("fightClanDue").Put("id", IdMatchBattle));
        SFS.Instance.SendRoomBangHoiRequest(new GamePacket("getClanWarTime").Put("id", IdMatchBattle));
    }

    public void OnClickLichSu()
    {
        SoundManager.PlayClick();
        SFS.Instance.SendRoomBangHoiRequest(new GamePacket("getClanWarHistory"));
    }

    void Refresh()
    {
        // Blank first, then ask: the old state is gone while the reply is on its way, and the
        // reply draws on a clean view.
        InitRun();
        ShowBangChien();
    }

    void getClanWarInfoRes(GamePacket packet)
    {
        foreach (var row in ContentListBang.Children.ToList()) row.Destroy();
        listingRivals = false;
        // The roles are read before anything is drawn, because IsLeader below depends on them. A
        // record without info leaves both empty.
        var info = packet.GetSFSObject("info");
        (owner, deputy) = (info?.GetString("owner") ?? "", info?.GetString("deputy") ?? "");
        // All game buttons are hidden and then those the server names are shown. Ids without a
        // button are skipped, and a missing array leaves none to choose.
        foreach (var button in games.Values) button.Shown = false;
        foreach (var id in packet.GetIntArray("gameids") ?? [])
            if (games.TryGetValue((GAMEID)id, out var button)) button.Shown = true;
        if (packet.GetSFSObject("clanduel") is not { } clanduel)
        {
            // With no duel running, leaders get the first ranking as their list of rivals,
            // answered in ShowDanhSachBangHoi, while other members only read that there is no
            // challenge.
            if (IsLeader) SFS.Instance.SendZoneRequest(new GamePacket("getClanList").Put("top_type", 1));
            else Status("Hiện Tại Bang Của Bạn Chưa Khiêu Chiến Bang Khác!");
            return;
        }
        var duel = ClanDuelReading.Read(clanduel);
        IdMatchBattle = duel.Id;
        // Brings the server's long into the range of an int without overflow: -5 becomes 0, and
        // 3,000,000,000 becomes 2,147,483,647.
        var timeOfFight = (int)Math.Clamp(packet.GetLong("timetofight"), 0, int.MaxValue);
        // Three outcomes: true for the challenging clan, false for the challenged one, and null
        // when the player's clan is neither. On null nothing of the duel is drawn.
        bool? challenger = MyInfo.CLAN_ID == duel.ChallengerId ? true : MyInfo.CLAN_ID == duel.ChallengedId ? false : null;
        if (challenger is not { } isKchien) return;
        // 0 is a challenge awaiting its answer, 1 an accepted one, 2 a match being played and 5 a
        // paused match. Other values leave the view as it is.
        switch (duel.Status)
        {
            case 0: PendingStatusKhieuChien(duel, isKchien); break;
            case 1: WaitConfirmUserBattle(duel, timeOfFight); break;
            case 2: BattleFighting(duel, isKchien, timeOfFight); break;
            case 5: PauseBattle(duel, timeOfFight); break;
        }
    }

    void PendingStatusKhieuChien(ClanDuel duel, bool isKchien)
    {
        Status((isKchien ? "Bang Của Bạn Đã Gửi Lời Khiêu Chiến Tới Bang " + duel.ChallengedName
            : "Bang Của Bạn Nhận Được Lời Khiêu Chiến Từ Bang " + duel.ChallengerName) + Details(duel, duel.RepresentativeName(isKchien)));
        // Leaders of the challenging clan may cancel, and leaders of the challenged clan may
        // accept or refuse. Other members see the text without buttons.
        PopupConfirm.Shown = IsLeader;
        (BtnHuy.Shown, GroupButtonConfirm.Shown) = (IsLeader && isKchien, IsLeader && !isKchien);
        GroupThamChien.Shown = false;
        ShowRivals(false);
    }

    void WaitConfirmUserBattle(ClanDuel duel, int timeOfFight)
    {
        Status("2 Bang Đã Chấp Nhận Lời Khiêu Chiến. Vui Lòng Gọi Bang Viên Được Chọn Thi Đấu Vào Tham Chiến");
        TxtCountDown.initTimeCountDown(timeOfFight);
        // The owner gets the join button even when not chosen to play. A deputy gets it only as a
        // representative.
        ShowJoin(duel, MyInfo.ID == owner || duel.IsRepresentative(MyInfo.ID));
    }

    void BattleFighting(ClanDuel duel, bool isKchien, int timeOfFight)
    {
        // Once the match is on, only the representatives can join. The owner reads the same text
        // as everyone else, unlike in the waiting and paused states.
        if (duel.IsRepresentative(MyInfo.ID))
        {
            ShowJoin(duel, true);
        }
        else
        {
            // The representative is named, as in the pending text.
            Status("Bang Của Bạn Đang Khiêu Chiến Bang " + (isKchien ? duel.ChallengedName : duel.ChallengerName)
                + Details(duel, duel.RepresentativeName(isKchien)));
            ShowJoin(duel, false);
        }
        TxtCountDown.initTimeCountDown(timeOfFight);
    }

    void PauseBattle(ClanDuel duel, int timeOfFight)
    {
        Status("Trận Đấu Đang Tạm Dừng Do 1 Trong 2 Người Chơi Rời Khỏi Phòng Vui Lòng Vào Lại Trước Khi Hết Thời Gian Nếu Không Người Còn Lại Sẽ Thắng Cuộc");
        TxtCountDown.initTimeCountDown(timeOfFight);
        ShowJoin(duel, MyInfo.ID == owner || duel.IsRepresentative(MyInfo.ID));
    }

    void ShowJoin(ClanDuel duel, bool shown)
    {
        // The game is taken over only when the button is shown, so for onlookers a game picked
        // earlier stays untouched. The accept, refuse and cancel buttons go in every case, since
        // the challenge has been answered by now.
        if (shown) curGameChien = (GAMEID)duel.GameId;
        GroupThamChien.Shown = shown;
        PopupConfirm.Shown = BtnHuy.Shown = GroupButtonConfirm.Shown = false;
    }

    static string Details(ClanDuel duel, string representative) =>
        $"\n Mức Cược : {Utilities.GetStringMoneyByLongBigSmall(duel.Stake)}\n Vào Lúc : {duel.Created}\n Ứng Chiến : {representative}";

    void Status(string text) => (TxtTitleStatus.Text, TxtTitleStatus.Shown) = (text, true);

    void ShowDanhSachBangHoi(GamePacket packet)
    {
        // A list that could not be read changes nothing, so rivals already shown stay usable.
        if (ClanReading.Clans(packet) is not { IsRead: true } clans) return;
        foreach (var row in ContentListBang.Children.ToList()) row.Destroy();
        // A clan cannot challenge itself, so its own row is left out. The index counts the rows
        // added and not the ranking's places, which keeps the numbering without gaps.
        foreach (var clan in clans.Items.Where(clan => clan.Id != MyInfo.CLAN_ID))
            ContentListBang.Add(new ItemBangHoiChien(clan, ContentListBang.Children.Count, OnClickBang));
        // The order matters: InitRun clears listingRivals and hides the list, so both are set
        // after it.
        InitRun();
        listingRivals = true;
        ShowRivals(true);
    }

    void BackToRivals()
    {
        // Does nothing when the view shows a duel, so a late refusal or a closed picker cannot
        // cover it with the list.
        if (listingRivals) ShowRivals(true);
    }

    // The crossed swords head the duel's state; the clan list takes their place.
    void ShowRivals(bool shown) => (ViewListBang.Shown, swords.Shown) = (shown, !shown);

    void ChooseGame(GAMEID game)
    {
        SoundManager.PlayClick();
        // The stake is checked before the picker opens, so a short stake is reported while its
        // steps are still in view.
        if (!StakeIsEnough()) return;
        (isKhieuChien, curGameChien) = (true, game);
        GetUserList();
    }

    bool StakeIsEnough()
    {
        if (chipKhieuChien >= ChipToiThieuKhieuChien) return true;
        AlertController.api.showAlert("Chip Khiêu Chiến Tối Thiểu Là " + Utilities.GetStringMoneyByLongBigSmall(ChipToiThieuKhieuChien));
        return false;
    }

    void LoadListUser(GamePacket packet)
    {
        // Without a readable member list the game dialog stays open, and the game can be pressed
        // again to repeat the request.
        if (ClanReading.Members(packet, "members") is not { IsRead: true } members) return;
        // Hides the list but leaves listingRivals as it was, which is how closing the picker knows
        // where to return.
        ShowRivals(false);
        PopupListGame.Hide();
        foreach (var row in ContentListUser.Children.ToList()) row.Destroy();
        foreach (var member in members.Items) ContentListUser.Add(ChooseRow(member, ContentListUser.Children.Count));
        (deputy, owner) = (packet.GetString("deputy") ?? "", packet.GetString("owner") ?? "");
        ViewListUser.Show();
    }

    ItemUserChienBang ChooseRow(ClanMember member, int index) => new(member, index, ChoseUserDau);

    void GetClanWarHistory(GamePacket packet)
    {
        // An unread history does not open the dialog at all, while a history that was read and is
        // empty opens it with the noHistory text.
        if (FetchedList.Of(packet.GetSFSArray("history")?.Objects) is not { IsRead: true } history) return;
        ShowDialog(PanelLichSu);
        foreach (var row in ContentLichSu.Children.ToList()) row.Destroy();
        noHistory.Shown = history.IsEmpty;
        foreach (var entry in history.Items)
            ContentLichSu.Add(new ItemLichSuChienBang(ContentLichSu.Children.Count).InitData(ClanDuelReading.Read(entry)));
    }

    static void ShowDialog(Dialog dialog)
    {
        SoundManager.PlayClick();
        dialog.Show();
    }
}
