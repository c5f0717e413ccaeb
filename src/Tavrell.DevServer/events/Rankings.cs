using Tavrell.DevServer.Estates;

namespace Tavrell.DevServer.Events;

/// <summary>The leaderboards of every account, computer players included: VIP points, gems, chips and the estate's points.</summary>
public sealed class Rankings
{
    public const int Length = 20;

    readonly GameServer server;

    public Rankings(GameServer server)
    {
        this.server = server;
        server.Web.Post("/top/vip", _ => new
        {
            data = server.Db.Query(
                $"select name, vip_collect from accounts order by vip_collect desc, id limit {Length}",
                row => new { username = row.GetString(0), items = new { vip_collect = row.IsDBNull(1) ? 0 : row.GetInt64(1) } }),
        });
        server.Web.Post("/top/gem", _ => new { data = ByBalance(Currency.Gem, (name, _, gem) => new { username = name, items = new { gem } }) });
        server.Web.Post("/top/chip", _ => new
        {
            data = ByBalance(Currency.Chip, (name, id, chip) => new { username = name, id, items = new { chip } }),
        });
        server.Web.Post("/top/asset", _ => new { data = ByEstate() });
    }

    List<object> ByBalance(Currency currency, Func<string, string, long, object> row) => server.Db.Query(
        $"""
        select name, id, coalesce(amount, 0) as held from accounts left join balances on account = id and currency = {currency}
        order by held desc, id limit {Length}
        """,
        reader => row(reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));

    List<object> ByEstate()
    {
        var registry = server.Feature<EstateRegistry>();
        var ids = server.Db.Query($"select id, name from accounts", row => (Id: row.GetString(0), Name: row.GetString(1)));
        return [.. ids
            .Select(account => (account.Id, account.Name, Points: registry.Placed(account.Id).Sum(placed => (long)placed.Asset.Goods.Points)))
            .Where(account => account.Points > 0)
            .OrderByDescending(account => account.Points).ThenBy(account => account.Id, StringComparer.Ordinal)
            .Take(Length)
            .Select(account => (object)new { username = account.Name, asset_point = account.Points, user_id = new Dictionary<string, string> { ["$id"] = account.Id } })];
    }
}
