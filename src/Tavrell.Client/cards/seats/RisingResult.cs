namespace Tavrell.Client.Cards;

/// <summary>Chips won or lost, rising from just above the node's place and then vanishing.</summary>
public sealed class RisingResult : Node
{
    const float From = 50, To = 100, TIME_GOLD_RESULT = 4;
    static readonly SKColor WinColour = Colours.Rgb(0xFFE14D), LossColour = Colours.Rgb(0xC4C4C4);

    readonly Label txtChipResult = new("", 31, weight: Weight.Heavy) { MaxWidth = 190 };
    readonly Row plate;

    public RisingResult() => plate = Add(
        new Row(0, txtChipResult) { Background = Looks.Plate, Padding = new(16, 2), Shown = false, PointerThrough = true });

    /// <summary>A win gets a plus sign; a loss shows the amount as it is given.</summary>
    public void Show(bool isWin, long amount)
    {
        txtChipResult.Text = (isWin ? "+" : "") + Utilities.GetStringMoneyByLong(amount);
        txtChipResult.Color = isWin ? WinColour : LossColour;
        plate.StopTweens();
        (plate.Shown, plate.Y) = (true, From);
        plate.MoveTo(new Vector2(0, To), TIME_GOLD_RESULT).Then(() => plate.Shown = false);
    }
}
