using static Tavrell.Domain.DelimiterKey;

namespace Tavrell.Domain.TienLen;

/// <summary>The hands that win as dealt, weakest first. The first three count only on a table's first hand.</summary>
public enum ImmediateWinCode
{
    FourThrees = 7,
    ThreePairsFromThreeOfSpades = 8,
    FourPairsFromThreeOfSpades = 9,
    FourTwos = 10,
    FivePairSequence = 11,
    SixPairs = 12,
    OneColour = 13,
    Dragon = 14,
}

public sealed record ImmediateWin(int SfsId, ImmediateWinCode Code)
{
    /// <summary>The readable records of a text.</summary>
    public static List<ImmediateWin> ParseList(string? text) => [.. Packed.Split(text, dollarPack).Select(Parse).OfType<ImmediateWin>()];

    public string Pack() => Packed.Join(hash, SfsId, Code);

    static ImmediateWin? Parse(string text)
    {
        var fields = new PackedFields(text, hash);
        return fields.IfOk(new ImmediateWin(fields.Int(0), (ImmediateWinCode)fields.Int(1)));
    }
}
