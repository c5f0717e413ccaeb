using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>A card that gold buys, with the carrier's mark and the lock of the VIP level that it needs.</summary>
sealed class ItemCardValueExchangeView : Button
{
    readonly Picture imgProvider = new Picture().Sized(100, 50).Named("ImgProvider");
    readonly Label txtValue;
    readonly Node goldCost, objLock;
    readonly Label txtVipLevelLock = Theme.Strong("", 24);

    public ItemCardValueExchangeView(int index, CardForGold card, string provider, Action<int> itemClick) : base(() => itemClick(index))
    {
        (Name, Background) = (ScratchCards.Grouped(card.FaceValue) + " Đ", Looks.Plate with { Fill = Palette.Panel });
        this.Sized(300, 160);
        txtValue = Theme.Title(Utilities.GetStringMoneyByLong(card.FaceValue), 30).Named("TxtValueCost");
        goldCost = new Row(6, new Picture(DataHelper.GetGoldItem(0)).Sized(34),
            Theme.Money(Utilities.GetStringMoneyByLong(card.Gold), 26).Named("TxtValueGold"));
        // A locked card still says what it is worth; the level that it needs takes the place of its price.
        objLock = new Row(6, new Picture("Icon/Lock").Sized(30), txtVipLevelLock) { Background = Looks.Pill, Padding = new(14, 2), Name = "Lock" }
            .Hidden();
        Add(new Column(4, imgProvider, txtValue, goldCost, objLock));
        ShowSpriteProvider(provider);
    }

    public void ShowSpriteProvider(string provider) =>
        imgProvider.Sprite = SpriteOf(provider);

    public void ShowLock(int vipLevel)
    {
        txtVipLevelLock.Text = $"VIP {vipLevel}";
        Locked(true);
    }

    public void HideLock() => Locked(false);

    void Locked(bool locked)
    {
        (objLock.Shown, goldCost.Shown) = (locked, !locked);
        imgProvider.Opacity = txtValue.Opacity = locked ? 0.45f : 1;
    }

    /// <summary>The three carriers have marks; any other id has none.</summary>
    static Sprite? SpriteOf(string provider) =>
        ScratchCards.Carriers.FirstOrDefault(name => name.Equals(provider, StringComparison.OrdinalIgnoreCase)) is { } carrier
            ? Sprite.Load("Shop/Carrier/" + carrier)
            : null;
}

/// <summary>Chips that gold buys, with the shop's gold picture of its position.</summary>
sealed class ItemChipExchangeView : Button
{
    public ItemChipExchangeView(int index, ChipsForGold offer, Action<int> itemClick) : base(() => itemClick(index))
    {
        (Name, Background) = ($"{offer.Gold} Gold", Looks.Plate with { Fill = Palette.Panel });
        this.Sized(236, 220);
        Add(new Column(
            8,
            new Picture(DataHelper.GetGoldItem(index + 1)).Sized(140, 105).Named("ImgIconMain"),
            new Row(6, new Picture(Theme.ChipPicture).Sized(30), Theme.Money(Utilities.GetStringMoneyByLong(offer.Chips), 26).Named("TxtValueChip")),
            new Row(6, new Picture(DataHelper.GetGoldItem(0)).Sized(30),
                Theme.Text(Utilities.GetStringMoneyByLong(offer.Gold), 24).Named("TxtValueGold"))));
    }
}
