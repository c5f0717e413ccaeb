using Tavrell.Domain.Events;

namespace Tavrell.Client.Events;

/// <summary>
/// Counts down to the event's opening or end, once a second, and runs its completion action at zero. The time left is read from the
/// clock at every tick, so time spent away or hidden is counted. A new countdown replaces the running one, whose action then never runs.
/// </summary>
public sealed class TimeCountDownControllerEvent : Node
{
    readonly Label txtTime;
    int timeCountDown;
    int timeInit;
    Action? callBack;

    public TimeCountDownControllerEvent(Label txtTime)
    {
        this.txtTime = txtTime;
        Add(txtTime);
        Size = txtTime.Size;
    }

    /// <summary>At zero the widget hides itself; when false it stays and shows <see cref="textComplete"/>.</summary>
    public bool isCompleteDisable { get; init; } = true;

    public string textComplete { get; init; } = "";

    public bool isInited { get; private set; }

    static int Elapsed => (int)Math.Floor(Stage.RealTime);

    public void initTimeCountDown(int timeSecondCountDown, Action? callBack)
    {
        this.StopRoutines();
        (this.callBack, timeCountDown, timeInit, isInited, Shown) = (callBack, timeSecondCountDown, Elapsed, true, true);
        this.Run(Tick());
    }

    public int getTimeLeft() => timeCountDown + timeInit - Elapsed;

    public bool isRunning() => isInited;

    public void SetTxtTime(string val) => txtTime.Text = val;

    /// <summary>Asks the server how long the event has to its next change, and counts that down with no action at the end.</summary>
    public void FetchTime() => SFS.Instance.SendZoneRequest(new GamePacket(EventCommandKey.GET_EVENT_TIME));

    /// <summary>Takes the answer to <see cref="FetchTime"/>.</summary>
    public void OnSFSResponse(GamePacket packet)
    {
        if (packet.cmd != EventCommandKey.GET_EVENT_TIME)
            return;
        LoadingManager.Instance.ENABLE = false;
        if (EventReading.Time(packet) is not { } time)
            return;
        if (!time.isstart)
        {
            initTimeCountDown(time.diftime, null);
            return;
        }
        this.StopRoutines();
        (isInited, Shown) = (false, true);
        SetTxtTime("Đang Bắt Đầu");
    }

    IEnumerable<Wait> Tick()
    {
        for (var left = getTimeLeft(); left >= 1; left = getTimeLeft())
        {
            SetTxtTime(Ulti.convertCountDownTimeToTextShowSecond(left));
            yield return Wait.Seconds(1);
        }
        isInited = false;
        if (isCompleteDisable)
            Shown = false;
        else
            SetTxtTime(textComplete);
        callBack?.Invoke();
    }
}
