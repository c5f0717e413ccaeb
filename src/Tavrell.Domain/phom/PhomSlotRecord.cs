using Tavrell.Domain.Cards;
using static Tavrell.Domain.DelimiterKey;

namespace Tavrell.Domain.Phom;

/// <summary>One seat of a Phom table: the player, the cards in front of them and, at the end of a hand, their result.</summary>
public sealed record PhomSlotRecord(SeatRecord Player)
{
    public int SfsId => Player.SfsId;

    public long GoldInfo => Player.Chip;

    public bool IsWin { get; init; }

    public long ChangedMoneyInfo { get; init; }

    /// <summary>One of the statuses of <see cref="PhomConst"/>, or empty.</summary>
    public string EndGameStatusInfo { get; init; } = "";

    public Combination Combination { get; init; } = new();

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<int> DiscardedCards { get; init; } = [];

    public IReadOnlyList<int> EatenCards { get; init; } = [];

    public IReadOnlyList<int> UpperLaidDownCards { get; init; } = [];

    public IReadOnlyList<int> LowerLaidDownCards { get; init; } = [];

    public bool IsWatcher { get; init; }

    /// <summary>Null for an empty or unreadable record.</summary>
    public static PhomSlotRecord? Parse(string text)
    {
        var fields = new PackedFields(text, verticalBarPack);
        var player = new SeatRecord(
            SfsId: fields.Int(0), UserId: fields.Text(1), Name: fields.Text(2), Chip: fields.Long(3), Avatar: fields.Text(4),
            VipPoints: fields.Long(14), Level: Packed.ToInt(fields.Optional(15)) ?? 0, Border: fields.Optional(16) ?? "-1",
            ClanLogo: fields.Optional(18) ?? "");
        return bool.TryParse(fields.Text(5), out var isWin) && bool.TryParse(fields.Text(13), out var isWatcher)
            && PhomUtil.ToCombination(fields.Text(8)) is { } hand
            && (Cards(9), Cards(10), Cards(11), Cards(12)) is ({ } discarded, { } eaten, { } upper, { } lower)
            ? fields.IfOk(new PhomSlotRecord(player)
            {
                IsWin = isWin,
                ChangedMoneyInfo = fields.Long(6),
                EndGameStatusInfo = fields.Text(7),
                Combination = hand,
                DiscardedCards = discarded,
                EatenCards = eaten,
                UpperLaidDownCards = upper,
                LowerLaidDownCards = lower,
                IsWatcher = isWatcher,
            })
            : null;

        int[]? Cards(int index) => PhomUtil.ToCards(fields.Text(index));
    }

    /// <param name="seats">By server seat, null where nobody sits.</param>
    public static string PackSeats(IEnumerable<PhomSlotRecord?> seats) => Packed.JoinList(dollarPack, seats.Select(seat => seat?.Pack()));

    string Pack() => Packed.Join(
        verticalBarPack, SfsId, Player.UserId, Player.Name, GoldInfo, Player.Avatar, IsWin.ToString(), ChangedMoneyInfo, EndGameStatusInfo,
        Combination.Pack(), CardNumber.Join(DiscardedCards), CardNumber.Join(EatenCards), CardNumber.Join(UpperLaidDownCards),
        CardNumber.Join(LowerLaidDownCards), IsWatcher.ToString(), Player.VipPoints, Player.Level, Player.Border, 0, Player.ClanLogo);
}
