/*
 * Turns the server's commands into changes of the round, the seats, the play area and the buttons.
 * START_GAME is handled at once and its deal then holds the queue, through which the other
 * commands pass in order. Taps go through TLMNPicker into the hand's selection, which the play
 * button sends as a request; the cards move only when the server's SEND_CARD comes back. Handlers
 * update the round with checkNewRound before StartTurn, since StartTurn reads isNewRound to decide
 * whether passing is offered.
 */
using Microsoft.Extensions.Logging;
using Tavrell.Client.Cards;
using Tavrell.Domain.Cards;
using Tavrell.Domain.TienLen;

namespace Tavrell.Client.TienLen;

/// <summary>The table of both Tien len games, which differ here only in the title. The server decides turns, ranks and money.</summary>
public sealed class TLMNRoomController : DeckTableController<TLMNBasePlayer>
{
    const float PlaySeconds = 0.5f, BetweenCards = 1f / 60;
    const int LastRank = 4;

    readonly TLMNRound round = new();
    readonly Dealer deal = new(TLMNHandRow.CardScale);
    readonly TLMNControls controls;

    /// <summary>The play button is up out of turn, because the player may cut with four pairs.</summary>
    bool isShowingButonFourPair;

    public TLMNRoomController()
        : base(Habits, GameScene.TLMNScene, [new TLMNPlayer(), .. Enumerable.Range(1, 3).Select(at => new TLMNEnemyPlayer(at))])
    {
        // The picker gets a function instead of a value, so that each tap sees the current
        // isStarting.
        var picker = new TLMNPicker(player.Hand, round, () => isStarting);
        deck.CardPressed += card => picker.PickCard(new TLMNCard(card.Id));
        deck.CardSweptOver += card => picker.SweepCard(new TLMNCard(card.Id));
        controls = new TLMNControls(player.Hand, picker, RequestSendCard, RequestPass);
        player.TurnEnded += controls.HideButtons;
        View.Board.AddRange(PlayArea, controls);
        View.Front.Add(deal);

        AtOnce(CommandKey.START_GAME, StartGame);
        Queued(CommandKey.SEND_CARD, SendCard);
        Queued(CommandKey.PASS, Pass);
        Queued(CommandKey.REACTIVE_USER, ReactiveUser);
        Queued(CommandKey.TURN_ON_SEND_CARD_BTN, TurnOnSendCardButton);
        Queued(CommandKey.WAIT_FOR_FOUR_PAIR_SEQUENCE, WaitForFourPairSequence);
        Queued(CommandKey.FINISH_CARD, packet => FinishCard(packet, packet.GetInt(ParamKey.RANK)));
        Queued(CommandKey.DIE_13_CARD, Die13Card);
        Queued(CommandKey.END_GAME, EndGame);
    }

    /// <summary>
    /// The cast relies on the constructor, which puts the TLMNPlayer first in the list of seats.
    /// </summary>
    public TLMNPlayer player => (TLMNPlayer)Seats[0];

    public IEnumerable<TLMNEnemyPlayer> enemies => Seats.OfType<TLMNEnemyPlayer>();

    public TLMNPlayArea PlayArea { get; } = new();

    static TableRules Habits =>
        new(GameHelper.currentGid == (int)GAMEID.TLDL ? "TIẾN LÊN ÐẾM LÁ" : "TIẾN LÊN MIỀN NAM", ConstText.NotifyExitTLMN)
        {
            RemovalLeadsToLobby = true,
            // Until the player is found, the server seats before the last one fill the opponent seats in order.
            OwnSeatUntilListed = -1,
        };

    protected override void ClearTable()
    {
        (round.currentCards, round.isNewRound, isShowingButonFourPair) = ([], false, false);
        deal.Clear();
        PlayArea.Clear();
    }

    static void RequestPass() => Send(CommandKey.PASS);

    /// <summary>
    /// Tests the selection against the local round before sending it. Neither the hand nor the
    /// selection is changed here; SendCard does that when the play is confirmed.
    /// </summary>
    void RequestSendCard()
    {
        var selection = player.Hand.currentSelectCards;
        if (selection.Count == 0)
            popupAlert.ShowNoti("Vui lòng chọn bài");
        else if (!TLMNUtilities.CheckSendAbility(player.Hand.cards, round.currentCards, selection, round.isNewRound, round.isFirstGame))
            popupAlert.ShowNoti("Bài chọn không hợp lệ");
        else
            SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.SEND_CARD)
                .Put(ParamKey.CARD_LIST, TLMNCard.Ids(selection)).Put(ParamKey.CARD_TYPE, (int)TLMNUtilities.GetCardType(selection)));
    }

    void StartGame(GamePacket packet)
    {
        // A missing list counts as empty, and anything but thirteen cards leaves the table as it
        // was.
        if (CardNumber.Split(packet.GetString(ParamKey.CARD_LIST) ?? "") is not { Length: CardNumber.Ranks } cards)
        {
            Stage.Log.LogWarning("A deal without thirteen cards was ignored");
            return;
        }
        BeginHand();
        round.isFirstGame = packet.GetBool(ParamKey.FIRST_GAME);
        checkNewRound(true);
        controls.ShowButtons(canPass: false);
        foreach (var (sfsId, chips) in SeatAmount.ParseBalances(packet.GetString(ParamKey.CHIP)))
            GetPlayerBySFSId(sfsId)?.chip = chips;
        var opponents = enemies.Where(enemy => enemy.actived).ToList();
        opponents.ForEach(enemy => enemy.SetInit());
        // Queued commands wait until the deal is over, so a play cannot arrive before the cards it
        // needs are in place.
        Queue.HoldWhile(QueueWait.Deal, deal, Deal());

        IEnumerable<Wait> Deal()
        {
            var targets = opponents.ConvertAll(enemy => new DealTarget(enemy.sampleCard));
            yield return Wait.For(deal.DealCard(cards.Length, deck.InOrder(cards), player.Hand, targets, BetweenCards));
            // The first turn starts after the last card is dealt, so the animation takes nothing
            // from its countdown.
            StartTurn(packet);
        }
    }

    /// <summary>
    /// Shows a play by any seat. If the user has no seat here, no cards are laid down and no
    /// countdown is stopped, but the round still takes over the play and the next turn starts.
    /// </summary>
    void SendCard(GamePacket packet)
    {
        if (packet.GetIntArray(ParamKey.CARD_LIST) is not [var first, ..] ids || !CardNumber.AreValid(ids))
        {
            Stage.Log.LogWarning("A play of unknown cards was ignored");
            return;
        }
        var (kind, seat) = ((TLMNCardType)packet.GetInt(ParamKey.CARD_TYPE), SeatNamed(packet, ParamKey.USER_ID));
        (round.isFirstGame, IsTableInUse) = (false, true);
        // Comes before the new cards are laid, so that a new round turns only the earlier plays
        // face down.
        checkNewRound(packet.GetBool(ParamKey.NEW_ROUND));
        PlayArea.HideWait();
        SoundManager.PlaySound(TLMNSounds.OfPlay(kind, new TLMNCard(first)));
        // Only the player's own four-pair sequence uses up the offer to cut; after any other play
        // the flag keeps its value.
        isShowingButonFourPair &= !(kind == TLMNCardType.FOUR_PAIR_SEQUENCE && seat == player);
        KeepFourPairButton(packet);
        foreach (var key in (string[])[ParamKey.KILL_INFORMATION, ParamKey.RETURN_MONEY])
            SeatAmount.ParseChanges(packet.GetString(key)).ForEach(change => GetPlayerBySFSId(change.SfsId)?.ChangeMoney(change.Amount));

        // Has to precede the seat's SendCard, or the new play would be moved up together with the
        // last one.
        PlayArea.MakeRoom(deck);
        // Sorted for the round, while the seat below receives the cards in the order the server
        // sent.
        round.currentCards = [.. TLMNCard.Of(ids).Order()];
        seat?.SendCard(deck.InOrder(ids), PlayArea.sentCardObject);
        // The old countdown ends before StartTurn begins the next; in reverse order, a seat that
        // is to move again would lose its new countdown.
        seat?.StopCountDownTime();
        StartTurn(packet);
        PlayArea.CheckShowCardType(round.currentCards);
        Queue.HoldWhile(QueueWait.Move, this, [Wait.Seconds(PlaySeconds)]);
    }

    void Pass(GamePacket packet)
    {
        round.isFirstGame = false;
        checkNewRound(packet.GetBool(ParamKey.NEW_ROUND));
        SeatNamed(packet, ParamKey.PASS_USER_ID)?.StopCountDownTime();
        StartTurn(packet);
        // Stopping the player's own countdown hides the buttons through TurnEnded, so an open
        // offer to cut is put back up last.
        KeepFourPairButton(packet);
    }

    void ReactiveUser(GamePacket packet)
    {
        checkNewRound(packet.GetBool(ParamKey.NEW_ROUND));
        // An offer to cut is withdrawn before StartTurn, which may put the buttons up again for
        // the player's own turn.
        if (isShowingButonFourPair)
            controls.HideButtons();
        isShowingButonFourPair = false;
        StartTurn(packet);
    }

    void TurnOnSendCardButton(GamePacket packet)
    {
        isShowingButonFourPair = true;
        controls.ShowButtons(canPass: false);
    }

    void WaitForFourPairSequence(GamePacket packet)
    {
        // The buttons stay up for a player who may cut, and go for one who can only wait.
        if (!isShowingButonFourPair)
            controls.HideButtons();
        PlayArea.SetTimeWaitFourPair(packet.GetInt(ParamKey.TIME));
    }

    void FinishCard(GamePacket packet, int rank)
    {
        var seat = SeatNamed(packet, ParamKey.USER_ID);
        seat?.rankImage.Show(rank);
        // Once the player is out, isStarting turns false and the picker ignores further taps;
        // another seat's finish leaves it alone.
        isStarting &= seat != player;
    }

    void Die13Card(GamePacket packet)
    {
        FinishCard(packet, LastRank);
        if (SeatNamed(packet, ParamKey.USER_ID) == player)
            player.immediateWinImage.Show(TLMNBanner.ThirteenCards);
    }

    void EndGame(GamePacket packet)
    {
        isAnimationStarting = true;
        EndHand();
        // The marks that the deal aimed at give way to the held cards that the results lay open.
        foreach (var enemy in enemies)
            enemy.sampleCard.Shown = false;
        new TLMNResults(GetPlayerBySFSId, deck).Show(packet);
    }

    /// <summary>
    /// Leaves round.currentCards as it is, so code that reads it has to look at isNewRound as well.
    /// </summary>
    void checkNewRound(bool isNewRound)
    {
        round.isNewRound = isNewRound;
        controls.ShowHelpFor(isNewRound);
        if (isNewRound)
            PlayArea.TurnFaceDown();
    }

    void StartTurn(GamePacket packet)
    {
        // Without a known active seat the turn stays as it was, including isOnMyTurn.
        if (SeatNamed(packet, ParamKey.USER_ACTIVE) is not { } seat)
            return;
        round.isOnMyTurn = seat == player;
        seat.CountDownTime();
        // Whoever leads a new round must play, so passing is offered only when there is a play to
        // answer.
        if (round.isOnMyTurn)
            controls.ShowButtons(canPass: !round.isNewRound);
    }

    void KeepFourPairButton(GamePacket packet)
    {
        // Out of turn the player may cut but has nothing to pass, so the pass button needs the
        // player's own turn.
        if (isShowingButonFourPair)
            controls.ShowButtons(canPass: SeatNamed(packet, ParamKey.USER_ACTIVE) == player);
    }

    TLMNBasePlayer? SeatNamed(GamePacket packet, string key) => GetPlayerBySFSId(packet.GetInt(key));
}
