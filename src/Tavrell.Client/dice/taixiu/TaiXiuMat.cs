/*
 * Lays out the Tai Xiu places and animates three dice through a round. Closing the bets makes the
 * dice shake large in the middle, over the veil; Reveal then tumbles them for two seconds, lifts
 * the veil, and each die's own routine shrinks it into the tray. The dice rest there until betting
 * closes again. Their scale tells the two states apart, which AbandonRound relies on.
 */
using Tavrell.Domain.Dice;
using static Tavrell.Domain.Dice.TaiXiuConst;

namespace Tavrell.Client.Dice;

/// <summary>Xiu and Tai on either side of the clock, the six faces under them, and the sums along the bottom.</summary>
public sealed class TaiXiuMat : DiceMat
{
    const float RollingScale = 0.9f, RestingScale = 0.35f, TrayY = 112;
    const int ShakeSeed = 9001;

    static readonly Vector2[] DiceRollPoints = [new(-250, 0), new(0, 0), new(250, 0)];
    static readonly Vector2[] DiceResultPoints = [new(-88, TrayY), new(0, TrayY), new(88, TrayY)];
    static readonly BoxStyle Felt = new BoxStyle(SKColors.Black.Faded(0.2f), 16).Edged(Palette.Gilt.Faded(0.6f), 2);

    readonly Die[] dice;

    public TaiXiuMat() : base(TaiXiuBoard.Instance, "Dice/TaiXiuMat", timerDiameter: 124)
    {
        AddPlace(Side(XIU, "4 - 10", SideColours.Xiu, SideColours.XiuLit).At(-455, 180));
        AddPlace(Side(TAI, "11 - 17", SideColours.Tai, SideColours.TaiLit).At(455, 180));
        // The kind doubles as the face drawn on the die, so these constants have to run from 1 to
        // 6. The row is centred on 3.5: face 1 lies at -615 and face 6 at 615.
        for (var face = CONTAIN_1; face <= CONTAIN_6; face++)
            AddPlace(Face(face).At((face - 3.5f) * 246, -12));
        // Subtracting the mean of the first and last kind centres the row whatever number the
        // kinds start from.
        for (var kind = TOTAL_4; kind <= TOTAL_17; kind++)
            AddPlace(Sum(kind).At((kind - (TOTAL_4 + TOTAL_17) / 2f) * 105.4f, -190));
        // The clock is moved within this expression, so that the drum printed beneath it takes the
        // same position.
        Print(new Picture(BronzeDrum.Face) { Opacity = 0.3f }.Sized(124).At(Timer.Position = new(0, 226)));
        Print(new Node { Background = Looks.Pill with { Radius = 24 } }.Sized(290, 88).At(0, TrayY));
        // Added after the base class's children, the dice lie above the veil and stay clear while
        // the mat is dimmed.
        dice = [.. Enumerable.Range(0, 3).Select(index => Add(new Die(DiceSprites.Pips, 190, face: 4 + index).Hidden()))];
    }

    public override void OnBettingClosed()
    {
        base.OnBettingClosed();
        foreach (var (index, die) in dice.Index())
            Shake(die.Scaled(RollingScale).At(DiceRollPoints[index]), seconds: 5);
    }

    public override void AbandonRound()
    {
        base.AbandonRound();
        // Only dice still at the rolling scale belong to the abandoned round; those resting in the
        // tray show an earlier result and stay. The exact comparison works because OnBettingClosed
        // sets this same constant.
        foreach (var die in dice.Where(die => die.Scale.X == RollingScale))
            die.Shown = false;
    }

    public override IEnumerable<Wait> Reveal(DiceRoll roll)
    {
        // The routines run on the dice and outlast this one, which ends after two seconds, when
        // the tumbling is due to end and the winning places can light.
        foreach (var (index, die) in dice.Index())
            die.Run(AnimateSlowRollDice(die, roll.Faces[index], index));
        yield return Wait.Seconds(2);
        GrayPanel.Shown = false;
    }

    static IEnumerable<Wait> AnimateSlowRollDice(Die die, int face, int index)
    {
        Shake(die, seconds: 2);
        for (var tenth = 0; tenth < 20; tenth++)
        {
            die.ShowRandomFace();
            yield return Wait.Seconds(0.1);
        }
        // The shake has to stop before the rotation is set, or it could turn the die away from
        // upright again.
        die.StopTweens();
        (die.Face, die.Rotation) = (face, 0);
        yield return Wait.Seconds(1);
        die.ScaleTo(RestingScale, 0.2f);
        die.MoveTo(DiceResultPoints[index], 0.2f, Ease.Linear);
    }

    static void Shake(Die die, float seconds)
    {
        // Ends the longer shake begun when betting closed, so that two shakes do not drive one
        // rotation.
        die.StopTweens();
        die.Shown = true;
        // Each call starts a new generator from the same seed, so the dice draw the same random
        // sequence.
        die.ShakeRotation(180, seconds, vibrations: 20, randomness: 90, new Random(ShakeSeed));
    }

    static BetPlaceView Place(int kind, BoxStyle look, Vector2 size, Vector2 chipSpot, Fill? lit = null) =>
        new(TaiXiuBoard.Instance.OfClientKind(kind), TXUtil.ConvertBetTypeToString(kind), look, size, chipSpot)
        {
            LitLook = lit is { } fill ? BetPlaceView.Lit(fill) : null,
        };

    static BetPlaceView Side(int kind, string range, Fill colour, Fill lit)
    {
        // The writing goes to the outer half and the chips to the inner one: Xiu, centred at -455,
        // has its chips at -295, nearer the clock.
        var outward = kind == XIU ? -1 : 1;
        var place = Place(kind, new BoxStyle(colour, 16).Edged(Palette.Gold, 3), new(560, 216), new(outward * -160, -8), lit);
        return place.Holding(
            new Picture(BronzeDrum.Face) { Opacity = 0.16f }.Sized(196).At(place.ChipSpot.X, 0),
            Theme.Shout(place.Name, 104).At(outward * 105, 24),
            Theme.Strong($"{range}  ·  {OddsText(place.Place)}", 28).At(outward * 105, -66));
    }

    static BetPlaceView Face(int face) => Place(face, Felt, new(240, 152), new(60, 0)).Holding(
        new Die(DiceSprites.Pips, 86, face).At(-52, 18),
        Theme.Text("1 ăn 1 - 2", 20).At(-52, -50));

    static BetPlaceView Sum(int kind)
    {
        // The writing sits high, so that a stack of a dozen chips still leaves it readable.
        var place = Place(kind, Felt, new(99, 188), new(0, -46));
        // The label counts up from the first kind, so TOTAL_4 reads 4 and the kind after it 5.
        return place.Holding(Theme.Title($"{kind - TOTAL_4 + 4}", 48).At(0, 62), Theme.Text(OddsText(place.Place), 20).At(0, 22));
    }
}
