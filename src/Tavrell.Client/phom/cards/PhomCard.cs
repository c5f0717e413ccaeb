using Tavrell.Client.Cards;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.Phom;

/// <summary>One of the table's 52 cards. Its full size is that of the own hand.</summary>
public sealed class PhomCard : CardFace
{
    public const float TableScale = 0.7f;
    public static readonly Vector2 FullSize = CardArt.Size * 1.22f;

    const float MarkLow = 160, MarkHigh = 190, BobSeconds = 0.3f;
    const int Bobs = 34;

    readonly Node MaskImg = new Node { Size = FullSize }.Hidden();

    public PhomCard(int id) : base(id)
    {
        (Size, Name) = (FullSize, CardNumber.Name(id));
        TopSuitSign = Add(new Node { Background = new BoxStyle(SKColors.White, 6), Shown = false }.Sized(66, 54).At(22, 52)
            .Holding(new Picture(CardArt.SuitSign(CardNumber.Suit(id))).At(0, 3)));
        Add(MaskImg);
        NoticeMarkImg = Add(new Node { PointerThrough = true }.Hidden().Holding(new Picture("Phom/EatMark").At(0, -48)));
    }

    /// <summary>Points at the discard that the player may eat.</summary>
    public Node NoticeMarkImg { get; }

    /// <summary>The suit once more beside the rank, for a column in which only the card's top shows.</summary>
    public Node TopSuitSign { get; }

    public SKColor MaskColor { get; private set; } = PhomColor.TransparentColor;

    public void SetMaskColor(SKColor color) =>
        (MaskColor, MaskImg.Background, MaskImg.Shown) = (color, MaskOf(color), color.Alpha > 0);

    public void ResetCardsState()
    {
        SetMaskColor(PhomColor.TransparentColor);
        (Scale, TopSuitSign.Shown) = (new Vector2(TableScale), false);
    }

    public void AnimateGoUpAndDownNoticeMark()
    {
        HideNoticeMark();
        (NoticeMarkImg.Shown, NoticeMarkImg.Y) = (true, MarkLow);
        NoticeMarkImg.MoveTo(new Vector2(0, MarkHigh), BobSeconds).Loop(2 * Bobs, backAndForth: true);
    }

    public void HideNoticeMark()
    {
        NoticeMarkImg.StopTweens();
        NoticeMarkImg.Shown = false;
    }

    /// <summary>A shade covers the card. A colour rims it and glows from its foot, so that rank and suit keep their own.</summary>
    static BoxStyle MaskOf(SKColor color) => color.WithAlpha(0) == PhomColor.TransparentColor
        ? new BoxStyle(color, Radius: 11)
        : new BoxStyle(new Fill(color.WithAlpha(0), color.WithAlpha(0), color), Radius: 11)
            .Edged(color.WithAlpha(255).Mix(Palette.Gold.To, 0.55f), 5);
}
