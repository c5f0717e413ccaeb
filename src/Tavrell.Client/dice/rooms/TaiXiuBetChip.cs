namespace Tavrell.Client.Dice;

/// <summary>A chip on the mat of either room.</summary>
public sealed class TaiXiuBetChip(long amount, bool isBot) : ValueChip(amount, diameter: 72, muted: isBot)
{
    /// <summary>Invented by the client; it stands for no money.</summary>
    public bool isBot { get; } = isBot;

    /// <summary>Staked by the player.</summary>
    public bool IsOwn { get; init; }
}
