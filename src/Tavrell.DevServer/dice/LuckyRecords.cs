using System.Globalization;
using System.Runtime.CompilerServices;
using Tavrell.Domain.Dice;

namespace Tavrell.DevServer.Dice;

/// <summary>
/// What an edition of the small game remembers: its rounds, people's stakes and everybody's winnings. Each edition has tables of its
/// own, whose names begin with the edition's fixed prefix.
/// </summary>
sealed class LuckyRecords
{
    const int TopLength = 20, HistoryLength = 50;

    readonly GameServer server;
    readonly string prefix;

    /// <param name="prefix">A constant of the code, never a text from outside.</param>
    public LuckyRecords(GameServer server, string prefix = "lucky")
    {
        (this.server, this.prefix) = (server, prefix);
        server.Db.Define(Tables("""
            create table if not exists @_rounds (
                id integer primary key, at integer not null, dice text not null, winner integer not null);
            create table if not exists @_stakes (
                account integer references accounts, round integer references @_rounds, side integer,
                stake integer not null, refund integer not null, gain integer not null, primary key (account, round, side));
            create table if not exists @_winners (account integer primary key references accounts, won integer not null)
            """));
    }

    public void Add(DiceRoll roll, IEnumerable<LuckyShare> shares)
    {
        var (now, winner) = (server.Clock.GetUtcNow().ToUnixTimeSeconds(), LuckyRules.Winner(roll));
        var round = server.Db.Number(Sql("insert into @_rounds values (null, {0}, {1}, {2}) returning id", now, roll.Pack('-'), winner));
        foreach (var (account, isComputer, side, stake, refund, gain) in shares)
        {
            if (!isComputer) server.Db.Execute(Sql("insert into @_stakes values ({0}, {1}, {2}, {3}, {4}, {5})", account, round, side, stake, refund, gain));
            if (gain + refund - stake is > 0 and var won)
                server.Db.Execute(Sql("insert into @_winners values ({0}, {1}) on conflict do update set won = won + {1}", account, won));
        }
    }

    /// <summary>One mark per round, the newest last.</summary>
    public string Log(int rounds) => string.Concat(server.Db.Query(
        Sql("select winner from (select * from @_rounds order by id desc limit {0}) order by id", rounds),
        row => (LuckySide)row.GetInt32(0) == LuckySide.Xiu ? LuckyRules.XiuMark : LuckyRules.TaiMark));

    public DataArray Top() => [.. server.Db.Query(
        Sql("select account, won from @_winners order by won desc limit {0}", TopLength),
        row => new DataObject { ["user_name"] = server.Accounts[row.GetString(0)].Name, ["chip_win"] = row.GetDouble(1) })];

    /// <summary>
    /// What each player's stakes came to since a Unix time: every side staked that played is a win or a loss. The most wins first, then
    /// the fewest losses, then the order of the accounts' creation.
    /// </summary>
    public List<(string AccountId, int Won, int Lost)> Results(long since, int length) => server.Db.Query(
        Sql("""
            select account, sum(gain > 0) as won, sum(gain = 0) as lost from @_stakes join @_rounds on id = round
            where at >= {0} and stake > refund group by account order by won desc, lost, account limit {1}
            """, since, length),
        row => (row.GetString(0), row.GetInt32(1), row.GetInt32(2)));

    /// <summary>Newest first.</summary>
    public DataArray History(string accountId) => [.. server.Db.Query(
        Sql("""
            select round, at, side, dice, stake, refund, gain from @_stakes join @_rounds on id = round
            where account = {0} order by round desc, side limit {1}
            """, accountId, HistoryLength),
        row => new DataObject
        {
            ["room_id"] = row.GetString(0),
            ["created_date"] = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(1)), server.Clock.LocalTimeZone)
                .ToString("HH:mm dd/MM/yyyy", CultureInfo.InvariantCulture),
            ["choice"] = (LuckySide)row.GetInt32(2) == LuckySide.Tai ? "Sic" : "Bo",
            ["dice"] = row.GetString(3),
            ["bet_money"] = row.GetInt64(4),
            ["return_money"] = row.GetInt64(5),
            ["gain_money"] = row.GetInt64(6),
        })];

    string Tables(string statement) => statement.Replace("@_", prefix + "_", StringComparison.Ordinal);

    // The table names are written into the statement; every value stays a parameter.
    FormattableString Sql(string format, params object?[] values) => FormattableStringFactory.Create(Tables(format), values);
}
