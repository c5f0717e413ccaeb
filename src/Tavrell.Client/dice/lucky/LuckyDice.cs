/*
 * Shows a roll in one of two ways, picked by ShowDice. In the open, two dice fly out and back
 * while all three grow, shrink and flicker through random faces until the result lands. Under the
 * cup the result is set at once and the tray shakes, leaving the player to uncover it.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>The dice of the small game on their plate: they tumble to the result, or lie under a cup for the player to drag off.</summary>
public sealed class LuckyDice : Node
{
    const float FlightSeconds = 2, ShakeSeconds = 4;

    static readonly Vector2 PlateCentre = new(0, -20), FirstRest = new(-47, -13), SecondRest = new(38, -28);

    readonly Die[] dice = [Face().At(FirstRest), Face().At(SecondRest), Face().At(21, 43)];
    readonly Node tray = new();

    public LuckyDice(Action cupLifted)
    {
        Scale = new Vector2(1.2f);
        var bound = new Node().Sized(180).At(PlateCentre);
        mask = new CupDragController(bound, cupLifted).Hidden();
        Add(tray).AddRange([new Picture("Dice/Plate").At(PlateCentre), bound, .. dice, mask]);
    }

    /// <summary>The cup.</summary>
    public CupDragController mask { get; }

    public void ShowDice(DiceRoll roll, bool isMask)
    {
        (Shown, mask.Shown) = (true, isMask);
        if (isMask)
            AnimationMask(roll);
        else
            Animation(roll);
    }

    static Die Face() => new(DiceSprites.Pips, 64);

    void Animation(DiceRoll roll)
    {
        // Random faces run for 2 * 2 = 4 seconds, as long as the flight out and back; the true
        // roll comes last, or the next random face would replace it.
        this.TweenValue(0, 1, 2 * FlightSeconds, _ => onUpdateDice()).Then(() => oncompleteDice(roll));
        Array.ForEach(dice, die => die.ShakeRotation(200, ShakeSeconds));
        Fly(new Vector2(-91, -35), new Vector2(48, -59), scale: 2);
        this.After(FlightSeconds, FinishDiceFly);
    }

    void FinishDiceFly() => Fly(FirstRest, SecondRest, scale: 1);

    void onUpdateDice() => Array.ForEach(dice, die => die.ShowRandomFace());

    void oncompleteDice(DiceRoll roll) => Die.Show(dice, roll);

    void Fly(Vector2 first, Vector2 second, float scale)
    {
        dice[0].MoveTo(first, FlightSeconds);
        dice[1].MoveTo(second, FlightSeconds);
        Array.ForEach(dice, die => die.ScaleTo(scale, FlightSeconds));
    }

    // The plate shakes with the cup, or the dice would show.
    void AnimationMask(DiceRoll roll)
    {
        oncompleteDice(roll);
        // The player may have dragged the cup away in an earlier round.
        mask.Position = PlateCentre;
        // The tray lies inside this node's 1.2 scale, so dividing by it keeps the shake at one
        // world unit on screen.
        tray.ShakePosition(Stage.UnitsPerWorldUnit / Scale.X, ShakeSeconds);
    }
}
