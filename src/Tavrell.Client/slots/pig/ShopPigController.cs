using Tavrell.Client.Shop;

namespace Tavrell.Client.Slots;

/// <summary>One pack of hammers as the service lists it.</summary>
public sealed record ItemShopDapHeo(string id, string price_vnd, string price_usd, string turn, string StoreId);

/// <summary>
/// The hammer shop: packs of silver or gold hammers, each bought in the store or with a scratch card, and iron hammers for videos.
/// A purchase is counted by the kind that its answer names, so it lands even when the shop was closed or shows the other kind.
/// </summary>
public sealed class ShopPigController : Dialog
{
    readonly EvenDapHeo EvenDH;
    readonly Column ContentPanelShop = new(12);
    readonly Picture IconBuaTrongShop = new Picture().Sized(56);
    readonly Label txtCountHammerInShop = Theme.Money("0", 30).Named("ShopHammers");

    public ShopPigController(EvenDapHeo panel) : base("MUA BÚA")
    {
        EvenDH = panel;
        OutsideClicked = null;
        CloseButton.Clicked = panel.ThoatPanelShop;
        Body = new Column(24, new Row(12, IconBuaTrongShop, Theme.Muted("Búa đang có:", 26), txtCountHammerInShop), ContentPanelShop);
    }

    /// <summary>2 silver, 3 gold, 0 closed.</summary>
    public int TypeShop { get; private set; }

    public void Open(int kind, IReadOnlyDictionary<int, ItemShopDapHeo> packs, int hammers, bool cardPayment)
    {
        Shown = true;
        IconBuaTrongShop.Sprite = PigArt.Hammer(kind);
        ShowCount(hammers);
        PurchasingHelper.Instance.CallServiceGetProductInAppId();
        TypeShop = kind;
        ContentPanelShop.DestroyChildren();
        foreach (var pack in packs.OrderBy(pack => pack.Key).Select(pack => pack.Value))
            ContentPanelShop.Add(Row(kind, pack, cardPayment));
    }

    /// <summary>
    /// The event that shows the hammers now: an answer that comes after the player closed the event and opened it again is counted
    /// on the new one.
    /// </summary>
    EvenDapHeo OnShow => Stage.Find<EvenDapHeo>() ?? EvenDH;

    public void ShowCount(int hammers) => txtCountHammerInShop.Text = Packed.Write(hammers);

    public void Close()
    {
        ContentPanelShop.DestroyChildren();
        Shown = false;
        TypeShop = 0;
    }

    public void ShowAdsForIronHammer()
    {
        SoundManager.PlayClick();
        VideoFlow.Watch(API.Instance.RequestAdsFreeHammer, API.Instance.RequestGetHammerIron, RspIronHammer, VideoFlow.Tell);
    }

    void RspIronHammer(string text)
    {
        var answer = JsonTree.Parse(text);
        if (answer["status"].Int != 1) return;
        if (answer["iron_hammer"].IntOrNull is { } iron) OnShow.CapNhatBuaSauKhiMua(PigEvent.Iron, iron);
        else OnShow.RefreshHammers(PigEvent.Iron);
    }

    void BuyTurnBuyInApp(string storeId)
    {
        SoundManager.PlayClick();
        PurchasingHelper.Instance.OnPurchaseClicked(storeId, purchase => API.Instance.RequestPaymentHammerInAppAndroid(
            StorePurchase.Store, purchase.ProductId, purchase.PurchaseToken, RspPaymentHammerInApp));
    }

    void RspPaymentHammerInApp(string text)
    {
        var answer = JsonTree.Parse(text);
        if (answer["status"].Int == 0 && answer["sms"].Exists)
        {
            AlertController.api.showAlert(answer["sms"].Text);
            return;
        }
        if (answer["status"].Int != 1) return;
        if (answer["gold_hammer"].IntOrNull is { } gold) OnShow.CapNhatBuaSauKhiMua(PigEvent.Gold, gold);
        else if (answer["silver_hammer"].IntOrNull is { } silver) OnShow.CapNhatBuaSauKhiMua(PigEvent.Silver, silver);
        // Bought, but the answer does not count them: the kind on show is counted again from the event's data.
        else if (TypeShop is PigEvent.Silver or PigEvent.Gold) OnShow.RefreshHammers(TypeShop);
        AlertController.api.showAlert(answer["msg"].Text);
    }

    Node Row(int kind, ItemShopDapHeo pack, bool cardPayment)
    {
        var app = Theme.PrimaryButton($"{pack.price_usd}$", () => BuyTurnBuyInApp(pack.StoreId), 170, 60).Named($"Store {pack.turn}");
        var card = Theme.SecondaryButton($"{Utilities.GetStringVipPointByLong(Packed.ToLong(pack.price_vnd) ?? 0)}Đ",
            () =>
            {
                SoundManager.PlayClick();
                EvenDH.ShowPanelCard(pack.price_vnd, kind);
            }, 200, 60).Named($"Card {pack.turn}");
        (card.Shown, app.Shown) = (cardPayment, !MyInfo.IS_APK_PURE);
        return new Row(20,
            new Picture(PigArt.Hammer(kind)).Sized(60),
            Theme.Strong(pack.turn + " BÚA", 28).Wide(160),
            app,
            card)
        {
            Background = Looks.Well,
            Padding = new(20, 10),
        };
    }
}
