/*
 * Lets the player arrange a dealt hand. Begin starts the timer and opens the big cards,
 * SetFinished switches between them and the small hand, and End closes it all. A drag changes the
 * shared hand at once and sends the two slots; RspMoveCard later replaces it with the confirmed
 * one.
 */
using Tavrell.Domain.MauBinh;

namespace Tavrell.Client.MauBinh;

/// <summary>The player's own part of a hand: swapping cards, finishing and arranging again. The server's cards hold.</summary>
public sealed class MBArranging : Node
{
    static readonly Vector2 ButtonPlace = new(480, -350);

    readonly MBSeatHand own;
    readonly Button btnSortAgain;
    /// <summary>
    /// Null outside Begin and End; RspMoveCard and SetFinished then do nothing, so late answers
    /// cannot reopen the panel.
    /// </summary>
    MBHand? hand;

    public MBArranging(MBSeatHand own, Action finishMove, Action unFinishMove)
    {
        this.own = own;
        Add(CountDown1.At(ButtonPlace.X, -206));
        btnSortAgain = Add(Theme.SecondaryButton("Xếp lại", unFinishMove, 240).At(ButtonPlace).Hidden());
        CardView = Add(new MBCardView(DragCardSuccess));
        var btnSortFinish = Theme.PrimaryButton("Xếp xong", finishMove, 240);
        // As the first child of CardView the button lies beneath the cards and hides with the
        // panel, leaving the same place to btnSortAgain.
        CardView.Insert(0, btnSortFinish.At(ButtonPlace));
    }

    public MBCardView CardView { get; }

    public MBCountDownManager CountDown1 { get; } = new();

    public void Begin(MBHand dealt)
    {
        CountDown1.Show(MBHand.ArrangingSeconds);
        CardView.Open(hand = dealt);
    }

    public void End()
    {
        hand = null;
        CountDown1.OnComplete();
        CardView.Shown = btnSortAgain.Shown = false;
    }

    public void RspMoveCard(GamePacket packet)
    {
        // An unreadable list leaves the locally swapped cards standing.
        if (hand is null || MBHand.Parse(packet.GetString(ParamKey.CARD_LIST)) is not { } confirmed)
            return;
        CardView.ShowBigCards(hand = confirmed);
        CardView.ShowValueBigCards(hand);
        if (btnSortAgain.Shown)
            own.ShowValueHandCards(hand);
    }

    /// <summary>Puts the big cards away for the small hand, or brings them back.</summary>
    public void SetFinished(bool isFinished)
    {
        if (hand is null)
            return;
        // Must come before ShowValueHandCards, because Clear hides the small hand and its labels.
        own.Clear();
        (CardView.Shown, btnSortAgain.Shown) = (!isFinished, isFinished);
        if (isFinished)
            own.ShowValueHandCards(hand);
        else
            CardView.Open(hand);
    }

    static void RqMoveCard(int first, int second) =>
        SFS.Instance.SendRoomRequest(new GamePacket(MBCommandKey.MOVE_CARD).Put(ParamKey.CARD_1, first).Put(ParamKey.CARD_2, second));

    /// <summary>The cards trade places at once; the labels wait for the answer.</summary>
    void DragCardSuccess(int indexFirst, int indexSecond)
    {
        // The faces change first, since ChangeBigCards animates slots that already show the
        // swapped cards.
        CardView.ShowBigCards(hand = hand!.ExchangeCardUser(indexFirst, indexSecond));
        CardView.ChangeBigCards(indexFirst, indexSecond);
        RqMoveCard(indexFirst, indexSecond);
    }
}
