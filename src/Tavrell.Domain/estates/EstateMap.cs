namespace Tavrell.Domain.Estates;

/// <summary>Turns the web service's list of a player's placed assets into the eight slots of an estate map.</summary>
/// <param name="catalogue">The goods of a type ("house", "shop" or "car") by catalogue id.</param>
public sealed class EstateMap(Func<string, IReadOnlyDictionary<string, My_Item>> catalogue)
{
    public const int SlotCount = 8;
    public const string DefaultHouse = "5dc03420e52b8e2d238b6045";
    public const string House = "house", Shop = "shop", Car = "car";
    const string PlacedAssets = "placed_assets";

    public static string TypeAt(int slot) => slot switch { >= 1 and <= 5 => Shop, 6 or 7 => Car, _ => House };

    /// <summary>Refills the map. A player without an estate has the default house; an unreadable answer leaves every slot empty.</summary>
    public void Read(string? answer, IDictionary<int, Item_InMad> map)
    {
        map.Clear();
        var estate = JsonTree.Parse(answer);
        if (estate.Text == "false" || estate.Members.Any(member => member is { Key: PlacedAssets, Value.Exists: false }))
            HienThiMadMacDinh_Enemy(map);
        foreach (var asset in estate[PlacedAssets].Items)
        {
            if (asset["pos"].IntOrNull is not { } slot)
                continue;
            var (idTong, level) = (asset["id_asset"]["$id"].Text, asset["level"].Long);
            map[slot] = new Item_InMad(asset["id"].Text, idTong, level, GetDoanhThuByIDTong(idTong, level, TypeAt(slot)));
        }
        for (var slot = 0; slot < SlotCount; slot++)
            map.TryAdd(slot, new Item_InMad("", ""));
    }

    /// <summary>Revenue: a thousandth of the price in chips, rounded down, per level. 0 for goods not in the catalogue.</summary>
    public long GetDoanhThuByIDTong(string idTong, long level, string type) =>
        catalogue(type).TryGetValue(idTong, out var goods)
            ? (type == Car ? goods.gem * My_Item.ChipsPerGem : goods.chip) / 1000 * level
            : 0;

    static void HienThiMadMacDinh_Enemy(IDictionary<int, Item_InMad> map) => map[0] = new Item_InMad(DefaultHouse, DefaultHouse);
}
