/*
 * Plays the poker slot from the home screen as a player would, by clicking controls and moving
 * game time forward, and compares screen, client account and web calls. The dealt hand is fixed
 * through the server's Deal hook, or the answer is replaced or edited on its way, before the spin
 * that uses it. One Journey holds client and server for a test, so steps build on each other:
 * chips, auto mode and call counts carry over from spin to spin.
 */
using Tavrell.Client.Slots;
using Tavrell.DevServer.Slots;

namespace Tavrell.Client.Tests.Slots;

public sealed class PokerSlotJourneys : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each starts with its own game and 1,000,000
    /// chips.
    /// </summary>
    readonly Journey game = new Journey().AtHome(chips: 1_000_000);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up again at each use, so read it only while the machine is open.
    /// </summary>
    SlotController Slot => game.One<SlotController>();

    [Fact]
    public void ASpinTurnsTheReelsToTheDealtHandNamesItPaysItAndAutoModeSpinsAgain()
    {
        // Cards 0, 13 and 26 make the three of a kind announced below as "Sám Cô"; at the 10,000
        // stake the balance ends 50,000 higher.
        game.Server.Server.Feature<PokerSlot>().Deal = () => [0, 13, 26, 1, 2];
        game.Click("NextGames");
        game.Step(0.6);
        game.Click("Mini Poker");
        game.Step(0.5);
        var counter = Slot.curScore;
        Assert.True(counter >= 8_640_000, $"{counter}");
        game.Step(1);
        // The counter runs on game time at about 100 a second; the margin of 10 allows for frame
        // steps.
        Assert.InRange(Slot.curScore - counter, 90, 110);
        Assert.Equal([47, 48, 49, 50, 51], Slot.Reels.Select(reel => reel.card.Id));

        game.Click("Spin");
        Assert.Equal("10000", game.Web.CallsTo("/event/poker").Single().Form!.Single().Value);
        game.Step(1.2);
        game.SavePicture("slots/poker-spinning");
        // The chips are written with the answer; the chips on the frame show them with the result.
        Assert.Equal(1_050_000, game.Me.CHIP);
        Assert.True(game.Sees(Utilities.GetStringMoneyByLong(1_000_000)) && !game.Sees(Utilities.GetStringMoneyByLong(1_050_000)));
        game.Step(2.2);
        Assert.Equal([0, 13, 26, 1, 2], Slot.Reels.Select(reel => reel.card.Id));
        Assert.True(game.Sees("Sám Cô") && game.Sees("+50K") && game.Sees(Utilities.GetStringMoneyByLong(1_050_000)));
        game.SavePicture("slots/poker-won");

        game.Click("AutoSpin");
        game.Click("Stake 100K");
        game.Click("Spin");
        game.Step(4.5);
        // One call from the manual spin and two from auto mode: a cycle takes about four seconds,
        // so the second automatic spin is under way at 4.5.
        Assert.Equal(3, game.Web.CallsTo("/event/poker").Count);
        Assert.Equal("100000", game.Web.CallsTo("/event/poker").Last().Form!.Single().Value);
        game.Click("Close");
        Assert.True(game.Sees("Bạn Vui Lòng Đợi Quay Xong Hãy Thoát Nhé!!!"));
        game.Click("Đồng Ý");
        game.Step(4);
        // The refused close also ended auto mode. Otherwise a fourth call would have gone out
        // about eight seconds after the automatic start, inside this step.
        Assert.Equal(3, game.Web.CallsTo("/event/poker").Count);
        game.Click("Close");
        Assert.Empty(game.All<SlotController>());
    }

    [Fact]
    public void TheSpinEndsWhenTheLastReelStopsAndAnAutomaticSpinFollowsASecondLater()
    {
        game.Server.Server.Feature<PokerSlot>().Deal = () => [0, 13, 26, 1, 2];
        game.Click("NextGames");
        game.Step(0.6);
        game.Click("Mini Poker");
        game.Click("AutoSpin");
        game.Click("Spin");
        game.Until(() => game.Me.CHIP != 1_000_000, 2);
        // Timed from the answer: still running at 2.8 seconds, over at 2.95, no new call at 3.85,
        // and the next one by 4.0.
        game.Step(2.8);
        Assert.True(Slot.isRun);
        game.Step(0.15);
        Assert.False(Slot.isRun);
        Assert.Single(game.Web.CallsTo("/event/poker"));
        game.Step(0.9);
        Assert.Single(game.Web.CallsTo("/event/poker"));
        game.Step(0.15);
        Assert.Equal(2, game.Web.CallsTo("/event/poker").Count);
    }

    [Fact]
    public void TheJackpotCountsInPlainDigitsAndASpinAcceptedWithoutTheChipsShowsItsResultAndAsksForThem()
    {
        // The times are 123,456 milliseconds apart, which at 100 a second gives 12,345; the
        // pattern leaves the last two digits free for the time that passes.
        game.Web.Answer("/event/pokerinit", """{"chip_per_second":"100","last_pingoo":"1000000","now":"1123456"}""");
        game.Web.Edit("/event/poker", text => text.Replace("\"chip\"", "\"lost\"", StringComparison.Ordinal));
        game.Server.Server.Feature<PokerSlot>().Deal = () => [0, 13, 26, 1, 2];
        game.Click("NextGames");
        game.Step(0.6);
        game.Click("Mini Poker");
        game.Step(0.05);
        Assert.Matches("^123[0-9]{2}$", ((Label)game.Find("Jackpot")).Text);

        game.Click("Spin");
        game.Step(3.2);
        Assert.True(game.Sees("Sám Cô") && game.Sees("+50K"));
        Assert.Single(game.Wire.Requests("122"));
        game.Step(0.5);
        Assert.Equal(1_050_000, game.Me.CHIP);
    }

    [Fact]
    public void TooFewChipsOrAnUnreadableAnswerLeavesTheMachineFreeAndTheChipsAsTheyWere()
    {
        // One chip short of the 10,000 stake, so the client refuses by itself and sends nothing.
        game.Me.CHIP = 9_999;
        game.Click("NextGames");
        game.Step(0.6);
        game.Click("Mini Poker");
        game.Click("Spin");
        Assert.True(game.Sees("Bạn Không Đủ Tiền Để Quay Tiếp!!!"));
        Assert.Empty(game.Web.CallsTo("/event/poker"));
        game.Click("Đồng Ý");

        game.Me.CHIP = 1_000_000;
        // Accepted, but without a hand to show: the 5 chips it names must not be written either.
        game.Web.Answer("/event/poker", "{\"status\":1,\"chip\":5}");
        game.KeepsBalances(() =>
        {
            game.Click("Spin");
            game.Step(4);
        });
        Assert.False(Slot.isRun);

        // A refusal says why, in the server's words.
        game.Web.Answer("/event/poker", $$"""{"status":0,"msg":"{{Ledger.HeldByHand}}"}""");
        game.KeepsBalances(() =>
        {
            game.Click("Spin");
            game.Step(0.5);
        });
        Assert.True(game.Sees(Ledger.HeldByHand) && !Slot.isRun);
        game.SavePicture("slots/poker-refused");
        game.Click("Đồng Ý");
        game.Click("Close");
        Assert.Empty(game.All<SlotController>());
    }
}
