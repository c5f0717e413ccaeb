using System.Globalization;
using Tavrell.Domain.Dice;

namespace Tavrell.DevServer.Dice;

/// <summary>What the small game remembers: its rounds, people's stakes and everybody's winnings.</summary>
sealed class LuckyRecords
{
    const int TopLength = 20, HistoryLength = 50;

    readonly GameServer server;

    public LuckyRecords(GameServer server)
    {
        this.server = server;
        server.Db.Define("""
            create table if not exists lucky_rounds (
                id integer primary key, at integer not null, dice text not null, winner integer not null);
            create table if not exists lucky_stakes (
                account integer references accounts, round integer references lucky_rounds, side integer,
                stake integer not null, refund integer not null, gain integer not null, primary key (account, round, side));
            create table if not exists lucky_winners (account integer primary key references accounts, won integer not null)
            """);
    }

    public void Add(DiceRoll roll, IEnumerable<LuckyShare> shares)
    {
        var (now, winner) = (server.Clock.GetUtcNow().ToUnixTimeSeconds(), LuckyRules.Winner(roll));
        var round = server.Db.Number($"insert into lucky_rounds values (null, {now}, {roll.Pack('-')}, {winner}) returning id");
        foreach (var (account, isComputer, side, stake, refund, gain) in shares)
        {
            if (!isComputer) server.Db.Execute($"insert into lucky_stakes values ({account}, {round}, {side}, {stake}, {refund}, {gain})");
            if (gain + refund - stake is > 0 and var won)
                server.Db.Execute($"insert into lucky_winners values ({account}, {won}) on conflict do update set won = won + {won}");
        }
    }

    /// <summary>One mark per round, the newest last.</summary>
    public string Log(int rounds) => string.Concat(server.Db.Query(
        $"select winner from (select * from lucky_rounds order by id desc limit {rounds}) order by id",
        row => (LuckySide)row.GetInt32(0) == LuckySide.Xiu ? LuckyRules.XiuMark : LuckyRules.TaiMark));

    public DataArray Top() => [.. server.Db.Query(
        $"select account, won from lucky_winners order by won desc limit {TopLength}",
        row => new DataObject { ["user_name"] = server.Accounts[row.GetString(0)].Name, ["chip_win"] = row.GetDouble(1) })];

    /// <summary>Newest first.</summary>
    public DataArray History(string accountId) => [.. server.Db.Query(
        $"""
        select round, at, side, dice, stake, refund, gain from lucky_stakes join lucky_rounds on id = round
        where account = {accountId} order by round desc, side limit {HistoryLength}
        """,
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
}
