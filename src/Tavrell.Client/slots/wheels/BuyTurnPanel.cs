using Tavrell.Client.Home;
using Tavrell.Client.Shop;
using Tavrell.Domain.Shop;

namespace Tavrell.Client.Slots;

/// <summary>
/// Turns of the special wheel: two packs in the store and four by scratch card. A card is checked by the card popup, confirmed with
/// its face value, and then sent under the popup's processing panel.
/// </summary>
sealed class BuyTurnPanel : Dialog
{
    static readonly string[] CardPrices = ["10000", "20000", "50000", "100000"];

    readonly Label txtTurnCount = Theme.Money("0", 28);
    readonly PopupCardControll PopupCard = new(new CardForm());
    readonly PopupFullManager PopupConfrim = new();
    readonly Node store, MobieCard;

    public BuyTurnPanel(PopupSpecialWheelManager wheel) : base("MUA LƯỢT QUAY")
    {
        var cards = new Row(12);
        foreach (var price in CardPrices)
            cards.Add(Theme.SecondaryButton(ScratchCards.FaceValueText(price), () => OpenCard(price), 180, 64).Named($"Card {price}"));
        store = new Row(16,
            Theme.PrimaryButton("1 lượt", () => Buy(() => wheel.productOne), 200, 64).Named("Pack1"),
            Theme.PrimaryButton("5 lượt", () => Buy(() => wheel.productFive), 200, 64).Named("Pack5"));
        MobieCard = new Column(20, Theme.Muted("Nạp thẻ cào", 24), cards);
        Body = new Column(20, new Row(10, Theme.Muted("Lượt đang có:", 24), txtTurnCount), store, MobieCard);
        AddRange(PopupCard, PopupConfrim);
    }

    public void ShowTurns(int turns) => txtTurnCount.Text = Packed.Write(turns);

    /// <summary>The PC build sells turns by card only; a shop that follows the server offers cards as its switches say.</summary>
    public override void Show()
    {
        (store.Shown, MobieCard.Shown) = MyInfo.PC_VERSION ? (false, true)
            : (!MyInfo.IS_APK_PURE, !MyInfo.SHOW_SHOP_FROM_SERVICE || (GameHelper.EnablePayment && GameHelper.CardPayment.card));
        base.Show();
    }

    void Buy(Func<string> product)
    {
        SoundManager.PlayClick();
        PurchasingHelper.Instance.OnPurchaseClicked(product(), purchase => API.Instance.RequestPaymentWheelInAppAndroid(
            StorePurchase.Store, purchase.ProductId, purchase.PurchaseToken, answer =>
            {
                var tree = JsonTree.Parse(answer);
                if (tree["status"].Int == 1)
                {
                    ShowTurns(tree["current_wheel"].IntOrNull);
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
        PopupCard.Init(price, card => PopupConfrim.Show($"Nạp thẻ cào mệnh giá\n<color=yellow>{ScratchCards.FaceValueText(price)}</color>",
            ClosePopupConfrim, () => BuyTurn(card)));
    }

    void ClosePopupConfrim() => PopupConfrim.Hide();

    void BuyTurn(CardEntry card)
    {
        PopupConfrim.Hide();
        PopupCard.Post(done => API.Instance.RequestBuySpecwheelByCard(card, done), BuyTurnComplete);
    }

    void BuyTurnComplete(string answer)
    {
        var tree = JsonTree.Parse(answer);
        var items = tree["items"];
        if (tree["status"].Text != "1")
        {
            Tell("Giao dịch không thành công.");
            return;
        }
        AcceptedBalance.Write(Balance.Chip, items["chip"].LongOrNull);
        ShowTurns(items["wheel"].IntOrNull);
        Tell("Giao dịch thành công.");
    }

    // Turns bought but not counted in the answer are asked of the wheel's data again. A purchase that waited for the store may be
    // answered after the home screen that asked for it was left: the wheel shown now takes the count.
    static void ShowTurns(int? turns)
    {
        if (turns is { } count) ISpecialWheel.Take(count);
        else PopupSpecialWheelManager.AskWheelData();
    }

    void Tell(string result) => AlertController.api.showAlert(result, () =>
    {
        ClosePopupConfrim();
        PopupCard.ClosePopupCard();
    });
}
