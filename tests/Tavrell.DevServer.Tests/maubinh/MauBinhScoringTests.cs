/*
 * Checks the pure rules of Mau Binh without a server: what MauBinhScoring.Judge gives for two
 * arranged hands, and how MauBinhArranger arranges dealt cards. Hands are written as thirteen card
 * names whose order is the arrangement: five, five, then three.
 */
using Tavrell.DevServer.MauBinh;
using Tavrell.Domain.Cards;
using Tavrell.Domain.MauBinh;

namespace Tavrell.DevServer.Tests.MauBinh;

public sealed class MauBinhScoringTests
{
    /// <summary>
    /// Invalid has a pair in its first row under two pairs in its second; a row may not be weaker
    /// than the one after it.
    /// </summary>
    const string Plain = "9s 9c 5d 5h 2s 8s 8c Kd 4h 3s Qh Jd 7c", Invalid = "8s 8c Kd 4h As 9s 9c 5d 5h 2s Qh Jd 7c";
    const string SixPairs = "3s 3h 4c 4d 6s 6h 8c 8d Qs Qh Kc Kd 2s", Dragon = "2s 3h 4c 5d 6s 7h 8c 9d 10s Jh Qc Kd As";

    /// <summary>
    /// The sums follow the rows in order, then extras. In the second case tens beat nines (1),
    /// sevens lose to eights (-1), the ace-high row wins (1) and the ace itself adds 1. Winning all
    /// three rows doubles them, as in 3 + 3.
    /// </summary>
    [Theory]
    [InlineData(Plain, Plain, 0)]
    [InlineData("10s 10c 5s 5c 2h 7s 7d Kh 4s 3d Ah Qd 6c", Plain, 1 - 1 + 1 + 1)]
    [InlineData("10s 10c 5s 5c 2h Js Jc Kh 4s 3d Ks Qd 6c", Plain, 3 + 3)]
    [InlineData("Ks Kc Kd Kh 2h 6s 6c 6d 4s 4c 3c 3d 3h", Plain, 4 + 2 + 3 + 3)]
    [InlineData("6h 7h 8h 9h 10h 4s 4c 4d 4h Ks Qs Jc 2d", Plain, 5 + 8 - 1)]
    [InlineData(Plain, Invalid, 6)]
    [InlineData(Invalid, Invalid, 0)]
    [InlineData(SixPairs, Invalid, 10)]
    [InlineData(SixPairs, SixPairs, 0)]
    [InlineData(Dragon, SixPairs, 20 + 1)]
    public void WhatOneHandWinsTheOtherLoses(string first, string second, int chi)
    {
        Assert.Equal(chi, MauBinhScoring.Judge(Hand(first), Hand(second)).Total);
        Assert.Equal(-chi, MauBinhScoring.Judge(Hand(second), Hand(first)).Total);
    }

    [Theory]
    [InlineData("2h 6h 9h Jh Kh 5s 6c 7d 8s 9c As Ac 3d", "Kh Jh 9h 6h 2h 9c 8s 7d 6c 5s As Ac 3d")]
    [InlineData("3h 2s 4d 6h 5s 7d 9h 8s Qd Jh 9s Ah Ks", "Ah Jh 9h 6h 3h Ks 9s 8s 5s 2s Qd 7d 4d")]
    [InlineData("Ks Kc 9d 9h 6s 6c 3d 3h Ad Qh Jc 7s 2c", "6s 6c 3d 3h 2c 9d 9h Qh Jc 7s Ks Kc Ad")]
    public void ComputerPlayersFindWhatAGoodPlayerWould(string dealt, string expected)
    {
        var (best, good) = (MauBinhArranger.Best(CardNumber.Named(dealt)), Hand(expected));
        Assert.Equal(good.ImmediateWin, best.ImmediateWin);
        // Compares row types, not cards, so side cards may lie elsewhere.
        Assert.Equal(MBHand.Rows.Select(good.TypeOf), MBHand.Rows.Select(best.TypeOf));
    }

    [Fact]
    public void NeitherADealNorAComputerPlayersHandIsEverInvalidAndThinkingPays()
    {
        var (random, gain) = (new Random(7), 0);
        const int deals = 150;
        for (var deal = 0; deal < deals; deal++)
        {
            var cards = CardNumber.Shuffled(random).Chunk(MBHand.Size).ToArray();
            var (tidy, best, rival) = (MauBinhArranger.Tidy(cards[0]), MauBinhArranger.Best(cards[0]), MauBinhArranger.Best(cards[1]));
            // Arranging may only reorder: the same thirteen cards must come back.
            Assert.All([tidy, best], hand => Assert.True(!hand.IsInvalid && hand.Ids.Order().SequenceEqual(cards[0].Order()), $"{hand}"));
            // Both arrangements of one deal meet the same rival, so luck in the cards cancels out.
            gain += MauBinhScoring.Judge(best, rival).Total - MauBinhScoring.Judge(tidy, rival).Total;
        }
        Assert.True(gain > deals, $"Arranging gained only {gain} chi in {deals} hands.");
    }

    static MBHand Hand(string names) => new(CardNumber.Named(names));
}
