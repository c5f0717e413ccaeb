namespace Tavrell.DevServer.Tests;

/// <summary>What players own, wherever it is kept, against the house's book.</summary>
static class MoneyBooks
{
    public sealed record Marked(Dictionary<Currency, long> Held, Dictionary<Currency, long> Booked);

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
    public static Dictionary<Currency, long> Holdings(TestServer host)
    {
        var db = host.Server.Db;
        var held = db.Query($"select currency, sum(amount) from balances group by currency", row => ((Currency)row.GetInt32(0), row.GetInt64(1)))
            .ToDictionary();
        void Add(Currency currency, FormattableString sum) => held[currency] = held.GetValueOrDefault(currency) + db.Number(sum);
        Add(Currency.Chip, $"select coalesce(sum(chips), 0) from safes");
        Add(Currency.Chip, $"select coalesce(sum(vault), 0) from clans");
        Add(Currency.Chip, $"select coalesce(sum(chip), 0) from inbox where claimed = 0");
        Add(Currency.Gem, $"select coalesce(sum(gem), 0) from inbox where claimed = 0");
        Add(Currency.Chip, $"select coalesce(sum(amount), 0) from stakes");
        Add(Currency.Chip, $"select -coalesce(sum(debt + interest), 0) from loans");
        Add(Currency.Chip, $"select coalesce(sum(2 * betting_money), 0) from clan_duels where status in (1, 2, 5)");
        foreach (var (currency, amount) in db.Query(
            $"select currency, sum(amount) from held_stakes group by currency", row => ((Currency)row.GetInt32(0), row.GetInt64(1))))
            held[currency] = held.GetValueOrDefault(currency) + amount;
        return held;
    }

    static Dictionary<Currency, long> Booked(TestServer host) =>
        host.Server.Ledger.HouseBook().GroupBy(entry => entry.Currency).ToDictionary(group => group.Key, group => group.Sum(entry => entry.Amount));
}
