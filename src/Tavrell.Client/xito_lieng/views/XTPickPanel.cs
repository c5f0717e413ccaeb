using Tavrell.Client.Cards;

namespace Tavrell.Client.XiToLieng;

/// <summary>Asks which of the first two cards to show to the table. When its time is up it stays: the server then picks.</summary>
public sealed class XTPickPanel : Column
{
    const float CardScale = 1.3f;

    readonly BaseCardItem[] lstPickCards;
    readonly ProgressBar imgTime = new(280, 14, Palette.Gold);

    public XTPickPanel(Action<int> pickCard) : base(gap: 14)
    {
        (Background, Padding, Shown) = (Looks.Panel, new Padding(66, 14, 66, 22), false);
        lstPickCards = [.. Enumerable.Range(0, 2).Select(index => new BaseCardItem(index) { Size = CardArt.Size * CardScale })];
        var btnCard = lstPickCards.Select(card => new Button(() => pickCard(card.indexCard)).Named($"Pick{card.indexCard}").Holding(card));
        AddRange(Theme.Title("Chọn một lá để lật", 27), new Row(26, btnCard), imgTime);
    }

    /// <summary>The bar runs a second longer than it is told.</summary>
    public void ShowPickCards(int[] ids, int seconds)
    {
        foreach (var (card, id) in lstPickCards.Zip(ids))
            card.ShowCard(id);
        Shown = true;
        this.Scaled(0.9f).ScaleTo(1, 0.18f, Ease.OutBack);
        imgTime.TweenValue(1, 0, seconds + 1, left => imgTime.FillAmount = (float)left);
    }

    protected override void OnHidden() => imgTime.StopTweens();
}
