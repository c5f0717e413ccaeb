using Tavrell.Domain.Cards;

namespace Tavrell.Client.Cards;

/// <summary>One of the 52 cards of a <see cref="Deck"/>, which travel between the deck, the hands and the table.</summary>
public sealed class Card(int id) : CardFace(id)
{
    /// <summary>The rank's worth at a Tien len or Phom table; 0 at any other.</summary>
    public int Value { get; internal set; }

    public CardType Type => CardNumber.Suit(Id);
}
