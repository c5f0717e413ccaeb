using Tavrell.DevServer.Cards;
using Tavrell.Domain.Cards;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.DevServer.XiToLieng;

/// <summary>What Xi To and Lieng share: the stakes, rounds of bets, folding and the sharing of the pot. A game adds the dealing.</summary>
public abstract class BettingTable : CardTable
{
    protected const double TurnSeconds = 11;

    /// <summary>Lets the last action be read before the next deal or the result takes its label away.</summary>
    protected const double PauseSeconds = 1.2;

    const double WalkoverSeconds = 5, ShowdownSeconds = 10;

    readonly IReadOnlyList<int> deck;
    readonly int handSize;
    readonly ComputerBettor computer;
    Alarm? nextStep;

    /// <summary>When the clients will have shown the round's deal. A move or a leave before then waits for it on their screens.</summary>
    TimeSpan dealtAt;

    /// <summary>Only the result is still to come, and leaving no longer changes it.</summary>
    bool isDecided;

    /// <param name="deck">The cards that the game is played with.</param>
    protected BettingTable(TableSetup setup, IEnumerable<int> deck, int handSize) : base(setup)
    {
        (this.deck, this.handSize) = ([.. deck], handSize);
        computer = new ComputerBettor(Server.Random, this.deck, handSize, Strength);
        OnMove(XTCommandKey.FOLD, (player, _) => Act(player, XTAction.Fold));
        OnMove(XTCommandKey.CHECK, (player, _) => Act(player, XTAction.Check));
        OnMove(XTCommandKey.RAISE, (player, request) =>
        {
            if ((XTAction)request.GetInt(ParamKey.ACTION_RAISE_XT) is >= XTAction.Raise and <= XTAction.RaiseAll and var code)
                Act(player, code);
        });
    }

    /// <summary>Everybody dealt into the running or last hand, in seat order.</summary>
    public IReadOnlyList<Bettor> Bettors { get; private set; } = [];

    /// <summary>The running or last round of the hand; null before its first.</summary>
    public BettingRound? Round { get; private set; }

    protected override bool HasReadyFlag => true;

    protected List<Bettor> Live => [.. Bettors.Where(bettor => !bettor.HasFolded)];

    protected int NextActorId => Round?.Actor?.Id ?? XTConst.Nobody;

    protected abstract long Strength(IEnumerable<int> cards);

    /// <summary>The cards of a hand that its owner, or else everybody, has seen so far.</summary>
    protected abstract int[] Seen(Bettor bettor, bool byOwner);

    /// <summary>What one of the three sized raises adds on top of the call.</summary>
    protected abstract long RaiseBy(XTAction code, Bettor actor, BettingRound round);

    /// <summary>The stakes are in; <paramref name="announce"/> sends each player the start with the cards that one may see.</summary>
    protected abstract void Begin(Action announce);

    /// <summary>A round has ended with two players or more left.</summary>
    protected abstract void OnRoundOver();

    /// <summary>A player has gone before the first round.</summary>
    protected virtual void OnLeftBeforeBetting() { }

    protected virtual GamePacket StartNotice(GamePacket common) => common;

    protected virtual GamePacket EndNotice(GamePacket common) => common;

    protected static string IdsOf(IEnumerable<Bettor> bettors) => Packed.JoinList(DelimiterKey.hash, bettors.Select(bettor => bettor.Id));

    protected sealed override void StartHand()
    {
        Bettors = [.. Hand.Players.Select(player => new Bettor(player, DrawHand()))];
        (Round, isDecided) = (null, false);
        var balances = SeatAmount.PackBalances(Bettors.Select(bettor => new SeatAmount(bettor.Id, bettor.Player.Chips)));
        foreach (var bettor in Bettors) Pay(bettor, Stake);
        Begin(announce: () =>
        {
            foreach (var bettor in Bettors)
            {
                Send(bettor.Player, StartNotice(new GamePacket(XTCommandKey.START_GAME)
                    .Put(ParamKey.USER_LIST, IdsOf(Bettors))
                    .Put(ParamKey.CHIP, balances)
                    .Put(ParamKey.CARD_LIST, CardNumber.Join(Seen(bettor, byOwner: true), DelimiterKey.comma))));
            }
        });
    }

    protected sealed override void OnLeftHand(Player player, int seat)
    {
        if (Live.Find(bettor => bettor.Player == player) is not { } leaver) return;
        if (isDecided)
        {
            // The result must come before the notice of leaving, at which the clients would fold a hand that still counts.
            Finish();
            return;
        }
        Fold(leaver);
        if (Round is null && !isDecided) OnLeftBeforeBetting();
    }

    protected sealed override bool HoldsCards(Player player) => IsInHand(player) && Live.Exists(bettor => bettor.Player == player);

    /// <summary>Opens a round, has it announced, and starts the first turn when the clients have shown the deal.</summary>
    protected void OpenRound(Bettor first, int raisingTurns, double dealSeconds, Action announce)
    {
        Round = new BettingRound(Bettors, first, raisingTurns);
        dealtAt = Server.Scheduler.Now + TimeSpan.FromSeconds(dealSeconds);
        announce();
        MoveOn();
    }

    /// <summary>Sets the hand's next step, in place of any other.</summary>
    protected void Next(double seconds, Action step)
    {
        nextStep?.Cancel();
        nextStep = Hand.After(seconds, step);
    }

    /// <summary>Ends the betting for good and shows the result after a pause.</summary>
    protected void Decide(double seconds = 0)
    {
        isDecided = true;
        Hand.StopTurn();
        Next(seconds, Finish);
    }

    int[] DrawHand() => [.. Enumerable.Range(0, Hand.Deck.Count).Select(_ => Hand.Deck.Draw()).Where(deck.Contains).Take(handSize)];

    void Act(Player player, XTAction action)
    {
        if (isDecided || Round is not { Actor: { } actor } round || actor.Player != player) return;
        if (action == XTAction.Fold)
        {
            Fold(actor);
        }
        else if (action != XTAction.Check)
        {
            Bet(actor, action, round);
        }
        else if (round.MayCheck)
        {
            round.Check(actor);
            Announce(new GamePacket(XTCommandKey.CHECK), actor);
        }
    }

    void Bet(Bettor actor, XTAction asked, BettingRound round)
    {
        var (code, chips) = round.Limit(actor, asked, asked switch
        {
            XTAction.Raise => round.Highest > 0 ? 0 : Stake,
            XTAction.RaiseAll => actor.Player.Chips,
            _ => Math.Max(Stake, RaiseBy(asked, actor, round)),
        });
        Pay(actor, chips);
        round.Bet(actor);
        Announce(new GamePacket(XTCommandKey.RAISE)
            .Put(ParamKey.ACTION_RAISE_XT, (int)code).Put(ParamKey.BET_MONEY, chips).Put(ParamKey.BET_MONEY_TOTAL, round.Pot), actor);
    }

    void Pay(Bettor bettor, long chips)
    {
        if (chips > 0) bettor.Paid += Hand.Purse.Stake(bettor.Player, chips);
        bettor.IsAllIn = bettor.Player.Chips == 0;
    }

    void Fold(Bettor folder)
    {
        folder.HasFolded = true;

        // Whoever leaves out of turn is shown as folded by the notice of leaving, and the running turn keeps its clock.
        if (Round?.Folded(folder) == true) Announce(new GamePacket(XTCommandKey.FOLD), folder);
        else if (Live.Count == 1) Decide(PauseSeconds);
    }

    void Announce(GamePacket action, Bettor actor)
    {
        Broadcast(action.Put(ParamKey.USER_ID, actor.Id).Put(ParamKey.USER_FIRST_RAISE, NextActorId));
        MoveOn();
    }

    void MoveOn()
    {
        var delay = Math.Max(0, (dealtAt - Server.Scheduler.Now).TotalSeconds);
        Hand.StopTurn();
        if (Live.Count == 1)
            Decide(PauseSeconds);
        else if (Round is { Actor: { } actor } round)
            Hand.StartTurn(actor.Player, TurnSeconds, () => Fold(actor), () => Act(actor.Player, Think(actor, round)), delay);
        else
            Next(delay + PauseSeconds, OnRoundOver);
    }

    XTAction Think(Bettor actor, BettingRound round)
    {
        var opponents = Live.Where(other => other != actor).Select(other => Seen(other, byOwner: false));
        return computer.Choose(actor, round, computer.ChanceOfWinning(Seen(actor, byOwner: true), [.. opponents]), Stake);
    }

    void Finish()
    {
        var live = Live;
        var claims = Bettors.Select(bettor => new PotClaim(bettor.Paid, bettor.HasFolded ? null : Strength(bettor.Cards)));
        var shares = SidePots.Share([.. claims]);
        Hand.Purse.Settle(Bettors.Zip(shares, (bettor, share) => new SeatAmount(bettor.Id, share)));
        var results = Bettors.Zip(shares, (bettor, share) => new ChipResult(bettor.Id, share - bettor.Paid, bettor.Player.Chips)).ToList();
        var isShowdown = live.Count > 1;
        var notice = new GamePacket(XTCommandKey.FINISH_GAME)
            .Put(ParamKey.USER_LIST, IdsOf(live))
            .Put(ParamKey.RESULT_GAME, ChipResult.PackList(results))
            .Put(ParamKey.CARD_LIST, isShowdown ? PlayerCards.PackCards(live.Select(bettor => bettor.Cards)) : "");
        Broadcast(isShowdown ? EndNotice(notice) : notice);
        EndHand(
            isShowdown ? ShowdownSeconds : WalkoverSeconds,
            [.. Bettors.Where((_, index) => results[index].Change > 0).Select(bettor => bettor.Player)]);
    }
}
