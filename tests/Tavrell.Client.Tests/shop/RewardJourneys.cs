/*
 * Checks the two rewards claimed from the home menu, the top-up milestones and the gift codes, and
 * that client and server agree on the balances afterwards. A test signs in, prepares top-ups or a
 * canned answer, opens the panel through OpenMenu and claims. An accepted answer normally brings
 * the final balances; when they are missing, the client has to ask for the chips with one REFRESH.
 */
using Tavrell.Client.Tests.Account;

namespace Tavrell.Client.Tests.Shop;

public sealed class RewardJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read from the server's ledger, so a test can tell a real credit from a number that changed
    /// only in the client.
    /// </summary>
    long ServerChips => game.Server.Server.Ledger.Balance(game.Me.ID);

    long ServerTurns => game.Server.Server.Ledger.Balance(game.Me.ID, Currency.SpecialWheelTurn);

    [Fact]
    public void AReachedMilestoneIsClaimedOnceAndItsRewardFliesHome()
    {
        // With the first milestone already claimed, 250.000 leaves one to take. It pays 2,000,000
        // chips, so 1,000,000 becomes 3,000,000, and brings the wheel turns to 3.
        AtHomeWithTopUps(chips: 1_000_000, dong: 250_000, claimedFirst: true);
        OpenMenu("Nạp tích lũy");
        game.UntilSees("250.000");
        game.SavePicture("shop/accumulation");
        Assert.True(game.Sees("Đã nhận"));

        game.Tap("Nhận");
        game.SavePicture("shop/accumulation-reward");
        Assert.Equal((3_000_000, 3), (ServerChips, ServerTurns));
        Assert.Equal((3_000_000, 3), (game.Me.CHIP, game.Me.SPEC_WHEEL));
        Assert.False(game.Sees("Nhận"));
        game.Tap("Close");

        Assert.True(game.Sees("3M"));
    }

    /// <summary>
    /// Of the four refusals only status -2, an earlier claim, takes the button away; the others, an
    /// empty answer included, offer the milestone again.
    /// </summary>
    [Theory]
    [InlineData("""{"status":-4}""", "Chưa đủ điều kiện nhận mốc", true)]
    [InlineData("""{"status":-2}""", "Đã nhận mốc này rồi", false)]
    [InlineData("""{"status":7}""", "Không Thể Nhận Thưởng", true)]
    [InlineData("", "Không Thể Nhận Thưởng", true)]
    public void ARefusedClaimSaysWhyAndOnlyAnEarlierClaimKeepsTheRowReceived(string answer, string text, bool offeredAgain)
    {
        AtHomeWithTopUps(chips: 1_000_000, dong: 60_000, claimedFirst: false);
        game.Web.Answer("/users/receiveaccumulation", answer);
        OpenMenu("Nạp tích lũy");
        game.UntilSees("60.000");
        game.KeepsBalances(() => game.Tap("Nhận"));

        Assert.True(game.Sees(text));
        game.Tap("Đồng Ý");
        Assert.Equal(offeredAgain, game.Sees("Nhận"));
    }

    [Fact]
    public void AClaimAcceptedWithoutTheFinalBalancesStillShowsItsRewardAndAsksForTheChips()
    {
        AtHomeWithTopUps(chips: 1_000_000, dong: 60_000, claimedFirst: false);
        game.Web.Answer("/users/receiveaccumulation", """{"status":1,"bonus":{"chip":500000,"wheel":1}}""");
        OpenMenu("Nạp tích lũy");
        game.UntilSees("60.000");
        // Signing in may already have sent refreshes, so the test counts from here and expects
        // exactly one more.
        var refreshes = game.Wire.Requests(CommandKey.REFRESH).Count;
        game.KeepsBalances(() => game.Tap("Nhận"));

        Assert.True(game.Sees("500000"));
        Assert.False(game.Sees("Không Thể Nhận Thưởng"));
        Assert.Equal(refreshes + 1, game.Wire.Requests(CommandKey.REFRESH).Count);
    }

    [Fact]
    public void AGiftCodeFliesItsChipsEndsOnTheServersBalanceAndThanksTwoSecondsLater()
    {
        game.AtHome("lananh88", chips: 1_000_000);
        OpenMenu("Mã quà tặng");
        // Tapped with the field still empty: no request may go out.
        game.Tap("Nhận quà");
        Assert.Empty(game.Web.CallsTo("/event/giftcode"));
        game.Fill("Nhập mã quà tặng", "tavrell2026");
        game.SavePicture("shop/gift-code");
        game.Tap("Nhận quà");
        game.Step(1);
        // One second after the tap the thanks must still be missing; UntilSees then waits for it
        // while the chips fly.
        Assert.False(game.Sees("Bạn vừa nhận được 1000000 chip và 2 vòng quay đặc biệt"));
        game.UntilSees("Bạn vừa nhận được 1000000 chip và 2 vòng quay đặc biệt");
        Assert.True(game.Sees("2000000"), "the panel's chips, as a plain number");
        game.Tap("Đồng Ý", "Close");

        Assert.True(game.Sees("2M"));
        Assert.Equal((2_000_000, 2), (game.Me.CHIP, game.Me.SPEC_WHEEL));

        OpenMenu("Mã quà tặng");
        // The same code in capitals is refused as used, so codes that differ only in case are one
        // code.
        game.Fill("Nhập mã quà tặng", "TAVRELL2026");
        game.KeepsBalances(() => game.Tap("Nhận quà"));
        Assert.True(game.Sees("Bạn đã dùng mã quà tặng này rồi."));
    }

    [Fact]
    public void AGiftBeyondThirtyTwoBitsEndsTheCounterOnTheAnswer()
    {
        game.AtHome("lananh88", chips: 1_000_000);
        // 5,000,000,000 is more than a 32-bit integer holds (2,147,483,647), so a counter that
        // narrowed it would end on a wrong number; 1,000,000 + 5,000,000,000 = 5,001,000,000 is
        // shown as 5B.
        game.Web.Answer("/event/giftcode", """{"status":1,"chip_receive":5000000000,"wheel_receive":0,"chip":5001000000,"wheel":0}""");
        OpenMenu("Mã quà tặng");
        game.Fill("Nhập mã quà tặng", "BIG");
        game.Tap("Nhận quà");
        game.UntilSees("Bạn vừa nhận được 5000000000 chip");
        game.Tap("Đồng Ý", "Close");

        Assert.True(game.Sees("5B"));
    }

    [Fact]
    public void ACodeAcceptedWithoutTheBalancesStillThanksAndAsksForTheChips()
    {
        game.AtHome("lananh88", chips: 1_000_000);
        game.Web.Answer("/event/giftcode", """{"status":1,"chip_receive":1000,"wheel_receive":0}""");
        OpenMenu("Mã quà tặng");
        game.Fill("Nhập mã quà tặng", "NOBALANCE");
        var refreshes = game.Wire.Requests(CommandKey.REFRESH).Count;
        // The answer names the gift but no final balance, so the client's numbers stay as they
        // were and the new ones come through the refresh.
        game.KeepsBalances(() => game.Tap("Nhận quà"));
        game.UntilSees("Bạn vừa nhận được 1000 chip");
        Assert.Equal(refreshes + 1, game.Wire.Requests(CommandKey.REFRESH).Count);
    }

    /// <summary>
    /// Signs in first, because the rows need the player's id, and writes them straight into the
    /// server's database. Call it before the panel is opened. claimedFirst marks milestone 0 as
    /// already received.
    /// </summary>
    void AtHomeWithTopUps(long chips, long dong, bool claimedFirst)
    {
        game.AtHome("lananh88", chips);
        game.Server.Server.Db.Execute($"insert into top_ups values ({game.Me.ID}, 0, 'card', {dong})");
        if (claimedFirst) game.Server.Server.Db.Execute($"insert into accumulation_claims values ({game.Me.ID}, 0)");
    }

    /// <summary>
    /// Closes the home hint first if it is up, then opens the entry under "Thêm". The player must
    /// be on the home screen with no popup open.
    /// </summary>
    void OpenMenu(string entry)
    {
        if (game.TryFind("CloseHint") is { } hint) game.Click(hint);
        game.Tap("Thêm", entry);
    }
}
