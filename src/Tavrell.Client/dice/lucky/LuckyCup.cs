/*
 * Turns each entry of the winners' answer into a row, numbering places by the entry's position in
 * the array; LuckyListPanel does the asking and the drawing.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>The top winners.</summary>
public sealed class LuckyCup() : LuckyListPanel("BẢNG VINH DANH", LuckyMiniCommandKey.GetSicboTop, LuckyMiniParamKey.TopSicbo,
    [new("Hạng", 80), new("Người chơi", 360, Align.Start), new("Tiền thắng", 260, Align.End, IsMoney: true)], "Chưa có ai thắng.")
{
    protected override string?[] Cells(int place, DataObject entry) =>
        [$"{place}", entry.GetString("user_name"), LuckySideView.Amount(entry.GetDouble("chip_win"))];
}
