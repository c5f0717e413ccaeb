/*
 * Builds the 22 places of the Tai Xiu mat once, for the shared Instance. Their order follows the
 * client's kinds, while each Kind holds the server's number, so the methods here translate between
 * the two.
 */
using System.Globalization;
using static Tavrell.Domain.Dice.TaiXiuConst;

namespace Tavrell.Domain.Dice;

/// <summary>Small, big, the six faces and the sums 4 to 17, in the order of the client's kinds. Nothing wins on a triple.</summary>
public sealed class TaiXiuBoard : DiceBoard
{
    const int FirstSumPlace = TOTAL_4 + 1;

    /// <summary>For the sums 4 to 10; 11 to 17 mirror them.</summary>
    static readonly int[] SumOdds = [60, 30, 20, 12, 8, 7, 6];

    /// <summary>
    /// Must stay below SumOdds: static fields initialise in textual order, and the constructor
    /// reads that table.
    /// </summary>
    public static readonly TaiXiuBoard Instance = new();

    TaiXiuBoard() => Places =
    [
        Place(XIU, 1, roll => roll.IsBig ? 0 : 1),
        Place(TAI, 1, roll => roll.IsBig ? 1 : 0),
        .. Enumerable.Range(CONTAIN_1, DiceRoll.Sides).Select(face => Place(face, 1, roll => roll.Count(face))),
        .. Enumerable.Range(4, 14).Select(sum =>
            Place(TOTAL_4 + sum - 4, SumOdds[Math.Min(sum - 4, 17 - sum)], roll => roll.Sum == sum ? 1 : 0)),
    ];

    public override IReadOnlyList<BetPlace> Places { get; }

    /// <summary>
    /// Kinds start at -1, hence the shift: XIU is place 0 and TOTAL_17 is place 21.
    /// </summary>
    public BetPlace OfClientKind(int kind) => Places[kind + 1];

    public static int ServerKindOf(BetPlace place) => int.Parse(place.Kind, CultureInfo.InvariantCulture);

    /// <summary>
    /// Half the picks go to the 14 sums and half to the first eight places.
    /// </summary>
    public override BetPlace PickForBot(Random random) =>
        Places[random.Next(2) == 0 ? random.Next(FirstSumPlace, Places.Count) : random.Next(FirstSumPlace)];

    public override string NameOf(ResultEntry entry) => TXUtil.ConvertBetTypeToString(TXUtil.ToClientBetType(entry.Code));

    /// <summary>
    /// The triple test wraps each rule, so 4, 4, 4 pays nothing even on face 4.
    /// </summary>
    static BetPlace Place(int clientKind, int odds, Func<DiceRoll, int> hits) =>
        new(TXUtil.ToServerBetType(clientKind).ToString(CultureInfo.InvariantCulture), odds, roll => roll.IsTriple ? 0 : hits(roll));
}
