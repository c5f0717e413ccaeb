/*
 * Offers two modes on one panel, an upgrade paid in gems and a repair paid in chips, each for one
 * owned copy. Init or Init_SuaSanPham calls Open to switch the visible controls, then fills in the
 * price and health. The matching button checks the balance, takes a working hold and sends the
 * request with the copy's id. The answer releases the hold and goes through Applied, which writes
 * the balances or shows the refusal. On success the cached copy is updated first, and Finish then
 * refreshes either the map place or the list of assets.
 */
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>Raises an owned copy one level for gems, or mends a damaged one for chips.</summary>
sealed class UpdateItem : InnerPanel
{
    const string TopReached = "Vật phẩm đã đạt cấp cao nhất.";

    readonly EstateControll estate;
    readonly Picture ImgItem = new Picture().Sized(280, 200);
    readonly Label TxtNameItem = Theme.Title("", 34), TxtLevelUp = Theme.Strong(), TxtDoanhThu = Theme.Money();
    readonly Label TxtDiamonPrice = new("", 26, Palette.Gems, Weight.Bold), TxtChipPrice = Theme.Money();
    readonly Label TxtMau = Theme.Paragraph("", 460, 22), TxtHealth = Theme.Strong("", 22);
    readonly ProgressBar healthBar = new(160, 14, Palette.Red);
    /// <summary>
    /// These rows belong to one mode or the other; Open decides which are visible.
    /// </summary>
    readonly Row upgradeFacts, gemPrice, chipPrice, TopLevel;
    readonly TextButton BtnGEM, BtnCHIP;
    readonly EstateAlert Alert = new();

    public UpdateItem(EstateControll estate) : base(new(960, 540), new(177, -12))
    {
        (this.estate, Name) = (estate, "PaneUpdate");
        upgradeFacts = new Row(24, Fact("Icon/Up", "Lên cấp", TxtLevelUp), Fact("Icon/Coins", "Doanh thu", TxtDoanhThu));
        gemPrice = Fact(Theme.GemPicture, "Giá GEM", TxtDiamonPrice);
        chipPrice = Fact(Theme.ChipPicture, "Giá sửa", TxtChipPrice);
        TopLevel = new Row(10, Theme.Muted("Máu", 22).Wide(60), healthBar, TxtHealth);
        BtnGEM = Theme.PrimaryButton("Nâng cấp", MuaBangGem, 250);
        BtnCHIP = Theme.PrimaryButton("Sửa", SuaNhaBangGem, 250);
        var facts = new Column(14, TxtNameItem, TopLevel, upgradeFacts, gemPrice, chipPrice, TxtMau) { Width = 480, Align = Align.Start };
        Panel.Add(new Column(26, new Row(36, new Node { Background = Looks.Well, Size = new(320, 240) }.Holding(ImgItem), facts), new Row(0, BtnGEM, BtnCHIP)));
        Panel.Add(Theme.RoundButton("Icon/Close", BtnBackOnClick, 60).Anchored(Anchor.TopRight, -16, -16));
        Add(Alert);
    }

    public string MyId { get; private set; } = "";

    /// <summary>
    /// Identifies the owned copy, both as the key into the owned cache and in the requests; MyId
    /// names its kind of goods in the catalogue.
    /// </summary>
    public string MyId_Rieng { get; private set; } = "";

    public string Type { get; private set; } = "";

    /// <summary>
    /// Holds gems after Init and chips after Init_SuaSanPham, so it may only be compared with the
    /// balance of the mode that is open.
    /// </summary>
    public long GiaNangCap { get; private set; }

    public long MyDoanhThu { get; private set; }

    /// <summary>
    /// Written by Init alone; opening a repair leaves the value of the last upgrade.
    /// </summary>
    public long MauSauNangCap { get; private set; }

    public string AlertText => Alert.Text;

    /// <summary>The upgrade to the next level; cars are priced from their gems.</summary>
    public void Init(string idTong, string idRieng, string name, string level, long doanhthu, string kind, bool byGems)
    {
        Open(idTong, idRieng, name, kind, repair: false);
        MyDoanhThu = doanhthu;
        (TxtLevelUp.Text, TxtDoanhThu.Text) = (level, Utilities.GetStringMoneyByLong(doanhthu));
        // The text passed in is the level to reach, not the present one; text that is no number
        // counts as 0.
        var next = Packed.ToInt(level) ?? 0;
        // Null when the goods are not in the catalogue or give no price for that level; both cases
        // are shown as the top level reached.
        var price = DataHelper.GoodsOf(kind).GetValueOrDefault(idTong)?.UpgradePrice(next, DataHelper.PhanTramDeNangCapSanPham, byGems);
        GiaNangCap = price ?? 0;
        TxtDiamonPrice.Text = Utilities.GetStringMoneyByLong(GiaNangCap);
        MauSauNangCap = DataHelper.TongGiaTri_CuaSanPham_TaiLevel(idTong, next);
        var health = DataHelper.DuLieuSoHuu_V2.GetValueOrDefault(idRieng)?.MauHienTai ?? 0;
        TxtMau.Text = price is null
            ? TopReached
            : $"Lượng Máu tăng từ {Utilities.GetStringMoneyByLong(health)} ===>> {Utilities.GetStringMoneyByLong(MauSauNangCap)} máu";
        // Without a price the kept amount is 0, which any balance would cover, so the button has
        // to go.
        BtnGEM.Shown = price is not null;
    }

    /// <summary>The repair: half of the health missing, in chips.</summary>
    public void Init_SuaSanPham(string idTong, string idRieng, string name, string kind, bool byGems)
    {
        Open(idTong, idRieng, name, kind, repair: true);
        var owned = DataHelper.DuLieuSoHuu_V2.GetValueOrDefault(idRieng);
        GiaNangCap = My_Item.RepairPrice(owned?.MauHienTai ?? 0, owned?.MauTong ?? 0);
        TxtChipPrice.Text = Utilities.GetStringMoneyByLong(GiaNangCap);
        TxtHealth.Text = $"{Utilities.GetStringMoneyByLong(owned?.MauHienTai ?? 0)} / {Utilities.GetStringMoneyByLong(owned?.MauTong ?? 0)}";
        // With 300 health of 1200 the bar fills to 0.25; a copy missing from the cache has a
        // maximum of 0 and gives an empty bar.
        healthBar.FillAmount = EstateSlot.ChangeSlider_Mau(owned?.MauTong ?? 0, 0, owned?.MauHienTai ?? 0);
    }

    public void MuaBangGem()
    {
        SoundManager.PlayClick();
        if (MyInfo.GEM < GiaNangCap)
        {
            ThongBaoLoi("Bạn không đủ GEM nâng cấp vật phẩm này");
            return;
        }
        // The copy and level are captured before sending, because the panel's fields may describe
        // another copy when the answer comes. The level is read back from the label, so that text
        // must stay one that Packed can parse.
        var (hold, copy, level) = (estate.PanelWorking.Take("upgrade"), MyId_Rieng, Packed.ToLong(TxtLevelUp.Text) ?? 0);
        API.Instance.RequesNangCapVatPham(copy, answer =>
        {
            // Released before the answer is examined, so a refusal frees the screen just as a
            // success does.
            hold.Dispose();
            RspNangCapVatPham(answer, copy, level);
        });
    }

    public void SuaNhaBangGem()
    {
        SoundManager.PlayClick();
        if (MyInfo.CHIP < GiaNangCap)
        {
            ThongBaoLoi("Bạn không đủ CHIP sửa vật phẩm này");
            return;
        }
        // Only the copy is captured: a repair asks for no level.
        var (hold, copy) = (estate.PanelWorking.Take("repair"), MyId_Rieng);
        API.Instance.RequesSuaChuaVatPham(copy, answer =>
        {
            hold.Dispose();
            RspSuaChuaVatPham(answer, copy);
        });
    }

    public void ThongBaoLoi(string message) => ScreenWord.Tell(this, message, Alert.Show);

    /// <summary>Closing goes back to the map's places.</summary>
    public void BtnBackOnClick()
    {
        SoundManager.PlayClick();
        Shown = false;
        estate.OpenBtnController();
    }

    /// <summary>
    /// Runs before the callers write their own values. It hides the list, replaces the ids and
    /// picture, and clears any earlier alert, so nothing of the last copy shows through.
    /// </summary>
    void Open(string idTong, string idRieng, string name, string kind, bool repair)
    {
        estate.PanelScroll.Shown = false;
        (MyId, MyId_Rieng, Type) = (idTong, idRieng, kind);
        ImgItem.Sprite = null;
        if (DataHelper.DuLieuTenImgTheoID.GetValueOrDefault(idTong) is { Length: > 0 } file) API.Instance.Load_SprItem(file, ImgItem);
        TxtNameItem.Text = name;
        // This line and the next are exact opposites, so exactly one mode's controls and pay
        // button are visible.
        TopLevel.Shown = chipPrice.Shown = BtnCHIP.Shown = repair;
        upgradeFacts.Shown = gemPrice.Shown = TxtMau.Shown = BtnGEM.Shown = !repair;
        Alert.CloseAlert();
        Shown = true;
        Panel.Pop();
    }

    // The health and revenue follow the level that the answer gives, not the one shown when the panel opened. An accepted answer
    // that leaves out the copy or its level still upgraded the copy that was asked for, to the level that was asked for.
    void RspNangCapVatPham(string answer, string copy, long asked)
    {
        if (Applied(answer) is not { } deal) return;
        // Null when the copy is not in the cache; nothing is then written to it, and Finish takes
        // the branch that refills the list.
        var owned = DataHelper.DuLieuSoHuu_V2.GetValueOrDefault(deal.AssetId is "" ? copy : deal.AssetId);
        var level = deal.Level ?? asked;
        // If level 5 was asked for and the answer says 4, the maximum is that of level 4. Health
        // is set to the same figure, so an upgrade also mends the copy fully.
        var max = DataHelper.TongGiaTri_CuaSanPham_TaiLevel(owned?.idTong ?? MyId, level);
        if (owned is not null) (owned.Level, owned.MauHienTai, owned.MauTong) = (level, max, max);
        Finish(owned, level, max, max, "Nâng Cấp Thành Công!");
    }

    // A health that the answer leaves out stays as the copy had it.
    void RspSuaChuaVatPham(string answer, string copy)
    {
        if (Applied(answer) is not { } deal) return;
        var owned = DataHelper.DuLieuSoHuu_V2.GetValueOrDefault(deal.AssetId is "" ? copy : deal.AssetId);
        // Each figure falls back by itself: an answer with health 900 and no maximum, for a copy
        // whose maximum is 1200, gives 900 of 1200.
        var (health, max) = (deal.Health ?? owned?.MauHienTai ?? 0, deal.MaxHealth ?? owned?.MauTong ?? 0);
        if (owned is not null) (owned.MauHienTai, owned.MauTong) = (health, max);
        // A repair does not change the level, so the copy's own comes before the answer's.
        Finish(owned, owned?.Level ?? deal.Level ?? 0, health, max, "Sửa vật phẩm Thành Công!");
    }

    /// <summary>The deal of a success, its balances written; null after showing why it failed.</summary>
    EstateDeal? Applied(string answer)
    {
        if (EstateDeal.Read(answer) is not { Success: true } deal)
        {
            // Read a second time because the pattern above assigns no deal when it fails; an
            // unreadable answer or an empty message gets the general text.
            ThongBaoLoi(EstateDeal.Read(answer)?.Msg is { Length: > 0 } msg ? msg : "Giao dịch không thành công.");
            return null;
        }
        EstateMoney.Apply(deal.Chip, deal.Gem);
        return deal;
    }

    /// <summary>
    /// A copy standing on the map has its entry and plaque rewritten and the player returns to the
    /// map; any other copy is shown again in the list of its kind.
    /// </summary>
    void Finish(My_Item_SoHuu? owned, long level, long health, long max, string done)
    {
        if (owned is { InMad: true } && DataHelper.PlaceOf(owned.idRieng) is { } place)
        {
            var revenue = EstateBook.Valuer.GetDoanhThuByIDTong(owned.idTong, level, place.Kind);
            // Copies the entry with four values replaced, so the remaining ones, such as the id,
            // stay. It comes before the total is taken, which then finds the new revenue in the
            // map.
            DataHelper.DuLieuMap[place.Value] = DataHelper.DuLieuMap[place.Value] with
            {
                Level = level,
                DoanhThu = revenue,
                MauHienTai = health,
                MauTong = max,
            };
            DataHelper.TotalRevenue();
            estate.Alert(done);
            estate.PanelScroll.Shown = false;
            estate.Mad.EditInfoItemInMad(place.Value, level, revenue, health, max, true);
            estate.OpenBtnController();
        }
        else
        {
            estate.Alert(done + "\nMời bạn kiểm kho.");
            estate.PanelScroll.Refill(Type);
        }
        estate.CapNhatLEFT();
        Shown = false;
    }

    static Row Fact(Sprite icon, string caption, Label value) =>
        new(10, new Picture(icon).Sized(28), Theme.Muted(caption, 22).Wide(130), value);
}
