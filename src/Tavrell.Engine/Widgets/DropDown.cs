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
        var view = new ScrollView(new Column(0, rows)).Sized(rows[0].Width, rows[0].Height * Math.Min(rows.Count, MostRowsShown));
        view.Offset = rows[0].Height * (SelectedIndex - MostRowsShown / 2);
        var list = new Column(0, view) { Background = listLook, Padding = ListPadding, BlocksPointer = true };
        var reach = (Height + list.Height) / 2 + ListPadding;
        var fitsBelow = WorldPosition.Y - reach - list.Height / 2 > -Stage.CanvasSize.Y / 2;
        open = Owner.Overlay.Add(new Modal(dim: 0) { OutsideClicked = Close, Escaped = Close });
        open.Add(list.At(WorldPosition + new Vector2(0, fitsBelow ? -reach : reach)));
    }

    void Choose(int index)
    {
        Close();
        SelectedIndex = index;
    }

    void Close() => open?.Destroy();
}
