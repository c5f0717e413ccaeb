using Tavrell.Domain.Shop;

namespace Tavrell.DevServer.Shop;

/// <summary>
/// Credits a paid top-up: the goods with the VIP bonus on chips, VIP points at one for each 1,000 đồng, and the total that the
/// accumulation rewards count. Called inside the handler's transaction.
/// </summary>
public sealed class TopUps
{
    public const long DongPerVipPoint = 1_000;

    readonly GameServer server;

    public TopUps(GameServer server)
    {
        this.server = server;
        server.Db.Define("create table if not exists top_ups (account integer, at integer, channel text, dong integer)");
    }

    /// <summary>The whole amount in đồng that an account has topped up, since a Unix time.</summary>
    public long Total(string accountId, long since = 0) =>
        server.Db.Number($"select sum(dong) from top_ups where account = {accountId} and at >= {since}");

    /// <summary>
    /// The accounts that topped up the most since a Unix time, with how much and how many times; equal totals stand in the order of
    /// the accounts' creation.
    /// </summary>
    public List<(string Name, long Dong, int Count)> Leaders(long since, int length) => server.Db.Query(
        $"""
        select name, sum(dong) as total, count(*) from top_ups join accounts on accounts.id = account where at >= {since}
        group by accounts.id order by total desc, accounts.id limit {length}
        """,
        row => (row.GetString(0), row.GetInt64(1), row.GetInt32(2)));

    /// <returns>
    /// The amount credited with its bonus, and the VIP upgrade message ("" when the level stays); null, with nothing credited or
    /// counted, when a balance cannot hold it (<see cref="Ledger.Full"/>).
    /// </returns>
    public (long Credited, string Upgrade)? Credit(string accountId, string channel, string currency, long amount, long gold, long dong)
    {
        var account = server.Accounts[accountId];
        if (currency == TopUpAnswer.Chip) amount += amount * BonusPercent(account.VipLevel) / 100;
        var points = dong / DongPerVipPoint;
        var upgrade = "";
        var full = server.Ledger.Give("top-up " + channel, [
            new Posting(accountId, amount, currency == TopUpAnswer.Chip ? Currency.Chip : Currency.Gem),
            new Posting(accountId, gold, Currency.Gold),
            new Posting(accountId, points, Currency.VipPoint)], () =>
        {
            server.Db.Execute($"insert into top_ups values ({accountId}, {server.Clock.GetUtcNow().ToUnixTimeSeconds()}, {channel}, {dong})");
            var raised = server.Accounts.Update(accountId, before => before with { VipCollect = before.VipCollect + points });
            if (raised.VipLevel > account.VipLevel) upgrade = $"Chúc mừng! Bạn đã lên VIP {raised.VipLevel}.";
        });
        return full is null ? (amount, upgrade) : null;
    }

    /// <summary>The balances that a top-up answer carries.</summary>
    public object Balances(string accountId, string currency) => new Dictionary<string, long>
    {
        [currency] = server.Ledger.Balance(accountId, currency == TopUpAnswer.Chip ? Currency.Chip : Currency.Gem),
        ["gold"] = server.Ledger.Balance(accountId, Currency.Gold),
        ["vippoint"] = server.Ledger.Balance(accountId, Currency.VipPoint),
    };

    public static string Thanks(long amount, string currency) =>
        $"Nạp thành công {Utilities.GetStringMoneyByLong(amount)} {(currency == TopUpAnswer.Chip ? "chip" : "gem")}!";

    /// <summary>As the VIP packages promise it.</summary>
    public static long BonusPercent(int vipLevel) => vipLevel * 2;
}
