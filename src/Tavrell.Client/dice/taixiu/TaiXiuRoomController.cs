/*
 * Adds other players' stakes to the shared room by comparing each server update with the totals
 * last known. OnBetPlaced adds the player's own stake to those totals at once, AnimateUpdate flies
 * in only what has grown beyond them and then adopts the server's figures, and clearing the board
 * empties them for the next round.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>The Tai Xiu room. Unlike Bau Cua it shows other players' stakes, and the player's own after coming back.</summary>
public sealed class TaiXiuRoomController() : DiceRoomController(
    "TÀI XỈU", "Ra bão (ba mặt giống nhau) thì mọi cửa đều thua", new TaiXiuMat(), new TaiXiuHistoryManager(), TaiXiuConst.ROUND_TIME)
{
    /// <summary>Everybody's totals by server kind, with the player's own stakes since, so that those are not drawn twice.</summary>
    Dictionary<int, long> CurrentAllBets { get; set; } = [];

    public override void OnSFSResponse(GamePacket packet)
    {
        // Updates that come after betting has closed draw nothing; the base class still gets the
        // packet.
        if (packet.cmd == CommandKey.UPDATE && !IsBettingClosed)
            AnimateUpdate(packet);
        base.OnSFSResponse(packet);
    }

    protected override object BetTypeOf(BetPlace place) => TaiXiuBoard.ServerKindOf(place);

    protected override void OnBetPlaced(BetPlace place, long amount)
    {
        var kind = TaiXiuBoard.ServerKindOf(place);
        CurrentAllBets[kind] = Saturating.Add(CurrentAllBets.GetValueOrDefault(kind), amount);
    }

    protected override void OnBoardCleared() => CurrentAllBets = [];

    protected override bool RestoreBets(string betData)
    {
        // Empty data means no bets and succeeds. Unreadable data returns false before any chip is
        // touched, and the caller then leaves the clock unset.
        if ((betData == "" ? [] : TXUtil.ConvertStringToBets(betData)) is not { } bets)
            return false;
        foreach (var place in Mat.BetTypeButtons)
        {
            // Room info can arrive more than once, so the old chips go first; otherwise the stacks
            // would double.
            place.RemoveOwnChips();
            TaiXiuBetChipManager.AnimatePlayerReBetMoney(place, bets.GetValueOrDefault(TaiXiuBoard.ServerKindOf(place.Place)));
        }
        SetRoundTotal(bets.Values.SaturatingSum());
        return true;
    }

    void AnimateUpdate(GamePacket update)
    {
        // Unreadable totals leave the known ones in place, so the next readable update covers the
        // whole rise.
        if (TXUtil.ConvertStringToBets(update.GetString(ParamKey.DETAIL_TOTAL_BETS)) is not { } totals)
        {
            Unreadable(update);
            return;
        }
        foreach (var place in Mat.BetTypeButtons)
        {
            // If a place stood at 500 and the player adds 200, 700 is known; a server total of 900
            // then flies in 200. An equal or lower total draws nothing.
            if (TXUtil.GetDifferenceMoney(CurrentAllBets, totals, TaiXiuBoard.ServerKindOf(place.Place)) is > 0 and var rise)
                this.Run(TaiXiuBetChipManager.AnimateAllPlayerBetMoreMoney(place, rise));
        }
        // This follows the loop because replacing the totals earlier would leave no difference to
        // draw.
        CurrentAllBets = totals;
    }
}
