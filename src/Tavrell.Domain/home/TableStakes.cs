/*
 * Computes a table stake from a chip balance, a raise or a slider index, without state.
 */
namespace Tavrell.Domain.Home;

/// <summary>The stakes that a player can ask for when creating a table.</summary>
public static class TableStakes
{
    public const int Lowest = 50_000;
    public const int Highest = 1_000_000_000;
    public const int LastSliderPosition = 98;

    /// <summary>
    /// Bounds are exclusive: exactly 50,000,000 chips still gives Lowest.
    /// </summary>
    public static int DefaultFor(long chips) => chips switch
    {
        > 5_000_000_000 => 100_000_000,
        > 500_000_000 => 10_000_000,
        > 50_000_000 => 1_000_000,
        _ => Lowest,
    };

    /// <summary>
    /// Sums as long, so int cannot overflow before the cap at Highest applies.
    /// </summary>
    public static int Add(int stake, int amount) => (int)Math.Min((long)stake + amount, Highest);

    /// <summary>
    /// Past the fixed steps it is linear: 5 gives 15,450,000, 97 gives 97,330,000.
    /// </summary>
    public static int AtSliderPosition(int index) => index switch
    {
        <= 0 => 100_000,
        1 => 500_000,
        2 => 1_000_000,
        3 => 5_000_000,
        4 => 10_000_000,
        < LastSliderPosition => 11_000_000 + 890_000 * index,
        _ => 100_000_000,
    };
}
