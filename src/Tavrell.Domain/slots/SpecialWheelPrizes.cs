namespace Tavrell.Domain.Slots;

/// <summary>One prize of the special wheel: gems, or a phone card of a face value in dong.</summary>
public sealed record SpecialWheelPrize(int Gems, long CardValue)
{
    public bool IsCard => CardValue > 0;
}

/// <summary>The special wheel's eighteen prizes by sector; sector i lies 20i degrees counter-clockwise of sector 0.</summary>
public static class SpecialWheelPrizes
{
    public const string CardCarrier = "Viettel";

    public static readonly SpecialWheelPrize[] Table =
    [
        new(5, 0), new(0, 10_000), new(1, 0), new(2, 0), new(10, 0), new(1, 0), new(0, 20_000), new(2, 0), new(5, 0),
        new(20, 0), new(1, 0), new(2, 0), new(0, 50_000), new(5, 0), new(1, 0), new(50, 0), new(2, 0), new(10, 0),
    ];
}
