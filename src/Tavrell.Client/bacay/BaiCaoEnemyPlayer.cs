using Tavrell.Client.Cards;
using Tavrell.Domain.BaCay;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.BaCay;

/// <summary>An opponent: three card backs during the hand, and in their place the cards themselves at its end.</summary>
public sealed class BaiCaoEnemyPlayer : BaiCaoBasePlayer
{
    const float CardStep = 36, CardScale = 0.8f, GroupScale = 1.15f;

    // From the avatar, for the seats from the lower right round to the lower left.
    static readonly (Vector2 Cards, Vector2 Result, Vector2 Money)[] Layouts =
    [
        (new(-196, -4), new(0, -146), new(-386, -30)),
        (new(-196, -50), new(0, -146), new(-380, -80)),
        (new(0, -190), new(186, -85), new(0, -360)),
        (new(196, -50), new(0, -146), new(380, -80)),
        (new(196, -4), new(0, -146), new(386, -30)),
    ];

    readonly CardFace[] backs;

    public BaiCaoEnemyPlayer(int clientPos) : base(
        clientPos, new CardRow(CardStep, CardScale).Scaled(GroupScale).At(Layouts[clientPos - 1].Cards),
        pointY: -74, pointSize: 26, glowSize: 400)
    {
        (_, txtResult.Position, moneyTextPos) = Layouts[clientPos - 1];
        backs =
        [
            .. Enumerable.Range(0, BaiCaoPoints.HandSize).Select(index => cardGroup.Add(
                new CardFace().Scaled(CardScale).At(cardGroup.getCardPosXByIndex(index, BaiCaoPoints.HandSize), 0).Hidden())),
        ];
    }

    /// <summary>The first card back, to which the deal flies.</summary>
    public Node sampleCard => backs[0];

    public void showSampleCardByIndex(int index) => backs.ElementAtOrDefault(index)?.Shown = true;

    public void hideSampleCard() => Array.ForEach(backs, back => back.Shown = false);

    public void ShowEnemyCards(IEnumerable<Card> cards) => cardGroup.Take(cards, from: cardGroup.WorldPosition);

    public override void SetInfo(SeatRecord player, UserRecord? variables)
    {
        hideSampleCard();
        base.SetInfo(player, variables);
    }

    public override void ExitRoom()
    {
        base.ExitRoom();
        sampleCard.Shown = false;
        hideResult();
    }

    public override void Reset()
    {
        base.Reset();
        hideSampleCard();
    }
}
