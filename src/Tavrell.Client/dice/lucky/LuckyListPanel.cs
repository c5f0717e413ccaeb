/*
 * Builds a table under fixed headings and refills it from the array that the answer holds under
 * the given key. Subclasses supply only the cell texts, in column order; LuckyPanel sends the
 * request and calls Repaint when the answer arrives while the panel is open.
 */
namespace Tavrell.Client.Dice;

/// <summary>A panel that lists the objects of one array, a row each.</summary>
public abstract class LuckyListPanel : LuckyPanel
{
    readonly string key;

    protected LuckyListPanel(string title, string command, string key, TableColumn[] columns, string emptyText) : base(title, command)
    {
        this.key = key;
        var headings = ColumnsRow.Headings(columns);
        Rows = new(54, () => new ColumnsRow(columns), (row, entry, index) =>
        {
            // Index 0 stays plain and index 1 is shaded, while Cells gets places 1 and 2.
            row.Background = index % 2 == 1 ? Looks.ListRow(0) : null;
            row.Fill(Cells(index + 1, entry));
        })
        { EmptyNotice = Theme.Muted(emptyText, 26), Gap = 2, Size = new(headings.Width, 500) };
        Body = new Column(10, headings, Theme.Rule(headings.Width), Rows);
    }

    protected ListView<DataObject, ColumnsRow> Rows { get; }

    /// <param name="place">Counts from 1.</param>
    protected abstract string?[] Cells(int place, DataObject entry);

    protected override void Repaint(GamePacket answer) => Rows.Show(FetchedList.Of(answer.GetSFSArray(key)?.Objects));
}
