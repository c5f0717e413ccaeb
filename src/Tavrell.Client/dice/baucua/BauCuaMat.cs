/*
 * Builds the Bau Cua table and plays the reveal of a roll. The constructor sets out the betting
 * places by their index in BauCuaBoard, then lays two plates on one spot: DiaAni carries the cup,
 * DiaShow the dice. They are shown in turn: both are hidden when a countdown starts, Reveal shakes
 * the covered one, and the open one replaces it once the faces are set.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>Three pictures on each side of the bowl, and under them the three pairs that they make.</summary>
public sealed class BauCuaMat : DiceMat
{
    const float PlaceWidth = 182, Pitch = 191, HalfCentre = 453, BowlSize = 356;

    static readonly SKColor Vermilion = Colours.Rgb(0xB3261E);
    static readonly BoxStyle Paper =
        new BoxStyle(new Fill(Colours.Rgb(0xFFF7DF), Colours.Rgb(0xE9D2A0), isRadial: true), 16).Edged(Palette.Ink, 2.5f);
    static readonly BoxStyle Gilded =
        new BoxStyle(new Fill(Colours.Rgb(0xFFF6B0), Colours.Rgb(0xFFB514), isRadial: true), 18).Edged(Palette.Jade, 7);
    static readonly BoxStyle Lacquer = new BoxStyle(Palette.Panel, 16).Edged(Palette.Gold, 2);

    readonly Die[] dice = [Face().At(0, 50), Face().At(-49, -42), Face().At(49, -42)];
    readonly Node DiaAni, DiaShow;

    public BauCuaMat() : base(BauCuaBoard.Instance, "Dice/BauCuaMat", timerDiameter: 140)
    {
        Print(new Picture(BronzeDrum.Face) { Opacity = 0.4f }.Sized(320));
        // Even indexes go left and odd ones right, three columns a side. Indexes 0, 2 and 4
        // (pictures 1, 3 and 5) land at x -644, -453 and -262; indexes 1, 3 and 5 land at 262, 453
        // and 644.
        for (var index = 0; index < DiceRoll.Sides; index++)
        {
            // The odd pictures pair only with each other, and so do the even ones.
            var x = (index % 2 == 0 ? -HalfCentre : HalfCentre) + (index / 2 - 1) * Pitch;
            AddPlace(Single(index + 1).At(x, 124));
            // The pair shares its column with the picture of the same index, so the order of
            // BauCuaBoard.Pairs decides which side it lies on.
            AddPlace(Pair(index).At(x, -166));
        }
        DiaShow = Add(new Picture("Dice/Plate").Sized(BowlSize).Hidden().Holding(dice));
        DiaAni = Add(new Picture("Dice/Plate").Sized(BowlSize).Hidden().Holding(new Picture("Dice/Cup").Sized(BowlSize * 0.82f)));
    }

    public override void OnCountdownStarted() => DiaAni.Shown = DiaShow.Shown = false;

    public override IEnumerable<Wait> Reveal(DiceRoll roll)
    {
        GrayPanel.Shown = false;
        // The animation runs beside this routine and takes about 2.2 seconds, so the wait of 5
        // leaves the dice in view for some 2.8 seconds before Reveal ends. A longer animation
        // needs a longer wait.
        this.Run(AnimateSlowRollDice(roll));
        yield return Wait.Seconds(5);
    }

    IEnumerable<Wait> AnimateSlowRollDice(DiceRoll roll)
    {
        (DiaAni.Shown, DiaShow.Shown) = (true, false);
        DiaAni.ShakePosition(new Vector2(90, 10), 2, vibrations: 30, randomness: 90);
        yield return Wait.Seconds(2);
        // A short jerk to the left and back ends exactly on DiaShow's position, so the swap of
        // plates doesn't jump after the shaking.
        DiaAni.MoveTo(DiaShow.Position - new Vector2(3 * Stage.UnitsPerWorldUnit, 0), 0.1f, Ease.Linear);
        yield return Wait.Seconds(0.1);
        DiaAni.MoveTo(DiaShow.Position, 0.1f, Ease.Linear);
        yield return Wait.Seconds(0.1);
        // The faces are set while the open plate is still hidden; otherwise the last roll would
        // flash up.
        Die.Show(dice, roll);
        (DiaAni.Shown, DiaShow.Shown) = (false, true);
    }

    static Die Face() => new(DiceSprites.BauCua, 90);

    // On both kinds of place the writing sits high, so that a stack of ten chips still leaves it readable.
    static BetPlaceView Single(int picture)
    {
        var name = TXUtil.ConvertBetTypeToStringBauCua(picture);
        // Pictures count from 1 and places from 0. The singles fill the first six places, and the
        // pairs follow from index 6.
        var place = BauCuaBoard.Instance.Places[picture - 1];
        return new BetPlaceView(place, name, Paper, new(PlaceWidth, 328), new(0, -108)) { LitLook = Gilded }.Holding(
            new Picture(DiceSprites.Figure(picture)).Sized(156).At(0, 80),
            new Label(name, 34, Vermilion, Weight.Heavy).At(0, -26));
    }

    static BetPlaceView Pair(int index)
    {
        var ((first, second), place) = (BauCuaBoard.Pairs[index], BauCuaBoard.Instance.Places[DiceRoll.Sides + index]);
        // A pair's code is its two picture numbers as digits: 1 and 3 give 13.
        var name = TXUtil.ConvertBetTypeToStringBauCua(first * 10 + second);
        return new BetPlaceView(place, name, Lacquer, new(PlaceWidth, 234), new(0, -68)).Holding(
            new Die(DiceSprites.BauCua, 74, first).At(-40, 74),
            new Die(DiceSprites.BauCua, 74, second).At(40, 74),
            Theme.Title(name, 24).At(0, 18),
            Theme.Muted(OddsText(place), 20).At(0, -6));
    }
}
