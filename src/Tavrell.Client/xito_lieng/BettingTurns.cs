using Tavrell.Client.Cards;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.Client.XiToLieng;

/// <summary>Plays the bets, checks and folds of a hand: labels, chips, the pot, and whose turn it is.</summary>
/// <param name="seatOf">The seat at which a player sits or last sat.</param>
/// <param name="infoOf">The record of a player who is still seated.</param>
public sealed class BettingTurns(
    BettingGame game, IReadOnlyList<XTPlayerView> seats, PotPanel pot, BettingButtons buttons,
    Func<int, XTPlayerView?> seatOf, Func<int, BaseUserInfo?> infoOf)
{
    public const int TIME_COUNT_DOWN = 10;

    /// <summary>From this many cards on, a round may be opened with <see cref="XTAction.RaisePart4"/>.</summary>
    const int Part4OpensFrom = 4;

    /// <summary>Somebody has bet in this round.</summary>
    bool isRaised;

    /// <summary>The player has not bet in this round.</summary>
    bool IsFirstRaise = true;

    int TurnRound;

    /// <summary>Takes away what is left of the last round.</summary>
    public void EndRound()
    {
        (isRaised, IsFirstRaise) = (false, true);
        buttons.SetEnableBtnActions(false);
        buttons.HideRaiseParent();
        HideActionAll();
    }

    /// <param name="turnRound">2 after a hand's first deal, one more after each later one.</param>
    public void OpenRound(int firstActor, int turnRound)
    {
        TurnRound = turnRound;
        GiveTurn(firstActor, firstRaise: true, secondRaise: false);
    }

    public void RspRaise(GamePacket packet)
    {
        var (bettorId, bet) = (packet.GetInt(ParamKey.USER_ID), Math.Max(0, packet.GetLong(ParamKey.BET_MONEY)));
        pot.ShowBetGameCurrent(packet.GetLong(ParamKey.BET_MONEY_TOTAL), bet);
        if (infoOf(bettorId) is { } bettor)
        {
            var (seat, code) = (seats[bettor.ClientPos], (XTAction)packet.GetInt(ParamKey.ACTION_RAISE_XT));
            var shown = code == XTAction.Raise && isRaised ? XTAction.Call : code;
            IsFirstRaise &= !seat.IsOwn;
            seat.UpdateChip(bettor.Chip = Math.Max(0, Saturating.Subtract(bettor.Chip, bet)));
            seat.ShowAction(shown);
            seat.OnCompleteCountDown();
            pot.Throw(bet, from: seat);
            BettingSounds.PlayBet(game, code, isRaised, isLastChip: bettor.Chip == 0);
        }
        isRaised = true;
        GiveTurn(packet.GetInt(ParamKey.USER_FIRST_RAISE), firstRaise: false, secondRaise: false);
    }

    public void RspCheck(GamePacket packet)
    {
        BettingSounds.PlaySoundCheck();
        if (seatOf(packet.GetInt(ParamKey.USER_ID)) is { } seat)
        {
            seat.OnCompleteCountDown();
            seat.ShowAction(XTAction.Check);
        }
        GiveTurn(packet.GetInt(ParamKey.USER_FIRST_RAISE), firstRaise: false, secondRaise: true);
    }

    public void RspFold(GamePacket packet)
    {
        BettingSounds.PlaySoundFold();
        buttons.HideRaiseParent();
        if (infoOf(packet.GetInt(ParamKey.USER_ID)) is { } folder)
        {
            folder.IsReady = false;
            seats[folder.ClientPos].ShowFolded();
        }
        if (packet.GetInt(ParamKey.USER_FIRST_RAISE) is not XTConst.Nobody and var next)
            GiveTurn(next, firstRaise: false, secondRaise: !isRaised);
    }

    void HideActionAll()
    {
        foreach (var seat in seats)
        {
            seat.HideAction();
            seat.OnCompleteCountDown();
        }
    }

    /// <param name="firstRaise">The turn opens the round.</param>
    /// <param name="secondRaise">The turn follows a check, or a fold before any bet.</param>
    void GiveTurn(int actor, bool firstRaise, bool secondRaise)
    {
        buttons.HideRaiseParent();
        buttons.SetEnableBtnActions(actor == MyInfo.SFS_ID);
        buttons.ShowBtnActions(
            firstRaise, secondRaise, isLateRound: TurnRound >= Part4OpensFrom, mayRaise: IsFirstRaise || !game.RaisesOncePerRound);
        seatOf(actor)?.ShowCountDown(TIME_COUNT_DOWN);
    }
}
