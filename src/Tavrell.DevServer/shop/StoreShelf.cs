namespace Tavrell.DevServer.Shop;

/// <summary>
/// Every product that a screen sells in the app store, as "/game/inappId" lists them, and the one rule for the tokens that the store
/// gives: a token is credited once, and sent again it is answered without crediting.
/// </summary>
public sealed class StoreShelf
{
    readonly Dictionary<string, List<string>> groups = [];
    readonly GameServer server;

    public StoreShelf(GameServer server)
    {
        this.server = server;
        server.Db.Define("create table if not exists store_receipts (token text primary key, account integer, product text, at integer)");
        server.Web.Post("/game/inappId", _ => groups.ToDictionary(group => group.Key, group => group.Value));
    }

    /// <summary>Adds a feature's products under a name of its own.</summary>
    public void Stock(string group, params IEnumerable<string> productIds)
    {
        if (!groups.TryGetValue(group, out var ids)) groups[group] = ids = [];
        ids.AddRange(productIds);
    }

    public bool Sells(string productId) => groups.Values.Any(ids => ids.Contains(productId));

    /// <summary>What became of the token of a store purchase, from the form of the path that credits it.</summary>
    public Receipt Take(ApiCall call, IEnumerable<string> productIds)
    {
        var (token, product) = (call["purchase_token"], call["product_id"]);
        if (token == "" || !productIds.Contains(product)) return Receipt.Invalid;
        if (server.Db.Text($"select account from store_receipts where token = {token}") is { } owner)
            return owner == call.Account.Id ? Receipt.AlreadyCredited : Receipt.Invalid;
        server.Db.Execute(
            $"insert into store_receipts values ({token}, {call.Account.Id}, {product}, {server.Clock.GetUtcNow().ToUnixTimeSeconds()})");
        return Receipt.New;
    }

    /// <summary>
    /// Takes the token and, when it is new, gives what it bought in the same transaction. When <paramref name="deliver"/> answers why
    /// the goods cannot be given, the token is left as if never sent, so that it can be sent again, and the refusal is returned.
    /// </summary>
    public (Receipt Receipt, string? Refusal) Take(ApiCall call, IEnumerable<string> productIds, Func<string?> deliver)
    {
        var (receipt, refusal) = (Receipt.Invalid, (string?)null);
        server.Db.TryTransaction(() => (receipt = Take(call, productIds)) != Receipt.New || (refusal = deliver()) is null);
        return (receipt, refusal);
    }
}

public enum Receipt { New, AlreadyCredited, Invalid }
