using Tavrell.Domain.Cards;
using static Tavrell.Domain.DelimiterKey;
using static Tavrell.Domain.Phom.PhomConst;

namespace Tavrell.Domain.Phom;

/// <summary>The meld rules of Phom and the readers of its packed texts. A missing text reads as empty, a malformed one as null.</summary>
public static class PhomUtil
{
    public const int ShortestMeld = 3;

    /// <summary>Three or more neighbours of one suit, in any order. The ace is low only.</summary>
    public static bool IsRun(IReadOnlyCollection<int> cards) => cards.Count >= ShortestMeld
        && cards.Order().Index().All(card => card.Item == cards.Min() + card.Index)
        && CardNumber.Suit(cards.Min()) == CardNumber.Suit(cards.Max());

    public static bool IsThreeOfAKind(IReadOnlyCollection<int> cards) => cards.Count == 3 && HaveOneRank(cards);

    public static bool IsFourOfAKind(IReadOnlyCollection<int> cards) => cards.Count == 4 && HaveOneRank(cards);

    public static bool IsMeld(IReadOnlyCollection<int> cards) => IsRun(cards) || IsThreeOfAKind(cards) || IsFourOfAKind(cards);

    public static bool IsSameCards(IEnumerable<int> cards1, IEnumerable<int> cards2) => cards1.Order().SequenceEqual(cards2.Order());

    public static bool IsMeldInCombination(IReadOnlyCollection<int> meld, Combination combination) =>
        combination.Melds.Exists(held => IsSameCards(meld, held));

    /// <summary>The number of the meld that holds the card; -1 for a loose card.</summary>
    public static int GetMeldOrder(int cardId, Combination combination) => combination.Melds.FindIndex(meld => meld.Contains(cardId));

    public static int Score(IEnumerable<int> cards) => cards.SaturatingSum(CardNumber.Rank);

    /// <summary>The hand without its chosen meld, which is how it is shown and scored at the end.</summary>
    public static Combination Clone(Combination combination) => combination with { ChosenMeld = [] };

    public static bool isRummy(PhomSlotRecord slot) => slot.EndGameStatusInfo
        is STATUS_WIN_BY_9_MELD_CARDS or STATUS_WIN_BY_9_TRASH_CARDS or STATUS_WIN_BY_10_MELD_CARDS or STATUS_WIN_BY_10_TRASH_CARDS;

    public static bool isRummyOrLoseForAll(PhomSlotRecord slot) => isRummy(slot) || slot.EndGameStatusInfo == STATUS_LOSE_FOR_ALL;

    public static bool isSomeoneRummy(IEnumerable<PhomSlotRecord> slots) => slots.Any(isRummy);

    /// <summary>A score is shown only where it decided something: between two players who are not burnt.</summary>
    public static bool CanShowScore(PhomSlotRecord checkingSlot, IEnumerable<PhomSlotRecord> slots) =>
        checkingSlot.EndGameStatusInfo != STATUS_BURN
        && slots.Any(other => other.SfsId != checkingSlot.SfsId && !other.IsWatcher && other.EndGameStatusInfo != STATUS_BURN);

    /// <summary>What the table shows as the eater's 95 % of a price. Large prices are off by the rounding of single precision.</summary>
    public static long ShownGain(long price) => (long)MathF.Round(price * 0.95f, MidpointRounding.ToEven);

    public static int[]? ToCards(string? strCards) =>
        Packed.Ints(strCards, underscore) is { } ids && ids.All(CardNumber.IsValid) ? ids : null;

    public static List<int[]>? ConvertStringToCardLists(string? str) => Packed.List(str, comma, ToCards);

    public static Combination? ToCombination(string? strCombination) => Packed.Split(strCombination, hash) switch
    {
        [] => new(),
        [var all, var chosen, var runs, var sets, var waits, var trashs, ..]
            when (ToCards(all), ToCards(chosen), ToCards(waits), ToCards(trashs)) is ({ } a, { } c, { } w, { } t)
                && (ConvertStringToCardLists(runs), ConvertStringToCardLists(sets)) is ({ } r, { } s)
            => new() { All = a, ChosenMeld = c, Runs = r, Sets = s, Waits = w, Trashs = t },
        _ => null,
    };

    public static List<SentGroup>? ConvertStringToSentGroups(string? strSentGroups) => Packed.List(strSentGroups, colon, ToSentGroup);

    /// <summary>One entry per server seat, null where nobody sits or the record is unreadable.</summary>
    public static List<PhomSlotRecord?> ConvertStringToSlots(string? strSlots) =>
        [.. Packed.Split(strSlots, dollarPack).Select(PhomSlotRecord.Parse)];

    static SentGroup? ToSentGroup(string text) =>
        text.Split(semicolon) is [var id, .. var lists] && Packed.ToInt(id) is { } takenSlotId
        && Array.ConvertAll(lists, ToCards) is [{ } upper, { } lower, { } newUpper, { } newLower, ..]
            ? new(takenSlotId, upper, lower, newUpper, newLower)
            : null;

    static bool HaveOneRank(IEnumerable<int> cards) => cards.DistinctBy(CardNumber.Rank).Count() == 1;
}
