namespace Tavrell.DevServer.Lottery;

/// <summary>
/// The room's day, much shorter than a real one: betting for the first half, the draw at six tenths, and its results until the
/// next day begins. The days stand still while nobody is in the room and no bet waits for a draw; the next one to come in starts
/// a new day.
/// </summary>
public sealed class LotteryDay(GameServer server, Action draw, Func<bool> keepsRunning)
{
    const double BettingShare = 0.5, DrawShare = 0.6;

    readonly TimeSpan length = server.Options.LotteryDay;
    TimeSpan start;

    public bool IsRunning { get; private set; }

    /// <summary>The draw that today's bets are for.</summary>
    public int Draw { get; private set; }

    /// <summary>Whether today's draw has been made.</summary>
    public bool IsDrawn { get; set; }

    public TimeSpan BettingLeft => IsDrawn || !IsRunning
        ? TimeSpan.Zero
        : TimeSpan.FromTicks(Math.Max(0, (start + length * BettingShare - server.Scheduler.Now).Ticks));

    public bool IsBettingOpen => BettingLeft > TimeSpan.Zero;

    public void Wake()
    {
        if (!IsRunning) Begin();
    }

    void Begin()
    {
        (IsRunning, start, Draw, IsDrawn) = (true, server.Scheduler.Now, server.Feature<LotteryDraws>().LastId + 1, false);
        server.Scheduler.After(length * DrawShare, draw);
        server.Scheduler.After(length, () =>
        {
            if (keepsRunning()) Begin();
            else IsRunning = false;
        });
    }
}
