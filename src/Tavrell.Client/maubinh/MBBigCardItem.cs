using Tavrell.Client.Cards;

namespace Tavrell.Client.MauBinh;

/// <summary>One slot of the hand being arranged. Its card can be picked up and let go over another.</summary>
public sealed class MBBigCardItem : BaseCardItem
{
    public const float TIME_MOTION = 0.3f;
    const float LiftedScale = 1.08f;

    /// <summary>A drop in the gap between two cards counts for the nearer one.</summary>
    static readonly Vector2 Reach = new(4, 10);
    static readonly SKColor TargetTint = Colours.Rgb(0xB3B3B3);

    Vector2 grip;
    MBBigCardItem? target;

    /// <param name="dragEnded">Gets the card it was let go over, if any.</param>
    public MBBigCardItem(int index, Vector2 home, Action<MBBigCardItem, MBBigCardItem?> dragEnded) : base(index)
    {
        (Name, Home, Position, Size) = ($"Slot{index}", home, home, CardArt.Size * 1.25f);
        Pointer.DragStarted = PickUp;
        Pointer.Dragged = drag => WorldPosition = drag.Position + grip;
        Pointer.Entered = drag => DarkLight = drag.Dragged is MBBigCardItem { IsLive: true };
        Pointer.Exited = _ => DarkLight = false;
        Pointer.Dropped = drag =>
        {
            DarkLight = false;
            (drag.Dragged as MBBigCardItem)?.target = this;
        };
        Pointer.DragEnded = _ =>
        {
            if (IsLive)
                dragEnded(this, target);
        };
    }

    public Vector2 Home { get; }

    bool DarkLight { set => Tint = value ? TargetTint : SKColors.White; }

    public override bool Contains(Vector2 local) => base.Contains(Vector2.Max(Vector2.Abs(local) - Reach, Vector2.Zero));

    public void GlideHome(Vector2 from)
    {
        Rest(from);
        BringToFront();
        this.MoveTo(Home, TIME_MOTION, Ease.OutQuint);
    }

    public void Rest(Vector2 place)
    {
        this.StopTweens();
        (Position, Scale, DarkLight) = (place, Vector2.One, false);
    }

    void PickUp(PointerEvent drag)
    {
        this.StopTweens();
        (grip, target) = (WorldPosition - drag.PressPosition, null);
        this.ScaleTo(LiftedScale, 0.08f);
    }
}
