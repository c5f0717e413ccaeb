namespace Tavrell.DevServer.Cards;

/// <summary>What every game's hand has: its players, deck, money and timers. Its alarms end with it.</summary>
public sealed class Hand
{
    const double LeastThinking = 1, MostThinking = 2.5;

    readonly Random random;
    readonly AlarmGroup alarms;
    readonly List<Player> players;
    Alarm? turn;

    internal Hand(CardTable table, HandKey key, int number, Deck deck)
    {
        (Number, Deck, Dealt, players) = (number, deck, table.Seats.Taken, table.Seats.Taken);
        (random, alarms) = (table.Server.Random, new AlarmGroup(table.Server.Scheduler));
        Purse = new HandPurse(table.Server.Ledger, key, $"{table.Name} table {table.Id} hand {number}", Dealt, TellIfGone);

        // Those who have left get no result, and may have logged in anew since.
        void TellIfGone(Player player)
        {
            if (!players.Contains(player)) table.Server.Zone.FindByAccount(player.AccountId)?.SendChips();
        }
    }

    /// <summary>1 for the first hand at this table.</summary>
    public int Number { get; }

    /// <summary>Shuffled. Draw the players' cards one player after the other, in seat order, so that a test can arrange them.</summary>
    public Deck Deck { get; }

    public HandPurse Purse { get; }

    /// <summary>Everybody who was dealt in, in seat order.</summary>
    public IReadOnlyList<Player> Dealt { get; }

    /// <summary>Those of <see cref="Dealt"/> who are still at the table.</summary>
    public IReadOnlyList<Player> Players => players;

    public Alarm After(double seconds, Action work) => alarms.After(seconds, work);

    /// <summary>
    /// Starts the one turn timer, replacing the last. A computer player moves after a short pause, a person runs out of time.
    /// </summary>
    /// <param name="delay">Seconds that the clients need to show what came before.</param>
    public void StartTurn(Player player, double seconds, Action timedOut, Action computerMoves, double delay = 0)
    {
        StopTurn();
        turn = player.IsComputer
            ? After(delay + random.Between(LeastThinking, MostThinking), computerMoves)
            : After(delay + seconds, timedOut);
    }

    public void StopTurn() => turn?.Cancel();

    internal bool Remove(Player player) => players.Remove(player);

    internal void End()
    {
        alarms.CancelAll();
        Purse.Settle();
    }
}
