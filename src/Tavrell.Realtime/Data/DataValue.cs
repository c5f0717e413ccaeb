namespace Tavrell.Realtime;

/// <summary>The value types that the wire carries.</summary>
static class DataValue
{
    // Compared exactly: the runtime would let a uint[] or an array of enums pass an "is int[]" test.
    static readonly HashSet<Type> Flat =
    [
        typeof(bool), typeof(byte), typeof(short), typeof(int), typeof(long), typeof(float), typeof(double), typeof(string),
        typeof(bool[]), typeof(short[]), typeof(int[]), typeof(long[]), typeof(float[]), typeof(double[]), typeof(string[]),
    ];

    public static bool IsFlat(object value) => Flat.Contains(value.GetType());

    public static object Checked(object value) => IsFlat(value) || value is DataObject or DataArray
        ? value
        : throw new ArgumentException($"The wire cannot carry a {value.GetType().Name}.", nameof(value));
}
