using Tavrell.Domain.Shop;

namespace Tavrell.Client.Shop;

/// <summary>
/// The six face values of the scratch cards, each with what its rate credits, and the VIP bonus for chips. A tap opens the
/// card popup, whose form the confirmation reads.
/// </summary>
sealed class CardSection : Node
{
    readonly string currency;
    readonly PopupCardControll popupCard;
    readonly List<(Label Amount, Badge Bonus)> rows = [];
    readonly Label TitleVIP = Theme.Strong("", 26);

    /// <param name="charge">A card charge of the section's own, shown beside narrower face values; null for none.</param>
    public CardSection(string currency, PopupCardControll popupCard, Node? charge = null)
    {
        (this.currency, this.popupCard, Size) = (currency, popupCard, new(1260, 496));
        var (grid, tileSize) = charge is null ? (new Grid(3, 18), new Vector2(404, 190)) : (new Grid(3, 14), new Vector2(212, 190));
        foreach (var faceValue in ScratchCards.FaceValues)
        {
            var amount = new Label("", 30, ByGem ? Palette.Gems : Palette.Money, Weight.Heavy);
            var bonus = Badge.Vip();
            rows.Add((amount, bonus));
            var tile = new Button(() => OnFaceValue(faceValue)) { Name = ScratchCards.FaceValueText(faceValue), Background = Looks.Plate with { Fill = Palette.Panel } }
                .Sized(tileSize.X, tileSize.Y)
                .Holding(
                    new Column(10, new Picture("Shop/Card").Sized(120, 70), Theme.Title(ScratchCards.FaceValueText(faceValue), 32),
                        new Row(8, new Picture(ByGem ? Theme.GemPicture : Theme.ChipPicture).Sized(34), amount)),
                    bonus.Anchored(Anchor.TopRight, -14, -12));
            grid.Add(tile);
        }
        var faceValues = new Column(14, TitleVIP.Hidden(), grid);
        Add<Node>(charge is null ? faceValues : new Row(24, faceValues, charge) { Align = Align.Start });
    }

    bool ByGem => currency == TopUpAnswer.Gem;

    public void InitCard(IReadOnlyList<CardRate> rates)
    {
        var rate = ByGem ? null : TopUpTab.VipBonusRate();
        (TitleVIP.Text, TitleVIP.Shown) = ($"VIP {MyInfo.MY_ID_VIP}: thưởng thêm {rate}% chip khi nạp thẻ", rate is not null);
        foreach (var (index, (amount, bonus)) in rows.Index())
        {
            // Each face value shows its own rate, wherever the table lists it.
            var card = rates.FirstOrDefault(rate => Packed.ToLong(rate.FaceValue) == Packed.ToLong(ScratchCards.FaceValues[index]));
            amount.Text = card is null ? "" : Utilities.GetStringMoneyByLong(card.Amount);
            bonus.Text = card is not null && rate is { } percent ? "+" + Utilities.GetStringMoneyByLong(Saturating.Multiply(card.Amount, percent) / 100) : "";
        }
    }

    void OnFaceValue(string faceValue)
    {
        SoundManager.PlayClick();
        popupCard.Init(faceValue, ByGem ? CardGoods.Gems : CardGoods.Chips);
    }
}
