namespace Tavrell.Client.Account;

/// <summary>Every VIP level with its rewards, the player's own marked.</summary>
public sealed class VIP_Controll : Dialog
{
    const float RowWidth = 1060;
    const string HinhSoHuu = "Account/VipOwn", HinhChuaDatDuoc = "Account/VipLocked";

    static readonly string[] Headings = ["", "Cấp", "Yêu cầu", "Thưởng đạt mốc", "Thưởng ngày", "Thưởng nạp"];

    readonly Badge TxtVip = Badge.Vip();
    readonly Column Content = new(8);

    public VIP_Controll() : base("CÁC CẤP VIP")
    {
        CloseButton.Clicked = DongDanhSachVip;
        Body = new Column(
            12,
            new Row(12, Theme.Text("Cấp của bạn", 24), TxtVip),
            Columns([.. Headings.Select(heading => Theme.Muted(heading))]),
            new ScrollView(Content).Sized(RowWidth + 24, 540));
    }

    public void MoDanhSachVip()
    {
        Content.DestroyChildren();
        Content.AddRange(DataHelper.DicVipData.OrderBy(entry => entry.Key).Select(entry => ItemVipControll(entry.Key, entry.Value)));
        if (DataHelper.DicVipData.Count == 0) Content.Add(Theme.Muted("Chưa có thông tin VIP.", 26));
        TxtVip.Text = MyInfo.MY_VIP;
        Show();
    }

    public void DongDanhSachVip()
    {
        Content.DestroyChildren();
        Hide();
    }

    static Row ItemVipControll(int level, GoiVip package)
    {
        static string Amount(string text, string unit = "") =>
            Packed.ToLong(text) is { } value ? Utilities.GetStringMoneyByLong(value) + unit : "";
        var (isOwn, isAhead) = (level == MyInfo.MY_ID_VIP, level > MyInfo.MY_ID_VIP);
        var row = Columns(
            new Picture(isOwn ? HinhSoHuu : isAhead ? HinhChuaDatDuoc : "Account/VipPassed") { Height = 48 },
            Theme.Strong(package.TenVIP),
            new Label("VIP Point: " + package.MinPoint, 24, isAhead ? Colours.Rgb(0x928282) : Palette.Text),
            Theme.Money(Amount(package.ThuongDatMoc)),
            Theme.Money(Amount(package.ThuongNgay)),
            Theme.Text(Amount(package.ThuongPhanTram, " %")));
        (row.Height, row.Background) = (66, isOwn ? Looks.Selected : Looks.ListRow(level));
        return row;
    }

    static Row Columns(params Node[] cells) => new(0, cells.Zip([80, 120, 300, 210, 190, 160], (cell, width) => cell.Wide(width)));
}
