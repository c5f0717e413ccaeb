/*
 * Draws one die as a picture whose sprite follows its Face, set singly, at random or from a whole
 * roll.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

public sealed class Die : Picture
{
    readonly DiceSprites sprites;

    /// <summary>
    /// Assignment runs from left to right: sprites must be set before Face, whose setter reads it.
    /// </summary>
    public Die(DiceSprites sprites, float side, int face = 1) => (this.sprites, Size, Face) = (sprites, new Vector2(side), face);

    /// <summary>From 1 to 6.</summary>
    public int Face
    {
        get;
        set => (field, Sprite) = (value, sprites.Get(value - 1));
    }

    public void ShowRandomFace() => Face = DiceRoll.RandomFace(Stage.Random);

    public static void Show(IEnumerable<Die> dice, DiceRoll roll)
    {
        // Dice and faces pair up by position, and Zip stops at the shorter of the two.
        foreach (var (die, face) in dice.Zip(roll.Faces))
            die.Face = face;
    }
}
