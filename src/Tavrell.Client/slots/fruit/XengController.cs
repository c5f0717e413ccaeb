/*
 * Runs the bet board and the run button of the fruit machine. Bets raise the stakes and lower the
 * shown total, then Run collects a pending win, starts the board just laid, or repeats the last
 * one, and posts the stakes. The answer's handling moves Phase on and ends in EndTurn once the win
 * is lost or collected. Total and win are changed through ShowTotal and ShowWin to keep field and
 * label together, while MyInfo.BAR_POINT holds the balance last told.
 */
using Tavrell.Domain.Slots;

namespace Tavrell.Client.Slots;

/// <summary>
/// The fruit machine. The total and the win shown stand for the bar points that the service last reported, which include the
/// pending win: a bet takes its point off the total shown at once, and only answers write the balance.
/// </summary>
public sealed partial class XengController : SceneController
{
    public const int Small = FruitDoubleUpSides.Small, Big = FruitDoubleUpSides.Big;
    const string NotEnoughToPlay = "Bạn Không Đủ Điểm Để Chơi Vui Lòng Quy Đổi Kim Cương Để Lấy Điểm Chơi Tiếp!";
    const string NotEnoughToBet = "Bạn Không Đủ Điểm Để Đặt! Vui Lòng Quy Đổi Kim Cương Để Lấy Thêm Điểm!";
    const string NothingStaked = "Bạn Chưa Chọn Cược";

    readonly HoldButtonHelper holdButtonHelper;
    readonly int[] bets = new int[BarSlots.Count];
    /// <summary>
    /// total and win are the amounts on show, curWin is the last win told by the service, and
    /// curBetMoney is what repeating the kept board costs.
    /// </summary>
    int total, win, curWin, curBetMoney;
    string sCurBet = "";
    /// <summary>
    /// isNew makes the next bet clear the board, isBet marks stakes not yet settled, and isFirstRun
    /// stays true from the first run on.
    /// </summary>
    bool isNew = true, isBet, autoRun, isFirstRun;

    public XengController()
    {
        holdButtonHelper = new HoldButtonHelper(this);
        View = Add(new XengView(this, holdButtonHelper));
        panelExchange = Add(new PopupExchangeXeng(this));
        panelShop = Add(new Shop.PopupShopManager());
    }

    public XengView View { get; }

    public FruitPhase Phase { get; private set; }

    public PopupExchangeXeng panelExchange { get; }

    /// <summary>Its gem label follows the wallet, so a credited top-up needs no refresh here.</summary>
    public Shop.PopupShopManager panelShop { get; }

    /// <summary>
    /// Settling counts as running, but a double-up does not, so Run and TaiXiu test isTaixiu as
    /// well.
    /// </summary>
    bool isRun => Phase is FruitPhase.Requested or FruitPhase.Turning or FruitPhase.Bonus or FruitPhase.Settling;

    bool isLuckRun => Phase == FruitPhase.Bonus;

    bool isTaixiu => Phase == FruitPhase.DoublingUp;

    static AlertController Alert => AlertController.api;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Without a sign-in nothing below is started or requested.
        if (!GameHelper.SignedInOrToLogin()) return;
        LoadingManager.Instance.ENABLE = false;
        Hint(true, false, false, false);
        SoundManager.PlaySound(FruitSounds.Background, loop: true);
        View.Ring.AllOff();
        GlowsOff();
        API.Instance.RequestGetBarGameData(ResponseBarData);
        ShowWin(0);
        // Hide also writes the total, so the last known points are shown before the bar data
        // arrives.
        panelExchange.Hide();
        panelShop.Init(static () => { }, panelShop.Hide);
    }

    protected override void OnDestroyed()
    {
        FruitSounds.StopAll();
        base.OnDestroyed();
    }

    /// <summary>Writes the bar points and gems into the machine; the exchange panel calls it when it closes.</summary>
    public void UpdateInfoBar() => ShowTotal(MyInfo.BAR_POINT);

    /// <summary>
    /// Stakes one point on a slot from 1 to BarSlots.Count. The clip plays even when a pending win
    /// then stops the bet; that win must first be collected, doubled or lost.
    /// </summary>
    public void BetItemUI(int slot)
    {
        if (isRun || autoRun) return;
        SoundManager.StopSound(FruitSounds.Background);
        SoundManager.PlaySound(FruitSounds.Bet(slot));
        if (win != 0) return;
        if (total == 0)
        {
            Alert.showAlert(NotEnoughToBet);
            return;
        }
        // Must come before the increment, because it may clear the whole board.
        StartBetting();
        bets[slot - 1]++;
        View.Bets[slot - 1].Staked.Text = Packed.Write(bets[slot - 1]);
        ShowTotal(total - 1);
    }

    public void BetAllInUI()
    {
        if (isRun || autoRun) return;
        SoundManager.StopSound(FruitSounds.Background);
        SoundManager.PlaySound(FruitSounds.Bet(BarSlots.Count));
        if (win != 0) return;
        // The bet is all or nothing: a total that cannot cover one point per slot stakes none.
        if (total < BarSlots.Count)
        {
            Alert.showAlert(NotEnoughToBet);
            return;
        }
        StartBetting();
        for (var slot = 1; slot <= BarSlots.Count; slot++)
        {
            bets[slot - 1]++;
            View.Bets[slot - 1].Staked.Text = Packed.Write(bets[slot - 1]);
        }
        ShowTotal(total - BarSlots.Count);
    }

    public void Run()
    {
        if (isRun || isTaixiu || isLuckRun) return;
        GlowsOff();
        // Collecting takes the whole press; a new run needs another call.
        if (win > 0)
        {
            CollectWin();
            return;
        }
        // A fresh board was paid for bet by bet, so only a repeat takes its cost here. With stakes
        // of 2 and 3 and a total of 20, betting leaves 15, the first run keeps 15, and a repeat
        // leaves 10.
        if (sCurBet == "")
        {
            sCurBet = BarSlots.BetItems(bets);
            curBetMoney = bets.SaturatingSum();
        }
        else if (total < curBetMoney)
        {
            Alert.showAlert(NotEnoughToPlay);
            StopAuto();
            isNew = true;
            return;
        }
        else
        {
            ShowTotal(total - curBetMoney);
        }
        if (curBetMoney == 0)
        {
            Alert.showAlert(NothingStaked);
            return;
        }
        // Set before the request, as the answer is dropped in any other phase.
        Phase = FruitPhase.Requested;
        View.Ring.txtTaiXiu.Text = "0";
        Hint(false, false, false, false);
        isFirstRun = true;
        autoRun = View.checkAuto.IsOn;
        API.Instance.RequestRunBarGame(sCurBet, ResponseRunGameBar);
    }

    /// <summary>Once the machine has run, the toggle takes effect at once; before that it is read when a run starts.</summary>
    public void StatusAuto()
    {
        if (isFirstRun) autoRun = View.checkAuto.IsOn;
    }

    public void ShowExchangePanel()
    {
        // Closing the panel writes the full balance as the total, which would wrongly show open
        // stakes as given back.
        if (isBet || isRun)
        {
            Alert.showAlert("Không Thể Quy Đổi Khi Đang Chạy. Vui Lòng Đợi Kết Thúc Ván!");
            return;
        }
        panelExchange.Show();
    }

    public void ShopByGem() => SoundManager.ClickThen(() => panelShop.Show(true));

    public void Close()
    {
        SoundManager.PlayClick();
        // Undoes the switch made in OnCreated before leaving for the home scene.
        LoadingManager.Instance.ENABLE = true;
        GameHelper.ChangeScene(GameScene.HomeSceneV2);
    }

    /// <summary>
    /// Forgets the text of the last board so that Run builds it anew. Only the first bet after a
    /// settled turn clears the stakes; later bets add to them.
    /// </summary>
    void StartBetting()
    {
        sCurBet = "";
        if (!isBet && isNew)
        {
            isNew = false;
            Array.Clear(bets);
            foreach (var button in View.Bets) button.Staked.Text = "0";
        }
        GlowsOff();
        Hint(true, true, true, false);
        isBet = true;
    }

    /// <summary>
    /// The balance already includes the win, so nothing is added. The label counts up from the old
    /// total, which is why the tween is set up before total changes; the field takes its new value
    /// at once for the checks that follow.
    /// </summary>
    void CollectWin()
    {
        View.txtMoneyTotal.TweenValue(total, MyInfo.BAR_POINT, 0.1f, value => View.txtMoneyTotal.Text = Packed.Write((int)value));
        total = MyInfo.BAR_POINT;
        ShowWin(0);
        EndTurn();
        Hint(true, true, true, false);
    }

    void ResponseBarData(string text)
    {
        // An unreadable answer leaves the rates, ratios and hints as they were.
        if (BarData.Read(text) is not { } data) return;
        (BarRates.Current.GemToPoint, BarRates.Current.PointToGem) = (data.GemToPoint, data.PointToGem);
        ShowTotal(MyInfo.BAR_POINT);
        checkHintByBarPoint();
        foreach (var (slot, ratio) in data.Ratios.Index()) View.Bets[slot].Ratio.Text = ratio;
    }

    /// <summary>
    /// Judges by the told balance, not the shown total. Below one point it also ends auto mode,
    /// which could not pay for another run.
    /// </summary>
    void checkHintByBarPoint()
    {
        if (MyInfo.BAR_POINT >= 1)
        {
            Hint(true, true, true, false);
            return;
        }
        Hint(true, false, false, false);
        Alert.showAlert(NotEnoughToPlay);
        isNew = true;
        StopAuto();
    }

    // A settled turn: the next bet starts a new board, while Run still repeats the kept one.
    void EndTurn()
    {
        isBet = false;
        isNew = true;
    }

    void StopAuto()
    {
        autoRun = false;
        View.checkAuto.SetSilently(false);
    }

    void ShowTotal(int points) => View.txtMoneyTotal.Text = Packed.Write(total = points);

    void ShowWin(int points) => View.txtMoneyWin.Text = Packed.Write(win = points);

    void Hint(bool black, bool bet, bool go, bool taixiu) => View.Hint(black, bet, go, taixiu);

    void GlowsOff()
    {
        foreach (var button in View.Bets) button.Glow(false);
    }
}
