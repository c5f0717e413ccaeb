/*
 * Takes a player from the fetched list of proposals to a reply sent to the web service. The button
 * fetches the list into rows, and opening a row sets the proposer's id that the later pages use.
 * Accepting passes through a page that repeats the promise, then the vow, and sends 1; declining
 * or deleting asks in the confirmation box first and sends -1. The rows and the dictionary beside
 * them describe the same letters, so a change to one has to be made to the other. Both replies end
 * in one handler, and web answers are dropped once the wedding panel is destroyed.
 */
using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>
/// The proposal letters received: the list, a letter with its ring, the acceptance and the vow, and the confirmation box that the
/// divorce shares. Deleting a letter declines the proposal.
/// </summary>
public sealed class ProposalLetters : Node
{
    readonly WEDDINGCONTROLL wedding;
    readonly Dialog PanelThuNgo = new("THƯ CẦU HÔN"), Pan_Thu = new("THƯ CẦU HÔN"), Pan_XacNhan_DongY = new("ĐỒNG Ý KẾT HÔN");
    readonly Dialog Pan_XacNhan_3 = new("LỜI THỀ");
    readonly MessageBox Pan_ConFrim = new("XÁC NHẬN");
    readonly Column Content_DanhSachThu = new(8) { Align = Align.Start };
    readonly Node Pan_DanhSachThu;
    readonly Label ThuNgo = Theme.Paragraph("", 700, 26), XN_TxtNgCauHon = Theme.Paragraph("", 700, 28), XN_Cuoi_tamthu = Theme.Paragraph("", 700, 24);
    readonly Label Txt_XacNhan_DongY_3 = Theme.Paragraph("", 760, 28);
    readonly Picture XN_imgNhan_Cuoi = new Picture(NoRing).Sized(120);
    readonly Picture ImgClock = new Picture("Icon/Lock").Sized(56);
    readonly TextButton BtnConfrim;
    /// <summary>
    /// Set by Confirm before the box opens. The box's buttons look these up when clicked, not when
    /// built, so one box serves different questions; until the first Confirm they are null and a
    /// click does nothing.
    /// </summary>
    Action? confirmed, backed;

    public ProposalLetters(WEDDINGCONTROLL wedding)
    {
        this.wedding = wedding;
        BtnThuNgo = Theme.SecondaryButton("Thư cầu hôn", Btn_LoiNGo_Click, 220);
        ClockBtnThuNgo = new Node { Background = Looks.Well }.Sized(220, 72).Hidden();
        LettersButton = new Node().Sized(220, 72).Holding(BtnThuNgo, ClockBtnThuNgo);
        Pan_DanhSachThu = new Node { Background = Looks.Well }.Sized(760, 440).Holding(new ScrollView(Content_DanhSachThu).Sized(740, 430));
        PanelThuNgo.Body = Pan_DanhSachThu;
        PanelThuNgo.CloseButton.Clicked = Close_DanhSach_ThuCauHon;
        Pan_Thu.Body = new Column(20, new Picture("Wedding/Letter").Sized(100), ThuNgo, new Row(20, ImgNhan_, ImgClock),
            new Row(20, Theme.CancelButton("Từ chối", Comfrim_TuChoi), Theme.PrimaryButton("Đồng ý", XacNhanKetHon)));
        Pan_Thu.CloseButton.Clicked = BackTamThu;
        Pan_XacNhan_DongY.Body = new Column(18, XN_TxtNgCauHon, XN_Cuoi_tamthu, XN_imgNhan_Cuoi,
            new Row(20, Theme.QuietButton("Quay lại", XacNhanKetHon_Back), Theme.PrimaryButton("Tiếp tục", Open_Pan_XacNhan_3)));
        Pan_XacNhan_DongY.CloseButton.Clicked = XacNhanKetHon_Back;
        Pan_XacNhan_3.Body = new Column(24, new Picture("Wedding/Vow").Sized(520, 110), Txt_XacNhan_DongY_3,
            new Row(20, Theme.QuietButton("Quay lại", Close_Pan_XacNhan_3), Theme.PrimaryButton("Con đồng ý", XacNhanDongYKetHon, 260)));
        Pan_XacNhan_3.CloseButton.Clicked = Close_Pan_XacNhan_3;
        BtnConfrim = Theme.PrimaryButton("Đồng ý", () => confirmed?.Invoke());
        Pan_ConFrim.Buttons.AddRange(Theme.QuietButton("Quay lại", () => backed?.Invoke()).Named("BtnBack_Confrim"), BtnConfrim);
        (Pan_ConFrim.CloseButton.Shown, Pan_ConFrim.CloseButton.Clicked) = (true, () => backed?.Invoke());
        AddRange(PanelThuNgo, Pan_Thu, Pan_XacNhan_DongY, Pan_XacNhan_3, Pan_ConFrim);
    }

    /// <summary>What a ring picture shows before a letter's own ring has come, and after it is put away.</summary>
    public const string NoRing = "Wedding/Rings";

    public Picture ImgNhan_ { get; } = new Picture(NoRing).Sized(120);

    public Button BtnThuNgo { get; }
    /// <summary>
    /// Covers the button from the click until the list closes, or until an answer brings no
    /// letters, so that a second fetch cannot add the same rows twice.
    /// </summary>
    public Node ClockBtnThuNgo { get; }

    /// <summary>The letters button with its cover, for the panel's button row.</summary>
    public Node LettersButton { get; }

    /// <summary>
    /// Rows by the proposer's id, for reading and accepting. Two letters with one id keep both rows
    /// in the list, but the later one takes the entry here.
    /// </summary>
    public Dictionary<string, ItemThuNgo> DicThuNgo { get; } = [];
    public string ID_NG_CAUHON { get; private set; } = "";
    public string TEN_NG_CAUHON { get; private set; } = "";
    public string TAMTHU_CAUHON { get; private set; } = "";
    public string URL_NHAN_CAUHON { get; private set; } = "";
    /// <summary>
    /// The last reply given: 1 for accepted, -1 for declined or deleted, 0 while there has been
    /// none.
    /// </summary>
    public int REPLY { get; private set; }
    public string IdThuXoa { get; private set; } = "";

    public void Btn_LoiNGo_Click()
    {
        SoundManager.PlayClick();
        ClockBtnThuNgo.Shown = true;
        API.Instance.RequestGet_DanhSach_ThuCauHon(Alive(RspDanhSachThuCauHon));
    }

    public void Close_DanhSach_ThuCauHon()
    {
        foreach (var row in Content_DanhSachThu.Children.ToList()) row.Destroy();
        DicThuNgo.Clear();
        PanelThuNgo.Hide();
        ClockBtnThuNgo.Shown = false;
    }

    public void DocThu(string id_Ng_CauHon)
    {
        SoundManager.PlayClick();
        if (!DicThuNgo.TryGetValue(id_Ng_CauHon, out var row)) return;
        ThuNgo.Text = row.TIN_NHAN;
        API.Instance.Load_Spr(API.DOMAIN + row.URL, ImgNhan_);
        ImgClock.Shown = MyInfo.ID_QUANHE != "";
        ID_NG_CAUHON = id_Ng_CauHon;
        Pan_Thu.Show();
    }

    public void BackTamThu()
    {
        ThuNgo.Text = "";
        API.Instance.Unload_Spr(ImgNhan_, NoRing);
        Pan_Thu.Hide();
    }

    public void XoaThu(string id_Ng_CauHon)
    {
        SoundManager.PlayClick();
        IdThuXoa = id_Ng_CauHon;
        Confirm("Bạn muốn xóa thư này?", ThucHienXoaThu, CloseConfrim_ThuNgo);
    }

    public void Comfrim_TuChoi()
    {
        SoundManager.PlayClick();
        Confirm("Bạn muốn từ chối bạn này này?", Close_TamThu_TuChoi, CloseConfrim_ThuNgo);
    }

    public void Close_TamThu_TuChoi()
    {
        ThuNgo.Text = "";
        API.Instance.Unload_Spr(ImgNhan_, NoRing);
        // ThucHienXoaThu finds its letter by IdThuXoa, so the open letter's id has to be copied
        // there first.
        IdThuXoa = ID_NG_CAUHON;
        ThucHienXoaThu();
        Pan_Thu.Hide();
    }

    public void ThucHienXoaThu()
    {
        DicThuNgo.Remove(IdThuXoa);
        // Without a matching row the method ends here and no reply is sent. Otherwise the id moves
        // into ID_NG_CAUHON before IdThuXoa is emptied, since the request still needs it. The row
        // goes at once, without waiting for the answer.
        if (Content_DanhSachThu.Children.OfType<ItemThuNgo>().FirstOrDefault(row => row.ID_USER == IdThuXoa) is not { } row) return;
        (REPLY, ID_NG_CAUHON) = (-1, IdThuXoa);
        row.Destroy();
        CloseConfrim_ThuNgo();
        IdThuXoa = "";
        API.Instance.RequestGet_TraLoi_CauHon(ID_NG_CAUHON, -1, Alive(RspTraLoi_CauHon));
    }

    /// <summary>The confirmation box, whose earlier actions each use replaces.</summary>
    public void Confirm(string question, Action ok, Action back)
    {
        (confirmed, backed) = (ok, back);
        Pan_ConFrim.ShowMsg(question);
    }

    public void CloseConfrim_ThuNgo() => Pan_ConFrim.Hide();

    /// <summary>
    /// Relies on DocThu having set the proposer's id, and does nothing if that letter has left the
    /// dictionary. Name, promise and ring address are copied from the row for the pages that
    /// follow. The letter is hidden with its text and ring intact, so that stepping back can show
    /// it again.
    /// </summary>
    public void XacNhanKetHon()
    {
        SoundManager.PlayClick();
        if (!DicThuNgo.TryGetValue(ID_NG_CAUHON, out var letter)) return;
        (TEN_NG_CAUHON, TAMTHU_CAUHON, URL_NHAN_CAUHON) = (letter.TEN_USER, letter.TIN_NHAN, API.DOMAIN + letter.URL);
        XN_TxtNgCauHon.Text = "Bạn đồng ý kết hôn cùng " + TEN_NG_CAUHON;
        XN_Cuoi_tamthu.Text = "Lời hứa: " + TAMTHU_CAUHON;
        API.Instance.Load_Spr(URL_NHAN_CAUHON, XN_imgNhan_Cuoi);
        PanelThuNgo.Hide();
        Pan_Thu.Hide();
        Pan_XacNhan_DongY.Show();
    }

    public void XacNhanKetHon_Back()
    {
        (XN_TxtNgCauHon.Text, XN_Cuoi_tamthu.Text) = ("", "");
        API.Instance.Unload_Spr(XN_imgNhan_Cuoi, NoRing);
        Pan_XacNhan_DongY.Hide();
        PanelThuNgo.Show();
        Pan_Thu.Show();
    }

    public void Open_Pan_XacNhan_3()
    {
        SoundManager.PlayClick();
        Txt_XacNhan_DongY_3.Text = Vows.Text(TEN_NG_CAUHON, wedding.ID_GioiTinh);
        Pan_XacNhan_DongY.Hide();
        Pan_XacNhan_3.Show();
    }

    public void Close_Pan_XacNhan_3()
    {
        Pan_XacNhan_3.Hide();
        Pan_XacNhan_DongY.Show();
    }

    /// <summary>
    /// Sends the acceptance, then closes the pages without waiting for the answer. Closing the list
    /// also drops its rows and uncovers the button, so the next click fetches the letters afresh.
    /// </summary>
    public void XacNhanDongYKetHon()
    {
        SoundManager.PlaySound(WEDDINGCONTROLL.WeddingBell);
        REPLY = 1;
        API.Instance.RequestGet_TraLoi_CauHon(ID_NG_CAUHON, 1, Alive(RspTraLoi_CauHon));
        (TAMTHU_CAUHON, XN_TxtNgCauHon.Text, XN_Cuoi_tamthu.Text) = ("", "", "");
        API.Instance.Unload_Spr(XN_imgNhan_Cuoi, NoRing);
        Pan_XacNhan_DongY.Hide();
        Close_DanhSach_ThuCauHon();
        Pan_XacNhan_3.Hide();
    }

    void RspDanhSachThuCauHon(string answer)
    {
        // An answer that cannot be read says nothing; only the button is given back, for another try.
        if (JsonTree.Parse(answer) is not { IsArray: true } list)
        {
            ClockBtnThuNgo.Shown = false;
            return;
        }
        var letters = WeddingReading.Letters(list).ToList();
        // No panel opens in this case, so no closing would lift the cover later; it has to be
        // lifted here.
        if (letters.Count == 0)
        {
            wedding.Wait_TatLoiNguyetLao("Hiện tại bạn chưa nhận được lời cầu hôn nào.");
            ClockBtnThuNgo.Shown = false;
            return;
        }
        // The child count is read before the row is added, so in an empty list the first letter
        // gets 0 and the second 1. The cover stays on until the list is closed.
        foreach (var letter in letters)
            DicThuNgo[letter.Id] = Content_DanhSachThu.Add(new ItemThuNgo(letter, Content_DanhSachThu.Children.Count, DocThu, XoaThu));
        PanelThuNgo.Show();
    }

    /// <summary>
    /// Serves acceptance and refusal alike. A status other than 1, or none at all, ends it without
    /// a message, and rows already removed are not put back.
    /// </summary>
    void RspTraLoi_CauHon(string answer)
    {
        var tree = JsonTree.Parse(answer);
        if (tree["status"].IntOrNull != 1) return;
        // The panel keeps the state that it read when it opened; a wedding shows the next time it opens.
        AlertController.api.showAlert(tree["msg"].Text);
    }

    /// <summary>
    /// The check runs when the answer arrives, not when the request is made, since the wedding
    /// panel may be destroyed in between.
    /// </summary>
    Action<string> Alive(Action<string> handle) => value =>
    {
        if (!wedding.IsDestroyed) handle(value);
    };
}
