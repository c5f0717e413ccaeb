using System.Diagnostics;
using Tavrell.Bench;

if (args is [LaunchBench.BareWindowSwitch, var logFile])
    return LaunchBench.ShowBareWindow(logFile);

// The server's load needs no window: it is a program of its own.
if (args is ["server"])
    return await ServerLoad.Run();

var benchmarks = new OrderedDictionary<string, Func<Rig, IEnumerable<Figure>>>
{
    ["drawing"] = DrawingBench.Run,
    ["still"] = StillBench.Run,
    ["scrolling"] = ScrollingBench.Run,
    ["scenes"] = SceneBench.Run,
    ["growth"] = GrowthBench.Run,
    ["launch"] = LaunchBench.Run,
    ["home-music"] = LaunchBench.RunHomeWithMusic,
    ["motion"] = MotionBench.Run,
    ["motion-large"] = MotionBench.Run,
};

// Measured by another as well, so run only when named.
string[] partsOfOthers = ["home-music"];

var switches = args.Intersect(["--memory", "--gl"]).ToList();
var chosen = args.Except(switches).ToList();
if (chosen.Except(benchmarks.Keys).Any())
{
    Console.Error.WriteLine($"Usage: [--memory | --gl] [{string.Join(" | ", benchmarks.Keys)}]...");
    Console.Error.WriteLine("Frames are drawn in the game's window, on the surface that the game picks, or the one asked for.");
    Console.Error.WriteLine("Where there is no display, off screen.");
    return 2;
}

// Each has a process of its own, so that none finds code or pictures warmed by another.
if (chosen is not [var name])
    return (chosen.Count > 0 ? chosen : [.. benchmarks.Keys.Except(partsOfOthers)]).Max(RunAlone);

var surface = switches is [var kind, ..] ? (kind == "--gl" ? SurfaceKind.Gl : SurfaceKind.Memory) : SurfaceKind.Auto;
using var rig = new Rig(surface, large: name.EndsWith("-large", StringComparison.Ordinal));
Console.WriteLine($"{name}: {rig.Size.Width} x {rig.Size.Height}, {rig.SurfaceName}");
var missed = false;
foreach (var figure in benchmarks[name](rig))
{
    Console.WriteLine(figure);
    missed |= figure.IsMissed;
}
return missed ? 1 : 0;

int RunAlone(string benchmark)
{
    using var process = Process.Start(Environment.ProcessPath!, [benchmark, .. switches]);
    process.WaitForExit();
    return process.ExitCode == 0 ? 0 : 1;
}
