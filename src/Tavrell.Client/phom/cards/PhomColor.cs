namespace Tavrell.Client.Phom;

/// <summary>The masks that tell what has happened to a card.</summary>
public static class PhomColor
{
    public static readonly SKColor TransparentColor = new(0, 0, 0, 0);
    public static readonly SKColor EatenCardColor = new(255, 255, 0, 100);
    public static readonly SKColor DrawnCardColor = new(0, 255, 0, 100);
    public static readonly SKColor DiscardedCardColor = new(0, 0, 0, 120);
    public static readonly SKColor LastDiscardedCardColor = new(0, 0, 0, 60);
}
