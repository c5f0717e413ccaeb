namespace Tavrell.Client.Estates;

/// <summary>The one place where the estate writes the balances that the web service gives back.</summary>
static class EstateMoney
{
    public static void Apply(long chip, long gem) => (MyInfo.CHIP, MyInfo.GEM) = (chip, gem);
}

/// <summary>The estate screen's busy overlay. Whoever takes it gives it back, also when an answer is empty or broken.</summary>
sealed class EstateBusy : Modal
{
    int holds;

    public EstateBusy() : base(0.35f)
    {
        Shown = false;
        Name = "PanelWorking";
        Add(new Home.LoadingMarker { Shown = true });
    }

    public Hold Take()
    {
        holds++;
        Shown = true;
        return new Hold(this);
    }

    public sealed class Hold(EstateBusy busy)
    {
        bool released;

        public void Release()
        {
            if (released) return;
            released = true;
            busy.Shown = --busy.holds > 0;
        }
    }
}
