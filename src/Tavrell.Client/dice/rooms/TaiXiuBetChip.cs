namespace Tavrell.Client.Dice;

/// <summary>A chip on the mat of either room.</summary>
public sealed class TaiXiuBetChip : Picture
{
    const float Diameter = 72;

    public TaiXiuBetChip(Sprite image, string text, bool isBot) : base(image) =>
        (Size, Text, this.isBot) = (new Vector2(Diameter), Add(ValueChip.Lettering(text, Diameter)), isBot);

    public Label Text { get; }

    /// <summary>Invented by the client; it stands for no money.</summary>
    public bool isBot { get; }

    /// <summary>Staked by the player.</summary>
    public bool IsOwn { get; set; }
}
