/*
 * Handles taps on the buttons that move between the panels of the lottery popup. The door handlers
 * open a panel from the main one, while Back, Home and Bet switch on Panel to choose what to close
 * and what comes next. They share the flags OnDatCuoc, OnThangThua and OnHistoryInMain, which tell
 * what lies behind the panel in front. The Close helpers hide a panel and reset it but do not
 * assign Panel themselves; that is left to the handlers.
 */
namespace Tavrell.Client.Lottery;

// Back, home and bet lead from one panel to another by what lies underneath: the bet panel under the history, the list of
// bets or the board in the results.
public sealed partial class PopupLotteryManager
{
    public void OnHistoryButtonClick()
    {
        SoundManager.PlayClick();
        // Taken before History.Show runs, because Back and Bet later use it to tell whether the
        // history was opened from the main panel or over another one.
        OnHistoryInMain = Panel == Main;
        if (OnHistoryInMain) OffMID();
        if (HistoryPanel.Shown) History.Hide();
        else History.Show();
    }

    public void OnStatisticalButtonClick()
    {
        SoundManager.PlayClick();
        OffMID();
        if (StatisticalPanel.Shown) Statistical.Hide();
        else Statistical.AppearNumber();
    }

    public void OnResultButtonClick()
    {
        SoundManager.PlayClick();
        OffMID();
        // ShowPanelResult asks the room for today's bets, so a call while the panel is up sends no
        // second request.
        if (!ResultPanel.Shown) Result.ShowPanelResult();
    }

    public void OnBetButtonClick()
    {
        SoundManager.PlayClick();
        Bet.showPanelBet();
    }

    public void BtnBackOnClick()
    {
        SoundManager.PlayClick();
        switch (Panel)
        {
            case Main:
                // Only asks to leave: the popup stays open until the room's USER_EXIT packet
                // reaches OnSFSResponse, which hides it.
                SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.USER_EXIT));
                break;
            case DatCuoc:
                BetPanel.Shown = false;
                (Panel, OnDatCuoc) = (Main, false);
                Bet.BackUpInit();
                OnMID();
                break;
            case LichSu:
                CloseHistory();
                if (OnDatCuoc) (BetPanel.Shown, Panel) = (true, DatCuoc);
                if (OnHistoryInMain)
                {
                    OnMID();
                    (OnHistoryInMain, Panel) = (false, Main);
                }
                BtnBet.Shown = false;
                break;
            case ThongKe:
                CloseStatistics();
                Panel = Main;
                OnMID();
                BtnBet.Shown = false;
                break;
            // With the board in front, Back first returns to today's bets. CheckOnPanelResult sets
            // OnThangThua, so a second Back lands in the next case and closes the results.
            case KetQua when !OnThangThua:
                Result.CheckOnPanelResult();
                break;
            case KetQua:
                CloseResults();
                Panel = Main;
                BtnBet.Shown = false;
                OnMID();
                break;
        }
    }

    void BtnHomeLotteryOnClick()
    {
        SoundManager.PlayClick();
        switch (Panel)
        {
            case DatCuoc:
                BetPanel.Shown = false;
                OnDatCuoc = false;
                OnMID();
                Bet.BackUpInit();
                break;
            case LichSu:
                CloseHistory();
                // Unlike Back, which brings the covered bet panel to the front again, Home closes
                // it too and clears OnDatCuoc.
                if (OnDatCuoc) CloseBets();
                BtnBet.Shown = false;
                OnMID();
                break;
            case ThongKe:
                CloseStatistics();
                OnMID();
                BtnBet.Shown = false;
                break;
            case KetQua:
                if (!OnThangThua) Result.OnPanelBetResult(true, true);
                CloseResults();
                OnMID();
                BtnBet.Shown = false;
                break;
        }
        Panel = Main;
    }

    void BtnBetLotteryOnClick()
    {
        // Awaited refuses silently and Closed refuses with the alert; both return before the click
        // sound and before a panel is closed.
        if (!MayBet()) return;
        SoundManager.PlayClick();
        switch (Panel)
        {
            case LichSu:
                CloseHistory();
                if (OnDatCuoc) Bet.showPanelBet();
                else if (OnThangThua)
                {
                    CloseResults();
                    Bet.showPanelBet();
                }
                if (OnHistoryInMain)
                {
                    OnHistoryInMain = false;
                    Bet.showPanelBet();
                }
                break;
            case ThongKe:
                CloseStatistics();
                Bet.showPanelBet();
                break;
            case KetQua:
                if (OnThangThua) OnMID();
                else Result.CheckOnPanelResult();
                CloseResults();
                Bet.showPanelBet();
                break;
        }
    }

    void CloseHistory()
    {
        History.OffTxtNotification();
        History.CheckShowItemTenDay(false);
        HistoryPanel.Shown = false;
    }

    void CloseBets()
    {
        BetPanel.Shown = false;
        Bet.BackUpInit();
        OnDatCuoc = false;
    }

    void CloseStatistics()
    {
        StatisticalPanel.Shown = false;
        Statistical.BackUpInit();
    }

    void CloseResults()
    {
        // ResultPanel is the Result node itself; BackUpInit also drops the board's cells and turns
        // the panel back to the list of bets.
        ResultPanel.Shown = false;
        Result.BackUpInit();
    }
}
