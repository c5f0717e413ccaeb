namespace Tavrell.Domain;

/// <summary>The fixed VIP ladder by which the seats of a table rank other players.</summary>
public static class VipLevels
{
    /// <summary>The points at which levels 1 to 15 start.</summary>
    public static readonly IReadOnlyList<long> Thresholds =
    [
        10_000, 50_000, 100_000, 500_000, 2_000_000, 4_000_000, 6_000_000, 12_000_000, 20_000_000, 35_000_000, 55_000_000,
        75_000_000, 135_000_000, 175_000_000, 200_000_000,
    ];

    public static int Of(long points) => Thresholds.Count(start => points >= start);
}
