namespace Tavrell.DevServer.Shop;

/// <summary>
/// Every product that a screen sells in the app store, as "/game/inappId" lists them, every path at which a store token is paid in,
/// and the one rule for those tokens, whichever path they come to: a token is credited once and to the player who sent it first; sent
/// again by that player, to any path, it is answered without crediting, and sent by another player it is refused. The client's local
/// store stand-in reads each product's title and price from "/store/products", as a real store keeps them in its own listing.
/// </summary>
public sealed class StoreShelf
{
    readonly Dictionary<string, List<ShelfProduct>> groups = [];
    readonly Dictionary<string, string> paths = [];
    readonly GameServer server;

    public StoreShelf(GameServer server)
    {
        this.server = server;
        server.Db.Define("create table if not exists store_receipts (token text primary key, account integer, product text, at integer)");
        server.Web.Post("/game/inappId", _ => groups.ToDictionary(group => group.Key, group => group.Value.Select(product => product.Id).ToList()));
        server.Web.Post("/store/products", _ => Products.DistinctBy(product => product.Id)
            .ToDictionary(product => product.Id, product => new { title = product.Title, price = product.Price }));
    }

    /// <summary>Each path that takes a store token, with the products that it credits.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<ShelfProduct>> Paths =>
        paths.ToDictionary(path => path.Key, path => (IReadOnlyList<ShelfProduct>)groups[path.Value]);

    IEnumerable<ShelfProduct> Products => groups.Values.SelectMany(products => products);

    /// <summary>
    /// Lists a feature's products under a name of its own and opens the path at which a store token pays for one of them. The path's
    /// handler answers from its <see cref="Checkout"/>, which is the only way to the token, so that every path keeps the one rule.
    /// </summary>
    public void Sell(string path, string group, IEnumerable<ShelfProduct> products, Func<Checkout, object> answer)
    {
        List<ShelfProduct> stocked = [.. products];
        groups.Add(group, stocked);
        paths.Add(path, group);
        server.Web.Post(path, call => answer(new Checkout(this, call, stocked.FirstOrDefault(product => product.Id == call["product_id"]))));
    }

    /// <summary>
    /// Takes the token and, when it is new, gives what it bought in the same transaction. When <paramref name="deliver"/> answers why
    /// the goods cannot be given, the token is left as if never sent, so that it can be sent again, and the refusal is returned.
    /// </summary>
    (Receipt Receipt, string? Refusal) Take(ApiCall call, ShelfProduct? product, Func<string?> deliver)
    {
        var (receipt, refusal) = (Receipt.Invalid, (string?)null);
        server.Db.TryTransaction(() => (receipt = Receive(call, product)) != Receipt.New || (refusal = deliver()) is null);
        return (receipt, refusal);
    }

    Receipt Receive(ApiCall call, ShelfProduct? product)
    {
        var token = call["purchase_token"];
        if (token == "" || product is null) return Receipt.Invalid;
        if (server.Db.Text($"select account from store_receipts where token = {token}") is { } owner)
            return owner == call.Account.Id ? Receipt.AlreadyCredited : Receipt.Invalid;
        server.Db.Execute(
            $"insert into store_receipts values ({token}, {call.Account.Id}, {product.Id}, {server.Clock.GetUtcNow().ToUnixTimeSeconds()})");
        return Receipt.New;
    }

    /// <summary>A store purchase sent to one of the shelf's paths: its call and the product that it names, when the path sells it.</summary>
    public sealed class Checkout(StoreShelf shelf, ApiCall call, ShelfProduct? product)
    {
        public ApiCall Call => call;

        /// <summary>Null when the product is not one that this path sells.</summary>
        public ShelfProduct? Product => product;

        /// <summary>What became of the token; when it is new, <paramref name="deliver"/> has given the goods, or says why it could not.</summary>
        public (Receipt Receipt, string? Refusal) Take(Func<string?> deliver) => shelf.Take(call, product, deliver);
    }
}

/// <summary>A product of the store: what it gives, as the store's dialog names it, and its price as the store shows it.</summary>
public sealed record ShelfProduct(string Id, string Title, string Price);

public enum Receipt { New, AlreadyCredited, Invalid }
