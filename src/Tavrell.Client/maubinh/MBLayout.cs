using Tavrell.Domain.MauBinh;

namespace Tavrell.Client.MauBinh;

/// <summary>Where a seat's hand lies on the table.</summary>
/// <param name="Arranging">While the rows are being arranged, clear of the big cards.</param>
/// <param name="Showing">While the hands are compared.</param>
/// <param name="Side">1 when the texts of the rows stand to their right, -1 when to their left.</param>
public sealed record MBLayout(Vector2 Arranging, Vector2 Showing, int Side, float Scale = 1)
{
    /// <summary>By client seat.</summary>
    public static readonly MBLayout[] Seats =
    [
        new(new(0, -180), new(0, -264), Side: 1, Scale: 1.08f),
        new(new(448, 110), new(434, -52), Side: -1),
        new(new(232, 300), new(0, 114), Side: 1),
        new(new(-448, 110), new(-434, -52), Side: 1),
    ];

    public static int CardsIn(int row) => Math.Min(MBHand.RowSize, MBHand.Size - (row - 1) * MBHand.RowSize);

    /// <summary>Counted from the middle of the slot's row.</summary>
    public static int ColumnOf(int slot) => slot % MBHand.RowSize - CardsIn(MBHand.RowOf(slot)) / 2;
}
