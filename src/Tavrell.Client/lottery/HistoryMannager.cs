/*
 * Shows one of two bet lists under a pair of tabs. Show asks the room for both lists and marks
 * today's tab; the answers arrive later through SetDataBet and SetDataTenDay, which store a list
 * and a flag saying whether there were bets. CheckShowItemTenDay is the one place that turns this
 * state into visible rows, headings or a notice. Choosing a tab redraws from what is stored,
 * without a new request.
 */
using Tavrell.Domain.Lottery;

namespace Tavrell.Client.Lottery;

/// <summary>The player's bets: today's, and the last ten days' with what they won.</summary>
public sealed class HistoryMannager : Node
{
    /// <summary>
    /// The columns add up to 1080 for today and 1100 for ten days, so both fit this width.
    /// </summary>
    const float ListWidth = 1180, ListHeight = 380;

    static readonly TableColumn[] TodayColumns =
        [new("Loại cược", 420, Align.Start), new("Số đánh", 300), new("Tiền cược", 360, Align.End, IsMoney: true)];

    static readonly TableColumn[] TenDayColumns =
    [
        new("Ngày", 220, Align.Start), new("Loại cược", 260, Align.Start), new("Số đánh", 160), new("Tiền cược", 230, Align.End),
        new("Tiền thắng", 230, Align.End, IsMoney: true),
    ];

    readonly PopupLotteryManager lottery;
    readonly Tabs tabs = new(260, "HÔM NAY", "10 NGÀY");
    readonly ColumnsRow HeaderBet = ColumnsRow.Headings(TodayColumns), Header = ColumnsRow.Headings(TenDayColumns);
    readonly ListView<LotteryBet, ColumnsRow> todayRows;
    readonly ListView<PastLotteryBet, ColumnsRow> tenDayRows;
    readonly Label TxtNotification = Theme.Muted("", 28);
    IReadOnlyList<LotteryBet> DicBet = [];
    IReadOnlyList<PastLotteryBet> DicTen = [];
    /// <summary>
    /// The first two say whether each list has bets to show, apart from the lists themselves;
    /// opening is true only while Show marks the tab.
    /// </summary>
    bool isBetToDay, isBetTenDay, opening;

    public HistoryMannager(PopupLotteryManager lottery)
    {
        this.lottery = lottery;
        Size = new(PopupLotteryManager.BodyWidth, PopupLotteryManager.BodyHeight);
        todayRows = Theme.List<LotteryBet, ColumnsRow>(54, () => new(TodayColumns),
            (row, bet) => row.Fill(LotteryKind.ShortNameOf(bet.Type), bet.BetNumber, Utilities.GetStringMoneyByLong(bet.BetMoney)), "");
        // A type without a known kind gets an empty name, and a negative result is shown as 0.
        tenDayRows = Theme.List<PastLotteryBet, ColumnsRow>(54, () => new(TenDayColumns), (row, bet) => row.Fill(
            bet.Date, LotteryKind.Of(bet.Type)?.TenDayName ?? "", bet.BetNumber, Utilities.GetStringMoneyByLong(bet.BetMoney),
            bet.BetMoneyResult < 0 ? "0" : Utilities.GetStringMoneyByLong(bet.BetMoneyResult)), "");
        tabs.Changed += tab =>
        {
            // Opening marks today's tab without a tap of its own: the button that opened the panel has clicked already.
            if (!opening) SoundManager.PlayClick();
            OffTxtNotification();
            CheckShowItemTenDay(tab == 1);
        };
        // Both lists and the notice share one space, so their visibility must be switched
        // together.
        var list = new Node { Size = new(ListWidth, ListHeight) }.Holding(todayRows.Sized(ListWidth, ListHeight),
            tenDayRows.Sized(ListWidth, ListHeight), TxtNotification);
        Add(new Column(18, Theme.Title("LỊCH SỬ ĐẶT CƯỢC", 34), tabs, new Node { Size = new(ListWidth, 40) }.Holding(HeaderBet, Header), list)
            .Anchored(Anchor.Top));
    }

    public void Show()
    {
        lottery.Panel = PopupLotteryManager.LichSu;
        SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.ResultBet));
        SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.LotteryHistory));
        lottery.BtnBet.Shown = true;
        lottery.BetPanel.Shown = false;
        Shown = true;
        OffTxtNotification();
        // Raised just around the tab change, because the handler reads it during that assignment.
        opening = true;
        tabs.SelectedIndex = 0;
        opening = false;
    }

    public void Hide() => Shown = false;

    public void SetDataBet(TodayBets today)
    {
        // Waiting and Drawn both carry bets. NoBet only lowers the flag, which is enough to keep
        // an older DicBet off the screen. Another index leaves the stored state alone, and the
        // list is still redrawn.
        if (today.ResultIndex is LotteryKey.Waiting or LotteryKey.Drawn) (DicBet, isBetToDay) = (today.ResultBet, true);
        else if (today.ResultIndex == LotteryKey.NoBet) isBetToDay = false;
        // Today's list comes back, whichever tab is marked.
        CheckShowItemTenDay(false);
    }

    public void SetDataTenDay(IReadOnlyList<PastLotteryBet>? tenDays)
    {
        // Null means no bets, while an empty list still counts as an answer with bets and brings
        // no notice. Nothing is redrawn here; the rows appear at the next
        // CheckShowItemTenDay(true).
        if (tenDays is null) isBetTenDay = false;
        else (DicTen, isBetTenDay) = (tenDays, true);
    }

    public void OffTxtNotification() => (TxtNotification.Text, TxtNotification.Shown) = ("", false);

    public void CheckShowItemTenDay(bool show)
    {
        (Header.Shown, HeaderBet.Shown, tenDayRows.Shown, todayRows.Shown) = (show, !show, show, !show);
        // The list not on show is emptied, and a lowered flag empties the chosen one too.
        todayRows.Items = !show && isBetToDay ? DicBet : [];
        tenDayRows.Items = show && isBetTenDay ? DicTen : [];
        // Follows the flag and not the number of rows, so the notice and the rows above agree.
        var empty = show ? !isBetTenDay : !isBetToDay;
        TxtNotification.Shown = empty;
        if (empty) TxtNotification.Text = show ? "10 NGÀY GẦN NHẤT BẠN CHƯA BẶT CƯỢC" : "HÔM NAY BẠN CHƯA BẶT CƯỢC";
    }
}
