/*
 * Checks the two dice boards: which places a roll lights, what each place pays back, how a round's
 * history is listed, where bots bet, and how the clock becomes time left. Expected places are
 * compared through their Kind texts, and pay-backs through totals over all 216 rolls, so the order
 * of a board's Places is part of what is tested.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.Domain.Tests.Dice;

public sealed class DiceBoardTests
{
    /// <summary>
    /// Treats n as a three-digit number in base 6 and adds 1 to each digit: 0 gives 1,1,1, 7 gives
    /// 2,2,1 and 215 gives 6,6,6.
    /// </summary>
    static readonly DiceRoll[] EveryRoll = [.. Enumerable.Range(0, 216).Select(n => new DiceRoll(n % 6 + 1, n / 6 % 6 + 1, n / 36 + 1))];

    /// <summary>
    /// A sum's kind is the sum plus 10: 2+3+6 = 11 lights 21, together with side 0; 1+4+5 = 10
    /// lights 20, together with side -1. A doubled face is lit once, and a triple lights nothing.
    /// </summary>
    [Theory]
    [InlineData("2_3_6", "0 2 3 6 21")]
    [InlineData("1_4_5", "-1 1 4 5 20")]
    [InlineData("2_2_5", "-1 2 5 19")]
    [InlineData("4_4_4", "")]
    public void TaiXiuLightsSideFacesAndSum(string dice, string kinds) => Assert.Equal(kinds, Lit(TaiXiuBoard.Instance, dice));

    /// <summary>
    /// Three different pictures contain three pairs, but only one pair is lit. A triple has no pair
    /// at all.
    /// </summary>
    [Theory]
    [InlineData("1_3_5", "1 3 5 1:5")]
    [InlineData("2_4_6", "2 4 6 4:2")]
    [InlineData("3_3_5", "3 5 3:5")]
    [InlineData("1_2_6", "1 2 6 6:2")]
    [InlineData("4_4_4", "4")]
    public void BauCuaLightsPicturesAndTheFirstPair(string dice, string kinds) => Assert.Equal(kinds, Lit(BauCuaBoard.Instance, dice));

    [Fact]
    public void PayBackOverAllRollsMatchesTheCounts()
    {
        // Without the six triples: 105 rolls a side, a face once in 75 and twice in 15, the sums 4 to 10 in 3, 6, 9, 15, 21, 24, 27.
        long[] lowSums = [3 * 61, 6 * 31, 9 * 21, 15 * 13, 21 * 9, 24 * 8, 27 * 7];
        // With a stake of 1, a side returns 2 in 105 rolls, so 210. A face returns 2 in 75 rolls
        // and 3 in 15, so 195. Sums 11 to 17 mirror 10 to 4, hence the reversed list.
        Assert.Equal(
            [210, 210, .. Enumerable.Repeat(75 * 2 + 15 * 3L, 6), .. lowSums, .. lowSums.Reverse()], PayBacks(TaiXiuBoard.Instance));

        // Two given pictures show together in 216 - 2 × 125 + 64 = 30 rolls.
        Assert.Equal([.. Enumerable.Repeat(75 * 2 + 15 * 3 + 4L, 6), .. Enumerable.Repeat(30 * 6L, 6)], PayBacks(BauCuaBoard.Instance));
    }

    [Fact]
    public void APayBackPastWhatALongHoldsStopsAtTheLimit()
    {
        var triple = new DiceRoll(5, 5, 5);
        // This place returns four times the stake on a triple, so a third of the largest long is
        // already enough to overflow.
        var face = BauCuaBoard.Instance.Places.First(place => place.Hits(triple) == 3);
        Assert.Equal(long.MaxValue, face.PayBack(long.MaxValue / 3, triple));
        var lowestSum = new DiceRoll(1, 1, 2);
        // Sums come last among the places, so the last one hit by 1,1,2 is the sum 4.
        Assert.Equal(long.MaxValue, TaiXiuBoard.Instance.Places.Last(place => place.Hits(lowestSum) > 0).PayBack(long.MaxValue, lowestSum));
    }

    [Fact]
    public void HistoryListsEachKindOnceInOrderOfCode()
    {
        // An entry with four numbers names a pair by its first two; one with three numbers names a
        // single kind. Kind 3 appears twice: the history shows the first bet, 20,000, without
        // adding the second, yet Pack still writes both.
        const string text = "4:2:10000:60000$1:5:500:0$3:20000:0$3:1:1#60000#1000000";
        var result = RoundResult.Parse(text)!;
        Assert.Equal(
            [("BẦU", 20_000L), ("CÁ:CUA", 500L), ("NAI:TÔM", 10_000L)],
            DiceBoard.HistoryRows(result).Select(row => (BauCuaBoard.Instance.NameOf(row), row.Bet)));
        Assert.Equal(text, result.Pack());

        var taiXiu = RoundResult.Parse("21:10000:0$0:20000:40000$-1:5:0#40000#1000000")!;
        Assert.Equal(["XỈU", "TÀI", "TỔNG 11"], DiceBoard.HistoryRows(taiXiu).Select(TaiXiuBoard.Instance.NameOf));
    }

    [Fact]
    public void BotChipsReachEveryPlaceButTheLastPair()
    {
        // The fixed seed keeps the thousand picks the same on a given runtime, so the places found
        // missing do not vary from run to run.
        var random = new Random(1);
        string[] Missed(DiceBoard board) =>
            [.. board.Places.Except(Enumerable.Range(0, 1000).Select(_ => board.PickForBot(random))).Select(place => place.Kind)];
        Assert.Empty(Missed(TaiXiuBoard.Instance));
        Assert.Equal(["6:2"], Missed(BauCuaBoard.Instance));
    }

    /// <summary>
    /// Time left is the clock minus 2; below 2 it wraps by 25, so 1 gives 24 and 0 gives 23. A
    /// clock of 30 does not wrap.
    /// </summary>
    [Theory]
    [InlineData(17, 15)]
    [InlineData(2, 0)]
    [InlineData(1, 24)]
    [InlineData(0, 23)]
    [InlineData(30, 28)]
    public void ClockWrapsOnlyBelowTheClose(int clock, int timeLeft) => Assert.Equal(timeLeft, RoundClock.TimeLeft(clock));

    /// <summary>
    /// The dice text must be readable, since a null result would throw at Value.
    /// </summary>
    static string Lit(DiceBoard board, string dice) =>
        string.Join(' ', board.Lit(TXUtil.ConvertStringToDiceResult(dice)!.Value).Select(place => place.Kind));

    /// <summary>
    /// Gives one total per place, in the order of Places; the stake of 1 makes each total a sum of
    /// multipliers.
    /// </summary>
    static IEnumerable<long> PayBacks(DiceBoard board) => board.Places.Select(place => EveryRoll.Sum(roll => place.PayBack(1, roll)));
}
