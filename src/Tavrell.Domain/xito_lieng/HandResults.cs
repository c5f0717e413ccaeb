using Tavrell.Domain.Cards;
using static Tavrell.Domain.DelimiterKey;

namespace Tavrell.Domain.XiToLieng;

/// <summary>What a hand came to for one player.</summary>
public sealed record ChipResult(int SfsId, long Change, long FinalChips)
{
    /// <summary>Reads "id$id#change$change#chips$chips"; a text with any unreadable part changes nobody.</summary>
    public static List<ChipResult> ParseList(string? text) =>
        Packed.Split(text, hash) is [var first, var second, var third]
        && Packed.Ints(first, dollarPack) is { } ids
        && Packed.Longs(second, dollarPack) is { } changes && changes.Length == ids.Length
        && Packed.Longs(third, dollarPack) is { } chips && chips.Length == ids.Length && chips.All(balance => balance >= 0)
            ? [.. ids.Select((id, index) => new ChipResult(id, changes[index], chips[index]))]
            : [];

    public static string PackList(IReadOnlyList<ChipResult> results) => Packed.Join(hash,
        Packed.JoinList(dollarPack, results.Select(result => result.SfsId)),
        Packed.JoinList(dollarPack, results.Select(result => result.Change)),
        Packed.JoinList(dollarPack, results.Select(result => result.FinalChips)));
}

/// <summary>One player's cards in a message that lists players and cards apart, in the same order.</summary>
public sealed record PlayerCards(int SfsId, int[] Cards)
{
    /// <summary>Reads "id#id" with "card$card#card$card", skipping a player who has not exactly so many valid cards.</summary>
    public static List<PlayerCards> ParseList(string? ids, string? cards, int cardsEach) =>
    [
        .. (Packed.Ints(ids, hash) ?? [])
            .Zip(Packed.Split(cards, hash), (id, text) => new PlayerCards(id, CardNumber.Split(text, dollarPack) ?? []))
            .Where(player => player.Cards.Length == cardsEach),
    ];

    public static string PackCards(IEnumerable<IEnumerable<int>> hands) =>
        Packed.JoinList(hash, hands.Select(cards => CardNumber.Join(cards, dollarPack)));
}

/// <summary>The server's word for a revealed Lieng hand: one of <see cref="LiengConst"/>'s, or its points.</summary>
public sealed record LiengCardType(int SfsId, string Word)
{
    /// <summary>Reads "id#word$id#word", skipping unreadable items.</summary>
    public static List<LiengCardType> ParseList(string? text) => [.. Packed.Split(text, dollarPack).Select(Parse).OfType<LiengCardType>()];

    public static string PackList(IEnumerable<LiengCardType> types) =>
        Packed.JoinList(dollarPack, types.Select(type => Packed.Join(hash, type.SfsId, type.Word)));

    static LiengCardType? Parse(string text)
    {
        var fields = new PackedFields(text, hash);
        return fields.IfOk(new LiengCardType(fields.Int(0), fields.Text(1)));
    }
}
