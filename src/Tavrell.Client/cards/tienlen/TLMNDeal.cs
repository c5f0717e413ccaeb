using Tavrell.Client.Cards;

namespace Tavrell.Client.TienLen;

/// <summary>Deals card backs round the table; each one that reaches the hand uncovers a card there.</summary>
sealed class TLMNDeal : Node
{
    const float ToHandSeconds = 0.3f, ToOpponentSeconds = 0.4f, BetweenCards = 1f / 60, BelowHand = 100;

    public IEnumerable<Wait> DealCard(List<Card> cards, TLMNPlayer player, List<TLMNEnemyPlayer> enemies)
    {
        SoundManager.PlaySound(SoundManager.DEAL_MANY_CARD);
        player.Hand.Take(cards, dontTween: true);
        cards.ForEach(card => card.Shown = false);
        var cardBack = Add(new CardFace().Scaled(TLMNHandRow.CardScale));
        player.hideResult();
        enemies.ForEach(enemy => enemy.hideResult());
        // Timed from the start and not from card to card, or slow frames would stretch the deal into the leader's turn.
        var dealt = 0;
        foreach (var card in cards)
        {
            var place = player.Hand.ToWorld(new Vector2(card.X, -BelowHand));
            this.After(dealt++ * BetweenCards, () => Fly(place, ToHandSeconds).Then(() => card.Shown = true));
            foreach (var enemy in enemies)
                this.After(dealt++ * BetweenCards, () => Fly(enemy.sampleCard.WorldPosition, ToOpponentSeconds));
        }
        yield return Wait.Seconds(dealt * BetweenCards);
        cardBack.Destroy();
    }

    /// <summary>Ends a deal that is under way.</summary>
    public void Clear()
    {
        this.StopRoutines();
        DestroyChildren();
    }

    Tween Fly(Vector2 target, float seconds)
    {
        var back = Add(new CardFace().Scaled(TLMNHandRow.CardScale));
        back.ScaleTo(1, seconds, Ease.Linear);
        return back.MoveToWorld(target, seconds, Ease.Linear).Then(back.Destroy);
    }
}
