using Tavrell.Domain.Home;

namespace Tavrell.DevServer;

/// <summary>Experience and levels. Level n spans 100 × n points, starting with level 1 at zero.</summary>
public sealed class Experience(Database db, Accounts accounts, Ledger ledger)
{
    const long BonusPerLevel = 10_000;

    public static LevelStanding Standing(int exp)
    {
        var level = 1;
        while (Start(level + 1) <= exp) level++;
        return new LevelStanding(level, exp, Start(level), Start(level + 1));
    }

    /// <summary>Adds experience, pays the bonus of every level reached and tells the player. Gives the bonus paid.</summary>
    public long Award(Player player, int points)
    {
        if (player.IsComputer) return 0;
        var before = Standing(player.Account.Exp);
        var after = Standing(before.Exp + points);
        var bonus = Enumerable.Range(before.Level + 1, after.Level - before.Level).Sum(level => level * BonusPerLevel);
        // The level is reached whatever the balance; a bonus that it cannot hold is not given.
        db.Transaction(() =>
        {
            if (ledger.Give("level bonus", [new Posting(player.AccountId, bonus)]) is not null) bonus = 0;
            accounts.Update(player.AccountId, account => account with { Exp = after.Exp });
        });
        player.Send(new Frame.ModeratorMessage(new LevelChange(after, after.Level > before.Level, bonus, points).Write()));
        return bonus;
    }

    static int Start(int level) => 50 * level * (level - 1);
}
