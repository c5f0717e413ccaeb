namespace Tavrell.Client.Dice;

/// <summary>The cup, which follows the pointer and reports whenever it is clear of the dice.</summary>
public sealed class CupDragController : Picture
{
    Vector2 offset;

    /// <param name="bound">The part of the plate where the dice lie. A cup that only touches it has not left it.</param>
    public CupDragController(Node bound, Action lifted) : base("Dice/Cup")
    {
        Name = "Bát";
        Pointer.Pressed = press => offset = WorldPosition - press.Position;
        Pointer.Dragged = drag =>
        {
            WorldPosition = drag.Position + offset;
            if (!WorldBounds.IntersectsWithInclusive(bound.WorldBounds))
                lifted();
        };
    }
}
