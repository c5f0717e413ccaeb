/*
 * Carries a run from the service's answer to the moment the machine is free again.
 * ResponseRunGameBar stores the answer and turns the ring, and EndOfTurn shows the first win when
 * the pointer stops. A lucky cell or bonus shots go through RunLuckyBonusAnimation; either way
 * IsRunDelay frees the machine and AutoRunGame may call Run again. Phase guards the path, so its
 * changes must keep their order.
 */
using Tavrell.Domain.Slots;

namespace Tavrell.Client.Slots;

// The run's answer, the ring, the lucky cells and auto mode.
public sealed partial class XengController
{
    const float ShotSeconds = 1.8f, LuckyWaitSeconds = 2, AutoPauseSeconds = 1.8f, CollectPauseSeconds = 1;
    int resultId;
    /// <summary>
    /// Set before the ring turns and read by EndOfTurn, which relies on it not being null.
    /// </summary>
    BarRun? current;

    void ResponseRunGameBar(string text)
    {
        // The first answer moves Phase on, so a late or repeated one is dropped here.
        if (Phase != FruitPhase.Requested) return;
        switch (BarRun.Read(text))
        {
            case null:
                // Nothing readable came back: the machine is free again and shows the last balance it was told.
                Refused("Không nhận được kết quả quay. Vui lòng thử lại!");
                return;
            case { IsRefused: true } refusal:
                Refused(refusal.Status == BarRun.TooFewPoints ? "Bạn Không Đủ Điểm Để Cược" : NothingStaked);
                return;
            case var answer:
                current = answer;
                SoundManager.StopSound(FruitSounds.Background);
                this.Run(FruitSounds.RunSounds());
                resultId = answer.Cell;
                // The bar points have no refresh of their own: without them the balance stays as last told.
                if (answer.CurrentPoint is { } points) MyInfo.BAR_POINT = points;
                // The balance may already hold this win, but the total shown is left alone until
                // the win is collected.
                curWin = answer.WinPoint;
                Phase = FruitPhase.Turning;
                View.Ring.TurnTo(answer.Cell).Then(EndOfTurn);
                return;
        }
    }

    void Refused(string message)
    {
        Alert.showAlert(message);
        Phase = FruitPhase.Idle;
        EndTurn();
        // Puts back the stake that was taken off the shown total.
        ShowTotal(MyInfo.BAR_POINT);
        Hint(true, true, true, false);
    }

    void EndOfTurn()
    {
        var answer = current!;
        SoundManager.PlaySound(FruitSounds.EndRun);
        ShowWin(Packed.ToInt(answer.FirstPoint) ?? 0);
        // Must follow ShowWin, which writes the same label: win holds the number, or 0 if the text
        // is none, while the label shows the text as sent.
        View.txtMoneyWin.Text = answer.FirstPoint;
        GlowSlot(answer.Slot);
        if (answer.Bonus.Count > 0 || BarSlots.IsLucky(resultId))
        {
            Phase = FruitPhase.Bonus;
            this.Run(RunLuckyBonusAnimation(answer.Bonus));
            return;
        }
        if (curWin != 0)
        {
            Hint(true, false, true, true);
        }
        else
        {
            ShowWin(0);
            EndTurn();
            // Runs before IsRunDelay because it can stop auto mode when the points are used up.
            checkHintByBarPoint();
        }
        this.Run(IsRunDelay());
    }

    IEnumerable<Wait> RunLuckyBonusAnimation(IReadOnlyList<BarShot> shots)
    {
        SoundManager.PlaySound(FruitSounds.WaitLuckyShoot, loop: true);
        yield return Wait.Seconds(LuckyWaitSeconds);
        SoundManager.StopSound(FruitSounds.WaitLuckyShoot);
        if (shots.Count == 0)
        {
            SoundManager.PlaySound(FruitSounds.Swallow);
            ShowWin(0);
        }
        foreach (var shot in shots)
        {
            View.Ring.LightUp(shot.Cell);
            ShowWin(Saturating.Add(win, shot.Point));
            SoundManager.PlaySound(FruitSounds.LuckyShoot);
            GlowSlot(shot.Slot);
            yield return Wait.Seconds(ShotSeconds);
        }
        // The shots only count the win up, say 10, then 15, then 35; the answer's whole win has
        // the last word.
        if (shots.Count > 0) ShowWin(curWin);
        if (win >= 1)
        {
            Hint(true, false, true, true);
        }
        else
        {
            // A swallow, or shots that won nothing, settle the turn like a loss.
            EndTurn();
            Hint(true, true, true, false);
        }
        Phase = FruitPhase.Settling;
        yield return Wait.For(IsRunDelay());
    }

    IEnumerable<Wait> IsRunDelay()
    {
        Phase = FruitPhase.Settling;
        if (autoRun) yield return Wait.Seconds(AutoPauseSeconds);
        // Must be Idle before AutoRunGame, since Run returns at once in any of the running phases.
        Phase = FruitPhase.Idle;
        yield return Wait.For(AutoRunGame());
    }

    /// <summary>
    /// With a win pending, the first Run only collects it and the second, a second later, starts
    /// the next run. wasWin is read beforehand because collecting sets win to 0.
    /// </summary>
    IEnumerable<Wait> AutoRunGame()
    {
        if (!autoRun) yield break;
        if (sCurBet == "") yield return Wait.NextFrame;
        var wasWin = win > 0;
        Run();
        if (!wasWin) yield break;
        yield return Wait.Seconds(CollectPauseSeconds);
        Run();
    }

    void GlowSlot(int slot)
    {
        // Slots count from 1 and the buttons from 0; a result outside the board lights nothing.
        if (slot is < 1 or > BarSlots.Count) return;
        View.Bets[slot - 1].Glow(true);
    }
}
