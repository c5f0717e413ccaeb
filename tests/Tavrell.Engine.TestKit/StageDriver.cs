namespace Tavrell.Engine.TestKit;

/// <summary>
/// Plays a stage without a window: a stepped clock, and pointer and key events that go through real hit-testing. An error in the
/// log fails the step that caused it. Every call makes this driver's stage the current one.
/// </summary>
public class StageDriver : IDisposable
{
    public static readonly DateTimeOffset DefaultStart = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    public StageDriver(AssetLibrary? assets = null, int seed = 1, DateTimeOffset? startedAt = null) =>
        Stage = new Stage(new StageOptions(Log, new Random(seed), startedAt ?? DefaultStart) { Assets = assets });

    public RecordingLog Log { get; } = new();

    /// <summary>Longer frames make a long journey cheap, and stand for a slow machine.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 50;

    public Stage Stage
    {
        get
        {
            field.MakeCurrent();
            return field;
        }
    }

    /// <summary>The texts on screen, in drawing order.</summary>
    public List<string> Texts => [.. Labels.Select(label => label.PlainText)];

    IEnumerable<Label> Labels => All<Label>().Where(label => label.Text.Length > 0 && ScreenAudit.CanBeSeen(label));

    /// <summary>Puts a node on the stage and lets a frame pass.</summary>
    public T Show<T>(T node) where T : Node
    {
        Stage.Kept.Add(node);
        Step();
        return node;
    }

    /// <summary>Lets time pass, frame by frame; at least one frame.</summary>
    public void Step(double seconds = 0)
    {
        for (var frames = Math.Max(1, Math.Round(seconds / FrameSeconds)); frames > 0; frames--)
        {
            Frame();
            Stage.MakeCurrent();
            Log.ThrowOnErrors();
        }
        // A list makes its rows when it is laid out, which in the window happens before each drawing.
        Stage.Root.UpdateLayout();
    }

    /// <summary>Steps until the condition holds, and fails when it does not within the time.</summary>
    public void Until(
        Func<bool> condition, double seconds = 30, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Stage.MakeCurrent();
        for (var waited = 0.0; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
                throw Failure($"Still not so after {seconds} s: {what}");
            Step();
        }
    }

    public void UntilSees(string text, double seconds = 30) => Until(() => Sees(text), seconds, $"\"{text}\" is shown");

    /// <summary>Whether a text on screen is exactly this.</summary>
    public bool Sees(string text) => Labels.Any(label => label.PlainText == text);

    /// <summary>The live nodes of a type.</summary>
    public List<T> All<T>() where T : class => Stage.Root.FindAll<T>();

    /// <summary>The topmost live node of a type.</summary>
    public T One<T>() where T : class => All<T>().LastOrDefault() ?? throw Failure($"No {typeof(T).Name} is shown");

    /// <summary>The topmost node within reach of the pointer that has this text, placeholder or name.</summary>
    public Node Find(string text) => TryFind(text) ?? throw Failure($"Nothing called \"{text}\" can be reached");

    public Node? TryFind(string text) => All<Node>().LastOrDefault(node => Reads(node, text) && CanReach(node));

    public bool CanReach(Node node) => ReachablePoint(node) is not null;

    public void Click(string text) => Click(Find(text));

    public void Click(Node node) => Click(PointOn(node));

    public void Click(Vector2 point)
    {
        Stage.Input.PointerPressed(Pixel(point));
        Release(point);
    }

    public void Hover(Vector2 point) => Send(input => input.PointerMoved(Pixel(point)));

    public void Press(Vector2 point) => Send(input => input.PointerPressed(Pixel(point)));

    public void Release(Vector2 point) => Send(input => input.PointerReleased(Pixel(point)));

    public void Drag(Node from, Node to) => Drag(PointOn(from), PointOn(to));

    public void Drag(Vector2 from, Vector2 to)
    {
        const int moves = 6;
        Press(from);
        for (var i = 1; i <= moves; i++)
            Hover(Vector2.Lerp(from, to, (float)i / moves));
        Release(to);
    }

    public void Wheel(Node over, float notches)
    {
        Hover(over.WorldPosition);
        Send(input => input.Wheel(new Vector2(0, notches)));
    }

    public void Type(string text) => Send(input => input.TextEntered(text));

    /// <summary>Clicks the field with this placeholder or name and replaces its text.</summary>
    public void Fill(string field, string text)
    {
        Click(field);
        Press(Key.A, Modifiers.Command);
        Press(Key.Backspace);
        Type(text);
    }

    public void Press(Key key, Modifiers modifiers = Modifiers.None)
    {
        Stage.Input.KeyPressed(key, modifiers);
        Send(input => input.KeyReleased(key));
    }

    /// <summary>A point at which a press reaches the node, or the control that it is part of.</summary>
    public Vector2 PointOn(Node node) =>
        ReachablePoint(node) ?? throw Failure(
            $"{node} cannot be reached: {(node.IsLive ? $"{Stage.Input.NodeAt(node.WorldPosition)} is there" : "it is hidden")}");

    /// <summary>Draws the stage as it is now.</summary>
    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(Stage.Viewport.Width, Stage.Viewport.Height);
        using var canvas = new SKCanvas(bitmap);
        Stage.Draw(canvas);
        Log.ThrowOnErrors();
        return bitmap;
    }

    /// <summary>
    /// Saves artifacts/screens/NAME.png once the popups in front have grown into place, then fails if <see cref="ScreenAudit"/> finds
    /// fault with the screen.
    /// </summary>
    public void SavePicture(string name)
    {
        Until(() => !Stage.Root.FindAll<Modal>().Any(IsOpening), 1, "the popups have opened");
        ScreenFiles.Save(this, name);
        if (ScreenAudit.Faults(Stage) is { Count: > 0 } faults)
            throw new DriverException($"The screen \"{name}\" has faults:\n{string.Join("\n", faults)}");
    }

    /// <summary>An exception that also tells what is on screen.</summary>
    public DriverException Failure(string what) => new($"{what}. Scene \"{Stage.Scenes.CurrentName}\" shows: {string.Join(" | ", Texts)}");

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Stage.Dispose();
        Log.ThrowOnErrors();
    }

    /// <summary>One frame of everything that runs on the stepped clock.</summary>
    protected virtual void Frame() => Stage.Tick(FrameSeconds);

    // A popup opens in a fraction of a second; a picture of it on its way shows it smaller and fainter than it is read.
    static bool IsOpening(Modal layer) =>
        ScreenAudit.CanBeSeen(layer) && layer.Children.Any(panel => panel.IsTweening && Math.Abs(panel.Scale.X - 1) > 0.02f);

    static bool Reads(Node node, string text) =>
        node.Name == text || (node as Label)?.PlainText == text || (node as TextField)?.Placeholder == text;

    Vector2? ReachablePoint(Node node)
    {
        ReadOnlySpan<float> spread = [0, -0.2f, 0.2f, -0.4f, 0.4f];
        foreach (var y in node.IsLive ? spread : [])
        {
            foreach (var x in spread)
            {
                var point = node.ToWorld(node.Size * new Vector2(x, y));
                if (Stage.Input.NodeAt(point) is { } hit && (hit.IsWithin(node) || node.IsWithin(hit)))
                    return point;
            }
        }
        return null;
    }

    Vector2 Pixel(Vector2 point) => Stage.Viewport.ToPixel(point);

    void Send(Action<InputRouter> send)
    {
        send(Stage.Input);
        Step();
    }
}
