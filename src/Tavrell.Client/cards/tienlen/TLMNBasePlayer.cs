using Tavrell.Client.Cards;
using Tavrell.Domain.TienLen;

namespace Tavrell.Client.TienLen;

/// <summary>A seat of the Tien len table. It shows what the table tells it.</summary>
public abstract class TLMNBasePlayer : DeckSeat
{
    const float TurnSeconds = 15;

    protected TLMNBasePlayer(int clientPos, CardRow cardGroup) : base(clientPos)
    {
        Insert(0, immediateWinImage);
        AddRange(this.cardGroup = cardGroup, rankImage);
    }

    public CardRow cardGroup { get; }

    public RankMedal rankImage { get; } = new();

    public TLMNBanner immediateWinImage { get; } = new TLMNBanner().Scaled(0.75f);

    /// <summary>Starts the seat's turn. When the time is up only the display ends: the server acts for the player.</summary>
    public virtual void CountDownTime() => Ring.Start(TurnSeconds, Ease.OutExpo, StopCountDownTime);

    public virtual void StopCountDownTime() => Ring.Stop();

    /// <summary>Lays a play of this seat, given in card order, on the table.</summary>
    public abstract void SendCard(List<Card> hitCards, CardRow table);

    /// <summary>Dims the seat's other cards, if any of these are among them.</summary>
    public void HighLightCards(List<TLMNCard> special)
    {
        foreach (var card in cardGroup.Cards)
            card.Dimmed = special.Count > 0 && !special.Contains(new TLMNCard(card.Id));
    }

    public override void Reset()
    {
        base.Reset();
        (rankImage.Shown, immediateWinImage.Shown) = (false, false);
    }
}
