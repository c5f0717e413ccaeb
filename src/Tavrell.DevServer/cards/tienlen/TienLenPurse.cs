using Tavrell.Domain.Cards;

namespace Tavrell.DevServer.TienLen;

/// <summary>
/// The money of one hand. Nobody pays more than <paramref name="chipsOf"/> says they have;
/// <paramref name="settle"/> applies a set of changes to the accounts at once.
/// </summary>
public sealed class TienLenPurse(long stake, bool counting, Func<int, long> chipsOf, Action<IReadOnlyList<SeatAmount>> settle)
{
    readonly List<SeatAmount> forfeits = [];
    SeatAmount? lastCutPayment;

    /// <summary>Pays a cut. Returns the changes of victim and cutter, and what the victim of a topped cut gets back.</summary>
    public (SeatAmount[] Changes, SeatAmount? Refund) Pay(Cut cut)
    {
        var chips = chipsOf(cut.Victim.SfsId);
        var refund = cut.TopsEarlierCut && lastCutPayment is { } earlier ? earlier with { Amount = Math.Min(earlier.Amount, chips) } : null;
        var refunded = refund?.Amount ?? 0;
        var price = Math.Min(cut.Stakes * stake, chips - refunded);
        SeatAmount[] changes = [new(cut.Victim.SfsId, -price - refunded), new(cut.Cutter.SfsId, price)];
        lastCutPayment = new(cut.Victim.SfsId, price);
        settle(refund is null ? changes : [.. changes, refund]);
        return (changes, refund);
    }

    /// <summary>Takes the loss now, since the player may be gone before there is a winner to receive it.</summary>
    public void Forfeit(TienLenPlayer player)
    {
        forfeits.Add(new(player.SfsId, -Math.Min(TienLenStakes.Loss(player, counting) * stake, chipsOf(player.SfsId))));
        settle([forfeits[^1]]);
    }

    /// <summary>Pays the debts and hands the forfeits to the winner. Returns everybody's result, cuts aside.</summary>
    public ILookup<int, long> Close(TienLenPlayer winner, IEnumerable<Debt> debts)
    {
        List<SeatAmount> changes = [new(winner.SfsId, -forfeits.Sum(forfeit => forfeit.Amount))];
        foreach (var (payer, payee, stakes) in debts)
        {
            var left = chipsOf(payer.SfsId) + changes.Where(change => change.SfsId == payer.SfsId).Sum(change => change.Amount);
            var paid = Math.Min(stakes * stake, left);
            changes.AddRange(new SeatAmount(payer.SfsId, -paid), new SeatAmount(payee.SfsId, paid));
        }

        settle(changes);
        return changes.Concat(forfeits).ToLookup(change => change.SfsId, change => change.Amount);
    }
}
