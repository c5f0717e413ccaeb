/*
 * Deals from the front of a queue, in the order given; drawing from an empty deck throws.
 */
namespace Tavrell.DevServer.Cards;

/// <summary>The undealt cards of one hand.</summary>
public sealed class Deck(IEnumerable<int> cards)
{
    readonly Queue<int> cards = new(cards);

    public int Count => cards.Count;

    public int Draw() => cards.Dequeue();

    public int[] Draw(int count) => [.. Enumerable.Range(0, count).Select(_ => Draw())];
}
