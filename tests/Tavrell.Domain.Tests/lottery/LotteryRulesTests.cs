/*
 * Covers the lottery betting rules: what a stake would win, how bet kinds and numbers are named,
 * and which drawn numbers a bet hits. Most cases go through a kind's type number, 0 to 6, which
 * decides the price, the payout and the part of the board that is searched. The board is built
 * from one fixed day whose prizes share endings on purpose, so a search that looks in too many or
 * too few places returns a different list of keys.
 */
using Tavrell.Domain.Lottery;

namespace Tavrell.Domain.Tests.Lottery;

public sealed class LotteryRulesTests
{
    /// <summary>
    /// Type 0 costs 22 and pays 78: 1000 * 78 / 22 is 3545, while dividing first would give 45 * 78
    /// = 3510. Type 5 pays 8.7 times the stake in float, so two billion gives 17,400,000,512
    /// instead of 17,400,000,000.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 45, 3545)]
    [InlineData(0, 1001, 45, 3549)]
    [InlineData(0, 22_000, 1000, 78_000)]
    [InlineData(1, 23_000, 1000, 770_000)]
    [InlineData(2, 1000, 1000, 700_000)]
    [InlineData(3, 4000, 1000, 82_000)]
    [InlineData(5, 1000, 1000, 8700)]
    [InlineData(5, 123_457, 123_457, 1_074_075)]
    [InlineData(6, 2_000_000_000, 2_000_000_000, 17_400_000_512)]
    public void ThePreviewDividesAfterMultiplyingAndWorksTheTenthsInSinglePrecision(int type, long stake, long unit, long win)
    {
        var kind = LotteryKind.Of(type)!;
        Assert.Equal((unit, win), (kind.UnitStake(stake), kind.WinForOneHit(stake)));
    }

    [Fact]
    public void KindsAreFoundByTheirShortNameAndNumbersArePaddedToTheirDigits()
    {
        // Type numbers must equal positions in the list, and the appended spelling, which differs
        // in case, comes out as 0.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 0], [.. LotteryKind.All.Select(kind => kind.ShortName).Append("Lô 2 Số").Select(LotteryKind.TypeOfShortName)]);
        Assert.Equal(("007", "05", "7"), (LotteryKind.Of(1)!.BetNumber(7), LotteryKind.Of(0)!.BetNumber(5), LotteryKind.Of(6)!.BetNumber(7)));
        // An unknown type still yields a name here, whereas looking up the kind itself gives null.
        Assert.Equal("LÔ 2 SỐ", LotteryKind.ShortNameOf(9));
        Assert.Null(LotteryKind.Of(-1));
    }

    static readonly DataResultLottery Day = new(
        "12345", "67845", "11145 | 22245", "33333|44444|55555|66666|77777|88888", "1234|5607|9999|0000", "1111|2222|3333|4444|5555|6666",
        "345|607|045", "07|45|99|00");

    /// <summary>
    /// Type 0 compares the last two digits on the whole board and type 1 the last three, so "99"
    /// under type 1 misses 9999. Type 3 looks in prize 7, types 2 and 4 in the special prize, and
    /// types 5 and 6 at that prize's tens and last digit: 4 and 5 in 12345.
    /// </summary>
    [Theory]
    [InlineData("45", 0, "db 1 2_1 2_2 6_1 6_3 7_2")]
    [InlineData("345", 1, "db 6_1")]
    [InlineData("07", 0, "4_2 6_2 7_1")]
    [InlineData("07", 3, "7_1")]
    [InlineData("607", 1, "4_2 6_2")]
    [InlineData("345", 2, "db")]
    [InlineData("45", 4, "db")]
    [InlineData("4", 5, "db")]
    [InlineData("5", 6, "db")]
    [InlineData("6", 6, "")]
    [InlineData("99", 1, "")]
    public void ABetFindsEveryNumberWhoseDigitsItNames(string number, int type, string keys) =>
        Assert.Equal(keys, string.Join(' ', LotteryBoard.Of(Day).Find(number, type).Select(hit => hit.Key)));

    /// <summary>
    /// "dau" colours the tens digit and "duoi" the last one; a number no longer than the coloured
    /// part is wrapped whole.
    /// </summary>
    [Theory]
    [InlineData("12345", "2", "123<color=#A500ECFF>45</color>")]
    [InlineData("07", "2", "<color=#A500ECFF>07</color>")]
    [InlineData("12345", "3", "12<color=#A500ECFF>345</color>")]
    [InlineData("607", "3", "<color=#A500ECFF>607</color>")]
    [InlineData("12345", "dau", "123<color=#A500ECFF>4</color>5")]
    [InlineData("12345", "duoi", "1234<color=#A500ECFF>5</color>")]
    public void AHitColoursTheDigitsThatWon(string text, string mode, string coloured) =>
        Assert.Equal(coloured, LotteryBoard.Highlight(text, mode));

    [Fact]
    public void ABoardIsNotBuiltFromMissingNumbers()
    {
        // Two numbers where six belong give two cells, and a fifth number in prize 7 gets no cell.
        var board = LotteryBoard.Of(Day with { GiaiBa = "33333|44444", GiaiBay = "07|45|99|00|11" });
        Assert.Equal(["3_1", "3_2"], board.Cells.Where(cell => cell.Prize.Index == 3).Select(cell => cell.Key));
        Assert.Equal(4, board.Cells.Count(cell => cell.Prize.Index == 7));
        Assert.Empty(LotteryBoard.Of(new DataResultLottery()).Cells);
    }
}
