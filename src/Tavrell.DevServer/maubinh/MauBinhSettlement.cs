using Tavrell.DevServer.Cards;
using Tavrell.Domain.Cards;
using Tavrell.Domain.MauBinh;

namespace Tavrell.DevServer.MauBinh;

/// <summary>The money of one hand: every two players settle between themselves.</summary>
sealed class MauBinhSettlement(Hand hand, long stake)
{
    readonly Dictionary<int, int> chi = hand.Dealt.ToDictionary(player => player.Id, _ => 0);
    readonly Dictionary<int, long> chips = hand.Dealt.ToDictionary(player => player.Id, _ => 0L);

    /// <summary>Paid at once, while the leaver still has the chips.</summary>
    public void Forfeit(Player leaver) => hand.Purse.Post(Book(hand.Players.Select(player => (leaver, player, MauBinhScoring.Forfeit))));

    /// <summary>Judges and pays those who stayed. The record lists the leavers too, and its totals include their forfeits.</summary>
    public MBResult Close(IReadOnlyDictionary<Player, MBHand> hands)
    {
        var pairings = (
            from player in hand.Players
            from other in hand.Players
            where other != player
            select (player, other, duel: MauBinhScoring.Judge(hands[player], hands[other]))).ToList();
        hand.Purse.Settle(Book(pairings.Where(pair => pair.duel.Total > 0).Select(pair => (pair.other, pair.player, pair.duel.Total))));

        var duels = pairings.ToLookup(pair => pair.player, pair => pair.duel);
        return new MBResult(
            Players: [.. hand.Dealt.Select(ResultOf)],
            userIdFailGroup: Ids(player => hands[player].IsInvalid),
            userIdWinGroup: Ids(player => hands[player].ImmediateWin != MBTypeImmediate.NULL),
            userIdNormalGroup: [.. hand.Players.Where(player => MauBinhScoring.IsCompared(hands[player])).Select(RowsOf)],
            userIdDieGroup: Ids(player => duels[player].Any(duel => duel.LostEveryRow)));

        int[] Ids(Func<Player, bool> belongs) => [.. hand.Players.Where(belongs).Select(player => player.Id)];

        MBRowResults RowsOf(Player player) => new(player.Id, [.. MBHand.Rows.Select(row => duels[player].Sum(duel => duel.Rows[row - 1]))]);

        MBPlayerResult ResultOf(Player player) =>
            new(player.Id, hands[player], duels[player].Sum(duel => duel.Aces), new(chi[player.Id], chips[player.Id], player.Chips));
    }

    /// <summary>Adds debts to the totals, and gives the changes of chips that the payers can cover.</summary>
    List<SeatAmount> Book(IEnumerable<(Player Payer, Player Payee, int Chi)> debts)
    {
        List<Owed> owed = [];
        foreach (var (payer, payee, amount) in debts)
        {
            chi[payer.Id] -= amount;
            chi[payee.Id] += amount;
            owed.Add(new Owed(payer, payee, amount * stake));
        }
        var changes = hand.Purse.Net(owed);
        changes.ForEach(change => chips[change.SfsId] += change.Amount);
        return changes;
    }
}
