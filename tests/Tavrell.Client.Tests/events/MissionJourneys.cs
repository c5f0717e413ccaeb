/*
 * Plays the mission panel with a focus on claiming rewards: however the answers arrive, the
 * client's chips must end on the balance in the server's ledger. A test opens the panel from home,
 * clicks the claim buttons, and shapes the answers to packet 151 by delaying, holding, repeating,
 * editing or inventing them. The others look at the rows themselves, and at which addresses a
 * mission may open.
 */
using Tavrell.Client.Events;
using Tavrell.Client.Home;
using Tavrell.Client.Tests.Account;
using Tavrell.DevServer.Shop;
using Tavrell.Domain.Events;

namespace Tavrell.Client.Tests.Events;

public sealed class MissionJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TwoClaimsInQuickSuccessionAreBothInTheBalanceAndAPageIsOpenedOnlyByItsWebAddress()
    {
        game.AtHome(chips: 1_000_000);
        // The top-up makes the mission Nạp tiền lần đầu claimable and adds 100,000 chips on the
        // server, which the client has not heard of yet.
        game.Server.Server.Feature<TopUps>().Credit(game.Me.ID, "card", "chip", 100_000, 0, 20_000);
        game.Tap("Nhiệm vụ");
        game.UntilSees("Nạp tiền lần đầu");
        Assert.Equal(["Chơi 3 ván bài", "Thắng 1 ván bài", "Nạp tiền lần đầu", "Ghé thăm trang hướng dẫn"], Names());
        game.SavePicture("events/missions");

        // Claimable are the first top-up, worth 50,000, and the visit to the guide, worth 10,000.
        var claims = game.All<TextButton>().Where(button => button.Text == "Nhận" && button.Shown).ToList();
        Assert.Equal(2, claims.Count);
        game.Click(claims[0]);
        game.Click(claims[1]);
        game.Until(() => game.Me.CHIP == 1_000_000 + 100_000 + 50_000 + 10_000, 10);
        // Time for anything still under way to finish: chips added a second time would show only
        // after the sum was first reached.
        game.Step(3);
        Assert.Equal(1_160_000, game.Me.CHIP);
        Assert.Equal(["https://tavrell.example/huong-dan"], game.OpenedLinks);
        Assert.True(game.Sees("1.16M"));
        Assert.Equal(2, game.All<ItemMissionRenderer>().Count(row => row.Shown && row.dataMission!.status == Mission.Claimed));

        // A mission of the same kind as the visit, but with a script in place of a web address.
        // The server does not know its id either, so the claim is refused, and the list of opened
        // links must still hold just the earlier one.
        DataArray unsafeLink =
        [
            new DataObject
            {
                ["id"] = "x", ["name"] = "Mở trang", ["current"] = 0, ["require"] = 1, ["status"] = 0, ["type"] = 1,
                ["additional_data"] = "javascript:alert(1)", ["gift"] = new DataObject { ["chip"] = 0, ["circle"] = 0 },
            },
        ];
        game.Push(new GamePacket("150", new DataObject { ["result"] = unsafeLink }));
        Assert.Equal(["Mở trang"], Names());
        game.KeepsBalances(() => game.Tap("Nhận"));
        Assert.Single(game.OpenedLinks);
        Assert.True(game.Sees("Nhiệm Vụ Không Tồn Tại"));
        game.Tap("Đồng Ý", "Close");
        Assert.Empty(game.All<PopupMissionManager>());
    }

    [Fact]
    public void AClaimAnsweredAfterThePanelClosedStillReachesTheBalance()
    {
        game.AtHome(chips: 1_000_000);
        game.Tap("Nhiệm vụ");
        game.UntilSees("Ghé thăm trang hướng dẫn");
        // Half a second of delay lets the panel close before the claim is answered.
        game.Wire.Lag = 0.5;
        game.Click(game.All<TextButton>().Single(button => button.Text == "Nhận" && button.Shown));
        game.Click("Close");
        game.Step(2);

        Assert.Empty(game.All<PopupMissionManager>());
        Assert.Equal((1_010_000, 1_010_000), (game.Me.CHIP, game.Server.Server.Ledger.Balance(game.Me.ID)));
    }

    /// <summary>
    /// The server's balance has moved since the client last heard of it (a first top-up), so the chips before a claim plus its reward
    /// are not the balance that the claim answers. Two claims are answered one while the other's coins fly, together, each twice, or
    /// after the panel closed, which writes them without coins. However they come, the header ends on the server's answer.
    /// </summary>
    [Theory]
    [InlineData("apart")]
    [InlineData("together")]
    [InlineData("repeated")]
    [InlineData("the second after the panel closed")]
    [InlineData("repeated, both after the panel closed")]
    public void TheHeaderEndsOnTheBalanceThatTheClaimsAnswered(string answers)
    {
        game.AtHome(chips: 1_000_000);
        // The client still believes in 1,000,000. Adding the rewards to that would give 1,060,000,
        // while the server answers 1,160,000.
        game.Server.Server.Feature<TopUps>().Credit(game.Me.ID, "card", "chip", 100_000, 0, 20_000);
        game.Tap("Nhiệm vụ");
        game.UntilSees("Nạp tiền lần đầu");
        (game.Wire.Lag, game.Wire.Holding) = (answers == "together" ? 0 : 0.5, answers == "together");
        // Both cases that begin with "repeated" get each answer to a claim twice; other frames
        // pass through unchanged.
        if (answers.StartsWith("repeated", StringComparison.Ordinal)) game.Wire.Tamper = frame => frame is Frame.Extension { Packet.cmd: "151" } ? [frame, frame] : [frame];
        var claims = game.All<TextButton>().Where(button => button.Text == "Nhận" && button.Shown).ToList();
        game.Click(claims[0]);
        // The gap between the clicks also sets the answers 0.2 s apart where they are delayed.
        // Where they are held, both come with the release below.
        game.Step(0.2);
        game.Click(claims[1]);
        game.Wire.Release();
        if (answers.EndsWith("both after the panel closed", StringComparison.Ordinal)) game.Click("Close");
        // Ends on the balance of the first claim, 1,000,000 + 100,000 + 50,000. The second was
        // sent 0.2 s later, so closing the panel now leaves its answer to arrive without one.
        game.Until(() => game.Me.CHIP >= 1_150_000, 2);
        if (answers.EndsWith("second after the panel closed", StringComparison.Ordinal)) game.Click("Close");
        game.Step(3);

        Assert.Equal((1_160_000, 1_160_000), (game.Me.CHIP, game.Server.Server.Ledger.Balance(game.Me.ID)));
        // The header is checked apart from the balance, since flying coins write its text on their
        // own way and could leave it on another sum.
        Assert.Equal("1.16M", HomeViewV2.api!.getTxtChipUser().Text);
    }

    [Fact]
    public void AClaimAcceptedForAMissionThatTheListNoLongerShowsStillReachesTheBalance()
    {
        game.AtHome(chips: 1_000_000);
        game.Tap("Nhiệm vụ");
        game.UntilSees("Ghé thăm trang hướng dẫn");
        // Without an id the answer cannot be matched to a row, yet its balance has to be taken
        // over.
        game.Wire.Edit("151", answer => answer.Without("id"));
        game.Click(game.All<TextButton>().Single(button => button.Text == "Nhận" && button.Shown));
        game.Step(1);

        Assert.Equal((1_010_000, 1_010_000), (game.Me.CHIP, game.Server.Server.Ledger.Balance(game.Me.ID)));
    }

    [Fact]
    public void AClaimAnswerThatNoClaimAwaitsChangesNothing()
    {
        game.AtHome(chips: 1_000_000);
        game.Tap("Nhiệm vụ");
        game.UntilSees("Ghé thăm trang hướng dẫn");
        // A refusal that nobody waits for: neither the balance nor a notice may come of it.
        game.KeepsBalances(() => game.Push(new GamePacket("151").Put("result", -1)));
        Assert.False(game.Sees("Nhiệm Vụ Chưa Hoàn Thành"));
    }

    [Fact]
    public void AClaimedRowShowsItsMissionDoneAsTheListShowsItWhenOpenedAgain()
    {
        game.AtHome();
        game.Tap("Nhiệm vụ");
        game.UntilSees("Ghé thăm trang hướng dẫn");
        Assert.Equal(("0/1", 0f, false), Looks(Visit()));

        game.Click(Visit().FindAll<TextButton>().Single(button => button.Text == "Nhận"));
        game.Until(() => Visit().dataMission!.status == Mission.Claimed);
        // Read before the panel closes, because the row is looked up anew afterwards and the two
        // looks are compared.
        var claimed = Looks(Visit());
        game.SavePicture("events/missions-claimed");
        game.Tap("Close", "Nhiệm vụ");
        // The list is asked for again on opening, so the row may take a moment to appear as
        // claimed.
        game.Until(() => Visit().dataMission!.status == Mission.Claimed);

        Assert.Equal(("1/1", 1f, true), claimed);
        Assert.Equal(claimed, Looks(Visit()));

        // Searches on each call instead of keeping the row, so it also finds the one shown after
        // the panel was opened again.
        ItemMissionRenderer Visit() => game.All<ItemMissionRenderer>().Single(row => row.Shown && row.dataMission!.id == "visit1");

        // The progress, how full its bar is, and the mark of a reward claimed.
        static (string, float, bool) Looks(ItemMissionRenderer row) => (
            row.FindAll<Label>().Single(label => label.Text.Contains('/')).Text,
            row.FindAll<ProgressBar>().Single().FillAmount,
            row.FindAll<Label>(includeHidden: true).Single(label => label.Text == "Đã nhận").Shown);
    }

    /// <summary>
    /// Hidden rows are skipped, so a shorter list that follows a longer one reads as just its own
    /// missions.
    /// </summary>
    List<string> Names() => [.. game.All<ItemMissionRenderer>().Where(row => row.Shown).Select(row => row.dataMission!.name)];
}
