/*
 * Names the round's sounds; a dice total of 11 gives "Sounds/TaiXiuMini/Sum/11".
 */
namespace Tavrell.Client.Dice;

public static class LuckySounds
{
    public const string startSound = "Sounds/TaiXiuMini/Start";
    public const string stopSound = "Sounds/TaiXiuMini/Stop";

    public static string diceResultSound(int sum) => $"Sounds/TaiXiuMini/Sum/{sum}";
}
