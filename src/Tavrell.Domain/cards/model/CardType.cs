namespace Tavrell.Domain.Cards;

/// <summary>The suits in the order that breaks ties: spades, clubs, diamonds, hearts.</summary>
public enum CardType
{
    BICH,
    CHUON,
    RO,
    CO,
}
