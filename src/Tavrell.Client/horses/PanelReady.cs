/*
 * Shows one status label in three situations. Ready starts a routine that counts down and then
 * hides the panel by itself. StopReceiveBet and WaitingStatus only write their text and show the
 * panel, which then stays until Hide or the end of a running count.
 */
namespace Tavrell.Client.Horses;

/// <summary>The status over the race and the board: the start's count, the end of betting and the winning pair.</summary>
public sealed class PanelReady : Row
{
    public PanelReady() : base(gap: 0)
    {
        (Background, Padding, Shown) = (Looks.Plate, new(48, 18), false);
        TxtStatus = Add(new Label("", 36, Palette.GoldText, Weight.Heavy)
        {
            UsesMarkup = true,
            Wraps = true,
            MaxWidth = 1180,
            Align = Align.Centre,
            OutlineColor = Palette.Night,
            OutlineWidth = 3,
        });
    }

    public Label TxtStatus { get; }

    public int currCountdownValue { get; private set; }

    public void Ready()
    {
        TxtStatus.Text = "";
        Shown = true;
        currCountdownValue = 3;
        // An earlier count must end first, or two routines would lower the same currCountdownValue
        // and reach START! too soon.
        this.StopRoutines();
        this.Run(Count());
    }

    public void StopReceiveBet()
    {
        Shown = true;
        TxtStatus.Text = "HẾT THỜI GIAN NHẬN CƯỢC...";
    }

    public void WaitingStatus(string horseWin)
    {
        Shown = true;
        TxtStatus.Text = "CẶP NGỰA VỀ NHẤT \n <color=white>" + horseWin + "</color>\nKẾT THÚC LƯỢT ĐUA. CHỜ THỐNG KÊ KẾT QUẢ...";
    }

    public void Hide()
    {
        this.StopRoutines();
        Shown = false;
    }

    /// <summary>
    /// From 3, READY is written at 0, 1 and 2 seconds, START! at 3, and the panel hides at 4.
    /// </summary>
    IEnumerable<Wait> Count()
    {
        while (currCountdownValue >= 1)
        {
            TxtStatus.Text = "READY";
            yield return Wait.Seconds(1);
            currCountdownValue--;
        }
        TxtStatus.Text = "START!";
        yield return Wait.Seconds(1);
        Shown = false;
    }
}
