/*
 * Plays Phom hands through the client's own buttons and cards and compares the felt with arranged
 * decks or with the server's game. The scripted tests rest on exact decks: each card drawn, eaten
 * or sent follows from the order given to Deal, so changing one card shifts the later draws and
 * the expected points and money. The last test arranges no deck; it plays five hands against
 * computer players and reads the expected cards from the server's own objects.
 */
using Tavrell.Client.Cards;
using Tavrell.Client.Phom;
using Tavrell.Client.Tests.Cards;
using Tavrell.DevServer.Phom;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.Tests.Phom;

public sealed class PhomHandJourneys : PhomJourney
{
    /// <summary>
    /// In TwoWays the 7h fits both 5h 6h 7h and 7h 7s 7c, which gives the player a meld to change.
    /// Plain holds no meld, so lan cannot win early.
    /// </summary>
    const string TwoWays = "5h 6h 7h 7s 7c 9s 9c Kd 2c", Plain = "9d Ks Kc 3s 4d 6c 8h Jh Ad";

    [Fact]
    public void AWholeHandIsPlayedAndTheLobbyShowsTheWinnings()
    {
        var (lan, hoa, mai) = (Game.Server.SignIn("lan"), Game.Server.SignIn("hoa"), Game.Server.SignIn("mai"));
        // Four hands of nine and sixteen further cards make the full 52. The player starts and
        // takes Js as tenth card, which leaves the 15 shown on the deck.
        Deal([lan, hoa, mai],
            "3h 4h 5h 9s 9c Kd Qs 2c As", "Ks Kc 4c 5c 6c Ad 2d 8h Jh", "7s 7c 7d 10h Qh Ah 2s 4d 6s", "9d 10c Qd Jd 3s 5d 8c Kh Ac",
            "Js 10s Qc 8s 10d 6d 7h 4s 5s 8d 3d 9h Jc 2h 3c 6h");
        Assert.Equal("3h 4h 5h 9s 9c Js Qs As 2c Kd", Me.HandZone.CardsShown());
        Assert.Equal([(-441, 381)], Frames());
        Assert.Equal(["Đánh"], Buttons);
        Assert.Equal(["15"], Board.Deck.TextsShown());
        Game.SavePicture("phom/1-dealt");

        Discard("Kd");
        Plays(lan, "Jh", eatWith: "Ks Kc");
        // Having a first card eaten costs one stake, paid at once and not at the end of the hand.
        Assert.Equal((Chips - Stake, "Kd"), (Game.Me.CHIP, Board.EnemySlots[0].EatenZone.CardsShown()));
        Plays(hoa, "Qh");
        Plays(mai, "9d");
        Assert.Equal(["Bốc bài", "Ăn bài"], Buttons);
        Assert.Equal(("9s 9c", true), (Raised, Card("9d").NoticeMarkImg.Shown));
        Game.SavePicture("phom/2-offer");

        Press("Ăn bài");
        Assert.Equal(PhomColor.EatenCardColor, Card("9d").MaskColor);
        // The eaten 9d makes a second meld of three, so its frame starts 378 to the right of the
        // first, from -441 to -63.
        Assert.Equal([(-441, 381), (-63, 381)], Frames());
        // The eater receives 95% of what the victim pays: 50000 leaves mai and 47500 arrives here.
        Assert.Equal(["Ăn lần 1", "+47500"], Me.Notices.TextsShown());
        Assert.Equal(["Bị ăn lần 1", "-50000"], Board.EnemySlots[2].Notices.TextsShown());
        // Eating moves the start of the round on by one seat and evens out the discards. Lan's eat
        // moved it from the player to lan, and this one moves it to hoa; lan's Jh goes over to
        // mai, whose 9d was taken.
        Assert.Equal(["", "", "Qh", "Jh"], Board.GetAllSlots().Select(slot => slot.DiscardZone.CardsShown()));
        Assert.Equal([false, false, true, false], Board.GetAllSlots().Select(slot => slot.RoundStarterImage.Shown));
        Game.SavePicture("phom/3-eaten");
        foreach (var slot in Board.GetAllSlots())
        {
            var badges = SeatBadges.Of(slot);
            // Labels without text are skipped, since a notice that says nothing may lie over a
            // badge.
            foreach (var notice in slot.Notices.FindAll<Label>().Where(label => label.Text.Length > 0))
                Assert.False(badges.Any(badge => badge.IntersectsWith(notice.Parent!.WorldBounds)), $"{notice.Text} covers a badge");
        }
        Discard("Qs");
        OthersDiscard("8h", "10h", "Qd");

        Assert.Equal(["Bốc bài"], Buttons);
        Press("Bốc bài");
        Assert.Equal(PhomColor.DrawnCardColor, Card("7h").MaskColor);
        Assert.Equal((PhomColor.LastDiscardedCardColor, PhomColor.DiscardedCardColor), (Card("Qd").MaskColor, Card("10h").MaskColor));
        Discard("Js");
        OthersDiscard("8s", "10s", "Kh");
        Press("Bốc bài");
        Discard("3d");
        OthersDiscard("9h", "Jc", "Qc");

        Press("Bốc bài");
        Assert.Equal(["Hạ phỏm"], Buttons);
        // Both melds are picked for the player before the button is pressed, and so is the 7h that
        // fits hoa's three sevens in the next step.
        Assert.Equal("9s 9c 9d 3h 4h 5h", Raised);
        Game.SavePicture("phom/4-lay-down");
        Press("Hạ phỏm");
        Assert.Equal(["Gửi bài"], Buttons);
        Assert.Equal("7h", Raised);
        Game.SavePicture("phom/5-send");
        Press("Gửi bài");
        Assert.Equal("7s 7c 7d 7h", Board.EnemySlots[1].UpperLayDownZone.CardsShown());
        Discard("3c");
        Plays(lan, "4s");
        // Time for the results to appear after lan's last discard has ended the hand.
        Game.Step(0.8);

        // Lan drew the 6h and sent it to the player's run before discarding, so the row has grown
        // to four cards.
        Assert.Equal("3h 4h 5h 6h", Me.LowerLayDownZone.CardsShown());
        Assert.Equal(["nguoichoi", "lan", "hoa", ""], Board.GetAllSlots().Select(slot => string.Concat(slot.Area.TextsShown())));
        // The player is left with As 2c and lan with Ad 2d, three points each, yet the player, who
        // laid down first, ranks first. Hoa holds 28 points. Mai laid down no meld and is burnt,
        // which costs four stakes against one for second place and two for third: 50000 + 100000 +
        // 200000 = 350000.
        Assert.Equal(
            ["NHẤT|3 điểm|+350000", "NHÌ|3 điểm|-50000", "BA|28 điểm|-100000", "-200000"],
            Board.GetAllSlots().Select(slot => string.Join('|', slot.Notices.TextsShown())));
        Assert.Equal(Sprite.Load("Phom/Burnt"), Board.EnemySlots[2].Notices.EndGame.EndGameSpecial.Sprite);
        Assert.Equal([2, 6, 9], Board.EnemySlots.Select(slot => slot.HandZone.Cards.Count));
        Assert.Empty(Board.Deck.TextsShown());
        Assert.Contains("Sounds/Common/Win", Game.Sounds);
        Game.SavePicture("phom/6-results");
        // Looks six times, half a second apart, because the money labels could pass over a card
        // while they move and not just where they come to rest.
        for (var moment = 0; moment < 6; moment++, Game.Step(0.5))
            AssertNoMoneyCoversACard();
        Game.Step(5);
        Assert.True(Game.Sees("NHẤT"));
        Game.UntilSees("52", seconds: 1.5);
        Assert.Equal(["52"], Board.TextsShown());
        Assert.Empty(Game.All<PhomCard>());

        // 10,000,000 - 50,000 for the eaten Kd + 47,500 for the eaten 9d + 350,000 for winning.
        Assert.Equal(10_347_500, Game.Me.CHIP);
        Game.Click("Back");
        Game.UntilScene(GameScene.WaitingRoom);
        Assert.True(Game.Sees(Utilities.GetStringMoneyByLong(Game.Player.Chips)));

        void OthersDiscard(string right, string across, string left)
        {
            Plays(lan, right);
            Plays(hoa, across);
            Plays(mai, left);
        }
    }

    [Fact]
    public void WrongSelectionsAreRefusedWithTheirMessagesAndAnotherMeldCanBePutFirst()
    {
        var lan = Game.Server.SignIn("lan");
        Deal([lan], TwoWays, Plain, "Qs 2h");
        AssertRefused("", "Đánh", "Vui lòng chọn 1 lá bài.");
        AssertRefused("5h 6h", "Đánh", "Chỉ được chọn 1 lá bài.");
        Game.ClickCards("7h");
        Assert.Equal(["Đánh", "Đổi phỏm"], Buttons);
        Game.SavePicture("phom/change");
        Press("Đổi phỏm");
        // The first eleven characters are four card names with their spaces; the run now comes
        // first, and the 7h has left the other two sevens.
        Assert.Equal(("5h 6h 7h 7s", ""), (Me.HandZone.CardsShown()[..11], Raised));
        Discard("Qs");
        Plays(lan, "9d");

        AssertRefused("9s", "Ăn bài", "Vui lòng chọnn ít nhất 2 lá bài.");
        AssertRefused("9s 7s", "Ăn bài", "Bài đã chọn không tạo thành phỏm được.");
        Game.ClickCards("9s 9c");
        Press("Ăn bài");
        AssertRefused("9d", "Đánh", "Không được đánh bài đã an được.");
        // One Discard for the Qs and one MeldCards for the 9d: the refused attempts so far were
        // stopped in the client and sent nothing.
        Assert.Equal((1, 1), (Game.Wire.Requests("Discard").Count, Game.Wire.Requests("MeldCards").Count));
        AssertRefused("9d 9s", "Đánh", "Không được dánh bài phá phỏm này.");
        AssertRefused("9s 5h 6h 7h", "Đổi phỏm", "Không đổi phỏm được!", refusedByServer: true);
        Game.Step(1);
        Assert.Equal(("", false), (Raised, Game.Sees("Không đổi phỏm được!")));

        void AssertRefused(string toggled, string button, string message, bool refusedByServer = false)
        {
            if (refusedByServer)
                Game.Wire.Edit("ChangeCombo", answer => answer.Put("CanChangeCombo", false));
            Game.ClickCards(toggled);
            Game.Click(button);
            Game.Step(0.2);
            Assert.True(Game.Sees(message), message);
            // A refusal by the client leaves the button up for another try, while a refusal by the
            // server comes after the button has gone.
            Assert.Equal(!refusedByServer, Buttons.Contains(button));
        }
    }

    [Fact]
    public void WhenTheServerMovesForThePlayerNoCardStaysSelected()
    {
        var lan = Game.Server.SignIn("lan");
        Deal([lan], TwoWays, Plain, "Qs 2h 10d");
        Discard("Qs");
        Plays(lan, "9d");
        // The client raises the cards that can eat the 9d by itself, so there is a selection to
        // clear although the player clicked nothing.
        Assert.Equal("9s 9c", Raised);

        Game.Wire.Edit("DiscardOK", _ => null);
        Game.Wire.Edit("StartTurnOK", _ => null);
        // No button is pressed during this wait, so the turn moves on to the discard with 9s 9c
        // still raised from the offer.
        Game.UntilSees("Đánh");
        Assert.Equal("", Raised);
        Assert.Empty(Me.CurrentSelectedCards);
        Assert.False(Card("9d").NoticeMarkImg.Shown);
    }

    [Fact]
    public void AnOutrightWinShowsOnlyTheWinnersEmblemAndLeavingDoesNotWaitForTheResults()
    {
        // Hoa's nine cards are three full melds, Ah 2h 3h, the eights and 10d Jd Qd, so the hand
        // ends on the deal. Lan's Jc Qc keeps him one card short.
        Deal([Game.Server.SignIn("lan"), Game.Server.SignIn("hoa")], TwoWays, "As 2s 3s 4s 5c 5d 5s Jc Qc", "Ah 2h 3h 8s 8c 8d Jd Qd 10d");
        Game.Step(1);
        Assert.Equal([false, false, true, false], Board.GetAllSlots().Select(slot => slot.Notices.EndGame.EndGameSpecial.Shown));
        Assert.DoesNotContain(Game.Texts, text => text.EndsWith(" điểm", StringComparison.Ordinal));
        Assert.Empty(Buttons);
        Assert.Contains("Sounds/Common/Lose", Game.Sounds);
        Game.SavePicture("phom/rummy");

        Game.Click("Back");
        Game.UntilScene(GameScene.WaitingRoom, seconds: 1);
        Assert.Equal(Chips - 5 * Stake, Game.Me.CHIP);
    }

    [Fact]
    public void HandAfterHandAgainstComputerPlayersTheFeltShowsWhatTheServerHolds()
    {
        Table = (PhomTable)Game.SitDown(GAMEID.Phom, computers: 3);
        Game.UntilSees("3");
        Game.SavePicture("phom/waiting");
        for (var hand = 1; hand <= 5; hand++)
        {
            Game.Until(() => Table.Game is { IsOver: false });
            for (UntilMyMove(); !Table.Game.IsOver; UntilMyMove())
            {
                // Discards the card that the server's own rules would choose. Clicking it may
                // bring up the button for changing melds, which is why the next line passes that
                // one over.
                if (Buttons is ["Đánh"])
                    Game.ClickCards(CardNumber.Name(PhomMoves.Discard(Table.Game)));
                // Where both drawing and eating are offered, eating comes last in the list and is
                // taken.
                Press(Buttons.Last(button => button != "Đổi phỏm"));
            }
            Game.Step(2);
            foreach (var part in Table.Game.Players)
            {
                var slot = Board.GetSlotById(part.SfsId)!;
                Assert.Equal(
                    [Names(part.Discards), Names(part.UpperRow), Names(part.LowerRow)],
                    new[] { slot.DiscardZone, slot.UpperLayDownZone, slot.LowerLayDownZone }.Select(zone => zone.CardsShown()));
                Node held = slot is PhomEnemySlot enemy ? enemy.HandZone : Me.HandZone;
                // Sorted by card number, because the felt may show a hand in another order than
                // the server keeps it.
                Assert.Equal(part.Hand.All.Order(), held.FindAll<PhomCard>().Select(card => card.Id).Order());
                Assert.Equal(Table.Seats.Find(part.SfsId)!.Chips, slot.chip);
            }
            Game.SavePicture($"phom/computers-{hand}");
        }

        // Waits as well for the automatic picking of cards to end, since a click during it would
        // mix with the selection being made.
        void UntilMyMove() => Game.Until(() => Table.Game.IsOver || (Buttons.Count > 0 && !Me.HandZone.IsAutoPickingCard), seconds: 60);
    }

    List<(int X, int Width)> Frames() =>
        [.. Me.HandZone.MeldBorders.Where(frame => frame.Shown).Select(frame => ((int)frame.X, (int)frame.Width))];

    void AssertNoMoneyCoversACard()
    {
        var faces = Game.All<CardFace>().Select(face => face.WorldBounds).ToList();
        // The pattern needs a leading sign, so empty labels and the lines for rank and points are
        // passed over.
        foreach (var money in Board.GetAllSlots().SelectMany(slot => slot.Notices.FindAll<Label>()).Where(label => label.Text is ['+' or '-', ..]))
            Assert.False(faces.Any(face => face.IntersectsWith(money.Parent!.WorldBounds)), $"{money.Text} covers a card");
    }
}
