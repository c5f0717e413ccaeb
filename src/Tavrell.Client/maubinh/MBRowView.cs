using Tavrell.Domain.MauBinh;

namespace Tavrell.Client.MauBinh;

/// <summary>The money beside a seat's hand: a box for each row, and the line for the aces and the total.</summary>
public sealed class MBRowView : Node
{
    const float BoxWidth = 132, BoxHeight = 36, Tucked = 20, ShownScale = 1.5f;

    static readonly SKColor Gain = Colours.Rgb(0xFFFF00), NoGain = Colours.Rgb(0xE3E3E3), Loss = Colours.Rgb(0xFF5A52);
    static readonly BoxStyle Box = Looks.Plate with { Radius = BoxStyle.Pill };

    readonly Label[] txtRows = [.. MBHand.Rows.Select(_ => Theme.Strong("0", 20).Wide(BoxWidth - Tucked - 12))];
    readonly Label txtResultRow = Theme.Strong("", 23), txtResultRowChip = Theme.Money("", 26);
    readonly Node[] boxes;
    readonly Node resultLine;

    public MBRowView(int side)
    {
        // Each box sticks out from under its row like a tab, and grows away from the cards.
        boxes = [.. MBHand.Rows.Select(row => new Node().At(MBSmallHand.EndOf(row, side)).Holding(
            new Node { Background = Box }.Sized(BoxWidth, BoxHeight).At(side * (BoxWidth / 2 - Tucked), 0)
                .Holding(txtRows[row - 1].At(side * (Tucked / 2 - 2), 0))))];
        resultLine = new Row(4, txtResultRow, txtResultRowChip) { Background = Box, Padding = new(20, 0), Height = 44, Y = -143 };
        AddRange([.. boxes, resultLine]);
        deactiveAllTextResult();
    }

    public void deactiveAllTextResult()
    {
        resultLine.Shown = false;
        HideRowResults();
        Array.ForEach(txtRows, text => (text.Text, text.Color) = ("0", NoGain));
    }

    public void ShowResultRow(MBPhase phase, long resultChip)
    {
        HideRowResults();
        if (phase is MBPhase.ChiAt or MBPhase.Total)
        {
            txtResultRow.Text = phase == MBPhase.ChiAt ? "Chi Át: " : "Kết quả: ";
            txtResultRowChip.Text = (resultChip < 0 ? "" : "+") + Utilities.GetStringMoneyByLong(resultChip);
            (txtResultRowChip.Color, resultLine.Shown) = (resultChip < 0 ? Loss : Gain, true);
            resultLine.Scaled(0.7f).ScaleTo(1, 0.2f, Ease.OutBack);
            return;
        }
        var index = phase - MBPhase.Row1;
        (txtRows[index].Text, txtRows[index].Color) = (Utilities.GetStringMoneyByLong(resultChip, true), resultChip > 0 ? Gain : NoGain);
        boxes[index].Shown = true;
        boxes[index].ScaleTo(ShownScale, 0.2f);
    }

    public void showAllResultPerRow() => Array.ForEach(boxes, box => box.Shown = true);

    void HideRowResults() => Array.ForEach(boxes, box => box.Hidden().Scaled(1).StopTweens());
}
