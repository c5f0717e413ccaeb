/*
 * Runs a table of text parsers against damaged variants of their own valid samples and fails if
 * one of them throws. The theory runs once per shape of damage; each run walks the whole table,
 * builds the variants from the reader's sample and hands them to its delegate one at a time.
 * Parsed values are thrown away, so a wrong but quiet result passes here. A new parser is covered
 * by adding one entry whose sample is well formed, since the damage is derived from it.
 */
using System.Text.RegularExpressions;
using Tavrell.Domain.Account;
using Tavrell.Domain.Cards;
using Tavrell.Domain.Dice;
using Tavrell.Domain.Home;
using Tavrell.Domain.Lottery;
using Tavrell.Domain.MauBinh;
using Tavrell.Domain.Phom;
using Tavrell.Domain.Tables;
using Tavrell.Domain.TienLen;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.Domain.Tests;

/// <summary>
/// Every reader of a packed text of the game server, given its text spoilt: cut short, its separators doubled, letters for its
/// digits, numbers past what a long holds, repeated, empty or absent. None may throw.
/// </summary>
public sealed partial class MalformedPackedTextTests
{
    public enum Shape { Absent, Empty, CutShort, DoubledSeparators, LettersForDigits, HugeNumbers, Repeated }

    /// <summary>
    /// Read takes a nullable text and returns object so that parsers with different result types
    /// and extra arguments fit one table.
    /// </summary>
    sealed record Reader(string Name, string Sample, Func<string?, object?> Read);

    /// <summary>
    /// Entries that pass text ?? "" turn a null into an empty text first, so for them the Absent
    /// shape only repeats the empty case. Entries given as a bare method receive the null itself.
    /// </summary>
    static readonly Reader[] Readers =
    [
        new("seats", "7#a1#lan#5000000000#3.png#60000#12#-1$8#a2#hoa#0#3.png#0#1#-1", text => SeatRecord.ParseSeats(text ?? "", withReady: true)),
        new("balances", "7$100,9$5", SeatAmount.ParseBalances),
        new("changes", "7#-200#9#200", SeatAmount.ParseChanges),
        new("tien len results", "7#4#-100#1,2#3,4$8#1#100##", TLMNResult.ParseList),
        new("immediate wins", "7#1$8#2", ImmediateWin.ParseList),
        new("phom slot", "7#a1#lan#5000#3.png#1#2#1,2,3#4,5#6", text => PhomSlotRecord.Parse(text ?? "")),
        new("mau binh hand", "1,2,3,4,5,6,7,8,9,10,11,12,13", MBHand.Parse),
        new("mau binh result", "7$8#1,2,3#x##7$8#1#1$y##2##1$2#10$20#-1", MBResult.Parse),
        new("table line", "7#1#5", TableLine.Parse),
        new("invitation", "7#5#1000#lan#3", Invitation.Parse),
        new("proposed players", "7#an#9000000000#a1.png#3$9#binh#0##0", ProposedPlayer.ParseList),
        new("lucky payout", "9900#0#anything#1234.9", text => LuckyPayout.Parse(text, withPoints: true)),
        new("dice", "1-2-3", text => DiceRoll.Parse(text, '-')),
        new("lucky chat", "lan:chào", text => LuckyChatLine.Parse(text ?? "")),
        new("lucky stake", "1#5000", LuckyStake.Parse),
        new("lucky bet", "1.5#20", LuckyBet.Parse),
        new("dice round", "21:10000:0$0:20000:40000$-1:5:0#40000#1000000", RoundResult.Parse),
        new("room", "1#2#3#4#true##01", text => RoomInfo.Parse(text ?? "")),
        new("rooms", "1#5#9#1#0#a#0$3#5#9#3#0#b#0", text => ItemRoomInfo.ParseList(text, 1, 5)),
        new("chip results", "4#-50#950$7#50#1050", ChipResult.ParseList),
        new("dealt cards", "4#7", text => PlayerCards.ParseList(text, "1,2#3,4", 2)),
        new("lieng hands", "4#Sáp$7#Ảnh", LiengCardType.ParseList),
        new("level", """{"cur_level":2,"exp":5,"min_exp":1,"max_exp":9,"is_level_up":1}""", LevelChange.Parse),
        new("configuration page", "ShowIOS=false\nHotLine=1900\nHotLine=1901", text => ConfigPage.Parse(text ?? "").Entries),
        new("results feed", "<rss><channel><item><title>KẾT QUẢ</title><description>ĐB: 12345</description></item></channel></rss>",
            text => LotteryFeed.Parse(text ?? "")),
    ];

    /// <summary>
    /// Built from the enum, so a new Shape is run without further registration, but it falls into
    /// the last arm of Changed until it gets its own.
    /// </summary>
    public static TheoryData<Shape> Shapes => [.. Enum.GetValues<Shape>()];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void No_reader_of_a_packed_text_throws_on_a_spoilt_one(Shape shape)
    {
        foreach (var reader in Readers)
        {
            foreach (var spoilt in Spoilt(reader.Sample, shape))
            {
                var error = Record.Exception(() => reader.Read(spoilt));
                // The first failure ends both loops, so one run reports one reader and one text;
                // the message carries both because the theory row only names the shape.
                Assert.True(error is null, $"{reader.Name} threw {error?.GetType().Name} on \"{spoilt}\"");
            }
        }
    }

    static IEnumerable<string?> Spoilt(string sample, Shape shape)
    {
        // This is a sequence holding one null, not a null sequence, so the loop in the test still
        // runs once.
        IEnumerable<string?> absent = [null];
        return shape == Shape.Absent ? absent : Changed(sample, shape);
    }

    /// <summary>
    /// For the sample "1-2-3", CutShort gives "", "1", "1-", "1-2" and "1-2-", never the whole
    /// text; DoubledSeparators gives "1--2--3" and "123". The last arm serves Repeated; Absent does
    /// not reach this switch because Spoilt answers it.
    /// </summary>
    static IEnumerable<string> Changed(string sample, Shape shape) => shape switch
    {
        Shape.Empty => ["", " "],
        Shape.CutShort => Enumerable.Range(0, sample.Length).Select(length => sample[..length]),
        Shape.DoubledSeparators => [Separators().Replace(sample, "$0$0"), Separators().Replace(sample, "")],
        Shape.LettersForDigits => [Digits().Replace(sample, "x"), Digits().Replace(sample, "-")],
        Shape.HugeNumbers =>
        [
            Digits().Replace(sample, "99999999999999999999"), Digits().Replace(sample, "-9223372036854775808"),
            Digits().Replace(sample, $"{long.MaxValue}"),
        ],
        _ => [sample + "$" + sample, sample + "#" + sample, sample + sample],
    };

    /// <summary>
    /// The hyphen counts as a separator because dice texts use it, so a minus sign is doubled or
    /// removed as well: "-200" becomes "--200" or "200".
    /// </summary>
    [GeneratedRegex("[#$,:;|=\\-]")]
    private static partial Regex Separators();

    /// <summary>
    /// Matches a whole run of digits, so "1#5000" becomes "x#x" and each number is swapped for
    /// exactly one huge one.
    /// </summary>
    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
