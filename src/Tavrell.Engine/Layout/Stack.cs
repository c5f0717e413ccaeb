/*
 * Lays out a row or a column with one set of sums, in which X runs along the line and Y across it;
 * Turn converts sizes and positions on the way in and out. Measure adds up preferred sizes, while
 * Arrange first works out the free room and then walks a cursor from child to child. Row and
 * Column only choose the axis.
 */
namespace Tavrell.Engine;

/// <summary>Lines its shown children up along one axis. Without a size of its own it wraps them tightly.</summary>
public abstract class Stack : Node
{
    readonly bool horizontal;

    protected Stack(bool horizontal, float gap, IEnumerable<Node> items)
    {
        this.horizontal = horizontal;
        Gap = gap;
        AddRange(items);
    }

    public float Gap { get; set => ChangeLayout(ref field, value); }
    public Padding Padding { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where each child sits across the line.</summary>
    public Align Align { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where the children sit along the line when there is room to spare; Fill spreads them out.</summary>
    public Align Justify { get; set => ChangeLayout(ref field, value); }

    protected override Vector2 Measure()
    {
        var (length, breadth, count) = (0f, 0f, 0);
        for (var i = 0; i < Children.Count; i++)
        {
            if (!Children[i].IsInFlow)
                continue;
            var size = Turn(Children[i].PreferredSize);
            (length, breadth, count) = (length + size.X, Math.Max(breadth, size.Y), count + 1);
        }
        return Turn(new(length + Gap * Math.Max(0, count - 1), breadth)) + Padding.Total;
    }

    protected override void Arrange()
    {
        var room = Turn(Size - Padding.Total);
        // Starts one Gap ahead because every child takes one off, though n children have only n -
        // 1 gaps. Room 100, gap 10, fixed children of 20 and 30 and one growing child leave 110 -
        // 30 - 40 - 10 = 30.
        var (free, shares, count) = (room.X + Gap, 0f, 0);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is { IsInFlow: true } child)
                (free, shares, count) = (free - Gap - (child.Grow > 0 ? 0 : Turn(child.PreferredSize).X), shares + child.Grow, count + 1);
        }
        // Growing children use up the free room, so Justify has nothing left to place. Without
        // them this can be negative, when the children overflow.
        var spare = shares > 0 ? 0 : free;
        // Three children of 20 in a room of 100 with Gap 5 leave 30 spare, so each gap becomes 5 +
        // 30 / 2 = 20. A single child has no gap to widen and stays at the start.
        var gap = Gap + (Justify == Align.Fill && count > 1 ? spare / (count - 1) : 0);
        var cursor = -room.X / 2 + (Justify == Align.Fill ? 0 : Offset(Justify, spare));
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not { IsInFlow: true } child)
                continue;
            // Only growing children get a length, in proportion to Grow and never below 0; NaN
            // stands for a length that is not imposed.
            var length = child.Grow > 0 ? Math.Max(0, free) * child.Grow / shares : float.NaN;
            child.Assign(Turn(new(length, Align == Align.Fill ? room.Y : float.NaN)));
            // Read after Assign, since the cursor must advance by the size the child really took.
            var size = Turn(child.Size);
            // Positions are centres measured from the middle of the room, hence the half sizes;
            // the next line flips y, so a column runs downwards.
            var centre = Turn(new(cursor + size.X / 2, (size.Y - room.Y) / 2 + Offset(Align, room.Y - size.Y)));
            child.Position = new Vector2(centre.X, -centre.Y) + Padding.Centre;
            cursor += size.X + gap;
        }
    }

    /// <summary>
    /// Fill shares the centre case, so a child that does not end up as broad as the room sits in
    /// its middle.
    /// </summary>
    static float Offset(Align align, float spare) => align switch { Align.Start => 0, Align.End => spare, _ => spare / 2 };

    // Swaps between (x, y) and (along, across).
    Vector2 Turn(Vector2 value) => horizontal ? value : new(value.Y, value.X);
}

public class Row(float gap = 0, params IEnumerable<Node> items) : Stack(horizontal: true, gap, items);

public class Column(float gap = 0, params IEnumerable<Node> items) : Stack(horizontal: false, gap, items);
