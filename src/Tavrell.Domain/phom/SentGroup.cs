using Tavrell.Domain.Cards;
using static Tavrell.Domain.DelimiterKey;

namespace Tavrell.Domain.Phom;

/// <summary>The cards that one sending put onto one player's two laid-down rows, and those rows afterwards.</summary>
public sealed record SentGroup(
    int TakenSlotId, IReadOnlyList<int> UpperSentCards, IReadOnlyList<int> LowerSentCards,
    IReadOnlyList<int> NewUpperLaidDownCards, IReadOnlyList<int> NewLowerLaidDownCards)
{
    public static string PackList(IEnumerable<SentGroup> groups) => Packed.JoinList(colon, groups.Select(group => Packed.Join(
        semicolon, group.TakenSlotId, CardNumber.Join(group.UpperSentCards), CardNumber.Join(group.LowerSentCards),
        CardNumber.Join(group.NewUpperLaidDownCards), CardNumber.Join(group.NewLowerLaidDownCards))));
}
