using Tavrell.Domain.Cards;

namespace Tavrell.Client.Cards;

/// <summary>A playing card on screen, 96 by 134 unless sized or scaled. It shows its back while it has no card number.</summary>
public class CardFace : Node
{
    public const int Unknown = -1;

    static readonly SKColor DimTint = Colours.Rgb(0x8C8C8C);

    public CardFace(int id = Unknown)
    {
        Size = CardArt.Size;
        Id = id;
    }

    public int Id { get; protected set => Repaint(ref field, value); }

    public bool FaceUp { get; set => Repaint(ref field, value); } = true;

    public bool Dimmed
    {
        get => Tint == DimTint;
        set => Tint = value ? DimTint : SKColors.White;
    }

    protected virtual bool RobedBySuit => false;

    /// <summary>A card of the given width, for rule pages and banners.</summary>
    public static CardFace OfWidth(int id, float width) => new(id) { Size = CardArt.Size * (width / CardArt.Size.X) };

    public override string ToString() => $"Card {(CardNumber.IsValid(Id) ? CardNumber.Name(Id) : "?")}";

    void Repaint<T>(ref T stored, T value)
    {
        stored = value;
        Background = FaceUp && CardNumber.IsValid(Id) ? CardArt.Face(Id, RobedBySuit) : CardArt.Back;
    }
}
