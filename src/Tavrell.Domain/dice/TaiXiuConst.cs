namespace Tavrell.Domain.Dice;

public static class TaiXiuConst
{
    /// <summary>Seconds of a betting window.</summary>
    public const int ROUND_TIME = 15, ROUND_TIME_BAUCUA = 15;

    /// <summary>Seconds from a Tai Xiu result to the next betting window.</summary>
    public const int BREAK_TIME = 8;

    // Bet kinds as the client numbers them. On the wire a sum bet is its sum plus 10: see TXUtil.ToServerBetType.
    public const int XIU = -1, TAI = 0;
    public const int CONTAIN_1 = 1, CONTAIN_2 = 2, CONTAIN_3 = 3, CONTAIN_4 = 4, CONTAIN_5 = 5, CONTAIN_6 = 6;
    public const int TOTAL_4 = 7, TOTAL_5 = 8, TOTAL_6 = 9, TOTAL_7 = 10, TOTAL_8 = 11, TOTAL_9 = 12, TOTAL_10 = 13;
    public const int TOTAL_11 = 14, TOTAL_12 = 15, TOTAL_13 = 16, TOTAL_14 = 17, TOTAL_15 = 18, TOTAL_16 = 19, TOTAL_17 = 20;

    public const long BET_MONEY_1 = 1_000, BET_MONEY_2 = 5_000, BET_MONEY_3 = 10_000, BET_MONEY_4 = 100_000;
    public const long BET_MONEY_5 = 500_000, BET_MONEY_6 = 1_000_000, BET_MONEY_7 = 2_000_000, BET_MONEY_8 = 5_000_000;
    public const long BET_MONEY_9 = 10_000_000, BET_MONEY_10 = 100_000_000, BET_MONEY_11 = 500_000_000;
}
