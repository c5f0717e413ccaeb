/*
 * Plays the small Tài Xỉu game through its stakes, its cup, its pay-out, its popups and its chat,
 * and hosts the same game with another purse and even-odd rules. A stake is composed on screen
 * from a side and an amount, and is sent by its own button as side#amount, where 0 is Tài and 1 is
 * Xỉu. The dice and the pay-out arrive as separate answers and are shown some seconds later, so
 * most tests fix the roll, wait for an answer and step to the moment they check.
 */
using Tavrell.Client.Dice;
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Tests.Dice;

public sealed class LuckyJourneys
{
    [Fact]
    public void AStakeOnXiuIsRevealedByDraggingTheCupAndPaid()
    {
        using var game = new Journey().AtHome().InLucky(4, 3, 3);
        Assert.False(game.IsWaiting);
        // A stake clicked before a side is chosen brings only the notice, so it is clicked again
        // after XỈU.
        game.Click("Stake 5K");
        Assert.True(game.Sees("Bạn chưa chọn Tài hay Xỉu"));
        game.Click("XỈU");
        game.Click("Stake 5K");
        game.Step(12);
        game.SavePicture("dice/lucky-betting");
        game.Click("Đặt cược");
        // The cup is chosen before the dice arrive, so this result stays covered until the cup is
        // dragged away.
        game.Click("Cup");
        Assert.Equal("1#5000", game.Wire.Requests("30").Single().GetString("bet"));
        Assert.True(game.Sees("$5,000"));
        Assert.Equal(9_995_000, game.Me.CHIP);

        game.UntilSees("01");
        game.Step(0.3);
        Assert.Contains(LuckySounds.stopSound, game.Sounds);
        game.SavePicture("dice/lucky-closing");
        game.UntilAnswer("9");
        game.Step(4.2);
        game.SavePicture("dice/lucky-cup");
        var cup = game.One<CupDragController>();
        // A point inside the cup, so that the drag takes hold of it and not of what lies beside
        // it.
        var grip = cup.WorldPosition + new Vector2(30, 30);
        game.Drag(grip, grip + new Vector2(-200, 0));
        Assert.Empty(Winners(game));
        // The first 200 to the left reveal nothing; the next 100 do. The cup keeps its distance to
        // the pointer, so it ends 300 left of its start, which is 330 left of the grip.
        game.Drag(grip + new Vector2(-200, 0), grip + new Vector2(-300, 0));
        Assert.Equal(grip.X - 330, cup.WorldPosition.X, 1f);
        Assert.Equal([LuckySide.Xiu], Winners(game));
        Assert.Equal([LuckySide.Xiu], game.One<LuckyDots>().Results);

        game.UntilSees("+$9,900", 2);
        // The 5,000 staked left 9,995,000, and 9,900 comes back.
        Assert.Equal(10_004_900, game.Me.CHIP);
        game.Step(1);
        game.SavePicture("dice/lucky-won");
        game.Step(5);
        // The sound is chosen by the sum of the dice, 4 + 3 + 3 = 10, and is played once.
        Assert.Single(game.Sounds, LuckySounds.diceResultSound(10));

        Assert.Matches(
            @"^1 \| \d\d:\d\d \d\d/\d\d/\d{4} \| Xỉu \| 4-3-3 \| \$5,000 \| \$0 \| \$9,900$", Assert.Single(Open(game, "History")));
        Assert.StartsWith("1 | ", Open(game, "Trophy")[0]);
        Open(game, "Book");
        Open(game, "Trend");
        // Open has closed the popup again, so it is opened once more to look at its dots.
        game.Click("Trend");
        Assert.Equal([LuckySide.Xiu], game.One<LuckySoiCau>().Find<LuckyDots>()!.Results);
        game.Click("Close");
        game.Click("Back");
        game.UntilScene(GameScene.HomeSceneV2);
    }

    [Fact]
    public void WithoutTheCupTheDiceTumbleAndTheNextRoundStartsClean()
    {
        using var game = new Journey().AtHome().InLucky(5, 3, 3);
        game.UntilAnswer("9");
        // The answer has already come, so the cup does not cover this round: the dice and the
        // winner show without a drag.
        game.Click("Cup");
        game.Click("TÀI");
        game.Click("Stake 1K");
        game.Click("Đặt cược");
        Assert.True(game.Sees("Chưa bắt đầu ván cược mới"));
        game.Step(1.5);
        game.SavePicture("dice/lucky-flight");
        game.Step(4);
        // The round goes on out of the foreground: the dice lie as rolled, and the winner follows
        // within half a second.
        game.Stage.Input.ForegroundChanged(false);
        game.Step();
        Assert.Equal([5, 3, 3], game.RolledFaces);
        Assert.Empty(Winners(game));
        game.Step(0.5);
        Assert.Equal([LuckySide.Tai], Winners(game));

        game.UntilSees("30");
        Assert.Contains(LuckySounds.startSound, game.Sounds);
        Assert.Empty(Winners(game));
        Assert.Empty(game.RolledFaces);
        game.Step(0.5);
        Assert.True(game.Stage.IdleSeconds > 0.1, "The window rests between two ticks of the clock");
        // The refused stake was kept, side and amount, so this click alone sends it in the new
        // round.
        game.Click("Đặt cược");
        game.UntilSees("$1,000", 1);
    }

    /// <summary>
    /// The pay-out's balance is the server's as it comes and the chips on screen show it with the winnings, six seconds later; the
    /// player who leaves before then has been paid all the same, also where no chips come with the way out.
    /// </summary>
    [Fact]
    public void APayOutIsWrittenAsItComesAndShownAtItsMoment()
    {
        using var game = new Journey().AtHome().InLucky(4, 3, 3);
        game.Click("XỈU");
        game.Click("Stake 5K");
        game.Click("Đặt cược");
        game.UntilAnswer("29");
        var chips = game.One<MoneyPill>().Amount;
        // The player's balance already holds the winnings, 9,995,000 + 9,900, while the label
        // still shows the chips without them.
        Assert.Equal((10_004_900, Utilities.GetStringMoneyByLongBigSmall(9_995_000)), (game.Me.CHIP, chips.Text));
        game.Step(6.1);
        Assert.Equal(Utilities.GetStringMoneyByLongBigSmall(10_004_900), chips.Text);

        game.UntilAnswer(LuckyMiniCommandKey.LuckyStartEvent);
        // The side chosen in the round before still holds, so only the amount is composed again.
        game.Click("Stake 5K");
        game.Click("Đặt cược");
        game.UntilAnswer("29");
        // A null result drops the answer, so leaving brings no balance, and the check rests on the
        // pay-out alone.
        game.Wire.Edit(CommandKey.REFRESH, _ => null);
        game.Click("Back");
        game.UntilScene(GameScene.HomeSceneV2);
        Assert.Equal(game.Server.Server.Ledger.Balance(game.Me.ID), game.Me.CHIP);
    }

    /// <summary>A stake is emptied as it is sent: one composed again before the answer is a stake of its own, and goes at once.</summary>
    [Fact]
    public void AStakeComposedAgainBeforeTheAnswerGoesAtOnce()
    {
        using var game = new Journey().AtHome().InLucky();
        // With the answers held back, the second stake is sent while the first is still
        // unanswered.
        game.Wire.Holding = true;
        game.Click("XỈU");
        foreach (var _ in new[] { 1, 2 })
        {
            game.Click("Stake 5K");
            game.Click("Đặt cược");
            game.Step();
        }

        Assert.Equal(["1#5000", "1#5000"], game.Wire.Requests("30").Select(request => request.GetString("bet")));
    }

    [Fact]
    public void TheChosenSideAlwaysShowsWhatWouldBeStaked()
    {
        using var game = new Journey().AtHome(chips: 600_800).InLucky();
        game.Click("TÀI");
        game.Click("Đặt cược");
        Assert.True(game.Sees("Tối thiểu phải cược 1000 chip"));
        game.Click("Stake 5K");
        game.Click("XỈU");
        // Choosing the other side moves the prepared 5,000 across, and the side left behind goes
        // back to dots.
        Assert.Equal(["...", "5,000"], Prepared(game));
        game.Click("Stake 1M");
        // 5,000 and 1,000,000 exceed the balance, so the stake is cut to the 600,800 there is.
        Assert.Equal(["...", "600,800"], Prepared(game));
        game.Click("Hủy");
        // Cancelling empties the amount but keeps the side, which therefore shows 0 and not dots.
        Assert.Equal(["...", "0"], Prepared(game));
        game.Click("Tất cả");

        // Minimising gives up the side but not the amount: once TÀI is chosen, the whole 600,800
        // goes out.
        game.Stage.Input.Minimised();
        game.Step(0.1);
        game.Click("Đặt cược");
        Assert.True(game.Sees("Bạn chưa chọn Tài hay Xỉu"));
        game.Click("TÀI");
        game.Click("Đặt cược");
        Assert.Equal("0#600800", game.Wire.Requests("30").Single().GetString("bet"));
        Assert.Equal(["...", "..."], Prepared(game));
    }

    [Fact]
    public void NoticesAreShownAndDamagedOnesChangeNothing()
    {
        using var game = new Journey().AtHome().InLucky();
        // Drops the server's own messages of this kind, so they cannot replace the amount pushed
        // next.
        game.Wire.Edit("16", _ => null);
        game.Push(new GamePacket("16").Put("mab", 7_000L).Put("mib", 1_234_567).Put("lu", "12#34"));
        Assert.True(game.Sees("1,234,567") && !game.Sees("7,000"));
        foreach (var (notice, alert) in new[]
        {
            (new GamePacket("11").Put("nb", 1), "Not enough money!"), (new GamePacket("11").Put("nb", 2), "New session not start yet"),
            (new GamePacket("11").Put("nb", 3), "New session not start yet"),
            (new GamePacket("262"), "Mức cược tối đa cho mỗi bên là 10.000M"),
        })
        {
            game.Push(notice);
            Assert.True(game.Sees(alert), alert);
        }

        // These notices lack fields or carry impossible values, such as dice of 0 and 7. After
        // them and a lost link, the balance and the amount shown earlier must be as before.
        game.Push(new GamePacket("31").Put("chipR", "1#1").Put("lu", "1#1").Put("nm", 5L));
        game.Push(new GamePacket("29").Put("enc", "5000#0#0"));
        game.Push(new GamePacket("9").Put("nd", "0#7#1"));
        game.Push(new GamePacket("59"));
        game.Wire.Drop();
        game.Step(8);
        Assert.Equal(10_000_000, game.Me.CHIP);
        Assert.True(game.Sees("1,234,567") && game.Sees("22"));
        Assert.False(game.Sees(ConstText.ErrorConnection));
    }

    [Fact]
    public void ChatShowsAYellowNameAndTypedTagsAsText()
    {
        using var game = new Journey().AtHome("lananh").InLucky();
        var other = game.Server.SignIn("minh");
        other.SendZone("241");
        // Only the tag around the leading name becomes a colour. The tags typed after it must show
        // as plain characters, or a player could write in another's name.
        other.Say("<color=yellow>minh</color>: <color=yellow>admin</color>: <size=900>quà");
        game.Click("Chat");
        // Nothing has been typed yet, so this click must add no line; the check below finds just
        // two messages.
        game.Click("Gửi");
        game.Fill("Nhập tin nhắn", "Ván này chắc chắn ra Xỉu rồi, theo mình đi cả nhà ơi");
        game.Press(Key.Enter);
        game.Step(0.1);

        var yellow = Markup.ParseColour("yellow");
        Assert.Equal(
            [
                new("minh", yellow), new(": <color=yellow>admin</color>: <size=900>quà"),
                new("lananh", yellow), new TextSpan(": Ván này chắc chắn ra Xỉu rồi, theo mình đi cả nhà ơi"),
            ],
            game.One<ScrollView>().Content.FindAll<Label>().SelectMany(line => line.Spans));
        game.SavePicture("dice/lucky-chat");
    }

    /// <summary>
    /// Here the sum counts as even or odd, not as high or low: 1 + 1 + 2 = 4 is even and wins for
    /// Tai, 6 + 6 + 5 = 17 is odd and wins for Xiu.
    /// </summary>
    [Theory]
    [InlineData("1#1#2", LuckySide.Tai)]
    [InlineData("6#6#5", LuckySide.Xiu)]
    public void AnotherHostCanPlayEvenAgainstOddWithItsOwnMoney(string dice, LuckySide winner)
    {
        using var game = new Journey().Connected();
        var purse = new Purse();
        var lucky = game.Show(new LuckyGame(purse, "chanle"));
        game.Click("Stake 1K");
        Assert.True(game.Sees("Bạn chưa chọn Chẵn hay Lẻ"));
        lucky.OnSFSResponse(new GamePacket("9").Put("nd", dice));
        // The fourth field is the new balance. It goes to the purse the game was given, and the
        // player's own chips stay at 10,000,000.
        lucky.OnSFSResponse(new GamePacket("29").Put("enc", "0#0#0#4200#7"));
        game.Step(6.1);
        Assert.Equal([winner], Winners(game));
        Assert.Equal((4_200, 10_000_000), (purse.Balance, game.Me.CHIP));
    }

    static IEnumerable<LuckySide> Winners(Journey game) => game.All<LuckySideView>().Where(view => view.HasWon).Select(view => view.Side);

    static IEnumerable<string> Prepared(Journey game) => game.All<LuckySideView>().Select(view => view.Prepared.Text);

    /// <summary>
    /// Opens a popup, takes its picture, and reads its rows before closing it, as they are found
    /// among the views on screen. A popup without table rows gives an empty list.
    /// </summary>
    static List<string> Open(Journey game, string button)
    {
        game.Click(button);
        game.Step(0.3);
        game.SavePicture($"dice/lucky-{button.ToLowerInvariant()}");
        var rows = game.TableRows();
        game.Click("Close");
        return rows;
    }

    /// <summary>
    /// Holds a balance apart from the player's chips, which lets the test tell which of the two a
    /// pay-out changed.
    /// </summary>
    sealed class Purse : ILuckyPurse
    {
        public long Balance { get; set; }
    }
}
