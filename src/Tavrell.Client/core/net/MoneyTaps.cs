namespace Tavrell.Client;

/// <summary>
/// The control whose tap sent a request that moves money (<see cref="MoneyRequests"/>) takes no second tap until that request's
/// answer or failure has come: a web answer or failure, an answer of the game server under the command's name or an error, the
/// loss of the link, or at the latest the time that the loading overlay waits. Requests that the game takes again before their
/// answer, and requests that no tap sent, hold nothing.
/// </summary>
public sealed class MoneyTaps
{
    readonly List<(string Command, Hold<string> Hold)> commands = [];

    static MoneyTaps Shared => Stage.Shared<MoneyTaps>();

    /// <summary>A web post is on its way; the caller releases what it gives when the answer or the failure has come.</summary>
    public static IDisposable? Posting(string path) => Take(RequestRoad.Web, path);

    /// <summary>A command is on its way; its answer, an error or the loss of the link releases the control that sent it.</summary>
    public static void Sending(string command)
    {
        if (Take(RequestRoad.Command, command) is { } hold) Shared.commands.Add((command, hold));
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
        var oldest = waiting.FindIndex(sent => sent.Command == command);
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

    static Hold<string>? Take(RequestRoad road, string name) =>
        Stage.Shared<Taps>().Current is { } control && MoneyRequests.Find(road, name) is { Again: null } request
            ? control.Await(request.Name, request.WaitSeconds)
            : null;
}
