using Tavrell.DevServer.Cards;
using Tavrell.Domain.Cards;

namespace Tavrell.DevServer.TienLen;

/// <summary>Turns the stakes that a hand's players owe into chips. Nobody pays more than they have.</summary>
sealed class TienLenPurse(HandPurse purse, long stake, bool counting, Func<TienLenPlayer, Player> playerOf)
{
    readonly Dictionary<int, long> forfeits = [];
    SeatAmount? lastCutPayment;

    /// <summary>Pays a cut. Returns the changes of victim and cutter, and what the victim of a topped cut gets back.</summary>
    public (SeatAmount[] Changes, SeatAmount? Refund) Pay(Cut cut)
    {
        var chips = purse.ChipsOf(cut.Victim.SfsId);
        var refund = cut.TopsEarlierCut && lastCutPayment is { } earlier ? earlier with { Amount = Math.Min(earlier.Amount, chips) } : null;
        var refunded = refund?.Amount ?? 0;
        var price = Math.Min(cut.Stakes * stake, chips - refunded);
        SeatAmount[] changes = [new(cut.Victim.SfsId, -price - refunded), new(cut.Cutter.SfsId, price)];
        lastCutPayment = new(cut.Victim.SfsId, price);
        purse.Post(refund is null ? changes : [.. changes, refund]);
        return (changes, refund);
    }

    /// <summary>Takes the loss now, since the player may be gone before there is a winner to receive it.</summary>
    public void Forfeit(TienLenPlayer player) =>
        forfeits[player.SfsId] = purse.Stake(playerOf(player), TienLenStakes.Loss(player, counting) * stake);

    /// <summary>Pays the debts and hands the forfeits to the winner. Returns everybody's result, cuts aside.</summary>
    public Dictionary<int, long> Close(TienLenPlayer winner, IEnumerable<Debt> debts)
    {
        var changes = purse.Net(debts.Select(debt => new Owed(playerOf(debt.Payer), playerOf(debt.Payee), debt.Stakes * stake)))
            .ConvertAll(change => change.SfsId == winner.SfsId ? change with { Amount = change.Amount + purse.Pot } : change);
        purse.Settle(changes);
        return changes.ToDictionary(change => change.SfsId, change => change.Amount - forfeits.GetValueOrDefault(change.SfsId));
    }
}
