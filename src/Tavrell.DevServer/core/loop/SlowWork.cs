namespace Tavrell.DevServer;

/// <summary>
/// Work too slow for the loop, such as hashing a password. It is done on other threads, a bounded number at once, and only its result
/// comes back to the loop.
/// </summary>
public interface ISlowWork
{
    /// <summary>Fails with <see cref="ServerBusyException"/> when too much is already waiting.</summary>
    Task<T> Run<T>(Func<T> work);
}

/// <summary>Too much slow work is waiting; the request is turned away rather than queued without end.</summary>
public sealed class ServerBusyException() : Exception("Too much slow work is waiting.");

/// <summary>Slow work on the thread pool.</summary>
public sealed class SlowWorkers(int atOnce, int waitingAtMost) : ISlowWork
{
    /// <summary>Two password checks at once use two cores for 50 ms a sign-in at most; 256 waiting clear in about three seconds.</summary>
    public static SlowWorkers Standard() => new(atOnce: 2, waitingAtMost: 256);

    /// <summary>The codes of safes: one at a time, and few waiting, since each player has only a few tries.</summary>
    public static SlowWorkers ForCodes() => new(atOnce: 1, waitingAtMost: 64);

    readonly SemaphoreSlim turns = new(atOnce);
    int admitted;

    public Task<T> Run<T>(Func<T> work)
    {
        if (Interlocked.Increment(ref admitted) > atOnce + waitingAtMost)
        {
            Interlocked.Decrement(ref admitted);
            return Task.FromException<T>(new ServerBusyException());
        }
        return Task.Run(async () =>
        {
            await turns.WaitAsync();
            try
            {
                return work();
            }
            finally
            {
                turns.Release();
                Interlocked.Decrement(ref admitted);
            }
        });
    }
}
