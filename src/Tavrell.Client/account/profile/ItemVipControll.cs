namespace Tavrell.Client.Account;

/// <summary>One level in the VIP list. It starts with the look of a level that the player has passed.</summary>
sealed class ItemVipControll : Row
{
    const string HinhSoHuu = "Account/VipOwn", HinhChuaDatDuoc = "Account/VipLocked";

    readonly Picture ImgVip = new("Account/VipPassed") { Height = 48 };
    readonly Label TxtYeuCau;

    public ItemVipControll(GoiVip package) : base(gap: 0)
    {
        Height = 66;
        TxtYeuCau = Theme.Text("VIP Point: " + package.MinPoint, 24);
        var txtTenVip = Theme.Strong(package.TenVIP);
        var txtThuongDatMoc = Theme.Money(Amount(package.ThuongDatMoc));
        var txtThuongNgay = Theme.Money(Amount(package.ThuongNgay));
        var txtThuongPhanTram = Theme.Text(Amount(package.ThuongPhanTram, " %"));
        AddRange(InColumns(ImgVip, txtTenVip, TxtYeuCau, txtThuongDatMoc, txtThuongNgay, txtThuongPhanTram));
    }

    public static IEnumerable<Node> InColumns(params IEnumerable<Node> cells) =>
        cells.Zip([80, 120, 300, 210, 190, 160], (cell, width) => cell.Wide(width));

    /// <summary>The player's own level.</summary>
    public void SoHuu() => (ImgVip.Sprite, Background) = (HinhSoHuu, Looks.Selected);

    /// <summary>A level not reached yet.</summary>
    public void ChuaDatDuoc() => (ImgVip.Sprite, TxtYeuCau.Color) = (HinhChuaDatDuoc, Colours.Rgb(0x928282));

    static string Amount(string text, string unit = "") =>
        Packed.ToLong(text) is { } value ? Utilities.GetStringMoneyByLong(value) + unit : "";
}
