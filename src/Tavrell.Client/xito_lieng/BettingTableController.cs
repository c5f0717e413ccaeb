/*
 * Takes a hand from its start packet to its payout. The start is handled at once, while bets,
 * folds and the finish are queued, so those that arrive during the deal are played after it.
 * RspStartGame resets the table, takes the stakes and deals; DealCardComplete then lets the
 * concrete game go on. BettingTurns works on the same seats, pot and buttons and plays the bets
 * until PushFinishGame stops play, settles the chips and turns up the hands.
 */
using Tavrell.Client.Cards;
using Tavrell.Domain.Cards;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.Client.XiToLieng;

/// <summary>The table of both betting games, from the stakes to the reset. A game adds what follows its first deal.</summary>
public abstract class BettingTableController : RosterTableController<XTPlayerView>
{
    const float WalkoverSeconds = 5, ShowdownSeconds = 10;

    readonly BettingGame game;
    readonly int firstDealCount;

    protected BettingTableController(BettingGame game, int firstDealCount)
        : base(RulesOf(game), game.Places.Select((_, position) => new XTPlayerView(position, game)))
    {
        (this.game, this.firstDealCount) = (game, firstDealCount);
        foreach (var (seat, place) in Seats.Zip(game.Places))
            seat.PutAt(place);
        View.Board.AddRange(BetGameCurrent, Dealer);
        Buttons = View.Front.Add(new BettingButtons(game, RqAction));
        // Has to stand between Buttons, which it is given, and the registrations below: a method
        // group such as Turns.RspRaise takes its target when the line runs.
        Turns = new BettingTurns(game, Seats, BetGameCurrent, Buttons, SeatOf, InfoOf);
        AtOnce(XTCommandKey.START_GAME, RspStartGame);
        Queued(XTCommandKey.RAISE, Turns.RspRaise);
        Queued(XTCommandKey.CHECK, Turns.RspCheck);
        Queued(XTCommandKey.FOLD, Turns.RspFold);
        Queued(XTCommandKey.FINISH_GAME, PushFinishGame);
    }

    public PotPanel BetGameCurrent { get; } = new();

    public BettingButtons Buttons { get; }

    protected CardDealer Dealer { get; } = new();

    protected BettingTurns Turns { get; }

    protected override string WaitingText => "Ðang chờ ván mới bắt đầu.";

    protected override string PlayingText => "Bàn đang chơi, vui lòng chờ giây lát.";

    /// <summary>The first cards lie face down; the queue goes on when this returns.</summary>
    /// <param name="ownCards">Empty for a player who was not dealt in.</param>
    protected abstract void DealCardComplete(GamePacket start, int[] ownCards);

    /// <summary>Names a hand that has just been turned up.</summary>
    protected abstract void ShowClass(XTPlayerView seat, PlayerCards hand, GamePacket end);

    /// <summary>Puts away the controls of the hand that is over.</summary>
    protected virtual void StopPlay() => Turns.EndRound();

    protected XTPlayerView? SeatOf(int sfsId) => PosOf(sfsId) is { } position ? Seats[position] : null;

    /// <summary>Holds the queue until the cards have been dealt.</summary>
    protected void Play(IEnumerable<Wait> animation) => Queue.HoldWhile(QueueWait.Deal, this, animation);

    protected override void AddPlayer(XTPlayerView seat, SeatRecord player)
    {
        base.AddPlayer(seat, player);
        seat.ClearHand();
        // A player found already in the hand gets backs for the first deal alone; DealACard lays
        // any later ones that are missing.
        if (player.IsReady)
            seat.Hand.LayFaceDown(firstDealCount);
    }

    protected override void OnPlayerExit(BaseUserInfo leaver)
    {
        // While a result is on show, the leaver's cards stay as they lie.
        if (State == TableState.Result)
            return;
        // IsReady means still in the hand: the start sets it and a fold clears it, so a player who
        // has folded is not folded again on leaving.
        if (State == TableState.Started && leaver.IsReady)
            Seats[leaver.ClientPos].ShowFolded();
        Buttons.HideRaiseParent();
    }

    protected override void ClearTable()
    {
        foreach (var seat in Seats)
            seat.ClearHand();
        BetGameCurrent.HideBetGameCurrent();
    }

    static TableRules RulesOf(BettingGame game) => new(game.Title, "Ván đánh chưa kết thúc. Thoát bàn sẽ coi như \"Úp bài\"")
    {
        NoChipsText = "Bạn không đủ tiền tham gia ván chơi. Vui lòng nạp thêm!",
        ButtonsClick = true,
    };

    /// <summary>
    /// A call travels as Raise, since the command has one code for both. On the way back
    /// BettingTurns.RspRaise shows Raise as Call if somebody has already bet in the round.
    /// </summary>
    static void RqAction(XTAction action) => SFS.Instance.SendRoomRequest(action switch
    {
        XTAction.Fold => new GamePacket(XTCommandKey.FOLD),
        XTAction.Check => new GamePacket(XTCommandKey.CHECK),
        _ => new GamePacket(XTCommandKey.RAISE).Put(ParamKey.ACTION_RAISE_XT, (int)(action == XTAction.Call ? XTAction.Raise : action)),
    });

    void RspStartGame(GamePacket packet)
    {
        // Tested before anything is reset, so a missing or empty list leaves the table untouched.
        if (Packed.Ints(packet.GetString(ParamKey.USER_LIST), DelimiterKey.hash) is not { Length: > 0 } ids)
            return;
        BeginHand();
        Dealer.Clear();
        StopPlay();
        // Hides the pot and empties its heap, so it must run before Open shows the new one.
        ClearTable();
        // Counts the ids as sent, even those without a record here, so the pot may exceed the
        // stakes thrown below. Four ids at a stake of 500 open it at 2000.
        BetGameCurrent.Open(Saturating.Multiply(ids.Length, CASH_IN));
        var balances = SeatAmount.ParseBalances(packet.GetString(ParamKey.CHIP));
        var players = ids.Distinct().Select(InfoOf).OfType<BaseUserInfo>().ToList();
        foreach (var player in players)
        {
            // The packet's balance is the one before the stake; without an entry the known chips
            // serve. With a stake of 500, 800 becomes 300 and 300 becomes 0, not -200.
            var before = balances.Find(balance => balance.SfsId == player.IdSFS)?.Amount ?? player.Chip;
            (player.Chip, player.IsReady) = (Math.Max(0, Saturating.Subtract(before, CASH_IN)), true);
            Seats[player.ClientPos].ShowPlayer(player, GetUserVariableById(player.IdUser));
            BetGameCurrent.Throw(CASH_IN, from: Seats[player.ClientPos]);
        }
        Play(DealFirstCards([.. players.Select(player => Seats[player.ClientPos].Hand)], packet));
    }

    IEnumerable<Wait> DealFirstCards(List<XTCardView> hands, GamePacket start)
    {
        yield return Wait.For(Dealer.DealCard(hands, firstDealCount));
        var own = CardNumber.Split(start.GetString(ParamKey.CARD_LIST) ?? "", DelimiterKey.comma);
        // Own cards are passed on only if seat 0 was dealt in and their number fits the deal;
        // otherwise the game gets an empty array and treats the player as an onlooker.
        DealCardComplete(start, hands.Contains(Seats[0].Hand) && own?.Length == firstDealCount ? own : []);
    }

    void PushFinishGame(GamePacket packet)
    {
        StopPlay();
        ShowResultState(ChipResult.ParseList(packet.GetString(ParamKey.RESULT_GAME)));
        var listed = packet.GetString(ParamKey.USER_LIST);
        // A single entry means a walkover: no hand is turned up and the wait is 5 seconds instead
        // of 10.
        var isShowdown = Packed.Split(listed, DelimiterKey.hash).Length != 1;
        foreach (var hand in isShowdown ? PlayerCards.ParseList(listed, packet.GetString(ParamKey.CARD_LIST), game.HandSize) : [])
        {
            // Folded hands stay face down, and ids without a seat are passed over.
            if (SeatOf(hand.SfsId) is not { Hand.IsFolded: false } seat)
                continue;
            seat.Hand.ShowHandCardsPlayer(hand.Cards);
            ShowClass(seat, hand, packet);
        }
        ActionDelay(holdsAnswers: true, Wait.Seconds(isShowdown ? ShowdownSeconds : WalkoverSeconds));
    }

    void ShowResultState(List<ChipResult> results)
    {
        foreach (var (id, change, finalChips) in results)
        {
            if (SeatOf(id) is not { } seat)
                continue;
            seat.ShowChipResult(change);
            if (seat.IsOwn)
                SoundManager.PlaySound(change >= 0 ? SoundManager.WIN : SoundManager.LOSE);
            // The final balance replaces the one reckoned bet by bet. Somebody who has left may
            // still have a seat to show the change at, but no record to update.
            if (InfoOf(id) is { } player)
                seat.UpdateChip(player.Chip = finalChips);
        }
        // A change of 0 counts as a win here, as it does for the sound. PayOut shares the chips in
        // turn: with two winners, chips 0, 2 and 4 go to the first.
        BetGameCurrent.PayOut([.. results.Where(result => result.Change >= 0).Select(result => SeatOf(result.SfsId)).OfType<Node>()]);
        // Read after the loop, which has just written the final balance to this record.
        if (InfoAll[0] is { } own && results.Count > 0)
            MyInfo.CHIP = own.Chip;
    }
}
