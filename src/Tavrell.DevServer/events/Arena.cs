/*
 * Runs registration for an hourly arena round and reports its state over two web routes. Schedule
 * decides which round is current and whether it is being played; Register accepts entries only
 * while it is not. Entries are stored under the round's opening time and the day, the first
 * serving the count and the duplicate check, the second the top lists.
 */
namespace Tavrell.DevServer.Events;

/// <summary>
/// The arena: a round every hour, for which players register in its first half and which is played in its second. Its top lists rank
/// the players who registered that day, or that week, by their chips.
/// </summary>
public sealed class Arena
{
    public const int TopLength = 10;
    public const string Registered = "Đăng ký thành công!", AlreadyRegistered = "Bạn đã đăng ký rồi.", Closed = "Đã hết giờ đăng ký.";

    readonly GameServer server;

    public Arena(GameServer server)
    {
        this.server = server;
        Schedule = new EventSchedule(server.Clock, TimeSpan.FromHours(1), TimeSpan.FromMinutes(30), TimeSpan.FromMinutes(30));
        server.Db.Define("""
            create table if not exists arena_entries (
                account integer references accounts, round integer, day integer, primary key (account, round))
            """);
        server.Web.Post("/arena/data", call => Data(call.Account.Id));
        server.Web.Post("/arena/regis", call => Register(call.Account.Id));
    }

    /// <summary>Open while the round is played.</summary>
    public EventSchedule Schedule { get; }

    /// <summary>
    /// The opening instant in UTC ticks identifies the round, so no round number has to be stored
    /// or advanced.
    /// </summary>
    long Round => Schedule.Current.Opens.UtcTicks;

    int Count => (int)server.Db.Number($"select count(*) from arena_entries where round = {Round}");

    object Data(string accountId)
    {
        return new
        {
            status = 1,
            state = Schedule.IsOpen ? 1 : 0,
            time_remain = Schedule.SecondsLeft,
            user_count = Count,
            registered = server.Db.Number($"select count(*) from arena_entries where round = {Round} and account = {accountId}") > 0,
            top_daily = Top(server.Clock.Today()),
            top_weekly = Top(server.Clock.ThisWeek()),
        };
    }

    object Register(string accountId)
    {
        if (Schedule.IsOpen) return new { status = 0, msg = Closed };
        // The primary key on account and round makes a repeated registration insert nothing, and 0
        // added rows is reported as already registered.
        var added = server.Db.Execute(
            $"insert or ignore into arena_entries values ({accountId}, {Round}, {server.Clock.Today()})");
        return added == 0 ? new { status = 0, msg = AlreadyRegistered } : new { status = 1, msg = Registered, user_count = Count };
    }

    /// <summary>
    /// Ranks by the chip balance at the time of the request, not at registration. An account that
    /// entered three rounds is listed once, and equal balances are ordered by account id.
    /// </summary>
    List<object> Top(int fromDay) => server.Db.Query($"""
        select name, amount from accounts join balances on account = accounts.id
        where currency = {Currency.Chip} and accounts.id in (select account from arena_entries where day >= {fromDay})
        order by amount desc, accounts.id limit {TopLength}
        """, row => (object)new { username = row.GetString(0), chip = row.GetInt64(1) });
}
