namespace Tavrell.Client.Shop;

/// <summary>
/// A chip purchase that the store has completed and the web service has not yet confirmed. It keeps the real product id, so that the
/// crediting can be sent again from the payment history. Its token is never logged.
/// </summary>
/// <param name="Gia">The price as shown: "$ " and the store price.</param>
/// <param name="RspPaymentInApp">The answer's handler, of the top-up popup that made the purchase.</param>
public sealed record DataNap(string Token, string Gia, string store, string ProductId, Action<string, string> RspPaymentInApp)
{
    public override string ToString() => $"{ProductId} {Gia}";
}
