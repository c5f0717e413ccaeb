namespace Tavrell.DevServer.Lottery;

/// <summary>
/// The room's day, much shorter than a real one: betting for the first half, the draw at six tenths, and its results until the
/// next day begins. Days follow each other from the server's start.
/// </summary>
public sealed class LotteryDay
{
    const double BettingShare = 0.5, DrawShare = 0.6;

    readonly GameServer server;
    readonly TimeSpan length;
    TimeSpan start;

    public LotteryDay(GameServer server, Action<LotteryDay> drawNow)
    {
        (this.server, length) = (server, server.Options.LotteryDay);
        Begin(drawNow);
    }

    /// <summary>The draw that today's bets are for.</summary>
    public int Draw { get; private set; }

    /// <summary>Whether today's draw has been made.</summary>
    public bool IsDrawn { get; set; }

    public TimeSpan BettingLeft => IsDrawn ? TimeSpan.Zero : TimeSpan.FromTicks(Math.Max(0, (start + length * BettingShare - server.Scheduler.Now).Ticks));

    public bool IsBettingOpen => BettingLeft > TimeSpan.Zero;

    void Begin(Action<LotteryDay> drawNow)
    {
        (start, Draw, IsDrawn) = (server.Scheduler.Now, server.Feature<LotteryDraws>().LastId + 1, false);
        server.Scheduler.After(length * DrawShare, () => drawNow(this));
        server.Scheduler.After(length, () => Begin(drawNow));
    }
}
