/*
 * Keeps the chosen side and the prepared amount, and writes them to the side views. Clicks on a
 * side go to ChooseType, and the controls call the other methods. Bet checks the stake, sends it
 * and clears the amount without waiting for the server's answer.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>The stake that the player is preparing: a side and an amount, which is kept when the side changes.</summary>
public sealed class LuckySlip
{
    readonly LuckyBoard board;
    readonly LuckyClocks clocks;
    readonly ILuckyPurse purse;
    readonly string noSideAlert;
    LuckySide bettype = LuckySide.None;
    double betMoney;

    public LuckySlip(LuckyBoard board, LuckyClocks clocks, ILuckyPurse purse, string noSideAlert)
    {
        (this.board, this.clocks, this.purse, this.noSideAlert) = (board, clocks, purse, noSideAlert);
        foreach (var view in board.Sides)
        {
            // Assignment comes first and the choice is added after it, so the sound precedes the
            // choice.
            view.Clicked = SoundManager.PlayClick;
            view.Clicked += () => ChooseType(view.Side);
        }
    }

    /// <summary>Stakes are refused until the game starts over: the event has closed its betting.</summary>
    public bool isEnd { get; set; }

    public event Action<LuckySide>? SideChosen;

    public void ChooseType(LuckySide side)
    {
        bettype = side;
        // A reset passes None, which clears the marks but is not reported as a choice.
        if (side != LuckySide.None) SideChosen?.Invoke(side);
        foreach (var view in board.Sides)
            view.IsChosen = view.Side == side;
        ShowPreparedOn(side);
    }

    /// <summary>Adds to the stake, up to the whole balance.</summary>
    public void ChooseMoney(double amount)
    {
        if (bettype == LuckySide.None)
        {
            board.ShowAlert(noSideAlert);
            return;
        }
        // With a balance of 100,000, a stake of 90,000 plus 50,000 stops at 100,000.
        betMoney = Math.Min(betMoney + amount, purse.Balance);
        ShowPreparedOn(bettype);
    }

    /// <summary>
    /// Adding the whole balance always reaches the cap, whatever was prepared before.
    /// </summary>
    public void ChooseAll() => ChooseMoney(purse.Balance);

    public void ClearBet()
    {
        betMoney = 0;
        // With no side chosen the zero appears on Tai, which does not choose it.
        ShowPreparedOn(bettype == LuckySide.None ? LuckySide.Tai : bettype);
    }

    public void Bet()
    {
        // The first reason that applies is the one shown, so a too small stake is reported before
        // a missing side.
        var refusal = isEnd ? Domain.Events.EventTexts.BettingClosed
            : betMoney < LuckyRules.MinStake ? "Tối thiểu phải cược 1000 chip"
            : clocks.waitTime >= 1 ? "Chưa bắt đầu ván cược mới"
            : bettype == LuckySide.None ? noSideAlert
            : null;
        if (refusal is not null)
        {
            board.ShowAlert(refusal);
            return;
        }
        SFS.Instance.SendRoomRequest(
            new GamePacket(LuckyMiniCommandKey.LuckyBetChip).Put(LuckyMiniParamKey.betMoney, new LuckyStake(bettype, betMoney).Pack()));
        betMoney = 0;
        // Both sides show "..." again, but the side stays chosen, so the next chip starts a new
        // stake on it.
        ShowPreparedOn(LuckySide.None);
    }

    void ShowPreparedOn(LuckySide side)
    {
        foreach (var view in board.Sides)
            view.Prepared.Text = view.Side == side ? LuckySideView.Amount(betMoney) : "...";
    }
}
