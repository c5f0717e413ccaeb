using Tavrell.Client.Home;
using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>
/// The top-up popup of a scene that sells chips and gems (home, lobby, fruit machine), with a chip tab and a gem tab. Its owner sets it
/// up once with its money-refresh action, run after a credited top-up, and its back action.
/// </summary>
public sealed partial class PopupShopManager : Dialog, ITopUpPopup, ITopUpCards
{
    readonly Tabs tabs = new(240, "Nạp Chip", "Nạp Gem");
    readonly TopUpTab chipTab, gemTab;
    readonly Row TitlePromotion;
    readonly Label TxtPromote = Theme.Title("", 34).Named("TxtPromote");
    readonly MoneyPill txtChip = MoneyPill.Chips(width: 250), txtGem = MoneyPill.Gems(width: 190);
    Action? callBackShopCard, backClick;

    public PopupShopManager() : base("NẠP TIỀN")
    {
        popupCard = new PopupCardControll(form, this);
        (chipTab, gemTab) = (new TopUpTab(this, TopUpAnswer.Chip, popupCard, ChargePanel()), new TopUpTab(this, TopUpAnswer.Gem, popupCard));
        TitlePromotion = new Row(10, new Picture("Shop/Promotion").Sized(64), Theme.Strong("Khuyến mãi nạp", 26), TxtPromote).Hidden();
        var history = Theme.QuietButton("Lịch sử", History.OpenMe, 170, 58);
        var header = new Node { Size = new(1260, 60) }.Holding(
            new Row(14, tabs, history).Anchored(Anchor.Left), TitlePromotion.Anchored(Anchor.Centre, 150),
            new Row(14, txtChip, txtGem).Anchored(Anchor.Right));
        Body = new Column(16, header, new Node { Size = new(1260, 570) }.Holding(chipTab, gemTab)) { Align = Align.Start };
        tabs.Changed += index => SelectTab(byGem: index == 1);
        CloseButton.Clicked = BtnBackOnClick;
        txtChip.Amount.Follows(Balance.Chip);
        txtGem.Amount.Follows(Balance.Gem);
        AddRange(History, popupCard, popupConfirm, panelProcessingPayment, popupPurchased, Alert, Full);
    }

    public PopupAlertManager Alert { get; } = new();

    public PanelLichSuNap History { get; } = new();

    public PopupFullManager Full { get; } = new();

    public void Init(Action callBackShopCard, Action backClick)
    {
        (this.callBackShopCard, this.backClick) = (callBackShopCard, backClick);
        var pure = MyInfo.IS_APK_PURE;
        foreach (var tab in new[] { chipTab, gemTab })
        {
            TopUpTab.Select(pure && tab == chipTab ? tab.toggleCard : tab.toggleIAP);
            tab.toggleCard.Shown = tab.toggleSMS.Shown = false;
            tab.toggleIAP.Shown = !pure;
        }
        TopUpCache.Instance.RequestMissing();
        ReopenCardWhenCallService();
        if (MyInfo.PC_VERSION)
        {
            foreach (var tab in new[] { chipTab, gemTab })
                (tab.toggleCard.Shown, tab.toggleIAP.Shown) = (true, false);
            foreach (var tab in new[] { chipTab, gemTab }) TopUpTab.Select(tab.toggleCard);
        }
        chipTab.SetEnablePanelContent();
        gemTab.SetEnablePanelContent();
    }

    public void Show(bool byGem)
    {
        if (GameHelper.EnablePayment) ShowInfoShopInApp();
        else
        {
            LoadingManager.Instance.ENABLE = true;
            API.Instance.RequestCheckPaymentShop(CheckCompletePaymentShop);
        }
        tabs[byGem ? 1 : 0].SetSilently(true);
        SelectTab(byGem);
        form.ApplyCarrierRule();
        BringToFront();
        Show();
    }

    public override void Hide()
    {
        Alert.Hide();
        base.Hide();
    }

    public void BtnBackOnClick() => backClick?.Invoke();

    /// <summary>The fill pass: each tab is filled once, at the first opening after its table has arrived; the gem tab after the chip tab.</summary>
    public void ShowInfoShopInApp()
    {
        if (Stored.GetInt(PopupAlertManager.PromotionShownKey, -1) != -1)
        {
            TxtPromote.Text = "X" + MyInfo.PROMOTION_IN_APP["value"].Text;
            TitlePromotion.Shown = true;
        }
        PurchasingHelper.Instance.CallServiceGetProductInAppId();
        var cache = TopUpCache.Instance;
        if (!cache.isRequested || cache.jsonInit == "") return;
        if (!chipTab.IsFilled) chipTab.Fill(RateTable.Read(JsonTree.Parse(cache.jsonInit), TopUpAnswer.Chip));
        if (!cache.isRequested_GEM || cache.jsonInit_GEM == "") return;
        if (!gemTab.IsFilled) gemTab.Fill(RateTable.Read(JsonTree.Parse(cache.jsonInit_GEM), TopUpAnswer.Gem));
        chipTab.SetEnablePanelContent();
    }

    public void CheckCompletePaymentShop(string answer)
    {
        LoadingManager.Instance.ENABLE = false;
        if (JsonTree.Parse(answer)["payment_status"].Int == 1)
        {
            GameHelper.EnablePayment = true;
            ReopenCardWhenCallService();
        }
        ShowInfoShopInApp();
    }

    /// <summary>Offers the card and SMS sections by the switches, once payments are allowed.</summary>
    public void ReopenCardWhenCallService()
    {
        var (card, sms) = GameHelper.EnablePayment ? (GameHelper.CardPayment.card, GameHelper.CardPayment.sms) : (false, false);
        foreach (var tab in new[] { chipTab, gemTab })
            (tab.toggleCard.Shown, tab.toggleSMS.Shown) = (card || MyInfo.PC_VERSION, sms);
    }

    /// <summary>Shows a store result; its OK shows a waiting VIP upgrade once.</summary>
    public void ShowStoreMessage(string text) => ShowIn(Alert, text, Acknowledge);

    public void ShowPopupUpgradeVippoint()
    {
        if (GameHelper.IsUpgradeVip == "") return;
        ShowIn(Alert, GameHelper.IsUpgradeVip, () =>
        {
            Alert.Hide();
            GameHelper.IsUpgradeVip = "";
        });
    }

    /// <summary>The answer to the crediting of a chip purchase, first sent or sent again; it may come after the scene has gone.</summary>
    public void RspPaymentInApp(string token, string answer)
    {
        var result = TopUpAnswer.Store(answer, TopUpAnswer.Chip);
        if (result.IsCredited)
        {
            ShopMoney.Apply(result.Balances, TopUpAnswer.Chip);
            GameHelper.dictHisBuyInApp.Remove(token);
            GameHelper.IsUpgradeVip = result.UpgradeVip;
            Credited();
            ShowStoreMessage(result.Message);
        }
        else if (result.Status == "0") ShowIn(Alert, result.Refusal, Alert.Hide);
    }

    public void RspPaymentInApp_GEM(string answer)
    {
        var result = TopUpAnswer.Store(answer, TopUpAnswer.Gem);
        if (result.IsCredited)
        {
            ShopMoney.Apply(result.Balances, TopUpAnswer.Gem);
            GameHelper.IsUpgradeVip = result.UpgradeVip;
            Credited();
            ShowStoreMessage(result.Message);
        }
        else if (result.Status == "0") ShowIn(Alert, result.Refusal, Alert.Hide);
    }

    void Acknowledge()
    {
        if (GameHelper.IsUpgradeVip == "") Alert.Hide();
        else ShowPopupUpgradeVippoint();
    }

    /// <summary>The owner's refresh, while the owner's scene is still on.</summary>
    void Credited()
    {
        if (!IsDestroyed) callBackShopCard?.Invoke();
    }

    /// <summary>A popup that is gone or closed leaves its messages to the run's alert, which then shows a waiting VIP upgrade.</summary>
    void ShowIn(PopupAlertManager alert, string text, Action ok)
    {
        if (IsOnScreen) alert.Show(text, ok);
        else AlertController.api.showAlert(text, ShowUpgradeInGlobalAlert);
    }

    bool IsOnScreen => !IsDestroyed && Shown;

    static void ShowUpgradeInGlobalAlert()
    {
        var upgrade = GameHelper.IsUpgradeVip;
        if (upgrade == "") return;
        GameHelper.IsUpgradeVip = "";
        AlertController.api.showAlert(upgrade);
    }

    void SelectTab(bool byGem)
    {
        (chipTab.Shown, gemTab.Shown) = (!byGem, byGem);
        if (byGem && MyInfo.IS_APK_PURE) gemTab.toggleIAP.Shown = false;
    }
}
