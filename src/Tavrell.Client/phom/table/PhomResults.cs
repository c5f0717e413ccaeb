/*
 * Closes the turn display, then walks through the results in the packet, leaving out watchers and
 * unreadable records. Each seat gets its final cards, and ShowResult adds money, status and score.
 * The sound for the whole hand comes last.
 */
using Tavrell.Domain.Phom;

namespace Tavrell.Client.Phom;

/// <summary>The end of a hand: seat by seat the cards, the money, the status and the score.</summary>
static class PhomResults
{
    const float BetweenSeats = 0.1f;

    public static IEnumerable<Wait> Show(PhomBoard board, GamePacket packet)
    {
        board.EndTurns();
        board.PlayerSlot.LowerSelection();
        (board.SlotNamed(packet, ParamKey.ExitedPlayerId) as PhomEnemySlot)?.AnimateExit();
        var results = PhomUtil.ConvertStringToSlots(packet.GetString(ParamKey.Slots))
            .OfType<PhomSlotRecord>().Where(slot => !slot.IsWatcher).ToList();
        foreach (var result in results)
        {
            if (board.GetSlotById(result.SfsId) is not { } seat)
                continue;
            // Must be set before ShowResult, which computes the score from the seat's combination
            // and not from the record.
            seat.Combination = PhomUtil.Clone(result.Combination);
            (seat as PhomEnemySlot)?.AnimateShowCombination();
            // Staggers the seats: four results spread over 0.4 s.
            yield return Wait.Seconds(BetweenSeats);
            (seat as PhomEnemySlot)?.AnimateSortHandZone();
            ShowResult(seat, result, results);
        }
        // A watcher hears the winning sound whatever the result.
        var hasWon = results.Exists(result => result.SfsId == board.PlayerSlot.SfsId && result.IsWin);
        SoundManager.PlaySound(hasWon || board.PlayerSlot.IsWatcher ? SoundManager.WIN : SoundManager.LOSE);
    }

    static void ShowResult(PhomSlot seat, PhomSlotRecord result, List<PhomSlotRecord> results)
    {
        if (result.IsWin)
            seat.AnimatePlusMoney(result.ChangedMoneyInfo, result.GoldInfo);
        else
            seat.AnimateMinusMoney(result.ChangedMoneyInfo, result.GoldInfo);
        // One rummy changes the display for all seats: scores are left out, and a status appears
        // only where isRummyOrLoseForAll holds.
        var isRummy = PhomUtil.isSomeoneRummy(results);
        if (!isRummy || PhomUtil.isRummyOrLoseForAll(result))
            seat.Notices.EndGame.AnimateShowEndGameStatus(result.EndGameStatusInfo);
        if (!isRummy && PhomUtil.CanShowScore(result, results))
            seat.Notices.AnimateShowScore(seat.Combination.GetAllScore());
    }
}
