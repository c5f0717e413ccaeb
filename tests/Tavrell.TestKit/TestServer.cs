using System.Net;
using Microsoft.Extensions.Logging;
using Tavrell.DevServer.Community;
using Tavrell.DevServer.Tables;

namespace Tavrell.TestKit;

/// <summary>
/// The real server in memory, on a stepped clock and a seeded random source. Requests are answered before the call returns;
/// time passes only in <see cref="Advance(double)"/>. An error that the server logs fails the test.
/// </summary>
public sealed class TestServer : IDisposable, ILogger
{
    public const string WebRoot = "http://tavrell.test";
    public const string ApiKey = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";
    public const string Password = "matkhau123";

    /// <summary><see cref="Password"/> as accounts store it.</summary>
    public static readonly string PasswordHashed = PasswordHash.Of(Password, 1);

    readonly Database db = new(Database.InMemory);
    readonly Random random;
    readonly string greeting;
    GameServer? running;

    public TestServer(int seed = 1, string greeting = "")
    {
        this.greeting = greeting;
        random = new Random(seed);
        Transport = new MemoryTransport(() => running);
        Start();
    }

    public GameServer Server => running ?? throw new InvalidOperationException("The server is stopped.");

    public SteppedClock Clock { get; } = new();

    public MemoryTransport Transport { get; }

    /// <summary>Where passwords are hashed: at once, unless the test holds the work back.</summary>
    public HeldSlowWork SlowWork { get; } = new();

    /// <summary>Where the codes of safes are checked, in the same way.</summary>
    public HeldSlowWork CodeWork { get; } = new();

    /// <summary>Every line that the server logged, of every level, while <see cref="KeepsLog"/> is on.</summary>
    public List<string> LogLines { get; } = [];

    public bool KeepsLog { get; set; }

    /// <summary>Errors logged and not yet reported. A test that provokes one clears it.</summary>
    public List<Exception> Errors { get; } = [];

    /// <summary>Starts again on the same database, after <see cref="Stop"/>.</summary>
    public void Start()
    {
        var options = new ServerOptions
        {
            ApiKey = ApiKey,
            Address = new Uri(WebRoot).Host,
            WebPort = 80,
            GamePort = 9933,
            PasswordHashRounds = 1,
            Greeting = greeting,
        };
        running = new GameServer(options, db, Clock, random, this, SlowWork, CodeWork);
        // Bubbles and flying items would turn up in every test of a table.
        running.Feature<TableBanter>().IsOn = false;
        running.Feature<ComputerFriends>().IsChatty = false;
        running.Scheduler.WorkPosted += running.Scheduler.RunDue;
    }

    /// <summary>As if the process were killed: links break, and only the database remains.</summary>
    public void Stop()
    {
        Server.Scheduler.WorkPosted -= Server.Scheduler.RunDue;
        running = null;
        Transport.DropAll();
    }

    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    public void Advance(TimeSpan time)
    {
        var end = Clock.Elapsed + time;
        while (running?.Scheduler.UntilNextAlarm is { } wait && Clock.Elapsed + wait <= end)
        {
            Clock.Advance(wait);
            running.Scheduler.RunDue();
        }
        Clock.Advance(end - Clock.Elapsed);
        ThrowErrors();
    }

    /// <summary>Lets time pass from alarm to alarm until the condition holds; throws when it does not within the limit.</summary>
    public void AdvanceUntil(Func<bool> condition, double limitSeconds = 600, string what = "the condition")
    {
        var end = Clock.Elapsed + TimeSpan.FromSeconds(limitSeconds);
        ThrowErrors();
        while (!condition())
        {
            if (running?.Scheduler.UntilNextAlarm is not { } wait || Clock.Elapsed + wait > end)
                throw new TimeoutException($"Waited in vain for {what}.");
            Advance(wait);
        }
    }

    /// <summary>An account that signs in with its name and <see cref="Password"/>.</summary>
    public UserAccount CreateAccount(string name, long chips = 10_000_000, int vipLevel = 0)
    {
        var vipCollect = vipLevel == 0 ? 0 : VipLevels.Thresholds.First(points => VipLevels.Of(points) == vipLevel);
        var account = Server.Accounts.Create(new UserAccount(name) { SignInName = name, VipCollect = vipCollect }, PasswordHashed);
        SetChips(account.Id, chips);
        return account;
    }

    /// <summary>Booked for each account apart, so that several accounts can each be given near what a long holds.</summary>
    public void SetChips(string accountId, long chips) =>
        Server.Ledger.Post("test " + accountId, new Posting(accountId, chips - Server.Ledger.Balance(accountId)));

    /// <summary>A new account, logged into the zone over the wire.</summary>
    public TestPeer SignIn(string name, long chips = 10_000_000, int vipLevel = 0) => SignIn(CreateAccount(name, chips, vipLevel));

    /// <summary>Signs a new player in and into the room that a zone command opens, once the command's answer has come.</summary>
    public TestPeer Enter(string name, string command, string answer = "7", long chips = 10_000_000)
    {
        var peer = SignIn(name, chips);
        peer.SendZone(command);
        peer.WaitFor(answer);
        return peer;
    }

    public TestPeer SignIn(UserAccount account) => new(this, account.Id, Server.Tokens.Issue(account.Id).Key);

    /// <summary>The reply to any HTTP request; null while the server is stopped.</summary>
    public WebReply? Serve(string method, string url, string apiKey = "", string token = "", string body = "", string from = "127.0.0.1")
    {
        var address = new Uri(url);
        var query = new WebQuery(method, address.Host, Uri.UnescapeDataString(address.AbsolutePath), apiKey, token, body, from);
        // Work runs as soon as it is posted here, so the answer is ready and this never waits.
#pragma warning disable RS0030
        return running?.Web.Serve(query).GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    /// <summary>Posts a form to a path under /api/v1.</summary>
    public JsonTree Post(string path, string token = "", params (string Name, object Value)[] fields)
    {
        var body = string.Join('&', fields.Select(field => $"{field.Name}={WebUtility.UrlEncode(Packed.Write(field.Value))}"));
        var reply = Serve("POST", $"{WebRoot}/api/v1{path}", ApiKey, token, body.Length > 0 ? body : "=");
        ThrowErrors();
        return JsonTree.Parse(System.Text.Encoding.UTF8.GetString(reply?.Body ?? []));
    }

    public void Dispose()
    {
        running = null;
        db.Dispose();
        ThrowErrors();
    }

    void ThrowErrors()
    {
        if (Errors.Count == 0) return;
        var failure = new AggregateException("The server logged an error.", Errors);
        Errors.Clear();
        throw failure;
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => KeepsLog || level >= LogLevel.Error;

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format)
    {
        if (KeepsLog) LogLines.Add($"{level}: {format(state, exception)} {exception}");
        if (level >= LogLevel.Error) Errors.Add(exception ?? new InvalidOperationException(format(state, null)));
    }
}
