/*
 * Sells chat line colours for chips and tells clients who wears which. The table holds one row per
 * account, so a purchase replaces the colour worn before and no earlier colours are kept. The
 * offer shown to clients and the checks in Buy read the same constants, so they cannot drift
 * apart.
 */
namespace Tavrell.DevServer.Account;

/// <summary>The colours that players can buy for their chat lines.</summary>
public sealed class NameColours
{
    const int MinVip = 3;
    const long Cost = 2_000_000;

    static readonly string[] Colours =
    [
        "255,110,110", "255,160,70", "255,216,102", "190,240,90", "80,225,150",
        "100,235,235", "110,180,255", "175,150,255", "235,130,255", "255,150,195",
    ];

    readonly GameServer server;

    public NameColours(GameServer server)
    {
        this.server = server;
        server.Db.Define("create table if not exists name_colours (account integer primary key references accounts, colour text)");
        server.Web.Post("/userinfo/changeColor", Buy);
        server.Web.Post("/userinfo/usercolor", _ => Worn().Select(worn => new { username = worn.Name, color = worn.Colour }));
    }

    public static object Offer => new { min_vip = MinVip, cost = Cost, colors = Colours };

    /// <summary>
    /// The name comes from the accounts table at the time of the query, so a renamed player keeps
    /// the colour under the new name.
    /// </summary>
    public List<(string Name, string Colour)> Worn() => server.Db.Query(
        $"select name, colour from name_colours join accounts on accounts.id = account", row => (row.GetString(0), row.GetString(1)));

    object Buy(ApiCall call)
    {
        var (account, colour) = (call.Account, call["color"]);
        // The text must match an entry exactly: "255,110,110" is sold, but the same numbers with
        // spaces after the commas are refused.
        if (!Colours.Contains(colour)) return Refusal("Màu này không được bán.");
        if (account.VipLevel < MinVip) return Refusal($"Bạn cần đạt VIP {MinVip} để mua màu này.");
        if (Worn().Contains((account.Name, colour))) return Refusal("Bạn đang dùng màu này rồi.");
        // Too low a balance and a failed TryBuy get the same answer. Deliver is handed to TryBuy,
        // so the row is written as part of the purchase.
        return server.Ledger.Balance(account.Id) >= Cost && server.Ledger.TryBuy("name colour", account.Id, Cost, Currency.Chip, Deliver)
            ? new { status = 1, chip = server.Ledger.Balance(account.Id) }
            : Refusal("Bạn không đủ chip.");

        void Deliver() => server.Db.Execute($"insert or replace into name_colours values ({account.Id}, {colour})");
    }

    static object Refusal(string msg) => new { status = 0, msg };
}
