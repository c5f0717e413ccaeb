namespace Tavrell.Client.Tests.Faults;

// One request in flight: whatever the screen, a request that moves money does not go again while the same request waits.
sealed partial class MoneySoak
{
    static readonly string[] MoneyPaths = [.. MoneyRequests.All.Where(request => request.Road == RequestRoad.Web).Select(request => request.Name)];

    readonly List<(MoneyRequest Request, string Subject, DateTimeOffset GivenUp)> inFlight = [];
    string? sentTwice, visiting;
    bool moneySlow;

    /// <summary>
    /// Watches every post and command where they leave the client and where their answers reach it. A request that moves money is
    /// in flight from the moment it leaves until its answer or failure reaches the client, the link that carried it goes, or the
    /// client's own wait for it runs out. The same request (for the same subject) sent again meanwhile is a fault, unless the game
    /// takes it again on the screen shown; one for another subject is a request of its own.
    /// </summary>
    void WatchRequests()
    {
        game.Web.Posted += call => Leaving(RequestRoad.Web, call.Url[API.domainAPI.Length..], call.EncodeForm());
        game.Web.Answered += call => Arrived(RequestRoad.Web, call.Url[API.domainAPI.Length..]);
        game.Wire.Requested += packet => Leaving(RequestRoad.Command, packet.cmd, RequestSubject.Of(packet.param, room: null));
        game.Wire.Answered += packet =>
        {
            if (packet.cmd == CommandKey.ERROR) inFlight.RemoveAll(sent => sent.Request.Road == RequestRoad.Command);
            else Arrived(RequestRoad.Command, packet.cmd);
        };
        game.Wire.Lost += () => inFlight.RemoveAll(sent => sent.Request.Road == RequestRoad.Command);
    }

    void Leaving(RequestRoad road, string name, string subject)
    {
        if (MoneyRequests.Find(road, name) is not { } request || TakenAgainHere(request)) return;
        var now = game.Server.Clock.GetUtcNow();
        inFlight.RemoveAll(sent => sent.GivenUp <= now);
        if (inFlight.Any(sent => sent.Request == request && sent.Subject == subject))
            sentTwice ??= $"{request.Name} was sent again while the one before it was unanswered, on {visiting}, after {string.Join(", ", Trail)}";
        inFlight.Add((request, subject, now.AddSeconds(request.WaitSeconds)));
    }

    /// <summary>The oldest request of its kind is answered: the server answers a link's commands in order.</summary>
    void Arrived(RequestRoad road, string name)
    {
        var oldest = inFlight.FindIndex(sent => sent.Request.Road == road && (road == RequestRoad.Web ? sent.Request.Name == name
            : sent.Request.Answers.Contains(name)));
        if (oldest >= 0) inFlight.RemoveAt(oldest);
    }

    /// <summary>A screen whose rule takes the request again before its answer, such as a dice room's stake raised tap by tap.</summary>
    bool TakenAgainHere(MoneyRequest request) => request.Again is { } again &&
        (again.Screens.Length == 0 || again.Screens.Any(screen => game.All<Node>().Any(screen.IsInstanceOfType)));

    /// <summary>Reports a request sent twice, at the first act or quiet point after it.</summary>
    void NoneSentTwice()
    {
        if (sentTwice is { } fault) throw game.Failure(fault);
    }

    /// <summary>The web's requests that move money wait for their answers, while its reads answer at once, as when one service is slow.</summary>
    void SlowMoney()
    {
        foreach (var path in MoneyPaths) game.Web.Hold(path);
        moneySlow = true;
        Note("money requests held");
    }

    /// <summary>The slow service answers what waited, and from now on at once.</summary>
    void MoneyBack()
    {
        if (!moneySlow) return;
        moneySlow = false;
        Trail.Add("money requests let through");
        foreach (var path in MoneyPaths) game.Web.Restore(path);
    }
}
