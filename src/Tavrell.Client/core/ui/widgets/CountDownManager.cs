namespace Tavrell.Client;

/// <summary>The plain seconds before a hand starts: a count of 10 reads "9" at once, "0" in its last second, and then hides.</summary>
public sealed class CountDownManager : Label
{
    Routine? counting;

    public CountDownManager() : base("", 72, Palette.GoldText, Weight.Heavy) =>
        (OutlineColor, OutlineWidth, Shown) = (Palette.Night, 6, false);

    /// <summary>Starts counting, seen or not.</summary>
    public void InitNew(float seconds)
    {
        counting?.Stop();
        counting = this.Run(Count(seconds));
    }

    public void Show() => Shown = true;

    public void Stop()
    {
        counting?.Stop();
        Shown = false;
    }

    IEnumerable<Wait> Count(float seconds)
    {
        if (!(seconds > 0)) yield return Wait.NextFrame;
        for (var left = (double)seconds; left > 0; left = Math.Ceiling(left) - 1)
        {
            var whole = Math.Ceiling(left) - 1;
            Text = Packed.Write((long)whole);
            yield return Wait.Seconds(left - whole);
        }
        Shown = false;
    }
}
