using Tavrell.Client.Shop;

namespace Tavrell.Client.Estates;

/// <summary>
/// Sells fortune sticks: for a scratch card of a fixed face value, while payments are on, or as the store product "xam" on a build
/// that has the store. A purchase writes the player's stick count and tells the screen, whose count shows it too.
/// </summary>
public sealed class ShopBoiToan : Dialog
{
    public const string PRICE_THE_CAO = "20000";
    public const string StoreProduct = "xam";

    readonly Action sticksChanged;
    readonly Label txtTurn = Theme.Money("x0", 32).Named("ShopSticks");

    public ShopBoiToan(Action sticksChanged) : base("MUA XĂM")
    {
        this.sticksChanged = sticksChanged;
        btnBuyTheCao = Theme.SecondaryButton("Nạp thẻ", null, 240).Named("btnBuyTheCao");
        btnBuyInApp = Theme.PrimaryButton("Mua ngay", null, 240).Named("btnBuyInApp");
        theCao = Offer(new Picture("Icon/Ticket").Sized(110), "Thẻ cào",
            $"Mệnh giá {Domain.Shop.ScratchCards.FaceValueText(PRICE_THE_CAO)}", btnBuyTheCao);
        inApp = Offer(new Picture("Fortune/Pot").Sized(96, 130), "Cửa hàng ứng dụng", "Gói quẻ xăm", btnBuyInApp);
        Body = new Column(24,
            new Row(12, new Picture("Fortune/Stick").Sized(16, 48), Theme.Muted("Xăm đang có:", 26), txtTurn),
            new Row(28, theCao, inApp));
        popupBuyWithCard = Add(new PopupCardControll(new CardForm()));
    }

    public Node theCao { get; }
    public Node inApp { get; }
    public TextButton btnBuyTheCao { get; }
    public TextButton btnBuyInApp { get; }
    public PopupCardControll popupBuyWithCard { get; }

    /// <summary>Hides the shop and its card popup, and has the store's products fetched.</summary>
    public void Init()
    {
        (Shown, theCao.Shown, inApp.Shown) = (false, false, false);
        popupBuyWithCard.Hide();
        PurchasingHelper.Instance.CallServiceGetProductInAppId();
    }

    public override void Show()
    {
        ShowTurn();
        theCao.Shown = GameHelper.EnablePayment;
        inApp.Shown = btnBuyInApp.Shown = !MyInfo.IS_APK_PURE;
        btnBuyTheCao.Clicked = BuyTheCaoOnClick;
        btnBuyInApp.Clicked = BuyInAppOnClick;
        CloseButton.Clicked = CloseShopOnClick;
        base.Show();
    }

    public void ShowTurn() => txtTurn.Text = "x" + Packed.Write(MyInfo.XAM_BOI_TOAN);

    public void BuyInAppOnClick()
    {
        SoundManager.PlayClick();
        PurchasingHelper.Instance.OnPurchaseClicked(StoreProduct, OnPuchased);
    }

    public void BuyTheCaoOnClick()
    {
        SoundManager.PlayClick();
        popupBuyWithCard.Init(PRICE_THE_CAO, CardGoods.FortuneSticks, BuyXamTheCaoComplete);
    }

    public void CloseShopOnClick()
    {
        SoundManager.PlayClick();
        btnBuyTheCao.Clicked = btnBuyInApp.Clicked = CloseButton.Clicked = null;
        Hide();
    }

    void OnPuchased(StorePurchase purchase)
    {
        if (!purchase.Success)
        {
            AlertController.api.showAlert("Giao dịch không thành công.");
            return;
        }
        API.Instance.RequestPaymentBoiToanInAppAndroid(StorePurchase.Store, purchase.ProductId, purchase.PurchaseToken,
            answer => Bought(JsonTree.Parse(answer), tree => tree["current_xam"]));
    }

    void BuyXamTheCaoComplete(string answer) => Bought(JsonTree.Parse(answer), tree => tree["items"]["xam"]);

    // A refusal carries its text in "sms"; any other status changes nothing. A purchase accepted without its count is still told
    // as done, so that the player does not pay twice, and the count stays as it was.
    void Bought(JsonTree answer, Func<JsonTree, JsonTree> count)
    {
        switch (answer["status"].IntOrNull)
        {
            case 1:
                if (count(answer).IntOrNull is { } sticks)
                {
                    MyInfo.XAM_BOI_TOAN = sticks;
                    ShowTurn();
                    sticksChanged();
                }
                AlertController.api.showAlert(answer["msg"].Text);
                break;
            case 0 when answer["sms"].Text is { Length: > 0 } refusal:
                AlertController.api.showAlert(refusal);
                break;
        }
    }

    static Node Offer(Node picture, string title, string detail, Node button) =>
        new Column(14, new Node { Size = new(140, 130) }.Holding(picture), Theme.Strong(title, 28), Theme.Muted(detail, 24), button)
        {
            Background = Looks.Plate,
            Padding = new(30, 24),
            Width = 360,
        };
}
