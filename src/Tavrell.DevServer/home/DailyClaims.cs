namespace Tavrell.DevServer.Home;

/// <summary>Pays gifts that an account can have once a day.</summary>
public sealed class DailyClaims
{
    readonly GameServer server;

    public DailyClaims(GameServer server)
    {
        this.server = server;
        server.Db.Define("""
            create table if not exists daily_claims (
                account integer references accounts, gift text, day integer, primary key (account, gift, day))
            """);
    }

    public bool HadToday(string accountId, string gift) =>
        server.Db.Number($"select count(*) from daily_claims where account = {accountId} and gift = {gift} and day = {server.Clock.Today()}") > 0;

    /// <summary>
    /// Pays the gift and counts it for today; null when paid, otherwise why not (had today, or <see cref="Ledger.Full"/>, which leaves
    /// the day uncounted).
    /// </summary>
    public string? Pay(string accountId, string gift, long chips, string hadToday) => HadToday(accountId, gift)
        ? hadToday
        : server.Ledger.Give(gift, [new Posting(accountId, chips)],
            () => server.Db.Execute($"insert into daily_claims values ({accountId}, {gift}, {server.Clock.Today()})"));
}
