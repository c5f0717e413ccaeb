namespace Tavrell.DevServer.Slots;

/// <summary>
/// Chips for watched videos: the low-money offer's, at any time, and the home panel's, a few a day with a wait between them and a
/// reward that grows from view to view. The day's count and the wait are kept in the database on the clock's own time, so that a
/// restart of the server gives no player a fresh day of paid views.
/// </summary>
public sealed class RewardedVideos
{
    public const long OfferChips = 20_000, FirstViewChips = 10_000;
    public const int ViewsADay = 5;
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(90);

    const string Offer = "offer video", Panel = "panel video";

    readonly GameServer server;

    public RewardedVideos(GameServer server)
    {
        this.server = server;
        server.Db.Define("""
            create table if not exists video_views (account text primary key, day integer not null, views integer not null,
                next integer not null)
            """);
        server.Add(Keys);
        server.Web.Post("/users/requestglobalads", call => new { status = 1, adsk = Keys.Issue(call.Account.Id, Offer) });
        server.Web.Post("/users/rewardglobalads", ClaimOffer);
        server.Web.Post("/users/requestads", OpenPanel);
        server.Web.Post("/users/rewardads", ClaimPanel);
    }

    public VideoKeys Keys { get; } = new();

    /// <summary>The chips of the view after so many views today.</summary>
    public static long Reward(int views) => FirstViewChips * (views + 1);

    object ClaimOffer(ApiCall call)
    {
        var id = call.Account.Id;
        if (!Keys.IsGood(call["adsk"], id, Offer)) return new { status = 0, msg = "Phần thưởng video này đã được nhận hoặc không hợp lệ." };
        // A reward that the balance cannot hold leaves the key good, for when it can.
        if (server.Ledger.Give(Offer, [new Posting(id, OfferChips)], () => Keys.TrySpend(call["adsk"], id, Offer)) is { } full)
            return new { status = 0, msg = full };
        return new { status = 1, chip = server.Ledger.Balance(id) };
    }

    object OpenPanel(ApiCall call)
    {
        var id = call.Account.Id;
        var (_, done, next) = Today(id);
        if (done >= ViewsADay) return new { status = 0 };
        var answer = new Dictionary<string, object>
        {
            ["status"] = 1,
            ["car"] = Reward(done),
            ["nar"] = Reward(done + 1),
            ["amax"] = ViewsADay,
            ["asc"] = done,
            ["at"] = 1,
        };
        if (WaitLeft(next) is > 0 and var seconds) answer["adsd"] = seconds;
        else answer["adsk"] = Keys.Issue(id, Panel);
        return answer;
    }

    object ClaimPanel(ApiCall call)
    {
        var id = call.Account.Id;
        var (day, done, next) = Today(id);
        // The panel keeps the key of its opening for each of its views: a view is paid once, as the day's count and the wait
        // after it say, and both are written in the payment's transaction.
        if (done >= ViewsADay || WaitLeft(next) > 0 || !Keys.IsGood(call["adsk"], id, Panel)) return new { status = 0 };
        if (server.Ledger.Give(Panel, [new Posting(id, Reward(done))], () => Count(id, day, done + 1)) is { } full)
            return new { status = 0, msg = full };
        return new
        {
            status = 1,
            amax = ViewsADay,
            asc = done + 1,
            adsd = (int)Wait.TotalSeconds,
            car = Reward(done + 1),
            nar = Reward(done + 2),
            chip = server.Ledger.Balance(id),
        };
    }

    (int Day, int Views, DateTimeOffset Next) Today(string id)
    {
        var today = server.Clock.Today();
        var seen = server.Db.Query(
            $"select views, next from video_views where account = {id} and day = {today}",
            row => (Views: row.GetInt32(0), Next: new DateTimeOffset(row.GetInt64(1), TimeSpan.Zero)));
        return seen is [var (done, next)] ? (today, done, next) : (today, 0, DateTimeOffset.MinValue);
    }

    /// <summary>Counts a paid view of the day and starts the wait after it.</summary>
    void Count(string id, int day, int views) => server.Db.Execute($"""
        insert into video_views values ({id}, {day}, {views}, {(server.Clock.GetUtcNow() + Wait).UtcTicks})
        on conflict (account) do update set day = excluded.day, views = excluded.views, next = excluded.next
        """);

    int WaitLeft(DateTimeOffset next) => (int)Math.Ceiling((next - server.Clock.GetUtcNow()).TotalSeconds);
}
