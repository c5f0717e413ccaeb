using Tavrell.Client.Cards;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.Phom;

/// <summary>Owns the 52 cards, hides those that are not on the table, and shows the stock with its count.</summary>
public sealed class PhomDeck : Node
{
    const float FlySeconds = 0.4f;

    readonly Node unused = new Node().Hidden(), DeckCardBack = new();
    readonly Label NumOfCardsLeft = new("", 26, Palette.Text, Weight.Heavy);

    public PhomDeck()
    {
        Cards = [.. Enumerable.Range(0, CardNumber.Count).Select(id => new PhomCard(id))];
        DeckCardBack.AddRange(Enumerable.Range(-1, 3).Select(layer => SingleCardBack().At(-3 * layer, 2 * layer)));
        var disc = new Node { Background = Looks.Capsule(Palette.Night).Edged(Palette.Gilt, 1.5f) };
        DeckCardBack.Add(disc.Sized(48).At(-3, 2).Holding(NumOfCardsLeft));
        AddRange(unused, DeckZone.Holding(DeckCardBack));
        Gather();
    }

    /// <summary>By card number.</summary>
    public IReadOnlyList<PhomCard> Cards { get; }

    /// <summary>The stock's place, which makes way for the count-down between hands.</summary>
    public Node DeckZone { get; } = new Node().Hidden();

    /// <summary>Null for a number that names no card, such as -1.</summary>
    public PhomCard? getCardById(int id) => Cards.ElementAtOrDefault(id);

    public List<PhomCard> Of(IEnumerable<int> ids) => [.. ids.Select(id => Cards[id])];

    public void ShowCardsLeft(int count) => (NumOfCardsLeft.Text, DeckCardBack.Shown) = (Packed.Write(count), count > 0);

    public void FlyBackTo(Node target)
    {
        var back = Add(SingleCardBack());
        back.MoveToWorld(target.WorldPosition, FlySeconds, Ease.Linear).Then(back.Destroy);
    }

    public void HideAllCardNoticeMarks()
    {
        foreach (var card in Cards)
            card.HideNoticeMark();
    }

    public void Park(IEnumerable<PhomCard> cards)
    {
        foreach (var card in cards)
        {
            card.StopTweens();
            card.HideNoticeMark();
            unused.Add(card).ResetCardsState();
        }
    }

    public void Gather()
    {
        Park(Cards);
        ShowCardsLeft(CardNumber.Count);
    }

    static CardFace SingleCardBack() => CardFace.OfWidth(CardFace.Unknown, PhomCard.FullSize.X * PhomCard.TableScale);
}
