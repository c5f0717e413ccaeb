using System.Globalization;

namespace Tavrell.Domain.Lottery;

/// <summary>
/// One kind of lottery bet. Its three names are spelt differently on purpose: the label is the bet panel's title, the short name is
/// what a bet row shows (and how a row finds its kind again), and the ten-day name is what the ten-day history shows.
/// </summary>
/// <param name="Type">The number that travels as "Type".</param>
/// <param name="Tab">The bet panel's tab, 0 to 3.</param>
/// <param name="Button">The kind button's caption on its tab; empty for the tab without kind buttons.</param>
/// <param name="Digits">How many digits the bet number has.</param>
/// <param name="Divisor">The stake is paid for this many numbers: the unit stake is the stake divided by it.</param>
/// <param name="Pays">The win for one hit, in units: the win of a hit is the unit stake times this.</param>
public sealed record LotteryKind(
    int Type, int Tab, string Button, string Label, string ShortName, string TenDayName, int Digits, int Divisor, float Pays,
    string Guide)
{
    public static readonly IReadOnlyList<LotteryKind> All =
    [
        new(0, 0, "Lô 2 Số", "Đánh Lô 2 Số", "LÔ 2 SỐ", "Lô 2 Số", 2, 22, 78,
            "Hướng dẫn: Đánh 2 chữ số cuối trong lô 27 giải ( chỉ cần thanh toán cho 22 giải ). Thắng gấp 78 lần, nếu số đó về N lần thì tính kết quả x N lần. Ví dụ: đánh lô 79 - 1 con 1k, Tổng thanh toán: 1k x 22 = 22k. Nếu trong lô có 2 chữ số cuối là 79 thì Tiền thắng: 1k x 78 = 78k, nếu có N lần 2 chữ số cuối là 79 thì Tiền thắng là: 1k x 78 x N"),
        new(1, 0, "Lô 3 Số", "Đánh Lô 3 Số", "LÔ 3 SỐ", "Lô 3 Số", 3, 23, 770,
            "Hướng dẫn: Đánh 3 chữ số cuối trong lô 23 giải. Thắng gấp 770 lần, nếu số đó về N lần thì tính kết quả x N lần. Ví dụ: đánh lô 789 - 1 con 1k, Tổng thanh toán: 1k x 23 = 23k. Nếu trong lô có 3 chữ số cuối là 789 thì Tiền thắng: 1k x 770 = 770k, nếu có N lần 3 chữ số cuối là 789 thì Tiền thắng là: 1k x 770 x N"),
        new(2, 1, "", "Đánh 3 Càng", "3 CÀNG", "3 Càng", 3, 1, 700,
            "Hướng dẫn: Đánh 3 chữ số cuối của giải ĐB. Thắng gấp 700 lần. Ví dụ: đánh 1k cho số 879, Tổng thanh toán: 1k. Nếu giải ĐB là xx879 thì Tiền thắng: 1k x 700 = 700K"),
        new(3, 2, "Đề Đầu", "Đánh Đề Đầu", "ĐỀ ĐẦU", "Đề Đầu", 2, 4, 82,
            "Hướng dẫn: Đánh lô giải 7 ( có 4 giải, thanh toán đủ ). Thắng gấp 82 lần. Ví dụ : đánh 1k cho số 79, Tổng thanh toán: 1k x 4 =4k. Nếu trong lô giải 7 có 1 số 79 thì Tiền thắng: 1k x 82 = 82k."),
        new(4, 2, "Đề Đặc Biệt", "Đánh Đề Đặc Biệt", "ĐỀ ĐẶC BIỆT", "Đề Đặc Biệt", 2, 1, 82,
            "Hướng dẫn: Đánh 2 chữ số cuối trong giải ĐB. Thắng gấp 82 lần. Ví dụ: đánh 1k cho số 79. Tổng thanh toán: 1k. Nếu giải ĐB là xxx79 thì Tiền thắng: 1k x 82 = 82k"),
        new(5, 3, "Đầu", "Đánh Đầu", "ĐÁNH ĐẦU", "Đánh Đầu", 1, 1, 8.7f,
            "Hướng dẫn: Đánh 1 chữ số ở hàng chục của giải ĐB. Thắng gấp 8.7 lần. Ví dụ: đánh 1k cho số 7. Tổng thanh toán: 1K. Nếu giải ĐB là xxx7x thì Tiền thắng: 1k x 8.7 = 8.7k"),
        new(6, 3, "Đuôi", "Đánh Đuôi", "ĐÁNH ĐUÔI", "Đánh Đuôi", 1, 1, 8.7f,
            "Hướng dẫn: Đánh 1 chữ số cuối của giải ĐB. Thắng gấp 8.7 lần. Ví dụ: đánh 1k cho số 7. Tổng thanh toán: 1K. Nếu giải ĐB là xxxx7 thì Tiền thắng: 1k x 8.7 = 8.7k"),
    ];

    /// <summary>The smallest stake that the room takes.</summary>
    public const long MinStake = 1000;

    /// <summary>The stake passes through a 32-bit integer on its way from the slider.</summary>
    public const long MaxStake = int.MaxValue;

    /// <summary>The kind of a number on the wire; null outside 0 to 6.</summary>
    public static LotteryKind? Of(int type) => All.ElementAtOrDefault(type) is { } kind && type >= 0 ? kind : null;

    /// <summary>The short name of a number on the wire; "LÔ 2 SỐ" for one that names no kind.</summary>
    public static string ShortNameOf(int type) => (Of(type) ?? All[0]).ShortName;

    /// <summary>A bet row finds its kind again from the short name it shows; any other text is kind 0.</summary>
    public static int TypeOfShortName(string shortName) => All.FirstOrDefault(kind => kind.ShortName == shortName)?.Type ?? 0;

    /// <summary>Kinds whose win is a fraction of the stake are worked in single precision.</summary>
    bool IsFractional => Pays != MathF.Floor(Pays);

    public long UnitStake(long stake) => stake / Divisor;

    /// <summary>The win when the number comes out once. The product comes first: (stake × 78) / 22, not (stake / 22) × 78.</summary>
    public long WinForOneHit(long stake) => IsFractional ? (long)(stake * Pays) : Saturating.Multiply(stake, (long)Pays) / Divisor;

    /// <summary>The bet number as it travels: padded to the kind's digits, so "7" of a three-digit kind is "007".</summary>
    public string BetNumber(int number) => number.ToString(CultureInfo.InvariantCulture).PadLeft(Digits, '0');

    /// <summary>Whether a text from a client is a number of this kind.</summary>
    public bool IsBetNumber(string text) => text.Length == Digits && text.All(char.IsAsciiDigit);
}
