/*
 * Runs the horse room in a cycle driven by the server's messages. Room info fills the board and
 * starts either the betting countdown or the wait for the next turn. A race result hides the board
 * and starts the run, and the settlement pays out, restores the board and starts betting again.
 * Bets are sent from the cells but take effect only when the room's notice arrives. The two
 * countdowns are routines kept in fields, so that a new phase can stop the one before.
 */
using Microsoft.Extensions.Logging;
using Tavrell.Domain.Horses;

namespace Tavrell.Client.Horses;

/// <summary>
/// The horse room: the board of fifteen pairs while betting is open, the race that the room decided, and the settlement that
/// pays out and opens the next betting period. Answers are handled as they arrive.
/// </summary>
public sealed partial class DuanguaController : SceneController
{
    /// <summary>
    /// Each holds the running countdown of its kind. Both must be stopped before a restart, or two
    /// loops would change the same counter.
    /// </summary>
    Routine? betCountdown, waitCountdown;

    public DuanguaController() => BuildView();

    /// <summary>
    /// Kept in a shared HorseStake and not in this controller, so static callers reach the same
    /// amount that OnBetHorse sends.
    /// </summary>
    public static long ChoosingBetMoney
    {
        get => Stage.Shared<HorseStake>().ChoosingBetMoney;
        set => Stage.Shared<HorseStake>().ChoosingBetMoney = value;
    }

    /// <summary>The pair of the latest finishing order known here.</summary>
    public string slotHorseWin { get; private set; } = "";

    /// <summary>
    /// The seconds left by the room's count, which is 3 more than the player is shown.
    /// </summary>
    public int currCountdownValue { get; private set; }

    public int currCountNextTurn { get; private set; }

    public override void OnSFSResponse(GamePacket packet)
    {
        switch (packet.cmd)
        {
            case CommandKey.GET_GAME_ROOM_INFO:
                Log(packet);
                if (HorseReading.RoomInfo(packet) is { } info) GetGameRoomInfoRes(info);
                else Unreadable(packet);
                break;
            case CommandKey.RESULT_RACING_HORSE:
                Log(packet);
                // The winning pair is taken from this order, so an order with fewer than two
                // horses is logged as unreadable and no race starts.
                if (packet.GetIntArray(HorseKey.HorseWin) is { Length: >= 2 } order) BeginRacingHorse(order);
                else Unreadable(packet);
                break;
            case CommandKey.RESULT_RACING_HORSE_COMPLETE:
                Log(packet);
                if (HorseReading.Settlement(packet) is { } end) EndRacingHorse(end);
                else Unreadable(packet);
                break;
            case CommandKey.BET:
                Log(packet);
                // A notice that cannot be read is passed over without a warning, unlike room info
                // and the two race messages.
                if (HorseReading.Notice(packet) is { } notice) BetHorseRes(notice);
                break;
            case CommandKey.HISTORY_USER_BET:
                Log(packet);
                ShowHistoryUserBet(HorseReading.History(packet));
                break;
            case CommandKey.USER_EXIT:
                GameHelper.ChangeScene(GameScene.HomeSceneV2);
                break;
        }
    }

    /// <summary>
    /// Everything that belongs to a race or to old results is hidden first. Init then shows the
    /// board and asks for the room's state.
    /// </summary>
    protected override void OnFirstShown()
    {
        (panelGameRun.Shown, panelRemainTime.Shown, lstBetWhenHorseRun.Shown) = (false, false, false);
        panelResultEndRace.Hide();
        panelHistory.Hide();
        panelHistory.ClearData();
        Init();
    }

    void Init()
    {
        bgBetBoardPanel.Shown = true;
        UserInfoDuaNgua.Init();
        panelBetBoard.Shown = true;
        // The board has no ratios until the answer reaches GetGameRoomInfoRes, which also ends the
        // loading display.
        SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.GET_GAME_ROOM_INFO));
    }

    /// <summary>
    /// The player may arrive in either phase. During a race only the wait for the next turn is
    /// shown, while in the betting period the bet countdown and the cells' animation start.
    /// </summary>
    void GetGameRoomInfoRes(HorseRoomInfo info)
    {
        LoadingManager.Instance.ENABLE = false;
        SoundManager.PlaySound(SoundManager.ENTER_ROOM);
        addDataBoardBet(info.Board);
        panelResultEndRace.Init(info.Board);
        UserInfoDuaNgua.ShowInfoUser(info.UserName, info.Chip ?? MyInfo.CHIP);
        // Stakes placed earlier in this round are added up again, with a sum that stops at the
        // limit instead of overflowing. Without any the panel is left as it is.
        if (info.MyBets is { } mine) UserInfoDuaNgua.updateInfoBet(MyInfo.CHIP, $"{mine.Values.SaturatingSum()}", "0");
        if (info.IsRun) showTimeNextTurn(HorseReading.Seconds(info.TimeRemain));
        else
        {
            showTimeBetRemain(HorseReading.Seconds(info.TimeBet));
            BetFakeClient();
        }
        // Needed by a player who comes in during the race, since EndRacingHorse shows this pair
        // and the result message was sent before. A null order keeps the present value.
        if (info.HorseWin is { } order) slotHorseWin = HorsePairs.Winner(order);
        setHistoryWin(info.Winners);
        lstBetWhenHorseRun.Init();
    }

    void OnStakeChosen(long amount) => ChoosingBetMoney = amount;

    void OnBetHorse(ItemBetHorseData cell)
    {
        SoundManager.PlayClick();
        // Only asks. The board and the balance change in BetHorseRes once the room has sent its
        // notice.
        SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.BET).Put(HorseKey.Slot, cell.id).Put(HorseKey.BetMoney, ChoosingBetMoney));
    }

    void BetHorseRes(HorseBetNotice notice)
    {
        var cell = getItemBoardBetById(notice.Slot);
        cell?.PlayBetHorse();
        // Notices name their player, so only the player's own stake touches the wallet and the
        // list for the race. A stake equal to the whole balance passes: 500 chips cover a bet of
        // 500.
        if (notice.UserName == MyInfo.NAME && MyInfo.CHIP >= notice.BetMoney)
        {
            // The room took the stake; its next balance confirms the amount.
            Run.Wallet.Anticipate(Balance.Chip, -notice.BetMoney);
            lstBetWhenHorseRun.SetData(notice.Slot, notice.Ratio, notice.BetMoney);
        }
        cell?.UpdateBetSlot(notice.BetMoney);
        UserInfoDuaNgua.updateBetMoney(notice.BetMoney);
    }

    void showTimeBetRemain(int seconds)
    {
        // The old loop has to end first, or both would count currCountdownValue down and the time
        // would run at double speed.
        betCountdown?.Stop();
        betCountdown = this.Run(BetCountdown(seconds));
    }

    IEnumerable<Wait> BetCountdown(int seconds)
    {
        currCountdownValue = seconds;
        while (currCountdownValue >= 1)
        {
            // Shows three seconds fewer than are left, so that betting ends for the player before
            // the room's time does. A count of 20 shows 17, and 3, 2 and 1 all show 0.
            TxtTimeBet.Text = Ulti.convertCountDownTimeToText(Math.Max(currCountdownValue - 3, 0));
            yield return Wait.Seconds(1);
            currCountdownValue--;
            // Checked after the decrement. From 5 the first tick gives 4 and goes on, then 3, 2, 1
            // and 0 each close the betting, so both calls below must bear repetition. A start of 0
            // never enters the loop and closes nothing.
            if (currCountdownValue > 3) continue;
            panelReady.StopReceiveBet();
            StopBetFakeClient();
        }
    }

    void showTimeNextTurn(int seconds)
    {
        waitCountdown?.Stop();
        panelRemainTime.Shown = true;
        waitCountdown = this.Run(WaitCountdown(seconds));
    }

    IEnumerable<Wait> WaitCountdown(int seconds)
    {
        // The property itself is the loop variable, so readers see the live count. The full time
        // is shown here, with no seconds held back.
        for (currCountNextTurn = seconds; currCountNextTurn >= 1; currCountNextTurn--)
        {
            TxtRemainNextRun.Text = Ulti.convertCountDownTimeToText(currCountNextTurn);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// Ends the betting phase whatever the local countdown says, because the room's result decides
    /// when the race starts.
    /// </summary>
    void BeginRacingHorse(int[] order)
    {
        StopBetFakeClient();
        // The count stops here: its next tick would write over the start's count.
        betCountdown?.Stop();
        currCountdownValue = 0;
        LoadingManager.Instance.setPlayMusic(false);
        SoundManager.PlaySound(SoundManager.DUANGUA_RACE);
        (bgBetBoardPanel.Shown, panelRemainTime.Shown, panelBetBoard.Shown, stakes.Shown) = (false, false, false, false);
        waitCountdown?.Stop();
        StartRun(order);
        // Kept until the settlement, which brings the ratio while the pair shown beside it comes
        // from here.
        slotHorseWin = HorsePairs.Winner(order);
        panelHistory.Hide();
        panelResultEndRace.Hide();
        lstBetWhenHorseRun.Shown = true;
    }

    void StartRun(IReadOnlyList<int> order)
    {
        panelReady.Ready();
        background.Show();
        horseController.Run(order);
    }

    /// <summary>
    /// Settles first and reopens betting second. The winning rows are used as starting points for
    /// the coin before the new board data is written over the panel.
    /// </summary>
    void EndRacingHorse(HorseSettlement end)
    {
        LoadingManager.Instance.setPlayMusic(true);
        SoundManager.StopSound(SoundManager.DUANGUA_RACE);
        horseController.StopParticleEndRace();
        // The settlement may leave out the balance. The last known one is then shown, with both
        // bet figures back at 0.
        UserInfoDuaNgua.updateInfoBet(end.Chip ?? MyInfo.CHIP, "0", "0");
        panelReady.Hide();
        horseController.targetLine.Shown = false;
        // A null result means that there are no bets of the player to settle, and the panel shows
        // its text for that instead. An empty result still counts as one and hides the text.
        if (end.Result is { } result)
        {
            foreach (var entry in result)
            {
                // Only a slot that won and has a row in the panel sends the coin. The amounts are
                // written for losing slots too.
                if (entry.ChipWin > 0 && panelResultEndRace.getHorseMyPetBySlot(entry.Slot) is { } row) AnimatePlayerGetMoney(row);
                panelResultEndRace.SetHorseBetBySlot(entry.Slot, entry.Chip, entry.ChipWin);
            }
            AcceptedBalance.Write(Balance.Chip, end.Chip);
            panelResultEndRace.EnableTextKhongCuoc(false);
        }
        else
        {
            panelResultEndRace.EnableTextKhongCuoc(true);
        }
        showTimeBetRemain(HorseReading.Seconds(end.TimeBet));
        initBetBoard();
        addDataBoardBet(end.Board);
        // Started once the board is shown again, since a hidden cell ends its loop.
        BetFakeClient();
        panelResultEndRace.ShowHorseWin(slotHorseWin + "  x" + end.Ratio);
        setHistoryWin(end.Winners);
        panelResultEndRace.AddNewDataBoard(end.Board);
        lstBetWhenHorseRun.Init();
        lstBetWhenHorseRun.Shown = false;
    }

    void initBetBoard()
    {
        (bgBetBoardPanel.Shown, panelBetBoard.Shown, stakes.Shown) = (true, true, true);
        (panelGameRun.Shown, panelRemainTime.Shown) = (false, false);
        // Its panel has just been hidden and the betting countdown has taken over.
        waitCountdown?.Stop();
        horseController.EndRace();
    }

    /// <summary>
    /// Used for the room info and for each settlement. Slots without a cell are skipped, and
    /// without a total for a slot only its ratio changes and the old sum stays.
    /// </summary>
    void addDataBoardBet(HorseBoard board)
    {
        foreach (var entry in board.Entries)
        {
            if (getItemBoardBetById(entry.Slot) is not { } cell) continue;
            cell.SetRatioBetSlot(entry.Ratio);
            if (board.Totals is { } totals && totals.TryGetValue(entry.Slot, out var total)) cell.SetSumBetSlot(total);
        }
    }

    void BetFakeClient()
    {
        foreach (var cell in lstItemBet)
        {
            // StopBetFakeClient leaves this true, so it is cleared before the loop starts, or the
            // loop would see the old stop signal.
            cell.StopRunFake = false;
            cell.RunFakeBetAnimation();
        }
    }

    void StopBetFakeClient()
    {
        foreach (var cell in lstItemBet) cell.StopRunFake = true;
    }

    /// <summary>
    /// Gives null for an id that is not on the board, and callers must allow for that because ids
    /// come from the server.
    /// </summary>
    ItemBetHorseData? getItemBoardBetById(string id) => lstItemBet.FirstOrDefault(cell => cell.id == id);

    void AnimatePlayerGetMoney(Node from)
    {
        var coin = panelResultEndRace.ImgGoldAnimation;
        // The panel has a single coin, so a flight still under way is stopped before it starts
        // from the new row.
        coin.StopTweens();
        (coin.Shown, coin.Position) = (true, from.WorldPosition);
        coin.MoveToWorld(UserInfoDuaNgua.TxtChipUser.WorldPosition, 0.6f, Ease.OutExpo);
        this.After(1.2, () =>
        {
            UserInfoDuaNgua.TxtChipUser.PunchScale(0.2f, 0.3f, 2);
            coin.Shown = false;
        });
    }

    /// <summary>
    /// A null list leaves the history as it is. Otherwise the shorter of list and labels sets the
    /// limit: 12 winners with 10 labels fill 10, and 4 winners fill only the first 4.
    /// </summary>
    void setHistoryWin(IReadOnlyList<HorseWinner>? winners)
    {
        if (winners is null) return;
        for (var index = 0; index < winners.Count && index < lstHistoryWin.Count; index++)
        {
            lstHistoryWin[index].Text = winners[index].Slot + "<color=red>  x" + winners[index].Ratio + "</color>";
            lstHistoryWin[index].Parent!.Shown = true;
        }
        // Rows appear from the first label on, so that one alone tells whether there has been a
        // winner.
        noWinnerYet.Shown = !lstHistoryWin[0].Parent!.Shown;
    }

    void GetHistoryUserBet()
    {
        SoundManager.PlayClick();
        SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.HISTORY_USER_BET));
    }

    void ShowHistoryUserBet(HorseBetHistory history)
    {
        if (history.History is { } rows)
        {
            panelHistory.Show();
            panelHistory.ShowHistory(rows);
        }
        // Cleared on each answer, so that a history without a finishing order does not keep the
        // pair of the one before.
        panelHistory.TxtHorseWin.Text = "";
        panelHistory.Show();
        if (history.HorseWin is { } order)
            panelHistory.TxtHorseWin.Text = HorsePairs.Winner(order) + "<color=red>  x" + history.HorseWinRatio + "</color>";
    }

    static void Log(GamePacket packet) => Stage.Log.LogDebug("Horse room {Command}: {Parameters}", packet.cmd, packet.param.ToString());

    /// <summary>
    /// Names only the command. The parameters are in the debug entry that Log writes before the
    /// message is read.
    /// </summary>
    static void Unreadable(GamePacket packet) => Stage.Log.LogWarning("Cannot read the horse room's message {Command}", packet.cmd);
}
