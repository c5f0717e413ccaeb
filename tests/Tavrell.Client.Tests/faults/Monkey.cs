/*
 * Sends one random act per call into a journey: a pointer act, key, typed text, minimised window
 * or wait. Act draws the kind of act, and Target picks a control by weighing how often its like
 * was tried. The counts last as long as the object, so one Monkey should serve a whole run. Its
 * choices come from the Random passed in, so a seed repeats them.
 */
namespace Tavrell.Client.Tests.Faults;

/// <summary>Clicks, drags and types at random. It prefers the controls that it has tried least, which takes it deep into popups.</summary>
sealed class Monkey(Journey game, Random random)
{
    static readonly string[] Texts =
    [
        "1234", "nguoichoi", TestServer.Password, "a@b.vn", "-1", "99999999999999999999", " ", "#$;|_:,", "<color=#f00><b>x", "{0}\\\"'%s",
        "Nguyễn Thị Hường", "\U0001F0A1e\u0301\u202E\n\t", new('W', 300),
    ];

    readonly Dictionary<string, int> tries = [];

    InputRouter Input => game.Stage.Input;

    public void Act()
    {
        // While a field has the keyboard, every other act is typing or a key.
        switch (random.Next(Input.Focused is null ? 20 : 40))
        {
            // With no focus the draw stops at 19, so typing cannot come up and 9 to 19, 11 draws
            // in 20, click a control. With focus, 20 to 31 type and 32 to 39 add keys.
            case 0 or >= 32:
                game.Press(random.GetItems(Enum.GetValues<Key>(), 1)[0], (Modifiers)random.Next(4));
                break;
            case 1:
                game.Drag(Target(), random.Next(2) == 0 ? Target() : Anywhere());
                break;
            case 2:
                Input.PointerMoved(game.Stage.Viewport.ToPixel(Target()));
                Input.Wheel(new Vector2(0, random.Next(-5, 6)));
                game.Step();
                break;
            case 3:
                game.Click(Anywhere());
                break;
            case 4 or 5:
                ClickTwiceInOneFrame();
                break;
            case 6:
                game.Press(Target());
                Input.Minimised();
                game.Step(random.Next(4));
                Input.ForegroundChanged(true);
                break;
            case 7 or 8:
                game.Step(random.NextDouble() * 4);
                break;
            case < 20:
                game.Click(Target());
                break;
            default:
                game.Type(Texts[random.Next(Texts.Length)]);
                game.Press(random.Next(2) == 0 ? Key.Enter : Key.Tab);
                break;
        }
    }

    void ClickTwiceInOneFrame()
    {
        var first = Target();
        Input.PointerPressed(game.Stage.Viewport.ToPixel(first));
        Input.PointerReleased(game.Stage.Viewport.ToPixel(first));
        game.Click(random.Next(2) == 0 ? first : Target());
    }

    Vector2 Anywhere() => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * Stage.CanvasSize;

    Vector2 Target()
    {
        // After 4 tries the sort key lies between 0 and 5, against 0 to 1 for an untried kind,
        // which then wins nine times in ten. The hit test passes over nodes covered at their own
        // position.
        var control = game.All<Node>().Where(node => node.BlocksPointer)
            .OrderBy(node => (1 + tries.GetValueOrDefault(Kind(node))) * random.NextDouble())
            .FirstOrDefault(node => Input.NodeAt(node.WorldPosition) == node);
        if (control is null)
            return Anywhere();
        tries[Kind(control)] = tries.GetValueOrDefault(Kind(control)) + 1;
        return control.WorldPosition;
    }

    /// <summary>
    /// Includes the label's text, so a button whose caption changes counts as untried.
    /// </summary>
    static string Kind(Node node) => $"{node.Parent?.GetType().Name} {node.Name} {node.Find<Label>()?.Text}";
}
