namespace Tavrell.Domain.Dice;

/// <summary>
/// What a round paid the player on each side, the stake that was handed back, and the new balance. Written Tai first. The event's
/// edition adds the player's new points as a fifth value.
/// </summary>
public sealed record LuckyPayout(LuckyBet Won, long Refund, long Balance, long? Points = null)
{
    /// <summary>The client has no use for the refund and does not read it. Amounts with a fraction keep their whole part.</summary>
    /// <param name="withPoints">The fifth value must be there.</param>
    public static LuckyPayout? Parse(string? text, bool withPoints = false)
    {
        var fields = new PackedFields(text, '#');
        var points = withPoints ? fields.Truncated(4) : (long?)null;
        return fields.IfOk(new LuckyPayout(new(fields.Double(0), fields.Double(1)), 0, fields.Truncated(3), points));
    }

    public string Pack() => Points is { } points
        ? Packed.Join('#', Won.taiChip, Won.xiuChip, Refund, Balance, points)
        : Packed.Join('#', Won.taiChip, Won.xiuChip, Refund, Balance);
}
