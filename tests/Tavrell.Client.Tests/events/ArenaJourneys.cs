/*
 * Plays the arena popup against the test server: registering, the rankings, the matching, and the
 * clock with its end. The popup reaches the tests through the callbacks handed to Init, so
 * Register counts its calls and passes them on to ArenaOwner, which asks the server again and
 * refills the popup. The count and the journey belong to one test case, since xUnit builds a new
 * instance for each.
 */
using Tavrell.Client.Events;

namespace Tavrell.Client.Tests.Events;

public sealed class ArenaJourneys : IDisposable
{
    readonly Journey game = new();
    int registrations;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheArenaCountsDownWithTheFramesAndShowsTheLeadersOfTheDayOrTheWeek()
    {
        game.AtHome();
        // The two stand on either side of the player's 10M, so registering must place the player
        // second and move hoa to third.
        foreach (var (name, chips) in new[] { ("minh", 25_000_000L), ("hoa", 3_000_000L) })
            game.Server.Post("/arena/regis", game.Server.Server.Tokens.Issue(game.Server.CreateAccount(name, chips).Id).Key);
        var arena = game.Show(new PopupArenaManager());
        var finished = 0;
        arena.Init(arena.Hide, Register, arena.ShowPopupMatching, () => finished++);
        ArenaOwner.Feed(arena);
        arena.Show();
        game.UntilSees("Thi đấu sau:");
        Assert.Equal(["Số người tham gia: 2", "00:29:59"], [arena.UserCountText.PlainText, arena.TimeText.Text]);

        game.Click("Đăng ký");
        game.Until(() => arena.UserCountText.PlainText == "Số người tham gia: 3");
        Assert.Equal(1, registrations);
        Assert.Null(game.TryFind("Đăng ký"));
        Assert.Equal([["1", "minh", "25M"], ["2", "nguoichoi", "10M"], ["3", "hoa", "3M"]], Rows());
        var left = arena.timeRemain;
        game.Step(2);
        Assert.Equal(left - 2, arena.timeRemain, 0.05);
        game.SavePicture("events/arena");

        // Lists of different lengths tell the two tabs apart by their row counts alone.
        arena.InitTopAchivement(Top(5), Top(2));
        game.Click("Tuần này");
        Assert.Equal(["1", "2"], Rows().Select(row => row[0]));
        game.Click("Hôm nay");
        Assert.Equal(5, Rows().Count);
        Assert.Equal([true, true, true, false, false],
            game.All<RankRow>().Where(row => row.IsLive).Select(row => row.Children[0].Children.OfType<Picture>().Single().Shown));

        game.Click("Bắt đầu");
        Assert.True(arena.IsMatching);
        game.SavePicture("events/arena-matching");
        arena.HidePopupMatching();
        game.Click("Kết thúc");
        Assert.Equal(1, finished);
        game.Click("Back");
        Assert.False(arena.Shown);
    }

    /// <summary>
    /// 3725 is 1 × 3600 + 2 × 60 + 5. 59.9 stays at 59, so a fraction is cut off and not rounded
    /// up.
    /// </summary>
    [Theory]
    [InlineData(3725f, "01:02:05")]
    [InlineData(59.9f, "00:00:59")]
    [InlineData(0f, "00:00:00")]
    public void TheClockWritesWholeHoursMinutesAndSeconds(float seconds, string text)
    {
        var arena = game.InBlankScene().Show(new PopupArenaManager());
        arena.ShowTimeRemain(seconds);
        Assert.Equal(text, arena.TimeText.Text);
    }

    /// <summary>
    /// A clock set to 0 has nothing to count down, so its end does not run and the arena stays
    /// started. From 2, three seconds pass zero: Register runs once and IsStarted falls, and the
    /// further second must not run it again.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(2, 3, 1)]
    public void OnlyAClockThatCountsDownToZeroRunsTheEndOnce(int seconds, double waited, int ends)
    {
        var arena = game.InBlankScene().Show(new PopupArenaManager());
        arena.Init(() => { }, Register, () => { }, () => { });
        (arena.IsStarted, registrations) = (true, 0);
        arena.ShowRemainTime(seconds);
        arena.Show();

        game.Step(waited);
        game.Step(1);
        Assert.Equal(("00:00:00", ends, ends == 0), (arena.TimeText.Text, registrations, arena.IsStarted));
    }

    void Register()
    {
        registrations++;
        ArenaOwner.Register(game.One<PopupArenaManager>());
    }

    static JsonTree Top(int length) =>
        JsonTree.Parse($"[{string.Join(",", Enumerable.Range(1, length).Select(rank => $$"""{"username":"p{{rank}}","chip":"{{rank * 1000}}"}"""))}]");

    /// <summary>
    /// Leaves out rows that are not live, so a list of two shown after one of five reads as two.
    /// </summary>
    List<List<string>> Rows() => [.. game.All<RankRow>().Where(row => row.IsLive).Select(row => row.Texts.ToList())];
}
