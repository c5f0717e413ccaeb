/*
 * Drives a hand from the deal to the payout, with the rules in TienLenHand and the chips in
 * TienLenPurse. StartHand deals and either ends the hand at once through WinAsDealt or starts the
 * clock. Packets, timeouts and computer players all end in Play or Pass, which change Game first,
 * then tell the clients, then call MoveOn. MoveOn looks at Game and finishes the hand, starts a
 * turn or opens the window for cuts with four pairs.
 */
using Tavrell.DevServer.Cards;
using Tavrell.Domain.Cards;
using Tavrell.Domain.TienLen;

namespace Tavrell.DevServer.TienLen;

/// <summary>Runs the hands of both Tien len games: the messages, the clock and the money around a <see cref="TienLenHand"/>.</summary>
public sealed class TienLenTable : CardTable
{
    const double TurnSeconds = 15, DealSeconds = 1.5, PlaySeconds = 0.5, ResultSeconds = 11;
    const int CutWindowSeconds = 5, Nobody = -1, LastRank = 4;

    readonly bool counting;
    TienLenPurse purse = null!;
    /// <summary>
    /// User id of the last hand's winner, kept from one hand to the next to decide who leads.
    /// </summary>
    int lastWinner = Nobody;

    public TienLenTable(TableSetup setup) : base(setup)
    {
        counting = setup.Game.Id == GAMEID.TLDL;
        OnMove(CommandKey.SEND_CARD, (player, request) =>
        {
            if (request.GetIntArray(ParamKey.CARD_LIST) is { } ids && CardNumber.AreValid(ids)) Play(PartOf(player), TLMNCard.Of(ids));
        });
        OnMove(CommandKey.PASS, (player, _) => Pass(PartOf(player)));
    }

    /// <summary>The running hand, or the last one.</summary>
    public TienLenHand Game { get; private set; } = null!;

    protected override void StartHand()
    {
        List<TienLenPlayer> players = [.. Hand.Dealt.Select(player => new TienLenPlayer(player.Id, Hand.Deck.Draw(CardNumber.Ranks)))];
        // Null before the first win, or when the last winner is not dealt in. Then the holder of
        // the lowest card leads and the first-game rule applies.
        var champion = players.Find(player => player.SfsId == lastWinner);
        Game = new TienLenHand(players, champion ?? players.MinBy(player => player.Cards[0])!, isFirstGame: champion is null, counting);
        purse = new TienLenPurse(Hand.Purse, Stake, counting, PlayerOf);
        // The highest code wins, and on equal codes the earlier seat. With no code at all, lucky
        // means nothing and is not used.
        var (lucky, code) = players.Select(player => (player, Code: TienLenStakes.WinAsDealt(player.Cards, Game.IsFirstGame)))
            .MaxBy(dealt => dealt.Code ?? 0);
        var balances = SeatAmount.PackBalances(Hand.Dealt.Select(player => new SeatAmount(player.Id, player.Chips)));
        foreach (var player in players)
        {
            // One packet each, since it carries the receiver's own cards. Nobody is active when
            // the hand was won as dealt.
            Send(PlayerOf(player), new GamePacket(CommandKey.START_GAME)
                .Put(ParamKey.FIRST_GAME, Game.IsFirstGame)
                .Put(ParamKey.CARD_LIST, CardNumber.Join(TLMNCard.Ids(player.Cards)))
                .Put(ParamKey.USER_ACTIVE, code is null ? Game.Turn!.SfsId : Nobody)
                .Put(ParamKey.CHIP, balances));
        }
        if (code is null) MoveOn(DealSeconds);
        else WinAsDealt(lucky, code.Value);
    }

    protected override void OnLeftHand(Player player, int seat)
    {
        if (PartOf(player) is not { InPlay: true } leaver) return;
        // Must be read before Leave, which passes the turn on.
        var wasOnTurn = leaver == Game.Turn;
        Game.Leave(leaver);
        // The forfeit has to be in the pot before MoveOn, as Finish pays the pot to the winner. If
        // the leaver was not on turn and the hand goes on, the running clock stays as it is.
        purse.Forfeit(leaver);
        if (Game.IsOver) MoveOn();
        else if (wasOnTurn) GiveTurn();
    }

    void Play(TienLenPlayer player, List<TLMNCard> cards)
    {
        if (!Game.CanPlay(player, cards)) return;
        var (cut, frozenOut) = Game.Play(player, cards);
        var played = WithTurn(CommandKey.SEND_CARD).Put(ParamKey.USER_ID, player.SfsId)
            .Put(ParamKey.CARD_LIST, TLMNCard.Ids(cards)).Put(ParamKey.CARD_TYPE, (int)TLMNUtilities.GetCardType(cards));
        if (cut is not null)
        {
            // Paid before the broadcast, which reports the amounts. At stake 100, a red two cut by
            // three pairs costs 200; if that cut is topped, its maker pays 500 (3 + 2 stakes) to
            // the new cutter and gives the 200 back to the first victim, chips permitting.
            var (changes, refund) = purse.Pay(cut);
            played.Put(ParamKey.KILL_INFORMATION, SeatAmount.PackChanges(changes))
                .Put(ParamKey.RETURN_MONEY, refund is null ? null : SeatAmount.PackChanges(refund));
        }
        Broadcast(played);
        if (!player.InPlay)
            Broadcast(new GamePacket(CommandKey.FINISH_CARD).Put(ParamKey.USER_ID, player.SfsId).Put(ParamKey.RANK, player.Rank));
        foreach (var frozen in frozenOut)
        {
            purse.Forfeit(frozen);
            Broadcast(new GamePacket(CommandKey.DIE_13_CARD).Put(ParamKey.USER_ID, frozen.SfsId));
        }
        MoveOn(PlaySeconds);
    }

    void Pass(TienLenPlayer player)
    {
        // Whoever opens a round must play, so a pass is ignored then.
        if (!Game.CanPass(player)) return;
        Game.Pass(player);
        Broadcast(WithTurn(CommandKey.PASS).Put(ParamKey.PASS_USER_ID, player.SfsId));
        MoveOn();
    }

    void GiveTurn()
    {
        Broadcast(WithTurn(CommandKey.REACTIVE_USER));
        MoveOn();
    }

    /// <param name="delay">Seconds that the clients need to show what has just happened.</param>
    void MoveOn(double delay = 0)
    {
        // Asked first, because Turn is null both after the hand and while cutters are awaited.
        if (Game.IsOver)
            Finish(Game.Players.First(player => player.Rank == 1), TienLenStakes.AtTheEnd(Game.Players, counting), delay);
        else if (Game.Turn is { } player)
            StartTurn(player, delay);
        else
            OpenCutWindow(delay);
    }

    void StartTurn(TienLenPlayer player, double delay)
    {
        // A timeout passes, but a new round cannot be passed, so the lowest card is played
        // instead.
        Hand.StartTurn(PlayerOf(player), TurnSeconds,
            timedOut: () => Move(Game.IsNewRound ? player.Cards[..1] : null),
            computerMoves: () => Move(TienLenMoves.Choose(Game, player)), delay);

        void Move(List<TLMNCard>? cards)
        {
            if (cards is null) Pass(player);
            else Play(player, cards);
        }
    }

    void OpenCutWindow(double delay)
    {
        foreach (var cutter in Game.Cutters) Send(PlayerOf(cutter), new GamePacket(CommandKey.TURN_ON_SEND_CARD_BTN));
        Broadcast(new GamePacket(CommandKey.WAIT_FOR_FOUR_PAIR_SEQUENCE).Put(ParamKey.TIME, CutWindowSeconds));
        // True sorts above false, so a computer is picked if one can cut. The clock follows this
        // one player, yet CanPlay accepts a cut from any of the cutters.
        var quickest = Game.Cutters.MaxBy(cutter => PlayerOf(cutter).IsComputer)!;
        // The clients count down to 0 inclusive.
        Hand.StartTurn(PlayerOf(quickest), CutWindowSeconds + 1, Close, CutOrClose, delay);

        void CutOrClose()
        {
            // The cutter may have left during the wait. One still in play was listed because
            // FourPairCut found a cut.
            if (quickest.InPlay) Play(quickest, TienLenMoves.FourPairCut(quickest.Cards, Game.Table)!);
            else Close();
        }

        void Close()
        {
            Game.CloseCutWindow();
            GiveTurn();
        }
    }

    void WinAsDealt(TienLenPlayer winner, ImmediateWinCode code)
    {
        // The others keep rank 0, so AtTheEnd, which sorts by rank, cannot serve here. Each loser
        // owes the frozen-out price, 4 stakes in the game without counting.
        winner.Rank = 1;
        var debts = Game.Players.Except([winner]).Select(loser => new Debt(loser, winner, TienLenStakes.FrozenOut(counting)));
        Finish(winner, debts, DealSeconds, new ImmediateWin(winner.SfsId, code));
    }

    void Finish(TienLenPlayer winner, IEnumerable<Debt> debts, double delay, ImmediateWin? asDealt = null)
    {
        var changes = purse.Close(winner, debts);
        // Last place is sent as 4 whatever the table's size: with three players, rank 3 becomes 4,
        // and so does any forfeit.
        var results = Game.Players.Select(player => new TLMNResult(
            player.SfsId, player.Forfeited || player.Rank == Game.Players.Count ? LastRank : player.Rank, changes[player.SfsId],
            player == winner ? [] : TienLenStakes.Specials(player.Cards), TLMNCard.Ids(player.Cards)));
        Broadcast(new GamePacket(CommandKey.END_GAME)
            .Put(ParamKey.RESULT_GAME, TLMNResult.PackList(results))
            .Put(ParamKey.IMMEDIATE_WIN_RESULT, asDealt?.Pack()));
        lastWinner = winner.SfsId;
        EndHand(delay + ResultSeconds, PlayerOf(winner));
    }

    /// <summary>
    /// Reads the turn from Game, so call it after the change it reports.
    /// </summary>
    GamePacket WithTurn(string command) =>
        new GamePacket(command).Put(ParamKey.USER_ACTIVE, Game.Turn?.SfsId ?? Nobody).Put(ParamKey.NEW_ROUND, Game.IsNewRound);

    TienLenPlayer PartOf(Player player) => Game.Players.First(part => part.SfsId == player.Id);

    /// <summary>
    /// Looks among those dealt in, not the seats, so that players who have left are still found for
    /// the settlement.
    /// </summary>
    Player PlayerOf(TienLenPlayer part) => Hand.Dealt.First(player => player.Id == part.SfsId);
}
