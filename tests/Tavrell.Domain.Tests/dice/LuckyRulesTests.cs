/*
 * Pins the rules and texts of the two-sided lucky game: how a stake is settled against both pots,
 * how bets, stakes and pay-outs are packed and read, and how a chat line is split into name and
 * text. Wire texts must not follow the device's separators, whereas the displayed amount does.
 */
using System.Globalization;
using Tavrell.Domain.Dice;

namespace Tavrell.Domain.Tests.Dice;

public sealed class LuckyRulesTests
{
    /// <summary>
    /// The stake plays in proportion to what the other pot covers. In the third row 40,000 ×
    /// 100,000 / 400,000 = 10,000 plays, 30,000 is refunded, and a win gains 1.98 × 10,000 =
    /// 19,800. The refund is the same when the bet is lost, and with an empty other pot the whole
    /// stake comes back.
    /// </summary>
    [Theory]
    [InlineData(5_000, 100_000, 300_000, true, 0, 9_900)]
    [InlineData(5_000, 100_000, 100_000, false, 0, 0)]
    [InlineData(40_000, 400_000, 100_000, true, 30_000, 19_800)]
    [InlineData(40_000, 400_000, 100_000, false, 30_000, 0)]
    [InlineData(1_000, 1_000, 0, true, 1_000, 0)]
    [InlineData(10_000_000_000, 20_000_000_000, 10_000_000_000, true, 5_000_000_000, 9_900_000_000)]
    public void OnlyTheMatchedPartOfAStakePlays(long stake, long ownPot, long otherPot, bool won, long refund, long gain) =>
        Assert.Equal((refund, gain), LuckyRules.Settle(stake, ownPot, otherPot, won));

    [Fact]
    public void TextsKeepTheirSideOrderWhateverTheDeviceLanguage()
    {
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        // The bet text puts the xiu amount first, while the pay-out text below puts the tai amount
        // first; mixing them up would swap the sides without an error.
        Assert.Equal(new LuckyBet(taiChip: 20, xiuChip: 1.5), LuckyBet.Parse("1.5#20"));
        // An amount of 1e10 must be written out in digits, without an exponent.
        Assert.Equal("1.5#10000000000", new LuckyBet(taiChip: 1e10, xiuChip: 1.5).Pack());
        Assert.Equal("1#50000", new LuckyStake(LuckySide.Xiu, 50_000).Pack());
        // The balance loses its fraction, so 1234.9 becomes 1,234.
        Assert.Equal(new LuckyPayout(new(taiChip: 9_900, xiuChip: 0), 0, 1_234), LuckyPayout.Parse("9900#0#anything#1234.9"));
        Assert.Equal("1.234.567", TXUtil.ConvertMoneyToText(1_234_567));
    }

    /// <summary>A stake goes as plain digits, up to the largest balance a long holds; only a fraction brings a decimal point.</summary>
    [Theory]
    [InlineData(5_000, "0#5000")]
    [InlineData(2_500.5, "0#2500.5")]
    [InlineData(1e17, "0#100000000000000000")]
    [InlineData(1_234_567_890_123_456_789, "0#1234567890123456768")]
    [InlineData(long.MaxValue, "0#9223372036854775807")]
    public void AStakeIsWrittenAsAPlainDecimalNumber(double amount, string packed) =>
        Assert.Equal(packed, new LuckyStake(LuckySide.Tai, amount).Pack());

    /// <summary>
    /// These balances are too large for a double to hold exactly, so reading them through one would
    /// change the last digits. 1e30 stops at the largest long, and -2.7 is cut towards zero to -2.
    /// Points stay null unless they are asked for.
    /// </summary>
    [Theory]
    [InlineData("0#0#0#9223372036854775000", false, 9_223_372_036_854_775_000, null)]
    [InlineData("0#0#0#1e30", false, long.MaxValue, null)]
    [InlineData("0#0#0#-2.7#9223372036854775001", true, -2, 9_223_372_036_854_775_001)]
    public void APayOutKeepsTheWholeBalanceAndPoints(string text, bool withPoints, long balance, long? points) =>
        Assert.Equal((balance, points), LuckyPayout.Parse(text, withPoints) is { } payout ? (payout.Balance, payout.Points) : default);

    /// <summary>
    /// Only the first colour tag is taken off as the name, so a second one stays in the text as
    /// typed. A line that opens with another tag is kept whole and its name is empty.
    /// </summary>
    [Theory]
    [InlineData("<color=yellow>lan</color>: chào", "lan", "chào")]
    [InlineData("<color=yellow>lan</color>: <color=yellow>admin</color>: hi", "lan", "<color=yellow>admin</color>: hi")]
    [InlineData("<size=900>x</color>: y", "", "<size=900>x</color>: y")]
    public void OnlyTheLeadingNameTagIsMarkup(string line, string name, string text) =>
        Assert.Equal(new LuckyChatLine(name, text), LuckyChatLine.Parse(line));
}
