/*
 * Holds the hands drawn on the rules pages against the game rules themselves, so that a caption
 * can't drift from what the rules decide. One test flattens the pages of a game, passes each hand
 * through Judge and compares the "caption=verdict" texts with the list in Judged. Another takes
 * pages whose heading promises an order and asks Beats about neighbouring hands. Both turn the
 * card names of a page into numbers with CardNumber.Named, and the MauBinh and XiTo rules get card
 * objects made from them by Cards.
 */
using Tavrell.DevServer.Phom;
using Tavrell.DevServer.XiToLieng;
using Tavrell.Domain.BaCay;
using Tavrell.Domain.Cards;
using Tavrell.Domain.MauBinh;
using Tavrell.Domain.Phom;
using Tavrell.Domain.TienLen;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.Client.Tests;

/// <summary>The rules pages show hands; the rules that the server plays by must call each of them what its caption says.</summary>
public sealed class RuleBookTests
{
    /// <summary>
    /// Entries are "caption=verdict" in the order in which the pages show the hands, so adding,
    /// moving or renaming a hand needs the same change here. A hand shown twice is listed twice, as
    /// "9 điểm" is for Lieng.
    /// </summary>
    public static TheoryData<GAMEID, string[]> Judged => new()
    {
        {
            GAMEID.TLMN,
            [
                "Lá lẻ=SINGLE", "Đôi=PAIR", "Sám=THREE_OF_A_KIND", "Sảnh=STRAIGHT", "Tứ quý=FOUR_OF_A_KIND",
                "Ba đôi thông=THREE_PAIR_SEQUENCE", "Bốn đôi thông=FOUR_PAIR_SEQUENCE",
            ]
        },
        {
            GAMEID.MauBinh,
            [
                .. PokerHands, "Rồng cuốn=DRAGON_ROYALE_FLUSH", "Bốn sám=FOUR_THREE_OF_A_KIND", "Đồng màu=SAME_COLOR",
                "Sảnh rồng=DRAGON_STRAIGHT", "Năm đôi một sám=FIVE_PAIRS_AND_ONE_THREE_OF_A_KIND", "Lục phé bôn=SIX_PAIRS",
                "Ba sảnh=THREE_STRAIGHT", "Ba thùng=THREE_FLUSH",
            ]
        },
        { GAMEID.XiTo, PokerHands },
        {
            GAMEID.Lieng,
            [
                "Sáp=sap", "Liêng=lieng", "Ảnh=anh", "9 điểm=9", "0 điểm=0",
                "Sáp 3=sap", "Liêng J-Q-K=lieng", "Liêng 2-3-4=lieng", "Ảnh=anh", "9 điểm=9", "8 điểm=8",
            ]
        },
        { GAMEID.BaiCao, ["Ba cào=BA CÀO", "9 điểm=9 ĐIỂM", "8 điểm=8 ĐIỂM", "5 điểm=5 ĐIỂM", "1 điểm=1 ĐIỂM", "Bù=BÙ"] },
        {
            // Melds, loose cards, loose cards that wait for one more, and the points of the loose cards.
            GAMEID.Phom,
            [
                "Phỏm ngang=1/0/0/0", "Phỏm dọc=1/0/0/0", "Không phải phỏm=0/3/2/26", "Lá lẻ: 17 điểm=0/3/0/17", "Ù=3/0/0/0",
                "Ù tròn=3/0/0/0",
            ]
        },
    };

    /// <summary>
    /// Shared by MauBinh and XiTo, whose separate judges must give the same names for these nine
    /// hands.
    /// </summary>
    static readonly string[] PokerHands =
    [
        "Thùng phá sảnh=STRAIGHT_FLUSH", "Tứ quý=FOUR_OF_A_KIND", "Cù lũ=FULL_HOUSE", "Thùng=FLUSH", "Sảnh=STRAIGHT",
        "Sám cô=THREE_OF_A_KIND", "Thú=TWO_PAIRS", "Đôi=PAIR", "Mậu thầu=HIGH_CARD",
    ];

    [Theory]
    [MemberData(nameof(Judged))]
    public void Every_hand_on_a_rules_page_is_what_the_rules_call_it(GAMEID game, string[] expected)
    {
        // Pages are joined into one sequence, so the page on which a hand stands is not checked,
        // only its place in the whole.
        var hands = RuleBook.For(game).SelectMany(page => page.Hands);

        Assert.Equal(
            expected,
            hands.Select(hand => $"{hand.Caption}={Judge(game, CardNumber.Named(hand.Cards))}"));
    }

    /// <summary>
    /// Only games with an order that Beats knows belong here; a game without an arm of its own
    /// there would be scored by the BaiCao points.
    /// </summary>
    [Theory]
    [InlineData(GAMEID.MauBinh)]
    [InlineData(GAMEID.XiTo)]
    [InlineData(GAMEID.Lieng)]
    [InlineData(GAMEID.BaiCao)]
    public void A_page_that_ranks_its_hands_lists_them_strongest_first(GAMEID game)
    {
        var ranked = RuleBook.For(game).Where(page => page.HandsHeading is "TỪ LỚN ĐẾN NHỎ" or "BÀI TRƯỚC THẮNG BÀI SAU").ToList();
        // Pages are picked by the exact text of their heading, so a reworded heading would leave
        // nothing to compare; this catches that.
        Assert.NotEmpty(ranked);

        // Pairing the list with itself shifted by one compares neighbours: hands A, B, C give A
        // with B and B with C. The comparison is strict, so two equal hands in a row fail.
        Assert.All(ranked, page => Assert.All(page.Hands.Zip(page.Hands.Skip(1)), pair =>
            Assert.True(Beats(game, CardNumber.Named(pair.First.Cards), CardNumber.Named(pair.Second.Cards)),
                $"{pair.First.Caption} beats {pair.Second.Caption}")));
    }

    /// <summary>
    /// A card passes with rank 1 or with 7 and above, so ranks 2 to 6 fail.
    /// </summary>
    [Fact]
    public void Xi_to_shows_only_cards_of_its_short_deck() =>
        Assert.All(RuleBook.For(GAMEID.XiTo).SelectMany(page => page.Hands).SelectMany(hand => CardNumber.Named(hand.Cards)), card =>
            Assert.True(CardNumber.Rank(card) is 1 or >= 7));

    /// <summary>
    /// The size arm must stand before the general MauBinh arm: a full hand is judged as an
    /// immediate win, fewer cards as a single row. For Phom the four counts are joined, so three
    /// loose cards with two waits and 26 points read "0/3/2/26". The empty text for no result
    /// matches no expected verdict.
    /// </summary>
    static string Judge(GAMEID game, int[] cards) => game switch
    {
        GAMEID.TLMN => TLMNUtilities.GetCardType(TLMNCard.Of(cards)).ToString(),
        GAMEID.MauBinh when cards.Length == MBHand.Size => MBUtils.getTypeImmediateWin(Cards(cards)).ToString(),
        GAMEID.MauBinh => MBUtils.getTypeRow(Cards(cards)).ToString(),
        GAMEID.XiTo => XTUtils.getCardsType(Cards(cards)).ToString(),
        GAMEID.Lieng => HandStrength.LiengWord(cards),
        GAMEID.BaiCao => BaiCaoPoints.NameOf(BaiCaoPoints.Of(cards)) ?? "",
        GAMEID.Phom => PhomGrouping.Best(cards, []) is { } grouping
            ? $"{grouping.Melds.Count}/{grouping.Loose.Count}/{grouping.Waits.Count}/{PhomUtil.Score(grouping.Loose)}"
            : "",
        _ => "",
    };

    /// <summary>
    /// MauBinh answers with the sign of a comparison, while the other games give each hand a
    /// strength and the larger one wins.
    /// </summary>
    static bool Beats(GAMEID game, int[] one, int[] other) => game switch
    {
        GAMEID.MauBinh => MBUtils.compare(Cards(one), Cards(other)) > 0,
        GAMEID.XiTo => HandStrength.OfXiTo(one) > HandStrength.OfXiTo(other),
        GAMEID.Lieng => HandStrength.OfLieng(one) > HandStrength.OfLieng(other),
        _ => BaiCaoPoints.Of(one) > BaiCaoPoints.Of(other),
    };

    static List<BaseCardInfo> Cards(int[] ids) => [.. ids.Select(BaseCardInfo.Get)];
}
