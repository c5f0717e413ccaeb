using System.Globalization;

namespace Tavrell.Domain;

/// <summary>Reads and writes the separator-packed texts of the protocol. Nothing here throws on bad input or follows a culture.</summary>
public static class Packed
{
    public static int? ToInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static long? ToLong(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static double? ToDouble(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) ? value : null;

    /// <summary>The pieces of a list; an empty or absent text has none.</summary>
    public static string[] Split(string? text, char separator) => string.IsNullOrEmpty(text) ? [] : text.Split(separator);

    /// <summary>Every piece parsed, or null when one of them cannot be.</summary>
    public static List<T>? List<T>(string? text, char separator, Func<string, T?> parse) where T : class
    {
        var pieces = Split(text, separator);
        var items = pieces.Select(parse).OfType<T>().ToList();
        return items.Count == pieces.Length ? items : null;
    }

    /// <inheritdoc cref="List{T}"/>
    public static int[]? Ints(string? text, char separator) => Values(text, separator, ToInt);

    /// <inheritdoc cref="List{T}"/>
    public static long[]? Longs(string? text, char separator) => Values(text, separator, ToLong);

    /// <summary>Writes one record's fields.</summary>
    public static string Join(char separator, params ReadOnlySpan<object?> fields) => JoinList(separator, fields.ToArray());

    public static string JoinList<T>(char separator, IEnumerable<T> items) => string.Join(separator, items.Select(item => Write(item)));

    /// <summary>A value as the protocol writes it: a flag is "1" or "0", an enumeration member its number.</summary>
    public static string Write(object? value) => value switch
    {
        bool flag => flag ? "1" : "0",
        Enum member => member.ToString("D"),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    static T[]? Values<T>(string? text, char separator, Func<string, T?> parse) where T : struct
    {
        var pieces = Split(text, separator);
        var values = pieces.Select(parse).OfType<T>().ToArray();
        return values.Length == pieces.Length ? values : null;
    }
}

/// <summary>
/// The fields of one packed record, by position. A missing or unreadable field reads as 0 or "" and clears <see cref="Ok"/>,
/// so a parser reads everything first and checks once.
/// </summary>
public sealed class PackedFields(string? text, char separator)
{
    readonly string[] fields = Packed.Split(text, separator);

    public bool Ok { get; private set; } = true;

    public int Count => fields.Length;

    public string Text(int index) => Optional(index) ?? Fail("");

    public int Int(int index) => Packed.ToInt(Optional(index)) ?? Fail(0);

    public long Long(int index) => Packed.ToLong(Optional(index)) ?? Fail(0L);

    public double Double(int index) => Packed.ToDouble(Optional(index)) ?? Fail(0d);

    /// <summary>
    /// A decimal number truncated toward zero. Plain digits are read exactly, which a double would not do near the end of a long;
    /// a fraction or an exponent goes through a double, whose conversion stops at the ends of a long.
    /// </summary>
    public long Truncated(int index) =>
        Packed.ToLong(Optional(index)) ?? (Packed.ToDouble(Optional(index)) is { } value ? (long)value : Fail(0L));

    /// <summary>True only for exactly "1".</summary>
    public bool Flag(int index) => Text(index) == "1";

    public int[] Ints(int index, char innerSeparator) => Packed.Ints(Text(index), innerSeparator) ?? Fail<int[]>([]);

    /// <summary>The field, or null when the record is shorter; its absence is no fault.</summary>
    public string? Optional(int index) => fields.ElementAtOrDefault(index);

    /// <summary>The record built from these fields, or null when one of them could not be read.</summary>
    public T? IfOk<T>(T record) where T : class => Ok ? record : null;

    T Fail<T>(T fallback)
    {
        Ok = false;
        return fallback;
    }
}
