namespace Tavrell.Client.XiToLieng;

/// <summary>The middle of the table: the heap of chips over a plate with the pot and the last bet.</summary>
public sealed class PotPanel : Node
{
    const float ChipSize = 54, ThrowSeconds = 0.35f, PayDelay = 0.6f, PaySeconds = 0.5f;
    static readonly Vector2 HeapReach = new(105, 30);

    readonly Label txtBetTotal = Theme.Money("", 32), txtBetCurrent = Theme.Strong("", 23);
    readonly Node heap = new() { Y = 32 };

    /// <summary>False for somebody who sat down during the hand, where the state line lies in the heap's place.</summary>
    bool showsChips;

    public PotPanel()
    {
        Shown = false;
        var amounts = new Column(-4, Line("Tổng", txtBetTotal), Line("Vừa đặt", txtBetCurrent));
        AddRange(new Row(14, new Picture(Theme.ChipPicture).Sized(54), amounts)
        {
            Background = Looks.Plate with { Radius = 22 },
            Padding = new(16, 6, 22, 8),
            Y = -76,
        }, heap);

        static Row Line(string caption, Label amount) =>
            new(0, Theme.Muted(caption, 21).With(label => (label.Width, label.Align) = (84, Align.Start)),
                amount.With(label => (label.Width, label.Align) = (140, Align.End)));
    }

    /// <summary>Starts a hand's pot with the stakes.</summary>
    public void Open(long stakes)
    {
        showsChips = true;
        ShowBetGameCurrent(stakes, 0);
    }

    public void ShowBetGameCurrent(long chipTotal, long chipCurrent) =>
        (Shown, txtBetTotal.Text, txtBetCurrent.Text) =
        (true, Utilities.GetStringMoneyByLong(chipTotal), Utilities.GetStringMoneyByLong(chipCurrent));

    public void ClearBetCurrent() => txtBetCurrent.Text = Utilities.GetStringMoneyByLong(0);

    public void HideBetGameCurrent()
    {
        Shown = false;
        heap.DestroyChildren();
    }

    public void Throw(long amount, Node from)
    {
        if (!showsChips || amount <= 0)
            return;

        // A sunflower's turn spreads any number of chips evenly.
        const float turn = 2.4f;
        const int chipsPerLayer = 12;
        var count = heap.Children.Count;
        var (sin, cos) = MathF.SinCos(count * turn);
        var chip = heap.Add(new ValueChip(amount, ChipSize));
        chip.WorldPosition = from.WorldPosition;
        chip.MoveTo(HeapReach * new Vector2(cos, sin) * MathF.Sqrt((count % chipsPerLayer + 0.5f) / chipsPerLayer), ThrowSeconds);
    }

    /// <summary>Slides the heap to the winners.</summary>
    public void PayOut(IReadOnlyList<Node> winners)
    {
        const float stagger = 0.02f;
        foreach (var (index, chip) in winners.Count > 0 ? heap.Children.Index() : [])
        {
            chip.MoveToWorld(winners[index % winners.Count].WorldPosition, PaySeconds, Ease.InOutQuad)
                .Delay(PayDelay + index * stagger).Then(chip.Destroy);
        }
    }
}
