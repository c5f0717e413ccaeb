namespace Tavrell.Bench;

/// <summary>The frames of the real scenes against a frame of the reference scene.</summary>
static class SceneBench
{
    /// <summary>A moment is this many frames in a row; the busiest is the one with the highest median.</summary>
    const int Moment = 50;

    public static IEnumerable<Figure> Run(Rig rig)
    {
        // The first tour meets every picture and method for the first time, so the reference scene must not have run before it.
        var first = Travel(rig, reference: null);

        using var stage = rig.NewStage();
        ReferenceScene.Build(stage, rotating: true);
        var second = Travel(rig, rig.FrameOf(stage));
        var reference = Measure.Median(second.Values.SelectMany(frames => frames).Select(frame => frame.Reference));

        yield return new("reference scene", reference, "ms");
        foreach (var (name, frames) in second)
        {
            var busiest = Enumerable.Range(0, Math.Max(1, frames.Count - Moment + 1)).Select(start => frames.Skip(start).Take(Moment))
                .Max(moment => Measure.Median(moment.Select(frame => frame.Own)) / Measure.Median(moment.Select(frame => frame.Reference)));
            yield return new($"{name}: median frame of the busiest second", busiest, "times", 1.5);
            yield return new($"{name}: worst frame of the first visit", first[name].Max(frame => frame.Own) / reference, "times", 30);
        }
    }

    /// <summary>The milliseconds of each frame, by scene. A reference frame follows each, so that a busy machine slows both alike.</summary>
    static Dictionary<string, List<(double Own, double Reference)>> Travel(Rig rig, Action? reference)
    {
        var scenes = new Dictionary<string, List<(double, double)>>();
        using var game = new Playthrough(rig);
        // The very first frame belongs to the launch figures.
        game.Step();
        List<(double, double)> frames = [];
        game.Drawn += own => frames.Add((own, reference is null ? 0 : Measure.Time(reference)));
        foreach (var stop in Tour.Opening.Concat(Tour.Round))
        {
            scenes[stop.Name] = frames = [];
            stop.Enter(game);
            stop.Play(game);
            stop.Leave?.Invoke(game);
        }
        return scenes;
    }
}
