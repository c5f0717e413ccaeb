namespace Tavrell.Engine;

/// <summary>A button that stays on or off. Setting <see cref="IsOn"/> in code reports the change as a click does.</summary>
public class Toggle : Button
{
    bool isOn;

    public Toggle(ToggleGroup? group = null)
    {
        Group = group;
        group?.Join(this);
    }

    public event Action<bool>? Changed;

    public ToggleGroup? Group { get; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, report: true);
    }

    public void SetSilently(bool value) => Set(value, report: false);

    protected override void OnClicked()
    {
        if (!isOn || Group is not { AllowsNone: false })
            IsOn = !isOn;
        base.OnClicked();
    }

    /// <summary>Gives the toggle the look of its new state.</summary>
    protected virtual void ShowState() { }

    void Set(bool value, bool report)
    {
        if (isOn == value)
            return;
        if (value)
            Group?.Selected?.Set(false, report);
        isOn = value;
        ShowState();
        if (report)
            Changed?.Invoke(value);
    }
}

/// <summary>Keeps at most one of its toggles on. The old one reports off before the new one reports on.</summary>
public sealed class ToggleGroup
{
    readonly List<Toggle> toggles = [];

    /// <summary>Whether a click on the toggle that is on switches it off.</summary>
    public bool AllowsNone { get; init; }

    public IReadOnlyList<Toggle> Toggles => toggles;
    public Toggle? Selected => toggles.Find(toggle => toggle.IsOn);

    internal void Join(Toggle toggle)
    {
        toggles.Add(toggle);
        toggle.Destroyed += () => toggles.Remove(toggle);
    }
}
