/*
 * Shows an opponent's seat, where only the number of cards left is known until the hand is
 * revealed. SetInit fills the count and uncovers the card back, each SendCard lowers the count,
 * and ShowEnemyCards lays out the real cards. Rays mark the seat while its turn runs. Reset and
 * ExitRoom take the card back away again.
 */
using Tavrell.Client.Cards;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.TienLen;

/// <summary>An opponent: a card back that counts the cards left, and room to show them at the end.</summary>
public sealed class TLMNEnemyPlayer : TLMNBasePlayer
{
    const float RevealStep = 36, RevealScale = 0.8f;

    // Right, across and left, each from the avatar.
    static readonly Layout[] Layouts =
    [
        new(Count: new(-144, -10), Cards: new(-96, 10), Align.End, Medal: new(0, 128), Result: new(0, -146), Banner: new(-300, -76)),
        new(Count: new(150, -36), Cards: new(0, -180), Align.Centre, Medal: new(-168, -10), Result: new(190, -20), Banner: new(-250, -92)),
        new(Count: new(144, -10), Cards: new(132, 10), Align.Start, Medal: new(0, 128), Result: new(0, -146), Banner: new(300, -76)),
    ];

    readonly Label txtNumCard = new("", 24, Palette.Text, Weight.Heavy);
    readonly Node focusPlayer = new Picture("Table/Rays").Sized(290).Hidden();

    /// <summary>
    /// Opponents sit at client seats 1 to 3, so seat 1 takes the first layout and seat 3 the last.
    /// Seat 0 would index outside the array.
    /// </summary>
    public TLMNEnemyPlayer(int clientPos) : base(clientPos, new CardRow(RevealStep, RevealScale, Layouts[clientPos - 1].Align))
    {
        var layout = Layouts[clientPos - 1];
        (cardGroup.Position, rankImage.Position, txtResult.Position) = (layout.Cards, layout.Medal, layout.Result);
        immediateWinImage.Position = layout.Banner;
        Insert(0, focusPlayer);
        sampleCard = Insert(0, CardFace.OfWidth(CardFace.Unknown, 68).At(layout.Count).Hidden()
            .Holding(new Node { Background = Looks.Capsule(Palette.Night) }.Sized(38).Holding(txtNumCard)));
    }

    /// <summary>Where this seat's dealt cards end and its played cards start.</summary>
    public Node sampleCard { get; }

    /// <summary>
    /// The setter writes the label too, so the number shown cannot drift from the value.
    /// </summary>
    public int numCard
    {
        get;
        private set => (field, txtNumCard.Text) = (value, Packed.Write(value));
    }

    public void SetInit() => (numCard, sampleCard.Shown) = (CardNumber.Ranks, true);

    public override void CountDownTime()
    {
        base.CountDownTime();
        focusPlayer.Shown = true;
    }

    /// <summary>
    /// The ring started by the base calls this override when the time runs out, so the rays go out
    /// then as well as on an early stop.
    /// </summary>
    public override void StopCountDownTime()
    {
        base.StopCountDownTime();
        focusPlayer.Shown = false;
    }

    public override void SendCard(List<Card> hitCards, CardRow table)
    {
        table.Take(hitCards, from: sampleCard.WorldPosition);
        // Stops at zero: with 2 cards counted and 3 played, the count becomes 0 and not -1.
        numCard = Math.Max(0, numCard - hitCards.Count);
    }

    /// <summary>
    /// Leaves numCard and the card back as they are; only the row of revealed cards changes.
    /// </summary>
    public void ShowEnemyCards(IEnumerable<Card> cards) => cardGroup.Take(cards, from: cardGroup.WorldPosition);

    public override void ExitRoom()
    {
        base.ExitRoom();
        (sampleCard.Shown, focusPlayer.Shown) = (false, false);
    }

    public override void Reset()
    {
        base.Reset();
        sampleCard.Shown = false;
    }

    sealed record Layout(Vector2 Count, Vector2 Cards, Align Align, Vector2 Medal, Vector2 Result, Vector2 Banner);
}
