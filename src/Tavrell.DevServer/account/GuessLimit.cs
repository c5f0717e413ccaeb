namespace Tavrell.DevServer.Account;

/// <summary>
/// Tries at a password, counted by a key such as a sign-in name or an address. Every try counts from its start, so that guesses sent
/// together are counted together; a right one is given back. The count drains at the limit in each period, so past the limit a key
/// gets one more try for every period's share that passes. The counts are kept in the database on the clock's own time, so that a
/// restart of the server gives no guesser a fresh start.
/// </summary>
sealed class GuessLimit
{
    /// <summary>After this many tries, the keys that have drained are forgotten.</summary>
    const int TriesBetweenSweeps = 256;

    readonly GameServer server;
    readonly string kind;
    readonly TimeSpan period;
    int triesSinceSweep;

    /// <param name="kind">What the keys are, so that limits of several kinds share the table.</param>
    public GuessLimit(GameServer server, string kind, int limit, TimeSpan period)
    {
        (this.server, this.kind, Limit, this.period) = (server, kind, limit, period);
        server.Db.Define("""
            create table if not exists guess_counts (kind text, key text, count real not null, at integer not null,
                primary key (kind, key))
            """);
    }

    public int Limit { get; }

    /// <summary>How long the key must wait for its next try: zero when it may try now.</summary>
    public TimeSpan Wait(string key) => Count(key) + 1 - Limit is > 0 and var over ? period / Limit * over : TimeSpan.Zero;

    /// <summary>Counts a try, which <see cref="Wait"/> allowed.</summary>
    public void Take(string key)
    {
        Set(key, Count(key) + 1);
        if (++triesSinceSweep < TriesBetweenSweeps) return;
        triesSinceSweep = 0;
        // A count drains by the limit in each period, so one kept at a moment has drained a period times its share of the limit later.
        server.Db.Execute($"delete from guess_counts where kind = {kind} and at + count * {period.Ticks / Limit} <= {Now}");
    }

    /// <summary>What a try past the limit is told: that it was not checked, and in how many minutes the next one may come.</summary>
    public static string TooMany(TimeSpan wait) => $"Bạn đã thử quá nhiều lần, hãy thử lại sau {Minutes(wait)} phút.";

    /// <summary>Whole minutes, rounded up, and at least one.</summary>
    public static int Minutes(TimeSpan wait) => Math.Max(1, (int)Math.Ceiling(wait.TotalMinutes));

    /// <summary>A try that was right does not count.</summary>
    public void GiveBack(string key) => Set(key, Math.Max(0, Count(key) - 1));

    // Ticks of the server's clock; a moment kept ahead of it (a clock set back) counts as now, so that no count lasts longer.
    long Now => server.Clock.GetUtcNow().UtcTicks;

    double Count(string key)
    {
        var kept = server.Db.Query(
            $"select count, at from guess_counts where kind = {kind} and key = {key}", row => (Count: row.GetDouble(0), At: row.GetInt64(1)));
        if (kept is not [var (count, at)]) return 0;
        var passed = TimeSpan.FromTicks(Math.Max(0, Now - at));
        return Math.Max(0, count - (passed / period * Limit));
    }

    void Set(string key, double count) => server.Db.Execute($"""
        insert into guess_counts values ({kind}, {key}, {count}, {Now})
        on conflict (kind, key) do update set count = excluded.count, at = excluded.at
        """);
}
