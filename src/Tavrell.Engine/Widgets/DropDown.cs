namespace Tavrell.Engine;

/// <summary>A button that opens a list of choices. Setting <see cref="SelectedIndex"/> in code reports the change too.</summary>
public class DropDown : Button
{
    const int MostRowsShown = 6;
    const float ListPadding = 8;

    readonly Label caption;
    readonly Sprite listLook;
    readonly Func<string, bool, Button> createRow;
    Modal? open;

    /// <param name="createRow">Makes the row of a choice from its text and whether it is the chosen one.</param>
    public DropDown(Label caption, Sprite listLook, Func<string, bool, Button> createRow)
    {
        this.caption = Add(caption);
        this.listLook = listLook;
        this.createRow = createRow;
    }

    public event Action<int>? Changed;

    /// <summary>Choices side by side, read across. More than one lays every choice out at once, with nothing to scroll.</summary>
    public int Columns { get; init; } = 1;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            SelectedIndex = SelectedIndex;
        }
    } = [];

    public int SelectedIndex
    {
        get;
        set
        {
            var changed = Change(ref field, Math.Clamp(value, 0, Math.Max(0, Options.Count - 1)));
            caption.Text = Options.ElementAtOrDefault(field);
            if (changed)
                Changed?.Invoke(field);
        }
    }

    protected override void OnHidden() => Close();

    protected override void OnClicked()
    {
        base.OnClicked();
        if (Options.Count == 0)
            return;
        var rows = Options.Select((text, index) => createRow(text, index == SelectedIndex)
            .Wide(Width - 2 * ListPadding).With(row => row.Clicked += () => Choose(index))).ToList();
        var list = new Column(0, Columns > 1 ? Grid(rows) : Scrolling(rows))
        {
            Background = listLook,
            Padding = ListPadding,
            BlocksPointer = true,
        };
        var reach = (Height + list.Height) / 2 + ListPadding;
        var fitsBelow = WorldPosition.Y - reach - list.Height / 2 > -Stage.CanvasSize.Y / 2;
        open = Owner.Overlay.Add(new Modal(dim: 0) { OutsideClicked = Close, Escaped = Close });
        open.Add(list.At(WorldPosition + new Vector2(0, fitsBelow ? -reach : reach)));
    }

    Column Grid(List<Button> rows) => new(0, rows.Chunk(Columns).Select(line => new Row(0, line)));

    ScrollView Scrolling(List<Button> rows)
    {
        var view = new ScrollView(new Column(0, rows)).Sized(rows[0].Width, rows[0].Height * Math.Min(rows.Count, MostRowsShown));
        view.Offset = rows[0].Height * (SelectedIndex - MostRowsShown / 2);
        return view;
    }

    void Choose(int index)
    {
        Close();
        SelectedIndex = index;
    }

    void Close() => open?.Destroy();
}
