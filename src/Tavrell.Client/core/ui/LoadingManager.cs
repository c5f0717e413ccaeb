namespace Tavrell.Client;

/// <summary>
/// Covers the screen while an answer is awaited, and turns into an error after 30 seconds: requests have no other time-out.
/// It also switches the background music.
/// </summary>
public sealed class LoadingManager : Modal
{
    public const float TimeOutSeconds = 30;

    readonly Label txtError = Theme.Paragraph("", 620, 28);
    readonly Picture spinner = new("Core/Spinner");
    readonly Node waiting, panelError;
    Routine? timer;
    Action? actionTimeOut;

    public LoadingManager()
    {
        waiting = Add(new Column(18, spinner, new LoadingText("Đang tải", "...", 26) { Color = Palette.Text, OutlineWidth = 2 }));
        var btnClose = Theme.PrimaryButton(ConstText.Close, CloseOnClick).AsCancel();
        panelError = Add(new Column(28, new Picture("Icon/Offline").Sized(88), txtError, btnClose)
        {
            Background = Looks.Dialog,
            Padding = new(44, 36),
        });
        ENABLE = false;
        setPlayMusic(true);
        // Waiting is no popup: Escape is still the back key.
        Escaped = DontDestroyManager.AskToQuit;
    }

    public static LoadingManager Instance => Stage.Get<LoadingManager>();

    /// <summary>Every write starts afresh: the 30 seconds, the usual error text and no time-out action.</summary>
    public bool ENABLE
    {
        set
        {
            timer?.Stop();
            (txtError.Text, actionTimeOut) = (ConstText.ErrorConnectionLow, null);
            (waiting.Shown, panelError.Shown, Shown) = (true, false, value);
            spinner.StopTweens();
            if (!value) return;
            timer = this.After(TimeOutSeconds, TimeOut);
            spinner.RotateTo(spinner.Rotation - 360, 1.2f, Ease.Linear).Loop();
        }
    }

    /// <summary>Call it after showing the overlay.</summary>
    public void setHandleTimeOut(Action action) => actionTimeOut = action;

    /// <summary>The network works, so a time-out is the server's fault.</summary>
    public void setTextLoginTimeOut() => txtError.Text = ConstText.Server_Was_Maintenence;

    /// <summary>Music that the player has switched off stays off.</summary>
    public void setPlayMusic(bool isPlay)
    {
        if (isPlay && SettingHelper.BACKGROUND_MUSIC.ENABLE) Stage.Get<ISound>().PlayMusic(SoundBook.Music);
        else Stage.Get<ISound>().StopMusic();
    }

    void CloseOnClick() => ENABLE = false;

    void TimeOut()
    {
        spinner.StopTweens();
        (waiting.Shown, panelError.Shown) = (false, true);
        actionTimeOut?.Invoke();
    }
}
