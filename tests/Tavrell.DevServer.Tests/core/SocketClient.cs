/*
 * Drives a running dev server over HTTP and a WebSocket for the tests. SignIn posts a device id to
 * get an account and token, and Enter then asks /game/init for the port, connects, and logs in
 * once the connection event has come. From then on every wait goes through Next, which sleeps on a
 * semaphore, pumps the link into a queue and searches that queue for the wanted event type.
 */
using System.Text;

namespace Tavrell.DevServer.Tests;

/// <summary>A client on real sockets. It wakes on the library's signal, as an idle window does.</summary>
sealed class SocketClient : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Counts the library's signals. A signal raised while nobody waits leaves a permit behind, so
    /// the next wait returns at once.
    /// </summary>
    readonly SemaphoreSlim waiting = new(0);
    readonly Queue<RealtimeEvent> events = new();

    public SocketClient(int port)
    {
        // Subscribed before Connect, so that a signal raised during connecting is counted too.
        Link.EventsWaiting += () => waiting.Release();
        Link.Connect("127.0.0.1", port);
    }

    public RealtimeClient Link { get; } = new(new WebSocketTransport(), TimeProvider.System);

    public static async Task<JsonTree> Post(string webRoot, string path, string body, string token = "")
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        http.DefaultRequestHeaders.Add("apikey", TestServer.ApiKey);
        http.DefaultRequestHeaders.Add("token", token);
        using var form = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var reply = await http.PostAsync($"{webRoot}/api/v1{path}", form);
        return JsonTree.Parse(await reply.Content.ReadAsStringAsync());
    }

    /// <summary>Finds the game server and signs in as the game does.</summary>
    public static async Task<SocketClient> SignIn(string webRoot, string device)
    {
        var account = await Post(webRoot, "/users/quicklogin", $"device_id={device}");
        return await Enter(webRoot, account["id"].Text, account["token"]["key"].Text);
    }

    /// <summary>Logs into the game server with an account's id and sign-in token.</summary>
    public static async Task<SocketClient> Enter(string webRoot, string accountId, string token)
    {
        var init = await Post(webRoot, "/game/init", "=");
        var client = new SocketClient(init["sfs"]["port"].Int);
        Assert.True((await client.Next<RealtimeEvent.Connection>()).Success);
        client.Link.Login(accountId, token, Zone.Name);
        await client.Next<RealtimeEvent.Login>();
        return client;
    }

    /// <summary>Sends a zone command and waits for the answer of the same name.</summary>
    public async Task<GamePacket> Ask(GamePacket request)
    {
        Link.Send(request);
        while (true)
        {
            // Answers to other commands that arrive first are dropped, so a later Ask cannot find
            // them.
            if ((await Next<RealtimeEvent.ExtensionAnswer>()).Packet is { } answer && answer.cmd == request.cmd) return answer;
        }
    }

    /// <summary>
    /// Takes events in order and throws away those of other types that come before the match; those
    /// behind it stay queued for the next call. Patience limits each single wait, not the whole
    /// call.
    /// </summary>
    public async Task<T> Next<T>() where T : RealtimeEvent
    {
        while (true)
        {
            while (events.TryDequeue(out var raised))
                if (raised is T wanted) return wanted;
            Assert.True(await waiting.WaitAsync(Patience), $"No {typeof(T).Name} came.");
            Link.Pump(events.Enqueue);
        }
    }

    /// <summary>
    /// Takes the next extension answer without comparing its command, so no other answer may be
    /// pending.
    /// </summary>
    public async Task<long> Chips()
    {
        Link.Send(new GamePacket("122"));
        return (await Next<RealtimeEvent.ExtensionAnswer>()).Packet.GetLong("chip");
    }

    public void Dispose() => Link.Disconnect();
}
