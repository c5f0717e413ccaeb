/*
 * Gives a card id its Tien len strength. Value and Type come from CardNumber, and CompareTo
 * combines them into the order that sorting and Beats use.
 */
using Tavrell.Domain.Cards;

namespace Tavrell.Domain.TienLen;

/// <summary>A card in Tien len order: by value from three (3) to ace (14) and two (15), then by suit.</summary>
public readonly record struct TLMNCard(int Id) : IComparable<TLMNCard>
{
    public const int Three = 3;
    public const int Ace = 14;
    public const int Two = 15;

    /// <summary>
    /// Ranks below three move up by one full set: with 13 ranks, an ace of rank 1 becomes 14 and a
    /// two 15. The false branch asks for the rank again because rank is not definitely assigned
    /// there.
    /// </summary>
    public int Value => CardNumber.Rank(Id) is var rank and < Three ? rank + CardNumber.Ranks : CardNumber.Rank(Id);

    public CardType Type => CardNumber.Suit(Id);

    public bool IsTwo => Value == Two;

    public static List<TLMNCard> Of(IEnumerable<int> ids) => [.. ids.Select(id => new TLMNCard(id))];

    public static int[] Ids(IEnumerable<TLMNCard> cards) => [.. cards.Select(card => card.Id)];

    public bool Beats(TLMNCard other) => CompareTo(other) > 0;

    public int CompareTo(TLMNCard other) => (Value, Type).CompareTo((other.Value, other.Type));

    public override string ToString() => CardNumber.Name(Id);
}
