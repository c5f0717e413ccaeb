using Microsoft.Extensions.Logging;
using Tavrell.Domain.Dice;
using Command = Tavrell.Domain.Dice.LuckyMiniCommandKey;
using Param = Tavrell.Domain.Dice.LuckyMiniParamKey;

namespace Tavrell.Client.Dice;

/// <summary>The rounds of the small Tai Xiu game. Its host joins and leaves, and hands over the server's notices.</summary>
public sealed class LuckyGame : Node
{
    const double RevealSeconds = 6, RevealUnderCupSeconds = 11, PayOutSeconds = 6;

    readonly ILuckyPurse purse;
    readonly LuckyBoard board;
    readonly LuckyClocks clocks;
    readonly LuckySlip slip;
    readonly LuckyControls controls;
    readonly bool isEvenOdd;

    /// <summary>The chips on screen wait for the winnings of a pay-out whose balances are written already.</summary>
    readonly List<Hold<HeaderWait>> payOutFigures = [];
    Action? pendingReveal;

    /// <param name="gametype">Anything but "taixiu" plays even against odd.</param>
    public LuckyGame(ILuckyPurse purse, string gametype = "taixiu")
    {
        (this.purse, isEvenOdd) = (purse, gametype != "taixiu");
        board = new LuckyBoard(ShowHistoryNow);
        clocks = new LuckyClocks(board);
        slip = new LuckySlip(board, clocks, purse, isEvenOdd ? "Bạn chưa chọn Chẵn hay Lẻ" : "Bạn chưa chọn Tài hay Xỉu");
        controls = new LuckyControls(slip);
        AddRange(controls.At(0, -384), board.At(0, 22), clocks);
    }

    /// <summary>For the host to put on top of everything else.</summary>
    public LuckyPanels Panels { get; } = new();

    public void ShowAlert(string msg) => board.ShowAlert(msg);

    /// <summary>Set by the event when it takes no more stakes.</summary>
    public bool BettingClosed { get => slip.isEnd; set => slip.isEnd = value; }

    /// <summary>Dice or winnings are on their way to the screen; whoever ends the game waits for them.</summary>
    public bool isAnimationDicing { get; private set; }

    /// <summary>The player chose a side.</summary>
    public event Action<LuckySide>? SideChosen
    {
        add => slip.SideChosen += value;
        remove => slip.SideChosen -= value;
    }

    /// <summary>The side whose view shows it, for the host's own effects.</summary>
    public LuckySideView SideView(LuckySide side) => board.Sides.Single(view => view.Side == side);

    /// <summary>Shows that the state of the round is not known, and forgets the chosen side.</summary>
    public void Reset()
    {
        clocks.ShowUnknown();
        board.diceContainer.Shown = false;
        slip.ChooseType(LuckySide.None);
    }

    /// <summary>Stops the phase clocks, for a host that puts the game away while the server's round goes on.</summary>
    public void StopClocks() => clocks.StopRoutines();

    public void OnSFSResponse(GamePacket packet)
    {
        if (!Handle(packet))
            Stage.Log.LogWarning("Cannot read the small dice game's message {Command}", packet.cmd);
        Panels.onExtensionResponse(packet);
    }

    /// <summary>Reveals the last result before its time.</summary>
    public void ShowHistoryNow()
    {
        pendingReveal?.Invoke();
        pendingReveal = null;
    }

    static LuckyBet? Pair(GamePacket packet, string key) => LuckyBet.Parse(packet.GetString(key));

    // Any other type, a 64-bit integer too, counts as 0.
    static double Pot(GamePacket packet, string key) => packet.param[key] switch { int whole => whole, double amount => amount, _ => 0 };

    bool Handle(GamePacket packet)
    {
        switch (packet.cmd)
        {
            case Command.LuckyStartEvent:
                return StartPhase(packet, announce: true);
            case Command.GetLuckyGameInfo:
                board.ParseTxHistory(packet.GetString(Param.LogTx));
                return StartPhase(packet, announce: false) && (!packet.ContainKey(Param.luckyTotalBet) || ShowPot(packet));
            case Command.UpdateBetInfo:
                return ShowPot(packet, new LuckyBet(Pot(packet, Param.TaiMoney), Pot(packet, Param.XiuMoney)));
            case Command.LuckyBet:
                return BetResponse(packet);
            case Command.LuckyBetFail:
                board.ShowAlert((LuckyRefusal)packet.GetInt(Param.LuckyBetFailReason) switch
                {
                    LuckyRefusal.NotEnoughMoney => "Not enough money!",
                    LuckyRefusal.RoundNotStarted => "New session not start yet",
                    _ => null,
                });
                return true;
            case Command.LuckyMaxBetting:
                board.ShowAlert("Mức cược tối đa cho mỗi bên là 10.000M");
                return true;
            case Command.LuckyResult:
                return ShowResult(packet);
            case Command.LuckyResultDetail:
                return PayOut(LuckyPayout.Parse(packet.GetString(Param.ResultChip), purse.PaysPoints));
            default:
                return true;
        }
    }

    bool StartPhase(GamePacket packet, bool announce)
    {
        if (packet.param[Param.timeType] is not int phase || packet.param[Param.time] is not int seconds)
            return false;
        board.ShowWinner(LuckySide.None);
        if (phase == LuckyRules.BettingPhase)
        {
            board.ResetInfo();
            board.diceContainer.Shown = board.diceContainer.mask.Shown = false;
            if (announce)
                SoundManager.PlaySound(LuckySounds.startSound);
        }
        clocks.UpdateCountDownTime(phase, seconds);
        return true;
    }

    bool ShowPot(GamePacket packet, LuckyBet? totalBet = null)
    {
        if ((totalBet ?? Pair(packet, Param.luckyTotalBet)) is not { } totals || Pair(packet, Param.luckyTotalUser) is not { } players)
            return false;
        board.ShowBetData(totals, players);
        return true;
    }

    /// <summary>An accepted bet shows its stakes even when it lacks the balance, which is then asked for.</summary>
    bool BetResponse(GamePacket packet)
    {
        if (Pair(packet, Param.luckyUserBet) is not { } own || !ShowPot(packet))
            return false;
        board.ShowOwnStakes(own);
        if (packet.param[Param.NowMoney] is long balance) purse.Balance = balance;
        else purse.AskBalance();
        return true;
    }

    bool ShowResult(GamePacket packet)
    {
        if (DiceRoll.Parse(packet.GetString(Param.NumDice), DiceRoll.LuckySeparator) is not { } roll)
            return false;
        isAnimationDicing = true;
        board.timeCountDown.Shown = false;
        board.diceContainer.ShowDice(roll, controls.isMask);
        var reveal = pendingReveal = () => Reveal(roll, packet.GetString(Param.LogTx));
        this.After(controls.isMask ? RevealUnderCupSeconds : RevealSeconds, () =>
        {
            if (ReferenceEquals(pendingReveal, reveal))
                ShowHistoryNow();
        });
        return true;
    }

    void Reveal(DiceRoll roll, string? logTX)
    {
        isAnimationDicing = false;
        SoundManager.PlaySound(LuckySounds.diceResultSound(roll.Sum));
        board.ParseTxHistory(logTX);
        var winner = !isEvenOdd ? LuckyRules.Winner(roll) : roll.Sum % 2 == 0 ? LuckySide.Tai : LuckySide.Xiu;
        board.ShowWinner(winner);
        if (!isEvenOdd)
            board.eye.Sprite = LuckyDots.Of(winner);
    }

    bool PayOut(LuckyPayout? payout)
    {
        if (payout is null)
            return false;
        // The balances are the server's as they come, also for a player who leaves before the winnings show; the figures wait.
        isAnimationDicing = true;
        var figures = Run.Headers.Hold(this, "pay-out");
        payOutFigures.Add(figures);
        purse.Settle(payout);
        this.After(PayOutSeconds, () =>
        {
            isAnimationDicing = false;
            payOutFigures.Remove(figures);
            figures.Dispose();
            foreach (var view in board.Sides)
                view.AnimationWinMoney(payout.Won[view.Side]);
        });
        return true;
    }

    protected override void OnHidden()
    {
        payOutFigures.ForEach(figures => figures.Dispose());
        payOutFigures.Clear();
    }
}
