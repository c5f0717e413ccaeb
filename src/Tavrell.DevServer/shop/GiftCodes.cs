/*
 * Redeems a gift code for the calling player. The code is normalised, looked up in a fixed table
 * and checked against the player's earlier uses; the ledger then gives the chips and turns
 * together with the row that records the use.
 */
namespace Tavrell.DevServer.Shop;

/// <summary>Codes that the operators hand out; each gives its chips and special-wheel turns once to each player.</summary>
public sealed class GiftCodes
{
    /// <summary>
    /// Keys must be in upper case, because Use raises what the player typed before looking it up.
    /// </summary>
    static readonly Dictionary<string, (long Chip, int Wheel)> Codes = new()
    {
        ["TAVRELL2026"] = (1_000_000, 2),
        ["CHIPXUAN"] = (500_000, 0),
        ["VONGQUAY"] = (0, 3),
    };

    readonly GameServer server;

    public GiftCodes(GameServer server)
    {
        this.server = server;
        server.Db.Define("create table if not exists gift_code_uses (account integer, code text, primary key (account, code))");
        server.Web.Post("/event/giftcode", Use);
    }

    object Use(ApiCall call)
    {
        // " chipxuan " becomes "CHIPXUAN". The same form is stored, so another spelling does not
        // count as a new code.
        var (id, code) = (call.Account.Id, call["code"].Trim().ToUpperInvariant());
        if (!Codes.TryGetValue(code, out var gift)) return new { status = -1, msg = "Mã quà tặng không đúng." };
        if (server.Db.Number($"select count(*) from gift_code_uses where account = {id} and code = {code}") > 0)
            return new { status = -1, msg = "Bạn đã dùng mã quà tặng này rồi." };

        // Both postings are passed even when one is zero, as with CHIPXUAN's 0 turns.
        if (server.Ledger.Give("gift code", [new Posting(id, gift.Chip), new Posting(id, gift.Wheel, Currency.SpecialWheelTurn)],
                () => server.Db.Execute($"insert into gift_code_uses values ({id}, {code})")) is { } full)
            return new { status = -1, msg = full };
        return new
        {
            status = 1,
            chip_receive = gift.Chip,
            wheel_receive = gift.Wheel,
            chip = server.Ledger.Balance(id),
            wheel = server.Ledger.Balance(id, Currency.SpecialWheelTurn),
        };
    }
}
