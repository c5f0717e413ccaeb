/*
 * Scrolls a list of 50 rows and one of 5,000 in turn, each on a stage of its own, and compares
 * their median frames. If the cost depends only on the rows in view, the ratio stays near 1.
 */
namespace Tavrell.Bench;

/// <summary>Whether the rows out of view cost anything.</summary>
static class ScrollingBench
{
    const float UnitsPerFrame = 37;

    public static IEnumerable<Figure> Run(Rig rig)
    {
        using var shortStage = rig.NewStage();
        var shortList = Scrolling(rig, shortStage, 50);
        using var longStage = rig.NewStage();
        var longList = Scrolling(rig, longStage, 5000);

        var (few, many) = Measure.Pair(shortList, longList);
        yield return new("a frame of 50 rows", few, "ms");
        yield return new("a frame of 5,000 rows", many, "ms");
        yield return new("5,000 against 50", many / few, "times", 1.5);
    }

    static Action Scrolling(Rig rig, Stage stage, int rows)
    {
        var list = Theme.List<int, Node>(
            72, () => new Node().Holding(Theme.Text()), (row, number) => row.Find<Label>()!.Text = $"Bàn số {number}", "");
        stage.Kept.AddRange(new Backdrop(), list.Sized(1200, 800));
        list.Items = [.. Enumerable.Range(1, rows)];
        // Starting halfway leaves rows out of view both above and below.
        list.Offset = list.MaxOffset / 2;
        // The offset moves every frame, so there is always something new to draw, and the
        // remainder takes it back towards the top after the end.
        list.EveryFrame(_ => list.Offset = (list.Offset + UnitsPerFrame) % list.MaxOffset);
        return rig.FrameOf(stage);
    }
}
