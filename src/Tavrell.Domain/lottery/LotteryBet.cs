namespace Tavrell.Domain.Lottery;

/// <summary>One bet as the room reports it. The outcome is there once the day's draw is made.</summary>
public sealed record LotteryBet(int Type, string BetNumber, long BetMoney, LotteryOutcome? Outcome = null);

/// <param name="Count">How many times the number came out.</param>
public sealed record LotteryOutcome(bool IsWin, long BetMoneyResult, int Count);

/// <summary>The player's bets of today: the answer to "1507".</summary>
public sealed record TodayBets(int ResultIndex, IReadOnlyList<LotteryBet> ResultBet);

/// <summary>One bet of the last ten days. A win below 0 is a day not yet drawn.</summary>
public sealed record PastLotteryBet(string Date, int Type, string BetNumber, long BetMoney, long BetMoneyResult);
