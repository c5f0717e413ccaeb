namespace Tavrell.Client;

/// <summary>
/// The control whose tap sent a request that moves money (<see cref="MoneyRequests"/>) takes no second tap until its answer or
/// failure has come: a web answer or failure, an answer of the game server under the command's name or an error, the loss of the
/// link, or at the latest the time that the loading overlay waits; or until the popup that shows the control closes. The same
/// request again (the same path or command with the same <see cref="RequestSubject"/>), sent from a popup opened again or by a
/// video's end, goes when the one before it is done; a request for another subject goes at once. Requests that the game takes
/// again before their answer on the control's screen hold nothing and wait for nothing.
/// </summary>
public sealed class MoneyTaps
{
    readonly List<Request> requests = [];

    static MoneyTaps Shared => Stage.Shared<MoneyTaps>();

    /// <summary>Posts to a path now, or after the same post under way; <paramref name="post"/> calls its argument at the answer or failure.</summary>
    public static void Post(string path, WebForm form, Action<Action> post) => Shared.Send(RequestRoad.Web, path, RequestSubject.Of(form), post);

    /// <summary>Sends a command now, or after the same command under way has been answered.</summary>
    public static void Send(GamePacket packet, Room? room, Action send) =>
        Shared.Send(RequestRoad.Command, packet.cmd, RequestSubject.Of(packet.param, room), _ => send());

    /// <summary>An answer of the game server, which answers a link's requests in order: it ends the oldest that it answers.</summary>
    public static void Answered(string command)
    {
        var underWay = Shared.requests.Where(request => request.IsUnderWay && request.Kind.Road == RequestRoad.Command).ToList();
        if (command == CommandKey.ERROR)
            underWay.ForEach(Shared.Done);
        else if (underWay.FirstOrDefault(request => request.Kind.Answers.Contains(command)) is { } oldest)
            Shared.Done(oldest);
    }

    /// <summary>No answer will come to what was sent on a link that has gone, and what waited to go on it goes nowhere.</summary>
    public static void LinkLost()
    {
        var lost = Shared.requests.Where(request => request.Kind.Road == RequestRoad.Command).ToList();
        Shared.requests.RemoveAll(lost.Contains);
        lost.ForEach(request => request.End());
    }

    void Send(RequestRoad road, string name, string subject, Action<Action> send)
    {
        var control = Stage.Shared<Taps>().Current;
        if (MoneyRequests.Find(road, name) is not { } kind || kind.TakenAgainFrom(control))
        {
            send(() => { });
            return;
        }
        var request = new Request(kind, subject, control?.Await(kind.Name, kind.WaitSeconds), send);
        requests.Add(request);
        if (!requests.Any(other => other != request && other.IsSame(request))) Start(request);
    }

    void Start(Request request)
    {
        request.IsUnderWay = true;
        request.Wait = Stage.Current.Kept.After(request.Kind.WaitSeconds, () => Done(request));
        request.Go(() => Done(request));
    }

    /// <summary>Ends a request at its answer, its failure or the end of its wait, and lets the same request that waited go.</summary>
    void Done(Request request)
    {
        if (!requests.Remove(request)) return;
        request.End();
        if (requests.FirstOrDefault(next => next.IsSame(request)) is { } next) Start(next);
    }

    sealed class Request(MoneyRequest kind, string subject, Hold<string>? tap, Action<Action> go)
    {
        public MoneyRequest Kind => kind;

        public string Subject => subject;

        public bool IsSame(Request other) => ReferenceEquals(other.Kind, kind) && other.Subject == subject;

        public bool IsUnderWay { get; set; }

        public Routine? Wait { get; set; }

        public void Go(Action done) => go(done);

        public void End()
        {
            Wait?.Stop();
            tap?.Dispose();
        }
    }
}
