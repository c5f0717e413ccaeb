namespace Tavrell.Client.Events;

/// <summary>A row of buttons that each add their amount to a stake being built.</summary>
sealed class StakeAdders : Row
{
    public StakeAdders(IEnumerable<int> amounts, Action<int> add, float width = 130) : base(gap: 10)
    {
        foreach (var amount in amounts)
            Add(Theme.QuietButton("+" + Utilities.GetStringMoneyByLongBigSmall(amount), () =>
            {
                SoundManager.PlayClick();
                add(amount);
            }, width, 56));
    }
}

/// <summary>A list of the player's own stakes, over the panel that shows it.</summary>
sealed class StakeHistory<T> : Dialog
{
    readonly ListView<T, ColumnsRow> list;

    public StakeHistory(string title, TableColumn[] columns, Func<T, IEnumerable<string>> texts) : base(title)
    {
        var headings = ColumnsRow.Headings(columns);
        list = new ListView<T, ColumnsRow>(56, () => new ColumnsRow(columns), (row, item, index) =>
        {
            row.Background = Looks.ListRow(index);
            row.Fill(texts(item));
        })
        { EmptyNotice = Theme.Muted("Bạn chưa có lượt cược nào.", 26), Gap = 2, Size = new(headings.Width, 430) };
        Body = new Column(12, headings, Theme.Rule(headings.Width), list);
    }

    public IReadOnlyList<T> Items => list.Items;

    /// <summary>The stakes of an answer; one without its list leaves those shown.</summary>
    public void Fill(FetchedList<T> stakes) => list.Show(stakes);

    /// <summary>Shows no stakes, and does not say that there are none.</summary>
    public void Forget() => list.Forget();
}
