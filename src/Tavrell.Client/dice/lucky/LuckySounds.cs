namespace Tavrell.Client.Dice;

public static class LuckySounds
{
    public const string Start = "Sounds/TaiXiuMini/Start";
    public const string Stop = "Sounds/TaiXiuMini/Stop";

    public static string Sum(int sum) => $"Sounds/TaiXiuMini/Sum/{sum}";
}
