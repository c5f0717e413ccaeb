/*
 * Checks that arithmetic on amounts clamps to the range of its type instead of wrapping, both for
 * single operations and for sums over a sequence.
 */
namespace Tavrell.Domain.Tests;

public sealed class SaturatingTests
{
    const long Most = long.MaxValue, Least = long.MinValue;

    [Theory]
    [InlineData(Most, 1, Most, Most - 1, Most)]
    [InlineData(Least, -1, Least, Least + 1, Most)]
    [InlineData(Most, Least, -1, Most, Least)]
    [InlineData(3_000_000_000, 4_000_000_000, 7_000_000_000, -1_000_000_000, Most)]
    [InlineData(-5, 7, 2, -12, -35)]
    public void Amounts_stop_at_the_ends_of_a_long(long first, long second, long sum, long difference, long product) =>
        Assert.Equal((sum, difference, product),
            (Saturating.Add(first, second), Saturating.Subtract(first, second), Saturating.Multiply(first, second)));

    [Fact]
    public void A_sum_is_held_whole_on_the_way_so_its_order_does_not_matter()
    {
        Assert.Equal(Most, new[] { Most, Most, 5 }.SaturatingSum());
        // Clamping after each step would give Most, then Most, then 0; only a wider running total
        // reaches 5.
        Assert.Equal(5, new[] { Most, 5, Least + 1 }.SaturatingSum());
        // A sequence of ints is clamped to the range of int, not of long.
        Assert.Equal(int.MaxValue, new[] { int.MaxValue, 1 }.SaturatingSum());
        Assert.Equal(Least, new[] { "a", "b" }.SaturatingSum(_ => Least));
        Assert.Equal(0, Array.Empty<long>().SaturatingSum());
    }
}
