namespace Tavrell.Client.Tables;

/// <summary>The cannon or the protector who answers a throw. It appears, lunges or fires, and removes itself.</summary>
public sealed class CanonControll : Node
{
    const float StaySeconds = 2;

    /// <param name="way">From the figure to the player whom it answers.</param>
    public CanonControll(Protector protector, Vector2 way)
    {
        Name = protector.Figure;
        var body = new Picture($"Throw/Figure/{protector.Figure}");
        if (protector == Protector.Canon)
        {
            Add(new DaiBac_Controll()).xoaydenvitriitem(way);
            Add(body.At(0, -6));
        }
        else
        {
            Add(body).PunchPosition(Vector2.Normalize(way == Vector2.Zero ? Vector2.UnitX : way) * 44, 0.6f, vibrations: 2);
            this.After(0.25, () => BatLogo(protector.Title));
        }
        this.Scaled(0.4f).ScaleTo(1, 0.2f, Ease.OutBack);
        this.FadeTo(0, 0.3f).Delay(StaySeconds).Then(Destroy);
    }

    void BatLogo(string title) => Add(new Badge(title, Palette.Gold, Palette.Ink, fontSize: 22, sidePadding: 18))
        .At(0, -86).Scaled(0.3f).ScaleTo(1, 0.25f, Ease.OutBack);
}

/// <summary>The cannon's barrel.</summary>
public sealed class DaiBac_Controll() : Picture("Throw/Figure/Barrel")
{
    /// <summary>Turns along a direction and fires. Facing left the barrel is mirrored, and aims 30 degrees off for a lob.</summary>
    public void xoaydenvitriitem(Vector2 way)
    {
        var angle = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
        (Rotation, Scale) = way.X >= 0 ? (angle, Vector2.One) : (angle + 150, new Vector2(-1, 1));
        Add(new Flash("Throw/Landing/Blast", scale: 0.6f).At(112, 0));
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        this.PunchPosition(new Vector2(cos, sin) * -34, 0.5f, vibrations: 1);
    }
}
