/*
 * Shows the last finished round on demand: three dice, and either a message or a table of the
 * player's bets with a totals row. UpdateHistory stores the round, and Show rebuilds the contents
 * from that stored pair, so the popup can be opened at any moment, even before a first round has
 * ended. A subclass can put a sentence in place of the table through InPlaceOfRows.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>One row of the last-round popup: the kind's name, the money staked and the money paid back.</summary>
public sealed record HistoryItem(string Type, string Bet, string Get);

/// <summary>The last round of this visit: its dice, and what each of the player's bets brought.</summary>
public abstract class DiceHistoryPopup : Dialog
{
    const float ListWidth = 782;

    static readonly TableColumn[] Columns =
        [new("Cửa", 220, Align.Start), new("Đặt", 240, Align.End), new("Nhận", 240, Align.End, IsMoney: true)];

    readonly DiceBoard board;
    readonly Die[] dice;
    readonly Row diceRow;
    readonly Label Message = Theme.Strong(size: 30).Sized(ListWidth, 110);
    readonly ListView<HistoryItem, ColumnsRow> rows;
    readonly ColumnsRow totals = new(Columns) { Background = Looks.Selected, Size = new(ListWidth, 60) };
    readonly Column HistoryList;
    DiceRoll? DiceResult;
    RoundResult? GameResult;

    protected DiceHistoryPopup(DiceBoard board, DiceSprites sprites) : base("VÒNG TRƯỚC")
    {
        this.board = board;
        dice = [new(sprites, 104), new(sprites, 104), new(sprites, 104)];
        diceRow = new Row(24, dice);
        rows = Theme.List<HistoryItem, ColumnsRow>(52, () => new(Columns), (row, item) => row.Fill(item.Type, item.Bet, item.Get), "");
        HistoryList = new Column(10, ColumnsRow.Headings(Columns), rows.Sized(ListWidth, 270), totals);
        Body = new Column(20, diceRow, Message, HistoryList);
        CloseButton.Clicked += SoundManager.PlayClick;
        OutsideClicked = Hide;
    }

    public void UpdateHistory(DiceRoll roll, RoundResult? result)
    {
        (DiceResult, GameResult) = (roll, result);
        // An open popup is redrawn at once; a closed one keeps the new round until its next Show.
        if (Shown)
            Show();
    }

    public override void Show()
    {
        base.Show();
        // The order matters: without a roll no round has ended, and only with both roll and result
        // is the subclass asked for a text. An empty text is the signal to list the bets, so
        // message and table are not visible together.
        Message.Text = DiceResult is not { } roll ? "CHƯA XONG VÒNG ĐẦU TIÊN."
            : GameResult is null ? "BẠN KHÔNG CHƠI VÒNG NÀY."
            : InPlaceOfRows(roll);
        (Message.Shown, HistoryList.Shown, diceRow.Shown) = (Message.Text != "", Message.Text == "", DiceResult is not null);
        if (DiceResult is not null)
            Die.Show(dice, DiceResult.Value);
        // Without a result the previous rows stay in the list, but the message is then not empty
        // and hides them.
        if (GameResult is not null)
            ShowRows(GameResult);
    }

    /// <summary>What is said instead of listing the bets; empty to list them.</summary>
    protected virtual string InPlaceOfRows(DiceRoll roll) => "";

    void ShowRows(RoundResult result)
    {
        rows.Items = [.. DiceBoard.HistoryRows(result).Select(entry =>
            new HistoryItem(board.NameOf(entry), TXUtil.ConvertMoneyToText(entry.Bet), TXUtil.ConvertMoneyToText(entry.Get)))];
        // The totals are summed from the result's own entries, not from the rows that HistoryRows
        // makes of them.
        totals.Fill(
            "Tổng",
            TXUtil.ConvertMoneyToText(result.Entries.SaturatingSum(entry => entry.Bet)),
            TXUtil.ConvertMoneyToText(result.Entries.SaturatingSum(entry => entry.Get)));
    }
}
