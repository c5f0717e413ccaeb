/*
 * Gathers the stakes of a round, one share per account and side, and works out each share's refund
 * and gain once the winning side is known. Add fills the pot, the totals are summed afresh from
 * the shares on each read, and Settle returns settled copies while the pot keeps its own shares
 * unchanged.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.DevServer.Dice;

/// <summary>All that one player has on one side, and once the dice have fallen what became of it.</summary>
public sealed record LuckyShare(string AccountId, bool IsComputer, LuckySide Side, long Stake, long Refund = 0, long Gain = 0);

/// <summary>The stakes of one round of the small game.</summary>
sealed class LuckyPot
{
    readonly Dictionary<(string AccountId, LuckySide Side), LuckyShare> shares = [];

    public bool HasPeople => shares.Values.Any(share => !share.IsComputer);

    public LuckyBet Totals => PerSide(shares.Values, share => share.Stake);

    /// <summary>
    /// Counts shares, so an account that staked on both sides counts once on each.
    /// </summary>
    public LuckyBet Players => PerSide(shares.Values, _ => 1);

    public LuckyBet StakesOf(Player player) =>
        PerSide(shares.Values.Where(share => share.AccountId == player.AccountId), share => share.Stake);

    public static LuckyBet PerSide(IEnumerable<LuckyShare> shares, Func<LuckyShare, long> value) =>
        new(shares.Where(share => share.Side == LuckySide.Tai).Sum(value), shares.Where(share => share.Side == LuckySide.Xiu).Sum(value));

    public void Add(Player player, LuckySide side, long amount)
    {
        // Stakes on the same side add up: 5,000 and then 10,000 leave one share of 15,000.
        var earlier = shares.GetValueOrDefault((player.AccountId, side))?.Stake ?? 0;
        shares[(player.AccountId, side)] = new LuckyShare(player.AccountId, player.IsComputer, side, earlier + amount);
    }

    public List<LuckyShare> Settle(LuckySide winner)
    {
        var totals = Totals;
        var all = (long)(totals.taiChip + totals.xiuChip);
        return [.. shares.Values.Select(share =>
        {
            var ownPot = (long)totals[share.Side];
            // With 300 on Tai and 200 on Xiu, a Tai share is settled against pots of 300 and 200.
            var (refund, gain) = LuckyRules.Settle(share.Stake, ownPot, all - ownPot, share.Side == winner);
            return share with { Refund = refund, Gain = gain };
        })];
    }
}
