/*
 * Shows the stored sound, music and invitation settings as switch rows, in a column to which a
 * subclass or an owning screen adds its own buttons. Show copies the stored values into the
 * switches; after that a flip travels the other way, through the toggle's Changed handler into
 * SettingHelper. A flip is stored at once, so closing the menu neither saves nor undoes it.
 */
namespace Tavrell.Client;

/// <summary>The three stored switches, over whatever buttons a screen adds.</summary>
public class SettingsMenu : Dialog
{
    const float RowWidth = 560;

    readonly Switch btnSound = new(), btnBgMusic = new(), btnInvited = new();
    readonly bool switchesClick;

    public SettingsMenu(bool switchesClick) : base("CÀI ĐẶT")
    {
        this.switchesClick = switchesClick;
        CloseButton.Clicked = CloseOnClick;
        OutsideClicked = Hide;
        Body = Rows = new Column(14,
            SwitchRow("Icon/Sound", "Âm thanh", btnSound, SoundOnClick),
            SwitchRow("Icon/Music", "Nhạc nền", btnBgMusic, BackgroundMusicOnClick),
            SwitchRow("Icon/People", "Nhận lời mời", btnInvited, InvitedOnClick));
    }

    public Column Rows { get; }

    public override void Show()
    {
        // Set silently, since an ordinary change of IsOn runs the Changed handler, which would
        // write the value back and might click.
        btnSound.SetSilently(SettingHelper.SOUND.ENABLE);
        btnBgMusic.SetSilently(SettingHelper.BACKGROUND_MUSIC.ENABLE);
        btnInvited.SetSilently(SettingHelper.INVITED);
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

    static void SoundOnClick(bool on) => SettingHelper.SOUND.ENABLE = on;

    static void BackgroundMusicOnClick(bool on) => SettingHelper.BACKGROUND_MUSIC.ENABLE = on;

    static void InvitedOnClick(bool on) => SettingHelper.INVITED = on;

    void CloseOnClick() => SoundManager.ClickThen(Hide);

    Button SwitchRow(string icon, string caption, Switch toggle, Action<bool> write)
    {
        toggle.Named(Path.GetFileName(icon)).Changed += on =>
        {
            // The click is asked for before the write, while the old sound setting is still
            // stored.
            if (switchesClick) SoundManager.PlayClick();
            write(on);
        };
        // The row only flips the toggle; Changed does the storing.
        return Entry(icon, caption, () => toggle.IsOn = !toggle.IsOn, toggle);
    }
}
