namespace Tavrell.Engine;

public partial class Node
{
    const int MaxLayoutPasses = 4;
    static readonly Vector2 Auto = new(float.NaN);

    Vector2 requestedSize = Auto, assignedSize = Auto;
    Vector2? naturalSize;
    bool needsArrange = true, isArranging;

    /// <summary>What the parent's layout gave, else what was set, else the natural size of the content.</summary>
    public Vector2 Size
    {
        get => new(Width, Height);
        set => ChangeLayout(ref requestedSize, value);
    }

    public float Width
    {
        get => float.IsNaN(assignedSize.X) ? PreferredSize.X : assignedSize.X;
        set => Size = requestedSize with { X = value };
    }

    public float Height
    {
        get => float.IsNaN(assignedSize.Y) ? PreferredSize.Y : assignedSize.Y;
        set => Size = requestedSize with { Y = value };
    }

    /// <summary>Pins the node to a side or corner of its parent, and takes it out of a row's or column's flow.</summary>
    public Anchor? PinnedTo { get; set => ChangeLayout(ref field, value); }

    public Stretch Stretch { get; set => ChangeLayout(ref field, value); }

    /// <summary>The node's share of the free room in a row or column of fixed length.</summary>
    public float Grow { get; set => ChangeLayout(ref field, value); }

    internal Vector2 PreferredSize => new(
        float.IsNaN(requestedSize.X) ? (naturalSize ??= Measure()).X : requestedSize.X,
        float.IsNaN(requestedSize.Y) ? (naturalSize ??= Measure()).Y : requestedSize.Y);

    internal bool IsInFlow => Shown && PinnedTo is null && Stretch == Stretch.None;

    /// <summary>The size that was set or given; NaN along an axis that follows the content.</summary>
    protected Vector2 FixedSize => new(
        float.IsNaN(assignedSize.X) ? requestedSize.X : assignedSize.X,
        float.IsNaN(assignedSize.Y) ? requestedSize.Y : assignedSize.Y);

    /// <summary>Places everything inside now, instead of before the next frame.</summary>
    public void UpdateLayout()
    {
        // A list filled by a late answer after its popup closed lays nothing out.
        if (isArranging || IsDestroyed)
            return;
        isArranging = true;
        // Giving a text its width can change its height, which takes another pass.
        for (var pass = 0; needsArrange && pass < MaxLayoutPasses; pass++)
        {
            needsArrange = false;
            Arrange();
            for (var i = 0; i < children.Count; i++)
            {
                children[i].Pin(this);
                children[i].UpdateLayout();
            }
        }
        isArranging = false;
    }

    /// <summary>The size that the content asks for.</summary>
    protected virtual Vector2 Measure() => Background?.NaturalSize ?? Vector2.Zero;

    /// <summary>Places the children.</summary>
    protected virtual void Arrange() { }

    protected void InvalidateLayout()
    {
        Invalidate();
        for (var node = this; node is not null; node = node.Parent)
        {
            node.naturalSize = null;
            node.needsArrange = true;
        }
    }

    /// <summary>Stores a value on which sizes or places depend.</summary>
    protected void ChangeLayout<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            InvalidateLayout();
    }

    /// <summary>Imposes a size from outside; NaN leaves an axis to the node.</summary>
    internal void Assign(Vector2 size) => ChangeLayout(ref assignedSize, size);

    internal void InvalidateTree()
    {
        InvalidateLayout();
        foreach (var child in children)
            child.InvalidateTree();
    }

    void Pin(Node parent)
    {
        if (Stretch != Stretch.None)
        {
            Assign(Stretch switch
            {
                Stretch.Parent => parent.Size,
                Stretch.WindowWidth => Auto with { X = Owner.Viewport.VisibleSize.X },
                _ => Owner.Viewport.VisibleSize,
            });
        }
        if (PinnedTo is { } anchor)
            Position = anchor.Place(parent.Size, Size);
    }
}
