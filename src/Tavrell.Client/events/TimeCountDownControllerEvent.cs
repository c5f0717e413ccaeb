using Tavrell.Domain.Events;

namespace Tavrell.Client.Events;

/// <summary>
/// Counts down to the event's opening or end, with the hours, and runs its completion action at zero even while the lobby is out of
/// sight, as when the player is at the event's table.
/// </summary>
public sealed class TimeCountDownControllerEvent : Node
{
    readonly TimeCountDownController clock;

    /// <param name="clock">Its look, and what it does at zero.</param>
    public TimeCountDownControllerEvent(TimeCountDownController clock)
    {
        (this.clock, clock.Format, clock.TicksWhileHidden) = (clock, Ulti.convertCountDownTimeToTextShowSecond, true);
        Add(clock);
        Size = clock.Size;
    }

    public void initTimeCountDown(int timeSecondCountDown, Action? callBack) => clock.initTimeCountDown(timeSecondCountDown, callBack);

    public int getTimeLeft() => clock.getTimeLeft();

    public bool isRunning() => clock.isRunning();

    public void SetTxtTime(string val) => clock.Text = val;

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
        if (time.isstart)
            clock.StopCountDown("Đang Bắt Đầu");
        else
            initTimeCountDown(time.diftime, null);
    }
}
