using Microsoft.Extensions.Logging;
using Tavrell.Domain.Estates;

namespace Tavrell.Client;

/// <summary>What many screens need and nobody should fetch twice, reached as <c>DataHelper</c>.</summary>
public sealed class DataCaches
{
    readonly Dictionary<string, Sprite> dictSpriteBoderAvt = [];
    readonly Dictionary<string, Sprite> dictSpriteBoderAvt_Shop = [];
    readonly List<string> avatarDefaultList = [];

    /// <summary>The VIP level needed to throw each item.</summary>
    public Dictionary<int, int> DicItemBoom { get; } = [];

    /// <summary>The VIP packages, by level.</summary>
    public Dictionary<int, GoiVip> DicVipData { get; } = [];

    /// <summary>The moderators' names, by position.</summary>
    public Dictionary<int, string> DanhSachMod { get; } = [];

    /// <summary>Bought name colours, by player name.</summary>
    public Dictionary<string, string> UserColorChat { get; } = [];

    /// <summary>The protective item that each player holds, by account id.</summary>
    public Dictionary<string, int> DicThanBai { get; } = [];

    /// <summary>The upgrade factor of each estate level.</summary>
    public Dictionary<int, float> PhanTramDeNangCapSanPham { get; } = [];

    public Dictionary<string, BoderAvatar> DicDataBoderAvatar { get; } = [];

    /// <summary>Whether the border catalogue was read in this run; before, it is not known to be empty.</summary>
    public bool HasBorders { get; set; }

    public StarPlayer MasterThanBai { get; set; } = StarPlayer.None;

    public IReadOnlyList<AvoidItem> AvoidItems { get; private set; } = [];

    public ShopColor ShopColorItems { get; private set; } = ShopColor.None;

    /// <summary>The admin contact link; open it through <see cref="WebLinks"/>.</summary>
    public string ZALO_ADD { get; set; } = "";

    /// <summary>The news popup has been shown in this run.</summary>
    public bool FIST_NEW { get; set; }

    // The estate catalogue by goods id: all of it, then houses, shops and cars, picture names and asset points.
    public Dictionary<string, My_Item> DuLieuSanPham { get; } = [];
    public Dictionary<string, My_Item> DuLieuNha { get; } = [];
    public Dictionary<string, My_Item> DuLieuShop { get; } = [];
    public Dictionary<string, My_Item> DuLieuXe { get; } = [];
    public Dictionary<string, string> DuLieuTenImgTheoID { get; } = [];
    public Dictionary<string, int> DuLieuDiemTaiSan { get; } = [];
    public bool IsInitItemShop { get; set; }

    /// <summary>Whether a catalogue was read in this run; before, its lists are not known to be empty.</summary>
    public bool HasCatalogue { get; set; }

    // The player's assets and map, and the map of the player being visited.
    public Dictionary<string, My_Item_SoHuu> DuLieuSoHuu_V2 { get; } = [];
    public List<My_Item_SoHuu> Array_DuLieuSoHuu { get; } = [];
    public Dictionary<int, Item_InMad> DuLieuMap { get; } = [];
    public Dictionary<int, Item_InMad> DuLieuMap_Enemy { get; } = [];
    public int MY_DiemTaiSan { get; set; }

    /// <summary>The small border picture; the stock border for "-1" and for one that has not arrived.</summary>
    public Sprite GetBoderAvatar(string id)
    {
        if (dictSpriteBoderAvt.TryGetValue(id, out var picture)) return picture;
        if (id != "-1") Stage.Log.LogDebug("Border {Id} is not among the {Count} downloaded", id, dictSpriteBoderAvt.Count);
        return Sprite.Load("Icon/borderAvatar");
    }

    public Sprite? GetBoderAvatar_Shop(string id) => dictSpriteBoderAvt_Shop.GetValueOrDefault(id);

    public IReadOnlyDictionary<string, Sprite> GetBoderAvatars() => dictSpriteBoderAvt;

    public void AddBoderAvatar(string id, Sprite picture) => dictSpriteBoderAvt[id] = picture;

    public void AddBoderAvatar_Shop(string id, Sprite picture) => dictSpriteBoderAvt_Shop[id] = picture;

    /// <summary>The VIP badge; one picture serves every level.</summary>
    public Sprite GetVip() => Sprite.Load("Avatar/avtBorder");

    public Sprite GetGoldItem(int id) => Sprite.Load($"SHOP/gold{Math.Clamp(id, 0, 6)}");

    /// <summary>The medal of ranks 1 to 5.</summary>
    public Sprite? GetIconAchive(int order) => order is >= 1 and <= 5 ? Sprite.Load($"Achivement/achiv{order}") : null;

    public void AddAvatar(string name)
    {
        if (!avatarDefaultList.Contains(name)) avatarDefaultList.Add(name);
    }

    public IReadOnlyList<string> GetAvatarList() => avatarDefaultList;

    /// <summary>Shows the stock avatar at once and the named one when it has been downloaded. Avatars are not cached.</summary>
    public void GetAvatar(string name, Picture image)
    {
        Stage.Log.LogDebug("Avatar {Name}", name.Split('?')[0]);
        image.Sprite = Sprite.Load("Avatar/avt");
        API.Instance.Load_Spr(API.AvatarUrl(name), image);
    }

    public void AddAvoidItem(JsonTree items) => AvoidItems = [.. items.Items.Select(AvoidItem.Read)];

    public void AddShopColor(JsonTree offer) => ShopColorItems = ShopColor.Read(offer);

    public string GetStringVipByStringVipPoint(string vipPoint) => Packed.Write(VipLevels.Of(Packed.ToLong(vipPoint) ?? 0));

    /// <summary>The value of estate goods at an upgrade level; 0 for goods that the catalogue lacks.</summary>
    public long TongGiaTri_CuaSanPham_TaiLevel(string idTong, long level) =>
        DuLieuSanPham.GetValueOrDefault(idTong)?.ValueAt(level, PhanTramDeNangCapSanPham) ?? 0;

    public Dictionary<string, My_Item> GoodsOf(string type) =>
        type switch { EstateMap.House => DuLieuNha, EstateMap.Shop => DuLieuShop, EstateMap.Car => DuLieuXe, _ => [] };

    public long GetGemByIDTong(string idTong, string type) => GoodsOf(type).GetValueOrDefault(idTong)?.gem ?? 0;

    /// <summary>Forgets the assets and both maps before they are fetched again. The catalogue stays loaded for the run.</summary>
    public void ClearData_TaiSan()
    {
        DuLieuSoHuu_V2.Clear();
        Array_DuLieuSoHuu.Clear();
        DuLieuMap.Clear();
        DuLieuMap_Enemy.Clear();
    }
}
