namespace Tavrell.Domain.Dice;

public enum LuckySide
{
    None = -1,
    Tai = 0,
    Xiu = 1,
}

/// <summary>One value per side of the small game: a pot, a player count or the player's own stake.</summary>
public sealed record LuckyBet(double taiChip, double xiuChip)
{
    public static readonly LuckyBet Zero = new(0, 0);

    public double this[LuckySide side] => side == LuckySide.Tai ? taiChip : xiuChip;

    /// <summary>A pair is written Xiu first.</summary>
    public static LuckyBet? Parse(string? text)
    {
        var fields = new PackedFields(text, '#');
        return fields.IfOk(new LuckyBet(taiChip: fields.Double(1), xiuChip: fields.Double(0)));
    }

    public string Pack() => Packed.Join('#', xiuChip, taiChip);
}

/// <summary>A stake as the client sends it: "1#50000".</summary>
public sealed record LuckyStake(LuckySide Side, double Amount)
{
    public static LuckyStake? Parse(string? text)
    {
        var fields = new PackedFields(text, '#');
        return fields.IfOk(new LuckyStake((LuckySide)fields.Int(0), fields.Double(1)));
    }

    public string Pack() => Packed.Join('#', Side, Amount);
}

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
