using Tavrell.Bench;

if (args is [LaunchBench.BareWindowSwitch, var logFile])
    return LaunchBench.ShowBareWindow(logFile);

(string Name, Func<Rig, IEnumerable<Figure>> Run)[] benchmarks =
[
    ("scenes", SceneBench.Run),
    ("growth", GrowthBench.Run),
    ("drawing", DrawingBench.Run),
    ("still", StillBench.Run),
    ("scrolling", ScrollingBench.Run),
    ("launch", LaunchBench.Run),
];

SurfaceKind? surface = args.Contains("--gl") ? SurfaceKind.Gl : args.Contains("--memory") ? SurfaceKind.Memory : null;
var chosen = args.Except(["--gl", "--memory"]).ToList();
if (chosen.Except(benchmarks.Select(benchmark => benchmark.Name)).Any())
{
    Console.Error.WriteLine($"Usage: [--gl | --memory] [{string.Join(" | ", benchmarks.Select(benchmark => benchmark.Name))}]...");
    Console.Error.WriteLine("Frames are drawn off screen, unless --gl or --memory asks for a window with that surface.");
    return 2;
}

using var rig = new Rig(surface);
Console.WriteLine($"{Rig.Width} x {Rig.Height}, {rig.SurfaceName}");
var missed = 0;
foreach (var (name, run) in benchmarks.Where(benchmark => chosen.Count == 0 || chosen.Contains(benchmark.Name)))
{
    Console.WriteLine(name);
    foreach (var figure in run(rig))
    {
        Console.WriteLine(figure);
        missed += figure.IsMissed ? 1 : 0;
    }
}
return missed == 0 ? 0 : 1;
