namespace Tavrell.Client.Horses;

/// <summary>
/// One horse of the race. Its speed is drawn afresh every frame from its finishing place, so that the order that the room sent is
/// the order in which the first two arrive, and the others are held back until the winner is home.
/// </summary>
public sealed class Horse : Picture
{
    public const float StartPhaseSeconds = 15, StartDelaySeconds = 3;
    const float GallopStepSeconds = 0.09f;

    readonly HorseController horseController;
    float gallopClock;
    int gallopStep;

    public Horse(HorseController controller, int id, float startX, float increasePoint) : base(HorseSprites.Stand(id))
    {
        (horseController, Id, startPositionX, InscreasePoint, Size) = (controller, id, startX, increasePoint, new(146, 106));
        X = startX * HorseController.Unit;
        Add(new Label($"{id}", 20, Palette.Ink, Weight.Heavy) { Background = Looks.Capsule(HorseSprites.Silks[id - 1]), Size = new(30, 30) }
            .At(-2, -8));
    }

    public int Id { get; }

    /// <summary>Finishing place, 1 for the winner; 0 when the order does not name this horse.</summary>
    public int rank { get; set; }

    public bool isRun { get; private set; }

    /// <summary>The exclusive upper bound of the start-phase draw.</summary>
    public int ValueRandom { get; set; } = 3;

    public float TargetPoint { get; private set; } = 4;

    public float InscreasePoint { get; }

    public float increaseSpeed { get; set; } = 1;

    public bool timeInscreaseSpeed { get; private set; }

    readonly float startPositionX;

    /// <summary>The horizontal position in world units.</summary>
    public float WorldX => X / HorseController.Unit;

    public void calculatorTargetPointByRank()
    {
        if (rank == 1) TargetPoint = 4;
        else if (rank is >= 2 and <= 6) TargetPoint = Between(1.2f, 2.5f);
    }

    public void Run()
    {
        (ValueRandom, timeInscreaseSpeed, Shown) = (5, false, true);
        X = startPositionX * HorseController.Unit;
        this.StopRoutines();
        this.After(StartDelaySeconds, () => (isRun, Sprite) = (true, HorseSprites.Run(Id, 0)));
        this.After(StartPhaseSeconds, () => timeInscreaseSpeed = true);
    }

    public void Stop()
    {
        this.StopRoutines();
        (isRun, Sprite) = (false, HorseSprites.Stand(Id));
    }

    /// <summary>One frame of the race; a fixed amount of work.</summary>
    public void Step(float seconds)
    {
        if (!isRun) return;
        var x = WorldX;
        var d = Stage.Random.Next(1, ValueRandom);
        var s = !timeInscreaseSpeed && x < InscreasePoint
            ? d == 1 ? Between(-1, 3) : 0.1f
            : rank is 1 or 2 ? Between(2.7f, 4) : Between(1, 2.6f);
        if (x >= TargetPoint)
        {
            if (rank == 1)
            {
                if (horseController.countHorseComplete == 0) horseController.countHorseComplete = 1;
            }
            else if (rank == 2)
            {
                if (x >= 3.8f && horseController.countHorseComplete == 1) horseController.HorseWinCompleteRace();
            }
            else if (x >= 3.8f)
            {
                if (horseController.countHorseComplete < 1) return;
                if (horseController.countHorseComplete == 2) horseController.ShowResultEndRace();
            }
        }
        if (horseController.countHorseComplete >= 2) s = Between(2, 5);
        X += s * seconds * increaseSpeed * HorseController.Unit;
        if (x >= 1 && rank == 1) horseController.showTargetLine();
        // Past the line and off the track's end, a horse has nothing more to show.
        if (X > Stage.CanvasSize.X / 2 - 20) (isRun, Shown) = (false, false);
        Gallop(seconds);
    }

    void Gallop(float seconds)
    {
        gallopClock += seconds;
        if (gallopClock < GallopStepSeconds) return;
        (gallopClock, gallopStep) = (0, 1 - gallopStep);
        Sprite = HorseSprites.Run(Id, gallopStep);
    }

    static float Between(float least, float most) => least + (float)Stage.Random.NextDouble() * (most - least);
}
