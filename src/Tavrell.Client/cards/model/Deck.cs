using Tavrell.Domain.Cards;
using Tavrell.Domain.TienLen;

namespace Tavrell.Client.Cards;

/// <summary>Makes a table's cards once and keeps those that are not in use out of sight.</summary>
public sealed class Deck : Node
{
    Card? cardClickDown;

    public Deck(GameScene scene)
    {
        cards = [.. Enumerable.Range(0, CardNumber.Count).Select(id => new Card(id).Named(CardNumber.Name(id)))];
        foreach (var card in cards)
        {
            SetValueByGame(card, scene);
            card.Pointer.Pressed = _ => OnPointerDown(card);
            card.Pointer.Entered = _ => OnPointerEnter(card);
            card.Pointer.Released = _ => OnPointerUp();
        }
        Gather();
    }

    public event Action<Card>? CardPressed;

    /// <summary>A press that began on another card has moved onto this one.</summary>
    public event Action<Card>? CardSweptOver;

    /// <summary>By card number.</summary>
    public IReadOnlyList<Card> cards { get; }

    /// <summary>The cards of these numbers by value, then suit.</summary>
    public List<Card> InOrder(IEnumerable<int> ids) => [.. ids.Select(id => cards[id]).OrderBy(card => (card.Value, card.Type))];

    /// <summary>Puts a card face up on top of a holder's cards, without moving it on screen.</summary>
    public static void Put(Card card, Node holder, float scale)
    {
        card.StopTweens();
        card.Reparent(holder);
        (card.Shown, card.FaceUp, card.Scale) = (true, true, new Vector2(scale));
    }

    /// <summary>Takes cards back and gives them their first look again.</summary>
    public void Park(IEnumerable<Card> used)
    {
        foreach (var card in used.ToList())
        {
            Put(card, this, scale: 1);
            (card.Shown, card.Dimmed, card.Position, card.Rotation) = (false, false, Vector2.Zero, 0);
        }
    }

    public void Gather() => Park(cards);

    static void SetValueByGame(Card card, GameScene scene) => card.Value = scene switch
    {
        GameScene.TLMNScene => new TLMNCard(card.Id).Value,
        GameScene.PhomScene => CardNumber.Rank(card.Id),
        _ => 0,
    };

    void OnPointerDown(Card card)
    {
        CardPressed?.Invoke(card);
        cardClickDown = card;
    }

    void OnPointerEnter(Card card)
    {
        if (cardClickDown is not null && card != cardClickDown)
            CardSweptOver?.Invoke(card);
    }

    void OnPointerUp() => cardClickDown = null;
}
