/*
 * Turns the store's goods into tiles and carries a tap on one through to the request that credits
 * it. InitInApp builds the tiles and the price table; a tap hands the product id to
 * PurchasingHelper, which calls OnPuchased with the store's token once the purchase completes.
 * OnPuchased posts that token by the chip or the gem request, and the popup handles the answer.
 */
using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>
/// The app-store goods of one tab. A chip purchase keeps a pending record under its token until the web service confirms the credit;
/// the answer removes the record of the token that its own request carried.
/// </summary>
sealed class StoreSection : Node
{
    readonly PopupShopManager shop;
    readonly string currency;
    readonly Grid grid = new(3, 18);
    readonly Label empty = Theme.Muted("Chưa có gói nào trong kho ứng dụng.", 26).Hidden();

    public StoreSection(PopupShopManager shop, string currency)
    {
        (this.shop, this.currency, Size) = (shop, currency, new(1260, 496));
        AddRange(grid, empty);
    }

    bool ByGem => currency == TopUpAnswer.Gem;

    /// <summary>The shown price of each chip product, for its pending record.</summary>
    public Dictionary<string, string> BangGiaInApp { get; } = [];

    public void InitInApp(IReadOnlyList<StoreGood> goods)
    {
        grid.DestroyChildren();
        BangGiaInApp.Clear();
        var rate = ByGem ? null : TopUpTab.VipBonusRate();
        foreach (var (index, good) in goods.Index())
        {
            var price = "$ " + good.ShownPrice;
            // Multiplying before dividing keeps the percentage in whole numbers: 5,000 chips at 15
            // percent give 75,000 / 100 = 750. A null rate, as for gems, leaves the badge text
            // empty.
            var bonus = rate is { } percent ? "+" + Utilities.GetStringMoneyByLong(Saturating.Multiply(good.Amount, percent) / 100) : "";
            // Kept without the "$ " prefix, which OnPuchased adds; a repeated id overwrites the
            // earlier price.
            BangGiaInApp[good.AndroidId] = good.ShownPrice;
            var below = ByGem ? "gem" : Utilities.GetStringMoneyByLong(good.Gold);
            grid.Add(new PackTile(TopUpTab.PackPicture(currency, index), Utilities.GetStringMoneyByLong(good.Amount), ByGem, below, price,
                () => ItemInAppOnClick(good.AndroidId), bonus, belowIsGold: !ByGem));
        }
        empty.Shown = grid.Children.Count == 0;
    }

    void ItemInAppOnClick(string productId)
    {
        SoundManager.PlayClick();
        PurchasingHelper.Instance.OnPurchaseClicked(productId, OnPuchased);
    }

    void OnPuchased(StorePurchase purchase)
    {
        if (!purchase.Success)
        {
            shop.ShowStoreMessage("Giao dịch không thành công.");
            return;
        }
        var (store, token) = (StorePurchase.Store, purchase.PurchaseToken);
        if (ByGem)
        {
            API.Instance.RequestPaymentInAppAndroid_GEM(store, purchase.ProductId, token, answer => shop.RspPaymentInApp_GEM(answer));
            return;
        }
        // Stored before the request goes out, so the answer can find it by token. RspPaymentInApp
        // removes it only on a credited answer; a refusal leaves it to be sent again.
        GameHelper.dictHisBuyInApp[token] = new DataNap(
            token, "$ " + BangGiaInApp.GetValueOrDefault(purchase.ProductId, ""), store, purchase.ProductId, shop.RspPaymentInApp);
        API.Instance.RequestPaymentInAppAndroid(store, purchase.ProductId, token, answer => shop.RspPaymentInApp(token, answer));
    }
}
