/*
 * Opens the rankings from the home screen or the lobby and compares their lines with what the
 * server holds. Most tests switch tabs, wait for the new list and read it through `Rows`, which
 * takes the visible lines afresh at each call. Others replace, hold or fail a web answer to see
 * what stays on screen meanwhile, or call the popup directly for rankings they do not reach
 * through a tab. Another player's estate, opened from a ranking line, is followed until it closes
 * again.
 */
using Tavrell.Client.Estates;
using Tavrell.Client.Events;
using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Home;
using Tavrell.DevServer.Events;
using Tavrell.DevServer.Shop;

namespace Tavrell.Client.Tests.Events;

public sealed class RankingJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheLobbysRankingsShowTheServersStandingsAndAnotherPlayersEstateThenGiveTheLobbyBack()
    {
        game.AtHome("daigia", chips: 9_000_000_000, vipLevel: 3).InLobby();
        game.Click("Trophy");
        game.UntilSees("BẢNG XẾP HẠNG");
        game.Until(() => Rows().Count > 0);
        // The leader's VIP points, as its profile shows them, come as thousandths past what 32 bits hold.
        var leader = game.Server.Server.Db.Number($"select max(vip_collect) from accounts");
        // Guards the test's own premise: only a leader with at least 2,147,484 points passes
        // `int.MaxValue` once multiplied by 1000. With smaller seed data the test would pass
        // without trying the large value.
        Assert.True(leader * 1000 > int.MaxValue);
        Assert.Contains($"{leader}", Rows()[0].Texts);
        game.SavePicture("events/rankings-vip");

        game.Tap("Chip");
        // The former list can stay up until the new one arrives, so this waits for the expected
        // name on top and not merely for some rows.
        game.Until(() => Rows().FirstOrDefault()?.Texts.ElementAt(1) == "daigia");
        Assert.Equal(["1", "daigia", "9B"], Rows()[0].Texts);
        Assert.True(Rows().Count > 5);
        // Places count from 1 while the list counts from 0, so index 5 is place 6.
        Assert.Equal("6", Rows()[5].Place);

        game.Tap("Tài sản");
        game.Until(() => Rows().Count > 0);
        game.SavePicture("events/rankings-estate");
        game.Click(game.All<TextButton>().First(button => button.Text == "Xem tài sản" && button.Shown));
        game.Step(1);
        Assert.True(game.One<MadControll>().Shown);
        game.SavePicture("events/rankings-estate-map");
        // The first Close takes the estate away, the second the rankings under it. After that the
        // lobby must respond again, which reopening the rankings confirms.
        game.Tap("Close", "Close");
        Assert.Empty(game.All<PopupAchivementManager>());
        Assert.True(game.Sees("Tạo bàn"));

        game.Click("Trophy");
        game.UntilSees("BẢNG XẾP HẠNG");
    }

    [Fact]
    public void AnotherPlayersEstateNamesItsOwnerAndKeepsItsCloseOffTheHeadersControls()
    {
        game.AtHome();
        game.Tap("Xếp hạng");
        game.Tap("Chip");
        game.Until(() => Rows().Count > 2);
        var owner = Rows()[2].Texts.ElementAt(1);
        // The button is not part of the `RankRow` but sits beside it, so the search starts from
        // the row's parent.
        game.Click(Rows()[2].Parent!.FindAll<TextButton>().Single(button => button.Text == "Xem tài sản"));
        game.Until(() => game.All<MadControll>().Count == 1);
        game.SavePicture("events/rankings-estate-owner");

        var viewer = Modal.LayerOf(game.One<MadControll>())!;
        Assert.Contains(viewer.FindAll<Label>(), label => label.PlainText.Contains(owner, StringComparison.Ordinal));
        // A cancel button of a layer nested within the viewer would be found too; comparing layers
        // leaves only the viewer's own.
        var close = viewer.FindAll<Button>().Single(button => button.IsCancel && Modal.LayerOf(button) == viewer);
        // Overlapping bounds would let one press on the close land on a header button.
        Assert.DoesNotContain(game.One<Client.Home.PlayerHeader>().FindAll<Button>(), button => button.WorldBounds.IntersectsWith(close.WorldBounds));
        game.Click(close);
        Assert.Empty(game.All<MadControll>());
        Assert.True(game.Sees("BẢNG XẾP HẠNG"));
    }

    [Fact]
    public void OpeningTheRankingsFromTheLobbyClicksOnceAndATabClicksOnce()
    {
        game.AtHome().InLobby();
        // Drops the sounds made on the way into the lobby, so that the counts below start from the
        // click on the trophy.
        game.Sounds.Clear();
        game.Click("Trophy");
        game.UntilSees("BẢNG XẾP HẠNG");
        Assert.Single(game.Sounds, SoundManager.BUTTON_CLICK);
        game.Tap("Gem");
        // The list is not cleared in between: one click for opening and one for the tab make 2.
        Assert.Equal(2, game.Sounds.Count(sound => sound == SoundManager.BUTTON_CLICK));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAnswerThatCannotBeHadKeepsTheListUnderTheLoadingMark(bool arrives)
    {
        game.AtHome();
        game.Tap("Xếp hạng");
        game.Until(() => Rows().Count > 0);
        var before = Rows().Select(row => string.Join("|", row.Texts)).ToList();
        // The two ways of getting no list: a body that arrives but does not parse, and a request
        // that fails outright. In both the old lines stay, with the loading mark over them.
        if (arrives) game.Web.Edit("/top/gem", _ => "<html>");
        else game.Web.Fail("/top/gem");
        game.Tap("Gem");
        game.Step(1);
        Assert.True(game.One<Client.Home.LoadingMarker>().Shown);
        if (!arrives) game.SavePicture("events/rankings-kept");
        Assert.Equal(before, Rows().Select(row => string.Join("|", row.Texts)));
    }

    /// <summary>
    /// "false" is valid JSON, so it counts as an answer and the estate opens, though it brings no
    /// data. Markup and an empty body cannot be parsed, so nothing opens.
    /// </summary>
    [Theory]
    [InlineData("<html>", false)]
    [InlineData("", false)]
    [InlineData("false", true)]
    public void AnotherPlayersEstateOpensOnlyOnceItsAnswerReads(string answer, bool opens)
    {
        game.AtHome();
        game.Tap("Xếp hạng");
        game.Tap("Chip");
        game.Until(() => game.All<TextButton>().Any(button => button.Text == "Xem tài sản"));
        game.Web.Answer("/userassetsv2/getUserAsset", answer);
        game.Click(game.All<TextButton>().First(button => button.Text == "Xem tài sản"));
        game.Step(1);
        Assert.Equal(opens, game.All<MadControll>().Count == 1);
    }

    [Fact]
    public void TheTopUpAndEventRankingsShowTheServersTopUpsAndTheEventsGame()
    {
        game.AtHome();
        var (server, rival) = (game.Server.Server, game.Server.SignIn("lananh"));
        // The ranking adds up the last amount of each credit, not the chips: one credit of 500,000
        // for the rival, and 20,000 + 25,000 = 45,000 over two credits for the player.
        server.Feature<TopUps>().Credit(rival.AccountId, "card", "chip", 5_000_000, 0, 500_000);
        server.Feature<TopUps>().Credit(game.Me.ID, "card", "chip", 200_000, 0, 20_000);
        server.Feature<TopUps>().Credit(game.Me.ID, "store", "chip", 250_000, 0, 25_000);
        game.Tap("Xếp hạng");
        game.Until(() => Rows().Count > 0);
        // Both requests go out in one step, so their answers must each find their own place
        // without disturbing the other.
        game.Do(() =>
        {
            var popup = game.One<PopupAchivementManager>();
            popup.RequestTopNapTien("week");
            popup.RequestTopWinEvent();
        });
        game.UntilSees("45000");
        Assert.Equal([["1", "lananh", "500000", "1"], ["2", server.Accounts[game.Me.ID].Name, "45000", "2"]],
            Rows().Select(row => row.Texts.ToArray()));
        Assert.True(game.Sees("Tổng nạp") && game.Sees("Lần nạp"));
        Assert.Equal("week", game.Web.CallsTo("/top/payment").Single().Form!.Single(pair => pair.Key == "mode").Value);
        game.UntilSees(EventTaiXiuRoom.Title);
        game.SavePicture("events/rankings-top-up");

        game.Tap("Chip");
        // Top-up lines have four texts and chip lines three, so the count tells when the lists
        // have changed over. The top-up heading has to leave with its lines.
        game.Until(() => Rows().FirstOrDefault()?.Texts.Count() == 3);
        Assert.False(game.Sees("Lần nạp"));
    }

    [Fact]
    public void ATopUpRankingShowsItsTotalsAsSentAndACountInTextOrMissing()
    {
        game.AtHome();
        game.Tap("Xếp hạng");
        game.Until(() => Rows().Count > 0);
        // Totals come as text already grouped with dots and must be shown unchanged. The count
        // comes as a number, as text and not at all; the last reads as 0.
        game.Web.Answer("/top/payment", """
            {"data":{"mine":"250.000","data":[{"_id":"lananh","total_amount":"5.000.000","count":3},
                {"_id":"minhtri","total_amount":"2.000.000","count":"12"},{"_id":"baongoc","total_amount":"500.000"}]}}
            """);
        game.Do(() => game.One<PopupAchivementManager>().RequestTopNapTien("month"));
        game.UntilSees("250.000");
        Assert.Equal([["1", "lananh", "5.000.000", "3"], ["2", "minhtri", "2.000.000", "12"], ["3", "baongoc", "500.000", "0"]],
            Rows().Select(row => row.Texts.ToArray()));
    }

    [Fact]
    public void AnEmptyLineAddedToTheEstateListWaitsThereUntilTheEstateRankingIsShown()
    {
        game.AtHome();
        game.Tap("Xếp hạng");
        game.Until(() => Rows().Count > 0);
        var vip = Rows().Select(row => string.Join("|", row.Texts)).ToList();
        // The line goes to the estate list although the VIP list is on screen, so the visible
        // lines must not change.
        game.Do(() => game.One<PopupAchivementManager>().ShowItemTopVip(0, "khongten", 5_000_000));
        Assert.Equal(vip, Rows().Select(row => string.Join("|", row.Texts)));

        // With the estate answer held back, the added line is all that tab has to show. It stays
        // blank: no name, no medal and no button to view an estate.
        game.Web.Hold("/top/asset");
        game.Tap("Tài sản");
        game.Step(1);
        var blank = Assert.Single(Rows());
        Assert.Equal(["", "", ""], blank.Texts);
        Assert.False(blank.ShowsMedal);
        Assert.False(game.Sees("khongten"));
        Assert.DoesNotContain(game.All<TextButton>(), button => button.Text == "Xem tài sản" && button.Shown);

        game.Web.Restore("/top/asset");
        // Leaves the estate tab, so that the second line is again added while its list is hidden
        // and coming back asks for the ranking anew.
        game.Tap("Chip");
        game.Until(() => Rows().FirstOrDefault()?.Place == "1");
        game.Do(() => game.One<PopupAchivementManager>().ShowItemTopVip(9, "", 0));
        game.Tap("Tài sản");
        game.Until(() => Rows().Count > 0 && Rows()[0].Place == "1");
        // Once the real ranking is in, it has replaced the added lines; a blank one left among
        // them would have an empty place.
        Assert.DoesNotContain(Rows(), row => row.Place == "");
    }

    [Fact]
    public void AnEventRankingsLinesShowWinsAndLossesOverAlternatingShades()
    {
        game.AtHome();
        game.Tap("Xếp hạng");
        game.Until(() => Rows().Count > 0);
        game.Do(() =>
        {
            var lines = Enumerable.Range(0, 4).Select(_ => new ItemTopWinEventView()).ToList();
            game.One<PopupAchivementManager>().Add(new Dialog("TOP TUẦN") { Body = new Column(2, [ItemTopWinEventView.Headings(), .. lines]) }).Show();
            // The index gives the place, one higher, and the shade: 51 for even lines and 102 for
            // odd ones. Medals end after the third, so the fourth line checks that limit.
            foreach (var (line, index) in lines.Select((line, index) => (line, index)))
                line.Show(index, $"caothu{index}", 40 - index, index);
        });
        game.Step(1);
        game.SavePicture("events/rankings-event-lines");
        var shown = game.All<ItemTopWinEventView>().Where(line => line.Shown).ToList();
        Assert.Equal([["1", "caothu0", "40", "0"], ["2", "caothu1", "39", "1"], ["3", "caothu2", "38", "2"], ["4", "caothu3", "37", "3"]],
            shown.Select(line => line.Line.Texts.ToArray()));
        Assert.Equal([true, true, true, false], shown.Select(line => line.Line.ShowsMedal));
        Assert.Equal([51, 102, 51, 102], shown.Select(line => (int)((BoxStyle)line.Background!).Fill.From.Alpha));
    }

    /// <summary>
    /// Hidden rows are left out, because a list that is not on screen can still have rows in the
    /// tree.
    /// </summary>
    List<RankRow> Rows() => [.. game.All<RankRow>().Where(row => row.Shown)];
}
