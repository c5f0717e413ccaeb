using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>
/// Stands in for the app store, which a desktop build has none of. It says so on screen, takes no money and makes a purchase token of
/// its own, which the development server credits once. Its listing of titles and prices comes from the server that sells the goods; a
/// product that the listing lacks is shown by its id.
/// </summary>
public sealed class LocalStore : Dialog, IAppStore
{
    const string Notice = "Đây là cửa hàng thử nghiệm của bản máy tính: không có tiền thật nào bị trừ.";

    readonly Label product = Theme.Title("", 34), price = Theme.Money("", 30);
    IAppStoreListener? listener;
    StoreProduct? pending;

    public LocalStore() : base("CỬA HÀNG THỬ")
    {
        Body = new Column(
            22,
            new Picture("Shop/StoreStandIn").Sized(120),
            product,
            price,
            Theme.Paragraph(Notice, 560, 24),
            new Row(28, Theme.CancelButton("Huỷ", Cancel).AsCancel(), Theme.PrimaryButton("Mua", Buy)));
        CloseButton.Clicked = Cancel;
        OutsideClicked = Cancel;
    }

    public void Initialize(IReadOnlyList<string> consumables, IAppStoreListener listener)
    {
        this.listener = listener;
        API.Instance.RequestStoreProducts(answer =>
        {
            var listing = JsonTree.Parse(answer);
            listener.OnInitialized([.. consumables.Distinct().Select(id => Listed(id, listing[id]))]);
        });
    }

    static StoreProduct Listed(string id, JsonTree listed) =>
        listed["title"].Text is { Length: > 0 } title ? new(id, title, listed["price"].Text) : new(id, id, "");

    public void Purchase(StoreProduct product)
    {
        pending = product;
        this.product.Text = product.Title;
        (price.Text, price.Shown) = (product.PriceText, product.PriceText != "");
        Show();
    }

    public void ConfirmPendingPurchase(string productId) { }

    void Buy()
    {
        SoundManager.PlayClick();
        if (Close() is not { } bought) return;
        var token = $"local-{Stage.Now.ToUnixTimeMilliseconds():x}-{Stage.Random.NextInt64():x}";
        listener?.OnPurchaseCompleted(bought.Id, new StoreReceipt(bought.Id, token).Write());
    }

    void Cancel()
    {
        if (Close() is { } cancelled) listener?.OnPurchaseFailed(cancelled.Id, "UserCancelled");
    }

    StoreProduct? Close()
    {
        var product = pending;
        (pending, Shown) = (null, false);
        return product;
    }
}
