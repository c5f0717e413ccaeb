namespace Tavrell.Engine;

public enum FillMode
{
    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Shows a sprite: at its natural size, or as large as fits the node's size without distortion.</summary>
public class Picture : Node
{
    Sprite? drawn;

    public Picture(Sprite? sprite = null) => Sprite = sprite;

    public Sprite? Sprite
    {
        get;
        set
        {
            ChangeLayout(ref field, value);
            drawn = null;
        }
    }

    /// <summary>Cuts whatever sprite it is given to a circle.</summary>
    public bool IsRound { get; init; }

    /// <summary>Off, the sprite is stretched over the whole node.</summary>
    public bool KeepsAspect { get; set => Change(ref field, value); } = true;

    public FillMode FillMode { get; set => Change(ref field, value); }

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    protected override Vector2 Measure() => Sprite?.NaturalSize ?? Vector2.Zero;

    protected internal override Vector2 InkSize =>
        Sprite is { } sprite ? Vector2.Max(base.InkSize, Size + new Vector2(2 * sprite.Bleed)) : base.InkSize;

    protected internal override void Draw(Renderer renderer)
    {
        base.Draw(renderer);
        if (Sprite is null || !(FillAmount > 0))
            return;
        var sprite = drawn ??= IsRound ? Sprite.Round() : Sprite;
        var (size, natural) = (Size, sprite.NaturalSize);
        if (KeepsAspect && natural.X > 0 && natural.Y > 0)
            size = natural * Math.Min(size.X / natural.X, size.Y / natural.Y);
        if (FillAmount == 1)
        {
            renderer.DrawSprite(sprite, size);
            return;
        }
        var canvas = renderer.Canvas;
        canvas.Save();
        ClipToFill(canvas, size);
        renderer.DrawSprite(sprite, size);
        canvas.Restore();
    }

    void ClipToFill(SKCanvas canvas, Vector2 size)
    {
        if (FillMode == FillMode.Horizontal)
        {
            canvas.ClipRect(SKRect.Create(-size.X / 2, -size.Y, size.X * FillAmount, size.Y * 2));
            return;
        }
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 0);
        builder.ArcTo(Sprite.BoxOf(new Vector2(size.Length())), -90, 360 * FillAmount, forceMoveTo: false);
        using var sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
    }
}
