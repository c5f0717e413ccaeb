namespace Tavrell.Domain.Community;

public enum GiftCurrency { Chip, Gem }

/// <summary>The rules that the web service publishes for gifts of one currency, with the giver's own limit for one gift.</summary>
/// <param name="MinBalance">What the giver must keep after the gift.</param>
/// <param name="MinGift">The smallest gift.</param>
/// <param name="Limit">The most that one gift may be, from the giver's VIP level; 0 when the level may not give.</param>
/// <param name="FeePercent">Shown only: the server takes it.</param>
public sealed record GiftRules(long MinBalance, long MinGift, long Limit, int FeePercent = 0)
{
    /// <summary>What holds until the web service has answered: nobody may give.</summary>
    public static readonly GiftRules Unknown = new(10_000_000, 0, 0);

    /// <summary>
    /// The rules of one currency from the answer of "/transfer/init", with the giver's limit; null when the answer lacks them, in which
    /// case the gift screen does not open.
    /// </summary>
    public static GiftRules? Read(JsonTree answer, GiftCurrency currency, long limit)
    {
        var (least, fee, smallest) = currency == GiftCurrency.Chip
            ? ("min_chip", "transfer_fee", "min_transfer")
            : ("min_gem", "transfer_gem_fee", "min_gem_transfer");
        return answer[least].LongOrNull is { } minBalance && answer[smallest].LongOrNull is { } minGift
            ? new GiftRules(minBalance, minGift, limit, answer[fee].IntOrNull ?? 0)
            : null;
    }

    /// <summary>The giver's limit: the VIP package's text for the level, read as 0 when it is empty, unreadable or missing.</summary>
    public static long LimitOf(string? packageText) => Packed.ToLong(packageText) ?? 0;

    /// <summary>
    /// The first rule that the gift breaks, as the alert that says so, or null when it may be sent. The comparisons are strict,
    /// so a gift of exactly the smallest amount or the limit, and a balance left exactly at the minimum, pass.
    /// </summary>
    public string? Refusal(GiftCurrency currency, string receiver, long balance, long amount)
    {
        var name = currency == GiftCurrency.Chip ? "Chip" : "Gem";
        static string Money(long value) => Utilities.GetStringMoneyByLong(value);
        if (receiver == "") return "Vui Lòng Nhập Chính Xác Tên Người Được Tặng!";
        if (balance < MinBalance) return $"Số {name} Của Bạn Phải Lớn Hơn {Money(MinBalance)} Mới Có Thể Chuyển Được!";
        if (Limit == 0) return $"Bạn Phải Đạt Vip 1 Trở Lên Mới Có Thể Tặng {name} Được!";
        if (amount < MinGift) return $"Số {name} Tặng Phải Lớn Hơn {Money(MinGift)} !";
        if (amount > Limit) return $"Vượt Hạn Mức Cho Phép. Số {name} Tặng Của Bạn Phải Thấp Hơn {Money(Limit)} !";
        if (Saturating.Subtract(balance, amount) >= MinBalance) return null;
        return currency == GiftCurrency.Chip
            ? $"Vượt Hạn Mức Cho Phép. Số Chip Còn Lại Của Bạn Sau Khi Chuyển Phải Lớn Hơn {Money(MinBalance)} !"
            : $"Số Gem Còn Lại Của Bạn Sau Khi Chuyển Phải Lớn Hơn {Money(MinBalance)} !";
    }
}
