namespace Tavrell.Client;

/// <summary>
/// A label that counts down whole seconds, as "mm:ss" unless told otherwise, and runs an action at zero. Starting it again replaces
/// the count, whose action then never runs. The time left is read from the clock, so time spent away is counted.
/// </summary>
public sealed class TimeCountDownController(float fontSize = 24, Fill? color = null, Weight weight = Weight.Bold)
    : Label("", fontSize, color, weight)
{
    Routine? ticking;
    Action? callBack;
    long endsAt;
    bool isInited, isPaused;

    /// <summary>At zero the label hides; switched off, it stays and shows <see cref="textComplete"/>.</summary>
    public bool isCompleteDisable { get; init; } = true;

    public string textComplete { get; init; } = "";

    /// <summary>How the seconds left read.</summary>
    public Func<int, string> Format { get; set; } = Ulti.convertCountDownTimeToText;

    /// <summary>
    /// Hidden, the label usually rests and catches up when it shows again, so its action waits for it to be seen. One whose action
    /// must come on time keeps ticking instead.
    /// </summary>
    public bool TicksWhileHidden { get; set; }

    public void initTimeCountDown(int seconds, Action? callBack = null)
    {
        ticking?.Stop();
        (this.callBack, endsAt, isInited, isPaused) = (callBack, (long)Stage.RealTime + seconds, true, false);
        Shown = true;
        if (IsLive || TicksWhileHidden) StartTicking();
    }

    /// <summary>Freezes the time shown. The end does not move.</summary>
    public void PauseCountDown() => isPaused = true;

    /// <summary>Stops the count without its action and shows <paramref name="text"/> instead.</summary>
    public void StopCountDown(string text)
    {
        ticking?.Stop();
        (isInited, Shown, Text) = (false, true, text);
    }

    public int getTimeLeft() => (int)(endsAt - (long)Stage.RealTime);

    public bool isRunning() => isInited;

    protected override void OnShown() => StartTicking();

    protected override void OnHidden()
    {
        if (!TicksWhileHidden) ticking?.Stop();
    }

    void StartTicking()
    {
        if (!isInited || ticking is { IsRunning: true } || !Tick()) return;
        ticking = this.Every(1, () => Tick());
    }

    bool Tick()
    {
        if (getTimeLeft() is > 0 and var left)
        {
            if (!isPaused) Text = Format(left);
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
