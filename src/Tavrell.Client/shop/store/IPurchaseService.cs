namespace Tavrell.Client.Shop;

/// <summary>Purchases in the app store; <see cref="PurchasingHelper"/> is the run's one.</summary>
public interface IPurchaseService
{
    /// <summary>Loads the store's product ids, once per run. Every shop that sells in the store calls it when it opens.</summary>
    void CallServiceGetProductInAppId();

    /// <summary>
    /// Buys a product. <paramref name="done"/> runs once the store has completed the purchase, with the product id and purchase token
    /// of the store's receipt; it does not run for a purchase that was cancelled or failed, or for a product the store does not sell.
    /// </summary>
    void OnPurchaseClicked(string productId, Action<StorePurchase> done);
}

/// <summary>A purchase that the store has completed; post the token to the path that credits the goods.</summary>
public sealed record StorePurchase(string ProductId, string PurchaseToken, bool Success)
{
    /// <summary>The store's name, as the paths that credit a purchase want it.</summary>
    public const string Store = "googleplay";

    // Tokens are as good as money until they are credited: they are never logged.
    public override string ToString() => ProductId;
}
