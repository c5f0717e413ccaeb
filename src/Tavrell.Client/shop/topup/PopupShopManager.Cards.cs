using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

// The card section's confirmation and charge: the card popup fills the form, and this popup posts what it holds.
public sealed partial class PopupShopManager
{
    readonly CardForm form = new();
    readonly PopupCardControll popupCard;
    readonly PopupFullManager popupConfirm = new();
    readonly PopupAlertManager popupPurchased = new();
    readonly Node panelProcessingPayment = new Modal(0.4f).Holding(new Column(16, new Picture("Core/Spinner").Sized(72), Theme.Strong("Đang xử lý giao dịch...", 28))).Hidden();
    readonly DropDown priceProvider = Theme.DropDown(ScratchCards.FaceValues, 250).Named("priceProvider");
    bool _isRequestingCard, _isRequestingCard_GEM;

    /// <summary>The face value of the card being confirmed.</summary>
    public string CardPrice { get; private set; } = "";

    /// <summary>
    /// The chip tab's own charge: the card form, which the card popup borrows while it is open, the face-value picker and
    /// <c>btnChargingCard</c>, which leads to the same confirmation as a face value of the section.
    /// </summary>
    Node ChargePanel() => new Column(14,
        Theme.Strong("Nạp thẻ cào", 28), form,
        new Row(14, Theme.Muted("Mệnh giá", 24), priceProvider, Theme.PrimaryButton("Nạp thẻ", OpenPopupConfrim, 200, 64).Named("btnChargingCard")))
    {
        Background = Looks.Plate with { Fill = Palette.Panel },
        Padding = new(18, 14),
    };

    /// <summary>The action of the charge control: a card that passes the check is confirmed at the picker's face value.</summary>
    public void OpenPopupConfrim()
    {
        if (!form.CheckInput()) return;
        OpenConfirmation(ScratchCards.FaceValues[priceProvider.SelectedIndex], ChargingCardOnClick);
    }

    public void OpenPopupConfrim_2(string price) => OpenConfirmation(price, ChargingCardOnClick);

    public void OpenPopupConfrim_GEM(string price) => OpenConfirmation(price, ChargingCardOnClick_GEM);

    public void ClosePopupConfrim()
    {
        CardPrice = "";
        popupConfirm.Hide();
        form.Warning.Shown = false;
    }

    public void ChargingCardOnClick() => Charge(TopUpAnswer.Chip);

    public void ChargingCardOnClick_GEM() => Charge(TopUpAnswer.Gem);

    void OpenConfirmation(string price, Action send)
    {
        CardPrice = price;
        form.Warning.Shown = false;
        var carrier = ScratchCards.Carriers.FirstOrDefault(name => name.Equals(form.CardType, StringComparison.OrdinalIgnoreCase)) ?? "";
        popupConfirm.Show($"Nạp thẻ {carrier} mệnh giá\n<color=yellow>{ScratchCards.FaceValueText(price)}</color>", ClosePopupConfrim, send);
    }

    void Charge(string currency)
    {
        var card = form.Entry(CardPrice);
        ClosePopupConfrim();
        var byGem = currency == TopUpAnswer.Gem;
        if (byGem ? _isRequestingCard_GEM : _isRequestingCard) return;
        if (card.Pin == "" || card.Serial == "") return;
        SetRequesting(byGem, true);
        panelProcessingPayment.Shown = true;
        if (byGem) API.Instance.RequestShopCard_GEM(card, answer => RspShopCard(answer, TopUpAnswer.Gem));
        else API.Instance.RequestShopCard(card, answer => RspShopCard(answer, TopUpAnswer.Chip));
    }

    void RspShopCard(string answer, string currency)
    {
        SetRequesting(currency == TopUpAnswer.Gem, false);
        var result = TopUpAnswer.Card(answer, currency);
        GameHelper.IsUpgradeVip = result.UpgradeVip;
        panelProcessingPayment.Shown = false;
        // The server's word, or, when it sent none, whether the card was credited.
        var message = result.Message is "" ? Domain.Account.ServerMessage.Of(JsonTree.Parse(answer)) : result.Message;
        var told = message is not "" ? message : result.IsCredited ? "Giao dịch thành công." : "Giao dịch không thành công.";
        ShowIn(popupPurchased, told, popupPurchased.Hide);
        // A popup that is closed leaves the upgrade to the OK of the message in the run's alert, which shows it after the message.
        if (IsOnScreen) ShowPopupUpgradeVippoint();
        if (!result.IsCredited) return;
        ShopMoney.Apply(result.Balances, currency);
        Credited();
    }

    void SetRequesting(bool byGem, bool requesting)
    {
        if (byGem) _isRequestingCard_GEM = requesting;
        else _isRequestingCard = requesting;
    }
}
