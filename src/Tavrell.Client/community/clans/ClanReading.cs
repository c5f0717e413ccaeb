using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>Reads the clan objects of the server's answers, once, into their records.</summary>
public static class ClanReading
{
    public static ClanRow Clan(DataObject clan) => new(
        clan.GetString("id") ?? "", clan.GetString("name") ?? "", clan.GetString("owner") ?? "", clan.GetString("owner_name") ?? "",
        clan.GetLong("chip"), clan.GetLong("gem"), clan.GetInt("total_member"), clan.GetInt("max_member"), clan.GetInt("is_public"),
        clan.GetString("symbol_url") ?? "", clan.GetString("trophy_url") ?? "", clan.GetString("deputy") ?? "",
        clan.GetString("deputy_name") ?? "");

    public static ClanMember Member(DataObject member) =>
        new(member.GetString("user_id") ?? "", member.GetString("username") ?? "", member.GetInt("vip"), member.GetLong("contribute"));

    /// <summary>Unreadable without the array "clans".</summary>
    public static FetchedList<ClanRow> Clans(GamePacket packet) => FetchedList.Of(packet.GetSFSArray("clans")?.Objects.Select(Clan));

    /// <summary>Unreadable without the array of that key.</summary>
    public static FetchedList<ClanMember> Members(GamePacket packet, string key) =>
        FetchedList.Of(packet.GetSFSArray(key)?.Objects.Select(Member));

    /// <summary>Shows a clan picture from the full address that the server sent, downloaded each time; a failure leaves the image.</summary>
    public static void UpdateAvatarThread(string url, Picture target) => API.Instance.Load_Spr(url, target);
}
