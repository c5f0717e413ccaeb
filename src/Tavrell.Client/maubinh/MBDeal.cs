using Tavrell.Client.Cards;
using Tavrell.Domain.MauBinh;

namespace Tavrell.Client.MauBinh;

/// <summary>The card backs that fly from the middle of the table to the seats.</summary>
sealed class MBDeal : Node
{
    const float FlightSeconds = 0.4f, BackWidth = 68, Stagger = 12;

    public Routine DealCard(IReadOnlyList<Vector2> places, Action dealCardsDone) => this.Run(Deal(places, dealCardsDone));

    /// <summary>Takes the backs away; a deal under way never completes.</summary>
    public void Clear()
    {
        this.StopRoutines();
        DestroyChildren();
    }

    IEnumerable<Wait> Deal(IReadOnlyList<Vector2> places, Action dealCardsDone)
    {
        SoundManager.PlaySound(SoundManager.DEAL_MANY_CARD);
        for (var round = 0; round < MBHand.Size; round++)
        {
            foreach (var place in places)
            {
                var spread = new Vector2((round - MBHand.Size / 2) * Stagger, 0);
                Add(CardFace.OfWidth(CardFace.Unknown, BackWidth)).MoveTo(place + spread, FlightSeconds, Ease.Linear);
                yield return Wait.Seconds(0.01);
            }
        }
        yield return Wait.Seconds(1);
        DestroyChildren();
        dealCardsDone();
    }
}
