namespace Tavrell.Client;

/// <summary>A pill that is gold while it is on.</summary>
public sealed class Tab : Toggle
{
    static readonly BoxStyle OnLook = Looks.GoldButton with { Shadow = 0 };

    public Tab(string text, ToggleGroup? group = null, float width = 200, float height = 58) : base(group)
    {
        Size = new(width, height);
        Caption = Add(new Label(text, 24, weight: Weight.Bold) { Width = width - 24 });
        ShowState();
    }

    public Label Caption { get; }

    protected override void ShowState() => (Background, Caption.Color) = IsOn ? (OnLook, Palette.Ink) : (Looks.Pill, Palette.Muted);
}

/// <summary>A row of tabs, of which the first starts on.</summary>
public sealed class Tabs : Row
{
    readonly List<Tab> tabs = [];

    public Tabs(float tabWidth, params IEnumerable<string> titles) : base(gap: 10)
    {
        var group = new ToggleGroup();
        foreach (var (index, title) in titles.Index())
        {
            var tab = Add(new Tab(title, group, tabWidth) { IsOn = index == 0 });
            tab.Changed += on => (on ? Changed : null)?.Invoke(index);
            tab.Clicked = () => Picked?.Invoke(index);
            tabs.Add(tab);
        }
    }

    /// <summary>Reports the tab that came on, by a click or from code.</summary>
    public event Action<int>? Changed;

    /// <summary>Reports every click on a tab, also on the one that is on already.</summary>
    public event Action<int>? Picked;

    public int SelectedIndex
    {
        get => tabs.TakeWhile(tab => !tab.IsOn).Count();
        set => this[value].IsOn = true;
    }

    public Tab this[int index] => tabs[index];
}
