/*
 * Adds the pick and the later deals to the shared course of a hand. After the first deal the
 * player chooses a card in BigCard, but the table changes only when the server's answer reaches
 * RspPickCard. Each later deal closes the running round, flies the cards out, turns up what may be
 * seen and then opens the next round. CurrentHandCardsCount links these steps: it gives the next
 * slot and serves as the round's number.
 */
using Tavrell.Domain.Cards;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.Client.XiToLieng;

/// <summary>The Xi To table. A hand lies as: the hidden card, the picked one, two dealt face up, the last dealt face down.</summary>
public sealed class XTInGameController : BettingTableController
{
    const int HiddenSlot = 0, PickedSlot = 1, LastSlot = XTConst.MAX_HANDCARDS - 1;

    readonly XTPickPanel BigCard;
    /// <summary>
    /// Stays empty for a player who was not dealt in, which keeps RspPickCard from filling the
    /// hidden slot.
    /// </summary>
    int[] firstCards = [];

    // Somebody who sits down during a hand has missed the first deal at least.
    int CurrentHandCardsCount = XTConst.FIRST_DEAL_CARDS_COUNT;

    public XTInGameController() : base(BettingGame.XiTo, XTConst.FIRST_DEAL_CARDS_COUNT)
    {
        View.Board.Insert(0, new Label("XÌ TỐ", 46, Palette.Gilt, Weight.Heavy) { Name = "MARK", Opacity = 0.16f, Y = 238 });
        BigCard = View.Front.Add(new XTPickPanel(PickCard).At(0, -286));
        Queued(XTCommandKey.PICK_CARD, RspPickCard);
        Queued(XTCommandKey.DEAL_A_CARD, packet => Play(RspDealACard(packet)));
        Queued(XTCommandKey.DEAL_FINAL_CARD, packet => Play(RspDealFinalCard(packet)));
    }

    XTCardView OwnHand => Seats[0].Hand;

    protected override void DealCardComplete(GamePacket start, int[] ownCards)
    {
        (firstCards, CurrentHandCardsCount) = (ownCards, XTConst.FIRST_DEAL_CARDS_COUNT);
        if (ownCards.Length == 0)
            return;
        // The two cards move to the panel; RspPickCard puts them back in their slots. No betting
        // opens until the next card is dealt.
        OwnHand.Clear();
        BigCard.ShowPickCards(ownCards, BettingTurns.TIME_COUNT_DOWN);
    }

    protected override void ShowClass(XTPlayerView seat, PlayerCards hand, GamePacket end)
    {
        var cards = hand.Cards.Select(BaseCardInfo.Get).ToList();
        var type = XTUtils.getCardsType(cards);
        seat.ShowValueHandCards(type);
        seat.Hand.ShowDarkLightCard(XTUtils.GetIndexSuccess(type, cards));
    }

    protected override void StopPlay()
    {
        // Also runs at every later deal, so a panel left unanswered closes there.
        base.StopPlay();
        BigCard.Shown = false;
    }

    protected override void RqExitRoom()
    {
        if (isKick)
            RequestLobby();
        else
            base.RqExitRoom();
    }

    /// <summary>
    /// Null stands for no card: the value is not an int or not a valid card number.
    /// </summary>
    static int? CardOf(GamePacket packet) => packet.param[ParamKey.CARD_ID] is int id && CardNumber.IsValid(id) ? id : null;

    static void RqPickCard(int id) => SFS.Instance.SendRoomRequest(new GamePacket(XTCommandKey.PICK_CARD).Put(ParamKey.CARD_ID, id));

    void PickCard(int index) => RqPickCard(firstCards[index]);

    void RspPickCard(GamePacket packet)
    {
        SoundManager.PlaySound(SoundManager.SELECT_CARD);
        if (SeatOf(packet.GetInt(ParamKey.USER_ID)) is not { } seat || CardOf(packet) is not { } picked)
            return;
        seat.Hand[PickedSlot].ShowHandCardPlayer(picked);
        // At other seats only the picked card becomes known.
        if (!seat.IsOwn || firstCards is not [var first, var second])
            return;
        BigCard.Shown = false;
        // With first cards 8 and 21 and 21 picked, 8 goes to the hidden slot, dimmed because the
        // others do not see it.
        OwnHand[HiddenSlot].ShowHandCardPlayer(picked == first ? second : first);
        OwnHand[HiddenSlot].Dimmed = true;
    }

    IEnumerable<Wait> RspDealACard(GamePacket packet)
    {
        // Two cards in hand give slot 2, three give slot 3. The cap keeps the last slot free for
        // the final deal.
        var slot = Math.Min(CurrentHandCardsCount, LastSlot - 1);
        yield return Wait.For(DealTo(packet, slot));
        foreach (var (id, cards) in PlayerCards.ParseList(packet.GetString(ParamKey.USER_LIST), packet.GetString(ParamKey.CARD_LIST), 1))
            HandOf(id)?[slot].ShowHandCardPlayer(cards[0]);
        DealACardComplete(packet);
    }

    IEnumerable<Wait> RspDealFinalCard(GamePacket packet)
    {
        yield return Wait.For(DealTo(packet, LastSlot));
        // Only the player's own last card is known now, and it lies under a back to slide off; the
        // other hands keep theirs closed until the showdown.
        if (CardOf(packet) is { } own && !OwnHand.IsFolded)
            OwnHand[LastSlot].setActiveDrag(own);
        DealACardComplete(packet);
    }

    IEnumerable<Wait> DealTo(GamePacket packet, int slot)
    {
        SoundManager.PlaySound(SoundManager.DEAL_ONE_CARD);
        // This method is no iterator, so the old round ends and the count is set as soon as it is
        // called, before the returned animation runs.
        StopPlay();
        BetGameCurrent.ClearBetCurrent();
        // Slots count from 0: a card in slot 2 makes three, the number OpenRound then receives.
        CurrentHandCardsCount = slot + 1;
        var ids = Packed.Ints(packet.GetString(ParamKey.USER_LIST), DelimiterKey.hash) ?? [];
        return Dealer.DealACard([.. ids.Select(HandOf).OfType<XTCardView>()], slot);
    }

    void DealACardComplete(GamePacket packet) => Turns.OpenRound(packet.GetInt(ParamKey.USER_FIRST_RAISE), CurrentHandCardsCount);

    XTCardView? HandOf(int sfsId) => SeatOf(sfsId) is { Hand.IsFolded: false } seat ? seat.Hand : null;
}
