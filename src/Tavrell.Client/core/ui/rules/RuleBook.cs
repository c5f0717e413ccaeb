/*
 * Holds the rule texts and example hands of the card games as fixed pages, built once and shared
 * by whoever asks. For picks the pages by game id; an empty list tells the room's menu to leave
 * out its rules entry, and a second page makes the rules panel show its page button. The texts are
 * only displayed, so a figure in them has to be kept in step with the game's real rules by hand.
 * PanelLuatChoiController sizes the cards from the number of hands and the longest one, so adding
 * an example can shrink the rest.
 */
namespace Tavrell.Client;

/// <summary>One page of a game's rules: points of text beside hands that show them.</summary>
public sealed record RulePage(string Title, string[] Points, string HandsHeading, RuleHand[] Hands);

/// <param name="Cards">Card names, such as "3s 10h Qd".</param>
public sealed record RuleHand(string Caption, string Cards);

/// <summary>
/// Static fields are initialised from top to bottom, so the shared arrays must stay above the pages
/// that use them. Below them, the spread of TienLenBasics would fail on null, and a page would keep
/// a null hand list.
/// </summary>
public static class RuleBook
{
    /// <summary>
    /// Used by both TLMN and TLDL, so an edit shows in both games. The eight-card hand puts the
    /// page in two columns and four rows.
    /// </summary>
    static readonly RuleHand[] TienLenPlays =
    [
        new("Lá lẻ", "2h"), new("Đôi", "9c 9d"), new("Sám", "Js Jd Jh"), new("Sảnh", "10s Jd Qc Kh Ad"), new("Tứ quý", "7s 7c 7d 7h"),
        new("Ba đôi thông", "4s 4d 5c 5h 6s 6h"), new("Bốn đôi thông", "8s 8h 9c 9d 10s 10h Jc Jd"),
    ];

    /// <summary>
    /// The three points common to both games; each page spreads them into its own array and appends
    /// a fourth on how the game ends and is paid.
    /// </summary>
    static readonly string[] TienLenBasics =
    [
        "Mỗi người 13 lá. Bài lớn dần từ 3 đến A rồi 2 (heo). Cùng số thì so chất: bích, chuồn, rô, cơ.",
        "Ván đầu, lượt mở màn phải có lá nhỏ nhất trên tay. Người sau đánh bộ cùng loại, cùng số lá và lớn hơn, "
            + "hoặc bỏ lượt đến hết vòng. Sảnh từ 3 lá, không có heo.",
        "Ba đôi thông chặt một heo. Tứ quý chặt heo, đôi heo và ba đôi thông. Bốn đôi thông chặt được cả tứ quý.",
    ];

    /// <summary>
    /// Listed from strongest to weakest, as the heading Descending promises, and shared by MB_1 and
    /// XT. XT is played with 32 cards from 7 up, so an example here must not use a card below 7.
    /// Five cards at most keep the page in three columns.
    /// </summary>
    static readonly RuleHand[] PokerHands =
    [
        new("Thùng phá sảnh", "9h 10h Jh Qh Kh"), new("Tứ quý", "8s 8c 8d 8h Kc"), new("Cù lũ", "Qs Qd Qh 7c 7d"),
        new("Thùng", "7c 9c Jc Qc Ac"), new("Sảnh", "7d 8s 9h 10c Jd"), new("Sám cô", "Js Jd Jh 8c Ad"),
        new("Thú", "Ks Kh 9c 9d 7s"), new("Đôi", "As Ah 8d 10c Qs"), new("Mậu thầu", "7h 9s Jd Qc Ad"),
    ];

    const string Descending = "TỪ LỚN ĐẾN NHỎ";

    static readonly RulePage TLMN = new("TIẾN LÊN MIỀN NAM",
        [.. TienLenBasics, "Ai hết bài trước về Nhất, những người còn lại đánh tiếp để phân hạng. Còn heo hay hàng trên tay thì bị thúi."],
        "CÁC BỘ BÀI", TienLenPlays);

    /// <summary>
    /// Differs from TLMN in the last point: play stops as soon as one player is out, and the others
    /// pay by the cards they still hold.
    /// </summary>
    static readonly RulePage TLDL = new("TIẾN LÊN ĐẾM LÁ",
        [.. TienLenBasics, "Có người hết bài là ván dừng. Những người còn lại trả theo số lá trên tay, cộng tiền thúi heo và hàng."],
        "CÁC BỘ BÀI", TienLenPlays);

    /// <summary>
    /// The examples follow the text: Ad 4s Qc is 1 + 4 + 12 = 17 points, and Qh Kh Ah is no run
    /// because the ace is only low. The last two hands split wholly into sets and runs, nine cards
    /// as 3 + 3 + 3 and ten as 4 + 3 + 3.
    /// </summary>
    static readonly RulePage PHOM = new("PHỎM",
        [
            "Mỗi người 9 lá, người đi đầu 10 lá. Đến lượt, ăn lá vừa đánh nếu ghép được phỏm, không thì bốc, rồi đánh một lá.",
            "Phỏm là 3, 4 lá cùng số hoặc từ 3 lá liên tiếp cùng chất; A chỉ là lá nhỏ nhất. Lá ăn phải nằm trong phỏm, mỗi phỏm một lá.",
            "Vòng cuối hạ phỏm, gửi lá lẻ. Lá lẻ tính điểm (A 1, J 11, Q 12, K 13), ít nhất về nhất. Nhì, ba, bét trả 1, 2, 3 lần cược; "
                + "móm trả 4.",
            "Bị ăn lá thứ nhất, hai, ba mất 1, 2, 3 lần cược, bị ăn chốt mất 4; người ăn nhận 95%. Bỏ bàn giữa ván mất 4.",
            "Ù ăn mỗi nhà 5 lần cược, ù tròn 10 lá gấp đôi. Cho một người ăn ba lá thì đền thay cả bàn.",
        ],
        "VÍ DỤ",
        [
            new("Phỏm ngang", "8s 8d 8h"), new("Phỏm dọc", "Ac 2c 3c 4c"), new("Không phải phỏm", "Qh Kh Ah"),
            new("Lá lẻ: 17 điểm", "Ad 4s Qc"), new("Ù", "3h 4h 5h 9s 9c 9d Js Qs Ks"), new("Ù tròn", "Ac 2c 3c 4c 7s 7d 7h 10d Jd Qd"),
        ]);

    /// <summary>
    /// Losing all three rows costs 3 units plus 3 more, which equals the 6 paid for a wrong
    /// arrangement.
    /// </summary>
    static readonly RulePage MB_1 = new("MẬU BINH",
        [
            "Mỗi người xếp 13 lá thành ba chi trong 60 giây: chi đầu 5 lá, chi giữa 5 lá, chi cuối 3 lá.",
            "Chi sau không được mạnh hơn chi trước. Xếp sai là binh lủng, đền 6 chi mỗi nhà.",
            "Bài lớn dần từ 2 đến A, không so chất. Sảnh lớn nhất là 10-J-Q-K-A, kế đến là A-2-3-4-5. "
                + "Chi cuối chỉ tính sám cô, đôi và mậu thầu.",
            "Từng chi được so với mỗi nhà, thắng ăn 1 chi (một lần mức cược). Thua cả ba là sập hầm, đền thêm 3 chi. "
                + "Hơn mỗi lá A ăn 1 chi Át.",
        ],
        Descending, PokerHands);

    /// <summary>
    /// Has the same title as MB_1, so the heading stays put when the page turns. Each example is a
    /// full 13 cards, and the last two are written in the order 5, 5, 3, the rows in which they
    /// must be laid.
    /// </summary>
    static readonly RulePage MB_2 = new("MẬU BINH",
        [
            "Thắng bằng sám chi cuối ăn 3 chi, cù lũ chi giữa 2, tứ quý 4, thùng phá sảnh 5. "
                + "Tứ quý và thùng phá sảnh ở chi giữa ăn gấp đôi.",
            "Bài tới trắng thắng ngay mỗi nhà: rồng cuốn 30 chi; bốn sám, đồng màu và sảnh rồng 20 chi; các bài khác 10 chi.",
            "Khi đếm đôi, tứ quý được tính là hai đôi. Ba sảnh và ba thùng phải được xếp đúng vào ba chi.",
            "Đồng màu là 13 lá toàn đỏ hoặc toàn đen. 12 đỏ 1 đen và 12 đen 1 đỏ là bài tới trắng nhỏ nhất.",
        ],
        "TỚI TRẮNG",
        [
            new("Rồng cuốn", "2h 3h 4h 5h 6h 7h 8h 9h 10h Jh Qh Kh Ah"), new("Bốn sám", "3s 3c 3d 6s 6d 6h 9c 9d 9h Ks Kc Kh Ad"),
            new("Đồng màu", "2s 3c 4s 4c 6s 7c 8s 9c 9s Js Qc Ks Ac"), new("Sảnh rồng", "2s 3h 4c 5d 6s 7h 8c 9d 10s Jh Qc Kd As"),
            new("Năm đôi một sám", "2s 2h 5c 5d 7s 7h 9c 9d Js Jh Ac Ad Ah"), new("Lục phé bôn", "3s 3h 4c 4d 6s 6h 8c 8d Qs Qh Kc Kd As"),
            new("Ba sảnh", "9s 10h Jc Qd Ks 4h 5c 6d 7s 8h 2c 3d 4s"), new("Ba thùng", "3h 6h 9h Jh Ah 2s 5s 8s 9s Ks 4d 7d Qd"),
        ]);

    static readonly RulePage XT = new("XÌ TỐ",
        [
            "Bộ bài 32 lá, từ 7 đến A; A chỉ là lá lớn nhất. Mỗi người góp tiền sàn, nhận 2 lá và chọn lật 1 lá.",
            "Ba lá sau được chia lần lượt, lá cuối úp. Sau mỗi lá là một vòng tố; người có bài ngửa mạnh nhất đi đầu "
                + "và chỉ người đó được nhường tố. Hết giờ là úp bỏ.",
            "Tố là đặt một mức cược, Tố x2 là gấp đôi mức đang tố. Tố 1/4 và Tố 1/2 là theo rồi thêm một phần tiền giữa bàn. "
                + "Đã đặt tiền trong vòng thì chỉ còn theo hoặc úp bỏ.",
            "Bài mạnh nhất ăn tiền, bằng nhau thì chia. Hết tiền vẫn được so bài, và ăn của mỗi nhà tối đa số mình đã đặt.",
        ],
        Descending, PokerHands);

    /// <summary>
    /// Points are the last digit of the sum: 4 + 5 + 0 = 9, while 3 + 7 + 0 = 10 counts as 0. Js Jh
    /// Kd is neither a triple nor a run, so it ranks as three face cards.
    /// </summary>
    static readonly RulePage LIENG_1 = new("LIÊNG",
        [
            "Mỗi người góp tiền sàn và nhận 3 lá.",
            "Sáp là ba lá cùng số. Liêng là ba lá liên tiếp, không cần cùng chất. Ảnh là ba lá đều thuộc J, Q, K.",
            "Bài không có bộ thì tính điểm: A là 1, từ 2 đến 9 theo số, 10, J, Q, K là 0. Lấy hàng đơn vị của tổng; 9 điểm là cao nhất.",
            "Bài cùng hạng thì so lá lớn nhất, rồi đến chất: bích, chuồn, rô, cơ. A là lá lớn nhất, trừ trong A-2-3, liêng nhỏ nhất.",
        ],
        Descending,
        [new("Sáp", "9s 9d 9h"), new("Liêng", "5c 6h 7s"), new("Ảnh", "Js Jh Kd"), new("9 điểm", "4d 5s Kc"), new("0 điểm", "3h 7c Qs")]);

    /// <summary>
    /// Each hand beats the ones after it, so the order is part of the rule. The lowest triple still
    /// beats the run J-Q-K, which counts as a run although it is all face cards; 4 + 5 + 9 = 18
    /// gives 8 points.
    /// </summary>
    static readonly RulePage LIENG_2 = new("LIÊNG",
        [
            "Người đi đầu đổi sau mỗi ván và chỉ người đó được nhường tố. Những người sau tố, theo hoặc úp bỏ. Hết giờ là úp bỏ.",
            "Tố là đặt một mức cược. Tố x2, x4, x8 là nhân mức đang tố lên. Từ lần đặt thứ tư của bạn, mọi lời tố chỉ tính là theo.",
            "Khi mọi người còn lại đã theo đủ, bài mạnh nhất ăn tiền. Nếu chỉ còn một người chưa úp bỏ, người đó thắng.",
            "Hết tiền vẫn được so bài, và ăn của mỗi nhà tối đa số mình đã đặt.",
        ],
        "BÀI TRƯỚC THẮNG BÀI SAU",
        [
            new("Sáp 3", "3s 3c 3h"), new("Liêng J-Q-K", "Js Qd Kh"), new("Liêng 2-3-4", "2d 3c 4h"),
            new("Ảnh", "Qs Kc Kd"), new("9 điểm", "Ad 8s 10h"), new("8 điểm", "4c 5d 9h"),
        ]);

    /// <summary>
    /// Scored by the last digit as in Liêng, but runs and triples have no rank here and suits do
    /// not break ties. 9 + 7 + 2 = 18 gives 8, 6 + 5 + 0 = 11 gives 1, and 3 + 7 + 0 = 10 gives 0.
    /// </summary>
    static readonly RulePage CAO = new("BÀI CÀO",
        [
            "Mỗi người góp một phần cược bằng nhau và nhận 3 lá. Hết giờ đếm ngược, mọi người cùng lật bài.",
            "A là 1 điểm, từ 2 đến 9 theo số, 10, J, Q, K là 0 điểm. Điểm của bạn là hàng đơn vị của tổng ba lá.",
            "Ba lá đều thuộc J, Q, K là ba cào, lớn hơn cả 9 điểm. Bài 0 điểm gọi là bù.",
            "Bài lớn nhất ăn tiền giữa bàn. Không so chất: những bài lớn nhất bằng nhau thì chia đều.",
            "Rời bàn giữa ván không làm thay đổi kết quả.",
        ],
        Descending,
        [
            new("Ba cào", "Js Qd Kh"), new("9 điểm", "4c 5h Ks"), new("8 điểm", "9d 7s 2h"), new("5 điểm", "Ac 4d 10s"),
            new("1 điểm", "6h 5s Qc"), new("Bù", "3d 7c Jh"),
        ]);

    /// <summary>The one or two pages of a card game; none for any other game.</summary>
    public static IReadOnlyList<RulePage> For(GAMEID game) => game switch
    {
        GAMEID.TLMN => [TLMN],
        GAMEID.TLDL => [TLDL],
        GAMEID.Phom => [PHOM],
        GAMEID.MauBinh => [MB_1, MB_2],
        GAMEID.XiTo => [XT],
        GAMEID.Lieng => [LIENG_1, LIENG_2],
        GAMEID.BaiCao => [CAO],
        _ => [],
    };
}
