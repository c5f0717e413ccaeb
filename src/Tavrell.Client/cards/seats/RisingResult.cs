/*
 * Shows one amount at a time on a plate that stays hidden except while it rises, and each Show
 * starts the climb over.
 */
namespace Tavrell.Client.Cards;

/// <summary>Chips won or lost, rising from just above the node's place and then vanishing.</summary>
public sealed class RisingResult : Node
{
    const float From = 50, To = 100, TIME_GOLD_RESULT = 4;
    static readonly SKColor WinColour = Colours.Rgb(0xFFE14D), LossColour = Colours.Rgb(0xC4C4C4);

    readonly Label txtChipResult = new("", 28, weight: Weight.Heavy) { MaxWidth = 190 };
    readonly Row rectTxtChipResult;

    public RisingResult() => rectTxtChipResult = Add(
        new Row(0, txtChipResult) { Background = Looks.Plate, Padding = new(16, 2), Shown = false, PointerThrough = true });

    /// <summary>
    /// Zero takes the winning colour, as only amounts below zero count as a loss.
    /// </summary>
    public void Show(long amount)
    {
        (txtChipResult.Text, txtChipResult.Color) = (Utilities.ChangeText(amount), amount < 0 ? LossColour : WinColour);
        // Ends a rise still under way, or its closing step could hide the new amount early.
        rectTxtChipResult.StopTweens();
        (rectTxtChipResult.Shown, rectTxtChipResult.Y) = (true, From);
        rectTxtChipResult.MoveTo(new Vector2(0, To), TIME_GOLD_RESULT).Then(() => rectTxtChipResult.Shown = false);
    }
}
