namespace Tavrell.DevServer.Account;

/// <summary>The VIP gift of each day's first sign-in, from the day after an account's very first one.</summary>
sealed class DailyGifts
{
    static readonly TimeSpan VietnamTime = TimeSpan.FromHours(7);

    readonly GameServer server;

    public DailyGifts(GameServer server)
    {
        this.server = server;
        server.Db.Define("create table if not exists last_sign_ins (account integer primary key references accounts, day integer)");
    }

    /// <summary>Credits the gift when it is due and gives its amount.</summary>
    public long Claim(UserAccount account)
    {
        var today = DateOnly.FromDateTime(server.Clock.GetUtcNow().ToOffset(VietnamTime).DateTime).DayNumber;
        var last = server.Db.Number($"select day from last_sign_ins where account = {account.Id}");
        if (last >= today) return 0;
        var gift = last == 0 ? 0 : VipPackages.DailyGift(account.VipLevel);
        server.Db.Execute($"insert or replace into last_sign_ins values ({account.Id}, {today})");
        server.Ledger.Post("daily VIP gift", new Posting(account.Id, gift));
        return gift;
    }
}
