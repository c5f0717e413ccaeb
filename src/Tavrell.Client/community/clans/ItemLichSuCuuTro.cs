/*
 * Lays out one clan log entry as four labels for role, name, chips and date; the constructor only
 * builds the empty labels, and InitItem fills them and returns the same row, so both calls can be
 * chained.
 */
namespace Tavrell.Client.Community;

/// <summary>One line of a clan log.</summary>
public sealed class ItemLichSuCuuTro : Row
{
    public const float RowWidth = 900;

    public ItemLichSuCuuTro(int index) : base(10)
    {
        Background = Looks.ListRow(index);
        Padding = new(16, 8);
        AddRange(TxtChucVu, TxtUserCuuTro, TxtChip, TxtDate);
    }

    public Label TxtChucVu { get; } = Theme.Name(230, 22, Align.Start);
    public Label TxtUserCuuTro { get; } = Theme.Name(230, 22, Align.Start);
    public Label TxtChip { get; } = new("", 22, Palette.Money, Weight.Bold) { Width = 170 };
    public Label TxtDate { get; } = new("", 20, Palette.Muted) { Width = 200 };

    public ItemLichSuCuuTro InitItem(string chucvu, string usercuutro, long chip, string date)
    {
        (TxtChucVu.Text, TxtUserCuuTro.Text, TxtDate.Text) = (chucvu, usercuutro, date);
        // The amount is formatted here, while the other three texts are shown as passed.
        TxtChip.Text = Utilities.GetStringMoneyByLong(chip, false);
        return this;
    }
}
