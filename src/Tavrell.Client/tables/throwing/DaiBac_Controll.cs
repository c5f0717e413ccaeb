namespace Tavrell.Client.Tables;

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
