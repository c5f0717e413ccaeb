/*
 * Shows an outcome on the seats' places as a routine of timed steps. Play walks through the phases
 * in the enum's order, and each phase method changes the hands, labels and results of the places
 * that placeOf finds. Later phases build on earlier ones: the row tabs written by PhaseRow are all
 * shown again by PhaseTotal.
 */
using Tavrell.Domain.MauBinh;

namespace Tavrell.Client.MauBinh;

/// <summary>Plays the outcome of one hand, phase after phase. A player who has no place at this table is skipped.</summary>
/// <param name="placeOf">Where a player sits or last sat.</param>
/// <param name="showChips">Called with the totals.</param>
sealed class MBResultPhases(MBResult result, long stake, Func<int, MBSeatHand?> placeOf, Action showChips)
{
    /// <summary>
    /// A deferred query: placeOf is asked again in each phase that enumerates it.
    /// </summary>
    IEnumerable<(MBPlayerResult Player, MBSeatHand Place)> Players =>
        from player in result.Players
        let place = placeOf(player.SfsId)
        where place is not null
        select (player, place);

    public IEnumerable<Wait> Play()
    {
        foreach (var phase in Enum.GetValues<MBPhase>())
        {
            // These three run even if the phase does not last, so the chips are still settled; a
            // row phase is skipped instead.
            if (phase == MBPhase.WinLose)
                PhaseWinLose();
            else if (phase == MBPhase.ChiAt)
                PhaseChiAt();
            else if (phase == MBPhase.Total)
                PhaseTotal();
            else if (result.Lasts(phase))
                PhaseRow(phase);
            // A phase that does not last costs one frame rather than a full pause.
            yield return result.Lasts(phase) ? Wait.Seconds(MBResult.PhaseSeconds) : Wait.NextFrame;
        }
    }

    bool HasFailed(int sfsId) => result.userIdFailGroup.Contains(sfsId);

    bool HasWon(int sfsId) => result.userIdWinGroup.Contains(sfsId);

    void PhaseWinLose()
    {
        // The other hands stay off the table until their rows are compared.
        foreach (var (player, place) in Players.Where(pair => HasWon(pair.Player.SfsId) || HasFailed(pair.Player.SfsId)))
        {
            place.Hand.ShowHandCardsPlayers(player.Hand);
            if (HasWon(player.SfsId))
                place.Labels.ShowValueWin(player.Hand?.ImmediateWin ?? MBTypeImmediate.NULL);
            else
                place.Labels.ShowValueFailAll();
        }
    }

    void PhaseRow(MBPhase phase)
    {
        // Row1 gives 1, and the phase two after it gives 3; chi is indexed from 0.
        var row = phase - MBPhase.Row1 + 1;
        foreach (var (sfsId, chi) in result.userIdNormalGroup)
        {
            if (placeOf(sfsId) is not { } place)
                continue;
            // ShowResultRow resets the tabs' scale, so it must run before RevealRow enlarges this
            // row's tab.
            if (chi[row - 1] is { } won)
                place.Results.ShowResultRow(phase, Saturating.Multiply(won, stake));
            // An invalid hand gets its results, but no label and no light.
            if (!HasFailed(sfsId) && result.Players.FirstOrDefault(player => player.SfsId == sfsId)?.Hand is { } hand)
                place.RevealRow(hand, row);
        }
    }

    void PhaseChiAt()
    {
        foreach (var (player, place) in Players)
        {
            // Lights every card again after the dimming by RevealRow, before the others are faded.
            place.Hand.ShowHandCardsPlayers(player.Hand);
            place.Labels.HideValueRows();
            // An invalid hand stays fully visible.
            if (!HasFailed(player.SfsId))
                place.Hand.FadeAllButAces();
            if (player.ChiAt is { } chi)
                place.Results.ShowResultRow(MBPhase.ChiAt, Saturating.Multiply(chi, stake));
        }
    }

    void PhaseTotal()
    {
        foreach (var (player, place) in Players)
        {
            // Brings back the cards faded for the aces.
            place.Hand.ShowHandCardsPlayers(player.Hand);
            if (player.Total is { } total)
                place.Results.ShowResultRow(MBPhase.Total, total.Change);
            // Must follow ShowResultRow, which hides the tabs.
            place.Results.showAllResultPerRow();
        }
        // Failed hands are left out, as their invalid label stands at the same spot.
        foreach (var sfsId in result.userIdDieGroup.Where(id => !HasFailed(id)))
            placeOf(sfsId)?.ShowDie();
        showChips();
    }
}
