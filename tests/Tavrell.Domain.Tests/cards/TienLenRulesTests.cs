/*
 * Checks the rules of the card game: which cards form a play, which play may follow another, what
 * a tap selects and which cards a result points at. Two tests count plays over all subsets of a
 * set of cards and compare the counts with arithmetic; the others use named hands. Cards reach the
 * rules as lists built from card names, and one rule method also reorders the list it is given, so
 * tests that look at the selection must keep their own reference to it.
 */
using Tavrell.Domain.Cards;
using Tavrell.Domain.TienLen;
using static Tavrell.Domain.TienLen.TLMNCardType;

namespace Tavrell.Domain.Tests.Cards;

public sealed class TienLenRulesTests
{
    static readonly List<TLMNCard> Deck = TLMNCard.Of(Enumerable.Range(0, 52));

    // Thirteen values of four suits. A straight takes one of four suits per value and stops below the two (12 values);
    // a pair sequence takes one of six suit pairs per value and may end in twos (13 values).
    [Theory]
    [InlineData(1, SINGLE, 52)]
    [InlineData(2, PAIR, 13 * 6)]
    [InlineData(3, THREE_OF_A_KIND, 13 * 4)]
    [InlineData(3, STRAIGHT, 10 * 4 * 4 * 4)]
    [InlineData(4, FOUR_OF_A_KIND, 13)]
    [InlineData(4, STRAIGHT, 9 * 4 * 4 * 4 * 4)]
    public void The_deck_holds_the_expected_number_of_plays(int size, TLMNCardType kind, int expected) =>
        Assert.Equal(expected, Subsets(Deck, size).Count(cards => TLMNUtilities.GetCardType(cards) == kind));

    // The twenty cards from jack to two.
    [Theory]
    [InlineData(5, NULL, 0)]
    [InlineData(6, THREE_PAIR_SEQUENCE, 3 * 6 * 6 * 6)]
    [InlineData(7, NULL, 0)]
    [InlineData(8, FOUR_PAIR_SEQUENCE, 2 * 6 * 6 * 6 * 6)]
    [InlineData(10, NULL, 0)]
    public void The_only_long_plays_among_the_top_cards_are_pair_sequences(int size, TLMNCardType kind, int expected)
    {
        // The two has a value above the ace, so this leaves five values of four suits. The small
        // set keeps the count feasible: six cards out of 52 make 20,358,520 subsets, six out of
        // these twenty 38,760.
        var top = Deck.FindAll(card => card.Value >= 11);
        var plays = Subsets(top, size).Select(TLMNUtilities.GetCardType).Where(type => type != NULL);
        // Comparing with a repeated kind checks two things at once, the number of plays and that
        // no other kind is among them. Three pairs can start at jack, queen or king, four pairs at
        // jack or queen, which gives the factors 3 and 2.
        Assert.Equal(Enumerable.Repeat(kind, expected), plays);
    }

    /// <summary>
    /// Equal ranks are settled by the suit of the highest card, in the order spades, clubs,
    /// diamonds, hearts: 7d 5c 6c beats 5s 6s 7c. A cut depends on what lies on the table: three
    /// pairs in sequence cut a single two but not a pair of twos, which takes four of a kind or
    /// four pairs. Four of a kind beats three pairs even when these end in twos.
    /// </summary>
    [Theory]
    [InlineData("2s", "2h", true)]
    [InlineData("2s", "Ah", false)]
    [InlineData("2s", "3s 3c", false)]
    [InlineData("2s", "3s 3c 3d 3h", true)]
    [InlineData("2s", "3s 3c 4s 4c 5s 5c", true)]
    [InlineData("2h", "3s 3c 4s 4c 5s 5c 6s 6c", true)]
    [InlineData("As", "3s 3c 3d 3h", false)]
    [InlineData("2d 2c", "2h 2s", true)]
    [InlineData("2c 2d", "7s 7c 7d 7h", true)]
    [InlineData("2c 2d", "3s 3c 4s 4c 5s 5c", false)]
    [InlineData("2c 2d", "3s 3c 4s 4c 5s 5c 6s 6c", true)]
    [InlineData("9h 9s", "9c 9d", false)]
    [InlineData("9s 9c", "7s 7c 7d 7h", false)]
    [InlineData("2s 2c 2d", "3s 3c 4s 4c 5s 5c 6s 6c", false)]
    [InlineData("9s 9c 9d 9h", "10s 10c 10d 10h", true)]
    [InlineData("9s 9c 9d 9h", "8s 8c 8d 8h", false)]
    [InlineData("9s 9c 9d 9h", "3s 3c 4s 4c 5s 5c 6s 6c", true)]
    [InlineData("Ks Kc As Ac 2s 2c", "3s 3c 3d 3h", true)]
    [InlineData("4s 4c 5s 5c 6s 6c", "5d 5h 6d 6h 7s 7c", true)]
    [InlineData("4s 4c 5s 5c 6s 6c", "2h", false)]
    [InlineData("3s 3c 4s 4c 5s 5c 6s 6c", "As Ac Ad Ah", false)]
    [InlineData("5s 6s 7c", "7d 5c 6c", true)]
    [InlineData("5s 6s 7c", "5c 6c 7d 8s", false)]
    [InlineData("5s 6s 7c", "4h 5h 6h", false)]
    [InlineData("3s 5c", "4s 6c", false)]
    public void A_play_beats_its_own_kind_or_cuts(string table, string play, bool accepted) =>
        Assert.Equal(
            accepted, TLMNUtilities.CheckSendAbility(Cards(play), Cards(table), Cards(play), isNewRound: false, isFirstGame: false));

    /// <summary>
    /// The lowest card of this hand is 4c. In the first game a lead must contain it, so 5s 6d 7s is
    /// refused there and accepted later. 4c 6d is refused in both cases, because it is no
    /// combination.
    /// </summary>
    [Theory]
    [InlineData("6d 4c 5s", true, true)]
    [InlineData("5s 6d 7s", true, false)]
    [InlineData("4c 6d", true, false)]
    [InlineData("5s 6d 7s", false, true)]
    [InlineData("4c 6d", false, false)]
    [InlineData("", false, false)]
    public void The_first_lead_holds_the_lowest_card_of_the_hand(string lead, bool isFirstGame, bool accepted) =>
        Assert.Equal(accepted, TLMNUtilities.CheckSendAbility(Cards("2s 7s 4c 5s 6d"), [], Cards(lead), isNewRound: true, isFirstGame));

    [Theory]
    [InlineData("5h 5s 3d", "3d 5s 5h")]
    [InlineData("5h 5s", "5h 5s")]
    public void A_lead_of_three_or_more_cards_is_left_in_card_order(string picked, string sent)
    {
        var selection = Cards(picked);
        // The result is ignored, since the test is about the side effect: the call sorts the
        // selection in place from three cards up, while a pair stays as picked.
        TLMNUtilities.CheckSendAbility(Cards(picked), [], selection, isNewRound: true, isFirstGame: false);
        Assert.Equal(Cards(sent), selection);
    }

    /// <summary>
    /// With four pairs in hand, code 5 still yields three of them, the lowest. In the fourth row
    /// the twos are expected before the sevens although the hand lists them after. A code that
    /// finds no cards, or is unknown like 99, adds nothing.
    /// </summary>
    [Theory]
    [InlineData("5", "3s 3c 3d 4s 4c 5s 5c 9s", "3s 3c 4s 4c 5s 5c")]
    [InlineData("5", "3s 3c 4s 4c 5s 5c 6s 6c", "3s 3c 4s 4c 5s 5c")]
    [InlineData("6", "3s 3c 4s 4c 5s 5c 6s 6c 7s 7c", "3s 3c 4s 4c 5s 5c 6s 6c")]
    [InlineData("17,18,4", "3s 7s 7c 7d 7h 2s 2h", "2s 2h 7s 7c 7d 7h")]
    [InlineData("17,99,", "3s 4s", "")]
    public void A_result_points_at_the_special_cards_held(string codes, string held, string special)
    {
        var result = Assert.Single(TLMNResult.ParseList($"7#4#-100#{codes}#{CardNumber.Join(CardNumber.Named(held))}"));
        Assert.Equal(Cards(special), result.GetSpecialCardsList());
    }

    /// <summary>
    /// An empty pick means that no combination is suggested. This happens when none fits, and also
    /// when several do: four nines answer three pairs, but not once the hand holds K-K-A-A-2-2 as
    /// well. A pick is a selection and not yet a legal play: 5c is picked against 9s, and tapping
    /// 7h against a pair of nines gives 7s 7d, without the tapped card.
    /// </summary>
    [Theory]
    [InlineData("9s", "5s 5c 9h", "5c", "5c")]
    [InlineData("2s", "7s 7c 7d 7h 2h", "2h", "2h")]
    [InlineData("2s", "7h 7s 7c 7d 9s", "7d", "7s 7c 7d 7h")]
    [InlineData("2s", "3s 3c 4s 4c 5s 5c Kh", "4c", "3s 3c 4s 4c 5s 5c")]
    [InlineData("2s", "3s 3c 4s 4c 5s 5c 8s 8c 9s 9c 10s 10c Js Jc", "4c", "")]
    [InlineData("2s", "3s 3c 4s 4c 4h 5s 5c", "4h", "")]
    [InlineData("2s 2c", "3s 3c 4s 4c 5s 5c 6s 6c", "5s", "3s 3c 4s 4c 5s 5c 6s 6c")]
    [InlineData("2s 2c", "3s 3c 4s 4c 5s 5c", "5s", "")]
    [InlineData("9s 9c", "7h 7s 7d", "7h", "7s 7d")]
    [InlineData("5s 5c 5d", "8s 8c", "8s", "")]
    [InlineData("4s 5c 6d", "5s 6c 6h 7d 8s", "7d", "5s 6h 7d")]
    [InlineData("5c 6s 7h", "5s 6c 7d", "5s", "")]
    [InlineData("10s Js Qs", "Kc Ac 2c", "Kc", "")]
    [InlineData("3s 3c 4s 4c 5s 5c", "9s 9c 9d 9h", "9d", "9s 9c 9d 9h")]
    [InlineData("3s 3c 4s 4c 5s 5c", "9s 9c 9d 9h Ks Kc As Ac 2s 2c", "9d", "")]
    [InlineData("3s 3c 3d 3h", "Qs Qc Ks Kc As Ac 2s 2c", "2c", "Qs Qc Ks Kc As Ac 2s 2c")]
    public void One_tap_picks_a_combination(string table, string hand, string tapped, string picked) =>
        Assert.Equal(Cards(picked), TLMNQuickPick.quickPickCard(Cards(hand), Cards(table), Cards(tapped)[0]));

    static List<TLMNCard> Cards(string names) => TLMNCard.Of(CardNumber.Named(names));

    /// <summary>
    /// Picks each card in turn as the one with the lowest index and recurses on the cards after it,
    /// so a set comes up once and not in several orders. Size 0 yields one empty list, on which the
    /// others are built; with too few cards left the range runs out and nothing is yielded. The
    /// chosen card is added last, so lists run from high index to low.
    /// </summary>
    static IEnumerable<List<TLMNCard>> Subsets(List<TLMNCard> cards, int size, int from = 0) => size == 0
        ? [[]]
        : Enumerable.Range(from, cards.Count - from)
            .SelectMany(first => Subsets(cards, size - 1, first + 1), (first, rest) => (List<TLMNCard>)[.. rest, cards[first]]);
}
