using Tavrell.DevServer.Estates;
using Tavrell.Domain.Estates;

namespace Tavrell.DevServer.Tests.Estates;

public sealed class SafeTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheCodeIsKeptOnlyAsAHashAndMovesKeepTheSumOfBothBalances()
    {
        var lan = host.SignIn("lananh88", chips: 10_000_000, vipLevel: 1);
        Assert.Equal("1", lan.Post("/userbank/createsecret", ("email", "lan@example.vn"), ("secret", "0123"))["status"].Text);
        Assert.Equal("-1", lan.Post("/userbank/createsecret", ("email", "lan@example.vn"), ("secret", "9999"))["status"].Text);
        var stored = host.Server.Db.Text($"select secret from safes where account = {lan.AccountId}")!;
        Assert.DoesNotContain("0123", stored, StringComparison.Ordinal);
        Assert.True(PasswordHash.Matches(stored, "0123"));

        lan.SendZone(MoneyCommands.DEPOSIT_BANK, ("chip", 4_000_000L));
        Assert.Equal((1, 6_000_000L, 4_000_000L, 2), Figures(lan.WaitFor(MoneyCommands.DEPOSIT_BANK)));
        lan.SendZone(MoneyCommands.WITHDRAW_BANK, ("secret", "0124"), ("chip", 1_000_000L));
        Assert.Equal(-1, lan.WaitFor(MoneyCommands.WITHDRAW_BANK).GetInt("status"));
        lan.SendZone(MoneyCommands.WITHDRAW_BANK, ("secret", "0123"), ("chip", 5_000_000L));
        Assert.Equal(-1, lan.WaitFor(MoneyCommands.WITHDRAW_BANK).GetInt("status"));
        lan.SendZone(MoneyCommands.WITHDRAW_BANK, ("secret", "0123"), ("chip", 1_000_000L));
        Assert.Equal((1, 7_000_000L, 3_000_000L, 1), Figures(lan.WaitFor(MoneyCommands.WITHDRAW_BANK)));
        lan.SendZone(MoneyCommands.DEPOSIT_BANK, ("chip", 1L));
        lan.SendZone(MoneyCommands.DEPOSIT_BANK, ("chip", 1L));
        Assert.Equal(1, lan.WaitFor(MoneyCommands.DEPOSIT_BANK).GetInt("status"));
        var refused = lan.WaitFor(MoneyCommands.DEPOSIT_BANK);
        Assert.Equal((-1, Safe.NoTurns), (refused.GetInt("status"), refused.GetString("msg")));
        Assert.Equal(10_000_000, lan.Chips + host.Server.Db.Number($"select chips from safes where account = {lan.AccountId}"));
    }

    [Fact]
    public void TheCodeIsCheckedOffTheLoop()
    {
        var lan = host.SignIn("lananh88", chips: 10_000_000, vipLevel: 1);
        lan.Post("/userbank/createsecret", ("email", "lan@example.vn"), ("secret", "0123"));
        lan.SendZone(MoneyCommands.DEPOSIT_BANK, ("chip", 4_000_000L));
        lan.WaitFor(MoneyCommands.DEPOSIT_BANK);

        host.SlowWork.Holding = true;
        lan.SendZone(MoneyCommands.WITHDRAW_BANK, ("secret", "0123"), ("chip", 1_000_000L));
        lan.SendZone(CommandKey.REFRESH);
        Assert.Equal((true, false, 1), (lan.Has(CommandKey.REFRESH), lan.Has(MoneyCommands.WITHDRAW_BANK), host.SlowWork.Waiting));

        host.SlowWork.Release();
        Assert.Equal((1, 7_000_000L, 3_000_000L, 1), Figures(lan.Take(MoneyCommands.WITHDRAW_BANK)));
    }

    static (int, long, long, int) Figures(GamePacket answer) =>
        (answer.GetInt("status"), answer.GetLong("chip"), answer.GetLong("bank"), answer.GetInt("turn"));
}
