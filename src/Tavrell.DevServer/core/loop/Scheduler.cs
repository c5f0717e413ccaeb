using System.Collections.Concurrent;

namespace Tavrell.DevServer;

/// <summary>Work that waits for its time.</summary>
public sealed class Alarm(Action work)
{
    internal Action? Work { get; private set; } = work;

    public bool IsPending => Work is not null;

    public void Cancel() => Work = null;
}

/// <summary>
/// The one loop that owns all game state. Only <see cref="Post"/> and <see cref="Ask"/> may be called from another thread.
/// A piece of work that throws is logged and ends alone.
/// </summary>
public sealed class Scheduler(TimeProvider clock, ILogger log)
{
    readonly long startedAt = clock.GetTimestamp();
    readonly ConcurrentQueue<Action> posted = new();
    readonly PriorityQueue<Alarm, (TimeSpan Due, long Order)> alarms = new();
    long alarmCount;
    bool running;

    /// <summary>Raised on the posting thread; whoever drives the loop answers by calling <see cref="RunDue"/>.</summary>
    public event Action? WorkPosted;

    /// <summary>Time since the start. Unlike the calendar, it never jumps.</summary>
    public TimeSpan Now => clock.GetElapsedTime(startedAt);

    /// <summary>How long the loop may sleep; null when only a post can give it work.</summary>
    public TimeSpan? UntilNextAlarm => NextAlarm() is { } due ? TimeSpan.FromTicks(Math.Max(0, (due - Now).Ticks)) : null;

    public Alarm After(double seconds, Action work) => After(TimeSpan.FromSeconds(seconds), work);

    public Alarm After(TimeSpan delay, Action work)
    {
        var alarm = new Alarm(work);
        alarms.Enqueue(alarm, (Now + delay, alarmCount++));
        return alarm;
    }

    public void Post(Action work)
    {
        posted.Enqueue(work);
        WorkPosted?.Invoke();
    }

    /// <summary>Runs a function on the loop and hands its result to another thread.</summary>
    public Task<T> Ask<T>(Func<T> question)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(() =>
        {
            try
            {
                answer.SetResult(question());
            }
            catch (Exception e)
            {
                answer.SetException(e);
            }
        });
        return answer.Task;
    }

    /// <summary>
    /// Runs the rest on the loop once slow work is done, with its result, or <paramref name="busy"/> when the work was turned away.
    /// The loop goes on meanwhile, so the rest reads again whatever it relies on.
    /// </summary>
    public void When<T>(Task<T> work, Action<T> rest, Action busy) => _ = Resume(work, rest, busy);

    public void RunDue()
    {
        if (running) return;
        running = true;
        while (TakeDue() is { } work) Guarded(work);
        running = false;
    }

    public void Guarded(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            log.LogError(e, "A piece of server work failed");
        }
    }

    async Task Resume<T>(Task<T> work, Action<T> rest, Action busy)
    {
        try
        {
            var result = await work;
            Post(() => rest(result));
        }
        catch (ServerBusyException)
        {
            Post(busy);
        }
        catch (Exception e)
        {
            log.LogError(e, "A piece of slow work failed");
        }
    }

    Action? TakeDue()
    {
        if (!(NextAlarm() <= Now)) return posted.TryDequeue(out var next) ? next : null;
        var alarm = alarms.Dequeue();
        var work = alarm.Work;
        alarm.Cancel();
        return work;
    }

    TimeSpan? NextAlarm()
    {
        while (alarms.TryPeek(out var alarm, out var key))
        {
            if (alarm.IsPending) return key.Due;
            alarms.Dequeue();
        }
        return null;
    }
}
