/*
 * Pins the helper conversions for the dice game: short and grouped money texts, splitting an
 * amount into chips, mapping bet kinds between client and server numbering, comparing bet lists,
 * and rejecting unreadable texts. Most parsers answer null for bad input, but a round result can
 * survive with its entries emptied.
 */
using System.Globalization;
using Tavrell.Domain.Dice;

namespace Tavrell.Domain.Tests.Dice;

public sealed class TXUtilTests
{
    /// <summary>
    /// The amount is cut, not rounded, so 1,999,999 reads 1M. Negative amounts and those under
    /// 1,000 read 0.
    /// </summary>
    [Theory]
    [InlineData(-5_000, "0")]
    [InlineData(999, "0")]
    [InlineData(1_000, "1K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_999_999, "1M")]
    [InlineData(2_500_000_000, "2B")]
    public void ShortTextDropsTheRemainder(long money, string text) => Assert.Equal(text, TXUtil.ConvertMoneyToShortText(money));

    [Fact]
    public void WholeAmountsGroupInThreesWithTheDevicesSeparator()
    {
        // Group sizes of 3 then 2 would print 1 23 45 678; the expected 12 345 678 shows that only
        // the separator comes from the culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberGroupSeparator = " ", NumberGroupSizes = [3, 2] } };
        Assert.Equal(["12 345 678", "-1 000", "0"], new long[] { 12_345_678, -1_000, 0 }.Select(TXUtil.ConvertMoneyToText));
    }

    /// <summary>
    /// Digits are read up to the first other character, so "1.5K" counts as 1 × 1,000. The last
    /// letter must be an upper-case unit; "500" and "10k" give 0, not null.
    /// </summary>
    [Theory]
    [InlineData("10K", 10_000)]
    [InlineData("500M", 500_000_000)]
    [InlineData("5B", 5_000_000_000)]
    [InlineData("1.5K", 1_000)]
    [InlineData("500", 0)]
    [InlineData("10k", 0)]
    public void ShortTextIsLeadingDigitsTimesLastLetter(string text, long money) =>
        Assert.Equal(money, TXUtil.ConvertShortTextToMoney(text));

    /// <summary>
    /// The last count belongs to the largest chip. In the second row it stops at five, and what
    /// lies above the cap is not passed down to the next four chips, which stay at 0. The 999 left
    /// over is below the smallest chip and is dropped.
    /// </summary>
    [Theory]
    [InlineData(18_600_000, new long[] { 0, 0, 0, 1, 1, 1, 1, 3 })]
    [InlineData(50_027_999, new long[] { 2, 1, 2, 0, 0, 0, 0, 5 })]
    [InlineData(999, new long[] { 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void SplitIsGreedyWithAtMostFiveOfTheLargest(long money, long[] chips) =>
        Assert.Equal(chips, TXUtil.ConvertMoneyToNumOfAllChipTypes(money));

    /// <summary>
    /// Client kinds up to 6 keep their number on the server; from 7 on the server adds 7. The sum 4
    /// is therefore 7 on the client and 14 on the server. Kind 21 still converts but has no name.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, "XỈU")]
    [InlineData(6, 6, "XÍ NGẦU 6")]
    [InlineData(7, 14, "TỔNG 4")]
    [InlineData(20, 27, "TỔNG 17")]
    [InlineData(21, 28, "")]
    public void KindsConvertBetweenClientServerAndName(int client, int server, string name)
    {
        Assert.Equal(server, TXUtil.ToServerBetType(client));
        Assert.Equal(client, TXUtil.ToClientBetType(server));
        Assert.Equal(name, TXUtil.ConvertBetTypeToString(client));
    }

    [Fact]
    public void BetListsAreComparedByKind()
    {
        var (before, after) = (TXUtil.ConvertStringToBets("0:20000$-1:5000")!, TXUtil.ConvertStringToBets("0:30000:extra$14:9000000000")!);
        // The difference is after minus before, and a kind missing from one list counts as 0
        // there: -1 gives 0 - 5,000. The extra third field is ignored.
        Assert.Equal([10_000, -5_000, 9_000_000_000], new[] { 0, -1, 14 }.Select(kind => TXUtil.GetDifferenceMoney(before, after, kind)));
    }

    [Fact]
    public void UnreadableTextsGiveNothing()
    {
        // Listing the same kind twice, as in "0:1$0:2", rejects the whole text, as does an amount
        // past a long.
        Assert.All(["", "0", "0:x", "0:1$0:2", "0:99999999999999999999"], text => Assert.Null(TXUtil.ConvertStringToBets(text)));
        Assert.All(["", "1_2", "1_2_7", "0_1_2"], text => Assert.Null(TXUtil.ConvertStringToDiceResult(text)));
        Assert.All(["", "K"], text => Assert.Null(TXUtil.ConvertShortTextToMoney(text)));
        Assert.All(["", "0:1:2#3", "0:1:2#x#4"], text => Assert.Null(RoundResult.Parse(text)));
        // One unreadable entry empties the list, dropping the good "0:1:2" too, but the win and
        // chips after it are still read.
        Assert.True(RoundResult.Parse("0:1:2$x:1:2#3#4") is { Entries: [], Win: 3, Chips: 4 });
    }
}
