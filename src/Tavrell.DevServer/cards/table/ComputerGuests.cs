namespace Tavrell.DevServer.Cards;

/// <summary>Brings computer players to a table between hands, one at a time, and sends them home when the people have gone.</summary>
sealed class ComputerGuests(CardTable table)
{
    const double LeastWait = 1.5, MostWait = 3;

    readonly GameServer server = table.Server;
    readonly Queue<Player> invited = new();
    Alarm? nextArrival;

    bool BetweenHands => table.Phase is TablePhase.Waiting or TablePhase.CountingDown;

    bool WantsMore => !table.Seats.IsFull && (invited.Count > 0 || table.Users.Count < table.Setup.FillTo);

    /// <summary>An idle computer player with chips that suit the table.</summary>
    public Player? Candidate() => server.Roster.Take(Purse());

    public void Invite(Player computer)
    {
        if (!invited.Contains(computer)) invited.Enqueue(computer);
        Update();
    }

    public void Update()
    {
        if (!BetweenHands) return;
        if (!table.People.Any()) Rest();
        else if (WantsMore && nextArrival is not { IsPending: true })
            nextArrival = server.Scheduler.After(server.Random.Between(LeastWait, MostWait), Arrive);
    }

    /// <summary>Leaves a house table as it was opened and any other empty, with nothing scheduled.</summary>
    void Rest()
    {
        nextArrival?.Cancel();
        invited.Clear();
        var keep = table.Setup.IsHouseTable ? table.Setup.FillTo : 0;
        while (table.Users.Count > keep) table.Leave(table.Users[^1]);
        while (table.Users.Count < keep && Candidate() is { } computer) table.Join(computer);
    }

    void Arrive()
    {
        if (!BetweenHands || !WantsMore || (invited.TryDequeue(out var asked) ? asked : Candidate()) is not { } computer) return;
        if (computer.GameRoom is null)
        {
            if (computer.Chips < table.Setup.Required) server.Roster.Fund(computer, Purse());
            table.Join(computer);
        }
        Update();
    }

    long Purse() => table.Setup.Required * server.Random.Next(300, 3000) / 100;
}
