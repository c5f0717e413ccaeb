using Tavrell.Domain.Cards;
using Tavrell.Domain.TienLen;

namespace Tavrell.DevServer.TienLen;

public sealed record Debt(TienLenPlayer Payer, TienLenPlayer Payee, int Stakes);

/// <summary>The price list of both games, in stakes.</summary>
public static class TienLenStakes
{
    const int ThirdPlace = 1;
    const int LastPlace = 2;

    static readonly Dictionary<HeldSpecial, int> Prices = new()
    {
        [HeldSpecial.BlackTwo] = 1,
        [HeldSpecial.RedTwo] = 2,
        [HeldSpecial.ThreePairSequence] = 3,
        [HeldSpecial.FourOfAKind] = 4,
        [HeldSpecial.FourPairSequence] = 5,
    };

    public static bool IsBomb(List<TLMNCard> cards) => TLMNUtilities.GetCardType(cards)
        is TLMNCardType.FOUR_OF_A_KIND or TLMNCardType.THREE_PAIR_SEQUENCE or TLMNCardType.FOUR_PAIR_SEQUENCE;

    /// <summary>One entry for every two, four of a kind and pair sequence among cards in card order.</summary>
    public static List<HeldSpecial> Specials(List<TLMNCard> cards)
    {
        var belowTwo = cards.FindAll(card => !card.IsTwo);
        var fourPairs = TLMNFinder.FindFourPairInSequence(belowTwo);
        var threePairs = TLMNFinder.FindThreePairInSequence([.. belowTwo.Except(fourPairs)]);
        return
        [
            .. Enumerable.Repeat(HeldSpecial.FourPairSequence, fourPairs.Count / 8),
            .. Enumerable.Repeat(HeldSpecial.ThreePairSequence, threePairs.Count / 6),
            .. Enumerable.Repeat(HeldSpecial.FourOfAKind, TLMNFinder.FindFourOfAKind(belowTwo).Count / 4),
            .. TLMNFinder.FindTwo(cards).Select(two => CardNumber.IsRed(two.Id) ? HeldSpecial.RedTwo : HeldSpecial.BlackTwo),
        ];
    }

    /// <summary>What it costs to have these cards cut, or to be caught holding them.</summary>
    public static int Worth(List<TLMNCard> cards) => Specials(cards).Sum(special => Prices[special]);

    /// <summary>What losing costs a player who never got to play, held cards aside.</summary>
    public static int FrozenOut(bool counting) => 2 * (counting ? CardNumber.Ranks : LastPlace);

    /// <summary>What a player who ends last, or any loser of the counting game, pays.</summary>
    public static int Loss(TienLenPlayer player, bool counting) =>
        Worth(player.Cards) + (!player.HasPlayed ? FrozenOut(counting) : counting ? player.Cards.Count : LastPlace);

    /// <summary>What is owed when a hand is over. Those who forfeited have paid already.</summary>
    public static IEnumerable<Debt> AtTheEnd(IReadOnlyList<TienLenPlayer> players, bool counting)
    {
        var ranked = players.OrderBy(player => player.Rank).ToList();
        foreach (var loser in ranked.Skip(1).Where(player => !player.Forfeited))
        {
            if (counting)
                yield return new(loser, ranked[0], Loss(loser, counting));
            else if (loser == ranked[^1])
            {
                yield return new(loser, ranked[0], LastPlace);
                yield return new(loser, ranked[^2], Worth(loser.Cards));
            }
            else if (loser.Rank == 3)
                yield return new(loser, ranked[1], ThirdPlace);
        }
    }

    /// <summary>The strongest way in which thirteen cards in card order win as dealt, if any.</summary>
    public static ImmediateWinCode? WinAsDealt(List<TLMNCard> cards, bool isFirstGame)
    {
        var opens = isFirstGame && cards[0] is { Value: TLMNCard.Three, Type: CardType.BICH };
        var belowTwo = cards.FindAll(card => !card.IsTwo);
        return true switch
        {
            _ when belowTwo.DistinctBy(card => card.Value).Count() == 12 => ImmediateWinCode.Dragon,
            _ when cards.DistinctBy(card => CardNumber.IsRed(card.Id)).Count() == 1 => ImmediateWinCode.OneColour,
            _ when cards.GroupBy(card => card.Value).Sum(group => group.Count() / 2) == 6 => ImmediateWinCode.SixPairs,
            _ when TLMNFinder.GetAllPairSequence(belowTwo, 5).Count > 0 => ImmediateWinCode.FivePairSequence,
            _ when TLMNFinder.FindTwo(cards).Count == 4 => ImmediateWinCode.FourTwos,
            _ when opens && TLMNFinder.getPairSequence(cards, cards[0], 4) is not null => ImmediateWinCode.FourPairsFromThreeOfSpades,
            _ when opens && TLMNFinder.getPairSequence(cards, cards[0], 3) is not null => ImmediateWinCode.ThreePairsFromThreeOfSpades,
            _ when opens && TLMNUtilities.IsFourOfAKind(cards[..4]) => ImmediateWinCode.FourThrees,
            _ => null,
        };
    }
}
