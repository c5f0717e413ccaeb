using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>The client's own count of a round. The server sets it on entry and with each result; in between it runs alone.</summary>
public sealed class BettingClock(DiceMat mat, MessagePanel message, TaiXiuBetChipManager chips, int roundTime) : Node
{
    const int FirstTickingSecond = 9, FirstBotSecond = 12, BotStakes = 5;

    /// <summary>The bounds of the pause between two waves of invented chips, in seconds.</summary>
    const double timeCheckConfigMin = 1, timeCheckConfigMax = 2;

    Routine? countDownRoutine, botWaves;

    /// <summary>A newcomer's wait is over, and a round begins whose predecessor was not shown.</summary>
    public event Action? WaitEnded;

    /// <summary>Seconds of betting left; more than a whole window while a newcomer waits.</summary>
    public int TimeLeft { get; private set; }

    /// <summary>Betting is closed.</summary>
    public bool IsAnimatingEndGame { get; private set; }

    public bool IsWaitingForRound => TimeLeft > roundTime;

    public void SetFromServer(int serverClock)
    {
        countDownRoutine?.Stop();
        TimeLeft = RoundClock.TimeLeft(serverClock);
        countDownRoutine = this.Run(IsWaitingForRound ? WaitForRound() : AnimateCountDownTime());
    }

    /// <summary>The result is here, even if the countdown is a little behind.</summary>
    public void CloseNow()
    {
        if (countDownRoutine is { IsRunning: true })
            Close();
        countDownRoutine?.Stop();
        (IsAnimatingEndGame, TimeLeft) = (true, 0);
    }

    /// <summary>Counts the next window down; betting stays closed until <see cref="OpenBetting"/>.</summary>
    public void Restart() => SetFromServer(roundTime + RoundClock.BettingCloses);

    public void OpenBetting() => IsAnimatingEndGame = false;

    IEnumerable<Wait> WaitForRound()
    {
        (IsAnimatingEndGame, mat.Timer.Shown) = (true, false);
        for (; IsWaitingForRound; TimeLeft--)
        {
            message.AnimateShowMessage($"Vui lòng chờ {TimeLeft - roundTime} giây");
            yield return Wait.Seconds(1);
        }
        WaitEnded?.Invoke();
        OpenBetting();
        yield return Wait.For(AnimateCountDownTime());
    }

    IEnumerable<Wait> AnimateCountDownTime()
    {
        mat.OnCountdownStarted();
        while (TimeLeft > 0)
        {
            TimeLeft--;
            if (botWaves is not { IsRunning: true })
                botWaves = this.Run(BotWaves());
            yield return Wait.Seconds(1);
            if (mat.Timer.Shown && TimeLeft is >= 1 and <= FirstTickingSecond)
                SoundManager.PlaySound(SoundManager.COUNT_DOWN);
            mat.Timer.Show($"{TimeLeft}", TimeLeft, roundTime);
            mat.Timer.Shown = true;
        }
        Close();
    }

    void Close()
    {
        IsAnimatingEndGame = true;
        mat.OnBettingClosed();
    }

    // Invented chips keep the mat lively. They stand for nobody and nothing is sent.
    IEnumerable<Wait> BotWaves()
    {
        var random = Stage.Random;
        while (TimeLeft is >= 1 and <= FirstBotSecond)
        {
            for (var bots = random.Next(6); bots > 0; bots--)
                this.Run(botWaiting(random));
            yield return Wait.Seconds(timeCheckConfigMin + random.NextDouble() * (timeCheckConfigMax - timeCheckConfigMin));
        }
    }

    IEnumerable<Wait> botWaiting(Random random)
    {
        yield return Wait.Seconds(random.Next(2));
        var place = mat.GetButtonByBetType(mat.Board.PickForBot(random));
        chips.AnimatePlayerBetMoney(place, TXUtil.Stakes[random.Next(BotStakes)], isBot: true);
    }
}
