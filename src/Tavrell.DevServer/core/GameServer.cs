namespace Tavrell.DevServer;

/// <summary>
/// The web service and the game server with all their state, but without sockets or threads: a host feeds it requests and
/// connections and drives its <see cref="Scheduler"/>.
/// </summary>
public sealed class GameServer
{
    readonly List<object> features = [];

    /// <param name="slowWork">Where passwords are hashed; by default the thread pool, two at once.</param>
    /// <param name="codeWork">Where the codes of safes are checked; by default one at a time, apart from the passwords.</param>
    public GameServer(
        ServerOptions options, Database db, TimeProvider clock, Random random, ILogger log, ISlowWork? slowWork = null, ISlowWork? codeWork = null)
    {
        (Options, Db, Clock, Random) = (options, db, clock, random);
        SlowWork = slowWork ?? SlowWorkers.Standard();
        CodeWork = codeWork ?? SlowWorkers.ForCodes();
        Scheduler = new Scheduler(clock, log);
        Log = new ThrottledLog(log, Scheduler);
        Accounts = new Accounts(db);
        // Until the zone is made, no hand runs: the ledger only gives back the stakes of the hands that a stop broke off.
        Ledger = new Ledger(db, clock, (account, passing) => Zone?.HoldsChipsOf(account, passing) ?? false);
        Tokens = new Tokens(db, clock);
        Experience = new Experience(db, Accounts, Ledger);
        Web = new WebService(this);
        Zone = new Zone(this);
        Roster = new Roster(this);
        Features.Install(this);
    }

    /// <summary>The ports in here are those really listened on.</summary>
    public ServerOptions Options { get; }

    public Database Db { get; }
    public TimeProvider Clock { get; }
    public Random Random { get; }
    /// <summary>Repeated warnings of one kind are summed up.</summary>
    public ILogger Log { get; }
    public Scheduler Scheduler { get; }

    /// <summary>Work too slow for the loop. A web handler waits for it with <see cref="WebService.After"/>.</summary>
    public ISlowWork SlowWork { get; }

    /// <summary>Checks of a safe's code, which never take the threads or the places that sign-ins wait in.</summary>
    public ISlowWork CodeWork { get; }
    public Accounts Accounts { get; }
    public Ledger Ledger { get; }
    public Tokens Tokens { get; }
    public Experience Experience { get; }
    public WebService Web { get; }
    public Zone Zone { get; }
    public Roster Roster { get; }

    public void Add(object feature) => features.Add(feature);

    public T Feature<T>() => features.OfType<T>().Single();

    /// <summary>Takes on a client's connection, from the network address given. May be called from any thread.</summary>
    public IConnectionListener Accept(IConnection connection, string address = "") => new Peer(this, connection, address);
}
