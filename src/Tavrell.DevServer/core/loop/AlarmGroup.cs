namespace Tavrell.DevServer;

/// <summary>Alarms that belong together, such as those of one hand or one round, and end together.</summary>
public sealed class AlarmGroup(Scheduler scheduler)
{
    readonly List<Alarm> alarms = [];

    public Alarm After(double seconds, Action work)
    {
        alarms.RemoveAll(alarm => !alarm.IsPending);
        alarms.Add(scheduler.After(seconds, work));
        return alarms[^1];
    }

    public void CancelAll()
    {
        alarms.ForEach(alarm => alarm.Cancel());
        alarms.Clear();
    }
}
