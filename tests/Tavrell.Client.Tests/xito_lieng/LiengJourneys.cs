/*
 * Plays hands of Liêng through the client against the development server, with the other seats
 * moved by the test. Deal seats the players and fixes their cards, Press taps the player's own
 * buttons, and Move or Call waits for a seat's turn before sending its command. Some tests push
 * packets straight to the client instead, to show it messages that are damaged, late or out of
 * step with the server. Elapsed time matters: Step moves the game on, and many checks stand just
 * before or just after a deadline.
 */
using Tavrell.Client.Cards;
using Tavrell.Client.Tests.Cards;
using Tavrell.Domain.Cards;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.Client.Tests.XiToLieng;

public sealed class LiengJourneys : BettingJourney
{
    /// <summary>
    /// The hands from best to worst: three of a kind, a run, three picture cards, and a count of
    /// points. Points keep only the last digit and a king or queen adds nothing, so 4 + 5 + K is 9,
    /// while 3 + 7 + Q is 10 and shows as 0.
    /// </summary>
    const string Sap = "9s 9d 9h", Lieng = "5c 6h 7s", Anh = "Js Jh Kd", Nine = "4d 5s Kc";

    [Fact]
    public void AFullTableBetsAndTheRevealNamesEveryHand()
    {
        Deal(GAMEID.Lieng, Sap, Lieng, Anh, Nine, "3h 7c Qs", "2s 2c 4h");
        Game.Step(2.7);
        // The turn's buttons must not appear while the cards are still being dealt; the own hand
        // is open 0.2 seconds later.
        Assert.Equal("", Buttons);
        Game.Step(0.2);
        Assert.Equal([Sap, "", "", "", "", ""], Room.Seats.Select(seat => seat.Hand.CardsShown()));
        Press("Đặt tố");
        Assert.Equal("(Tố x4), Tố x8, Tố tất cả, Tố, Tố x2, Úp bỏ, Nhường tố, Đặt tố", Buttons);
        Press("Tố x8");
        // The ante is one stake and the raise eight more, so nine stakes have left the seat.
        Assert.Equal((Chips - 9 * Stake, SoundManager.TL_NGON_VO_DAY), (Room.Seats[0].chip, Game.Sounds[^1]));
        Call(1);
        // At this table the code RaisePart4 is captioned "Tố x4", as the tag of seat 2 shows
        // below.
        Move(2, "112", (int)XTAction.RaisePart4);
        Call(3, 4);
        Move(5, "114");
        Assert.Equal(["Tố x8", "Theo", "Tố x4", "Theo", "Theo", "Úp bỏ"], Tags);
        Press("Đặt tố");
        Game.SavePicture("lieng/raises");
        Press("Tố tất cả");
        Assert.StartsWith("Sounds/XiTo/AllMoney/", Game.Sounds[^1]);
        Call(1, 2, 3, 4);
        Game.Step(0.5);
        Game.SavePicture("lieng/all-in");

        UntilResult();
        Game.Step(2);
        Game.SavePicture("lieng/showdown");
        Assert.Equal(["SÁP", "LIÊNG", "ẢNH", "9 ĐIỂM", "0 ĐIỂM", ""], Tags);
        Assert.Equal([Sap, Lieng, Anh, Nine, "3h 7c Qs", ""], Room.Seats.Select(seat => seat.Hand.CardsShown()));
        // Five players put in all their ten million, and seat 5 folded with only its ante in the
        // pot, which makes five times the chips plus one stake.
        Assert.Equal(5 * Chips + Stake, Game.Me.CHIP);
        Assert.Equal(6, Room.Seats.Count(seat => seat.actived));
        Game.Step(8.2);
        // Losers stay on view during the result. Once it is over, seats 1 to 4 have no chips and
        // are cleared, while seat 5 still has money and keeps its place.
        Assert.Equal([0, 5], Room.Seats.Where(seat => seat.actived).Select(seat => seat.ClientPos));
    }

    [Fact]
    public void ARaiseTappedAgainBeforeItsAnswerGoesOnce()
    {
        // The buttons stay until the server's push puts them away, and each raise moves the player's chips to the pot.
        Deal(GAMEID.Lieng, Sap, Lieng);
        Press("Đặt tố");
        // With the wire holding, no answer can hide the buttons, so a second tap meets a button
        // that is still live.
        Game.Wire.Holding = true;
        var raise = Room.Buttons.FindAll<TextButton>().Single(button => button.Text == "Tố x2");

        Assert.Equal(1, Game.TapsBeforeTheAnswer(raise, () => Game.Wire.Requests(XTCommandKey.RAISE).Count));
        Game.Wire.Release();
        Game.Step(1);
        Assert.Equal("Tố x2", Tags.First());
    }

    [Fact]
    public void TheCodeOfACallIsShownAsACallButNotVoiced()
    {
        // Only a bet that follows another is voiced as a call; a push that names the call itself plays no line.
        Deal(GAMEID.Lieng, Sap, Lieng);
        Press("Tố");
        Game.Until(() => Room.Seats[1].Ring.Shown);
        // The player's own raise has already been voiced, so its sound must be dropped before the
        // call is pushed.
        Game.Sounds.Clear();
        Game.Push(new GamePacket(XTCommandKey.RAISE).Put(ParamKey.USER_ID, Room.Seats[1].Occupant!.SfsId)
            .Put(ParamKey.ACTION_RAISE_XT, (int)XTAction.Call).Put(ParamKey.BET_MONEY, Stake)
            .Put(ParamKey.BET_MONEY_TOTAL, 4 * Stake).Put(ParamKey.USER_FIRST_RAISE, -1));
        Game.Step(0.5);
        Assert.Equal("Theo", Tags.ElementAt(1));
        Assert.DoesNotContain(Game.Sounds, sound => sound.StartsWith("Sounds/XiTo/", StringComparison.Ordinal));
    }

    [Fact]
    public void ACheckOffersTheButtonsOfACheckEvenAfterABet()
    {
        // The last push has the say: after a check there is nothing to call, and a round of the first deal opens no 1/4.
        Deal(GAMEID.Lieng, Sap, Lieng, Anh);
        Press("Tố");
        Game.Until(() => Room.Seats[1].Ring.Shown);
        // The check goes straight to the client, so the server's own view of the round plays no
        // part in which buttons are offered.
        Game.Push(new GamePacket(XTCommandKey.CHECK).Put(ParamKey.USER_ID, Room.Seats[1].Occupant!.SfsId)
            .Put(ParamKey.USER_FIRST_RAISE, Game.Me.SFS_ID));
        Assert.Equal("Úp bỏ, (Nhường tố), Đặt tố", Buttons);
        Press("Đặt tố");
        Assert.Equal("(Tố x4), Tố x8, Tố tất cả, Tố, Tố x2, Úp bỏ, (Nhường tố), Đặt tố", Buttons);
        Game.SavePicture("lieng/check-after-a-bet");
    }

    [Fact]
    public void ChipsAtTheEndOfWhatALongHoldsAreNotTurnedIntoAFortune()
    {
        Deal(GAMEID.Lieng, Sap, Lieng);
        Game.Until(() => Room.Buttons.Shown);
        var (own, other, broke) = (Game.Me.SFS_ID, Others[0].Id, 4242);
        // Taking a stake from the lowest long wraps round in unchecked arithmetic: long.MinValue -
        // 50,000 becomes 9,223,372,036,854,725,808. A seat that starts there must end at 0
        // instead.
        var newcomer = new SeatRecord(broke, "u4242", "nguoimoi", long.MinValue, "", 0, 1, "-1", "");
        Game.Push(new GamePacket("6").Put(ParamKey.USER_INFO, newcomer.Pack()).Put(ParamKey.POSITION, 2));
        Game.Push(new GamePacket(XTCommandKey.RAISE).Put(ParamKey.USER_ID, broke).Put(ParamKey.ACTION_RAISE_XT, 1)
            .Put(ParamKey.BET_MONEY, Stake).Put(ParamKey.BET_MONEY_TOTAL, 3 * Stake).Put(ParamKey.USER_FIRST_RAISE, own));
        // The same edge reached by another way: the start message names a balance one above the
        // lowest long, which taking a stake would also wrap.
        Game.Push(new GamePacket(XTCommandKey.START_GAME).Put("ul", $"{own}#{other}").Put("chip", $"{own}${long.MinValue + 1}")
            .Put("cl", "13,14,15").Put("auid", other));
        Assert.Equal((0, 0), (Room.Seats[0].chip, Room.GetPlayerBySFSId(broke)!.chip));
    }

    [Fact]
    public void AFoldTurnsTheBacksUpAndTheLastPlayerWinsUnseenInFiveSeconds()
    {
        Deal(GAMEID.Lieng, Sap, Lieng, Anh);
        Press("Úp bỏ");
        Assert.Equal(("Úp bỏ", "", ""), (Tags.First(), Room.Seats[0].Hand.CardsShown(), Buttons));
        Move(1, "114");
        UntilResult();
        // With a single player left there is no showdown, so the winner's cards stay face down as
        // well.
        Assert.Equal("", Room.CardsShown());
        // Three antes of 50,000 lie in the pot; one of them is the winner's own, so the gain shown
        // is 100,000.
        Assert.True(Game.Sees("+100,000"));
        AssertSeatsShowTheServersChips();
        // A hand won by folds is cleared after about five seconds, where a showdown stays for
        // about ten.
        Game.Step(5.1);
        Assert.Equal(TableState.Waiting, Room.State);

        // The next hand is opened by the next seat, here while the cards are still flying.
        Game.Until(() => Room.BetGameCurrent.Shown);
        // These are sent without Move, which would wait for the ring and so miss the moment when
        // the deal is still running.
        Others[0].SendRoom("113");
        Others[1].SendRoom("114");
        Game.Step(2);
        Assert.Equal([0], Ringed);
        Assert.Equal("Úp bỏ, (Nhường tố), Đặt tố", Buttons);
    }

    [Fact]
    public void ANewLevelOutlastsTheNextDeal()
    {
        Deal(GAMEID.Lieng, Sap, Lieng);
        Press("Úp bỏ");
        UntilResult();
        // Sent while the result is on view, so the start of the next hand comes after it and has
        // the chance to put the former level back.
        Game.Push(new Frame.ModeratorMessage("""{"is_level_up":1,"cur_level":77}"""));
        Game.Until(() => Room.State == TableState.Started);
        Assert.Equal(77, Room.Seats[0].level);
    }

    [Fact]
    public void ALeaversResultAndRemovalLeaveTheNewcomerInThatSeatAlone()
    {
        Deal(GAMEID.Lieng, Sap, Lieng, Anh);
        Press("Tố");
        var leaver = Others[0].Id;
        Others[0].SendRoom("110");
        Game.Step(0.1);
        // The seat is free at once, yet its tag still tells the table that the leaver folded.
        Assert.Equal(("Úp bỏ", false), (Tags.ElementAt(1), Room.Seats[1].actived));
        Assert.Equal([2], Ringed);

        var newcomer = Game.Server.SignIn("nguoimoi", 7_000_000);
        Game.Server.Lobby(GAMEID.Lieng).Seat(newcomer.Player, Table);
        newcomer.SendRoom("10");
        Call(2);
        UntilResult();
        // The removal names a user, not a seat. The newcomer now sits where the leaver sat, so
        // clearing by position would remove the wrong player.
        Game.Push(new GamePacket("46").Put("ul", new[] { leaver }));
        Game.Step(10.1);
        Assert.Equal((newcomer.Id, 7_000_000), (Room.Seats[1].sfsId, Room.Seats[1].chip));
    }

    [Fact]
    public void LeavingAHandIsAskedAboutAndCostsWhatWasBet()
    {
        Deal(GAMEID.Lieng, Sap, Lieng, Anh);
        // Drops the server's bet message on its way to the client, which leaves the buttons up
        // although the bet was made.
        Game.Wire.Edit("112", _ => null);
        Press("Tố x2");
        Assert.True(Room.Buttons.Shown, "Here only the server's answer hides the buttons.");
        Game.Click("Back");
        Assert.True(Game.Sees("Ván đánh chưa kết thúc. Thoát bàn sẽ coi như \"Úp bài\""));
        Game.Step(0.3);
        Game.Click("Đồng ý");
        Game.UntilScene(GameScene.WaitingRoom);
        // One stake of ante and two of the raise are lost: 10,000,000 - 150,000 = 9,850,000.
        Assert.Equal(Chips - 3 * Stake, Game.Me.CHIP);
    }

    [Fact]
    public void APlayerWhoLosesEverythingSeesTheResultFirstAndIsThenSentToTheLobby()
    {
        const string noChips = "Bạn không đủ tiền tham gia ván chơi. Vui lòng nạp thêm!";
        Deal(GAMEID.Lieng, Nine, Sap);
        Press("Tố tất cả");
        Call(1);
        UntilResult();
        Game.Step(9.8);
        // The chips are gone already, but the notice must wait until the result has had its ten
        // seconds.
        Assert.Equal((false, 0), (Game.Sees(noChips), Game.Me.CHIP));
        Game.UntilSees(noChips, seconds: 0.4);
        Game.Step(0.3);
        Game.Click("Đồng ý");
        Game.UntilScene(GameScene.WaitingRoom);
    }

    [Fact]
    public void DamagedPushesChangeNoChipsAndAnEarlyStartIsNotWipedByTheLastHandsReset()
    {
        Deal(GAMEID.Lieng, Sap, Lieng);
        Game.Until(() => Room.Buttons.Shown);
        var (own, other) = (Game.Me.SFS_ID, Others[0].Id);
        // The lists have the wrong form and "cl" is a number instead of text; none of these
        // messages may throw or move chips.
        foreach (var command in new[] { "8", "111", "115", "116", "113", "-1" })
            Game.Push(new GamePacket(command).Put("ul", "x").Put("cl", 7));
        // An unknown action with a negative bet hands the turn to the other seat, and the fold of
        // an unknown user hands it back. The turns still have to be followed, hence the buttons
        // checked next.
        Game.Push(new GamePacket("112").Put("uid", own).Put("i", 99).Put("bm", -5L).Put("auid", other));
        Game.Push(new GamePacket("114").Put("uid", 9999).Put("auid", own));
        Assert.Equal("Úp bỏ, Theo, Đặt tố", Buttons);

        // The own entry in "grs" breaks off before its balance, and "usercardtype" has an entry
        // that names no user. The good entries around the junk still count, and "SaP" is read
        // whatever its case.
        Game.Push(new GamePacket("15").Put("ul", $"{own}#{other}").Put("grs", $"{own}#1$2#3")
            .Put("cl", "0$1$2#3$4$5").Put("usercardtype", $"{other}#10$junk${own}#SaP"));
        Assert.Equal(["SÁP", "10"], Tags.Take(2));
        Assert.Equal((Chips, Chips - Stake), (Game.Me.CHIP, Room.Seats[0].chip));

        Game.Push(new GamePacket("8").Put("ul", $"{own}#{other}").Put("cl", "13,14,15").Put("auid", other));
        // Goes past the ten seconds after which the last hand's result would clear the table; the
        // cards of the early start must still be there.
        Game.Step(10.5);
        Assert.Equal((TableState.Started, "Ac 2c 3c"), (Room.State, Room.CardsShown()));
    }
}
