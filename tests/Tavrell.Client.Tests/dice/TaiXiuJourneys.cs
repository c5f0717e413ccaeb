/*
 * Plays rounds at the dice table through a Journey, which drives the client's screens against a
 * development server and moves the game clock by Step. A test enters the room with InTaiXiu, waits
 * for the betting phase with UntilBetting, stakes with Bet and waits for result packet "15" with
 * UntilAnswer. It then compares the screen, the wallet, the server's ledger and the packets
 * recorded in Wire. Steps add up, so changing one shifts the timing checks after it. Row and End
 * build the expected history rows and hand-made result packets.
 */
using Tavrell.Client.Dice;
using static Tavrell.Domain.Dice.TXUtil;

namespace Tavrell.Client.Tests.Dice;

public sealed class TaiXiuJourneys
{
    /// <summary>
    /// Follows one round with known dice. 2 + 3 + 6 = 11 wins both stakes: 100,000 on TÀI returns
    /// 200,000 and 10,000 on TỔNG 11 returns 70,000, stakes included. The balance therefore goes
    /// from 10,000,000 to 9,890,000 and then to 10,160,000.
    /// </summary>
    [Fact]
    public void ARoundFromTheBreakToTheWinAndHome()
    {
        using var game = new Journey().AtHome().InTaiXiu(2, 3, 6);
        Assert.True(game.Sees("Vui lòng chờ 4 giây"));
        game.SavePicture("dice/taixiu-wait");
        // Clearing here limits the later checks to what follows: the click during the break must
        // make no sound, and the nine countdown ticks are counted from this point.
        game.Sounds.Clear();
        game.Click(game.Place("TÀI"));
        Assert.Empty(game.Sounds);
        var panel = game.One<MessagePanel>();
        game.Until(() => !panel.Shown);
        // The panel is hidden by now, hence includeHidden. Its text has gone from 4 to 1, so it
        // kept counting.
        Assert.Contains("Vui lòng chờ 1 giây", panel.FindAll<Label>(includeHidden: true).Select(label => label.Text));

        game.Bet("100K", "TÀI");
        game.Bet("10K", "TỔNG 11");
        Assert.Equal([(0, 100_000L), (21, 10_000L)], game.Wire.Requests("112").Select(bet => (bet.GetInt("i"), bet.GetLong("bm"))));
        game.Step(1.7);
        Assert.DoesNotContain(game.All<TaiXiuBetChip>(), chip => chip.isBot);
        game.Until(() => game.One<CountdownDial>().Digits.Text == "3");
        Assert.Contains(game.All<TaiXiuBetChip>(), chip => chip.isBot);
        Assert.Equal(("110K", "100K", 9_890_000L), (game.Totals.BettedMoney.Text, game.Place("TÀI").OwnTotal.Text, game.Me.CHIP));
        // The stake is already taken off the displayed chips, but the wallet stays unconfirmed
        // until the result brings the server's balance.
        Assert.Equal(("9.89M", false), (game.One<PlayerCard>().PlayerChip.Text, game.Me.Wallet.IsConfirmed(Balance.Chip)));
        Assert.Equal(["100K"], game.ChipsOn("TÀI"));
        game.SavePicture("dice/taixiu-betting");

        game.UntilAnswer("15");
        Assert.Equal(9, game.Sounds.Count(sound => sound == SoundManager.COUNT_DOWN));
        game.SavePicture("dice/taixiu-rolling");
        // The packet arrives before the dice are shown: 1.9 seconds after it no place is lit, and
        // 0.6 seconds later the faces and winning places are.
        game.Step(1.9);
        Assert.Empty(game.LitPlaces);
        game.Step(0.6);
        Assert.Equal([2, 3, 6], game.RolledFaces);
        Assert.Equivalent(new[] { "TÀI", "XÍ NGẦU 2", "XÍ NGẦU 3", "XÍ NGẦU 6", "TỔNG 11" }, game.LitPlaces, strict: true);
        Assert.Contains(SoundManager.WIN, game.Sounds);
        game.Step(0.3);
        // The chips flying to the totals must add up to the whole pay-out, 200,000 + 70,000,
        // however it is split into chips.
        Assert.Equal(270_000, game.Totals.FindAll<TaiXiuBetChip>().Sum(chip => ConvertShortTextToMoney(chip.Text.Text)));
        game.Step(0.6);
        game.SavePicture("dice/taixiu-payout");
        game.Step(1.6);
        Assert.Equal(("270K", 10_160_000L, true), (game.Totals.WinMoney.Text, game.Me.CHIP, game.Me.Wallet.IsConfirmed(Balance.Chip)));

        game.Click("History");
        game.Step(0.3);
        Assert.Equal([Row("TÀI", 100_000, 200_000), Row("TỔNG 11", 10_000, 70_000), Row("Tổng", 110_000, 270_000)], game.TableRows());
        game.SavePicture("dice/taixiu-history");
        game.Click("Back");
        // Opening the history sent no "110" request; the rows come from the round just played.
        Assert.Empty(game.Wire.Requests("110"));

        game.UntilBetting();
        Assert.Empty(game.All<TaiXiuBetChip>());
        // A new betting phase clears the chips and both totals, while the five places of the last
        // result are still lit.
        Assert.Equal(("0", "0", 5), (game.Totals.BettedMoney.Text, game.Totals.WinMoney.Text, game.LitPlaces.Count));
        game.Click("Back");
        game.UntilScene(GameScene.HomeSceneV2);
        game.UntilSees("10.16M");
    }

    /// <summary>
    /// A triple 4 makes the XỈU stakes lose, lights no place and leaves the history without rows,
    /// showing a message instead.
    /// </summary>
    [Fact]
    public void TheCountdownStaysInStepWithTheServerRoundAfterRound()
    {
        using var game = new Journey().AtHome().InTaiXiu(4, 4, 4);
        game.Click("History");
        Assert.True(game.Sees("CHƯA XONG VÒNG ĐẦU TIÊN."));
        game.UntilSees("BẠN KHÔNG CHƠI VÒNG NÀY.");
        game.Click("History");
        for (var round = 1; round <= 3; round++)
        {
            game.UntilBetting().Bet("10K", "XỈU");
            // The second stake falls 13.6 seconds into betting and repeats the chosen 10K chip, so
            // a round costs 20,000 and three leave 9,940,000. Should the client's phases drift
            // from the server's, this late click would miss the betting time and the balance check
            // would fail.
            game.Step(13.6);
            game.Click(game.Place("XỈU"));
            Assert.Equal(10_000_000 - round * 20_000, game.Player.Chips);
            game.UntilAnswer("15");
        }
        game.Click("History");
        game.UntilSees("XỔ BÃO.", 3);
        Assert.Empty(game.LitPlaces);
        Assert.Empty(game.TableRows());
        Assert.Contains(SoundManager.LOSE, game.Sounds);
    }

    [Fact]
    public void AResultIsShownOverTheNoMoneyMessageButNotToAWaitingNewcomer()
    {
        using var game = new Journey().AtHome(chips: 600_000).InTaiXiu();
        // The last part of the result, after the second "#", is the player's balance. A newcomer
        // still waiting for a first round must ignore it, so the 600,000 stays and 999 is not
        // taken over.
        game.Push(End("1_2_3", "-1:10000:20000#20000#999"));
        game.UntilBetting();
        Assert.Equal((0, 600_000L), (game.LitPlaces.Count, game.Me.CHIP));

        game.Bet("1M", "TÀI");
        Assert.True(game.Sees("Bạn không đủ tiền để đặt."));
        // The client compares the stake with its own chips first, so an unaffordable bet sends no
        // packet.
        Assert.Empty(game.Wire.Requests("112"));
        game.Push(End("1_2_3", "-1:10000:20000#20000#610000"));
        game.Step(8.1);
        Assert.Contains("XỈU", game.LitPlaces);
        Assert.True(game.Sees("610K"));
        game.SavePicture("dice/taixiu-xiu-won");
    }

    [Fact]
    public void ComingBackAndBeingToldAgainShowsTheOwnBetsOnce()
    {
        using var game = new Journey().AtHome().InTaiXiu().UntilBetting();
        game.Bet("100K", "TÀI");
        game.Bet("10K", "TÀI");
        game.Step(1.5);
        game.Click("Back");
        game.UntilScene(GameScene.HomeSceneV2);
        game.Unobstructed().InTaiXiu();
        game.Push(new GamePacket("7"));
        game.Step(0.1);

        // The table state is requested on entry, on return and after packet "7". The own bets must
        // still be drawn once, or the two chips and the 110K total would multiply.
        Assert.Equal(3, game.Wire.Requests("10").Count);
        Assert.Equal(["100K", "10K"], game.ChipsOn("TÀI"));
        Assert.Equal("110K", game.Totals.BettedMoney.Text);
        // 10,000,000 - 110,000 staked + 220,000 returned = 10,110,000.
        game.Until(() => game.One<PlayerCard>().PlayerChip.Text == Utilities.GetStringMoneyByLongBigSmall(10_110_000));
        Assert.Contains(SoundManager.WIN, game.Sounds);
    }

    /// <summary>
    /// A round's chips are the server's as its result comes and show on the player's chips once the pay-out has flown; the player who
    /// leaves before then has been paid all the same, also where no chips come with the way out.
    /// </summary>
    [Theory]
    [InlineData("Tài Xỉu", "TÀI")]
    [InlineData("Bầu Cua", "CÁ")]
    public void ARoundsChipsAreWrittenWithItsResultAndShownWithItsPayOut(string room, string place)
    {
        using var game = room == "Tài Xỉu" ? new Journey().AtHome().InTaiXiu(2, 3, 6) : new Journey().AtHome().InBauCua(1, 3, 5);
        game.UntilBetting().Bet("100K", place);
        game.UntilAnswer("15");
        var chips = game.One<PlayerCard>().PlayerChip;
        // The wallet already holds 10,000,000 - 100,000 + 200,000, while the player's card still
        // shows the balance after the stake.
        Assert.Equal((10_100_000, Utilities.GetStringMoneyByLongBigSmall(9_900_000)), (game.Me.CHIP, chips.Text));
        game.Until(() => chips.Text == Utilities.GetStringMoneyByLongBigSmall(10_100_000), 8, "the chips show with the pay-out");

        game.UntilBetting().Bet("100K", place);
        game.UntilAnswer("15");
        // With the refresh answer dropped, the 10,200,000 has to come from the result packet
        // itself.
        game.Wire.Edit(CommandKey.REFRESH, _ => null);
        game.Click("Back");
        game.UntilScene(GameScene.HomeSceneV2);
        Assert.Equal((10_200_000, 10_200_000), (game.Me.CHIP, game.Server.Server.Ledger.Balance(game.Me.ID)));
    }

    [Fact]
    public void AnotherPlayersStakesAreDrawnInEveryRound()
    {
        using var game = new Journey().AtHome().InTaiXiu();
        var other = game.Server.SignIn("minh");
        other.SendZone("jlkv2");
        // A second round shows that nothing kept from the first one suppresses or doubles the
        // other player's chips.
        for (var round = 0; round < 2; round++)
        {
            game.UntilBetting().Bet("10K", "TÀI");
            other.SendRoom("112", ("i", 0), ("bm", 500_000L));
            other.SendRoom("112", ("i", 0), ("bm", 100_000L));
            game.Step(5);
            Assert.Equal(["10K", "500K", "100K"], game.ChipsOn("TÀI"));
        }
    }

    [Fact]
    public void ARefusedBetIsGivenBack()
    {
        using var game = new Journey().AtHome().InTaiXiu().UntilBetting();
        // The server's balance is lowered while the client still counts 10,000,000, so the bet
        // passes the client's check and is refused by the server. The client must end on the
        // server's 50,000.
        game.Server.SetChips(game.Me.ID, 50_000);
        game.Bet("100K", "TÀI");
        game.UntilSees("50K", 1);
    }

    [Fact]
    public void DamagedMessagesCostAtMostTheirOwnRound()
    {
        using var game = new Journey().AtHome().InTaiXiu().UntilBetting();
        game.Push(new GamePacket("1418").Put("tlbd", ""));
        game.Push(new GamePacket("10").Put("bd", "0:x").Put("ct", 24));
        // Two dice and an empty result cannot be read as a round, yet betting and the following
        // rounds must go on.
        game.Wire.Edit("15", _ => End("1_9", ""));
        game.Bet("10K", "TÀI");
        Assert.Equal(9_990_000, game.Me.CHIP);
        game.UntilAnswer("15");

        // The stakes part is unreadable but the balance is not: 777,000 is taken over, and the
        // next 10,000 stake leaves 767,000.
        game.Wire.Edit("15", _ => End("1_2_3", "junk#0#777000"));
        game.UntilAnswer("15");
        game.UntilBetting().Bet("10K", "TÀI");
        Assert.True(game.Sees("767K"));

        // A result that cannot be read settled the stake all the same: its chips are asked for, not left as the stake showed them.
        game.Wire.Edit("15", _ => End("1_2_3", "junk"));
        game.UntilAnswer("15");
        game.Until(() => game.Me.Wallet.IsConfirmed(Balance.Chip), 10, "the chips of the round are asked for");
        // The count covers the session, so the result that still carried a balance caused no
        // refresh of its own.
        Assert.Single(game.Wire.Requests(CommandKey.REFRESH));
        Assert.Equal(game.Server.Server.Ledger.Balance(game.Me.ID), game.Me.CHIP);
    }

    [Fact]
    public void TheSocialPictureIsFetchedWithoutLoggingTheToken()
    {
        using var game = new Journey(configure: settings => settings with { SocialPicture = "http://tavrell.test/{id}/picture" }).AtHome();
        // The login type and token are set before the room is entered, because entering it is what
        // fetches the picture.
        GameHelper.StoredLoginType = LoginType.Facebook;
        Stage.Shared<SocialSession>().AccessToken = "s3cret";
        game.InTaiXiu().Step(0.2);
        Assert.Contains("http://tavrell.test/me/picture?type=normal&access_token=s3cret", game.Web.Calls.Select(call => call.Url));
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("s3cret"));
    }

    internal static string Row(string name, long bet, long get) => $"{name} | {ConvertMoneyToText(bet)} | {ConvertMoneyToText(get)}";

    /// <summary>
    /// Builds result packet "15" from the dice, joined by "_", and the result text, whose parts are
    /// joined by "#"; malformed text is passed on as it is.
    /// </summary>
    static GamePacket End(string dice, string result) => new GamePacket("15").Put("dr", dice).Put("gr", result);
}
