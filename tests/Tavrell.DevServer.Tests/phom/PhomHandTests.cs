/*
 * Tests the rules of Phom on PhomHand directly, with fixed cards and no server or clock. Deal sets
 * up the hands and the stock, the tests make the moves in turn order, and Outcomes turns the final
 * settlement into text such as "5:0 1:5", a status and a price for each player.
 */
using Tavrell.DevServer.Phom;
using static Tavrell.Domain.Cards.CardNumber;

namespace Tavrell.DevServer.Tests.Phom;

public sealed class PhomHandTests
{
    /// <summary>
    /// Nine cards without a meld, for an opponent who should not affect the result.
    /// </summary>
    const string Idle = "As Ac 4d 4h 7c 10s 10d Qh Kc";

    /// <summary>
    /// In the first case the sevens leave 5 + 6 = 11 beside the king, the run 7 + 7 = 14, so the
    /// sevens win; once 5h is eaten the run is forced. Two eaten cards need two melds, which five
    /// cards cannot make, hence null. An empty text means a valid grouping with no melds.
    /// </summary>
    [Theory]
    [InlineData("5h 6h 7h 7s 7c Kd", "", "7s 7c 7h")]
    [InlineData("5h 6h 7h 7s 7c Kd", "5h", "5h 6h 7h")]
    [InlineData("5h 6h 7h 7s 7c 7d", "", "7s 7c 7d,5h 6h 7h")]
    [InlineData("2h 3h 4h 5h 6h 7h", "", "2h 3h 4h 5h 6h 7h")]
    [InlineData("2h 3h 4h 5h 6h 7h", "2h 7h", "2h 3h 4h,5h 6h 7h")]
    [InlineData("2h 3h 4h 5h 6h", "2h 6h", null)]
    [InlineData("Qs Ks Ac", "", "")]
    public void AHandIsGroupedForTheLowestScoreWithEachEatenCardInAMeldOfItsOwn(string cards, string eaten, string? melds) =>
        Assert.Equal(melds, PhomGrouping.Best(Named(cards), Named(eaten)) is { } hand ? string.Join(',', hand.Melds.Select(Names)) : null);

    [Theory]
    [InlineData("2s 3s 4s 6c 6d 6h 9h 10h Jh", "Ks", "5:0 1:5")]
    [InlineData("2s 3s 4s 6c 6d 6h 9h 10h Jh", "5s", "7:0 1:10")]
    [InlineData("2s 5s 8s 3c 6c 9c 7d Jd Ah", "Ks", "8:0 1:10")]
    public void SomeHandsWinAsDealt(string cards, string tenth, string outcomes)
    {
        Assert.Equal(outcomes, Outcomes(Deal(tenth, cards, Idle)));
        // In the second seat the same nine cards get no tenth card, so the price is 5 in all three
        // cases.
        Assert.Equal(cards.Contains("Ah") ? "6:0 1:5" : "5:0 1:5", Outcomes(Deal(tenth, Idle, cards)));
    }

    [Fact]
    public void WhoeverFeedsThreeCardsPaysForAll()
    {
        var game = Deal("2h 9s 3d 9d 5d", "3s 6s 8h Js Jc 2d 5c Qd Kh", "3c 3h 6c 6d 8s 8c 2s Qs Ks", Idle);
        game.Discard(Named("3s")[0]);
        foreach (var (with, discard, fed) in new[] { ("3c 3h", "Ks", "6s"), ("6c 6d", "Qs", "8h") })
        {
            Assert.Null(game.Eat(Named("2s Qs")));
            // The count is read before Eat runs, so the first card costs 1 and the second 2.
            Assert.Equal(game.Turn.Eaten.Count + 1, PhomStakes.PriceOf(game.Eat(Named(with))!));
            game.Discard(Named(discard)[0]);
            game.Discard(game.Draw());
            game.Draw();
            game.Discard(Named(fed)[0]);
        }
        game.Eat(Named("8s 8c"));
        // The feeder pays 10, the usual 5 for each of the two losers, and the third player pays
        // nothing.
        Assert.Equal("5:0 3:10 1:0", Outcomes(game));
    }

    [Fact]
    public void ALastRoundEatCostsMostAndGivesTheStarterAnotherTurnToSendIn()
    {
        // Twelve stock cards: the starter's tenth, eight draws in the loop, and the last three for
        // the turns below.
        var game = Deal("Jc 9s 9c 9d 9h Qs Qc Qd 10c 8d 3d 7h",
            "2s 3s 4s 5s 6s 7s 2c 5h Kd", "Ks Kh 2d 3h 4c 6c 8h Jd Ad", "As Ac 4d 4h 7c 10s 10d Qh 6d");
        var starter = game.Turn;
        game.Discard(Named("Jc")[0]);
        while (game.Players.Any(player => player.Discards.Count < 3))
            game.Discard(game.Draw());
        game.Draw();
        // Kd belongs to no meld and stays in the hand.
        game.LayDown(Named("2s 3s 4s 5s Kd"));
        Assert.Equal(("2s 3s 4s 5s", "6s 7s"), (Names(starter.UpperRow), Names(game.Sendable)));
        Assert.Equal("6s", Names(game.Send(Named("6s 2c"))));
        game.Discard(Named("Kd")[0]);

        Assert.Equal(4, PhomStakes.PriceOf(game.Eat(Named("Ks Kh"))!));
        // The eaten Kd is not named but joins the meld all the same.
        game.LayDown(Named("Ks Kh"));
        Assert.Equal("Ks Kd Kh", Names(game.Turn.UpperRow));
        game.Discard(Named("Jd")[0]);
        game.Discard(game.Draw());
        // All three have had their four turns, but the eat moved the round on, so the starter
        // plays again.
        Assert.Equal((starter, false), (game.Turn, game.IsOver));
        game.Draw();
        Assert.Equal(PhomStep.Send, game.Step);
        game.Send(game.Sendable);
        game.Discard(Named("8d")[0]);
        // The starter is left with 2c, 5h and 7h, the lowest score. The third player laid no meld
        // and pays 4.
        Assert.Equal((true, 0, "9:0 10:1 2:4"), (game.IsOver, game.StockSize, Outcomes(game)));
    }

    [Theory]
    [InlineData("3h 4h 5h Qs Qc 9d 2c 6s Ad", "7c", "9d")]
    [InlineData("10h Jh Qh 2s 2c 5d 6d Kc Ad", "8s", "Kc")]
    public void AComputerPlayerKeepsMeldsAndPairsAndThrowsAHighLoneCard(string cards, string tenth, string discard) =>
        Assert.Equal(discard, Name(PhomMoves.Discard(Deal(tenth, cards, Idle))));

    /// <summary>
    /// The first hand starts, and the first stock card becomes its tenth card.
    /// </summary>
    static PhomHand Deal(string stock, params string[] hands)
    {
        var players = hands.Select((cards, seat) => new PhomPlayer(seat, Named(cards))).ToList();
        return new PhomHand(players, players[0], Named(stock));
    }

    static string Names(IEnumerable<int> cards) => string.Join(' ', cards.Select(Name));

    static string Outcomes(PhomHand game) =>
        string.Join(' ', PhomStakes.AtTheEnd(game).Select(outcome => $"{outcome.Status}:{outcome.Pays}"));
}
