/*
 * Covers what happens around a Phom hand: opponents who leave or return, forfeits, removal for
 * lack of chips, watchers, and packets that make no sense. Some tests play against the server,
 * while others rewrite its answers with Wire.Edit or push packets of their own, which need not
 * match the server's game. In those packets a card is a number from 0 to 51, thirteen to a suit in
 * the order spades, clubs, diamonds, hearts, so 12 is Ks, 25 is Kc and 51 is Kh.
 */
using Tavrell.Client.Tests.Cards;
using Tavrell.Client.Tests.Home;
using Tavrell.DevServer.Phom;
using Tavrell.Domain.Cards;
using Tavrell.Domain.Phom;

namespace Tavrell.Client.Tests.Phom;

public sealed class PhomTableJourneys : PhomJourney
{
    const string Mine = "5h 6h 7h 7s 7c 9s 9c Kd 2c", Lans = "9d Ks Kc 3s 4d 6c 8h Jh Ad", Started = "Bàn Chơi Đã Bắt Đầu!";

    [Fact]
    public void AnOpponentWhoReturnsAtAnotherSeatPlaysAndLosesThere()
    {
        var lan = Game.Server.SignIn("lan");
        Table = (PhomTable)Game.SitDown(GAMEID.Phom, 0, lan);
        Table.Arrange(CardNumber.Named(Mine), CardNumber.Named(Lans), CardNumber.Named("Qs 2h"));
        Game.UntilSees("3");
        // Lan leaves during the countdown; his name, the waiting text and the start button must
        // all go.
        lan.SendRoom("110");
        Game.Step(0.4);
        Assert.Empty(Game.Texts.Intersect(["lan", "Ðang chờ ván mới bắt đầu...", "Bắt đầu"]));

        // Slots are joined by $, so tripling the sign between two players puts two empty seats
        // there: a$b becomes a$$$b. Trailing signs are trimmed first so that the list does not
        // grow past the table. Lan thereby returns at the third opponent's seat, where the checks
        // below look for him.
        Game.Wire.Edit("6", notice =>
            notice.Put("Slots", notice.GetString("Slots")!.TrimEnd('$').Replace("$", "$$$", StringComparison.Ordinal)));
        Game.Server.Lobby(GAMEID.Phom).Seat(lan.Player, Table);
        lan.SendRoom("GetGameRoomInfo");
        Game.UntilSees("Đánh");
        Game.Step(0.2);
        Discard("Qs");
        Assert.Equal([false, false, true], Board.EnemySlots.Select(slot => slot.Ring.Shown));
        Plays(lan, "Jh");
        Assert.Equal(["", "", "Jh"], Board.EnemySlots.Select(slot => slot.DiscardZone.CardsShown()));

        lan.Disconnect();
        Game.Step(1);
        // Lan drew one card and threw the Jh, so nine are shown at his new seat and none at the
        // old one.
        Assert.Equal([0, 0, 9], Board.EnemySlots.Select(slot => slot.HandZone.Cards.Count));
        // Leaving during the hand costs lan four stakes of 50000, the same as being burnt.
        Assert.Equal(["NHẤT", "+200000"], Me.Notices.TextsShown());
        Assert.False(Game.Sees("lan") || Game.Sees("Bốc bài"));
        Game.SavePicture("phom/opponent-left");
    }

    [Fact]
    public void AnOpponentsLaidDownCardsOutlastASecondEatAndAllGoWithTheOpponent()
    {
        var lan = Game.Server.SignIn("lan");
        Deal([lan, Game.Server.SignIn("hoa")], Mine, Lans, "As 2d 3h 4s 6d 8c 10s Js Qh", "Qs");
        Discard("Kd");
        Plays(lan, "Jh", eatWith: "Ks Kc");
        var seat = Board.EnemySlots[0];

        // Lays down the three kings, among them the Kd that lan ate. The later packets add the Kh
        // to that row and give lan card 4, the 5s, which is in none of the arranged hands.
        Game.Push(new GamePacket("LayDownOK").Put("LaidDownSlotId", lan.Id).Put("UpperLaidDownCards", "12_25_38"));
        Game.Push(new GamePacket("MeldCardsOK").Put("eatenSlotId", lan.Id).Put("beEatenSlotId", Me.SfsId).Put("beEatenCardId", 4));
        Game.Push(new GamePacket("SendCardsOK").Put("SentGroups", $"{lan.Id};51;;12_25_38_51;"));
        Game.Step(0.5);
        // The second eat must put just the new card in the eaten zone and leave the Kd in the
        // laid-down row.
        Assert.Equal(("Ks Kc Kd Kh", "5s"), (seat.UpperLayDownZone.CardsShown(), seat.EatenZone.CardsShown()));

        lan.Disconnect();
        Game.Step(0.5);
        Assert.Equal("", seat.Area.CardsShown());
    }

    [Fact]
    public void LeavingAHandNeedsConfirmingAndCostsTheForfeit()
    {
        Deal([Game.Server.SignIn("lan"), Game.Server.SignIn("hoa")], Mine, Lans);
        Game.Click("Back");
        Assert.True(Game.Sees("Ván dánh chưa kết thúc. Thoát bàn sẽ bị xử thua cháy."));
        Game.Click("Đồng ý");
        Game.UntilScene(GameScene.WaitingRoom);
        // Confirming the exit costs the four stakes of a burnt hand although no card has been
        // played.
        Assert.Equal(Chips - 4 * Stake, Game.Me.CHIP);
    }

    [Fact]
    public void ARemovalForLackOfChipsAlertsOnlyThePlayerNamedAndItsOkAsksForThePhomLobby()
    {
        Deal([Game.Server.SignIn("lan")], Mine, Lans, "Qs");
        // An id that is not the player's own: the packet reaches this client but must raise no
        // alert here.
        Game.Push(new GamePacket("46").Put("ul", new[] { Me.SfsId + 1 }));
        Game.Step(0.2);
        Assert.False(Game.Sees("Bạn bị mời ra khỏi bàn vì không đủ tiền, vui lòng nạp thêm!"));

        Game.Push(new GamePacket("46").Put("ul", new[] { Me.SfsId }));
        Game.UntilSees("Bạn bị mời ra khỏi bàn vì không đủ tiền, vui lòng nạp thêm!");
        // The lobby is asked for when the alert is confirmed, not when it appears.
        Assert.Empty(Game.Wire.Requests("5"));
        Game.Click("Đồng ý");
        Assert.Equal((int)GAMEID.Phom, Assert.Single(Game.Wire.Requests("5")).GetInt("gid"));
        Game.UntilScene(GameScene.WaitingRoom);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhoeverSitsDownDuringAHandWatchesItAndLeavesOnlyByOkOrWhenTheTableSendsThemBack(bool leaves)
    {
        var lan = Game.Server.SignIn("lan");
        Table = (PhomTable)Game.Server.OpenTable(GAMEID.Phom, [lan.Player], computers: 2);
        lan.SendRoom("GetGameRoomInfo");
        // Lan sends no moves, so the hand crawls along and the wait is long. It goes on until
        // someone has laid cards down, which gives the watcher more than discards to be shown.
        Game.Until(() => Table.Game?.Players.Any(player => player.Laid.Count > 0) == true, seconds: 300);
        Assert.Null(Table.Refusal(Game.Player, password: ""));
        Game.SitDown(Table);
        Game.Step(0.3);
        Assert.True(Game.Sees(Started) && Game.Sees("Bàn đang chơi, vui lòng chờ giây lát..."));
        Assert.All(Table.Game.Players, part =>
        {
            Assert.Equal(Names(part.Discards), Board.GetSlotById(part.SfsId)!.DiscardZone.CardsShown());
            Assert.Equal(Names(part.UpperRow), Board.GetSlotById(part.SfsId)!.UpperLayDownZone.CardsShown());
        });
        Game.SavePicture("phom/watching");

        if (leaves)
        {
            Game.Click("Đồng ý");
            Game.UntilScene(GameScene.WaitingRoom);
            Game.Step(1);
            // Watching costs nothing, and no waiting state may be left behind in the lobby.
            Assert.Equal((Chips, false), (Game.Player.Chips, Game.IsWaiting));
            return;
        }
        Game.Until(() => Game.Sounds.Contains("Sounds/Common/Win"), seconds: 120);
        // As from a server that goes on without the watcher: the next deal leaves the alert up.
        Game.Push(new GamePacket("StartGameOK").Put("DeckSize", 7).Put("Combination", "0_5#####0_5"));
        Game.Step(3);
        Assert.True(Game.Sees(Started));
        Game.UntilScene(GameScene.WaitingRoom);
        Assert.Equal(Chips, Game.Player.Chips);
    }

    [Fact]
    public void AWatcherWhomTheHandInProgressDoesNotListStillSeesItPlayedOut()
    {
        var lan = Game.Server.SignIn("lan");
        Table = (PhomTable)Game.Server.OpenTable(GAMEID.Phom, [lan.Player], computers: 2);
        lan.SendRoom("GetGameRoomInfo");
        Game.Until(() => Table.Game is not null);
        var own = $"{Game.Me.SFS_ID}|";
        // Blanks the watcher's own record but keeps its place between the $ signs, so the other
        // players stay at their seats.
        Game.Wire.Edit("WatcherGetGameRoomInfoOK", info => info.Put("Slots",
            string.Join('$', info.GetString("Slots")!.Split('$').Select(slot => slot.StartsWith(own, StringComparison.Ordinal) ? "" : slot))));
        Game.InLobby(GAMEID.Phom).Server.Lobby(GAMEID.Phom).Seat(Game.Player, Table);
        Game.UntilSees(Started);
        Game.Until(() => Game.Sounds.Contains("Sounds/Common/Win"), seconds: 300);
        Assert.True(Game.Sees(Started));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayerWhomTheTableDoesNotListOrWhoLeavesBeforeItAnswersStillReachesTheLobby(bool isListed)
    {
        // With true the edit returns null for command 10, and the player leaves a table that has
        // not answered. With false the slots hold one malformed record, x|y, and the player is
        // missing from them.
        Game.Wire.Edit("10", info => isListed ? null : info.Put("Slots", "$x|y$$"));
        Game.InLobby(GAMEID.Phom).Server.OpenTable(GAMEID.Phom, [Game.Player], computers: 1);
        if (isListed)
        {
            Game.UntilScene(GameScene.PhomScene);
            Game.Click("Back");
        }
        else
        {
            Game.UntilSees(Started);
            Game.Click("Đồng ý");
        }
        Game.UntilScene(GameScene.WaitingRoom);
    }

    [Fact]
    public void AnswersThatStartNothingOrMakeNoSenseDoNotHoldUpThePlayersTurn()
    {
        Deal([Game.Server.SignIn("lan")], Mine, Lans, "Qs");
        Discard("Qs");
        // Taken before the odd packets, so that it shows whether any of them moved a card.
        var hand = Me.HandZone.CardsShown();
        string[] commands =
            ["DrawCardOK", "Unheard", "44", "ChangeCombo", "MeldCardsOK", "DiscardOK", "LayDownOK", "SendCardsOK", "NoticeExit", "6"];
        foreach (var command in commands)
        {
            // The same packet body goes out under each command, with a card that is no number, an
            // incomplete group and an empty slot record.
            Game.Push(new GamePacket(command)
                .Put("CanChangeCombo", true).Put("Combination", "1_x#").Put("SentGroups", "7;99").Put("Slots", "$|"));
        }
        // Starts the player's turn after a previous slot of 999 and recommends 9s 9c. The eat
        // button still appears, but pressing it sends nothing and changes neither hand nor chips.
        Game.Push(new GamePacket("StartTurnOK")
            .Put("StartTurnSlotId", Me.SfsId).Put("PreviousSlotId", 999).Put("RecommendedEatenCardIds", "8_21"));

        Game.UntilSees("Ăn bài", seconds: 2);
        Press("Ăn bài");
        Assert.Equal((hand, Chips), (Me.HandZone.CardsShown(), Game.Me.CHIP));
        Assert.Empty(Game.Wire.Requests("MeldCards"));
    }

    [Fact]
    public void ADealThatComesDuringTheResultsClearsThemAndALaterStatusDoesNotInheritTheirPicture()
    {
        Deal([Game.Server.SignIn("lan")], Mine, Lans, "Qs");
        Discard("Qs");
        var emblem = Me.Notices.EndGame.EndGameSpecial;
        EndWith(PhomConst.STATUS_BURN);
        Assert.Equal((true, Sprite.Load("Phom/Burnt")), (emblem.Shown, emblem.Sprite));

        Game.Push(new GamePacket("CountDownAtStartGame").Put("SecondsUntilStartGame", 3));
        // A new deal of As and 6s arrives while the burnt emblem is still up.
        Game.Push(new GamePacket("StartGameOK").Put("DeckSize", 7).Put("Combination", "0_5#####0_5"));
        // Longer than results stay on the table, so a clearing left over from the first hand would
        // have run by now and removed the new cards.
        Game.Step(11);
        Assert.Equal(("As 6s", false), (Board.CardsShown(), emblem.Shown));

        EndWith(PhomConst.STATUS_WIN);
        // The emblem object is the same as before, so its picture has to be set again or it would
        // still show the burnt one.
        Assert.Equal((true, Sprite.Load("Phom/HandOver")), (emblem.Shown, emblem.Sprite));

        void EndWith(string status)
        {
            // Ends the hand for this client alone by sending the player's own seat record with
            // another status; the server's game is not touched.
            Game.Push(new GamePacket("PlayerEndGameOK").Put("ExitedPlayerId", -1)
                .Put("Slots", PhomSlotRecord.PackSeats([new(Me.Occupant!) { EndGameStatusInfo = status }])));
            Game.Step(1);
        }
    }
}
