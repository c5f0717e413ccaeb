namespace Tavrell.Bench;

/// <summary>The whole program, built-in server included, against a window that draws nothing.</summary>
static class LaunchBench
{
    public const string BareWindowSwitch = "--bare-window";

    const int Rounds = 7, RestsAtHome = 7;
    const string FirstFrame = "First frame drawn", AtHome = "Scene HomeSceneV2 opened";
    static readonly TimeSpan Rest = TimeSpan.FromSeconds(10);

    sealed record Round(double Bare, double BareMemory, double Login, double Home);

    public static IEnumerable<Figure> Run(Rig rig)
    {
        if (rig.Window is null) yield break;

        var folder = Directory.CreateTempSubdirectory("tavrell").FullName;
        var log = Path.Combine(folder, "tavrell.log");
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "LoginType": 2 }""");
        Launch Game() => new("tavrell", log, "--data-dir", folder);

        // The first run makes the accounts; it is left at home until the ticker has finished its greeting.
        double memory, resting;
        using (var game = Game())
        {
            game.Logged(AtHome);
            resting = Enumerable.Range(0, RestsAtHome).Min(_ => game.ProcessorShare(Rest));
            memory = game.Megabytes;
        }

        var rounds = new List<Round>();
        while (rounds.Count < Rounds)
        {
            double bareTime, bareMemory;
            using (var window = new Launch("Tavrell.Bench", log, BareWindowSwitch, log))
                (bareTime, bareMemory) = (window.Logged(FirstFrame), window.Megabytes);
            using var game = Game();
            rounds.Add(new(bareTime, bareMemory, game.Logged(FirstFrame), game.Logged(AtHome)));
        }
        Directory.Delete(folder, recursive: true);

        yield return new("a bare window's first frame", Median(round => round.Bare), "ms");
        yield return new("the login screen's first frame", Median(round => round.Login), "ms");
        yield return new("  against the bare window", Median(round => round.Login / round.Bare), "times", 2.5);
        yield return new("home, by automatic login", Median(round => round.Home), "ms");
        yield return new("  against the bare window", Median(round => round.Home / round.Bare), "times", 5);
        yield return new("memory at home", memory, "MB");
        yield return new("  against the bare window", memory / Median(round => round.BareMemory), "times", 2.5);
        yield return new("processor use at home, music playing", resting, "%", 2);

        double Median(Func<Round, double> value) => Measure.Median(rounds.Select(value));
    }

    public static int ShowBareWindow(string logFile)
    {
        using var window = new Window("Bare window", (Rig.Width, Rig.Height), null, SurfaceKind.Auto);
        window.DrawFrame(canvas => canvas.Clear(SKColors.Black));
        File.WriteAllText(logFile, FirstFrame);
        Thread.Sleep(Rest);
        return 0;
    }
}
