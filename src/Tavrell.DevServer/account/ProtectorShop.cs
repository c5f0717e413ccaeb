/*
 * Sells days of protection, by item, through the store shelf. The constructor puts the terms on
 * the shelf with Redeem as their handler and gives Protectors a callback that reads the sales
 * table. Redeem records each sale with the moment it ends, and the callback finds whatever has not
 * ended yet, so expiry needs no clean-up.
 */
using Tavrell.DevServer.Shop;
using Tavrell.DevServer.Tables;

namespace Tavrell.DevServer.Account;

/// <summary>Sells protective items for a number of days, paid in the store like every other good of the store.</summary>
public sealed class ProtectorShop
{
    const string NotInStore = "non", Invalid = "Giao dịch không hợp lệ.";

    static readonly string[] Names = ["Thần Bài", "Quý Phi", "Soái Ca", "Hai Phượng", "Thiết Phiến"];

    /// <summary>
    /// Days, card price and store price. The 120-day term is listed in the catalogue but is not put
    /// on the shelf, so the ids there are avoid_30, avoid_60 and avoid_90.
    /// </summary>
    static readonly Term[] Terms =
        [new(30, "50.000đ", "69.000đ"), new(60, "100.000đ", "129.000đ"), new(90, "150.000đ", "179.000đ"), new(120, "200.000đ", NotInStore)];

    readonly GameServer server;

    public ProtectorShop(GameServer server)
    {
        this.server = server;
        server.Db.Define(
            "create table if not exists protector_sales (token text primary key, account integer, item integer, ends_at integer)");
        // Sales once kept their tokens here alone; the shelf keeps them now, so that none of them is credited again on another path.
        server.Db.Define("insert or ignore into store_receipts (token, account) select token, account from protector_sales");
        server.Feature<StoreShelf>().Sell(
            "/payment/avoidcard", "avoid", InStore.Select(term => new ShelfProduct(ProductId(term), $"Hộ thân {term.days} ngày", term.inapp)), Redeem);
        // SQLite takes item from the row that has max(rowid), so the latest running purchase wins.
        // If item 1 runs to day 60 and item 3 is bought on day 10 for 30 days, item 3 counts until
        // day 40 and then item 1 again.
        server.Feature<Protectors>().Bought = () => server.Db.Query(
            $"select account, item, max(rowid) from protector_sales where ends_at > {Now} group by account",
            row => KeyValuePair.Create(row.GetString(0), row.GetInt32(1)));
    }

    /// <summary>
    /// Ids start at 1, which is why Redeem accepts 1 to 5 and reads Names[item - 1].
    /// </summary>
    public static IEnumerable<object> Catalogue => Names.Select((name, index) => new { id = index + 1, name, price = Terms });

    static IEnumerable<Term> InStore => Terms.Where(term => term.inapp != NotInStore);

    long Now => server.Clock.GetUtcNow().ToUnixTimeSeconds();

    static string ProductId(Term term) => $"avoid_{term.days}";

    object Redeem(StoreShelf.Checkout checkout)
    {
        var (call, item) = (checkout.Call, checkout.Call.Int("item_id") ?? 0);
        if (InStore.FirstOrDefault(term => ProductId(term) == checkout.Product?.Id) is not { } term || item < 1 || item > Names.Length)
            return new { status = 0, msg = Invalid };
        var (receipt, _) = checkout.Take(() =>
        {
            // Time for the same item adds up: with 10 days left, a 30-day purchase ends 40 days
            // from now. Other items do not count.
            var from = Math.Max(Now, server.Db.Number($"select max(ends_at) from protector_sales where account = {call.Account.Id} and item = {item}"));
            server.Db.Execute($"insert into protector_sales values ({call["purchase_token"]}, {call.Account.Id}, {item}, {from + term.days * 86_400L})");
            return null;
        });
        return receipt switch
        {
            Receipt.New => new { status = 1, msg = $"{Names[item - 1]} sẽ bảo vệ bạn thêm {term.days} ngày." },
            Receipt.AlreadyCredited => new { status = 1, msg = StoreTopUps.AlreadyCredited },
            _ => new { status = 0, msg = Invalid },
        };
    }

    /// <summary>
    /// The lower-case names are part of the answer, since Catalogue sends the terms as they are.
    /// </summary>
    sealed record Term(int days, string card, string inapp);
}
