using System.Text;

namespace Tavrell.Client.Tests;

/// <summary>
/// The client's HTTP. The test server answers unless a test has scripted the path; either way the answer comes on the next frame.
/// A path is matched against the end of the address.
/// </summary>
public sealed class TestWeb(TestServer server, Stage stage) : IHttp
{
    readonly Dictionary<string, Func<WebCall, WebAnswer?>> scripts = [];
    readonly List<(WebCall Call, Action<WebAnswer> Done)> held = [];
    readonly Queue<Action> answersHeld = new();

    public List<WebCall> Calls { get; } = [];

    /// <summary>Hears of each request as it leaves the client.</summary>
    public event Action<WebCall>? Posted;

    /// <summary>Hears of each answer or failure as it reaches the client, just before the client reads it.</summary>
    public event Action<WebCall>? Answered;

    /// <summary>While set, it changes every answer of every path.</summary>
    public Func<WebAnswer, WebAnswer>? Tamper { get; set; }

    /// <summary>While set, a request to which it gives an answer gets that answer and never reaches the server, as when a proxy fails.</summary>
    public Func<WebCall, WebAnswer?>? Outage { get; set; }

    /// <summary>Told of each answer that the server gave, when it gave it, before any lag, hold or tampering.</summary>
    public event Action<WebCall, WebAnswer>? Served;

    /// <summary>Told when the client has handled the answer to a call, on the frame that handled it.</summary>
    public event Action<WebCall>? Handled;

    /// <summary>The seconds that a request takes to the server.</summary>
    public double Lag { get; set; }

    public List<WebCall> CallsTo(string path) => Calls.FindAll(call => Matches(call, path));

    /// <summary>From now on the path answers this, and the server is not asked.</summary>
    public void Answer(string path, string body, int status = 200) => Answer(path, Encoding.UTF8.GetBytes(body), status);

    public void Answer(string path, byte[] body, int status = 200) => scripts[path] = _ => WebAnswer.Of(status, body);

    /// <summary>From now on the server's answer is changed on its way.</summary>
    public void Edit(string path, Func<string, string> edit) =>
        scripts[path] = call => Serve(call) is var real ? real with { Body = Encoding.UTF8.GetBytes(edit(real.Text)) } : null;

    /// <summary>From now on nothing arrives, as without a network.</summary>
    public void Fail(string path) => scripts[path] = _ => WebAnswer.Failed("no network");

    /// <summary>From now on requests hang until <see cref="Restore"/>.</summary>
    public void Hold(string path) => scripts[path] = _ => null;

    /// <summary>Gives the path back to the server, which now answers what was held.</summary>
    public void Restore(string path)
    {
        scripts.Remove(path);
        var waiting = held.ToList();
        held.Clear();
        foreach (var (call, done) in waiting)
            Deliver(call, done);
    }

    /// <summary>While set, the server answers at once but its answers wait, in their order, until <see cref="ReleaseAnswers"/>.</summary>
    public bool HoldingAnswers { get; set; }

    public void ReleaseAnswers()
    {
        HoldingAnswers = false;
        while (answersHeld.TryDequeue(out var deliver))
            deliver();
    }

    public void Send(WebCall call, Action<WebAnswer> done)
    {
        Calls.Add(call);
        Posted?.Invoke(call);
        if (Lag > 0) stage.Kept.After(Lag, () => Deliver(call, done));
        else Deliver(call, done);
    }

    static bool Matches(WebCall call, string path) => call.Url.EndsWith(path, StringComparison.Ordinal);

    void Deliver(WebCall call, Action<WebAnswer> done)
    {
        var script = scripts.LastOrDefault(script => Matches(call, script.Key)).Value ?? Serve;
        if ((Outage?.Invoke(call) ?? script(call)) is not { } answer)
        {
            held.Add((call, done));
            return;
        }
        void Arrive() => stage.Post(() =>
        {
            Answered?.Invoke(call);
            done(Tamper?.Invoke(answer) ?? answer);
            Handled?.Invoke(call);
        });
        if (HoldingAnswers) answersHeld.Enqueue(Arrive);
        else Arrive();
    }

    WebAnswer Serve(WebCall call)
    {
        var (method, body) = call.Form is null ? ("GET", "") : ("POST", call.EncodeForm());
        var reply = call.Url.StartsWith(TestServer.WebRoot + "/", StringComparison.Ordinal)
            ? server.Serve(method, call.Url, Header("apikey"), Header("token"), body)
            : null;
        var answer = reply is null ? WebAnswer.Failed("no such host") : WebAnswer.Of((int)reply.Status, reply.Body);
        Served?.Invoke(call, answer);
        return answer;

        string Header(string name) => call.Headers.FirstOrDefault(header => header.Key == name).Value ?? "";
    }
}
