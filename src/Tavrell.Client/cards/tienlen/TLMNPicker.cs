using Tavrell.Domain.TienLen;

namespace Tavrell.Client.TienLen;

/// <summary>Decides what a tap on a card, or on one of the helping buttons, selects.</summary>
sealed class TLMNPicker(TLMNHandRow hand, TLMNRound round, Func<bool> isStarting)
{
    bool isQuickChoice = true;

    List<TLMNCard> Selection => hand.currentSelectCards;

    public void onValueChangeQuickChoice(bool value)
    {
        isQuickChoice = value;
        Stored.SetInt(PlayerPrefKey.QUICK_CHOICE_CARD, value ? 1 : 0);
    }

    public void PickCard(TLMNCard card)
    {
        if (!isStarting() || !hand.cards.Contains(card))
            return;
        SoundManager.PlaySound(SoundManager.SELECT_CARD);
        if (!PicksCombination(card))
        {
            hand.SelectCard(card);
            return;
        }
        hand.ClearSelection();
        TLMNQuickPick.quickPickCard(hand.cards, round.currentCards, card).ForEach(hand.SelectCard);
    }

    /// <summary>A drag across the hand picks card after card, but only on the player's own lead.</summary>
    public void SweepCard(TLMNCard card)
    {
        if (round is { isOnMyTurn: true, isNewRound: true })
            PickCard(card);
    }

    public void UnselectAllCards()
    {
        SoundManager.PlaySound(SoundManager.SELECT_CARD);
        hand.ClearSelection();
    }

    public void RecommendCards()
    {
        if (round.isNewRound)
            Selection.ToList().ForEach(PickCard);
    }

    /// <summary>Steps to a card of higher value than the table's first and than a playable selection, searching by card number.</summary>
    public void SelectSingleCard()
    {
        if (round.currentCards is not [var tableCard, ..])
            return;
        var playable = TLMNUtilities.CheckSendAbility(hand.cards, round.currentCards, Selection, isNewRound: false, isFirstGame: false);
        var above = playable ? Math.Max(tableCard.Value, Selection[0].Value) : tableCard.Value;
        var next = hand.cards.Where(card => card.Value > above).OrderBy(card => card.Id).Take(1).ToList();
        var takenBack = playable ? Selection[..next.Count] : Selection;
        takenBack.Concat(next).ToList().ForEach(PickCard);
    }

    bool PicksCombination(TLMNCard card)
    {
        if (!isQuickChoice || round.isNewRound)
            return false;
        var table = TLMNUtilities.GetCardType(round.currentCards);
        return (table != TLMNCardType.NULL && Selection.Count == 0)
            || (round.isOnMyTurn && !(table == TLMNCardType.SINGLE && Selection.Contains(card)));
    }
}
