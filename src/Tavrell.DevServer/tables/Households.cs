/*
 * Gives the roster's computer players a gender and marries some of them, once, at construction,
 * purely as player variables.
 */
namespace Tavrell.DevServer.Tables;

/// <summary>What a player card tells of a computer player's private life: gender and marriage. People have none of these.</summary>
public sealed class Households
{
    const int Man = 1, Woman = 2;

    static readonly string[] Rings = ["ruby.png", "jade.png", "diamond.png"];

    public Households(GameServer server)
    {
        var everybody = server.Roster.All;
        var women = everybody.Where((_, index) => Roster.IsWoman(index)).ToList();
        var men = everybody.Except(women).ToList();
        men.ForEach(man => man.SetVariable("gender", Man));
        women.ForEach(woman => woman.SetVariable("gender", Woman));
        // Every fifth position weds, up to the end of the shorter list: 12 men and 10 women give
        // couples at 0 (ruby.png) and 5 (diamond.png).
        for (var couple = 0; couple < Math.Min(men.Count, women.Count); couple += 5)
        {
            Wed(men[couple], women[couple], Rings[couple % Rings.Length]);
            Wed(women[couple], men[couple], Rings[couple % Rings.Length]);
        }
    }

    /// <summary>
    /// Sets one side only, so each couple takes two calls with the same ring.
    /// </summary>
    static void Wed(Player player, Player partner, string ring)
    {
        player.SetVariable("partner", partner.Name);
        player.SetVariable("ringid", ring);
    }
}
