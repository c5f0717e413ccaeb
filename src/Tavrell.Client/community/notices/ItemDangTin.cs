namespace Tavrell.Client.Community;

/// <summary>A notice of the board, as the server sends it.</summary>
public sealed record Notice(string CreatedDate, string Message, int Vip, string UserName)
{
    public static Notice Of(DataObject notice) => new(notice.GetString("created_date") ?? "", notice.GetString("message") ?? "",
        notice.GetInt("vip"), notice.GetString("username") ?? "");
}

/// <summary>One notice: who posted it, at which VIP level and when, over its text.</summary>
public sealed class ItemDangTin : Column
{
    public const float RowWidth = 1080;

    public ItemDangTin(Notice notice) : base(6)
    {
        (Background, Padding, Width, Align) = (Looks.Plate, new(22, 12), RowWidth, Align.Start);
        var txtNguoiDang = Theme.Name(520, 26, Align.Start)
            .With(label => (label.Text, label.Weight, label.Color) = (notice.UserName, Weight.Bold, Palette.Money));
        var txtVip = Badge.Vip("Vip" + Packed.Write(notice.Vip));
        var txtDate = Theme.Muted("Đăng Ngày:" + notice.CreatedDate, 21);
        var txtNoiDung = Theme.Paragraph(notice.Message, RowWidth - 44, 25, Align.Start);
        AddRange(new Row(14, txtNguoiDang, txtVip, new Node().Growing(), txtDate).Wide(RowWidth - 44), txtNoiDung);
    }
}
