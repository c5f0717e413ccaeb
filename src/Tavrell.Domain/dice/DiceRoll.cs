/*
 * Holds three dice as an immutable value, with the tests that the boards and LuckyRules settle by,
 * and turns them into separated text and back.
 */
namespace Tavrell.Domain.Dice;

public readonly record struct DiceRoll(int First, int Second, int Third)
{
    public const int Sides = 6;

    /// <summary>Between the dice in a text of the Tai Xiu and Bau Cua rooms, and in one of the small game.</summary>
    public const char RoomSeparator = '_', LuckySeparator = '#';

    public int[] Faces => [First, Second, Third];

    public int Sum => First + Second + Third;

    public bool IsTriple => First == Second && Second == Third;

    /// <summary>
    /// Big starts at 11, so a sum of 10 is small. Triples count too: 4, 4, 4 is big here, and
    /// TaiXiuBoard excludes triples itself.
    /// </summary>
    public bool IsBig => Sum > 10;

    public int Count(int face) => Faces.Count(shown => shown == face);

    /// <summary>
    /// The upper bound of Next is exclusive, hence the + 1 that lets a 6 come up.
    /// </summary>
    public static int RandomFace(Random random) => random.Next(1, Sides + 1);

    public static DiceRoll Throw(Random random) => new(RandomFace(random), RandomFace(random), RandomFace(random));

    public static DiceRoll? Parse(string? text, char separator)
    {
        var fields = new PackedFields(text, separator);
        var roll = new DiceRoll(fields.Int(0), fields.Int(1), fields.Int(2));
        // With '_', "3_5_6" gives a roll, while "3_7_1" gives null because 7 is above Sides.
        return roll.Faces.All(face => face is >= 1 and <= Sides) ? roll : null;
    }

    public string Pack(char separator) => Packed.Join(separator, First, Second, Third);
}
