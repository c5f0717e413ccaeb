namespace Tavrell.Client.BaCay;

/// <summary>The seconds until the cards are turned up. It shows only while it has a number.</summary>
public sealed class RevealCountDown : Row
{
    readonly Label txtTimeGame = Theme.Title("", 36).Wide(48);
    readonly Node dial = new Node { Background = Looks.Disc }.Sized(64);

    public RevealCountDown()
    {
        (Background, Shown) = (Looks.Pill, false);
        AddRange(new Row(0, Theme.Strong("Lật bài sau", 24)) { Padding = new(22, 0) }, dial.Holding(txtTimeGame));
    }

    /// <summary>Counts from one less than <paramref name="seconds"/> down to 1.</summary>
    public void showTimeNextTurn(long seconds)
    {
        Stop();
        this.Run(Count());

        IEnumerable<Wait> Count()
        {
            for (var currCountNextTurn = seconds; currCountNextTurn >= 2; currCountNextTurn--)
            {
                (txtTimeGame.Text, Shown) = (Packed.Write(currCountNextTurn - 1), true);
                dial.Scaled(1.15f).ScaleTo(1, 0.2f);
                yield return Wait.Seconds(1);
            }
            Shown = false;
        }
    }

    public void Stop()
    {
        this.StopRoutines();
        Shown = false;
    }
}
