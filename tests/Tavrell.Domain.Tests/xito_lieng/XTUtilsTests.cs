/*
 * Pins down how five-card hands are classified, which of their cards are marked as forming the
 * combination, and how a text of chip results is parsed. Hand-written cases check the class and
 * the marks, and a count over a whole short deck then checks the classes against arithmetic.
 */
using Tavrell.Domain.Cards;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.Domain.Tests.XiToLieng;

public sealed class XTUtilsTests
{
    [Theory]
    [InlineData("2h 3d As 4c 5s", XTType.HIGH_CARD, "..x..")]
    [InlineData("Qs Kh Ad 2c 3s", XTType.HIGH_CARD, "..x..")]
    [InlineData("8s Kh 4d 8c 3s", XTType.PAIR, "x..x.")]
    [InlineData("9s 9h Kd 4c 4s", XTType.TWO_PAIRS, "xx.xx")]
    [InlineData("7s Kh 7d 2c 7h", XTType.THREE_OF_A_KIND, "x.x.x")]
    [InlineData("Ks 10h Ad Qc Js", XTType.STRAIGHT, "xxxxx")]
    [InlineData("Ah 2h 3h 4h 5h", XTType.FLUSH, "xxxxx")]
    [InlineData("7s 7h Kd Kc Ks", XTType.FULL_HOUSE, "xxxxx")]
    [InlineData("3s Qh Qd Qc Qs", XTType.FOUR_OF_A_KIND, ".xxxx")]
    [InlineData("6c 2c 4c 3c 5c", XTType.STRAIGHT_FLUSH, "xxxxx")]
    public void AHandIsNamedAndTheCardsThatMakeItAreLit(string hand, XTType type, string lit)
    {
        var cards = CardNumber.Named(hand).Select(BaseCardInfo.Get).ToList();
        Assert.Equal(type, XTUtils.getCardsType(cards));
        // One flag per card, in the order of the hand, becomes x or a dot: 8s Kh 4d 8c 3s gives
        // "x..x.", the two eights.
        Assert.Equal(lit, string.Concat(XTUtils.GetIndexSuccess(type, cards).Select(isLit => isLit ? 'x' : '.')));
    }

    [Fact]
    public void TheHandsOfAShortDeckFallIntoTheClassesAsCombinatoricsSays()
    {
        var deck = Enumerable.Range(0, CardNumber.Count).Select(BaseCardInfo.Get).Where(card => card.Value >= 7).ToArray();
        // The counts are compared by position, so the enum must ascend from high card to straight
        // flush. They add up to 201,376, the number of fives in 32 cards.
        var counts = Hands(5, from: 0).CountBy(XTUtils.getCardsType).OrderBy(count => count.Key).Select(count => count.Value);

        // Eight values give 56 sets of five, four of them runs.
        Assert.Equal([52 * 1020, 8 * 6 * 35 * 64, 28 * 36 * 24, 8 * 4 * 21 * 16, 4 * 1020, 52 * 4, 8 * 4 * 7 * 6, 8 * 28, 4 * 4], counts);

        // Only later cards join deck[at], so a hand comes up once and not in each of its orders.
        IEnumerable<BaseCardInfo[]> Hands(int size, int from) => size == 0 ? [[]] : Enumerable.Range(from, deck.Length - from)
            .SelectMany(at => Hands(size - 1, at + 1).Select(rest => (BaseCardInfo[])[deck[at], .. rest]));
    }

    /// <summary>
    /// The three # columns hold ids, changes and balances, paired by position across $. One missing
    /// or unreadable value empties the list.
    /// </summary>
    [Theory]
    [InlineData("4$7#-50$50#950$1050", 2)]
    [InlineData("4$7#-50#950$1050", 0)]
    [InlineData("4$7#-50$x#950$1050", 0)]
    [InlineData("4#-50#-1", 0)]
    [InlineData("4#-50", 0)]
    [InlineData(null, 0)]
    public void AResultIsReadWholeOrNotAtAll(string? text, int count) =>
        Assert.Equal(new ChipResult[] { new(4, -50, 950), new(7, 50, 1050) }[..count], ChipResult.ParseList(text));
}
