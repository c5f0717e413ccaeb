/*
 * Checks how hands of two card games are ordered and how a pot is divided. The ranking tests turn
 * named cards into numbers and want strengths that rise strictly from hand to hand. The pot test
 * unpacks its rows from text and compares whole lists of shares.
 */
using Tavrell.DevServer.XiToLieng;
using Tavrell.Domain.Cards;

namespace Tavrell.DevServer.Tests.XiToLieng;

public sealed class HandStrengthTests
{
    [Fact]
    public void XiToHandsRankByClassThenByGroupsThenBySpareCardsButNeverBySuit()
    {
        AssertRising(HandStrength.OfXiTo,
            "As Kd Qh Jc 9s", "7s 7d 8h 9c 10s", "7s 7d 8h 9c As", "8s 8d 7h 9c 10s", "Qs Qd Jh Jc As", "Ks Kd 7h 7c 8s",
            "7s 7d 7h 8c 9s", "7s 8d 9h 10c Js", "10s Jd Qh Kc As", "7s 8s 9s 10s Qs", "7s 7d 7h Ac As", "8s 8d 8h 7c 7s",
            "7s 7d 7h 7c 8s", "7s 8s 9s 10s Js");
        // A strict rise cannot show a tie, so this line does: equal ranks in other suits and
        // another order.
        Assert.Equal(HandStrength.OfXiTo(CardNumber.Named("As Ac 9s 8s 7s")), HandStrength.OfXiTo(CardNumber.Named("7h Ah 8d Ad 9h")));
    }

    [Fact]
    public void LiengHandsRankByClassOrPointsThenByTopCardAndSuit()
    {
        AssertRising(HandStrength.OfLieng,
            "10s Ks Kh", "Ks Kh Ad", "Ks Ah 2d", "2s 2h 5d", "4s 5h Ks", "4s 5h Kh", "As 8h Qd", "Js Jh Qd", "Js Jh Ks",
            "Ah 2h 3h", "2s 3s 4s", "Jh Qh Kh", "Qs Ks As", "2s 2c 2d", "As Ac Ad");
        var hands =
            from a in Enumerable.Range(0, 52)
            from b in Enumerable.Range(0, a)
            from c in Enumerable.Range(0, b)
            select new[] { a, b, c };
        var words = hands.CountBy(HandStrength.LiengWord).ToDictionary();
        // Twelve court cards give 220 triples; 64 are J-Q-K runs and 12 are three of a kind, which
        // have words of their own, so 144 remain.
        Assert.Equal((13 * 4, 12 * 64, 220 - 64 - 12, 13), (words["sap"], words["lieng"], words["anh"], words.Count));
    }

    /// <summary>
    /// In the first row the lowest layer, 4 x 10 = 40, goes to strength 9 and the rest, 3 x 10 + 2
    /// x 30 = 90, to strength 5. The odd chip of a split goes to the earlier winner: 15 gives 8 and
    /// 7.
    /// </summary>
    [Theory]
    [InlineData("10 50 50 20", "9 5 4 folded", "40 90 0 0")] // A short all-in wins only its layer.
    [InlineData("80 30", "1 2", "50 60")] // An unmatched bet goes back.
    [InlineData("5 5 5", "folded 7 7", "0 8 7")]
    [InlineData("10 40 40", "1 folded folded", "30 30 30")]
    public void ThePotIsSharedInLayers(string paid, string strengths, string shares)
    {
        var claims = Packed.Longs(paid, ' ')!.Zip(strengths.Split(' '), (chips, strength) => new PotClaim(chips, Packed.ToLong(strength)));
        Assert.Equal(Packed.Longs(shares, ' '), SidePots.Share([.. claims]));
    }

    static void AssertRising(Func<int[], long> strength, params string[] hands) => Assert.All(hands.Zip(hands.Skip(1)), pair =>
        Assert.True(strength(CardNumber.Named(pair.First)) < strength(CardNumber.Named(pair.Second))));
}
