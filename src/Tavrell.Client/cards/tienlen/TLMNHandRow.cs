using Tavrell.Client.Cards;
using Tavrell.Domain.TienLen;

namespace Tavrell.Client.TienLen;

/// <summary>The player's cards, with the selected ones raised.</summary>
public sealed class TLMNHandRow() : CardRow(CARD_WIDTH, CardScale)
{
    public const float CARD_WIDTH = 100, CardScale = 1.5f, RestHeight = -2.9f, RaisedHeight = 27.1f;

    public event Action? SelectionChanged;

    public List<TLMNCard> cards => TLMNCard.Of(Cards.Select(card => card.Id));

    /// <summary>In the order of picking, until a rule test sorts it.</summary>
    public List<TLMNCard> currentSelectCards { get; } = [];

    /// <summary>Selects a card, or takes a selected one back.</summary>
    public void SelectCard(TLMNCard card)
    {
        if (!currentSelectCards.Remove(card))
            currentSelectCards.Add(card);
        ShowSelection();
    }

    public void ClearSelection()
    {
        currentSelectCards.Clear();
        ShowSelection();
    }

    // Sideways only, so that a card picked while the hand closes up stays raised.
    protected override Tween Move(Card card, float x, float seconds)
    {
        card.Y = HeightOf(card);
        return card.TweenValue(card.X, x, seconds, value => card.X = (float)value);
    }

    float HeightOf(Card card) => currentSelectCards.Contains(new TLMNCard(card.Id)) ? RaisedHeight : RestHeight;

    void ShowSelection()
    {
        foreach (var card in Cards)
            card.Y = HeightOf(card);
        SelectionChanged?.Invoke();
    }
}
