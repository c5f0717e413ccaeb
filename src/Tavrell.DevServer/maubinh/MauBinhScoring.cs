using Tavrell.Domain.MauBinh;
using static Tavrell.Domain.MauBinh.MBType;
using static Tavrell.Domain.MauBinh.MBTypeImmediate;

namespace Tavrell.DevServer.MauBinh;

/// <summary>What one hand wins from another, in chi. A loss is negative.</summary>
/// <param name="Outright">For an immediate win or an invalid arrangement, when no rows are compared.</param>
/// <param name="Rows">Rows 1 to 3.</param>
public sealed record Duel(int Outright, int[] Rows, int Aces)
{
    public bool LostEveryRow => Rows.All(chi => chi < 0);

    public int Total => Outright + Rows.Sum() + Aces + (Rows.Sum(Math.Sign) / Rows.Length * MauBinhScoring.SweepBonus);
}

/// <summary>The house's prices, in chi.</summary>
public static class MauBinhScoring
{
    /// <summary>Paid to each opponent for an invalid arrangement or for leaving.</summary>
    public const int Forfeit = 6;

    /// <summary>On top of the rows, for winning all three.</summary>
    public const int SweepBonus = 3;

    public static bool IsCompared(MBHand hand) => hand.ImmediateWin == NULL && hand.CheckRowsValue();

    public static Duel Judge(MBHand hand, MBHand other)
    {
        var aces = Aces(hand) - Aces(other);
        return IsCompared(hand) && IsCompared(other)
            ? new(0, [.. MBHand.Rows.Select(row => RowResult(row, hand, other))], aces)
            : new(Outright(hand, other) - Outright(other, hand), [0, 0, 0], aces);
    }

    /// <summary>What winning a row with this class pays.</summary>
    public static int RowPrice(int row, MBType type) => (row, type) switch
    {
        (1, FOUR_OF_A_KIND) => 4,
        (1, >= STRAIGHT_FLUSH) => 5,
        (2, FULL_HOUSE) => 2,
        (2, FOUR_OF_A_KIND) => 8,
        (2, >= STRAIGHT_FLUSH) => 10,
        (3, THREE_OF_A_KIND) => 3,
        _ => 1,
    };

    static int WinPrice(MBTypeImmediate win) => win switch
    {
        DRAGON_ROYALE_FLUSH => 30,
        FOUR_THREE_OF_A_KIND or SAME_COLOR or DRAGON_STRAIGHT => 20,
        _ => 10,
    };

    static int Outright(MBHand hand, MBHand other) =>
        hand.ImmediateWin > other.ImmediateWin ? WinPrice(hand.ImmediateWin) : other.IsInvalid && !hand.IsInvalid ? Forfeit : 0;

    static int RowResult(int row, MBHand hand, MBHand other)
    {
        var outcome = MBUtils.compare(hand.GetRow(row), other.GetRow(row));
        return outcome * RowPrice(row, (outcome > 0 ? hand : other).TypeOf(row));
    }

    static int Aces(MBHand hand) => hand.IsInvalid ? 0 : hand.Ids.Count(MBHand.IsAce);
}
