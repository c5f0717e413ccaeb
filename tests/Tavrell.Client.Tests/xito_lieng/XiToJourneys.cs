/*
 * Plays hands of Xì Tố, in which a player turns up one of the first two cards, gets three more one
 * by one and bets after each of those. Deal from the base class fixes the cards, OthersPick
 * answers the choice for the other seats, and Press, Move and Call carry the betting. The first
 * test follows one hand from deal to cleared table; the others cover timeouts, messages that
 * arrive during animations, watching and leaving. The server's pace and the client's differ, so
 * the tests wait on screen state, server state or elapsed time as the case needs.
 */
using Tavrell.Client.Cards;
using Tavrell.Client.Tests.Cards;
using Tavrell.Client.XiToLieng;
using Tavrell.Domain.Cards;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.Client.Tests.XiToLieng;

public sealed class XiToJourneys : BettingJourney
{
    /// <summary>
    /// Own makes two pairs, aces and kings; Weak makes nothing, so Own wins whenever these two meet
    /// alone.
    /// </summary>
    const string Own = "As Kd Ah 9c Ks", Weak = "7s 8c 10d Jh Qc";

    XTCardView OwnHand => Room.Seats[0].Hand;

    /// <summary>
    /// Tells, card by card from left to right, which cards of a seat are drawn darkened.
    /// </summary>
    IEnumerable<bool> Dimmed(int seat) => Room.Seats[seat].Hand.FindAll<XTCardItem>().Select(card => card.Dimmed);

    [Fact]
    public void AFullTablePicksBetsThroughThreeRoundsAndShowsDown()
    {
        Deal(GAMEID.XiTo, Own, Weak, "7c 7d 8s Js Qd", "8d 9d 10s Jc Qh", "7h 8h 9h 10h Jd");
        // Five antes of 50,000 make the pot of 250,000 and leave 9.95 million at each seat.
        Assert.Subset(Game.Texts.ToHashSet(), new HashSet<string> { "Xì Tố", "250,000", "9.95M" });
        Game.Step(0.7);
        Game.SavePicture("xito/deal");
        Game.UntilSees("Chọn một lá để lật", seconds: 1.4);
        OthersPick();
        Game.Step(2);
        Game.SavePicture("xito/pick");
        Assert.Empty(OwnHand.FindAll<CardFace>());
        Game.ClickCards("As");
        Game.Step(0.1);
        // The chosen card is turned up and moves to second place; the one kept hidden lies first
        // and is dimmed for its owner. Of seat 1 only the chosen 8c can be seen.
        Assert.Equal("Kd As", OwnHand.CardsShown());
        Assert.Equal([true, false], Dimmed(0));
        Assert.Equal("8c", Room.Seats[1].Hand.CardsShown());

        Press("Đặt tố");
        Assert.Equal("(Tố 1/4), Tố 1/2, Tố tất cả, Tố, Tố x2, Úp bỏ, Nhường tố, Đặt tố", Buttons);
        Press("Tố");
        Call(1);
        Move(2, "112", (int)XTAction.RaiseMulti2);
        Call(3, 4);
        Assert.Equal(["Tố", "Theo", "Tố x2", "Theo", "Theo"], Tags);
        Assert.Equal("Úp bỏ, Theo, (Đặt tố)", Buttons);
        // The antes give 250,000; seats 0 and 1 add 50,000 each, and seats 2 to 4 add 100,000
        // each: 650,000 in all.
        Assert.Equal(["Tổng", "650,000", "Vừa đặt", "100,000"], Room.BetGameCurrent.TextsShown().Take(4));
        Game.Step(1);
        Game.SavePicture("xito/call");
        Press("Theo");
        Call(1);

        Press("Nhường tố");
        Assert.Equal(["Nhường tố", "", "", "", ""], Tags);
        // After the first round the pot is 750,000, so a quarter is 187,500. Seat 4 folds below
        // with 150,000 lost.
        Move(1, "112", (int)XTAction.RaisePart4);
        Call(2, 3);
        Move(4, "114");
        Press("Đặt tố");
        Assert.Equal("Tố 1/4, Tố 1/2, Tố tất cả, (Tố), Tố x2, Úp bỏ, Theo, Đặt tố", Buttons);
        Game.SavePicture("xito/raises");
        Press("Theo");
        // The plain raise and both calls were sent with the same code 1; the tags and sounds have
        // to tell them apart by the state of the betting.
        Assert.Equal([1, 1, 1], Game.Wire.Requests("112").Select(request => request.GetInt("i")));

        Game.Until(() => Room.Buttons.Shown);
        Game.Step(1.1);
        Game.SavePicture("xito/last-card");
        var back = Game.Find("LastCard");
        // The last card lies under a back that the player pulls aside. A pull of 35 is not enough
        // and leaves the back where it was dropped, so a further 20 completes it.
        Game.Drag(back.WorldPosition, back.WorldPosition + new Vector2(35, 0));
        Game.Step(0.6);
        Assert.Equal((true, 45), (back.IsLive, MathF.Round(back.X)));
        Game.Drag(back.WorldPosition, back.WorldPosition + new Vector2(20, 0));
        Game.Step(0.6);
        Assert.False(back.IsLive);
        // The player sees all five own cards, but of seat 1 neither the first card nor the last.
        Assert.Equal(("Kd As Ah 9c Ks", "8c 10d Jh"), (OwnHand.CardsShown(), Room.Seats[1].Hand.CardsShown()));
        Press("Tố 1/2");
        Call(1, 2, 3);

        UntilResult();
        Game.Step(2);
        Game.SavePicture("xito/showdown");
        // The art follows the hands: 2 for two pairs, 0 for nothing, 1 for a pair and 4 for a
        // straight. The seat that folded gets none.
        Assert.Equal(
            [HandClassArt.Of(2), HandClassArt.Of(0), HandClassArt.Of(1), HandClassArt.Of(4), null],
            Room.Seats.Select(seat => seat.imgValueHandCards.Sprite));
        // The 9c belongs to neither pair, so it is the one card darkened at the showdown.
        Assert.Equal([false, false, false, true, false], Dimmed(0));
        Assert.Equal(("7s 8c 10d Jh Qc", ""), (Room.Seats[1].Hand.CardsShown(), Room.Seats[4].Hand.CardsShown()));
        // A caller has lost 50,000 + 100,000 + 187,500 + 750,000 = 1,087,500, the last part being
        // half of a pot of 1,500,000. The winner gains three times that plus the 150,000 of seat
        // 4: 3,412,500.
        Assert.Equal(
            ["-1,087,500", "-1,087,500", "-1,087,500", "+3.41M", "-150,000"],
            Game.All<RisingResult>().SelectMany(result => result.TextsShown()));
        Assert.Contains(SoundManager.LOSE, Game.Sounds);
        AssertSeatsShowTheServersChips();
        SeatBadges.AssertNoMoneyCovers(Room.Seats, atLeast: 5);
        Game.Step(1.9);
        SeatBadges.AssertNoMoneyCovers(Room.Seats, atLeast: 5);

        Game.Step(5.9);
        // Only the length of the text is compared, so five cards must still lie there at 9.8
        // seconds but their order is left open.
        Assert.Equal(Own.Length, OwnHand.CardsShown().Length);
        Game.Step(0.4);
        Assert.Empty(Game.All<CardFace>());
        Assert.False(Room.BetGameCurrent.Shown);
        Game.SavePicture("xito/between-hands");
    }

    [Fact]
    public void APlayerWhoDoesNothingHasACardPickedIsFoldedAfterTheTicksAndSitsOutTheHand()
    {
        Deal(GAMEID.XiTo, Own, Weak, "7c 7d 8s Js Qd");
        OthersPick();
        Game.Until(() => Room.Buttons.Shown);
        // No choice was made, so the second card, Kd, was turned up for the player and the third
        // card has followed.
        Assert.Equal("As Kd Ah", OwnHand.CardsShown());
        Game.Step(10.8);
        Assert.Equal([0], Ringed);
        Assert.Equal(4, Game.Sounds.Count(sound => sound == SoundManager.COUNT_DOWN));
        Game.Step(0.4);
        Assert.Equal(["Úp bỏ", "", ""], Tags.Where((_, seat) => Room.Seats[seat].actived));

        Game.Until(() =>
        {
            // Checked at each poll until the result, so neither buttons nor cards may come back
            // even for a moment after the fold.
            Assert.Equal(("", ""), (Buttons, OwnHand.CardsShown()));
            Array.ForEach(Others, other => other.SendRoom("112", ("i", 1)));
            return Room.State == TableState.Result;
        });
        Assert.Equal(Chips - Stake, Game.Me.CHIP);
        AssertSeatsShowTheServersChips();
    }

    [Fact]
    public void WhatArrivesDuringADealIsPlayedAfterItAndStays()
    {
        Deal(GAMEID.XiTo, Weak, Own);
        OthersPick();
        Game.UntilSees("Chọn một lá để lật");
        Assert.Equal("Kd", Room.Seats[1].Hand.CardsShown());
        Game.ClickCards("8c");

        // The server has opened the betting while the client is still dealing. Move would wait for
        // the ring, so the raise is sent directly to arrive too early.
        Game.Until(() => Table.Round is not null);
        Others[0].SendRoom("112", ("i", 1));
        Game.Step(0.5);
        Assert.Equal("", Tags.ElementAt(1));
        Game.Step(0.7);
        Assert.Equal(("Tố", "Úp bỏ, Theo, Đặt tố"), (Tags.ElementAt(1), Buttons));
        Assert.Equal([0], Ringed);

        Game.Wire.Edit("112", _ => null);
        Press("Theo");
        // Here the client hides the buttons on the press itself, without waiting for the server's
        // message, which is dropped.
        Assert.Equal("", Buttons);
    }

    [Fact]
    public void AStartThatOvertakesAWholeHandAppliesItsResultAndIsDealtOnAClearTable()
    {
        Deal(GAMEID.XiTo, Own, Weak);
        var (own, other) = (Game.Me.SFS_ID, Others[0].Id);
        Game.Push(new GamePacket("115").Put("ul", $"{own}#{other}").Put("cl", "1#2").Put("auid", own));
        // The third field is the new balance. It must be applied even though the next start comes
        // right behind and leaves no time to show the result.
        Game.Push(new GamePacket("15").Put("ul", $"{own}").Put("grs", $"{own}#5#777"));
        Game.Push(new GamePacket("8").Put("ul", $"{own}#{other}").Put("cl", "13,14"));
        Game.Step(8);
        Assert.Equal((TableState.Started, 777, "Ac 2c", ""), (Room.State, Game.Me.CHIP, Room.CardsShown(), Buttons));
    }

    [Fact]
    public void SomebodyWhoSitsDownDuringAHandWatchesItAndIsDealtIntoTheNext()
    {
        TestPeer[] players = [Game.Server.SignIn("baotran", Chips), Game.Server.SignIn("lananh", Chips)];
        var table = Game.Server.OpenTable(GAMEID.XiTo, players.Select(player => player.Player));
        table.Arrange(CardNumber.Named(Own), CardNumber.Named(Weak));
        Array.ForEach(players, player => player.SendRoom("10"));
        Game.Until(() => players[0].Has("115"));
        Game.SitDown(table);
        Game.Until(() =>
        {
            Array.ForEach(players, player => player.SendRoom("112", ("i", 1)));
            return Room.State == TableState.Result;
        });
        Assert.True(Game.Sees("Bàn đang chơi, vui lòng chờ giây lát."));
        // Places are counted from the watcher, who has the third seat: the players in server seats
        // 0 and 1 appear at client seats 3 and 4 of five.
        Assert.Equal(["", "", "", Own, "8c 7s 10d Jh Qc"], Room.Seats.Select(seat => seat.Hand.CardsShown()));
        Game.Step(1.5);
        Game.SavePicture("xito/watching");

        Game.UntilSees("Chọn một lá để lật");
        Assert.False(Game.Sees("Bàn đang chơi, vui lòng chờ giây lát."));
        Assert.All(table.Users, user => Assert.Equal(user.Chips, Room.GetPlayerBySFSId(user.Id)!.chip));
    }

    [Fact]
    public void AWinnerWhoLeavesWhenOnlyTheResultIsStillToComeIsTurnedUpAndNotShownAsFolded()
    {
        Deal(GAMEID.XiTo, Weak, Own);
        OthersPick();
        Move(1, "112", (int)XTAction.RaiseAll);
        Press("Theo");
        // The last card must be out before the winner goes; an earlier exit could still count as a
        // fold.
        Game.Until(() => Game.TryFind("LastCard") is not null);
        Game.Step(2);
        Others[0].Disconnect();

        UntilResult();
        Assert.Equal((Own, HandClassArt.Of(2)), (Room.Seats[1].Hand.CardsShown(), Room.Seats[1].imgValueHandCards.Sprite));
        Assert.Equal(2 * Chips, Others[0].Chips);
    }

    [Fact]
    public void WithARemovalNoticeHeldBackTheExitGoesStraightToTheLobby()
    {
        Deal(GAMEID.XiTo, Own, Weak);
        Game.Push(new GamePacket("46").Put("ul", new[] { Game.Me.SFS_ID }));
        Game.Click("Back");
        Game.Step(0.3);
        Game.Click("Đồng ý");
        Game.UntilScene(GameScene.WaitingRoom);
        // The server has already named the player as removed, so no request to leave may be sent.
        Assert.Empty(Game.Wire.Requests("110"));
    }

    /// <summary>
    /// Turns up the second card of each other seat, so Weak shows 8c. Call it after Deal, since the
    /// cards are read from the start message each peer received.
    /// </summary>
    void OthersPick()
    {
        foreach (var other in Others)
            other.SendRoom("111", ("cid", CardNumber.Split(other.Take("8").GetString("cl")!, ',')![1]));
    }
}
