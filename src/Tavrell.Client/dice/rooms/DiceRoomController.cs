using Microsoft.Extensions.Logging;
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>All that the Tai Xiu and Bau Cua rooms share: the player's bets, the end of a round, the history and the way out.</summary>
public abstract class DiceRoomController : SceneController
{
    const int PayOutTenths = 30;

    readonly Dictionary<BetPlace, long> dicMoneyBet = [];
    readonly DiceHistoryPopup HistoryPopupPanel;
    readonly StakeBar stakes = new();
    readonly PlayerCard player = new(atScreensMoment: true);
    readonly RoundTotals totals = new();
    readonly MessagePanel message = new();
    readonly TaiXiuBetChipManager BetChipManager;
    readonly BettingClock clock;

    protected DiceRoomController(string title, string hint, DiceMat mat, DiceHistoryPopup history, int roundTime)
    {
        (Mat, HistoryPopupPanel, BetChipManager) = (mat, history, new TaiXiuBetChipManager(stakes));
        clock = new BettingClock(mat, message, BetChipManager, roundTime);
        // The header lies over the history popup, because its exit and history buttons close that.
        AddRange(new Backdrop(), player.At(-590, -370), stakes.At(10, -370), mat, totals.At(600, -370), message.At(0, 20), clock,
            DiceHeader.TickerBand(), history, new DiceHeader(title, hint, OnExitClick, Theme.RoundButton("Icon/History", OnHistoryButtonClick)));
        mat.Tapped += OnBetTypeButtonClick;
        clock.WaitEnded += () =>
        {
            mat.AbandonRound();
            ForgetRound();
        };
    }

    protected DiceMat Mat { get; }

    protected bool IsBettingClosed => clock.IsAnimatingEndGame;

    long PlayerBettedMoney { get; set; }

    public override void OnSFSResponse(GamePacket packet)
    {
        switch (packet.cmd)
        {
            case CommandKey.JOIN_GAME:
                SendGetGameRoomInfoRequest();
                break;
            case CommandKey.GET_GAME_ROOM_INFO:
                AnimateGetGameRoomInfo(packet);
                break;
            case CommandKey.END_GAME when !clock.IsWaitingForRound:
                this.Run(AnimateEndGame(packet));
                break;
            case CommandKey.END_GAME when PlayerBettedMoney > 0 || dicMoneyBet.Count > 0:
                // A round that the screen, still waiting for its own, does not show has settled the player's bets all the same.
                WriteChips(packet.GetString(ParamKey.GAME_RESULT));
                break;
            case CommandKey.USER_EXIT:
                SoundManager.PlaySound(SoundManager.EXIT_ROOM);
                GameHelper.ChangeScene(GameScene.HomeSceneV2);
                break;
        }
    }

    protected override void OnFirstShown() => SendGetGameRoomInfoRequest();

    /// <summary>How a bet names its place on the wire.</summary>
    protected abstract object BetTypeOf(BetPlace place);

    protected virtual void OnBetPlaced(BetPlace place, long amount) { }

    protected virtual void OnBoardCleared() { }

    /// <summary>Shows the bets that the player already has in the round. False when they cannot be read.</summary>
    protected virtual bool RestoreBets(string betData) => true;

    protected void SetRoundTotal(long money) => totals.ShowBet(PlayerBettedMoney = money);

    protected static void Unreadable(GamePacket packet) =>
        Stage.Log.LogWarning("Cannot read the dice room's message {Command}", packet.cmd);

    static void SendGetGameRoomInfoRequest() => SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.GET_GAME_ROOM_INFO));

    static void SendBetRequest(object betType, long betMoney) =>
        SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.BET).Put(ParamKey.BET_TYPE, betType).Put(ParamKey.BET_MONEY, betMoney));

    static void SendExitRoomRequest() => SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.USER_EXIT));

    void AnimateGetGameRoomInfo(GamePacket info)
    {
        SoundManager.PlaySound(SoundManager.ENTER_ROOM);
        MyInfo.CHIP = info.param[ParamKey.CHIP] as long? ?? MyInfo.CHIP;
        player.ShowPlayer();
        if (info.param[ParamKey.CURRENT_TIME] is int serverClock && RestoreBets(info.GetString(ParamKey.BET_DATA) ?? ""))
            clock.SetFromServer(serverClock);
        else
            Unreadable(info);
    }

    void OnBetTypeButtonClick(BetPlaceView view)
    {
        if (IsBettingClosed)
            return;
        SoundManager.PlayClick();
        var (place, amount) = (view.Place, stakes.ChoosingBetMoney);
        if (MyInfo.CHIP < amount)
        {
            if (!message.IsShowingMessage)
                message.AnimateShowMessage("Bạn không đủ tiền để đặt.");
            return;
        }
        SendBetRequest(BetTypeOf(place), amount);
        OnBetPlaced(place, amount);
        // The server's answer to a bet is not awaited: the stake shows at once, until the next amount from the server.
        Run.Wallet.Anticipate(Balance.Chip, -amount);
        SetRoundTotal(Saturating.Add(PlayerBettedMoney, amount));
        dicMoneyBet[place] = Saturating.Add(dicMoneyBet.GetValueOrDefault(place), amount);
        view.OwnTotal.Text = Utilities.GetStringMoneyByLongBigSmall(dicMoneyBet[place]);
        BetChipManager.AnimatePlayerBetMoney(view, amount, isBot: false);
    }

    IEnumerable<Wait> AnimateEndGame(GamePacket end)
    {
        clock.CloseNow();
        if (TXUtil.ConvertStringToDiceResult(end.GetString(ParamKey.DICE_RESULT)) is not { } roll)
        {
            Unreadable(end);
            yield break;
        }
        var resultText = end.GetString(ParamKey.GAME_RESULT);
        var result = RoundResult.Parse(resultText);
        // The chips are the server's as the result comes, also for a player who leaves before the pay-out has flown; the figure waits.
        var figures = result is null ? null : Run.Headers.Hold(this, "pay-out");
        if (result is not null)
            MyInfo.CHIP = result.Chips;
        yield return Wait.For(Mat.Reveal(roll));
        Mat.HighlightWinButtons(roll);
        HistoryPopupPanel.UpdateHistory(roll, result);
        if (result is null)
        {
            yield return Wait.Seconds(PayOutTenths / 10.0);
            WriteChips(resultText);
        }
        else
            yield return Wait.For(PayOut(result, figures!));
        yield return Wait.Seconds(2);
        clock.Restart();
        yield return Wait.Seconds(1);
        Mat.RemoveChipsInButtons();
        ForgetRound();
        totals.Clear();
        clock.OpenBetting();
    }

    IEnumerable<Wait> PayOut(RoundResult result, Hold<HeaderWait> figures)
    {
        var lastFlight = totals.AnimatePlayerGetAllMoney(result, Mat);
        if (result.Win != PlayerBettedMoney)
            SoundManager.PlaySound(result.Win > PlayerBettedMoney ? SoundManager.WIN : SoundManager.LOSE);
        var tenths = 0;
        for (; lastFlight is { IsRunning: true }; tenths++)
            yield return Wait.Seconds(0.1);
        figures.Dispose();
        yield return Wait.Seconds((PayOutTenths - tenths) / 10.0);
        totals.ShowWin(result.Win);
    }

    /// <summary>The chips after a round. Only an empty result says that the player had no stake in it: one that cannot be read
    /// settled the stakes all the same, so the chips are asked for rather than left as the stakes showed them.</summary>
    static void WriteChips(string? resultText)
    {
        if (RoundResult.Parse(resultText) is { } settled)
            MyInfo.CHIP = settled.Chips;
        else if (resultText != "")
            AcceptedBalance.Write(Balance.Chip, null);
    }

    void ForgetRound()
    {
        SetRoundTotal(0);
        dicMoneyBet.Clear();
        OnBoardCleared();
    }

    void OnHistoryButtonClick()
    {
        SoundManager.PlayClick();
        if (HistoryPopupPanel.Shown)
            HistoryPopupPanel.Hide();
        else
            HistoryPopupPanel.Show();
    }

    void OnExitClick()
    {
        SoundManager.PlayClick();
        if (HistoryPopupPanel.Shown)
        {
            OnHistoryButtonClick();
            return;
        }
        SendExitRoomRequest();
        LoadingManager.Instance.ENABLE = true;
    }
}
