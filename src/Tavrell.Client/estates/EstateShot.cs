/*
 * Plays a decided shot on the map of the viewed estate. The constructor builds the effects once
 * and they are reused, while each shot adds a new bomb. Update_health_InfoItem_InMap_ById finds
 * the place that holds the copy, throws the bomb and runs one of two timed sequences, DungKhieng
 * for a shield or offfEffectChipWin for a hit. Both end in OpenPanelKetQua, which picks its words
 * by KetQuaBan and reads the winnings from TxtChipReceive, so that label must be filled before the
 * sequence ends.
 */
using Tavrell.Client.Tables;
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>
/// A pirate's shot at a place of the viewed estate, as the game server decided it: a bomb flies in, then a shield stops it, the
/// place is hit and loses health, or what stood there collapses. A result panel ends the shot.
/// </summary>
sealed class EstateShot
{
    const float FlightSeconds = 0.5f;
    static readonly ItemLook BombLook = new("Bomb", "Blast", Rise: 14);

    readonly MadControll map;
    readonly Picture eff_chinh, Khieng;
    readonly Node TamKhieng, ViTri_SinhBoom;
    readonly ItemNoNha ThanhMau, NoNha;
    readonly EstateResult PanelKetQua;

    public EstateShot(MadControll map)
    {
        this.map = map;
        var town = map.Town;
        // The bombs start 60 beyond half the town's height from its origin; a height of 800 would
        // give -460.
        ViTri_SinhBoom = town.Add(new Node().At(0, -MadControll.TownSize.Y / 2 - 60));
        TamKhieng = town.Add(new Node());
        eff_chinh = town.Add(new Picture("Estate/Hit").Sized(260).Hidden());
        Khieng = town.Add(new Picture("Estate/Shield").Sized(240).Hidden());
        ThanhMau = town.Add(new ItemNoNha("Estate/Health").Sized(200, 60).Hidden());
        NoNha = town.Add(new ItemNoNha("Estate/Collapse").Sized(300).Hidden());
        PanelKetQua = map.Add(new EstateResult(ClosePanelKetQua).Hidden());
        TxtChipReceive = new Label("", 26, Palette.Money, Weight.Heavy);
    }

    public Label TxtChipReceive { get; }

    /// <summary>
    /// -1 before the first shot, then 0 for a shield, 1 for a hit that leaves health and 2 for a
    /// collapse.
    /// </summary>
    public int KetQuaBan { get; private set; } = -1;

    public IPirateWheel? Wheel { get; set; }

    public Node? BtnCloseMap { get; set; }

    public Node? BtnClosePanel { get; set; }

    public EstateResult Result => PanelKetQua;

    /// <summary>The viewed map's records keep their values; only the place's look changes. An id on no place plays nothing.</summary>
    public void Update_health_InfoItem_InMap_ById(string idRieng, long mauhientai, long mautong, bool haveKhieng)
    {
        // A place without a record gives null here and so does not match.
        foreach (var place in MapPosition.All.Where(place => DataHelper.DuLieuMap_Enemy.GetValueOrDefault(place.Value)?.id == idRieng))
        {
            var slot = map.SlotAt(place);
            var entry = DataHelper.DuLieuMap_Enemy[place.Value];
            eff_chinh.Position = slot.Position;
            if (haveKhieng)
            {
                Khieng.Position = TamKhieng.Position = slot.Position;
                TaoBoom(TamKhieng, ChamVatThe: true);
                KetQuaBan = 0;
                map.Run(DungKhieng());
            }
            else
            {
                TaoBoom(slot, ChamVatThe: false);
                // Set before the sequence starts, because the panel reads it at the end: 40 health
                // left gives 1, and 0 left gives 2.
                KetQuaBan = mauhientai != 0 ? 1 : 2;
                map.Run(offfEffectChipWin(slot, entry, mauhientai, mautong, collapsed: mauhientai == 0));
            }
        }
    }

    public void ClosePanelKetQua()
    {
        PanelKetQua.Shown = false;
        PanelKetQua.TxtChipSauKhiBan.Text = "";
        Wheel?.CloseTaiSan();
        BtnClosePanel?.Shown = true;
    }

    void TaoBoom(Node obj_biNem, bool ChamVatThe)
    {
        BtnCloseMap?.Shown = false;
        BtnClosePanel?.Shown = false;
        var bomb = ViTri_SinhBoom.Add(new ItemBoomControll(BombLook) { Size = new(90) });
        // The target hangs under another parent than the bomb, so its position is passed in world
        // coordinates.
        bomb.Init(obj_biNem.WorldPosition);
        bomb.NemBoom(null, 5, FlightSeconds, ChamVatThe);
    }

    IEnumerable<Wait> DungKhieng()
    {
        Khieng.Shown = true;
        Khieng.Pop();
        // The shield comes up while the bomb is still in its 0.5 second flight and outlasts it.
        yield return Wait.Seconds(0.8);
        Khieng.Shown = false;
        OpenPanelKetQua();
    }

    /// <summary>
    /// The waits add up to 7 seconds before the panel for a plain hit (3 + 3 + 1) and 9.5 for a
    /// collapse, which adds 0.5 and 2.
    /// </summary>
    IEnumerable<Wait> offfEffectChipWin(EstateSlot slot, Item_InMad entry, long health, long max, bool collapsed)
    {
        yield return Wait.Seconds(3);
        if (collapsed)
        {
            ThanhMau.Position = slot.Position;
            // The share still shown must be read before EditInfo zeroes the slot below, or the bar
            // would have nothing to drain.
            ThanhMau.InitThanhMau(slot.HealthShown);
            yield return Wait.Seconds(0.5);
            NoNha.Position = slot.Position;
            NoNha.Init(slot);
            slot.EditInfo(0, 0, 0, 0, false);
            // Matches the cloud's full run: it starts to fade after 1.6 seconds and the fade takes
            // 0.4.
            yield return Wait.Seconds(2);
        }
        eff_chinh.Shown = true;
        eff_chinh.Pop();
        slot.ShakePosition(10, 0.6f);
        yield return Wait.Seconds(3);
        eff_chinh.Shown = false;
        // Level and revenue come from the cached record, health and maximum from the shot itself;
        // a collapsed place is written with 0 health and its info hidden.
        slot.EditInfo(entry.Level, entry.DoanhThu, collapsed ? 0 : health, max, shown: !collapsed);
        yield return Wait.Seconds(1);
        OpenPanelKetQua();
    }

    void OpenPanelKetQua()
    {
        PanelKetQua.Show(KetQuaBan switch
        {
            2 => $"ĐÃ BẮN SẬP ĐƯỢC CĂN CỨ ĐỊCH BẠN NHẬN ĐƯỢC 30% GIÁ TRỊ CĂN CỨ ẤY: {TxtChipReceive.Text} CHIP.",
            1 => $"BẠN THU ĐƯỢC {TxtChipReceive.Text} CHIP SAU LƯỢT BẮN NÀY.",
            _ => "ĐÁNG GHÉT!!! KHU NHÀ NÀY ĐÃ CÓ KHIÊNG BẢO VỆ...",
        }, destroyed: KetQuaBan == 2);
    }
}

/// <summary>The health bar that drains over a place, and the cloud in which a collapsing asset vanishes.</summary>
sealed class ItemNoNha(Sprite look) : Picture(look)
{
    /// <summary>
    /// Set by Init alone, so it stays null in the instance that only drains health.
    /// </summary>
    EstateSlot? Img_item_nha;

    /// <summary>The collapse: the asset sinks into its cloud and leaves the empty lot.</summary>
    public void Init(EstateSlot _img_item_nha)
    {
        Img_item_nha = _img_item_nha;
        (Shown, Opacity) = (true, 1);
        this.Scaled(0.4f).ScaleTo(1.15f, 0.8f, Ease.OutBack);
        _img_item_nha.Picture.ScaleTo(new Vector2(1.1f, 0.1f), 0.8f, Ease.InQuad);
        // Fires as both 0.8 second scalings end, so the asset is swapped for the empty lot when it
        // is flattest and the cloud largest.
        this.After(0.8, MatNha);
        this.After(1.6, An);
    }

    /// <summary>The health that the shot leaves runs out.</summary>
    public void InitThanhMau(float share)
    {
        (Shown, Opacity, Scale) = (true, 1, new Vector2(1));
        // A share of 0.6 starts the bar at 0.6 and empties it in 0.45 seconds, just before the
        // fade begins at 0.5.
        FillAmount = share;
        this.TweenValue(share, 0, 0.45f, value => FillAmount = (float)value);
        this.After(0.5, An);
    }

    public void MatNha()
    {
        Img_item_nha?.ShowFrame();
        // Undoes the squash to a tenth of the height, which would otherwise flatten whatever this
        // picture shows next.
        Img_item_nha?.Picture.Scaled(1);
    }

    /// <summary>
    /// Leaves the opacity at 0, which is why both Init methods set it back to 1.
    /// </summary>
    public void An() => this.FadeTo(0, 0.4f).Then(() => Shown = false);
}
