namespace Tavrell.Realtime;

/// <summary>
/// Times pings and counts the missed ones. It counts beats, not seconds, so a stall of our own never looks like a dead peer.
/// </summary>
sealed class Heartbeat(TimeProvider time)
{
    const int MaxMissed = 4;
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(4);

    readonly Dictionary<int, (long SentAt, bool Reported)> unanswered = [];
    long lastBeat = time.GetTimestamp();
    int lastNumber;
    int missed;

    public TimeSpan UntilNextBeat => Interval - time.GetElapsedTime(lastBeat) is { Ticks: > 0 } left ? left : TimeSpan.Zero;

    public bool PeerIsSilent => missed >= MaxMissed;

    public Frame.Ping Beat(bool reported)
    {
        lastBeat = time.GetTimestamp();
        missed++;
        return Ping(reported);
    }

    public Frame.Ping Ping(bool reported)
    {
        unanswered[++lastNumber] = (time.GetTimestamp(), reported);
        return new Frame.Ping(lastNumber);
    }

    /// <summary>The lag in milliseconds, when the caller wanted to hear of this ping.</summary>
    public int? Answered(Frame.Pong pong, long receivedAt)
    {
        if (!unanswered.Remove(pong.Number, out var ping)) return null;
        missed = 0;
        return ping.Reported ? (int)time.GetElapsedTime(ping.SentAt, receivedAt).TotalMilliseconds : null;
    }
}
