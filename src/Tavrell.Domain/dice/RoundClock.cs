namespace Tavrell.Domain.Dice;

/// <summary>The clock of the Tai Xiu and Bau Cua rooms, which the server counts down from 24 to 0 in every round.</summary>
public static class RoundClock
{
    public const int RoundSeconds = 25;
    public const int BettingCloses = 2;
    public const int BettingOpens = BettingCloses + TaiXiuConst.ROUND_TIME;

    /// <summary>Seconds until betting next closes; more than a betting window means that it has not opened yet.</summary>
    public static int TimeLeft(int clock) => (clock is 0 or 1 ? clock + RoundSeconds : clock) - BettingCloses;
}
