using Tavrell.DevServer.Estates;
using Tavrell.DevServer.Shop;

namespace Tavrell.DevServer.Events;

/// <summary>
/// The leaderboards of every account, computer players included: VIP points, gems, chips and the estate's points. Beside them, the
/// players who topped up the most in a period, and the week's results in the event's game.
/// </summary>
public sealed class Rankings
{
    public const int Length = 20;

    /// <summary>
    /// The VIP ranking's "vip_collect" is in thousandths of a VIP point, as the game shows a thousandth of it: so the board shows the
    /// points that the profile and the VIP ladder show.
    /// </summary>
    public const long ThousandthsOfAPoint = 1_000;

    readonly GameServer server;

    public Rankings(GameServer server)
    {
        this.server = server;
        server.Web.Post("/top/vip", _ => new
        {
            data = server.Db.Query(
                $"select name, coalesce(vip_collect, 0) as points from accounts order by points desc, id limit {Length}",
                row => new { username = row.GetString(0), items = new { vip_collect = row.GetInt64(1) * ThousandthsOfAPoint } }),
        });
        server.Web.Post("/top/gem", _ => new { data = ByBalance(Currency.Gem, (name, _, gem) => new { username = name, items = new { gem } }) });
        server.Web.Post("/top/chip", _ => new
        {
            data = ByBalance(Currency.Chip, (name, id, chip) => new { username = name, id, items = new { chip } }),
        });
        server.Web.Post("/top/asset", _ => new { data = ByEstate() });
        server.Web.Post("/top/payment", call => ByTopUps(call.Account.Id, call["mode"]));
        server.Web.Post("/event/topweek", _ => new { game = EventTaiXiuRoom.Title, data = EventWeek() });
    }

    /// <summary>The first second of the period that a top-up ranking's mode names; any other mode ranks every top-up.</summary>
    long Since(string mode) => mode switch
    {
        "day" => Calendar.StartOf(server.Clock.Today()),
        "week" => Calendar.StartOf(server.Clock.ThisWeek()),
        "month" => Calendar.StartOf(server.Clock.ThisMonth()),
        _ => 0,
    };

    object ByTopUps(string accountId, string mode)
    {
        var (topUps, since) = (server.Feature<TopUps>(), Since(mode));
        return new
        {
            data = new
            {
                mine = topUps.Total(accountId, since),
                data = topUps.Leaders(since, Length).Select(row => new { _id = row.Name, total_amount = row.Dong, count = row.Count }),
            },
        };
    }

    List<object> EventWeek() => [.. server.Feature<EventHall>().Game.Results(Calendar.StartOf(server.Clock.ThisWeek()), Length)
        .Select(row => (object)new { username = server.Accounts[row.AccountId].Name, win = row.Won, lose = row.Lost })];

    List<object> ByBalance(Currency currency, Func<string, string, long, object> row) => server.Db.Query(
        $"""
        select name, id, coalesce(amount, 0) as held from accounts left join balances on account = id and currency = {currency}
        order by held desc, id limit {Length}
        """,
        reader => row(reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));

    // The estate screen counts the points of every asset that the player owns, placed or not, and so does the board.
    List<object> ByEstate()
    {
        var registry = server.Feature<EstateRegistry>();
        var ids = server.Db.Query($"select id, name from accounts", row => (Id: row.GetString(0), Name: row.GetString(1)));
        return [.. ids
            .Select(account => (account.Id, account.Name, Points: registry.Points(account.Id)))
            .Where(account => account.Points > 0)
            .OrderByDescending(account => account.Points).ThenBy(account => Packed.ToLong(account.Id))
            .Take(Length)
            .Select(account => (object)new { username = account.Name, asset_point = account.Points, user_id = new Dictionary<string, string> { ["$id"] = account.Id } })];
    }
}
