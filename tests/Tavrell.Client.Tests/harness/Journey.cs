using Microsoft.Extensions.Logging.Abstractions;

namespace Tavrell.Client.Tests;

/// <summary>
/// The real client against the real server in memory, both on one stepped clock. A new journey has not had its first frame, so a test
/// can still prepare the <see cref="Device"/> and script the <see cref="Web"/>. <c>MyInfo</c> and its like belong to the journey
/// that was driven last.
/// </summary>
public sealed class Journey : StageDriver
{
    readonly List<Journey> players;
    readonly AppSettings settings;
    bool ownsServer;

    public Journey(int seed = 1, Device? device = null, Func<AppSettings, AppSettings>? configure = null)
        : this(new TestServer(seed), [], device ?? new Device(), (configure ?? (same => same))(DefaultSettings), seed) => ownsServer = true;

    Journey(TestServer server, List<Journey> players, Device device, AppSettings settings, int seed)
        : base(Game.Assets, seed, server.Clock.GetUtcNow())
    {
        (Server, this.players, Device, this.settings) = (server, players, device, settings);
        players.Add(this);
        (Web, Wire, Sound) = (new TestWeb(server, Stage), new TestWire(server), new Mixer(SoundBook.Find, server.Clock));
        Sound.Played += Sounds.Add;
        Game.Start(Stage, new GameServices
        {
            Settings = settings,
            Stored = device.Stored,
            Secrets = device.Secrets,
            Device = device.Id,
            Http = Web,
            Transport = Wire,
            Sound = Sound,
            Links = new LinkOpener(link => { OpenedLinks.Add(link); return LinksOpen; }, NullLogger.Instance),
            Clock = server.Clock,
        });
    }

    public TestServer Server { get; }

    public Device Device { get; }

    public TestWeb Web { get; }

    public TestWire Wire { get; }

    public Mixer Sound { get; }

    /// <summary>The paths of the sound effects played so far.</summary>
    public List<string> Sounds { get; } = [];

    public List<string> OpenedLinks { get; } = [];

    /// <summary>Whether the system has something that takes the links that the game opens.</summary>
    public bool LinksOpen { get; set; } = true;

    public GameScene? Scene => Read(() => GameHelper.ActiveScene);

    /// <summary>This client's <c>MyInfo</c>.</summary>
    public PlayerState Me => Read(() => MyInfo);

    /// <summary>This client's player as the server holds it.</summary>
    public Player Player => Server.Server.Zone.Find(Me.SFS_ID) ?? throw new DriverException("The client is not logged in.");

    /// <summary>Whether the loading overlay is up.</summary>
    public bool IsWaiting => Read(() => LoadingManager.Instance.Shown);

    static AppSettings DefaultSettings => new() { WebRoot = TestServer.WebRoot, ApiKey = TestServer.ApiKey };

    /// <summary>Another client on the same server and clock, on a machine of its own. It ends with this one.</summary>
    public Journey Another() => new(Server, players, new Device(), settings, players.Count + 1);

    /// <summary>Ends this run and starts a new one on the same machine and server: <c>using var again = game.Restart()</c>.</summary>
    public Journey Restart()
    {
        var next = new Journey(Server, players, Device, settings, players.Count + 1) { ownsServer = ownsServer };
        ownsServer = false;
        Dispose();
        next.Stage.MakeCurrent();
        return next;
    }

    public void UntilScene(GameScene scene, double seconds = 30)
    {
        Until(() => Scene == scene, seconds, $"the scene is {scene}");
        Step();
    }

    /// <summary>Delivers an answer that the server never sent, from the room that the player is in.</summary>
    public void Push(GamePacket packet) =>
        Push(new Frame.Extension(Read(() => SFS.Instance.LastJoinedRoom?.Id ?? Realtime.Frame.Zone), packet));

    public void Push(Frame frame)
    {
        Wire.Push(frame);
        Step();
    }

    public override void Dispose()
    {
        if (!players.Remove(this)) return;
        base.Dispose();
        if (!ownsServer) return;
        foreach (var other in players.ToList())
            other.Dispose();
        Server.Dispose();
    }

    /// <summary>After each frame of this client, for checks that hold at every frame rather than at quiet points.</summary>
    public event Action? Framed;

    protected override void Frame()
    {
        Server.Advance(FrameSeconds);
        foreach (var player in players)
        {
            player.Stage.Tick(FrameSeconds);
            player.Log.ThrowOnErrors();
            player.Framed?.Invoke();
        }
    }

    /// <summary>Runs the steps, and fails if on the way any balance changed or was shown ahead of the server.</summary>
    public void KeepsBalances(Action steps)
    {
        var (wallet, changes) = (Me.Wallet, new List<BalanceChange>());
        void Note(BalanceChange change)
        {
            if (change.Changed || !change.Confirmed) changes.Add(change);
        }
        wallet.Written += Note;
        try
        {
            steps();
        }
        finally
        {
            wallet.Written -= Note;
        }
        if (changes.Count > 0) throw Failure("A balance changed: " + string.Join(", ", changes));
    }

    /// <summary>
    /// Whether the player can read the chips: in the popup in front, or in a header that no panel of that popup covers.
    /// </summary>
    public bool ShowsTheChips()
    {
        var chips = Me.CHIP;
        string[] forms = [Utilities.GetStringMoneyByLong(chips), Utilities.GetStringVipPointByLong(chips), Utilities.GetStringMoneyByLongBigSmall(chips)];
        var top = All<Modal>().LastOrDefault();
        var panels = top?.FindAll<Node>().Where(node => node != top && node.Background is not null && node.Stretch == Stretch.None).ToList() ?? [];
        return All<Label>().Any(label => forms.Contains(label.PlainText) && ScreenAudit.CanBeSeen(label)
            && (top is null || label.IsWithin(top)
                || (Modal.LayerOf(label) is null && !panels.Any(panel => panel.WorldBounds.IntersectsWith(label.WorldBounds)))));
    }

    /// <summary>Acts as this client, as on its link or its run-wide state.</summary>
    public void Do(Action act) => Read(() =>
    {
        act();
        return 0;
    });

    /// <summary>Reads this client's run-wide state.</summary>
    public T Read<T>(Func<T> read)
    {
        Stage.MakeCurrent();
        return read();
    }
}
