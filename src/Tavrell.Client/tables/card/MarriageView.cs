namespace Tavrell.Client.Tables;

/// <summary>A player alone, or as one of a couple with the partner's name.</summary>
public sealed class MarriageView : Row
{
    const int Man = 1, Woman = 2;
    const string SprMacDinh = "PlayerCard/MacDinh", SprNam = "PlayerCard/Nam", SprNu = "PlayerCard/Nu";

    readonly Picture imgUser = new Picture().Sized(92), img_NguoiTinh = new Picture().Sized(92);
    readonly Picture heart = new Picture("PlayerCard/Heart").Sized(34);
    readonly Label status = Theme.Muted();
    readonly Label TxtTenNguoiTinh = Theme.Name(170, 24, Align.Start);

    public MarriageView(float width) : base(gap: 16)
    {
        (Background, Size) = (Looks.Well, new(width, 124));
        AddRange(new Row(-10, imgUser, img_NguoiTinh).Holding(heart.Anchored(Anchor.Bottom, 0, -6)),
            new Column(0, status, TxtTenNguoiTinh) { Align = Align.Start });
    }

    /// <param name="Id_GioiTinh">1 for a man, 2 for a woman; anything else is unknown.</param>
    /// <param name="Ten_nguoitinh">Empty for a single player.</param>
    public void XuLy_DamCuoi(int Id_GioiTinh, string Ten_nguoitinh)
    {
        var married = Ten_nguoitinh != "";
        imgUser.Sprite = Id_GioiTinh == Man ? SprNam : Id_GioiTinh == Woman || married ? SprNu : SprMacDinh;
        img_NguoiTinh.Sprite = Id_GioiTinh == Man ? SprNu : SprNam;
        img_NguoiTinh.Shown = heart.Shown = TxtTenNguoiTinh.Shown = married;
        status.Text = married ? "Kết hôn với" : "Độc thân";
        TxtTenNguoiTinh.Text = Ten_nguoitinh;
    }
}
