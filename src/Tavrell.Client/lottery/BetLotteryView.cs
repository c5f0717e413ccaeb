/*
 * Creates the controls that the other half of the class reads and writes, and wires them to its
 * handlers. BuildView runs once from the constructor: it subscribes the handlers, lays out two
 * columns under the tabs and adds the hidden confirmation last. ConFirmBet opens that
 * confirmation; its buttons lead to OffPanelXacNhan, which resets the choice, or
 * SendLotteryInfoRequest, which keeps it.
 */
namespace Tavrell.Client.Lottery;

// The bet panel's controls: kinds on the left, number and stake on the right, and the confirmation over both.
public sealed partial class BetLotteryManager
{
    /// <summary>
    /// Each entry's index equals its digit, so SelectedIndex can be used as the digit itself.
    /// </summary>
    static readonly string[] Digits = [.. Enumerable.Range(0, 10).Select(digit => $"{digit}")];

    /// <summary>
    /// The order matters: a tab's index is compared with LotteryKind.Tab to find its kinds.
    /// </summary>
    Tabs Tabs { get; } = new(250, "ĐÁNH LÔ", "3 CÀNG", "ĐÁNH ĐỀ", "ĐẦU ĐUÔI");
    /// <summary>
    /// Starting captions only; CheckStateType replaces them for a tab with two kinds and hides the
    /// buttons otherwise.
    /// </summary>
    Tabs KindButtons { get; } = new(240, "Lô 2 Số", "Lô 3 Số");
    Label txtLoaiDe { get; } = Theme.Title("", 34);
    Label Date { get; } = new("", 24, Palette.Text) { UsesMarkup = true };
    Label txtHuongDan { get; } = Theme.Paragraph("", 600, 22, Align.Start).With(guide => guide.Color = Palette.Muted);
    // Every digit within one tap: two lines of five.
    DropDown DrNum_1 { get; } = Theme.DropDown(Digits, 130, columns: 5);
    DropDown DrNum_2 { get; } = Theme.DropDown(Digits, 130, columns: 5);
    DropDown DrNum_3 { get; } = Theme.DropDown(Digits, 130, columns: 5);
    Label txtSoDanh { get; } = new("00", 56, Palette.Money, Weight.Heavy);
    Slider ScrMoney { get; } = Theme.Slider(560).Named("Stake");
    Label txtTongTien { get; } = Theme.Money("", 34);
    Label txtTienCon { get; } = Theme.Money("", 28);
    Label txtTienThang { get; } = Theme.Money("", 28);
    /// <summary>
    /// Null until BuildView assigns it, so nothing may call BackUpInit before then.
    /// </summary>
    Node PanelXacNhan { get; set; } = null!;
    Label txtLoaiDeXacNhan { get; } = Theme.Strong("", 28);
    Label txtSoDanhXacNhan { get; } = Theme.Money("", 28);
    Label txtTongTienXacNhan { get; } = Theme.Money("", 28);
    Label txtConLaiXacNhan { get; } = Theme.Money("", 28);

    void BuildView()
    {
        Size = new(PopupLotteryManager.BodyWidth, PopupLotteryManager.BodyHeight);
        Tabs.Changed += ChooseTab;
        KindButtons.Changed += ChooseKind;
        // The numbers 1 to 3 tell CheckNumberDropdown which Num field to set. Each pass has its
        // own index variable, so each handler keeps its own number.
        foreach (var (picker, index) in new[] { (DrNum_1, 1), (DrNum_2, 2), (DrNum_3, 3) }) picker.Changed += digit => CheckNumberDropdown(index, digit);
        ScrMoney.Changed += ChangeValueScrollbarMoney;
        var left = new Column(22, new Row(16, txtLoaiDe, Date), KindButtons, txtHuongDan) { Align = Align.Start, Width = 660 };
        var right = new Column(20,
            Line("Số đánh", new Row(14, DrNum_1, DrNum_2, DrNum_3, txtSoDanh)),
            Line("Tổng tiền cược", txtTongTien),
            ScrMoney,
            Line("Tiền một con", txtTienCon),
            Line("Thắng mỗi lần về", txtTienThang),
            Theme.PrimaryButton("Đặt cược", ConFirmBet, 280).Named("btnXacNhan"))
        { Background = Looks.Well, Padding = new(32, 24), Width = 700 };
        // Built before it is added, and added after the main column so that it lies over it.
        PanelXacNhan = Confirmation();
        Add(new Column(24, Tabs, new Row(40, left, right) { Align = Align.Start }).Anchored(Anchor.Top));
        Add(PanelXacNhan);
    }

    /// <summary>
    /// The width of 636 is the right column's 700 less 32 of padding on both sides. The fixed
    /// caption width lines up the values.
    /// </summary>
    static Row Line(string caption, Node value) =>
        new(16, Theme.Muted(caption, 24).Wide(210).With(label => label.Align = Align.Start), value) { Width = 636, Justify = Align.Start };

    /// <summary>
    /// Only displays labels that ConFirmBet has filled, so it must be shown through that method.
    /// </summary>
    Node Confirmation() => new Modal(0.55f) { Stretch = Stretch.Parent, Shown = false }.Holding(new Column(18,
        Theme.Title("XÁC NHẬN ĐẶT CƯỢC", 34),
        Line("Loại cược", txtLoaiDeXacNhan),
        Line("Số đánh", txtSoDanhXacNhan),
        Line("Tiền cược", txtTongTienXacNhan),
        Line("Còn lại", txtConLaiXacNhan),
        new Row(30,
            Theme.CancelButton("Huỷ", () => SoundManager.ClickThen(OffPanelXacNhan)).AsCancel().Named("btnXacNhanHuy"),
            Theme.PrimaryButton("Xác nhận", SendLotteryInfoRequest).AsDefault().Named("btnXacNhanDat")))
    {
        Background = Looks.Dialog,
        Padding = new(48, 36),
        BlocksPointer = true,
    });
}
