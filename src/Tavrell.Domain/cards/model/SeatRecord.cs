using static Tavrell.Domain.DelimiterKey;

namespace Tavrell.Domain.Cards;

/// <summary>A seated player as the table information and the join notice carry one.</summary>
public sealed record SeatRecord(
    int SfsId, string UserId, string Name, long Chip, string Avatar, long VipPoints, int Level, string Border, string ClanLogo)
{
    /// <summary>Takes part in the running hand. Only the layout with the ready flag carries it.</summary>
    public bool IsReady { get; init; }

    /// <summary>The seat on a client whose own player sits at <paramref name="ownServerSeat"/>: 0 is the own seat.</summary>
    public static int PosClient(int serverSeat, int ownServerSeat, int seats) => ((serverSeat - ownServerSeat) % seats + seats) % seats;

    /// <summary>Null for an empty or unreadable record. The ready flag, where there is one, follows the avatar.</summary>
    public static SeatRecord? Parse(string text, bool withReady = false)
    {
        var fields = new PackedFields(text, hash);
        var shift = withReady ? 1 : 0;
        var record = new SeatRecord(
            SfsId: fields.Int(0), UserId: fields.Text(1), Name: fields.Text(2), Chip: fields.Long(3), Avatar: fields.Text(4),
            VipPoints: Packed.ToLong(fields.Text(5 + shift)) ?? 0, Level: fields.Int(6 + shift), Border: fields.Text(7 + shift),
            ClanLogo: fields.Optional(9 + shift) ?? "");
        return fields.IfOk(record with { IsReady = withReady && fields.Flag(5) });
    }

    /// <summary>One entry per server seat, null where nobody sits.</summary>
    public static List<SeatRecord?> ParseSeats(string text, bool withReady = false) =>
        [.. Packed.Split(text, dollarPack).Select(record => Parse(record, withReady))];

    public static string PackSeats(IEnumerable<SeatRecord?> seats, bool withReady = false) =>
        Packed.JoinList(dollarPack, seats.Select(seat => seat?.Pack(withReady)));

    public string Pack(bool withReady = false) => withReady
        ? Packed.Join(hash, SfsId, UserId, Name, Chip, Avatar, IsReady, VipPoints, Level, Border, 0, ClanLogo)
        : Packed.Join(hash, SfsId, UserId, Name, Chip, Avatar, VipPoints, Level, Border, 0, ClanLogo);
}
