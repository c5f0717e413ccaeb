using System.Text.Json;

namespace Tavrell.DevServer;

/// <summary>Where an amount of experience stands. Level n spans 100 × n points, starting with level 1 at zero.</summary>
public sealed record LevelRecord(int Level, int Exp, int MinExp, int MaxExp)
{
    public static LevelRecord For(int exp)
    {
        var level = 1;
        while (Start(level + 1) <= exp) level++;
        return new LevelRecord(level, exp, Start(level), Start(level + 1));
    }

    public DataObject ToData() => new() { ["cur_level"] = Level, ["exp"] = Exp, ["min_exp"] = MinExp, ["max_exp"] = MaxExp };

    static int Start(int level) => 50 * level * (level - 1);
}

public sealed class Experience(Database db, Accounts accounts, Ledger ledger)
{
    public const long BonusPerLevel = 10_000;

    /// <summary>Adds experience, pays the bonus of every level reached and tells the player. Gives the bonus paid.</summary>
    public long Award(Player player, int points)
    {
        if (player.IsComputer) return 0;
        var before = LevelRecord.For(player.Account.Exp);
        var after = LevelRecord.For(before.Exp + points);
        var bonus = Enumerable.Range(before.Level + 1, after.Level - before.Level).Sum(level => level * BonusPerLevel);
        db.Transaction(() =>
        {
            ledger.Post("level bonus", new Posting(player.AccountId, bonus));
            accounts.Update(player.AccountId, account => account with { Exp = after.Exp });
        });

        var notice = after.ToData();
        notice["is_level_up"] = after.Level > before.Level ? 1 : 0;
        notice["chip_bonus"] = bonus;
        notice["receive_exp"] = points;
        player.Send(new Frame.ModeratorMessage(JsonSerializer.Serialize(notice.ToDictionary())));
        return bonus;
    }
}
