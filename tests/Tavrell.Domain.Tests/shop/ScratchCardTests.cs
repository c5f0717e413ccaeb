/*
 * Covers paying in: scratch card input, store receipts and answers, the card history, and the
 * table of rates. Input rules return a message or null for acceptance. The JSON readers are given
 * partly broken answers, and the tests fix how much of the rest survives: a lone receipt field
 * gives nothing, while a bad section of the rate table leaves the other sections readable. A
 * top-up answer keeps two questions apart, whether it was credited and which new balances it
 * names.
 */
using Tavrell.Domain.Shop;

namespace Tavrell.Domain.Tests.Shop;

public sealed class ScratchCardTests
{
    static readonly DataPayment AllOn = new(true, true, true, true, true, true, true, true);

    /// <summary>
    /// Both lengths are inclusive, 7 and 20, and the PIN is judged first, so two empty fields
    /// report the PIN.
    /// </summary>
    [Theory]
    [InlineData("123456", "1234567", ScratchCards.BadPin)]
    [InlineData("1234567", "123456", ScratchCards.BadSerial)]
    [InlineData("", "", ScratchCards.BadPin)]
    [InlineData("123456789012345678901", "1234567", ScratchCards.BadPin)]
    [InlineData("0000000", "1234567", null)]
    [InlineData("12345678901234567890", "00000000000000000000", null)]
    public void APinAndASerialHaveSevenToTwentyCharacters(string pin, string serial, string? verdict) =>
        Assert.Equal(verdict, ScratchCards.Verdict(pin, serial));

    /// <summary>
    /// The page may switch a carrier on with "2" as well as "1"; "0" turns it off even when its
    /// flag is set.
    /// </summary>
    [Theory]
    [InlineData("1", "1", "1", true, true, true, "Mobifone Viettel Vinaphone")]
    [InlineData("0", "1", "1", true, true, true, "Viettel Vinaphone")]
    [InlineData("1", "2", "0", true, true, true, "Mobifone Viettel")]
    [InlineData("1", "1", "1", true, false, true, "Mobifone Vinaphone")]
    [InlineData("0", "0", "0", true, true, true, "")]
    public void ACarrierIsOfferedWhenThePageAndItsFlagBothSwitchItOn(
        string mobi, string viettel, string vina, bool cardMobi, bool cardVietel, bool cardVina, string offered)
    {
        var page = new Dictionary<string, string> { ["Mobifone"] = mobi, ["Viettel"] = viettel, ["Vinaphone"] = vina };
        var flags = AllOn with { cardMobi = cardMobi, cardVietel = cardVietel, cardVina = cardVina };

        // A key missing from the page is passed on as an empty text, so the lookup never throws.
        Assert.Equal(offered, string.Join(' ', ScratchCards.Offered(key => page.GetValueOrDefault(key, ""), flags)));
    }

    /// <summary>
    /// 30000 is not among the listed values, so it gives an empty text instead of being formatted.
    /// </summary>
    [Theory]
    [InlineData("10000", "10.000 Đ")]
    [InlineData("500000", "500.000 Đ")]
    [InlineData("30000", "")]
    [InlineData("", "")]
    public void TheConfirmationNamesOnlyTheSixFaceValues(string faceValue, string text) =>
        Assert.Equal(text, ScratchCards.FaceValueText(faceValue));

    [Theory]
    [InlineData("12345678901234", "**********1234")]
    [InlineData("1234", "1234")]
    public void AMaskedPinShowsItsLastFourCharacters(string pin, string masked) => Assert.Equal(masked, ScratchCards.Masked(pin));

    [Fact]
    public void AReceiptGivesBackItsIdsAndALackingOneGivesNothing()
    {
        // The ampersand checks that an id survives the nested quoting unchanged.
        Assert.Equal(new StoreReceipt("chip_1", "tok&en"), StoreReceipt.Read(new StoreReceipt("chip_1", "tok&en").Write()));
        // The receipt is JSON inside a string inside another string; this one has a product id but
        // no token.
        Assert.Null(StoreReceipt.Read("""{"Payload":"{\"json\":\"{\\\"productId\\\":\\\"chip_1\\\"}\"}"}"""));
        Assert.Null(StoreReceipt.Read(""));
    }

    /// <summary>
    /// Balances are read one level deeper, under items.items, so the flat third answer is credited
    /// with unknown amounts. The last answer is refused but still gives its balances, and a missing
    /// vippoint is null rather than 0.
    /// </summary>
    [Theory]
    [InlineData("""{"status":1,"items":{"items":{"chip":5,"gold":2,"vippoint":3}},"msg":"ok"}""", true, 5L, 3)]
    [InlineData("""{"status":"1","items":{"items":{"chip":5,"gold":2}}}""", true, 5L, null)]
    [InlineData("""{"status":1,"items":{"chip":5,"gold":2,"vippoint":3}}""", true, null, null)]
    [InlineData("", false, null, null)]
    [InlineData("""{"status":0,"sms":"no","items":{"items":{"chip":5,"gold":2,"vippoint":3}}}""", false, 5L, 3)]
    public void AStoreAnswerCreditsWithStatusOneAndReadsOnlyItsNestedBalances(string text, bool credited, long? chips, int? vip)
    {
        var answer = TopUpAnswer.Store(text, TopUpAnswer.Chip);
        Assert.Equal((credited, chips, vip), (answer.IsCredited, answer.Balances.Amount, answer.Balances.VipPoint));
    }

    [Fact]
    public void TheHistoryMasksEveryPinItIsGivenAndReadsTheEmptyAnswer()
    {
        // The second entry has no info, so its PIN is an empty text and the entry still keeps its
        // place in the list.
        var entries = CardHistoryEntry.Read(
            """{"data":[{"created_date":"t","from":"k","status":"-1","info":{"amount":"10.000","code":"12345678901234","serial":"5"}},{"status":"0"}]}""");

        Assert.Equal(["**********1234", ""], entries.Items.Select(entry => entry.Pin));
        Assert.Equal(["Mã thẻ không đúng hoặc thẻ đã được sử dụng", ""], entries.Items.Select(entry => entry.Status));
        Assert.True(CardHistoryEntry.Read(CardHistoryEntry.Empty).IsEmpty);
        // Unreadable text must stay distinct from an empty history, or a failed request would look
        // like no purchases.
        Assert.Equal(Fetch.Unreadable, CardHistoryEntry.Read("not json").Outcome);
    }

    [Fact]
    public void ARateTableKeepsItsOrderAndAMalformedSectionSpoilsNoOther()
    {
        // Goods stay in the order of the text, 5 before 1, and are not sorted by key. A quoted
        // amount is accepted, but "lots" drops its good. Card rates come from the first carrier,
        // so mobifone's do not appear.
        var table = RateTable.Read(JsonTree.Parse("""
            {"inapp":{"5":{"chip":"1350000","gold":135,"android":"chip_5"},"1":{"chip":250000,"android":"chip_1"},"2":{"chip":"lots"}},
             "card":{"viettel":{"50000":{"chip":500000,"gold":50},"10000":{"chip":100000}},"mobifone":{"10000":{"chip":1}}},
             "sms":"broken"}
            """), TopUpAnswer.Chip);

        Assert.Equal(["4.99", "0.99"], table.Store!.Select(good => good.ShownPrice));
        Assert.Equal(["chip_5", "chip_1"], table.Store!.Select(good => good.AndroidId));
        Assert.Equal([("50000", 500_000L), ("10000", 100_000L)], table.Cards!.Select(card => (card.FaceValue, card.Amount)));
        Assert.Null(table.Sms);
    }

    [Fact]
    public void TheSmsOffersTakeTheFirstCarriersPricesAndEachCarriersOwnBody()
    {
        // Mobifone's 20000 is not listed because prices come from viettel, and asking mobifone for
        // 10000 finds no body and gives an empty text.
        var sms = RateTable.Read(JsonTree.Parse("""
            {"sms":{"headline":8788,"viettel":{"10000":{"chip":80000,"gold":10,"sms":"TAV VI 10"}},"mobifone":{"20000":{"sms":"TAV MO 20"}}}}
            """), TopUpAnswer.Chip).Sms!;

        Assert.Equal(8788, sms.Headline);
        Assert.Equal(["viettel", "mobifone"], sms.Carriers);
        Assert.Equal(["10000"], sms.Prices.Select(price => price.Price));
        Assert.Equal(("TAV VI 10", ""), (sms.Body("viettel", "10000"), sms.Body("mobifone", "10000")));
    }
}
