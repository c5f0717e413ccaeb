namespace Tavrell.Client.Cards;

/// <summary>Where an opponent's card backs fly.</summary>
/// <param name="TurnUpCardWhenDeal">Called with the round, from 0, when a back has arrived.</param>
public sealed record DealTarget(Node Place, Action<int>? TurnUpCardWhenDeal = null);

/// <summary>Deals card backs round the table from where it stands; each one that reaches the hand uncovers a card there.</summary>
/// <param name="cardScale">The size at which the backs set out.</param>
public sealed class Dealer(float cardScale) : Node
{
    const float ToHandSeconds = 0.3f, ToOpponentSeconds = 0.4f, BelowHand = 100;

    /// <param name="cards">The own cards: one for each round, or none.</param>
    /// <param name="gap">Seconds from one card to the next.</param>
    public IEnumerable<Wait> DealCard(int rounds, List<Card> cards, CardRow hand, IReadOnlyList<DealTarget> opponents, float gap)
    {
        SoundManager.PlaySound(SoundManager.DEAL_MANY_CARD);
        hand.Take(cards, dontTween: true);
        cards.ForEach(card => card.Shown = false);
        var cardBack = Add(new CardFace().Scaled(cardScale));
        // Timed from the start and not from card to card, or slow frames would stretch the deal into what follows it.
        var dealt = 0;
        foreach (var round in Enumerable.Range(0, rounds))
        {
            if (cards.ElementAtOrDefault(round) is { } card)
                Send(hand.ToWorld(new Vector2(card.X, -BelowHand)), ToHandSeconds, () => card.Shown = true);
            foreach (var opponent in opponents)
                Send(opponent.Place.WorldPosition, ToOpponentSeconds, () => opponent.TurnUpCardWhenDeal?.Invoke(round));
        }
        yield return Wait.Seconds(dealt * gap);
        cardBack.Destroy();

        void Send(Vector2 target, float seconds, Action landed) => this.After(dealt++ * gap, () =>
        {
            var back = Add(new CardFace().Scaled(cardScale));
            back.ScaleTo(1, seconds, Ease.Linear);
            back.MoveToWorld(target, seconds, Ease.Linear).Then(landed).Then(back.Destroy);
        });
    }

    /// <summary>Ends a deal that is under way.</summary>
    public void Clear()
    {
        this.StopRoutines();
        DestroyChildren();
    }
}
