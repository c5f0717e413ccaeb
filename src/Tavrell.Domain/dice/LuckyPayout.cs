namespace Tavrell.Domain.Dice;

/// <summary>What a round paid the player on each side, the stake that was handed back, and the new balance. Written Tai first.</summary>
public sealed record LuckyPayout(LuckyBet Won, long Refund, long Balance)
{
    /// <summary>The client has no use for the refund and does not read it.</summary>
    public static LuckyPayout? Parse(string? text)
    {
        var fields = new PackedFields(text, '#');
        return fields.IfOk(new LuckyPayout(new(fields.Double(0), fields.Double(1)), 0, (long)fields.Double(3)));
    }

    public string Pack() => Packed.Join('#', Won.taiChip, Won.xiuChip, Refund, Balance);
}
