/*
 * Offers the moves of the player's turn and hands the chosen one to the act callback. BettingTurns
 * shows or hides the whole node and, through ShowBtnActions, sets which moves fit the turn. The
 * raise toggle only folds the panel of bets out or in, with isOpenRaise holding its state; all
 * other buttons go through Press.
 */
using Tavrell.Domain.XiToLieng;

namespace Tavrell.Client.XiToLieng;

/// <summary>The controls of the player's turn: fold, call or check, and the panel of bets that folds out above them.</summary>
public sealed class BettingButtons : Node
{
    const float TIME_MOTION = 0.15f, ButtonWidth = 180, Gap = 12, RaiseWidth = 168, RaiseHeight = 60, RaiseGap = 10;
    /// <summary>
    /// Full width and no height: the panel, anchored at its bottom, unfolds upwards.
    /// </summary>
    static readonly Vector2 Shut = new(1, 0);

    readonly TextButton btnCall, btnCheck, btnRaiseParent, btnRaise, btnRaisePart4;
    readonly Node trsfPanelRaises = new() { Scale = Shut, Shown = false, Y = 46 };
    bool isOpenRaise;

    public BettingButtons(BettingGame game, Action<XTAction> act)
    {
        (Position, Shown) = (new Vector2(496, -388), false);
        btnCall = Theme.SecondaryButton(game.GetTextAction(XTAction.Call), Press(XTAction.Call), ButtonWidth);
        btnCheck = Theme.SecondaryButton(game.GetTextAction(XTAction.Check), Press(XTAction.Check), ButtonWidth);
        btnRaiseParent = Theme.PrimaryButton("Đặt tố", RaiseParentOnClick, ButtonWidth);
        (btnRaise, btnRaisePart4) = (Raise(XTAction.Raise), Raise(XTAction.RaisePart4));
        var btnFold = Theme.CancelButton(game.GetTextAction(XTAction.Fold), Press(XTAction.Fold), ButtonWidth);
        var btnRaiseAll = Theme.CancelButton(game.GetTextAction(XTAction.RaiseAll), Press(XTAction.RaiseAll), RaiseWidth, RaiseHeight);
        var (btnRaiseMulti2, btnRaisePart2) = (Raise(XTAction.RaiseMulti2), Raise(XTAction.RaisePart2));
        var panel = new Column(RaiseGap,
            new Row(RaiseGap, btnRaisePart4, btnRaisePart2, btnRaiseAll),
            new Row(RaiseGap, btnRaise.Growing(), btnRaiseMulti2.Growing()))
        {
            Background = Looks.Panel,
            Padding = new(20, 16),
            Align = Align.Fill,
            BlocksPointer = true,
        };
        AddRange(trsfPanelRaises.Holding(panel.Anchored(Anchor.Bottom)), new Row(Gap, btnFold, btnCall, btnCheck, btnRaiseParent));

        TextButton Raise(XTAction action) => Theme.PrimaryButton(game.GetTextAction(action), Press(action), RaiseWidth, RaiseHeight);

        Action Press(XTAction action) => () =>
        {
            // In a game that hides buttons on press, they are gone before the request is sent and
            // return when BettingTurns next gives this player the turn.
            SetEnableBtnActions(!game.HidesButtonsOnPress);
            SoundManager.PlayClick();
            act(action);
        };
    }

    public void SetEnableBtnActions(bool shown) => Shown = shown;

    /// <param name="firstRaise">The turn opens the round: it may be checked or opened with a bet.</param>
    /// <param name="secondRaise">The turn follows a check: it may be opened with a bet. With neither, there is a bet to call.</param>
    /// <param name="isLateRound">The 1/4 raise may open the round.</param>
    public void ShowBtnActions(bool firstRaise, bool secondRaise, bool isLateRound, bool mayRaise)
    {
        // Opening turn: check and plain raise are enabled, the 1/4 raise only in a late round.
        // After a check: the check button stays visible but disabled. After a bet: call takes its
        // place, the plain raise is disabled and the 1/4 raise enabled. So in round 3 after a
        // check, the 1/4 raise is still disabled. mayRaise governs just the toggle, and with it
        // the way to the panel.
        var isRaised = !firstRaise && !secondRaise;
        (btnCall.Shown, btnCheck.Shown, btnCheck.Enabled) = (isRaised, !isRaised, firstRaise && !secondRaise);
        (btnRaiseParent.Enabled, btnRaise.Enabled, btnRaisePart4.Enabled) = (mayRaise, !isRaised, isRaised || isLateRound);
    }

    public void HideRaiseParent()
    {
        // Called on every turn, mostly with the panel shut; without this test the closing motion
        // would run again each time.
        if (!isOpenRaise)
            return;
        // Cleared before the motion ends, so a click during the closing opens the panel again.
        isOpenRaise = false;
        trsfPanelRaises.StopTweens();
        trsfPanelRaises.ScaleTo(Shut, TIME_MOTION, Ease.InBack).Then(() => trsfPanelRaises.Shown = false);
    }

    void ShowRaiseParent()
    {
        (isOpenRaise, trsfPanelRaises.Shown) = (true, true);
        // Stops a closing still under way, whose last step would hide the panel just opened.
        trsfPanelRaises.StopTweens();
        trsfPanelRaises.ScaleTo(1, TIME_MOTION, Ease.OutBack);
    }

    void RaiseParentOnClick()
    {
        if (isOpenRaise)
            HideRaiseParent();
        else
            ShowRaiseParent();
    }
}
