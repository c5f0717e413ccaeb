/*
 * Sells the goods of a fixed catalogue for chips through three web routes: the list, the order and
 * the account's order history. The goods_orders table is the only record of sales, so the units
 * sold, and with them the stock left, are summed from it on each request and no counter is kept.
 * An order passes its checks first, then pays and writes its row together through the ledger.
 */
using System.Globalization;

namespace Tavrell.DevServer.Estates;

/// <summary>
/// Real goods sold for chips and sent to a delivery address. An order takes the chips, counts the units sold and records the order in
/// one transaction; there is no stock beyond what the catalogue says, and nothing is really sent.
/// </summary>
public sealed class GoodsShop
{
    /// <summary>A good: <paramref name="Stock"/> -1 has no stock figure; a <paramref name="Sale"/> of 0 is no reduction.</summary>
    public sealed record Good(string Id, string Name, string Description, string Picture, int Stock, long Price, long Sale = 0)
    {
        /// <summary>
        /// The cog toad has Price 30,000,000 and Sale 25,000,000, so a unit costs 25,000,000; the
        /// bracelet has Sale 0 and costs its full 20,000,000.
        /// </summary>
        public long UnitPrice => Sale > 0 ? Sale : Price;
    }

    /// <summary>
    /// Orders store only the good's Id. Changing an Id cuts its old orders off from the stock
    /// count, and the history then shows them with an empty name.
    /// </summary>
    public static readonly IReadOnlyList<Good> Catalogue =
    [
        new("6a1f00000000000000000001", "Vòng tay trầm hương", "Vòng tay gỗ trầm hương 108 hạt, mang lại bình an và may mắn.",
            "vongtay.png", 50, 20_000_000),
        new("6a1f00000000000000000002", "Cóc ngậm tiền", "Cóc ba chân bằng đồng ngậm đồng xu, đặt ở bàn làm việc để chiêu tài.",
            "cocngamtien.png", 20, 30_000_000, 25_000_000),
        new("6a1f00000000000000000003", "Cây tài lộc", "Chậu cây kim tiền nhỏ để bàn, xanh tốt quanh năm.", "caytailoc.png", -1, 10_000_000),
        new("6a1f00000000000000000004", "Tượng Di Lặc", "Tượng Phật Di Lặc bằng gốm men vàng, cao 20 cm.", "tuongdilac.png", 5, 50_000_000),
    ];

    readonly GameServer server;

    public GoodsShop(GameServer server)
    {
        this.server = server;
        server.Db.Define("""
            create table if not exists goods_orders (
                account integer references accounts, good text, qty integer, address text, status text, at text)
            """);
        server.Web.Post("/event/shopitems", _ => new { status = 1, data = Catalogue.Select(Describe) });
        server.Web.Post("/event/buyshopitem", Order);
        // Orders by rowid because the stored time is day-first text, which does not sort by date.
        // The rowid is also read as column 5 to serve as the order's id.
        server.Web.Post("/event/orderhistory", call => server.Db.Query(
            $"select good, qty, status, address, at, rowid from goods_orders where account = {call.Account.Id} order by rowid desc",
            row => new
            {
                item_name = Catalogue.FirstOrDefault(good => good.Id == row.GetString(0))?.Name ?? "",
                _id = new Dictionary<string, string> { ["$id"] = Packed.Write(row.GetInt64(5)) },
                qty = row.GetInt32(1),
                status = row.GetString(2),
                address = row.GetString(3),
                created_date = row.GetString(4),
            }));
    }

    /// <summary>
    /// Price stays the full price, with the reduction beside it in sale. Stock 20 with 3 sold gives
    /// qty 17; the floor at 0 keeps a stock figure set below the units sold from coming out as -1,
    /// which means no figure.
    /// </summary>
    object Describe(Good good) => new Dictionary<string, object>
    {
        ["_id"] = new Dictionary<string, string> { ["$id"] = good.Id },
        ["name"] = good.Name,
        ["description"] = good.Description,
        ["image"] = good.Picture,
        ["bought"] = Sold(good.Id),
        ["qty"] = good.Stock < 0 ? -1 : Math.Max(0, good.Stock - Sold(good.Id)),
        ["price"] = good.Price,
        ["sale"] = good.Sale,
    };

    object Order(ApiCall call)
    {
        var id = call.Account.Id;
        var address = call["address"].Trim();
        if (Catalogue.FirstOrDefault(good => good.Id == call["item"]) is not { } good) return Refused("Không tìm thấy mặt hàng này.");
        // The upper bound also keeps the cost small: 100 units at 50,000,000 make 5,000,000,000,
        // which needs the long arithmetic below.
        if (call.Int("qty") is not { } qty || qty < 1 || qty > 100) return Refused("Số lượng mua không hợp lệ.");
        if (address == "" || address.Length > 500 || address.Any(char.IsControl))
            return Refused("Địa chỉ giao hàng không hợp lệ.");
        // With a stock of 5 and 3 sold, an order for 3 is refused because 6 > 5, while 2 still
        // passes. Goods with stock -1 skip the test.
        if (good.Stock >= 0 && Sold(good.Id) + qty > good.Stock) return Refused("Mặt hàng này không còn đủ số lượng.");

        var cost = good.UnitPrice * qty;
        var at = server.Clock.GetUtcNow().ToOffset(TimeSpan.FromHours(7)).ToString("dd/MM/yyyy HH:mm", CultureInfo.InvariantCulture);
        // The row is inserted in the callback of TryBuy, so that payment and order stand or fall
        // together. A balance below the cost stops before the ledger is asked, and both failures
        // give the same refusal.
        var bought = cost <= server.Ledger.Balance(id) && server.Ledger.TryBuy("goods " + good.Id, id, cost, Currency.Chip, () =>
            server.Db.Execute($"insert into goods_orders values ({id}, {good.Id}, {qty}, {address}, {"Đang xử lý"}, {at})"));
        return bought
            ? new { status = 1, msg = "", chip = server.Ledger.Balance(id) }
            : Refused("Bạn Không Đủ Chip Để Mua");
    }

    static object Refused(string message) => new { status = 0, msg = message, chip = 0L };

    /// <summary>
    /// Counts units over all accounts and whatever the order's status.
    /// </summary>
    long Sold(string goodId) => server.Db.Number($"select sum(qty) from goods_orders where good = {goodId}");
}
