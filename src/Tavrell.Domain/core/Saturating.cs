namespace Tavrell.Domain;

/// <summary>
/// Arithmetic on numbers that came from a server. A result past what a long or an int holds stops at that end: it neither throws,
/// which would end whatever was showing it, nor wraps round to the other sign. The server refuses such sums before it makes them;
/// the client only shows them, and a damaged answer must cost no more than a wrong figure.
/// </summary>
public static class Saturating
{
    public static long Add(long first, long second) => long.CreateSaturating((Int128)first + second);

    public static long Subtract(long first, long second) => long.CreateSaturating((Int128)first - second);

    public static long Multiply(long first, long second) => long.CreateSaturating((Int128)first * second);

    public static int Add(int first, int second) => int.CreateSaturating((long)first + second);

    extension(IEnumerable<long> amounts)
    {
        /// <summary>The sum, held whole on the way, so that the order of the amounts does not matter.</summary>
        public long SaturatingSum()
        {
            Int128 sum = 0;
            foreach (var amount in amounts) sum += amount;
            return long.CreateSaturating(sum);
        }
    }

    extension(IEnumerable<int> counts)
    {
        public int SaturatingSum() => int.CreateSaturating(counts.Select(count => (long)count).SaturatingSum());
    }

    extension<T>(IEnumerable<T> items)
    {
        public long SaturatingSum(Func<T, long> amount) => items.Select(amount).SaturatingSum();

        public int SaturatingSum(Func<T, int> count) => items.Select(count).SaturatingSum();
    }
}
