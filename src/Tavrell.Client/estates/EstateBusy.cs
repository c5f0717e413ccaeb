namespace Tavrell.Client.Estates;

/// <summary>
/// The estate screen's busy overlay, shown while any request holds it. An answer that never comes lets go after half a minute.
/// </summary>
sealed class EstateBusy : Modal
{
    const double AnswerSeconds = 30;

    readonly HoldSet<string> holds = new();

    public EstateBusy() : base(0.35f)
    {
        Shown = false;
        Name = "PanelWorking";
        Add(new Home.LoadingMarker { Shown = true });
        holds.Freed += () => Shown = false;
    }

    public IReadOnlyList<Hold<string>> Taken => holds.Taken;

    public Hold<string> Take(string reason)
    {
        Shown = true;
        return holds.TakeFor(reason, this, AnswerSeconds);
    }
}
