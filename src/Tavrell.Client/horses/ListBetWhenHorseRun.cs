/*
 * Fifteen plates are made up front and shown as bets come in. SetData adds to the plate of a known
 * slot or takes the first free one, and Init frees them all for the next round.
 */
namespace Tavrell.Client.Horses;

/// <summary>The player's own bets while the horses run: one plate a pair, its multiplier in red and its stake in orange.</summary>
public sealed class ListBetWhenHorseRun : Grid
{
    readonly List<Label> lstText;
    /// <summary>
    /// Runs parallel to lstText: the record at an index belongs to the plate at that index, and
    /// null marks it free.
    /// </summary>
    readonly List<(string Slot, int Ratio, long Bet)?> lstHashSlot;

    public ListBetWhenHorseRun() : base(columns: 8, gap: 8)
    {
        lstText = [.. Enumerable.Range(0, 15).Select(_ => new Label("", 21, Palette.Text, Weight.Bold) { UsesMarkup = true, Align = Align.Centre })];
        lstHashSlot = [.. lstText.Select(_ => ((string, int, long)?)null)];
        foreach (var text in lstText) Add(new Node { Background = Looks.Plate, Size = new(118, 92) }.Holding(text));
        Init();
    }

    /// <summary>The texts of the rows in use, in order.</summary>
    public IEnumerable<string> Shown_ => lstText.Where(text => text.Parent!.Shown).Select(text => text.PlainText);

    /// <summary>
    /// Text, plate and record are cleared together, because a record left behind would add old
    /// stakes to the next bet on its slot.
    /// </summary>
    public void Init()
    {
        for (var index = 0; index < lstText.Count; index++)
        {
            lstText[index].Text = "";
            lstText[index].Parent!.Shown = false;
            lstHashSlot[index] = null;
        }
    }

    public void SetData(string slot, int ratio, long betmoney)
    {
        var row = lstHashSlot.FindIndex(record => record?.Slot == slot);
        // A repeated slot keeps its first ratio and adds the stake: 1000 and then 2000 show as
        // 3000.
        if (row >= 0) lstHashSlot[row] = lstHashSlot[row]!.Value with { Bet = Saturating.Add(lstHashSlot[row]!.Value.Bet, betmoney) };
        else if ((row = lstHashSlot.FindIndex(record => record is null)) >= 0) lstHashSlot[row] = (slot, ratio, betmoney);
        else return;
        var (shownSlot, shownRatio, bet) = lstHashSlot[row]!.Value;
        lstText[row].Parent!.Shown = true;
        lstText[row].Text = shownSlot + "\n<color=#ff0000ff>x" + shownRatio + "</color>\n<color=#ffa500ff>"
            + Utilities.GetStringMoneyByLongBigSmall(bet) + "</color>";
    }
}
