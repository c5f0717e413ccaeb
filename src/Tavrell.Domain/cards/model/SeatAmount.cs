using static Tavrell.Domain.DelimiterKey;

namespace Tavrell.Domain.Cards;

/// <summary>A number of chips that belongs to one player at a table: a balance or a change.</summary>
public sealed record SeatAmount(int SfsId, long Amount)
{
    /// <summary>Reads the balances that come with a deal, "id$chips,id$chips", skipping unreadable items.</summary>
    public static List<SeatAmount> ParseBalances(string? text) =>
        [.. Packed.Split(text, comma).Select(item => Read(item.Split(dollarPack))).OfType<SeatAmount>()];

    public static string PackBalances(IEnumerable<SeatAmount> balances) =>
        Packed.JoinList(comma, balances.Select(balance => Packed.Join(dollarPack, balance.SfsId, balance.Amount)));

    /// <summary>Reads "id#change#id#change"; a text with any unreadable part changes nobody.</summary>
    public static List<SeatAmount> ParseChanges(string? text)
    {
        var changes = Packed.Split(text, hash).Chunk(2).Select(Read).ToList();
        return changes.Contains(null) ? [] : [.. changes.OfType<SeatAmount>()];
    }

    public static string PackChanges(params IEnumerable<SeatAmount> changes) =>
        Packed.JoinList(hash, changes.Select(change => Packed.Join(hash, change.SfsId, change.Amount)));

    static SeatAmount? Read(string[] pair) =>
        pair.Length == 2 && Packed.ToInt(pair[0]) is { } id && Packed.ToLong(pair[1]) is { } amount ? new(id, amount) : null;
}
