namespace Tavrell.Client;

/// <summary>
/// The control whose tap sent a request that moves money (<see cref="MoneyRequests"/>) takes no second tap until that request's
/// answer or failure has come: a web answer or failure, an answer of the game server under the command's name or an error, the
/// loss of the link, or at the latest the time that the loading overlay waits. Requests that the game takes again before their
/// answer on the control's screen, and requests that no tap sent, hold nothing.
/// </summary>
public sealed class MoneyTaps
{
    readonly List<(MoneyRequest Request, Hold<string> Hold)> commands = [];

    static MoneyTaps Shared => Stage.Shared<MoneyTaps>();

    /// <summary>A web post is on its way; the caller releases what it gives when the answer or the failure has come.</summary>
    public static IDisposable? Posting(string path) => MoneyRequests.Find(RequestRoad.Web, path) is { } request ? Take(request) : null;

    /// <summary>A command is on its way; its answer, an error or the loss of the link releases the control that sent it.</summary>
    public static void Sending(string command)
    {
        if (MoneyRequests.Find(RequestRoad.Command, command) is { } request && Take(request) is { } hold)
            Shared.commands.Add((request, hold));
    }

    /// <summary>An answer of the game server, which answers a link's requests in order: it frees the oldest tap that sent one.</summary>
    public static void Answered(string command)
    {
        var waiting = Shared.commands;
        waiting.RemoveAll(sent => !sent.Hold.IsHeld);
        if (command == CommandKey.ERROR)
        {
            LinkLost();
            return;
        }
        var oldest = waiting.FindIndex(sent => sent.Request.Answers.Contains(command));
        if (oldest < 0) return;
        waiting[oldest].Hold.Dispose();
        waiting.RemoveAt(oldest);
    }

    /// <summary>No answer will come to what was sent on a link that has gone.</summary>
    public static void LinkLost()
    {
        var waiting = Shared.commands;
        foreach (var (_, hold) in waiting) hold.Dispose();
        waiting.Clear();
    }

    static Hold<string>? Take(MoneyRequest request) =>
        Stage.Shared<Taps>().Current is { } control && !request.TakenAgainFrom(control) ? control.Await(request.Name, request.WaitSeconds) : null;
}
