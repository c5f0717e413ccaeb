/*
 * Checks that three cards score their sum modulo ten, so 9 + 9 + 9 = 27 gives 7, while three
 * courts score 33; a ten is no court, and 10-Q-K gives 0.
 */
using Tavrell.Domain.BaCay;
using Tavrell.Domain.Cards;

namespace Tavrell.Domain.Tests.BaCay;

public sealed class BaiCaoPointsTests
{
    [Theory]
    [InlineData("Js Jd Kh", 33, "BA CÀO")]
    [InlineData("10s Qd Kh", 0, "BÙ")]
    [InlineData("As Qd Kh", 1, "1 ĐIỂM")]
    [InlineData("9s 9d 9h", 7, "7 ĐIỂM")]
    [InlineData("4c 5h Ks", 9, "9 ĐIỂM")]
    public void A_hand_counts_the_last_digit_of_its_sum_unless_it_is_all_courts(string cards, int points, string name) =>
        Assert.Equal((points, name), (BaiCaoPoints.Of(CardNumber.Named(cards)), BaiCaoPoints.NameOf(points)));
}
