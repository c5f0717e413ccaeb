using Tavrell.Client.Shop;
using Tavrell.Domain.Shop;

namespace Tavrell.Client.Tests.Shop;

/// <summary>A store that is ready when the test says so, and completes a purchase when the test says so.</summary>
sealed class HeldStore(bool readyAtOnce = true) : IAppStore
{
    IAppStoreListener? listener;
    IReadOnlyList<string> products = [];

    public List<string> Bought { get; } = [];

    /// <summary>Takes the place of the local store's dialog in the journey's purchase service.</summary>
    public static HeldStore Install(Journey game, bool readyAtOnce = true)
    {
        game.Stage.MakeCurrent();
        var store = new HeldStore(readyAtOnce);
        PurchasingHelper.Instance.Store = store;
        return store;
    }

    public void Initialize(IReadOnlyList<string> consumables, IAppStoreListener listener)
    {
        (this.listener, products) = (listener, consumables);
        if (readyAtOnce) Ready();
    }

    public void Ready() => listener!.OnInitialized([.. products.Select(id => new StoreProduct(id, id, ""))]);

    public void Purchase(StoreProduct product) => Bought.Add(product.Id);

    public void ConfirmPendingPurchase(string productId) { }

    public void Complete(string productId, string token = "token-1") =>
        listener!.OnPurchaseCompleted(productId, new StoreReceipt(productId, token).Write());
}
