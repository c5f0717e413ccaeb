namespace Tavrell.Client.Estates;

/// <summary>
/// The pot of fortune sticks. "LagHuAnimation" shakes it with the rattle of the sticks until one slides out and drops in front of
/// it; the animation's last moment calls its <see cref="AnimationControllerCustom"/> once. "NoAction" puts it back at rest.
/// </summary>
public sealed class StickPot : Node
{
    public const string NoAction = "NoAction", LagHuAnimation = "LagHuAnimation";
    public const string ShakeSound = "Sounds/Fortune/Shake";

    /// <summary>How long a shake lasts, from the first rattle to the stick at rest.</summary>
    public const float ShakeSeconds = 2.1f;

    const float RattleSeconds = 1.3f;
    static readonly Vector2 Mouth = new(8, 130), Landing = new(175, -170);

    readonly Picture pot = new Picture("Fortune/Pot").Sized(300, 410);
    // One stick rises behind the pot's rim, and the same stick falls in front of the pot.
    readonly Picture rising = Stick(), stick = Stick().Named("FallenStick");
    Routine? shaking;

    public StickPot()
    {
        Size = new(480, 440);
        AddRange(rising, pot, stick);
    }

    /// <summary>Told when a shake has ended.</summary>
    public AnimationControllerCustom? Events { get; set; }

    public string State { get; private set; } = NoAction;

    /// <summary>Whether the last shake's stick lies in front of the pot.</summary>
    public bool IsFallen => stick.Shown && State == NoAction;

    public void Play(string state)
    {
        shaking?.Stop();
        pot.StopTweens();
        stick.StopTweens();
        rising.StopTweens();
        (pot.Position, pot.Rotation, rising.Shown, State) = (Vector2.Zero, 0, false, state);
        if (state == LagHuAnimation) shaking = this.Run(Shake());
    }

    IEnumerable<Wait> Shake()
    {
        stick.Shown = false;
        SoundManager.PlaySound(ShakeSound);
        pot.ShakeRotation(9, RattleSeconds, vibrations: 9, randomness: 20);
        pot.ShakePosition(new Vector2(10, 6), RattleSeconds, vibrations: 9);
        yield return Wait.Seconds(RattleSeconds - 0.25);

        // The stick slides up out of the mouth, then tips over and drops in front of the pot.
        (rising.Position, rising.Shown) = (Mouth - new Vector2(0, 60), true);
        rising.MoveTo(Mouth + new Vector2(0, 75), 0.3f, Ease.OutQuad);
        yield return Wait.Seconds(0.35);
        (rising.Shown, stick.Position, stick.Rotation, stick.Shown) = (false, rising.Position, 0, true);
        stick.MoveTo(Landing, 0.45f, Ease.InQuad);
        stick.RotateTo(-96, 0.45f, Ease.InQuad);
        yield return Wait.Seconds(0.45);
        stick.PunchPosition(new Vector2(0, 10), 0.25f, vibrations: 2);
        yield return Wait.Seconds(ShakeSeconds - RattleSeconds - 0.55);
        State = NoAction;
        Events?.animationevent();
    }

    static Picture Stick() => new Picture("Fortune/Stick").Sized(26, 200).Hidden();
}

/// <summary>Carries the end of the pot's shake to the screen that asked for it.</summary>
public sealed class AnimationControllerCustom(BoiToanController boitoanController)
{
    public void animationevent() => boitoanController.ShowPanelResult();
}
