/*
 * Connects the turns of a Phom hand to the seats, the clients' requests and the chips. StartHand
 * deals, builds a new game and turn keeper, and lets the latter begin; requests from the player on
 * turn then go to it. The hand ends in Finish, called either by the turn keeper or by OnLeftHand
 * when a departure leaves the game over. Finish prices the outcomes, settles them, sends every
 * seat's result and remembers the winner, who starts the next hand if still seated.
 */
using Tavrell.DevServer.Cards;
using Tavrell.Domain.Phom;
using static Tavrell.Domain.Phom.PhomConst;

namespace Tavrell.DevServer.Phom;

/// <summary>A Phom table: who sits at it, the deal, and the settlement. The turns between are <see cref="PhomTurns"/>.</summary>
public sealed class PhomTable : CardTable
{
    const double ResultSeconds = 12, LastMoveSeconds = 1.5;

    /// <summary>
    /// Filled when a player outside the running hand asks for the room's info, and emptied only by
    /// leaving. It therefore still marks a watcher after the hand has ended, when IsWatching has
    /// turned false.
    /// </summary>
    readonly HashSet<Player> watchers = [];
    PhomTurns turns = null!;
    int lastWinner = INVALID_ID;

    public PhomTable(TableSetup setup) : base(setup)
    {
        On(CommandKey.GetGameRoomInfo, (player, _) => SendInfo(player));
        // These handlers are registered once, before any hand exists. They read the turns field
        // when a request arrives, and so reach the keeper of the current hand.
        OnTurn(CommandKey.DrawCard, _ => turns.Draw());
        OnTurn(CommandKey.MeldCards, request => turns.Eat(request.GetIntArray(ParamKey.EatenCardIds) ?? []));
        OnTurn(CommandKey.LayDown, request => turns.LayDown(Selection(request)));
        OnTurn(CommandKey.SendCards, request => turns.Send(Selection(request)));
        OnTurn(CommandKey.Discard, request => turns.Discard(request.param[ParamKey.DiscardedCardId] as int? ?? INVALID_ID));
        // Regrouping is open to players who are not on turn. Choose must run before Hand is
        // packed, because it replaces the grouping; when it refuses, the reply carries the old
        // one.
        OnMove(CommandKey.ChangeCombo, (player, request) => Send(player, new GamePacket(request.cmd)
            .Put(ParamKey.CanChangeCombo, PartOf(player).Choose(Selection(request)))
            .Put(ParamKey.Combination, PartOf(player).Hand.Pack())));
    }

    /// <summary>The running hand, or the last one.</summary>
    public PhomHand Game { get; private set; } = null!;

    protected override bool SeatsWatchers => true;

    /// <summary>The client of a watcher offers only the way out, so the watcher is not dealt in but sent back after the results.</summary>
    protected internal override bool OnlyWatches(Player player) => watchers.Contains(player);

    /// <summary>The starter of the running hand, or of the next: the last winner, or else the host.</summary>
    int StarterId => Phase == TablePhase.Playing ? Game.Starter.SfsId : NextStarterId;

    /// <summary>
    /// Falls back to the host before the first result, and when the last winner has left the table.
    /// </summary>
    int NextStarterId => (Seats.Find(lastWinner) ?? Seats.Host)?.Id ?? INVALID_ID;

    protected override void StartHand()
    {
        List<PhomPlayer> players = [.. Hand.Dealt.Select(player => new PhomPlayer(player.Id, Hand.Deck.Draw(HandSize)))];
        // The game's constructor takes the starter's extra card from this stock, so with three
        // players the deck size sent below is 3 * Rounds - 1.
        Game = new PhomHand(players, players.First(player => player.SfsId == NextStarterId), Hand.Deck.Draw(Rounds * players.Count));
        foreach (var player in Hand.Dealt)
        {
            Send(player, new GamePacket(CommandKey.StartGameOK)
                .Put(ParamKey.StartSlotId, StarterId).Put(ParamKey.DeckSize, Game.StockSize)
                .Put(ParamKey.Combination, PartOf(player).Hand.Pack()));
        }
        turns = new PhomTurns(this, over: () => Finish());
        turns.Begin();
    }

    protected override void OnLeftHand(Player player, int seat)
    {
        // Both are read before Game.Leave, which removes the leaver from the players, where PartOf
        // searches, and passes the turn on if it was the leaver's.
        var (leaver, turn) = (PartOf(player), Game.Turn);
        var forfeit = Hand.Purse.Stake(player, PhomStakes.Burnt * Stake);
        Game.Leave(leaver);
        // The leaver is no longer among the outcomes, so the seat and result are handed over
        // separately. If the hand goes on, a new turn is announced only when the leaver held the
        // old one.
        if (Game.IsOver) Finish((seat, ResultOf(player, leaver, STATUS_BURN, -forfeit)));
        else if (leaver == turn) turns.Announce();
    }

    protected override GamePacket Info(Player asker)
    {
        var info = IsWatching(asker)
            ? new GamePacket(CommandKey.WatcherGetGameRoomInfoOK)
                .Put(ParamKey.DeckSize, Game.StockSize).Put(ParamKey.CurrentTurnPlayerId, Game.Turn.SfsId)
            : new GamePacket(CommandKey.GET_GAME_ROOM_INFO);
        // Asking for the info is what registers a watcher, so this method does more than build a
        // packet.
        if (IsWatching(asker)) watchers.Add(asker);
        return info.Put(ParamKey.TurnTime, PhomTurns.TurnMilliseconds).Put(ParamKey.ROOM_ID, Id).Put(ParamKey.BetMoney, Stake)
            .Put(ParamKey.HostId, Seats.Host!.Id).Put(ParamKey.HOST_NAME, Seats.Host.Name)
            .Put(ParamKey.StartSlotId, StarterId).Put(ParamKey.Slots, Slots());
    }

    protected override GamePacket JoinNotice(Player newcomer) =>
        new GamePacket(CommandKey.NOTICE_JOIN_GAME_ROOM).Put(ParamKey.Slots, Slots());

    protected override void AnnounceLeave(Player leaver, Departure how)
    {
        Broadcast(new GamePacket(CommandKey.PlayerNoticeExit).Put(ParamKey.ExitedPlayerId, leaver.Id)
            .Put(ParamKey.NewRoundStarterId, StarterId).Put(ParamKey.HOST_NAME, Seats.Host?.Name ?? ""));
        // Removing the leaver also tells whether they watched, in which case the exit packet
        // carries no chips.
        var watched = watchers.Remove(leaver);
        if (how == Departure.Exited) Send(leaver, new GamePacket(CommandKey.USER_EXIT).Put(ParamKey.CHIP, watched ? null : leaver.Chips));
    }

    static int[] Selection(GamePacket request) => request.GetIntArray(ParamKey.SelectedCardIds) ?? [];

    /// <summary>Registers a move of the player on turn. One that names an earlier turn came too late.</summary>
    void OnTurn(string command, Action<GamePacket> move) => OnMove(command, (player, request) =>
    {
        // A discard raises TurnNumber, so a repeated request that still names turn 5 is dropped
        // without an answer once turn 6 has begun.
        if (player.Id == Game.Turn.SfsId && request.GetInt(ParamKey.Round) == Game.TurnNumber) move(request);
    });

    /// <param name="exited">The seat and result of a player whose leaving has ended the hand.</param>
    void Finish((int Seat, PhomSlotRecord Result)? exited = null)
    {
        var outcomes = PhomStakes.AtTheEnd(Game);
        var winner = Seats.Find(outcomes[0].Player.SfsId)!;
        // With a stake of 100, second place owes 100, third 200 and a burnt player 400. The pot is
        // added to the winner's change afterwards, since it is no debt between two players.
        var changes = Hand.Purse.Net(outcomes.Select(outcome => new Owed(Seats.Find(outcome.Player.SfsId)!, winner, outcome.Pays * Stake)))
            .ConvertAll(change => change.SfsId == winner.Id ? change with { Amount = change.Amount + Hand.Purse.Pot } : change);
        Hand.Purse.Settle(changes);
        lastWinner = winner.Id;

        // Starts from the plain view of each seat, so empty seats and watchers keep their place in
        // the list. Only the seats of those with an outcome are then overwritten.
        var results = Seats.Select(SlotOf).ToList();
        foreach (var (part, status, _) in outcomes)
        {
            var player = Seats.Find(part.SfsId)!;
            // First throws without a match, so the changes must hold an entry for each outcome,
            // even the winner's debt of 0 to themselves.
            var change = changes.First(change => change.SfsId == player.Id).Amount;
            results[Seats.IndexOf(player)] = ResultOf(player, part, status, change) with { IsWin = player == winner };
        }
        // Uses the seat number from before the departure, as the leaver can't be looked up through
        // the outcomes.
        if (exited is var (seat, result)) results[seat] = result;
        Broadcast(new GamePacket(CommandKey.PlayerEndGameOK).Put(ParamKey.Slots, PhomSlotRecord.PackSeats(results))
            .Put(ParamKey.StartSlotId, winner.Id).Put(ParamKey.ExitedPlayerId, exited?.Result.SfsId ?? INVALID_ID));
        EndHand(ResultSeconds, [winner], suspense: LastMoveSeconds);
    }

    // The client leaves a chosen meld out of a result, so the hand is grouped without one. Melds still held count as score.
    PhomSlotRecord ResultOf(Player player, PhomPlayer part, string status, long change) => OnTheTable(player, part) with
    {
        EndGameStatusInfo = status,
        ChangedMoneyInfo = change,
        Combination = PhomGrouping.Best(part.Hand.All, part.Eaten.Keys)!,
    };

    string Slots() => PhomSlotRecord.PackSeats(Seats.Select(SlotOf));

    /// <summary>
    /// An empty seat gives null, and a player outside the hand gives a record without cards. The
    /// order matters, because PartOf works only for those in the game.
    /// </summary>
    PhomSlotRecord? SlotOf(Player? player) =>
        player is null ? null
        : IsInHand(player) ? OnTheTable(player, PartOf(player))
        : new PhomSlotRecord(RecordOf(player)) { IsWatcher = IsWatching(player) };

    PhomSlotRecord OnTheTable(Player player, PhomPlayer part) => new(RecordOf(player))
    {
        DiscardedCards = part.Discards,
        EatenCards = [.. part.Eaten.Keys],
        UpperLaidDownCards = part.UpperRow,
        LowerLaidDownCards = part.LowerRow,
    };

    bool IsWatching(Player player) => Phase == TablePhase.Playing && !IsInHand(player);

    /// <summary>
    /// Throws for anyone who was not dealt in or has left the game, so callers check first or hold
    /// on to the part they need.
    /// </summary>
    PhomPlayer PartOf(Player player) => Game.Players.First(part => part.SfsId == player.Id);
}
