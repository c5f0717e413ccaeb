using Microsoft.Extensions.Logging;
using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>
/// The one way to the app store, for every screen that sells. It loads the store's product ids once per run and starts the store;
/// a purchase asked for before the store is ready waits for it. A completed purchase goes to the callback that was given for its
/// product id, with the store's token; the caller then posts the token to its own path, which credits the goods.
/// </summary>
public sealed class PurchasingHelper : Node, IPurchaseService, IAppStoreListener
{
    const float ParkedPurchaseDelay = 0.5f;

    readonly Dictionary<string, Action<StorePurchase>> waiting = [];
    IReadOnlyList<StoreProduct>? catalogue;
    (string ProductId, Action<StorePurchase> Done)? parked;
    bool isCallService;

    public PurchasingHelper() => Store = Add(new LocalStore());

    public static PurchasingHelper Instance => Stage.Get<PurchasingHelper>();

    /// <summary>The platform's store; the local stand-in unless a host gives another before the first fetch.</summary>
    public IAppStore Store { get; set; }

    public bool IsInited => catalogue is not null;

    public bool IsInitialized() => IsInited;

    /// <summary>Fetches the product ids and starts the store, unless an earlier call did.</summary>
    public void CallServiceGetProductInAppId()
    {
        if (isCallService) return;
        LoadingManager.Instance.ENABLE = true;
        API.Instance.RequestGetProductInAppId(OnProductIds);
    }

    public void OnPurchaseClicked(string productId, Action<StorePurchase> done)
    {
        if (catalogue is null)
        {
            // The latest request waits for the store, and replaces an earlier one.
            LoadingManager.Instance.ENABLE = true;
            parked = (productId, done);
            return;
        }
        if (catalogue.FirstOrDefault(product => product.Id == productId) is not { } product)
        {
            Stage.Log.LogWarning("The store does not sell {Product}", productId);
            return;
        }
        waiting[productId] = done;
        Store.Purchase(product);
    }

    public StoreProduct? GetProductMetadata(string id) => catalogue?.FirstOrDefault(product => product.Id == id);

    void IAppStoreListener.OnInitialized(IReadOnlyList<StoreProduct> products)
    {
        catalogue = products;
        LoadingManager.Instance.ENABLE = false;
        if (parked is not var (productId, done)) return;
        parked = null;
        this.After(ParkedPurchaseDelay, () => OnPurchaseClicked(productId, done));
    }

    void IAppStoreListener.OnInitializeFailed(string reason) => Stage.Log.LogError("The store did not start: {Reason}", reason);

    void IAppStoreListener.OnPurchaseFailed(string productId, string reason)
    {
        waiting.Remove(productId);
        Stage.Log.LogWarning("The purchase of {Product} failed: {Reason}", productId, reason);
    }

    // The purchase is consumed at once, before the caller has posted the token: the caller keeps what it needs to post it again.
    void IAppStoreListener.OnPurchaseCompleted(string productId, string receipt)
    {
        Store.ConfirmPendingPurchase(productId);
        if (StoreReceipt.Read(receipt) is not { } bought || !waiting.Remove(bought.ProductId, out var done))
        {
            Stage.Log.LogWarning("A purchase of {Product} came that nobody waits for", productId);
            return;
        }
        done(new StorePurchase(bought.ProductId, bought.PurchaseToken, Success: true));
    }

    void OnProductIds(string answer)
    {
        LoadingManager.Instance.ENABLE = false;
        if (catalogue is not null) return;
        var tree = JsonTree.Parse(answer);
        if (!tree.IsObject || tree.Items.Any(member => !member.IsArray))
        {
            Stage.Log.LogWarning("The store's product ids could not be read");
            return;
        }
        isCallService = true;
        Store.Initialize([.. tree.Items.SelectMany(member => member.Items).Select(id => id.Text)], this);
    }
}
