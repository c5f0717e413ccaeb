/*
 * Wraps a RankRow in a shaded line that stays hidden until Show fills it. Headings builds its
 * titles from the same columns as the lines, so a width changed in Columns moves both.
 */
namespace Tavrell.Client.Events;

/// <summary>A line of an event's ranking: the player's wins and losses, every other line shaded darker.</summary>
public sealed class ItemTopWinEventView : Row
{
    static readonly TableColumn[] Columns = [new("Người chơi", 420, Align.Start), new("Thắng", 150), new("Thua", 150)];
    static readonly BoxStyle Even = new(SKColors.Black.Faded(0.2f), 14), Odd = new(SKColors.Black.Faded(0.4f), 14);

    readonly RankRow rank = new(Columns);

    public ItemTopWinEventView() : base(gap: 0)
    {
        Shown = false;
        Add(rank);
    }

    public static ColumnsRow Headings() => RankRow.Headings(Columns);

    public RankRow Line => rank;

    public void Show(int index, string name, long wins, long losses)
    {
        // The index counts from zero: index 0 takes the lighter shade and rank 1, index 1 the
        // darker shade and rank 2.
        Background = index % 2 == 0 ? Even : Odd;
        rank.Fill(index + 1, name, $"{wins}", $"{losses}");
        Shown = true;
    }
}
