namespace Tavrell.Domain.Slots;

/// <summary>
/// The fruit machine's eight slots, numbered 1 to 8 as the bet text and the answers carry them, and its ring of 24 cells.
/// </summary>
public static class BarSlots
{
    public const int Count = 8, Cells = 24, DegreesPerCell = 15;
    public const int NoSlot = 0;

    /// <summary>The keys of the rates and ratios, by slot 1 to 8.</summary>
    public static readonly string[] Keys = ["tao", "cam", "le", "chuong", "dua", "sao", "77", "bar"];

    /// <summary>Which slot each cell of the ring shows; 0 is a lucky cell. Cell i is centred 15i + 7.5 degrees clockwise of the top.</summary>
    public static readonly int[] Ring = [8, 1, 2, 5, 1, 3, 0, 4, 1, 6, 2, 7, 8, 1, 3, 5, 1, 4, 0, 2, 6, 1, 3, 7];

    public static bool IsLucky(int cell) => cell is 6 or 18;

    /// <summary>The cell whose light is on at a pointer angle read in 0 to 360, or -1 on a boundary.</summary>
    public static int CellAt(float angle)
    {
        for (var cell = 0; cell < Cells; cell++)
        {
            float upper = 360 - DegreesPerCell * cell, lower = upper - DegreesPerCell;
            if (angle > lower && angle < upper) return cell;
        }
        return -1;
    }

    /// <summary>The staked slots in ascending order, "slot:count" joined by commas, without the empty ones: 1:3,4:2.</summary>
    public static string BetItems(IReadOnlyList<int> bets) =>
        string.Join(',', bets.Index().Where(bet => bet.Item > 0).Select(bet => $"{bet.Index + 1}:{bet.Item}"));

    /// <summary>The counts by slot of a bet text, or null when it names a slot twice, an unknown slot or a count below 1.</summary>
    public static int[]? ReadBetItems(string text)
    {
        var bets = new int[Count];
        foreach (var pair in text.Split(','))
        {
            var parts = pair.Split(':');
            var (slot, count) = parts.Length == 2 ? (Packed.ToInt(parts[0]) ?? 0, Packed.ToInt(parts[1]) ?? 0) : (0, 0);
            if (slot is < 1 or > Count || count < 1 || bets[slot - 1] != 0) return null;
            bets[slot - 1] = count;
        }
        return bets;
    }
}
