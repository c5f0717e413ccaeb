namespace Tavrell.DevServer.Account;

/// <summary>The VIP gift and the estate revenue of each day's first sign-in, from the day after an account's very first one.</summary>
sealed class DailyGifts
{
    /// <summary>What the house that every estate starts with earns in a day.</summary>
    const long HouseRevenue = 20_000;

    readonly GameServer server;

    public DailyGifts(GameServer server)
    {
        this.server = server;
        server.Db.Define("create table if not exists last_sign_ins (account integer primary key references accounts, day integer)");
    }

    /// <summary>
    /// Credits what is due and gives the amounts. What a balance cannot hold is not given, and the day is not counted, so that the
    /// next sign-in once there is room gives it; the sign-in goes on all the same.
    /// </summary>
    public (long Gift, long Revenue) Claim(UserAccount account)
    {
        var today = server.Clock.Today();
        var last = server.Db.Number($"select day from last_sign_ins where account = {account.Id}");
        if (last >= today) return default;
        var (gift, revenue) = last == 0 ? (0, 0) : (VipPackages.DailyGift(account.VipLevel), HouseRevenue);
        var given = server.Db.TryTransaction(() =>
            server.Ledger.Give("daily VIP gift", [new Posting(account.Id, gift)]) is null
            && server.Ledger.Give("estate revenue", [new Posting(account.Id, revenue)],
                () => server.Db.Execute($"insert or replace into last_sign_ins values ({account.Id}, {today})")) is null);
        return given ? (gift, revenue) : default;
    }
}
