/*
 * Exercises the Phom helpers, which work on card ids from 0 to 51, thirteen to a suit with the ace
 * first. Melds are recognised from ids alone; a combination adds which cards were grouped and
 * which meld was chosen, and display order and score follow from it. Seats and sent groups are
 * positional texts that can nest such a combination, so their separators differ at each level.
 * Text that does not fit a format has to read as null.
 */
using Tavrell.Domain.Phom;
using static Tavrell.Domain.Cards.CardNumber;

namespace Tavrell.Domain.Tests.Phom;

public sealed class PhomUtilTests
{
    /// <summary>
    /// Card order does not matter, and the ace does not follow the king: Q K A is no run.
    /// </summary>
    [Theory]
    [InlineData("3h Ah 2h", true)]
    [InlineData("7s 7c 7d 7h", true)]
    [InlineData("As 2s 3s 4s 5s 6s 7s 8s 9s 10s Js Qs Ks", true)]
    [InlineData("Qh Kh Ah", false)]
    [InlineData("Qs Ks Ac", false)]
    [InlineData("7s 7c 7d 7h 8h", false)]
    [InlineData("7s 7c", false)]
    [InlineData("", false)]
    public void MeldsAreRunsWithTheAceLowAndSets(string cards, bool isMeld) => Assert.Equal(isMeld, PhomUtil.IsMeld(Named(cards)));

    [Fact]
    public void TheDeckHoldsElevenShortestRunsASuitAndFourTriplesARank()
    {
        var triples = from a in Enumerable.Range(0, Count)
                      from b in Enumerable.Range(0, a)
                      from c in Enumerable.Range(0, b)
                      select new[] { a, b, c };
        // Three cards in a row start at eleven places in a suit, and each of thirteen ranks leaves
        // one of its four cards out: 44 + 52 = 96.
        Assert.Equal(4 * 11 + 13 * 4, triples.Count(PhomUtil.IsMeld));
    }

    [Fact]
    public void AHandShowsItsChosenMeldThenSetsThenRunsAndACloneScoresWithoutTheChosenOne()
    {
        // The fields begin with the whole hand, the chosen meld, the runs and the sets, with 9 and
        // 12 left loose. Sorting puts sets before runs, unlike the text.
        const string text = "0_1_2_16_17_18_6_19_32_9_12#0_1_2#16_17_18#6_19_32#9#12#23";
        var hand = PhomUtil.ToCombination(text)!;

        Assert.Equal(text, hand.Pack());
        Assert.Equal([0, 1, 2, 6, 19, 32, 16, 17, 18, 9, 12], hand.GetSortedCards());
        // The numbers are the meld's place in display order, and -1 means the card is in no meld.
        Assert.Equal([0, 1, 2, -1], new[] { 1, 19, 17, 9 }.Select(card => PhomUtil.GetMeldOrder(card, hand)));
        Assert.Equal(0, PhomUtil.GetMeldOrder(19, PhomUtil.Clone(hand)));
        // A card scores its rank from 1 to 13, so losing the chosen ace, 2 and 3 takes 6 from 65.
        Assert.Equal((65, 59), (hand.GetAllScore(), PhomUtil.Clone(hand).GetAllScore()));
        // 6, 19 and 45 would be a valid set, but this hand does not hold it.
        Assert.Equal((true, false), (PhomUtil.IsMeldInCombination([32, 6, 19], hand), PhomUtil.IsMeldInCombination([6, 19, 45], hand)));
    }

    [Fact]
    public void SeatsAndSentGroupsAreReadByPosition()
    {
        // Empty texts between the $ signs keep their seat, so the single player lands at index 1.
        // The field with hashes is a whole combination inside the seat.
        const string text = "$7|u7|lan|900|a.png|False|-100|10|4_5####4_5##11|1_2|3|13_14_15|20_21_22|True|55|6|-1|0|logo.png$$";
        var slots = PhomUtil.ConvertStringToSlots(text);

        Assert.Equal([false, true, false, false], slots.Select(slot => slot is not null));
        Assert.Equal(new(7, "u7", "lan", 900, "a.png", 55, 6, "-1", "logo.png"), slots[1]!.Player);
        Assert.True(slots[1] is { IsWin: false, ChangedMoneyInfo: -100, EndGameStatusInfo: "10", IsWatcher: true, EatenCards: [3] });
        Assert.Equal(text, PhomSlotRecord.PackSeats(slots));
        // Groups part at the colon and cards at the underscore; an empty field is an empty list,
        // not an error.
        Assert.True(PhomUtil.ConvertStringToSentGroups("7;;;0_1_2;:8;;5;;3_4_5") is
            [{ TakenSlotId: 7, NewUpperLaidDownCards: [0, 1, 2], NewLowerLaidDownCards: [] }, { LowerSentCards: [5] }]);
    }

    /// <summary>
    /// Each text goes to all three readers, so one format's text must also be refused by the other
    /// two.
    /// </summary>
    [Theory]
    [InlineData("1#2#3")]
    [InlineData("52#####52")]
    [InlineData("1__2#####1")]
    [InlineData("1##1_x,2###")]
    [InlineData("7;1;2")]
    [InlineData("7|u7|lan|900|a.png|maybe|0|||||||False|0")]
    [InlineData("7|u7|lan||a.png|True|0|||||||False|0")]
    public void AMalformedTextReadsAsNothing(string text)
    {
        Assert.Null(PhomUtil.ToCombination(text));
        Assert.Null(PhomUtil.ConvertStringToSentGroups(text));
        Assert.Null(PhomSlotRecord.Parse(text));
    }

    /// <summary>
    /// The gain is 95 percent: 9.5 rounds to 10 but 28.5 to 28, as halves go to the even number.
    /// The largest price loses its last unit in float before it is multiplied.
    /// </summary>
    [Theory]
    [InlineData(1001, 951)]
    [InlineData(10, 10)]
    [InlineData(30, 28)]
    [InlineData(1_000_000_001, 950_000_000)]
    public void TheEatersGainIsShownInSinglePrecisionWithHalvesToEven(long price, long shown) =>
        Assert.Equal(shown, PhomUtil.ShownGain(price));
}
