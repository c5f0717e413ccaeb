/*
 * Checks how a card table copes with server answers that come early, damaged or while something
 * else is being shown, and what its seats then display. The helpers inherited from ScriptedTable
 * seat players, deal, play and push commands. The tests then step the game's clock and read the
 * outcome from the seats, the visible texts and the requests recorded on the wire. The order of
 * pushes and steps is the scenario itself: moving a Seat, Deal or Step changes which answers have
 * to wait.
 */
using Tavrell.Client.Cards;
using Tavrell.Domain.Home;

namespace Tavrell.Client.Tests.Cards;

public sealed class TableFrameTests : ScriptedTable
{
    /// <summary>
    /// Yields one entry per seat in Room.Seats order, with null for an empty one, so a comparison
    /// pins both who sits down and where. The own player is expected at index 0.
    /// </summary>
    IEnumerable<string?> Names => Room.Seats.Select(seat => seat.Occupant?.Name);

    [Fact]
    public void EarlyAnswersWaitForTheTableAndSeatsAreCountedFromTheOwnOne()
    {
        Push("-1");
        Push("6", ("ui", Hoa.Pack()), ("ps", 0));
        // Hoa's join came before the table answer, so there is no own position to count from yet
        // and nobody may be shown.
        Assert.All(Names, Assert.Null);
        Seat(null, null, Me, Lan);
        // Seats count from the own position 2 and wrap at four: Lan at 3 becomes seat 1, Hoa at 0
        // becomes (0 - 2 + 4) % 4 = 2, and the free position 1 becomes seat 3.
        Assert.Equal(["toi", "lan", "hoa", null], Names);
    }

    [Fact]
    public void AJoinThatACountDownLetsThroughEarlyLeavesNoGhost()
    {
        Push("6", ("ui", Lan.Pack()), ("ps", 1));
        Push("CountDownAtStartGame", ("SecondsUntilStartGame", 5));
        // The table answer names Lan again after his early join was let through. He must still
        // fill one seat only.
        Seat(Me, Lan);
        Assert.Equal(["toi", "lan", null, null], Names);
    }

    [Fact]
    public void DamagedAnswersChangeNothingAndBlockNothing()
    {
        Deal();
        // The texts are joined into one string so that the tuples compare by content and not by
        // list reference.
        var before = (string.Join('|', Game.Texts), Room.CardsShown());
        foreach (var command in (string[])["6", "8", "12", "46", "117", "118", "44", "bomb"])
            Push(command);
        // Hoa already sits at the table after Deal, and position 7 is outside the four seats.
        Push("6", ("ui", Hoa.Pack()), ("ps", 0));
        Push("6", ("ui", Hoa.Pack()), ("ps", 7));
        // Twelve good ids do not rescue the thirteenth: ids start at 0, so 52 is one past the end
        // of a 52-card pack.
        Push("8", ("cl", "1_2_3_4_5_6_7_8_9_10_11_12_52"));
        // The play must be refused as a whole. Applying the chip changes before rejecting the card
        // would alter the texts.
        Push("12", ("uid", Lan.SfsId), ("cl", new[] { 52 }), ("wsc", $"{Me.SfsId}#5#{Lan.SfsId}#-5"));
        Assert.Equal(before, (string.Join('|', Game.Texts), Room.CardsShown()));
        // A valid play still gets through, so none of the refused answers is left holding the
        // queue.
        Play(Lan, "3h", Hoa);
        Assert.Equal("3h", Room.PlayArea.CardsShown());
    }

    [Fact]
    public void AnothersLeavingWaitsItsTurnButTheOwnDoesNot()
    {
        Deal();
        Play(Lan, "3h", Hoa);
        Push("110", ("uid", Hoa.SfsId), ("hn", "lan"));
        // The leaving is queued behind Lan's play, so Hoa keeps his seat until that has been
        // shown. The turn had passed to him, so his ring has to go with him.
        Assert.Contains("hoa", Names);
        Game.Step(0.5);
        Assert.Equal(["toi", "lan", null, null], Names);
        Assert.True(Game.Sees("Chủ Phòng:lan"));
        Assert.Empty(Game.All<TurnRing>());

        Play(Lan, "5h", Me);
        Push("110", ("uid", Me.SfsId));
        // No step separates the own leaving from this check: it does not wait for Lan's play to
        // finish showing.
        Assert.Single(Game.Wire.Requests("5"));
    }

    [Fact]
    public void ACountDownBehindTheResultsLosesTheTimeItWaitedAndEndsWithTheLastOpponent()
    {
        Deal();
        Push("15");
        Game.Step(7.5);
        Push("CountDownAtStartGame", ("SecondsUntilStartGame", 10));
        Assert.False(Game.Sees(ConstText.WaitingNewMatch) || Game.Sees("Bắt đầu"));
        // The count-down started from 10 while the results were up. By the time it shows it stands
        // at 7, because the wait is deducted.
        Game.UntilSees(ConstText.WaitingNewMatch, seconds: 3);
        Assert.True(Game.Sees("7") && Game.Sees("Bắt đầu"));

        // Both opponents go, and the id 1234, which nobody here has, must not disturb that.
        Push("46", ("ul", new[] { Lan.SfsId, Hoa.SfsId, 1234 }));
        Game.Step(1);
        // One second later a running count-down would show 6, so checking for both numbers proves
        // it has stopped, not just moved on.
        Assert.False(Game.Sees("7") || Game.Sees("6") || Game.Sees("Bắt đầu"));
    }

    [Fact]
    public void RemovalForLackOfChipsWaitsForOk()
    {
        Seat(Me, Lan);
        Push("46", ("ul", new[] { Me.SfsId }));
        Assert.True(Game.Sees("Bạn bị mời ra khỏi bàn vì không đủ tiền, vui lòng nạp thêm!"));
        // The request to leave is held back until the alert is confirmed.
        Assert.Empty(Game.Wire.Requests("5"));
        Game.Click("Đồng ý");
        Game.UntilScene(GameScene.WaitingRoom);
    }

    [Fact]
    public void ARemovalThatWaitedForTheResultsDoesNotReplaceTheAlertOfALostLink()
    {
        Deal();
        Push("15");
        Push("46", ("ul", new[] { Me.SfsId }));
        Game.Wire.Drop();
        // Eleven seconds let the results end, so the queued removal comes due while the lost-link
        // alert is open. The click must therefore lead to the login scene and not to the waiting
        // room.
        Game.Step(11);
        Game.Click("Đồng ý");
        Assert.Equal(GameScene.LoginScene, Game.Scene);
    }

    [Fact]
    public void AnAnimationThatFailsDoesNotStallTheQueue()
    {
        Seat(Me, Lan);
        // The queue is held by a wait that throws when polled, with Lan's leaving behind it. The
        // step reports the exception, yet the leaving is still carried out; the count of 0 leaves
        // out the own player.
        Game.One<AnswerQueue>().HoldWhile(QueueWait.Move, Room, [Wait.Until(() => throw new InvalidOperationException())]);
        Game.Wire.Push(new Frame.Extension(Frame.Zone, new GamePacket("110").Put("uid", Lan.SfsId)));

        Assert.Throws<DriverException>(() => Game.Step());
        Assert.Equal(0, Room.CountCurentPlayer());
    }

    [Fact]
    public void AnEmptySeatInvitesAPlayerWhoThenSitsDown()
    {
        Game.Wire.Restore("10");
        SFS.Instance.SendRoomRequest(new GamePacket("10"));
        Game.Step(0.1);
        Game.Click(Game.Seat(2).inviteBtn);
        Game.Step(0.3);
        Game.SavePicture("cards/invite");
        // The guest is read from the last answer to "44", since the server decides whom it
        // proposes.
        var guest = ProposedPlayer.ParseList(Game.Wire.Answers.Last(answer => answer.cmd == "44").GetString("ul"))[0];
        Game.Click(guest.Name);
        Game.Click("Close");
        Game.Until(() => Names.Contains(guest.Name));
    }

    [Fact]
    public void TheOwnSeatFollowsLevelUpsAndMoneyRefreshes()
    {
        Seat(Me, Lan);
        Game.Push(new Frame.ModeratorMessage("""{"is_level_up":0,"cur_level":8}"""));
        // With is_level_up at 0 the cur_level of 8 is ignored and the seat stays at 3. The next
        // message carries 1, so its 9 counts.
        Assert.Equal(3, Game.Seat(0).level);
        Game.Push(new Frame.ModeratorMessage("""{"is_level_up":1,"cur_level":9}"""));
        Push("122", ("chip", 7_000_000L));
        Assert.Equal(["toi", "7M", "9"], Game.Seat(0).TextsShown());
        Assert.Equal(["lan", "1M", "VIP 2", "3"], Game.Seat(1).TextsShown());
    }

    [Fact]
    public void ASeatAlwaysShowsItsPresentPlayersRingAndNeverPassesOnVariables()
    {
        var seat = Game.Seat(1);
        var married = new UserRecord(Lan.UserId, "clan", "ruby.png", 0, "hoa");
        var logo = $"{TestServer.WebRoot}/files/clan/lotus.png";
        seat.SetInfo(Lan, married);
        Game.Step();
        var ruby = seat.RingMarried.Sprite;
        Assert.NotNull(ruby);
        // A null record means no news about the same player: the ring already known stays, while
        // the logo follows the player data, which has none here.
        seat.SetInfo(Lan, null);
        Assert.Equal((married, true, false), (seat.Variables, seat.RingMarried.IsLive, seat.LogoBang.IsLive));

        // Holding back the new ring's picture exposes the moment in between, when the seat must be
        // blank and not show the former player's ruby.
        Game.Web.Hold("jade.png");
        seat.SetInfo(Hoa with { ClanLogo = logo }, new UserRecord(Hoa.UserId, RingId: "jade.png"));
        Game.Step();
        Assert.Null(seat.RingMarried.Sprite);
        Game.Web.Restore("jade.png");
        Game.Seat(0).SetInfo(Me with { ClanLogo = logo }, married with { Uid = Me.UserId });
        Game.Step();
        Assert.True(seat.RingMarried is { IsLive: true, Sprite: not null } && seat.LogoBang is { IsLive: true, Sprite: not null });
        Game.SavePicture("cards/emblems");

        seat.ExitRoom();
        seat.SetInfo(Lan, null);
        // After ExitRoom the same null finds nothing to keep, so even Lan himself returns with a
        // bare record and no ring.
        Assert.Equal((new UserRecord(Lan.UserId), false), (seat.Variables, seat.RingMarried.IsLive));
    }

    /// <summary>
    /// Covers the own seat (0), with both login types, and another's seat (1). A bare file name is
    /// looked up under the web root, an http or https address is used unchanged, and a file address
    /// causes no request.
    /// </summary>
    [Theory]
    [InlineData(1, LoginType.GameAccount, "a.png", TestServer.WebRoot + "/files/avatar/a.png")]
    [InlineData(1, LoginType.GameAccount, "http://else.where/a.png", "http://else.where/a.png")]
    [InlineData(0, LoginType.Facebook, "http://else.where/a.png", "http://else.where/a.png")]
    [InlineData(0, LoginType.GameAccount, "a.png", TestServer.WebRoot + "/files/avatar/a.png")]
    [InlineData(0, LoginType.GameAccount, "https://else.where/a.png", "https://else.where/a.png")]
    [InlineData(0, LoginType.Facebook, "file:///etc/a.png", null)]
    public void AnAvatarIsFetchedFromTheWebOnly(int seat, LoginType login, string avatar, string? address)
    {
        GameHelper.StoredLoginType = login;
        Game.Web.Calls.Clear();
        Game.Seat(seat).SetInfo(Lan with { Avatar = avatar, ClanLogo = "file:///etc/logo.png" }, null);
        // SingleOrDefault throws on a second call, so this also proves that the clan logo's file
        // address was not requested.
        Assert.Equal(address, Game.Web.Calls.SingleOrDefault()?.Url);
    }
}
