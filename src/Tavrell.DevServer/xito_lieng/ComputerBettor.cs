using Tavrell.Domain.XiToLieng;

namespace Tavrell.DevServer.XiToLieng;

/// <summary>Bets by the chance of winning, which it judges only from the cards that a person in its seat would see.</summary>
public sealed class ComputerBettor(Random random, IReadOnlyList<int> deck, int handSize, Func<IEnumerable<int>, long> strength)
{
    const int Trials = 40;
    const double BluffShare = 0.06, Strong = 0.6, VeryStrong = 0.8, Unbeatable = 0.95;

    /// <summary>Deals the unseen cards many times over and counts the wins.</summary>
    public double ChanceOfWinning(int[] own, IReadOnlyList<int[]> opponents)
    {
        var unseen = deck.Except(own).Except(opponents.SelectMany(cards => cards)).ToArray();
        return Enumerable.Range(0, Trials).Count(_ => WinsOneDeal()) / (double)Trials;

        bool WinsOneDeal()
        {
            random.Shuffle(unseen);
            var used = 0;
            long Completed(int[] seen) => strength([.. seen, .. unseen[used..(used += handSize - seen.Length)]]);
            var mine = Completed(own);
            return opponents.All(seen => Completed(seen) <= mine);
        }
    }

    /// <param name="stake">The price of opening the round.</param>
    public XTAction Choose(Bettor self, BettingRound round, double chance, long stake)
    {
        var price = Math.Min(self.Player.Chips, round.Highest > 0 ? round.Owed(self) : stake);

        // The higher the betting has gone, the less the opponents' hidden cards are left to chance.
        var hope = Math.Pow(chance, 1 + Math.Log(1 + (double)round.Highest / stake) / 2);
        var bluffs = round.Highest <= stake && random.NextDouble() < BluffShare;
        if (round.MayRaise(self) && (bluffs || hope > Strong + random.NextDouble() * (1 - Strong) / 2))
        {
            return hope > Unbeatable && round.Highest > stake && random.Next(4) == 0 ? XTAction.RaiseAll
                : hope < VeryStrong ? XTAction.RaiseMulti2
                : round.Highest > 0 && random.Next(2) == 0 ? XTAction.RaisePart4
                : XTAction.RaisePart2;
        }
        if (round.MayCheck) return hope > Strong / 2 ? XTAction.Raise : XTAction.Check;
        var odds = (double)price / (round.Pot + price);
        return hope >= odds * random.Between(0.3, 1) ? XTAction.Raise : XTAction.Fold;
    }
}
