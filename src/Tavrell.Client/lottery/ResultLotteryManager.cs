/*
 * Keeps today's bets and the board of one day, and decides which of the two the results panel
 * shows. ShowPanelResult asks the room for the bets; the answer arrives in SetBetResult, which
 * stores them and lets CheckOnPanelResult turn StateBet into rows or a notice. The board comes
 * from lottery.Feed by Pase_Result: ShowDay looks up the draw, builds the board and has it drawn,
 * which fills DicTextResult. TimSoTrung colours cells through that dictionary, so it must run
 * after ShowDay.
 */
using Tavrell.Domain.Lottery;

namespace Tavrell.Client.Lottery;

/// <summary>
/// The results: today's bets with their outcome, and the board of the six newest days. A winning bet opens the newest board
/// with the digits that made it win coloured.
/// </summary>
public sealed partial class ResultLotteryManager : Node
{
    readonly PopupLotteryManager lottery;
    IReadOnlyList<LotteryBet> bets = [];
    /// <summary>
    /// Null when the feed has no draw for the chosen day; TimSoTrung then finds nothing.
    /// </summary>
    LotteryBoard? board;

    public ResultLotteryManager(PopupLotteryManager lottery)
    {
        this.lottery = lottery;
        BuildView();
    }

    /// <summary>0 no bet today, 1 bets waiting for the draw, 2 the draw made.</summary>
    public int StateBet { get; private set; }

    /// <summary>
    /// Index of the day on the board, from 0 for the newest to LotteryFeed.Days - 1.
    /// </summary>
    public int Pase_Result { get; private set; }

    public Dictionary<string, Label> DicTextResult { get; private set; } = [];

    public void ShowPanelResult()
    {
        lottery.Panel = PopupLotteryManager.KetQua;
        SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.ResultBet));
        lottery.BtnBet.Shown = true;
        DicTextResult = [];
        (Shown, ImgBetTitle.Shown) = (true, true);
    }

    public void SetBetResult(TodayBets today)
    {
        bets = [];
        switch (today.ResultIndex)
        {
            case LotteryKey.Drawn:
                bets = today.ResultBet;
                // A drawn answer without bets leaves StateBet as it was.
                if (bets.Count > 0) StateBet = LotteryKey.Drawn;
                break;
            case LotteryKey.Waiting:
                bets = today.ResultBet;
                StateBet = LotteryKey.Waiting;
                break;
            case LotteryKey.NoBet:
                StateBet = LotteryKey.NoBet;
                break;
        }
        CheckOnPanelResult();
    }

    public void CheckOnPanelResult() => OnPanelBetResult(StateBet != LotteryKey.NoBet, StateBet == LotteryKey.Drawn);

    public void OnPanelBetResult(bool IsBet, bool IsHaveResult)
    {
        lottery.OnThangThua = true;
        ImgBetTitle.Shown = true;
        (PanelResultInfo.Shown, PanelBetToDay.Shown) = (false, true);
        // LotteryReading gives bets an outcome only once the draw is made, so the filter passes
        // the whole list or none of it: three waiting bets give three rows for (true, false) and
        // no rows for (true, true).
        BetRows.Items = IsBet ? [.. bets.Where(bet => (bet.Outcome is not null) == IsHaveResult)] : [];
        BetRows.Shown = IsBet;
        NoBetNotice.Shown = !IsBet;
    }

    public void OffPanelBetResult()
    {
        lottery.OnThangThua = false;
        (PanelBetToDay.Shown, ImgBetTitle.Shown, PanelResultInfo.Shown) = (false, false, true);
    }

    public void BackUpInit()
    {
        DicTextResult.Clear();
        Shown = false;
        OnPanelBetResult(true, true);
    }

    /// <summary>
    /// Empties the bets, not DicTextResult; the popup calls it when the room lets the player go.
    /// </summary>
    public void ClearDicData() => bets = [];

    public void ShowResultDefault()
    {
        Pase_Result = 0;
        ShowDay();
    }

    /// <summary>Searches the board shown for the bet's number and colours every match.</summary>
    public void TimSoTrung(string SoDanh, int Type)
    {
        // Highlight works on the text the label holds now, so the board should be freshly drawn
        // first. A hit without a label is skipped.
        foreach (var hit in board?.Find(SoDanh, Type) ?? [])
            if (DicTextResult.TryGetValue(hit.Key, out var cell)) cell.Text = LotteryBoard.Highlight(cell.Text, hit.Mode);
    }

    void BtnWatchResult6DayOnClick()
    {
        SoundManager.PlayClick();
        OffPanelBetResult();
        ShowResultDefault();
    }

    void ShowDayBeforResult()
    {
        // The buttons are only tinted at the ends, not disabled, so the limit is kept here: with 6
        // days, index 4 still steps to 5, and 5 is greater than 4 and stops.
        if (Pase_Result > LotteryFeed.Days - 2) return;
        SoundManager.PlayClick();
        Pase_Result++;
        ShowDay();
    }

    void ShowDayAfterResult()
    {
        if (Pase_Result < 1) return;
        SoundManager.PlayClick();
        Pase_Result--;
        ShowDay();
    }

    void ShowDay()
    {
        BtnLeft.Tint = Pase_Result == 0 ? Grey : SKColors.White;
        BtnRight.Tint = Pase_Result == LotteryFeed.Days - 1 ? Grey : SKColors.White;
        ResultTitle.Text = lottery.Feed.GetStringDateResult(Pase_Result);
        var draw = lottery.Feed.GetDataResultByDateIndex(Pase_Result);
        board = draw is null ? null : LotteryBoard.Of(draw);
        ShowModulesResult(board);
    }

    void OnBetRowClick(LotteryBet bet)
    {
        SoundManager.PlayClick();
        if (bet.Outcome is not { IsWin: true }) return;
        // Draws the newest day first, whichever day was last viewed, because the search below
        // needs its board and labels.
        ShowResultDefault();
        OffPanelBetResult();
        // The type goes through its short name, so types that share a short name are searched
        // alike.
        TimSoTrung(bet.BetNumber, LotteryKind.TypeOfShortName(LotteryKind.ShortNameOf(bet.Type)));
    }
}
