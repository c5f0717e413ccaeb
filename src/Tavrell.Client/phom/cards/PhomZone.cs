using Tavrell.Domain.Phom;

namespace Tavrell.Client.Phom;

/// <summary>A line of small cards on the felt.</summary>
/// <param name="step">From one card to the next.</param>
/// <param name="isCentred">The line lies around the zone instead of starting at it.</param>
public sealed class PhomZone(Vector2 step, bool isCentred = false, float moveSeconds = PhomZone.MoveSeconds) : Node
{
    public const float MoveSeconds = 0.1f;

    public static readonly Vector2 Across = new(PhomConst.SMALL_HORIZONTAL_RATIO * Stage.CanvasSize.X, 0);
    public static readonly Vector2 Down = new(0, -PhomConst.VERTICAL_RATIO * Stage.CanvasSize.Y);

    public List<PhomCard> Cards => [.. Children.OfType<PhomCard>()];

    /// <summary>The middle of a row's lower edge, in the coordinates of the zone's parent.</summary>
    public Vector2 Foot =>
        Position + step * (isCentred ? 0 : (Cards.Count - 1) / 2f) - new Vector2(0, PhomCard.FullSize.Y * PhomCard.TableScale / 2);

    /// <summary>Fans the cards out from the zone, in their order and under one mask.</summary>
    public void Lay(IReadOnlyList<PhomCard> cards, SKColor mask = default)
    {
        // A column of an even number of cards hangs half a step high.
        var before = !isCentred ? 0 : step.X == 0 ? cards.Count / 2 : (cards.Count - 1) / 2f;
        foreach (var (index, card) in cards.Index())
        {
            card.StopTweens();
            if (card.Parent != this)
                card.Position = Vector2.Zero;
            Add(card).ResetCardsState();
            card.SetMaskColor(mask);
            card.TopSuitSign.Shown = step.X == 0 && isCentred && index < cards.Count - 1;
            var move = card.MoveTo(step * (index - before), moveSeconds, Ease.Linear);
            if (moveSeconds == 0)
                move.Finish();
        }
    }
}
