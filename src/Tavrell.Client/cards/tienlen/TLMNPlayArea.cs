/*
 * Moves played cards through two rows: new cards land in sentCardObject, and MakeRoom shifts them
 * up into the tinted sentCardBefore when the next play comes. MakeRoom therefore has to run before
 * the new cards are added. Two timed routines run beside the rows, one for the banner and one for
 * the wait, and each is stopped before its successor starts.
 */
using Tavrell.Client.Cards;
using Tavrell.Domain.TienLen;

namespace Tavrell.Client.TienLen;

/// <summary>The middle of the table: the current play, the one before it, the banner of a cut and the wait for one.</summary>
public sealed class TLMNPlayArea : Node
{
    const float Step = 46, SlideUp = 60, SlideSeconds = 0.1f, BannerSeconds = 3;

    readonly Node sentCardBefore = new() { Tint = Colours.Rgb(0xA0A0A0) };
    readonly TLMNBanner cardTypeImage = new TLMNBanner().At(0, 130);
    readonly Label waitingFourPairText = Theme.Shout("", 32).At(0, 172).Hidden();
    Routine? hidingBanner, waiting;

    public TLMNPlayArea() => AddRange(sentCardBefore, cardTypeImage, sentCardObject, waitingFourPairText);

    public CardRow sentCardObject { get; } = new(Step, cardScale: 1);

    /// <summary>Sends the play before last out of sight and slides the last one up.</summary>
    public void MakeRoom(Deck deck)
    {
        // The older play goes first, or the cards that join this node below would be parked with
        // it.
        deck.Park(sentCardBefore.Children.OfType<Card>());
        var played = sentCardObject.Cards;
        foreach (var (index, card) in played.Index())
        {
            sentCardBefore.Add(card).StopTweens();
            card.MoveTo(new Vector2(sentCardObject.getCardPosXByIndex(index, played.Count), SlideUp), SlideSeconds);
        }
    }

    public void TurnFaceDown() => FindAll<Card>().ForEach(card => card.FaceUp = false);

    public void CheckShowCardType(List<TLMNCard> play)
    {
        cardTypeImage.Show(TLMNBanner.NameOf(TLMNUtilities.GetCardType(play)));
        // A timer left over from the previous play would take the new banner down too early.
        hidingBanner?.Stop();
        hidingBanner = this.After(BannerSeconds, () => cardTypeImage.Show(null));
    }

    public void SetTimeWaitFourPair(int seconds)
    {
        waiting?.Stop();
        waiting = this.Run(CountDown());

        IEnumerable<Wait> CountDown()
        {
            // Zero gets its second too: a wait of 3 shows 3, 2, 1, 0 and lasts four seconds.
            for (var left = seconds; left >= 0; left--)
            {
                (waitingFourPairText.Text, waitingFourPairText.Shown) = ($"Chờ cướp lượt...\n{left}", true);
                yield return Wait.Seconds(1);
            }
            waitingFourPairText.Shown = false;
        }
    }

    public void HideWait()
    {
        waiting?.Stop();
        waitingFourPairText.Shown = false;
    }

    public void Clear()
    {
        HideWait();
        cardTypeImage.Show(null);
    }
}
