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

    /// <summary>False, and nothing is paid, when the account has had this gift today.</summary>
    public bool TryPay(string accountId, string gift, long chips) => server.Db.TryTransaction(() =>
    {
        var today = server.Clock.Today();
        return server.Db.Execute($"insert or ignore into daily_claims values ({accountId}, {gift}, {today})") == 1
            && server.Ledger.TryPost(gift, new Posting(accountId, chips));
    });
}
