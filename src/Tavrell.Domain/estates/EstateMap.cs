namespace Tavrell.Domain.Estates;

/// <summary>Turns the web service's list of placed assets into the eight places of an estate map, and values them.</summary>
/// <param name="catalogue">The goods of a kind ("house", "shop" or "car") by catalogue id.</param>
public sealed class EstateMap(Func<string, IReadOnlyDictionary<string, My_Item>> catalogue)
{
    public const int SlotCount = MapPosition.Count;
    public const string DefaultHouse = "5dc03420e52b8e2d238b6045";
    public const string House = "house", Shop = "shop", Car = "car";

    public static string TypeAt(int slot) => slot switch { >= 1 and <= 5 => Shop, 6 or 7 => Car, _ => House };

    /// <summary>The map of the default house and seven empty places.</summary>
    public static void HienThiMadMacDinh(IDictionary<int, Item_InMad> map)
    {
        map.Clear();
        map[0] = new Item_InMad(DefaultHouse, DefaultHouse);
        Complete(map);
    }

    /// <summary>Refills the map of another player; an answer that is no estate leaves the map as it was, and gives false.</summary>
    public bool Read(string? answer, IDictionary<int, Item_InMad> map)
    {
        if (UserEstate.Read(answer) is not { } estate) return false;
        Read(estate, map);
        return true;
    }

    public void Read(UserEstate estate, IDictionary<int, Item_InMad> map)
    {
        map.Clear();
        if (estate is { HasEstate: false } or { Placed: null })
        {
            HienThiMadMacDinh(map);
            return;
        }
        Place(estate.Placed, map);
        Complete(map);
    }

    /// <summary>Writes the listed places, valuing each by the kind of its place; the others keep what they hold.</summary>
    public void Place(IEnumerable<PlacedAsset> placed, IDictionary<int, Item_InMad> map)
    {
        foreach (var asset in placed)
            map[asset.Pos] = Slot(asset, TypeAt(asset.Pos));
    }

    public Item_InMad Slot(PlacedAsset asset, string type) => new(
        asset.Id, asset.IdTong, asset.Level, GetDoanhThuByIDTong(asset.IdTong, asset.Level, type), asset.Health, asset.MaxHealth);

    /// <summary>Revenue: a thousandth of the price in chips, rounded down, per level. 0 for other kinds and unknown goods.</summary>
    public long GetDoanhThuByIDTong(string idTong, long level, string type) =>
        type is House or Shop or Car && catalogue(type).TryGetValue(idTong, out var goods)
            ? Saturating.Multiply((type == Car ? goods.GemsInChips : goods.chip) / 1000, level)
            : 0;

    static void Complete(IDictionary<int, Item_InMad> map)
    {
        for (var slot = 0; slot < SlotCount; slot++)
            map.TryAdd(slot, Item_InMad.Empty);
    }
}
