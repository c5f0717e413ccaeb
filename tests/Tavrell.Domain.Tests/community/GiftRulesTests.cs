/*
 * Checks the limits on giving chips or gems to another player. A set of rules is read from the
 * server's answer for one currency, and its refusal is the message for the first broken rule, or
 * null when the gift may go ahead.
 */
using Tavrell.Domain.Community;

namespace Tavrell.Domain.Tests.Community;

public sealed class GiftRulesTests
{
    static readonly GiftRules Rules = new(MinBalance: 5_000_000, MinGift: 100_000, Limit: 50_000_000, FeePercent: 5);

    /// <summary>
    /// The remainder is reckoned without the fee: 6,000,000 - 1,000,000 leaves exactly the minimum
    /// and passes, although 5 percent more would not fit. One chip more is refused.
    /// </summary>
    [Theory]
    [InlineData("", 60_000_000, 1_000_000, "Vui Lòng Nhập Chính Xác Tên Người Được Tặng!")]
    [InlineData("An", 4_999_999, 1_000_000, "Số Chip Của Bạn Phải Lớn Hơn 5M Mới Có Thể Chuyển Được!")]
    [InlineData("An", 60_000_000, 99_999, "Số Chip Tặng Phải Lớn Hơn 100,000 !")]
    [InlineData("An", 60_000_000, 50_000_001, "Vượt Hạn Mức Cho Phép. Số Chip Tặng Của Bạn Phải Thấp Hơn 50M !")]
    [InlineData("An", 6_000_000, 1_000_001,
        "Vượt Hạn Mức Cho Phép. Số Chip Còn Lại Của Bạn Sau Khi Chuyển Phải Lớn Hơn 5M !")]
    [InlineData("An", 6_000_000, 1_000_000, null)]
    [InlineData("An", 60_000_000, 100_000, null)]
    [InlineData("An", 60_000_000, 50_000_000, null)]
    public void The_first_broken_rule_is_told_and_every_bound_itself_passes(string receiver, long balance, long amount, string? refusal) =>
        Assert.Equal(refusal, Rules.Refusal(GiftCurrency.Chip, receiver, balance, amount));

    [Fact]
    public void A_level_without_a_limit_may_not_give_whatever_the_amount_once_the_balance_passes()
    {
        // An empty limit stands for a level that may not give. An amount of 0 shows that this is
        // told before the minimum gift, but after the balance.
        var noLimit = Rules with { Limit = GiftRules.LimitOf("") };

        Assert.Equal("Bạn Phải Đạt Vip 1 Trở Lên Mới Có Thể Tặng Gem Được!", noLimit.Refusal(GiftCurrency.Gem, "An", 60_000_000, 0));
        Assert.StartsWith("Số Gem Của Bạn", noLimit.Refusal(GiftCurrency.Gem, "An", 0, 0));
        Assert.Equal("Số Gem Còn Lại Của Bạn Sau Khi Chuyển Phải Lớn Hơn 5M !", Rules.Refusal(GiftCurrency.Gem, "An", 5_000_000, 100_000));
    }

    [Fact]
    public void The_rules_are_read_for_each_currency_and_an_answer_without_them_gives_none()
    {
        var answer = JsonTree.Parse("""{"min_chip":"5000000","transfer_fee":5,"min_transfer":100000,"min_gem":10,"min_gem_transfer":1}""");

        Assert.Equal(Rules, GiftRules.Read(answer, GiftCurrency.Chip, 50_000_000));
        // The gem rules take their own two minimums and no fee, although the answer names a
        // transfer fee. Numbers may come as text, as min_chip does.
        Assert.Equal(new GiftRules(10, 1, 50), GiftRules.Read(answer, GiftCurrency.Gem, 50));
        Assert.Null(GiftRules.Read(JsonTree.Parse("<html>"), GiftCurrency.Chip, 50));
    }
}
