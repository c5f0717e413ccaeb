/*
 * Holds the state of one lottery bet and carries it from the controls to the room. Handlers for
 * tabs, kind buttons, pickers and slider store the choice, then CheckStateType,
 * ChangeTxtBetNumber, ShowBetMoney and ProcessWinMoney derive the texts from it. ConFirmBet shows
 * the summary, and SendLotteryInfoRequest sends the bet and takes the stake from the shown chips
 * at once. The room's answer must then reach either TakeAnswer or GiveBackStake, which settle the
 * remembered stake.
 */
using System.Globalization;
using Tavrell.Domain.Lottery;

namespace Tavrell.Client.Lottery;

/// <summary>
/// The bet panel: a kind on one of four tabs, the number digit by digit, the stake on a slider with what it pays, and a
/// confirmation before the bet goes to the room. The figures are a preview; the room judges and settles.
/// </summary>
public sealed partial class BetLotteryManager : Node
{
    readonly PopupLotteryManager lottery;
    /// <summary>
    /// Stakes sent but not yet answered. Each answer should take one, or a later refusal could give
    /// back the wrong amount.
    /// </summary>
    readonly AnswersAwaited<long> sentStakes = new();
    /// <summary>
    /// True while code, not the player, sets a control; the change handlers then return without a
    /// click sound or a recalculation.
    /// </summary>
    bool syncing;

    public BetLotteryManager(PopupLotteryManager lottery)
    {
        this.lottery = lottery;
        BuildView();
    }

    public int Pase { get; private set; }
    public int Type { get; private set; }
    public string strType { get; private set; } = "";
    public int Num_1 { get; private set; }
    public int Num_2 { get; private set; }
    public int Num_3 { get; private set; }
    public int intBetNumber { get; private set; }
    public long BetMoney { get; private set; } = LotteryKind.MinStake;
    public long MaxMoney { get; private set; }
    public string strBetMoney { get; private set; } = "";
    public string strBetMoneyForSendRequest { get; private set; } = "";

    /// <summary>
    /// An unknown Type falls back to the first kind, so callers need no null check.
    /// </summary>
    LotteryKind Kind => LotteryKind.Of(Type) ?? LotteryKind.All[0];

    public void showPanelBet()
    {
        if (lottery.MayBet()) Init();
    }

    void Init()
    {
        MaxMoney = MyInfo.CHIP;
        (lottery.Panel, lottery.OnDatCuoc) = (PopupLotteryManager.DatCuoc, true);
        Shown = true;
        lottery.BtnBet.Shown = false;
        lottery.OffMID();
        Date.Text = "<color=#0DF648FF>" + Stage.Now.ToLocalTime().ToString("dd/MM/yyyy", CultureInfo.InvariantCulture) + "</color>";
        // The pickers are set back too, so that the number bet is the number they show.
        BackUpInit();
    }

    /// <summary>Back to the start: the first kind, the digits 0 and the least stake.</summary>
    public void BackUpInit()
    {
        (Pase, Type, Num_1, Num_2, Num_3) = (0, 0, 0, 0, 0);
        // The slider's handler is silenced here, so BetMoney has to be set by hand below.
        Sync(() => (DrNum_1.SelectedIndex, DrNum_2.SelectedIndex, DrNum_3.SelectedIndex, ScrMoney.Value) = (0, 0, 0, 0));
        PanelXacNhan.Shown = false;
        BetMoney = LotteryKind.MinStake;
        ChooseKindButton(first: true);
        CheckStateType();
    }

    public void OffPanelXacNhan()
    {
        PanelXacNhan.Shown = false;
        BackUpInit();
    }

    /// <summary>A refused bet's stake comes back to the balance that the panel took it from.</summary>
    public void GiveBackStake()
    {
        // With no stake waiting, the chips stay as they are.
        if (sentStakes.TryTake(out var stake)) PopupLotteryManager.ChangeChips(stake);
    }

    public void TakeAnswer() => sentStakes.TryTake(out _);

    void CheckStateType()
    {
        // The mark on the tabs follows Pase, so this also works when the change came from
        // BackUpInit rather than a tap.
        Sync(() => Tabs.SelectedIndex = Pase);
        var kinds = LotteryKind.All.Where(kind => kind.Tab == Pase).ToList();
        KindButtons.Shown = kinds.Count == 2;
        if (kinds.Count == 2) (KindButtons[0].Caption.Text, KindButtons[1].Caption.Text) = (kinds[0].Button, kinds[1].Button);
        if (kinds.Any(kind => kind.Type == Type))
        {
            (txtLoaiDe.Text, strType, txtHuongDan.Text) = (Kind.Label, Kind.ShortName, Kind.Guide);
            // Digits the kind doesn't use return to 0, in the fields and in the hidden pickers, so
            // an old digit can't reappear when a longer kind is chosen.
            if (Kind.Digits < 3) Num_3 = 0;
            if (Kind.Digits < 2) Num_2 = 0;
            Sync(() => (DrNum_2.SelectedIndex, DrNum_3.SelectedIndex) = (Num_2, Num_3));
            (DrNum_2.Shown, DrNum_3.Shown) = (Kind.Digits >= 2, Kind.Digits >= 3);
        }
        ChangeTxtBetNumber();
        ShowBetMoney();
        ProcessWinMoney();
    }

    void ChooseTab(int tab)
    {
        if (syncing) return;
        SoundManager.PlayClick();
        (Pase, Type) = (tab, LotteryKind.All.First(kind => kind.Tab == tab).Type);
        ChooseKindButton(first: true);
        CheckStateType();
    }

    void ChooseKind(int index)
    {
        if (syncing) return;
        SoundManager.PlayClick();
        var kinds = LotteryKind.All.Where(kind => kind.Tab == Pase).ToList();
        // The clamp keeps the index valid on a tab with a single kind, where button 1 would
        // otherwise run past the list.
        Type = kinds[Math.Min(index, kinds.Count - 1)].Type;
        CheckStateType();
    }

    void ChooseKindButton(bool first) => Sync(() => KindButtons.SelectedIndex = first ? 0 : 1);

    void CheckNumberDropdown(int picker, int digit)
    {
        if (syncing) return;
        _ = picker switch { 1 => Num_1 = digit, 2 => Num_2 = digit, _ => Num_3 = digit };
        ChangeTxtBetNumber();
    }

    void ChangeTxtBetNumber()
    {
        // Only the kind's leading digits count: 0, 7 and 5 with a two-digit kind show "07". The
        // integer can't hold the leading zero, so Kind.BetNumber gets 7 and the kind when the bet
        // is sent.
        var digits = new[] { Num_1, Num_2, Num_3 }.Take(Kind.Digits);
        txtSoDanh.Text = string.Concat(digits);
        intBetNumber = Packed.ToInt(txtSoDanh.Text) ?? 0;
    }

    void ChangeValueScrollbarMoney(float position)
    {
        if (syncing) return;
        var product = position * MaxMoney;
        // The fraction is cut off, so half of 1,000,001 chips gives 500,000 if that is above
        // MinStake. Position 0 and smaller products give MinStake.
        BetMoney = position != 0 && product > LotteryKind.MinStake ? (long)product : LotteryKind.MinStake;
        ShowBetMoney();
        ProcessWinMoney();
    }

    void ShowBetMoney()
    {
        // A float holds whole numbers exactly only up to 16,777,216, so 16,777,217 becomes
        // 16,777,216. Rounding can also go up, hence the later limit to MaxMoney. That limit never
        // goes below MinStake, even when fewer chips are held.
        var single = (float)BetMoney;
        BetMoney = single >= int.MaxValue ? int.MaxValue : (long)MathF.Floor(single);
        // Single precision can round the slider's end above the chips held.
        if (BetMoney > LotteryKind.MinStake && BetMoney > MaxMoney) BetMoney = Math.Max(MaxMoney, LotteryKind.MinStake);
        strBetMoneyForSendRequest = BetMoney.ToString(CultureInfo.InvariantCulture);
        strBetMoney = LotteryReading.Grouped(BetMoney);
        txtTongTien.Text = strBetMoney;
    }

    void ProcessWinMoney()
    {
        txtTienCon.Text = LotteryReading.Grouped(Kind.UnitStake(BetMoney));
        txtTienThang.Text = LotteryReading.Grouped(Kind.WinForOneHit(BetMoney));
    }

    void ConFirmBet()
    {
        SoundManager.PlayClick();
        MaxMoney = MyInfo.CHIP;
        PanelXacNhan.Shown = true;
        (txtLoaiDeXacNhan.Text, txtSoDanhXacNhan.Text, txtTongTienXacNhan.Text) =
            (strType, intBetNumber.ToString(CultureInfo.InvariantCulture), strBetMoney);
        txtConLaiXacNhan.Text = LotteryReading.Grouped(MyInfo.CHIP - BetMoney);
    }

    void SendLotteryInfoRequest()
    {
        SoundManager.PlayClick();
        // Read from the text that ShowBetMoney wrote together with the displayed amount, so the
        // stake sent is the one confirmed. The same value is remembered and deducted, which makes
        // a refund match.
        var stake = Packed.ToLong(strBetMoneyForSendRequest) ?? 0;
        SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.LotteryBet)
            .Put(LotteryKey.Type, Type).Put(LotteryKey.BetNumber, Kind.BetNumber(intBetNumber)).Put(LotteryKey.BetMoney, stake));
        sentStakes.Sent(stake);
        PopupLotteryManager.ChangeChips(-stake);
        PanelXacNhan.Shown = false;
    }

    /// <summary>
    /// The flag is cleared even if the change throws, or the controls would stay deaf. Calls must
    /// not be nested, since the inner one would clear the flag too early.
    /// </summary>
    void Sync(Action change)
    {
        syncing = true;
        try
        {
            change();
        }
        finally
        {
            syncing = false;
        }
    }
}
