namespace Tavrell.Domain;

/// <summary>An avatar border on offer. It costs chips or gems; the other price is empty.</summary>
public sealed record BoderAvatar(string id, string vip_require, string chip, string gem)
{
    public static BoderAvatar Read(JsonTree entry)
    {
        var chip = entry["chip"].Text;
        return new BoderAvatar(entry["id"].Text, entry["vip_require"].Text, chip, chip == "" ? entry["gem"].Text : "");
    }
}

/// <summary>A protective item on offer.</summary>
/// <param name="price">The durations on offer, each with "days", "card" and "inapp".</param>
public sealed record AvoidItem(int id, string name, JsonTree price)
{
    public string image => $"/avoiditem/{Packed.Write(id)}.png";

    public static AvoidItem Read(JsonTree entry) => new(entry["id"].Int, entry["name"].Text, entry["price"]);
}

/// <summary>The name colours on offer, each as "red,green,blue", for one price in chips.</summary>
public sealed record ShopColor(int minvip, long cost, IReadOnlyList<string> color)
{
    public static readonly ShopColor None = new(0, 0, []);

    /// <summary>An offer whose price or level cannot be read offers nothing.</summary>
    public static ShopColor Read(JsonTree offer) => (offer["min_vip"].IntOrNull, offer["cost"].LongOrNull) is ({ } minVip, { } cost)
        ? new ShopColor(minVip, cost, [.. offer["colors"].Items.Select(color => color.Text)])
        : None;
}

/// <summary>The reigning star player; the name is empty when there is none.</summary>
public sealed record StarPlayer(string Name, string UserId, string ClanId, string Image)
{
    public static readonly StarPlayer None = new("", "", "", "");

    public static StarPlayer Read(JsonTree master) =>
        new(master["name"].Text, master["user_id"].Text, master["clan_id"].Text, master["image"].Text);
}
