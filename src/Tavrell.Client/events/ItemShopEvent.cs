/*
 * Sells one pack by two routes that end in the same place. Init fills the pack and shows it; until
 * then it is hidden. The store button buys through PurchasingHelper and, on success, sends the
 * purchase token to the server, while the card button opens the card popup with a request of its
 * own. Both server answers reach Answered, which tells the owner and then shows the server's
 * message.
 */
using System.Globalization;
using Tavrell.Client.Shop;

namespace Tavrell.Client.Events;

/// <summary>One pack of the event's shop: its event chips, bought in the app store or for a scratch card.</summary>
public sealed class ItemShopEvent : Column
{
    readonly Label TxtValue = Theme.Shout("", 40, Palette.Money);
    readonly Label cardCaption = Theme.Muted("Thẻ cào mệnh giá (đ)", 20).Hidden();
    readonly TextButton BtnInapp;
    readonly TextButton BtnCard;
    readonly PopupCardControll popupCard;
    readonly Action purchaseAnswered;

    /// <param name="purchaseAnswered">Told of every purchase answer, success or not.</param>
    public ItemShopEvent(PopupCardControll popupCard, Action purchaseAnswered) : base(gap: 10)
    {
        (this.popupCard, this.purchaseAnswered) = (popupCard, purchaseAnswered);
        (Width, Background, Padding) = (290, Looks.Plate, new Padding(14, 18));
        BtnInapp = Theme.PrimaryButton("", () => SoundManager.ClickThen(BuyChipEventUseInapp), 250, 64);
        BtnCard = Theme.SecondaryButton("", () => SoundManager.ClickThen(OnClickBuyWithCard), 250, 64).Hidden();
        AddRange(
            new Picture("Event/Coins").Sized(120),
            TxtValue,
            Theme.Muted("chip sự kiện", 22),
            Theme.Rule(220),
            Theme.Muted("Mua qua cửa hàng (đ)", 20),
            BtnInapp,
            cardCaption,
            BtnCard);
        Shown = false;
    }

    /// <summary>The store price, a plain decimal number.</summary>
    public string PriceInApp => BtnInapp.Text;

    /// <summary>The card's face value, a plain integer: what a card purchase posts.</summary>
    public string PriceCard => BtnCard.Text;

    /// <summary>
    /// Set by Init and read at the click, so a row filled again buys its latest pack.
    /// </summary>
    public string productId { get; private set; } = "";

    public int ChipEventVal { get; private set; }

    public void Init(string productId, int value, double priceInApp, int priceCard)
    {
        (Shown, this.productId, ChipEventVal) = (true, productId, value);
        // The invariant culture keeps the texts plain on any device, such as "1.5" and never
        // "1,5". This matters beyond display, because PriceInApp and PriceCard are read back from
        // the buttons: a separator or currency sign added to the card's text would go into the
        // purchase.
        TxtValue.Text = value.ToString(CultureInfo.InvariantCulture);
        BtnInapp.Text = priceInApp.ToString(CultureInfo.InvariantCulture);
        BtnCard.Text = priceCard.ToString(CultureInfo.InvariantCulture);
        // The caption and the button are switched together, so the caption never stands over a
        // missing button.
        BtnCard.Shown = cardCaption.Shown = GameHelper.EnablePayment;
    }

    public void BuyChipEventUseInapp() => PurchasingHelper.Instance.OnPurchaseClicked(productId, OnPuchased);

    public void OnClickBuyWithCard() =>
        popupCard.Init(PriceCard, (card, done) => API.Instance.RequestMuaItemEvent(card, done), OnBuyChipEventComplete);

    /// <summary>
    /// A failed store purchase ends here with an alert: nothing is sent to the server, and
    /// purchaseAnswered is not called. Only a successful one goes on, with its product id and
    /// token, to RspPaymentInApp.
    /// </summary>
    void OnPuchased(StorePurchase purchase)
    {
        if (!purchase.Success)
        {
            AlertController.api.showAlert("Giao dịch không thành công.");
            return;
        }
        API.Instance.RequestPaymentEventInAppAndroid(StorePurchase.Store, purchase.ProductId, purchase.PurchaseToken, RspPaymentInApp);
    }

    void RspPaymentInApp(string json) => Answered(json);

    void OnBuyChipEventComplete(string json) => Answered(json);

    void Answered(string json)
    {
        // Called before the answer is parsed, so the owner is told even if reading the message
        // fails.
        purchaseAnswered();
        AlertController.api.showAlert(Domain.Account.ServerMessage.Of(JsonTree.Parse(json)));
    }
}
