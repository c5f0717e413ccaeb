namespace Tavrell.DevServer.XiToLieng;

/// <summary>One player's part in a hand of a betting game.</summary>
/// <param name="cards">The whole hand, drawn at the start; the game shows it card by card.</param>
public sealed class Bettor(Player player, int[] cards)
{
    public Player Player => player;

    public int Id => player.Id;

    public int[] Cards => cards;

    /// <summary>Everything put into the pot, the stake included.</summary>
    public long Paid { get; set; }

    public bool HasFolded { get; set; }

    public bool IsAllIn { get; set; }

    public bool CanAct => !HasFolded && !IsAllIn;

    /// <summary>The most that <see cref="Paid"/> can come to.</summary>
    public long Reach => IsAllIn ? Paid : Amount.Sum(Paid, player.Chips) ?? long.MaxValue;
}
