
namespace Tavrell.DevServer.Community;

/// <summary>What the card of a player named in a chat line shows: VIP level, clan and marriage.</summary>
public sealed class PlayerInfo
{
    public PlayerInfo(GameServer server) => server.Web.Post("/userinfo/getinfo", call =>
    {
        if (server.Accounts.Find(call["user_id"]) is not { } account) return new { status = 0 };
        var variables = server.Zone.FindByAccount(account.Id)?.Describe().Variables ?? [];
        return new
        {
            status = 1,
            vip = Packed.Write(account.VipLevel),
            user_clan = new Dictionary<string, string> { ["$id"] = server.Feature<Clans>().Of(account.Id)?.Id ?? "" },
            gender = variables["gender"] as int? ?? -1,
            partner = variables.GetString("partner") ?? "",
        };
    });
}
