using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tavrell.DevServer;
using Tavrell.Engine.TestKit;
using Tavrell.TestKit;

namespace Tavrell.Bench;

/// <summary>The game against the server in memory, on a stepped clock. Its frames are drawn and timed; the server's work is not.</summary>
sealed class Playthrough : StageDriver
{
    public const string Name = "nguoichoi";

    const int SkimmedFrames = 10;

    readonly Rig rig;
    readonly QueuedWeb web;
    bool hurrying;
    int frames;

    public Playthrough(Rig rig) : base(Game.Assets)
    {
        (this.rig, web) = (rig, new QueuedWeb(Server, Stage));
        Server.CreateAccount(Name, chips: 2_000_000_000, vipLevel: 3);
        var stored = new MemorySettings();

        Stage.Resize(Rig.Width, Rig.Height);
        Game.Start(Stage, new GameServices
        {
            Settings = new() { WebRoot = TestServer.WebRoot, ApiKey = TestServer.ApiKey },
            Stored = stored,
            Secrets = ProtectedStorage.InMemory(stored, Log),
            Device = DeviceId.New(),
            Http = web,
            Transport = Server.Transport,
            Sound = new Mixer(SoundBook.Find, Server.Clock),
            Links = new LinkOpener(_ => true, Log),
            Clock = Server.Clock,
        });
    }

    /// <summary>Raised with the milliseconds that a frame took to tick, draw and present.</summary>
    public event Action<double>? Drawn;

    public TestServer Server { get; } = new(greeting: new ServerOptions().Greeting);

    public Player Player => Server.Server.Zone.Find(Run.MyInfo.SFS_ID)!;

    /// <summary>Only some of the frames are drawn.</summary>
    public bool Skims { get; init; }

    /// <summary>Skims through a long wait, such as the turns of a hand.</summary>
    public void HurryUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        hurrying = true;
        Until(condition, seconds: 900, what);
        hurrying = false;
    }

    /// <summary>Does something that leads to another scene, and steps until that has opened.</summary>
    public void Go(Action leave)
    {
        var from = Stage.Scenes.Current;
        leave();
        Until(() => Stage.Scenes.Current != from, seconds: 300, "another scene is open");
    }

    public override void Dispose()
    {
        base.Dispose();
        Server.Dispose();
    }

    protected override void Frame()
    {
        // What the test kit records for assertions is no part of the game's heap.
        Server.Transport.Sent.Clear();
        Log.ForgetLines();

        Server.Advance(FrameSeconds);
        web.Serve();

        var loop = Server.Server.Scheduler;
        loop.WorkPosted -= loop.RunDue;
        var start = Stopwatch.GetTimestamp();
        Stage.Tick(FrameSeconds);
        if (Stage.NeedsDraw && (!(Skims || hurrying) || ++frames % SkimmedFrames == 0))
        {
            rig.Draw(Stage.Draw);
            Drawn?.Invoke(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        loop.WorkPosted += loop.RunDue;
        loop.RunDue();
    }
}
