using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tavrell.Engine;

/// <summary>
/// One run of the game: its node tree, clock, input and services. Everything but <see cref="Post"/> and
/// <see cref="Wake"/> belongs to the thread on which the stage is current.
/// </summary>
public sealed class Stage : IDisposable
{
    public const float UnitsPerWorldUnit = 90;
    public static readonly Vector2 CanvasSize = new(1600, 900);

    [ThreadStatic] static Stage? current;

    readonly StageOptions options;
    readonly Dictionary<Type, object> services = [];
    readonly ConcurrentQueue<Action> posted = new();
    readonly Queue<Node> newlyShown = new();
    readonly Renderer renderer = new();
    int callbackDepth;
    double realTime;

    public Stage(StageOptions options)
    {
        this.options = options;
        current = this;
        Input = new InputRouter(this);
        Root = Node.CreateRoot();
        Scenes = new SceneDirector(Root.Add(new Node { Size = CanvasSize }));
        Scenes.Loaded += _ => renderer.Rasters.BeginScene();
        Kept = Root.Add(new Node { Size = CanvasSize });
        Overlay = Root.Add(new Node { Size = CanvasSize });
    }

    /// <summary>Raised on every frame, without asking for frames itself. For pumping outside queues.</summary>
    public event Action? Ticked;

    /// <summary>Raised on any thread when a sleeping host should tick again.</summary>
    public event Action? Woken;

    public static Stage Current => current ?? throw new InvalidOperationException("No stage is current on this thread.");
    public static ILogger Log => Current.options.Log;
    public static Random Random => Current.options.Random;

    /// <summary>The game's clock, which drives tasks and tweens: seconds since the run began, pauses left out.</summary>
    public static double Time => Current.Scheduler.Time;

    /// <summary>Seconds since the run began, as of this frame.</summary>
    public static double RealTime => Current.realTime;

    /// <summary>The date and time of this frame.</summary>
    public static DateTimeOffset Now => Current.options.StartedAt.AddSeconds(RealTime);

    public Node Root { get; }
    public SceneDirector Scenes { get; }

    /// <summary>Holds the nodes that outlive scenes. Drawn over the scene.</summary>
    public Node Kept { get; }

    /// <summary>Drawn over everything: open drop-down lists.</summary>
    public Node Overlay { get; }

    /// <summary>Panels that are made on demand, by resource path.</summary>
    public Catalogue Panels { get; } = new();

    public InputRouter Input { get; }
    public Viewport Viewport { get; private set; } = new(1600, 900);
    public AssetLibrary? Assets => options.Assets;
    public IClipboard Clipboard => options.Clipboard;
    public bool QuitRequested { get; private set; }

    /// <summary>Stops the game's clock. Input and posted actions go on.</summary>
    public bool IsPaused { get; set; }

    public long CachedPictureBytes => renderer.Rasters.Bytes;

    /// <summary>Whether anything visible changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsDraw { get; internal set; } = true;

    /// <summary>Seconds until the next tick is due: zero while anything moves, infinite when nothing is planned.</summary>
    public double IdleSeconds =>
        !posted.IsEmpty || newlyShown.Count > 0 || Input.HasEvents || Scenes.IsChanging ? 0
        : IsPaused ? double.PositiveInfinity : Scheduler.IdleSeconds;

    /// <summary>
    /// The shortest time between two steps of a slow pulse (an endless back-and-forth tween of half a second or more a pass),
    /// which looks the same drawn less often: it is stepped again once it has moved as far as this time moves it at its fastest,
    /// or at the end of a pass. Zero steps it on every frame.
    /// </summary>
    public double PulseFrameSeconds
    {
        get => Scheduler.PulseFrameSeconds;
        set => Scheduler.PulseFrameSeconds = Math.Max(0, value);
    }

    internal Scheduler Scheduler { get; } = new();

    /// <summary>The run's one <typeparamref name="T"/>, made on first use.</summary>
    public static T Shared<T>() where T : class, new()
    {
        var services = Current.services;
        if (!services.TryGetValue(typeof(T), out var service))
            services[typeof(T)] = service = new T();
        return (T)service;
    }

    /// <summary>A service that was handed over with <see cref="Provide"/>.</summary>
    public static T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was provided.");

    /// <summary>The host's service of that type, or null where none was provided.</summary>
    public static T? TryGet<T>() where T : class => (T?)Current.services.GetValueOrDefault(typeof(T));

    /// <summary>The live nodes that are a <typeparamref name="T"/>, in drawing order.</summary>
    public static List<T> All<T>() where T : class => Current.Root.FindAll<T>();

    /// <summary>The first node that is a <typeparamref name="T"/>, shown or not.</summary>
    public static T? Find<T>() where T : class => Current.Root.Find<T>(includeHidden: true);

    public T Provide<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return service;
    }

    public void MakeCurrent() => current = this;

    /// <summary>Runs an action on a later frame. Safe from any thread.</summary>
    public void Post(Action action)
    {
        posted.Enqueue(action);
        Wake();
    }

    public void Wake() => Woken?.Invoke();

    public void Quit() => QuitRequested = true;

    /// <summary>Runs a callback so that its failure is logged and ends nothing else.</summary>
    public void Guard(Action? action) => Guard(static run => run?.Invoke(), action);

    public void Guard<T>(Action<T>? action, T argument)
    {
        callbackDepth++;
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception fault)
        {
            options.Log.LogError(fault, "A callback failed");
        }
        callbackDepth--;
    }

    /// <summary>Advances the clock and runs one frame: input, posted actions, timed tasks and tweens.</summary>
    public void Tick(double seconds)
    {
        current = this;
        realTime += seconds;
        Scheduler.Advance(IsPaused ? 0 : seconds);
        Settle();
        var due = posted.Count;
        while (Input.DispatchNext())
            Settle();
        for (; due > 0 && posted.TryDequeue(out var action); due--)
        {
            Guard(action);
            Settle();
        }
        foreach (var pump in Delegate.EnumerateInvocationList(Ticked))
            Guard(pump);
        Settle();
        Scheduler.Run();
        Settle();
        Input.Refresh();
    }

    /// <summary>Tells the size of the drawing surface, in pixels.</summary>
    public void Resize(int width, int height)
    {
        var viewport = new Viewport(Math.Max(1, width), Math.Max(1, height));
        if (viewport == Viewport)
            return;
        Viewport = viewport;
        renderer.Rasters.Clear();
        Root.InvalidateTree();
    }

    /// <summary>Draws the whole frame.</summary>
    public void Draw(SKCanvas canvas) => Render(canvas, keepsLastFrame: false);

    /// <summary>
    /// Draws again only what changed, on a canvas that still holds the last frame that this stage drew, unless most of the
    /// frame changed. Gives the pixels that were drawn; the rest of the canvas is as it was.
    /// </summary>
    public IReadOnlyList<SKRectI> DrawChanges(SKCanvas canvas) => Render(canvas, keepsLastFrame: true);

    IReadOnlyList<SKRectI> Render(SKCanvas canvas, bool keepsLastFrame)
    {
        current = this;
        Root.UpdateLayout();
        NeedsDraw = false;
        return renderer.Render(canvas, Root, Viewport, keepsLastFrame);
    }

    public void Dispose()
    {
        current = this;
        Root.Destroy();
        foreach (var service in services.Values.Distinct().OfType<IDisposable>().ToList())
            Guard(service.Dispose);
        services.Clear();
        renderer.Dispose();
    }

    internal void QueueFirstShown(Node node) => newlyShown.Enqueue(node);

    // Scene changes and first-shown hooks wait until no callback is half-way through.
    void Settle()
    {
        while (callbackDepth == 0 && (Scenes.IsChanging || newlyShown.Count > 0))
        {
            if (Scenes.IsChanging)
                Guard(static scenes => scenes.Apply(), Scenes);
            else
                newlyShown.Dequeue().RaiseFirstShown();
        }
    }
}
