namespace Tavrell.Engine;

/// <summary>A window onto content that is longer than it, moved by the wheel or by dragging. It needs a size.</summary>
public abstract class Scroller : Node
{
    const float WheelStep = 90, ThumbWidth = 6, ShortestThumb = 40;
    static readonly BoxStyle ThumbLook = new(SKColors.White.Faded(0.3f), BoxStyle.Pill);

    readonly Node thumb = new() { Background = ThumbLook };
    readonly bool horizontal;
    float offset;

    protected Scroller(bool horizontal, Node content)
    {
        this.horizontal = horizontal;
        Clips = true;
        AddRange(content, thumb);
        Pointer.Cursor = Cursor.Arrow;
        Pointer.Wheeled = wheel => Offset += (wheel.Delta.X - wheel.Delta.Y) * WheelStep;
        Pointer.Dragged = drag => Offset += Along(ToLocal(drag.Position - drag.Delta) - ToLocal(drag.Position));
        thumb.Pointer.Dragged = drag => Offset += Along(drag.Delta) * ContentLength / ViewLength;
    }

    /// <summary>How far the start of the content has left the view.</summary>
    public float Offset
    {
        get => Math.Min(offset, MaxOffset);
        set => ChangeLayout(ref offset, Math.Clamp(value, 0, MaxOffset));
    }

    public float MaxOffset => Math.Max(0, ContentLength - ViewLength);

    protected abstract float ContentLength { get; }

    protected float ViewLength => horizontal ? Width : Height;

    public void ScrollToEnd()
    {
        UpdateLayout();
        Offset = MaxOffset;
    }

    protected override void Arrange()
    {
        offset = Offset;
        thumb.Shown = MaxOffset > 0.5f;
        if (!thumb.Shown)
            return;
        var length = Math.Max(ShortestThumb, ViewLength * ViewLength / ContentLength);
        var place = (Offset / MaxOffset - 0.5f) * (ViewLength - length);
        thumb.Size = horizontal ? new(length, ThumbWidth) : new(ThumbWidth, length);
        thumb.Position = horizontal ? new(place, (ThumbWidth - Height) / 2) : new((Width - ThumbWidth) / 2, -place);
    }

    // Rightwards or downwards.
    float Along(Vector2 movement) => horizontal ? movement.X : -movement.Y;
}

/// <summary>Scrolls one node, usually a column or a grid. For long lists of equal rows see <see cref="ListView{TItem, TRow}"/>.</summary>
public class ScrollView(Node content, bool horizontal = false) : Scroller(horizontal, content)
{
    readonly bool horizontal = horizontal;

    public Node Content { get; } = content;

    protected override float ContentLength => horizontal ? Content.Width : Content.Height;

    protected override void Arrange()
    {
        base.Arrange();
        var shift = (ContentLength - ViewLength) / 2 - Offset;
        Content.Position = horizontal ? new(shift, 0) : new(0, -shift);
    }
}
