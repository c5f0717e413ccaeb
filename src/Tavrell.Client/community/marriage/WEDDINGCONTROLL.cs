/*
 * Runs a proposal as a chain of dialogs that share the fields of this panel. Init asks for the
 * marital state and the ring catalogue; the state's answer fills the panel and shows it.
 * Btn_CauHonClick fetches the friends, then a friend, a ring, a letter, a confirmation and a vow
 * follow, each step storing its choice for the next, until GuiCauHon sends them. The way back
 * matters as much: each close method clears what its own step chose and reveals the step before.
 * Rsp_CAUHON ends the chain through CloseAll_CauHon.
 */
using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>
/// The marriage panel: the matchmaker and her speech bubble, the player's gender and marital state, a proposal to a friend with a
/// ring and a letter, the divorce, and the proposal letters received. The web service keeps the state and takes the money; the
/// panel reads the state once, when it opens.
/// </summary>
public sealed class WEDDINGCONTROLL : Modal
{
    public const string Path = "Modules/PanelWedding";
    /// <summary>
    /// Shown as the restaurant fee and added to the ring's price on the confirmation only;
    /// GuiCauHon sends no amount. It has to be a long, since 5,000,000,000 exceeds the int maximum
    /// of 2,147,483,647.
    /// </summary>
    public const long NhaHang = 5_000_000_000;
    const string Male = "Wedding/Male", Female = "Wedding/Female";

    readonly Picture ImgUser = new Picture(Male).Sized(220), NguoiTinhFigure = new Picture(Female).Sized(220);
    readonly Label TxtTenUser = Theme.Strong("", 28), TxtTenNguoiTinh = Theme.Strong("", 28), TxtNguyetLao = Theme.Paragraph("", 420, 24);
    readonly Node NguoiTinh, obj_LoiNguyetLao;
    readonly Dialog PanelGioiTinh = new("GIỚI TÍNH"), PanelCauHon = new("CẦU HÔN"), PanelNhan = new("CHỌN NHẪN");
    readonly Dialog PanelTamThu = new("THƯ TÌNH"), PanelXacNhan = new("XÁC NHẬN"), Pan_XacNhan_2 = new("LỜI THỀ");
    readonly Picture ImgUser_PanneGioiTinh = new Picture(Male).Sized(160);
    readonly TextButton BtnNam, BtnNu, BtnCauHon;
    readonly Column friendRows = new(8) { Align = Align.Start }, ringRows = new(10) { Align = Align.Start };
    readonly TextField TamThu = Theme.TextArea("Lời nhắn gửi người ấy...", 760, 220);
    readonly Label xnLetter = Theme.Paragraph("", 700, 24), xnRing = Theme.Money(), xnFee = Theme.Money(), xnTotal = Theme.Money();
    readonly Label xnTo = Theme.Strong("", 26), TxtVow2 = Theme.Paragraph("", 760, 28);
    /// <summary>
    /// Shown while no ring is chosen: choosing a friend or leaving the ring dialog shows it, and
    /// ChonDc_Nhan hides it.
    /// </summary>
    readonly Node imgAn = new Node { Background = Looks.Well }.Hidden();

    public WEDDINGCONTROLL()
    {
        OutsideClicked = Close_Wedding;
        BtnCauHon = Theme.PrimaryButton("Cầu hôn", Btn_CauHonClick, 220);
        BtnLyHon = Theme.CancelButton("Ly hôn", ConFrim_LyHon, 220).Hidden();
        ClockBtnCauHon = new Node { Background = Looks.Well }.Sized(220, 72).Hidden();
        // Must come before the buttons row below, which takes Letters.LettersButton from it.
        Letters = new ProposalLetters(this);
        NguoiTinh = new Column(10, NguoiTinhFigure, TxtTenNguoiTinh).Hidden();
        obj_LoiNguyetLao = new Column(0, TxtNguyetLao) { Background = Looks.Plate, Padding = new(20, 14) }.Sized(460, 130).Hidden();
        var couple = new Row(40, new Column(10, ImgUser, TxtTenUser), new Picture("Wedding/Rings").Sized(90), NguoiTinh);
        var matchmaker = new Column(12, obj_LoiNguyetLao, new Picture("Wedding/Matchmaker").Sized(260));
        // BtnCauHon and ClockBtnCauHon share one node of 220 by 72, so showing or hiding the clock
        // leaves the other buttons in their places.
        var buttons = new Row(20, Theme.SecondaryButton("Giới tính", BtnGioiTinhClick, 220),
            new Node().Sized(220, 72).Holding(BtnCauHon, ClockBtnCauHon), Letters.LettersButton, BtnLyHon);
        Add(new Column(24, new Row(60, matchmaker, couple), buttons)
        {
            Background = Looks.Dialog,
            Padding = new(44, 68, 44, 32),
            BlocksPointer = true,
        }.Holding(
            new Ribbon("KẾT HÔN").Anchored(Anchor.Top, 0, -34),
            Theme.RoundButton("Icon/Close", Close_Wedding, 60).Anchored(Anchor.TopRight, -16, -16)));

        // The click sound is added here and not in BtnNamClick, because BtnGioiTinhClick and
        // checkGioiTinh call that method without a tap of its own.
        BtnNam = Theme.SecondaryButton("Nam", () => SoundManager.ClickThen(BtnNamClick), 200);
        BtnNu = Theme.SecondaryButton("Nữ", () => SoundManager.ClickThen(BtnNuClick), 200);
        PanelGioiTinh.Body = new Column(24, ImgUser_PanneGioiTinh, new Row(24, BtnNam, BtnNu),
            Theme.PrimaryButton("Xác nhận", BtnXacNhanGioiTinhClick));
        PanelCauHon.Body = new Column(16, Theme.Muted("Chọn người bạn muốn cầu hôn", 24),
            new Node { Background = Looks.Well }.Sized(700, 420).Holding(new ScrollView(friendRows).Sized(680, 410)));
        PanelCauHon.CloseButton.Clicked = Close_DanhSachBanBe;
        PanelNhan.Body = new Column(16, new Node().Sized(900, 420).Holding(
            new Node { Background = Looks.Well }.Sized(900, 420).Holding(new ScrollView(ringRows).Sized(880, 410)), imgAn.Sized(900, 420)),
            new Row(20, Theme.QuietButton("Quay lại", Close_ChonNhan), Theme.PrimaryButton("Viết thư", OpenTamThu)));
        PanelNhan.CloseButton.Clicked = Close_ChonNhan;
        TamThu.MaxLength = 200;
        PanelTamThu.Body = new Column(20, new Picture("Wedding/Letter").Sized(110), TamThu,
            new Row(20, Theme.QuietButton("Hủy", CloseThamThu), Theme.PrimaryButton("Xong", OpenXacNhan)));
        PanelTamThu.CloseButton.Clicked = CloseThamThu;
        PanelXacNhan.Body = new Column(14, xnLetter, ConfirmationRing,
            new Row(12, Theme.Muted("Giá nhẫn:", 24), xnRing), new Row(12, Theme.Muted("Phí nhà hàng:", 24), xnFee),
            new Row(12, Theme.Muted("Tổng cộng:", 24), xnTotal), xnTo,
            new Row(20, Theme.QuietButton("Quay lại", CloseXacNhan), Theme.PrimaryButton("Tiếp tục", Open_Pan_XacNhan_2)));
        PanelXacNhan.CloseButton.Clicked = CloseXacNhan;
        Pan_XacNhan_2.Body = new Column(24, new Picture("Wedding/Vow").Sized(520, 110), TxtVow2,
            new Row(20, Theme.QuietButton("Quay lại", Close_Pan_XacNhan_2), Theme.PrimaryButton("Con đồng ý", GuiCauHon, 260)));
        Pan_XacNhan_2.CloseButton.Clicked = Close_Pan_XacNhan_2;
        AddRange(PanelGioiTinh, PanelCauHon, PanelNhan, PanelTamThu, PanelXacNhan, Pan_XacNhan_2, Letters);
    }

    public ProposalLetters Letters { get; }

    /// <summary>The ring's picture on the proposal's confirmation.</summary>
    public Picture ConfirmationRing { get; } = new Picture(ProposalLetters.NoRing).Sized(120);
    /// <summary>
    /// Hidden until CheckGiaDinh finds a marriage, together with the partner's figure.
    /// </summary>
    public Button BtnLyHon { get; }
    public Node ClockBtnCauHon { get; }

    // The marital state, as the last status answer gave it.
    public string ID_QUANHE { get; private set; } = "";
    /// <summary>
    /// ID_CK and TEN_CK belong to the husband, ID_VK and TEN_VK to the wife; CheckGiaDinh compares
    /// the player's own id with ID_CK to tell which of the two is the partner.
    /// </summary>
    public string ID_CK { get; private set; } = "";
    public string ID_VK { get; private set; } = "";
    public string TEN_CK { get; private set; } = "";
    public string TEN_VK { get; private set; } = "";
    public string ID_NHAN_CUOI { get; private set; } = "";
    public string TIN_NHAN { get; private set; } = "";
    /// <summary>
    /// 1 is male and 2 female; checkGioiTinh turns anything else into 1 and asks the player. It
    /// follows the choice in the gender dialog at once, before it is confirmed.
    /// </summary>
    public int ID_GioiTinh { get; private set; }

    // The proposal being made.
    public string ID_DOITUONG { get; private set; } = "";
    public string TEN_DOITUONG { get; private set; } = "";
    /// <summary>
    /// The record id of the chosen friend, which the proposal sends; ID_DOITUONG is that friend's
    /// user id and is not sent. While this is not empty, Close_ChonNhan goes back to the friend
    /// list.
    /// </summary>
    public string ID_CAUHON { get; private set; } = "";
    /// <summary>
    /// Empty means that no ring is chosen, and OpenTamThu then refuses to go on to the letter.
    /// </summary>
    public string ID_NHAN { get; private set; } = "";
    public string TEN_NHAN { get; private set; } = "";
    public long GIA_NHAN { get; private set; }
    public string str_GIA_NHAN { get; private set; } = "";
    public string URL_NHAN { get; private set; } = "";
    public string TAMTHU { get; private set; } = "";

    /// <summary>
    /// Ring rows by their position in the catalogue's answer, counted from 0; the same number is
    /// the row's MyId_inDic.
    /// </summary>
    public Dictionary<int, ItemNhan> DicNhan { get; } = [];

    /// <summary>
    /// Call it once for each panel: RspNhan appends its rows without clearing the list, so a second
    /// call would show the rings twice. The two answers may come in either order, as neither
    /// handler needs the other's result.
    /// </summary>
    public void Init()
    {
        LayDuLieu_TinhTrangHonNhan();
        API.Instance.RequestGet_DanhSachNhan(Alive<string>(RspNhan));
    }

    /// <summary>Reads the marital state again; the panel shows what the answer says.</summary>
    public void LayDuLieu_TinhTrangHonNhan() => API.Instance.RequestGet_TinhTrangHonNhan(MyInfo.ID, Alive<string>(RspLayTinhTrangHonNhan));

    /// <summary>A timed message of the matchmaker; each one empties and hides the bubble after its own time.</summary>
    public void Wait_TatLoiNguyetLao(string text, float seconds = 5)
    {
        (TxtNguyetLao.Text, obj_LoiNguyetLao.Shown) = (text, true);
        this.After(seconds, () => (TxtNguyetLao.Text, obj_LoiNguyetLao.Shown) = ("", false));
    }

    /// <summary>
    /// Once the panel is destroyed, answers wrapped in Alive are dropped; the proposal's answer is
    /// not wrapped and is still handled.
    /// </summary>
    public void Close_Wedding() => SoundManager.ClickThen(() =>
    {
        (TxtNguyetLao.Text, obj_LoiNguyetLao.Shown) = ("", false);
        Destroy();
    });

    public void BtnGioiTinhClick()
    {
        SoundManager.PlayClick();
        if (ID_QUANHE != "")
        {
            Wait_TatLoiNguyetLao("Bạn đã có gia đình nên không thể thay đổi giới tính.");
            return;
        }
        // Preselects the present gender, so that the dialog opens with the right button in gold
        // and the right figure.
        if (ID_GioiTinh == 2) BtnNuClick();
        else if (ID_GioiTinh == 1) BtnNamClick();
        PanelGioiTinh.Show();
    }

    public void BtnNamClick() => ChooseGender(1);

    public void BtnNuClick() => ChooseGender(2);

    /// <summary>
    /// Takes the choice over into MyInfo and closes the dialog without waiting. The answer is read
    /// only for a status of -1, whose message is then shown.
    /// </summary>
    public void BtnXacNhanGioiTinhClick()
    {
        SoundManager.PlayClick();
        MyInfo.ID_GioiTinh = ID_GioiTinh;
        API.Instance.RequestGet_ThayDoi_GioiTinh(ID_GioiTinh, Alive<string>(answer =>
        {
            var tree = JsonTree.Parse(answer);
            if (tree["status"].IntOrNull == -1) AlertController.api.showAlert(tree["msg"].Text);
        }));
        PanelGioiTinh.Hide();
    }

    public void Btn_CauHonClick()
    {
        SoundManager.PlayClick();
        if (ID_QUANHE != "")
        {
            Wait_TatLoiNguyetLao("Bạn đã có gia đình nên không thể cầu hôn người khác.");
            return;
        }
        // The clock stays until the friend list turns out to have no rows or Close_DanhSachBanBe
        // runs, so it lasts through the whole chain; the button itself is enabled again as soon as
        // the list's answer comes.
        ClockBtnCauHon.Shown = true;
        BtnCauHon.Enabled = false;
        API.Instance.RequestGet_DanhSach_BanBe(Alive<string>(RspDanhSachBanBe));
    }

    public void ChonDc_DoiTuongCauHon(string id_cauhon, string id_DoiTuong, string Ten_DoiTuong)
    {
        SoundManager.PlayClick();
        (TEN_DOITUONG, ID_DOITUONG, ID_CAUHON) = (Ten_DoiTuong, id_DoiTuong, id_cauhon);
        PanelCauHon.Hide();
        imgAn.Shown = true;
        PanelNhan.Show();
    }

    public void ChonDc_Nhan(string id_nhan, string tennhan, long gianhan, string str_gianhan, string url, int id_inDic)
    {
        SoundManager.PlayClick();
        (ID_NHAN, TEN_NHAN, GIA_NHAN, str_GIA_NHAN, URL_NHAN) = (id_nhan, tennhan, gianhan, str_gianhan, url);
        // Exactly one row ends up framed: a tap on the third ring passes 2, so row 2 is marked and
        // the others return to their plain background.
        foreach (var (position, row) in DicNhan)
        {
            if (position == id_inDic) row.isSelec();
            else row.isHide();
        }
        imgAn.Shown = false;
    }

    /// <summary>
    /// Forgets the ring and steps back to the friend list, but only while a friend is still chosen.
    /// </summary>
    public void Close_ChonNhan()
    {
        (ID_NHAN, TEN_NHAN, GIA_NHAN, str_GIA_NHAN, URL_NHAN) = ("", "", 0, "", "");
        imgAn.Shown = true;
        PanelNhan.Hide();
        if (ID_CAUHON != "") PanelCauHon.Show();
    }

    public void Close_DanhSachBanBe()
    {
        // ToList takes a copy first, because destroying a row removes it from the Children being
        // walked.
        foreach (var row in friendRows.Children.ToList()) row.Destroy();
        (ID_DOITUONG, TEN_DOITUONG, ID_CAUHON) = ("", "", "");
        ClockBtnCauHon.Shown = false;
        PanelCauHon.Hide();
    }

    /// <summary>
    /// The ring dialog stays open beneath the letter, so CloseThamThu has only to hide the letter
    /// to return to it.
    /// </summary>
    public void OpenTamThu()
    {
        SoundManager.PlayClick();
        if (ID_NHAN == "") return;
        PanelTamThu.Show();
        TamThu.Focus();
    }

    public void CloseThamThu()
    {
        (TamThu.Text, TAMTHU) = ("", "");
        PanelTamThu.Hide();
    }

    public void OpenXacNhan()
    {
        SoundManager.PlayClick();
        // The letter is copied here, once, and the confirmation and the request both use this
        // copy. The text field keeps its text, so the player can come back from the confirmation
        // and go on editing.
        TAMTHU = TamThu.Text;
        PanelTamThu.Hide();
        PanelNhan.Hide();
        InitXacNhan();
        PanelXacNhan.Show();
    }

    public void InitXacNhan()
    {
        xnLetter.Text = TAMTHU;
        xnRing.Text = str_GIA_NHAN;
        xnFee.Text = Utilities.GetStringMoneyByLong(NhaHang);
        // A ring of 2,000,000,000 gives a total of 7,000,000,000.
        xnTotal.Text = Utilities.GetStringMoneyByLong(Saturating.Add(NhaHang, GIA_NHAN));
        xnTo.Text = "Gửi tới: " + TEN_DOITUONG;
        API.Instance.Load_Spr(URL_NHAN, ConfirmationRing);
    }

    /// <summary>
    /// Reverses OpenXacNhan: empties the labels, gives the ring picture back and reopens the two
    /// dialogs hidden there. Going forward again refills everything through InitXacNhan.
    /// </summary>
    public void CloseXacNhan()
    {
        (xnLetter.Text, xnRing.Text, xnFee.Text, xnTotal.Text, xnTo.Text) = ("", "", "", "", "");
        API.Instance.Unload_Spr(ConfirmationRing, ProposalLetters.NoRing);
        PanelTamThu.Show();
        PanelNhan.Show();
        PanelXacNhan.Hide();
    }

    public void Open_Pan_XacNhan_2()
    {
        SoundManager.PlayClick();
        TxtVow2.Text = Vows.Text(TEN_DOITUONG, ID_GioiTinh);
        PanelXacNhan.Hide();
        Pan_XacNhan_2.Show();
    }

    /// <summary>
    /// The confirmation was only hidden, not emptied, so it can be shown again without InitXacNhan.
    /// </summary>
    public void Close_Pan_XacNhan_2()
    {
        Pan_XacNhan_2.Hide();
        PanelXacNhan.Show();
    }

    public void GuiCauHon()
    {
        SoundManager.PlaySound(WeddingBell);
        // Paid for whether or not the panel is still open when the answer comes.
        API.Instance.RequestGet_CauHon(ID_CAUHON, ID_NHAN, TAMTHU, Rsp_CAUHON);
        Pan_XacNhan_2.Hide();
    }

    /// <summary>
    /// Close_ChonNhan shows the friend list again, since ID_CAUHON is still set at that point;
    /// Close_DanhSachBanBe then hides it, clears the chosen friend and removes the clock from the
    /// proposal button.
    /// </summary>
    public void CloseAll_CauHon()
    {
        (xnLetter.Text, xnRing.Text) = ("", "");
        API.Instance.Unload_Spr(ConfirmationRing, ProposalLetters.NoRing);
        PanelXacNhan.Hide();
        PanelTamThu.Hide();
        Close_ChonNhan();
        Close_DanhSachBanBe();
        PanelCauHon.Hide();
    }

    public void ConFrim_LyHon()
    {
        SoundManager.PlayClick();
        // The question is asked in the confirmation that belongs to Letters, which is why
        // Close_ConFrim_LyHon closes it there too.
        Letters.Confirm("Bạn thật sự muốn ly hôn?", LayDuLieu_GuiLyHon, Close_ConFrim_LyHon);
    }

    public void LayDuLieu_GuiLyHon() => API.Instance.RequestGet_GuiLyHon(Alive<string>(answer =>
    {
        // A request that failed, or an answer that cannot be read, leaves the question open for another try.
        if (JsonTree.Parse(answer) is not { IsObject: true } tree) return;
        AlertController.api.showAlert(tree["msg"].Text);
        Close_ConFrim_LyHon();
    }));

    public void Close_ConFrim_LyHon() => Letters.CloseConfrim_ThuNgo();

    public const string WeddingBell = "Sounds/Wedding/Bell";

    /// <summary>An answer that arrives after the panel was closed is ignored: for those that change nothing but the panel.</summary>
    Action<T> Alive<T>(Action<T> handle) => value =>
    {
        if (!IsDestroyed) handle(value);
    };

    void RspNhan(string answer)
    {
        foreach (var (position, ring) in WeddingReading.Rings(JsonTree.Parse(answer)).Index())
        {
            // The position goes to the row and to the dictionary alike; ChonDc_Nhan relies on the
            // two being equal to find the tapped row.
            var row = ringRows.Add(new ItemNhan(ring, position, this));
            DicNhan[position] = row;
        }
    }

    void RspLayTinhTrangHonNhan(string answer)
    {
        var status = JsonTree.Parse(answer);
        if (!status.IsObject) return;
        ID_GioiTinh = status["gender"].Int;
        // Only the first marriage counts. Without one the fields keep their values, which on the
        // first reading are empty and so mean unmarried.
        if (status["married"][0] is { IsObject: true } marriage)
        {
            (ID_QUANHE, ID_CK, ID_VK) = (WeddingReading.Id(marriage["_id"]), WeddingReading.Id(marriage["ck"]), WeddingReading.Id(marriage["vk"]));
            (TEN_CK, TEN_VK, ID_NHAN_CUOI, TIN_NHAN) = (marriage["ck_name"].Text, marriage["vk_name"].Text, WeddingReading.Id(marriage["ring_id"]), marriage["message"].Text);
        }
        MyInfo.ID_QUANHE = ID_QUANHE;
        checkGioiTinh();
        CheckGiaDinh();
        // Comes last, so the panel appears with its names and figures filled in; an answer that is
        // no object returns earlier and does not show it.
        Shown = true;
    }

    void checkGioiTinh()
    {
        if (ID_GioiTinh == 2) ImgUser.Sprite = Female;
        else if (ID_GioiTinh == 1) ImgUser.Sprite = Male;
        else
        {
            // Preselects male, which also sets ID_GioiTinh: a gender of 0 becomes 1 here, and that
            // 1 is what MyInfo receives below. The service hears of it only when the player
            // confirms.
            BtnNamClick();
            PanelGioiTinh.Show();
        }
        MyInfo.ID_GioiTinh = ID_GioiTinh;
    }

    void CheckGiaDinh()
    {
        if (ID_QUANHE == "")
        {
            BtnLyHon.Shown = NguoiTinh.Shown = false;
            TxtTenUser.Text = MyInfo.NAME;
            (TxtNguyetLao.Text, obj_LoiNguyetLao.Shown) = ("Hello " + MyInfo.NAME + " my name Nguyệt Lão\n ta sẽ se duyên cho bạn.", true);
            return;
        }
        BtnLyHon.Shown = true;
        // A player who is not the husband is taken for the wife, and gets the male figure and the
        // husband's name as partner.
        var isHusband = MyInfo.ID == ID_CK;
        NguoiTinhFigure.Sprite = isHusband ? Female : Male;
        (TxtTenUser.Text, TxtTenNguoiTinh.Text) = isHusband ? (TEN_CK, TEN_VK) : (TEN_VK, TEN_CK);
        MyInfo.TEN_NGUOITINH = TxtTenNguoiTinh.Text;
        NguoiTinh.Shown = true;
        (TxtNguyetLao.Text, obj_LoiNguyetLao.Shown) = ("Hello hai vợ chồng " + MyInfo.NAME + " my name Nguyệt Lão\n hai bạn thật đẹp đôi.", true);
    }

    /// <summary>Also run by the panel itself to preselect, so the tap's click belongs to the buttons.</summary>
    void ChooseGender(int gender)
    {
        // Callers pass 1 or 2 only; the lines below treat whatever is not 1 as female.
        ID_GioiTinh = gender;
        (BtnNam.Background, BtnNu.Background) = gender == 1 ? (Looks.GoldButton, Looks.JadeButton) : (Looks.JadeButton, Looks.GoldButton);
        ImgUser_PanneGioiTinh.Sprite = ImgUser.Sprite = gender == 1 ? Male : Female;
    }

    void RspDanhSachBanBe(string answer)
    {
        BtnCauHon.Enabled = true;
        foreach (var row in friendRows.Children.ToList()) row.Destroy();
        var friends = FetchedList.Read(answer, WeddingReading.Friend);
        // Only a list read empty has the matchmaker say so; a fetch that failed says nothing, and the button is free again.
        if (friends.Items.Count == 0)
        {
            if (friends.IsEmpty) Wait_TatLoiNguyetLao("Rât tiêc! Bạn chưa kết bạn với ai nên\n Ta chưa thể se duyên cho bạn được.");
            ClockBtnCauHon.Shown = false;
            return;
        }
        // The list was emptied above, so the count before each Add is the new row's index: 0, 1, 2
        // and so on.
        foreach (var friend in friends.Items) friendRows.Add(new ItemCauHon(friend, friendRows.Children.Count, this));
        PanelCauHon.Show();
    }

    void Rsp_CAUHON(string answer)
    {
        var tree = JsonTree.Parse(answer);
        // An answer that cannot be read leaves the friend, ring and letter as they are.
        if (!tree.IsObject) return;
        // Only status 1 carries a new chip balance to write; a refusal also closes the chain and
        // shows its message.
        if (tree["status"].Text == "1") AcceptedBalance.Write(Balance.Chip, tree["chip"].LongOrNull);
        CloseAll_CauHon();
        AlertController.api.showAlert(tree["msg"].Text);
    }
}
