/*
 * Sells protective items by the number of days. A tile opens this dialog with the item's
 * durations, a duration opens the nested payment popup, and the way chosen there leads to an alert
 * about contacting the admin or to a store purchase. BuyItemAvoid skips the popup and goes
 * straight to that last step. After a successful store purchase the token goes to the server with
 * the item's id, and the server's message is shown.
 */
using Tavrell.Client.Shop;
using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>The shop's protective items: a panel of durations for each, then the choice between a card and the store.</summary>
sealed class ProtectorSales : Dialog
{
    const string NotInStore = "non";

    readonly Dialog BuyTypePopup = new("THANH TOÁN");
    /// <summary>
    /// Null until a tile is clicked. BuyItemAvoid relies on it, while the buttons built here carry
    /// their own item.
    /// </summary>
    AvoidItem? curItemAvoid;

    public ProtectorSales()
    {
        OutsideClicked = Hide;
        Add(BuyTypePopup).OutsideClicked = BuyTypePopup.Hide;
    }

    public IEnumerable<Node> InitScroll_AvoidItem()
    {
        PurchasingHelper.Instance.CallServiceGetProductInAppId();
        return DataHelper.AvoidItems.Select(ItemAvoid);
    }

    /// <summary>For buttons of a fixed duration: 1 to 4 are 30 to 120 days by card, 11 to 14 the same in the store.</summary>
    public void BuyItemAvoid(int type)
    {
        // The last digit times 30 gives the days: type 13 looks for 3 * 30 = 90 days in the store,
        // type 3 for the same by card. Other types, or no item chosen yet, do nothing.
        if (curItemAvoid is { } item && type is (>= 1 and <= 4) or (>= 11 and <= 14))
            BuyItemAvoidBuyPrice(item, item.price.Items.FirstOrDefault(term => term["days"].Int == type % 10 * 30), isCard: type < 10);
    }

    static Picture Figure(AvoidItem item, float side) =>
        new Picture().Sized(side).With(picture => API.Instance.Load_Spr(API.DOMAIN + "/files/" + item.image, picture));

    Node ItemAvoid(AvoidItem item) =>
        Shelf.Tile(item.name, () => avoidItemClick(item), Figure(item, 176), Theme.Name(200, 26).With(label => label.Text = item.name));

    void avoidItemClick(AvoidItem item)
    {
        (curItemAvoid, Title) = (item, item.name);
        Body = new Row(32, Figure(item, 260), new Column(24, Theme.Text("Chọn thời hạn bảo vệ"), SetPriceToItem(item)));
        Show();
    }

    Grid SetPriceToItem(AvoidItem item) => new(2, 18, item.price.Items.Select(term =>
        Theme.SecondaryButton($"{term["days"].Int} NGÀY", () => OnClickBuyItem(item, term), 210).Named($"BtnMua{term["days"].Int}")));

    void OnClickBuyItem(AvoidItem item, JsonTree term)
    {
        Column Way(string caption, string price, bool isCard) =>
            new(12, Theme.Text(caption), Theme.PrimaryButton(price, () => BuyItemAvoidBuyPrice(item, term, isCard), 240));
        // The card way shows only if EnablePayment is on when the popup is filled; the store way
        // is there regardless.
        BuyTypePopup.Body = new Row(
            40,
            Way("Thẻ cào", term["card"].Text, isCard: true).With(way => way.Shown = GameHelper.EnablePayment),
            Way("Kho ứng dụng", term["inapp"].Text, isCard: false)).Wide(540);
        BuyTypePopup.Show();
    }

    static void BuyItemAvoidBuyPrice(AvoidItem item, JsonTree term, bool isCard)
    {
        // A term whose store price is "non" or empty cannot be bought in the store, so it ends at
        // the same alert as the card.
        if (isCard || term["inapp"].Text is NotInStore or "")
            AlertController.api.showAlert("Liên Hệ Admin", onCallBackBackAdmin);
        else
            PurchasingHelper.Instance.OnPurchaseClicked("avoid_" + term["days"].Text, purchase => OnPuchased(purchase, item));
    }

    static void onCallBackBackAdmin() => WebLinks.Open(DataHelper.ZALO_ADD);

    /// <summary>
    /// The store's product is named by days alone, such as avoid_30, so the item is carried along
    /// to tell the server which one was bought.
    /// </summary>
    static void OnPuchased(StorePurchase purchase, AvoidItem item)
    {
        if (!purchase.Success)
        {
            AlertController.api.showAlert("Giao dịch không thành công.");
            return;
        }
        API.Instance.BaseCallService(
            "/payment/avoidcard",
            WebForm.Purchase(StorePurchase.Store, purchase.ProductId, purchase.PurchaseToken).Add("item_id", item.id),
            RspPaymentInApp);
    }

    static void RspPaymentInApp(string answer) => AlertController.api.showAlert(ServerMessage.Of(JsonTree.Parse(answer)));
}
