using Tavrell.Client.Home;
using Tavrell.Domain.Lottery;

namespace Tavrell.Client.Lottery;

/// <summary>
/// The lottery over the home screen: the betting clock, the room's answers, and the way between the main panel and the bets,
/// history, results and statistics. It hears answers only while shown, and closes only when the room lets the player go.
/// </summary>
public sealed partial class PopupLotteryManager : Modal, ILotteryPopup
{
    public const string Main = "Main", DatCuoc = "DatCuoc", LichSu = "LichSu", ThongKe = "ThongKe", KetQua = "KetQua";
    const string ClosedText = "Đã hết thời gian đặt cược vui lòng quay lại vào ngày mai";

    static readonly SKColor Grey = Colours.Rgb(0x8A8A8A);

    Routine? countdown;
    Hold<HeaderWait>? headerBehind;
    int opening;

    public PopupLotteryManager()
    {
        (Name, Shown) = ("Lottery", false);
        Bet = new BetLotteryManager(this);
        History = new HistoryMannager(this);
        Result = new ResultLotteryManager(this);
        Statistical = new StatisticalLotteryManager(this);
        BuildView();
    }

    /// <summary>The panel in front: <see cref="Main"/> or one of the four sub-panels.</summary>
    public string Panel { get; set; } = Main;

    /// <summary>The bet panel lies under another sub-panel.</summary>
    public bool OnDatCuoc { get; set; }

    /// <summary>The results panel shows today's bets rather than the board.</summary>
    public bool OnThangThua { get; set; }

    public bool OnHistoryInMain { get; private set; }

    /// <summary>Where the betting window of this opening stands; it opens at most once.</summary>
    public BettingWindow Betting { get; private set; } = BettingWindow.Closed;

    public bool EndBetTime => Betting != BettingWindow.Open;

    public long seconds { get; private set; }

    public BetLotteryManager Bet { get; }

    public HistoryMannager History { get; }

    public ResultLotteryManager Result { get; }

    public StatisticalLotteryManager Statistical { get; }

    /// <summary>The results feed of this opening; empty until it is read.</summary>
    public LotteryFeed Feed { get; private set; } = LotteryFeed.Empty;

    public void Init()
    {
        Panel = Main;
        Shown = true;
        BringToFront();
        Header.ShowPlayer();
        ShowClosed(drawCaption: false);
        // Until the clock has ticked once, whether today's betting is open is not known: the bet buttons then do nothing.
        Betting = BettingWindow.Awaited;
        OnMID();
        (BtnBet.Shown, BtnBet.Tint) = (false, Grey);
        Feed = LotteryFeed.Empty;
        (OnDatCuoc, OnThangThua) = (false, false);
        foreach (var clock in new[] { ThongTinThoiGian, ThongTinThoiGian_Top }) clock.Reset();
        ThongTinDat.Shown = false;
        GetLotteryInit();
        LoadDataResult();
    }

    public void OnSFSResponse(GamePacket packet)
    {
        switch (packet.cmd)
        {
            case CommandKey.LotteryInit:
                onLotteryInit(packet);
                break;
            case CommandKey.LotteryBet:
                onLotteryBetting(packet.param[ParamKey.RESULT_GAME] as int?);
                break;
            case CommandKey.ResultBet when LotteryReading.Today(packet) is { } today:
                Result.SetBetResult(today);
                History.SetDataBet(today);
                break;
            case CommandKey.LotteryHistory:
                History.SetDataTenDay(LotteryReading.History(packet));
                break;
            case CommandKey.AppearNumber or CommandKey.NotAppearNumber or CommandKey.HotNumber:
                Statistical.SetArray(packet.cmd, LotteryReading.Numbers(packet));
                break;
            case CommandKey.USER_EXIT:
                Result.ClearDicData();
                Hide();
                UpdateChipText();
                break;
        }
    }

    /// <summary>The home screen's header follows the balance that the room left.</summary>
    public static void UpdateChipText() => HomeControllerV2.api?.UpdateInfoUser();

    /// <summary>The home header behind shows the stakes and wins of the lottery once the room lets the player go.</summary>
    protected override void OnShown()
    {
        base.OnShown();
        headerBehind ??= Run.Headers.HoldBehind(this, "lottery");
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        headerBehind?.Dispose();
        headerBehind = null;
    }

    /// <summary>The home screen's top-up popup on its chip tab, over the lottery, which stays open under it.</summary>
    public static void OpenShop() => HomeControllerV2.api?.ShopOnClick();

    /// <summary>The home screen's settings menu, over the lottery.</summary>
    public static void OpenSetting() => HomeControllerV2.api?.ModuleOnClick();

    /// <summary>
    /// The one place where the popup changes the balance ahead of the room: the stake leaves as the bet is sent, and a refusal brings
    /// it back. The room's next amount replaces it.
    /// </summary>
    public static void ChangeChips(long change) => Run.Wallet.Anticipate(Balance.Chip, change);

    public void OnMID()
    {
        BtnQuit.Shown = false;
        if (EndBetTime) ImgBgTime.Shown = false;
        ImgBgTime_Top.Shown = false;
        MID.Shown = true;
    }

    public void OffMID()
    {
        ImgBgTime_Top.Shown = !EndBetTime;
        MID.Shown = false;
        BtnQuit.Shown = true;
    }

    /// <summary>The closing alert, over everything.</summary>
    public static void showAlertTimeOutBet() => AlertController.api.showAlert(ClosedText);

    /// <summary>Whether a bet button may lead to the bet panel now; once betting has closed it says so instead.</summary>
    public bool MayBet()
    {
        if (Betting == BettingWindow.Closed) showAlertTimeOutBet();
        return Betting == BettingWindow.Open;
    }

    void Hide()
    {
        Shown = false;
        opening++;
        countdown?.Stop();
    }

    static void GetLotteryInit() => SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.LotteryInit));

    void onLotteryInit(GamePacket packet)
    {
        countdown?.Stop();
        if (!packet.GetBool(ParamKey.LOTTERY_ENABLE))
        {
            ShowClosed();
            return;
        }
        seconds = packet.GetLong(ParamKey.REMAIN_TIME) / 1000;
        countdown = this.Run(CountdownTime());
    }

    IEnumerable<Wait> CountdownTime()
    {
        for (var first = true; ; first = false)
        {
            yield return Wait.Seconds(1);
            seconds--;
            if (first && seconds > 0) OpenBetting();
            if (seconds < 1)
            {
                ShowClosed();
                yield break;
            }
            ShowCountdownTime(seconds);
        }
    }

    void OpenBetting()
    {
        Betting = BettingWindow.Open;
        (BtnBetPanel.Tint, BtnBet.Tint) = (SKColors.White, SKColors.White);
        (ThongTinDat.Shown, ImgBgTime.Shown) = (true, true);
        if (Panel != Main) ImgBgTime_Top.Shown = true;
    }

    void ShowCountdownTime(long time)
    {
        ImgThongBao.Text = "THỜI GIAN ĐẶT CƯỢC CÒN";
        ThongTinThoiGian.Show(time);
        ThongTinThoiGian_Top.Show(time);
    }

    void ShowClosed(bool drawCaption = true)
    {
        Betting = BettingWindow.Closed;
        (BtnBetPanel.Tint, BtnBet.Tint) = (Grey, Grey);
        ThongTinDat.Shown = drawCaption;
        ImgBgTime.Shown = false;
        ImgBgTime_Top.Shown = false;
        ImgThongBao.Text = "ĐÃ HẾT THỜI GIAN ĐẶT CƯỢC HÔM NAY";
        ThongTinThoiGian.HideAll();
        ThongTinThoiGian_Top.HideAll();
        countdown?.Stop();
    }

    void onLotteryBetting(int? result)
    {
        var text = result switch
        {
            LotteryKey.Accepted => "Đặt cược thành công, hãy chờ xem kết quả nhé!",
            LotteryKey.NotEnoughChips => "Bạn không có đủ tiền cược, vui lòng kiểm tra lại mức cược hoặc nạp thêm chip nhé!",
            LotteryKey.Invalid => "Đặt cược không hợp lệ, vui lòng kiểm tra lại!",
            LotteryKey.BelowMinimum => "Tiền cược tối thiểu là 1000 chip, vui lòng kiểm tra lại",
            _ => null,
        };
        if (text is null)
        {
            // Still the answer to the oldest bet, which it says nothing of: that bet's stake stays as it was taken.
            Bet.TakeAnswer();
            return;
        }
        if (result == LotteryKey.Accepted)
        {
            Bet.TakeAnswer();
            // The answer never carries the chips: the stake taken off on sending is confirmed by the server's figure.
            AcceptedBalance.Write(Balance.Chip, null);
        }
        else
        {
            Bet.GiveBackStake();
        }
        var alert = alertManager;
        alert.Show(text, result == LotteryKey.Accepted ? AfterBetSuccess : alert.Hide);
    }

    void AfterBetSuccess()
    {
        Bet.OffPanelXacNhan();
        alertManager.Hide();
        BetPanel.Shown = false;
        OnHistoryButtonClick();
    }

    PopupAlertManager alertManager => SceneController.Current?.popupAlert ?? throw new InvalidOperationException("No scene");

    /// <summary>Downloads the results feed; what arrives after the popup was closed or opened again is dropped.</summary>
    void LoadDataResult()
    {
        var (mine, address) = (++opening, Config.LotteryFeed);
        if (!WebLinks.IsWebAddress(address)) return;
        Stage.Get<IHttp>().Send(new WebCall(address) { MaxBytes = FeedLimit }, answer =>
        {
            if (mine == opening && answer.Ok) Feed = LotteryFeed.Parse(answer.Text);
        });
    }

    /// <summary>A real feed is some tens of kilobytes; anything far larger is not a feed.</summary>
    const int FeedLimit = 1024 * 1024;
}
