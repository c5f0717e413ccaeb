using System.Diagnostics;

namespace Tavrell.Bench;

static class Measure
{
    const int Rounds = 300;
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);

    /// <summary>The median milliseconds of two actions. They take turns, so that a busy machine slows both alike.</summary>
    public static (double First, double Second) Pair(Action first, Action second)
    {
        Warm(first + second);
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (First: Time(first), Second: Time(second))).ToList();
        return (Median(rounds.Select(round => round.First)), Median(rounds.Select(round => round.Second)));
    }

    /// <summary>The bytes that one call allocates on this thread, on average.</summary>
    public static double Bytes(Action action)
    {
        Warm(action);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Rounds; i++) action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Rounds;
    }

    /// <summary>The percentage of one core that the whole process uses during the action.</summary>
    public static double ProcessorShare(Action action)
    {
        var before = Environment.CpuUsage.TotalTime;
        var milliseconds = Time(action);
        return 100 * (Environment.CpuUsage.TotalTime - before).TotalMilliseconds / milliseconds;
    }

    public static double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);

    static void Warm(Action action)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUp;) action();
    }

    public static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
