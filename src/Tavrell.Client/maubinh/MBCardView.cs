using Tavrell.Domain.MauBinh;

namespace Tavrell.Client.MauBinh;

/// <summary>The own hand, large, while it is being arranged: row 3 on top, row 1 at the bottom.</summary>
public sealed class MBCardView : Node
{
    const float ColumnStep = 128, RowStep = 188, FirstRowY = -316, LabelDrop = 76, HeadlineY = 190;

    static readonly string[] RowNames = ["Chi đầu", "Chi giữa", "Chi cuối"];
    static readonly BoxStyle Tray = new BoxStyle(Palette.Night.Faded(0.42f), 18).Edged(Palette.Gilt.Faded(0.3f), 1.5f);

    readonly MBBigCardItem[] lstBigCards;
    readonly Node cards = new();
    readonly Label hint = Theme.Text("Kéo một lá lên lá khác để đổi chỗ", 24).At(0, HeadlineY - 8);
    readonly Action<int, int> EndDragSuccess;

    /// <param name="dragCardSuccess">Gets the slot of the dragged card, then that of the card under it.</param>
    public MBCardView(Action<int, int> dragCardSuccess)
    {
        (EndDragSuccess, Shown) = (dragCardSuccess, false);
        lstBigCards = [.. Enumerable.Range(0, MBHand.Size).Select(slot => new MBBigCardItem(slot, HomeOf(slot), EndDrag))];
        Add(Labels.Rays.Sized(900).At(0, RowY(2)));
        foreach (var row in MBHand.Rows)
        {
            var width = MBLayout.CardsIn(row) * ColumnStep + 10;
            Add(new Node { Background = Tray }.Sized(width, RowStep - 4).At(0, RowY(row)));
            Add(new Row(0, Theme.Strong(RowNames[row - 1], 21)) { Background = Looks.Pill, Padding = new(16, 6) }
                .At(-width / 2 - 68, RowY(row)));
        }
        AddRange(hint, cards.Holding(lstBigCards), Labels);
        // A card in the hand passes over the labels.
        foreach (var card in lstBigCards)
            card.Pointer.DragStarted += _ => Add(card);
    }

    public MBLabels Labels { get; } = new(new(0, HeadlineY), verdictScale: 1.4f);

    /// <summary>Shows the panel with every card in its place.</summary>
    public void Open(MBHand hand)
    {
        ResetAllBigCards();
        Shown = true;
        ShowBigCards(hand);
        ShowValueBigCards(hand);
    }

    public void ShowBigCards(MBHand hand) => Array.ForEach(lstBigCards, card => card.ShowCard(hand.Ids[card.indexCard]));

    public void ShowValueBigCards(MBHand hand)
    {
        Labels.ShowValueRows(hand, row => new(0, RowY(row) - LabelDrop));
        hint.Shown = !Labels.ShowsVerdict;
    }

    /// <summary>The two slots already show each other's faces; this makes the faces seem to trade places.</summary>
    public void ChangeBigCards(int indexFirst, int indexSecond)
    {
        var (first, second) = (lstBigCards[indexFirst], lstBigCards[indexSecond]);
        var dropPoint = first.Position;
        first.GlideHome(second.Home);
        second.GlideHome(dropPoint);
    }

    static float RowY(int row) => FirstRowY + (row - 1) * RowStep;

    static Vector2 HomeOf(int slot) => new(MBLayout.ColumnOf(slot) * ColumnStep, RowY(MBHand.RowOf(slot)));

    void ResetAllBigCards() => Array.ForEach(lstBigCards, card => cards.Add(card).Rest(card.Home));

    void EndDrag(MBBigCardItem dragged, MBBigCardItem? target)
    {
        SoundManager.PlayClick();
        cards.Add(dragged);
        if (target is null)
            dragged.GlideHome(dragged.Position);
        else
            EndDragSuccess(dragged.indexCard, target.indexCard);
    }
}
