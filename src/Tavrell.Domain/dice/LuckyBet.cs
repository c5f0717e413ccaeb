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
