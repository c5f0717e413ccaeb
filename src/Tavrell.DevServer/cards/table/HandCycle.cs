namespace Tavrell.DevServer.Cards;

public enum TablePhase { Waiting, CountingDown, Playing, ShowingResults }

/// <summary>When a table deals: only with a person present, after a count-down, and once every client has the table on screen.</summary>
sealed class HandCycle(CardTable table, Action deal)
{
    const int CountDownSeconds = 5;
    const double ArrivalSeconds = 20;
    static readonly TimeSpan IdleLimit = TimeSpan.FromMinutes(10);

    readonly Scheduler scheduler = table.Server.Scheduler;

    /// <summary>People who have a seat but have not yet asked for the table, with the alarm that gives up on them.</summary>
    readonly Dictionary<Player, Alarm> arriving = [];

    Alarm? countDown;
    TimeSpan dealAt;

    public TablePhase Phase { get; private set; }

    bool CanPlay => table.Users.Count >= 2 && table.People.Any(person => !arriving.ContainsKey(person));

    public void Joined(Player player)
    {
        if (!player.IsComputer) arriving[player] = scheduler.After(ArrivalSeconds, () => table.Dismiss(player));
        Update();
    }

    /// <summary>The player's client has the table on screen. False when that was known already.</summary>
    public bool Arrived(Player player)
    {
        if (!StopWaitingFor(player)) return false;
        if (countDown is { IsPending: true }) table.Send(player, CountDownNotice());
        Update();
        return true;
    }

    public void Left(Player player)
    {
        StopWaitingFor(player);
        Update();
    }

    public void SkipCountDown()
    {
        if (Phase != TablePhase.CountingDown) return;
        countDown?.Cancel();
        Update();
    }

    public void ShowResults(double seconds, Action then)
    {
        Phase = TablePhase.ShowingResults;
        scheduler.After(seconds, () =>
        {
            DismissUnfit();
            Phase = TablePhase.Waiting;
            then();
            Update();
        });
    }

    void Update()
    {
        switch (Phase)
        {
            case TablePhase.Waiting when CanPlay:
                Phase = TablePhase.CountingDown;
                dealAt = scheduler.Now + TimeSpan.FromSeconds(CountDownSeconds);
                countDown = scheduler.After(CountDownSeconds, Update);
                table.Broadcast(CountDownNotice());
                break;
            case TablePhase.CountingDown when !CanPlay:
                Phase = TablePhase.Waiting;
                countDown?.Cancel();
                break;
            case TablePhase.CountingDown when countDown is { IsPending: false } && arriving.Count == 0:
                // Each dismissal comes back here, so the deal follows the last one.
                if (Unfit() is { } player) table.Dismiss(player);
                else
                {
                    Phase = TablePhase.Playing;
                    deal();
                }
                break;
        }
    }

    void DismissUnfit()
    {
        while (Unfit() is { } player) table.Dismiss(player);
    }

    /// <summary>Somebody who has spent the chips elsewhere, has walked away and would only go on losing, or only watched.</summary>
    Player? Unfit() => table.Users.FirstOrDefault(user =>
        user.Chips < table.Setup.Required || (!user.IsComputer && scheduler.Now - user.LastHeard > IdleLimit) || table.OnlyWatches(user));

    bool StopWaitingFor(Player player)
    {
        if (!arriving.Remove(player, out var giveUp)) return false;
        giveUp.Cancel();
        return true;
    }

    GamePacket CountDownNotice() => new GamePacket(CommandKey.CountDownAtStartGame)
        .Put(ParamKey.SecondsUntilStartGame, (int)Math.Ceiling((dealAt - scheduler.Now).TotalSeconds));
}
