/*
 * Converts end-of-hand results between packed text and records. Players are separated by '$', a
 * player's five fields by '#', and lists inside a field by ','. ParseList and PackList are the two
 * directions, and both rely on the same field order. The specials are only codes;
 * GetSpecialCardsList turns them into cards by searching the held cards with TLMNFinder.
 */
using Tavrell.Domain.Cards;
using static Tavrell.Domain.DelimiterKey;

namespace Tavrell.Domain.TienLen;

/// <summary>What a player can be caught holding at the end of a hand.</summary>
public enum HeldSpecial
{
    /// <summary>
    /// The numbers are the codes in the text, so they must not change. 4 to 6 equal the numbers of
    /// the same kinds in TLMNCardType.
    /// </summary>
    FourOfAKind = 4,
    ThreePairSequence = 5,
    FourPairSequence = 6,
    BlackTwo = 17,
    RedTwo = 18,
}

/// <summary>One player's line of the results. Rank 0 is no rank.</summary>
public sealed record TLMNResult(int SfsId, int Rank, long Change, IReadOnlyList<HeldSpecial> Specials, int[] Cards)
{
    /// <summary>The readable lines of a result text.</summary>
    public static List<TLMNResult> ParseList(string? text) => [.. Packed.Split(text, dollarPack).Select(Parse).OfType<TLMNResult>()];

    public static string PackList(IEnumerable<TLMNResult> results) => Packed.JoinList(dollarPack, results.Select(result => result.Pack()));

    /// <summary>The held cards that <see cref="Specials"/> points at.</summary>
    public List<TLMNCard> GetSpecialCardsList()
    {
        var held = TLMNCard.Of(Cards);
        // Either two code finds all held twos, so a player with both codes would list them twice
        // without Distinct.
        return [.. Specials.SelectMany(special => Find(special, held)).Distinct()];
    }

    static List<TLMNCard> Find(HeldSpecial special, List<TLMNCard> held) => special switch
    {
        HeldSpecial.FourOfAKind => TLMNFinder.FindFourOfAKind(held),
        HeldSpecial.ThreePairSequence => TLMNFinder.FindThreePairInSequence(held),
        HeldSpecial.FourPairSequence => TLMNFinder.FindFourPairInSequence(held),
        HeldSpecial.BlackTwo or HeldSpecial.RedTwo => TLMNFinder.FindTwo(held),
        _ => [],
    };

    static TLMNResult? Parse(string text)
    {
        var fields = new PackedFields(text, hash);
        // Codes that do not read as numbers are dropped. An unknown number is kept as a special
        // and later finds no cards.
        var codes = Packed.Split(fields.Text(3), comma).Select(Packed.ToInt).OfType<int>();
        HeldSpecial[] specials = [.. codes.Select(code => (HeldSpecial)code)];
        return CardNumber.Split(fields.Text(4)) is { } cards
            ? fields.IfOk(new TLMNResult(fields.Int(0), fields.Int(1), fields.Long(2), specials, cards))
            : null;
    }

    /// <summary>
    /// The order here must match the indexes 0 to 4 that Parse reads.
    /// </summary>
    string Pack() => Packed.Join(hash, SfsId, Rank, Change, Packed.JoinList(comma, Specials), CardNumber.Join(Cards));
}
