using System.Text.Json;

namespace Tavrell.Domain.Shop;

/// <summary>What the store hands over for a completed purchase: a JSON text whose "Payload" holds one whose "json" holds the ids.</summary>
public sealed record StoreReceipt(string ProductId, string PurchaseToken)
{
    /// <summary>Null for a receipt that lacks either id.</summary>
    public static StoreReceipt? Read(string receipt)
    {
        var inner = JsonTree.Parse(JsonTree.Parse(JsonTree.Parse(receipt)["Payload"].Text)["json"].Text);
        return (inner["productId"].Text, inner["purchaseToken"].Text) is ({ Length: > 0 } id, { Length: > 0 } token) ? new(id, token) : null;
    }

    public string Write() => Wrap("Payload", Wrap("json", JsonSerializer.Serialize(new { productId = ProductId, purchaseToken = PurchaseToken })));

    static string Wrap(string key, string inner) => JsonSerializer.Serialize(new Dictionary<string, string> { [key] = inner });
}
