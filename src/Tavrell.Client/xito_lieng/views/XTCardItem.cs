using Tavrell.Client.Cards;

namespace Tavrell.Client.XiToLieng;

/// <summary>A card place. Its card can lie under a loose back, which the player slides away to peek.</summary>
public sealed class XTCardItem : BaseCardItem
{
    const float distanceCompleteDrag = 50, LooseOffset = 10, HintSeconds = 1, FadeSeconds = 0.5f;

    Node? backCard;

    public XTCardItem(Vector2 size) => (Size, Shown, FaceUp) = (size, false, false);

    public void ShowHandCardPlayer(int id)
    {
        backCard?.Destroy();
        ShowCard(id);
        FaceUp = true;
    }

    public void TurnDown()
    {
        backCard?.Destroy();
        FaceUp = false;
    }

    /// <summary>Lays the card under a back that can be slid open. Nobody else learns of it.</summary>
    public void setActiveDrag(int id)
    {
        ShowHandCardPlayer(id);
        var hint = new Picture("XiTo/SlideHint") { Name = "SlideHint", Shown = false };
        var back = backCard = Add(new CardFace { Name = "LastCard", Size = Size, X = LooseOffset }.Holding(hint));
        var distanceDrag = Vector2.Zero;
        hint.After(HintSeconds, () =>
        {
            hint.Shown = true;
            hint.PunchPosition(new Vector2(LooseOffset, 0), 2, vibrations: 5);
        });
        (back.Pointer.DragStarted, back.Pointer.Dragged) = (onBeginDrag, onDragBack);

        void onBeginDrag(PointerEvent pointer)
        {
            hint.Destroy();
            distanceDrag = ToLocal(pointer.PressPosition) - back.Position;
        }

        void onDragBack(PointerEvent pointer)
        {
            if (back.IsTweening)
                return;
            back.Position = ToLocal(pointer.Position) - distanceDrag;
            if (back.Position.Length() >= distanceCompleteDrag)
                back.FadeTo(0, FadeSeconds).Then(back.Destroy);
        }
    }
}
