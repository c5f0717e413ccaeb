namespace Tavrell.Client;

/// <summary>A label that counts down whole seconds as "mm:ss" and runs an action at zero. Starting it again replaces the count.</summary>
public sealed class TimeCountDownController(float fontSize = 24, Fill? color = null) : Label("", fontSize, color, Weight.Bold)
{
    Routine? ticking;
    Action? callBack;
    long endsAt;
    bool isInited, isPaused;

    /// <summary>At zero the label hides; switched off, it stays and shows <see cref="textComplete"/>.</summary>
    public bool isCompleteDisable { get; init; } = true;

    public string textComplete { get; init; } = "";

    public void initTimeCountDown(int seconds, Action? callBack = null)
    {
        ticking?.Stop();
        (this.callBack, endsAt, isInited, isPaused) = (callBack, (long)Stage.RealTime + seconds, true, false);
        if (IsLive) OnShown();
        else Shown = true;
    }

    /// <summary>Freezes the time shown. The end does not move.</summary>
    public void PauseCountDown() => isPaused = true;

    public int getTimeLeft() => (int)(endsAt - (long)Stage.RealTime);

    public bool isRunning() => isInited;

    protected override void OnShown()
    {
        if (!isInited || !Tick()) return;
        ticking = this.Every(1, () => Tick());
    }

    protected override void OnHidden() => ticking?.Stop();

    bool Tick()
    {
        if (getTimeLeft() is > 0 and var left)
        {
            if (!isPaused) Text = Ulti.convertCountDownTimeToText(left);
            return true;
        }
        ticking?.Stop();
        isInited = false;
        if (isCompleteDisable) Shown = false;
        else Text = textComplete;
        callBack?.Invoke();
        return false;
    }
}
