/*
 * Turns one seat of a Phom table into packed text and back. Parse splits a record into fields by
 * the positions in PhomConst and builds the seat only when the required parts can be read; Pack
 * writes the same positions in order. PackSeats joins the seats into one table text, which
 * PhomUtil.ConvertStringToSlots splits and passes back to Parse. A change to the field order must
 * therefore reach the constants, Parse and Pack together.
 */
using Tavrell.Domain.Cards;
using static Tavrell.Domain.DelimiterKey;
using static Tavrell.Domain.Phom.PhomConst;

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

    /// <summary>
    /// Record equality compares these lists by reference, so two seats holding equal cards can
    /// still be unequal.
    /// </summary>
    public IReadOnlyList<int> EatenCards { get; init; } = [];

    public IReadOnlyList<int> UpperLaidDownCards { get; init; } = [];

    public IReadOnlyList<int> LowerLaidDownCards { get; init; } = [];

    /// <summary>
    /// PhomUtil.CanShowScore skips watchers when it looks for another player to compare with.
    /// </summary>
    public bool IsWatcher { get; init; }

    /// <summary>Null for an empty or unreadable record.</summary>
    public static PhomSlotRecord? Parse(string text)
    {
        var fields = new PackedFields(text, verticalBarPack);
        // Level, border and clan logo may be absent and then become 0, "-1" and "".
        var player = new SeatRecord(
            SfsId: fields.Int(SFS_ID_INDEX), UserId: fields.Text(USER_ID_INDEX), Name: fields.Text(USERNAME_INDEX),
            Chip: fields.Long(GOLD_INDEX), Avatar: fields.Text(AVATAR_INDEX), VipPoints: fields.Long(VIP_POINT),
            Level: Packed.ToInt(fields.Optional(LEVEL_INDEX)) ?? 0, Border: fields.Optional(BORDER_INDEX) ?? "-1",
            ClanLogo: fields.Optional(CLAN_LOGO_INDEX) ?? "");
        // One malformed card list or flag rejects the whole seat, while an empty list text is just
        // no cards. IfOk comes last, after the initializer has read the changed money.
        return bool.TryParse(fields.Text(IS_WIN_INDEX), out var isWin) && bool.TryParse(fields.Text(IS_WATCHER), out var isWatcher)
            && PhomUtil.ToCombination(fields.Text(COMBINATION)) is { } hand
            && (Cards(DISCARDED_CARDS_INDEX), Cards(EATEN_CARDS_INDEX)) is ({ } discarded, { } eaten)
            && (Cards(UPPER_LAID_DOWN_CARDS_INDEX), Cards(LOWER_LAID_DOWN_CARDS_INDEX)) is ({ } upper, { } lower)
            ? fields.IfOk(new PhomSlotRecord(player)
            {
                IsWin = isWin,
                ChangedMoneyInfo = fields.Long(CHANGED_MONEY_INDEX),
                EndGameStatusInfo = fields.Text(END_GAME_STATUS),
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

    /// <summary>
    /// Values go by position: the literal 0 fills index 17, which Parse does not read, so that the
    /// clan logo lands on 18.
    /// </summary>
    string Pack() => Packed.Join(
        verticalBarPack, SfsId, Player.UserId, Player.Name, GoldInfo, Player.Avatar, IsWin.ToString(), ChangedMoneyInfo, EndGameStatusInfo,
        Combination.Pack(), CardNumber.Join(DiscardedCards), CardNumber.Join(EatenCards), CardNumber.Join(UpperLaidDownCards),
        CardNumber.Join(LowerLaidDownCards), IsWatcher.ToString(), Player.VipPoints, Player.Level, Player.Border, 0, Player.ClanLogo);
}
