using System.Diagnostics;
using SkiaSharp;
using Tavrell.Engine;

namespace Tavrell.Desktop;

/// <summary>
/// Runs a stage in a window. It sleeps until an event, a posted action or a timed task, draws only on a change and only what
/// changed, and draws no more often than the display refreshes.
/// </summary>
public sealed class FrameLoop(Window window, Stage stage)
{
    const double UnpacedFrameSeconds = 1.0 / 60, FastestFrameSeconds = 1.0 / 240;

    // At most about 20 steps a second for a slow pulse, fewer where it lingers near its ends; a little less than three frames of
    // 60, so that beside other motion it keeps in step.
    const double PulseFrameSeconds = 0.048;

    public event Action? Drawn;

    /// <summary>
    /// At the end of every pass once the first frame is drawn, whether the pass drew or not: what ends without a visible change (a
    /// tween that already showed its last value) draws nothing, and is still over.
    /// </summary>
    public event Action? Passed;

    /// <summary>Returns when the stage asks to quit or the window is closed.</summary>
    public void Run()
    {
        var events = new EventPump(window, stage);
        var feedback = new InputFeedback(window, stage);
        var clock = Stopwatch.StartNew();
        Action<SKCanvas> draw = stage.Draw;
        double lastTick = 0;
        var frameSeconds = Math.Max(FastestFrameSeconds, window.RefreshSeconds ?? UnpacedFrameSeconds);
        var hasDrawn = false;
        stage.PulseFrameSeconds = PulseFrameSeconds;

        stage.Woken += EventPump.Wake;
        while (!stage.QuitRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            var size = window.PixelSize;
            stage.Resize(size.Width, size.Height);
            stage.Tick(now - lastTick);
            lastTick = now;
            feedback.Update();

            var visible = !window.IsMinimised;
            if (visible && (stage.NeedsDraw || events.Exposed))
            {
                // A window that was uncovered may have lost any of its pixels.
                if (events.Exposed) window.DrawFrame(draw);
                else window.DrawChanges(stage);
                events.Exposed = false;
                Drawn?.Invoke();
                hasDrawn = true;
            }
            if (hasDrawn) Passed?.Invoke();

            var idle = visible && stage.NeedsDraw ? 0 : stage.IdleSeconds;
            events.Pump(stage.QuitRequested ? 0 : SecondsUntil(lastTick + idle));

            // A fast mouse or a stream of answers must not make frames come faster than the eye needs.
            while (SecondsUntil(lastTick + frameSeconds) is > 0.001 and var rest)
                events.Pump(rest - 0.001);
        }
        stage.Woken -= EventPump.Wake;

        double SecondsUntil(double time) => time - clock.Elapsed.TotalSeconds;
    }
}
