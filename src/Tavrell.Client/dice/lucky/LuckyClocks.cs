/*
 * Runs the small game's two countdowns on the nodes of LuckyBoard. UpdateCountDownTime is the way
 * in: it stops the running count, resets the ring and waitTime, then starts CountBetting or
 * CountWait according to the phase. Both count in steps of a second and tidy up only if they reach
 * their end undisturbed.
 */
using System.Globalization;
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>The betting clock and the waiting clock. A new phase replaces whichever is running.</summary>
public sealed class LuckyClocks(LuckyBoard board) : Node
{
    const float DigitsSize = 96, WordSize = 48;

    /// <summary>Seconds left of the wait; stakes are refused until it is 0.</summary>
    public int waitTime { get; private set; }

    CountdownDial Dial => board.timeCountDown;

    public static string formatTime(int time) => time.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Changes the digits alone; CountBetting sets the larger size again.
    /// </summary>
    public void ShowUnknown() => (Dial.Digits.Text, Dial.Digits.FontSize) = ("Chờ...", WordSize);

    public void UpdateCountDownTime(int timeType, int time)
    {
        // Must come first, or the old count would go on writing to the same labels.
        this.StopRoutines();
        (Dial.Ring.Shown, waitTime) = (false, 0);
        if (timeType == LuckyRules.BettingPhase)
            board.waitTimeObj.Shown = false;
        // A time below 1 starts no count, which leaves waitTime at 0.
        if (time >= 1)
            this.Run(timeType == LuckyRules.BettingPhase ? CountBetting(time) : CountWait(time));
    }

    IEnumerable<Wait> CountBetting(int time)
    {
        (Dial.Shown, Dial.Ring.Shown, Dial.Digits.FontSize) = (true, true, DigitsSize);
        // Zero is shown for a second too, so a time of 15 takes 16 seconds until the ring goes.
        for (var remainTime = time; remainTime >= 0; remainTime--)
        {
            // The banner starts with one second left. A phase that begins at 1 goes without it.
            if (remainTime == 1 && time > 1)
                AnnounceClose();
            Dial.Show(formatTime(remainTime), remainTime, time);
            yield return Wait.Seconds(1);
        }
        Dial.Ring.Shown = false;
    }

    IEnumerable<Wait> CountWait(int time)
    {
        board.waitTimeObj.Shown = true;
        // From 3, waitTime reaches 0 after three seconds, and the dice are hidden a second later.
        for (var left = time; left >= 0; left--)
        {
            (waitTime, board.waitTimeCountDown.Text) = (left, $"{left}");
            yield return Wait.Seconds(1);
        }
        board.diceContainer.Shown = false;
    }

    void AnnounceClose()
    {
        SoundManager.PlaySound(LuckySounds.stopSound);
        var (banner, width) = (board.cankeo, Stage.CanvasSize.X);
        (banner.Shown, banner.X) = (true, -width / 2);
        // On a canvas 1600 wide the banner goes from x -800 to 600 in one second, then to 2874 in
        // three, and is hidden there.
        banner.MoveTo(new Vector2(600, 0), 1).Then(() => banner.MoveTo(new Vector2(width + 1274, 0), 3).Then(() => banner.Shown = false));
    }
}
