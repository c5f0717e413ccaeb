using System.Globalization;
using System.Numerics;
using static System.FormattableString;

namespace Tavrell.Domain;

/// <summary>Count-down texts, colour codes and other small conversions.</summary>
public static class Ulti
{
    /// <summary>"01:05"; from one hour on the seconds are dropped and the colon stays: "01:02:", "01d 03:".</summary>
    public static string convertCountDownTimeToText(int seconds) => CountDown(seconds, secondsWithHours: false);

    public static string convertCountDownTimeToTextShowSecond(int seconds) => CountDown(seconds, secondsWithHours: true);

    /// <summary>Reads "RRGGBB" or "RRGGBBAA". A code that cannot be read gives white.</summary>
    public static Rgba ConvertHexStringToColor(string code)
    {
        var digits = code.Length == 8 ? code : code.Length >= 6 ? code[..6] + "FF" : "";
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var packed))
            packed = uint.MaxValue;
        return new Rgba(Part(24), Part(16), Part(8), Part(0));

        float Part(int shift) => (byte)(packed >> shift) / 255f;
    }

    public static Rgba ConvertPercentStringToColor(float red, float green, float blue, float alpha) => new(red, green, blue, alpha);

    public static string AddStringColor(object value, string code) => Invariant($"<color=#{code}>{value}</color>");

    public static Vector2 ConvertScreenPositonToCanvas(Vector2 point, Vector2 canvasSize, float screenWidth, float screenHeight) =>
        point / new Vector2(screenWidth, screenHeight) * canvasSize;

    public static float RandomRange(this Random random, float min, float max) => min + random.NextSingle() * (max - min);

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int RandomRange(this Random random, int min, int max) => max > min ? random.Next(min, max) : min;

    static string CountDown(int total, bool secondsWithHours)
    {
        var (days, hours, minutes, seconds) = (total / 86_400, total / 3_600 % 24, total / 60 % 60, total % 60);
        if (days >= 1)
            return Invariant($"{days:00}d {hours:00}:");
        if (hours < 1)
            return Invariant($"{minutes:00}:{seconds:00}");
        return secondsWithHours ? Invariant($"{hours:00}:{minutes:00}:{seconds:00}") : Invariant($"{hours:00}:{minutes:00}:");
    }
}

/// <summary>A colour with components from 0 to 1.</summary>
public readonly record struct Rgba(float Red, float Green, float Blue, float Alpha);
