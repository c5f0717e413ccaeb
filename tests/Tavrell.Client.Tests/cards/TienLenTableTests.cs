/*
 * Tests the Tien Len table view alone: selecting cards, the turn clock, the play area, the cut
 * window, chip changes and the results. The inherited Deal and Play put the table into a known
 * state, and raw pushes add answers at awkward moments. Game.Step then moves time on past
 * animations and limits. Raised reads the selection from the cards' positions, and the seats,
 * texts, sounds and requests supply the other checks. Several tests push answers without stepping
 * on purpose, so that these pile up in the client.
 */
using Tavrell.Client.Cards;
using Tavrell.Client.TienLen;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.Tests.Cards;

public sealed class TienLenTableTests : ScriptedTable
{
    /// <summary>
    /// A card counts as selected when it stands above the resting height. The names come in hand
    /// order, so the taps 9h, 3s, Js read as "3s 9h Js".
    /// </summary>
    string Raised =>
        string.Join(' ', Room.player.Hand.Cards.Where(card => card.Y > TLMNHandRow.RestHeight).Select(card => CardNumber.Name(card.Id)));

    // A step is a tap on a card, or else on the button of that name.
    [Theory]
    [InlineData("3h", true, "Js,Ks", "Ks")]
    [InlineData("3h", true, "Js,Js", "")]
    [InlineData("3d 3h", true, "9h", "9c 9d")]
    [InlineData("3d 3h", true, "9h,7d", "7d 7h")]
    [InlineData("3d 3h", false, "9h,7d", "7d 9c 9d")]
    [InlineData("3d 3h", true, "Chọn nhanh,9h,Js,9c,Js", "9c 9h")]
    [InlineData("3d 3h", true, "9h,Bỏ chọn", "")]
    [InlineData("8h", true, "Gợi ý", "Js")]
    [InlineData("8h", true, "Gợi ý,Gợi ý", "Ks")]
    [InlineData("8h", true, "Chọn nhanh,3s,4c,Gợi ý", "Js")]
    [InlineData("8h", true, "2h,Gợi ý", "2h")]
    [InlineData("", true, "9h,3s,Js", "3s 9h Js")]
    [InlineData("", true, "9h,3s,Js,Chọn lại", "")]
    public void TapsSelectCards(string onTable, bool myTurn, string steps, string raised)
    {
        // An empty table means the own player leads. Otherwise Lan leads and plays, and the turn
        // goes to the own player or, to test picking ahead, to Hoa.
        Deal(leader: onTable == "" ? Me : Lan);
        if (onTable != "")
            Play(Lan, onTable, myTurn ? Me : Hoa);
        // Against 3d 3h a tap on 9h raises 9c 9d, the lowest pair of that rank. A further tap on
        // 7d swaps it for 7d 7h on the own turn, but out of turn it only adds the 7d.
        foreach (var step in steps.Split(','))
        {
            // A card's name has two or three characters, as in "10h"; the button names used are
            // longer.
            if (step.Length <= 3)
                Game.ClickCards(step);
            else
                Game.Click(step);
        }
        // The button for clearing the selection must be visible exactly when something is raised,
        // so both are compared at once.
        Assert.Equal((raised, raised != ""), (Raised, Game.Sees("Bỏ chọn")));
    }

    /// <summary>
    /// The drag runs over the first four cards of the hand. On the own lead they all rise; when Lan
    /// leads, only the card where the drag began does.
    /// </summary>
    [Theory]
    [InlineData(true, "3s 4c 4d 5s")]
    [InlineData(false, "3s")]
    public void ADragSweepsCardsUpOnlyOnTheOwnLead(bool myLead, string raised)
    {
        Deal(leader: myLead ? Me : Lan);
        Game.Drag(Room.player.Hand.Cards[0], Room.player.Hand.Cards[3]);
        Assert.Equal(raised, Raised);
    }

    [Fact]
    public void TheOwnTurnWarnsTwiceAndRunsOutWithoutARequest()
    {
        Deal(leader: Me);
        Assert.True(Game.Sees("Đánh") && !Game.Sees("Bỏ lượt"));
        Game.Step(14);
        Assert.True(Game.Sees("ĐẾN LƯỢT"));
        // The turn is still open after 14 seconds and over after 15. The client then removes
        // buttons and ring but sends neither "12" nor "13" itself.
        Game.Step(1);
        Assert.False(Game.Sees("Đánh") || Game.Sees("ĐẾN LƯỢT") || Game.Seat(0).Ring.Shown);
        Assert.Equal(2, Game.Sounds.Count(sound => sound == SoundManager.COUNT_DOWN));
        Assert.Empty(Game.Wire.Requests("12").Concat(Game.Wire.Requests("13")));
    }

    [Fact]
    public void APlayThatArrivesDuringTheDealKeepsTheTurnItGave()
    {
        Seat(Me, Lan, Hoa);
        Push("8", ("cl", CardNumber.Join(Enumerable.Range(0, 13))), ("ua", Lan.SfsId));
        // The deal gave the turn to Lan, and his play passes it to Hoa while cards are still
        // flying. The end of the deal must not hand it back.
        Play(Lan, "3h", Hoa);
        Game.Step(2);
        Assert.Equal([false, false, true, false], Room.Seats.Select(seat => seat.Ring.Shown));
    }

    [Fact]
    public void ANewRoundTurnsTheEarlierPlaysDownAndOnlyTwoPlaysStayInSight()
    {
        Deal();
        Play(Lan, "3h", Hoa);
        Play(Hoa, "8s", Hoa, ("nr", true));
        Game.Step(0.6);
        // The new round turns the 3h face down but leaves it lying there: two cards, one of them
        // with a visible face.
        Assert.Equal(("8s", 2), (Room.PlayArea.CardsShown(), Room.PlayArea.FindAll<Card>().Count));
        Play(Hoa, "Qh Qs", Me);
        Game.Step(0.6);
        // With the third play the 3h leaves, so three cards remain: the 8s and the two queens.
        Assert.Equal(("8s Qs Qh", 3), (Room.PlayArea.CardsShown(), Room.PlayArea.FindAll<Card>().Count));
        // Hoa has played one card and then two, and 13 - 3 = 10.
        Assert.Equal(["10"], Room.enemies.ElementAt(1).sampleCard.TextsShown());
    }

    [Fact]
    public void NeitherAnOpenCutNorASelectionOutlivesItsHand()
    {
        Deal();
        Game.ClickCards("Js");
        // Opens a cut window that nothing closes before the results arrive.
        Push("119");
        Push("15", ("grs", $"{Me.SfsId}#2#0##"));
        Game.Step(10.1);
        Assert.False(Game.Sees("Bỏ chọn"));

        Deal(leader: Me);
        Play(Me, "3s", Lan);
        Play(Lan, "5h", Hoa);
        Game.Step(1.1);
        // It is Hoa's turn, so the play button could only come from the window left open in the
        // last hand.
        Assert.False(Game.Sees("Đánh"));
    }

    [Fact]
    public void AClientThatFellBehindDoesNotPlayTheLastHandOverTheNewOne()
    {
        const string hand = "3c 4s 5d 6h 7s 8c 9d 10h Js Qc Kd Kh 2s";
        Deal();
        // The plays, the results and the next deal are pushed without a step between them, as for
        // a client that has to catch up.
        Play(Lan, "3h", Hoa);
        Play(Hoa, "5h", Lan);
        Play(Lan, "8s", next: null);
        Push("15", ("grs", $"{Me.SfsId}#4#-100000##${Lan.SfsId}#1#100000##"));
        Push("8", ("cl", CardNumber.Join(CardNumber.Named(hand))), ("ua", Me.SfsId));
        Game.Step(12);

        Assert.Equal((hand, ""), (Room.player.Hand.CardsShown(), Room.PlayArea.CardsShown()));
        // The skipped hand still counts for the money: 1,000,000 - 100,000 = 900,000.
        Assert.Equal((true, 900_000), (Game.Sees("Đánh"), Game.Me.CHIP));
    }

    [Fact]
    public void AnUnusedCutWindowCountsDownAndTakesTheButtonAway()
    {
        Deal();
        Play(Lan, "2s", next: null);
        Push("119");
        Push("120", ("ti", 5));
        Game.Step(6);
        // The window was given five seconds, and after six the count rests at 0 with the button
        // still there. It is the "14" that ends it, not the client's clock.
        Assert.True(Game.Sees("Chờ cướp lượt...\n0") && Game.Sees("Đánh"));
        Push("14", ("ua", Hoa.SfsId));
        Game.Step(0.6);
        Assert.False(Game.Sees("Chờ cướp lượt...\n0") || Game.Sees("Đánh"));
    }

    [Fact]
    public void ChipsStopAtZeroAndOverlappingChangesLeaveTheLabelWhereItWas()
    {
        Deal();
        // The id 1234 in the second list belongs to nobody at the table and must be passed over.
        Play(Hoa, "8s 8c 8d 8h", Me, ("wsc", $"{Lan.SfsId}#-200000#{Hoa.SfsId}#200000"), ("rtm", "1234#5"));
        var label = Game.All<Label>().Single(text => text.Text == "-200,000");
        var rest = label.Y;
        // Lan stops at 0 and does not go below, though his label names the full 200,000 and Hoa
        // receives all of it.
        Assert.Equal([1_000_000, 0, 1_200_000], Room.Seats.Take(3).Select(seat => seat.chip));
        Game.Step(3);
        // The second change starts while the first may still be moving the label. The text must
        // last its full time from here, and the label must return to the height noted above.
        Play(Lan, "Qs Qc Qd Qh", Me, ("rtm", $"{Lan.SfsId}#50000"));
        Game.Step(6);
        Assert.Equal("+50,000", label.Text);
        Game.Step(1.1);
        Assert.Equal("", label.Text);
        Assert.Equal(rest, label.Y, tolerance: 1);
    }

    [Fact]
    public void APlayerWhoLeavesAfterTheHandLeavesHisResultAndCardsOnTheSeatUntilTheNextDeal()
    {
        Deal();
        // The records are separated by $ and their fields by #: player id, place and chip change
        // come first, and the cards left in hand come last.
        Push("15", ("grs", $"{Me.SfsId}#2#-300000##${Lan.SfsId}#1#300000##${Hoa.SfsId}#3#0##"
            + CardNumber.Join(CardNumber.Named("5c 8h"))));
        Game.Step(0.5);
        Push("CountDownAtStartGame", ("SecondsUntilStartGame", 15));
        Push("110", ("uid", Lan.SfsId), ("hn", "toi"));
        Push("110", ("uid", Hoa.SfsId), ("hn", "toi"));
        Game.Step(0.2);

        Assert.Equal(["toi", null, null, null], Room.Seats.Select(seat => seat.Occupant?.Name));
        // The seats are already empty, but the results stay readable on them, even through ten
        // more seconds of the count-down.
        Assert.True(Game.Sees("+300000"));
        Assert.Equal("5c 8h", Room.enemies.ElementAt(1).cardGroup.CardsShown());
        Game.SavePicture("tienlen/left-after-hand");
        Game.Step(10);
        Assert.True(Game.Sees("+300000"));

        Seat(Me, Hoa);
        Push("8", ("cl", CardNumber.Join(Enumerable.Range(0, 13))), ("ua", Me.SfsId));
        // Checked without a step: the new deal itself clears the old results, including those on
        // the seat that stayed empty.
        Assert.False(Game.Sees("+300000") || Game.Sees("-300000"));
    }

    [Fact]
    public void TheResultsShowWhatTheLosersWereCaughtWithAndAFrozenPlayerMayLeaveUnasked()
    {
        const string hand = "3s 4c 4d 5s 6c 7d 7h 9c 9d 9h Js Ks 2h";
        Deal(hand);
        Play(Lan, "3d 4s 5d 6d 7s", Hoa);
        Push("117", ("uid", Me.SfsId));
        Game.Step(0.6);
        // The frozen player is out before the results come, and isStarting is already false for
        // him. That is why Back needs no confirming further down.
        Assert.True(Game.Sees("CÓNG") && Game.Sees("BÉT") && !Room.isStarting);

        static string Held(string cards) => CardNumber.Join(CardNumber.Named(cards));
        // The record for 1234 matches no seat and must not upset the ones around it.
        Push("15", ("grs", $"{Me.SfsId}#4#-300000#18#{Held(hand)}$1234#3#-1##5${Lan.SfsId}#1#300000##"
            + $"${Hoa.SfsId}#0#0#4#{Held("3c 3h 5c 6s 8s 8c 8d 8h 10s 10c Jc Qc Ac")}"));
        Game.Step(0.5);
        // Only the cards that cost extra stay bright: the own 2h and Hoa's four eights. The rest
        // of both hands is dimmed, and Lan has no cards left.
        Assert.Equal(
            ["2h", "8s", "8c", "8d", "8h"],
            Room.Seats.SelectMany(seat => seat.cardGroup.Cards).Where(card => !card.Dimmed).Select(card => CardNumber.Name(card.Id)));
        Assert.Subset(Game.Texts.ToHashSet(), new HashSet<string> { "-300000", "+300000", "0" });
        Assert.Equal([true, false, true, false], Room.Seats.Select(seat => seat.immediateWinImage.Shown));
        Assert.Equal((700_000, SoundManager.LOSE), (Game.Me.CHIP, Game.Sounds[^1]));
        Game.SavePicture("tienlen/frozen");
        Game.Click("Back");
        Game.UntilScene(GameScene.WaitingRoom);
    }
}
