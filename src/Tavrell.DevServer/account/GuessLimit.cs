namespace Tavrell.DevServer.Account;

/// <summary>
/// Tries at a password, counted by a key such as a sign-in name or an address. Every try counts from its start, so that guesses sent
/// together are counted together; a right one is given back. The count drains at the limit in each period, so past the limit a key
/// gets one more try for every period's share that passes.
/// </summary>
sealed class GuessLimit(Scheduler clock, int limit, TimeSpan period)
{
    /// <summary>Beyond this many keys, those that have drained are forgotten.</summary>
    const int KeysKept = 10_000;

    readonly Dictionary<string, (double Count, TimeSpan At)> tries = [];

    public int Limit => limit;

    /// <summary>How long the key must wait for its next try: zero when it may try now.</summary>
    public TimeSpan Wait(string key) => Count(key) + 1 - limit is > 0 and var over ? period / limit * over : TimeSpan.Zero;

    /// <summary>Counts a try, which <see cref="Wait"/> allowed.</summary>
    public void Take(string key) => Set(key, Count(key) + 1);

    /// <summary>What a try past the limit is told: that it was not checked, and in how many minutes the next one may come.</summary>
    public static string TooMany(TimeSpan wait) => $"Bạn đã thử quá nhiều lần, hãy thử lại sau {Minutes(wait)} phút.";

    /// <summary>Whole minutes, rounded up, and at least one.</summary>
    public static int Minutes(TimeSpan wait) => Math.Max(1, (int)Math.Ceiling(wait.TotalMinutes));

    /// <summary>A try that was right does not count.</summary>
    public void GiveBack(string key) => Set(key, Math.Max(0, Count(key) - 1));

    double Count(string key) => tries.TryGetValue(key, out var kept)
        ? Math.Max(0, kept.Count - (clock.Now - kept.At).TotalSeconds / period.TotalSeconds * limit)
        : 0;

    void Set(string key, double count)
    {
        tries[key] = (count, clock.Now);
        if (tries.Count <= KeysKept) return;
        foreach (var drained in tries.Keys.Where(other => Count(other) == 0).ToList()) tries.Remove(drained);
    }
}
