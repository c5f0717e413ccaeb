using Tavrell.Domain.Estates;

namespace Tavrell.DevServer.Tables;

/// <summary>What a player card tells of a computer player's private life: gender, marriage and estate. People have none of these.</summary>
public sealed class Households
{
    const int Man = 1, Woman = 2;

    static readonly string[] Rings = ["ruby.png", "jade.png", "diamond.png"];

    readonly Dictionary<string, int> wealthByAccount = [];

    public Households(GameServer server)
    {
        var everybody = server.Roster.All;
        var women = everybody.Where((_, index) => Roster.IsWoman(index)).ToList();
        var men = everybody.Except(women).ToList();
        men.ForEach(man => man.SetVariable("gender", Man));
        women.ForEach(woman => woman.SetVariable("gender", Woman));
        for (var couple = 0; couple < Math.Min(men.Count, women.Count); couple += 5)
        {
            Wed(men[couple], women[couple], Rings[couple % Rings.Length]);
            Wed(women[couple], men[couple], Rings[couple % Rings.Length]);
        }
        foreach (var (index, player) in everybody.Index().Where(entry => entry.Index % 3 != 2))
            wealthByAccount[player.AccountId] = index % EstateMap.SlotCount + 1;
        server.Web.Post("/userassetsv2/getUserAsset", call => Estate(call["user_id"]));
    }

    static void Wed(Player player, Player partner, string ring)
    {
        player.SetVariable("partner", partner.Name);
        player.SetVariable("ringid", ring);
    }

    /// <summary>The wealthier the owner, the more slots are taken and the higher their levels.</summary>
    object Estate(string accountId)
    {
        if (!wealthByAccount.TryGetValue(accountId, out var wealth)) return "false";
        int[] inOrderOfPurchase = [0, 1, 6, 2, 3, 7, 4, 5];
        return new
        {
            placed_assets = inOrderOfPurchase.Take(wealth).Select((slot, earlier) => new
            {
                pos = Packed.Write(slot),
                id = $"{accountId}-{slot}",
                id_asset = new Dictionary<string, string> { ["$id"] = EstateMap.TypeAt(slot) },
                level = Packed.Write(wealth - earlier),
            }),
        };
    }
}
