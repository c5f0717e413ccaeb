namespace Tavrell.Domain.Slots;

/// <summary>One prize of the free wheel, as its face shows it.</summary>
public sealed record FreeWheelPrize(long Value, string Unit);

/// <summary>The free wheel's eight prizes by their number 1 to 8, which is how the server names them.</summary>
public static class FreeWheelPrizes
{
    public const string Chip = "Chip", Gold = "Gold", VipPoint = "Điểm VIP";

    public static readonly FreeWheelPrize[] Table =
    [
        new(5_000, Chip), new(10, Gold), new(20_000, Chip), new(5, VipPoint),
        new(50_000, Chip), new(50, Gold), new(100_000, Chip), new(20, VipPoint),
    ];

    public static FreeWheelPrize Of(int prize) => Table[prize - 1];
}
