namespace Tavrell.Domain;

/// <summary>One VIP level's package, with its values as the web service sends them.</summary>
/// <param name="ThuongDatMoc">Chips given on reaching the level.</param>
/// <param name="ThuongNgay">Chips given each day.</param>
/// <param name="ThuongPhanTram">Bonus percentage on top-ups.</param>
/// <param name="HanMucTangChip">Chips that the player may give away per day.</param>
/// <param name="HanMucTangGem">Gems that the player may give away per day.</param>
public sealed record GoiVip(
    string TenVIP, string MinPoint, string MaxPoint, string ThuongDatMoc, string ThuongNgay, string ThuongPhanTram,
    string HanMucTangChip, string HanMucTangGem, string ColorChat)
{
    public static GoiVip Read(JsonTree entry)
    {
        var benefit = entry["benefit"];
        return new GoiVip(
            entry["name"].Text, entry["min"].Text, entry["max"].Text,
            benefit["bonus"]["chip"].Text, benefit["bonus_daily"]["chip"].Text, benefit["chip_commission"].Text,
            benefit["max_transfer_perday"].Text, benefit["max_transfer_gem_perday"].Text, benefit["color"].Text);
    }
}
