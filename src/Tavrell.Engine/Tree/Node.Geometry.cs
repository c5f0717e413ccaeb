namespace Tavrell.Engine;

public partial class Node
{
    /// <summary>The centre, from the parent's centre, y up.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>The centre in canvas units from the centre of the canvas.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The upright box around the node, in canvas units. Its top is the smaller y.</summary>
    public SKRect WorldBounds
    {
        get
        {
            var matrix = SettledWorldMatrix();
            var reach = (Vector2.Abs(new(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new(matrix.M21, matrix.M22)) * Height) / 2;
            return new SKRect(matrix.M31 - reach.X, matrix.M32 - reach.Y, matrix.M31 + reach.X, matrix.M32 + reach.Y);
        }
    }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Position;
            return matrix;
        }
    }

    Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, SettledWorldMatrix());

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(SettledWorldMatrix(), out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Moves to the top of another parent without moving on screen. Scale and rotation stay local.</summary>
    public void Reparent(Node parent)
    {
        var place = WorldPosition;
        parent.Add(this);
        WorldPosition = place;
    }

    /// <summary>Whether a point in the node's own space lies on it.</summary>
    public virtual bool Contains(Vector2 local) => Math.Abs(local.X) <= Width / 2 && Math.Abs(local.Y) <= Height / 2;

    /// <summary>The topmost node that takes the pointer at a point of the parent's space.</summary>
    internal Node? HitTest(Vector2 point, Node? ignored)
    {
        if (!Shown || PointerThrough || this == ignored || !Matrix3x2.Invert(LocalMatrix, out var inverse))
            return null;
        var local = Vector2.Transform(point, inverse);
        if (Clips && !Contains(local))
            return null;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].HitTest(local, ignored) is { } hit)
                return hit;
        }
        return BlocksPointer && Contains(local) ? this : null;
    }

    Matrix3x2 SettledWorldMatrix()
    {
        var top = this;
        while (top.Parent is not null)
            top = top.Parent;
        top.UpdateLayout();
        return WorldMatrix;
    }
}
