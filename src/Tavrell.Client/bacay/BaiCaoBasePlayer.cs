using Tavrell.Client.Cards;
using Tavrell.Domain.BaCay;

namespace Tavrell.Client.BaCay;

/// <summary>A seat of the Ba Cay table, with its three cards and their points. It shows what the table tells it.</summary>
public abstract class BaiCaoBasePlayer : DeckSeat
{
    const float GlowSeconds = 0.5f;

    static readonly BoxStyle Plain = (Looks.Capsule(Palette.Panel) with { Shadow = 2.5f }).Edged(Palette.Gold, 2);

    readonly Badge txtPoint;
    readonly Node glow;

    /// <param name="cardGroup">Placed already.</param>
    /// <param name="pointY">How far above the middle of the cards the points stand.</param>
    protected BaiCaoBasePlayer(int clientPos, CardRow cardGroup, float pointY, float pointSize, float glowSize) : base(clientPos)
    {
        glow = Insert(0, new Picture("Table/Rays").Sized(glowSize).At(cardGroup.Position).Hidden());
        this.cardGroup = Add(cardGroup);
        txtPoint = Add(new Badge("", Palette.Panel, Palette.Text, pointSize, sidePadding: 20).At(cardGroup.X, cardGroup.Y + pointY));
    }

    public CardRow cardGroup { get; }

    /// <summary>Shows the chips less the bet. The seat's count stays, for the result's change includes the bet.</summary>
    public void ShowBet(long betMoney)
    {
        var held = chip;
        UpdateChip(Math.Max(0, Saturating.Subtract(held, betMoney)));
        chip = held;
    }

    /// <summary>Points without a name leave the label as it was. A winner's are in gold, and the cards shine.</summary>
    public void showPoint(int point, bool won)
    {
        txtPoint.Text = BaiCaoPoints.NameOf(point) ?? txtPoint.Text;
        (txtPoint.Background, txtPoint.Label.Color) = won ? (Looks.GoldButton, Palette.Ink) : (Plain, Palette.Text);
        txtPoint.Pop();
        glow.Shown = won;
        if (won)
            glow.Scaled(0.3f).ScaleTo(1, GlowSeconds);
    }

    public override void Reset()
    {
        base.Reset();
        (txtPoint.Text, glow.Shown) = ("", false);
    }
}
