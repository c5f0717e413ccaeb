namespace Tavrell.Domain;

/// <summary>A house, shop or car of the estate catalogue.</summary>
/// <param name="chip">The price in chips; 0 when the goods are sold for gems.</param>
public sealed record My_Item(string id, long chip, long gem)
{
    public const long ChipsPerGem = 5_000_000;

    /// <summary>The price in chips plus what every upgrade up to <paramref name="level"/> cost, summed in single precision.</summary>
    public long ValueAt(long level, IReadOnlyDictionary<int, float> upgradeFactors)
    {
        var price = chip != 0 ? chip : gem * ChipsPerGem;
        var upgrades = 0f;
        for (var step = 1; step <= level && upgradeFactors.TryGetValue(step, out var factor); step++)
            upgrades += factor * price;
        return price + (long)upgrades;
    }
}

/// <summary>An asset that the player owns.</summary>
/// <param name="idRieng">The id of this copy.</param>
/// <param name="idTong">The catalogue id.</param>
public sealed record My_Item_SoHuu(string idRieng, string idTong, string type, long Level, long MauHienTai, long MauTong);

/// <summary>What stands on one slot of an estate map; the ids are empty for an empty slot.</summary>
/// <param name="DoanhThu">Revenue.</param>
/// <param name="MauHienTai">Health, out of <paramref name="MauTong"/>.</param>
public sealed record Item_InMad(string id, string idTong, long Level = 0, long DoanhThu = 0, long MauHienTai = 0, long MauTong = 0);
