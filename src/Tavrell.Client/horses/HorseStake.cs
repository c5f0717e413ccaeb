namespace Tavrell.Client.Horses;

/// <summary>The stake chosen in the horse room, kept for the whole run.</summary>
public sealed class HorseStake
{
    public long ChoosingBetMoney { get; set; } = 10_000;
}
