namespace Tavrell.Client;

/// <param name="HasMarkup">The cells read colour tags.</param>
public readonly record struct TableColumn(string Heading, float Width, Align Align = Align.Centre, bool IsMoney = false, bool HasMarkup = false);

/// <summary>One line of a table of texts.</summary>
public class ColumnsRow : Row
{
    readonly Label[] cells;

    public ColumnsRow(IEnumerable<TableColumn> columns) : base(gap: 10)
    {
        (Padding, Justify) = (new Padding(24, 0), Align.Start);
        cells = [.. columns.Select(column => Add(column.IsMoney
            ? new Label("", 24, Palette.Money, Weight.Bold) { Width = column.Width, Align = column.Align }
            : new Label("", 24, Palette.Text) { Width = column.Width, Align = column.Align, MayBeCut = true, UsesMarkup = column.HasMarkup }))];
    }

    public IEnumerable<string> Texts => cells.Select(cell => cell.Text);

    /// <summary>As wide as the list under it has to be, with room for the scroll bar.</summary>
    public static ColumnsRow Headings(IReadOnlyList<TableColumn> columns)
    {
        var row = new ColumnsRow(columns.Select(column => column with { IsMoney = false })) { Padding = new(24, 0, 38, 0) };
        foreach (var (cell, column) in row.cells.Zip(columns))
            (cell.Text, cell.Color, cell.FontSize) = (column.Heading, Palette.Muted, 22);
        return row;
    }

    public void Fill(params IEnumerable<string?> texts)
    {
        foreach (var (cell, text) in cells.Zip(texts))
            cell.Text = text;
    }
}
