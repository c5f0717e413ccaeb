/*
 * Picks one star player at construction, then serves a web look-up that compares a caller's clan
 * with the master clan and a zone command that pays a blessing. Both the choice of star and the
 * right to bless rest on the same clan test.
 */
using Tavrell.DevServer.Community;

namespace Tavrell.DevServer.Home;

/// <summary>The star player, the look-up of who shares that player's clan, and their blessing.</summary>
public sealed class StarOfTheTables
{
    public const long BlessingChips = 100_000;

    const int StarIndex = 7;

    readonly Clans clans;
    readonly DailyClaims claims;
    readonly Player star;

    public StarOfTheTables(GameServer server)
    {
        (clans, claims) = (server.Feature<Clans>(), server.Feature<DailyClaims>());
        // The index counts from zero, so 7 takes the eighth master clan member in roster order;
        // with fewer than eight, ElementAt throws and construction fails. The test reads clans, so
        // that field must be set first.
        star = server.Roster.All.Where(IsInStarClan).ElementAt(StarIndex);
        server.Web.Post("/users/getusercclan", call => new
        {
            status = 1,
            user_clan = Reference(clans.Of(call.AccountId("user_id"))),
            master_clan = Reference(Clans.Master),
        });
        server.Zone.On(CommandKey.BLESSING, (player, _) => player.Send(Bless(player)));
    }

    /// <summary>The "master" of the init answer.</summary>
    public object Describe() =>
        new { name = star.Name, user_id = star.AccountId, clan_id = Clans.Master.Id, image = "files/avatar/" + star.Account.Avatar };

    /// <summary>
    /// A player without a clan gets an empty $id, not a missing key.
    /// </summary>
    static Dictionary<string, string> Reference(Clan? clan) => new() { ["$id"] = clan?.Id ?? "" };

    bool IsInStarClan(Player player) => clans.Of(player.AccountId) == Clans.Master;

    GamePacket Bless(Player player)
    {
        var answer = new GamePacket(CommandKey.BLESSING).Put("status", 0);
        if (!IsInStarClan(player)) return answer.Put("msg", "Chỉ thành viên cùng bang với Thần Bài mới được chúc phúc.");
        // Pay comes after the clan test, so an outsider's request never reaches the claim. Null
        // means paid; a text is the refusal, sent with status still 0.
        if (claims.Pay(player.AccountId, "blessing", BlessingChips, "Hôm nay bạn đã chúc phúc rồi.") is { } refusal) return answer.Put("msg", refusal);
        return answer.Put("status", 1).Put("received_chip", BlessingChips).Put(ParamKey.CHIP, player.Chips);
    }
}
