/*
 * Holds the fixed catalogue of estate goods and works out what follows from an entry: its
 * description for the client, its full health at a level and its revenue on a place. The sums are
 * done by My_Item and EstateMap, fed from the entry and, for health, from Factors. EstateRegistry
 * stores only the entry's id with each copy, so names, prices and points are read from here at
 * each use, while level and health stay in the database.
 */
using Tavrell.Domain.Estates;

namespace Tavrell.DevServer.Estates;

/// <summary>One entry of the estate catalogue.</summary>
/// <param name="Points">Asset points.</param>
public sealed record EstateGoods(string Id, string Type, string Name, string Image, long Chip, long Gem, int Points, string Info)
{
    /// <summary>
    /// Built anew at each call, so a change to the returned item's own fields does not reach the
    /// catalogue.
    /// </summary>
    public My_Item Item => new(Id, Chip, Gem) { type = Type, ten = Name, img = Image, diemtaisan = Points };

    /// <summary>
    /// The default house costs 0 in both currencies; Buy and Furnish keep it out through this test.
    /// </summary>
    public bool ForSale => Id != EstateMap.DefaultHouse;
}

/// <summary>The houses, shops and cars for sale, and how far they can be upgraded.</summary>
public static class EstateCatalogueData
{
    /// <summary>The share of the price that each level adds to an asset's health; the first is unused, so the top level is 5.</summary>
    public static readonly string[] LevelFractions = ["0", "0.1", "0.2", "0.3", "0.4", "0.5"];

    /// <summary>
    /// Copies in the database refer to these entries by Id. If an id is removed or changed,
    /// EstateRegistry can no longer read those copies and they drop out of their owners' lists. A
    /// price of 0 means that the goods are not sold for that currency: the cars cost gems only.
    /// </summary>
    public static readonly IReadOnlyList<EstateGoods> All =
    [
        new(EstateMap.DefaultHouse, EstateMap.House, "Nhà tranh", "house_0.png", 0, 0, 0, "<p>Mái tranh vách đất.</p><p>Ai cũng bắt đầu từ đây.</p>"),
        new("66a1e0000000000000000101", EstateMap.House, "Nhà cấp bốn", "house_1.png", 20_000_000, 4, 20,
            "<p>Mái ngói đỏ, sân gạch.</p><p>Một tổ ấm vừa vặn.</p>"),
        new("66a1e0000000000000000102", EstateMap.House, "Nhà phố", "house_2.png", 80_000_000, 16, 80,
            "<p>Ba tầng mặt tiền.</p><p>Ban công trồng hoa.</p><p>Gần chợ, gần trường.</p>"),
        new("66a1e0000000000000000103", EstateMap.House, "Biệt thự", "house_3.png", 300_000_000, 60, 300,
            "<p>Cột đá, mái vàng.</p><p>Vườn rộng và hồ cá.</p><p>Ai đi qua cũng ngoái nhìn.</p>"),
        new("66a1e0000000000000000201", EstateMap.Shop, "Quán trà đá", "shop_1.png", 2_000_000, 1, 2, "Vài chiếc ghế nhựa bên đường."),
        new("66a1e0000000000000000202", EstateMap.Shop, "Tiệm bánh mì", "shop_2.png", 6_000_000, 2, 6, "Thơm lừng từ sáng sớm."),
        new("66a1e0000000000000000203", EstateMap.Shop, "Tiệm vàng", "shop_3.png", 30_000_000, 8, 30, "Vàng bạc đá quý, khách ra vào tấp nập."),
        new("66a1e0000000000000000204", EstateMap.Shop, "Siêu thị", "shop_4.png", 120_000_000, 30, 120, "Đủ mọi thứ, mở cửa cả ngày."),
        new("66a1e0000000000000000301", EstateMap.Car, "Xe máy", "car_1.png", 0, 2, 10, "Len lỏi mọi ngõ phố."),
        new("66a1e0000000000000000302", EstateMap.Car, "Xe hơi", "car_2.png", 0, 10, 50, "Bốn chỗ, máy lạnh mát rượi."),
        new("66a1e0000000000000000303", EstateMap.Car, "Xe thể thao", "car_3.png", 0, 40, 200, "Mui trần, đỏ rực, nhanh như gió."),
    ];

    /// <summary>
    /// Must stay below LevelFractions, since static fields are set in the order they are written.
    /// The invariant culture keeps "0.1" one tenth where the system's decimal sign is a comma.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, float> Factors =
        LevelFractions.Index().ToDictionary(entry => entry.Index, entry => float.Parse(entry.Item, System.Globalization.CultureInfo.InvariantCulture));

    public static int TopLevel => LevelFractions.Length - 1;

    public static EstateGoods? Find(string id) => All.FirstOrDefault(goods => goods.Id == id);

    public static object Describe(EstateGoods goods) => new
    {
        type = goods.Type,
        name = goods.Name,
        id = goods.Id,
        image = goods.Image,
        price = new { chip = Packed.Write(goods.Chip), gem = Packed.Write(goods.Gem), sale_chip = "0", sale_gem = "0" },
        revenue_chip = goods.Item.Revenue_chip,
        info = goods.Info,
        asset_point = goods.Points,
        stt = 1,
    };

    /// <summary>
    /// The registry stores this result with a bought or upgraded copy, so changed prices or
    /// fractions reach an existing copy only at its next upgrade.
    /// </summary>
    public static long MaxHealth(EstateGoods goods, long level) => goods.Item.ValueAt(level, Factors);

    /// <summary>What an asset earns at a level on the place it stands: the client's own rule.</summary>
    public static long Revenue(EstateGoods goods, long level, int pos) =>
        new EstateMap(type => All.Where(item => item.Type == type).ToDictionary(item => item.Id, item => item.Item))
            .GetDoanhThuByIDTong(goods.Id, level, EstateMap.TypeAt(pos));
}
