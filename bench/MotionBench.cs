/*
 * Measures the processor time of the whole process while a screen has one small thing moving, and
 * again while the same screen is still. For each screen, Measure brings a fresh playthrough to it,
 * schedules the start, the stop and four readings on the stage, and then lets FrameLoop run until
 * the last of them quits. Without a window there are no figures.
 */
using System.Diagnostics;
using Tavrell.Client.Cards;

namespace Tavrell.Bench;

/// <summary>What small motion costs in the window's own loop: the processor's share while it moves, and on the same screen still.</summary>
static class MotionBench
{
    /// <summary>
    /// Settle is the wait before each measured stretch, so that starting or stopping the motion
    /// stays out of it; Span is the stretch's length. Both are in seconds.
    /// </summary>
    const double Settle = 1.5, Span = 5;

    /// <summary>A screen, what sets its motion going, and what stops it.</summary>
    sealed record Screen(string Name, string Motion, double Limit, Action<Playthrough> Enter, Action Start, Action Stop);

    public static IEnumerable<Figure> Run(Rig rig)
    {
        if (rig.Window is not { } window) yield break;
        // The limits apply to the normal window size; a larger window reports its moving figures
        // without one.
        var large = window.PixelSize.Width > Rig.Width;
        foreach (var screen in Screens())
        {
            var (moving, still) = Measure(rig, window, screen);
            yield return new($"{screen.Name}, {screen.Motion}", moving, "%", large ? null : screen.Limit);
            yield return new($"{screen.Name}, still", still, "%");
        }
    }

    static IEnumerable<Screen> Screens()
    {
        // Hidden rings are included, so that a ring can be found before it has been started.
        static TurnRing Ring() => Stage.Current.Root.FindAll<TurnRing>(includeHidden: true)[0];
        yield return new("home", "the ticker running", 15, _ => { },
            () => PopupNotifyManager.Instance.Show(-1, "Chúc mừng người chơi nguoichoi đã thắng 50.000.000 chip ở Tài Xỉu!"),
            () => PopupNotifyManager.Instance.Shown = false);
        yield return new("a table", "a turn's ring running", 30, game =>
        {
            // Rings that the game has set going are stopped below, so that the measured one is
            // started by the benchmark alone.
            Tour.Round.First(stop => stop.Name == "Tien len").Enter(game);
            game.Step(6);
            foreach (var ring in Stage.All<TurnRing>()) ring.Stop();
            game.Step();
        }, () => Ring().Start(600), () => Ring().Stop());
    }

    /// <summary>The share of a core while the screen moves, and then while it is still, in one run of the window's loop.</summary>
    static (double Moving, double Still) Measure(Rig rig, Window window, Screen screen)
    {
        using var game = new Playthrough(rig);
        foreach (var stop in Tour.Opening)
        {
            stop.Enter(game);
            stop.Play(game);
        }
        screen.Enter(game);
        foreach (var dialog in game.All<Dialog>()) dialog.Hide();
        game.Step();

        var stage = game.Stage;
        // Four readings, in order: at 1.5 and 6.5 seconds around the motion, then at 8 and 13
        // around the stillness.
        var marks = new List<(TimeSpan Processor, double Seconds, int Frames)>();
        var clock = Stopwatch.StartNew();
        var frames = 0;
        void Mark() => marks.Add((Environment.CpuUsage.TotalTime, clock.Elapsed.TotalSeconds, frames));
        stage.Kept.After(0, screen.Start);
        stage.Kept.After(Settle, Mark);
        // The reading comes before the stop, so the work of stopping falls in the gap between the
        // two stretches.
        stage.Kept.After(Settle + Span, () =>
        {
            Mark();
            screen.Stop();
        });
        stage.Kept.After(2 * Settle + Span, Mark);
        stage.Kept.After(2 * Settle + 2 * Span, () =>
        {
            Mark();
            stage.Quit();
        });
        var loop = new FrameLoop(window, stage);
        loop.Drawn += () => frames++;
        loop.Run();
        // Each share starts at an even mark; the stretch between marks 1 and 2 is left out. Half a
        // second of processor time in 5 seconds gives 10.
        return (Share(0), Share(2));

        double Share(int from) =>
            100 * (marks[from + 1].Processor - marks[from].Processor).TotalSeconds / (marks[from + 1].Seconds - marks[from].Seconds);
    }
}
