/*
 * Tests borrowing and paying back through the CREDIT commands, at the edges where sums could go
 * wrong: above the limit, paying more than is owed, and overflow of a long. A test sends a
 * command, reads its status, 1 for done and -1 for refused, and then compares chips, debt and
 * history.
 */
using Tavrell.DevServer.Estates;
using Tavrell.Domain.Estates;

namespace Tavrell.DevServer.Tests.Estates;

public sealed class LoanTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void APaymentSettlesTheInterestFirstAndNeverMoreThanIsOwed()
    {
        var lan = host.SignIn("lananh88", chips: 1_000_000, vipLevel: 2);
        // One chip above the limit for this VIP level, the smallest sum that must be refused.
        lan.SendZone(MoneyCommands.CREDIT_BORROW, ("chipborrow", Loans.LimitOf(2) + 1));
        Assert.Equal(-1, lan.WaitFor(MoneyCommands.CREDIT_BORROW).GetInt("status"));
        lan.SendZone(MoneyCommands.CREDIT_BORROW, ("chipborrow", 10_000_000L));
        Assert.Equal(1, lan.WaitFor(MoneyCommands.CREDIT_BORROW).GetInt("status"));
        lan.SendZone(MoneyCommands.CREDIT_PAY, ("paidchip", 100_000_000L));
        Assert.Equal(1, lan.WaitFor(MoneyCommands.CREDIT_PAY).GetInt("status"));
        // 100,000,000 is offered, but just the 10,000,000 borrowed and its 500,000 interest are
        // taken, which leaves 500,000 of the first 1,000,000.
        Assert.Equal(1_000_000 - 10_000_000 * Loans.InterestPercent / 100, lan.Chips);

        lan.SendZone(MoneyCommands.CREDIT_HISTORY);
        var history = lan.WaitFor(MoneyCommands.CREDIT_HISTORY).GetSFSArray("history")!.Objects;
        // The newest row comes first: type 1 is the loan, then type 3 the interest and type 2 the
        // principal, so the interest was settled before the principal.
        Assert.Equal([(2, 10_000_000L), (3, 500_000L), (1, 10_000_000L)], history.Select(row => (row.GetInt("type"), row.GetLong("chip"))));
        lan.SendZone(MoneyCommands.CREDIT_INFO);
        var info = lan.WaitFor(MoneyCommands.CREDIT_INFO);
        Assert.Equal((2L, 0L, 0L), (info.GetLong("uservip"), info.GetLong("debt"), info.GetLong("interest")));
    }

    [Fact]
    public void ALoanWhoseSumCannotBeHeldIsRefusedAndChangesNothing()
    {
        var lan = host.SignIn("lananh88", chips: 1_000_000, vipLevel: 3);
        lan.SendZone(MoneyCommands.CREDIT_BORROW, ("chipborrow", 30_000_000L));
        Assert.Equal(1, lan.WaitFor(MoneyCommands.CREDIT_BORROW).GetInt("status"));
        // Fewer chips held than owed, so that what is asked and what is owed add up past the end of a long.
        host.SetChips(lan.AccountId, 5_000_000);
        // Taken after SetChips, so that the comparison at the end sees nothing but the refused
        // loan.
        var book = host.Server.Ledger.HouseBook();

        // Added to the 5,000,000 held, this sum reaches long.MaxValue exactly and still fits;
        // added to the 30,000,000 owed, it passes the end of a long.
        lan.SendZone(MoneyCommands.CREDIT_BORROW, ("chipborrow", long.MaxValue - lan.Chips));
        Assert.Equal(-1, lan.WaitFor(MoneyCommands.CREDIT_BORROW).GetInt("status"));
        lan.SendZone(MoneyCommands.CREDIT_INFO);
        var info = lan.WaitFor(MoneyCommands.CREDIT_INFO);
        Assert.Equal((5_000_000L, 30_000_000L, 1_500_000L), (host.Server.Ledger.Balance(lan.AccountId), info.GetLong("debt"), info.GetLong("interest")));
        Assert.Equal(book, host.Server.Ledger.HouseBook());
    }
}
