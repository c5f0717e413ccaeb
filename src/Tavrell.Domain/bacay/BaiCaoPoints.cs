using Tavrell.Domain.Cards;

namespace Tavrell.Domain.BaCay;

/// <summary>What three cards are worth. More points beat fewer.</summary>
public static class BaiCaoPoints
{
    public const int HandSize = 3;

    /// <summary>The points of three court cards.</summary>
    public const int BaCao = 33;

    const int Ten = 10;

    /// <summary>The last digit of the sum, with the ace as one and a court card as ten.</summary>
    public static int Of(IReadOnlyList<int> cards) =>
        cards.All(card => CardNumber.Rank(card) > Ten) ? BaCao : cards.SaturatingSum(card => Math.Min(CardNumber.Rank(card), Ten)) % Ten;

    /// <summary>Null for points that no hand has.</summary>
    public static string? NameOf(int points) => points switch
    {
        0 => "BÙ",
        > 0 and < Ten => $"{points} ĐIỂM",
        BaCao => "BA CÀO",
        _ => null,
    };
}
