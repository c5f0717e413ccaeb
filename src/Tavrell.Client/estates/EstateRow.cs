/*
 * Draws one asset as a tile in one of two modes, chosen by Init. A locked tile shows prices and
 * opens the purchase panel when tapped anywhere; an owned tile has no click of its own but offers
 * a use button and a second one that repairs or upgrades. The handlers only pass the row's ids and
 * texts on to the estate's PaneBuy, Mad or PaneUpdate. Each mode sets the parts that the other
 * shows or hides, so Init can be called again on the same row.
 */
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>
/// One asset of a list: an owned copy with its level, revenue and health, to place, upgrade or repair; or the catalogue's goods,
/// locked, with their prices, to buy.
/// </summary>
sealed class EstateRow : Button
{
    readonly EstateControll estate;
    readonly string kind;
    readonly Picture ImgItem = new Picture().Sized(200, 130), ImgClock = new Picture("Estate/Lock").Sized(34, 42);
    readonly Picture Img_DangDung = new Picture("Estate/InUse").Sized(44);
    readonly Label TxtNameItem = Theme.Name(230, 24), TxtLevel = Theme.Muted("", 22), TxtDoanhThu = Theme.Money("", 22);
    readonly Label TxtPoint = Theme.Muted("", 20);
    readonly Row _DiamonPrice, _ChipPrice;
    readonly Label TxtDiamonPrice = new("", 22, Palette.Gems, Weight.Bold), TxtChipPrice = Theme.Money("", 22);
    readonly ProgressBar Sli_Mau = new(200, 12, new Fill(Colours.Rgb(0x5FF0A8), Colours.Rgb(0x1E9A6C)));
    readonly TextButton Btn_SuDung, Btn_Nangcap;
    readonly Row Action;
    My_Item goods = new("", 0, 0);

    public EstateRow(EstateControll estate, string kind)
    {
        (this.estate, this.kind, Size, Background) = (estate, kind, new(262, 340), Looks.Plate with { Fill = Palette.Panel });
        _DiamonPrice = new Row(6, new Picture(Theme.GemPicture).Sized(26), TxtDiamonPrice);
        _ChipPrice = new Row(6, new Picture(Theme.ChipPicture).Sized(26), TxtChipPrice);
        Btn_SuDung = Theme.SecondaryButton("Sử dụng", null, 118, 56);
        Btn_Nangcap = Theme.PrimaryButton("Nâng cấp", null, 118, 56);
        Action = new Row(10, Btn_SuDung, Btn_Nangcap);
        var revenue = new Row(6, new Picture(Theme.ChipPicture).Sized(22), TxtDoanhThu);
        Add(new Column(6, new Node().Sized(200, 130).Holding(ImgItem), TxtNameItem, new Row(12, TxtLevel, TxtPoint), revenue, Sli_Mau,
            new Row(14, _DiamonPrice, _ChipPrice), Action).Anchored(Anchor.Top, 0, 12));
        Add(ImgClock.Anchored(Anchor.TopRight, 14, 12));
        Add(Img_DangDung.Anchored(Anchor.TopLeft, 12, 12));
    }

    public string MyIdTong { get; private set; } = "";

    public string MyId_Rieng { get; private set; } = "";

    public bool IsClock { get; private set; } = true;

    public string MyLevel { get; private set; } = "0";

    public long DoanhThuSauNangCap { get; private set; }

    public long mauhientai { get; private set; }

    public long mautong { get; private set; }

    public string UpgradeCaption => Btn_Nangcap.Text;

    bool IsCar => kind == EstateMap.Car;

    public void Init(My_Item item, bool locked, string level, string idRieng)
    {
        (goods, MyIdTong, MyId_Rieng, IsClock, MyLevel, Name) = (item, item.id, idRieng, locked, level, $"{kind} {item.ten}");
        if (item.img != "") API.Instance.Load_SprItem(item.img, ImgItem);
        TxtNameItem.Text = item.ten;
        TxtPoint.Text = $"{Packed.Write(item.diemtaisan)} điểm";
        // A level that does not parse to a number counts as 0, so the next level is then 1.
        var levelValue = Packed.ToInt(level) ?? 0;
        TxtLevel.Text = $"Level {level}";
        // Worked out now for one level up, so level "3" asks for the revenue of level 4;
        // BtnNangCap later passes the figure to the upgrade panel.
        DoanhThuSauNangCap = EstateBook.Valuer.GetDoanhThuByIDTong(item.id, levelValue + 1, kind);
        // Levels 0 and 1 show the goods' own Revenue_chip; from level 2 on the figure comes from
        // the valuer.
        TxtDoanhThu.Text = Utilities.GetStringMoneyByLong(
            levelValue < 2 ? item.Revenue_chip : EstateBook.Valuer.GetDoanhThuByIDTong(item.id, levelValue, kind));
        // Both start hidden, since only Owned turns them on; a row that turns locked thus keeps no
        // buttons or in-use mark.
        Img_DangDung.Shown = Action.Shown = false;
        if (locked) Locked();
        else Owned();
    }

    void Locked()
    {
        TxtDiamonPrice.Text = Utilities.GetStringMoneyByLong(goods.gem);
        TxtChipPrice.Text = Utilities.GetStringMoneyByLong(goods.chip);
        // A chip price of 0 hides the chip price, while the gem price is shown whatever its
        // amount.
        _ChipPrice.Shown = goods.chip != 0;
        _DiamonPrice.Shown = ImgClock.Shown = true;
        Sli_Mau.Shown = false;
        Clicked = BtnClockClick;
    }

    void Owned()
    {
        _DiamonPrice.Shown = _ChipPrice.Shown = ImgClock.Shown = false;
        // A copy missing from the cache counts as 0 of 0 health and as not placed, so it offers
        // use and upgrade, not repair.
        var owned = DataHelper.DuLieuSoHuu_V2.GetValueOrDefault(MyId_Rieng);
        (mauhientai, mautong) = (owned?.MauHienTai ?? 0, owned?.MauTong ?? 0);
        Sli_Mau.Shown = true;
        Sli_Mau.FillAmount = EstateSlot.ChangeSlider_Mau(mautong, 0, mauhientai);
        Img_DangDung.Shown = owned?.InMad == true;
        // The in-use mark and the use button exclude each other, so a copy already on the map
        // cannot be placed again from here.
        Btn_SuDung.Shown = !Img_DangDung.Shown;
        Action.Shown = true;
        // Removes the purchase handler that Locked sets on the whole tile; otherwise a tap on an
        // owned copy could still open the purchase panel.
        Clicked = null;
        Btn_SuDung.Clicked = BtnClick;
        // One button serves both actions, so a damaged copy must be repaired before this row
        // offers its upgrade: 80 of 100 gives "Sửa" and BtnSuaChua, 100 of 100 gives "Nâng cấp"
        // and BtnNangCap.
        var damaged = mauhientai < mautong;
        Btn_Nangcap.Text = damaged ? "Sửa" : "Nâng cấp";
        Btn_Nangcap.Clicked = damaged ? BtnSuaChua : BtnNangCap;
    }

    void BtnClockClick()
    {
        SoundManager.PlayClick();
        var info = kind == EstateMap.House ? EstateText.XuLyChuoiThongTin(goods.thongtin) : goods.thongtin;
        estate.PaneBuy.Init(MyIdTong, TxtNameItem.Text, info, goods.gem, goods.chip, goods.diemtaisan, goods.Revenue_chip);
        estate.PaneBuy.Show();
    }

    void BtnClick()
    {
        SoundManager.PlayClick();
        switch (kind)
        {
            case EstateMap.House:
                estate.Mad.ChangeHome(MyIdTong, MyId_Rieng);
                break;
            case EstateMap.Shop:
                estate.Mad.ChangeShop(MyIdTong, MyId_Rieng);
                break;
            default:
                estate.Mad.ChangeCar(MyIdTong, MyId_Rieng);
                break;
        }
    }

    void BtnNangCap()
    {
        SoundManager.PlayClick();
        // Level "4" gives 5, the same level that DoanhThuSauNangCap was worked out for in Init, so
        // the two figures in the panel agree.
        var next = Packed.Write((Packed.ToInt(MyLevel) ?? 0) + 1);
        estate.PaneUpdate.Init(MyIdTong, MyId_Rieng, TxtNameItem.Text, next, DoanhThuSauNangCap, kind, IsCar);
    }

    void BtnSuaChua()
    {
        SoundManager.PlayClick();
        estate.PaneUpdate.Init_SuaSanPham(MyIdTong, MyId_Rieng, TxtNameItem.Text, kind, IsCar);
    }
}
