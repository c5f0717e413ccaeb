namespace Tavrell.Domain.Cards;

/// <summary>A card valued from two (2) up to ace (14).</summary>
public sealed record BaseCardInfo(int Id, int Value, CardType Type)
{
    public static BaseCardInfo Get(int id) => new(id, CardNumber.Rank(id) is 1 ? 14 : CardNumber.Rank(id), CardNumber.Suit(id));
}
