/*
 * Plays the server's answers on the table: each method reads one packet, updates the card lists
 * and the turn state on the shared board, and starts the matching animations. Methods that return
 * waits are routines whose steps run in order, with pauses between them. Answers about the own
 * seat go further than those about other seats: they lay out the hand again through ShowOwnHand
 * and then set the buttons for the next move. Drawing and eating share that last step in
 * OfferNextMove.
 */
using Tavrell.Domain.Cards;
using Tavrell.Domain.Phom;

namespace Tavrell.Client.Phom;

/// <summary>Shows the deal and the moves of a hand, one routine for each answer. What names no seat or no card is passed over.</summary>
sealed class PhomPlay(PhomBoard board)
{
    const float BetweenCards = 0.01f, AfterDeal = 0.5f, Beat = 0.3f;

    readonly PhomPlayerSlot player = board.PlayerSlot;
    readonly PhomButtons buttons = board.PlayerSlot.ButtonsZone;
    readonly PhomDeck deck = board.Deck;

    public IEnumerable<Wait> AnimateDealCard(GamePacket packet)
    {
        SoundManager.PlaySound(SoundManager.DEAL_MANY_CARD);
        // The count runs down from a full pack only for show while cards fly; the packet's deck
        // size replaces it after the deal.
        var (seats, left, nextCardAt) = (board.GetAllActiveSlots(), CardNumber.Count, Stage.Time);
        // Repeats the list of seats once per card of a hand, so each seat gets one card per round
        // instead of a whole hand at a time.
        foreach (var seat in Enumerable.Repeat(seats, PhomConst.HandSize).SelectMany(round => round))
        {
            deck.ShowCardsLeft(--left);
            seat.AnimateDrawCard();
            // A long frame deals several cards, or the deal would use up the starter's turn.
            nextCardAt += BetweenCards;
            // Waits only while the schedule is ahead of the clock. If a frame took 0.03 s, the
            // cards due at 0.01 and 0.02 go out without a wait between them.
            if (nextCardAt > Stage.Time)
                yield return Wait.Seconds(nextCardAt - Stage.Time);
        }
        deck.ShowCardsLeft(packet.GetInt(ParamKey.DeckSize));
        yield return Wait.Seconds(AfterDeal);
        board.ShowOwnHand(packet);
        seats.ForEach(seat => seat.AnimateSortDiscardZone());
        board.SlotNamed(packet, ParamKey.StartSlotId)?.AnimateStartTurn(board.TurnTime, isStartGame: true, []);
    }

    public IEnumerable<Wait> AnimateStartTurnOK(GamePacket packet)
    {
        deck.HideAllCardNoticeMarks();
        (board.CurrentRound, board.PreviousSlotId) = (packet.GetInt(ParamKey.Round), packet.GetInt(ParamKey.PreviousSlotId));
        // The previous seat must already be stored at this point, because LastDiscard below looks
        // up its card through it.
        var (seat, recommended) = (board.SlotNamed(packet, ParamKey.StartTurnSlotId), CardsOf(packet, ParamKey.RecommendedEatenCardIds));
        if (seat == player)
        {
            // Eating takes at least two cards from the hand, the same minimum that
            // PhomActions.CanMeld demands, so a shorter recommendation puts no mark on the
            // discard.
            if (recommended.Length > 1)
                board.LastDiscard?.AnimateGoUpAndDownNoticeMark();
            player.AnimateSortHandZone();
        }
        yield return Wait.Seconds(Beat);
        seat?.AnimateStartTurn(board.TurnTime, isStartGame: false, recommended);
    }

    public IEnumerable<Wait> AnimateDrawCardOK(GamePacket packet)
    {
        SoundManager.PlaySound(SoundManager.DEAL_ONE_CARD);
        var seat = board.SlotNamed(packet, ParamKey.DrawnCardSlotId);
        deck.ShowCardsLeft(packet.GetInt(ParamKey.DeckSize));
        seat?.AnimateDrawCard();
        yield return Wait.Seconds(Beat);
        // Another player's draw ends here, and so does one whose seat is not found; the hand and
        // the drawn card are shown only for the own seat.
        if (seat != player)
            yield break;
        board.ShowOwnHand(packet);
        CardOf(packet, ParamKey.DrawnCardId)?.SetMaskColor(PhomColor.DrawnCardColor);
        yield return Wait.For(OfferNextMove());
    }

    public IEnumerable<Wait> AnimateMeldCardsOK(GamePacket packet)
    {
        SoundManager.PlaySound(SoundManager.PHOM_TAO_PHOM);
        // Eater, victim and card must all be found before a list changes, so an incomplete answer
        // cannot take a card from one seat without giving it to another.
        if (board.SlotNamed(packet, ParamKey.EatenSlotId) is not { } eater
            || board.SlotNamed(packet, ParamKey.BeEatenSlotId) is not { } victim
            || CardOf(packet, ParamKey.BeEatenCardId) is not { } card)
            yield break;
        victim.DiscardedCards.Remove(card.Id);
        eater.EatenCards.Add(card.Id);
        AnnounceEat(packet, eater, victim);
        // Some answers also move a discard to fill the gap. If card 10 is eaten and card 7 is
        // moved, 10 goes from the victim to the eater and 7 from the old starter to the victim,
        // whose number of discards stays the same.
        if (CardOf(packet, ParamKey.BeMovedCardId) is { } moved && board.SlotNamed(packet, ParamKey.OldRoundStarterId) is { } oldStarter)
        {
            oldStarter.DiscardedCards.Remove(moved.Id);
            victim.DiscardedCards.Add(moved.Id);
            oldStarter.AnimateSortDiscardZone();
        }
        victim.AnimateSortDiscardZone();
        board.AnimateMarkRoundStarter(packet.GetInt(ParamKey.NewRoundStarterId));
        if (eater is PhomEnemySlot enemy)
        {
            enemy.AnimateSortEatenZone();
            yield break;
        }
        board.ShowOwnHand(packet);
        yield return Wait.For(OfferNextMove());
    }

    public void AnimateDiscardOK(GamePacket packet)
    {
        SoundManager.PlaySound(SoundManager.DANH_1_LA);
        board.ShowMsg("");
        if (board.SlotNamed(packet, ParamKey.DiscardSlotId) is not { } seat || CardOf(packet, ParamKey.DiscardedCardId) is not { } card)
            return;
        seat.DiscardedCards.Add(card.Id);
        seat.AnimateSortDiscardZone();
        // Goes over the discards of all active seats, not just this one, so that the card
        // highlighted before loses its colour.
        foreach (var discard in board.GetAllActiveSlots().SelectMany(slot => slot.DiscardZone.Cards))
            discard.SetMaskColor(discard == card ? PhomColor.LastDiscardedCardColor : PhomColor.DiscardedCardColor);
        card.Scaled(1).ScaleTo(PhomCard.TableScale, Beat / 2);
        if (seat == player)
            board.ShowOwnHand(packet);
        seat.AnimateEndTurn();
    }

    public IEnumerable<Wait> AnimateLayDownOK(GamePacket packet)
    {
        SoundManager.PlaySound(SoundManager.PHOM_HA_PHOM);
        var seat = board.SlotNamed(packet, ParamKey.LaidDownSlotId);
        seat?.AnimateSortLayDownZone(CardsOf(packet, ParamKey.UpperLaidDownCards), CardsOf(packet, ParamKey.LowerLaidDownCards));
        if (seat != player)
            yield break;
        buttons.LayDown.Shown = false;
        player.HandZone.HideMeldBorders();
        yield return Wait.Seconds(Beat);
        board.ShowOwnHand(packet);
        yield return Wait.Seconds(Beat);
        player.DecideToShowSendCardOrDiscardButton(CardsOf(packet, ParamKey.RecommendedSentCards));
    }

    public IEnumerable<Wait> AnimateSendCardsOK(GamePacket packet)
    {
        SoundManager.PlaySound(SoundManager.PHOM_HA_PHOM);
        // A text that gives no groups counts as an empty list, and the routine still goes on to
        // the hand and the buttons.
        foreach (var group in PhomUtil.ConvertStringToSentGroups(packet.GetString(ParamKey.SentGroups)) ?? [])
            board.GetSlotById(group.TakenSlotId)?.AnimateSortLayDownZone(group.NewUpperLaidDownCards, group.NewLowerLaidDownCards);
        yield return Wait.Seconds(Beat);
        if (board.SlotNamed(packet, ParamKey.SentSlotId) != player)
            yield break;
        board.ShowOwnHand(packet);
        (buttons.SendCard.Shown, buttons.Discard.Shown) = (false, true);
    }

    /// <summary>
    /// Gives an empty array in place of null, so callers can read its length and pass it on
    /// unchecked.
    /// </summary>
    static int[] CardsOf(GamePacket packet, string key) => PhomUtil.ToCards(packet.GetString(key)) ?? [];

    static void AnnounceEat(GamePacket packet, PhomSlot eater, PhomSlot victim)
    {
        var price = packet.GetLong(ParamKey.ChangedMoney);
        var (count, round) = (packet.GetInt(ParamKey.LaidOffRound), packet.GetInt(ParamKey.GameRound));
        // Both new balances must be present as long values, or neither seat shows a money change;
        // the notices below appear either way.
        if (packet.param[ParamKey.BeEatenSlotNewMoney] is long victimsChips && packet.param[ParamKey.EatenSlotNewMoney] is long eatersChips)
        {
            victim.AnimateMinusMoney(price, victimsChips);
            eater.AnimatePlusMoney(PhomUtil.ShownGain(price), eatersChips);
        }
        victim.Notices.AnimateShowBeLaidOffRound(count, round);
        eater.Notices.AnimateShowLaidOffRound(count, round);
    }

    /// <summary>
    /// The type test turns a missing or non-integer value into null, so callers skip the card
    /// instead of looking up a wrong id.
    /// </summary>
    PhomCard? CardOf(GamePacket packet, string key) => packet.param[key] is int id ? deck.getCardById(id) : null;

    /// <summary>
    /// Withdraws the draw and meld offers at once, then lets the player's slot choose between
    /// laying down and discarding after a beat.
    /// </summary>
    IEnumerable<Wait> OfferNextMove()
    {
        deck.HideAllCardNoticeMarks();
        (buttons.DrawCard.Shown, buttons.Meld.Shown) = (false, false);
        yield return Wait.Seconds(Beat);
        player.DecideToShowLayDownOrDiscardButton();
    }
}
