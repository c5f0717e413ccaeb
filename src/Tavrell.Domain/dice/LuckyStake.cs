namespace Tavrell.Domain.Dice;

/// <summary>A stake as the client sends it: "1#50000".</summary>
public sealed record LuckyStake(LuckySide Side, double Amount)
{
    public static LuckyStake? Parse(string? text)
    {
        var fields = new PackedFields(text, '#');
        return fields.IfOk(new LuckyStake((LuckySide)fields.Int(0), fields.Double(1)));
    }

    /// <summary>A whole amount goes as plain digits, however large, and stops at the largest long rather than pass it.</summary>
    public string Pack() => Packed.Join('#', Side, double.IsInteger(Amount) ? long.CreateSaturating(Amount) : (object)Amount);
}
