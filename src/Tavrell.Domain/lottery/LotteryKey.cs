namespace Tavrell.Domain.Lottery;

/// <summary>The keys of the lottery room's messages, spelt as they travel.</summary>
public static class LotteryKey
{
    public const string Type = "Type";
    public const string BetNumber = "BetNumber";
    public const string BetMoney = "BetMoney";
    public const string ResultIndex = "ResultIndex";
    public const string ResultBet = "ResultBet";
    public const string IsWin = "isWin";
    public const string BetMoneyResult = "BetMoneyResult";
    public const string Count = "Count";
    public const string LotteryHistory = "LotteryHistory";
    public const string Date = "Date";
    public const string Numbers = "numbers";

    /// <summary>The answers to a bet.</summary>
    public const int Accepted = 1, NotEnoughChips = -1, Invalid = -2, BelowMinimum = -3;

    /// <summary>"ResultIndex": no bet today, bets waiting for the draw, the draw made.</summary>
    public const int NoBet = 0, Waiting = 1, Drawn = 2;
}
