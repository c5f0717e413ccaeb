using Tavrell.TestKit;

namespace Tavrell.Bench;

/// <summary>Holds the game's web requests back, so that the server answers them between two frames and not inside one.</summary>
sealed class QueuedWeb(TestServer server, Stage stage) : IHttp
{
    readonly Queue<(WebCall Call, Action<WebAnswer> Done)> waiting = [];

    public void Send(WebCall call, Action<WebAnswer> done) => waiting.Enqueue((call, done));

    public void Serve()
    {
        while (waiting.TryDequeue(out var next))
        {
            var (call, done) = next;
            var (method, body) = call.Form is null ? ("GET", "") : ("POST", call.EncodeForm());
            var reply = server.Serve(method, call.Url, Header(call, "apikey"), Header(call, "token"), body)!;
            stage.Post(() => done(WebAnswer.Of((int)reply.Status, reply.Body)));
        }
    }

    static string Header(WebCall call, string name) => call.Headers.FirstOrDefault(header => header.Key == name).Value ?? "";
}
