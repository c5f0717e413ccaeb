namespace Tavrell.DevServer;

/// <summary>
/// Arithmetic on amounts of money, checked before it is made: a sum or product that a long cannot hold is null, for the caller to
/// refuse, and is never wrapped. Balances, the house's book, safes, vaults, stakes, prizes and interest are all added and multiplied here.
/// </summary>
public static class Amount
{
    public static long? Sum(long first, long second)
    {
        var sum = unchecked(first + second);
        // Two amounts of one sign whose sum has the other sign went past the end.
        return ((first ^ sum) & (second ^ sum)) < 0 ? null : sum;
    }

    public static long? Sum(params ReadOnlySpan<long> amounts)
    {
        long total = 0;
        foreach (var amount in amounts)
            if (Sum(total, amount) is { } next) total = next;
            else return null;
        return total;
    }

    public static long? Product(long amount, long times) =>
        (Int128)amount * times is var product && product >= long.MinValue && product <= long.MaxValue ? (long)product : null;

    /// <summary>A share of an amount in percent, rounded toward zero.</summary>
    public static long? Percent(long amount, long percent) => Product(amount, percent) / 100;

    /// <summary>
    /// What a balance takes of some changes made together: their sum, cut to what brings the balance to the most that a long holds.
    /// A loss is left whole, for the caller to refuse when the balance cannot pay it.
    /// </summary>
    public static long Capped(long balance, params ReadOnlySpan<long> changes)
    {
        Int128 sum = 0;
        foreach (var change in changes) sum += change;
        return (long)Int128.Clamp(sum, long.MinValue, long.MaxValue - Math.Max(balance, 0));
    }

    /// <summary>Whether the sum stays within the limit; a sum past what a long holds does not.</summary>
    public static bool Within(long first, long second, long limit) => Sum(first, second) <= limit;
}
