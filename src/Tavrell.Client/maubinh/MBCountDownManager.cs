namespace Tavrell.Client.MauBinh;

/// <summary>The arranging timer. It reads the full time during its first second, 0 during its last, and then only hides.</summary>
public sealed class MBCountDownManager : Node
{
    const int FirstTick = 9;

    /// <summary>The dial loses less than a pixel in this time, and the window can sleep in between.</summary>
    const int StepsPerSecond = 8;

    readonly Label txtTime1 = new("", 44, Palette.Text, Weight.Heavy);
    readonly Picture imgTime = new("MauBinh/DialRing") { FillMode = FillMode.Radial };

    public MBCountDownManager() => this.Hidden().Holding(new Picture("MauBinh/Dial"), imgTime, txtTime1);

    public void Show(int timeTotal)
    {
        this.StopRoutines();
        Shown = true;
        this.Run(Count(timeTotal + 1));
    }

    public void OnComplete()
    {
        this.StopRoutines();
        Shown = false;
    }

    IEnumerable<Wait> Count(int seconds)
    {
        for (var left = seconds; left > 0; left--)
        {
            (txtTime1.Text, imgTime.Tint) = (Packed.Write(left - 1), left > FirstTick ? Palette.Success : Palette.Error);
            for (var step = 0f; step < StepsPerSecond; step++)
            {
                imgTime.FillAmount = (left - step / StepsPerSecond) / seconds;
                yield return Wait.Seconds(1.0 / StepsPerSecond);
            }
            if (left - 1 <= FirstTick)
                SoundManager.PlaySound(SoundManager.COUNT_DOWN);
        }
        OnComplete();
    }
}
