using Tavrell.DevServer.Events;

namespace Tavrell.DevServer.Tests;

/// <summary>
/// Money adds up: after players have used every money service at random, what they hold, wherever it is kept, is what they held at the
/// start plus what the house's book says it made and minus what it took, to the unit in every currency, and nothing is below zero.
/// </summary>
public sealed class MoneySoakTests
{
    /// <summary>Reasons that only move money between a player and a place kept for players; the house makes and takes nothing there.</summary>
    static readonly string[] Moves = ["safe deposit", "safe withdrawal", "clan gift", "clan rescue", "inbox gift", "loan payment", "clan war"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Money_adds_up_after_players_use_every_service_at_random(int seed)
    {
        using var host = new TestServer(seed);
        var soak = new MoneySoak(host, seed);
        host.Server.Feature<EventHall>().Open(TimeSpan.FromHours(1));
        soak.Moderator = host.SignIn("trongtai");
        for (var i = 0; i < 6; i++)
        {
            var peer = host.SignIn($"khach{i}", chips: 60_000_000, vipLevel: 1 + i % 4);
            host.Server.Ledger.Post("test", new Posting(peer.AccountId, 300, Currency.Gem), new Posting(peer.AccountId, 5_000, Currency.Gold));
            soak.Peers.Add(peer);
        }
        var (start, bookedBefore) = (Holdings(host), Booked(host));

        var step = "";
        try
        {
            for (var i = 0; i < 600; i++)
            {
                var (next, peer) = (soak.Pick(MoneySoak.Steps), soak.Pick(soak.Peers));
                step = $"step {i}, {next.Name} by {host.Server.Accounts[peer.AccountId].Name}";
                next.Take(soak, peer);
                host.Advance(soak.Random.Next(0, 4));
                peer.Inbox.Clear();
            }
            host.Advance(600);
        }
        catch (Exception fault)
        {
            throw new InvalidOperationException($"Seed {seed} failed at {step}.", fault);
        }

        var end = Holdings(host);
        var booked = Booked(host);
        foreach (var currency in Enum.GetValues<Currency>())
        {
            var expected = start.GetValueOrDefault(currency) + booked.GetValueOrDefault(currency) - bookedBefore.GetValueOrDefault(currency);
            Assert.True(expected == end.GetValueOrDefault(currency),
                $"Seed {seed}: {currency} held {end.GetValueOrDefault(currency)}, but the house's book makes it {expected}. Book: " +
                string.Join("; ", host.Server.Ledger.HouseBook().Where(entry => entry.Currency == currency).Select(entry => $"{entry.Reason} {entry.Amount}")));
        }
        var made = host.Server.Ledger.HouseBook().Where(entry => Moves.Contains(entry.Reason)).Select(entry => $"{entry.Reason} {entry.Amount}");
        Assert.True(!made.Any(), $"Seed {seed}: money made or lost in a move: {string.Join("; ", made)}");
        var negative = host.Server.Db.Number($"""
            select (select count(*) from balances where amount < 0) + (select count(*) from safes where chips < 0)
                + (select count(*) from clans where vault < 0 or gem < 0) + (select count(*) from loans where debt < 0 or interest < 0)
                + (select count(*) from inbox where chip < 0 or gem < 0)
            """);
        Assert.True(negative == 0, $"Seed {seed}: {negative} balances below zero.");
    }

    /// <summary>Everything that players own, by currency: their balances, what is kept for them, less what they owe.</summary>
    static Dictionary<Currency, long> Holdings(TestServer host)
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
