namespace Tavrell.Domain.Estates;

/// <summary>One owned copy as the web service lists it.</summary>
public sealed record OwnedAsset(string Id, string IdTong, long Level, long Health, long MaxHealth);

/// <summary>What stands on one place, as the web service lists it.</summary>
public sealed record PlacedAsset(int Pos, string Id, string IdTong, long Level, long Health, long MaxHealth);

/// <summary>
/// A player's estate. <see cref="Placed"/> is null when the service says null, which shows the default house; a missing list is
/// an empty one.
/// </summary>
public sealed record UserEstate(bool HasEstate, int? Shield, IReadOnlyList<OwnedAsset> Assets, IReadOnlyList<PlacedAsset>? Placed)
{
    public static readonly UserEstate None = new(false, null, [], []);

    /// <summary>Null for an answer that is not an estate at all, such as an empty or failed one.</summary>
    public static UserEstate? Read(string? answer) => Read(JsonTree.Parse(answer));

    /// <summary>The estate, or how its fetch failed: a viewer keeps what it showed unless an estate was read.</summary>
    public static Fetched<UserEstate> Fetch(string? answer) => Fetched.Read(answer, Read);

    static UserEstate? Read(JsonTree estate)
    {
        if (estate.Text == "false") return None;
        if (!estate.IsObject) return null;
        var placed = estate.Members.Any(member => member is { Key: "placed_assets", Value.Exists: false }) ? null : Placements(estate);
        return new(true, estate["shield"].IntOrNull, [.. estate["assets"].Items.Select(ReadOwned)], placed);
    }

    /// <summary>The ids that some answers wrap as {"$id": ...}.</summary>
    public static string Id(JsonTree id) => id.IsObject ? id["$id"].Text : id.Text;

    public static IReadOnlyList<PlacedAsset> Placements(JsonTree answer) =>
    [
        .. answer["placed_assets"].Items
            .Where(entry => entry["pos"].IntOrNull is >= 0 and < MapPosition.Count)
            .Select(entry => new PlacedAsset(
                entry["pos"].Int, Id(entry["id"]), Id(entry["id_asset"]), entry["level"].Long, entry["health"].Long,
                entry["max_health"].Long)),
    ];

    static OwnedAsset ReadOwned(JsonTree asset) => new(
        Id(asset["id"]), Id(asset["asset_id"]), asset["level"].Long, asset["health"].Long, asset["max_health"].Long);
}

/// <summary>The answer to a purchase, an upgrade, a repair or a placement. Only a status of 1 is a success.</summary>
/// <param name="AssetId">The catalogue id bought, or the copy upgraded or repaired.</param>
/// <param name="UserAssetId">The new copy of a purchase.</param>
public sealed record EstateDeal(
    bool Success, string Msg, long? Chip, long? Gem, string AssetId, string UserAssetId, long? Level, long? Health, long? MaxHealth,
    IReadOnlyList<PlacedAsset> Placed)
{
    /// <summary>Null for an answer that cannot be read. The balances and figures are null when the answer does not give them.</summary>
    public static EstateDeal? Read(string? answer)
    {
        var deal = JsonTree.Parse(answer);
        if (!deal.IsObject) return null;
        var success = deal["status"].Text == "1";
        return new(
            success, deal["msg"].Text, deal["chip"].LongOrNull, deal["gem"].LongOrNull, UserEstate.Id(deal["asset_id"]),
            UserEstate.Id(deal["user_asset_id"]), deal["level"].LongOrNull, deal["health"].LongOrNull, deal["max_health"].LongOrNull,
            UserEstate.Placements(deal));
    }
}

/// <summary>The estate catalogue: every house, shop and car that can be bought, in the service's order.</summary>
public static class EstateCatalogue
{
    /// <summary>Null when the answer holds no list.</summary>
    public static IReadOnlyList<My_Item>? Read(string? answer)
    {
        var data = JsonTree.Parse(answer)["data"];
        if (!data.IsArray) return null;
        return [.. data.Items.Where(entry => entry["id"].Text != "").Select(ReadItem)];
    }

    static My_Item ReadItem(JsonTree entry)
    {
        var price = entry["price"];
        return new My_Item(UserEstate.Id(entry["id"]), price["chip"].Long, price["gem"].Long)
        {
            type = entry["type"].Text,
            ten = entry["name"].Text,
            thongtin = entry["info"].Text,
            img = entry["image"].Text,
            chipsave = price["sale_chip"].Long,
            gemsave = price["sale_gem"].Long,
            diemtaisan = entry["asset_point"].Int,
        };
    }
}
