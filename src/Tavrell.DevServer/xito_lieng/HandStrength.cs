using Tavrell.Domain.BaCay;
using Tavrell.Domain.Cards;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.DevServer.XiToLieng;

/// <summary>Turns hands into numbers of which the higher wins.</summary>
public static class HandStrength
{
    const int Ace = 14, Radix = 16;
    const int Anh = 10, Lieng = 11, Sap = 12;

    /// <summary>By class, then by values, those of the larger groups first. It also ranks equal numbers of fewer cards.</summary>
    public static long OfXiTo(IEnumerable<int> ids)
    {
        var cards = ids.Select(BaseCardInfo.Get).ToList();
        return cards.Select(card => card.Value)
            .OrderByDescending(value => cards.Count(card => card.Value == value)).ThenByDescending(value => value)
            .Aggregate((long)XTUtils.getCardsType(cards), (strength, value) => strength * Radix + value);
    }

    /// <summary>By class or points, then by the top card and its suit, so that no two hands of one deck are equal.</summary>
    public static long OfLieng(IEnumerable<int> ids)
    {
        var (grade, top) = GradeLieng(ids);
        return (grade * Radix + top.Value) * Radix + (int)top.Type;
    }

    public static string LiengWord(IEnumerable<int> ids) => GradeLieng(ids).Grade switch
    {
        Sap => LiengConst.Sap,
        Lieng => LiengConst.Lieng,
        Anh => LiengConst.Anh,
        var points => Packed.Write(points),
    };

    static (int Grade, BaseCardInfo Top) GradeLieng(IEnumerable<int> ids)
    {
        var cards = ids.Select(BaseCardInfo.Get).OrderBy(card => card.Value).ThenBy(card => card.Type).ToList();
        return (cards[0].Value, cards[1].Value, cards[2].Value) switch
        {
            var (low, _, high) when low == high => (Sap, cards[2]),
            (2, 3, Ace) => (Lieng, cards[1]),
            var (low, middle, high) when middle == low + 1 && high == low + 2 => (Lieng, cards[2]),
            // The rest count as at Ba Cay, whose three court cards are ảnh here.
            _ => (Math.Min(BaiCaoPoints.Of([.. ids]), Anh), cards[2]),
        };
    }
}
