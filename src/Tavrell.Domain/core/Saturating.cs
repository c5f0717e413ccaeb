using System.Numerics;

namespace Tavrell.Domain;

/// <summary>
/// Arithmetic on numbers that came from a server. A result past what a long or an int holds stops at that end: it neither throws,
/// which would end whatever was showing it, nor wraps round to the other sign. The server refuses such sums before it makes them;
/// the client only shows them, and a damaged answer must cost no more than a wrong figure.
/// </summary>
public static class Saturating
{
    public static T Add<T>(T first, T second) where T : IBinaryInteger<T> => T.CreateSaturating(Whole(first) + Whole(second));

    public static T Subtract<T>(T first, T second) where T : IBinaryInteger<T> => T.CreateSaturating(Whole(first) - Whole(second));

    public static T Multiply<T>(T first, T second) where T : IBinaryInteger<T> => T.CreateSaturating(Whole(first) * Whole(second));

    extension<T>(IEnumerable<T> numbers) where T : IBinaryInteger<T>
    {
        /// <summary>The sum, held whole on the way, so that the order of the numbers does not matter.</summary>
        public T SaturatingSum()
        {
            Int128 sum = 0;
            foreach (var number in numbers) sum += Whole(number);
            return T.CreateSaturating(sum);
        }
    }

    extension<TItem>(IEnumerable<TItem> items)
    {
        public TNumber SaturatingSum<TNumber>(Func<TItem, TNumber> number) where TNumber : IBinaryInteger<TNumber> =>
            items.Select(number).SaturatingSum();
    }

    // Every number of the wire is at most 64 bits wide, so two of them, or a list of them, cannot pass what this holds.
    static Int128 Whole<T>(T number) where T : IBinaryInteger<T> => Int128.CreateTruncating(number);
}
