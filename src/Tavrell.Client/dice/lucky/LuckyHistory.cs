/*
 * Lists the player's own stakes through LuckyListPanel, and drops them on closing so that the next
 * opening does not start from old rows.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>The player's own stakes.</summary>
public sealed class LuckyHistory() : LuckyListPanel(
    "LỊCH SỬ CƯỢC", LuckyMiniCommandKey.GetSicboHistory, LuckyMiniParamKey.LogTx, Columns, "Bạn chưa cược ván nào.")
{
    static readonly TableColumn[] Columns =
    [
        new("Phiên", 100), new("Thời gian", 230), new("Cửa", 80), new("Kết quả", 110),
        new("Đặt", 200, Align.End), new("Trả lại", 200, Align.End), new("Nhận", 200, Align.End, IsMoney: true),
    ];

    public override void Hide()
    {
        base.Hide();
        Rows.Forget();
    }

    /// <summary>
    /// Seven cells, in the order of Columns. Only the choice "Sic" reads as Tài; any other value, a
    /// missing one too, reads as Xỉu.
    /// </summary>
    protected override string?[] Cells(int place, DataObject entry) =>
    [
        entry.GetString("room_id"), entry.GetString("created_date"), entry.GetString("choice") == "Sic" ? "Tài" : "Xỉu",
        entry.GetString("dice"),
        .. new[] { "bet_money", "return_money", "gain_money" }.Select(key => "$" + LuckySideView.Amount(entry.GetLong(key))),
    ];
}
