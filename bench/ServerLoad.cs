/*
 * Starts a server in this process on a temporary data folder, then times the pings of one
 * signed-in client in three phases: alone, beside wrong sign-ins, and while a crowd joins two
 * rooms. The pings run at the same time as the load of their phase, and each report divides by the
 * first phase, which must therefore come first. Web requests go through HttpClient; LinkClient
 * signs in that way, then speaks frames over a web socket.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Tavrell.DevServer;
using Tavrell.Domain;
using Tavrell.Realtime;

namespace Tavrell.Bench;

/// <summary>
/// The development server under load, on loopback only and bounded in clients and time: a signed-in client's ping alone, beside 64
/// wrong sign-ins sent together without end, and while 2,000 clients join a dice room and the world chat room at once. A busy machine
/// slows everything, so each ping is given as a ratio to the one alone, measured in the same run.
/// </summary>
static class ServerLoad
{
    const int Guessers = 64, Crowd = 2_000;
    /// <summary>
    /// Phase is how long each series of pings lasts; Patience bounds a web request and the wait for
    /// the rooms.
    /// </summary>
    static readonly TimeSpan Phase = TimeSpan.FromSeconds(10), Patience = TimeSpan.FromSeconds(120);

    /// <summary>
    /// Gives the exit code: 0 if the whole crowd was told of both rooms, otherwise 1. The host is
    /// disposed at the end of the try block, before the finally block deletes the folder that it
    /// works in.
    /// </summary>
    public static async Task<int> Run()
    {
        var folder = Directory.CreateTempSubdirectory("tavrell-load-").FullName;
        try
        {
            // A new key for each run, given both to the server and to the web clients that call
            // it.
            var key = Convert.ToHexString(Guid.NewGuid().ToByteArray());
            await using var host = await ServerHost.StartAsync(new ServerOptions { DataFolder = folder, ApiKey = key });
            using var web = Web(host.WebRoot, key, IPAddress.Loopback);
            // The load average is read from a Linux file, so the run needs that system.
            Console.WriteLine($"server: load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}, {Environment.ProcessorCount} cores");

            using var table = await LinkClient.SignIn(web, host.GamePort, "table");
            var alone = await table.Pings(Phase);
            Report("ping alone", alone, alone);

            // The time starts to run here, so the guessers stop at about the moment when the pings
            // do.
            using (var stop = new CancellationTokenSource(Phase))
            {
                // ToList starts all the guessers at once; without it they would not start until
                // WhenAll, after the pings.
                var guessing = Enumerable.Range(0, Guessers).Select(index => Guess(host.WebRoot, key, index, stop.Token)).ToList();
                var beside = await table.Pings(Phase);
                var answers = await Task.WhenAll(guessing);
                Report($"ping beside {Guessers} wrong sign-ins", beside, alone);
                Console.WriteLine(FormattableString.Invariant(
                    $"  wrong sign-ins answered: {answers.Sum(a => a.Refused)} refused, {answers.Sum(a => a.Busy)} busy, in {Phase.TotalSeconds} s"));
            }

            var crowd = new List<LinkClient>();
            // The crowd signs in one by one before the clock starts, so the reported time covers
            // only the joining.
            for (var index = 0; index < Crowd; index++) crowd.Add(await LinkClient.SignIn(web, host.GamePort, $"bot{index}"));
            var clock = Stopwatch.StartNew();
            var joining = crowd.Select(client => client.JoinRooms()).ToList();
            // Not awaited until the report, so that the pings overlap the joining started above.
            var during = table.Pings(Phase);
            var told = await Task.WhenAll(joining).WaitAsync(Patience);
            var joined = clock.Elapsed;
            Report($"ping while {Crowd} join two rooms", await during, alone);
            Console.WriteLine(FormattableString.Invariant(
                $"  told of both rooms: {told.Count(both => both)} of {Crowd}, all in {joined.TotalSeconds:0.0} s"));
            foreach (var client in crowd) client.Dispose();
            return told.All(both => both) ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The last number compares the 99th percentiles: 6 ms against 2 ms alone prints 3.0. The first
    /// report compares the phase with itself and prints 1.0.
    /// </summary>
    static void Report(string what, List<double> pings, List<double> alone) => Console.WriteLine(FormattableString.Invariant(
        $"  {what,-40} p50 {Percentile(pings, 50),7:0.00} ms  p99 {Percentile(pings, 99),7:0.00} ms  ({Percentile(pings, 99) / Percentile(alone, 99):0.0} x alone at p99)"));

    /// <summary>
    /// Whole-number division rounds the position down: of 900 values, the 99th percentile is at
    /// index 899 * 99 / 100 = 890. The list must not be empty.
    /// </summary>
    static double Percentile(List<double> values, int percent) => values.Order().ElementAt((values.Count - 1) * percent / 100);

    /// <summary>Wrong passwords for names that change, from an address of its own, as fast as they are answered.</summary>
    static async Task<(int Refused, int Busy)> Guess(string webRoot, string key, int index, CancellationToken stop)
    {
        // Index 0 ends in 1.1 and index 63 in 1.64; after 250 guessers the third part would go up
        // by one.
        using var web = Web(webRoot, key, IPAddress.Parse($"127.0.{1 + index / 250}.{1 + index % 250}"));
        var (refused, busy) = (0, 0);
        for (var round = 0; !stop.IsCancellationRequested; round++)
        {
            // Index and round together make a name that no other attempt in the run uses.
            using var form = new StringContent($"username=nobody{index}x{round}&pwd=wrong-guess", Encoding.UTF8, "application/x-www-form-urlencoded");
            try
            {
                using var reply = await web.PostAsync("/api/v1/users/login", form, stop);
                // Only status 503 counts as busy; every other answer counts as refused. A request
                // cut off by the stop is in neither sum.
                if (reply.StatusCode == HttpStatusCode.ServiceUnavailable) busy++;
                else refused++;
            }
            catch (OperationCanceledException)
            {
                break;
            }
        }
        return (refused, busy);
    }

    /// <summary>A web client whose connections come from the given loopback address.</summary>
    static HttpClient Web(string webRoot, string key, IPAddress from)
    {
        // The connection is made by hand because the socket has to be bound to the chosen source
        // address before it connects.
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                // Port 0 lets the system pick a free one.
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                // The stream owns the socket, so closing the connection closes both.
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        var web = new HttpClient(handler) { BaseAddress = new Uri(webRoot), Timeout = Patience };
        web.DefaultRequestHeaders.Add("apikey", key);
        return web;
    }

    /// <summary>A signed-in link that speaks frames directly, so that a ping is timed to the microsecond.</summary>
    sealed class LinkClient : IDisposable
    {
        readonly ClientWebSocket socket = new() { Options = { Proxy = null } };
        /// <summary>
        /// One buffer serves every read of this client, so only one Until may run on it at a time.
        /// </summary>
        readonly byte[] buffer = new byte[FrameCodec.MaxFrameBytes + 1];

        public static async Task<LinkClient> SignIn(HttpClient web, int gamePort, string device)
        {
            using var form = new StringContent($"device_id={device}", Encoding.UTF8, "application/x-www-form-urlencoded");
            using var reply = await web.PostAsync("/api/v1/users/quicklogin", form);
            var account = JsonTree.Parse(await reply.Content.ReadAsStringAsync());
            var client = new LinkClient();
            await client.socket.ConnectAsync(new Uri($"ws://127.0.0.1:{gamePort}"), CancellationToken.None);
            // The web sign-in gave the id and token that the link needs; the client is handed out
            // only once the server has confirmed the login.
            await client.Send(new Frame.Login(Zone.Name, account["id"].Text, account["token"]["key"].Text, []));
            await client.Until(frame => frame is Frame.LoggedIn);
            return client;
        }

        public async Task<List<double>> Pings(TimeSpan during)
        {
            var (pings, clock) = (new List<double>(), Stopwatch.StartNew());
            for (var number = 1; clock.Elapsed < during; number++)
            {
                var sent = Stopwatch.GetTimestamp();
                await Send(new Frame.Ping(number));
                // Frames of other kinds, and pongs with another number, are read and passed over.
                await Until(frame => frame is Frame.Pong pong && pong.Number == number);
                pings.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
                // The pause lies outside the timed stretch and keeps the pings from becoming a
                // load themselves; it allows at most about 1,000 in 10 seconds.
                await Task.Delay(10);
            }
            return pings;
        }

        /// <summary>Whether the client was told that it joined both rooms.</summary>
        public async Task<bool> JoinRooms()
        {
            await Send(new Frame.Extension(Frame.Zone, new GamePacket(CommandKey.JOIN_CHAT_ROOM)));
            await Send(new Frame.Extension(Frame.Zone, new GamePacket(CommandKey.JOIN_TAI_XIU_ROOM)));
            var rooms = new HashSet<string>();
            try
            {
                // Add is false for a name already seen, so two notices of one room do not count as
                // two rooms. The first new name leaves the count at 1 and reading goes on; the
                // second ends it.
                await Until(frame => frame is Frame.RoomJoined joined && rooms.Add(joined.Name) && rooms.Count == 2).WaitAsync(Patience);
                // Started only now, when the Until above has finished with the buffer, and not
                // awaited, so that the caller gets its answer while reading continues.
                _ = Drain();
                return true;
            }
            catch (Exception e) when (e is TimeoutException or WebSocketException)
            {
                return false;
            }
        }

        public void Dispose() => socket.Dispose();

        /// <summary>Keeps reading what the rooms send, as a client does, until the link goes.</summary>
        async Task Drain()
        {
            try
            {
                // Nothing is ever wanted, so this ends only by an exception, such as the one that
                // follows from disposing the socket.
                await Until(_ => false);
            }
            catch (Exception e) when (e is WebSocketException or ObjectDisposedException or OperationCanceledException)
            {
            }
        }

        Task Send(Frame frame) => socket.SendAsync(FrameCodec.Encode(frame), WebSocketMessageType.Binary, true, CancellationToken.None);

        /// <summary>
        /// Reads whole messages until a decoded frame satisfies the test; frames that do not are
        /// dropped, so callers must wait for things in the order in which they arrive.
        /// </summary>
        async Task Until(Func<Frame, bool> wanted)
        {
            while (true)
            {
                var length = 0;
                WebSocketReceiveResult part;
                do
                {
                    // A message can come in parts, each written behind the last: parts of 3,000
                    // and 500 bytes give a length of 3,500.
                    part = await socket.ReceiveAsync(new ArraySegment<byte>(buffer, length, buffer.Length - length), CancellationToken.None);
                    length += part.Count;
                }
                while (!part.EndOfMessage);
                // Raised as an exception so that a wait cannot outlast the link: JoinRooms turns
                // it into false, Drain ends quietly, and sign-in and pings pass it on.
                if (part.MessageType == WebSocketMessageType.Close) throw new WebSocketException("The server closed the link.");
                // The range copies the bytes out of the array, so the next read cannot overwrite
                // what was decoded. A message that decodes to null is skipped.
                if (FrameCodec.Decode(buffer[..length]) is { } frame && wanted(frame)) return;
            }
        }
    }
}
