namespace Tavrell.DevServer.XiToLieng;

/// <param name="Strength">The higher wins; null for a player who has folded.</param>
public readonly record struct PotClaim(long Paid, long? Strength);

public static class SidePots
{
    /// <summary>
    /// What each takes from the pot. Every layer of it goes to the best hand among those who paid into that layer, and back to
    /// its payers if all of them have folded. Equal hands share, and the earliest gets the odd chips.
    /// </summary>
    public static long[] Share(IReadOnlyList<PotClaim> claims)
    {
        var shares = new long[claims.Count];
        var floor = 0L;
        foreach (var level in claims.Select(claim => claim.Paid).Distinct().Order())
        {
            var payers = claims.Index().Where(claim => claim.Item.Paid >= level).ToList();
            var best = payers.Max(payer => payer.Item.Strength);
            var takers = payers.FindAll(payer => payer.Item.Strength == best);
            var (each, odd) = Math.DivRem((level - floor) * payers.Count, takers.Count);
            takers.ForEach(taker => shares[taker.Index] += each);
            shares[takers[0].Index] += odd;
            floor = level;
        }
        return shares;
    }
}
