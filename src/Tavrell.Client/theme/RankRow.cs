namespace Tavrell.Client;

/// <summary>
/// One line of a ranking: the place, shown as a medal for the first few, then the player's texts in columns. Every ranking uses it,
/// each with its own columns, medals and shading.
/// </summary>
public sealed class RankRow : Row
{
    public const float PlaceWidth = 90;

    readonly Picture medal = new Picture().Sized(54);
    readonly Label place = Theme.Strong("", 26);
    readonly ColumnsRow cells;

    /// <param name="columns">The columns after the place.</param>
    public RankRow(IReadOnlyList<TableColumn> columns, int medals = 3) : base(gap: 0)
    {
        (Medals, Justify) = (medals, Align.Start);
        Add(new Node().Sized(PlaceWidth, 54).Holding(medal, place));
        cells = Add(new ColumnsRow(columns) { Padding = new(10, 0) });
    }

    /// <summary>How many of the first places show a medal instead of their number: five at most.</summary>
    public int Medals { get; set => field = Math.Clamp(value, 0, 5); }

    public IEnumerable<string> Texts => cells.Texts.Prepend(Place);

    public bool ShowsMedal => medal.Shown;

    /// <summary>The place as it is read: its number, also where a medal shows it.</summary>
    public string Place { get; private set; } = "";

    /// <summary>The headings of a ranking's columns, the place first.</summary>
    public static ColumnsRow Headings(IReadOnlyList<TableColumn> columns) =>
        ColumnsRow.Headings([new("Hạng", PlaceWidth - 34), .. columns]);

    /// <param name="rank">Counts from 1.</param>
    public void Fill(int rank, params IEnumerable<string?> texts)
    {
        Place = $"{rank}";
        var hasMedal = rank >= 1 && rank <= Medals;
        (medal.Shown, place.Shown) = (hasMedal, !hasMedal);
        medal.Sprite = hasMedal ? DataHelper.GetIconAchive(rank) : null;
        place.Text = Place;
        cells.Fill(texts);
    }

    /// <summary>An empty line: no place and no texts.</summary>
    public void Clear()
    {
        (Place, medal.Shown, place.Shown) = ("", false, false);
        cells.Fill([.. cells.Texts.Select(_ => "")]);
    }
}
