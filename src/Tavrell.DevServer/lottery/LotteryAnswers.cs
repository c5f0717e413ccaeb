/*
 * Turns lottery bets and number counts into the packets that LotteryRoom sends, keeping no state
 * of its own. Keys are left out where there is nothing to tell, so a missing key carries meaning.
 */
using Tavrell.Domain.Lottery;

namespace Tavrell.DevServer.Lottery;

/// <summary>The room's answers that carry lists.</summary>
static class LotteryAnswers
{
    public static GamePacket Today(TodayBets today)
    {
        var answer = new GamePacket(CommandKey.ResultBet).Put(LotteryKey.ResultIndex, today.ResultIndex);
        // Without a bet today the packet holds only the result index, with no empty list beside
        // it.
        if (today.ResultIndex != LotteryKey.NoBet) answer.param[LotteryKey.ResultBet] = new DataArray(today.ResultBet.Select(Bet));
        return answer;
    }

    public static GamePacket History(IEnumerable<PastLotteryBet> bets)
    {
        var answer = new GamePacket(CommandKey.LotteryHistory);
        // The rows keep the order they come in, newest first from LotteryBook.Since, which gives
        // -1 as the result of a bet not yet settled.
        answer.param[LotteryKey.LotteryHistory] = new DataArray(bets.Select(bet => new DataObject
        {
            [LotteryKey.Date] = bet.Date,
            [LotteryKey.Type] = bet.Type,
            [LotteryKey.BetNumber] = bet.BetNumber,
            [LotteryKey.BetMoney] = bet.BetMoney,
            [LotteryKey.BetMoneyResult] = bet.BetMoneyResult,
        }));
        return answer;
    }

    /// <summary>A statistics list, laid out flat: number, count, number, count.</summary>
    public static GamePacket Numbers(string command, IEnumerable<(string Number, long Count)> counts) => new GamePacket(command)
        .Put(LotteryKey.Numbers, counts.SelectMany(count => new[] { count.Number, count.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) }).ToArray());

    static DataObject Bet(LotteryBet bet)
    {
        var entry = new DataObject { [LotteryKey.Type] = bet.Type, [LotteryKey.BetNumber] = bet.BetNumber, [LotteryKey.BetMoney] = bet.BetMoney };
        // Outcome is null until the bet is settled, and then the three result keys are absent. A
        // settled loss still has an outcome, so it carries all three, with IsWin false and 0 for
        // the money and the count.
        if (bet.Outcome is { } outcome)
            (entry[LotteryKey.IsWin], entry[LotteryKey.BetMoneyResult], entry[LotteryKey.Count]) = (outcome.IsWin, outcome.BetMoneyResult, outcome.Count);
        return entry;
    }
}
