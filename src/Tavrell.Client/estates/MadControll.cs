using Microsoft.Extensions.Logging;
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>What the estate screen that holds a map does for it.</summary>
public interface IEstateHost
{
    void CloseItemScroll();

    void OpenBtnController();

    void CapNhatLEFT();
}

/// <summary>
/// An estate at a glance: a small town of one house, five shops and two cars. It shows the player's own estate, another
/// player's, or a victim's for the pirate wheel to shoot at.
/// </summary>
public sealed class MadControll : Node
{
    /// <summary>The size that the town is drawn at; other sizes scale it.</summary>
    public static readonly Vector2 TownSize = new(1040, 560);

    static readonly (Vector2 Spot, Vector2 Size)[] Places =
    [
        (new(-318, 12), new(300, 250)),
        (new(-52, 132), new(176, 150)), (new(146, 132), new(176, 150)), (new(344, 132), new(176, 150)),
        (new(46, -34), new(176, 150)), (new(244, -34), new(176, 150)),
        (new(-150, -192), new(210, 110)), (new(210, -192), new(210, 110)),
    ];

    readonly EstateSlot[] slots;
    readonly string[] ids = new string[MapPosition.Count];
    readonly Label shieldCount = new("0", 24, Palette.Text, Weight.Heavy);
    string viewing = "";

    // Whose estate the map shows, once an answer for that player has been drawn; null for the own map or none.
    string? drawnFor;
    Action<string>? CallBackItemClick;

    /// <param name="width">The map keeps the town's proportions.</param>
    public MadControll(float width = 1040)
    {
        Size = TownSize * (width / TownSize.X);
        Town = Add(new Picture("Estate/Grounds") { Size = TownSize }.Scaled(width / TownSize.X));
        slots = [.. MapPosition.All.Select(place => Town.Add(new EstateSlot(place, Places[place.Value].Size)))];
        foreach (var slot in slots)
        {
            slot.Position = Places[slot.Place.Value].Spot;
            slot.Clicked = () => SlotTapped(slot.Place);
        }
        Array.Fill(ids, "");
        Town.Add(new Row(6, new Picture("Estate/Shield").Sized(34), shieldCount)
        {
            Background = Looks.Pill,
            Padding = new(12, 4),
            Name = "Shield",
        }.Anchored(Anchor.TopLeft, 18, 16));
        Shot = new EstateShot(this);
    }

    /// <summary>The drawn town, in the coordinates of <see cref="TownSize"/>.</summary>
    public Picture Town { get; }

    public IReadOnlyList<EstateSlot> Slots => slots;

    /// <summary>The estate screen that holds the player's own map; null elsewhere.</summary>
    public IEstateHost? estateControll { get; set; }

    /// <summary>A tap on a place of the own map, numbered as the estate screen's controls are.</summary>
    public event Action<SlotControl>? SlotClicked;

    /// <summary>Taps on the own map reach <see cref="SlotClicked"/>; other players' maps are only looked at.</summary>
    public bool IsOwnMap { get; private set; }

    /// <summary>The victim's map of the pirate wheel: a tap reports the id of what stands there.</summary>
    public bool IsPirate => CallBackItemClick is not null;

    /// <summary>The shop place (1 to 5) and car place (1 or 2) tapped last.</summary>
    public int ID_ShopToChange { get; set; }

    public int ID_CarToChange { get; set; }

    public string ID_House => ids[0];

    public string txtShield => shieldCount.Text;

    internal EstateShot Shot { get; }

    /// <summary>The chips that the last shot took, as the pirate wheel writes them ("+1.5M"); the result quotes it.</summary>
    public Label TxtChipReceive => Shot.TxtChipReceive;

    /// <summary>The last shot: -1 none yet, 0 stopped by a shield, 1 a hit, 2 a collapse.</summary>
    public int KetQuaBan => Shot.KetQuaBan;

    /// <summary>The pirate wheel, told when the player closes a shot's result.</summary>
    public IPirateWheel? FortuneWheel { get => Shot.Wheel; set => Shot.Wheel = value; }

    /// <summary>The host's close controls, hidden while a bomb flies.</summary>
    public Node? BtnCloseMap { get => Shot.BtnCloseMap; set => Shot.BtnCloseMap = value; }

    public Node? BtnClosePanel { get => Shot.BtnClosePanel; set => Shot.BtnClosePanel = value; }

    public string IdAt(MapPosition place) => ids[place.Value];

    public EstateSlot SlotAt(MapPosition place) => slots[place.Value];

    /// <summary>Draws the player's own estate from the run's caches.</summary>
    public void Init()
    {
        (IsOwnMap, drawnFor) = (true, null);
        ClouseItemInfo();
        UpdateShield(MyInfo.KHIEN_PIRATE);
        foreach (var place in MapPosition.All)
        {
            var entry = DataHelper.DuLieuMap.GetValueOrDefault(place.Value) ?? Item_InMad.Empty;
            ids[place.Value] = place == MapPosition.House && entry.IsEmpty ? EstateMap.DefaultHouse : entry.id;
            var owned = DataHelper.DuLieuSoHuu_V2.GetValueOrDefault(ids[place.Value]);
            Draw(place, owned?.idTong ?? (ids[place.Value] == EstateMap.DefaultHouse ? EstateMap.DefaultHouse : ""), entry);
        }
        CheckShop();
        CheckCar();
    }

    /// <summary>Fetches and draws another player's estate. An answer for a player no longer asked for is dropped.</summary>
    /// <param name="drawn">Runs once an answer that reads as an estate has been drawn.</param>
    public void XemTaiSan(string idUser, Action? drawn = null)
    {
        ClouseItemInfo();
        viewing = idUser;
        API.Instance.RequestVatPham_SoHuu_Enemy(idUser, answer => RspLayDuLieuVatPham_SoHuu(idUser, answer, drawn));
    }

    /// <summary>Draws the viewed estate that <see cref="DataHelper"/>'s viewed map holds; its caller fills that map first.</summary>
    public void XemNha()
    {
        (IsOwnMap, drawnFor) = (false, null);
        ClouseItemInfo();
        foreach (var place in MapPosition.All)
        {
            var entry = DataHelper.DuLieuMap_Enemy.GetValueOrDefault(place.Value) ?? Item_InMad.Empty;
            ids[place.Value] = place == MapPosition.House && entry.IsEmpty ? EstateMap.DefaultHouse : entry.id;
            Draw(place, ids[place.Value] == EstateMap.DefaultHouse ? EstateMap.DefaultHouse : entry.idTong, entry);
        }
        foreach (var slot in slots)
            slot.PlusShown = false;
    }

    public void UpdateShield(int value) => shieldCount.Text = Packed.Write(value);

    /// <summary>Writes one place's plaque; a number off the map changes nothing.</summary>
    public void EditInfoItemInMad(int Vitri, long level, long doanhthu, long mauhientai, long mautong, bool trangthai)
    {
        if (new MapPosition(Vitri).IsOnMap) slots[Vitri].EditInfo(level, doanhthu, mauhientai, mautong, trangthai);
    }

    public void ClouseItemInfo()
    {
        foreach (var slot in slots)
            slot.HideInfo();
    }

    /// <summary>A "+" on each empty shop place of the own map.</summary>
    public void CheckShop() => MarkEmpty(EstateMap.Shop);

    public void CheckCar() => MarkEmpty(EstateMap.Car);

    public long GetDoanhThuByIDTong(string idTong, long level, string type) => EstateBook.Valuer.GetDoanhThuByIDTong(idTong, level, type);

    /// <summary>Enters target-picking: a tap passes the id of what stands on the place, "" for an empty one.</summary>
    public void AddCallBackClickItem(Action<string> callbackItemClick) => CallBackItemClick = callbackItemClick;

    /// <summary>A click numbered as the pirate wheel counts places.</summary>
    public void CallBackEstateClick(int type) =>
        CallBackItemClick?.Invoke(new PirateClick(type).Position is { } place ? ids[place.Value] : "");

    /// <summary>Plays a shot at a copy of the viewed estate; see <see cref="EstateShot"/>.</summary>
    public void TruMauNhaBitanCong(string idRieng, long curHealth, long curMaxHealth, bool Khieng) =>
        Update_health_InfoItem_InMap_ById(idRieng, curHealth, curMaxHealth, enemy: true, haveKhieng: Khieng);

    /// <summary>On the viewed map, plays a shot; on the own map, only rewrites the health of the place that holds the copy.</summary>
    public void Update_health_InfoItem_InMap_ById(string idRieng, long mauhientai, long mautong, bool enemy, bool haveKhieng)
    {
        if (enemy)
            Shot.Update_health_InfoItem_InMap_ById(idRieng, mauhientai, mautong, haveKhieng);
        else if (DataHelper.PlaceOf(idRieng) is { } place && DataHelper.DuLieuMap[place.Value] is var entry)
            EditInfoItemInMad(place.Value, entry.Level, entry.DoanhThu, mauhientai, mautong, true);
    }

    public void ClosePanelKetQua() => Shot.ClosePanelKetQua();

    /// <summary>Places an owned house on the map; placing the one already there sends level 0.</summary>
    public void ChangeHome(string IdTong, string id) => Place(MapPosition.House, IdTong, id);

    /// <summary>Places an owned shop on the shop place tapped last.</summary>
    public void ChangeShop(string IdTong, string Id)
    {
        if (new SlotControl(EstateMap.Shop, ID_ShopToChange).Position is { } place) Place(place, IdTong, Id);
        else estateControll?.CloseItemScroll();
    }

    public void ChangeCar(string IdTong, string Id)
    {
        if (new SlotControl(EstateMap.Car, ID_CarToChange).Position is { } place) Place(place, IdTong, Id);
        else estateControll?.CloseItemScroll();
    }

    /// <summary>Leaves the place as it is and goes back to the map's controls.</summary>
    public void DontChange()
    {
        estateControll?.CloseItemScroll();
        estateControll?.OpenBtnController();
    }

    /// <summary>Empties a place on the service, for a copy that is no longer owned.</summary>
    public void ClearPlace(MapPosition place) =>
        API.Instance.RequestDatVatPhamTrenMad("", place.Value, "", "", answer => RspDatVatPhamTrenMad(answer));

    internal void RspLayDuLieuVatPham_SoHuu(string idUser, string answer, Action? drawn = null)
    {
        if (IsDestroyed || idUser != viewing) return;
        // A fetch that failed or could not be read leaves the map drawn of that same player as it was; another player's shows
        // nothing, neither an estate of his nor the one drawn before.
        if (UserEstate.Fetch(answer).Value is not { } estate)
        {
            Stage.Log.LogWarning("The estate of {Player} could not be read", idUser);
            if (drawnFor != idUser) Blank();
            return;
        }
        if (estate.HasEstate) UpdateShield(estate.Shield ?? 0);
        EstateBook.Valuer.Read(estate, DataHelper.DuLieuMap_Enemy);
        XemNha();
        drawnFor = idUser;
        drawn?.Invoke();
    }

    void Blank()
    {
        DataHelper.DuLieuMap_Enemy.Clear();
        shieldCount.Text = "";
        foreach (var slot in slots)
        {
            ids[slot.Place.Value] = "";
            slot.ShowGoods("");
            slot.HideInfo();
            slot.PlusShown = false;
        }
        drawnFor = null;
    }

    void Draw(MapPosition place, string idTong, Item_InMad entry)
    {
        var slot = slots[place.Value];
        slot.ShowGoods(idTong);
        slot.EditInfo(entry.Level, entry.DoanhThu, entry.MauHienTai, entry.MauTong, shown: idTong is not ("" or EstateMap.DefaultHouse));
    }

    void MarkEmpty(string kind)
    {
        foreach (var slot in slots.Where(slot => slot.Place.Kind == kind && slot.Place != MapPosition.House))
            slot.PlusShown = IsOwnMap && ids[slot.Place.Value] == "";
    }

    void SlotTapped(MapPosition place)
    {
        if (IsPirate)
            CallBackEstateClick(place.Click.Value);
        else if (IsOwnMap)
            SlotClicked?.Invoke(place.Control);
    }

    // The picture changes at once; a refusal puts back what stood there and who stood where.
    void Place(MapPosition place, string idTong, string id)
    {
        estateControll?.CloseItemScroll();
        var slot = place.Value;
        var (previous, previousGoods) = (ids[slot], SlotGoods(place));
        var owned = DataHelper.DuLieuSoHuu_V2.GetValueOrDefault(id);
        var before = DataHelper.DuLieuSoHuu_V2.GetValueOrDefault(previous);
        var (ownedWas, beforeWas) = (owned?.InMad, before?.InMad);
        var level = place == MapPosition.House ? 0 : owned?.Level ?? 0;
        if (place == MapPosition.House ? owned is { InMad: false } : previous != id)
        {
            level = owned?.Level ?? level;
            owned?.InMad = true;
            before?.InMad = false;
        }
        ids[slot] = id;
        MarkEmpty(place.Kind);
        slots[slot].ShowGoods(idTong);
        API.Instance.RequestDatVatPhamTrenMad(id, slot, idTong, Packed.Write(level), answer =>
        {
            if (RspDatVatPhamTrenMad(answer)) return;
            ids[slot] = previous;
            owned?.InMad = ownedWas ?? false;
            before?.InMad = beforeWas ?? false;
            MarkEmpty(place.Kind);
            Draw(place, previousGoods, DataHelper.DuLieuMap.GetValueOrDefault(slot) ?? Item_InMad.Empty);
        });
        estateControll?.OpenBtnController();
    }

    string SlotGoods(MapPosition place) =>
        ids[place.Value] == EstateMap.DefaultHouse ? EstateMap.DefaultHouse
        : DataHelper.DuLieuSoHuu_V2.GetValueOrDefault(ids[place.Value])?.idTong ?? "";

    /// <summary>Applies a placement answer to the own map; false when it was refused or unreadable.</summary>
    bool RspDatVatPhamTrenMad(string answer)
    {
        if (IsDestroyed) return true;
        var deal = EstateDeal.Read(answer);
        if (deal is { Success: true })
        {
            DataHelper.ApplyPlacement(deal.Placed);
            foreach (var placed in deal.Placed)
            {
                var entry = DataHelper.DuLieuMap[placed.Pos];
                EditInfoItemInMad(placed.Pos, entry.Level, entry.DoanhThu, entry.MauHienTai, entry.MauTong, !entry.IsEmpty);
            }
        }
        else
        {
            Stage.Log.LogInformation("Placement refused: {Message}", deal?.Msg ?? "no answer");
        }
        estateControll?.CapNhatLEFT();
        return deal is { Success: true };
    }
}
