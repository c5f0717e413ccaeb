using Tavrell.Domain.Phom;

namespace Tavrell.Client.Phom;

/// <summary>The own hand, side by side, with a frame around each of its first three melds.</summary>
public sealed class PhomHandZone : Node
{
    public const float Step = 126;
    public static readonly float Raise = PhomConst.VERTICAL_RATIO * Stage.CanvasSize.Y;

    const float PlusSizeX = 3, PlusSizeY = 190;

    public PhomHandZone()
    {
        MeldBorders = [.. new[] { Palette.Money, Palette.Gems, Palette.Error }.Select(colour =>
            Add(new Node { Background = new BoxStyle(colour.Faded(0.38f), 16).Edged(colour, 3), Shown = false }))];
    }

    public IReadOnlyList<Node> MeldBorders { get; }

    public List<PhomCard> Cards => [.. Children.OfType<PhomCard>()];

    /// <summary>The cards are on their way to their places and cannot be picked.</summary>
    public bool IsAutoPickingCard => Cards.Exists(card => card.IsTweening);

    /// <summary>Puts every card down on the row, without a mask.</summary>
    /// <param name="cards">In the combination's order.</param>
    public void Lay(List<PhomCard> cards, Combination combination)
    {
        var firstX = -Step * (cards.Count - 1) / 2;
        foreach (var (index, card) in cards.Index())
        {
            card.StopTweens();
            card.Position = new Vector2(card.Parent == this ? card.X : 0, 0);
            Add(card).ResetCardsState();
            // Sideways only, so that a card which the table picks meanwhile stays raised.
            card.Scaled(1).TweenValue(card.X, firstX + index * Step, PhomZone.MoveSeconds, x => card.X = (float)x);
        }
        foreach (var (order, border) in MeldBorders.Index())
        {
            var meld = cards.FindAll(card => PhomUtil.GetMeldOrder(card.Id, combination) == order);
            border.Shown = meld.Count > 0;
            if (!border.Shown)
                continue;
            var middle = cards.IndexOf(meld[0]) + (meld.Count - 1) / 2f;
            border.Sized(meld.Count * Step + PlusSizeX, PlusSizeY).At(firstX + Step * middle, 0);
        }
    }

    public void RaiseMeldBorders()
    {
        foreach (var border in MeldBorders)
            border.Y = Raise;
    }

    public void HideMeldBorders()
    {
        foreach (var border in MeldBorders)
            border.Shown = false;
    }
}
