/*
 * Keeps the player's selection in step with the raised cards of the own hand. Clicks and
 * recommendations both end in PickCard, which toggles a card in the selected list, moves it up or
 * down and decides whether ChangeCombo is offered. The hand is laid out from Combination, so that
 * must be up to date before AnimateSortHandZone is called.
 */
using Tavrell.Domain.Phom;

namespace Tavrell.Client.Phom;

/// <summary>The own seat: the hand face up, the selection, and the buttons that fit the moment.</summary>
public sealed class PhomPlayerSlot : PhomSlot
{
    readonly List<int> selected = [];

    public PhomPlayerSlot(PhomDeck deck) : base(0, deck, centresRows: true)
    {
        Area.Add(HandZone.At(PhomLayout.Of(0).Hand));
        // Every card of the deck gets the handler once, whoever holds it later; PickCard turns
        // away those outside the own hand.
        foreach (var card in deck.Cards)
            card.Pointer.Pressed = _ => OnClick(card);
    }

    public PhomHandZone HandZone { get; } = new();

    public PhomButtons ButtonsZone { get; } = new();

    /// <summary>Two cards stand in the order of picking, more in the order of their numbers.</summary>
    public IReadOnlyList<int> CurrentSelectedCards => selected;

    /// <summary>Empties the selection and returns it. The cards come down when the hand is next laid out.</summary>
    public int[] TakeSelection()
    {
        // Copied before the list is cleared, since the caller needs the cards afterwards.
        int[] taken = [.. selected];
        selected.Clear();
        ButtonsZone.ChangeCombo.Shown = false;
        return taken;
    }

    public void LowerSelection()
    {
        TakeSelection();
        // The children include the meld borders, so these come down together with the cards.
        foreach (var node in HandZone.Children)
            node.Y = 0;
    }

    /// <summary>Lays the hand out with nothing selected.</summary>
    public void AnimateSortHandZone()
    {
        TakeSelection();
        var cards = Deck.Of(Combination.GetSortedCards());
        // Cards that have left the combination go back to the deck; otherwise they would stay in
        // the zone beside the new row.
        Deck.Park(HandZone.Cards.Except(cards));
        HandZone.Lay(cards, Combination);
        // Lay has just reset every mask, so the eaten cards are tinted after it.
        foreach (var card in cards.Where(card => EatenCards.Contains(card.Id)))
            card.SetMaskColor(PhomColor.EatenCardColor);
    }

    public override void AnimateStartTurn(float seconds, bool isStartGame, IReadOnlyList<int> recommendedEatenCards)
    {
        // A single recommended card is not enough to offer eating.
        var canEat = recommendedEatenCards.Count > 1;
        (ButtonsZone.DrawCard.Shown, ButtonsZone.Discard.Shown, ButtonsZone.Meld.Shown) = (!isStartGame, isStartGame, canEat);
        if (canEat)
            PickOnly(recommendedEatenCards);
        ButtonsZone.Shown = true;
        base.AnimateStartTurn(seconds, isStartGame, recommendedEatenCards);
    }

    public override void AnimateEndTurn()
    {
        ButtonsZone.HideAll();
        base.AnimateEndTurn();
    }

    public void DecideToShowLayDownOrDiscardButton()
    {
        // True when one discard is left to make and the hand holds a meld.
        var laysDown = DiscardedCards.Count == PhomConst.Rounds - 1 && Combination.Melds.Count > 0;
        (ButtonsZone.LayDown.Shown, ButtonsZone.Discard.Shown) = (laysDown, !laysDown);
        if (laysDown)
            PickRecommendedLaidDownCards();
    }

    public void DecideToShowSendCardOrDiscardButton(IReadOnlyList<int> recommendedSentCards)
    {
        var sends = recommendedSentCards.Count > 0;
        (ButtonsZone.SendCard.Shown, ButtonsZone.Discard.Shown) = (sends, !sends);
        if (sends)
            PickOnly(recommendedSentCards);
    }

    public override void Reset()
    {
        base.Reset();
        TakeSelection();
        HandZone.HideMeldBorders();
    }

    void OnClick(PhomCard card)
    {
        if (!HandZone.IsAutoPickingCard)
            PickCard(card.Id);
    }

    void PickRecommendedLaidDownCards()
    {
        PickOnly(Combination.Melds.SelectMany(meld => meld));
        // Must follow PickOnly, whose LowerSelection puts the borders back to 0.
        HandZone.RaiseMeldBorders();
    }

    void PickOnly(IEnumerable<int> cards)
    {
        // Starting from an empty selection makes each pick below add its card; one already
        // selected would be toggled off.
        LowerSelection();
        foreach (var card in cards)
            PickCard(card);
    }

    void PickCard(int card)
    {
        SoundManager.PlaySound(SoundManager.SELECT_CARD);
        if (!Combination.All.Contains(card) || Deck.Cards[card].Parent != HandZone)
            return;
        if (!selected.Remove(card))
            selected.Add(card);
        Deck.Cards[card].Y = selected.Contains(card) ? PhomHandZone.Raise : 0;
        if (selected.Count >= PhomUtil.ShortestMeld)
            selected.Sort();
        // Offered only for a selection that forms a meld which the present combination does not
        // already contain.
        ButtonsZone.ChangeCombo.Shown = PhomUtil.IsMeld(selected) && !PhomUtil.IsMeldInCombination(selected, Combination);
    }
}
