/*
 * Carries a running hand from turn to turn. A move method applies its move to the shared PhomHand
 * if the hand allows it, then sends one packet to the table and a fuller one to the mover. Begin
 * starts the clock of the first turn and Announce that of each later one; Discard leads on to
 * Announce, or to the over callback once the hand has ended. When the clock calls back for an
 * absent or computer player, PlayStep goes through the same move methods, so clients get the same
 * packets whoever plays.
 */
using Tavrell.Domain.Cards;
using Tavrell.Domain.Phom;
using static Tavrell.Domain.Phom.PhomConst;

namespace Tavrell.DevServer.Phom;

/// <summary>Plays out the turns of a table's running hand: makes the moves, tells everybody, and keeps the clock.</summary>
sealed class PhomTurns(PhomTable table, Action over)
{
    /// <summary>For a whole turn, however many steps it has.</summary>
    public const long TurnMilliseconds = 25_000;

    /// <summary>
    /// The first two are passed to StartTurn as its delay; the third is the pause between a
    /// computer's steps, so that its draw and discard go out one at a time.
    /// </summary>
    const double DealSeconds = 1.5, TurnStartSeconds = 0.5, ComputerStepSeconds = 0.9;

    readonly PhomHand game = table.Game;

    /// <summary>
    /// Looked up at each use, so it follows game.Turn as soon as a discard passes the turn on.
    /// </summary>
    Player Mover => PlayerOf(game.Turn);

    /// <summary>The deal itself starts the first turn on the clients.</summary>
    public void Begin()
    {
        // A hand can be over as soon as it is dealt; no clock is started then.
        if (game.IsOver) over();
        else StartClock(DealSeconds);
    }

    public void Announce()
    {
        // Builds a fresh packet at each call, because the two copies differ in what is put in
        // afterwards. With no previous player the slot is INVALID_ID.
        GamePacket notice() => new GamePacket(CommandKey.StartTurnOK).Put(ParamKey.Round, game.TurnNumber)
            .Put(ParamKey.StartTurnSlotId, game.Turn.SfsId).Put(ParamKey.PreviousSlotId, game.Previous?.SfsId ?? INVALID_ID);
        // The others get an empty recommendation, as the real one would show them cards of the
        // mover's hand.
        table.Broadcast(notice().Put(ParamKey.RecommendedEatenCardIds, ""), except: Mover);
        table.Send(Mover, notice().Put(ParamKey.RecommendedEatenCardIds, CardNumber.Join(game.EatenWith)));
        StartClock(TurnStartSeconds);
    }

    public void Draw()
    {
        // A request at the wrong step, such as a second draw, is dropped without an answer.
        if (game.Step != PhomStep.DrawOrEat) return;
        var card = game.Draw();
        Tell(game.Turn, own => new GamePacket(CommandKey.DrawCardOK).Put(ParamKey.DrawnCardSlotId, game.Turn.SfsId)
            .Put(ParamKey.DrawnCardId, own ? card : INVALID_ID).Put(ParamKey.DeckSize, game.StockSize));
        AfterTaking();
    }

    public void Eat(IReadOnlyCollection<int> with)
    {
        // The hand itself judges the eat; on null nothing is charged or told.
        if (game.Eat(with) is not { } eat) return;
        var (eater, victim) = (Mover, PlayerOf(eat.Victim));
        // Capped at what the victim has: a price of 4,000 against 2,500 chips becomes 2,500. The
        // eater's share is worked out from the capped price, so it follows what was really paid.
        var price = Math.Min(PhomStakes.PriceOf(eat) * table.Stake, victim.Chips);
        // Posted before the packet is built, since the packet reads both players' Chips as their
        // new money.
        table.Hand.Purse.Post(new SeatAmount(victim.Id, -price), new SeatAmount(eater.Id, PhomStakes.EatersShare(price)));
        Tell(game.Turn, _ => new GamePacket(CommandKey.MeldCardsOK)
            .Put(ParamKey.EatenSlotId, eater.Id).Put(ParamKey.EatenSlotNewMoney, eater.Chips)
            .Put(ParamKey.BeEatenSlotId, victim.Id).Put(ParamKey.BeEatenSlotNewMoney, victim.Chips)
            .Put(ParamKey.BeEatenCardId, eat.Card).Put(ParamKey.BeMovedCardId, eat.Moved ?? INVALID_ID)
            .Put(ParamKey.OldRoundStarterId, eat.OldStarter.SfsId).Put(ParamKey.NewRoundStarterId, game.Starter.SfsId)
            .Put(ParamKey.ChangedMoney, price).Put(ParamKey.LaidOffRound, eat.Count).Put(ParamKey.GameRound, eat.Round));
        AfterTaking();
    }

    public void LayDown(IEnumerable<int> selection)
    {
        if (game.Step != PhomStep.LayDown) return;
        game.LayDown(selection);
        // Sendable goes only into the mover's copy. The turn then waits for a separate send or
        // discard.
        Tell(game.Turn, own => new GamePacket(CommandKey.LayDownOK).Put(ParamKey.LaidDownSlotId, game.Turn.SfsId)
            .Put(ParamKey.UpperLaidDownCards, CardNumber.Join(game.Turn.UpperRow))
            .Put(ParamKey.LowerLaidDownCards, CardNumber.Join(game.Turn.LowerRow))
            .Put(ParamKey.RecommendedSentCards, own ? CardNumber.Join(game.Sendable) : ""));
    }

    public void Send(IEnumerable<int> selection)
    {
        if (game.Step != PhomStep.Send) return;
        var sent = game.Send(selection);
        // Must come after game.Send, when the rows already hold the sent cards: intersecting them
        // with the sent ones shows who took what. If card 5 went to one player's upper row and
        // card 9 to another's lower row, two groups result and players who took nothing are left
        // out.
        var groups = SentGroup.PackList(game.Players
            .Select(taker => new SentGroup(
                taker.SfsId, [.. taker.UpperRow.Intersect(sent)], [.. taker.LowerRow.Intersect(sent)], taker.UpperRow, taker.LowerRow))
            .Where(group => group.UpperSentCards.Count + group.LowerSentCards.Count > 0));
        Tell(game.Turn, _ => new GamePacket(CommandKey.SendCardsOK)
            .Put(ParamKey.SentSlotId, game.Turn.SfsId).Put(ParamKey.SentGroups, groups));
        if (game.IsOver) over();
    }

    public void Discard(int card)
    {
        // Kept before game.Discard passes the turn on, so that the notice still names the player
        // who discarded.
        var player = game.Turn;
        if (game.Step != PhomStep.Discard) return;
        if (!player.CanDiscard(card))
        {
            // Only the mover hears of a refused card; the step and the running clock stay as they
            // are.
            table.Send(Mover, new GamePacket(CommandKey.DiscardNG));
            return;
        }
        game.Discard(card);
        Tell(player, _ => new GamePacket(CommandKey.DiscardOK)
            .Put(ParamKey.DiscardSlotId, player.SfsId).Put(ParamKey.DiscardedCardId, card));
        if (game.IsOver) over();
        else Announce();
    }

    void AfterTaking()
    {
        if (game.IsOver) over();
        // The client offers sending only after a lay-down, so on an extra turn without a new meld it is done for the player.
        else if (game.Step == PhomStep.Send) Send(game.Sendable);
    }

    void StartClock(double delay)
    {
        // Ties the callbacks to this turn. The last discard calls Announce, which starts the next
        // turn's clock, so the absentee loop and the computer's rescheduling must stop once the
        // number has changed.
        var number = game.TurnNumber;
        // One clock of 25 seconds covers the whole turn; no step within it starts another.
        table.Hand.StartTurn(Mover, TurnMilliseconds / 1000.0, PlayForAbsentee, PlayForComputer, delay);

        bool TurnGoesOn() => !game.IsOver && game.TurnNumber == number;

        // Plays all the steps that are left in one go, for instance draw, then discard. It does
        // not eat, so an absent player only draws.
        void PlayForAbsentee()
        {
            while (TurnGoesOn()) PlayStep(mayEat: false);
        }

        void PlayForComputer()
        {
            PlayStep(mayEat: true);
            if (TurnGoesOn()) table.Hand.After(ComputerStepSeconds, PlayForComputer);
        }
    }

    /// <summary>
    /// The order matters: eating is tried before drawing, since a draw would use up the step. The
    /// last branch takes whatever step remains as the discard.
    /// </summary>
    void PlayStep(bool mayEat)
    {
        if (mayEat && game.EatenWith is [_, ..] with) Eat(with);
        else if (game.Step == PhomStep.DrawOrEat) Draw();
        else if (game.Step == PhomStep.LayDown) LayDown([]);
        else if (game.Step == PhomStep.Send) Send(game.Sendable);
        else Discard(PhomMoves.Discard(game));
    }

    /// <summary>Tells everybody of a move. Only the mover's own copy carries a hand.</summary>
    void Tell(PhomPlayer mover, Func<bool, GamePacket> notice)
    {
        // The flag tells the notice whether it may fill in private values. Moves are applied
        // before this call, so the packed hand is the one left after the move.
        table.Broadcast(notice(false).Put(ParamKey.Combination, ""), except: PlayerOf(mover));
        table.Send(PlayerOf(mover), notice(true).Put(ParamKey.Combination, mover.Hand.Pack()));
    }

    /// <summary>
    /// Hand and table are matched by SfsId; each player of the hand must still have a seat, or
    /// callers get null.
    /// </summary>
    Player PlayerOf(PhomPlayer part) => table.Seats.Find(part.SfsId)!;
}
