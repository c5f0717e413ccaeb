namespace Tavrell.Client.Slots;

/// <summary>One sector of a wheel's face: where its middle lies, clockwise from the top at rest, and what it shows.</summary>
public sealed record WheelSector(float Centre, string Caption, Sprite? Icon = null);

/// <summary>
/// A prize wheel: a face of coloured sectors carrying their prizes, which turns; and, standing still, a rim of lights and the
/// pointer at the top. The lights chase while it spins ("ShowWheeling") and flash when it stops ("ShowWheelComplete").
/// </summary>
public sealed class WheelView : Node
{
    const int Bulbs = 24;
    const float ChaseSeconds = 0.07f, FlashSeconds = 0.25f;

    readonly Picture[] bulbs = new Picture[Bulbs];
    Routine? lights;

    /// <param name="firstCentre">Where the middle of the first painted slice lies, clockwise from the top.</param>
    /// <param name="radialCaptions">Captions read outwards along the sector, under its picture at the rim: for long words in narrow sectors.</param>
    public WheelView(string name, float radius, IReadOnlyList<WheelSector> sectors, float firstCentre = 0, bool radialCaptions = false)
    {
        Size = new Vector2(2 * radius + 60);
        Add(new Picture(WheelArt.Rim(radius)).Sized(2 * radius + 60));
        Face = Add(new Node { Background = WheelArt.Face(name, radius, sectors.Count, firstCentre) }.Sized(2 * radius));
        foreach (var sector in sectors)
        {
            if (radialCaptions)
            {
                AddRadial(sector, radius);
                continue;
            }
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(sector.Centre));
            var place = new Vector2(sin, cos) * radius * 0.66f;
            var caption = Theme.Strong(sector.Caption, sectors.Count > 12 ? 20 : 24).With(label => label.OutlineWidth = 2.5f);
            var content = sector.Icon is { } icon
                ? new Column(2, new Picture(icon).Sized(sectors.Count > 12 ? 34 : 46), caption)
                : new Node { Size = new(radius * 0.5f, 40) }.Holding(caption.Wide(radius * 0.5f));
            Face.Add(content.At(place).Rotated(-sector.Centre));
        }
        for (var i = 0; i < Bulbs; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(360f * i / Bulbs));
            bulbs[i] = Add(new Picture(WheelArt.Bulb).Sized(20).At(new Vector2(sin, cos) * (radius + 16)).With(bulb => bulb.Opacity = 0.35f));
        }
        Add(new Picture(WheelArt.Pointer).Sized(64, 80).At(0, radius + 14));
        Add(new Node { Background = Looks.Disc }.Sized(radius * 0.34f).Holding(new Picture(BronzeDrum.Face).Sized(radius * 0.3f)));
    }

    void AddRadial(WheelSector sector, float radius)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(sector.Centre));
        var outward = new Vector2(sin, cos);
        if (sector.Icon is { } icon)
            Face.Add(new Picture(icon).Sized(radius * 0.26f).At(outward * radius * 0.8f).Rotated(-sector.Centre));
        var caption = Theme.Strong(sector.Caption, 22).With(label => label.OutlineWidth = 2.5f).Wide(radius * 0.42f);
        Face.Add(new Node { Size = new(radius * 0.42f, 34) }.Holding(caption).At(outward * radius * 0.46f).Rotated(90 - sector.Centre));
    }

    /// <summary>What turns.</summary>
    public Node Face { get; }

    /// <summary>Lights chase, then the face turns the whole way to the target; at the end the lights flash.</summary>
    public Tween SpinTo(float target, float seconds, Ease ease)
    {
        ShowWheeling();
        return Face.SpinTo(target, seconds, ease);
    }

    public void ShowWheeling()
    {
        lights?.Stop();
        var step = 0;
        lights = this.Every(ChaseSeconds, () =>
        {
            step++;
            for (var i = 0; i < Bulbs; i++) bulbs[i].Opacity = (i + step) % 4 == 0 ? 1 : 0.35f;
        });
    }

    public void ShowWheelComplete()
    {
        lights?.Stop();
        lights = this.Run(Flash());
    }

    IEnumerable<Wait> Flash()
    {
        for (var flash = 0; flash < 6; flash++)
        {
            foreach (var bulb in bulbs) bulb.Opacity = flash % 2 == 0 ? 1 : 0.35f;
            yield return Wait.Seconds(FlashSeconds);
        }
    }
}
