namespace Tavrell.Bench;

/// <summary>The whole program, built-in server included, against a window that draws nothing.</summary>
static class LaunchBench
{
    public const string BareWindowSwitch = "--bare-window";

    // The first minute at home does work once: the ticker scrolls its greeting for about 50 seconds, and a minute after the
    // sign-in its idle web connections are closed. The rests after the memory is read come after both.
    const int Rounds = 7, RestsAtHome = 7, LaterRests = 3;
    const string FirstFrame = "First frame drawn", AtHome = "Scene HomeSceneV2 opened";
    static readonly TimeSpan Rest = TimeSpan.FromSeconds(10);

    sealed record Round(double Bare, double BareMemory, double Login, double Home);

    public static IEnumerable<Figure> Run(Rig rig)
    {
        if (rig.Window is null) yield break;

        var (folder, log) = NewData();
        Launch Game() => GameIn(folder, log);

        // The first run makes the accounts; it is left at home until the ticker has finished its greeting.
        double memory, resting;
        using (var game = Game())
            (resting, memory) = RestAtHome(game);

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
        yield return Resting(resting);

        double Median(Func<Round, double> value) => Measure.Median(rounds.Select(value));
    }

    /// <summary>The processor use at home with the music playing, alone: the last figure of <see cref="Run"/>, in two minutes.</summary>
    public static IEnumerable<Figure> RunHomeWithMusic(Rig rig)
    {
        if (rig.Window is null) yield break;

        var (folder, log) = NewData();
        double resting;
        using (var game = GameIn(folder, log))
            resting = RestAtHome(game).Resting;
        Directory.Delete(folder, recursive: true);
        yield return Resting(resting);
    }

    /// <summary>A data folder that signs in by itself, and the game's log in it.</summary>
    static (string Folder, string Log) NewData()
    {
        var folder = Directory.CreateTempSubdirectory("tavrell").FullName;
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "LoginType": 2 }""");
        return (folder, Path.Combine(folder, "tavrell.log"));
    }

    static Launch GameIn(string folder, string log) => new("tavrell", log, "--data-dir", folder);

    /// <summary>The least processor use of several rests at home, and the memory after the first of them.</summary>
    static (double Resting, double Memory) RestAtHome(Launch game)
    {
        game.Logged(AtHome);
        var rests = Enumerable.Range(0, RestsAtHome).Select(_ => game.ProcessorShare(Rest)).ToList();
        var memory = game.Megabytes;
        rests.AddRange(Enumerable.Range(0, LaterRests).Select(_ => game.ProcessorShare(Rest)));
        return (rests.Min(), memory);
    }

    static Figure Resting(double share) => new("processor use at home, music playing", share, "%", 2);

    public static int ShowBareWindow(string logFile)
    {
        using var window = new Window("Bare window", (Rig.Width, Rig.Height), null, SurfaceKind.Auto);
        window.DrawFrame(canvas => canvas.Clear(SKColors.Black));
        File.WriteAllText(logFile, FirstFrame);
        Thread.Sleep(Rest);
        return 0;
    }
}
