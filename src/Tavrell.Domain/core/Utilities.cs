using static System.Globalization.CultureInfo;

namespace Tavrell.Domain;

/// <summary>Money texts. They never follow the machine's culture.</summary>
public static class Utilities
{
    public const long BILLION = 1_000_000_000;
    public const long MILLION = 1_000_000;
    public const long THOUNSAND = 1_000;

    /// <summary>"12,345" up to 999,999, then "1.23M" or "1.23B".</summary>
    public static string GetStringMoneyByLong(long amount, bool getSign = false) =>
        amount < MILLION ? GetStringVipPointByLong(amount, getSign) : Sign(amount, getSign) + GetStringMoneyByLongBigSmall(amount);

    /// <summary>A hand's result, where nothing counts as a gain: "+1.23M", "+0", "-1,234,567".</summary>
    public static string ChangeText(long amount) => (amount < 0 ? "" : "+") + GetStringMoneyByLong(amount);

    /// <summary>Always short: "0.5K", "1.23M", "1B".</summary>
    public static string GetStringMoneyByLongBigSmall(long amount) => amount switch
    {
        < MILLION => Shorten(amount, THOUNSAND) + "K",
        < BILLION => Shorten(amount, MILLION) + "M",
        _ => Shorten(amount, BILLION) + "B",
    };

    /// <summary>Never short: "1,234,567".</summary>
    public static string GetStringVipPointByLong(long amount, bool getSign = false) =>
        Sign(amount, getSign) + amount.ToString("#,##0", InvariantCulture);

    /// <summary>"1.234.567"; zero is the empty text.</summary>
    public static string FormatVietnamCurrency(long amount) => ((double)amount).ToString("#,###", InvariantCulture).Replace(',', '.');

    static string Sign(long amount, bool getSign) => getSign && amount > 0 ? "+" : "";

    // The division is in single precision on purpose: 12,345 reads 12.35K.
    static string Shorten(long amount, long unit)
    {
        double quotient = (float)amount / unit;
        var rounded = Math.Round(quotient * 100, MidpointRounding.ToEven) / 100;
        return rounded == 0 ? "0" : rounded.ToString(InvariantCulture);
    }
}
