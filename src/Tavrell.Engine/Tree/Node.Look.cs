namespace Tavrell.Engine;

public partial class Node
{
    /// <summary>Drawn at the node's size, under its content and children.</summary>
    public Sprite? Background { get; set => ChangeLayout(ref field, value); }

    /// <summary>From 0 to 1; applies to everything inside too.</summary>
    public float Opacity { get; set => Change(ref field, value); } = 1;

    /// <summary>Multiplies the colours of the node and everything inside.</summary>
    public SKColor Tint { get; set => Change(ref field, value); } = SKColors.White;

    /// <summary>Lightens, darkens or greys the node and everything inside.</summary>
    public Shade Shade { get; set => Change(ref field, value); }

    /// <summary>Cuts the children off at the node's edge, for the eye and for the pointer.</summary>
    public bool Clips { get; set => Change(ref field, value); }

    /// <summary>A further scale that only the eye sees, so that a pressed control does not slip from under the pointer.</summary>
    protected internal float Squeeze { get; set => Change(ref field, value); } = 1;

    /// <summary>The box around the centre that <see cref="Draw"/> stays inside: the background with its shadow.</summary>
    protected internal virtual Vector2 InkSize => Background is { } sprite ? Size + new Vector2(2 * sprite.Bleed) : Vector2.Zero;

    /// <summary>Something about the node's own looks changed since the last frame.</summary>
    internal bool LooksChanged { get; set; }

    /// <summary>Where the last frame drew, in pixels: the node itself, and the node with everything in it.</summary>
    internal (SKRect Own, SKRect Whole, long Frame) Drawn { get; set; }

    /// <summary>Draws the node's own content, with the origin at its centre and y down, within <see cref="InkSize"/>.</summary>
    protected internal virtual void Draw(Renderer renderer)
    {
        if (Background is { } sprite)
            renderer.DrawSprite(sprite, Size);
    }

    /// <summary>Asks for a new frame.</summary>
    protected void Invalidate()
    {
        if (!IsLive)
            return;
        Owner.NeedsDraw = true;
        LooksChanged = true;
    }

    /// <summary>Stores a value that only changes the picture. True when it differs from the old one.</summary>
    protected bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        Invalidate();
        return true;
    }
}
