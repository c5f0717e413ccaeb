namespace Tavrell.Client;

/// <summary>The three stored switches, over whatever buttons a screen adds.</summary>
public class SettingsMenu : Dialog
{
    protected internal const float RowWidth = 560;

    readonly List<(Switch Switch, Func<bool> Read)> switches = [];
    readonly bool switchesClick;

    public SettingsMenu(bool switchesClick) : base("CÀI ĐẶT")
    {
        this.switchesClick = switchesClick;
        CloseButton.Clicked = () => MessageBox.Click(Hide);
        OutsideClicked = Hide;
        Body = Rows = new Column(14,
            SwitchRow("Icon/Sound", "Âm thanh", () => SettingHelper.SOUND.ENABLE, on => SettingHelper.SOUND.ENABLE = on),
            SwitchRow("Icon/Music", "Nhạc nền",
                () => SettingHelper.BACKGROUND_MUSIC.ENABLE, on => SettingHelper.BACKGROUND_MUSIC.ENABLE = on),
            SwitchRow("Icon/People", "Nhận lời mời", () => SettingHelper.INVITED, on => SettingHelper.INVITED = on));
    }

    public Column Rows { get; }

    public override void Show()
    {
        foreach (var (toggle, read) in switches)
            toggle.SetSilently(read());
        BringToFront();
        base.Show();
    }

    /// <summary>A row that acts as a whole when it is clicked.</summary>
    public static Button Entry(string icon, string caption, Action clicked, Node? end = null) => new Button(clicked).Holding(
        new Row(20, new Picture(icon).Sized(38), Theme.Text(caption).With(label => label.Align = Align.Start).Growing(),
            end ?? new Picture("Icon/Next").Sized(26))
        {
            Background = Looks.ListRow(0),
            Size = new(RowWidth, 76),
            Padding = new(24, 0),
        });

    Button SwitchRow(string icon, string caption, Func<bool> read, Action<bool> write)
    {
        var toggle = new Switch { Name = Path.GetFileName(icon) };
        switches.Add((toggle, read));
        toggle.Changed += on =>
        {
            if (switchesClick) SoundManager.PlayClick();
            write(on);
        };
        return Entry(icon, caption, () => toggle.IsOn = !toggle.IsOn, toggle);
    }
}
