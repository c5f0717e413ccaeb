using Tavrell.Client.Cards;

namespace Tavrell.Client.XiToLieng;

/// <summary>The deck in the middle of the table, there only while cards fly from it.</summary>
public sealed class CardDealer : Node
{
    const float FlightSeconds = 0.4f, GapSeconds = 0.1f, RestSeconds = 1, DeckScale = 0.84f;

    public CardDealer() => Y = 30;

    /// <summary>Deals some rounds face down, one card after the other.</summary>
    public IEnumerable<Wait> DealCard(IReadOnlyList<XTCardView> hands, int rounds)
    {
        var deck = AddBack();
        foreach (var place in Enumerable.Range(0, rounds).SelectMany(slot => hands.Select(hand => hand[slot])))
        {
            Fly(place);
            SoundManager.PlaySound(SoundManager.DEAL_ONE_CARD);
            yield return Wait.Seconds(GapSeconds);
        }
        deck.Destroy();
        yield return Wait.Seconds(RestSeconds);
    }

    /// <summary>Deals one card face down to every hand at once.</summary>
    public IEnumerable<Wait> DealACard(IReadOnlyList<XTCardView> hands, int slot)
    {
        AddBack();
        foreach (var hand in hands)
        {
            hand.LayFaceDown(slot);
            Fly(hand[slot]);
        }
        yield return Wait.Seconds(RestSeconds);
        Clear();
    }

    public void Clear() => DestroyChildren();

    CardFace AddBack() => Add(new CardFace().Scaled(DeckScale));

    void Fly(XTCardItem place)
    {
        var card = AddBack();
        card.ScaleTo(place.Width / card.Width, FlightSeconds);
        card.MoveToWorld(place.WorldPosition, FlightSeconds, Ease.Linear).Then(() =>
        {
            place.Shown = true;
            card.Destroy();
        });
    }
}
