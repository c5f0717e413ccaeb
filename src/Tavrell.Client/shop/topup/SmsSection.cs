using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>
/// The SMS offers of the chip tab: the carriers that sell cards, and every price of the first carrier's table. A price asks for
/// confirmation and then hands the message to the system's SMS composer; the server credits it, so no balance changes here.
/// </summary>
sealed class SmsSection : Node
{
    readonly PopupShopManager shop;
    readonly Action refreshSections;
    readonly Row carriers = new(14);
    readonly Grid prices = new(3, 18);
    readonly Label empty = Theme.Muted("Chưa có gói SMS nào.", 26).Hidden();
    readonly ToggleGroup group = new();
    SmsTable? table;

    /// <param name="refreshSections">Shows the tab's sections again, as a section toggle does, when a carrier is chosen.</param>
    public SmsSection(PopupShopManager shop, Action refreshSections)
    {
        (this.shop, this.refreshSections, Size) = (shop, refreshSections, new(1260, 496));
        Add(new Column(20, carriers, prices));
        Add(empty);
    }

    public void InitSms(SmsTable sms)
    {
        table = sms;
        carriers.DestroyChildren();
        prices.DestroyChildren();
        foreach (var carrier in sms.Carriers.Where(name => ScratchCards.IsOn(name, GameHelper.CardPayment)))
        {
            var choice = carriers.Add(new CarrierChoice(Label(carrier), group) { Name = carrier });
            choice.Changed += on =>
            {
                if (on) ItemSmsProviderOnClick(carrier);
            };
        }
        foreach (var price in sms.Prices)
        {
            var chip = Utilities.GetStringMoneyByLong(price.Chip);
            prices.Add(new PackTile(
                "Shop/Sms", chip, byGem: false, Utilities.GetStringMoneyByLong(price.Gold),
                Utilities.GetStringMoneyByLong(Packed.ToLong(price.Price) ?? 0), () => ItemSmsOnClick(price.Price), belowIsGold: true));
        }
        empty.Shown = sms.Prices.Count == 0;
    }

    /// <summary>Marks the carrier chosen last in this run, or the first one.</summary>
    public void SelectCarrier()
    {
        var cache = TopUpCache.Instance;
        if (cache.CurrentProvider == "") cache.CurrentProvider = carriers.Children.FirstOrDefault()?.Name ?? "";
        if (carriers.Children.OfType<CarrierChoice>().FirstOrDefault(choice => choice.Name == cache.CurrentProvider) is { IsOn: false } row)
            row.IsOn = true;
    }

    /// <summary>"viettel" shows as "Viettel".</summary>
    static string Label(string carrier) => carrier.Length == 0 ? "" : carrier.Replace(carrier[0], char.ToUpperInvariant(carrier[0]));

    void ItemSmsProviderOnClick(string carrier)
    {
        SoundManager.PlayClick();
        TopUpCache.Instance.CurrentProvider = carrier;
        refreshSections();
    }

    void ItemSmsOnClick(string price)
    {
        SoundManager.PlayClick();
        if (table is null) return;
        var body = table.Body(TopUpCache.Instance.CurrentProvider, price);
        if (body == "")
        {
            shop.ShowStoreMessage("Nhà mạng này chưa có gói SMS với mệnh giá này.");
            return;
        }
        var number = Packed.Write(table.Headline);
        shop.Full.Show($"{body}\ngửi {number}", shop.Full.Hide, () => WebLinks.Sms(number, body));
    }
}
