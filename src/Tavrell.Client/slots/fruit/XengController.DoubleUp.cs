using Tavrell.Domain.Slots;

namespace Tavrell.Client.Slots;

/// <summary>The values that the double-up buttons send: a guess of 1 to 5, or of 7 to 11.</summary>
public static class FruitDoubleUpSides
{
    public const int Small = 1, Big = 2;
}

// The double-up: the pending win is the stake, and the server's number decides.
public sealed partial class XengController
{
    const int Rolls = 20;
    const float RollSeconds = 0.1f;

    /// <summary>The stake becomes twice the last win; the total shows the rest of the balance.</summary>
    public void LeftWinPointTxiu()
    {
        var doubled = Saturating.Multiply(2, curWin);
        if (isRun || autoRun || win < 1 || win > doubled) return;
        ShowWin(doubled);
        ShowTotal(Saturating.Subtract(MyInfo.BAR_POINT, doubled));
    }

    /// <summary>One point of the stake goes back to the total; a stake taken back to nothing settles the turn.</summary>
    public void RightWinPointTxiu()
    {
        if (isRun || autoRun || win < 1) return;
        ShowWin(win - 1);
        ShowTotal(total + 1);
        if (win > 0) return;
        EndTurn();
        Hint(true, true, true, false);
    }

    public void TaiXiu(int side)
    {
        if (win < 1 || autoRun || isTaixiu || isLuckRun || isRun) return;
        Phase = FruitPhase.DoublingUp;
        GlowsOff();
        API.Instance.RequestBarTaiXiu(side, win, ResponseTaiXiu);
    }

    void ResponseTaiXiu(string text)
    {
        if (Phase != FruitPhase.DoublingUp) return;
        if (BarLucky.Read(text) is not { } answer)
        {
            Phase = FruitPhase.Idle;
            checkHintByBarPoint();
            return;
        }
        // The bar points have no refresh of their own: without them the balance stays as last told.
        if (answer.CurrentPoint is { } points) MyInfo.BAR_POINT = points;
        this.Run(AnimateTaiXiu(answer));
    }

    IEnumerable<Wait> AnimateTaiXiu(BarLucky answer)
    {
        SoundManager.PlaySound(FruitSounds.TaiXiu, loop: true);
        for (var roll = 0; roll < Rolls; roll++)
        {
            View.Ring.txtTaiXiu.Text = Packed.Write(Stage.Random.Next(1, 12));
            yield return Wait.Seconds(RollSeconds);
        }
        SoundManager.StopSound(FruitSounds.TaiXiu);
        View.Ring.txtTaiXiu.Text = answer.LuckyPoint;
        View.Ring.txtTaiXiu.Pop();
        if (answer.Point < 1)
        {
            ShowWin(0);
            EndTurn();
            SoundManager.PlaySound(FruitSounds.Swallow);
            checkHintByBarPoint();
        }
        else
        {
            curWin = answer.Point;
            ShowWin(curWin);
            View.txtMoneyWin.Pop();
            SoundManager.PlaySound(FruitSounds.WinSicBo);
            Hint(true, false, true, true);
        }
        Phase = FruitPhase.Idle;
    }
}
