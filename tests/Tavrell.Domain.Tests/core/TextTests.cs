/*
 * Pins the display texts for money, VIP points, count-downs and colour codes. The money and point
 * tests first install a culture with unusual separators, so a formatter that falls back on the
 * current culture fails.
 */
using System.Globalization;

namespace Tavrell.Domain.Tests;

public sealed class TextTests
{
    /// <summary>
    /// The signed form shortens only from +1,000,000 upwards and leaves negatives in full, while
    /// the brief form turns -1,234,567 into -1234.57K. The unit is chosen before rounding, which is
    /// why 999,999 reads 1000K and not 1M. A halfway case in millions ends on an even digit: 1.125
    /// gives 1.12 and 1.375 gives 1.38.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0K", "")]
    [InlineData(-4, "-4", "0K", "-4")]
    [InlineData(5, "+5", "0K", "5")]
    [InlineData(500, "+500", "0.5K", "500")]
    [InlineData(999, "+999", "1K", "999")]
    [InlineData(1_500, "+1,500", "1.5K", "1.500")]
    [InlineData(12_345, "+12,345", "12.35K", "12.345")]
    [InlineData(999_999, "+999,999", "1000K", "999.999")]
    [InlineData(1_000_000, "+1M", "1M", "1.000.000")]
    [InlineData(1_125_000, "+1.12M", "1.12M", "1.125.000")]
    [InlineData(1_234_567, "+1.23M", "1.23M", "1.234.567")]
    [InlineData(1_375_000, "+1.38M", "1.38M", "1.375.000")]
    [InlineData(12_500_000, "+12.5M", "12.5M", "12.500.000")]
    [InlineData(999_999_999, "+1000M", "1000M", "999.999.999")]
    [InlineData(1_000_000_000, "+1B", "1B", "1.000.000.000")]
    [InlineData(1_234_567_890, "+1.23B", "1.23B", "1.234.567.890")]
    [InlineData(-5_000, "-5,000", "-5K", "-5.000")]
    [InlineData(-1_234_567, "-1,234,567", "-1234.57K", "-1.234.567")]
    public void Money_reads_the_same_in_every_culture(long amount, string signed, string brief, string vietnamese)
    {
        // The invariant culture is copied with its decimal and group separators changed, so the
        // expected commas and points can only come from the formatters themselves.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = " " } };

        Assert.Equal(signed, Utilities.GetStringMoneyByLong(amount, getSign: true));
        // Without getSign only the plus disappears; a minus is kept.
        Assert.Equal(signed.TrimStart('+'), Utilities.GetStringMoneyByLong(amount));
        Assert.Equal(brief, Utilities.GetStringMoneyByLongBigSmall(amount));
        Assert.Equal(vietnamese, Utilities.FormatVietnamCurrency(amount));
    }

    [Theory]
    [InlineData(0, false, "0")]
    [InlineData(0, true, "0")]
    [InlineData(-5_000, true, "-5,000")]
    [InlineData(1_234_567_890, true, "+1,234,567,890")]
    [InlineData(1_234_567_890, false, "1,234,567,890")]
    public void Vip_points_are_never_shortened(long points, bool getSign, string text)
    {
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberGroupSeparator = "." } };

        Assert.Equal(text, Utilities.GetStringVipPointByLong(points, getSign));
    }

    /// <summary>
    /// From one hour on, the plain form drops the seconds but keeps the colon before them; from one
    /// day on, both forms stop after the hours. 90,061 seconds is 1 day, 1 hour, 1 minute and 1
    /// second and reads "01d 01:".
    /// </summary>
    [Theory]
    [InlineData(0, "00:00", "00:00")]
    [InlineData(65, "01:05", "01:05")]
    [InlineData(3_599, "59:59", "59:59")]
    [InlineData(3_600, "01:00:", "01:00:00")]
    [InlineData(3_725, "01:02:", "01:02:05")]
    [InlineData(86_399, "23:59:", "23:59:59")]
    [InlineData(86_400, "01d 00:", "01d 00:")]
    [InlineData(90_061, "01d 01:", "01d 01:")]
    [InlineData(1_000_000, "11d 13:", "11d 13:")]
    public void Count_downs_drop_their_smallest_parts(int seconds, string plain, string withSeconds)
    {
        Assert.Equal(plain, Ulti.convertCountDownTimeToText(seconds));
        Assert.Equal(withSeconds, Ulti.convertCountDownTimeToTextShowSecond(seconds));
    }

    /// <summary>
    /// The eighth digit decides: "FF000080" has alpha 0x80 = 128, while the seven-digit "FF00008"
    /// still reads as red but opaque. A text that is no colour gives opaque white.
    /// </summary>
    [Theory]
    [InlineData("FF000080", 0, 128)]
    [InlineData("ff0000", 0, 255)]
    [InlineData("FF00008", 0, 255)]
    [InlineData("red", 1, 255)]
    public void Only_an_eight_digit_colour_code_has_alpha(string code, float greenAndBlue, int alpha) =>
        Assert.Equal(new Rgba(1, greenAndBlue, greenAndBlue, alpha / 255f), Ulti.ConvertHexStringToColor(code));
}
