/*
 * Checks the numbering of cards, thirteen to a suit from the ace up: 22 = 13 + 9 is the ten of the
 * second suit, and an ace has value 14.
 */
using Tavrell.Domain.Cards;

namespace Tavrell.Domain.Tests.Cards;

public sealed class CardNumberTests
{
    [Theory]
    [InlineData(0, "As", 14, CardType.BICH)]
    [InlineData(1, "2s", 2, CardType.BICH)]
    [InlineData(22, "10c", 10, CardType.CHUON)]
    [InlineData(26, "Ad", 14, CardType.RO)]
    [InlineData(51, "Kh", 13, CardType.CO)]
    public void A_number_names_its_rank_and_suit(int id, string name, int value, CardType suit)
    {
        Assert.Equal(new BaseCardInfo(id, value, suit), BaseCardInfo.Get(id));
        Assert.Equal(name, CardNumber.Name(id));
        Assert.Equal([id], CardNumber.Named(name));
    }

    /// <summary>
    /// One bad or repeated entry makes the whole list null, whereas empty text is a valid empty
    /// list and a trailing separator is allowed.
    /// </summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("51_0_7_", new[] { 51, 0, 7 })]
    [InlineData("3_52", null)]
    [InlineData("3_-1", null)]
    [InlineData("3_x", null)]
    [InlineData("3_3", null)]
    public void A_packed_list_holds_only_distinct_cards(string text, int[]? expected) => Assert.Equal(expected, CardNumber.Split(text));
}
