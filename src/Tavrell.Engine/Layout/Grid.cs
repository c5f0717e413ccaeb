/*
 * Lays children out in equal cells, sized afresh from the in-flow children in both Measure and
 * Arrange, so the two passes agree on cell and gap.
 */
namespace Tavrell.Engine;

/// <summary>Centres its shown children in equal cells, row by row. A cell is as large as the largest child.</summary>
public class Grid : Node
{
    readonly int columns;
    readonly Vector2 gap;

    public Grid(int columns, float gap, params IEnumerable<Node> items) : this(columns, new Vector2(gap), items) { }

    public Grid(int columns, Vector2 gap, params IEnumerable<Node> items)
    {
        this.columns = columns;
        this.gap = gap;
        AddRange(items);
    }

    public Padding Padding { get; set => ChangeLayout(ref field, value); }

    IEnumerable<Node> Items => Children.Where(child => child.IsInFlow);

    Vector2 Cell => Items.Aggregate(Vector2.Zero, (largest, child) => Vector2.Max(largest, child.PreferredSize));

    protected override Vector2 Measure()
    {
        // Rounds up so that a part-filled row counts whole: 5 children in 2 columns give (5 + 1) /
        // 2 = 3 rows.
        var cells = new Vector2(columns, (Items.Count() + columns - 1) / columns);
        return Vector2.Max(Vector2.Zero, cells * (Cell + gap) - gap) + Padding.Total;
    }

    protected override void Arrange()
    {
        var cell = Cell;
        // Centre of the top-left cell, with y running down until the flip below: two columns of 10
        // with gap 2 give (10 - 22) / 2 = -6, then +6.
        var first = (cell - Size + Padding.Total) / 2;
        foreach (var (index, child) in Items.Index())
        {
            var centre = first + new Vector2(index % columns, index / columns) * (cell + gap);
            child.Position = new Vector2(centre.X, -centre.Y) + Padding.Centre;
        }
    }
}
