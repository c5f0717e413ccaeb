/*
 * Puts a name on a special Tien len play or a hand that wins as dealt and shows it as an animated
 * ribbon. The two NameOf overloads turn a card type or win code into a text, or null when it has
 * no name. Show takes such a text and hides the banner on null, so a NameOf result can go straight
 * in.
 */
using Tavrell.Domain.TienLen;

namespace Tavrell.Client.TienLen;

/// <summary>A ribbon that names a cut, a hand that wins as dealt, or thirteen cards never played.</summary>
public sealed class TLMNBanner : Node
{
    public const string ThirteenCards = "CÓNG";
    const string ThreePairs = "BA ĐÔI THÔNG", FourOfAKind = "TỨ QUÝ", FourPairs = "BỐN ĐÔI THÔNG";

    readonly Picture effectImage = new("Table/Rays");
    readonly Ribbon ribbon = new("");

    public TLMNBanner() => this.Hidden().Holding(effectImage, ribbon);

    public static string? NameOf(TLMNCardType play) => play switch
    {
        TLMNCardType.THREE_PAIR_SEQUENCE => ThreePairs,
        TLMNCardType.FOUR_OF_A_KIND => FourOfAKind,
        TLMNCardType.FOUR_PAIR_SEQUENCE => FourPairs,
        _ => null,
    };

    /// <summary>
    /// Four threes and four twos share one name, so the text alone cannot tell the two codes apart.
    /// </summary>
    public static string? NameOf(ImmediateWinCode code) => code switch
    {
        ImmediateWinCode.ThreePairsFromThreeOfSpades => ThreePairs,
        ImmediateWinCode.FourThrees or ImmediateWinCode.FourTwos => FourOfAKind,
        ImmediateWinCode.FourPairsFromThreeOfSpades => FourPairs,
        ImmediateWinCode.FivePairSequence => "NĂM ĐÔI THÔNG",
        ImmediateWinCode.SixPairs => "SÁU ĐÔI",
        ImmediateWinCode.OneColour => "ĐỒNG MÀU",
        ImmediateWinCode.Dragon => "SẢNH RỒNG",
        _ => null,
    };

    /// <summary>Without a text the banner hides.</summary>
    public void Show(string? text)
    {
        // Tweens of an earlier showing are stopped first, children included, or they would go on
        // moving the ribbon and rays under the new text.
        this.StopTweens(withChildren: true);
        Shown = text is not null;
        if (text is null)
            return;
        (ribbon.Text, effectImage.Shown) = (text, text != ThirteenCards);
        ribbon.Scaled(0.4f).ScaleTo(1, 0.3f, Ease.OutBack);
        effectImage.Rotated(0).RotateTo(-90, 3);
    }
}
