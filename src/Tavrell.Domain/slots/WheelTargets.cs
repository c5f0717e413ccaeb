namespace Tavrell.Domain.Slots;

/// <summary>
/// Where each wheel's face is sent for a winning sector: an absolute angle in degrees, counter-clockwise positive, many turns
/// away. The face goes the whole way there, never the shortest arc, and comes to rest at the target modulo 360.
/// Whole numbers are drawn with both bounds included.
/// </summary>
public static class WheelTargets
{
    public const int PirateSectors = 12, SpecialSectors = 18, FreeSectors = 8, RingCells = 24;

    /// <summary>Sector i lies 30i degrees clockwise from sector 0; rests within 10 degrees of 30i.</summary>
    public static float Pirate(int sector, Random random)
    {
        int a = random.Next(-10, 10), b = random.Next(10, 16);
        return 30 * sector + 360 * (b - 1) - a;
    }

    /// <summary>Sector i lies 20i degrees counter-clockwise from sector 0; rests within 6 degrees of -20i.</summary>
    public static float Special(int sector, Random random)
    {
        int a = random.Next(-6, 6), b = random.Next(20, 26);
        return a - 20 * sector - 360 * b + 360;
    }

    /// <summary>Prize k (1 to 8) spans 45(k - 2) to 45(k - 1) degrees clockwise from the pointer; rests anywhere in it.</summary>
    public static float Free(int prize, Random random)
    {
        var i = prize - 1;
        int r = random.Next(45 * (i - 1), 45 * i), a = random.Next(18, 22);
        return r - 360 * a - 360;
    }

    /// <summary>The fruit ring's pointer for cell 0 to 23: about nineteen turns clockwise, resting at 352 - 15 × cell.</summary>
    public static float Ring(int cell) => 15 * (23 - cell) - 7193;

    /// <summary>An angle read back in 0 to 360, as the face shows it.</summary>
    public static float Resting(float degrees) => (degrees % 360 + 360) % 360;
}
