/*
 * Keeps the two lines with the round's stake and win, and animates the pay-out into the win line.
 * AnimatePlayerGetAllMoney starts the counter and the chip flights side by side and returns
 * without waiting; its caller watches the returned activity and calls ShowWin later. Clear resets
 * both figures for the next round.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>The player's stakes and win of the round. The pay-out flies here.</summary>
public sealed class RoundTotals : Column
{
    const int CounterSteps = 150;

    readonly Node collected;

    public RoundTotals() : base(gap: 8)
    {
        Add(Line("Tổng cược", BettedMoney));
        // The second Add gives the empty node inside the win line, so destroying the children of
        // collected removes flown chips and leaves caption and amount alone.
        collected = Add(Line("Thắng", WinMoney)).Add(new Node().Anchored(Anchor.Centre, -20));
    }

    public Label BettedMoney { get; } = Theme.Strong(Utilities.GetStringMoneyByLongBigSmall(0), 28);

    public Label WinMoney { get; } = Theme.Money("0", 28);

    public void ShowBet(long money) => BettedMoney.Text = Utilities.GetStringMoneyByLongBigSmall(money);

    public void ShowWin(long money) => WinMoney.Text = money > 0 ? Utilities.GetStringMoneyByLongBigSmall(money) : "0";

    public void Clear() => BettedMoney.Text = WinMoney.Text = "0";

    /// <summary>Starts the counter and one flight per entry, and gives the flight started last.</summary>
    public Activity? AnimatePlayerGetAllMoney(RoundResult result, DiceMat mat)
    {
        if (result.Win > 0)
            AnimateWinMoneyGoUp(result.Win);
        Activity? last = null;
        foreach (var entry in result.Entries)
        {
            // An entry whose kind the board does not know gets no flight, though its money is
            // still part of the result's win.
            if (mat.Board.Find(entry.Kind) is { } place)
                last = this.Run(AnimatePlayerGetMoney(mat.GetButtonByBetType(place), entry.Get));
        }
        return last;
    }

    static Row Line(string caption, Label amount) => new(0, Theme.Muted(caption), amount)
    {
        Background = Looks.Pill,
        Size = new(340, 52),
        Padding = new(24, 0),
        Justify = Align.Fill,
    };

    void AnimateWinMoneyGoUp(long win)
    {
        // Whole division drops the remainder: a win of 1,000 gives steps of 6 and a count up to
        // 900, after which ShowWin writes the exact 1,000. A win below 150 counts as 0 until then.
        var step = win / CounterSteps;
        this.TweenValue(0, CounterSteps, 1.5f, steps => WinMoney.Text = Utilities.GetStringMoneyByLongBigSmall(step * (long)steps))
            .Then(() => ShowWin(win));
    }

    IEnumerable<Wait> AnimatePlayerGetMoney(BetPlaceView place, long money)
    {
        foreach (var chip in TaiXiuBetChipManager.Split(money).SelectMany(group => group))
        {
            // The chip becomes a child of collected first and is then put at the place's world
            // position, so that moving to zero ends on the win line.
            collected.Add(chip).WorldPosition = place.WorldPosition;
            chip.MoveTo(Vector2.Zero, 0.6f);
            yield return Wait.Seconds(0.1);
        }
        // The last chip needs 0.6 seconds to land, so the wait lets it arrive and rest before the
        // chips are removed.
        yield return Wait.Seconds(1.5);
        collected.DestroyChildren();
    }
}
