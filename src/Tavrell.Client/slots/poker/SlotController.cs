/*
 * Runs one spin at a time from the lever or the automatic switch to the shown result. Spin checks
 * the chips, sets isRun and sends the request; ResponseSpin books the answer, starts the reels and
 * times the rest. The last reel clears isRun through EndSpin, which may time the next Spin, while
 * ShowResult follows on its own timer. The jackpot counter is separate: Show asks for its start
 * value, StartCounter sets it and CountUp advances it each frame.
 */
using Tavrell.Domain.Account;
using Tavrell.Domain.Slots;
using Tavrell.Client.Home;
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Slots;

/// <summary>
/// The poker slot over the home screen: five reels of cards that the service deals, a stake of chips and a jackpot counter that
/// runs while the popup is shown. The chips are the service's total, written when the answer comes; the headers show them with the
/// result, once the reels have stopped, so that they do not give it away.
/// </summary>
public sealed class SlotController : Dialog, ISlotMachine
{
    const float ResultSeconds = 3, FacesSeconds = 1.5f, AutoSeconds = 1, LeverSeconds = 0.3f, WinRiseSeconds = 0.5f;
    /// <summary>
    /// Both the lever's travel and the distance that the win text rises.
    /// </summary>
    const float WorldUnit = 90;
    const string DefaultCards = "47_48_49_50_51";
    static readonly string[] Stakes = ["10K", "50K", "100K", "500K", "1M"];

    readonly List<SlotItem> lstCardSlot = [.. Enumerable.Range(0, 5).Select(_ => new SlotItem())];
    readonly List<TextButton> BetButtons = [];
    /// <summary>
    /// The shade over each stake button; ShowChosen lifts it from the chosen one alone.
    /// </summary>
    readonly Dictionary<Button, Node> covers = [];
    readonly Switch AutoSpin = new Switch().Named("AutoSpin");
    readonly Label txtWinMoney = Theme.Shout("", 52).Named("WinMoney");
    readonly Label txtNohu = Theme.Shout("0", 56, Palette.GoldText).Named("Jackpot");
    readonly Label txtResult = Theme.Title("", 34).Named("HandName");
    readonly Node imgDown;
    readonly Button BtnSpin;
    readonly Dialog PopupGuide = new SlotGuide();
    readonly Node winPlace;
    /// <summary>
    /// The faces that the reels start a spin with: empty until the first DressReels, then the
    /// default cards, then those of the last answer. It needs a card for each of the five reels.
    /// </summary>
    int[] cardDefault = [];
    bool isCount;

    public SlotController() : base("MINI POKER")
    {
        CloseButton.Clicked = CloseSpin;
        BtnSpin = new Button(Spin) { Name = "Spin" }.Holding(new Picture(SlotArt.Lever).Sized(120, 230));
        imgDown = new Column(2, Theme.Muted("Kéo để quay", 22), new Picture("Icon/Down").Sized(36)).At(480, 205);
        var reels = new Row(14, lstCardSlot) { Background = SlotArt.Housing, Padding = new(26, 22) };
        winPlace = new Node { Size = new(760, 70) }.Holding(txtWinMoney);
        var stakes = new Row(12);
        // The loop variable button is new in each turn, so each click handler keeps its own
        // button.
        foreach (var (index, stake) in Stakes.Index())
        {
            var button = Theme.PrimaryButton(stake, null, 130, 64).Named($"Stake {stake}");
            covers[button] = button.Add(new Node { Background = Looks.Track with { Radius = 32 }, Size = button.Size });
            button.Clicked = () => OnBetMoneyButtonClick(button);
            BetButtons.Add(stakes.Add(button));
        }
        Body = new Node { Size = new(1120, 640) }.Holding(
            new Row(16, new Picture(SlotArt.Pot).Sized(86), new Column(0, Theme.Muted("HŨ", 24), txtNohu)).Anchored(Anchor.Top, 0, 0),
            reels.At(-60, 40),
            new Node { Size = new(760, 60) }.Holding(txtResult).At(-60, -120),
            winPlace.At(-60, -190),
            new Row(18, stakes, new Row(10, AutoSpin, Theme.Text("Tự động", 24))).Anchored(Anchor.Bottom, 0, 0),
            BtnSpin.At(480, 40),
            imgDown,
            Theme.RoundButton("Icon/Book", OpenGuide, 60).Anchored(Anchor.TopLeft, 0, 0));
        Panel.Add(MoneyPill.ChipsOnFrame());
        Add(PopupGuide);
        txtResult.Shown = txtWinMoney.Shown = false;
        // Must agree with the first entry of Stakes, whose button is marked as chosen on the next
        // line.
        ChoosingBetMoney = 10_000;
        ShowChosen(BetButtons[0]);
        DressReels();
    }

    public long ChoosingBetMoney { get; private set; }

    /// <summary>
    /// True from an accepted Spin until the last reel stops or the answer cannot be read; meanwhile
    /// a second spin and closing are refused.
    /// </summary>
    public bool isRun { get; private set; }

    public long curScore { get; private set; }

    public IReadOnlyList<SlotItem> Reels => lstCardSlot;

    public override void Show()
    {
        base.Show();
        // Holds the counter still until the service's new start value arrives.
        isCount = false;
        API.Instance.RequestInitSlot(StartCounter);
    }

    public void OpenGuide() => PopupGuide.Show();

    public void CloseSpin()
    {
        if (!isRun)
        {
            // The next turn of the automatic spin, already timed, must not go out behind the closed popup.
            AutoSpin.IsOn = false;
            Hide();
            return;
        }
        AlertController.api.showAlert("Bạn Vui Lòng Đợi Quay Xong Hãy Thoát Nhé!!!");
        // The popup stays open, but no further turn is timed after this one, so the player can
        // leave once it ends.
        AutoSpin.IsOn = false;
    }

    public void Spin()
    {
        // The automatic spin calls this from a timer, so the popup may have been hidden or another
        // spin begun since it was set.
        if (isRun || !Shown) return;
        if (MyInfo.CHIP < ChoosingBetMoney)
        {
            AlertController.api.showAlert("Bạn Không Đủ Tiền Để Quay Tiếp!!!");
            return;
        }
        PullLever();
        imgDown.Shown = txtResult.Shown = txtWinMoney.Shown = false;
        isRun = true;
        DressReels();
        // The request takes an int, so the long stake is capped before the cast, which could
        // otherwise wrap round.
        API.Instance.RequestSpinSlot((int)Math.Min(ChoosingBetMoney, int.MaxValue), ResponseSpin);
        // Starts the text 90 below its place, from where ShowResult raises it.
        txtWinMoney.Y = -WorldUnit;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        this.EveryFrame(CountUp);
    }

    void OnBetMoneyButtonClick(TextButton pressed)
    {
        SoundManager.PlayClick();
        ShowChosen(pressed);
        // The stake is read back from the button's caption; one that cannot be converted gives 0.
        // A change during a spin counts from the next one, as the request has already gone.
        ChoosingBetMoney = TXUtil.ConvertShortTextToMoney(pressed.Text) ?? 0;
    }

    void ShowChosen(Button chosen)
    {
        foreach (var button in BetButtons) covers[button].Shown = button != chosen;
    }

    void StartCounter(string text)
    {
        if (PokerInit.Read(text) is not { } init) return;
        txtNohu.Text = Packed.Write(init.ChipPerSecond);
        curScore = init.Counter;
        isCount = true;
    }

    // 100 a second, in whole steps a frame: above 100 frames a second the step is 0.
    void CountUp(float seconds)
    {
        if (!isCount || !Shown) return;
        // The cast drops the fraction: a frame of 1/60 s gives 1.67 and adds 1, one of 1/30 s
        // gives 3.33 and adds 3.
        curScore += (long)(seconds * 100);
        txtNohu.Text = Packed.Write(curScore);
    }

    void DressReels()
    {
        if (cardDefault.Length == 0) cardDefault = [.. DefaultCards.Split('_').Select(card => Packed.ToInt(card) ?? 0)];
        foreach (var (index, reel) in lstCardSlot.Index()) reel.Dress(cardDefault[index]);
    }

    void PullLever()
    {
        var lever = BtnSpin.Children[0];
        // After a quick refusal the lever can be pulled again while its last return is still
        // pending, so old moves are dropped first.
        lever.StopTweens();
        lever.Position = Vector2.Zero;
        lever.MoveTo(new Vector2(0, -WorldUnit), LeverSeconds, Ease.InOutExpo);
        // Down takes 0.3 s and the return is delayed by 0.6 s, so the lever rests at the bottom
        // for about 0.3 s.
        lever.MoveTo(Vector2.Zero, LeverSeconds, Ease.InOutExpo).Delay(2 * LeverSeconds);
    }

    void ResponseSpin(string text)
    {
        if (PokerSpin.Read(text) is not { } answer)
        {
            // A refusal or a failed transfer ends the spin, says why, and the win text goes back to its place.
            (isRun, txtWinMoney.Y, imgDown.Shown) = (false, 0, true);
            if (ServerMessage.Of(JsonTree.Parse(text)) is { Length: > 0 } why) AlertController.api.showAlert(why);
            return;
        }
        // Taken before the balance is written, or the headers would show the new total while the
        // reels still turn. The 3 s timer below releases it.
        var header = Run.Headers.Hold(this, "reels");
        AcceptedBalance.Write(Balance.Chip, answer.Chip);
        // A loss is negated before formatting, so that the minus sign is written once.
        txtWinMoney.Text = answer.ChipReceive >= 1
            ? "+" + Utilities.GetStringMoneyByLongBigSmall(answer.ChipReceive)
            : "-" + Utilities.GetStringMoneyByLongBigSmall(-answer.ChipReceive);
        // The next spin starts from the cards that this one dealt.
        cardDefault = [.. answer.Cards];
        foreach (var (index, reel) in lstCardSlot.Index())
        {
            // The strip's last card gets its dealt face before the reel moves; the reel's own card
            // changes 1.5 s later, while the result is still to come.
            reel.lstCardAnimation[^1].ShowCard(answer.Cards[index]);
            this.Run(index == lstCardSlot.Count - 1 ? SpinThenEnd(reel, index) : reel.Spin(index));
        }
        this.After(FacesSeconds, () =>
        {
            foreach (var (index, reel) in lstCardSlot.Index()) reel.card.ShowCard(answer.Cards[index]);
        });
        this.After(ResultSeconds, () =>
        {
            header.Dispose();
            ShowResult(answer);
        });
    }

    // The last reel to stop ends the spin, a little before its result is shown.
    IEnumerable<Wait> SpinThenEnd(SlotItem reel, int index)
    {
        // Passes the reel's own waits through, so EndSpin runs when that reel has finished and not
        // at a fixed time.
        foreach (var wait in reel.Spin(index)) yield return wait;
        EndSpin();
    }

    void ShowResult(PokerSpin answer)
    {
        txtWinMoney.Shown = true;
        txtWinMoney.MoveTo(Vector2.Zero, WinRiseSeconds, Ease.OutExpo);
        // A negative CardIndex leaves the hand's name hidden; the amount is shown either way.
        txtResult.Text = answer.CardIndex >= 0 ? answer.CardType : "";
        txtResult.Shown = answer.CardIndex >= 0;
        if (answer.CardIndex >= 0) txtResult.Pop();
        // The jackpot was just paid out: the counter starts again from nothing.
        if (answer.IsJackpot && answer.CardIndex >= 0) (txtNohu.Text, curScore) = ("0", 0);
    }

    void EndSpin()
    {
        isRun = false;
        // The switch is read after each spin, so turning it off ends the chain. Spin checks the
        // chips again for each automatic turn.
        if (AutoSpin.IsOn) this.After(AutoSeconds, Spin);
        else imgDown.Shown = true;
    }
}
