/*
 * Runs a scheduler's due work on one long-running task, which sleeps until the next alarm or until
 * posted work or disposal sets the wake event.
 */
namespace Tavrell.DevServer;

/// <summary>Drives a scheduler in real time, asleep whenever nothing is due.</summary>
sealed class LoopThread : IAsyncDisposable
{
    readonly AutoResetEvent wake = new(false);
    readonly Task running;
    volatile bool stopping;

    public LoopThread(Scheduler scheduler)
    {
        // The event stays set if work arrives during RunDue, so the next wait returns at once and
        // nothing is missed.
        scheduler.WorkPosted += () => wake.Set();
        running = Task.Factory.StartNew(
            () => Run(scheduler), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public async ValueTask DisposeAsync()
    {
        // Set before the wake, so the woken loop sees it.
        stopping = true;
        wake.Set();
        await running;
    }

    void Run(Scheduler scheduler)
    {
        while (!stopping)
        {
            scheduler.RunDue();
            // Rounded up, so 0.4 ms waits 1 ms instead of spinning on 0; -1 waits until woken.
            wake.WaitOne(scheduler.UntilNextAlarm is { } wait ? (int)Math.Min(int.MaxValue, Math.Ceiling(wait.TotalMilliseconds)) : -1);
        }
    }
}
