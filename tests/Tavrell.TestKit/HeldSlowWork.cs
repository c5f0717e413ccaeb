namespace Tavrell.TestKit;

/// <summary>Slow work done at once on the caller's thread, or held back while the test says so.</summary>
public sealed class HeldSlowWork : ISlowWork
{
    readonly Queue<Action> held = new();

    public bool Holding { get; set; }

    /// <summary>How many pieces of work have been started, held or not.</summary>
    public int Started { get; private set; }

    public int Waiting => held.Count;

    /// <summary>Beyond this many held, work is turned away as the server's own queue turns it away.</summary>
    public int WaitingAtMost { get; set; } = int.MaxValue;

    public Task<T> Run<T>(Func<T> work)
    {
        Started++;
        if (!Holding) return Task.FromResult(work());
        if (held.Count >= WaitingAtMost) return Task.FromException<T>(new ServerBusyException());
        var done = new TaskCompletionSource<T>();
        held.Enqueue(() => done.SetResult(work()));
        return done.Task;
    }

    /// <summary>Does the held work, oldest first, and holds no more.</summary>
    public void Release()
    {
        Holding = false;
        while (held.TryDequeue(out var next)) next();
    }
}
