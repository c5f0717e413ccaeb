using Tavrell.Domain.Horses;

namespace Tavrell.DevServer.Horses;

/// <summary>One bet of a race, with its win once the race is settled.</summary>
public sealed record HorseBet(string Slot, long Stake, long Win, int Ratio);

/// <summary>The races run so far and every bet on them.</summary>
public sealed class HorseBook
{
    readonly GameServer server;

    public HorseBook(GameServer server)
    {
        this.server = server;
        server.Db.Define("""
            create table if not exists horse_races (id integer primary key, horses text, slot text, ratio integer);
            create table if not exists horse_bets (race integer, account integer references accounts, slot text, stake integer, win integer, ratio integer)
            """);
        // The ledger gave back the stakes of a race that was never settled.
        server.Db.Execute($"delete from horse_bets where win is null");
    }

    public int LastRace => (int)server.Db.Number($"select max(id) from horse_races");

    public static string PotOf(int race) => $"Horse race {race}";

    public bool TryPlace(int race, string accountId, string slot, long stake, int ratio) => server.Db.TryTransaction(() =>
    {
        if (!server.Ledger.TryStake(PotOf(race), accountId, stake)) return false;
        server.Db.Execute($"insert into horse_bets (race, account, slot, stake, ratio) values ({race}, {accountId}, {slot}, {stake}, {ratio})");
        return true;
    });

    /// <summary>The winners of the races up to <paramref name="lastRace"/>, newest first: their pair and its ratio.</summary>
    public IReadOnlyList<(string Slot, int Ratio)> Winners(int count, int lastRace) => server.Db.Query(
        $"select slot, ratio from horse_races where id <= {lastRace} order by id desc limit {count}", row => (row.GetString(0), row.GetInt32(1)));

    public int[] LastOrder(int lastRace) => server.Db.Text($"select horses from horse_races where id <= {lastRace} order by id desc limit 1") is { } horses
        ? [.. horses.Split(',').Select(id => Packed.ToInt(id) ?? 0)]
        : [];

    /// <summary>The player's bets of the latest races, newest first; those after <paramref name="lastRace"/> show no win yet.</summary>
    public IReadOnlyList<HorseBet> Of(string accountId, int count, int lastRace) => server.Db.Query(
        $"select slot, stake, case when race <= {lastRace} then coalesce(win, 0) else 0 end, ratio from horse_bets where account = {accountId} order by rowid desc limit {count}",
        row => new HorseBet(row.GetString(0), row.GetInt64(1), row.GetInt64(2), row.GetInt32(3)));

    /// <summary>Records the race and pays all its bets in one transaction: stake times ratio on the winning pair. By account.</summary>
    public IReadOnlyDictionary<string, List<HorseBet>> Settle(int race, IReadOnlyList<int> order, int ratio)
    {
        var slot = HorsePairs.Winner(order);
        var bets = server.Db.Query($"select account, slot, stake, ratio from horse_bets where race = {race}",
            row => (Account: row.GetString(0), Bet: new HorseBet(row.GetString(1), row.GetInt64(2), 0, row.GetInt32(3))));
        var paid = bets.Select(one => (one.Account, Bet: one.Bet with { Win = one.Bet.Slot == slot ? one.Bet.Stake * one.Bet.Ratio : 0 })).ToList();
        server.Db.Transaction(() =>
        {
            server.Db.Execute($"insert into horse_races values ({race}, {string.Join(',', order)}, {slot}, {ratio})");
            server.Db.Execute($"update horse_bets set win = case when slot = {slot} then stake * ratio else 0 end where race = {race}");
            server.Ledger.Settle(PotOf(race), paid.Select(one => new Posting(one.Account, one.Bet.Win)));
        });
        return paid.GroupBy(one => one.Account).ToDictionary(group => group.Key, group => group.Select(one => one.Bet).ToList());
    }
}
