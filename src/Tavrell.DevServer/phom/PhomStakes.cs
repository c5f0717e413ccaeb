/*
 * Prices eats and turns a finished hand into one outcome for each remaining player, the winner
 * first and owing nothing. Without an outright win, the place in the ranking is the price, so
 * second owes 1 stake and third 2, while anyone below first who laid nothing down owes the burnt
 * price. An outright win has a flat price, which one loser may bear for all.
 */
using static Tavrell.Domain.Phom.PhomConst;

namespace Tavrell.DevServer.Phom;

/// <param name="Pays">Stakes owed to the winner.</param>
public sealed record PhomOutcome(PhomPlayer Player, string Status, int Pays);

/// <summary>What things cost at Phom, in stakes.</summary>
public static class PhomStakes
{
    public const int Burnt = 4;
    const int LastRoundEat = 4, Rummy = 5, RummyOfTen = 10, EatsToLoseForAll = 3, EatersPercent = 95;

    /// <summary>
    /// The second eat of a hand costs 2 stakes, but 4 if it falls in the last round.
    /// </summary>
    public static int PriceOf(PhomEat eat) => eat.Round == Rounds ? LastRoundEat : eat.Count;

    /// <summary>The chips of an eat's price that reach the eater.</summary>
    public static long EatersShare(long price) => price * EatersPercent / 100;

    /// <summary>The outcome for everybody still in a hand that is over, the winner first.</summary>
    public static List<PhomOutcome> AtTheEnd(PhomHand game) => game.Rummy is { } winner
        ? AfterRummy(winner, [.. game.Players.Where(player => player != winner)])
        : [.. game.Ranking.Select((player, place) => place > 0 && player.Laid.Count == 0
            ? new PhomOutcome(player, STATUS_BURN, Burnt)
            : new PhomOutcome(player, RankStatuses[place], place))];

    static List<PhomOutcome> AfterRummy(PhomPlayer winner, List<PhomPlayer> losers)
    {
        var status = RummyStatus(winner);
        var price = status is STATUS_WIN_BY_10_MELD_CARDS or STATUS_WIN_BY_10_TRASH_CARDS ? RummyOfTen : Rummy;
        // A loser from whom the winner ate three cards pays for everybody: with three losers and a
        // price of 5, that one owes 15 and the others 0.
        var feeder = losers.Find(loser => winner.Eaten.Values.Count(victim => victim == loser) >= EatsToLoseForAll);
        return
        [
            new(winner, status, 0),
            .. losers.Select(loser => loser == feeder
                ? new PhomOutcome(loser, STATUS_LOSE_FOR_ALL, price * losers.Count)
                : new PhomOutcome(loser, STATUS_LOSE, feeder is null ? price : 0)),
        ];
    }

    static string RummyStatus(PhomPlayer winner)
    {
        var hand = winner.Hand;
        // Ten cards with one loose count as nine melded, so only a hand without loose cards
        // reaches the price for ten.
        var holdsNine = winner.Laid.Count == 0 && hand.All.Count == HandSize;
        return winner.Laid.Count == 0 && hand.Melds.Count == 0 ? holdsNine ? STATUS_WIN_BY_9_TRASH_CARDS : STATUS_WIN_BY_10_TRASH_CARDS
            : holdsNine || hand.Loose.Count > 0 ? STATUS_WIN_BY_9_MELD_CARDS
            : STATUS_WIN_BY_10_MELD_CARDS;
    }
}
