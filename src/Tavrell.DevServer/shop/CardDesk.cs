using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tavrell.Domain.Shop;

namespace Tavrell.DevServer.Shop;

/// <summary>
/// Checks the scratch cards that any path is paid with. There is no carrier behind it: a well-formed card is good once, except that a
/// PIN beginning with "000" stands for a card that the carrier refuses. Only a digest and the last four characters of a PIN are kept.
/// </summary>
public sealed class CardDesk
{
    public const string Refused = "Mã thẻ không đúng hoặc thẻ đã được sử dụng";

    /// <summary>A good card whose face value buys nothing on the path it was sent to; it is left unused.</summary>
    public const string WrongFaceValue = "Mệnh giá thẻ không phù hợp";

    readonly GameServer server;

    public CardDesk(GameServer server)
    {
        this.server = server;
        server.Db.Define("""
            create table if not exists cards (
                account integer, at integer, face_value integer, carrier text, channel text, pin_digest text, pin_tail text, serial text, status integer)
            """);
        server.Web.Post("/users/paymenthistory", History);
    }

    /// <summary>
    /// Charges a card from the form's "cardprice", "cardtype", "code" and "serial" for what <paramref name="deliver"/> gives for its face
    /// value, in one transaction: the card is spent only when it buys something. <paramref name="deliver"/> answers why not when the
    /// goods cannot be given (<see cref="WrongFaceValue"/> when the face value buys nothing on this path, <see cref="Ledger.Full"/> when
    /// a balance cannot hold them), and the card is then refused as it was, still good for another path.
    /// </summary>
    /// <returns>Null when the card was charged and its goods given; otherwise why it was refused.</returns>
    public string? Charge(ApiCall call, string channel, Func<long, string?> deliver)
    {
        var (pin, serial, carrier) = (call["code"], call["serial"], call["cardtype"]);
        if (ScratchCards.Verdict(pin, serial) is not null || !pin.All(char.IsAsciiDigit) || !serial.All(char.IsAsciiDigit)
            || !ScratchCards.Carriers.Any(name => name.Equals(carrier, StringComparison.OrdinalIgnoreCase))
            || !ScratchCards.FaceValues.Contains(call["cardprice"]))
            return Refused;

        var faceValue = call.Long("cardprice")!.Value;
        var digest = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(pin)));
        var good = !pin.StartsWith("000", StringComparison.Ordinal) && server.Db.Number($"select count(*) from cards where pin_digest = {digest} and status = 1") == 0;
        void Record(int status) => server.Db.Execute($"""
            insert into cards values ({call.Account.Id}, {server.Clock.GetUtcNow().ToUnixTimeSeconds()}, {faceValue}, {ScratchCards.Carriers.First(name => name.Equals(carrier, StringComparison.OrdinalIgnoreCase))}, {channel}, {digest},
                {pin[^4..]}, {serial}, {status})
            """);
        if (!good)
        {
            Record(-1);
            return Refused;
        }
        string? refusal = null;
        server.Db.TryTransaction(() =>
        {
            Record(1);
            return (refusal = deliver(faceValue)) is null;
        });
        return refusal;
    }

    object History(ApiCall call)
    {
        var data = server.Db.Query(
            $"select at, face_value, carrier, channel, pin_tail, serial, status from cards where account = {call.Account.Id} order by rowid desc",
            row => new
            {
                created_date = LocalTime(row.GetInt64(0)),
                from = $"Thẻ {row.GetString(2)} - {row.GetString(3)}",
                status = Packed.Write(row.GetInt64(6)),
                info = new { amount = ScratchCards.Grouped(row.GetInt64(1)), code = "****" + row.GetString(4), serial = row.GetString(5) },
            });
        return data.Count == 0 ? "->>>>Data empty" : new { data };
    }

    // The players' time: Vietnam keeps no summer time.
    static string LocalTime(long unixSeconds) =>
        DateTimeOffset.FromUnixTimeSeconds(unixSeconds).ToOffset(TimeSpan.FromHours(7)).ToString("dd/MM/yyyy HH:mm", CultureInfo.InvariantCulture);
}
