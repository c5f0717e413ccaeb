namespace Tavrell.Domain.Dice;

public enum LuckyRefusal
{
    Unreadable = 0,
    NotEnoughMoney = 1,
    RoundNotStarted = 2,
}

/// <summary>The small Tai Xiu game: two sides that play against each other for one pot.</summary>
public static class LuckyRules
{
    public const long MinStake = 1_000;
    public const long MaxPerSide = 10_000_000_000;

    /// <summary>The house's share of what a winner takes from the other side.</summary>
    public const int FeePercent = 2;

    /// <summary>The phase value of betting; any other value is the wait.</summary>
    public const int BettingPhase = 1, WaitingPhase = 2;

    /// <summary>Results in the strip under the dice, and in the trend panel.</summary>
    public const int StripLength = 15, TrendLength = 100;

    public const char XiuMark = '1', TaiMark = '0';

    public static LuckySide Winner(DiceRoll roll) => roll.IsBig ? LuckySide.Tai : LuckySide.Xiu;

    /// <summary>The heavier side plays only for what the lighter one holds: its surplus goes back to its players pro rata.</summary>
    /// <returns>The part of the stake that did not play, and what the rest paid.</returns>
    public static (long Refund, long Gain) Settle(long stake, long ownPot, long otherPot, bool won)
    {
        var matched = ownPot <= otherPot ? stake : (long)((Int128)stake * otherPot / ownPot);
        return (stake - matched, won ? matched + matched * (100 - FeePercent) / 100 : 0);
    }
}
