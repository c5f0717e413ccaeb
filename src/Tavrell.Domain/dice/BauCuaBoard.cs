namespace Tavrell.Domain.Dice;

/// <summary>Fish, shrimp, gourd, deer, crab and rooster, then the six pairs. A triple is a roll like any other.</summary>
public sealed class BauCuaBoard : DiceBoard
{
    const int PairOdds = 5;

    /// <summary>In place order, each written as the wire writes it.</summary>
    public static readonly IReadOnlyList<(int First, int Second)> Pairs = [(1, 5), (4, 2), (1, 3), (4, 6), (3, 5), (6, 2)];

    public static readonly BauCuaBoard Instance = new();

    BauCuaBoard() => Places =
    [
        .. Enumerable.Range(1, DiceRoll.Sides).Select(picture => new BetPlace($"{picture}", 1, roll => roll.Count(picture))),
        .. Pairs.Select(pair => new BetPlace(
            $"{pair.First}:{pair.Second}", PairOdds, roll => roll.Count(pair.First) > 0 && roll.Count(pair.Second) > 0 ? 1 : 0)),
    ];

    public override IReadOnlyList<BetPlace> Places { get; }

    /// <summary>Every pair that came up pays, but only the first of them lights.</summary>
    public override IEnumerable<BetPlace> Lit(DiceRoll roll) => base.Lit(roll).Take(roll.Faces.Distinct().Count() + 1);

    /// <summary>Any place but the last.</summary>
    public override BetPlace PickForBot(Random random) => Places[random.Next(Places.Count - 1)];

    public override string NameOf(ResultEntry entry) => TXUtil.ConvertBetTypeToStringBauCua(entry.Code);
}
