/*
 * Plays the thần bài predictions and match betting through a client and its dev server, from the
 * chat menu to the balances. A test signs in, lets `Open` bring up the panel and then works the
 * controls, checking three places against each other: what the screen shows, which requests went
 * over the wire, and what the server's ledger holds. Answers come from the server itself, or are
 * held back, altered or pushed by hand where a late, partial or odd one matters. The static
 * helpers at the end build those packets, and `In` finds a control within one row.
 */
using Tavrell.Client.Events;
using Tavrell.Client.Tests.Account;
using Tavrell.Domain.Events;

namespace Tavrell.Client.Tests.Events;

public sealed class PredictionJourneys : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a client,
    /// a server or a balance, and `Dispose` ends them with the case.
    /// </summary>
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use instead of being kept, so a test that closes the panel does not go on
    /// reading the old one.
    /// </summary>
    ThanBaiDoanController Panel => game.One<ThanBaiDoanController>();

    [Fact]
    public void AStakeBelowTheMinimumIsRefusedHereAndAnExactOneIsTakenAndListed()
    {
        game.AtHome(chips: 1_000_000);
        Open();
        game.SavePicture("events/predictions");

        // Taken before any prediction, so that `rows[1]` names the same competitor through the
        // stake, the refreshed list and the history.
        var rows = game.All<ItemUserThanBai>().Where(row => row.Shown).ToList();
        game.Click(game.Find("Dự đoán"));
        game.Step(0.4);
        game.Tap("+50K", "+10K");
        Assert.True(game.Sees("60K"));
        // 50K + 10K makes 60K, under the minimum of 100K. The refusal has to come from the client
        // alone: balances stand still and no guess request leaves.
        game.KeepsBalances(() => game.Tap("Dự đoán"));
        Assert.True(game.Sees("BẠN PHẢI DỰ ĐOÁN ÍT NHẤT LÀ 100KCHIP"));
        Assert.Empty(game.Wire.Requests(StarCommands.Guess));
        game.Tap("Đồng Ý", "Close");

        // Opening the entry for another competitor must start again from 0. If the 60K carried
        // over, the next +100K would make 160K and the exact minimum would go untested.
        game.Do(() => Panel.ShowPanelCuoc(rows[1].IDUser));
        Assert.Equal((0L, rows[1].IDUser), game.Read(() => (Panel.chipDuDoan, Panel.curIdUserChose)));
        game.Tap("+100K");
        game.SavePicture("events/predictions-stake");
        game.Tap("Dự đoán");
        game.UntilSees("DỰ ĐOÁN THÀNH CÔNG");
        // 1,000,000 less the 100,000 staked leaves 900,000, and the client's own figure must agree
        // with the ledger's.
        Assert.Equal((900_000L, 900_000L), (game.Me.CHIP, game.Server.Server.Ledger.Balance(game.Me.ID)));
        game.Tap("Đồng Ý");
        // The competitor's row changes only once the list is brought up to date, so this polls for
        // the new total and count instead of reading them at once.
        game.Until(() => game.Read(() => game.All<ItemUserThanBai>().Any(row => row.Tongcuoc == 100_000 && row.Solandoan == 1)));

        game.Tap("Lịch sử dự đoán");
        game.UntilSees("x3");
        Assert.True(game.Sees(rows[1].Uname));
        game.SavePicture("events/predictions-history");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TwoPredictionsSentBeforeTheFirstAnswerAreEachTakenAndOneWithoutItsChipsStillSucceeds(bool answersCarryChips)
    {
        game.AtHome(chips: 1_000_000);
        Open();
        List<GamePacket> held = [];
        // Returning null keeps the answer from the client, while the server has already handled
        // the guess. The packets wait in `held` until the test pushes them, in one case stripped
        // of the chips they carry.
        game.Wire.Edit(StarCommands.Guess, answer =>
        {
            held.Add(answersCarryChips ? answer : answer.Without("chip"));
            return null;
        });
        game.Click(game.Find("Dự đoán"));
        game.Step(0.4);
        game.Tap("+100K", "Dự đoán");
        // The first answer is late: once the control has waited for it as long as the loading overlay, it takes a second guess.
        game.Step(LoadingManager.TimeOutSeconds);
        game.Tap("Dự đoán");
        game.Until(() => held.Count == 2);
        // Two stakes of 100,000 are gone from the ledger before the client has heard about either
        // one.
        Assert.Equal(800_000, game.Server.Server.Ledger.Balance(game.Me.ID));
        // Counted before the held answers go in, so that the later comparison sees only the
        // refreshes they cause.
        var refreshes = game.Wire.Requests(CommandKey.REFRESH).Count;

        foreach (var answer in held)
        {
            game.Push(answer);
            Assert.True(game.Sees("DỰ ĐOÁN THÀNH CÔNG"));
            // The +100K label belongs to the stake entry, so its absence shows that the entry has
            // closed.
            Assert.False(game.Read(() => game.One<ThanBaiDoanController>().FindAll<Label>().Any(label => label.Text == "+100K" && label.Shown)),
                "the stake entry closes on success");
            game.Tap("Đồng Ý");
        }
        // An answer with chips settles the balance by itself and asks for nothing. One without
        // them makes the client ask for a refresh, so two such answers add 2.
        Assert.Equal(answersCarryChips ? refreshes : refreshes + 2, game.Wire.Requests(CommandKey.REFRESH).Count);
        game.Until(() => game.Me.CHIP == 800_000);
        // Both guesses are answered by now, so a third answer matches none: it may neither move
        // the balance nor announce a success.
        game.KeepsBalances(() => game.Push(held[^1]));
        Assert.False(game.Sees("DỰ ĐOÁN THÀNH CÔNG"), "a repeated answer");
    }

    [Fact]
    public void APredictionAnsweredAfterThePanelClosedStillReachesTheBalance()
    {
        game.AtHome(chips: 1_000_000);
        Open();
        game.Click(game.Find("Dự đoán"));
        game.Step(0.4);
        game.Tap("+100K");
        // Half a second of lag leaves time to close the panel while the guess is still on its way;
        // the two-second step below outlasts the lag.
        game.Wire.Lag = 0.5;
        game.Tap("Dự đoán");
        game.Do(game.One<ThanBaiDoanController>().CloseDuDoanThanBai);
        game.Step(2);

        Assert.Empty(game.All<ThanBaiDoanController>());
        Assert.Equal((900_000, 900_000), (game.Me.CHIP, game.Server.Server.Ledger.Balance(game.Me.ID)));
    }

    [Fact]
    public void AMatchBetIsCappedAtTheChipsAndAModeratorsResultReadsOnItsRowAndInItsHistory()
    {
        game.AtHome(chips: 1_000_000);
        // A second client in the same world, signed in as the moderator, since the result must
        // come from another account than the one that bets.
        using var referee = game.Another().AtHome("trongtai");
        Open();
        game.Tap("Cặp đấu");
        game.Until(() => game.All<ItemUserCuocGiaiDau>().Count == 2);
        var first = game.All<ItemUserCuocGiaiDau>()[0];
        game.Click(In(first, "+1M"));
        // The second +1M would make 2,000,000, but the player has 1,000,000 chips, so the stake
        // stays there.
        game.Click(In(first, "+1M"));
        Assert.Equal(1_000_000, first.chipCuoc);
        game.SavePicture("events/predictions-matches");
        game.Click(In(first, "Cược"));
        game.UntilSees("Cược 1000000 Thành Công");
        game.Until(() => game.Me.CHIP == 0);
        game.Tap("Đồng Ý");

        referee.Click("Chat");
        referee.Tap("Giải đấu");
        // Two matches with two players each make four rows, and the first two belong to the match
        // that was bet on.
        referee.Until(() => referee.All<ItemUserGiaiDau>().Count == 4);
        referee.SavePicture("events/match-panel");
        var rows = referee.All<ItemUserGiaiDau>();
        Assert.Equal([first.IDUser1, first.IDUser2], rows.Take(2).Select(row => row.IDUser));
        referee.Click(In(rows[0], "Thắng"));
        referee.UntilSees("Thành Công");
        referee.Tap("Đồng Ý");
        // The first player has already been named the winner, so naming the second is refused and
        // must not move the balances.
        referee.KeepsBalances(() => referee.Click(In(rows[1], "Thắng")));
        referee.UntilSees("Cặp đấu đã có kết quả.");

        // The whole 1,000,000 was staked, leaving 0, so the balance read here is the payout alone.
        game.Until(() => game.Me.CHIP == 1_000_000);
        // Going to the other tab and back makes the panel ask for the matches again, which brings
        // the result onto the row.
        game.Tap("Dự đoán thần bài", "Cặp đấu");
        game.Until(() => game.All<ItemUserCuocGiaiDau>().FirstOrDefault()?.Statuses == ("thắng", "thua"));
        game.Click(In(game.All<ItemUserCuocGiaiDau>()[0], "Lịch sử"));
        game.UntilSees("LỊCH SỬ CƯỢC CẶP ĐẤU");
        Assert.Equal(2, game.All<Label>().Count(label => label.Shown && label.Text == "1000000"));
        game.SavePicture("events/predictions-match-history");
    }

    [Fact]
    public void TheContestsAnswersDecideTheStakeButtonsTheMarksAndWhetherThePanelStays()
    {
        game.AtHome();
        Open();
        Assert.Equal(100_000, game.Read(() => Panel.Mincuoc));
        game.Push(Contest(2, ("a", "An", 0), ("b", "Bình", StarContest.KnockedOut)));
        Assert.True(game.Sees("GIẢI ĐÃ BẮT ĐẦU NGƯNG DỰ ĐOÁN"));
        game.SavePicture("events/predictions-under-way");
        // The pushed answer carries no minimum stake, so the one from the first answer has to
        // remain.
        Assert.Equal(100_000, game.Read(() => Panel.Mincuoc));
        var rows = game.All<ItemUserThanBai>().Where(row => row.Shown).ToList();
        Assert.Equal([false, true], rows.Select(row => row.ShowsLoai));
        // Holds when the button is gone as well as when it is there but out of reach. The `&&`
        // also keeps `Find` from looking for a text that is not shown.
        Assert.False(game.Sees("Dự đoán") && game.CanReach(game.Find("Dự đoán")));

        // The tab that shows at the start asks for nothing more; the matches, then the competitors, ask once each.
        var (contests, matches) = (game.Wire.Requests(StarCommands.Init).Count, game.Wire.Requests(StarCommands.Matches).Count);
        game.Do(() => Panel.OnChangeTab(true));
        Assert.Equal(contests, game.Wire.Requests(StarCommands.Init).Count);
        game.Tap("Cặp đấu", "Dự đoán thần bài");
        Assert.Equal((contests + 1, matches + 1), (game.Wire.Requests(StarCommands.Init).Count, game.Wire.Requests(StarCommands.Matches).Count));

        // A status of -1 shows the server's message, and the panel is gone once that message has
        // been confirmed.
        game.Push(new GamePacket(StarCommands.Init).Put("status", -1).Put("msg", "Giải đang bảo trì"));
        game.UntilSees("Giải đang bảo trì");
        game.Tap("Đồng Ý");
        Assert.Empty(game.All<ThanBaiDoanController>());
    }

    [Fact]
    public void AContestAnswerWithoutItsListKeepsTheCompetitorsButTakesTheirStakeButtonsAwayOnceItStopsPredictions()
    {
        game.AtHome();
        Open();
        var shown = game.Read(() => game.All<ItemUserThanBai>().Count(row => row.Shown));

        // Has a status but no `competitors`. The missing list must not empty the rows, and yet the
        // status must still take effect.
        game.Push(new GamePacket(StarCommands.Init).Put("status", 2));
        game.UntilSees("GIẢI ĐÃ BẮT ĐẦU NGƯNG DỰ ĐOÁN");
        Assert.Equal(shown, game.Read(() => game.All<ItemUserThanBai>().Count(row => row.Shown)));
        Assert.False(game.Sees("Dự đoán") && game.CanReach(game.Find("Dự đoán")));
    }

    [Fact]
    public void AMatchWithoutAWinnerOfItsOwnShowsNoResultAndAnUndecidedBetWaitsForIt()
    {
        game.AtHome();
        Open();
        game.Tap("Cặp đấu");
        // The winner "9" is neither player "1" nor player "2". Taking any non-empty winner as a
        // result would wrongly mark someone as having lost.
        game.Push(Answer(StarCommands.Matches, "matchcompetitors", new DataObject
        {
            ["id"] = "7",
            ["player_1_id"] = "1",
            ["player_1_name"] = "An",
            ["totalBetPlayer1"] = 0L,
            ["player_2_id"] = "2",
            ["player_2_name"] = "Bình",
            ["totalBetPlayer2"] = 0L,
            ["time"] = "20:00",
            ["winner"] = "9",
        }));
        Assert.Equal(("", ""), Assert.Single(game.All<ItemUserCuocGiaiDau>()).Statuses);
        game.Push(Answer(StarCommands.MatchHistory, "betting", UndecidedBet("An")));
        game.UntilSees("Chờ Kết Quả");
    }

    /// <summary>A match's bets that could not be read keep those shown only when they are the same match's.</summary>
    [Fact]
    public void AMatchHistoryThatCannotBeReadShowsNoBetsOfAnotherMatch()
    {
        game.AtHome();
        Open();
        game.Tap("Cặp đấu");
        static DataObject Match(string id) => new()
        {
            ["id"] = id,
            ["player_1_id"] = id + "a",
            ["player_1_name"] = "An " + id,
            ["totalBetPlayer1"] = 0L,
            ["player_2_id"] = id + "b",
            ["player_2_name"] = "Bình " + id,
            ["totalBetPlayer2"] = 0L,
            ["time"] = "20:00",
            ["winner"] = "",
        };
        game.Push(Answer(StarCommands.Matches, "matchcompetitors", Match("7"), Match("8")));
        var unreadable = new GamePacket(StarCommands.MatchHistory, new DataObject());
        (string Match, GamePacket Answer, bool Kept)[] asks =
            [("7", Answer(StarCommands.MatchHistory, "betting", UndecidedBet("An 7")), true), ("7", unreadable, true), ("8", unreadable, false)];
        // The order matters: match 7 first gets a readable bet, then an unreadable answer that
        // leaves it standing, and last match 8 gets the same unreadable answer and must not show
        // the bet of match 7.
        foreach (var (match, answer, kept) in asks)
        {
            game.Wire.Edit(StarCommands.MatchHistory, _ => answer);
            game.Click(In(game.All<ItemUserCuocGiaiDau>().Single(row => row.IdCapDau == match), "Lịch sử"));
            game.UntilSees("LỊCH SỬ CƯỢC CẶP ĐẤU");
            Assert.Equal(kept, game.Sees("Chờ Kết Quả"));
            // The history lies over the matches, so it is closed and given time to go before the
            // next row is clicked.
            game.Press(Key.Escape);
            game.Step(0.5);
        }
    }

    [Fact]
    public void TheModeratorsPanelListsBothPlayersOfEachMatchInOrderAndMarksOnlyTheWinner()
    {
        game.AtHome("trongtai");
        game.Click("Chat");
        game.Tap("Giải đấu");
        // Waits for the server's own four rows first; arriving after the pushed answer, they would
        // replace it.
        game.Until(() => game.All<ItemUserGiaiDau>().Count == 4);
        static DataObject Match(string id, string winner) => new()
        {
            ["id"] = id,
            ["player_1_id"] = id + "a",
            ["player_1_name"] = "An " + id,
            ["player_2_id"] = id + "b",
            ["player_2_name"] = "Bình " + id,
            ["winner"] = winner,
        };
        // Only match 2 has a winner, its second player, so of the six rows just the fourth reads
        // "win".
        game.Push(Answer(StarCommands.Matches, "matchcompetitors", Match("1", ""), Match("2", "2b"), Match("3", "")));
        var rows = game.All<AdminUserGiaiDau>().Single().Rows.ToList();
        Assert.Equal(["1a", "1b", "2a", "2b", "3a", "3b"], rows.Select(row => row.IDUser));
        Assert.Equal(["", "", "", "win", "", ""], rows.Select(row => row.Status));
        Assert.All(rows, row => Assert.Equal(row.IDUser[..1], row.IdCapDau));
    }

    /// <summary>
    /// The empty `resultPlayername` marks the bet as undecided; the amounts besides the stake are
    /// 0.
    /// </summary>
    static DataObject UndecidedBet(string player) => new()
    {
        ["playername"] = player,
        ["resultPlayername"] = "",
        ["betmoney"] = 50_000L,
        ["returnMoney"] = 0L,
        ["finalMoney"] = 0L,
        ["created_date"] = "20:00 01/01/2027",
    };

    /// <summary>The first control of the row with the text: on a match row, the first player's.</summary>
    static TextButton In(Node row, string text) => row.FindAll<TextButton>().First(button => button.Text == text);

    /// <summary>
    /// The hint is closed only if there is one, as it could cover the menu. The final wait makes
    /// sure the contest's first answer is in, so a test's pushed packet comes after it.
    /// </summary>
    void Open()
    {
        if (game.TryFind("CloseHint") is { } hint) game.Click(hint);
        game.Tap("Thêm", "Cược thần bài");
        game.UntilSees("GIẢI ĐANG BẮT ĐẦU TỈ LỆ DỰ ĐOÁN LÀ x3");
    }

    /// <summary>
    /// `Answer` has already put status 1; the `Put` at the end replaces it with the one asked for.
    /// </summary>
    static GamePacket Contest(int status, params (string Id, string Name, int Status)[] competitors) =>
        Answer(StarCommands.Init, "competitors", [.. competitors.Select(competitor => new DataObject
        {
            ["id"] = competitor.Id, ["username"] = competitor.Name, ["totalBetMoney"] = 0L, ["totalBetTimes"] = 0,
            ["status"] = competitor.Status,
        })]).Put("status", status);

    static GamePacket Answer(string command, string key, params DataObject[] rows) =>
        new GamePacket(command, new DataObject { [key] = new DataArray(rows) }).Put("status", 1);
}
