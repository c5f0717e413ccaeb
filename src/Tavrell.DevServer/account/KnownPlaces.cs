namespace Tavrell.DevServer.Account;

/// <summary>
/// The sign-in names that have signed in rightly from an address, for a while. Only one who knows the password can put a name here,
/// so a name found here may pass a limit that stops an address from trying a password over many names.
/// </summary>
sealed class KnownPlaces(Scheduler clock, TimeSpan kept)
{
    /// <summary>Beyond this many, those older than <c>kept</c> are forgotten, and then the oldest half.</summary>
    const int Most = 10_000;

    readonly Dictionary<(string Name, string Address), TimeSpan> seen = [];

    public bool Knows(string name, string address) => seen.TryGetValue((name, address), out var at) && clock.Now - at < kept;

    public void Saw(string name, string address)
    {
        seen[(name, address)] = clock.Now;
        if (seen.Count <= Most) return;
        foreach (var old in seen.Where(place => clock.Now - place.Value >= kept).Select(place => place.Key).ToList()) seen.Remove(old);
        if (seen.Count <= Most) return;
        foreach (var old in seen.OrderBy(place => place.Value).Take(seen.Count / 2).Select(place => place.Key).ToList()) seen.Remove(old);
    }
}
