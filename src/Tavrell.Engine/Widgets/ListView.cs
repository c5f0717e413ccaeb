namespace Tavrell.Engine;

/// <summary>
/// A vertical list or grid of equal cells. Only the cells in view exist: they are made by one callback and filled, again and
/// again as the list scrolls, by another.
/// </summary>
public class ListView<TItem, TRow> : Scroller where TRow : Node
{
    readonly Node holder;
    readonly Func<TRow> create;
    readonly Action<TRow, TItem, int> fill;
    readonly List<(TRow Row, int Index)> cells = [];
    readonly float rowHeight;

    /// <param name="fill">Gets the cell, its item and the item's index.</param>
    public ListView(float rowHeight, Func<TRow> create, Action<TRow, TItem, int> fill) : this(new Node(), rowHeight, create, fill) { }

    ListView(Node holder, float rowHeight, Func<TRow> create, Action<TRow, TItem, int> fill) : base(horizontal: false, holder)
    {
        this.holder = holder;
        this.rowHeight = rowHeight;
        this.create = create;
        this.fill = fill;
    }

    public int Columns { get; init; } = 1;
    public float Gap { get; init; } = 10;

    /// <summary>
    /// Shown in the middle while the items last given are none. A list that was never given any says nothing: what it would hold
    /// is not known yet.
    /// </summary>
    public Node? EmptyNotice { get; init => field = value is null ? null : Add(value.Hidden()); }

    public IReadOnlyList<TItem> Items
    {
        get;
        set
        {
            field = [.. value];
            given = true;
            Refill();
        }
    } = [];

    bool given;

    /// <summary>Empties the list as one that was never given any items: it says nothing until the next are given.</summary>
    public void Forget()
    {
        Items = [];
        given = false;
        Refill();
    }

    protected override float ContentLength => (Items.Count + Columns - 1) / Columns * Pitch - Gap;

    float Pitch => rowHeight + Gap;

    /// <summary>Fills the cells anew, after something that they show has changed. A list that is gone makes none.</summary>
    public void Refill()
    {
        if (IsDestroyed)
            return;
        for (var i = 0; i < cells.Count; i++)
            cells[i] = (cells[i].Row, -1);
        EmptyNotice?.Shown = given && Items.Count == 0;
        InvalidateLayout();
        UpdateLayout();
    }

    protected override void Arrange()
    {
        base.Arrange();
        const float thumbLane = 14;
        var count = Math.Min(Items.Count, ((int)(Height / Pitch) + 2) * Columns);
        while (cells.Count < count)
            cells.Add((holder.Add(create()), -1));
        var size = new Vector2((Width - (MaxOffset > 0 ? thumbLane : 0) + Gap) / Columns - Gap, rowHeight);
        var first = (int)(Offset / Pitch) * Columns;
        for (var index = first; index < first + cells.Count; index++)
        {
            // An item keeps its cell for as long as it stays in view.
            var (row, filledWith) = cells[index % cells.Count];
            row.Shown = index < Items.Count;
            if (!row.Shown)
                continue;
            row.Assign(size);
            row.Position = new((size.X - Width) / 2 + index % Columns * (size.X + Gap),
                (Height - rowHeight) / 2 + Offset - index / Columns * Pitch);
            if (filledWith == index)
                continue;
            cells[index % cells.Count] = (row, index);
            Owner.Guard(static call => call.fill(call.row, call.item, call.index), (fill, row, item: Items[index], index));
        }
    }
}
