namespace Tavrell.Domain.Estates;

/// <summary>A house, shop or car of the estate catalogue.</summary>
/// <param name="chip">The price in chips; 0 when the goods are sold for gems only.</param>
public sealed record My_Item(string id, long chip, long gem)
{
    public const long ChipsPerGem = 5_000_000;

    /// <summary>"house", "shop" or "car"; other kinds stay in the catalogue but on no map.</summary>
    public string type { get; init; } = "";

    public string ten { get; init; } = "";

    /// <summary>The description; a house's comes as paragraphs of markup.</summary>
    public string thongtin { get; init; } = "";

    /// <summary>The picture's file name in the web root's asset folder.</summary>
    public string img { get; init; } = "";

    public long chipsave { get; init; }

    public long gemsave { get; init; }

    public int diemtaisan { get; init; }

    /// <summary>What one level earns: a thousandth of the price in chips, a car's counted from its gems.</summary>
    public long Revenue_chip => (type == "car" ? GemsInChips : chip) / 1000;

    /// <summary>The chip price, or the gems in chips when there is none.</summary>
    public long BaseValue => chip != 0 ? chip : GemsInChips;

    public long GemsInChips => Saturating.Multiply(gem, ChipsPerGem);

    /// <summary>
    /// Full health at a level: the base value plus every upgrade up to it, summed in single precision level by level. A level
    /// without a factor adds nothing, so only the levels of the table are summed: a level from the wire may be in the billions.
    /// </summary>
    public long ValueAt(long level, IReadOnlyDictionary<int, float> upgradeFactors)
    {
        var price = (float)BaseValue;
        var upgrades = 0f;
        foreach (var step in upgradeFactors.Keys.Where(step => step >= 1 && step <= level).Order())
            upgrades += upgradeFactors[step] * price;
        return Saturating.Add(BaseValue, long.CreateSaturating(upgrades));
    }

    /// <summary>
    /// Gems to reach <paramref name="level"/>, null when no factor is known for it. Cars are priced from their gems; houses and
    /// shops from their chips, whole gems only, so a cheap one upgrades for nothing.
    /// </summary>
    public long? UpgradePrice(int level, IReadOnlyDictionary<int, float> upgradeFactors, bool byGems)
    {
        if (level < 1 || !upgradeFactors.TryGetValue(level, out var factor)) return null;
        return byGems ? (long)(factor * gem) : (long)(factor * chip) / ChipsPerGem;
    }

    /// <summary>Chips to mend an asset: half of the health missing.</summary>
    public static long RepairPrice(long health, long maxHealth) => long.CreateSaturating(((Int128)maxHealth - health) / 2);
}

/// <summary>An asset that the player owns.</summary>
/// <param name="idRieng">The id of this copy.</param>
/// <param name="idTong">The catalogue id.</param>
/// <param name="type">"house", "shop" or "car"; empty when the catalogue lacks the goods.</param>
/// <param name="gem">The catalogue's price in gems, by which the list is sorted.</param>
public sealed record My_Item_SoHuu(string idRieng, string idTong, string type, long gem)
{
    public long Level { get; set; }

    public long MauHienTai { get; set; }

    public long MauTong { get; set; }

    /// <summary>Stands on the player's map.</summary>
    public bool InMad { get; set; }

    public bool Damaged => MauHienTai < MauTong;
}

/// <summary>What stands on one place of an estate map; the ids are empty for an empty place.</summary>
/// <param name="DoanhThu">Revenue.</param>
/// <param name="MauHienTai">Health, out of <paramref name="MauTong"/>.</param>
public sealed record Item_InMad(string id, string idTong, long Level = 0, long DoanhThu = 0, long MauHienTai = 0, long MauTong = 0)
{
    public static readonly Item_InMad Empty = new("", "");

    public bool IsEmpty => id == "";
}
