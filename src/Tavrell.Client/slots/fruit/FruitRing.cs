using Tavrell.Domain.Slots;

namespace Tavrell.Client.Slots;

/// <summary>
/// The ring of 24 cells with a light on each and the pointer that turns about its centre. While the pointer turns, the light of
/// the cell under it is on and every other is off; on a boundary none is.
/// </summary>
public sealed class FruitRing : Node
{
    public const float Radius = 282;
    const float TurnSeconds = 5;

    readonly Picture[] lights = new Picture[BarSlots.Cells];
    readonly bool[] lit = new bool[BarSlots.Cells];

    public FruitRing()
    {
        Size = new Vector2(2 * Radius + 100);
        Add(new Picture(RingArt.Plate).Sized(2 * Radius + 96));
        Add(new Picture(BronzeDrum.Face).Sized(300).With(drum => drum.Opacity = 0.5f));
        for (var cell = 0; cell < BarSlots.Cells; cell++)
        {
            var angle = float.DegreesToRadians(BarSlots.DegreesPerCell * cell + BarSlots.DegreesPerCell / 2f);
            var place = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * Radius;
            lights[cell] = Add(new Picture(FruitArt.Light).Sized(FruitArt.CellSize + 24).At(place).Hidden());
            Add(new Picture(FruitArt.Cell).Sized(FruitArt.CellSize).At(place)
                .Holding(new Picture(FruitArt.Fruit(BarSlots.Ring[cell])).Sized(50)));
        }
        Veil = Add(new Picture(RingArt.Veil).Sized(2 * Radius + 96).Named("RingVeil"));
        barRotate = Add(new Picture(FruitArt.Pointer).Sized(60, 440));
        Add(new Node { Background = Looks.Disc }.Sized(150).Holding(txtTaiXiu));
        txtTaiXiu.OutlineWidth = 3;
    }

    /// <summary>The pointer.</summary>
    public Picture barRotate { get; }

    /// <summary>The double-up number, in the middle of the ring.</summary>
    public Label txtTaiXiu { get; } = Theme.Shout("0", 64);

    /// <summary>Dims the ring between runs.</summary>
    public Picture Veil { get; }

    /// <summary>Sends the pointer to rest in the cell; the lights follow it until it stops.</summary>
    public Tween TurnTo(int cell) => barRotate.SpinTo(WheelTargets.Ring(cell), TurnSeconds, Ease.InOutExpo, FollowPointer);

    public void AllOff()
    {
        for (var cell = 0; cell < BarSlots.Cells; cell++)
            SetLight(cell, false, quietly: true);
    }

    /// <summary>Switches one light on, as a bonus shot does.</summary>
    public void LightUp(int cell) => SetLight(cell, true, quietly: false);

    public bool IsLit(int cell) => lit[cell];

    void FollowPointer()
    {
        var under = BarSlots.CellAt(barRotate.FaceAngle);
        for (var cell = 0; cell < BarSlots.Cells; cell++)
            SetLight(cell, cell == under, quietly: false);
    }

    // On, the light swells in with its glow ("GlowWinBar"); off, it simply goes ("NoAction").
    void SetLight(int cell, bool on, bool quietly)
    {
        if (lit[cell] == on) return;
        lit[cell] = on;
        var light = lights[cell];
        light.StopTweens();
        light.Shown = on;
        if (!on || quietly) return;
        light.Opacity = 1;
        light.Scaled(1.15f).ScaleTo(1, 0.12f);
    }
}
