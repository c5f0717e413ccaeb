/*
 * Builds the fruit machine's whole node tree once, in the constructor, and passes taps to the
 * XengController given to it. The property initialisers run before the constructor body, so the
 * switch, the two money labels and the hint nodes already exist when the rows take them in. The
 * controls stay reachable as get-only properties, through which their text and state can be
 * changed without rebuilding the layout. Hint decides which frames are seen, while OnCreated gives
 * them their endless pulse.
 */
using Tavrell.Domain.Slots;

namespace Tavrell.Client.Slots;

/// <summary>The fruit machine's screen: the ring on the left, the bet board, the money and the controls on the right.</summary>
public sealed class XengView : Node
{
    public XengView(XengController machine, HoldButtonHelper hold)
    {
        Size = Stage.CanvasSize;
        Ring = new FruitRing().At(-380, -50);
        // Slots are numbered from 1 but the list from 0, so the button of slot 5 is Bets[4].
        Bets = [.. Enumerable.Range(1, BarSlots.Count).Select(slot => new FruitBetButton(slot, hold, machine.BetItemUI))];
        // The button has no click action of its own (null); its bets go through the hold helper.
        BetAll = hold.Repeats(Theme.SecondaryButton("Cược tất", null, 190, 72), _ => machine.BetAllInUI());
        BtnRun = Theme.PrimaryButton("QUAY", machine.Run, 230, 80);
        // The new switch value is dropped here: the machine is told only that it moved.
        checkAuto.Changed += _ => machine.StatusAuto();
        // Both double-up buttons call the same method and differ only in the side they pass. By
        // the caption below, 6 belongs to neither side.
        Small = Theme.SecondaryButton("Nhỏ", () => machine.TaiXiu(XengController.Small), 150, 64);
        Big = Theme.CancelButton("Lớn", () => machine.TaiXiu(XengController.Big), 150, 64);

        var board = new Grid(4, 14) { Background = Looks.Panel, Padding = new(18, 18) };
        board.AddRange(Bets);
        var money = new Row(16,
            Amount("Tổng điểm", txtMoneyTotal),
            Amount("Thắng", txtMoneyWin),
            new Column(8,
                Theme.RoundButton("Icon/Up", machine.LeftWinPointTxiu, 56).Named("WinDouble"),
                Theme.RoundButton("Icon/Down", machine.RightWinPointTxiu, 56).Named("WinBack")));
        var doubleUp = new Row(14, Theme.Muted("Nhân đôi: 1-5 Nhỏ, 7-11 Lớn", 22), Small, Big);
        // BtnRun gets its frame inside the row, so the go hint surrounds that button alone and not
        // the auto switch or bet-all.
        var play = new Row(20, BetAll, new Row(10, checkAuto, Theme.Text("Tự động", 24)), Framed(BtnRun, GoHint, new(8, 4)));
        Add(new Backdrop());
        Add(Header(machine));
        Add(Ring);
        Add(Framed(board, BetHint, 8).At(410, 100));
        Add(Framed(new Column(10, money, doubleUp), TaixiuHint, new(14, 6)).At(410, -236));
        Add(play.At(410, -380));
    }

    public FruitRing Ring { get; }

    public IReadOnlyList<FruitBetButton> Bets { get; }

    public TextButton BetAll { get; }

    public TextButton BtnRun { get; }

    public TextButton Small { get; }

    public TextButton Big { get; }

    public Switch checkAuto { get; } = new Switch().Named("Auto");

    public Label txtMoneyTotal { get; } = Theme.Money("0", 32).Named("Total");

    public Label txtMoneyWin { get; } = Theme.Money("0", 32).Named("Win");

    public Node BetHint { get; } = new();

    public Node GoHint { get; } = new();

    public Node TaixiuHint { get; } = new();

    /// <summary>Shows or hides the veil over the ring and the three hints at once.</summary>
    public void Hint(bool black, bool bet, bool go, bool taixiu) =>
        (Ring.Veil.Shown, BetHint.Shown, GoHint.Shown, TaixiuHint.Shown) = (black, bet, go, taixiu);

    static Row Header(XengController machine)
    {
        var gems = MoneyPill.Gems(machine.ShopByGem, 220).Named("MachineGems");
        // Held by the point exchange, whose gems show here when its panel closes.
        gems.Amount.FollowsInHeader(Balance.Gem);
        var title = new Column(0, Theme.Title("XÈNG HOA QUẢ", 30), Theme.Muted("Đặt điểm lên hoa quả, quay và chờ đèn dừng", 21)) { Align = Align.Start };
        return new Row(16, Theme.RoundButton("Icon/Back", machine.Close).AsCancel(), title, new TickerBand { Grow = 1 }, gems,
            Theme.QuietButton("Đổi điểm", machine.ShowExchangePanel, 190, 64))
        {
            Width = 1548,
            PinnedTo = Anchor.Top with { Inset = new(0, 16) },
        };
    }

    /// <summary>
    /// The label passed in is itself placed in the pill, so a later change to txtMoneyWin.Text
    /// shows at once. Its width of 190 keeps it within the pill's 210.
    /// </summary>
    static Column Amount(string caption, Label amount) =>
        new(4, Theme.Muted(caption, 22), new Node { Background = Looks.Pill }.Sized(210, 56).Holding(amount.Wide(190)));

    // A beating gold frame that says where to tap next.
    // A pulsing frame just outside what it points at, so that it crosses none of its texts or buttons.
    static Column Framed(Node target, Node hint, Padding margin)
    {
        (hint.Background, hint.Stretch) = (Looks.Selected with { Radius = 24 }, Stretch.Parent);
        // The hint stretches over this column, padding included, so the margin is how far the
        // frame stands out: 8 on each side of the bet board.
        return new Column(0, hint, target) { Padding = margin };
    }

    protected override void OnCreated()
    {
        // Each pulse takes 0.6 s one way, 1.2 s there and back. It changes only opacity and Hint
        // only Shown, so the two do not disturb each other.
        foreach (var hint in (Node[])[BetHint, GoHint, TaixiuHint])
            hint.FadeTo(0.3f, 0.6f, Ease.InOutSine).Loop(Tween.Forever, backAndForth: true);
    }
}
