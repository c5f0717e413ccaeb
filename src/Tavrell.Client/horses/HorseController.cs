/*
 * Runs a race from the order handed to Run: Init turns the order into a rank for each horse, and
 * the frame step then moves them all. The horses report back through countHorseComplete, which
 * goes from 0 to 1 when the winner is home and to 2 when the second follows. At 2, a horse without
 * a top place triggers the burst and, a second later, the winning pair. The leader also reveals
 * the finish line, which stops the scrolling track.
 */
using Tavrell.Domain.Horses;

namespace Tavrell.Client.Horses;

/// <summary>The six horses of the race view, run to the order that the room decided, and what happens when the first two are home.</summary>
public sealed class HorseController : Node
{
    /// <summary>Canvas units in one world unit of the track.</summary>
    public const float Unit = 90;

    const float StartLine = -7.2f, IncreasePoint = -4.6f, LaneGap = 84, FirstLaneY = 206;

    readonly Node panelGameRun;
    readonly ScrollingBackground background;
    readonly PanelReady panelReady;
    readonly FinishParticles particleEndRace;
    Routine? presentation;

    public HorseController(Node raceView, ScrollingBackground background, Node targetLine, PanelReady panelReady)
    {
        (panelGameRun, this.background, this.targetLine, this.panelReady) = (raceView, background, targetLine, panelReady);
        // Lanes go down the screen by id: horse 1 at 206, horse 2 at 122, horse 6 at -214.
        lstHorse = [.. Enumerable.Range(1, HorsePairs.Horses).Select(id =>
            Add(new Horse(this, id, StartLine + (id % 2) * 0.15f, IncreasePoint).At(StartLine * Unit, FirstLaneY - (id - 1) * LaneGap)))];
        // Odd ids start 0.15 units ahead: horse 1 at -634.5, horse 2 at -648.
        foreach (var horse in lstHorse) horse.X = StartLine * Unit + (horse.Id % 2) * 0.15f * Unit;
        particleEndRace = Add(new FinishParticles().At(targetLine.X, 0));
        this.EveryFrame(Step);
    }

    public IReadOnlyList<Horse> lstHorse { get; }

    public Node targetLine { get; }

    public IReadOnlyList<int> horsewin { get; private set; } = [];

    public int countHorseComplete { get; set; }

    public void Run(IReadOnlyList<int> order)
    {
        // Init reads the ranks from horsewin, so it has to be set first.
        horsewin = order;
        Shown = true;
        Init();
    }

    public void Init()
    {
        foreach (var horse in lstHorse)
        {
            // An order of 3, 5 gives horse 3 rank 1, horse 5 rank 2 and the others -1 + 1 = 0. The
            // rank must be set before the target point is drawn from it.
            horse.rank = getRankById(horse.Id) + 1;
            horse.calculatorTargetPointByRank();
            horse.Run();
        }
        countHorseComplete = 0;
        targetLine.Shown = false;
        // A pending result of the previous race must not appear in this one, and the null lets
        // ShowResultEndRace start again.
        presentation?.Stop();
        presentation = null;
    }

    public int getRankById(int id)
    {
        for (var index = 0; index < horsewin.Count; index++)
            if (horsewin[index] == id) return index;
        return -1;
    }

    public void HorseWinCompleteRace()
    {
        countHorseComplete++;
        // With an upper bound of 1 the draw in Horse.Step can only give 1, so a horse still in its
        // start phase no longer gets the fixed slow speed.
        foreach (var horse in lstHorse) horse.ValueRandom = 1;
    }

    public void showTargetLine()
    {
        // The leader calls this every frame once past 1 unit, so only the first call acts.
        if (targetLine.Shown) return;
        targetLine.Shown = true;
        background.Stop();
    }

    /// <summary>The particles, and a second later the winning pair on the status panel. Asking again while it runs changes nothing.</summary>
    public void ShowResultEndRace()
    {
        if (presentation is not null) return;
        particleEndRace.Play();
        presentation = this.After(1, () =>
        {
            // The view may have gone during the second's wait.
            if (panelGameRun.IsLive) panelReady.WaitingStatus(HorsePairs.Winner(horsewin));
        });
    }

    public void StopParticleEndRace() => particleEndRace.Stop();

    public void EndRace()
    {
        foreach (var horse in lstHorse) horse.Stop();
        background.Stop();
    }

    void Step(float seconds)
    {
        // Horses step in id order, so a count raised by horse 2 is seen by horse 3 in the same
        // frame.
        for (var index = 0; index < lstHorse.Count; index++) lstHorse[index].Step(seconds);
    }
}
