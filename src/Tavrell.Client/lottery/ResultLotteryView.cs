/*
 * Builds the two faces of the results panel, the list of today's bets and the board of one day,
 * and fills them. BuildView lays out both once in the same space, and the manager's half of the
 * class then shows one and hides the other. The list gets its content through BetRows.Items, with
 * BetRow.Show turning a bet into texts. The board is rebuilt from nothing by ShowModulesResult
 * whenever a day is chosen, and it registers its labels in DicTextResult so that winning digits
 * can be coloured afterwards.
 */
using Tavrell.Domain.Lottery;

namespace Tavrell.Client.Lottery;

// Today's bets as rows that can be tapped, and the board: one row a prize, one cell a number.
public sealed partial class ResultLotteryManager
{
    const float ListWidth = 1280;
    /// <summary>
    /// Wraps the texts of a lost bet, which is why the text columns below set HasMarkup; without it
    /// the tags would not be read as colour.
    /// </summary>
    const string GreyTag = "<color=#8E9292FF>", EndTag = "</color>";

    static readonly SKColor Grey = Colours.Rgb(0x8A8A8A);

    /// <summary>
    /// Seven columns but six texts in a row: the last one has no heading and leaves room for the
    /// button at the right edge.
    /// </summary>
    static readonly TableColumn[] Columns =
    [
        new("Kết quả", 150, HasMarkup: true), new("Số đánh", 150, HasMarkup: true), new("Loại cược", 230, HasMarkup: true),
        new("Tiền đặt", 210, Align.End, HasMarkup: true), new("Tiền thắng", 210, Align.End, HasMarkup: true),
        new("Số lần về", 140, HasMarkup: true), new("", 60),
    ];

    Node ImgBetTitle { get; set; } = null!;
    Node PanelBetToDay { get; set; } = null!;
    ListView<LotteryBet, BetRow> BetRows { get; set; } = null!;
    Label NoBetNotice { get; } = Theme.Muted("HÔM NAY BẠN CHƯA ĐẶT CƯỢC", 28).Hidden();
    Node PanelResultInfo { get; set; } = null!;
    Button BtnLeft { get; set; } = null!;
    Button BtnRight { get; set; } = null!;
    Label ResultTitle { get; } = Theme.Title("", 30).With(title => title.MaxWidth = 760);
    Column Parent_Result { get; } = new(8);

    void BuildView()
    {
        Size = new(PopupLotteryManager.BodyWidth, PopupLotteryManager.BodyHeight);
        ImgBetTitle = Theme.Title("CƯỢC HÔM NAY", 34);
        // Building a row and filling it are separate callbacks, so whatever depends on the bet
        // belongs in BetRow.Show, not in its constructor.
        BetRows = new ListView<LotteryBet, BetRow>(58, () => new BetRow(Columns, OnBetRowClick),
            (row, bet, index) => row.Show(bet, index))
        { Size = new(ListWidth, 360) };
        PanelBetToDay = new Column(14,
            ColumnsRow.Headings(Columns),
            new Node { Size = new(ListWidth, 360) }.Holding(BetRows, NoBetNotice),
            Theme.SecondaryButton("Xem kết quả 6 ngày", BtnWatchResult6DayOnClick, 360).Named("BtnWatchResult6Day"));
        // Day 0 is the newest, so left lowers the index and right raises it: from day 2, left
        // shows day 1 and right day 3.
        BtnLeft = Theme.RoundButton("Icon/Back", ShowDayAfterResult, 64).Named("Newer");
        BtnRight = Theme.RoundButton("Icon/Next", ShowDayBeforResult, 64).Named("Older");
        PanelResultInfo = new Column(14, new Row(24, BtnLeft, ResultTitle.Wide(760), BtnRight), Parent_Result) { Shown = false };
        Add(new Column(12, ImgBetTitle, new Node { Size = new(ListWidth, 560) }.Holding(PanelBetToDay, PanelResultInfo)).Anchored(Anchor.Top));
    }

    void ShowModulesResult(LotteryBoard? shown)
    {
        // The labels in the dictionary belong to the rows destroyed next, so both are emptied
        // together. For a day without a draw the dictionary then stays empty.
        DicTextResult.Clear();
        Parent_Result.DestroyChildren();
        if (shown is null)
        {
            Parent_Result.Add(Theme.Muted("Chưa có kết quả của ngày này", 28).Sized(ListWidth, 420));
            return;
        }
        foreach (var prize in LotteryPrize.All)
        {
            var cells = new Row(10) { Grow = 1 };
            foreach (var cell in shown.Cells.Where(cell => cell.Prize == prize))
            {
                // Needs markup because TimSoTrung later replaces the plain number with the text
                // that Highlight returns.
                var text = new Label(cell.Number, 28, Palette.Text, Weight.Bold) { UsesMarkup = true };
                DicTextResult[cell.Key] = text;
                // Narrower cells keep a long prize on one line. The row leaves 1280 - 40 - 150 -
                // 16 = 1074 for cells: six at 150 with five gaps of 10 take 950, while six at 180
                // would take 1130.
                cells.Add(new Node { Background = Looks.Well, Size = new(prize.Count > 4 ? 150 : 180, 42) }.Holding(text));
            }
            Parent_Result.Add(new Row(16, Theme.Strong(prize.Name, 24).Wide(150).With(name => name.Align = Align.Start), cells)
            {
                Background = Looks.ListRow(prize.Index),
                Size = new(ListWidth, 48),
                Padding = new(20, 0),
                Justify = Align.Start,
            });
        }
    }

    /// <summary>
    /// One of today's bets. Before the draw its outcome is "?" and it has no button; once drawn its button shows a win on the
    /// board, and a lost bet is grey, its button too, and ignores taps.
    /// </summary>
    sealed class BetRow : Node
    {
        readonly ColumnsRow cells;
        readonly Button BtnThangThua;
        /// <summary>
        /// Null until the first Show. The button reads this field at the moment of the tap, so it
        /// reports the bet the row shows then.
        /// </summary>
        LotteryBet? bet;

        public BetRow(IEnumerable<TableColumn> columns, Action<LotteryBet> tapped)
        {
            cells = Add(new ColumnsRow(columns) { Stretch = Stretch.Parent });
            BtnThangThua = Add(Theme.RoundButton("Icon/Trophy", () =>
            {
                if (bet is not null) tapped(bet);
            }, 56).Named("BtnThangThua").Anchored(Anchor.Right, 30, 0));
        }

        public void Show(LotteryBet shown, int index)
        {
            (bet, Background) = (shown, Looks.ListRow(index));
            var kind = LotteryKind.ShortNameOf(shown.Type);
            var stake = Utilities.GetStringMoneyByLong(shown.BetMoney);
            BtnThangThua.Shown = shown.Outcome is not null;
            // Before the draw there is neither a win nor a count to print. The tint can be left
            // alone on this path, as the button is hidden.
            if (shown.Outcome is not { } outcome)
            {
                cells.Fill("?", shown.BetNumber, kind, stake, "?", "?");
                return;
            }
            var win = Utilities.GetStringMoneyByLong(outcome.BetMoneyResult);
            var count = $"{outcome.Count}";
            // A lost bet keeps its button in grey; the tap still reaches OnBetRowClick, which
            // plays the click and goes no further.
            BtnThangThua.Tint = outcome.IsWin ? SKColors.White : Grey;
            if (outcome.IsWin) cells.Fill("Thắng", shown.BetNumber, kind, stake, win, count);
            else cells.Fill(new[] { "Thua", shown.BetNumber, kind, stake, win, count }.Select(text => GreyTag + text + EndTag));
        }
    }
}
