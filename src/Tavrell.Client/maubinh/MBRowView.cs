using Tavrell.Domain.MauBinh;

namespace Tavrell.Client.MauBinh;

/// <summary>The money beside a seat's hand: a tab for each row, and the line for the aces and the total.</summary>
public sealed class MBRowView : Node
{
    const float ShownScale = 1.5f;

    static readonly SKColor Gain = Colours.Rgb(0xFFFF00), NoGain = Colours.Rgb(0xE3E3E3), Loss = Colours.Rgb(0xFF5A52);
    static readonly BoxStyle Box = Looks.Plate with { Radius = BoxStyle.Pill };

    readonly Label txtResultRow = Theme.Strong("", 23), txtResultRowChip = Theme.Money("", 26).With(label => label.MaxWidth = 150);
    readonly RowTab[] tabs;
    readonly Node resultLine;

    public MBRowView(int side)
    {
        tabs = [.. MBHand.Rows.Select(row => new RowTab(side).At(MBSmallHand.EndOf(row, side)))];
        resultLine = new Row(4, txtResultRow, txtResultRowChip) { Background = Box, Padding = new(16, 0), Height = 44, Y = -143 };
        AddRange([.. tabs, resultLine]);
        deactiveAllTextResult();
    }

    public void deactiveAllTextResult()
    {
        resultLine.Shown = false;
        HideTabs();
        Array.ForEach(tabs, tab => tab.Write(0));
    }

    public void ShowResultRow(MBPhase phase, long resultChip)
    {
        HideTabs();
        if (phase is MBPhase.ChiAt or MBPhase.Total)
        {
            txtResultRow.Text = phase == MBPhase.ChiAt ? "Chi Át: " : "Kết quả: ";
            txtResultRowChip.Text = Utilities.ChangeText(resultChip);
            (txtResultRowChip.Color, resultLine.Shown) = (resultChip < 0 ? Loss : Gain, true);
            resultLine.Pop();
            return;
        }
        var tab = tabs[phase - MBPhase.Row1];
        tab.Write(resultChip);
        tab.Shown = true;
    }

    /// <summary>The tab of a row whose label is shown stands out; that of an invalid hand does not.</summary>
    public void ShowValueRow(int row) => tabs[row - 1].ScaleTo(ShownScale, 0.2f);

    public void showAllResultPerRow() => Array.ForEach(tabs, tab => tab.Shown = true);

    void HideTabs() => Array.ForEach(tabs, tab => tab.Hidden().Scaled(1).StopTweens());

    /// <summary>Sticks out from under its row. Its origin is the row's edge, so that it grows away from the cards.</summary>
    sealed class RowTab : Node
    {
        const float LeastWidth = 122, Tucked = 20, Margin = 18;

        readonly Label text = Theme.Strong("", 20).With(label => label.MaxWidth = 130);
        readonly Node plate = new() { Background = Box, Height = 36 };
        readonly int side;

        public RowTab(int side)
        {
            this.side = side;
            Add(plate).Add(text.At(side * (Tucked / 2 - 2), 0));
        }

        public void Write(long chips)
        {
            (text.Text, text.Color) = (Utilities.GetStringMoneyByLong(chips, getSign: true), chips > 0 ? Gain : NoGain);
            plate.Width = Math.Max(LeastWidth, text.TextSize.X + Tucked + Margin);
            plate.X = side * (plate.Width / 2 - Tucked);
        }
    }
}
