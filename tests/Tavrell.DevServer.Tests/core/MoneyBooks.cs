namespace Tavrell.DevServer.Tests;

/// <summary>What players own, wherever it is kept, against the house's book.</summary>
/// <remarks>Added up row by row beyond a long, so that the books close also when players hold near what a long can.</remarks>
static class MoneyBooks
{
    public sealed record Marked(Dictionary<Currency, Int128> Held, Dictionary<Currency, Int128> Booked);

    public static Marked Mark(TestServer host) => new(Holdings(host), Booked(host));

    /// <summary>What players hold now is what they held at the mark plus what the house's book says it made since, to the unit.</summary>
    public static void AssertClosed(TestServer host, Marked start, string context)
    {
        var (end, booked) = (Holdings(host), Booked(host));
        foreach (var currency in Enum.GetValues<Currency>())
        {
            var expected = start.Held.GetValueOrDefault(currency) + booked.GetValueOrDefault(currency) - start.Booked.GetValueOrDefault(currency);
            Assert.True(expected == end.GetValueOrDefault(currency),
                $"{context}: {currency} held {end.GetValueOrDefault(currency)}, but the house's book makes it {expected}. Book: " +
                string.Join("; ", host.Server.Ledger.HouseBook().Where(entry => entry.Currency == currency).Select(entry => $"{entry.Reason} {entry.Amount}")));
        }
    }

    /// <summary>Everything that players own, by currency: their balances, what is kept for them, less what they owe.</summary>
    public static Dictionary<Currency, Int128> Holdings(TestServer host)
    {
        var db = host.Server.Db;
        var held = new Dictionary<Currency, Int128>();
        void Add(FormattableString amounts)
        {
            foreach (var (currency, amount) in db.Query(amounts, row => ((Currency)row.GetInt32(0), row.GetInt64(1))))
                held[currency] = held.GetValueOrDefault(currency) + amount;
        }
        var (chip, gem) = ((int)Currency.Chip, (int)Currency.Gem);
        Add($"select currency, amount from balances");
        Add($"select {chip}, chips from safes");
        Add($"select {chip}, vault from clans");
        Add($"select {chip}, chip from inbox where claimed = 0");
        Add($"select {gem}, gem from inbox where claimed = 0");
        Add($"select {chip}, amount from stakes");
        Add($"select {chip}, -debt from loans");
        Add($"select {chip}, -interest from loans");
        // Both clans' stakes are kept while a duel lasts.
        Add($"select {chip}, betting_money from clan_duels where status in (1, 2, 5)");
        Add($"select {chip}, betting_money from clan_duels where status in (1, 2, 5)");
        Add($"select currency, amount from held_stakes");
        return held;
    }

    static Dictionary<Currency, Int128> Booked(TestServer host) => host.Server.Ledger.HouseBook().GroupBy(entry => entry.Currency)
        .ToDictionary(group => group.Key, group => group.Aggregate(Int128.Zero, (sum, entry) => sum + entry.Amount));
}
