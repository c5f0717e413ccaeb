/*
 * Turns the room's packets into typed records, one method for each kind of answer. The room info
 * and the settlement need a board and a bet notice needs a slot, or the result is null; the
 * history always gives a record. Board, Amounts and Winners read the parts that these answers
 * share, and each gives null when its own source is absent.
 */
using Tavrell.Domain.Horses;

namespace Tavrell.Client.Horses;

/// <summary>The horse room's answers, read once into their records; null where a required part is missing.</summary>
static class HorseReading
{
    /// <summary>The room's milliseconds as whole seconds: the room counts them in 32 bits, so only the low half is read.</summary>
    public static int Seconds(long milliseconds) => unchecked((int)milliseconds) / 1000;

    /// <summary>
    /// Only a missing board makes this null. A missing name becomes MyInfo.NAME, and a chip value
    /// that is not a long is read as null, not as zero.
    /// </summary>
    public static HorseRoomInfo? RoomInfo(GamePacket info) => Board(info) is { } board
        ? new(info.GetString(HorseKey.UserName) ?? MyInfo.NAME, info.param[HorseKey.Chip] as long?, board, Amounts(info.GetSFSObject(HorseKey.MyBets)),
            info.GetBool(HorseKey.IsRunning), info.GetLong(HorseKey.TimeRemain), info.GetLong(HorseKey.TimeBet), info.GetIntArray(HorseKey.HorseWin),
            Winners(info))
        : null;

    /// <summary>
    /// A missing result list stays null, which callers can tell from an empty one; an entry without
    /// a slot is kept under an empty name.
    /// </summary>
    public static HorseSettlement? Settlement(GamePacket end) => Board(end) is { } board
        ? new(end.GetSFSArray(HorseKey.Result)?.Objects.Select(entry => new HorseResult(
                entry.GetString(HorseKey.Slot) ?? "", entry.GetLong(HorseKey.ChipWin), entry.GetLong(HorseKey.Chip))).ToList(),
            end.param[HorseKey.Chip] as long?, end.GetLong(HorseKey.TimeBet), end.GetInt(HorseKey.Ratio), board, Winners(end))
        : null;

    /// <summary>
    /// The user name may be null here, unlike in RoomInfo, where it has a fallback.
    /// </summary>
    public static HorseBetNotice? Notice(GamePacket notice) => notice.GetString(HorseKey.Slot) is { } slot
        ? new(slot, notice.GetLong(HorseKey.BetMoney), notice.GetInt(HorseKey.Ratio), notice.GetString(HorseKey.UserName))
        : null;

    /// <summary>
    /// Null entries mean that the answer had no history array.
    /// </summary>
    public static HorseBetHistory History(GamePacket answer) => new(
        answer.GetSFSArray(HorseKey.History)?.Objects.Select(entry => new HorseHistoryEntry(entry.GetString(HorseKey.Slot) ?? "",
            entry.GetLong(HorseKey.Chip), entry.GetLong(HorseKey.ChipWin), entry.GetInt(HorseKey.Ratio))).ToList(),
        answer.GetIntArray(HorseKey.HorseWin), answer.GetInt(HorseKey.HorseWinRatio));

    /// <summary>
    /// The totals may be null while the board itself is present.
    /// </summary>
    static HorseBoard? Board(GamePacket packet) => packet.GetSFSArray(HorseKey.Board) is { } entries
        ? new([.. entries.Objects.Select(entry => new HorseBoardEntry(entry.GetString(HorseKey.Slot) ?? "", entry.GetInt(HorseKey.Ratio)))],
            Amounts(packet.GetSFSObject(HorseKey.TotalBets)))
        : null;

    /// <summary>
    /// Only values boxed as long are kept, since unboxing any other number type to long would
    /// throw: of 5000L and an int 7, only the first remains.
    /// </summary>
    static Dictionary<string, long>? Amounts(DataObject? amounts) =>
        amounts?.Where(pair => pair.Value is long).ToDictionary(pair => pair.Key, pair => (long)pair.Value);

    /// <summary>
    /// Both arrays are needed, and Zip stops at the shorter: three slots with two ratios give two
    /// winners.
    /// </summary>
    static IReadOnlyList<HorseWinner>? Winners(GamePacket packet) =>
        packet.GetStringArray(HorseKey.WinHistory) is { } slots && packet.GetIntArray(HorseKey.WinRatioHistory) is { } ratios
            ? [.. slots.Zip(ratios, (slot, ratio) => new HorseWinner(slot ?? "", ratio))]
            : null;
}
