/*
 * Plays the fruit machine over its HTTP paths: gems are changed into bar points, points are staked
 * on a run, a win may be doubled up, and points are sold back for gems. Each test starts with a
 * player who holds 10 gems. The Cell and Luck hooks replace the machine's draws, so a test that
 * sets them can state the exact balance.
 */
using Tavrell.DevServer.Slots;

namespace Tavrell.DevServer.Tests.Slots;

public sealed class FruitMachineTests : IDisposable
{
    readonly TestServer host = new();
    readonly TestPeer lan;

    public FruitMachineTests()
    {
        lan = host.SignIn("lan");
        host.Server.Ledger.Post("test", new Posting(lan.AccountId, 10, Currency.Gem));
    }

    public void Dispose() => host.Dispose();

    FruitMachine Machine => host.Server.Feature<FruitMachine>();

    long Points => host.Server.Ledger.Balance(lan.AccountId, Currency.BarPoint);

    [Fact]
    public void ARunTakesTheStakeAndAddsTheWinInOneBalanceThatTheDoubleUpMayStakeUpToTwice()
    {
        // Ten gems buy 1,000 points, so a gem costs 100.
        Assert.Equal(1000, lan.Post("/bargame/gemtopoint", ("gem", 10))["bar_point"].Int);
        Machine.Cell = () => 1;

        // Stakes 3 points on item 1 and 2 on item 4, 5 in all. The fixed cell lands on item 1,
        // which pays double: 3 becomes 6.
        var run = lan.Post("/bargame/go", ("bet_items", "1:3,4:2"));
        Assert.Equal((1, 1, 6, "6", 1), (run["index"].Int, run["id"].Int, run["win_point"].Int, run["first_point"].Text, run["status"].Int));
        Assert.Equal(1000 - 5 + 6, run["current_point"].Int);

        // The win was 6, so at most 12 may be staked and 13 is refused. That refusal keeps the win
        // open, since 12 is accepted next. After the loss, even 1 point is refused.
        Assert.Equal(0, lan.Post("/bargame/lucky", ("bet", 1), ("point", 13))["status"].Int);
        Machine.Luck = () => 9;
        var lost = lan.Post("/bargame/lucky", ("bet", 1), ("point", 12));
        Assert.Equal((1, 0, 1000 - 5 + 6 - 12), (lost["status"].Int, lost["point"].Int, lost["current_point"].Int));
        Assert.Equal(0, lan.Post("/bargame/lucky", ("bet", 2), ("point", 1))["status"].Int);
        Assert.Equal(Points, lost["current_point"].Int);
    }

    /// <summary>
    /// Bets that cannot be read as a stake give -2, including one that names the same item twice. A
    /// readable bet of 1,001 against 1,000 points gives -1.
    /// </summary>
    [Theory]
    [InlineData("", -2)]
    [InlineData("1:0", -2)]
    [InlineData("9:1", -2)]
    [InlineData("1:1,1:2", -2)]
    [InlineData("1:1001", -1)]
    public void ABetThatNamesNoStakeOrCannotBePaidChangesNothing(string bets, int status)
    {
        lan.Post("/bargame/gemtopoint", ("gem", 10));
        Assert.Equal(status, lan.Post("/bargame/go", ("bet_items", bets))["status"].Int);
        Assert.Equal(1000, Points);
    }

    [Fact]
    public void ARunWhoseWinCouldNotBeCountedIsRefusedWhole()
    {
        host.Server.Ledger.Post("test", new Posting(lan.AccountId, 1_000_000_000, Currency.BarPoint));
        Machine.Cell = () => 0;

        // On this cell item 8 pays 50 times the stake, as the second bet shows. The first stake
        // could be paid, but its win of 5,000,000,000 exceeds an int, so not even the stake is
        // taken.
        Assert.Equal(-2, lan.Post("/bargame/go", ("bet_items", "8:100000000"))["status"].Int);
        Assert.Equal(1_000_000_000, Points);
        Assert.Equal(1_000_000_000 - 5_000_000 + 250_000_000, lan.Post("/bargame/go", ("bet_items", "8:5000000"))["current_point"].Int);
    }

    [Fact]
    public void PointsAreSoldOnlyInWholeGemsAndNeverBeyondWhatIsHeld()
    {
        lan.Post("/bargame/gemtopoint", ("gem", 2));
        // Eight gems are left after the purchase, so asking to change nine is refused.
        Assert.Equal(0, lan.Post("/bargame/gemtopoint", ("gem", 9))["status"].Int);
        // A gem sells for 110 points, so 150 points give one gem and the odd 40 stay: 200 - 110 =
        // 90 points and 8 + 1 = 9 gems.
        var sold = lan.Post("/bargame/pointtogem", ("bar_point", 150));
        Assert.Equal((1, 200 - 110, 9L), (sold["status"].Int, sold["bar_point"].Int, sold["gem"].Long));
        Assert.Equal(0, lan.Post("/bargame/pointtogem", ("bar_point", 300))["status"].Int);
    }
}
