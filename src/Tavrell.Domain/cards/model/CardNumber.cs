using System.Globalization;

namespace Tavrell.Domain.Cards;

/// <summary>Every game names a card by one number from 0 to 51: thirteen times the suit plus the rank index, the ace at index 0.</summary>
public static class CardNumber
{
    public const int Count = 52;
    public const int Ranks = 13;

    const string SuitLetters = "scdh";
    static readonly string[] RankNames = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    public static bool IsValid(int id) => id is >= 0 and < Count;

    /// <summary>Whether every number names a card and none comes twice.</summary>
    public static bool AreValid(IReadOnlyCollection<int> ids) => ids.All(IsValid) && ids.Distinct().Count() == ids.Count;

    public static CardType Suit(int id) => (CardType)(id / Ranks);

    /// <summary>Ace 1 to king 13.</summary>
    public static int Rank(int id) => id % Ranks + 1;

    public static string RankName(int id) => RankNames[id % Ranks];

    public static bool IsRed(int id) => Suit(id) >= CardType.RO;

    public static int[] Shuffled(Random random)
    {
        int[] deck = [.. Enumerable.Range(0, Count)];
        random.Shuffle(deck);
        return deck;
    }

    public static string Join(IEnumerable<int> ids, char separator = '_') => string.Join(separator, ids);

    /// <summary>Reads a packed list, skipping empty items; null when an item names no card or a card comes twice.</summary>
    public static int[]? Split(string text, char separator = '_')
    {
        int[] ids =
        [
            .. text.Split(separator, StringSplitOptions.RemoveEmptyEntries)
                .Select(item => int.TryParse(item, CultureInfo.InvariantCulture, out var id) ? id : -1),
        ];
        return AreValid(ids) ? ids : null;
    }

    /// <summary>The readable name of a card, such as "10h" or "Qs" (s spades, c clubs, d diamonds, h hearts).</summary>
    public static string Name(int id) => RankName(id) + SuitLetters[(int)Suit(id)];

    /// <summary>The cards of a list of readable names, such as "3s 10h Qd", for examples and arranged deals.</summary>
    public static int[] Named(string names) => [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(FromName)];

    static int FromName(string name)
    {
        var (rank, suit) = (Array.IndexOf(RankNames, name[..^1]), SuitLetters.IndexOf(name[^1]));
        return rank < 0 || suit < 0 ? throw new FormatException($"'{name}' is not a card.") : suit * Ranks + rank;
    }
}
