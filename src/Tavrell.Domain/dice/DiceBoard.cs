namespace Tavrell.Domain.Dice;

/// <summary>One place of a betting mat.</summary>
/// <param name="Kind">How the wire names it: "-1", "14", "4:2".</param>
/// <param name="Odds">What a win adds per chip staked; a place for one face pays that for every die that shows it.</param>
/// <param name="Hits">How many times a roll wins here.</param>
public sealed record BetPlace(string Kind, int Odds, Func<DiceRoll, int> Hits)
{
    /// <summary>What a stake brings back, itself included; past what a long holds it stops there, and the ledger cuts it further.</summary>
    public long PayBack(long stake, DiceRoll roll) => Hits(roll) is > 0 and var hits ? Saturating.Multiply(stake, 1 + (long)hits * Odds) : 0;
}

/// <summary>The places of a dice room, and what wins on them.</summary>
public abstract class DiceBoard
{
    public abstract IReadOnlyList<BetPlace> Places { get; }

    public BetPlace? Find(string kind) => Places.FirstOrDefault(place => place.Kind == kind);

    /// <summary>The places that light up after a roll.</summary>
    public virtual IEnumerable<BetPlace> Lit(DiceRoll roll) => Places.Where(place => place.Hits(roll) > 0);

    /// <summary>A place for one of the chips that the client invents to liven up the mat.</summary>
    public abstract BetPlace PickForBot(Random random);

    public abstract string NameOf(ResultEntry entry);

    /// <summary>The entries of a result as the last-round popup lists them: one per kind, in the order of their codes.</summary>
    public static IEnumerable<ResultEntry> HistoryRows(RoundResult result) =>
        result.Entries.DistinctBy(entry => entry.Code).OrderBy(entry => entry.Code);
}
