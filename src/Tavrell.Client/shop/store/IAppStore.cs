namespace Tavrell.Client.Shop;

/// <summary>A product that the store sells, with its metadata as the store gives it.</summary>
public sealed record StoreProduct(string Id, string Title, string PriceText);

/// <summary>The app store's purchase service: products are registered as consumables, and one purchase runs at a time.</summary>
public interface IAppStore
{
    /// <summary>Starts the store; the listener hears that it is ready or that it failed.</summary>
    void Initialize(IReadOnlyList<string> consumables, IAppStoreListener listener);

    /// <summary>Shows the store's own dialog for a product that the catalogue lists.</summary>
    void Purchase(StoreProduct product);

    /// <summary>Reports a delivered purchase, so that the consumable can be bought again.</summary>
    void ConfirmPendingPurchase(string productId);
}

/// <summary>What the store tells, on the main thread.</summary>
public interface IAppStoreListener
{
    void OnInitialized(IReadOnlyList<StoreProduct> catalogue);

    void OnInitializeFailed(string reason);

    void OnPurchaseFailed(string productId, string reason);

    /// <param name="receipt">A JSON text: see <see cref="Domain.Shop.StoreReceipt"/>.</param>
    void OnPurchaseCompleted(string productId, string receipt);
}
