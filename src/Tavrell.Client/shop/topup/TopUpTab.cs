using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>
/// One tab of the top-up popup, chips or gems: its section toggles and its store, card and SMS sections. The two tabs are this one
/// class; the gem tab's SMS section holds no offers.
/// </summary>
sealed class TopUpTab : Column
{
    readonly Node content = new() { Size = new(1260, 496) };

    /// <param name="charge">The chip tab's own card charge, beside its face values.</param>
    public TopUpTab(PopupShopManager shop, string currency, PopupCardControll popupCard, Node? charge = null) : base(16)
    {
        Currency = currency;
        var group = new ToggleGroup();
        (toggleIAP, toggleCard, toggleSMS) = (new Tab("Kho ứng dụng", group, 250), new Tab("Thẻ cào", group, 250), new Tab("SMS", group, 250));
        (Store, Cards, Sms) = (new StoreSection(shop, currency), new CardSection(currency, popupCard, charge), new SmsSection(shop, () => ToggleOnChange(true)));
        toggleIAP.SetSilently(true);
        foreach (var toggle in new[] { toggleIAP, toggleCard, toggleSMS }) toggle.Changed += ToggleOnChange;
        content.AddRange(Store, Cards, Sms);
        AddRange(new Row(14, toggleIAP, toggleCard, toggleSMS), content);
    }

    public string Currency { get; }

    public Tab toggleIAP { get; }

    public Tab toggleCard { get; }

    public Tab toggleSMS { get; }

    public StoreSection Store { get; }

    public CardSection Cards { get; }

    public SmsSection Sms { get; }

    /// <summary>This popup has filled the tab's rows; each popup fills each tab once.</summary>
    public bool IsFilled { get; private set; }

    bool ByGem => Currency == TopUpAnswer.Gem;

    /// <summary>The player's VIP bonus on chip top-ups, in percent, shown even when it is 0; null below VIP 1, where there is none.</summary>
    public static long? VipBonusRate() =>
        MyInfo.MY_ID_VIP >= 1 ? Packed.ToLong(DataHelper.DicVipData.GetValueOrDefault(MyInfo.MY_ID_VIP)?.ThuongPhanTram) ?? 0 : null;

    /// <summary>Packs grow with the position of their row; the rows past the last picture show the last one.</summary>
    public static string PackPicture(string currency, int index) =>
        $"Shop/{(currency == TopUpAnswer.Gem ? "GemPack" : "ChipPack")}{Math.Min(index, 5) + 1}";

    public void Fill(RateTable table)
    {
        if (table.Cards is { } cards) Cards.InitCard(cards);
        if (!ByGem && table.Sms is { } sms) Sms.InitSms(sms);
        if (table.Store is { } goods) Store.InitInApp(goods);
        IsFilled = true;
    }

    /// <summary>Turns a section on as a tap does, with its click; the store section is on from the start.</summary>
    public static void Select(Tab toggle) => toggle.IsOn = true;

    public void SetEnablePanelContent()
    {
        var pure = MyInfo.IS_APK_PURE;
        Cards.Shown = toggleCard.IsOn || (ByGem && pure);
        Store.Shown = toggleIAP.IsOn && !(ByGem && pure);
        Sms.Shown = toggleSMS.IsOn;
        if (Sms.Shown) Sms.SelectCarrier();
    }

    void ToggleOnChange(bool on)
    {
        if (!on) return;
        SoundManager.PlayClick();
        SetEnablePanelContent();
    }
}
