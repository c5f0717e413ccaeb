namespace Tavrell.Engine;

/// <summary>A side or corner of the parent. The inset points inwards; along a centred axis it is a plain offset.</summary>
public readonly record struct Anchor(Vector2 Side, Vector2 Inset = default)
{
    public static readonly Anchor TopLeft = new(new(-1, 1)), Top = new(new(0, 1)), TopRight = new(new(1, 1));
    public static readonly Anchor Left = new(new(-1, 0)), Centre = new(new(0, 0)), Right = new(new(1, 0));
    public static readonly Anchor BottomLeft = new(new(-1, -1)), Bottom = new(new(0, -1)), BottomRight = new(new(1, -1));

    internal Vector2 Place(Vector2 parent, Vector2 child) =>
        Side * ((parent - child) / 2 - Inset) + (Vector2.One - Vector2.Abs(Side)) * Inset;
}

/// <summary>What a node takes its size from.</summary>
public enum Stretch
{
    None,
    Parent,

    /// <summary>The whole window, which is larger than the canvas when their proportions differ.</summary>
    Window,
    WindowWidth,
}

/// <summary>Start is left or top.</summary>
public enum Align { Centre, Start, End, Fill }

public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>The centre of the padded area, from the centre of the node.</summary>
    public Vector2 Centre => new Vector2(Left - Right, Bottom - Top) / 2;

    public static implicit operator Padding(float all) => new(all, all);
}
