namespace Tavrell.Client.Shop;

/// <summary>One offer of the top-up popup: a picture, what it gives, a line below, a price to tap and a corner badge.</summary>
sealed class PackTile : Button
{
    /// <param name="belowIsGold">The line below is the gold that comes with the offer, shown beside a coin.</param>
    public PackTile(string picture, string amount, bool byGem, string below, string price, Action clicked, string badge = "", bool belowIsGold = false)
        : base(clicked)
    {
        (Name, Background) = (price, Looks.Plate with { Fill = Palette.Panel });
        this.Sized(404, 236);
        var amountText = new Label(amount, 34, byGem ? Palette.Gems : Palette.Money, Weight.Heavy) { Name = "TxtValueChip" };
        Node belowText = belowIsGold
            ? new Row(6, new Picture("Icon/Coins").Sized(26), new Label(below, 22, Palette.Money).Named("TxtValueGold"), Theme.Muted("Gold", 22))
            : Theme.Muted(below, 22).Named("TxtValueGold");
        var priceButton = new Node { Background = Looks.GoldButton, Size = new(220, 56) }
            .Holding(new Label(price, 28, Palette.Ink, Weight.Heavy) { Name = "TxtValueCost" });
        Add(new Row(16, new Picture(picture).Sized(150, 120).Named("ImgIconMain"), new Column(10, amountText, belowText, priceButton)));
        Add(Badge.Vip(badge).Anchored(Anchor.TopRight, -14, -12)).Name = "ObjThuongVip";
    }
}
