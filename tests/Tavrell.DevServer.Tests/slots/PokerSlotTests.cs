/*
 * Spins the poker slot once with a fixed deal and a nearly full balance, and checks that the
 * balance stops at its limit and the books still close.
 */
using Tavrell.DevServer.Slots;

namespace Tavrell.DevServer.Tests.Slots;

public sealed class PokerSlotTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void APrizeThatTheBalanceCannotHoldFillsItAndTheRestStaysWithTheHouse()
    {
        var lan = host.SignIn("lan");
        // Once the stake of 1,000 is taken, there is room for 1,010 chips, so a larger prize
        // overflows the balance.
        host.SetChips(lan.AccountId, long.MaxValue - 10);
        var start = MoneyBooks.Mark(host);
        host.Server.Feature<PokerSlot>().Deal = () => [0, 13, 26, 1, 2];

        var spin = lan.Post("/event/poker", ("bet_money", 1000));
        Assert.Equal((1, long.MaxValue), (spin["status"].Int, spin["chip"].Long));
        MoneyBooks.AssertClosed(host, start, "A spin won near the limit");
    }
}
