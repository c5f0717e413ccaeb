/*
 * Lists the VIP levels in a dialog of its own, lowest first. MoDanhSachVip builds the rows from
 * the shared VIP data at each opening, and DongDanhSachVip, which also serves the close button,
 * removes them before hiding.
 */
namespace Tavrell.Client.Account;

/// <summary>Every VIP level with its rewards, the player's own marked.</summary>
public sealed class VIP_Controll : Dialog
{
    /// <summary>
    /// The sum of the column widths in ItemVipControll: 80 + 120 + 300 + 210 + 190 + 160.
    /// </summary>
    const float RowWidth = 1060;

    static readonly string[] Headings = ["", "Cấp", "Yêu cầu", "Thưởng đạt mốc", "Thưởng ngày", "Thưởng nạp"];

    readonly Badge TxtVip = Badge.Vip();
    readonly Column Content = new(8);

    public VIP_Controll() : base("CÁC CẤP VIP")
    {
        CloseButton.Clicked = DongDanhSachVip;
        Body = new Column(
            12,
            new Row(12, Theme.Text("Cấp của bạn", 24), TxtVip),
            new Row(0, ItemVipControll.InColumns(Headings.Select(heading => Theme.Muted(heading)))),
            new ScrollView(Content).Sized(RowWidth + 24, 540));
    }

    public void MoDanhSachVip()
    {
        // Rows left from an earlier opening would otherwise be listed twice.
        Content.DestroyChildren();
        Content.AddRange(DataHelper.DicVipData.OrderBy(entry => entry.Key).Select(entry => RowOf(entry.Key, entry.Value)));
        if (DataHelper.DicVipData.Count == 0) Content.Add(Theme.Muted("Chưa có thông tin VIP.", 26));
        TxtVip.Text = MyInfo.MY_VIP;
        Show();
    }

    public void DongDanhSachVip()
    {
        Content.DestroyChildren();
        Hide();
    }

    static ItemVipControll RowOf(int level, GoiVip package)
    {
        var row = new ItemVipControll(package) { Background = Looks.ListRow(level) };
        // For a player at level 3, rows 1 and 2 keep the passed look, 3 is marked as owned and 4
        // upwards are locked.
        if (level == MyInfo.MY_ID_VIP) row.SoHuu();
        if (level > MyInfo.MY_ID_VIP) row.ChuaDatDuoc();
        return row;
    }
}
