using Tavrell.Domain.Cards;

namespace Tavrell.DevServer.Cards;

public sealed record Owed(Player Payer, Player Payee, long Chips);

/// <summary>
/// The money of one hand, by the server user ids of those who were dealt in, whether or not they are still here. Its postings come
/// under the hand's key, so that they alone may take the chips of the players in the hand.
/// </summary>
/// <param name="booked">Hears of everybody whose chips a posting or the settlement has changed.</param>
public sealed class HandPurse(Ledger ledger, HandKey key, string potName, IReadOnlyList<Player> dealt, Action<Player> booked)
{
    /// <summary>What was staked and not yet paid out.</summary>
    public long Pot { get; private set; }

    public long ChipsOf(int userId) => PlayerOf(userId).Chips;

    /// <summary>Moves a bet or a forfeit into the pot, all the player has at most. Gives what was taken.</summary>
    public long Stake(Player player, long chips)
    {
        var taken = Math.Min(chips, player.Chips);
        if (!ledger.Under(key, () => ledger.TryStake(potName, player.AccountId, taken))) return 0;
        Pot += taken;
        return taken;
    }

    /// <summary>
    /// Makes changes at once, in one transaction, and leaves the pot alone. Nobody may be charged more than they have; a gain is cut
    /// to what the balance can hold.
    /// </summary>
    public void Post(params IEnumerable<SeatAmount> changes) => Book(changes, postings => ledger.PayOut(potName, postings));

    /// <summary>Closes the pot and makes the changes, in one transaction. The pot is paid out only as far as they say.</summary>
    public void Settle(params IEnumerable<SeatAmount> changes)
    {
        Book(changes, postings => ledger.Settle(potName, postings));
        Pot = 0;
    }

    /// <summary>
    /// What a set of debts comes to for everybody dealt in, in seat order; nothing is posted yet. A payer who cannot cover them
    /// from chips in hand pays each creditor the same share. Nothing else can take a player's chips during the hand, so this covers
    /// only what the hand itself did: the worst outcome can cost more stakes than a seat requires, and payments made during the hand,
    /// such as a chopped two, have lowered what the player still holds.
    /// </summary>
    public List<SeatAmount> Net(params IEnumerable<Owed> debts)
    {
        var changes = dealt.ToDictionary(player => player, _ => 0L);
        foreach (var ofPayer in debts.Where(debt => debt.Chips > 0).GroupBy(debt => debt.Payer))
        {
            var owed = ofPayer.Sum(debt => debt.Chips);
            var covered = Math.Min(owed, ofPayer.Key.Chips);
            foreach (var (payer, payee, chips) in ofPayer)
            {
                var paid = (long)((Int128)chips * covered / owed);
                changes[payer] -= paid;
                changes[payee] += paid;
            }
        }
        return [.. dealt.Select(player => new SeatAmount(player.Id, changes[player]))];
    }

    void Book(IEnumerable<SeatAmount> changes, Action<IEnumerable<Posting>> write)
    {
        var entries = changes.Select(change => (Player: PlayerOf(change.SfsId), change.Amount)).ToList();
        ledger.Under(key, () => write([.. entries.Select(entry => new Posting(entry.Player.AccountId, entry.Amount))]));
        foreach (var entry in entries.Where(entry => entry.Amount != 0)) booked(entry.Player);
    }

    Player PlayerOf(int userId) => dealt.First(player => player.Id == userId);
}
