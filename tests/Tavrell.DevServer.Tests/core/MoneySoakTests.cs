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
        var start = MoneyBooks.Mark(host);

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

        MoneyBooks.AssertClosed(host, start, $"Seed {seed}");
        var made = host.Server.Ledger.HouseBook().Where(entry => Moves.Contains(entry.Reason)).Select(entry => $"{entry.Reason} {entry.Amount}");
        Assert.True(!made.Any(), $"Seed {seed}: money made or lost in a move: {string.Join("; ", made)}");
        var negative = host.Server.Db.Number($"""
            select (select count(*) from balances where amount < 0) + (select count(*) from safes where chips < 0)
                + (select count(*) from clans where vault < 0 or gem < 0) + (select count(*) from loans where debt < 0 or interest < 0)
                + (select count(*) from inbox where chip < 0 or gem < 0)
            """);
        Assert.True(negative == 0, $"Seed {seed}: {negative} balances below zero.");
        foreach (var peer in soak.Peers)
        {
            var rescues = host.Server.Db.Number($"select count(*) from journal where account = {peer.AccountId} and reason = 'clan rescue'");
            Assert.True(rescues <= soak.HelpAsked.GetValueOrDefault(peer.AccountId),
                $"Seed {seed}: {rescues} rescues for {soak.HelpAsked.GetValueOrDefault(peer.AccountId)} requests for help.");
        }
    }
}
