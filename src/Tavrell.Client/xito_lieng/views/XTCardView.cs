using Tavrell.Client.Cards;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.Client.XiToLieng;

/// <summary>The card places of one seat, from left to right.</summary>
public sealed class XTCardView : Node
{
    const float OwnScale = 1.2f, OpponentScale = 0.84f;

    readonly XTCardItem[] places;

    public XTCardView(int count, bool isOwn)
    {
        var card = CardArt.Size * (isOwn ? OwnScale : OpponentScale);
        var step = card.X * (count < XTConst.MAX_HANDCARDS ? 0.72f : isOwn ? 0.62f : 0.52f);
        Size = card with { X = card.X + (count - 1) * step };
        places = [.. Enumerable.Range(0, count).Select(slot => Add(new XTCardItem(card).At((slot - (count - 1) / 2f) * step, 0)))];
    }

    /// <summary>The hand is given up: nothing more is dealt to it, and it is not turned up.</summary>
    public bool IsFolded { get; private set; }

    public XTCardItem this[int slot] => places[slot];

    /// <summary>Lays a back on each of the first places that is still empty.</summary>
    public void LayFaceDown(int count)
    {
        foreach (var place in places.Take(count))
            place.Shown = true;
    }

    public void ShowHandCardsPlayer(int[] ids)
    {
        foreach (var (place, id) in places.Zip(ids))
            place.ShowHandCardPlayer(id);
    }

    public void ShowDarkLightCard(bool[] lit)
    {
        foreach (var (place, isLit) in places.Zip(lit))
            place.Dimmed = !isLit;
    }

    public void Fold() => TurnDown(folded: true);

    public void Clear()
    {
        TurnDown(folded: false);
        foreach (var place in places)
            place.Shown = false;
    }

    void TurnDown(bool folded)
    {
        IsFolded = folded;
        foreach (var place in places)
        {
            place.TurnDown();
            place.Dimmed = folded;
        }
    }
}
