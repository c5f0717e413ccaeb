using Tavrell.Client.Cards;

namespace Tavrell.Client.BaCay;

/// <summary>The own seat, whose cards lie face up in the middle of the table's near edge.</summary>
public sealed class BaiCaoPlayer : BaiCaoBasePlayer
{
    public const float CardScale = 1.5f;
    const float CARD_WIDTH = 100;

    public BaiCaoPlayer() : base(0, new CardRow(CARD_WIDTH, CardScale).At(300, -18), pointY: 132, pointSize: 32, glowSize: 620) =>
        (txtResult.Position, moneyTextPos) = (new(0, 96), new(580, -50));
}
