namespace Tavrell.Engine;

/// <summary>
/// Something that can be painted at any size. It is rasterised once per size on screen, and equal sprites share their rasters.
/// </summary>
public abstract record Sprite
{
    /// <summary>In canvas units.</summary>
    public abstract Vector2 NaturalSize { get; }

    /// <summary>How far the paint reaches beyond the box, for shadows and glows.</summary>
    public virtual float Bleed => 0;

    /// <summary>The app's picture at a resource path such as "Icon/Lock". It is read when first needed.</summary>
    public static Sprite Load(string path) => new AssetSprite(path);

    /// <summary>Like <see cref="Load"/>, but null when there is no such picture.</summary>
    public static Sprite? Find(string path) => Stage.Current.Assets?.Contains(path) == true ? Load(path) : null;

    /// <summary>A picture drawn by code at its natural size, origin at the centre and y down. One name is one picture.</summary>
    public static Sprite Painted(string name, Vector2 size, Action<SKCanvas> paint, float bleed = 0) =>
        new PaintedSprite(name, size, paint, bleed);

    /// <summary>A downloaded PNG, JPEG, WebP or GIF; null when the bytes are anything else, damaged or too large.</summary>
    public static Sprite? Decode(ReadOnlySpan<byte> bytes) => BitmapSprite.TryDecode(bytes);

    public static implicit operator Sprite(string path) => Load(path);

    /// <summary>The same picture cut to a circle, covering it without distortion.</summary>
    public Sprite Round() => new RoundSprite(this);

    /// <summary>Paints into a box of a canvas whose y points down.</summary>
    public abstract void Paint(SKCanvas canvas, SKRect box);

    /// <summary>The box of a given size around the origin.</summary>
    public static SKRect BoxOf(Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);
}

sealed record PaintedSprite(string Name, Vector2 Size, Action<SKCanvas> Painter, float Reach) : Sprite
{
    public override Vector2 NaturalSize => Size;
    public override float Bleed => Reach;

    public bool Equals(PaintedSprite? other) => Name == other?.Name;

    public override int GetHashCode() => Name.GetHashCode();

    public override void Paint(SKCanvas canvas, SKRect box)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(box.MidX, box.MidY);
        canvas.Scale(box.Width / Size.X, box.Height / Size.Y);
        Painter(canvas);
    }
}

sealed record RoundSprite(Sprite Inner) : Sprite
{
    public override Vector2 NaturalSize => new(Math.Min(Inner.NaturalSize.X, Inner.NaturalSize.Y));

    public override void Paint(SKCanvas canvas, SKRect box)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var circle = new SKRoundRect(box, box.Width / 2, box.Height / 2);
        canvas.ClipRoundRect(circle, antialias: true);
        Inner.Paint(canvas, box.AspectFill(new SKSize(Inner.NaturalSize.X, Inner.NaturalSize.Y)));
    }
}
