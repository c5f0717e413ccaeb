using Tavrell.Domain.Cards;

namespace Tavrell.Domain.MauBinh;

/// <summary>Thirteen cards as arranged: slots 0-4 are row 1, which must be the strongest, 5-9 row 2 and 10-12 row 3.</summary>
public sealed class MBHand
{
    public const int Size = 13, RowSize = 5, ArrangingSeconds = 60;

    public static readonly IReadOnlyList<int> Rows = [1, 2, 3];

    readonly BaseCardInfo[] cards;

    public MBHand(IEnumerable<int> ids)
    {
        Ids = [.. ids];
        cards = [.. Ids.Select(BaseCardInfo.Get)];
    }

    public IReadOnlyList<int> Ids { get; }

    public MBTypeImmediate ImmediateWin => MBUtils.getTypeImmediateWin(cards);

    /// <summary>No row is stronger than the one before it. Equal rows are allowed.</summary>
    public bool CheckRowsValue() => MBUtils.compare(GetRow(1), GetRow(2)) >= 0 && MBUtils.compare(GetRow(2), GetRow(3)) >= 0;

    /// <summary>Loses to everybody. The rows of an immediate win may lie in any order.</summary>
    public bool IsInvalid => ImmediateWin == MBTypeImmediate.NULL && !CheckRowsValue();

    /// <summary>Null unless these are thirteen different cards.</summary>
    public static MBHand? Of(int[]? ids) => ids is { Length: Size } && CardNumber.AreValid(ids) ? new(ids) : null;

    public static MBHand? Parse(string? text) => Of(Packed.Ints(text, DelimiterKey.comma));

    public static bool IsSlot(int slot) => slot is >= 0 and < Size;

    public static int RowOf(int slot) => slot / RowSize + 1;

    public static bool IsAce(int id) => CardNumber.Rank(id) == 1;

    /// <param name="row">1 to 3.</param>
    public BaseCardInfo[] GetRow(int row) => cards[((row - 1) * RowSize)..Math.Min(row * RowSize, Size)];

    public MBType TypeOf(int row) => MBUtils.getTypeRow(GetRow(row));

    public MBHand ExchangeCardUser(int first, int second) =>
        new(Ids.Select((id, slot) => slot == first ? Ids[second] : slot == second ? Ids[first] : id));

    public string Pack() => CardNumber.Join(Ids, DelimiterKey.comma);

    public override string ToString() => string.Join(' ', Ids.Select(CardNumber.Name));
}
