using Tavrell.Client.Shop;

namespace Tavrell.Client.Slots;

/// <summary>Turns of the special wheel: two packs in the store and four by scratch card.</summary>
sealed class BuyTurnPanel : Dialog
{
    static readonly string[] CardPrices = ["10000", "20000", "50000", "100000"];

    readonly PopupSpecialWheelManager wheel;
    readonly Label txtTurnCount = Theme.Money("0", 28);
    readonly PopupCardControll PopupCard = new(new CardForm());

    public BuyTurnPanel(PopupSpecialWheelManager wheel) : base("MUA LƯỢT QUAY")
    {
        this.wheel = wheel;
        var cards = new Row(12);
        foreach (var price in CardPrices)
            cards.Add(Theme.SecondaryButton($"{Domain.Shop.ScratchCards.FaceValueText(price)}", () => OpenCard(price), 180, 64).Named($"Card {price}"));
        var store = new Row(16,
            Theme.PrimaryButton("1 lượt", () => Buy(() => wheel.productOne), 200, 64).Named("Pack1"),
            Theme.PrimaryButton("5 lượt", () => Buy(() => wheel.productFive), 200, 64).Named("Pack5"))
        {
            Shown = !MyInfo.IS_APK_PURE,
        };
        Body = new Column(20, new Row(10, Theme.Muted("Lượt đang có:", 24), txtTurnCount), store, Theme.Muted("Nạp thẻ cào", 24), cards);
        Add(PopupCard);
    }

    public void ShowTurns(int turns) => txtTurnCount.Text = Packed.Write(turns);

    void Buy(Func<string> product)
    {
        SoundManager.PlayClick();
        PurchasingHelper.Instance.OnPurchaseClicked(product(), purchase => API.Instance.RequestPaymentWheelInAppAndroid(
            "googleplay", purchase.ProductId, purchase.PurchaseToken, answer =>
            {
                var tree = JsonTree.Parse(answer);
                if (tree["status"].Int == 1 && tree["current_wheel"].IntOrNull is { } turns)
                {
                    wheel.ShowTurns(turns);
                    AlertController.api.showAlert(tree["msg"].Text);
                    Hide();
                }
                else if (tree["status"].Int == 0 && tree["sms"].Exists)
                {
                    AlertController.api.showAlert(tree["sms"].Text);
                }
            }));
    }

    void OpenCard(string price)
    {
        SoundManager.PlayClick();
        PopupCard.Init(price, card => API.Instance.RequestBuySpecwheelByCard(card, answer =>
        {
            var tree = JsonTree.Parse(answer);
            var items = tree["items"];
            if (tree["status"].Text == "1" && (items["chip"].LongOrNull, items["wheel"].IntOrNull) is ({ } chips, { } turns))
            {
                MyInfo.CHIP = chips;
                wheel.ShowTurns(turns);
                AlertController.api.showAlert("Giao dịch thành công.", PopupCard.ClosePopupCard);
                return;
            }
            AlertController.api.showAlert("Giao dịch không thành công.", PopupCard.ClosePopupCard);
        }));
    }
}
