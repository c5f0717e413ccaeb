using Tavrell.Domain.Cards;
using Tavrell.Domain.Phom;

namespace Tavrell.DevServer.Phom;

/// <summary>What a computer player throws away. It knows its own cards and those on the table, and no others.</summary>
public static class PhomMoves
{
    // In points of score. A hand without a meld would be burnt, so its chances count double.
    const int WorthOfAChance = 4, CostOfAWayToBeEaten = 1;

    public static int Discard(PhomHand game)
    {
        var me = game.Turn;
        var loose = me.Hand.Loose;
        var onTable = game.Players
            .SelectMany(player => player.Discards.Concat(player.Eaten.Keys).Concat(player.Laid.SelectMany(meld => meld)));
        var unseen = Enumerable.Range(0, CardNumber.Count).Except(onTable).Except(me.Hand.All).ToList();
        var isLast = me.Discards.Count == PhomConst.Rounds - 1;
        var chanceWorth = isLast ? 0 : WorthOfAChance * (me.Hand.Melds.Count == 0 ? 2 : 1);
        return (loose.Count > 0 ? loose : me.Hand.All).Where(me.CanDiscard).MaxBy(card =>
            CardNumber.Rank(card) - chanceWorth * Chances(card, loose, unseen) - CostOfAWayToBeEaten * Chances(card, unseen, unseen) / 2.0);
    }

    /// <summary>The ways of making a meld of the card, one of its partners and one unseen card.</summary>
    static int Chances(int card, List<int> partners, List<int> unseen) => partners
        .Where(partner => PhomGrouping.ArePartners(card, partner))
        .Sum(partner => unseen.Count(third => third != partner && PhomUtil.IsMeld([card, partner, third])));
}
