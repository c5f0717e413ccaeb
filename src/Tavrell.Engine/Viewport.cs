namespace Tavrell.Engine;

/// <summary>How the canvas sits in a surface of so many pixels: centred, as large as fits.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    /// <summary>Pixels per canvas unit.</summary>
    public float Scale => Math.Min(Width / Stage.CanvasSize.X, Height / Stage.CanvasSize.Y);

    /// <summary>The whole surface in canvas units; larger than the canvas when the proportions differ.</summary>
    public Vector2 VisibleSize => new Vector2(Width, Height) / Scale;

    public Vector2 ToCanvas(Vector2 pixel) => new Vector2(pixel.X - Width / 2f, Height / 2f - pixel.Y) / Scale;

    public Vector2 ToPixel(Vector2 point) => new(Width / 2f + point.X * Scale, Height / 2f - point.Y * Scale);
}
