/*
 * Measures a still reference scene as the figures are enumerated: one frame runs before anything
 * is measured, the draw count covers the ticks of the allocation measurement before it, and the
 * processor figure is given only with a window.
 */
namespace Tavrell.Bench;

/// <summary>What a screen costs while nothing on it moves.</summary>
static class StillBench
{
    const float RestSeconds = 4;

    public static IEnumerable<Figure> Run(Rig rig)
    {
        using var stage = rig.NewStage();
        ReferenceScene.Build(stage, rotating: false);
        var frame = rig.FrameOf(stage);
        frame();

        var drawn = rig.FramesDrawn;
        yield return new("allocated by a tick", Measure.Bytes(frame), "bytes", 0);
        yield return new("frames drawn", rig.FramesDrawn - drawn, "frames", 0);
        if (rig.Window is not { } window) yield break;

        stage.Kept.After(RestSeconds, stage.Quit);
        yield return new("processor use of the window's loop", Measure.ProcessorShare(new FrameLoop(window, stage).Run), "%", 2);
    }
}
