namespace Tavrell.Client.Cards;

/// <summary>Cards of a <see cref="Deck"/> side by side: starting at the node, centred on it, or ending a step before it.</summary>
public class CardRow(float step, float cardScale, Align align = Align.Centre) : Node
{
    const float MoveSeconds = 0.1f;

    /// <summary>From left to right.</summary>
    public List<Card> Cards => [.. Children.OfType<Card>()];

    public float getCardPosXByIndex(int index, int count) =>
        step * (index - align switch { Align.Start => 0, Align.End => count, _ => count / 2 });

    /// <summary>Adds cards at the right end and lays the row out. They fly in from a place on the canvas, or from where they are.</summary>
    public void Take(IEnumerable<Card> cards, Vector2? from = null, bool dontTween = false)
    {
        foreach (var card in cards)
        {
            Deck.Put(card, this, cardScale);
            card.WorldPosition = from ?? card.WorldPosition;
        }
        SortCards(dontTween);
    }

    public void SortCards(bool dontTween = false)
    {
        var cards = Cards;
        foreach (var (index, card) in cards.Index())
        {
            card.StopTweens();
            var move = Move(card, getCardPosXByIndex(index, cards.Count), MoveSeconds);
            if (dontTween)
                move.Finish();
        }
    }

    protected virtual Tween Move(Card card, float x, float seconds) => card.MoveTo(new Vector2(x, 0), seconds, Ease.Linear);
}
