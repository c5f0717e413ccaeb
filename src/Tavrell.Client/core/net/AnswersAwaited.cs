using System.Diagnostics.CodeAnalysis;

namespace Tavrell.Client;

/// <summary>
/// Requests of one kind on their way, each waiting for its own answer. The server answers the requests of one link in the order
/// they were sent, so the oldest request that waits takes the next answer; an answer that no request waits for (late, repeated,
/// meant for another screen) finds nothing to take. Two taps before the first answer are two requests, and each gets its answer.
/// A request sent on a link that has since gone will never be answered, and takes no answer of the link that followed.
/// </summary>
/// <typeparam name="TRequest">What a request must remember to read its answer, such as the amount it sent.</typeparam>
public sealed class AnswersAwaited<TRequest>
{
    readonly Queue<(TRequest Request, int Link)> waiting = new();

    public int Count => Current.Count;

    public bool Any => Current.Count > 0;

    Queue<(TRequest Request, int Link)> Current
    {
        get
        {
            while (waiting.TryPeek(out var oldest) && oldest.Link != SFS.Instance.Link) waiting.Dequeue();
            return waiting;
        }
    }

    public void Sent(TRequest request) => waiting.Enqueue((request, SFS.Instance.Link));

    /// <summary>Gives the request that this answer belongs to, or false when none waits.</summary>
    public bool TryTake([MaybeNullWhen(false)] out TRequest request) => TryTake(_ => true, out request);

    /// <summary>
    /// As <see cref="TryTake(out TRequest)"/>, for an answer that names what it answers: one that names another request than the
    /// oldest (a repeat of an answer already taken) takes nothing, and leaves the oldest waiting for its own.
    /// </summary>
    public bool TryTake(Func<TRequest, bool> answers, [MaybeNullWhen(false)] out TRequest request)
    {
        var found = Current.TryPeek(out var oldest) && answers(oldest.Request);
        if (found) waiting.Dequeue();
        request = oldest.Request;
        return found;
    }

    /// <summary>Drops the requests that still wait (the screen closed, the link went), and tells how many there were.</summary>
    public int Forget()
    {
        var count = Current.Count;
        waiting.Clear();
        return count;
    }

    /// <summary>
    /// The listener stops hearing (it was hidden or destroyed): the requests that still wait go to <see cref="LateAnswers"/>, where
    /// each answer of <paramref name="command"/> lands on its own request with <paramref name="land"/>.
    /// </summary>
    public void HandOver(string command, Action<GamePacket, TRequest> land, Func<GamePacket, bool>? answers = null) =>
        HandOver(command, land, answers is null ? null : (packet, _) => answers(packet));

    /// <summary>As the other, where <paramref name="answers"/> reads the answer against the request, as an answer that names it.</summary>
    public void HandOver(string command, Action<GamePacket, TRequest> land, Func<GamePacket, TRequest, bool>? answers)
    {
        while (Current.TryDequeue(out var oldest))
        {
            var request = oldest.Request;
            LateAnswers.Shared.Keep(oldest.Link, command, packet => land(packet, request),
                answers is null ? null : packet => answers(packet, request));
        }
    }
}

/// <summary>Requests that need remember nothing but that they were sent.</summary>
public sealed class AnswersAwaited
{
    readonly AnswersAwaited<bool> waiting = new();

    public int Count => waiting.Count;

    public bool Any => waiting.Any;

    public void Sent() => waiting.Sent(true);

    public bool TryTake() => waiting.TryTake(out _);

    public int Forget() => waiting.Forget();

    /// <inheritdoc cref="AnswersAwaited{TRequest}.HandOver(string, Action{GamePacket, TRequest}, Func{GamePacket, bool})"/>
    public void HandOver(string command, Action<GamePacket> land, Func<GamePacket, bool>? answers = null) =>
        waiting.HandOver(command, (packet, _) => land(packet), answers);
}
