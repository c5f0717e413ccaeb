using Tavrell.Domain.Phom;

namespace Tavrell.Client.Phom;

/// <summary>An opponent. Until the end only the eaten cards of the hand show: as a row at the top, as a column at the sides.</summary>
public sealed class PhomEnemySlot : PhomSlot
{
    const int AcrossTheTable = 2;

    public PhomEnemySlot(int clientPos, PhomDeck deck) : base(clientPos, deck, centresRows: clientPos == AcrossTheTable)
    {
        var (isAcross, place) = (clientPos == AcrossTheTable, PhomLayout.Of(clientPos).Hand);
        EatenZone = Area.Add(new PhomZone(isAcross ? PhomZone.Across : PhomZone.Down).At(place));
        HandZone = Area.Add(new PhomZone(isAcross ? PhomZone.Across : PhomZone.Down * PhomCard.TableScale, isCentred: true).At(place));
    }

    public PhomZone EatenZone { get; }

    public PhomZone HandZone { get; }

    /// <summary>A card that was eaten and has been laid down since stays in its meld.</summary>
    public void AnimateSortEatenZone() =>
        EatenZone.Lay([.. Deck.Of(EatenCards).Except(UpperLayDownZone.Cards).Except(LowerLayDownZone.Cards)], PhomColor.EatenCardColor);

    /// <summary>Turns the hand up as one stack.</summary>
    public void AnimateShowCombination()
    {
        foreach (var card in Deck.Of(Combination.GetSortedCards()))
        {
            card.StopTweens();
            HandZone.Add(card.At(0, 0));
        }
    }

    public void AnimateSortHandZone() => HandZone.Lay(Deck.Of(Combination.GetSortedCards()));

    /// <summary>Shows a watcher what the player has on the table so far.</summary>
    public void CatchUp(PhomSlotRecord slot)
    {
        DiscardedCards.AddRange([.. slot.DiscardedCards.Except(DiscardedCards)]);
        EatenCards.AddRange([.. slot.EatenCards.Except(EatenCards)]);
        AnimateSortDiscardZone();
        AnimateSortLayDownZone(slot.UpperLaidDownCards, slot.LowerLaidDownCards);
        AnimateSortEatenZone();
    }

    public void AnimateExit()
    {
        ExitRoom();
        Reset();
    }
}
