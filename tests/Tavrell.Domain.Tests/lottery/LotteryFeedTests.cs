/*
 * Checks the reading of a lottery feed by writing one with the domain's own writer and parsing it
 * back. The shared draw is varied per day through the helper's callbacks, so an assertion can tell
 * which day a value came from. Reading has two stages that fail separately: the day titles, then
 * the draws stored under those titles.
 */
using Tavrell.Domain.Lottery;

namespace Tavrell.Domain.Tests.Lottery;

public sealed class LotteryFeedTests
{
    static readonly DataResultLottery Draw = new("12345", "67890", "11111 | 22222", "1|2|3|4|5|6", "1|2|3|4", "1|2|3|4|5|6", "1|2|3", "1|2|3|4");

    /// <summary>
    /// Days count from 0, the newest first; a callback left out gives the title "Ngày n" and the
    /// shared draw.
    /// </summary>
    static string Feed(int days, Func<int, DataResultLottery>? draw = null, Func<int, string>? title = null) => LotteryFeed.Write(
        "Kênh", "Mô tả", Enumerable.Range(0, days).Select(day => (title?.Invoke(day) ?? $"Ngày {day}", draw?.Invoke(day) ?? Draw)));

    [Fact]
    public void TheSixNewestDaysAreKeyedByTitleAndTheRestShareTheEmptyTitle()
    {
        // Days 6 to 9 are all stored under the empty title, so the last one written wins and index
        // 6 gives 00009; six titles plus that one make seven entries.
        var feed = LotteryFeed.Parse(Feed(10, day => Draw with { DacBiet = $"0000{day}" }));
        Assert.True(feed.IsDataReult);
        Assert.Equal(("Kênh", "Ngày 0", "Ngày 5"), (feed.DicDate[-1], feed.GetStringDateResult(0), feed.Dates[5]));
        Assert.Equal(Draw with { DacBiet = "00000" }, feed.GetDataResultByDateIndex(0));
        Assert.Equal("00009", feed.GetDataResultByDateIndex(6)!.DacBiet);
        Assert.Equal(7, feed.DicDataResult.Count);
        Assert.Equal(Draw.GiaiNhi, feed.GetDataResultByDateIndex(3)!.GiaiNhi);
    }

    [Fact]
    public void AShortFeedGivesItsDatesButNoDraws()
    {
        // Five days are one too few for draws, yet the titles are kept and the sixth place is an
        // empty text.
        var feed = LotteryFeed.Parse(Feed(5));
        Assert.Equal(["Ngày 0", "Ngày 1", "Ngày 2", "Ngày 3", "Ngày 4", ""], feed.Dates);
        Assert.Empty(feed.DicDataResult);
        Assert.False(feed.IsDataReult);
    }

    [Fact]
    public void ReadingStopsAtTheFirstDayItCannotReadAndKeepsWhatCameBefore()
    {
        // "67" is too short for this prize, so day 2 ends the reading and the good days after it
        // are not picked up.
        var feed = LotteryFeed.Parse(Feed(7, day => day == 2 ? Draw with { GiaiNhat = "67" } : Draw));
        Assert.Equal(["Ngày 0", "Ngày 1"], feed.DicDataResult.Keys);
        Assert.False(feed.IsDataReult);
        // Days 0 and 1 share a title, so day 1 overwrites day 0 without an error.
        var twice = LotteryFeed.Parse(Feed(6, day => Draw with { DacBiet = $"1111{day}" }, day => day < 2 ? "Cùng ngày" : $"Ngày {day}"));
        Assert.Equal("11111", twice.DicDataResult["Cùng ngày"].DacBiet);
    }

    /// <summary>
    /// The last text would pull a file in through an external entity; it must read as nothing, just
    /// as broken markup does.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html><body>Lỗi")]
    [InlineData("<!DOCTYPE rss [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><rss><channel><title>&x;</title></channel></rss>")]
    public void AnythingButAFeedReadsAsNothing(string text)
    {
        var feed = LotteryFeed.Parse(text);
        Assert.Equal((0, false, null), (feed.DicDate.Count, feed.IsDataReult, feed.GetDataResultByDateIndex(0)));
    }
}
