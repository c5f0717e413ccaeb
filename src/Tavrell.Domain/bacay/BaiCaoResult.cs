using Tavrell.Domain.Cards;

namespace Tavrell.Domain.BaCay;

public static class BaiCaoParamKey
{
    /// <summary>Milliseconds from the deal to the reveal.</summary>
    public const string TimeWaiting = "time_waiting";

    public const string Data = "data";
    public const string BetMoney = "bet_money";
    public const string TotalBetMoney = "total_bet_money";
}

/// <summary>One player's cards and what came of them. The deal carries these for everybody.</summary>
/// <param name="Point">Null when the record does not say.</param>
/// <param name="FinalChips">The chips after the hand; null when the record does not say.</param>
public sealed record BaiCaoResult(int SfsId, int[] Cards, int? Point, long Change, long? FinalChips)
{
    const string SfsIdKey = "sfsid", CardsKey = "card", PointKey = "point", ChangeKey = "changed_chip", FinalChipsKey = "final_chip";

    /// <summary>Null when the final chips are not known.</summary>
    public long? ChipsBefore => FinalChips is { } final ? Saturating.Subtract(final, Change) : null;

    /// <summary>Null unless the player, his three cards and his change are there; the points and the final chips may be missing.</summary>
    public static BaiCaoResult? Read(Func<string, object?> field) =>
        (field(SfsIdKey), field(CardsKey), field(ChangeKey)) is (int sfsId, string packed, long change)
        && CardNumber.Split(packed) is { Length: BaiCaoPoints.HandSize } cards
            ? new(sfsId, cards, field(PointKey) as int?, change, field(FinalChipsKey) as long?)
            : null;

    public (string Key, object? Value)[] Fields() =>
        [(SfsIdKey, SfsId), (CardsKey, CardNumber.Join(Cards)), (PointKey, Point), (ChangeKey, Change), (FinalChipsKey, FinalChips)];
}
