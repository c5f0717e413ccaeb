/*
 * Plays whole hands of Ba Cay against computer players on the test server. Arrange fixes the cards
 * before a hand starts, three for each seat in seat order, so points and payouts can be worked out
 * beforehand. Room.isStarting is true from the start of a hand until its end, and the tests wait
 * for it to change before they step by fixed times. ExpectReveal checks the results at the seats
 * against the server's balances, and RankIsRed looks at the drawn pixels.
 */
using Tavrell.Client.BaCay;
using Tavrell.Client.Cards;
using Tavrell.Client.Tests.Cards;
using Tavrell.Domain.Cards;
using Tavrell.Domain.Home;

namespace Tavrell.Client.Tests.BaCay;

public sealed class BaCayJourneys : IDisposable
{
    const long Chips = 900_000, Stake = TestTables.Stake;

    readonly Journey game = new Journey().AtHome(chips: Chips, vipLevel: 3);

    BaiCaoRoomController Room => game.One<BaiCaoRoomController>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void APlayerInvitesASixthAndPlaysTwoHands()
    {
        // Tens and faces add nothing and only the last digit of the sum counts: 9h 10d Ks makes 9,
        // and 3d 7c Jh makes BÙ. In the second set Js Qd Kh is BA CÀO and beats the 9 at seat 1,
        // while three tens are only BÙ.
        string[] first = ["9h 10d Ks", "Ac 4d 10s", "3d 7c Jh", "9d 7s 2h", "6h 5s Qc", "10h 10c 6s"];
        string[] second = ["2d 3h 8h", "4c 5h Ks", "As 2s 3s", "Js Qd Kh", "10h 10d 10c", "7d 7h Qs"];
        var table = game.SitDown(GAMEID.BaiCao, computers: 4);
        table.Arrange([.. first.Select(CardNumber.Named)]);
        table.Arrange([.. second.Select(CardNumber.Named)]);
        // The player and four computers fill seats 0 to 4, which leaves seat 5 free for the guest.
        game.Click(game.Seat(5).inviteBtn);
        game.Step(0.3);
        var guest = ProposedPlayer.ParseList(game.Wire.Answers.Last(answer => answer.cmd == "44").GetString("ul"))[0];
        game.Click(guest.Name);
        game.Click("Close");
        game.Until(() => game.Seat(5).Occupant?.Name == guest.Name);
        Assert.True(game.Sees("BÀI CÀO"));
        game.SavePicture("bacay/waiting");

        game.Until(() => Room.isStarting);
        game.Step(0.2);
        Assert.Equal(Enumerable.Repeat(Stake, 6), game.All<ValueChip>().Select(chip => chip.Amount));
        // The seat shows the stake as paid at once, 900,000 less 50,000, while Me.CHIP keeps the
        // full 900,000 until the hand ends.
        Assert.Contains("850,000", game.Seat(0).TextsShown());
        game.SavePicture("bacay/bets");
        game.Step(0.9);
        Assert.Equal(["300K"], game.One<BaiCaoPot>().TextsShown());
        game.SavePicture("bacay/deal");
        game.Step(1.2);
        Assert.Equal("Ks 10d 9h", Room.CardsShown());
        Assert.All(Room.Seats, seat => Assert.Equal(3, seat.FindAll<CardFace>().Count));
        Assert.Contains("4", game.One<RevealCountDown>().TextsShown());
        Assert.Equal(Chips, game.Me.CHIP);
        game.SavePicture("bacay/dealt");

        ExpectReveal(first, ["9 ĐIỂM", "5 ĐIỂM", "BÙ", "8 ĐIỂM", "1 ĐIỂM", "6 ĐIỂM"], winner: 0, "bacay/won");
        Assert.Equal((Chips + 5 * Stake, SoundManager.WIN), (game.Me.CHIP, game.Sounds[^1]));
        // Cards and points are cleared about ten seconds after the end, but the change of money
        // stays up until the next hand starts.
        game.Step(8.7);
        Assert.Empty(game.All<CardFace>());
        Assert.True(game.Sees("+250000") && !game.Sees("9 ĐIỂM"));
        game.Step(1);
        game.SavePicture("bacay/between");

        game.Until(() => Room.isStarting);
        Assert.False(game.Sees("+250000"));
        ExpectReveal(second, ["3 ĐIỂM", "9 ĐIỂM", "6 ĐIỂM", "BA CÀO", "BÙ", "4 ĐIỂM"], winner: 3, "bacay/lost");
        // The first hand left 1,150,000, so losing one stake gives 1,100,000.
        Assert.Equal((Chips + 4 * Stake, SoundManager.LOSE), (game.Me.CHIP, game.Sounds[^1]));
        // The player's losing cards, all hearts and diamonds, must keep their red ink. The spade
        // at seat 2 is the counter-check that RankIsRed can also answer no.
        Assert.All(Room.Seats[0].cardGroup.Cards, card => Assert.True(RankIsRed(card), $"{card} lost its colour"));
        Assert.False(RankIsRed(Room.Seats[2].cardGroup.Cards[0]));
        game.Click("Back");
        game.UntilScene(GameScene.WaitingRoom);
    }

    [Fact]
    public void LeavingAHandAsksFirstAndTheLobbyShowsItsOutcome()
    {
        // The first three cards are the player's: they make 0 against 6 for As 2s 3s, so the hand
        // he leaves costs him one stake, in the client and on the server.
        game.SitDown(GAMEID.BaiCao, computers: 1).Arrange(CardNumber.Named("3d 7c Jh As 2s 3s"));
        game.Click("Bắt đầu");
        game.Step(3.2);
        game.SavePicture("bacay/two-players");
        game.Click("Back");
        Assert.True(game.Sees("Bạn thực sự muốn thoát game?"));
        game.Click("Đồng ý");
        game.UntilScene(GameScene.WaitingRoom);
        Assert.Equal((Chips - Stake, Chips - Stake), (game.Me.CHIP, game.Player.Chips));
    }

    void ExpectReveal(string[] hands, string[] points, int winner, string picture)
    {
        game.Until(() => !Room.isStarting);
        var prize = Assert.Single(game.All<ValueChip>());
        game.Step(0.44);
        // The prize is what the other five seats paid, 250,000, and not the whole pot of 300,000.
        Assert.Equal(5 * Stake, prize.Amount);
        Assert.InRange(Vector2.Distance(prize.WorldPosition, game.Seat(winner).WorldPosition), 0, 20);
        game.Step(1);
        foreach (var (index, seat) in Room.Seats.Index())
        {
            // Both sides are sorted because a seat may show its cards in another order than they
            // were dealt.
            Assert.Equal(hands[index].Split(' ').Order(), seat.CardsShown().Split(' ').Order());
            Assert.Contains(points[index], seat.TextsShown());
            Assert.Equal(game.Server.Server.Zone.Find(seat.sfsId)!.Chips, seat.chip);
        }
        Assert.Equal(18, game.All<CardFace>().Count);
        Assert.Empty(game.One<BaiCaoPot>().TextsShown());
        game.SavePicture(picture);
    }

    /// <summary>Whether the corner with the rank has red ink in it, as drawn.</summary>
    bool RankIsRed(Card card)
    {
        using var screen = game.Render();
        // The point lies up and to the left of the card's centre. World coordinates start
        // mid-screen with y upwards, pixels at the top left with y downwards, hence the
        // subtraction for the top. White paper fails the test below on its green value and black
        // ink on its red.
        var corner = card.ToWorld(new Vector2(-42, 60));
        var (left, top) = ((int)(screen.Width / 2 + corner.X), (int)(screen.Height / 2 - corner.Y));
        return Enumerable.Range(0, 30 * 30).Select(at => screen.GetPixel(left + at % 30, top + at / 30))
            .Any(pixel => pixel is { Red: > 160, Green: < 60 });
    }
}
