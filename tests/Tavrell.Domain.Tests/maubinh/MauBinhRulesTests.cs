/*
 * Tests the thirteen-card game from single rows up to the result record. Rows are first classified
 * and then ranked against each other; hands are read as three rows of five, five and three cards
 * in the order given, and may win at once or be invalid. The result record is parsed from
 * positional lists. Cards are written by name and turned into card infos by the helper at the end,
 * except where the whole deck is enumerated.
 */
using Tavrell.Domain.Cards;
using Tavrell.Domain.MauBinh;
using static Tavrell.Domain.MauBinh.MBTypeImmediate;

namespace Tavrell.Domain.Tests.MauBinh;

public sealed class MauBinhRulesTests
{
    static readonly BaseCardInfo[] Deck = [.. Enumerable.Range(0, CardNumber.Count).Select(BaseCardInfo.Get)];

    /// <summary>
    /// Counts are indexed by the row type's number. The five-card figures add up to all 2,598,960
    /// hands, with the 40 straight flushes split 32, 4 and 4 because the two runs holding an ace
    /// are classes of their own. Three cards make no straight or flush, so those rows count as high
    /// cards: 18,304 + 3,744 + 52 = 22,100.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 1_302_540, 1_098_240, 123_552, 54_912, 10_200, 5_108, 3_744, 624, 32, 4, 4 })]
    [InlineData(3, new[] { 18_304, 3_744, 0, 52, 0, 0, 0, 0, 0, 0, 0 })]
    public void AllRowsFallIntoTheirClassesInTheKnownNumbers(int size, int[] expected)
    {
        var (counts, row) = (new int[expected.Length], new BaseCardInfo[size]);
        Fill(0, 0);
        Assert.Equal(expected, counts);

        // Ids are placed in rising order, so a set of cards is met once and not in its
        // permutations. The row array is reused, which is why it has to be classified before the
        // recursion returns.
        void Fill(int place, int from)
        {
            if (place == size)
                counts[(int)MBUtils.getTypeRow(row)]++;
            for (var id = from; place < size && id < Deck.Length; id++)
            {
                row[place] = Deck[id];
                Fill(place + 1, id + 1);
            }
        }
    }

    [Fact]
    public void RowsRankInThisOrderWhateverTheOrderOfTheirCards()
    {
        // Listed from weakest to strongest. A five-card row beats a three-card one when the shared
        // places tie, as with A K 9 against A K 9 5 3. The run A to 5 ranks above the one ending
        // in a king and below 10 to A, for straights and straight flushes alike.
        string[] ascending =
        [
            "5h 6h 7h", "As Kc 9d", "3c 9s Ah 5d Kd", "Ah Kh 10h", "Js Qc Kd Ah 2s",
            "2s 2c Ad", "9s 9c Ad", "9s Ac 3d 2h 9c", "9d 9h Ad 8s 2c", "10s 10c 2d",
            "Qs Qc Jd Jh As", "Ks Kc 3d 3h As", "Ks 4c Kd 4h 2s", "Kc Kh 4s 4d 3c", "Kc Kh 4s 4d As",
            "2s 2c 2d Ah Ks", "Qs Qc Qd", "Ks Kc Kd 2h 3s",
            "2s 3h 4d 5c 6s", "9s 10h Jd Qc Ks", "2s 3h 4d 5c As", "10s Jh Qd Kc As",
            "2h 3h 4h 5h 7h", "2s 9s Js Qs As", "3h 9h Jh Qh Ah",
            "2s 2c 2d As Ac", "3s 3c 3d 2s 2c", "2s 2c 2d 2h As", "3s 3c 3d 3h 2s",
            "2h 3h 4h 5h 6h", "9s 10s Js Qs Ks", "Ah 2h 3h 4h 5h", "10c Jc Qc Kc Ac",
        ];
        foreach (var (i, first) in ascending.Index())
        {
            // Both directions and a row against itself are compared, and the result must be
            // exactly -1, 0 or 1 to equal CompareTo.
            foreach (var (j, second) in ascending.Index())
                Assert.True(MBUtils.compare(Cards(first), Cards(second)) == i.CompareTo(j), $"{first} against {second}");
        }
    }

    /// <summary>
    /// Where two wins fit, the expected one shows which is tested first: an all-black run of
    /// thirteen is SAME_COLOR, but with one red card it is DRAGON_STRAIGHT rather than twelve of
    /// black. Four of a kind counts as two pairs, so 2222 77 99 JJ AAA has five pairs; three fours
    /// of a kind do not make six. Straights and flushes need the rows as laid: swapping 8h and 9s
    /// between two rows loses the win. Twelve cards win nothing.
    /// </summary>
    [Theory]
    [InlineData("2s 3s 4s 5s 6s 7s 8s 9s 10s Js Qs Ks As", DRAGON_ROYALE_FLUSH)]
    [InlineData("3s 3c 3d 6s 6d 6h 9c 9d 9h Ks Kc Kh Ad", FOUR_THREE_OF_A_KIND)]
    [InlineData("2s 3c 4s 5s 6s 7s 8s 9s 10s Js Qs Ks As", SAME_COLOR)]
    [InlineData("2h 2d 4h 4d 6h 6d 8h 8d 10h 10d Qh Qd Ah", SAME_COLOR)]
    [InlineData("2s 3h 4s 5s 6s 7s 8s 9s 10s Js Qs Ks As", DRAGON_STRAIGHT)]
    [InlineData("2s 2h 5c 5d 7s 7h 9c 9d Js Jh Ac Ad Ah", FIVE_PAIRS_AND_ONE_THREE_OF_A_KIND)]
    [InlineData("2s 2h 2c 2d 7s 7h 9c 9d Js Jh Ac Ad Ah", FIVE_PAIRS_AND_ONE_THREE_OF_A_KIND)]
    [InlineData("2s 2h 2c 2d 7s 7h 7c 7d Js Jh Ac Ad Ah", FIVE_PAIRS_AND_ONE_THREE_OF_A_KIND)]
    [InlineData("3s 3h 4c 4d 6s 6h 8c 8d Qs Qh Kc Kd As", SIX_PAIRS)]
    [InlineData("3s 3h 3c 3d 6s 6h 8c 8d Qs Qh Kc Kd As", SIX_PAIRS)]
    [InlineData("3s 3h 3c 3d 6s 6h 6c 6d Qs Qh Kc Kd As", SIX_PAIRS)]
    [InlineData("3s 3h 3c 3d 6s 6h 6c 6d Qs Qh Qc Qd As", NULL)]
    [InlineData("3s 3c 3d 6s 6d 6h 9c 9d 9h Ks Kc Kh Kd", NULL)]
    [InlineData("4h 5c 6d 7s 8h 8s 9s 10s Js Qs 2c Ad 3s", THREE_STRAIGHT)]
    [InlineData("4h 5h 6h 7h 8h 4s 5s 6s 7s 8s Qd Kd Ad", THREE_STRAIGHT)]
    [InlineData("4h 5c 6d 7s 8h 8s 9s 10s Js Qs Kc Ad 2s", NULL)]
    [InlineData("4h 5c 6d 7s 9s 8s 8h 10s Js Qs 2c Ad 3s", NULL)]
    [InlineData("3h 6h 9h Jh Ah 2s 5s 8s 9s Ks 4d 7d Qd", THREE_FLUSH)]
    [InlineData("3h 6h 9h Jh Ah 2s 5s 8s 9s Qd 4d 7d Ks", NULL)]
    [InlineData("2s 3c 4s 4c 6s 7c 8s 9c 9s Js Qc Ks Ah", TWELVE_OF_BLACK_AND_ONE_RED)]
    [InlineData("2h 3d 4h 4d 6h 7d 8h 9d 9h Jh Qd Kh As", TWELVE_OF_RED_AND_ONE_BLACK)]
    [InlineData("2s 3s 4s 5s 6s 7s 8s 9s 10s Js Qs Ks", NULL)]
    public void ImmediateWins(string hand, MBTypeImmediate expected) => Assert.Equal(expected, MBUtils.getTypeImmediateWin(Cards(hand)));

    /// <summary>
    /// A tie between rows is allowed, so the first hand stands; in the second, kicker 8 beats
    /// kicker 3. A K 10 in the last row beats A K 9 5 3, but A K 9 does not. In the last hand the
    /// queens beat the row before, yet its six pairs win at once and the order no longer matters.
    /// </summary>
    [Theory]
    [InlineData("9s 9c Ad 8h 2s 9d 9h As 8c 2d Kc 7d 3h", false)]
    [InlineData("9s 9c Ad 3h 2s 9d 9h As 8c 2d Kc 7d 4h", true)]
    [InlineData("4s 4c 8d 7h 2s As Kc 9d 5h 3s Ah Kd 9c", false)]
    [InlineData("4s 4c 8d 7h 2s As Kc 9d 5h 3s Ah Kd 10c", true)]
    [InlineData("3s 4c 6s 8c As 3h 4d 6h 8d Kd Qs Qh Kc", false)]
    public void AnArrangementIsInvalidWhenARowBeatsTheOneBeforeUnlessItWinsAtOnce(string hand, bool isInvalid) =>
        Assert.Equal(isInvalid, new MBHand(CardNumber.Named(hand)).IsInvalid);

    [Fact]
    public void TheResultRecordKeepsItsFieldsInPlace()
    {
        const string low = "0,1,2,3,4,5,6,7,8,9,10,11,12", high = "13,14,15,16,17,18,19,20,21,22,23,24,25";
        // The three row scores follow the order of the fifth list, 8$7, not that of the players,
        // so -1, -2 and -3 belong to user 7. Aces and totals follow the first list, where 8 comes
        // second.
        const string text = $"7$8#{low}${high}#3#4#8$7#1$-1#2$-2#3$-3#4$-4#7#-5$5#-5000$5000#100$9000000000";
        var result = MBResult.Parse(text);

        var (id, hand, aces, total) = result.Players[1];
        Assert.Equal((8, high, -4, new MBTotal(5, 5000, 9_000_000_000)), (id, hand!.Pack(), aces, total));
        Assert.Equal([3, 4, 7], [result.userIdFailGroup[0], result.userIdWinGroup[0], result.userIdDieGroup[0]]);
        Assert.Equal([7, -1, -2, -3], [result.userIdNormalGroup[1].SfsId, .. result.userIdNormalGroup[1].Chi]);
        Assert.Equal((text, 30), (result.Pack(), result.Seconds));
    }

    [Fact]
    public void AListThatIsEmptyShortOrGarbledGivesNothingButAnEmptyThirdRowIsZeros()
    {
        // The first score row has one number for two players, so the second gets null; y spoils
        // its whole row for both; the empty third row reads as 0. Three cards are no hand, and one
        // number in the last list leaves both totals null.
        var result = MBResult.Parse("7$8#1,2,3#x##7$8#1#1$y##2##1$2#10$20#-1");

        Assert.All(result.Players, player => Assert.Equal((null, null), (player.Hand, player.Total)));
        Assert.Equal([1, null, 0, null, null, 0], result.userIdNormalGroup.SelectMany(player => player.Chi));
        Assert.Equal((25, 5), (result.Seconds, MBResult.Parse(null).Seconds));
    }

    static BaseCardInfo[] Cards(string names) => [.. CardNumber.Named(names).Select(BaseCardInfo.Get)];
}
